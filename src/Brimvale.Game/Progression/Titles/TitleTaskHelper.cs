using System.Globalization;

namespace Brimvale.Game.Progression.Titles;

/// <summary>
/// The title tasks: their records, built once at start-up, whether one can be claimed, and the claim, which
/// pays experience for tasks of the current level and raises the level once the requirement is met.
/// </summary>
public static class TitleTaskHelper
{
    private const int MoneyReward = 1;
    private const int ExperienceReward = 3;

    /// <summary>The developer switch that lifts the experience test; only an editor build would honour it.</summary>
    public static bool ignoreTitleTaskUpgradeLimit;

    public static readonly Dictionary<int, TitleTaskConfig> titleTaskConfigDic = new();
    public static readonly Dictionary<int, TitleTask> titleTaskDic = new();

    public static void Init() => InitTaskConfig();

    public static void InitTaskConfig()
    {
        titleTaskConfigDic.Clear();
        titleTaskDic.Clear();
        foreach (var row in Data_TitleTaskCfg.data.Values.OrderBy(r => r.Id))
        {
            var config = new TitleTaskConfig
            {
                titleLevel = row.TitleLv,
                taskID = row.Id,
                desc = row.Desc,
                descID = row.DescId,
                taskType = row.Condition,
                subType = row.SubCondi,
                taskTargetNum = row.TargetNum,
                taskTargetID = row.TargetID,
                goModudle = (GameModule)row.GoTo,
            };
            for (int i = 0; i < row.RewardType.Length; i++)
                config.reward.Add((row.RewardType[i], row.RewardNum[i]));
            titleTaskConfigDic[config.taskID] = config;
            titleTaskDic[config.taskID] = new TitleTask(config);
        }
    }

    /// <summary>The task's live record; null for an id that is no title task.</summary>
    public static TitleTask? GetTask(int taskid) => titleTaskDic.GetValueOrDefault(taskid);

    public static bool CheckIsFinished(int taskid) => DataMgr.data.finishTitleTaskIds.Contains(taskid);

    /// <summary>Not yet claimed, of a level the player holds, and at its target. Asks only; changes nothing.</summary>
    public static bool CanFinish(int taskid)
    {
        if (CheckIsFinished(taskid)) return false;
        if (GetTask(taskid) is not { } task) return false;
        if (task.config.titleLevel > TitleMgr.currentLevel) return false;
        return task.CurrentProcess >= task.TargetProcess;
    }

    /// <summary>
    /// Claims the task: records it, pays its rewards (experience only for a task of the current level, which may
    /// raise the level at once), then announces the claim and tells the tutorial.
    /// </summary>
    public static void FinishTitleTask(int taskid)
    {
        if (!CanFinish(taskid)) return;
        var task = titleTaskDic[taskid];
        DataMgr.data.finishTitleTaskIds.Add(taskid);
        foreach (var (kind, amount) in task.config.reward)
        {
            if (kind == MoneyReward)
            {
                DataMgr.AddMoney(amount, System.Numerics.Vector3.Zero);
            }
            else if (kind == ExperienceReward && task.config.titleLevel == TitleMgr.currentLevel)
            {
                DataMgr.data.titleExp += amount;
                if (TitleMgr.CanLevelUp())
                    TitleMgr.LevelUp(false);
            }
        }
        GameEvent.onTitleTaskFinish?.Invoke(taskid);
        PlayerGuidanceMgr.CheckTrigger(PlayerGuidanceMgr.GuidanceTriggerEnum.TaskEnd,
            taskid.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Every task of the level is claimed; true for a level without tasks.</summary>
    public static bool TaskAllCompeleted(int titleLevel)
    {
        var cfg = TitleCfgHelper.GetTitleCfgByID(titleLevel);
        return cfg == null || cfg.taskList.All(task => CheckIsFinished(task.taskId));
    }

    /// <summary>Empties the task index and lowers the developer switch; the start-up order builds the index again.</summary>
    internal static void ResetForTests()
    {
        ignoreTitleTaskUpgradeLimit = false;
        titleTaskConfigDic.Clear();
        titleTaskDic.Clear();
    }
}
