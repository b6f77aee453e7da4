/*
 * Checks the timed income boost from the advertisement tap to its expiry. WatchBoostAd taps the
 * panel's button and sends the host's reward message, after which the tests read the saved
 * DoubleAdData, DoubleAdMgr and the panel's texts. The panel has to be open before WatchBoostAd is
 * called. Time moves in two ways: frames drive the countdown, while the fixture's clock, moved
 * between pause and resume or across a day, drives the recount and the daily counter.
 */
using Brimvale.Engine.UI;
using Brimvale.Game.MainScreen;

namespace Brimvale.Game.Tests.Lot;

/// <summary>The boost panel's advertisement, the daily diamond award, the countdown and the recount on resume.</summary>
public class DoubleIncomeTests : LotFixture
{
    private const string Panel = "UIDouble";

    private static DoubleAdData Boost => DataMgr.data.doubleAdData;

    /// <summary>Taps the advertisement and has the host report it watched; no frame runs after the reward.</summary>
    private void WatchBoostAd()
    {
        Tap(Panel + "/#/ad");
        hostActivity.Send("RewardSuccess");
    }

    [Fact]
    public void The_main_screen_button_opens_the_panel_and_an_advertisement_adds_a_quarter_hour()
    {
        Boot();
        Tap(PathUI.UIMain + "/" + UIMainPaths.doubleBtn);
        Assert.True(IsOpen(Panel));

        WatchBoostAd();

        // One advertisement is worth 900 seconds, and the remaining seconds and the end time have
        // to move together, because both are saved.
        Assert.Equal(900, Boost.leftSeconds);
        Assert.Equal(StartLocal.AddSeconds(900), Boost.endTime);
        Assert.True(DoubleAdMgr.IsInDouble());
        Assert.Equal("15M", TextAt(Panel + "/#/slider/leftTime"));

        // The first counted second falls on the next frame.
        Frames(1);
        Assert.Equal("14M59S", TextAt(Panel + "/#/slider/leftTime"));
        Assert.Equal("14:59", TextAt(PathUI.UIMain + "/" + UIMainPaths.doubleText));
    }

    [Fact]
    public void A_dot_of_a_watched_advertisement_shows_its_whole_tick_beside_its_connector()
    {
        Boot();
        UIMgr.Open(Panel);
        WatchBoostAd();
        Frames(2);
        WatchBoostAd();
        Frames(30);
        Canvas.ForceUpdateCanvases();

        // Two advertisements were watched, so child 1, the second dot counting from 0, is the
        // latest one to be ticked.
        var second = At(Panel + "/#/dots").Transform.GetChild(1);
        var tick = second.Find("tick")!.GameObject.RectTransform!.GetWorldCorners();
        var line = second.Find("line")!.GameObject;
        Assert.True(line.ActiveSelf);
        // The connector is drawn after the tick; reaching into the dot it would hide the tick's left half.
        Assert.True(line.RectTransform!.GetWorldCorners()[2].X <= tick[0].X);
    }

    [Fact]
    public void The_time_left_never_passes_two_hours()
    {
        Boot();
        // 7000 + 900 would be 7900, so this start makes the 7200 limit cut in.
        Boost.leftSeconds = 7000;
        UIMgr.Open(Panel);

        WatchBoostAd();

        Assert.Equal(7200, Boost.leftSeconds);
    }

    [Fact]
    public void The_sixth_advertisement_of_a_day_grants_80_diamonds_once_and_the_next_day_counts_again()
    {
        Boot();
        UIMgr.Open(Panel);
        long diamonds = DataMgr.data.diamond;

        // Five watches stay one short of the award, which shows that nothing is paid early.
        for (int i = 0; i < 5; i++) WatchBoostAd();
        Assert.Equal(diamonds, DataMgr.data.diamond);
        WatchBoostAd();
        Assert.Equal(diamonds + 80, DataMgr.data.diamond);
        Assert.StartsWith("Reflesh Time:", TextAt(Panel + "/#/award"));
        WatchBoostAd();
        Assert.Equal(diamonds + 80, DataMgr.data.diamond);
        // The counter runs on past the award, so the seventh watch is still counted though it pays
        // nothing.
        Assert.Equal(7, Boost.todayWatchTime);

        // With the date changed, the next watch counts as 1 rather than 8, and the award text goes
        // back to its offer.
        clock.Advance(TimeSpan.FromDays(1));
        WatchBoostAd();
        Assert.Equal(1, Boost.todayWatchTime);
        Assert.Equal("Watch 6 videos to get <color=#55f844>80</color> Gems ", TextAt(Panel + "/#/award"));
    }

    /// <summary>
    /// The boost has 600 seconds left when the game is paused. An absence of 700 seconds uses it up
    /// and is held at 0 rather than -100; an absence of 500 leaves 100.
    /// </summary>
    [Theory]
    [InlineData(700, 0)]
    [InlineData(500, 100)]
    public void A_boost_runs_out_while_the_game_is_away(int awaySeconds, int left)
    {
        Boot();
        Boost.leftSeconds = 600;
        Boost.endTime = StartLocal.AddSeconds(600);
        host.Pause();
        clock.Advance(TimeSpan.FromSeconds(awaySeconds));

        host.Resume();

        Assert.Equal(left, Boost.leftSeconds);
        Assert.Equal(left > 0, DoubleAdMgr.IsInDouble());
    }

    [Fact]
    public void A_clock_moved_back_while_boosted_resets_the_boost()
    {
        Boot();
        Boost.leftSeconds = 600;
        Boost.endTime = StartLocal.AddSeconds(600);
        host.Pause();
        // After the move the saved end lies 3 hours and 10 minutes ahead while only 600 seconds
        // are left. That mismatch clears the boost and logs the error.
        clock.Advance(TimeSpan.FromHours(-3));

        host.Resume();

        Assert.Equal(0, Boost.leftSeconds);
        Assert.Contains("Double data reset!", Errors);
    }

    [Fact]
    public void The_countdown_takes_one_second_per_second_and_at_most_one_per_frame()
    {
        Boot();
        UIMgr.Open(Panel);
        WatchBoostAd();
        int start = Boost.leftSeconds;

        // The first frame takes one second at once and the 60 after it make up another, so 61
        // frames take two.
        Frames(61);
        Assert.Equal(start - 2, Boost.leftSeconds);

        // These three frames last 15 seconds together but take only 3, which brings the total from
        // 2 to 5.
        host.RunFrames(3, 5f);
        Assert.Equal(start - 5, Boost.leftSeconds);
    }
}
