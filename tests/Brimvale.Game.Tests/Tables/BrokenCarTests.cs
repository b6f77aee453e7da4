/*
 * Pins the Data_GenBrokenCar table to values written out here, so an edit to the table has to be
 * matched in these tests. One fact fixes which ids exist and in what order, one theory checks the
 * columns that vary by fix point, and another gathers the rows by CarId to check the columns that
 * the fix points of a car share. xUnit runs a theory once per row of its TheoryData and passes the
 * values by position, so a column moved in a list must move in the method's signature too. The
 * tests only read static data, so they need no game host and can run in any order.
 */
using System.Numerics;

namespace Brimvale.Game.Tests.Tables;

public class BrokenCarTests
{
    /// <summary>
    /// Ids have a gap, so the row count does not give the highest id: there are 19 rows and the
    /// last is 20. Car 1008 sits on both sides of the gap, with 12 and 14.
    /// </summary>
    [Fact]
    public void Fix_points_are_1_to_20_without_13_in_ascending_order()
    {
        // Sequences are compared position by position, so the right ids in another order fail too.
        Assert.Equal(Enumerable.Range(1, 20).Where(id => id != 13), Data_GenBrokenCar.data.Keys);
        // The key and the row's own ID are separate values; a row filed under the wrong number
        // would pass the check above and fail only here.
        Assert.All(Data_GenBrokenCar.data, pair => Assert.Equal(pair.Key, pair.Value.ID));
    }

    // id, car, reference point, probe start, probe end, sunk, mirrored drag, turn about Y, colour
    public static TheoryData<int, int, float[], float[], float[], bool, bool, float, int[]> FixPoints => new()
    {
        { 1, 1001, [-0.1f, 1.1f, 2.2f], [-0.1f, 1.7f, 2.2f], [-0.1f, 0.5f, 2.2f], false, false, 336.2737f, [255, 0, 0, 255] },
        { 2, 1001, [-1.2f, 1f, 1.3f], [-1.8f, 1f, 1.3f], [-0.6f, 1f, 1.3f], true, true, 36.96455f, [255, 0, 0, 255] },
        { 3, 1001, [0.2f, 1.9f, -1.4f], [0.2f, 2.5f, -1.4f], [0.2f, 1.3f, -1.4f], true, false, 153.1422f, [255, 0, 0, 255] },
        { 4, 1003, [-0.1f, 0.9f, 2.5f], [-0.1f, 1.5f, 2.5f], [-0.1f, 0.3f, 2.5f], true, false, 358.3977f, [65, 105, 225, 255] },
        { 5, 1003, [-0.8f, 1.1f, -2f], [-0.8f, 1.7f, -2f], [-0.8f, 0.5f, -2f], true, false, 151.9934f, [65, 105, 225, 255] },
        { 6, 1003, [0.6f, 1.4f, 0f], [0.6f, 0.8f, 0f], [0.6f, 2f, 0f], true, true, 285.8719f, [65, 105, 225, 255] },
        { 7, 1004, [-0.6f, 1.1f, 2f], [-0.6f, 1.7f, 2f], [-0.6f, 0.5f, 2f], true, false, 346.5725f, [255, 0, 0, 255] },
        { 8, 1004, [-0.6f, 1.6f, -0.2f], [-0.6f, 2.2f, -0.2f], [-0.6f, 1f, -0.2f], true, false, 102.1894f, [255, 0, 0, 255] },
        { 9, 1006, [-0.5f, 0.8f, 2.7f], [-0.5f, 1.4f, 2.7f], [-0.5f, 0.2f, 2.7f], true, false, 336.2737f, [65, 105, 225, 255] },
        { 10, 1006, [-0.6f, 1.5f, -0.5f], [-0.6f, 2.1f, -0.5f], [-0.6f, 0.9f, -0.5f], true, false, 54.20045f, [65, 105, 225, 255] },
        { 11, 1006, [0.7f, 1.1f, -2.3f], [0.7f, 1.7f, -2.3f], [0.7f, 0.5f, -2.3f], true, false, 199.7652f, [65, 105, 225, 255] },
        { 12, 1008, [-0.7f, 1.2f, 2.1f], [-0.7f, 1.8f, 2.1f], [-0.7f, 0.6f, 2.1f], true, false, 336.2737f, [255, 0, 0, 0] },
        { 14, 1008, [0.4f, 1.8f, -1f], [0.4f, 2.4f, -1f], [0.4f, 1.2f, -1f], true, false, 163.7005f, [255, 255, 255, 255] },
        { 15, 1009, [-0.3f, 0.8f, 2.5f], [-0.3f, 1.4f, 2.5f], [-0.3f, 0.2f, 2.5f], true, false, 336.2737f, [255, 255, 255, 255] },
        { 16, 1009, [-0.4f, 1.5f, 0.2f], [-0.4f, 2.1f, 0.2f], [-0.4f, 0.9f, 0.2f], true, false, 54.20045f, [255, 255, 255, 255] },
        { 17, 1009, [0.7f, 1.2f, -1.7f], [0.7f, 1.8f, -1.7f], [0.7f, 0.6f, -1.7f], true, false, 199.7652f, [255, 255, 255, 255] },
        { 18, 1012, [-0.1f, 1f, 2.4f], [-0.1f, 1.6f, 2.4f], [-0.1f, 0.4f, 2.4f], true, false, 336.2737f, [255, 255, 255, 255] },
        { 19, 1012, [-0.2f, 1.5f, 0.2f], [-0.2f, 2.1f, 0.2f], [-0.2f, 0.9f, 0.2f], true, false, 54.20045f, [255, 255, 255, 255] },
        { 20, 1012, [0.8f, 1.3f, -1.4f], [0.8f, 1.9f, -1.4f], [0.8f, 0.7f, -1.4f], true, false, 199.7652f, [255, 255, 255, 255] },
    };

