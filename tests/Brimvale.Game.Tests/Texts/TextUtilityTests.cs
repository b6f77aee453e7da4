/*
 * Pins down TextUtility.Format for one, two, three and an array of arguments: the fixed messages
 * for null input, the filled text, and the fallback when a placeholder has no argument. Each test
 * calls it directly and compares the whole string.
 */
using Brimvale.Engine;

namespace Brimvale.Game.Tests.Texts;

public class TextUtilityTests
{
    [Fact]
    public void A_null_format_or_argument_array_gives_the_fixed_messages()
    {
        string format = null!;
        Assert.Equal("Format is invalid.", TextUtility.Format(format, 1));
        Assert.Equal("Format is invalid.", TextUtility.Format(format, 1, 2));
        Assert.Equal("Format is invalid.", TextUtility.Format(format, 1, 2, 3));
        Assert.Equal("Format is invalid.", TextUtility.Format(format, new object?[] { 1, 2, 3, 4 }));
        // With both null the format is the one reported, so it is checked before the arguments;
        // the cast picks the array form.
        Assert.Equal("Format is invalid.", TextUtility.Format(format, (object?[])null!));
        Assert.Equal("Args is invalid.", TextUtility.Format("{0}", (object?[])null!));
    }

    [Fact]
    public void Every_form_fills_its_placeholders_and_prints_null_as_nothing()
    {
        Assert.Equal("2天5小时", TextUtility.Format("{0}天{1}小时", 2, 5));
        Assert.Equal("a-", TextUtility.Format("{0}-{1}", "a", null));
        Assert.Equal("3/4/5", TextUtility.Format("{0}/{1}/{2}", 3, 4, 5));
        Assert.Equal("1.5 2 3 4", TextUtility.Format("{0} {1} {2} {3}", new object?[] { 1.5, 2, 3, 4 }));
        Assert.Equal("07:05", TextUtility.Format("{0:D2}:{1:D2}", 7, 5));
    }

    [Fact]
    public void Each_call_starts_from_an_empty_builder()
    {
        Assert.Equal("a long first text 1", TextUtility.Format("a long first text {0}", 1));
        // The second text is the shorter one, so leftovers of the first call would show here.
        Assert.Equal("2", TextUtility.Format("{0}", 2));
    }

    [Fact]
    public void A_placeholder_beyond_the_arguments_is_logged_and_the_text_shown_as_written()
    {
        // Opened before the call, since the error is logged while the text is formatted.
        using var log = new LogCapture();
        Assert.Equal("{0} and {1}", TextUtility.Format("{0} and {1}", 1));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("{0} and {1}"));
    }
}
