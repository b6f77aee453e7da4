using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Lot.ParkingLot;

/// <summary>The lot's area and space objects: made, re-initialised and refreshed when cars, levels, titles or language change.</summary>
public static partial class ParkingMgr
{
    public static void CreateParkingArea(ParkingAreaData data)
    {
        if (!_parkingAreaDic.TryGetValue(data.areaID, out var area))
        {
            var go = new GameObject("ParkingArea");
            go.Transform.SetParent(_root, false);
            area = new ParkingArea();
            area.Init(go);
            _parkingAreaDic[data.areaID] = area;
        }
        area.Init(data);
    }

    public static void CreateParking(int id)
    {
        if (!_parkingDic.TryGetValue(id, out var parking))
        {
            var go = new GameObject("Parking" + id);
            go.Transform.SetParent(_root, false);
            parking = new Parking();
            parking.Init(go);
            _parkingDic[id] = parking;
        }
        parking.Init(id);
        GameEvent.OnCreateCarPark?.Invoke(id);
    }

    public static ParkingArea? GetParkingArea(int areaID) => _parkingAreaDic.GetValueOrDefault(areaID);

    public static Parking? GetParkingByID(int id) => _parkingDic.GetValueOrDefault(id);

    /// <summary>Every space object, in the order they were made.</summary>
    public static IEnumerable<Parking> AllParkings => _parkingDic.Values;

    public static void OnRefitCar(int carTypeID)
    {
        var parking = GetParkingByCarTypeID(carTypeID);
        if (parking == null) Log.Error(string.Format("Error cannot find parking by carTypeId:{0}", carTypeID));
        else parking.RefeshStars();
    }

    /// <summary>A car levelled up: its space shows the new level, and every space's arrow follows the parts the level-up took.</summary>
    public static void OnUpgrdeCar(int carTypeID)
    {
        var parking = GetParkingByCarTypeID(carTypeID);
        if (parking == null) Log.Error("Error cannot find parking by cartypeID:" + carTypeID);
        else parking.RefreshLevel();
        UpdateCarArrowInScene();
    }

    public static void OnTitleLvUp(int lv)
    {
        foreach (var parking in _parkingDic.Values) parking.RefeshStars();
    }

    /// <summary>A newly owned model has ended its first arrival: its space loses the placeholder.</summary>
    public static void OnGetNewCar(int carTypeID)
    {
        var parking = GetParkingByCarTypeID(carTypeID);
        if (parking == null)
        {
            Log.Warning(string.Format("Error cannot find parking by carTypeId:{0}", carTypeID));
            return;
        }
        parking.RefeshStars();
        parking.RefreshStatus();
    }

    public static void UpdateLanguage()
    {
        foreach (var parking in _parkingDic.Values) parking.UpdateLanguage();
    }

    /// <summary>
    /// Shows the upgrade arrow over every bought space whose model has the parts for its next level-up in stock.
    /// A space without an object stops the refresh; the spaces after it keep their arrows as they were.
    /// </summary>
    public static void UpdateCarArrowInScene()
    {
        foreach (var owned in _openParkingsData)
        {
            var cfg = ParkingConfigHelper.GetParkingCfg(owned.parkingId);
            if (cfg == null) continue;
            int carId = cfg.carTypeID;
            int need = CarGradeLvDataMgr.Instance.GetUpgradeCostNum(carId);
            bool wanted = Checking.CarPartsDefault(carId).All(partId => DataCarMgr.GetOwnPartCount(partId) >= need);
            var parking = GetParkingByID(owned.parkingId);
            if (parking == null)
            {
                Log.Error("Error cannot find parking by cartypeID:" + carId);
                return;
            }
            if (wanted) parking.ArrowShow();
            else parking.ArrowHide();
        }
    }

    /// <summary>The light guidance over parking space 2: first "buy it", then "open its details".</summary>
    public static void CheckGuideParkingArrow()
    {
        ObjectMgr.HideArrow3D();
        var guide = DataMgr.data?.weakGuideData;
        if (guide == null || !guide.TryGetValue(GameConstant.weakGuide_BuyParking, out bool bought)) return;
        var space = NavPathMgr.GetParkingPosByID(2);
        if (!bought)
        {
            ObjectMgr.ShowArrow3D(space + new Vector3(0f, 3f, 0f), new Vector3(0f, -40f, 0f));
            return;
        }
        if (guide.TryGetValue(GameConstant.weakGuide_OpenParkingDetail, out bool opened) && !opened)
            ObjectMgr.ShowArrow3D(space + new Vector3(0f, 1.5f, 0f), Vector3.Zero);
    }
}
