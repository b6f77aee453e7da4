/*
 * Drives AdsMgr from both sides: the game's calls go in through ShowReward, Event and
 * CallVibrator, and the host's messages come in through activity.Send. The recording host's calls
 * and events lists show what went out, tips collects what UIHelp.Shown announced, and the Pay
 * callback counts rewards in paid. Much of this state is global, so the constructor resets and
 * rebuilds it for each test, and Dispose takes the listeners off before resetting it again.
 */
using System.Text.Json;
using Brimvale.Engine;
using Brimvale.Engine.Storage;

namespace Brimvale.Game.Tests.Startup;

/// <summary>The bridge to the host: rewarded advertisements, the messages back, analytics and vibration.</summary>
public sealed class AdsBridgeTests : IDisposable
{
    private readonly EngineHost host;
    private readonly RecordingHost activity = new();
    private readonly IDisposable installed;
    private readonly List<string> tips = new();
    private int paid;

    public AdsBridgeTests()
    {
        GameState.Reset();
        host = new EngineHost();
        GameContext.Store = new MemorySettingsStore();
        DataMgr.data = new Player();
        Statistics.Init();
        UIHelp.Shown += tips.Add;
        installed = activity.Install();
    }

    public void Dispose()
    {
        UIHelp.Shown -= tips.Add;
        installed.Dispose();
        GameState.Reset();
    }

    private static AdsMgr Bridge => AdsMgr.Instance;

    private void Pay() => paid++;

    [Fact]
    public void Requests_while_no_advertisement_is_ready_are_counted_and_tipped_and_keep_no_reward()
    {
        activity.ready = false;

        Bridge.ShowReward("double", Pay);
        Bridge.ShowReward("double", Pay);
        // Both requests were turned away, so this success must find no callback waiting; a kept
        // one would raise paid above 0.
        activity.Send("RewardSuccess");

        Assert.Equal(2, DataMgr.data.statisticsData.TodayLookAdvertisingCount);
        Assert.Equal(new[] { "Common_16", "Common_16" }, tips);
        Assert.DoesNotContain(activity.calls, c => c.StartsWith("ShowReward", StringComparison.Ordinal));
        Assert.Equal(0, paid);
    }

    [Fact]
    public void A_success_pays_once_and_reports_the_placement_even_when_the_host_repeats_it()
    {
        Bridge.ShowReward("double", Pay);
        Assert.Contains("ShowReward double", activity.calls);

        activity.Send("RewardSuccess");
        activity.Send("RewardSuccess");

        Assert.Equal(1, paid);
        Assert.Equal(new[] { ("ad_click", "{\"ad_pos\":\"double\"}") }, activity.events);
    }

    [Fact]
    public void A_failure_grants_nothing_and_settles_the_request()
    {
        Bridge.ShowReward("double", Pay);

        activity.Send("RewardFail");
        // A late success shows that the failure dropped the callback, not merely that it left it
        // unpaid.
        activity.Send("RewardSuccess");

        Assert.Equal(0, paid);
        Assert.Empty(activity.events);
    }

    [Fact]
    public void Messages_that_do_not_carry_the_hosts_token_are_refused()
    {
        Bridge.ShowReward("offline", Pay);

        // A newly made token is not the one the host holds. The refusal must also leave the
        // request pending, because the real message below still has to pay.
        Bridge.OnHostMessage(new HostMessageToken(), "RewardSuccess", "");
        Assert.Equal(0, paid);

        activity.Send("RewardSuccess");
        Assert.Equal(1, paid);
    }

    [Theory]
    [InlineData("plain")]
    [InlineData("say \"hi\"")]
    [InlineData("C:\\cars\\")]
    [InlineData("line\nbreak")]
    public void Analytics_values_survive_any_character(string value)
    {
        _ = Bridge;

        AdsMgr.Event("gt_test", "car_id", "3", "note", value);

        var (name, json) = Assert.Single(activity.events);
        Assert.Equal("gt_test", name);
        using var parsed = JsonDocument.Parse(json);
        Assert.Equal("3", parsed.RootElement.GetProperty("car_id").GetString());
        Assert.Equal(value, parsed.RootElement.GetProperty("note").GetString());
    }

    [Fact]
    public void Vibration_every_frame_passes_on_one_request_per_twentieth_of_a_second()
    {
        var bridge = Bridge;
        // Sixty frames of 1/60 s make one second. One request per 1/20 s is one in three frames,
        // so about 20 pass; the range of 19 to 21 allows for rounding in the summed frame times.
        for (int i = 0; i < 60; i++)
        {
            host.Frame(1f / 60f);
            bridge.CallVibrator(50);
        }

        int passed = activity.calls.Count(c => c == "setVibrator 50");
        Assert.InRange(passed, 19, 21);
    }

    [Fact]
    public void A_reload_request_asks_the_host_to_load_again_twenty_seconds_later()
    {
        _ = Bridge;
        activity.Send("Reload");

        // 1140 frames are 19 seconds, still too early. The 61 that follow bring the total to 1201,
        // one frame past 20 seconds.
        host.RunFrames(19 * 60, 1f / 60f);
        Assert.DoesNotContain("LoadReward", activity.calls);
        host.RunFrames(61, 1f / 60f);
        Assert.Contains("LoadReward", activity.calls);
    }
}
