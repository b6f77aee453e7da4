using System.Diagnostics;
using System.IO.Compression;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Net;
using Brimvale.Game.Startup;
using Brimvale.Game.Tests.Startup;

namespace Brimvale.Game.Tests.Content;

/// <summary>
/// The real boot with the content update on: a content server in the test process, short deadlines and a short
/// failure notice, a recorder for opened pages, and a log of what the boot panel showed frame by frame. The
/// device clock moves one frame with every frame run, so the boot's overall deadlines count in frames: tests
/// that are not about them get ones no run reaches.
/// </summary>
public abstract class ContentBootFixture : BootFixture
{
    protected const string FullPackagePage = "https://brimvale.example/download";
    protected const string Root = "/dralvex_test/android/";

    internal readonly ContentServer server = new();
    protected readonly List<string> opened = new();
    /// <summary>Each step text the boot panel showed, once per change.</summary>
    protected readonly List<string> shown = new();
    /// <summary>The settings key "BundleVersion" each time it changed.</summary>
    protected readonly List<int> bundleVersions = new();

    private readonly Action<string>? openerWas = Application.UrlOpener;

    protected ContentBootFixture(int screenWidth = Screen.DefaultWidth, int screenHeight = Screen.DefaultHeight)
        : base(screenWidth, screenHeight)
    {
        Application.UrlOpener = opened.Add;
    }

    public override void Dispose()
    {
        Application.UrlOpener = openerWas;
        server.Dispose();
        base.Dispose();
    }

    protected string CacheFolder => GameConfigConstant.localCacheURI;

    protected string? LocalVersionText => File.Exists(CacheFolder + "versionData.txt") ? File.ReadAllText(CacheFolder + "versionData.txt") : null;

    protected static string? PanelText => UIPreloadPanel.instance?.desc_Text?.Content;

    protected static UIConfirmPanel? Dialog => UIConfirmPanel.instance is { IsDestroyed: false } d ? d : null;

    /// <summary>Starts the boot with the content update against the test server (or <paramref name="endpoint"/>).</summary>
    protected void StartBoot(string? endpoint = null, bool local = false)
    {
        GameBoot.Run(new GameBootOptions { Local = local, ContentUrl = endpoint ?? server.BaseUrl });
        ContentSettings.Deadlines = new HttpDeadlines(TimeSpan.FromMilliseconds(500), TimeSpan.FromMilliseconds(300));
        ContentSettings.VersionDeadline = Unreached;
        ContentSettings.UpdateDeadline = Unreached;
        ContentSettings.FailureNoticeSeconds = 0.25f;
        ContentSettings.FullPackageUrl = FullPackagePage;
    }

    private static readonly TimeSpan Unreached = TimeSpan.FromHours(1);

    /// <summary>
    /// How long a step on real sockets may take before a test calls it hung: far beyond any deadline a test sets,
    /// well short of the HTTP client's own 100 s default, and safe on a machine loaded by parallel test processes.
    /// </summary>
    public static readonly TimeSpan HangBound = TimeSpan.FromSeconds(45);

    /// <summary>Frames, giving the workers a moment between them, until <paramref name="done"/> or a bound.</summary>
    protected int RunUntil(Func<bool> done, int maxFrames = 20000, double maxSeconds = 60)
    {
        var wall = Stopwatch.StartNew();
        int frames = 0;
        while (!done())
        {
            Assert.True(frames < maxFrames && wall.Elapsed.TotalSeconds < maxSeconds,
                $"not reached in {frames} frames / {wall.Elapsed.TotalSeconds:0.0} s; the panel showed: {string.Join(" | ", shown)}");
            host.Frame(Frame);
            clock.Advance(TimeSpan.FromSeconds(Frame));
            frames++;
            Observe();
            if (!done()) Thread.Sleep(1);
        }
        return frames;
    }

    protected bool BootFinished => AwakeLocal.Instance is { IsFinished: true };

    /// <summary>Runs the boot until it has handed over and the lot is up.</summary>
    protected int RunToMainScreen()
    {
        int frames = RunUntil(() => BootFinished);
        Log.ConsoleEnabled = false;
        frames += RunUntil(() => !SceneMgr.isLoading && UIMgr.CheckUIIsOpen("UIMain"), maxFrames: 60);
        return frames;
    }

    private void Observe()
    {
        if (PanelText is { Length: > 0 } text && (shown.Count == 0 || shown[^1] != text)) shown.Add(text);
        int bundle = GameContext.Store.GetInt(GameConfigConstant.PlayerPrefs_BundleVersion, -1);
        if (bundle >= 0 && (bundleVersions.Count == 0 || bundleVersions[^1] != bundle)) bundleVersions.Add(bundle);
    }

    /// <summary>Taps a control of the boot panels, which sit under the UI root before the game's roots are bound.</summary>
    protected void TapBoot(string path)
    {
        var target = GameObject.Find("RootGame")!.Transform.Find("UICamera/UIRoot/" + path)!.GameObject;
        input.Tap(CentreOf(target));
        for (int i = 0; i < 3; i++) host.Frame(Frame);
    }

    /// <summary>A zip archive of the given entries.</summary>
    protected static byte[] Archive(params (string Name, byte[] Data)[] entries)
    {
        using var memory = new MemoryStream();
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (name, data) in entries)
            {
                using var stream = zip.CreateEntry(name).Open();
                stream.Write(data);
            }
        return memory.ToArray();
    }

    protected static byte[] Text(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    protected static Vector3 ScaleOf(string path) => GameObject.Find("RootGame")!.Transform.Find(path)!.LocalScale;
}
