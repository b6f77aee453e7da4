namespace Brimvale.Game.Core.Save.Records;

/// <summary>One parking area of the lot as saved: whether it is open, how many of its lines are open and its bought spaces.</summary>
public class ParkingAreaData
{
    public int areaID;
    public bool isOpen;

    /// <summary>Open lines of the area; level n means its first n lines are open.</summary>
    public int areaLevel;

    /// <summary>The area's bought spaces in purchase order.</summary>
    public List<int> openParkingIDs = new();

    public static ParkingAreaData Create(int areaID, bool isOpen, int level) =>
        new() { areaID = areaID, isOpen = isOpen, areaLevel = level };
}
