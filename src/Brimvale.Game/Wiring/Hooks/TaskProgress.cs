namespace Brimvale.Game.Wiring.Hooks;

/// <summary>The title tasks and the task system behind core's progression hook; the task system is made at its first call.</summary>
public sealed class TaskProgress : ITaskProgress
{
    public IEnumerable<int> TitleTaskIds()
    {
        foreach (int level in Data_TitleCfg.data.Keys.Order())
            foreach (var task in TitleCfgHelper.GetTitleCfgByID(level)?.taskList ?? [])
                yield return task.taskId;
    }

    public bool CanFinishTitleTask(int taskId) => TitleTaskHelper.CanFinish(taskId);

    public void UpdateTaskProgress() => TaskSystemMgr.Instance.UpdateTaskProgress();

    public void CheckRecordPickMoneyCount() => TaskSystemMgr.Instance.CheckRecordPickMoneyCount();

    public void ClearTodayDailyTaskSystem() => TaskSystemMgr.Instance.ClearTodayDailyTaskSystem();
}
