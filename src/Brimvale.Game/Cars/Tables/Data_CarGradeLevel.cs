using System.Collections.ObjectModel;

namespace Brimvale.Game.Cars.Tables;

/// <summary>
/// Five levels for each of the 29 models, 145 rows. Row ids run in car id order, five per model:
/// ID = (CarId - 1001) x 5 + level.
/// </summary>
public static class Data_CarGradeLevel
{
    public static readonly IReadOnlyDictionary<int, Data_CarGradeLevelClass> data;

    static Data_CarGradeLevel()
    {
        data = Build();
    }

    public const int FirstCarId = 1001;
    public const int LastCarId = 1029;
    public const int LevelsPerCar = 5;

    /// <summary>The row id of a model at a level.</summary>
    public static int RowId(int carId, int level) => (carId - FirstCarId) * LevelsPerCar + level;

    /// <summary>AddPrice at levels 1 to 5; models in the same group share the same steps.</summary>
    private static readonly (int[] Cars, int[] AddPrice)[] PriceGroups =
    {
        (new[] { 1001, 1002, 1003 }, new[] { 200, 400, 600, 800, 1000 }),
        (new[] { 1004, 1009, 1017 }, new[] { 400, 900, 1300, 1800, 2200 }),
        (new[] { 1005, 1007, 1010 }, new[] { 200, 500, 700, 1000, 1200 }),
        (new[] { 1006, 1013, 1016 }, new[] { 300, 600, 900, 1200, 1500 }),
        (new[] { 1008, 1011, 1015 }, new[] { 300, 700, 1000, 1400, 1700 }),
        (new[] { 1012, 1018, 1019, 1020 }, new[] { 0, 0, 0, 0, 0 }),
        (new[] { 1014, 1021, 1023 }, new[] { 400, 800, 1200, 1600, 2000 }),
        (new[] { 1022 }, new[] { 500, 1100, 1600, 2200, 2700 }),
        (new[] { 1024 }, new[] { 500, 1000, 1500, 2000, 2500 }),
        // The jump to 13,000 at level 3 is how the table was tuned, not a typo for 3,000.
        (new[] { 1025, 1026, 1027, 1028, 1029 }, new[] { 1000, 2000, 13000, 15000, 17000 }),
    };

    private static IReadOnlyDictionary<int, Data_CarGradeLevelClass> Build()
    {
        var addPrice = new Dictionary<int, int[]>();
        foreach (var (cars, prices) in PriceGroups)
            foreach (int car in cars)
                addPrice.Add(car, prices);

        var rows = new OrderedDictionary<int, Data_CarGradeLevelClass>();
        for (int car = FirstCarId; car <= LastCarId; car++)
        {
            for (int level = 1; level <= LevelsPerCar; level++)
            {
                int id = RowId(car, level);
                rows.Add(id, new Data_CarGradeLevelClass(id, car, level, LvExp: 1, EachCostPartNum: level,
                    EachLvExp: 1, CarGrade: 0, UpGradeDiamond: 0, Attr: new[] { 0, 1, 2, 3 },
                    AttrValue: new[] { 0, 0, 0, 0 }, AddPrice: addPrice[car][level - 1]));
            }
        }
        return new ReadOnlyDictionary<int, Data_CarGradeLevelClass>(rows);
    }
}
