using System.Globalization;

namespace Brimvale.Game.Core.Save;

/// <summary>
/// The members of the record whose values have a range the game never leaves: counters and balances that only
/// grow from 0 or are spent down to it, levels inside their tables, and lists of ids the tables define. A value
/// outside is damage, or a hand's edit; mending puts it back inside (to the nearest bound, or drops the unknown id).
/// Members the game may leave anywhere (the daily counters, which the money-shortfall offer lowers below 0; time
/// stamps) have no rule.
/// </summary>
internal static class SaveRecordRanges
{
    /// <summary>A whole-number member and the values it may hold.</summary>
    internal sealed record Bounded(string Member, Func<Player, long> Get, Action<Player, long> Set, long Min, Func<long> Max)
    {
        public string? Fault(Player record)
        {
            long value = Get(record);
            return value < Min || value > Max() ? $"{Member} is {value.ToString(CultureInfo.InvariantCulture)}, outside {Span()}" : null;
        }

        public string? Repair(Player record)
        {
            long value = Get(record);
            long mended = Math.Clamp(value, Min, Max());
            if (mended == value) return null;
            Set(record, mended);
            return $"{Member} {value.ToString(CultureInfo.InvariantCulture)} set to {mended.ToString(CultureInfo.InvariantCulture)}";
        }

        private string Span() => Max() == long.MaxValue ? $"{Min} and up" : $"{Min} to {Max()}";
    }

    /// <summary>A list member that may hold only ids some table defines.</summary>
    internal sealed record KnownIds(string Member, Func<Player, List<int>> Get, Func<int, bool> Known)
    {
        public string? Fault(Player record)
        {
            foreach (int id in Get(record))
                if (!Known(id)) return $"{Member} holds the unknown id {id.ToString(CultureInfo.InvariantCulture)}";
            return null;
        }

        public string? Repair(Player record)
        {
            var unknown = Get(record).Where(id => !Known(id)).Distinct().ToList();
            if (unknown.Count == 0) return null;
            Get(record).RemoveAll(id => !Known(id));
            return $"{Member} dropped the unknown ids {string.Join(", ", unknown)}";
        }
    }

    private const long Unbounded = long.MaxValue;

    private static Bounded Counter(string member, Func<Player, long> get, Action<Player, long> set) => new(member, get, set, 0, () => Unbounded);

    private static Bounded Count(string member, Func<StatisticsData, int> get, Action<StatisticsData, int> set) =>
        new("statisticsData." + member, p => get(p.statisticsData), (p, v) => set(p.statisticsData, (int)v), 0, () => Unbounded);

