/*
 * Tests the task manager without its panel: set-up from a new or saved record, saving, progress
 * from the statistics, the sweep that finishes tasks, claims and the chain of main tasks, and the
 * descriptions. The first read of Tasks in a test sets the manager up from the save, so whatever
 * the set-up should see must be written before it. The events collected in taskEvents show what
 * was announced and in which order: a task's id, or 0 for a sweep.
 */
using System.Numerics;
using static Brimvale.Game.Progression.Tasks.TaskSystemDefine;

namespace Brimvale.Game.Tests.Progression;

public class TaskSystemTests : TaskFixture
{
    [Fact]
    public void The_first_start_makes_task_1_live_stamps_the_record_and_draws_nothing_at_level_1()
    {
        var tasks = Tasks;

        Assert.True(tasks.isInitTaskSys);
        Assert.Equal(new[] { 1 }, LiveIds(TaskCategoryEnum.Main));
        Assert.Empty(LiveIds(TaskCategoryEnum.Daily));
        Assert.True(player.taskSystemData.initTag);
        Assert.Equal(ITime.TimeMilliseconds(false), player.taskSystemData.lastRandomDailyTaskTimestamp);
        Assert.Equal(new[] { 1 }, taskEvents);
        Assert.False(tasks.CanActivateDailyTaskSys());
        Assert.False(tasks.CheckRedPoint(true, TaskCategoryEnum.Main)); // the root is done with 0 of 0, but inactive
    }

    [Fact]
    public void A_restart_rebuilds_the_saved_tasks_in_order_skips_unknown_ids_and_keeps_claims()
    {
        // The level and the record are prepared before Tasks is read, since the set-up looks at
        // both. A true initTag makes this a restart and not a first start.
        AtLevel(3);
        var record = player.taskSystemData;
        record.initTag = true;
        record.ownTaskRecordInfo!["5"] = new TaskSystemRecordTaskProgress { taskId = 5 };
        record.ownTaskRecordInfo["999"] = new TaskSystemRecordTaskProgress { taskId = 999 };
        record.ownTaskRecordInfo["88"] = new TaskSystemRecordTaskProgress { taskId = 88, receivedAwards = true };
        record.ownTaskRecordInfo["91"] = new TaskSystemRecordTaskProgress { taskId = 91 };

        // The saved tasks keep their order, the unknown 999 is skipped, and the root 0 is added at
        // the end.
        Assert.Equal(new[] { 5, 88, 91, 0 }, Tasks.activatedTaskDic.Keys);
        Assert.Equal(TaskStateEnum.IsFinish, State(88));
        Assert.True(Live(88).receivedAwards);
        Assert.Equal(TaskStateEnum.InDoing, State(91));
        // Two daily tasks were restored, 88 claimed and 91 running, so the root stands at 1 of 2.
        // Its target is the number of daily tasks and not a fixed 3.
        Assert.Equal(new[] { 1, 2 }, Live(0).progressInfo);
        Assert.True(record.ownTaskRecordInfo.ContainsKey("999")); // dropped by the next save, not by the set-up

        Tasks.RecordLocalData();
        // The save writes the live tasks alone, which drops 999 and adds the root. The keys are
        // sorted here so that their order in the record does not matter.
        Assert.Equal(new[] { "0", "5", "88", "91" }, record.ownTaskRecordInfo.Keys.Order());
    }

    [Fact]
    public void A_saved_entry_holds_only_the_id_and_the_claim_and_an_entry_with_more_still_loads()
    {
        var tasks = Tasks;
        tasks.RecordLocalData();
        string json = SaveJson.Serialize(player.taskSystemData);
        Assert.Contains("\"1\":{\"taskId\":1,\"receivedAwards\":false}", json);

        // Rewrites the entry of task 1 with fields the record does not keep. The claim is turned
        // to true as well, so the last check fails if the replacement found no match or the value
        // was not read.
        string fuller = json.Replace("{\"taskId\":1,\"receivedAwards\":false}",
            "{\"taskState\":2,\"configData\":{\"id\":1},\"progressInfo\":[1,1],\"taskDesc\":\"x\",\"taskId\":1,\"receivedAwards\":true}");
        var loaded = SaveJson.TryDeserialize<TaskSystemData>(fuller, out var error);
        Assert.Null(error);
        Assert.True(loaded!.ownTaskRecordInfo!["1"].receivedAwards);
    }

