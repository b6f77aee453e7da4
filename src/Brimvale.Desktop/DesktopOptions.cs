using Brimvale.Desktop.CommandLine;
using Brimvale.Desktop.Rendering;
using Brimvale.Engine.Storage;

namespace Brimvale.Desktop;

/// <summary>The command line, parsed. <see cref="Parse"/> never throws; a bad option becomes <see cref="Error"/>.
/// The options themselves are in <see cref="OptionTable"/>.</summary>
internal sealed record DesktopOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public int WindowWidth { get; init; } = DefaultWidth;
    public int WindowHeight { get; init; } = DefaultHeight;
    public bool Headless { get; init; }
    /// <summary>Developer aids: the switches from the data folder's developer file, the log viewer and the frame rate.</summary>
    public bool Developer { get; init; }
    /// <summary>The window's own test scene instead of the game.</summary>
    public bool Proof { get; init; }
    /// <summary>A model showcase ("cars" or "exploded") instead of the game, for looking at the models.</summary>
    public string? Showcase { get; init; }
    /// <summary>A panel to open once the game is up, for looking at it.</summary>
    public string? OpenPanel { get; init; }
    /// <summary>Times every frame and prints a summary at exit, for the bench script (developer aid).</summary>
    public bool FrameStats { get; init; }
    /// <summary>Fills the lot with cars and walkers once the game is up, as a reference load (developer aid).</summary>
    public bool FullLot { get; init; }
    /// <summary>Starts a data folder that has no save yet on the full-lot save, the lot's timing load (developer aid).</summary>
    public bool FullLotSave { get; init; }
    /// <summary>Edge smoothing: by renderer (off under software rendering), or forced on or off.</summary>
    public AntialiasingSetting Antialiasing { get; init; }
    /// <summary>Runs from the built-in content only: no unpack, version check or download.</summary>
    public bool Local { get; init; }
    /// <summary>The content server's address (over the data folder's content.json).</summary>
    public string? ContentUrl { get; init; }
    /// <summary>A stage to enter once the game is up, for looking at the workshop.</summary>
    public int? EnterStage { get; init; }
    /// <summary>A car to start a leap run with once the game is up, the boost held.</summary>
    public int? LeapRun { get; init; }
    /// <summary>The bargain panel to open once the game is up: "auction" or "haggle".</summary>
    public string? OpenBargain { get; init; }
    /// <summary>A car model whose broken-car repair opens once the game is up, for looking at it.</summary>
    public int? OpenRepair { get; init; }
    /// <summary>A stage whose workshop is played by scripted taps and strokes: the first car, each part washed in turn.</summary>
    public int? WashRun { get; init; }
    /// <summary>A car model whose broken-car repair is played by scripted drags, each dent pulled out.</summary>
    public int? RepairRun { get; init; }
    public bool ShowHelp { get; init; }
    public string? Error { get; init; }

    /// <summary>What --help prints.</summary>
    public static string Usage => OptionHelp.Render(OptionTable.All);

    public static DesktopOptions Parse(IReadOnlyList<string> args) => OptionParser.Parse(args, OptionTable.All);

    /// <summary>The folder of the save: the option when given, else the user's data folder.</summary>
    public string ResolveDataDir() => DataFolder.Resolve(DataDir);
}