    public static readonly IReadOnlyList<Bounded> Numbers =
    [
        new(nameof(Player.titleLv), p => p.titleLv, (p, v) => p.titleLv = (int)v, 1, () => CoreHooks.Tables.TitleLevelCount),
        Counter(nameof(Player.titleExp), p => p.titleExp, (p, v) => p.titleExp = (int)v),
        new(nameof(Player.stageId), p => p.stageId, (p, v) => p.stageId = (int)v, -1, () => CoreHooks.Tables.StageCount - 1),
        Counter(nameof(Player.money), p => p.money, (p, v) => p.money = v),
        Counter(nameof(Player.diamond), p => p.diamond, (p, v) => p.diamond = v),
        new(nameof(Player.customerFlowLevel), p => p.customerFlowLevel, (p, v) => p.customerFlowLevel = (int)v, 1, () => CoreHooks.Tables.CustomerFlowLevelCount),
        // One past the last leap stage once every one is beaten.
        new(nameof(Player.stageIdDrive), p => p.stageIdDrive, (p, v) => p.stageIdDrive = (int)v, 0, () => CoreHooks.Tables.LeapStageCount),
        Counter(nameof(Player.washCarGainMoney), p => p.washCarGainMoney, (p, v) => p.washCarGainMoney = v),
        Counter(nameof(Player.TheLastGameTimestamp), p => p.TheLastGameTimestamp, (p, v) => p.TheLastGameTimestamp = v),
        Counter(nameof(Player.commentUIShowTimes), p => p.commentUIShowTimes, (p, v) => p.commentUIShowTimes = (int)v),
        Counter("doubleAdData.leftSeconds", p => p.doubleAdData.leftSeconds, (p, v) => p.doubleAdData.leftSeconds = (int)v),
        Counter("doubleAdData.todayWatchTime", p => p.doubleAdData.todayWatchTime, (p, v) => p.doubleAdData.todayWatchTime = (int)v),
        Counter("matchCarData.awardMoney", p => p.matchCarData.awardMoney, (p, v) => p.matchCarData.awardMoney = v),
        Count(nameof(StatisticsData.GetCoinCount), s => s.GetCoinCount, (s, v) => s.GetCoinCount = v),
        Count(nameof(StatisticsData.ClearStageCount), s => s.ClearStageCount, (s, v) => s.ClearStageCount = v),
        Count(nameof(StatisticsData.TodayGetCoinCount), s => s.TodayGetCoinCount, (s, v) => s.TodayGetCoinCount = v),
        Count(nameof(StatisticsData.TodayLookAdvertisingCount), s => s.TodayLookAdvertisingCount, (s, v) => s.TodayLookAdvertisingCount = v),
        Count(nameof(StatisticsData.TodaySuccessIdentificationCount), s => s.TodaySuccessIdentificationCount, (s, v) => s.TodaySuccessIdentificationCount = v),
        Count(nameof(StatisticsData.TodayTotalIdentificationCount), s => s.TodayTotalIdentificationCount, (s, v) => s.TodayTotalIdentificationCount = v),
        Count(nameof(StatisticsData.TodayRebuildCount), s => s.TodayRebuildCount, (s, v) => s.TodayRebuildCount = v),
        Count(nameof(StatisticsData.TodayCompleteTaskCount), s => s.TodayCompleteTaskCount, (s, v) => s.TodayCompleteTaskCount = v),
        Count(nameof(StatisticsData.TodayUpgradeCarLevelCount), s => s.TodayUpgradeCarLevelCount, (s, v) => s.TodayUpgradeCarLevelCount = v),
    ];

    public static readonly IReadOnlyList<KnownIds> IdLists =
    [
        new(nameof(Player.hadJoinStageIds), p => p.hadJoinStageIds, id => CoreHooks.Tables.IsStage(id)),
        new(nameof(Player.finishTitleTaskIds), p => p.finishTitleTaskIds, id => CoreHooks.Tables.IsTitleTask(id)),
        new(nameof(Player.finishedGuideFollowCarTypeIDs), p => p.finishedGuideFollowCarTypeIDs, id => CoreHooks.Tables.IsCar(id)),
        new(nameof(Player.handbookHadGetRewardRecordList), p => p.handbookHadGetRewardRecordList, id => CoreHooks.Tables.IsCar(id)),
    ];

    /// <summary>The first value outside its range, or null. Only called on a record without empty references.</summary>
    public static string? Fault(Player record) =>
        Numbers.Select(r => r.Fault(record)).FirstOrDefault(f => f != null)
        ?? IdLists.Select(r => r.Fault(record)).FirstOrDefault(f => f != null)
        ?? ElementFault(record);

    /// <summary>Puts every value back inside its range; says what it changed.</summary>
    public static IEnumerable<string> Repair(Player record)
    {
        foreach (var rule in Numbers)
            if (rule.Repair(record) is { } done) yield return done;
        foreach (var rule in IdLists)
            if (rule.Repair(record) is { } done) yield return done;
        foreach (var part in record.parts.Where(p => p.number < 0))
        {
            yield return $"part {part.partId} count {part.number} set to 0";
            part.number = 0;
        }
        foreach (var (car, level) in record.unlockedCarGradeLvInfoMap.Where(e => e.Value.nowLvExp < 0))
        {
            yield return $"car {car} level experience {level.nowLvExp} set to 0";
            level.nowLvExp = 0;
        }
    }

    private static string? ElementFault(Player record)
    {
        if (record.parts.FirstOrDefault(p => p.number < 0) is { } part)
            return $"part {part.partId} has the count {part.number}";
        if (record.unlockedCarGradeLvInfoMap.FirstOrDefault(e => e.Value.nowLvExp < 0) is { Value: not null } car)
            return $"car {car.Key} has the level experience {car.Value.nowLvExp}";
        return null;
    }
}
