using System.Runtime.CompilerServices;
using Brimvale.Desktop.Fonts;
using Brimvale.Engine.UI;

namespace Brimvale.Desktop.Tests;

/// <summary>How the shipped fonts set English and Chinese: measured from the font files, no window needed.</summary>
public sealed class FontSpacingTests : IDisposable
{
    private const float Em = 20f;
    private readonly FontLibrary _fonts = FontLibrary.Load(FontsDir());

    public void Dispose() => _fonts.Dispose();

    private static string FontsDir([CallerFilePath] string source = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(source)!, "..", "..", "assets", "fonts"));

    private float Width(string text, FontFace face = FontFace.SimplifiedChinese) => _fonts.MeasureWidth(text, Em, face) / Em;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Both_faces_carry_the_latin_quotes_and_kerning_the_layout_relies_on(bool traditional)
    {
        var face = traditional ? FontFace.TraditionalChinese : FontFace.SimplifiedChinese;
        // Without them (a font rebuilt by an older script) English quotes fall back to full-width and pairs go unkerned.
        foreach (int quote in new[] { 0x2018, 0x2019, 0x201C, 0x201D })
            Assert.NotEqual(quote, _fonts.FormOf(face, 'a', quote, 'a'));
        Assert.True(_fonts.KerningOf(face, 'T', 'o', Em) < 0f);
    }

    [Theory]
    [InlineData("it’s", "it's")]                 // an apostrophe takes about the room of a straight one
    [InlineData("let’s take", "let's take")]
    [InlineData("‘quoted’", "'quoted'")]
    [InlineData("“OK”", "\"OK\"")]
    public void Curly_quotes_in_english_are_as_narrow_as_straight_ones(string curly, string straight)
    {
        Assert.InRange(Width(curly) - Width(straight), -0.15f, 0.15f);
        Assert.InRange(Width(curly, FontFace.TraditionalChinese) - Width(straight, FontFace.TraditionalChinese), -0.15f, 0.15f);
    }

    [Theory]
    [InlineData("“你好”", 4f)]                     // Chinese quotes keep their full em beside Chinese
    [InlineData("他说：‘好’", 6f)]
    public void Curly_quotes_beside_chinese_stay_full_width(string text, float ems) => Assert.Equal(ems, Width(text), 3);

    [Fact]
    public void A_line_measures_as_the_sum_of_its_advances_and_kerning()
    {
        // "To" kerns; the measured word is the pen's whole path, so centred text lands where it is drawn.
        Assert.True(Width("To") < Width("T") + Width("o") - 0.03f);
        Assert.Equal(Width("it") + Width("’s") + _fonts.KerningOf(FontFace.SimplifiedChinese, 't', 0xE019, Em) / Em, Width("it’s"), 4);
    }

    [Fact]
    public void A_character_the_font_lacks_takes_less_than_a_full_em()
    {
        Assert.InRange(Width("\U0001F600"), 0.3f, 0.9f);
    }
}
