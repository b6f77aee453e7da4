using Brimvale.Engine;
using static Brimvale.Game.Progression.Tasks.TaskSystemDefine;

namespace Brimvale.Game.Progression.Tasks;

/// <summary>
/// The daily half of the task manager: the pools of the current title level, the draw of three tasks by
/// weight, the daily root that pays once they are done, the day change and the level-up that first opens
/// the pool.
/// </summary>
public partial class TaskSystemMgr
{
    /// <summary>Rebuilds the category pools; a daily task above the current title level stays out.</summary>
    protected void SortConfigTaskCategory()
    {
        var pools = new Dictionary<TaskCategoryEnum, List<int>> { [TaskCategoryEnum.Daily] = new() };
        foreach (var row in Data_TaskSystem.data.Values.OrderBy(r => r.id))
        {
            var category = (TaskCategoryEnum)row.taskType;
            if (!pools.TryGetValue(category, out var pool)) pools[category] = pool = new List<int>();
            if (category == TaskCategoryEnum.Daily && row.dailyTaskOpenLimit > TitleMgr.currentLevel) continue;
            pool.Add(row.id);
        }
        sortConfigIndexDic = pools;
    }

    /// <summary>Throws the day's daily tasks away and makes min(pool, 3) new ones live, in the order drawn.</summary>
    protected void RandomResetDailyTask()
    {
        Record.hadGetDailyTaskRootReward = false;
        foreach (var id in activatedTaskDic.Values.Where(t => t.Category == TaskCategoryEnum.Daily).Select(t => t.taskId).ToList())
            activatedTaskDic.Remove(id);

        var pool = sortConfigIndexDic.GetValueOrDefault(TaskCategoryEnum.Daily) ?? new List<int>();
        var weights = pool.Select(id => Data_TaskSystem.data[id].dailyTaskRandomRate).ToList();
        foreach (int index in DrawDistinct(weights, Math.Min(pool.Count, randomDailyTaskCount), total => GameRandom.Range(0, total)))
            AddNewTask(pool[index]);
        Log.Info(" RandomResetDailyTask()");
    }

    /// <summary>
    /// Draws <paramref name="need"/> distinct indexes by weight: r in [0, total) picks the first index whose
    /// running sum is above r, and a taken index steps to the next free one, wrapping. A pool whose weights are
    /// all zero has no running sum above any r; it is drawn uniformly instead, so a draw always ends.
    /// </summary>
    internal static List<int> DrawDistinct(IReadOnlyList<int> weights, int need, Func<int, int> random)
    {
        var sums = new List<int>(weights.Count);
        int running = 0;
        foreach (int weight in weights) sums.Add(running += weight);
        int total = sums.Count > 0 && sums[^1] > 0 ? sums[^1] : 1;
        bool uniform = sums.Count > 0 && sums[^1] <= 0;

        var chosen = new List<int>();
        while (chosen.Count < need && chosen.Count < weights.Count)
        {
            int i = uniform ? random(weights.Count) % weights.Count : FirstAbove(sums, random(total));
            while (chosen.Contains(i)) i = (i + 1) % weights.Count;
            chosen.Add(i);
        }
        return chosen;
    }

    private static int FirstAbove(List<int> sums, int r)
    {
        for (int i = 0; i < sums.Count; i++)
            if (sums[i] > r) return i;
        return 0;
    }

    /// <summary>The live daily root, made live on first demand.</summary>
    public TaskInfo GetDailyRootTaskInfo()
    {
        if (!activatedTaskDic.ContainsKey(dailyRootTaskConfigId))
        {
            AddNewTask(dailyRootTaskConfigId);
            UpdateDailyRootTaskInfo();
        }
        return activatedTaskDic[dailyRootTaskConfigId];
    }

    /// <summary>The root counts the drawn tasks done or finished: finished once paid, else running until all are done.</summary>
    protected void UpdateDailyRootTaskInfo()
    {
        var root = GetDailyRootTaskInfo();
        var daily = activatedTaskDic.Values.Where(t => t.Category == TaskCategoryEnum.Daily).ToList();
        int done = daily.Count(t => t.taskState is TaskStateEnum.IsDone or TaskStateEnum.IsFinish);
        root.progressInfo[0] = done;
        root.progressInfo[1] = daily.Count;
        root.taskState = Record.hadGetDailyTaskRootReward ? TaskStateEnum.IsFinish
            : done < daily.Count ? TaskStateEnum.InDoing
            : TaskStateEnum.IsDone;
    }

    /// <summary>The daily system runs once a draw found tasks: the root's target is above 0.</summary>
    public bool CanActivateDailyTaskSys() => GetDailyRootTaskInfo().progressInfo[1] > 0;

    /// <summary>The live daily tasks: done first, then running, then finished, ties by id; or by id alone.</summary>
    public List<TaskInfo> GetDailyTaskInfos(bool needSort)
    {
        var daily = activatedTaskDic.Values.Where(t => t.Category == TaskCategoryEnum.Daily);
        return needSort
            ? daily.OrderBy(t => SortRank(t.taskState)).ThenBy(t => t.taskId).ToList()
            : daily.OrderBy(t => t.taskId).ToList();
    }

    private static int SortRank(TaskStateEnum state) => state switch
    {
        TaskStateEnum.IsDone => 0,
        TaskStateEnum.InDoing => 1,
        TaskStateEnum.IsFinish => 2,
        _ => 0,
    };

    /// <summary>The day change: new pools, a new draw, the root refreshed; before the set-up ends it is noted for it.</summary>
    public void ClearTodayDailyTaskSystem()
    {
        if (!isInitTaskSys)
        {
            needResetDailyTaskList = true;
            return;
        }
        SortConfigTaskCategory();
        RandomResetDailyTask();
        UpdateDailyRootTaskInfo();
    }

    /// <summary>
    /// The level-up that first opens the daily pool draws at once, from cleared day statistics, so the new
    /// tasks count from zero. Later level-ups leave the day's tasks alone.
    /// </summary>
    private static void OnTitleLvUp(int titleLv)
    {
        var mgr = Instance;
        if (mgr.CanActivateDailyTaskSys()) return;
        Statistics.ResetTodayStatistics();
        mgr.SortConfigTaskCategory();
        mgr.RandomResetDailyTask();
        mgr.UpdateDailyRootTaskInfo();
    }
}
