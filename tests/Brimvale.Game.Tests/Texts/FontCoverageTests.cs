/*
 * Compares the characters the game can show with the list of code points held by the shipped font.
 * FontCodepoints reads that list from the assets folder, and each test subtracts it from a
 * different source: the text table, the boot texts, or a fixed set of ASCII and punctuation. The
 * first two report every missing character at once, with its code point.
 */
using System.Globalization;
using System.Text;
using Brimvale.Game.Tests.Support;

namespace Brimvale.Game.Tests.Texts;

/// <summary>The shipped font must draw every character of the text table, in all three languages.</summary>
public class FontCoverageTests
{
    private static HashSet<int> FontCodepoints()
    {
        var path = Path.Combine(RepoRoot.Path, "assets", "fonts", "codepoints.txt");
        var set = new HashSet<int>();
        foreach (var line in File.ReadLines(path, Encoding.UTF8))
        {
            // The length test must come first, since an empty line has no first character to
            // compare with '#'.
            if (line.Length == 0 || line[0] == '#') continue;
            // Only the text before the first space counts, so a line starting "4E07 " adds 0x4E07.
            // The hex style accepts no "0x" or "U+" prefix.
            var code = line.Split(' ', 2)[0];
            set.Add(int.Parse(code, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture));
        }
        return set;
    }

    [Fact]
    public void Every_character_of_the_texts_is_in_the_font()
    {
        var font = FontCodepoints();
        var missing = Data_Language.AllCharacters()
            .Where(cp => cp >= 0x20 && !font.Contains(cp))
            .Select(cp => $"U+{cp:X4} {char.ConvertFromUtf32(cp)}")
            .ToList();
        Assert.True(missing.Count == 0,
            $"{missing.Count} characters of the texts are not in the font; run tools/build-font-subset.sh: {string.Join(", ", missing)}");
    }

    [Fact]
    public void Every_character_of_the_boot_texts_is_in_the_font()
    {
        var font = FontCodepoints();
        // Runes join surrogate pairs, so a character beyond U+FFFF is looked up as one code point.
        // Control characters below 0x20, such as line breaks, need no glyph.
        var missing = Brimvale.Game.Startup.Boot.PreloadLanguageMgr.AllTexts().SelectMany(t => t.EnumerateRunes())
            .Select(r => r.Value).Where(cp => cp >= 0x20 && !font.Contains(cp)).Distinct()
            .Select(cp => $"U+{cp:X4} {char.ConvertFromUtf32(cp)}").ToList();
        Assert.True(missing.Count == 0, $"boot texts not in the font; run tools/build-font-subset.sh: {string.Join(", ", missing)}");
    }

    [Fact]
    public void Font_covers_ascii_and_the_common_punctuation_of_both_scripts()
    {
        var font = FontCodepoints();
        for (int cp = 0x20; cp < 0x7F; cp++) Assert.Contains(cp, font);
        foreach (var c in "，。！？、：；“”（）《》「」万萬元…")
            Assert.Contains((int)c, font);
    }
}
