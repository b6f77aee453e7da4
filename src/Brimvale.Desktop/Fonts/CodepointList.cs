using System.Globalization;

namespace Brimvale.Desktop.Fonts;

/// <summary>
/// The list of characters the shipped fonts cover, as written by the font build script: a hexadecimal code
/// at the start of each line, '#' lines for comments, and "# group: NAME" lines opening the groups
/// ("text": what the game's texts use; "margin": kept for texts added later).
/// </summary>
internal sealed class CodepointList
{
    private CodepointList(HashSet<int> covered, List<int> text)
    {
        Covered = covered;
        Text = text;
    }

    /// <summary>Every character the fonts can draw.</summary>
    public IReadOnlySet<int> Covered { get; }

    /// <summary>The characters the texts use, loaded up front.</summary>
    public IReadOnlyList<int> Text { get; }

    public static CodepointList Empty { get; } = new(new HashSet<int>(), new List<int>());

    public static CodepointList Parse(IEnumerable<string> lines)
    {
        var covered = new HashSet<int>();
        var text = new List<int>();
        string group = "text";
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            if (line.Length == 0) continue;
            if (line[0] == '#')
            {
                const string marker = "# group:";
                if (line.StartsWith(marker, StringComparison.Ordinal)) group = line[marker.Length..].Trim();
                continue;
            }
            int space = line.IndexOf(' ');
            var code = space < 0 ? line : line[..space];
            if (!int.TryParse(code, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int cp)) continue;
            if (cp is < 0x20 or > 0x10FFFF) continue;
            if (covered.Add(cp) && group == "text") text.Add(cp);
        }
        return new CodepointList(covered, text);
    }
}
