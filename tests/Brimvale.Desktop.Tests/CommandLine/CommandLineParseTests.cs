/*
 * Pins down how the desktop program reads its command line, without starting it. The theories turn
 * a command line into arguments, parse them, and compare the outcome as one line of text, so a
 * setting that should not be there fails a case just as a missing one does. Good lines, bad lines
 * and blank values each have their own theory. The last two tests walk the option table itself, so
 * an option added there is checked for its spelling, its value handling and its help line without
 * a new case here.
 */
using Brimvale.Desktop.CommandLine;
using static Brimvale.Desktop.Tests.CommandLine.OptionsText;

namespace Brimvale.Desktop.Tests.CommandLine;

public sealed class CommandLineParseTests
{
    /// <summary>
    /// Expected settings stand in a fixed order, not the order typed: "--headless --frames 5" is
    /// expected as "Frames=5 Headless=True". A new case has to follow that order, because the texts
    /// are compared whole.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("--frames 600 --screenshot /tmp/shot.png", "Frames=600 ScreenshotPath=/tmp/shot.png")]
    [InlineData("--data-dir /tmp/../tmp/save", "DataDir=/tmp/save")] // made absolute and tidied
    [InlineData("--window 720X1280", "WindowWidth=720 WindowHeight=1280")] // either case of x
    [InlineData("--window 64x8192", "WindowWidth=64 WindowHeight=8192")] // both limits are allowed
    [InlineData("--seed -7", "Seed=-7")]
    [InlineData("--seed 1 --seed 2", "Seed=2")] // the last one given wins
    [InlineData("--headless --frames 5", "Frames=5 Headless=True")]
    [InlineData("--dev --frames 300 --frame-stats --full-lot", "Frames=300 Developer=True FrameStats=True FullLot=True")]
    [InlineData("--full-lot-save --dev", "Developer=True FullLotSave=True")] // the order does not matter
    [InlineData("--msaa off", "Antialiasing=Off")]
    [InlineData("--msaa on", "Antialiasing=On")]
    [InlineData("--local --content-url https://example.org/game", "Local=True ContentUrl=https://example.org/game")]
    [InlineData("--content-url http://127.0.0.1:8080", "ContentUrl=http://127.0.0.1:8080")]
    [InlineData("--proof", "Proof=True")]
    [InlineData("--showcase exploded", "Showcase=exploded")]
    [InlineData("--open-panel UITip,BannerTip", "OpenPanel=UITip,BannerTip")]
    [InlineData("--open-panel list", "OpenPanel=list")] // the program prints the names for it
    [InlineData("--enter-stage 0", "EnterStage=0")] // stage 0 is a stage
    [InlineData("--wash-run 2", "WashRun=2")]
    [InlineData("--leap-run 1001", "LeapRun=1001")]
    [InlineData("--open-repair 1003", "OpenRepair=1003")]
    [InlineData("--repair-run 1012", "RepairRun=1012")]
    [InlineData("--open-bargain haggle", "OpenBargain=haggle")]
    [InlineData("--open-bargain auction", "OpenBargain=auction")]
    [InlineData("-h", "ShowHelp=True")]
    [InlineData("--help --headless", "Headless=True ShowHelp=True")] // help runs nothing, so nothing needs --frames
    public void A_good_command_line_sets_just_what_it_names(string commandLine, string expected)
    {
        // Settings left at rest do not appear in the text, which is why the empty command line
        // expects an empty string.
        Assert.Equal(expected, Of(DesktopOptions.Parse(Args(commandLine))));
    }

