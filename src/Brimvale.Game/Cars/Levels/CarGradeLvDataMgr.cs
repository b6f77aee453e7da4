using System.Globalization;
using Brimvale.Engine;

namespace Brimvale.Game.Cars.Levels;

/// <summary>
/// Car levels and grades. A car gains experience by consuming copies of its own default parts; enough
/// experience raises its level, and a level of a higher grade waits for a breakthrough paid in diamonds.
/// The level records live in the save; this instance only indexes the level table.
/// </summary>
public sealed class CarGradeLvDataMgr
{
    public enum TryFailErrorCodeEnum
    {
        None = 0,
        NoCar = 1,
        LackDiamon = 2,
        LackLvExp = 3,
        SameGrade = 4,
        NoNextLv = 5,
        NeedBrokeGrade = 6,
        LackCarPartNum = 7,
    }

    private static CarGradeLvDataMgr? m_instance;

    public static CarGradeLvDataMgr Instance => m_instance ??= Create();

    /// <summary>The level of a new record, and the level assumed for a car without one.</summary>
    public readonly int defaultCarLevel = 1;

    /// <summary>Per car, per level: the template record of that level.</summary>
    public readonly Dictionary<int, SortedDictionary<int, CarGradeLvData>> gradeLvConfigMap = new();

    /// <summary>Per car, per level: the id of its level table row.</summary>
    public readonly Dictionary<int, Dictionary<int, int>> serializedRetrievalQuickMap = new();

    /// <summary>The rows indexed above, by row id.</summary>
    private readonly Dictionary<int, Data_CarGradeLevelClass> rowsById = new();

    private CarGradeLvDataMgr()
    {
    }

    private static CarGradeLvDataMgr Create() => Create(Data_CarGradeLevel.data.Values);

    private static CarGradeLvDataMgr Create(IEnumerable<Data_CarGradeLevelClass> rows)
    {
        var manager = new CarGradeLvDataMgr();
        manager.InitData(rows);
        return manager;
    }

    /// <summary>Lets tests level cars on a table of their own (the shipped one has no grade boundary); null restores it.</summary>
    internal static void UseRowsForTests(IEnumerable<Data_CarGradeLevelClass>? rows) =>
        m_instance = rows == null ? null : Create(rows);

    private void InitData(IEnumerable<Data_CarGradeLevelClass> rows)
    {
        foreach (var row in rows)
        {
            rowsById[row.ID] = row;
            if (!gradeLvConfigMap.TryGetValue(row.CarId, out var templates))
                gradeLvConfigMap[row.CarId] = templates = new SortedDictionary<int, CarGradeLvData>();
            if (!serializedRetrievalQuickMap.TryGetValue(row.CarId, out var rowIds))
                serializedRetrievalQuickMap[row.CarId] = rowIds = new Dictionary<int, int>();

            templates[row.CarOrderLv] = new CarGradeLvData { carID = row.CarId, nowGrade = row.CarGrade, nowLv = row.CarOrderLv, nowLvExp = 0 };
            rowIds[row.CarOrderLv] = row.ID;
        }
    }

    // ---- records -------------------------------------------------------------------------------

    public Dictionary<string, CarGradeLvData> GetAllunlockedCarGradeLvInfos() => DataMgr.data.unlockedCarGradeLvInfoMap;

    /// <summary>
    /// The owned car's level record, created at level 1 on the first query; null for a car that is not
    /// owned or has no level rows.
    /// </summary>
    public CarGradeLvData? GetCarGradeLvData(int carId)
    {
        if (!DataCarMgr.HasGetCarByCarId(carId))
            return null;

        var map = GetAllunlockedCarGradeLvInfos();
        if (map.TryGetValue(Key(carId), out var record) && record != null)
            return record;

        if (TryTemplate(carId, defaultCarLevel, out var first))
        {
            CreateNewData(first, out var created);
            SetUnlockedCarGradeLvInfo(carId, created!);
            return created;
        }

        Log.Error(string.Format(CultureInfo.InvariantCulture, "车辆阶级等级表.xlsx(Data_CarGradeLevel)中缺少车辆{0}的配置", carId));
        return null;
    }

