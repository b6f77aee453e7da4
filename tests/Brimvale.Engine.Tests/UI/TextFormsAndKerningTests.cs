using Brimvale.Engine.UI;

namespace Brimvale.Engine.Tests.UI;

/// <summary>The layout asks the font for contextual forms and kerning, and sets runs exactly as a window draws them.</summary>
public class TextFormsAndKerningTests
{
    /// <summary>
    /// Every character one unit per size unit; an apostrophe beside a letter turns into '|' (a narrower form),
    /// and "To" kerns by -0.25 em.
    /// </summary>
    private sealed class SmallFont : IFontMetrics
    {
        public float MeasureWidth(string text, float fontSize, Font? font, bool bold) =>
            text.EnumerateRunes().Sum(r => Advance(r.Value, fontSize, font, bold));

        public float LineHeight(float fontSize, Font? font) => fontSize;

        public int FormOf(int previous, int codepoint, int next, Font? font) =>
            codepoint == '\'' && previous is >= 'a' and <= 'z' ? '|' : codepoint;

        public float Advance(int codepoint, float fontSize, Font? font, bool bold) => (codepoint == '|' ? 0.25f : 1f) * fontSize;

        public float Kerning(int left, int right, float fontSize, Font? font) => (left, right) == ('T', 'o') ? -0.25f * fontSize : 0f;
    }

    private static TextLayoutResult Lay(string text, float width = float.PositiveInfinity) =>
        TextLayout.Layout(RichText.Parse(text), 10f, false, width, 1f, null, new SmallFont());

    [Theory]
    [InlineData("it's", "it|s", 32.5f)]        // the form replaces the character and takes its own width
    [InlineData("'s", "'s", 20f)]              // no letter before: the plain character stays
    [InlineData("Tot", "Tot", 27.5f)]          // kerned pair: 3 advances less a quarter em
    [InlineData("To it's", "To it|s", 60f)]
    public void Runs_carry_the_chosen_forms_and_measure_advances_plus_kerning(string text, string drawn, float width)
    {
        var line = Assert.Single(Lay(text).Lines);
        Assert.Equal(drawn, string.Concat(line.Runs.Select(r => r.Text)));
        Assert.Equal(width, line.Width, 3);
    }

    [Fact]
    public void A_style_change_between_two_letters_breaks_their_kerning_but_not_the_form()
    {
        var line = Assert.Single(Lay("T<color=red>o</color>it<color=red>'s</color>").Lines);
        Assert.Equal(new[] { "T", "o", "it", "|s" }, line.Runs.Select(r => r.Text));
        Assert.Equal(new[] { 0f, 10f, 20f, 40f }, line.Runs.Select(r => r.X));
        Assert.Equal(52.5f, line.Width, 3);
    }

    [Fact]
    public void A_wrapped_line_measures_as_it_is_set()
    {
        var lines = Lay("Tot Tot", 30f).Lines;
        Assert.Equal(new[] { 27.5f, 27.5f }, lines.Select(l => l.Width));
    }
}
