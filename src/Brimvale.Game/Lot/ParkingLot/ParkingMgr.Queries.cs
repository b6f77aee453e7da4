using Brimvale.Engine;

namespace Brimvale.Game.Lot.ParkingLot;

/// <summary>What the yard, the buyers, the panels and the tasks ask about areas and spaces.</summary>
public static partial class ParkingMgr
{
    public static bool IsParkingOpen(int parkingID)
    {
        var cfg = ParkingConfigHelper.GetParkingCfg(parkingID);
        return cfg != null && cfg.areaID >= 0 && _parkingAreaDatas.Any(a => a.openParkingIDs.Contains(parkingID));
    }

    /// <summary>Whether the player owns the space's car model.</summary>
    public static bool IsParkingCarOpen(int parkingID)
    {
        var cfg = ParkingConfigHelper.GetParkingCfg(parkingID);
        return cfg != null && DataCarMgr.HasGetCarByCarId(cfg.carTypeID);
    }

    public static bool IsParkingAreaOpen(int areaID) => GetParkingAreaDataByID(areaID)?.isOpen ?? false;

    public static ParkingAreaData? GetParkingAreaDataByID(int areaID) => _parkingAreaDatas.FirstOrDefault(a => a.areaID == areaID);

    public static int GetParkingNumByAreaID(int areaID) => GetParkingAreaDataByID(areaID)?.openParkingIDs.Count ?? 0;

    /// <summary>The first space of the area's line (counted from 0) that is not bought; 0 when none or out of range.</summary>
    public static int GetLockParkingIDByAreaLine(int areaID, int lineIndex)
    {
        var cfg = ParkingConfigHelper.GetParkingAreaCfg(areaID);
        if (cfg == null || lineIndex < 0 || lineIndex >= cfg.lineDatas.Length) return 0;
        foreach (int id in cfg.lineDatas[lineIndex].GetParkingIDs())
            if (!IsParkingOpen(id)) return id;
        return 0;
    }

    public static int GetCarIdByParkingID(int parkingID) => _carDic.TryGetValue(parkingID, out int carId) ? carId : -1;

    /// <summary>The first bought space, in purchase order, whose model is owned and which has no car.</summary>
    public static Parking? GetEmptyParking()
    {
        foreach (var owned in _openParkingsData)
            if (IsParkingCarOpen(owned.parkingId) && IsParkingEmpty(owned.parkingId))
                return GetParkingByID(owned.parkingId);
        return null;
    }

    /// <summary>The owned models among every space of every saved area, bought or not, in area and line order.</summary>
    public static List<int> GetCanBornCarTypeIDs()
    {
        var result = new List<int>();
        foreach (var area in _parkingAreaDatas)
        {
            var cfg = ParkingConfigHelper.GetParkingAreaCfg(area.areaID);
            if (cfg == null) continue;
            foreach (int id in cfg.parkingIds)
            {
                int model = ParkingConfigHelper.GetParkingCfg(id)?.carTypeID ?? 0;
                if (model != 0 && DataCarMgr.HasGetCarByCarId(model)) result.Add(model);
            }
        }
        return result;
    }

    public static int GetParkIdByCarTypeID(int carTypeID) =>
        Data_ParkingConfig.data.Values.FirstOrDefault(row => row.carTypeId == carTypeID)?.id ?? 0;

    public static Parking? GetParkingByCarTypeID(int carTypeID) =>
        _parkingDic.Values.FirstOrDefault(p => ParkingConfigHelper.GetParkingCfg(p.parkID)?.carTypeID == carTypeID);

    /// <summary>The scene object of the line holding the model's space; task jumps move the camera there.</summary>
    public static GameObject? GetParkingPosByCarId(int carId)
    {
        foreach (var area in _parkingAreaDic.Values)
        {
            var line = area.GetAreaLineEntityByCarId(carId);
            if (line != null) return line;
        }
        return null;
    }
}
