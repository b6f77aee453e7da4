/*
 * Checks what the game pays for the time it was closed or paused. BootAfter writes a save whose
 * exit time lies a given number of seconds before the fixture's clock and then runs the real
 * start-up, which decides whether to open the offer panel. The tests read the result from three
 * places that share one state: the statics of Ad_OfflineIncome, the panel's texts and bar, and the
 * money and exit time in DataMgr.data. Expected values can be computed only after the boot,
 * because they depend on the income of the loaded lot.
 */
namespace Brimvale.Game.Tests.Lot;

/// <summary>Offline income through the real start-up on a save left some time ago, and through pause and resume.</summary>
public class OfflineIncomeTests : LotFixture
{
    private const string Panel = "Ad_OfflineIncome";

    /// <summary>A save of a lot that sells model 1001 at space 1, left <paramref name="awaySeconds"/> before the boot.</summary>
    private void BootAfter(double awaySeconds, Action<Player>? edit = null, DateTime? lastSaveLocal = null)
    {
        // The save must be complete before Boot reads it. The edit callback runs last in the
        // preparation, so a test can override or add to the standard lot. With awaySeconds 301 the
        // saved exit time is StartLocal minus 301 seconds.
        PrepareSave(StartLocal.AddSeconds(-awaySeconds), p =>
        {
            // The lot as the first session left it: space 1 bought, and its model owned.
            p.parkingAreas.Add(new ParkingAreaData { areaID = 1, isOpen = true, areaLevel = 1, openParkingIDs = { 1 } });
            p.parkingAreas.Add(new ParkingAreaData { areaID = 2, isOpen = true });
            p.ownParkings.Add(ParkingData.Create(1, 1));
            Own(1001);
            edit?.Invoke(p);
        }, lastSaveLocal);
        Boot();
    }

    /// <summary>
    /// Uses the game's own formula with the lot's present income, so these comparisons prove which
    /// seconds and which income were paid, not the formula itself. The formula is pinned by the
    /// fixed numbers of the test for 301 seconds at 1000.
    /// </summary>
    private static long Expected(long seconds) => OfflineRewardMgr.ComputeReward(seconds, ParkingMgr.GetAllParkingIncome());

    /// <summary>
    /// The limit is exclusive: 300 seconds still pay nothing, while other tests get an offer from
    /// 301. With nothing to offer, the exit time is reset to DateTime.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(299)]
    [InlineData(300)]
    public void Five_minutes_or_less_away_pays_nothing(int away)
    {
        BootAfter(away);

        Assert.False(IsOpen(Panel));
        Assert.Equal(DateTime.MaxValue, DataMgr.data.exitTime);
    }

    [Fact]
    public void The_offer_is_a_tenth_of_the_income_per_minute_away_raised_by_the_title_privilege()
    {
        Boot();
        Assert.Equal(1, DataMgr.data.titleLv);
        // 1000 a minute for 301 seconds is 5016.67, a tenth is 501.67, rounded to 502. Title level
        // 1 raises that by a tenth to 552.2, which ends as 552.
        Assert.Equal(552, OfflineRewardMgr.ComputeReward(301, 1000f)); // 501.67 -> 502, then x 1.1
    }

    [Fact]
    public void Closing_the_offer_collects_it_once()
    {
        BootAfter(301);
        long offer = Expected(301);
        Assert.True(offer > 0);
        Assert.True(IsOpen(Panel));
        // The expected amount goes through float to match the text on the panel. A float can't
        // hold every whole number above 16,777,216, so formatting the long directly could give
        // other digits for a large offer.
        Assert.Equal(UnitUtils.ConvertMoneyFormat((double)(float)offer), TextAt(Panel + "/#/num"));
        long before = DataMgr.data.money;

        Tap(Panel + "/#/close");
        // Closing has already paid the offer. This second request must add nothing, which the
        // exact balance below proves.
        OfflineRewardMgr.GetReward(false, default);

        Assert.False(IsOpen(Panel));
        Assert.Equal(before + offer, DataMgr.data.money);
        // The exit time has moved up to the moment of the boot, so the 301 seconds just paid are
        // no longer counted as absence.
        Assert.Equal(StartLocal, DataMgr.data.exitTime);
    }

    [Fact]
    public void The_advertisement_pays_the_offer_twice()
    {
        BootAfter(301);
        long before = DataMgr.data.money;

        Tap(Panel + "/#/ad");
        // The tap only starts the advertisement. The fixture then reports it as watched, and the
        // balance is checked after that.
        AdWatched();

        Assert.False(IsOpen(Panel));
        Assert.Equal(before + 2 * Expected(301), DataMgr.data.money);
    }

    [Fact]
    public void Three_hours_away_pay_half_an_hour_shown_against_the_cap()
    {
        BootAfter(3 * 3600);

        // 10800 seconds away are cut to 1800 before the reward is computed, so the time text reads
        // 0H30M and the bar is at 1800 / 1800 = 1.
        Assert.Equal(1800, Ad_OfflineIncome.Time);
        Assert.Equal(Expected(1800), Ad_OfflineIncome.Reward);
        Assert.Equal("0H30M<color=#ff0000>(upper limit 0.5hour)</color>", TextAt(Panel + "/#/timeBack/timeValue"));
        Assert.Equal(1f, At(Panel + "/#/bar/fill").GetComponent<Brimvale.Engine.UI.Image>()!.FillAmount);
    }

