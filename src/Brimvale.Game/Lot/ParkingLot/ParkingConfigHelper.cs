using Brimvale.Engine;

namespace Brimvale.Game.Lot.ParkingLot;

/// <summary>
/// The lot's layout as a tree of areas, lines and spaces, built once at start-up from the three layout tables
/// and read-only afterwards. Lookups never fail: an unknown id gives null, or index 0.
/// </summary>
public static class ParkingConfigHelper
{
    private static ParkingAreaConfig[] _areaCfg = Array.Empty<ParkingAreaConfig>();
    private static readonly Dictionary<int, ParkingLineConfig> _lineCfg = new();
    private static readonly Dictionary<int, ParkingConfig> _parkingCfg = new();

    public static void InitConfig()
    {
        _lineCfg.Clear();
        _parkingCfg.Clear();
        _areaCfg = Data_ParkingAreaConfig.data.Values.Select(InitParkingAreaCfg).ToArray();
    }

    public static ParkingAreaConfig[] GetAllCfg() => _areaCfg;

    public static ParkingAreaConfig? GetParkingAreaCfg(int areaID) => _areaCfg.FirstOrDefault(a => a.areaID == areaID);

    public static ParkingLineConfig? GetParkingLineCfg(int lineID) => _lineCfg.GetValueOrDefault(lineID);

    public static ParkingConfig? GetParkingCfg(int parkingID) => _parkingCfg.GetValueOrDefault(parkingID);

    /// <summary>The space's position in the space table's order; 0 (as for the first space) when it has no row.</summary>
    public static int GetParkingIndexByID(int parkId) => IndexOf(Data_ParkingConfig.data.Keys, parkId);

    /// <summary>The area's position in the area table's order; 0 when it has no row.</summary>
    public static int GetAreaIndexByID(int areaId) => IndexOf(Data_ParkingAreaConfig.data.Keys, areaId);

    private static int IndexOf(IEnumerable<int> keys, int id)
    {
        int index = 0;
        foreach (int key in keys)
        {
            if (key == id) return index;
            index++;
        }
        return 0;
    }

    private static ParkingAreaConfig InitParkingAreaCfg(Data_ParkingAreaConfigClass row)
    {
        var area = new ParkingAreaConfig
        {
            areaID = row.areaId,
            unlockType = (ConditionType)row.unlockType,
            unlockCost = row.unlockCost,
            areaNameID = row.areaNameID,
            lineDatas = new ParkingLineConfig[row.lineIds.Length],
        };
        for (int i = 0; i < row.lineIds.Length; i++)
        {
            var line = InitParkingLineCfg(row.areaId, row.lineIds[i]);
            area.lineDatas[i] = line;
            area.parkingIds.AddRange(line.GetParkingIDs());
        }
        return area;
    }

    private static ParkingLineConfig InitParkingLineCfg(int areaId, int lineId)
    {
        if (!Data_ParkingLineConfig.data.TryGetValue(lineId, out var row))
        {
            Log.Error("Error parking line id :" + lineId);
            return new ParkingLineConfig { lineID = lineId, areaID = areaId };
        }
        var line = new ParkingLineConfig
        {
            lineID = row.lineId,
            unlockType = (ConditionType)row.unlockType,
            unlockCost = row.unlockCost,
            unlockTitleLv = row.unlockTitleLv,
            areaID = areaId,
            // A space id without a row is left out of the line, so every entry resolves.
            parkings = row.parkingIds.Select(id => InitParkingCfg(areaId, lineId, id)).OfType<ParkingConfig>().ToArray(),
        };
        _lineCfg[lineId] = line;
        return line;
    }

    private static ParkingConfig? InitParkingCfg(int areaId, int lineId, int parkingId)
    {
        if (!Data_ParkingConfig.data.TryGetValue(parkingId, out var row))
        {
            Log.Error("Error parkingid :" + parkingId);
            return null;
        }
        var space = new ParkingConfig
        {
            parkingID = row.id,
            type = row.type,
            carTypeID = row.carTypeId,
            unlockType = (ConditionType)row.unlockType,
            unlockCost = row.unlockCost,
            carEnterDist = row.carEnterDis,
            customerEnterDist = row.customerEnterDis,
            areaID = areaId,
            lineID = lineId,
        };
        _parkingCfg[parkingId] = space;
        return space;
    }

    internal static void ResetForTests()
    {
        _areaCfg = Array.Empty<ParkingAreaConfig>();
        _lineCfg.Clear();
        _parkingCfg.Clear();
    }
}
