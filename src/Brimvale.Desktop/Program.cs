using Brimvale.Desktop;
using Brimvale.Desktop.Audio;
using Brimvale.Desktop.Diagnostics;
using Brimvale.Desktop.Fonts;
using Brimvale.Desktop.InputDevices;
using Brimvale.Desktop.Proof;
using Brimvale.Desktop.Rendering;
using Brimvale.Desktop.Ui;
using Brimvale.Engine;
using Brimvale.Engine.Audio;
using Brimvale.Engine.Storage;
using Brimvale.Game.Art;
using Brimvale.Game.Art.Models;
using Brimvale.Game.Core;
using Brimvale.Game.Core.Frame;
using Brimvale.Game.Core.Save;
using Brimvale.Game.Core.Scenes;
using Brimvale.Game.Lot.Dev;
using Brimvale.Game.Wiring;
using Brimvale.Game.Wiring.Startup;
using Raylib_cs;

// The window's main loop, in the frame order of the design: feed input, run the engine's frame, draw the 3D
// pass, draw the UI, present. Everything the game does happens inside EngineHost.Frame.

var options = DesktopOptions.Parse(args);
if (options.ShowHelp)
{
    Console.WriteLine(DesktopOptions.Usage);
    return 0;
}
if (options.Error != null)
{
    // One line that says what is wrong, without the whole option list after it to bury it.
    Console.Error.WriteLine($"brimvale: {options.Error}; --help lists the options");
    return 2;
}
if (options.OpenPanel == PanelShowcase.ListName)
{
    Console.WriteLine(PanelShowcase.NameList());
    return 0;
}
PrepareDataDir(options);

if (options.Headless) return RunHeadless(options);

if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    // raylib crashes outright when it cannot reach a display, so say why before it gets the chance. Its window
    // layer speaks X11 only: a Wayland session works through XWayland, which sets DISPLAY.
    bool wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    Console.Error.WriteLine(wayland
        ? "brimvale: the window needs X11 (DISPLAY is not set); this Wayland session has no XWayland."
        : "brimvale: no display (DISPLAY is not set), so the window cannot open.");
    Console.Error.WriteLine("Run it from a desktop session, under xvfb-run, or with --headless --frames N.");
    return 3;
}
return RunWindow(options);