    [Fact]
    public void A_clock_set_behind_the_last_save_only_warns()
    {
        var exit = StartLocal.AddHours(-1);
        // The exit time alone would earn an offer, being an hour back. The last save lies a day
        // ahead of the clock, and that is what stops the payment and leaves the exit time as it
        // was.
        BootAfter(3600, lastSaveLocal: StartLocal.AddDays(1));

        Assert.False(IsOpen(Panel));
        Assert.Equal(new[] { "653" }, tips);
        Assert.Equal(exit, DataMgr.data.exitTime);
    }

    [Fact]
    public void A_boost_that_ran_out_while_the_game_was_closed_does_not_double_the_offer()
    {
        BootAfter(1000, p =>
        {
            // The boost had 600 seconds left at the exit, 1000 seconds before the boot, so it
            // ended 400 seconds before it. Start-up has to clear it before it reads the income, or
            // the offer would come out doubled.
            p.doubleAdData.leftSeconds = 600;
            p.doubleAdData.endTime = StartLocal.AddSeconds(-400);
        });

        Assert.Equal(0, DataMgr.data.doubleAdData.leftSeconds);
        long single = Expected(1000);
        Assert.Equal(single, Ad_OfflineIncome.Reward);
    }

    [Fact]
    public void A_new_offer_keeps_an_uncollected_one()
    {
        BootAfter(400);
        long first = Ad_OfflineIncome.Reward;
        host.Pause();
        clock.Advance(TimeSpan.FromSeconds(500));

        host.Resume();

        Assert.True(IsOpen(Panel));
        // The two absences are priced separately and added. Expected(900) could differ from this
        // sum, since each reward is rounded on its own.
        Assert.Equal(first + Expected(500), Ad_OfflineIncome.Reward);
        // The time and the bar show the whole absence paid for: 400 s and 500 s.
        Assert.Equal("0H15M<color=#ff0000>(upper limit 0.5hour)</color>", TextAt(Panel + "/#/timeBack/timeValue"));
        Assert.Equal(900f / 1800f, At(Panel + "/#/bar/fill").GetComponent<Brimvale.Engine.UI.Image>()!.FillAmount);
        long before = DataMgr.data.money;
        Tap(Panel + "/#/close");
        Assert.Equal(before + first + Expected(500), DataMgr.data.money);
    }

    [Theory]
    [InlineData(60)] // back within five minutes: the same offer again
    [InlineData(600)] // back after ten: that offer and the new one in one
    public void An_offer_on_screen_at_quit_is_offered_after_the_restart_and_paid_once(int awayAfterQuit)
    {
        // The wash station's first space is built: no start-up spends the balance on it.
        BootAfter(400, p => p.washCarDic[WashCarMgr.FirstSpaceID] = 1);
        long first = Ad_OfflineIncome.Reward;
        Assert.True(first > 0);

        long saved = ReturnAfter(awayAfterQuit);
        // The same limit as at a first start: after 60 seconds the sum is the old offer and the
        // time stays 400, after 600 seconds a new reward is added and the time becomes 1000.
        bool newOffer = awayAfterQuit > 300;
        long sum = first + (newOffer ? Expected(awayAfterQuit) : 0);
        Assert.True(IsOpen(Panel));
        Assert.Equal(sum, Ad_OfflineIncome.Reward);
        Assert.Equal(400 + (newOffer ? awayAfterQuit : 0), Ad_OfflineIncome.Time);
        Tap(Panel + "/#/close");
        Assert.Equal(saved + sum, DataMgr.data.money);

        // Two more restarts show that the collected offer is gone from the save as well. Their 60
        // seconds are too short to earn a new one, so a panel here could only be the old offer
        // coming back.
        for (int restart = 0; restart < 2; restart++)
        {
            long held = ReturnAfter(60);
            Assert.False(IsOpen(Panel));
            Assert.Equal(held, DataMgr.data.money);
        }
    }

    /// <summary>Quits (a stop signal), lets <paramref name="seconds"/> pass and starts again; returns the money the quit saved.</summary>
    private long ReturnAfter(int seconds)
    {
        host.Quit();
        // Read between the quit and the restart, so it is the balance before the next start-up can
        // change it.
        long saved = DataMgr.data.money;
        clock.Advance(TimeSpan.FromSeconds(seconds));
        Restart();
        Boot();
        return saved;
    }

    [Fact]
    public void A_lot_without_income_offers_nothing()
    {
        // No space or model is added, so the income is zero. An hour away is well past the five
        // minutes, so the time is not what prevents the offer.
        PrepareSave(StartLocal.AddHours(-1), _ => { });
        Boot();

        Assert.False(IsOpen(Panel));
        Assert.Equal(DateTime.MaxValue, DataMgr.data.exitTime);
    }
}
