/*
 * Covers the daily tasks: when they are drawn, how the weighted draw picks them, how a new day
 * resets them, how the root task 0 pays, and how the list is sorted. Tests set the level with
 * AtLevel and then read Tasks, whose first read sets the manager up from the save. Task 0 stands
 * for the day as a whole and its progress follows the other daily tasks, so many checks look at it
 * next to them.
 */
using System.Numerics;
using Brimvale.Engine;
using static Brimvale.Game.Progression.Tasks.TaskSystemDefine;

namespace Brimvale.Game.Tests.Progression;

public class DailyTaskTests : TaskFixture
{
    [Fact]
    public void The_level_up_to_3_draws_three_distinct_tasks_from_cleared_counters_and_a_second_draws_nothing()
    {
        var tasks = Tasks;
        // A leftover count is planted so that the 0 expected after the level-up proves the day's
        // counters were cleared.
        player.statisticsData.TodayLookAdvertisingCount = 9;
        AtLevel(2, 200);

        TitleMgr.LevelUp(false);

        var drawn = LiveIds(TaskCategoryEnum.Daily);
        Assert.Equal(3, drawn.Distinct().Count());
        Assert.All(drawn, id => Assert.InRange(id, 88, 92));
        Assert.Equal(0, player.statisticsData.TodayLookAdvertisingCount);
        Assert.Equal(new[] { 0, 3 }, Live(0).progressInfo);
        Assert.Equal(TaskStateEnum.InDoing, State(0));
        Assert.True(tasks.CanActivateDailyTaskSys());

        // Experience goes back to the 200 the first level-up started from. The ids must then stay
        // the same and in the same order.
        player.titleExp = 200;
        TitleMgr.LevelUp(false);
        Assert.Equal(drawn, LiveIds(TaskCategoryEnum.Daily));
    }

    [Fact]
    public void A_day_change_drops_yesterdays_tasks_and_the_root_flag_and_draws_anew()
    {
        AtLevel(4);
        var tasks = Tasks;
        var first = Tasks.GetDailyTaskInfos(false).First();
        // The old day is left with a done task and a taken root reward, so each of the checks
        // below would fail if the reset kept either. The new draw may repeat an id, which is why
        // states are compared and not ids.
        tasks.ModifyTaskState(first.taskId, TaskStateEnum.IsDone);
        player.taskSystemData.hadGetDailyTaskRootReward = true;
        GameRandom.Seed(7);

        tasks.ClearTodayDailyTaskSystem();

        Assert.False(player.taskSystemData.hadGetDailyTaskRootReward);
        Assert.Equal(3, LiveIds(TaskCategoryEnum.Daily).Length);
        Assert.All(tasks.GetDailyTaskInfos(false), t => Assert.Equal(TaskStateEnum.InDoing, t.taskState));
        Assert.Equal(TaskStateEnum.InDoing, State(0));
        Assert.Contains(logs, l => l.Text == " RandomResetDailyTask()");
    }

    /// <summary>
    /// The first weights have running sums 200, 700, 1000, 1500, 11500 and 12100. A draw of 11000
    /// first falls under 11500, index 4; the second finds 4 taken and steps to 5; the third passes
    /// 4 and 5 and wraps to 0. In the second row, 199 is still under 200 but 200 is not, so the
    /// limit itself belongs to the next index.
    /// </summary>
    [Theory]
    [InlineData(new[] { 200, 500, 300, 500, 10000, 600 }, new[] { 11000, 11000, 11000 }, new[] { 4, 5, 0 })] // a taken index steps on, wrapping
    [InlineData(new[] { 200, 500, 300, 500, 10000, 600 }, new[] { 0, 199, 200 }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 500, 300 }, new[] { 0, 0, 0 }, new[] { 0, 1 })] // a pool of two gives two
    [InlineData(new[] { 0, 0, 0 }, new[] { 2, 2, 2 }, new[] { 2, 0, 1 })] // all weights zero: a uniform pick, so it ends
    public void The_draw_takes_the_first_running_sum_above_r(int[] weights, int[] draws, int[] chosen)
    {
        // The draws are fed from a queue in place of random numbers, and asking for more than were
        // given throws.
        var queue = new Queue<int>(draws);
        Assert.Equal(chosen, TaskSystemMgr.DrawDistinct(weights, Math.Min(weights.Length, 3), _ => queue.Dequeue()));
    }

    [Fact]
    public void The_root_waits_for_a_claim_then_pays_30_before_the_other_tasks_are_claimed()
    {
        AtLevel(3);
        var tasks = Tasks;
        Assert.Equal(new[] { 0, 3 }, tasks.GetDailyRootTaskInfo().progressInfo);
        // All three tasks are done but none is claimed, and that alone must not finish the root.
        foreach (var task in tasks.GetDailyTaskInfos(false)) task.taskState = TaskStateEnum.IsDone;
        tasks.UpdateTaskProgress();
        Assert.Equal(TaskStateEnum.InDoing, State(0));
        Assert.False(tasks.GetTaskReward(0, false, Vector3.Zero));

        long diamonds = player.diamond;
        var claimed = tasks.GetDailyTaskInfos(true).First();
        Assert.True(tasks.GetTaskReward(claimed.taskId, false, Vector3.Zero));
        Assert.Equal(TaskStateEnum.IsDone, State(0));
        // One claim is enough for 3 of 3, because the two tasks that are done but unclaimed count
        // as well. The statistic below still holds just the single claim.
        Assert.Equal(new[] { 3, 3 }, Live(0).progressInfo);
        Assert.Equal(1, player.statisticsData.TodayCompleteTaskCount);
        Assert.True(tasks.CheckRedPoint(false, TaskCategoryEnum.SpecialDaily));

        Assert.True(tasks.GetTaskReward(0, false, Vector3.Zero));
        Assert.Equal(TaskStateEnum.IsFinish, State(0));
        Assert.True(player.taskSystemData.hadGetDailyTaskRootReward);
        Assert.Equal(diamonds + Live(claimed.taskId).configData.rewards[0][1] + 30, player.diamond);
    }

    [Fact]
    public void The_daily_list_shows_done_then_running_then_finished_ties_by_id()
    {
        AtLevel(4);
        var tasks = Tasks;
        tasks.activatedTaskDic.Clear();
        // The ids are added out of order, so a sorted result cannot come from the order of adding.
        // Done tasks 90 and 91 lead, running 87 and 88 follow, and finished 92 is last; with false
        // the state is ignored and ids alone decide.
        foreach (int id in new[] { 92, 87, 90, 88, 91 }) tasks.AddNewTask(id);
        Live(92).taskState = TaskStateEnum.IsFinish;
        Live(90).taskState = TaskStateEnum.IsDone;
        Live(91).taskState = TaskStateEnum.IsDone;

        Assert.Equal(new[] { 90, 91, 87, 88, 92 }, tasks.GetDailyTaskInfos(true).Select(t => t.taskId));
        Assert.Equal(new[] { 87, 88, 90, 91, 92 }, tasks.GetDailyTaskInfos(false).Select(t => t.taskId));
    }
}
