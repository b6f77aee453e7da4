
/*
 * Checks when the daily reset runs and what it clears. Frames add up in DataMgr.resetTime; once
 * that passes 2 seconds, the saved day stamp is compared with the fake clock, and a new day clears
 * the counters, draws daily tasks and writes a new stamp. Frames don't move the fake clock, so a
 * test controls elapsed frame time and the calendar separately. The last test exercises the day
 * gate alone, without booting a save.
 */
namespace Brimvale.Game.Tests.Core;

public class DailyResetTests : CoreGameFixture
{
    /// <summary>
    /// Null means the key was never written, which keeps "no reset yet" apart from a stored text.
    /// </summary>
    private string? Stamp => store.HasKey(SaveKeys.PlayerDataSpace) ? store.GetString(SaveKeys.PlayerDataSpace) : null;

    [Fact]
    public void A_fresh_install_resets_once_a_little_over_2_seconds_have_passed()
    {
        Boot();
        player.tomorrowReset["ProportionCount"] = 4;
        player.taskSystemData.initTag = true; // a task system already started, so only the day change draws
        player.taskSystemData.hadGetDailyTaskRootReward = true;

        // Four frames make exactly 2.0 seconds, which is not yet over the limit. The fifth reaches
        // 2.5, triggers the check and leaves 0.5 in the timer.
        host.RunFrames(4, 0.5f);
        Assert.Null(Stamp);
        Assert.Equal(4, player.tomorrowReset["ProportionCount"]);

        host.Frame(0.5f);
        Assert.Equal("2024-03-05 14:07:09", Stamp);
        Assert.Equal(0, player.tomorrowReset["ProportionCount"]);
        Assert.Equal(0.5f, DataMgr.resetTime, 3);
        Assert.Equal(1, DailyDraws);
        Assert.False(player.taskSystemData.hadGetDailyTaskRootReward);
    }

    [Fact]
    public void The_check_interval_carries_its_remainder()
    {
        Boot();

        host.RunFrames(3, 0.7f);
        // Three frames of 0.7 make 2.1, leaving 0.1; the next three bring it to 2.2, leaving 0.2.
        // Setting the timer to zero instead would lose that surplus.
        Assert.Equal(0.1f, DataMgr.resetTime, 3);

        host.RunFrames(3, 0.7f);
        Assert.Equal(0.2f, DataMgr.resetTime, 3);
    }

    [Fact]
    public void A_new_day_clears_the_daily_counters_once_and_keeps_their_keys()
    {
        // A stamp from the same morning, stored before boot, makes the first 5 seconds of checks
        // find no new day.
        store.SetString(SaveKeys.PlayerDataSpace, "2024-03-05 09:00:00");
        Boot();
        player.taskSystemData.initTag = true;
        player.tomorrowReset["ProportionCount"] = 3;
        player.tomorrowReset["other"] = 1;
        var counters = player.statisticsData;
        counters.GetCoinCount = 9;
        counters.CarList.Add(1001);
        counters.TodayGetCoinCount = 4;
        counters.TodayPlayStageCount["2"] = 1;
        counters.TodayCostPropsCount["1"] = 500;
        counters.TodayLookAdvertisingCount = 2;
        counters.TodayRebuildCount = 1;

        host.RunFrames(10, 0.5f);
        Assert.Equal(3, player.tomorrowReset["ProportionCount"]);
        Assert.Equal(0, DailyDraws);

        // The date changes here, and the next 2.5 seconds of frames contain one check.
        SetLocalNow(new DateTime(2024, 3, 6, 0, 0, 1));
        host.RunFrames(5, 0.5f);

        Assert.Equal(new Dictionary<string, int> { ["ProportionCount"] = 0, ["other"] = 0 }, player.tomorrowReset);
        Assert.Empty(counters.TodayPlayStageCount);
        Assert.Equal(0, Statistics.GetTodayCostPropsCount(1));
        Assert.Equal(0, counters.TodayLookAdvertisingCount);
        Assert.Equal(0, counters.TodayRebuildCount);
        // Lifetime figures survive the reset, and so does TodayGetCoinCount in spite of its name.
        Assert.Equal(9, counters.GetCoinCount);
        Assert.Equal(new[] { 1001 }, counters.CarList);
        Assert.Equal(4, counters.TodayGetCoinCount);
        Assert.Equal("2024-03-06 00:00:01", Stamp);
        Assert.Equal(1, DailyDraws);

        player.tomorrowReset["ProportionCount"] = 2;
        // Ten more seconds bring several checks, but the renewed stamp keeps the gate closed, so
        // the new count stays.
        host.RunFrames(20, 0.5f);
        Assert.Equal(2, player.tomorrowReset["ProportionCount"]);
        Assert.Equal(1, DailyDraws);
    }

    /// <summary>
    /// Another day of the month opens the gate even after one minute. The same day number a month
    /// earlier opens it through the 24-hour rule, and a stamp later than now on the same day keeps
    /// it closed. The default answers for a missing stamp, while unreadable text opens the gate
    /// even when the default is false.
    /// </summary>
    public static TheoryData<string?, DateTime, bool, bool> Gates => new()
    {
        // stamp, local now, default, answer
        { "2024-03-04 23:59:00", new DateTime(2024, 3, 5, 0, 0, 0), false, true },
        { "2024-03-05 00:01:00", new DateTime(2024, 3, 5, 23, 59, 59), true, false },
        { "2024-02-05 12:00:00", new DateTime(2024, 3, 5, 12, 0, 0), false, true },
        { "2024-03-05 12:00:00", new DateTime(2024, 3, 5, 8, 0, 0), true, false },
        { "2024-03-04 12:00:00", new DateTime(2024, 3, 5, 11, 0, 0), false, true },
        { null, new DateTime(2024, 3, 5, 12, 0, 0), true, true },
        { null, new DateTime(2024, 3, 5, 12, 0, 0), false, false },
        { "", new DateTime(2024, 3, 5, 12, 0, 0), false, false },
        { "not a date", new DateTime(2024, 3, 5, 12, 0, 0), false, true },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void The_day_gate_opens_on_another_day_of_the_month_or_after_24_hours(string? stamp, DateTime now, bool fallback, bool expected)
    {
        // For a null stamp the key is left out altogether, which is the case where the default
        // decides.
        if (stamp != null)
            store.SetString("gate", stamp);
        SetLocalNow(now);

        Assert.Equal(expected, ITime.LoginSpacing("gate", fallback));
    }
}