    /// <summary>
    /// Each row changes the save through its action and names the progress then expected. Task 90
    /// counts in whole units of 1,000,000, so 999,999 spent is still 0 of 1. Progress is not cut
    /// off at the target: 12 identifications against 10 read as 12 of 10.
    /// </summary>
    public static TheoryData<int, Action<Player>, int, int> Conditions => new()
    {
        // task, state of play, current, target
        { 90, p => p.statisticsData.TodayCostPropsCount["1"] = 999_999, 0, 1 },
        { 90, p => p.statisticsData.TodayCostPropsCount["1"] = 1_000_000, 1, 1 }, // 1 x 1,000,000, in 64 bits
        { 91, p => p.statisticsData.TodayLookAdvertisingCount = 4, 4, 5 },
        { 87, p => p.statisticsData.TodayRebuildCount = 3, 3, 3 },
        { 88, p => p.statisticsData.TodayTotalIdentificationCount = 12, 12, 10 },
        { 2, p => { }, 0, 1 }, // car 1002 not owned
        { 6, p => p.customerFlowLevel = 2, 2, 3 },
        { 7, p => { }, 0, 1 }, // car 1001 at its first level, not 2
        { 0, p => p.statisticsData.TodayCompleteTaskCount = 2, 2, 3 },
        { 3, p => p.taskSystemData.pickUpMoneyCountAfterGetTask = 4, 4, 5 },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void Conditions_read_the_statistics_and_the_save(int taskId, Action<Player> play, int current, int target)
    {
        // The play is applied before Tasks is first read, so the figures also have to survive the
        // set-up.
        play(player);
        Assert.Equal(new[] { current, target }, Tasks.GetTaskProgressInfo(taskId));
    }

    [Fact]
    public void A_star_condition_reads_the_saved_star_plus_one()
    {
        // A task row made up for this test, of condition type 17 with car 1001 and star 2 as its
        // parameters. With nothing saved the star counts as 0 + 1 = 1, which falls short. A saved
        // 1 under the key "2001" counts as 2 and meets it.
        var star = new Data_TaskSystemClass(100, 0, "", 17, new[] { 1001, 2 }, Array.Empty<int[]>(), -1, 0, 0);
        Assert.Equal(new[] { 0, 1 }, TaskConditions.Progress(star));
        player.carStar["2001"] = 1;
        Assert.Equal(new[] { 1, 1 }, TaskConditions.Progress(star));
    }

    [Fact]
    public void The_sweep_only_moves_running_tasks_and_announces_once_with_0()
    {
        AtLevel(3);
        var tasks = Tasks;
        // Drops the events of the set-up, so what is left comes from the sweep.
        taskEvents.Clear();
        player.statisticsData.TodayCostPropsCount["1"] = 1_000_000;
        player.statisticsData.TodayLookAdvertisingCount = 5;
        player.statisticsData.TodayTotalIdentificationCount = 10;

        tasks.UpdateTaskProgress();

        Assert.Equal(new[] { 0 }, taskEvents);
        // The day's three tasks come from the five ids 88 to 92, so at least one of 88, 90 and 91
        // is always among them and the sweep has something to finish.
        Assert.All(tasks.GetDailyTaskInfos(false).Where(t => t.taskId is 88 or 90 or 91), t => Assert.Equal(TaskStateEnum.IsDone, t.taskState));
        player.statisticsData.TodayLookAdvertisingCount = 0;
        tasks.UpdateTaskProgress();
        Assert.Equal(new[] { 0 }, taskEvents); // nothing new, and a done task never goes back
    }

    [Fact]
    public void Pick_ups_count_only_while_a_pick_up_main_task_runs_and_its_claim_resets_them()
    {
        var tasks = Tasks;
        tasks.activatedTaskDic.Clear();
        tasks.AddNewTask(3);
        // Five pick-ups meet the target of 5 and the sweep marks the task done. The sixth comes
        // when no pick-up task is running, so the count stays at 5.
        for (int i = 0; i < 5; i++) tasks.CheckRecordPickMoneyCount();
        tasks.UpdateTaskProgress();
        Assert.Equal(TaskStateEnum.IsDone, State(3));
        tasks.CheckRecordPickMoneyCount();
        Assert.Equal(5, player.taskSystemData.pickUpMoneyCountAfterGetTask);

        Assert.True(tasks.GetTaskReward(3, false, Vector3.Zero));
        Assert.Equal(0, player.taskSystemData.pickUpMoneyCountAfterGetTask);
        Assert.Equal(new[] { 4 }, LiveIds(TaskCategoryEnum.Main));
    }

    [Fact]
    public void Claims_pay_once_twice_over_when_doubled_and_an_unfinished_task_says_so()
    {
        var tasks = Tasks;
        long diamonds = player.diamond;
        var tips = new List<string>();
        // The event is static and outlives the test, so the handler is taken off in the finally
        // block even when a check fails.
        UIHelp.Shown += tips.Add;
        try
        {
            Assert.False(tasks.GetTaskReward(1, false, Vector3.Zero));
            Assert.Equal(new[] { "Mtasks7" }, tips);

            tasks.ModifyTaskState(1, TaskStateEnum.IsDone);
            Assert.True(tasks.GetTaskReward(1, true, Vector3.Zero));
            // The doubled claim paid 2 x 10 and put task 2 in place of task 1, so repeating it is
            // refused and the total stays at 20.
            Assert.False(tasks.GetTaskReward(1, true, Vector3.Zero));
        }
        finally
        {
            UIHelp.Shown -= tips.Add;
        }
        Assert.Equal(diamonds + 20, player.diamond);
        Assert.Equal(new[] { 2 }, LiveIds(TaskCategoryEnum.Main));
        // Skips the two events raised before the paying claim, the first of them from the set-up.
        Assert.Equal(new[] { 2, 1 }, taskEvents.Skip(2)); // the successor goes live before the claim is announced
    }

    [Fact]
    public void Claiming_task_86_ends_the_chain_and_later_pick_ups_count_nothing()
    {
        var tasks = Tasks;
        tasks.activatedTaskDic.Clear();
        tasks.AddNewTask(86);
        tasks.ModifyTaskState(86, TaskStateEnum.IsDone);

        Assert.True(tasks.GetTaskReward(86, false, Vector3.Zero));

        Assert.Null(tasks.GetMainTaskInfo());
        Assert.Null(tasks.GetNextMainTaskInfo());
        // A pick-up has to cope with there being no main task at all, and must leave the count at
        // 0.
        tasks.CheckRecordPickMoneyCount();
        Assert.Equal(0, player.taskSystemData.pickUpMoneyCountAfterGetTask);
    }

    [Fact]
    public void Descriptions_follow_the_condition_and_the_language()
    {
        AtLevel(3);
        var tasks = Tasks;
        // Task 26 is not live here, as a description can be built for any task in the table. The
        // number in the text comes from the task's own target.
        Assert.Equal("Pick up the money 5 times", tasks.GetTaskDesc(26));
        Assert.Equal("Cost 1,000,000" + Checking.GetResName(1), tasks.GetTaskDesc(90));

        LanguageMgr.ChangeLanguage(LanguageType.ChineseSimplified);

        Assert.Equal("拾取地面上收益5次", tasks.GetTaskDesc(40));
        // Live tasks hold their description as stored text, so the language change has to rewrite
        // it. Otherwise they would go on showing the English one.
        Assert.All(tasks.activatedTaskDic.Values, t => Assert.Equal(tasks.GetTaskDesc(t.taskId), t.taskDesc));
        Assert.Contains("升级车辆3次", tasks.GetTaskDesc(89));
    }
}
