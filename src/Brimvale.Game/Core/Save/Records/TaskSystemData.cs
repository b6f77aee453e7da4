namespace Brimvale.Game.Core.Save.Records;

/// <summary>Saved record of the main and daily tasks.</summary>
public class TaskSystemData
{
    /// <summary>
    /// Progress records of the current tasks by task id text. A save may hold null here;
    /// <see cref="DataMgr.GetTaskSysRecordInfo"/> creates the map again when asked.
    /// </summary>
    public Dictionary<string, TaskSystemRecordTaskProgress>? ownTaskRecordInfo = new();

    /// <summary>UTC Unix seconds of the task system's first start.</summary>
    public long lastRandomDailyTaskTimestamp;

    public bool hadGetDailyTaskRootReward;

    /// <summary>Set at the task system's first start.</summary>
    public bool initTag;

    /// <summary>Coin pick-ups counted for the current main task that asks for them.</summary>
    public int pickUpMoneyCountAfterGetTask;
}
