using Brimvale.Engine;

namespace Brimvale.Game.Lot;

/// <summary>
/// One area of the lot: one scene object per line (open or locked), and the space objects of its open lines.
/// </summary>
public class ParkingArea : Mono
{
    public int parkingAreaID { get; private set; }
    public bool isOpen { get; private set; }

    /// <summary>The line models by the line's place in the area, 1 to 3.</summary>
    private readonly Dictionary<int, GameObject> _parkingLineDic = new();
    private readonly HashSet<int> lockedLines = new();

    public void Init(ParkingAreaData data)
    {
        parkingAreaID = data.areaID;
        isOpen = data.isOpen;
        ShowOpenArea(data);
    }

    public void ShowOpenArea(ParkingAreaData data)
    {
        var cfg = ParkingConfigHelper.GetParkingAreaCfg(data.areaID);
        if (cfg == null) return;
        for (int k = 1; k <= cfg.lineDatas.Length; k++)
        {
            var line = cfg.lineDatas[k - 1];
            if (k > data.areaLevel)
            {
                ShowAreaLineEntity(k, true);
                continue;
            }
            foreach (int id in line.GetParkingIDs()) ParkingMgr.CreateParking(id);
            ShowAreaLineEntity(k, false);
        }
    }

    public void ShowAreaLineEntity(int index, bool isLock)
    {
        if (_parkingLineDic.Remove(index, out var old)) GameObject.Destroy(old);
        var line = new GameObject(isLock ? "LockParkingArea" : "OpenParkingArea");
        line.Transform.SetParent(transform, false);
        line.Transform.Position = NavPathMgr.GetParkingAreaPosByID(parkingAreaID, index);
        _parkingLineDic[index] = line;
        if (isLock) lockedLines.Add(index);
        else lockedLines.Remove(index);
    }

    /// <summary>Whether the line at this place (1 to 3) shows its locked model.</summary>
    public bool IsLineLocked(int index) => lockedLines.Contains(index);

    public GameObject? GetAreaLineEntityByCarId(int carTypeID)
    {
        var cfg = ParkingConfigHelper.GetParkingAreaCfg(parkingAreaID);
        if (cfg == null) return null;
        for (int k = 1; k <= cfg.lineDatas.Length; k++)
            if (cfg.lineDatas[k - 1].parkings.Any(p => p.carTypeID == carTypeID))
                return _parkingLineDic.GetValueOrDefault(k);
        return null;
    }
}
