using Brimvale.Engine;
using Brimvale.Game.Tests.Support;

namespace Brimvale.Game.Tests.Art;

/// <summary>
/// The car pictures and models reach the game through the resource loader alone, as they do in a real start:
/// nothing registers them up front.
/// </summary>
public class CarAssetLookupTests : GameTestHost
{
    public CarAssetLookupTests() : base(1f / 60f)
    {
    }

    [Theory]
    [InlineData("Prefab/Car/2001")]              // a whole car
    [InlineData("Prefab/Car/5009")]              // a part model
    [InlineData("Prefab/Car/7004")]              // a paint tin
    [InlineData("Prefab/BrokenCar/BrokenCar2012")]
    public void Model_paths_load_their_template(string path)
    {
        Assert.NotNull(IResources.Load<GameObject>(path));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Car_and_part_pictures_load_without_falling_back()
    {
        var sprites = new[]
        {
            Checking.Icon(1001), Checking.Icon(3005), Checking.Icon(7012), Checking.Shadow(1001),
            Checking.Shadow(4003), Checking.CarTypeSpriteByType(2),
        };

        Assert.All(sprites, sprite => Assert.NotEqual("Missing", sprite.Name));
        Assert.Empty(Errors);
    }
}