static int RunWindow(DesktopOptions options)
{
    if (!OpenWindow(options)) return 4;

    var input = new RaylibInput();
    var host = new EngineHost(new EngineOptions
    {
        Input = input,
        ScreenWidth = Raylib.GetScreenWidth(),
        ScreenHeight = Raylib.GetScreenHeight(),
    });
    host.ApplicationPause += paused => Log.Info(paused ? "Application paused" : "Application resumed");
    host.ApplicationQuit += () => Log.Info("Application quit");

    using var audio = RaylibAudio.Open(verbose: options.Developer);
    AudioOutput.Device = audio;
    using var textures = new GpuTextures();
    var heapSweep = new HeapSweep();
    var nativeHeapTrim = new NativeHeapTrim();
    using var renderer = new RaylibRenderer(textures);
    using var fonts = FontLibrary.Load(Path.Combine(AppContext.BaseDirectory, "fonts"));
    Brimvale.Engine.UI.FontMetrics.Current = fonts.Metrics;
    var ui = new RaylibUiRenderer(new RaylibUiPainter(fonts, textures));
    ui.Add(new UiCommandRenderer());

    StartContent(options, ui);

    // Timed runs draw as fast as they can, so a frame's time is its work and not the wait for the next one.
    var stats = options.FrameStats ? new FrameStats(() => TimedSceneIsUp(options)) : null;
    int frameRate = stats == null ? ApplyFrameRate(-1) : 0;
    if (stats != null)
    {
        Raylib.SetTargetFPS(0);
        stats.Events.AddCounter("texture_uploads", () => textures.Uploads);
        stats.Events.AddCounter("mesh_uploads", () => renderer.MeshUploads);
        stats.Events.AddCounter("glyph_bakes", () => fonts.BakedGlyphCount);
    }

    bool focused = Raylib.IsWindowFocused();
    bool screenshotDone = options.ScreenshotPath == null;
    bool screenshotOk = true;
    int frame = 0;
    Brimvale.Engine.Application.UrlOpener = BrowserOpener.Open;
    using var stop = StopSignals.Listen();
    while (!Raylib.WindowShouldClose() && !Brimvale.Engine.Application.QuitRequested && !stop.Requested)
    {
        stats?.BeginFrame();
        Screen.Width = Raylib.GetScreenWidth();
        Screen.Height = Raylib.GetScreenHeight();
        focused = FollowFocus(host, focused);

        host.Frame(Math.Clamp(Raylib.GetFrameTime(), 0f, 0.1f));
        if (stats == null) frameRate = ApplyFrameRate(frameRate);
        audio.Update();
        frame++;
        bool last = options.Frames is int limit && frame >= limit;
        stats?.EndPhase(0);

        Raylib.BeginDrawing();
        renderer.DrawWorld();
        stats?.EndPhase(1);
        ui.Draw(Screen.Width, Screen.Height);
        stats?.EndPhase(2);
        if (last && !screenshotDone)
        {
            screenshotOk = Screenshot.Write(options.ScreenshotPath!);
            screenshotDone = true;
        }
        Raylib.EndDrawing();
        EndFrame();
        stats?.EndPhase(3);
        stats?.EndFrame(renderer.DrawCount, renderer.TriangleCount);
        if (last) break;
    }

    if (!screenshotDone)
    {
        // Closed before the frame count: the picture is of one more frame drawn as the window closes.
        Raylib.BeginDrawing();
        renderer.DrawWorld();
        ui.Draw(Screen.Width, Screen.Height);
        screenshotOk = Screenshot.Write(options.ScreenshotPath!);
        Raylib.EndDrawing();
    }

    host.Quit();
    if (stats != null)
    {
        Console.WriteLine(stats.Summary());
        foreach (var line in stats.WorstFrames()) Console.WriteLine(line);
    }
    AudioOutput.Device = new SilentAudioDevice();
    return screenshotOk ? 0 : 1;

    void EndFrame()
    {
        textures.EndFrame();
        renderer.EndFrame();
        heapSweep.EndFrame();
        nativeHeapTrim.EndFrame();
    }
}

static bool OpenWindow(DesktopOptions options)
{
    Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    bool multisampled = Antialiasing.WantMultisampling(options.Antialiasing);
    Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (multisampled ? ConfigFlags.Msaa4xHint : 0));
    Raylib.InitWindow(options.WindowWidth, options.WindowHeight, "Brimvale");
    if (!Raylib.IsWindowReady())
    {
        Console.Error.WriteLine("brimvale: the window could not be opened (no OpenGL 3.3?).");
        return false;
    }
    Antialiasing.AfterWindowOpened(options.Antialiasing, multisampled);
    Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back button, not "quit"
    Raylib.SetWindowMinSize(270, 480);
    Raylib.SetTargetFPS(60);
    return true;
}

// What the window shows: its own test scene, a car showcase, or the game.
static void StartContent(DesktopOptions options, RaylibUiRenderer ui)
{
    if (options.Proof)
    {
        SeedRandom(options);
        var scene = ProofScene.Build();
        ui.Add(new ProofPanel(scene.Minimap, scene.Clicker));
    }
    else if (options.Showcase == "cars")
    {
        CarShowcase.BuildGrid();
    }
    else if (options.Showcase == "exploded")
    {
        CarShowcase.BuildExploded();
    }
    else
    {
        StartGame(options);
        // Meshes first edited in the middle of play (a dent) go up through code nothing compiled before.
        CodeWarmup.Prepare(typeof(GpuMeshes), typeof(GpuTextures));
        SaveWarmup.StartAfterBoot();
        ArtPrewarm.StartAfterBoot();
        if (options.FullLot) FullLotAid.PlaceAfterStart();
    }
}