    public int GetUnlockCarLevel(int carId) => GetCarGradeLvData(carId)?.nowLv ?? defaultCarLevel;

    /// <summary>Saved records at compareLv or above.</summary>
    public int GetCountAboveLv(int compareLv) =>
        GetAllunlockedCarGradeLvInfos().Values.Count(r => r != null && r.nowLv >= compareLv);

    public void SetUnlockedCarGradeLvInfo(int carId, CarGradeLvData newData) => GetAllunlockedCarGradeLvInfos()[Key(carId)] = newData;

    public void CreateNewData(CarGradeLvData? source, out CarGradeLvData? destination)
    {
        destination = source == null ? null : new CarGradeLvData
        {
            carID = source.carID,
            nowGrade = source.nowGrade,
            nowLv = source.nowLv,
            nowLvExp = source.nowLvExp,
        };
    }

    // ---- level table -------------------------------------------------------------------------

    /// <summary>Copies of each default part the car's next upgrade step consumes.</summary>
    public int GetUpgradeCostNum(int carId) => GetEachCostPartNum(carId, GetUnlockCarLevel(carId));

    public int GetEachCostPartNum(int carId, int checkLv) => GetConfigData(carId, checkLv)?.EachCostPartNum ?? 0;

    public int GetEachUpLvExp(int carId, int checkLv) => GetConfigData(carId, checkLv)?.EachLvExp ?? 0;

    public int GetMaxLvExp(int carId, int carLv) => GetConfigData(carId, carLv)?.LvExp ?? 0;

    public int GetBrokeGradeCostNum(int carId, int carLv) => GetConfigData(carId, carLv)?.UpGradeDiamond ?? 0;

    /// <summary>The level row of a car at a level (a level of 0 is read as 1); null when there is none.</summary>
    public Data_CarGradeLevelClass? GetConfigData(int carId, int level)
    {
        if (level == 0)
            level = defaultCarLevel;
        if (serializedRetrievalQuickMap.TryGetValue(carId, out var rowIds)
            && rowIds.TryGetValue(level, out int rowId)
            && rowsById.TryGetValue(rowId, out var row))
            return row;
        return null;
    }

    public bool IsCarMaxLevel(int carId)
    {
        var record = GetCarGradeLvData(carId);
        return record != null && !TryTemplate(carId, record.nowLv + 1, out _);
    }

    /// <summary>Whether the car has the experience for its next level but that level lies in a higher grade.</summary>
    public bool IsNeedBrokeCarGrade(int carId)
    {
        var record = GetCarGradeLvData(carId);
        return record != null
            && record.nowLvExp >= GetMaxLvExp(carId, record.nowLv)
            && TryTemplate(carId, record.nowLv + 1, out var next)
            && next.nowGrade > record.nowGrade;
    }

    // ---- levelling -----------------------------------------------------------------------------

    /// <summary>
    /// One upgrade step: consumes the step's copies of every default part, adds the step's experience and
    /// levels up as far as it reaches. Refused at the last level, where the parts would be spent for nothing.
    /// </summary>
    public bool TryAddCarLvExp(int carId, out TryFailErrorCodeEnum errorCode)
    {
        var record = GetCarGradeLvData(carId);
        if (record == null)
        {
            errorCode = TryFailErrorCodeEnum.NoCar;
            return false;
        }
        if (!TryTemplate(carId, record.nowLv + 1, out _))
        {
            errorCode = TryFailErrorCodeEnum.NoNextLv;
            return false;
        }

        int cost = GetEachCostPartNum(carId, record.nowLv);
        var defaults = Checking.CarPartsDefault(carId);
        if (defaults.Any(partId => DataCarMgr.GetOwnPartCount(partId) < cost))
        {
            errorCode = TryFailErrorCodeEnum.LackCarPartNum;
            return false;
        }

        foreach (int partId in defaults)
            DataCarMgr.CostCarPartNum(partId, cost);
        record.nowLvExp += GetEachUpLvExp(carId, record.nowLv);
        TryUpgradeCarLevel(carId, out _);

        errorCode = TryFailErrorCodeEnum.None;
        return true;
    }

