using Brimvale.Game.Tests.Files;

namespace Brimvale.Game.Tests.Startup;

/// <summary>
/// The device clock moved between runs of the real game: what the daily reset and the offline-income gate see.
/// Each run boots on the same data folder at its own local time, plays a few seconds (the daily reset checks every
/// 2 s) and quits.
/// </summary>
public class MovedClockBootTests
{
    private const string DailyCounter = "ProportionCount";
    private static readonly DateTime Today = new(2024, 6, 1, 9, 30, 0);

    /// <summary>What one run saw: the daily counter after its first reset check, and whether the clock read behind the last save at boot.</summary>
    private sealed record Seen(int Counter, bool BehindLastPlay);

    [Fact]
    public void A_run_at_year_2100_blocks_the_offline_gate_for_one_return_only_and_no_daily_reset_waits_for_2100()
    {
        using var folder = new TempFolder();
        Play(folder, Today, setCounter: 3);

        Assert.Equal(new Seen(0, false), Play(folder, new DateTime(2100, 1, 1, 10, 0, 0), setCounter: 5));
        // Back to the right date: the clock reads behind the 2100 save, so this return pays no offline income, and
        // the day stamp from 2100 is replaced without a reset.
        Assert.Equal(new Seen(5, true), Play(folder, Today.AddHours(1)));
        Assert.Equal(new Seen(5, false), Play(folder, Today.AddHours(2)));
        Assert.Equal(new Seen(0, false), Play(folder, Today.AddDays(1)));
    }

    [Fact]
    public void A_clock_set_back_a_day_and_forward_again_resets_the_daily_counters_only_on_the_real_next_day()
    {
        using var folder = new TempFolder();
        Play(folder, Today, setCounter: 3);

        Assert.Equal(new Seen(3, true), Play(folder, Today.AddDays(-1), setCounter: 4));
        Assert.Equal(new Seen(4, false), Play(folder, Today.AddMinutes(1)));
        Assert.Equal(new Seen(0, false), Play(folder, Today.AddDays(1)));
    }

    [Fact]
    public void A_clock_at_the_first_day_of_1970_gives_sound_times_and_the_next_run_at_today_plays_normally()
    {
        using var folder = new TempFolder();
        var early = new DateTime(1970, 1, 1, 0, 0, 30);
        double leftToday = 0, online = -1;
        int dayNumber = 0;
        SaveFolderRun.Play(folder.Path, run =>
        {
            run.Frames(2.5f);
            ITime.OfflineTime();
            run.Clock.Advance(TimeSpan.FromSeconds(10));
            leftToday = TimeUtility.GetTodayLeftSeconds();
            online = ITime.OnlineTime();
            dayNumber = TimeUtility.GetCurrentDays();
        }, early);

        Assert.Equal(86_400 - 40, leftToday, 3);
        Assert.Equal(10, online, 3);
        Assert.Equal(-3287, dayNumber); // 1970-01-01 is 3287 days before 1979-01-01
        Assert.Equal(new Seen(0, false), Play(folder, Today));
    }

    [Fact]
    public void Time_since_a_stored_moment_in_the_future_is_zero_and_a_timer_never_shows_more_than_its_length()
    {
        var now = Today;
        Assert.Equal(0, MovedClock.SecondsSince(now.AddHours(3), now));
        Assert.Equal(90, MovedClock.SecondsSince(now.AddSeconds(-90), now));
        Assert.Equal(0, MovedClock.SecondsSince(4_000_000_000L, 1_700_000_000L));
        Assert.Equal(300, MovedClock.SecondsLeft(4_000_000_000L, 1_700_000_000L, 300));
        Assert.Equal(1_700_000_300L, MovedClock.TrustedEnd(4_000_000_000L, 1_700_000_000L, 300));
        Assert.Equal(1_700_000_200L, MovedClock.TrustedEnd(1_700_000_200L, 1_700_000_000L, 300));
        Assert.Equal(0, MovedClock.SecondsLeft(1_600_000_000L, 1_700_000_000L, 300));
        Assert.Equal(120, MovedClock.SecondsLeft(now.AddSeconds(120), now, 300));
        // At the ends of the range nothing wraps: the smallest stamp is long past, the largest far ahead.
        Assert.Equal(0, MovedClock.SecondsLeft(long.MinValue, 1_700_000_000L, 300));
        Assert.Equal(long.MaxValue, MovedClock.SecondsSince(long.MinValue, 1_700_000_000L));
        Assert.False(MovedClock.IsFromWrongClock(long.MinValue, 1_700_000_000L));
        Assert.Equal(300, MovedClock.SecondsLeft(long.MaxValue, -1_700_000_000L, 300));
    }

    /// <summary>One run: boot at <paramref name="localNow"/>, frames past the first daily-reset check, optionally set the counter, quit.</summary>
    private static Seen Play(TempFolder folder, DateTime localNow, int? setCounter = null)
    {
        Seen? seen = null;
        SaveFolderRun.Play(folder.Path, run =>
        {
            bool behind = MovedClock.IsBehindLastPlay(DataMgr.data.TheLastGameTimestamp, ITime.TimeMilliseconds(false));
            run.Frames(2.5f);
            seen = new Seen(DataMgr.GetTomorrowReset(DailyCounter), behind);
            if (setCounter is int value) DataMgr.data.tomorrowReset[DailyCounter] = value;
        }, localNow);
        return seen!;
    }
}
