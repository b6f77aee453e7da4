using Brimvale.Engine;
using Brimvale.Game.Art;
using Brimvale.Game.Tests.Garage;

namespace Brimvale.Game.Tests.Assets;

/// <summary>Building the lot models ahead of use leaves nothing behind in the scene that is up.</summary>
public sealed class CarModelPrewarmTests : GarageFixture
{
    [Fact]
    public void Prewarming_in_the_refit_garage_leaves_only_the_refitted_car_on_the_base()
    {
        DataCarMgr.AddCar(1001);
        ObjectMgr.DefaultScene2_Package2();
        RunUntilLoaded();
        CarModelPrewarm.StartAfterBoot();
        Frames(60);

        Assert.Null(GameObject.Find("CarModelPrewarm"));
        Assert.All(Data_Car.data.Keys, id => Assert.Null(GameObject.Find("Car_" + id)));
        Assert.NotNull(PaintObjectMgr.car);
    }
}
