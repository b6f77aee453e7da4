namespace Brimvale.Game.Garage.Tables;

/// <summary>One row of the part-gift table: what a dealer may offer at a title level, and its timing.</summary>
/// <param name="Id">The title level, 1 to 8.</param>
/// <param name="GiveId">Part ids that can be offered.</param>
/// <param name="CarId">For each offered part, the car model shown with it.</param>
/// <param name="Time">Seconds before a dealer comes.</param>
/// <param name="TimeLeave">Seconds a dealer stays.</param>
public sealed record Data_GivePartClass(int Id, int[] GiveId, int[] CarId, int Time, int TimeLeave);

/// <summary>The part-gift table, keyed by title level; levels above the last row use the last row.</summary>
public static class Data_GivePart
{
    public static readonly IReadOnlyDictionary<int, Data_GivePartClass> data = Build();

    /// <summary>The row for a title level: the row keyed min(level, row count).</summary>
    public static Data_GivePartClass ForLevel(int titleLv) => data[Math.Clamp(titleLv, 1, data.Count)];

    private static Dictionary<int, Data_GivePartClass> Build()
    {
        // Rows 7 and 8 repeat part ids (3220, 3224, 3217 ...) with different cars, as shipped.
        int[] late = { 3220, 4220, 5220, 3224, 4224, 5224, 3217, 4217, 5217, 3220, 4220, 5220 };
        int[] lateCars = { 1012, 1012, 1012, 1024, 1024, 1024, 1017, 1017, 1017, 1020, 1020, 1020 };
        var rows = new[]
        {
            Row(1, new[] { 2021, 3021, 4021, 5021 }, Same(1021, 4)),
            Row(2, new[] { 2008, 3008, 4008, 5008 }, Same(1008, 4)),
            Row(3, new[] { 2028, 3028, 4028, 5028 }, Same(1028, 4)),
            Row(4, new[] { 3228, 4228, 5228, 3211, 4211, 5211, 3218, 4218, 5218, 3213, 4213, 5213 }, Threes(1023, 1007, 1015, 1028)),
            Row(5, new[] { 3204, 4204, 5204, 3222, 4222, 5222, 3229, 4229, 5229, 3227, 4227, 5227 }, Threes(1011, 1018, 1013, 1004)),
            Row(6, new[] { 3226, 4226, 5226, 3212, 4212, 5212, 3224, 4224, 5224, 3217, 4217, 5217 }, Threes(1022, 1029, 1027, 1026)),
            Row(7, late, lateCars),
            Row(8, late, lateCars),
        };
        return rows.ToDictionary(r => r.Id);
    }

    private static Data_GivePartClass Row(int id, int[] parts, int[] cars) => new(id, parts, cars, 40, 30);

    private static int[] Same(int car, int count) => Enumerable.Repeat(car, count).ToArray();

    private static int[] Threes(params int[] cars) => cars.SelectMany(c => Enumerable.Repeat(c, 3)).ToArray();
}
