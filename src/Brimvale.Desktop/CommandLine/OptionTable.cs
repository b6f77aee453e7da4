/*
 * Holds the command line as data: each row ties an option's spelling and help wording to a
 * function that turns the options read so far, plus the raw value, into a new options record.
 * OptionParser, given such a table, looks up the row for an argument, applies it and carries the
 * returned record on to the next argument. Value rows leave the reading to OptionValues or to the
 * local anti-aliasing reader, and pass a refusal on as null, which the parser turns into an error
 * built from the row's name and needs text. Rules between options, such as "--headless" needing
 * "--frames", are not tested here; the parser calls OptionChecks once the arguments are read,
 * unless help was asked for.
 */
using Brimvale.Desktop.Rendering;
using static Brimvale.Desktop.CommandLine.CommandLineOption;

namespace Brimvale.Desktop.CommandLine;

/// <summary>Every option the game takes, in the order help lists them. The readme's options table lists the same.</summary>
internal static class OptionTable
{
    /// <summary>
    /// A value row must return null for a bad or missing value, because null is the parser's only
    /// sign of refusal; returning o unchanged would silently ignore the mistake. For "--window
    /// 540X960" the reader lower-cases the text, splits it into 540 and 960 and both fit the
    /// limits, while "63x960" gives null and so "--window needs a size such as 540x960 (each side
    /// 64 to 8192 pixels)". The pattern var (w, h) fails on null, unlike a plain var, so it doubles
    /// as the check. A repeated option overwrites its earlier value, and the first row matching a
    /// spelling wins, so spellings must stay distinct.
    /// </summary>
    public static readonly IReadOnlyList<CommandLineOption> All =
    [
        Valued("--window", "WxH", $"window size in pixels (default {DesktopOptions.DefaultWidth}x{DesktopOptions.DefaultHeight})",
            $"a size such as 540x960 (each side {OptionValues.MinWindowSide} to {OptionValues.MaxWindowSide} pixels)",
            (o, v) => OptionValues.WindowSize(v) is var (w, h) ? o with { WindowWidth = w, WindowHeight = h } : null),
        Valued("--data-dir", "DIR", "where the save file lives (default $XDG_DATA_HOME/brimvale or ~/.local/share/brimvale)",
            "a folder", (o, v) => OptionValues.FullPath(v) is { } dir ? o with { DataDir = dir } : null),
        Valued("--seed", "N", "fixes the random source", "a whole number",
            (o, v) => OptionValues.Whole(v) is int seed ? o with { Seed = seed } : null),
        Valued("--frames", "N", "quits after N frames", "a positive whole number",
            (o, v) => OptionValues.Count(v) is int frames ? o with { Frames = frames } : null),
        Valued("--screenshot", "PATH", "writes a PNG of the last frame", "a file path",
            (o, v) => OptionValues.FullPath(v) is { } shot ? o with { ScreenshotPath = shot } : null),
        Switch("--headless", "runs the game loop without a window (needs --frames)", o => o with { Headless = true }),
        Switch("--dev", "developer aids (F1 log viewer, F3 frame rate, switches from developer.json)",
            o => o with { Developer = true }),
        Valued("--open-panel", "NAME",
            "opens a panel (UITip, UILockSystemTipPanel, ...) with sample contents once the game is up; " +
            "several joined by commas open in order (UITip,BannerTip); list prints the names",
            "a panel name", (o, v) => OptionValues.Text(v) is { } panel ? o with { OpenPanel = panel } : null),
        Valued("--enter-stage", "N", "pays the entry of stage N once the game is up (topping the money up) and opens the workshop",
            "a stage number", (o, v) => OptionValues.Stage(v) is int stage ? o with { EnterStage = stage } : null),
        Valued("--open-repair", "CAR", "opens the broken-car repair of car model CAR (1001, 1003, ...) once the game is up",
            "a car model number such as 1001", (o, v) => OptionValues.CarId(v) is int car ? o with { OpenRepair = car } : null),
        Valued("--wash-run", "STAGE", "enters stage STAGE, picks the first car and washes its parts one by one by scripted strokes",
            "a stage number", (o, v) => OptionValues.Stage(v) is int stage ? o with { WashRun = stage } : null),
        Valued("--repair-run", "CAR", "opens the broken-car repair of car model CAR and pulls each dent out by scripted drags",
            "a car model number such as 1001", (o, v) => OptionValues.CarId(v) is int car ? o with { RepairRun = car } : null),
        Valued("--leap-run", "CAR", "starts a leap run with car CAR once the game is up (giving the save that car), the boost held",
            "a car id such as 1001", (o, v) => OptionValues.CarId(v) is int car ? o with { LeapRun = car } : null),
        Valued("--open-bargain", "auction|haggle",
            "opens the bargain panel once the game is up: auction (binds a bargain to the highest unlocked stage) " +
            "or haggle (a VIP order over a sample price)",
            "auction or haggle",
            (o, v) => OptionValues.OneOf(v, "auction", "haggle") is { } kind ? o with { OpenBargain = kind } : null),
        Valued("--showcase", "cars|exploded",
            "shows the car models instead of the game: cars (all in a grid) or exploded (one car in parts)",
            "cars or exploded",
            (o, v) => OptionValues.OneOf(v, "cars", "exploded") is { } showcase ? o with { Showcase = showcase } : null),
        Valued("--msaa", "auto|on|off", "4x anti-aliasing: auto (default) turns it off under software rendering",
            "auto, on or off", (o, v) => Antialiasing(v) is { } setting ? o with { Antialiasing = setting } : null),
        Switch("--frame-stats", "with --dev and --frames: times the frames, prints frame time, draws, triangles, memory",
            o => o with { FrameStats = true }),
        Switch("--full-lot", "with --dev: fills the lot with cars and walkers, a reference load for timing",
            o => o with { FullLot = true }),
        Switch("--full-lot-save", "with --dev: a data folder without a save starts on a full lot (every space selling)",
            o => o with { FullLotSave = true }),
        Switch("--local", "uses the built-in content only (no content update)", o => o with { Local = true }),
        Valued("--content-url", "URL", "the content server to update from (http or https)", "an http or https address",
            (o, v) => OptionValues.WebAddress(v) is { } url ? o with { ContentUrl = url } : null),
        Switch("--proof", "shows the window's test scene instead of the game", o => o with { Proof = true }),
        Switch("--help", "shows this text", o => o with { ShowHelp = true }) with { Aliases = ["-h"] },
    ];

    /// <summary>
    /// Returns a nullable setting so that a refusal stays distinct from every real choice, "auto"
    /// included. A missing value arrives as null and falls to the last arm just like an unknown
    /// word. Matching is exact and case-sensitive: "off" gives Off, but "OFF" gives null and the
    /// parser reports "--msaa needs auto, on or off". A new word added here also belongs in the
    /// row's placeholder and needs text, which are written out by hand.
    /// </summary>
    private static AntialiasingSetting? Antialiasing(string? text) => text switch
    {
        "auto" => AntialiasingSetting.Auto,
        "on" => AntialiasingSetting.On,
        "off" => AntialiasingSetting.Off,
        _ => null,
    };
}
