/*
 * Holds the game to the subsystem graph and its folder layout. Most checks reflect over the game
 * assembly and compare the uses found between subsystems with the edges and art loaders that
 * SubsystemGraph allows, in both directions: no use outside the graph, and no allowed edge left
 * unused. The small ArchitectureFixture game breaks the rules on purpose, to show that the checks
 * do report. The last tests read source files under RepoRoot instead, so they need the repository
 * on disk.
 */
using System.Text.RegularExpressions;
using Brimvale.Game.Tests.Support;
using Xunit.Abstractions;

namespace Brimvale.Game.Tests.Architecture;

public class ArchitectureTests(ITestOutputHelper output)
{
    /// <summary>
    /// Static because xUnit makes a new instance of the class for each test; the uses are worked
    /// out once and shared.
    /// </summary>
    private static readonly List<SubsystemGraph.Use> GameUses =
        SubsystemGraph.UsesBetweenSubsystems(SubsystemGraph.Game.GetTypes(), "Brimvale.Game").ToList();

    /// <summary>
    /// The fixture is compiled into this test assembly and picked out by namespace. The null test
    /// matters, as a type may have no namespace.
    /// </summary>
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
        // The real edge table is used, but SceneLoader is the only loader. It and Panel make the
        // same call to PanelLook, so only Panel is reported.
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
        // The reverse of the violation check: an edge counts as unused when no type takes it, and
        // a loader when it names no art.
        var unused = SubsystemGraph.UnusedEdges(GameUses, SubsystemGraph.Uses, SubsystemGraph.ArtLoaders);
        Assert.True(unused.Count == 0,
            "Allowed but used by no type; delete them from the graph, so a cut edge cannot come back:\n" + string.Join("\n", unused));
    }

    [Fact]
    public void An_allowed_edge_no_type_takes_and_a_loader_that_names_no_art_are_reported()
    {
        // StageRow takes Tables -> Lot, but nothing takes Tables -> Cars. SceneLoader does name
        // the art, while Gone matches no type, so one edge and one loader are left over.
        var uses = new Dictionary<string, string[]> { ["Tables"] = ["Lot", "Cars"], ["Core"] = [] };
        var loaders = new HashSet<string> { typeof(ArchitectureFixture.Core.SceneLoader).FullName!, "ArchitectureFixture.Core.Gone" };

        var unused = SubsystemGraph.UnusedEdges(SubsystemGraph.UsesBetweenSubsystems(FixtureTypes, "ArchitectureFixture"), uses, loaders);

        Assert.Equal(["ArchitectureFixture.Core.Gone -> Art", "Tables -> Cars"], unused);
    }

    [Fact]
    public void Core_uses_no_subsystem_that_uses_it_back_but_presentation_and_nothing_uses_the_wiring()
    {
        var pairs = SubsystemGraph.TwoWayPairs(GameUses);
        // Printed for the reader only; the assertions below do not depend on it.
        output.WriteLine($"{pairs.Count} two-way pairs:\n{string.Join("\n", pairs)}\n\nEdges in use:\n{string.Join("\n", SubsystemGraph.EdgeReport(GameUses))}");

        // Pairs are plain strings, so this keeps those whose text contains the Core name. Two-way
        // pairs between other subsystems are printed but do not fail the test.
        Assert.Equal(["Core <-> Presentation"], pairs.Where(p => p.Contains(SubsystemGraph.Core)));
        Assert.DoesNotContain(GameUses, u => u.To == SubsystemGraph.Wiring);
    }

    [Fact]
    public void Every_game_type_is_in_a_subsystem_of_the_graph()
    {
        // Nested types are left out, as are names starting with '<' and two namespaces that are
        // not the game's own. A type fails if it maps to no subsystem or if its subsystem has no
        // entry in the graph.
        var outside = SubsystemGraph.Game.GetTypes()
            .Where(t => t.DeclaringType == null && !t.Name.StartsWith('<') && t.Namespace != "Microsoft.CodeAnalysis"
                && t.Namespace != "System.Runtime.CompilerServices")
            .Where(t => SubsystemGraph.SubsystemOf(t, "Brimvale.Game") is not { } s || !SubsystemGraph.Uses.ContainsKey(s))
            .Select(t => t.FullName);
        Assert.Empty(outside);
    }

    /// <summary>A namespace declared in a file; files without one (a program's top-level statements, global usings) have none.</summary>
    private static readonly Regex NamespaceLine = new(@"^namespace ([\w.]+);", RegexOptions.Compiled);

    /// <summary>Folders are namespaces: a source file declares its project's root namespace and then its folder path.</summary>
    [Theory]
    [InlineData("src/Brimvale.Engine", "Brimvale.Engine")]
    [InlineData("src/Brimvale.Game", "Brimvale.Game")]
    [InlineData("src/Brimvale.Desktop", "Brimvale.Desktop")]
    [InlineData("tests/Brimvale.Engine.Tests", "Brimvale.Engine.Tests")]
    [InlineData("tests/Brimvale.Game.Tests", "Brimvale.Game.Tests")]
    [InlineData("tests/Brimvale.Desktop.Tests", "Brimvale.Desktop.Tests")]
    [InlineData("bench/Brimvale.Bench", "Brimvale.Bench")]
    public void Every_source_file_declares_the_namespace_of_its_folder(string project, string root)
    {
        var folder = Path.Combine(RepoRoot.Path, project);
        var wrong = new List<string>();
        foreach (var file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
        {
            // Forward slashes let the prefix tests and the split below work on Windows too.
            var rel = Path.GetRelativePath(folder, file).Replace('\\', '/');
            if (rel.StartsWith("obj/", StringComparison.Ordinal) || rel.StartsWith("bin/", StringComparison.Ordinal)) continue;
            // Reading stops at the first match. The pattern wants a namespace ending in a
            // semicolon at the start of the line, so a file with a block namespace gives null and
            // is skipped.
            var declared = File.ReadLines(file).Select(l => NamespaceLine.Match(l)).FirstOrDefault(m => m.Success)?.Groups[1].Value;
            // The architecture fixture stands for a game of its own, under a root of its own.
            if (declared == null || declared.StartsWith("ArchitectureFixture", StringComparison.Ordinal)) continue;
            // The file name is dropped and the root put in front: UI/TextTests.cs under
            // Brimvale.Engine.Tests gives Brimvale.Engine.Tests.UI, and a file at the top of the
            // project gives the root alone.
            var expected = string.Join('.', rel.Split('/')[..^1].Prepend(root));
            if (declared != expected) wrong.Add($"{rel}: {declared}, expected {expected}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>Every namespace of the game is open to every game file, but for the art's, which only its loaders name.</summary>
    [Fact]
    public void The_global_usings_open_every_namespace_of_the_game_but_the_art()
    {
        var declared = SubsystemGraph.Game.GetTypes().Where(t => SubsystemGraph.SubsystemOf(t, "Brimvale.Game") is { } s && s != SubsystemGraph.Art)
            .Select(t => t.Namespace!).Distinct().Order(StringComparer.Ordinal);
        // Both lists are sorted ordinally, so the order of lines in the file does not matter. Only
        // the declared side drops duplicates, so a repeated using fails, as does a global using of
        // any namespace outside the game.
        var opened = File.ReadLines(Path.Combine(RepoRoot.Path, "src", "Brimvale.Game", "GlobalUsings.cs"))
            .Where(l => l.StartsWith("global using ", StringComparison.Ordinal))
            .Select(l => l["global using ".Length..].TrimEnd(';')).Order(StringComparer.Ordinal);
        Assert.Equal(declared, opened);
    }
}
