/*
 * Compares the names in PanelSamples with the game's panel keys, in any order, and with the
 * README's list, in the exact order.
 */
using System.Text.RegularExpressions;
using Brimvale.Game.Tests.Support;
using Brimvale.Game.Wiring;

namespace Brimvale.Game.Tests.Panels;

/// <summary>The names "--open-panel" takes are every panel of the game, and the README lists exactly those.</summary>
public class PanelSampleNamesTests
{
    [Fact]
    public void Every_panel_key_and_the_guide_overlay_has_a_sample_name()
    {
        Assert.Equal(PathUI.Panels.Append(PathOverlay.UIGuide).Order(), PanelSamples.Names.Order());
    }

    [Fact]
    public void The_readme_lists_the_names_the_game_takes()
    {
        var readme = File.ReadAllText(Path.Combine(RepoRoot.Path, "README.md"));
        var line = readme.Split('\n').Single(l => l.StartsWith("The panels `--open-panel` opens:", StringComparison.Ordinal));
        // Cutting at the first ". " leaves out later backticked words, and the pattern admits no
        // hyphens, so `--open-panel` itself is not taken for a name.
        var listed = Regex.Matches(line[..line.IndexOf(". ", StringComparison.Ordinal)], "`([A-Za-z0-9_]+)`").Select(m => m.Groups[1].Value);
        Assert.Equal(PanelSamples.Names, listed);
    }
}