    /// <summary>Raises the level one step at a time while the experience covers it, counting each level gained.</summary>
    public bool TryUpgradeCarLevel(int carId, out TryFailErrorCodeEnum errorCode)
    {
        var record = GetCarGradeLvData(carId);
        if (record == null)
        {
            errorCode = TryFailErrorCodeEnum.NoCar;
            return false;
        }

        int need = GetMaxLvExp(carId, record.nowLv);
        if (record.nowLvExp < need)
        {
            errorCode = TryFailErrorCodeEnum.LackLvExp;
            return false;
        }
        if (!TryTemplate(carId, record.nowLv + 1, out var next))
        {
            errorCode = TryFailErrorCodeEnum.NoNextLv;
            return false;
        }
        if (next.nowGrade > record.nowGrade)
        {
            errorCode = TryFailErrorCodeEnum.NeedBrokeGrade;
            return false;
        }

        record.nowLv++;
        record.nowLvExp -= need;
        SetUnlockedCarGradeLvInfo(carId, record);
        TryUpgradeCarLevel(carId, out _);

        errorCode = TryFailErrorCodeEnum.None;
        Statistics.Invoke(StatisticsType.TodayUpgradeCarLevelCount);
        return true;
    }

    /// <summary>
    /// The breakthrough into the next grade, paid in diamonds. A car that is not due one is told why: no
    /// car, no next level, too little experience, or a next level in the same grade.
    /// </summary>
    public bool TryBrokeCarGrade(int carId, out TryFailErrorCodeEnum errorCode)
    {
        if (!IsNeedBrokeCarGrade(carId))
        {
            errorCode = WhyNoBreakthrough(carId);
            return false;
        }

        var record = GetCarGradeLvData(carId)!;
        long cost = GetBrokeGradeCostNum(carId, record.nowLv);
        if (DataMgr.GetOwnDiamondCount() < cost || !DataMgr.CostDiamond(cost))
        {
            errorCode = TryFailErrorCodeEnum.LackDiamon;
            return false;
        }

        errorCode = TryFailErrorCodeEnum.None;
        int oldLevel = record.nowLv;
        TryTemplate(carId, oldLevel + 1, out var next);
        record.nowLv = oldLevel + 1;
        // The car now belongs to the new grade; left at the old one, every later level of that grade
        // would ask for a breakthrough again.
        record.nowGrade = next.nowGrade;
        record.nowLvExp = Math.Max(0, record.nowLvExp - GetMaxLvExp(carId, oldLevel));
        SetUnlockedCarGradeLvInfo(carId, record);
        return true;
    }

    private TryFailErrorCodeEnum WhyNoBreakthrough(int carId)
    {
        var record = GetCarGradeLvData(carId);
        if (record == null)
            return TryFailErrorCodeEnum.NoCar;
        if (!TryTemplate(carId, record.nowLv + 1, out _))
            return TryFailErrorCodeEnum.NoNextLv;
        if (record.nowLvExp < GetMaxLvExp(carId, record.nowLv))
            return TryFailErrorCodeEnum.LackLvExp;
        return TryFailErrorCodeEnum.SameGrade;
    }

    private bool TryTemplate(int carId, int level, out CarGradeLvData template)
    {
        if (gradeLvConfigMap.TryGetValue(carId, out var templates) && templates.TryGetValue(level, out template!))
            return true;
        template = null!;
        return false;
    }

    private static string Key(int carId) => carId.ToString(CultureInfo.InvariantCulture);

    /// <summary>Drops the manager, so the next use builds it afresh from the table.</summary>
    internal static void ResetForTests()
    {
        m_instance = null;
    }
}
