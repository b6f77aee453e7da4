namespace Brimvale.Game.Lot.Tables;

/// <summary>One parking line: four spaces and the title level that lets it open.</summary>
public sealed class Data_ParkingLineConfigClass
{
    public readonly int lineId;
    /// <summary>The line's four spaces, in order.</summary>
    public readonly int[] parkingIds;
    public readonly int unlockType;
    /// <summary>Never charged (opening a line is free); it only decides the look of the line's button.</summary>
    public readonly int unlockCost;
    /// <summary>The title level from which the line can be opened.</summary>
    public readonly int unlockTitleLv;

    public Data_ParkingLineConfigClass(int lineId, int[] parkingIds, int unlockType, int unlockCost, int unlockTitleLv)
    {
        this.lineId = lineId;
        this.parkingIds = parkingIds;
        this.unlockType = unlockType;
        this.unlockCost = unlockCost;
        this.unlockTitleLv = unlockTitleLv;
    }
}

/// <summary>The lot's six lines, keyed by line id, in ascending order.</summary>
public static class Data_ParkingLineConfig
{
    public static readonly IReadOnlyDictionary<int, Data_ParkingLineConfigClass> data = new[]
    {
        new Data_ParkingLineConfigClass(1, new[] { 1, 2, 3, 4 }, 1, 1000, 1),
        new Data_ParkingLineConfigClass(2, new[] { 5, 6, 7, 8 }, 1, 50000, 2),
        new Data_ParkingLineConfigClass(3, new[] { 9, 10, 11, 12 }, 1, 400000, 3),
        new Data_ParkingLineConfigClass(4, new[] { 13, 14, 15, 16 }, 1, 1000, 4),
        new Data_ParkingLineConfigClass(5, new[] { 17, 18, 19, 20 }, 1, 50000, 5),
        new Data_ParkingLineConfigClass(6, new[] { 21, 22, 23, 24 }, 1, 400000, 6),
    }.ToDictionary(row => row.lineId);
}
