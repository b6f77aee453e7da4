/*
 * Checks text from markup to draw commands: RichText.Parse on its own, TextLayout through the Lay
 * helper with estimated metrics, and a Text component read back from UiDrawList. Parsing and
 * layout need no world. The component tests make a UiTestRig first, then canvas, rect and Text,
 * and build the draw list once the properties are set. The rig's 540-pixel screen is half the
 * canvas's 1080 reference width, so draw commands carry half the sizes set on the Text.
 */
using System.Numerics;
using Brimvale.Engine.UI;

namespace Brimvale.Engine.Tests.UI;

public class TextTests
{
    /// <summary>
    /// Pieces and colours pair up by index, and a null means the span has no colour of its own. The
    /// bold and size row expects only nulls because this data compares colour alone.
    /// </summary>
    public static TheoryData<string, string[], string?[]> Markup => new()
    {
        { "plain", new[] { "plain" }, new string?[] { null } },
        { "得到<color=#55f844>500</color>金币", new[] { "得到", "500", "金币" }, new string?[] { null, "#55F844", null } },
        { "<color=red>warning</color>", new[] { "warning" }, new string?[] { "#FF0000" } },
        { "<b>bold</b> and <size=20>small</size>", new[] { "bold", " and ", "small" }, new string?[] { null, null, null } },
        { "a < b <unknown> c", new[] { "a < b <unknown> c" }, new string?[] { null } },
        { "<color=#zz>x</color>", new[] { "<color=#zz>x</color>" }, new string?[] { null } }, // a bad colour is no tag, nor is its stray close
    };

    [Theory]
    [MemberData(nameof(Markup))]
    public void RichTextSplitsIntoStyledSpans(string text, string[] pieces, string?[] colors)
    {
        var spans = RichText.Parse(text);
        Assert.Equal(pieces, spans.Select(s => s.Text));
        // X2 writes uppercase hex, so the tag's #55f844 is expected as #55F844 and the name red as
        // #FF0000.
        Assert.Equal(colors, spans.Select(s => s.Color is { } c ? $"#{c.R8:X2}{c.G8:X2}{c.B8:X2}" : null));
    }

    [Fact]
    public void SizeAndBoldTagsStyleTheirSpans()
    {
        var spans = RichText.Parse("<b>bold</b> and <size=20>small</size>");
        Assert.True(spans[0].Bold);
        Assert.Equal(20f, spans[2].Size);
        Assert.Null(spans[1].Size);
    }

    private static TextLayoutResult Lay(string text, float width, float size = 10f) =>
        TextLayout.Layout(RichText.Parse(text), size, false, width, 1f, null, new EstimatedFontMetrics());

    /// <summary>
    /// At width 40 "hello" takes 27.5 and the space at the break is dropped. At width 30 five
    /// letters take 27.5 and a sixth would make 33. A Chinese character is 10 wide, so 35 holds
    /// three; at width 20 "你好" would fit, but the comma may not open a line, so 好 moves down with
    /// it.
    /// </summary>
    [Theory]
    // Latin is 5.5 units a letter at size 10: "hello world" is 60.5 wide.
    [InlineData("hello world", 1000f, new[] { "hello world" })]
    [InlineData("hello world", 40f, new[] { "hello", "world" })]
    [InlineData("abcdefghij", 30f, new[] { "abcde", "fghij" })]          // a word longer than the line breaks where it must
    [InlineData("二手车行欢迎你", 35f, new[] { "二手车", "行欢迎", "你" })]    // Chinese breaks between any characters
    [InlineData("你好，世界", 20f, new[] { "你", "好，", "世界" })]           // but not before closing punctuation
    [InlineData("line one\nline two", 1000f, new[] { "line one", "line two" })]
    public void LinesBreakAtWordsAndBetweenChineseCharacters(string text, float width, string[] lines)
    {
        var result = Lay(text, width);
        Assert.Equal(lines, result.Lines.Select(l => string.Concat(l.Runs.Select(r => r.Text))));
    }

    [Fact]
    public void WidthsComeFromTheMetricsAndHeightsFromTheLineCount()
    {
        var result = Lay("ab二", float.PositiveInfinity);
        Assert.Equal(5.5f * 2 + 10f, result.Width, 3);
        Assert.Equal(12f, result.Height, 3);
        Assert.Equal(24f, Lay("ab\ncd", float.PositiveInfinity).Height, 3);
    }

    [Fact]
    public void TextReportsItsPreferredSizeAndTruncatesLinesThatDoNotFit()
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("Canvas");
        var rt = UiTestRig.AddRect(canvas.Transform, "label", new Vector2(300, 130));
        var text = rt.GameObject.AddComponent<Text>();
        text.FontSize = 50;
        text.Content = "二手车二手车二手车"; // nine wide glyphs, six per 300-unit line

        // The preferred width ignores the rect: nine glyphs of 50 make 450. The preferred height
        // wraps at the rect's 300 units: two lines of 60 make 120.
        Assert.Equal(450f, text.PreferredWidth, 3);
        Assert.Equal(120f, text.PreferredHeight, 3);

        rt.SizeDelta = new Vector2(300, 100); // room for one 60-unit line only
        var runs = UiDrawList.Build().Commands.OfType<UiTextCommand>().ToList();
        Assert.Single(runs);
        Assert.Equal("二手车二手车", runs[0].Text);
        Assert.Equal(25f, runs[0].FontSize, 3); // 50 units at the half-size canvas
    }

    /// <summary>
    /// Halved, the rect is 300 by 200 pixels with its left edge at 120 and its top at 580, Y
    /// pointing up; the line is 100 by 60. LowerRight therefore starts at 420 - 100 = 320, with its
    /// top at 380 + 60 = 440.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 270f - 150f, 480f + 100f)]
    [InlineData(TextAnchor.MiddleCenter, 270f - 50f, 480f + 30f)]
    [InlineData(TextAnchor.LowerRight, 270f + 150f - 100f, 480f - 100f + 60f)]
    public void AlignmentPlacesTheRunInItsRect(TextAnchor alignment, float x, float top)
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("Canvas");
        var rt = UiTestRig.AddRect(canvas.Transform, "label", new Vector2(600, 400));
        var text = rt.GameObject.AddComponent<Text>();
        text.FontSize = 100;
        text.Alignment = alignment;
        text.Content = "二手"; // 200 units wide, a 120-unit line

        var run = UiDrawList.Build().Commands.OfType<UiTextCommand>().Single();

        // Half-size canvas centred at (270, 480); the 100-unit em box sits in the middle of its 120-unit line.
        Assert.Equal(x, run.Position.X, 2);
        // The line is 60 pixels high and the em box 50, leaving 5 above it: a centred line with
        // its top at 510 puts the run at 505.
        Assert.Equal(top - 5f, run.Position.Y, 2);
    }
}
