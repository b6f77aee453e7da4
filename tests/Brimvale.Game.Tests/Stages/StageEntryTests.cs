/*
 * Checks the rules around entering a stage: payment, the offer made for a small shortfall,
 * refusal, stage unlocking and the broken-car cooldown. Enter sets the balance, starts the entry
 * and waits for loading, after which a test compares money, open panels, tips and the number of
 * completions.
 */
using Brimvale.Engine;

namespace Brimvale.Game.Tests.Stages;

/// <summary>The paid entry, the start-up step of the stage rules and the broken-car cooldown.</summary>
public sealed class StageEntryTests : WorkshopFixture
{
    /// <summary>
    /// Counts the calls of the entry's callback, so that both a missing and a doubled call are
    /// caught.
    /// </summary>
    private int completions;

    private void Enter(int stage, long money, long price)
    {
        DataMgr.data.money = money;
        UIStageHelper.GoToStartStageGame(stage, price, () => completions++);
        RunUntilLoaded();
    }

    // Stage 0 lists at 20,000 with an allowance of half: 10,000.
    [Theory]
    [InlineData(20_000, 20_000, "paid", 0)]
    [InlineData(25_000, 20_000, "paid", 5_000)]
    [InlineData(12_000, 20_000, "offer", 12_000)]
    [InlineData(10_000, 20_000, "offer", 10_000)]   // shortfall exactly the allowance
    [InlineData(9_999, 20_000, "618", 9_999)]
    [InlineData(5_000, 15_000, "offer", 5_000)]     // a discounted price, judged by the list allowance
    [InlineData(4_999, 15_000, "618", 4_999)]
    public void Entry_pays_offers_or_refuses_by_the_shortfall(long money, long price, string outcome, long moneyAfter)
    {
        // With 12,000 against 20,000 the shortfall is 8,000, within the allowance of 10,000, so an
        // offer opens. With 9,999 it is 10,001 and tip 618 appears. A price cut to 15,000 keeps
        // the same allowance, so 4,999 is refused as well.
        Enter(0, money, price);

        // The stage is recorded in all cases, even when the entry is refused.
        Assert.Equal(0, UIStageHelper.stageId);
        Assert.Equal(moneyAfter, DataMgr.data.money);
        Assert.Equal(outcome == "paid", ObjectMgr.IsWorkshopLoaded);
        Assert.Equal(outcome == "offer", UIMgr.CheckUIIsOpen(PathUI.Ad_CoinInadequate));
        Assert.Equal(outcome == "618", tips.Contains("618"));
        Assert.Equal(outcome == "paid" ? 1 : 0, completions);
    }

    [Theory]
    [InlineData(-1)]   // a bargain window that closed under its open panel
    [InlineData(9_999)]
    public void An_entry_to_a_stage_that_does_not_exist_costs_nothing(int stage)
    {
        // The balance covers the price, so nothing but the missing stage can stop the entry.
        Enter(stage, 100_000, 64_000);

        Assert.Equal(100_000, DataMgr.data.money);
        Assert.False(ObjectMgr.IsWorkshopLoaded);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void An_accepted_offer_pays_the_whole_balance_and_enters()
    {
        DataMgr.data.diamond = 1_000;
        Enter(0, 12_000, 20_000);

        Tap(PathUI.Ad_CoinInadequate + "/#/pay");
        RunUntilLoaded();

        Assert.Equal(0, DataMgr.data.money);
        // The shortfall of 8,000 coins costs 800 diamonds, one for ten coins, and the 12,000 in
        // hand are used up.
        Assert.Equal(1_000 - 800, DataMgr.data.diamond);
        Assert.True(ObjectMgr.IsWorkshopLoaded);
        Assert.True(UIMgr.CheckUIIsOpen(PathUI.UISelectCar));
        Assert.Equal(1, completions);
        // An accepted offer uses up one of the day's offers, the count that the next test sets to
        // its limit.
        Assert.Equal(1, DataMgr.data.tomorrowReset[AdvertisementMgr.ProportionCountKey]);
    }

    [Fact]
    public void With_todays_offers_used_up_the_offer_only_tips()
    {
        DataMgr.data.tomorrowReset[AdvertisementMgr.ProportionCountKey] = Data_Normal.data[0].RemainingNumber;
        Enter(0, 12_000, 20_000);

        Assert.Contains("Common_12", tips);
        Assert.False(UIMgr.CheckUIIsOpen(PathUI.Ad_CoinInadequate));
        Assert.False(ObjectMgr.IsWorkshopLoaded);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void A_fresh_save_takes_the_latest_open_stage_and_a_title_rise_announces_more()
    {
        Assert.Equal(-999, DataMgr.data.unlockedStage);
        UIStageHelper.Init();
        int latest = UIStageHelper.GetLatestLevel();
        // Counts the leading rows open at title level 1 and subtracts one, because stages are
        // numbered from 0: four such rows give stage 3.
        Assert.Equal(Data_Stage.data.Values.TakeWhile(r => r.UnlockTitleLv <= 1).Count() - 1, latest);
        Assert.Equal(latest, DataMgr.data.unlockedStage);
        Assert.False(UIStageHelper.CheckNewStage());

        DataMgr.data.titleLv = 2;
        Assert.True(UIStageHelper.CheckNewStage());
        // A higher title makes a stage count as new until this call records it as seen.
        UIStageHelper.UpdatStageData();
        Assert.False(UIStageHelper.CheckNewStage());
    }

    [Fact]
    public void The_broken_car_cooldown_counts_down_on_the_device_clock()
    {
        Assert.True(UIStageHelper.GetBrokenCarStageLeftCD(2) <= 0);
        UIStageHelper.RecordBrokenCarStageNextOpenCD(2);
        Assert.Equal(Data_Stage.data[2].BrokenCarStageCD, UIStageHelper.GetBrokenCarStageLeftCD(2));

        // The clock moves only when told to, so the remaining seconds can be compared exactly.
        clock.Advance(TimeSpan.FromSeconds(30));
        Assert.Equal(Data_Stage.data[2].BrokenCarStageCD - 30, UIStageHelper.GetBrokenCarStageLeftCD(2));
    }

    [Fact]
    public void A_car_no_stage_shows_is_reported()
    {
        Assert.Equal(0, UIStageHelper.SearchStage(1001));
        // An unknown car gives -1 and also logs the error whose exact text is checked next.
        Assert.Equal(-1, UIStageHelper.SearchStage(999));
        Assert.Contains("没有对应的关卡", Errors);
    }
}
