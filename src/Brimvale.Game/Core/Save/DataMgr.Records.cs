using System.Numerics;

namespace Brimvale.Game.Core.Save;

/// <summary>The highest challengeable stage and the small bookkeeping operations over the record.</summary>
public static partial class DataMgr
{
    /// <summary>Highest stage key the current title level allows.</summary>
    public static int nowMaxChallengeableStageId;

    public static void UpdateMaxChallengeableStage(int titleLevel)
    {
        var tables = CoreHooks.Tables;
        var unlockLevels = new int[tables.StageCount];
        for (int key = 0; key < unlockLevels.Length; key++)
            unlockLevels[key] = tables.StageUnlockTitleLevel(key);
        nowMaxChallengeableStageId = MaxChallengeableStage(unlockLevels, titleLevel);
    }

    /// <summary>The stage just before the first one the level does not reach; the last when all are reached, 0 when none is.</summary>
    internal static int MaxChallengeableStage(IReadOnlyList<int> unlockLevelByStage, int titleLevel)
    {
        int last = unlockLevelByStage.Count - 1;
        if (last < 0)
            return 0;
        if (unlockLevelByStage[last] <= titleLevel)
            return last;
        if (unlockLevelByStage[0] > titleLevel)
            return 0;
        int key = 0;
        while (unlockLevelByStage[key] <= titleLevel)
            key++;
        return key - 1;
    }

    public static int GetMaxChallengeableStage() => nowMaxChallengeableStageId;

    public static void UpdateGuidanceProgress(int group)
    {
        if (data.finishedGuideGroupList.Contains(group))
            return;
        data.finishedGuideGroupList.Add(group);
        GameContext.Store.SetInt(SaveKeys.GuideCameraScale, 1);
    }

    public static void AddItem(int id, long count) => CoreHooks.Grants.AddItem(id, count, Vector3.Zero);

    public static void RecordHadJoinStageId(int stage)
    {
        if (!data.hadJoinStageIds.Contains(stage))
            data.hadJoinStageIds.Add(stage);
    }

    public static bool CheckHadJoinStageId(int stage) => data.hadJoinStageIds.Contains(stage);

    public static void RecordGetNewCarReward(int carId)
    {
        if (!data.handbookHadGetRewardRecordList.Contains(carId))
            data.handbookHadGetRewardRecordList.Add(carId);
    }

    /// <summary>The daily counter under a key, created at 0 when missing.</summary>
    public static int GetTomorrowReset(string key)
    {
        if (!data.tomorrowReset.TryGetValue(key, out int value))
            data.tomorrowReset[key] = value = 0;
        return value;
    }

    /// <summary>Lowers an existing daily counter by value; a missing key is ignored.</summary>
    public static void SetTomorrowReset(string key, int value)
    {
        if (data.tomorrowReset.TryGetValue(key, out int current))
            data.tomorrowReset[key] = current - value;
    }

    /// <summary>The task record, with its progress map created when a save left it empty.</summary>
    public static TaskSystemData GetTaskSysRecordInfo()
    {
        data.taskSystemData ??= new TaskSystemData();
        data.taskSystemData.ownTaskRecordInfo ??= new Dictionary<string, TaskSystemRecordTaskProgress>();
        return data.taskSystemData;
    }

    /// <summary>
    /// Whether the automatic washer granted at <see cref="Player.aotoWash"/> is still running. A grant stamped by a clock
    /// far ahead is over, or one session at a wrong date would run the washer until that date.
    /// </summary>
    public static bool IsAutoWash()
    {
        var now = GameContext.Clock.LocalNow;
        return !MovedClock.IsFromWrongClock(data.aotoWash, now) && ITime.TimeContrastSecond(now, data.aotoWash) < Constants.AutoWash;
    }
}
