namespace Brimvale.Game.Progression;

/// <summary>
/// The task manager calls that the save and the statistics make, standing in until the task system
/// exists. The task system is never initialised here, so progress sweeps and coin counting find no
/// task, the save record's task progress is left as loaded, and a day change is only noted for later.
/// </summary>
public static class TaskSystemStandIn
{
    /// <summary>A day change came before the task system was set up; its daily list must be drawn anew.</summary>
    public static bool needResetDailyTaskList;

    /// <summary>Raised with the name of every call; tests use it to see the order of the follow-ups.</summary>
    internal static event Action<string>? Called;

    public static void UpdateTaskProgress() => Called?.Invoke(nameof(UpdateTaskProgress));

    public static void CheckRecordPickMoneyCount() => Called?.Invoke(nameof(CheckRecordPickMoneyCount));

    /// <summary>With no live tasks there is nothing to copy, and dropping the loaded records would lose them.</summary>
    public static void RecordLocalData() => Called?.Invoke(nameof(RecordLocalData));

    public static void ClearTodayDailyTaskSystem()
    {
        needResetDailyTaskList = true;
        Called?.Invoke(nameof(ClearTodayDailyTaskSystem));
    }

    /// <summary>Back to the start of a fresh process.</summary>
    internal static void ResetForTests()
    {
        needResetDailyTaskList = false;
        Called = null;
    }
}
