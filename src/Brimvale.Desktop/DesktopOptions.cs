using System.Globalization;
using Brimvale.Desktop.Rendering;
using Brimvale.Engine.Storage;

namespace Brimvale.Desktop;

/// <summary>The command line, parsed. <see cref="Parse"/> never throws; a bad option becomes <see cref="Error"/>.</summary>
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

    public const string Usage =
        "Usage: Brimvale.Desktop [options]\n" +
        "  --window WxH        window size in pixels (default 540x960)\n" +
        "  --data-dir DIR      where the save file lives (default $XDG_DATA_HOME/brimvale or ~/.local/share/brimvale)\n" +
        "  --seed N            fixes the random source\n" +
        "  --frames N          quits after N frames\n" +
        "  --screenshot PATH   writes a PNG of the last frame\n" +
        "  --headless          runs the game loop without a window (needs --frames)\n" +
        "  --dev               developer aids (F1 log viewer, F3 frame rate, switches from developer.json)\n" +
        "  --proof             shows the window's test scene instead of the game\n" +
        "  --showcase KIND     shows the car models instead of the game: cars (all in a grid) or exploded (one car in parts)\n" +
        "  --open-panel NAME   opens a panel (UITip, UILockSystemTipPanel, ...) with sample contents once the game is up;\n" +
        "                      several joined by commas open in order (UITip,BannerTip); list prints the names\n" +
        "  --msaa auto|on|off  4x anti-aliasing: auto (default) turns it off under software rendering\n" +
        "  --frame-stats       with --dev and --frames: times the frames, prints frame time, draws, triangles, memory\n" +
        "  --full-lot          with --dev: fills the lot with cars and walkers, a reference load for timing\n" +
        "  --full-lot-save     with --dev: a data folder without a save starts on a full lot (every space selling)\n" +
        "  --local             uses the built-in content only (no content update)\n" +
        "  --content-url URL   the content server to update from (http or https)\n" +
        "  --enter-stage N     pays the entry of stage N once the game is up (topping the money up) and opens the workshop\n" +
        "  --leap-run CAR      starts a leap run with car CAR once the game is up (giving the save that car), the boost held\n" +
        "  --open-bargain KIND opens the bargain panel once the game is up: auction (binds a bargain to the highest\n" +
        "                      unlocked stage) or haggle (a VIP order over a sample price)\n" +
        "  --open-repair CAR   opens the broken-car repair of car model CAR (1001, 1003, ...) once the game is up\n" +
        "  --wash-run STAGE    enters stage STAGE, picks the first car and washes its parts one by one by scripted strokes\n" +
        "  --repair-run CAR    opens the broken-car repair of car model CAR and pulls each dent out by scripted drags\n" +
        "  --help              shows this text";

    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? Next() => i + 1 < args.Count ? args[++i] : null;
            switch (arg)
            {
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--dev":
                    options = options with { Developer = true };
                    break;
                case "--msaa":
                    var msaa = Next();
                    AntialiasingSetting? setting = msaa switch
                    {
                        "auto" => AntialiasingSetting.Auto, "on" => AntialiasingSetting.On, "off" => AntialiasingSetting.Off, _ => null,
                    };
                    if (setting == null) return Fail("--msaa needs auto, on or off");
                    options = options with { Antialiasing = setting.Value };
                    break;
                case "--frame-stats":
                    options = options with { FrameStats = true };
                    break;
                case "--full-lot":
                    options = options with { FullLot = true };
                    break;
                case "--full-lot-save":
                    options = options with { FullLotSave = true };
                    break;
                case "--local":
                    options = options with { Local = true };
                    break;
                case "--content-url":
                    var url = Next();
                    if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
                        return Fail("--content-url needs an http or https address");
                    options = options with { ContentUrl = url };
                    break;
                case "--proof":
                    options = options with { Proof = true };
                    break;
                case "--frames":
                    if (!TryPositive(Next(), out int frames)) return Fail($"--frames needs a positive whole number");
                    options = options with { Frames = frames };
                    break;
                case "--seed":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed))
                        return Fail("--seed needs a whole number");
                    options = options with { Seed = seed };
                    break;
                case "--screenshot":
                    var shot = Next();
                    if (string.IsNullOrWhiteSpace(shot)) return Fail("--screenshot needs a file path");
                    options = options with { ScreenshotPath = Path.GetFullPath(shot) };
                    break;
                case "--data-dir":
                    var dir = Next();
                    if (string.IsNullOrWhiteSpace(dir)) return Fail("--data-dir needs a folder");
                    options = options with { DataDir = Path.GetFullPath(dir) };
                    break;
                case "--showcase":
                    var showcase = Next();
                    if (showcase is not ("cars" or "exploded")) return Fail("--showcase needs cars or exploded");
                    options = options with { Showcase = showcase };
                    break;
                case "--open-panel":
                    var panel = Next();
                    if (string.IsNullOrWhiteSpace(panel)) return Fail("--open-panel needs a panel name");
                    options = options with { OpenPanel = panel };
                    break;
                case "--enter-stage":
                    if (!int.TryParse(Next(), out int stage) || stage < 0) return Fail("--enter-stage needs a stage number");
                    options = options with { EnterStage = stage };
                    break;
                case "--leap-run":
                    if (!int.TryParse(Next(), out int leapCar) || leapCar <= 0) return Fail("--leap-run needs a car id such as 1001");
                    options = options with { LeapRun = leapCar };
                    break;
                case "--open-bargain":
                    var kind = Next();
                    if (kind is not ("auction" or "haggle")) return Fail("--open-bargain needs auction or haggle");
                    options = options with { OpenBargain = kind };
                    break;
                case "--open-repair":
                    if (!int.TryParse(Next(), out int car) || car <= 0) return Fail("--open-repair needs a car model number such as 1001");
                    options = options with { OpenRepair = car };
                    break;
                case "--wash-run":
                    if (!int.TryParse(Next(), out int washStage) || washStage < 0) return Fail("--wash-run needs a stage number");
                    options = options with { WashRun = washStage };
                    break;
                case "--repair-run":
                    if (!int.TryParse(Next(), out int repairCar) || repairCar <= 0) return Fail("--repair-run needs a car model number such as 1001");
                    options = options with { RepairRun = repairCar };
                    break;
                case "--window":
                    if (!TryWindowSize(Next(), out int w, out int h))
                        return Fail("--window needs a size such as 540x960 (each side 64 to 8192 pixels)");
                    options = options with { WindowWidth = w, WindowHeight = h };
                    break;
                default:
                    return Fail($"unknown option '{arg}'");
            }
        }
        if (options.Headless && options.Frames == null) return Fail("--headless needs --frames N (it has no window to close)");
        if (options.Headless && options.ScreenshotPath != null) return Fail("--screenshot needs a window; drop --headless");
        if (options.FrameStats && (!options.Developer || options.Frames == null)) return Fail("--frame-stats needs --dev and --frames N");
        if (options.FullLot && !options.Developer) return Fail("--full-lot is a developer aid: add --dev");
        if (options.FullLotSave && !options.Developer) return Fail("--full-lot-save is a developer aid: add --dev");
        return options;

        DesktopOptions Fail(string message) => new() { Error = message };
    }

    /// <summary>The folder of the save: the option when given, else the user's data folder.</summary>
    public string ResolveDataDir() => DataFolder.Resolve(DataDir);

    private static bool TryPositive(string? text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;

    private static bool TryWindowSize(string? text, out int width, out int height)
    {
        width = height = 0;
        var parts = text?.ToLowerInvariant().Split('x');
        return parts is { Length: 2 }
               && TryPositive(parts[0], out width) && TryPositive(parts[1], out height)
               && width is >= 64 and <= 8192 && height is >= 64 and <= 8192;
    }
}
