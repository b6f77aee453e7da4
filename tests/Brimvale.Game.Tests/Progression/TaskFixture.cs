using Brimvale.Game.Tests.Cars;
using static Brimvale.Game.Progression.Tasks.TaskSystemDefine;

namespace Brimvale.Game.Tests.Progression;

/// <summary>A fresh save with the statistics and title index up, and the task manager's events recorded.</summary>
public abstract class TaskFixture : TitleFixture
{
    protected readonly List<int> taskEvents = new();

    protected TaskFixture()
    {
        GameEvent.TaskSystemOnCompleteOperation += taskEvents.Add;
    }

    protected static TaskSystemMgr Tasks => TaskSystemMgr.Instance;

    protected static TaskInfo Live(int id) => Tasks.activatedTaskDic[id];

    protected static TaskStateEnum State(int id) => Live(id).taskState;

    protected static int[] LiveIds(TaskCategoryEnum category) =>
        Tasks.activatedTaskDic.Values.Where(t => t.Category == category).Select(t => t.taskId).ToArray();
}
