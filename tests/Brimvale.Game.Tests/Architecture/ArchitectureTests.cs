using Brimvale.Game.Tests.Support;

namespace Brimvale.Game.Tests.Architecture;

public class ArchitectureTests
{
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
        var fixture = typeof(ArchitectureTests).Assembly.GetTypes()
            .Where(t => t.Namespace?.StartsWith("ArchitectureFixture.", StringComparison.Ordinal) == true);

        var broken = SubsystemGraph.Violations(fixture, "ArchitectureFixture", SubsystemGraph.Uses,
            new HashSet<string> { typeof(ArchitectureFixture.Core.SceneLoader).FullName! });

        Assert.Equal(["Core.Panel uses Art.PanelLook", "Tables.StageRow uses Lot.Buyer"], broken);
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
