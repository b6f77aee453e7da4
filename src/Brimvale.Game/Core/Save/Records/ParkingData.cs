namespace Brimvale.Game.Core.Save.Records;

/// <summary>One bought parking space as saved.</summary>
public class ParkingData
{
    public int parkingId;

    /// <summary>1 at purchase.</summary>
    public int level;

    public static ParkingData Create(int id, int level) => new() { parkingId = id, level = level };
}
