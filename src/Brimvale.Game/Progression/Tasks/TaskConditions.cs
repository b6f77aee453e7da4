/*
 * Turns a task's table row into the numbers and the text the player sees. Progress picks a measure
 * by condition type and returns it with its target, which TaskBar later draws. Description uses
 * the same condition number to decide how the parameters fill the text. Both read parameters
 * through the row's Param, so what each position means has to stay the same in the two switches
 * and in the table.
 */
using Brimvale.Engine;
using static Brimvale.Game.Progression.Tasks.TaskSystemDefine;

namespace Brimvale.Game.Progression.Tasks;

/// <summary>What each task condition measures, and how its description reads, from the save and today's statistics.</summary>
public static class TaskConditions
{
    /// <summary>A new [current, target] pair for a table row.</summary>
    public static List<int> Progress(Data_TaskSystemClass row)
    {
        // A parameter the row leaves out reads as 0. For a counted condition that makes the target
        // 0, which TaskBar draws as a full bar.
        int P(int i) => row.Param(i);
        var stats = Statistics.Counters;
        // Yes-or-no conditions go through Flag and have target 1, so they read 0/1 or 1/1 whatever
        // level or amount they ask for. Counted conditions return the raw count, which may pass
        // the target. The target is usually P(0), but P(1) for AssembleCarNum and
        // UnlockParkingNum. An unlisted condition gives 0 of 1 and so stays unmet.
        var (current, target) = (TaskConditionTypeEnum)row.conditionType switch
        {
            TaskConditionTypeEnum.CompleteStageId => (Flag(Statistics.CheckTodayCompleteStageCount(P(0), 1)), 1),
            TaskConditionTypeEnum.TitleLv => (Flag(TitleMgr.currentLevel >= P(0)), 1),
            TaskConditionTypeEnum.AssembleCarNum => (stats.CarList.Count, P(1)),
            TaskConditionTypeEnum.UnlockParkingNum => (ParkingMgr._openParkingsData.Count, P(1)),
            // A day's spending is a 64-bit amount, and so is what it is compared with.
            TaskConditionTypeEnum.CostPropsNum => (Flag(Statistics.GetTodayCostPropsCount(P(0)) >= (long)P(1) * P(2)), 1),
            TaskConditionTypeEnum.PickUpMoneyCount => (DataMgr.GetTaskSysRecordInfo().pickUpMoneyCountAfterGetTask, P(0)),
            TaskConditionTypeEnum.StationLv => (DataMgr.data.customerFlowLevel, P(0)),
            TaskConditionTypeEnum.UnlockCar => (Flag(DataCarMgr.HasGetCarByCarId(P(0))), 1),
            TaskConditionTypeEnum.LookAdVideoCount => (stats.TodayLookAdvertisingCount, P(0)),
            TaskConditionTypeEnum.IdentificationSuccessCount => (stats.TodaySuccessIdentificationCount, P(0)),
            TaskConditionTypeEnum.RebuildCount => (stats.TodayRebuildCount, P(0)),
            TaskConditionTypeEnum.UpgradeCarToLevel => (Flag(CarGradeLvDataMgr.Instance.GetUnlockCarLevel(P(0)) >= P(1)), 1),
            TaskConditionTypeEnum.CompleteTaskNum => (stats.TodayCompleteTaskCount, P(0)),
            TaskConditionTypeEnum.IdentificationTotalCount => (stats.TodayTotalIdentificationCount, P(0)),
            TaskConditionTypeEnum.UpgradeCarLvCount => (stats.TodayUpgradeCarLevelCount, P(0)),
            TaskConditionTypeEnum.UnlockParking => (Flag(ParkingMgr.IsParkingOpen(ParkingMgr.GetParkIdByCarTypeID(P(0)))), 1),
            TaskConditionTypeEnum.SomeCarLv => (Checking.GetCountByCarStar(P(1)), P(0)),
            TaskConditionTypeEnum.UpgradeCarTheStar => (Flag(Checking.CarStarReal(Checking.GetBodyId(P(0))) + 1 >= P(1)), 1),
            _ => (0, 1),
        };
        // A snapshot in a fresh list, current first and target second; it does not follow later
        // changes in the statistics.
        return new List<int> { current, target };
    }

    /// <summary>The row's description in the current language, its placeholders filled by condition.</summary>
    public static string Description(Data_TaskSystemClass row)
    {
        // The text is fixed in the language of the moment, so a string kept by a caller must be
        // built again after a language change.
        string text = LanguageMgr.GetById(row.taskDesc);
        int P(int i) => row.Param(i);
        // The first matching arm wins, so the special cases stand before the general range 0 to
        // 17. Condition 4 with 1, 1, 1000000 shows resource 1's name and 1000000 as UnitUtils
        // writes it, multiplied in 64 bits as in Progress. Conditions outside the range return the
        // text with its placeholders unfilled.
        return row.conditionType switch
        {
            4 => TextUtility.Format(text, Checking.GetResName(P(0)), UnitUtils.ConvertToString((long)P(1) * P(2))),
            7 or 15 => TextUtility.Format(text, Checking.GetResName(P(0))),
            11 => TextUtility.Format(text, Checking.GetResName(P(0)), Number(P(1))),
            16 or 17 => TextUtility.Format(text, Number(P(0)), Number(P(1))),
            >= 0 and <= 17 => TextUtility.Format(text, Number(P(0))),
            _ => text,
        };
    }

    private static int Flag(bool met) => met ? 1 : 0;

    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
