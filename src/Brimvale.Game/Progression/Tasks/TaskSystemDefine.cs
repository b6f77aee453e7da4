namespace Brimvale.Game.Progression.Tasks;

/// <summary>The enumerations of the task system.</summary>
public static class TaskSystemDefine
{
    /// <summary>A task row's kind.</summary>
    public enum TaskCategoryEnum
    {
        Main = 0,
        Daily = 1,
        /// <summary>The daily root, which pays once the day's tasks are done.</summary>
        SpecialDaily = 2,
    }

    public enum TaskStateEnum
    {
        NoGet = 0,
        InDoing = 1,
        /// <summary>The target is reached; the reward waits.</summary>
        IsDone = 2,
        /// <summary>The reward was taken.</summary>
        IsFinish = 3,
    }

    public enum TaskConditionTypeEnum
    {
        CompleteStageId = 0,
        TitleLv = 1,
        AssembleCarNum = 2,
        UnlockParkingNum = 3,
        CostPropsNum = 4,
        PickUpMoneyCount = 5,
        StationLv = 6,
        UnlockCar = 7,
        LookAdVideoCount = 8,
        IdentificationSuccessCount = 9,
        RebuildCount = 10,
        UpgradeCarToLevel = 11,
        CompleteTaskNum = 12,
        IdentificationTotalCount = 13,
        UpgradeCarLvCount = 14,
        UnlockParking = 15,
        SomeCarLv = 16,
        UpgradeCarTheStar = 17,
    }
}
