using Brimvale.Desktop.CommandLine;

namespace Brimvale.Desktop.Tests.CommandLine;

/// <summary>The readme's options table is what people read; it must list the options the game takes, no more.</summary>
public sealed class ReadmeOptionsTests
{
    [Fact]
    public void The_readme_lists_every_option_with_its_value_and_no_option_the_game_lacks()
    {
        var documented = ReadmeOptionCells(File.ReadAllLines(Path.Combine(RepoRoot(), "README.md")));
        var taken = OptionTable.All.SelectMany(o => o.Aliases.Prepend(o.Syntax)).ToHashSet();

        var missing = taken.Except(documented).Order().ToList();
        var stale = documented.Except(taken).Order().ToList();
        Assert.True(missing.Count == 0 && stale.Count == 0,
            $"README.md's options table lacks: {string.Join(", ", missing)}; lists what the game lacks: {string.Join(", ", stale)}");
    }

    /// <summary>The code spans in the first column of the table under "## Options": "`--help`, `-h`".</summary>
    private static HashSet<string> ReadmeOptionCells(string[] readme)
    {
        var rows = readme.SkipWhile(l => l.Trim() != "## Options").Skip(1).TakeWhile(l => !l.StartsWith("## "))
            .Where(l => l.StartsWith('|'));
        var cells = new HashSet<string>();
        foreach (var row in rows)
        {
            // Cells are split at unescaped bars; "\|" is a bar inside a value such as auto\|on\|off.
            string first = row.Replace("\\|", "\u0001").Split('|')[1].Replace("\u0001", "|");
            var spans = first.Split('`');
            for (int i = 1; i < spans.Length; i += 2) cells.Add(spans[i]);
        }
        Assert.NotEmpty(cells);
        return cells;
    }

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Brimvale.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException($"no Brimvale.slnx above {AppContext.BaseDirectory}");
    }
}
