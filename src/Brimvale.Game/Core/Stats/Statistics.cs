using System.Globalization;
using Brimvale.Engine;

namespace Brimvale.Game.Core.Stats;

/// <summary>
/// Counts what the player does into the saved <see cref="StatisticsData"/>. Every counted raise then
/// checks for a title task that has just become completable and updates task progress, so the counters
/// show at once in tips and tasks.
/// </summary>
public static partial class Statistics
{
    /// <summary>The counters inside the loaded save record.</summary>
    public static StatisticsData data = null!;

    /// <summary>The counters to read: the bound ones, or the loaded record's before the statistics are set up.</summary>
    public static StatisticsData Counters => data ?? DataMgr.data.statisticsData;

    /// <summary>At most one handler per kind.</summary>
    public static readonly Dictionary<StatisticsType, Action<object[]?>> StatisticDctionary = new();

    /// <summary>Title tasks already found completable; null until the first check of the process.</summary>
    public static Dictionary<int, bool>? checkPopupCompleteTipState;

    public static void Init()
    {
        LoadStatisticsData();
        // Registration order is fixed; a later registration for a kind replaces an earlier one.
        RegisterStatistics(StatisticsType.PickUpCoin, GetCoinStatistics);
        RegisterStatistics(StatisticsType.ClearStage, StageStatistics);
        RegisterStatistics(StatisticsType.ObtainCar, GetCarStatistics);
        RegisterStatistics(StatisticsType.CollectPart, GetComponentsStatistics);
        RegisterStatistics(StatisticsType.RefitCar, RefitStatistics);
        RegisterStatistics(StatisticsType.UpgradeGate, UpgradeGateStatistics);
        RegisterStatistics(StatisticsType.UnlockParking, RecordUnlockParking);
        RegisterStatistics(StatisticsType.TodayCostPropsCount, RecordTodayCostPropsCount);
        RegisterStatistics(StatisticsType.TodayLookAdvertising, RecordTodayLookAdvertisingCount);
        RegisterStatistics(StatisticsType.TodayPlayStages, RecordTodayPlayStages);
        RegisterStatistics(StatisticsType.TodaySuccessIdentificationCount, RecordTodaySuccessIdentificationCount);
        RegisterStatistics(StatisticsType.TodayTotalIdentificationCount, RecordTodayTotalIdentificationCount);
        RegisterStatistics(StatisticsType.TodayRebuildCount, RecordTodayRebuildCount);
        RegisterStatistics(StatisticsType.TodayCompleteDailyTaskCount, RecordTodayCompleteTaskCount);
        RegisterStatistics(StatisticsType.TodayUpgradeCarLevelCount, RecordTodayUpgradeCarLevelCount);
        RegisterStatistics(StatisticsType.TodayGetCoinCount, RecordTodayGetCoinCount);
    }

    /// <summary>Binds the record's counters; a save that carried null for them starts counting afresh.</summary>
    public static void LoadStatisticsData() => data = DataMgr.data.statisticsData ??= new StatisticsData();

    public static void RegisterStatistics(StatisticsType type, Action<object[]?> handler) =>
        StatisticDctionary[type] = handler;

    /// <summary>Removes the kind's handler, whichever handler is passed.</summary>
    public static void RemoveStatistics(StatisticsType type, Action<object[]?> handler) =>
        StatisticDctionary.Remove(type);

    /// <summary>Removes every handler; the arguments are not used.</summary>
    public static void RemoveAllStatistics(StatisticsType type, Action<object[]?> handler) =>
        StatisticDctionary.Clear();

    /// <summary>
    /// Counts one play event, then checks title tasks and updates task progress. Raisers count in the middle of
    /// their own work (a spend has already lowered the balance and has yet to announce it), so a fault in the
    /// bookkeeping is logged here and never breaks off what the player did.
    /// </summary>
    public static void Invoke(StatisticsType type, params object[]? payload)
    {
        if (!StatisticDctionary.TryGetValue(type, out var handler))
            return;
        try
        {
            handler(payload);
            CheckPopupCompleteTip();
            CoreHooks.Progress.UpdateTaskProgress();
        }
        catch (Exception e)
        {
            Log.Error($"Counting {type} failed: {e}");
        }
    }

    /// <summary>
    /// Announces at most one title task that has become completable since the last check. The first check of
    /// a process only notes what is completable already, so nothing finished before the app closed is
    /// announced again.
    /// </summary>
    public static void CheckPopupCompleteTip()
    {
        bool firstCheck = false;
        if (checkPopupCompleteTipState == null)
        {
            checkPopupCompleteTipState = new Dictionary<int, bool>();
            firstCheck = true;
        }

        bool found = false;
        var progress = CoreHooks.Progress;
        foreach (int taskId in progress.TitleTaskIds())
        {
            if (checkPopupCompleteTipState.ContainsKey(taskId))
                continue;
            if (progress.CanFinishTitleTask(taskId))
            {
                checkPopupCompleteTipState[taskId] = true;
                found = true;
            }
            if (found && !firstCheck)
            {
                UIHelp.Tip("652", 0f, 100f, 1f);
                return;
            }
        }
    }

    /// <summary>The daily clear: today's maps and daily integers; the all-time counters and the coin count stay.</summary>
    public static void ResetTodayStatistics()
    {
        data.TodayPlayStageCount = new Dictionary<string, int>();
        data.TodayCostPropsCount = new Dictionary<string, long>();
        data.TodayLookAdvertisingCount = 0;
        data.TodaySuccessIdentificationCount = 0;
        data.TodayTotalIdentificationCount = 0;
        data.TodayRebuildCount = 0;
        data.TodayCompleteTaskCount = 0;
        data.TodayUpgradeCarLevelCount = 0;
    }

    public static bool CheckTodayCompleteStageCount(int stageId, int count) =>
        data.TodayPlayStageCount.TryGetValue(Key(stageId), out int played) && played >= count;

    public static long GetTodayCostPropsCount(int currency) =>
        data.TodayCostPropsCount.TryGetValue(Key(currency), out long spent) ? spent : 0;

    public static int GetRefitCountByCarId(int carId) =>
        data?.RefitRecordData != null && data.RefitRecordData.TryGetValue(Key(carId), out int count) ? count : 0;

    /// <summary>Forgets handlers, the bound record and the first-check note; for tests that start a fresh game.</summary>
    internal static void ResetForTests()
    {
        StatisticDctionary.Clear();
        checkPopupCompleteTipState = null;
        data = null!;
    }

    private static string Key(int id) => id.ToString(CultureInfo.InvariantCulture);
}
