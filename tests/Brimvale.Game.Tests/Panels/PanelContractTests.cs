using Brimvale.Engine;
using Brimvale.Engine.UI;
using Brimvale.Game.Art;

namespace Brimvale.Game.Tests.Panels;

/// <summary>
/// Every built panel and row of the path table keeps the contract between its layout and its class: the real
/// prefab builds, the class binds every child it names, the panel opens and its close control closes it, all
/// without an error or an exception. The keys still to come are on <see cref="PathsToCome.Panels"/>.
/// </summary>
public class PanelContractTests : PanelFixture
{
    public PanelContractTests() => DataMgr.Init();

    public static TheoryData<string> BuiltPanels => new(PathUI.Panels.Where(k => !PathsToCome.Panels.Contains(k)));
    public static TheoryData<string> BuiltRows => new(PathUI.Templates.Where(k => !PathsToCome.Panels.Contains(k)));

    [Theory]
    [MemberData(nameof(BuiltPanels))]
    public void A_built_panel_opens_with_its_own_class_and_closes_by_its_close_control(string key)
    {
        Assert.NotEqual(AssetSources.Placeholders, SourceOf(key));
        var panel = UIMgr.Open(key)!;

        Assert.IsNotType<PlaceholderPanel>(panel);
        if (!UIMgr.CheckUIIsOpen(key))
        {
            // A panel with nothing to show a new game (the refit garage without a car) closes at once, leaving a dialog that says why.
            Assert.True(UIMgr.activatedSortedUIList.Count > 0, key + " closed itself without a word");
            UIMgr.CloseAll();
            Assert.Empty(Errors);
            return;
        }
        Frames(2);
        if (CloseControl(panel.transform) is { } close)
        {
            var openBefore = UIMgr.activatedSortedUIList.ToList();
            Tap(key + "/" + PathBelow(panel.transform, close.Transform));
            Frames(20);
            // A close that asks first ("leave the stage?") puts its question on top instead.
            var asking = UIMgr.activatedSortedUIList.Except(openBefore).Select(p => p.gameObject.Name).ToList();
            Assert.True(!UIMgr.CheckUIIsOpen(key) || asking.Count > 0, key + " stayed open after a tap on " + close.GameObject.Name);
            foreach (var question in asking) UIMgr.Close(question, true);
            if (UIMgr.CheckUIIsOpen(key)) UIMgr.Close(key, true);
        }
        else
        {
            UIMgr.Close(key, true);
        }
        Assert.Empty(Errors);
    }

    [Theory]
    [MemberData(nameof(BuiltRows))]
    public void A_built_row_builds_and_its_class_binds_every_child_it_names(string key)
    {
        Assert.NotEqual(AssetSources.Placeholders, SourceOf(key));
        var template = IResources.Load<GameObject>(PathUI.Path[key])!;
        var copy = GameObject.Instantiate(template, ObjectMgr.uiCanvas.Transform);
        if (PanelClasses.Find(key) != null) PanelClasses.Create(key).Init(copy);
        Assert.Empty(Errors);
    }

    [Fact]
    public void No_key_still_to_come_is_built_already_and_every_one_is_a_key_of_the_table()
    {
        Assert.All(PathsToCome.Panels, key =>
        {
            Assert.True(PathUI.Panels.Contains(key) || PathUI.Templates.Contains(key), key + " is not a panel or row key");
            Assert.Equal(AssetSources.Placeholders, SourceOf(key));
        });
    }

    [Fact]
    public void A_binding_to_a_path_the_layout_lacks_is_an_error_naming_the_panel_and_the_path()
    {
        var panel = GameObject.Instantiate(IResources.Load<GameObject>(PathUI.Path[PathUI.UITip])!, ObjectMgr.uiCanvas.Transform);
        panel.Name = PathUI.UITip;

        UiBind.Get<Button>(panel.Transform, "#/clsoe");

        Assert.Contains(Errors, e => e.Contains(PathUI.UITip) && e.Contains("#/clsoe"));
    }

    [Fact]
    public void A_panel_key_that_lost_its_layout_opens_as_a_stand_in_and_is_logged()
    {
        // A key still to come (while any is left) reaches the stand-ins quietly.
        if (PathsToCome.Panels.FirstOrDefault() is { } toCome)
        {
            Assert.Equal(AssetSources.Placeholders, AssetSources.Register(PathUI.Path[toCome]));
            Assert.Empty(Errors);
        }

        // A built key whose layout is gone reaches the stand-ins too, and says so.
        var built = PathUI.Path[PathUI.UITip];
        try
        {
            Assert.True(AssetSources.All[^1].TryRegister(built));
            Assert.Contains(Errors, e => e.Contains(PathUI.UITip) && e.Contains("no layout"));
        }
        finally
        {
            AssetSources.Register(built);
        }
    }

    /// <summary>The source that registers the key's path, asked afresh.</summary>
    private static string? SourceOf(string key)
    {
        foreach (var (name, tryRegister) in AssetSources.All)
            if (tryRegister(PathUI.Path[key])) return name;
        return null;
    }

    private static Button? CloseControl(Transform root) =>
        root.GameObject.GetComponentsInChildren<Button>()
            .FirstOrDefault(b => b.GameObject.ActiveInHierarchy && b.GameObject.Name.Contains("close", StringComparison.OrdinalIgnoreCase));

    private static string PathBelow(Transform root, Transform node)
    {
        var names = new List<string>();
        for (var t = node; t != null && t != root; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
