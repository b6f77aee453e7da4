using System.Reflection;
using Brimvale.Engine;
using Brimvale.Game.Art;
using Brimvale.Game.Art.UI.Panels;

namespace Brimvale.Game.Tests.Panels;

/// <summary>
/// Every built panel and row spells its widget paths once, on a class named after it with "Paths" appended,
/// which its layout, its class and the tests share. Each path there must lead to a node of the built layout and
/// each node name must be one the layout builds, so a layout and a panel that disagree fail here by name.
/// </summary>
public class PanelPathContractTests : PanelFixture
{
    public PanelPathContractTests() => DataMgr.Init();

    public static TheoryData<string> BuiltKeys => new(PanelLayouts.Keys.Where(key => PanelClasses.Find(key) != null).Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(BuiltKeys))]
    public void Every_path_of_a_panels_path_class_leads_to_a_node_of_its_built_layout(string key)
    {
        var paths = PathClassOf(key);
        Assert.True(paths != null, key + " has no " + key + "Paths class beside its panel class");

        var misses = Misses(paths!, PanelLayouts.Find(key)!());
        Assert.True(misses.Count == 0, key + "Paths disagrees with " + key + "'s layout:\n" + string.Join("\n", misses));
    }

    [Fact]
    public void A_path_class_that_disagrees_with_its_layout_is_caught_naming_the_path()
    {
        var layout = PanelLayouts.Find(PathUI.UITip)!();

        Assert.Equal(new[] { "path msg = \"#/mgs\"", "name tittle = \"tittel\"" }, Misses(typeof(MisspeltTipPaths), layout));
    }

    [Fact]
    public void A_part_whose_paths_no_single_node_has_is_caught_naming_the_path()
    {
        var layout = PanelLayouts.Find(PathUI.UITip)!();

        Assert.Equal(new[] { "path Buttons.cancel = \"cancle/cancelText\"" }, Misses(typeof(TipButtonsPaths), layout));
    }

    /// <summary>A stand-in path class for the tip dialog whose button part misspells a label below its node.</summary>
    private static class TipButtonsPaths
    {
        public static class Buttons
        {
            public const string exit = "exit/exitText";
            public const string cancel = "cancle/cancelText";
        }
    }

    /// <summary>A stand-in path class for the tip dialog with one path and one name the layout lacks.</summary>
    private static class MisspeltTipPaths
    {
        public static class Names
        {
            public const string tittle = "tittel";
            public const string close = "close";
        }

        public const string msg = "#/mgs";
        public const string closeButton = "#/" + Names.close;
    }

    /// <summary>The game's class named after the key with "Paths" appended, or null.</summary>
    private static Type? PathClassOf(string key) =>
        typeof(Mono).Assembly.GetTypes().SingleOrDefault(t => t.Name == key + "Paths" && t.DeclaringType == null);

    /// <summary>
    /// The paths of the class that lead nowhere in the built tree, then the names no node of it carries, one line
    /// each ("path msg = \"#/mgs\"").
    /// </summary>
    internal static List<string> Misses(Type paths, GameObject root)
    {
        var nodeNames = root.GetComponentsInChildren<Transform>(includeInactive: true).Select(t => t.GameObject.Name).ToHashSet();
        var misses = Constants(paths)
            .Where(c => root.Transform.Find(c.Value) == null)
            .Select(c => $"path {c.Name} = \"{c.Value}\"")
            .ToList();
        foreach (var part in paths.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic).Where(t => t.Name != "Names"))
            misses.AddRange(MissesBelowSomeNode(part, root));
        if (paths.GetNestedType("Names", BindingFlags.Public | BindingFlags.NonPublic) is { } names)
            misses.AddRange(Constants(names).Where(c => !nodeNames.Contains(c.Value)).Select(c => $"name {c.Name} = \"{c.Value}\""));
        return misses;
    }

    /// <summary>
    /// A nested class holds the paths of a part of the panel that binds below its own node (a page, a sub-view):
    /// one node of the tree must have them all. The misses are those of the node that has the most.
    /// </summary>
    private static IEnumerable<string> MissesBelowSomeNode(Type part, GameObject root)
    {
        var consts = Constants(part).ToList();
        var best = root.GetComponentsInChildren<Transform>(includeInactive: true)
            .Select(node => consts.Where(c => node.Find(c.Value) == null).ToList())
            .MinBy(missing => missing.Count)!;
        return best.Select(c => $"path {part.Name}.{c.Name} = \"{c.Value}\"");
    }

    private static IEnumerable<(string Name, string Value)> Constants(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (f.Name, (string)f.GetRawConstantValue()!));
}
