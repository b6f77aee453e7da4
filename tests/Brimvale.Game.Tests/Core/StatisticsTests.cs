
/*
 * Follows a statistic from Statistics.Invoke to the counters in player.statisticsData and on to
 * the title task tips and task progress. A raise runs the handler of its kind, then the title task
 * check, then task progress. The fixture notes what happens in two lists: tips holds the announced
 * texts, and sequence holds tips and task sweeps in order. The first title task check after a
 * start only learns what is already claimable, so tests that expect a tip call
 * CheckPopupCompleteTip once before completing a task.
 */
namespace Brimvale.Game.Tests.Core;

public class StatisticsTests : CoreGameFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each one starts from a fresh boot with the
    /// title tasks set up.
    /// </summary>
    public StatisticsTests()
    {
        Boot();
        TitleCfgHelper.InitCfg();
        TitleTaskHelper.Init();
    }

    /// <summary>Cars obtained so far, as the statistics list them (title task 202 wants 8 at level 2).</summary>
    private void Obtained(int count) => player.statisticsData.CarList.AddRange(Enumerable.Range(1001, count));

    [Fact]
    public void A_raise_runs_its_handler_then_the_title_task_check_then_task_progress()
    {
        // Seven cars leave task 202 one short when the first check takes its silent reading. Car
        // 2001 lies outside 1001 to 1007, so the raise brings the list to eight. Had the check run
        // before the handler, it would have seen seven and given no tip.
        player.titleLv = 2;
        Obtained(7);
        Statistics.CheckPopupCompleteTip();
        PrimeTaskSweep();

        Statistics.Invoke(StatisticsType.ObtainCar, 2001);

        // The eighth car is counted before the check, which finds task 202 claimable before task progress runs.
        Assert.Equal(new[] { "tip 652", "task sweep" }, sequence);
    }

    [Fact]
    public void The_first_check_of_a_process_is_silent_and_a_later_completion_is_announced_once()
    {
        // The stage is joined before the first check, so whatever it completes counts as known.
        // Neither that check nor the next raise may announce it.
        player.hadJoinStageIds.Add(3);
        Statistics.CheckPopupCompleteTip();
        Assert.Empty(tips);

        Statistics.Invoke(StatisticsType.PickUpCoin, 1);
        Assert.Empty(tips);

        player.titleLv = 2;
        Obtained(8);
        Statistics.Invoke(StatisticsType.PickUpCoin, 1);
        Assert.Equal(new[] { "652" }, tips);

        // Task 202 is still claimable here but has been announced, so the raise adds no tip.
        Statistics.Invoke(StatisticsType.PickUpCoin, 1);
        Assert.Single(tips);
    }

    [Fact]
    public void Two_tasks_completed_by_one_raise_are_announced_on_that_raise_and_the_next()
    {
        player.titleLv = 2;
        Statistics.CheckPopupCompleteTip();
        player.hadJoinStageIds.Add(7);
        Obtained(8);

        // One check announces at most one task, and the other waits for the next raise. Both tips
        // here use text 652, so the test tells them apart by their number: one, two, then still
        // two.
        Statistics.Invoke(StatisticsType.TodayRebuildCount);
        Assert.Equal(new[] { "652" }, tips);

        Statistics.Invoke(StatisticsType.TodayRebuildCount);
        Assert.Equal(new[] { "652", "652" }, tips);

        Statistics.Invoke(StatisticsType.TodayRebuildCount);
        Assert.Equal(2, tips.Count);
    }

    [Fact]
    public void A_finished_title_task_is_never_announced()
    {
        // The silent first check is used up before anything changes, so the lack of a tip below is
        // due to the finished id and not to the first-check rule.
        Statistics.CheckPopupCompleteTip();
        player.finishTitleTaskIds.Add(101);
        player.hadJoinStageIds.Add(3);

        Statistics.Invoke(StatisticsType.TodayRebuildCount);

        Assert.Empty(tips);
    }

    [Fact]
    public void A_car_obtained_twice_is_listed_once_but_drives_task_progress_twice()
    {
        PrimeTaskSweep();
        Statistics.Invoke(StatisticsType.ObtainCar, 1001);
        // The task is put back in progress so that the second raise can bring about another sweep.
        // The car list ignores the repeated id, yet progress must still run.
        TaskSystemMgr.Instance.activatedTaskDic[3].taskState = TaskSystemDefine.TaskStateEnum.InDoing;
        Statistics.Invoke(StatisticsType.ObtainCar, 1001);

        Assert.Equal(new[] { 1001 }, player.statisticsData.CarList);
        Assert.Equal(new[] { "task sweep", "task sweep" }, sequence);
    }

    [Fact]
    public void Spending_is_summed_per_currency_for_the_day()
    {
        // The raise comes from DataMgr here, so this also covers the link from spending to
        // statistics. Money is summed under prop id 1: 500 + 500 gives 1000.
        DataMgr.CostMoney(500);
        DataMgr.CostMoney(500);
        Assert.Equal(1000, Statistics.GetTodayCostPropsCount(1));

        Statistics.ResetTodayStatistics();
        Assert.Equal(0, Statistics.GetTodayCostPropsCount(1));
    }

    [Fact]
    public void Stage_plays_of_today_are_counted_per_stage()
    {
        Assert.False(Statistics.CheckTodayCompleteStageCount(4, 1));

        Statistics.Invoke(StatisticsType.TodayPlayStages, 4);

        // The second argument is a least number of plays. One play of stage 4 meets 1 but not 2,
        // and stage 5 stays untouched.
        Assert.True(Statistics.CheckTodayCompleteStageCount(4, 1));
        Assert.False(Statistics.CheckTodayCompleteStageCount(4, 2));
        Assert.False(Statistics.CheckTodayCompleteStageCount(5, 1));
    }

    [Fact]
    public void Every_kind_counts_into_its_own_field()
    {
        PrimeTaskSweep(pickUps: 0);
        var counters = player.statisticsData;
        // The refit record may be missing, and the first RefitCar raise has to cope with that. The
        // two raises for car 1002 must still count as 2.
        counters.RefitRecordData = null!;

        Statistics.Invoke(StatisticsType.PickUpCoin, 3);
        Statistics.Invoke(StatisticsType.ClearStage, 6);
        Statistics.Invoke(StatisticsType.ClearStage, 7);
        Statistics.Invoke(StatisticsType.UpgradeGate, 4);
        Statistics.Invoke(StatisticsType.CollectPart);
        Statistics.Invoke(StatisticsType.RefitCar, 1002);
        Statistics.Invoke(StatisticsType.RefitCar, 1002);
        Statistics.Invoke(StatisticsType.UnlockParking, 2);
        Statistics.Invoke(StatisticsType.UnlockParking, 2);
        Statistics.Invoke(StatisticsType.TodayGetCoinCount);
        Statistics.Invoke(StatisticsType.TodayLookAdvertising);
        Statistics.Invoke(StatisticsType.TodaySuccessIdentificationCount);
        Statistics.Invoke(StatisticsType.TodayTotalIdentificationCount);
        Statistics.Invoke(StatisticsType.TodayRebuildCount);
        Statistics.Invoke(StatisticsType.TodayCompleteDailyTaskCount);
        Statistics.Invoke(StatisticsType.TodayUpgradeCarLevelCount);

        Assert.Equal(3, counters.GetCoinCount);
        // The payload of ClearStage sets the stage while each raise adds one to the count, so
        // clearing 6 and 7 gives stage 7 and count 2.
        Assert.Equal(7, counters.NowStage);
        Assert.Equal(2, counters.ClearStageCount);
        Assert.Equal(4, counters.CustomerFlowLevel);
        Assert.Equal(2, Statistics.GetRefitCountByCarId(1002));
        Assert.Equal(0, Statistics.GetRefitCountByCarId(1003));
        // Parking 2 was raised twice and is listed once, unlike refits, which add up per car.
        Assert.Equal(new[] { 2 }, counters.unlockParkingList);
        Assert.Equal(1, counters.TodayGetCoinCount);
        Assert.Equal(1, player.taskSystemData.pickUpMoneyCountAfterGetTask); // counted for the pick-up task
        // Each of these kinds was raised once. TodayCompleteDailyTaskCount is counted in the field
        // named TodayCompleteTaskCount.
        Assert.Equal(new[] { 1, 1, 1, 1, 1, 1 }, new[]
        {
            counters.TodayLookAdvertisingCount, counters.TodaySuccessIdentificationCount,
            counters.TodayTotalIdentificationCount, counters.TodayRebuildCount,
            counters.TodayCompleteTaskCount, counters.TodayUpgradeCarLevelCount,
        });
    }

    [Fact]
    public void The_daily_clear_leaves_the_all_time_counters_alone()
    {
        Statistics.Invoke(StatisticsType.PickUpCoin, 2);
        Statistics.Invoke(StatisticsType.ObtainCar, 1001);
        Statistics.Invoke(StatisticsType.TodayGetCoinCount);
        Statistics.Invoke(StatisticsType.TodayUpgradeCarLevelCount);

        Statistics.ResetTodayStatistics();

        var counters = player.statisticsData;
        Assert.Equal(2, counters.GetCoinCount);
        Assert.Equal(new[] { 1001 }, counters.CarList);
        // This counter outlives the daily clear in spite of its name, while
        // TodayUpgradeCarLevelCount goes back to 0.
        Assert.Equal(1, counters.TodayGetCoinCount);
        Assert.Equal(0, counters.TodayUpgradeCarLevelCount);
    }

    [Fact]
    public void A_kind_without_a_handler_does_nothing_at_all()
    {
        Statistics.Invoke((StatisticsType)99, 1);
        // The lambda is a new delegate that was never registered, so the zero below shows that
        // removal goes by kind and not by the handler passed in.
        Statistics.RemoveStatistics(StatisticsType.PickUpCoin, _ => { });
        Statistics.Invoke(StatisticsType.PickUpCoin, 1);

        Assert.Equal(0, player.statisticsData.GetCoinCount);
        // Without a handler the raise stops early: neither the title task check nor task progress
        // leaves a trace.
        Assert.Empty(sequence);
    }

    [Fact]
    public void A_payload_that_does_not_fit_is_logged_and_not_counted()
    {
        // ObtainCar lacks its car id, and the cost raise below has one value where that is not
        // enough. Each is logged as one error, and no exception reaches the caller.
        Statistics.Invoke(StatisticsType.ObtainCar);
        Statistics.Invoke(StatisticsType.TodayCostPropsCount, 1);

        Assert.Empty(player.statisticsData.CarList);
        Assert.Empty(player.statisticsData.TodayCostPropsCount);
        Assert.Equal(2, Errors.Count());
    }
}