    /// <summary>
    /// The cases cover faults in a single option and faults in a combination, such as --headless
    /// without --frames. Zero is judged option by option: --enter-stage takes 0, while --frames,
    /// --leap-run and --repair-run refuse it. Asking for help lifts the need for --frames but does
    /// not excuse an unknown option.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("-frames 3", "unknown option '-frames'")]
    [InlineData("--help --bogus", "unknown option '--bogus'")]
    [InlineData("--frames 0 --bogus", "--frames needs a positive whole number")] // the first fault is the one told
    [InlineData("--frames", "--frames needs a positive whole number")]
    [InlineData("--frames 0", "--frames needs a positive whole number")]
    [InlineData("--frames -3", "--frames needs a positive whole number")]
    [InlineData("--frames +3", "--frames needs a positive whole number")]
    [InlineData("--frames 99999999999", "--frames needs a positive whole number")] // past a whole number's range
    [InlineData("--seed x", "--seed needs a whole number")]
    [InlineData("--seed 1.5", "--seed needs a whole number")]
    [InlineData("--window 63x960", "--window needs a size such as 540x960 (each side 64 to 8192 pixels)")]
    [InlineData("--window 540x8193", "--window needs a size such as 540x960 (each side 64 to 8192 pixels)")]
    [InlineData("--window 540x", "--window needs a size such as 540x960 (each side 64 to 8192 pixels)")]
    [InlineData("--window 540x960x2", "--window needs a size such as 540x960 (each side 64 to 8192 pixels)")]
    [InlineData("--msaa maybe", "--msaa needs auto, on or off")]
    [InlineData("--msaa ON", "--msaa needs auto, on or off")]
    [InlineData("--content-url ftp://example.org/x", "--content-url needs an http or https address")]
    [InlineData("--content-url /srv/content", "--content-url needs an http or https address")]
    [InlineData("--showcase trucks", "--showcase needs cars or exploded")]
    [InlineData("--open-bargain", "--open-bargain needs auction or haggle")]
    [InlineData("--enter-stage -1", "--enter-stage needs a stage number")]
    [InlineData("--wash-run two", "--wash-run needs a stage number")]
    [InlineData("--leap-run 0", "--leap-run needs a car id such as 1001")]
    [InlineData("--open-repair -1001", "--open-repair needs a car model number such as 1001")]
    [InlineData("--repair-run 0", "--repair-run needs a car model number such as 1001")]
    [InlineData("--headless", "--headless needs --frames N (it has no window to close)")]
    [InlineData("--headless --frames 3 --screenshot /tmp/x.png", "--screenshot needs a window; drop --headless")]
    [InlineData("--frame-stats --frames 3", "--frame-stats needs --dev and --frames N")]
    [InlineData("--frame-stats --dev", "--frame-stats needs --dev and --frames N")]
    [InlineData("--full-lot", "--full-lot is a developer aid: add --dev")]
    [InlineData("--full-lot-save --frames 5", "--full-lot-save is a developer aid: add --dev")]
    public void A_bad_command_line_gives_one_error_and_nothing_else(string commandLine, string error)
    {
        // The error must be the whole text, so options read before the fault must not show:
        // "--headless --frames 3 --screenshot /tmp/x.png" may not also report Frames=3.
        Assert.Equal($"Error={error}", Of(DesktopOptions.Parse(Args(commandLine))));
    }

    /// <summary>
    /// These cases hand over the arguments as an array, so the empty or blank value reaches the
    /// parser as an argument of its own. It must be refused with a message that says what the
    /// option needs, not taken as a path or a name.
    /// </summary>
    [Theory]
    [InlineData("--screenshot", "--screenshot needs a file path")]
    [InlineData("--data-dir", "--data-dir needs a folder")]
    [InlineData("--open-panel", "--open-panel needs a panel name")]
    public void A_text_value_that_is_empty_or_blank_is_refused(string option, string error)
    {
        foreach (var blank in new[] { "", "   " })
            Assert.Equal($"Error={error}", Of(DesktopOptions.Parse([option, blank])));
    }

    [Fact]
    public void Every_option_in_the_table_is_spelled_once_and_reads_its_value_as_it_says()
    {
        // Gathers the main name and the aliases of each option into one list, so a clash between
        // one option's alias and another's name is found too.
        var spellings = OptionTable.All.SelectMany(o => o.Aliases.Prepend(o.Name)).ToList();
        // Selecting the repeated spellings, rather than comparing counts, makes a failure show
        // which ones clash.
        Assert.Empty(spellings.GroupBy(s => s).Where(g => g.Count() > 1).Select(g => g.Key));
        Assert.All(spellings, s => Assert.StartsWith("-", s));
        foreach (var option in OptionTable.All)
        {
            // A null Value marks a switch. The two kinds are tested differently because only a
            // valued option can be left incomplete.
            if (option.Value == null)
            {
                // A switch takes no value, so the next argument stays an option of its own; and it must set something.
                Assert.Null(option.Needs);
                // This check has force only while DesktopOptions compares by value; by reference,
                // two separate instances would differ whatever the switch did.
                Assert.NotEqual(new DesktopOptions(), option.Apply(new DesktopOptions(), null));
            }
            else
            {
                // A valued option left without its value, at the end of the line, says what it needs.
                Assert.Equal($"Error={option.Name} needs {option.Needs}", Of(DesktopOptions.Parse([option.Name])));
            }
        }
    }

    [Fact]
    public void Help_lists_every_option_with_its_value_within_the_line_width()
    {
        // The text must not end in a line break or hold an empty line: either would give an empty
        // entry here, which fails the indent check at the end.
        var lines = DesktopOptions.Usage.Split('\n');
        Assert.StartsWith("Usage: ", lines[0]);
        // Requires a space or comma right after the syntax, so that a longer option cannot stand
        // in for a shorter one: the line for --full-lot-save does not count as the line for
        // --full-lot.
        foreach (var option in OptionTable.All)
            Assert.Contains(lines, l => l.StartsWith("  " + option.Syntax + " ") || l.StartsWith("  " + option.Syntax + ","));
        Assert.All(lines, l => Assert.True(l.Length <= OptionHelp.LineWidth, $"too wide: {l}"));
        // A wrapped help line carries on under the help column, not as a line of its own at the margin.
        Assert.All(lines.Skip(1), l => Assert.StartsWith("  ", l));
    }
}