// Losing focus is the desktop's "sent to the background": the pause list writes the save.
static bool FollowFocus(EngineHost host, bool focused)
{
    bool nowFocused = Raylib.IsWindowFocused();
    if (nowFocused == focused) return focused;
    if (nowFocused) host.Resume();
    else host.Pause();
    return nowFocused;
}

// The game's timed scenes are up once the lot is (and the full lot's cars are placed); the showcases at once.
static bool TimedSceneIsUp(DesktopOptions options)
{
    if (options.Proof || options.Showcase != null) return true;
    return GameObject.Find(ObjectMgr.LotScene) != null && (!options.FullLot || GameObject.Find(FullLotSample.RootName) != null);
}

static int RunHeadless(DesktopOptions options)
{
    var host = new EngineHost(new EngineOptions { ScreenWidth = options.WindowWidth, ScreenHeight = options.WindowHeight });
    if (options.Proof)
    {
        SeedRandom(options);
        ProofScene.Build();
    }
    else
    {
        StartGame(options);
    }
    // Frames keep real time, as in the window, so background work (a content download) gets its time.
    const float step = 1f / 60f;
    var clock = System.Diagnostics.Stopwatch.StartNew();
    using var stop = StopSignals.Listen();
    for (int frame = 0; frame < (options.Frames ?? 1) && !Brimvale.Engine.Application.QuitRequested && !stop.Requested; frame++)
    {
        host.Frame(step);
        var ahead = TimeSpan.FromSeconds((frame + 1) * step) - clock.Elapsed;
        if (ahead > TimeSpan.Zero) Thread.Sleep(ahead);
    }
    host.Quit();
    Log.Info($"Ran {options.Frames} frames headless.");
    return 0;
}

// The save and the game's other files live in the data folder; the store is a file there, written atomically.
static void StartGame(DesktopOptions options)
{
    SeedRandom(options);
    var dir = options.ResolveDataDir();
    GameContext.PersistentDataPath = dir;
    GameContext.Store = new FileSettingsStore(dir);
    if (options.FullLotSave) WriteFullLotSave(GameContext.Store);
    if (options.FullLot) FullLotAid.PrepareStore(GameContext.Store);
    GameBoot.Run(new GameBootOptions { Developer = options.Developer, Local = options.Local, ContentUrl = options.ContentUrl });
    if (options.OpenPanel != null) PanelShowcase.OpenAfterStart(options.OpenPanel);
    if (options.EnterStage is int stage) StageEntryAid.EnterAfterStart(stage);
    if (options.LeapRun is int leapCar) LeapRunAid.RunAfterStart(leapCar);
    if (options.OpenBargain is { } bargain) BargainAid.OpenAfterStart(bargain == "haggle");
    if (options.OpenRepair is int repairCar) RepairAid.OpenAfterStart(repairCar);
    if (options.WashRun is int washStage) WashRunAid.RunAfterStart(washStage);
    if (options.RepairRun is int repairRunCar) RepairRunAid.RunAfterStart(repairRunCar);
}

// The timing load goes only into a folder without a save: a player's save is never replaced.
static void WriteFullLotSave(ISettingsStore store)
{
    if (!string.IsNullOrEmpty(store.GetString(SaveKeys.PlayerData, "")))
    {
        Log.Warning("--full-lot-save: the data folder already holds a save; it is kept as it is.");
        return;
    }
    FullLotSave.Write(store);
}

static void SeedRandom(DesktopOptions options)
{
    if (options.Seed is int seed) GameRandom.Seed(seed);
}

// The game asks for its frame rate at start-up; the window follows whatever it last asked for.
static int ApplyFrameRate(int applied)
{
    int wanted = Brimvale.Engine.Application.TargetFrameRate;
    if (wanted > 0 && wanted != applied) Raylib.SetTargetFPS(wanted);
    return wanted;
}

static void PrepareDataDir(DesktopOptions options)
{
    var dir = options.ResolveDataDir();
    try
    {
        Directory.CreateDirectory(dir);
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        Log.Error($"Data folder {dir} cannot be made: {e.Message}. Progress will not be saved.");
    }
}
