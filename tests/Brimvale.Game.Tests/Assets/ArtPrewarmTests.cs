using Brimvale.Engine;
using Brimvale.Game.Art;
using Brimvale.Game.Tests.Garage;

namespace Brimvale.Game.Tests.Assets;

/// <summary>Building the lot's widgets and models ahead of use leaves nothing behind in the scene that is up.</summary>
public sealed class ArtPrewarmTests : GarageFixture
{
    [Fact]
    public void Prewarming_in_the_refit_garage_leaves_only_the_refitted_car_on_the_base_and_no_floating_widget()
    {
        DataCarMgr.AddCar(1001);
        ObjectMgr.DefaultScene2_Package2();
        RunUntilLoaded();
        ArtPrewarm.StartAfterBoot();
        Frames(60);

        Assert.Null(GameObject.Find("ArtPrewarm"));
        Assert.All(Data_Car.data.Keys, id => Assert.Null(GameObject.Find("Car_" + id)));
        Assert.All(new[] { "PFB_eff_Word", "PFB_eff_happy", "PFB_eff_Angry", "WaitingCircle" }, name => Assert.Null(GameObject.Find(name)));
        Assert.NotNull(PaintObjectMgr.car);
    }
}
