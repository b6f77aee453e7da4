using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Game.Tests.Support;

namespace Brimvale.Game.Tests.Cars;

/// <summary>Car, part and broken-shell models as the stages and the garage take them from the tables.</summary>
public class CarObjectTests : GameTestHost
{
    private const int CarId = 1001;
    private const int ShellId = 8001; // car 1001's shell
    private const string Legacy = BuiltInShaders.LegacyReflectiveBumpedSpecular;
    private const string Replacement = PathShader.OverriedeBumpedSpecular;

    private static readonly string[] Stripped = { "Seet", "UI", "TargetNode", "Chassis", "Engine", "Interior", "TargetPackage2" };

    public CarObjectTests() : base(1f / 60f)
    {
        ShaderMgr.shaders.Clear();
        ShaderMgr.Init();
        // The shell's template gains a node deeper down named like a stripped one, and an inactive painted
        // renderer; every copy made below starts from it.
        var template = ShellTemplate();
        new GameObject("Engine").Transform.SetParent(template.Transform.Find("Body")!, worldPositionStays: false);
        template.Transform.Find("Body/Rearview/0")!.GameObject.SetActive(false);
    }

    public override void Dispose()
    {
        ShaderMgr.shaders.Clear();
        ShaderMgr.Init();
        base.Dispose();
    }

    private static GameObject ShellTemplate() => IResources.Load<GameObject>(Data_CarResource.data[ShellId].Prefab)!;

    private static string FirstShader(GameObject root, string path) =>
        root.Transform.Find(path)!.GetComponent<MeshRenderer>()!.Materials[0]!.ShaderName;

    [Theory]
    [InlineData("Body", true, true, Replacement)]
    [InlineData("Body", false, true, Legacy)]           // replaceMat false keeps every shader
    [InlineData("Body", true, false, Legacy)]           // the replacement is not registered: nothing changes
    [InlineData("Body/Rearview/0", true, true, Legacy)] // painted, but inactive in the template
    [InlineData("Wheel/0", true, true, BuiltInShaders.Standard)] // another shader is left alone
    [InlineData("Shadow", true, true, BuiltInShaders.Standard)]
    public void The_shell_swaps_only_the_active_glossy_surfaces_and_only_when_asked(string path, bool replaceMat, bool registered, string shader)
    {
        if (!registered) ShaderMgr.shaders.Remove(Replacement);

        var shell = CarPrefabHelper.CreateBrokenCarShellObject(CarId, ShellId, replaceMat)!;

        Assert.Equal(shader, FirstShader(shell, path));
        // The swap works on the shell's own copies: the template and every whole car keep theirs.
        Assert.Equal(Legacy, ShellTemplate().Transform.Find(path == "Body/Rearview/0" ? path : "Body")!.GetComponent<MeshRenderer>()!.SharedMaterial!.ShaderName);
        Assert.Equal(Legacy, FirstShader(CarPrefabHelper.CreateCarGameObject(CarId)!, "Body"));
    }

    [Fact]
    public void The_shell_loses_its_seven_direct_children_and_keeps_the_rest()
    {
        var shell = CarPrefabHelper.CreateBrokenCarShellObject(CarId, ShellId, replaceMat: true)!;

        Assert.Equal("InstanceCar1001", shell.Name);
        Assert.True(shell.ActiveSelf);
        Assert.Null(shell.Transform.Parent);
        var left = shell.Transform.Select(child => child.GameObject.Name).ToList();
        Assert.Empty(left.Intersect(Stripped));
        Assert.Contains("Body", left);
        Assert.Contains("Wheel", left);
        Assert.NotNull(shell.Transform.Find("Body/Engine")); // a deeper namesake stays
        // The template itself is untouched.
        Assert.All(Stripped, name => Assert.NotNull(ShellTemplate().Transform.Find(name)));
    }

    [Fact]
    public void Two_calls_give_two_objects_of_one_name()
    {
        var first = CarPrefabHelper.CreateBrokenCarShellObject(CarId, ShellId, replaceMat: false)!;
        var second = CarPrefabHelper.CreateBrokenCarShellObject(CarId, ShellId, replaceMat: false)!;
        var whole = CarPrefabHelper.CreateCarGameObject(CarId)!;
        var wholeAgain = CarPrefabHelper.CreateCarGameObject(CarId)!;

        Assert.NotSame(first, second);
        Assert.Equal(first.Name, second.Name);
        Assert.NotSame(whole, wholeAgain);
        Assert.Equal("InstanceCar1001", whole.Name);
        Assert.Equal("InstanceCar1001", wholeAgain.Name);
    }

    [Fact]
    public void A_whole_car_and_a_paint_come_from_their_part_rows_with_every_node()
    {
        var car = Checking.Prefab(Checking.GetBodyId(CarId))!;
        var tin = Checking.Prefab(7003)!;

        Assert.Null(car.Transform.Parent);
        Assert.True(car.ActiveInHierarchy);
        Assert.All(Stripped, name => Assert.NotNull(car.Transform.Find(name)));
        Assert.NotNull(tin.GetComponent<MeshRenderer>());
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(999)]  // no part row
    [InlineData(1001)] // a car id is not a part
    public void An_id_without_a_model_gives_nothing_and_says_so(int partId)
    {
        Assert.Null(Checking.Prefab(partId));
        Assert.Null(CarPrefabHelper.CreateBrokenCarShellObject(CarId, 1, replaceMat: true)); // a currency row: no model
        Assert.Equal(2, Errors.Count());
    }
}
