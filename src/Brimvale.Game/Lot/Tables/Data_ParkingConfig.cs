namespace Brimvale.Game.Lot.Tables;

/// <summary>One parking space: the car model it sells, its price and how far a car drives to reach it.</summary>
public sealed class Data_ParkingConfigClass
{
    public readonly int id;
    /// <summary>1 ordinary, 2 VIP; nothing reads it (a VIP space is one whose id is a multiple of 4).</summary>
    public readonly int type;
    /// <summary>The car model parked and sold here.</summary>
    public readonly int carTypeId;
    public readonly int unlockType;
    /// <summary>The money price of the space.</summary>
    public readonly int unlockCost;
    /// <summary>The drive-in distance in world units; the income figures divide it by the car speed.</summary>
    public readonly float carEnterDis;
    /// <summary>Carried into the runtime record, read by nothing.</summary>
    public readonly float customerEnterDis;

    public Data_ParkingConfigClass(int id, int type, int carTypeId, int unlockType, int unlockCost, float carEnterDis, float customerEnterDis)
    {
        this.id = id;
        this.type = type;
        this.carTypeId = carTypeId;
        this.unlockType = unlockType;
        this.unlockCost = unlockCost;
        this.carEnterDis = carEnterDis;
        this.customerEnterDis = customerEnterDis;
    }
}

/// <summary>The lot's 24 spaces, keyed by space id, in ascending order; the order is the index into the scene's way points.</summary>
public static class Data_ParkingConfig
{
    public static readonly IReadOnlyDictionary<int, Data_ParkingConfigClass> data = new[]
    {
        Row(1, 1001, 7000, 55, 100),
        Row(2, 1002, 16000, 50, 101),
        Row(3, 1003, 28500, 43, 102),
        Row(4, 1021, 44000, 33, 103),
        Row(5, 1005, 60000, 70, 104),
        Row(6, 1009, 80000, 64, 105),
        Row(7, 1006, 95000, 59, 106),
        Row(8, 1008, 115000, 50, 107),
        Row(9, 1023, 140000, 86, 108),
        Row(10, 1007, 165000, 80, 109),
        Row(11, 1015, 190000, 74, 110),
        Row(12, 1028, 220000, 64, 111),
        Row(13, 1011, 520000, 79, 124),
        Row(14, 1018, 590000, 74, 125),
        Row(15, 1013, 660000, 67, 126),
        Row(16, 1004, 760000, 57, 127),
        Row(17, 1022, 840000, 94, 128),
        Row(18, 1029, 930000, 88, 129),
        Row(19, 1027, 1100000, 83, 130),
        Row(20, 1026, 1200000, 74, 131),
        Row(21, 1012, 1440000, 110, 132),
        Row(22, 1024, 1728000, 104, 133),
        Row(23, 1017, 2074000, 98, 134),
        Row(24, 1020, 2489000, 88, 135),
    }.ToDictionary(row => row.id);

    /// <summary>Every fourth space is a VIP space; the type column follows from that.</summary>
    private static Data_ParkingConfigClass Row(int id, int carTypeId, int unlockCost, float carEnterDis, float customerEnterDis) =>
        new(id, id % 4 == 0 ? 2 : 1, carTypeId, 1, unlockCost, carEnterDis, customerEnterDis);
}
