using Brimvale.Game.Tests.Support;
using Xunit.Abstractions;

namespace Brimvale.Game.Tests.Architecture;

public class ArchitectureTests(ITestOutputHelper output)
{
    private static readonly List<SubsystemGraph.Use> GameUses =
        SubsystemGraph.UsesBetweenSubsystems(SubsystemGraph.Game.GetTypes(), "Brimvale.Game").ToList();

    private static IEnumerable<Type> FixtureTypes => typeof(ArchitectureTests).Assembly.GetTypes()
        .Where(t => t.Namespace?.StartsWith("ArchitectureFixture.", StringComparison.Ordinal) == true);

    [Fact]
    public void Every_use_between_subsystems_is_one_the_graph_allows()
    {
        var broken = SubsystemGraph.Violations(SubsystemGraph.Game.GetTypes(), "Brimvale.Game",
            SubsystemGraph.Uses, SubsystemGraph.ArtLoaders);
        Assert.True(broken.Count == 0, "Uses outside the subsystem graph:\n" + string.Join("\n", broken));
    }

    [Fact]
    public void A_forbidden_use_and_an_art_type_named_outside_the_loaders_are_reported()
    {
        var broken = SubsystemGraph.Violations(FixtureTypes, "ArchitectureFixture", SubsystemGraph.Uses,
            new HashSet<string> { typeof(ArchitectureFixture.Core.SceneLoader).FullName! });

        Assert.Equal(["Core.Panel uses Art.PanelLook", "Tables.StageRow uses Lot.Buyer"], broken);
    }

    [Fact]
    public void Core_names_no_subsystem_but_presentation()
    {
        var reached = GameUses.Where(u => u.From == SubsystemGraph.Core && u.To != SubsystemGraph.Presentation)
            .Select(u => u.ToString()).Distinct();
        Assert.Empty(reached);
    }

    [Fact]
    public void Every_allowed_edge_is_used_and_every_art_loader_names_the_art()
    {
        var unused = SubsystemGraph.UnusedEdges(GameUses, SubsystemGraph.Uses, SubsystemGraph.ArtLoaders);
        Assert.True(unused.Count == 0,
            "Allowed but used by no type; delete them from the graph, so a cut edge cannot come back:\n" + string.Join("\n", unused));
    }

    [Fact]
    public void An_allowed_edge_no_type_takes_and_a_loader_that_names_no_art_are_reported()
    {
        var uses = new Dictionary<string, string[]> { ["Tables"] = ["Lot", "Cars"], ["Core"] = [] };
        var loaders = new HashSet<string> { typeof(ArchitectureFixture.Core.SceneLoader).FullName!, "ArchitectureFixture.Core.Gone" };

        var unused = SubsystemGraph.UnusedEdges(SubsystemGraph.UsesBetweenSubsystems(FixtureTypes, "ArchitectureFixture"), uses, loaders);

        Assert.Equal(["ArchitectureFixture.Core.Gone -> Art", "Tables -> Cars"], unused);
    }

    [Fact]
    public void Core_uses_no_subsystem_that_uses_it_back_but_presentation_and_nothing_uses_the_wiring()
    {
        var pairs = SubsystemGraph.TwoWayPairs(GameUses);
        output.WriteLine($"{pairs.Count} two-way pairs:\n{string.Join("\n", pairs)}\n\nEdges in use:\n{string.Join("\n", SubsystemGraph.EdgeReport(GameUses))}");

        Assert.Equal(["Core <-> Presentation"], pairs.Where(p => p.Contains(SubsystemGraph.Core)));
        Assert.DoesNotContain(GameUses, u => u.To == SubsystemGraph.Wiring);
    }

    [Fact]
    public void Every_game_type_is_in_a_subsystem_of_the_graph()
    {
        var outside = SubsystemGraph.Game.GetTypes()
            .Where(t => t.DeclaringType == null && !t.Name.StartsWith('<') && t.Namespace != "Microsoft.CodeAnalysis"
                && t.Namespace != "System.Runtime.CompilerServices")
            .Where(t => SubsystemGraph.SubsystemOf(t, "Brimvale.Game") is not { } s || !SubsystemGraph.Uses.ContainsKey(s))
            .Select(t => t.FullName);
        Assert.Empty(outside);
    }

    [Fact]
    public void Every_source_file_declares_the_namespace_of_its_folder()
    {
        var source = Path.Combine(RepoRoot.Path, "src", "Brimvale.Game");
        var wrong = new List<string>();
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(source, file).Replace('\\', '/');
            if (rel.StartsWith("obj/") || rel.StartsWith("bin/") || !rel.Contains('/')) continue;
            var expected = "namespace Brimvale.Game." + FolderNamespace(rel) + ";";
            var declared = File.ReadLines(file).FirstOrDefault(l => l.StartsWith("namespace ", StringComparison.Ordinal));
            if (declared != expected) wrong.Add($"{rel}: \"{declared}\", expected \"{expected}\"");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>A file's subsystem is its top folder.</summary>
    private static string FolderNamespace(string rel)
    {
        var folder = rel.Split('/')[0];
        return folder switch
        {
            "assets" => SubsystemGraph.Art,
            "mainscreen" => SubsystemGraph.MainScreen,
            _ => char.ToUpperInvariant(folder[0]) + folder[1..],
        };
    }
}