    /// <summary>
    /// A few rows differ from the common pattern: row 1 alone is not sunk, rows 2 and 6 alone have
    /// the mirrored drag, and row 12 alone has a colour ending in 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(FixPoints))]
    public void Fix_point_holds_the_listed_values(int id, int carId, float[] originalPoint, float[] rayStart,
        float[] rayEnd, bool startIsSunk, bool isMirrorDrag, float carRotateY, int[] brokenColor)
    {
        var row = Data_GenBrokenCar.data[id];
        Assert.Equal(carId, row.CarId);
        // Vector3 equality is exact in each component, with no tolerance, so the listed literals
        // must give the same floats as the table.
        Assert.Equal(Vec(originalPoint), row.OriginalPoint);
        // Start and end are not interchangeable: row 2 runs along x from -1.8 to -0.6, row 6 runs
        // up y from 0.8 to 2, and the others run down y by 1.2.
        Assert.Equal(Vec(rayStart), row.RayStart);
        Assert.Equal(Vec(rayEnd), row.RayEnd);
        Assert.Equal(startIsSunk, row.StartIsSunk);
        Assert.Equal(isMirrorDrag, row.IsMirrorDrag);
        Assert.Equal(carRotateY, row.carRotateY);
        Assert.Equal(brokenColor, row.BrokenColor);

        // The probe always passes through the reference point, 0.6 to either side along one axis.
        Assert.True(Vector3.Distance(row.OriginalPoint, (row.RayStart + row.RayEnd) / 2) < 1e-5f);
        // Rounded to 4 decimals because float subtraction is inexact. A length of 1.2 with the
        // midpoint on the reference point gives the 0.6 on either side.
        Assert.Equal(1.2f, Vector3.Distance(row.RayStart, row.RayEnd), 4);
    }

    // car, its fix points in order, shell resource, reward groups, request line key
    public static TheoryData<int, int[], int, int[][], string> Cars => new()
    {
        { 1001, [1, 2, 3], 8001, [[3001], [4001], [5001], [3001, 4001], [3001, 5001], [4001, 5001]], "brokenCar1001" },
        { 1003, [4, 5, 6], 8003, [[3003], [4003], [5003], [3003, 4003], [3003, 5003], [4003, 5003]], "brokenCar1003" },
        { 1004, [7, 8], 8004, [[3004], [4004], [5004], [3004, 4004], [3004, 5004], [4004, 5004]], "brokenCar1004" },
        { 1006, [9, 10, 11], 8006, [[3006], [4006], [5006], [3006, 4006], [3006, 5006], [4006, 5006]], "brokenCar1006" },
        { 1008, [12, 14], 8008, [[3008], [4008], [5008], [3008, 4008], [3008, 5008], [4008, 5008]], "brokenCar1008" },
        { 1009, [15, 16, 17], 8009, [[3009], [4009], [5009], [3009, 4009], [3009, 5009], [4009, 5009]], "brokenCar1009" },
        { 1012, [18, 19, 20], 8012, [[3012], [4012], [5012], [3012, 4012], [3012, 5012], [4012, 5012]], "brokenCar1012" },
    };

    /// <summary>
    /// The table repeats the car-wide values in each row of a car, so changing one means changing
    /// it in two rows for cars 1004 and 1008 and in three for the other cars listed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cars))]
    public void Every_fix_point_of_a_car_carries_the_car_wide_values(int carId, int[] fixPoints, int resId,
        int[][] rewardGroups, string languageId)
    {
        var rows = Data_GenBrokenCar.data.Values.Where(row => row.CarId == carId).ToList();

        // Where keeps the table's order, so this checks the order as well. It also stops the
        // checks below from passing on nothing, since Assert.All accepts an empty list.
        Assert.Equal(fixPoints, rows.Select(row => row.ID));
        Assert.All(rows, row =>
        {
            Assert.Equal(resId, row.ResId);
            // Nested arrays are compared element by element, so both the order of the groups and
            // the order inside a group count.
            Assert.Equal(rewardGroups, row.RewardGroups);
            // There are six rates, as many as there are reward groups. They add up to 210, so they
            // cannot be read as percentages.
            Assert.Equal([10, 20, 30, 40, 50, 60], row.RewardGroupRate);
            Assert.Equal(languageId, row.LanguageId);
            Assert.Equal(2f, row.LanguageTime);
            Assert.Equal(1f, row.impactScale);
            Assert.Equal(new Vector3(-7f, 4f, 11f), row.cameraPos);
        });
    }

    /// <summary>
    /// Turns a listed [x, y, z] into a vector; an array shorter than three throws, and further
    /// elements would be ignored.
    /// </summary>
    private static Vector3 Vec(float[] xyz) => new(xyz[0], xyz[1], xyz[2]);
}
