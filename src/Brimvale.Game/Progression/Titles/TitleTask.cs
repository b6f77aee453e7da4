/*
 * Joins a task's own row with the row of its kind: the kind decides which statistic is read and
 * whether the target is a count or a single yes-or-no thing. TitleTaskHelper builds one object per
 * task and calls a task claimable when CurrentProcess reaches TargetProcess. No progress is stored
 * here, so the two values can be read at any time and in any order.
 */
using System.Globalization;

namespace Brimvale.Game.Progression.Titles;

/// <summary>
/// One title task's live view: its progress, computed afresh from the save and the statistics whenever it is
/// asked for, its target and its shown text.
/// </summary>
public sealed class TitleTask
{
    public const int ResourceTarget = 1;
    public const int StageTarget = 2;

    public readonly TitleTaskConfig config;
    public readonly Data_TaskClass taskType;

    public TitleTask(TitleTaskConfig config)
    {
        this.config = config;
        // Looked up once by index with no fallback, so the kind's row has to be loaded before the
        // task is built.
        taskType = Data_Task.data[config.taskType];
    }

    public float CurrentProcess => GetCurrentProcess();

    public float TargetProcess => GetTargetPrpcess();

    private bool NamesSomething => taskType.TargetType is ResourceTarget or StageTarget;

    /// <summary>
    /// A named car or stage is either reached or not, so its target is 1; only target type 0 counts
    /// up to taskTargetNum.
    /// </summary>
    public float GetTargetPrpcess() => taskType.TargetType switch
    {
        ResourceTarget or StageTarget => 1f,
        0 => config.taskTargetNum,
        _ => 0f,
    };

    /// <summary>The progress, never more than the target.</summary>
    public float GetCurrentProcess()
    {
        // For a named target this is the id to look for, otherwise the wanted count.
        int r = NamesSomething ? config.taskTargetID : config.taskTargetNum;
        var stats = Statistics.Counters;
        int value = (TaskType)config.taskType switch
        {
            TaskType.PickUpCoinCount => stats.GetCoinCount,
            TaskType.CurrentStage => DataMgr.CheckHadJoinStageId(r) ? 1 : 0,
            TaskType.StageClearCount => stats.ClearStageCount,
            TaskType.UpgradeCustomerFlow => stats.CustomerFlowLevel,
            TaskType.OwnSomeCar => stats.CarList.Contains(r) ? 1 : 0,
            TaskType.OwnCarCount => stats.CarList.Count,
            TaskType.OwnStarCarCount => DataMgr.data.cars.Count(car => Checking.CarStarReal(car) + 1 >= config.subType),
            TaskType.UpgradeCarToLv => CarGradeLvDataMgr.Instance.GetCarGradeLvData(r) is { } record
                ? (record.nowLv >= config.subType ? 1 : 0)
                : 0,
            TaskType.HaveSomeLevelCar => CarGradeLvDataMgr.Instance.GetCountAboveLv(config.subType),
            _ => 0,
        };
        // With a target of 5, 7 coins picked up give 5. The target must not be negative, since
        // Clamp throws when its upper bound is below 0.
        return Math.Clamp(value, 0f, GetTargetPrpcess());
    }

    /// <summary>The kind's text with the task's values: a stage shown one-based, a resource by its name.</summary>
    public string GetTaskDes()
    {
        string text = LanguageMgr.GetById(taskType.Desc);
        string first = taskType.TargetType switch
        {
            StageTarget => Number(config.taskTargetID + 1),
            ResourceTarget => ResourceName(config.taskTargetID),
            _ => Number(config.taskTargetNum),
        };
        // Here a type 2 id is shown as it stands, without the one added for a stage above.
        string second = taskType.SubTargetType switch
        {
            2 => Number(config.taskTargetID),
            1 => ResourceName(config.taskTargetID),
            0 => Number(config.subType),
            _ => "",
        };
        return taskType.SubTargetType == -1 ? TextUtility.Format(text, first) : TextUtility.Format(text, first, second);
    }

    private static string ResourceName(int id) =>
        LanguageMgr.GetById(Data_CarResource.data.GetValueOrDefault(id)?.Desc ?? "");

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
