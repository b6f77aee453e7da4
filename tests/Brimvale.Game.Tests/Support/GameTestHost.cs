using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Storage;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.Support;

/// <summary>
/// The fresh headless game every fixture starts from: the game's statics cleared, a new engine host driven by
/// scripted input and a fake clock whose local time runs eight hours ahead of UTC, a memory store behind the
/// save, and the log recorded instead of printed. Fixtures build the roots they need on top and add their
/// own listeners; disposing clears the statics again, so no test sees another's game.
/// </summary>
public abstract class GameTestHost : IDisposable
{
    protected static readonly TimeSpan LocalOffset = TimeSpan.FromHours(8);

    private const string SoundRequestLine = "Play SoundID:";

    private static readonly DateTime DefaultStartLocal = new(2024, 1, 1, 12, 0, 0);

    protected readonly ScriptedInput input = new();
    protected readonly FakeClock clock;
    protected EngineHost host;
    protected readonly MemorySettingsStore store;
    protected readonly List<(LogLevel Level, string Text)> logs = new();

    private readonly float frameSeconds;
    private readonly bool consoleWasEnabled = Log.ConsoleEnabled;
    private readonly Func<IHostActivity> hostActivityWas = HostActivity.Create;

    /// <param name="frameSeconds">The step <see cref="Frames"/> runs at.</param>
    /// <param name="startLocal">The local time the clock starts at.</param>
    /// <param name="store">The store behind the save; a plain memory store when none is given.</param>
    protected GameTestHost(
        float frameSeconds,
        DateTime? startLocal = null,
        MemorySettingsStore? store = null,
        int screenWidth = Screen.DefaultWidth,
        int screenHeight = Screen.DefaultHeight)
    {
        ResetStatics();
        // Every test draws the same sequence, so a run that passes once passes every time.
        GameRandom.Seed(TestSeed);
        this.frameSeconds = frameSeconds;
        clock = new FakeClock((startLocal ?? DefaultStartLocal) - LocalOffset, LocalOffset);
        host = new EngineHost(new EngineOptions { Clock = clock, Input = input, ScreenWidth = screenWidth, ScreenHeight = screenHeight });
        this.store = store ?? new MemorySettingsStore();
        GameContext.Store = this.store;
        Log.ConsoleEnabled = false;
        Log.Message += OnLog;
    }

    private const int TestSeed = 1;

    /// <summary>A new process on the same machine: the statics cleared and a new engine host, the store and folders kept.</summary>
    protected void Restart(int screenWidth = Screen.DefaultWidth, int screenHeight = Screen.DefaultHeight)
    {
        ResetStatics();
        host = new EngineHost(new EngineOptions { Clock = clock, Input = input, ScreenWidth = screenWidth, ScreenHeight = screenHeight });
        GameContext.Store = store;
    }

    public virtual void Dispose()
    {
        Log.Message -= OnLog;
        Log.ConsoleEnabled = consoleWasEnabled;
        HostActivity.Create = hostActivityWas;
        ResetStatics();
        GameContext.Store = new MemorySettingsStore();
    }

    /// <summary>The frame dispatcher's object, as the boot makes it first.</summary>
    protected static void AddFrameDispatcher() => new GameObject("GameMgr").AddComponent<UpdateMgr>();

    /// <summary>
    /// What the boot leaves for the panels: the frame dispatcher, an event system that outlives scene loads, the
    /// persistent root "RootGame" with its camera and canvases bound, and the hidden blocker; with
    /// <paramref name="frameInput"/> the game's own input step runs every frame too.
    /// </summary>
    protected static void BuildRoots(bool frameInput)
    {
        AddFrameDispatcher();
        var events = new GameObject("EventSystem");
        events.AddComponent<EventSystem>();
        GameObject.DontDestroyOnLoad(events);
        var root = GameObject.Instantiate(IResources.Load<GameObject>(PathCommon.Path[PathCommon.RootGame])!);
        root.Name = "RootGame";
        ObjectMgr.InitBeforeHotfix();
        UIBlockMgr.Init();
        if (frameInput) UpdateMgr.AddUpdate(InputUpdate.Update);
    }

    protected void Frames(int count) => host.RunFrames(count, frameSeconds);

    protected IEnumerable<string> Errors => logs.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    /// <summary>Every sound id the game asked for, heard or not: the sound manager logs each request.</summary>
    protected IEnumerable<int> SoundsAsked => logs.Select(l => SoundAskedIn(l.Text)).OfType<int>();

    /// <summary>The sound id a log line asks for, or null for any other line.</summary>
    protected static int? SoundAskedIn(string logText) =>
        logText.StartsWith(SoundRequestLine, StringComparison.Ordinal) ? int.Parse(logText[SoundRequestLine.Length..]) : null;

    /// <summary>The object at a path below the main canvas, such as PathUI.UITip + "/" + UITipPaths.close.</summary>
    protected static GameObject At(string uiPath) =>
        ObjectMgr.uiCanvas.Transform.Find(uiPath)?.GameObject ?? throw new InvalidOperationException("nothing at " + uiPath);

    /// <summary>The screen point at the middle of a UI object (screen-space canvases lay out in pixels).</summary>
    protected static Vector2 CentreOf(GameObject go)
    {
        Canvas.ForceUpdateCanvases();
        var corners = go.RectTransform!.GetWorldCorners();
        var centre = (corners[0] + corners[2]) / 2f;
        return new Vector2(centre.X, centre.Y);
    }

    /// <summary>Taps a screen point, then lets the frames run.</summary>
    protected void TapAt(Vector2 point)
    {
        input.Tap(point);
        Frames(3);
    }

    /// <summary>Taps the middle of the object at a path below the main canvas, then lets the frames run.</summary>
    protected void Tap(string uiPath) => TapAt(CentreOf(At(uiPath)));

    protected void PressBack()
    {
        input.PressKey(KeyCode.Escape);
        Frames(2);
    }

    /// <summary>
    /// Every static the game and the engine keep, back as a fresh process has them, the engine's registries too,
    /// so an asset one test registered under a real path is not another test's.
    /// </summary>
    private static void ResetStatics() => GameState.Reset();

    private void OnLog(LogLevel level, string text) => logs.Add((level, text));
}
