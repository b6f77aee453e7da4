namespace Brimvale.Game.Lot.Tables;

/// <summary>One parking area of the lot's fixed layout.</summary>
public sealed class Data_ParkingAreaConfigClass
{
    public readonly int areaId;
    /// <summary>Text key of the area's name.</summary>
    public readonly string areaNameID;
    /// <summary>The area's lines, in order.</summary>
    public readonly int[] lineIds;
    /// <summary>A <see cref="ConditionType"/> value; carried into the runtime record, read by nothing.</summary>
    public readonly int unlockType;
    /// <summary>Carried into the runtime record, read by nothing: both areas open at start-up.</summary>
    public readonly int unlockCost;

    public Data_ParkingAreaConfigClass(int areaId, string areaNameID, int[] lineIds, int unlockType, int unlockCost)
    {
        this.areaId = areaId;
        this.areaNameID = areaNameID;
        this.lineIds = lineIds;
        this.unlockType = unlockType;
        this.unlockCost = unlockCost;
    }
}

/// <summary>The lot's two areas, keyed by area id, in ascending order.</summary>
public static class Data_ParkingAreaConfig
{
    public static readonly IReadOnlyDictionary<int, Data_ParkingAreaConfigClass> data = new[]
    {
        new Data_ParkingAreaConfigClass(1, "401", new[] { 1, 2, 3 }, 1, 1000),
        new Data_ParkingAreaConfigClass(2, "401", new[] { 4, 5, 6 }, 1, 1000),
    }.ToDictionary(row => row.areaId);
}
