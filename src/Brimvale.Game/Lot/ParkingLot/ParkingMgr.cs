using Brimvale.Engine;

namespace Brimvale.Game.Lot.ParkingLot;

/// <summary>
/// The player's progress over the lot's layout (open areas and lines, bought spaces, saved in the record) and the
/// scene objects that show it, all under the persistent root "RootParking". The other parts of this class answer
/// questions about the lot, keep the traffic registers and work out the income figures.
/// </summary>
public static partial class ParkingMgr
{
    private static Transform? _root;
    private static readonly Dictionary<int, ParkingArea> _parkingAreaDic = new();
    private static readonly Dictionary<int, Parking> _parkingDic = new();

    public static List<ParkingAreaData> _parkingAreaDatas => DataMgr.data.parkingAreas;
    public static List<ParkingData> _openParkingsData => DataMgr.data.ownParkings;
    public static int TotalParkingArea => _parkingAreaDatas.Count;
    public static int UnlockedParkingArea => _parkingAreaDatas.Count(a => a.isOpen);
    public static int openParkingCount => _openParkingsData.Count;

    /// <summary>The lot root every area and space object hangs under.</summary>
    public static Transform? Root => _root;

    public static void Init()
    {
        _root = PersistentRoot.Create("RootParking");
        InitParkings();
        GameEvent.onRefitCar += OnRefitCar;
        GameEvent.onUpgradeCar += OnUpgrdeCar;
        GameEvent.onTitleLvUp += OnTitleLvUp;
    }

    /// <summary>Makes sure both areas are saved and open and the first space is bought, then builds the scene objects.</summary>
    public static void InitParkings()
    {
        foreach (var row in Data_ParkingAreaConfig.data.Values)
            if (GetParkingAreaDataByID(row.areaId) == null)
                _parkingAreaDatas.Add(ParkingAreaData.Create(row.areaId, false, 0));

        SetParkingAreaData(1, 1);
        SetParkingAreaData(2, 0);
        if (!IsParkingOpen(1))
            OpenParking(1);

        foreach (var area in _parkingAreaDatas.ToList())
            CreateParkingArea(area);
    }

    /// <summary>
    /// Buys a space. The opening is checked before the price is taken, so a space that cannot be opened (already
    /// bought, or in an area with no record) never costs money.
    /// </summary>
    public static bool CommandOpenParking(int parkingID)
    {
        if (parkingID <= 0) return false;
        var cfg = ParkingConfigHelper.GetParkingCfg(parkingID);
        if (cfg == null) return false;
        if (!ConditionHelper.Check(cfg.unlockType, cfg.unlockCost))
        {
            Log.Warning("Warning open park fail! money not enough");
            return false;
        }
        if (!CanOpenParking(parkingID, log: true))
        {
            Log.Error("Error open park fail!");
            return false;
        }
        if (!ConditionHelper.HandleCost(cfg.unlockType, cfg.unlockCost)) return false;
        return Open(parkingID);
    }

    /// <summary>Opens the area's next line; free of charge. The title-level gate is the caller's.</summary>
    public static bool CommandUpdateArea(int areaID, int targetLevel)
    {
        var cfg = ParkingConfigHelper.GetParkingAreaCfg(areaID);
        if (cfg == null || !(targetLevel - 1 < cfg.lineDatas.Length)) return false;
        return OpenArea(areaID, targetLevel);
    }

    public static bool Open(int parkingId)
    {
        if (!OpenParking(parkingId))
        {
            Log.Error("Error open park fail!");
            return false;
        }
        CreateParking(parkingId);
        EffectMgr.Play(PathEffect.fx_firework, NavPathMgr.GetParkingPosByID(parkingId), 4f, 1f);
        return true;
    }

    /// <summary>Records a bought space in its area and in the purchase list; no payment, no scene change.</summary>
    public static bool OpenParking(int parkingID)
    {
        if (!CanOpenParking(parkingID, log: true)) return false;
        var cfg = ParkingConfigHelper.GetParkingCfg(parkingID)!;
        GetParkingAreaDataByID(cfg.areaID)!.openParkingIDs.Add(parkingID);
        _openParkingsData.Add(ParkingData.Create(parkingID, 1));
        Statistics.Invoke(StatisticsType.UnlockParking, new object[] { parkingID });
        return true;
    }

    private static bool CanOpenParking(int parkingID, bool log)
    {
        if (IsParkingOpen(parkingID))
        {
            if (log) Log.Error(string.Format("Error parking {0} is open!", parkingID));
            return false;
        }
        var cfg = ParkingConfigHelper.GetParkingCfg(parkingID);
        return cfg != null && cfg.areaID >= 0 && GetParkingAreaDataByID(cfg.areaID) != null;
    }

    public static bool OpenArea(int areaID, int targetLevel)
    {
        if (!UpdateParkingArea(areaID, targetLevel))
        {
            Log.Error(string.Format("Error update park area fail! area:{0},level:{1}", areaID, targetLevel));
            return false;
        }
        var data = GetParkingAreaDataByID(areaID)!;
        CreateParkingArea(data);
        EffectMgr.Play(PathEffect.fx_firework, NavPathMgr.GetParkingAreaPosByID(areaID, data.areaLevel), 4f, 1f);
        return true;
    }

    /// <summary>Raises an open area by exactly one line.</summary>
    public static bool UpdateParkingArea(int areaID, int targetLevel)
    {
        var data = GetParkingAreaDataByID(areaID);
        if (data == null || !data.isOpen || targetLevel != data.areaLevel + 1) return false;
        data.areaLevel = targetLevel;
        return true;
    }

    /// <summary>Opens a closed area at a level; an area already open keeps its level.</summary>
    public static bool SetParkingAreaData(int areaID, int level)
    {
        var data = GetParkingAreaDataByID(areaID);
        if (data == null || data.isOpen) return false;
        data.isOpen = true;
        data.areaLevel = level;
        return true;
    }

    internal static void ResetForTests()
    {
        GameEvent.onRefitCar -= OnRefitCar;
        GameEvent.onUpgradeCar -= OnUpgrdeCar;
        GameEvent.onTitleLvUp -= OnTitleLvUp;
        _root = null;
        _parkingAreaDic.Clear();
        _parkingDic.Clear();
        ResetRegisters();
    }
}
