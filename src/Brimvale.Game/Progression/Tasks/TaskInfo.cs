using static Brimvale.Game.Progression.Tasks.TaskSystemDefine;

namespace Brimvale.Game.Progression.Tasks;

/// <summary>A live task: its saved part, its table row, its progress [current, target], its state and its text.</summary>
public class TaskInfo : TaskSystemRecordTaskProgress
{
    public Data_TaskSystemClass configData = null!;
    public List<int> progressInfo = new() { 0, 1 };
    private TaskStateEnum m_taskState;
    public string taskDesc = "";

    public TaskStateEnum taskState
    {
        get => m_taskState;
        set => m_taskState = value;
    }

    public TaskCategoryEnum Category => (TaskCategoryEnum)configData.taskType;

    public TaskConditionTypeEnum Condition => (TaskConditionTypeEnum)configData.conditionType;
}
