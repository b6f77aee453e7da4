namespace Brimvale.Game.Core.Stats;

/// <summary>The title and task progression as the counters and the daily reset meet it.</summary>
public interface ITaskProgress
{
    /// <summary>The ids of every title level's tasks, level by level in key order.</summary>
    IEnumerable<int> TitleTaskIds();

    bool CanFinishTitleTask(int taskId);

    /// <summary>Every live task reads its progress from the counters again.</summary>
    void UpdateTaskProgress();

    /// <summary>The coin pick-up counter rose.</summary>
    void CheckRecordPickMoneyCount();

    /// <summary>A new day began: the daily tasks are drawn afresh.</summary>
    void ClearTodayDailyTaskSystem();
}
