/*
 * Covers the developer aids at two levels. DeveloperBootTests goes through the whole boot and
 * checks that the option or the developer file decides whether the aids exist. DeveloperAidsTests
 * builds the switch object, the frame-rate label, the tap counter and the log viewer by hand on a
 * bare engine. There a test sets fields on GAAwake and calls Init, which writes into static game
 * data and shared tables, so the constructor starts from clean state and Dispose restores what
 * Init may have changed.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Brimvale.Game.Tests.Support;

namespace Brimvale.Game.Tests.Startup;

/// <summary>Developer aids through the real boot: off in a normal run, on with the option or the developer file.</summary>
public class DeveloperBootTests : BootFixture
{
    [Fact]
    public void A_normal_boot_has_no_developer_aids()
    {
        Boot();

        Assert.Null(GAAwake.Instance);
        Assert.Null(GameObject.Find(DeveloperTools.SwitchObjectName));
        Assert.Null(GameObject.Find("DevOverlay"));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(NewGame.Money, DataMgr.data.money);

        // The key is pressed as well because an overlay created only on demand would pass the
        // checks above.
        input.PressKey(KeyCode.F1);
        Frames(2);
        Assert.Null(GameObject.Find("DevOverlay"));
    }

    [Fact]
    public void The_developer_file_turns_the_aids_on_and_its_switches_apply_before_the_scenes()
    {
        // Written before Boot, which reads it while starting. No boot option is given, so the
        // presence of the file alone turns the aids on.
        File.WriteAllText(Path.Combine(dataFolder, DeveloperSettings.FileName),
            "{ \"coin\": 5000, \"diamond\": 7, \"titleLv\": 3, \"gameSpeed\": 2 }");

        Boot();

        // The coins are added to the money of a new game and do not replace it.
        Assert.Equal(NewGame.Money + 5000, DataMgr.data.money);
        Assert.Equal(7, DataMgr.data.diamond);
        Assert.Equal(3, DataMgr.data.titleLv);
        Assert.Equal(2f, Time.TimeScale);
        // The start-up analytics of the scene layer already see the granted money.
        Assert.Contains(hostActivity.events, e => e.Name == "gt_init_info" && e.Json.Contains((Data_Normal.data[0].initialmoney + 5000).ToString()));
    }

    [Fact]
    public void With_the_option_F1_shows_the_log_viewer_and_F3_hides_the_frame_rate()
    {
        Boot(new GameBootOptions { Developer = true, Local = true });
        var overlay = GameObject.Find("DevOverlay")!.Transform;
        var console = overlay.Find("console")!.GameObject;
        var fps = overlay.Find("fps")!.GameObject;
        Assert.False(console.ActiveSelf);
        Assert.True(fps.ActiveSelf);

        // Both keys act as toggles from the states asserted above: the console starts hidden and
        // the frame rate starts visible.
        input.PressKey(KeyCode.F1);
        input.PressKey(KeyCode.F3);
        Frames(2);

        Assert.True(console.ActiveSelf);
        Assert.False(fps.ActiveSelf);
    }
}

/// <summary>The switch object, the frame-rate label, the corner tap counter and the log viewer.</summary>
public sealed class DeveloperAidsTests : IDisposable
{
    private readonly ScriptedInput input = new();
    private readonly EngineHost host;
    /// <summary>
    /// Copied in the enumeration order of the stage table. Dispose and the paint test walk the
    /// table in the same order and match entries by index, so no stage may be added or removed
    /// during a test.
    /// </summary>
    private readonly float[] savedColorRates = Data_Stage.data.Values.Select(s => s.colorRate).ToArray();
    private readonly float savedColorRate1 = Data_Normal.data[0].ColorRate1;

    public DeveloperAidsTests()
    {
        host = new EngineHost(new EngineOptions { Input = input });
        // Update callbacks, player data, statistics and event listeners are static, so whatever an
        // earlier test left there has to go before this one starts.
        UpdateMgr.ClearAll();
        DataMgr.ResetForTests();
        Statistics.ResetForTests();
        GameEvent.ClearAll();
        DataMgr.data = new Player();
    }

    public void Dispose()
    {
        int i = 0;
        // The stage table is shared by the whole test process. Without this, forced rates of 0 or
        // 1 would leak into later tests.
        foreach (var stage in Data_Stage.data.Values) stage.colorRate = savedColorRates[i++];
        Data_Normal.data[0].ColorRate1 = savedColorRate1;
        GAAwake.Instance = null;
        PlayerGuidanceMgr.EditorForceIgnoreGuide = false;
        TitleTaskHelper.ignoreTitleTaskUpgradeLimit = false;
        DataMgr.ResetForTests();
    }

    private static GAAwake Switches() => new GameObject("GAAwake").AddComponent<GAAwake>();

    /// <summary>
    /// Gives the id of a part of the wanted type, passing over the first skip matches. First throws
    /// when none is left, so a gap in the table fails the test at once.
    /// </summary>
    private static int PartOfType(int type, int skip = 0) => Data_Part.data.Where(p => p.Value.Type == type).Skip(skip).First().Key;

    [Fact]
    public void Part_pairs_grant_their_count_and_a_count_of_zero_grants_one()
    {
        int a = PartOfType(1), b = PartOfType(2);
        var switches = Switches();
        // X holds the part id and Y the count. The pair (a, 0) must still grant one part, while
        // (b, 3) grants three.
        switches.partsId = new[] { new Vector2(a, 0f), new Vector2(b, 3f) };

        switches.Init();

        Assert.Equal(1, DataCarMgr.GetOwnPartCount(a));
        Assert.Equal(3, DataCarMgr.GetOwnPartCount(b));
    }

    [Fact]
    public void All_parts_grants_five_of_every_part_but_the_bodies()
    {
        var switches = Switches();
        switches.allPart = true;

        switches.Init();

        // Type 0 marks the bodies, which must stay at zero. The loop covers the full table, so a
        // part type that is left out is noticed too.
        foreach (var (id, part) in Data_Part.data)
            Assert.Equal(part.Type == 0 ? 0 : 5, DataCarMgr.GetOwnPartCount(id));
    }

    [Fact]
    public void Switches_left_at_zero_change_nothing_and_the_flags_are_copied()
    {
        // The whole player is compared as text, so a change to any saved field shows up without
        // naming the fields here.
        var before = SaveJson.Serialize(DataMgr.data);
        var switches = Switches();
        switches.jumpGuide = true;
        switches.ignoreTitleTaskLimit = true;

        switches.Init();

        Assert.Equal(before, SaveJson.Serialize(DataMgr.data));
        Assert.True(PlayerGuidanceMgr.EditorForceIgnoreGuide);
        Assert.True(TitleTaskHelper.ignoreTitleTaskUpgradeLimit);
        Assert.Same(switches, GAAwake.Instance);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void Forced_paint_drops_open_every_paint_stage_and_leave_the_others_shut(bool left, float colorRate1)
    {
        var switches = Switches();
        switches.dropPaintColor = true;
        switches.leftPaintColor = left;

        switches.Init();

        int i = 0;
        foreach (var stage in Data_Stage.data.Values)
            Assert.Equal(savedColorRates[i++] > 0f ? 1f : 0f, stage.colorRate);
        Assert.Equal(colorRate1, Data_Normal.data[0].ColorRate1);
    }

    [Fact]
    public void A_broken_developer_file_is_logged_and_changes_nothing()
    {
        string folder = Path.Combine(Path.GetTempPath(), "brimvale-dev-" + Guid.NewGuid().ToString("N"));
        string previous = GameContext.PersistentDataPath;
        Directory.CreateDirectory(folder);
        var errors = new List<string>();
        void OnLog(LogLevel level, string text)
        {
            if (level == LogLevel.Error) errors.Add(text);
        }
        // Log.Message is static, so the handler is removed in the finally block even when an
        // assertion fails.
        Log.Message += OnLog;
        try
        {
            GameContext.PersistentDataPath = folder;
            // The JSON breaks off after the key, so parsing fails with no value for coin.
            File.WriteAllText(DeveloperSettings.FilePath, "{ \"coin\": ");
            var switches = Switches();

            DeveloperSettings.ApplyTo(switches);

            Assert.Equal(0, switches.coin);
            Assert.Single(errors);
        }
        finally
        {
            Log.Message -= OnLog;
            GameContext.PersistentDataPath = previous;
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_frame_rate_climbs_while_its_slots_fill_and_a_range_of_zero_keeps_one_slot()
    {
        var fps = new GameObject("fps").AddComponent<FPS>();
        fps.frameRange = 4;
        var averages = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            // A frame of 0.02 s is 50 frames per second. The sum is divided by all four slots even
            // while some are empty: 50/4 gives 12, 100/4 gives 25, 150/4 gives 37, then 200/4
            // gives 50. Fractions are cut off, and the fifth frame replaces a slot, so the average
            // holds at 50.
            host.Frame(0.02f);
            averages.Add(fps.AverageFPS);
        }
        Assert.Equal(new[] { 12, 25, 37, 50, 50 }, averages);

        fps.frameRange = 0;
        // The next frame raises the range from 0 to 1, which avoids a division by zero. The old
        // slots are dropped, so the average is that of this frame alone: 1/0.04 = 25.
        host.Frame(0.04f);
        Assert.Equal(1, fps.frameRange);
        Assert.Equal(25, fps.AverageFPS);
    }

    [Theory]
    [InlineData(5, "1次")]
    [InlineData(6, null)]
    public void The_corner_counter_logs_its_first_stage_after_exactly_five_bottom_left_taps(int taps, string? expected)
    {
        new GameObject("gm").AddComponent<GM>();
        var lines = new List<string>();
        void OnLog(LogLevel level, string text) => lines.Add(text);
        Log.Message += OnLog;
        try
        {
            for (int i = 0; i < taps; i++)
            {
                input.Tap(new Vector2(20f, 20f));
                // Frames run after each tap so that it is handled as a tap of its own and not
                // merged with the next.
                host.RunFrames(2);
            }
            // Only what the closing tap in the bottom right corner logs is judged. After five taps
            // it logs the first stage; a sixth makes the count wrong and it logs nothing.
            lines.Clear();
            input.Tap(new Vector2(Screen.Width - 20f, 20f));
            host.RunFrames(2);
        }
        finally
        {
            Log.Message -= OnLog;
        }

        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, lines);
    }

    [Fact]
    public void The_log_viewer_lists_only_what_was_logged_while_it_was_enabled()
    {
        Log.Info("before the viewer");
        var overlay = Brimvale.Game.Art.UI.Dev.DevOverlayLayout.Build();
        // Adding the component enables it, and from here on it collects messages. The line logged
        // before this point must therefore be missing from the list.
        var console = overlay.AddComponent<GameConsole>();
        Log.Info("first");
        Log.Warning("second");

        console.ShowLog();
        host.Frame(1f / 60f);

        // Each message is one child of the scroll content, in the order logged, with its text set
        // between line breaks after the separator.
        var content = overlay.Transform.Find("console/view/scroll")!.GameObject.GetComponent<ScrollRect>()!.Content!;
        var listed = Enumerable.Range(0, content.ChildCount).Select(i => content.GetChild(i).GameObject.GetComponent<Text>()!.Content).ToList();
        Assert.Equal(2, listed.Count);
        Assert.StartsWith(GameConsole.Separator, listed[0]);
        Assert.Contains("\nfirst\n", listed[0]);
        Assert.Contains("\nsecond\n", listed[1]);
        Assert.DoesNotContain(listed, l => l.Contains("before the viewer"));

        console.ClearLog();
        host.Frame(1f / 60f);
        Assert.Empty(console.logArray);
        Assert.Equal(0, content.ChildCount);
    }
}
