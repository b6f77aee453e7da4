/*
 * Turns each raised statistic into changes on the shared counters in data, which
 * LoadStatisticsData must have bound first. Init registers these handlers by kind, and Invoke
 * looks one up and runs it with the raiser's payload. Handlers that need numbers read them through
 * TryArg, while the plain daily counters ignore the payload. A payload TryArg rejects leaves the
 * counters unchanged, yet Invoke still goes on to the title check and the task update.
 */
using System.Globalization;
using Brimvale.Engine;

namespace Brimvale.Game.Core.Stats;

/// <summary>One handler per statistic kind.</summary>
public static partial class Statistics
{
    private static void GetCoinStatistics(object[]? payload)
    {
        if (TryArg(payload, 0, StatisticsType.PickUpCoin, out long count))
            data.GetCoinCount += (int)count;
    }

    private static void StageStatistics(object[]? payload)
    {
        if (!TryArg(payload, 0, StatisticsType.ClearStage, out long stageId))
            return;
        // Holds the stage cleared last, not the highest: clearing 7 and then 3 leaves 3 here,
        // while the count below rises by 2.
        data.NowStage = (int)stageId;
        data.ClearStageCount += 1;
    }

    private static void UpgradeGateStatistics(object[]? payload)
    {
        if (TryArg(payload, 0, StatisticsType.UpgradeGate, out long level))
            data.CustomerFlowLevel = (int)level;
    }

    private static void GetCarStatistics(object[]? payload)
    {
        // The list holds an id once, so obtaining the same car again changes nothing.
        if (TryArg(payload, 0, StatisticsType.ObtainCar, out long carId) && !data.CarList.Contains((int)carId))
            data.CarList.Add((int)carId);
    }

    private static void GetComponentsStatistics(object[]? payload)
    {
    }

    private static void RefitStatistics(object[]? payload)
    {
        if (!TryArg(payload, 0, StatisticsType.RefitCar, out long carId))
            return;
        // The map may be null until the first refit; GetRefitCountByCarId reads that as 0.
        data.RefitRecordData ??= new Dictionary<string, int>();
        Increment(data.RefitRecordData, Key((int)carId), 1);
    }

    private static void RecordUnlockParking(object[]? payload)
    {
        if (TryArg(payload, 0, StatisticsType.UnlockParking, out long parkingId) && !data.unlockParkingList.Contains((int)parkingId))
            data.unlockParkingList.Add((int)parkingId);
    }

    private static void RecordTodayGetCoinCount(object[]? payload)
    {
        data.TodayGetCoinCount += 1;
        // Called after the increment, so the hook already meets the raised count.
        CoreHooks.Progress.CheckRecordPickMoneyCount();
    }

    private static void RecordTodayPlayStages(object[]? payload)
    {
        if (TryArg(payload, 0, StatisticsType.TodayPlayStages, out long stageId))
            Increment(data.TodayPlayStageCount, Key((int)stageId), 1);
    }

    private static void RecordTodayCostPropsCount(object[]? payload)
    {
        // Both arguments are read before anything is written, so a bad amount leaves no entry for
        // the currency.
        if (!TryArg(payload, 0, StatisticsType.TodayCostPropsCount, out long currency)
            || !TryArg(payload, 1, StatisticsType.TodayCostPropsCount, out long amount))
            return;
        var spent = data.TodayCostPropsCount;
        string key = Key((int)currency);
        // Sums amounts per currency: payloads (2, 50) and (2, 30) leave 80 under "2".
        spent[key] = spent.TryGetValue(key, out long before) ? before + amount : amount;
    }

    private static void RecordTodayLookAdvertisingCount(object[]? payload) => data.TodayLookAdvertisingCount += 1;

    private static void RecordTodaySuccessIdentificationCount(object[]? payload) => data.TodaySuccessIdentificationCount += 1;

    private static void RecordTodayTotalIdentificationCount(object[]? payload) => data.TodayTotalIdentificationCount += 1;

    private static void RecordTodayRebuildCount(object[]? payload) => data.TodayRebuildCount += 1;

    private static void RecordTodayCompleteTaskCount(object[]? payload) => data.TodayCompleteTaskCount += 1;

    private static void RecordTodayUpgradeCarLevelCount(object[]? payload) => data.TodayUpgradeCarLevelCount += 1;

    private static void Increment(Dictionary<string, int> counts, string key, int by) =>
        counts[key] = counts.TryGetValue(key, out int before) ? before + by : by;

    /// <summary>
    /// Reads one whole-number argument of a payload. Raisers pass exactly what their kind takes; a payload
    /// that does not fit is a fault of the raiser, logged and not counted rather than stopping the game.
    /// </summary>
    private static bool TryArg(object[]? payload, int index, StatisticsType type, out long value)
    {
        value = 0;
        // A missing payload, a short one and a null element all fail here without throwing. Boxed
        // numbers of other types and numeric strings pass, so "12" reads as 12.
        if (payload != null && index < payload.Length && payload[index] is IConvertible number)
        {
            try
            {
                value = number.ToInt64(CultureInfo.InvariantCulture);
                return true;
            }
            catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
            {
            }
        }
        // Also reached after a failed conversion, which the empty catch lets fall through with
        // value still 0.
        Log.Error($"Statistic {type} got an unusable payload; nothing counted.");
        return false;
    }
}
