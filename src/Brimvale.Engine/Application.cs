namespace Brimvale.Engine;

/// <summary>Process-wide settings the game asks of the platform; the window reads them each frame.</summary>
public static class Application
{
    /// <summary>Frames per second the window aims for; -1 leaves it to the platform.</summary>
    public static int TargetFrameRate { get; set; } = -1;

    /// <summary>
    /// Opens an address in the user's browser. The window plugs in the desktop's opener; tests plug in a
    /// recorder. It belongs to the process, so a new world keeps it.
    /// </summary>
    public static Action<string>? UrlOpener { get; set; }

    /// <summary>The game asked to close; the window stops after this frame.</summary>
    public static bool QuitRequested { get; private set; }

    public static void OpenURL(string url)
    {
        if (UrlOpener == null)
        {
            Log.Warning($"No browser to open {url}");
            return;
        }
        try { UrlOpener(url); }
        catch (Exception e) { Log.Error($"Opening {url} failed: {e.Message}"); }
    }

    /// <summary>Closes the application: the quit event runs at once (the game saves), then the window closes.</summary>
    public static void Quit()
    {
        QuitRequested = true;
        EngineHost.Current?.Quit();
    }

    public static void Reset()
    {
        TargetFrameRate = -1;
        QuitRequested = false;
    }
}
