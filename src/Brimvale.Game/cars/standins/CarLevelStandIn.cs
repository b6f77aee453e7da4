using System.Globalization;
using Brimvale.Engine;

namespace Brimvale.Game;

/// <summary>
/// The two car-level lookups the price and attribute rules need, standing in until the car level manager
/// exists: the level record of an owned car (created at level 1 on the first query) and the level row
/// of a car at a level.
/// </summary>
public static class CarLevelStandIn
{
    public const int defaultCarLevel = 1;

    private static Dictionary<int, Dictionary<int, Data_CarGradeLevelClass>>? rowsByCar;

    /// <summary>The owned car's level record; null when the car is not owned or has no level rows.</summary>
    public static CarGradeLvData? GetCarGradeLvData(int carId)
    {
        if (!DataCarMgr.HasGetCarByCarId(carId))
            return null;

        var map = DataMgr.data.unlockedCarGradeLvInfoMap;
        string key = carId.ToString(CultureInfo.InvariantCulture);
        if (map.TryGetValue(key, out var record) && record != null)
            return record;

        var first = GetConfigData(carId, defaultCarLevel);
        if (first == null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "车辆阶级等级表.xlsx(Data_CarGradeLevel)中缺少车辆{0}的配置", carId));
            return null;
        }

        record = new CarGradeLvData { carID = carId, nowGrade = first.CarGrade, nowLv = defaultCarLevel, nowLvExp = 0 };
        map[key] = record;
        return record;
    }

    /// <summary>The level row of a car at a level (a level of 0 is read as 1); null when there is none.</summary>
    public static Data_CarGradeLevelClass? GetConfigData(int carId, int level)
    {
        if (level == 0)
            level = defaultCarLevel;
        rowsByCar ??= Index();
        return rowsByCar.TryGetValue(carId, out var levels) && levels.TryGetValue(level, out var row) ? row : null;
    }

    private static Dictionary<int, Dictionary<int, Data_CarGradeLevelClass>> Index()
    {
        var index = new Dictionary<int, Dictionary<int, Data_CarGradeLevelClass>>();
        foreach (var row in Data_CarGradeLevel.data.Values)
        {
            if (!index.TryGetValue(row.CarId, out var levels))
                index[row.CarId] = levels = new Dictionary<int, Data_CarGradeLevelClass>();
            levels[row.CarOrderLv] = row;
        }
        return index;
    }
}
