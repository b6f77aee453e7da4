namespace Brimvale.Game.Lot.ParkingLot;

/// <summary>One area of the built layout tree, with its lines and the ids of all its spaces, line by line.</summary>
public sealed class ParkingAreaConfig
{
    public int areaID;
    public ParkingLineConfig[] lineDatas = Array.Empty<ParkingLineConfig>();
    public ConditionType unlockType;
    public int unlockCost;
    public string areaNameID = "";
    public List<int> parkingIds = new();

    public int GetParkingNum() => lineDatas.Sum(line => line.parkings.Length);
}

/// <summary>One line of the built layout tree, with its spaces.</summary>
public sealed class ParkingLineConfig
{
    public int lineID;
    public ParkingConfig[] parkings = Array.Empty<ParkingConfig>();
    public ConditionType unlockType;
    public int unlockCost;
    /// <summary>The area whose row lists the line.</summary>
    public int areaID;
    public int unlockTitleLv;

    public int[] GetParkingIDs() => parkings.Select(p => p.parkingID).ToArray();
}

/// <summary>One space of the built layout tree, with the area and line it was reached through.</summary>
public sealed class ParkingConfig
{
    public int parkingID;
    public int type;
    public int carTypeID;
    public ConditionType unlockType;
    public int unlockCost;
    public float carEnterDist;
    public float customerEnterDist;
    public int areaID;
    public int lineID;
}
