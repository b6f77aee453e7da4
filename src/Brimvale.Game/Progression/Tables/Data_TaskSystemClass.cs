namespace Brimvale.Game.Progression.Tables;

/// <summary>One main, daily or daily-root task: what it asks, what it pays and what follows it.</summary>
public sealed class Data_TaskSystemClass
{
    /// <summary>The task id; also the table key.</summary>
    public readonly int id;
    /// <summary>A <see cref="TaskSystemDefine.TaskCategoryEnum"/>.</summary>
    public readonly int taskType;
    /// <summary>Text key of the description.</summary>
    public readonly string taskDesc;
    /// <summary>A <see cref="TaskSystemDefine.TaskConditionTypeEnum"/>.</summary>
    public readonly int conditionType;
    /// <summary>Parameters whose meaning depends on the condition type.</summary>
    public readonly int[] conditionParam;
    /// <summary>One row per reward: item id, count.</summary>
    public readonly int[][] rewards;
    /// <summary>The main task that follows; -1 for none.</summary>
    public readonly int nextId;
    /// <summary>Draw weight of a daily task.</summary>
    public readonly int dailyTaskRandomRate;
    /// <summary>Lowest title level at which a daily task enters the pool.</summary>
    public readonly int dailyTaskOpenLimit;

    /// <summary>Parameter <paramref name="index"/> of the condition; 0 when the row gives fewer.</summary>
    public int Param(int index) => index < conditionParam.Length ? conditionParam[index] : 0;

    public Data_TaskSystemClass(int id, int taskType, string taskDesc, int conditionType, int[] conditionParam, int[][] rewards,
        int nextId, int dailyTaskRandomRate, int dailyTaskOpenLimit)
    {
        this.id = id;
        this.taskType = taskType;
        this.taskDesc = taskDesc;
        this.conditionType = conditionType;
        this.conditionParam = conditionParam;
        this.rewards = rewards;
        this.nextId = nextId;
        this.dailyTaskRandomRate = dailyTaskRandomRate;
        this.dailyTaskOpenLimit = dailyTaskOpenLimit;
    }
}
