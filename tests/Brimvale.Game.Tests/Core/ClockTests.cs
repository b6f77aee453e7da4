
/*
 * Pins the text and number results of the time helpers in ITime and TimeUtility. The tests use the
 * fake clock and memory store of CoreGameFixture, where local time runs eight hours ahead of UTC,
 * so results don't depend on the machine. Pure formatting tests pass in a duration, while the
 * others move the clock first and then read it through the helpers.
 */
namespace Brimvale.Game.Tests.Core;

public class ClockTests : CoreGameFixture
{
    /// <summary>
    /// Hours appear only from 3600 seconds on and never roll over into days, so 360,000 reads as
    /// 100 hours. A negative value keeps its sign in the seconds field, giving 00:-05.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(3661, "01:01:01")]
    [InlineData(360_000, "100:00:00")]
    [InlineData(-5, "00:-05")]
    [InlineData(0, "00:00")]
    public void Durations_read_as_a_clock(int seconds, string expected)
    {
        Assert.Equal(expected, ITime.TimeSecondToString(seconds));
        Assert.Equal(expected, ITime.TimeSecondToString((long)seconds));
    }

    /// <summary>
    /// At most two units are shown, and units that are zero are passed over: 90,061 is 1 day, 1
    /// hour, 1 minute and 1 second but stops after the hour, while one day and 7 seconds goes
    /// straight from days to seconds. Fractions are cut, so 45.9 gives 45.
    /// </summary>
    [Theory]
    [InlineData(90_061, "1天1小时")]
    [InlineData(86_400 + 120, "1天2分")]
    [InlineData(86_400 + 7, "1天7秒")]
    [InlineData(172_800, "2天")]
    [InlineData(3605, "1小时5秒")]
    [InlineData(3660, "1小时1分")]
    [InlineData(7200, "2小时")]
    [InlineData(61, "1分1秒")]
    [InlineData(120, "2分")]
    [InlineData(45.9, "45秒")]
    [InlineData(0, "0秒")]
    public void Duration_texts_use_the_largest_unit_and_the_next_one_when_present(double seconds, string expected)
    {
        // The unit words depend on this static, so it is set before any text is made.
        LanguageMgr.type = LanguageType.ChineseSimplified;

        Assert.Equal(expected, TimeUtility.ToString(seconds));
        Assert.Equal(expected, TimeUtility.ToStringPro(seconds));
    }

    [Fact]
    public void Duration_texts_follow_the_current_language()
    {
        LanguageMgr.type = LanguageType.English;

        Assert.Equal("1D1H", TimeUtility.ToString(90_061));
        Assert.Equal("45S", TimeUtility.ToString(45));
    }

    [Fact]
    public void Colon_texts_show_whole_hours_minutes_and_seconds()
    {
        // 3725.9 is 1 hour, 2 minutes and 5.9 seconds; the fraction is dropped, not rounded.
        // Unlike the clock text above, the hours stay even at zero.
        Assert.Equal("01:02:05", TimeUtility.ToColonString(3725.9));
        Assert.Equal("00:00:00", TimeUtility.ToColonString(0));
    }

    /// <summary>
    /// The flag chooses the unit: false gives seconds rounded to nearest, so 400 ms goes down and
    /// 600 ms goes up, and true gives exact milliseconds.
    /// </summary>
    [Theory]
    [InlineData(400, 1_700_000_000L)]
    [InlineData(600, 1_700_000_001L)]
    public void Unix_seconds_round_to_the_nearest_second(int millisecondsPast, long expected)
    {
        clock.UtcNow = DateTimeOffset.FromUnixTimeSeconds(1_700_000_000).UtcDateTime.AddMilliseconds(millisecondsPast);

        Assert.Equal(expected, ITime.TimeMilliseconds(false));
        Assert.Equal(1_700_000_000_000L + millisecondsPast, ITime.TimeMilliseconds(true));
    }

    [Fact]
    public void Unix_time_is_read_in_UTC_and_days_in_local_time()
    {
        // 23:00 local is 15:00 UTC. In local time that is one whole day after 1 January 1979 plus
        // 82,800 seconds, with 3600 left until midnight.
        SetLocalNow(new DateTime(1979, 1, 2, 23, 0, 0));

        Assert.Equal(new DateTimeOffset(1979, 1, 2, 15, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(), ITime.TimeMilliseconds(false));
        Assert.Equal(1, TimeUtility.GetCurrentDays());
        Assert.Equal(3600, TimeUtility.GetTodayLeftSeconds(), 6);
        Assert.Equal(3600, ITime.TimeFromTomorrow(), 6);
        Assert.Equal(86_400 + 82_800, TimeUtility.Current, 6);
    }

    [Fact]
    public void Day_helpers_count_whole_days_from_1979()
    {
        // One second short of two days still counts as one.
        Assert.Equal(1, TimeUtility.GetDays(172_799));
        Assert.Equal(-1, TimeUtility.GetDays(-86_400));
        Assert.Equal(172_800, TimeUtility.GetSeconds(2));
        // A day number stands for its local midnight, so from 14:07:09 the next day is 9 hours, 52
        // minutes and 51 seconds away.
        Assert.Equal(new DateTime(2024, 3, 6) - StartLocal, TimeUtility.GetLeftSeconds(TimeUtility.GetCurrentDays() + 1));
    }

    [Fact]
    public void Differences_are_negative_when_the_first_time_is_earlier()
    {
        var a = new DateTime(2024, 1, 1, 12, 0, 0);

        // The result is the first time minus the second; the remaining-time helper likewise takes
        // now from its target, so a past target is negative.
        Assert.Equal(-90, ITime.TimeContrastSecond(a, a.AddSeconds(90)));
        Assert.Equal(1.5, ITime.TimeContrastDay(a.AddHours(36), a));
        Assert.Equal(-30, TimeUtility.GetLeftSeconds(StartLocal.AddSeconds(-30)));
    }

    [Fact]
    public void Day_stamps_are_written_in_local_time()
    {
        ITime.LoginSpaceComplete("stamp");
        ITime.OfflineTime();
        // The clock moves only after both stamps are written: the first must still show the
        // starting time, and the second must give 75 elapsed seconds.
        clock.Advance(TimeSpan.FromSeconds(75));

        Assert.Equal("2024-03-05 14:07:09", store.GetString("stamp"));
        Assert.Equal(75, ITime.OnlineTime());
    }

    [Fact]
    public void No_offline_stamp_gives_no_online_time()
    {
        Assert.Equal(0, ITime.OnlineTime());
    }
}
