namespace Brimvale.Desktop.CommandLine;

/// <summary>The options that only make sense together, checked once the whole command line is read.</summary>
internal static class OptionChecks
{
    private static readonly (Func<DesktopOptions, bool> Broken, string Error)[] Rules =
    [
        (o => o.Headless && o.Frames == null, "--headless needs --frames N (it has no window to close)"),
        (o => o.Headless && o.ScreenshotPath != null, "--screenshot needs a window; drop --headless"),
        (o => o.FrameStats && (!o.Developer || o.Frames == null), "--frame-stats needs --dev and --frames N"),
        (o => o.FullLot && !o.Developer, "--full-lot is a developer aid: add --dev"),
        (o => o.FullLotSave && !o.Developer, "--full-lot-save is a developer aid: add --dev"),
    ];

    /// <summary>The first rule the options break, or null when they hold together.</summary>
    public static string? FirstError(DesktopOptions options)
    {
        foreach (var (broken, error) in Rules)
            if (broken(options)) return error;
        return null;
    }
}
