/*
 * Runs the desktop's host activity under the real engine, with scripted input and frames stepped
 * by hand, and checks it through what a player or a log reader would find. Calls go in through
 * AdsMgr, which reaches this test's DesktopHostActivity because the constructor swaps the static
 * HostActivity.Create after resetting the bridge. Results are read back from the shown
 * advertisement, the paid counter and the analytics file in a temporary folder. Dispose puts the
 * static hooks back, since they outlive one test.
 */
using System.Numerics;
using System.Text.Json;
using Brimvale.Engine;
using Brimvale.Engine.Storage;
using Brimvale.Engine.Tests;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.Startup;

/// <summary>The desktop's own host: the stand-in advertisement and the analytics file.</summary>
public sealed class DesktopHostTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly ScriptedInput input = new();
    private readonly EngineHost host;
    private readonly DesktopHostActivity desktop = new() { AdSeconds = 1f };
    /// <summary>
    /// Field initialisers run before the constructor body, so this and previousDataPath capture the
    /// values from before the test replaces them.
    /// </summary>
    private readonly Func<IHostActivity> previousHost = HostActivity.Create;
    private readonly string previousDataPath = GameContext.PersistentDataPath;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "brimvale-host-" + Guid.NewGuid().ToString("N"));
    private int paid;

    public DesktopHostTests()
    {
        GameState.Reset();
        host = new EngineHost(new EngineOptions { Input = input });
        GameContext.Store = new MemorySettingsStore();
        GameContext.PersistentDataPath = folder;
        DataMgr.data = new Player();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        // The bridge is reset before the factory is replaced, so the next use of AdsMgr.Instance
        // connects to this test's desktop host and not to one left by an earlier test.
        AdsMgr.ResetForTests();
        HostActivity.Create = () => desktop;
    }

    public void Dispose()
    {
        HostActivity.Create = previousHost;
        GameContext.PersistentDataPath = previousDataPath;
        GameState.Reset();
        // A test that logs nothing may never create the folder. The DirectoryNotFoundException
        // this raises is an IOException, so the catch below covers it.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// Reads the file again at each use, so an assertion sees the lines written up to that moment.
    /// A missing file counts as no lines, which lets a test assert that nothing was logged.
    /// </summary>
    private string[] AnalyticsLines =>
        File.Exists(desktop.Analytics.Path) ? File.ReadAllLines(desktop.Analytics.Path) : Array.Empty<string>();

    [Fact]
    public void The_stand_in_advertisement_pays_once_when_its_countdown_ends()
    {
        AdsMgr.Instance.ShowReward("double", () => paid++);
        Assert.NotNull(desktop.Showing);
        Assert.False(AdsMgr.Instance.IsReadyReward());

        // With AdSeconds at 1, 30 frames of 1/60 s make 0.5 s, too early to pay. The 40 frames
        // that follow bring the total to about 1.17 s, past the end.
        host.RunFrames(30, Frame);
        Assert.Equal(0, paid);
        host.RunFrames(40, Frame);
        Assert.Equal(1, paid);
        Assert.Null(desktop.Showing);
        Assert.Null(GameObject.Find("DesktopRewardAd"));

        // A host that repeats its answer must not pay the same advertisement twice.
        desktop.Send("RewardSuccess", "double");
        Assert.Equal(1, paid);

        // One line in the whole file also proves that the repeated answer above logged no second
        // click.
        var line = Assert.Single(AnalyticsLines);
        using var parsed = JsonDocument.Parse(line);
        Assert.Equal("ad_click", parsed.RootElement.GetProperty("event").GetString());
        Assert.Equal("double", parsed.RootElement.GetProperty("params").GetProperty("ad_pos").GetString());
    }

    [Fact]
    public void Closing_the_stand_in_advertisement_early_pays_nothing()
    {
        AdsMgr.Instance.ShowReward("offline", () => paid++);
        host.Frame(Frame);

        // The layout is brought up to date first, because the tap position is computed from the
        // button's corners and must match where the button really lies.
        Canvas.ForceUpdateCanvases();
        var close = desktop.Showing!.Transform.Find("#/close")!.GameObject.RectTransform!.GetWorldCorners();
        // Corners 0 and 2 are diagonally opposite, so their average is the centre of the button.
        input.Tap(new Vector2((close[0].X + close[2].X) / 2f, (close[0].Y + close[2].Y) / 2f));
        host.RunFrames(3, Frame);

        Assert.Null(desktop.Showing);
        // Two more seconds, twice the advertisement's length, show that closing it stopped the
        // countdown and did not merely hide it.
        host.RunFrames(120, Frame);
        Assert.Equal(0, paid);
        Assert.Empty(AnalyticsLines);
        Assert.True(AdsMgr.Instance.IsReadyReward());
    }

    [Theory]
    [InlineData(LanguageType.English, "Watch to the end for your reward", "Reward in 1 s")]
    [InlineData(LanguageType.ChineseSimplified, "看完即可获得奖励", "1秒后获得奖励")]
    public void The_stand_in_advertisement_speaks_the_game_language(LanguageType language, string headline, string countdown)
    {
        LanguageMgr.type = language;
        AdsMgr.Instance.ShowReward("double", () => paid++);
        host.Frame(Frame);

        string TextAt(string path) => desktop.Showing!.Transform.Find(path)!.GameObject.GetComponent<Text>()!.Content;
        Assert.Equal(headline, TextAt("#/card/headline"));
        Assert.Equal(countdown, TextAt("#/countdownBack/countdown"));
        // The placement tag is ours, for the log; the player never sees it.
        Assert.DoesNotContain(desktop.Showing!.GameObject.GetComponentsInChildren<Text>(), t => t.Content.Contains("double"));
    }

    [Fact]
    public void The_countdown_runs_in_real_time_whatever_the_time_scale()
    {
        Time.TimeScale = 0f;
        AdsMgr.Instance.ShowReward("double", () => paid++);

        // 70 frames are about 1.17 s of real time. Scaled time would stand still at a scale of 0
        // and the reward would never come.
        host.RunFrames(70, Frame);

        Assert.Equal(1, paid);
    }

    [Fact]
    public void Every_analytics_event_is_one_valid_json_line_in_the_data_folder()
    {
        // Read only for its side effect: the getter sets up the bridge before the static Event
        // calls below.
        _ = AdsMgr.Instance;

        AdsMgr.Event("gt_init_info", "coin_left", "300000", "diamond_left", "0");
        AdsMgr.Event("gt_guide", "guide_id", "a \"quoted\" \\ value");
        // Sent straight to the host, past the bridge that builds JSON from key and value pairs.
        // Text that does not parse is kept as a JSON string under "params", so the line as a whole
        // stays valid.
        desktop.Call("Event", "raw", "not json");

        var lines = AnalyticsLines;
        Assert.Equal(3, lines.Length);
        var docs = lines.Select(l => JsonDocument.Parse(l)).ToList();
        Assert.Equal("300000", docs[0].RootElement.GetProperty("params").GetProperty("coin_left").GetString());
        Assert.Equal("a \"quoted\" \\ value", docs[1].RootElement.GetProperty("params").GetProperty("guide_id").GetString());
        Assert.Equal("not json", docs[2].RootElement.GetProperty("params").GetString());
        docs.ForEach(d => d.Dispose());
    }

    [Fact]
    public async Task A_named_pipe_in_place_of_the_analytics_file_never_holds_the_game()
    {
        Directory.CreateDirectory(folder);
        SpecialFiles.MakePipe(desktop.Analytics.Path);
        using var log = new Texts.LogCapture();

        // Opening a pipe that has no reader can block for ever, so the calls run on another task
        // and the test waits 20 s at most instead of hanging.
        var sending = Task.Run(() =>
        {
            desktop.Call("Event", "gt_init_info", "{}");
            desktop.Call("Event", "gt_guide", "{}");
        });

        Assert.Same(sending, await Task.WhenAny(sending, Task.Delay(TimeSpan.FromSeconds(20))));
        // Two events were sent but one error is expected, so the failure is reported once and not
        // per event.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("Analytics cannot be written"));
    }
}
