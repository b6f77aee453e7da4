/*
 * Shows one area of the lot and keeps its line models, buy buttons and locked marks keyed by the
 * line's place, counted from 1. Init copies the area's state, lets ShowOpenArea build each line,
 * and then places the camera's focus point. Places up to areaLevel are open and get parking spaces
 * and a seller; higher ones get the locked model and a button. The models are replaced through
 * ShowAreaLineEntity, which keeps the dictionary and lockedLines in agreement.
 */
using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Lot.ParkingLot;

/// <summary>
/// One area of the lot: each line shown as its open or locked model, a button over every locked line, the space
/// objects of the open lines, and the camera's focus point over the area.
/// </summary>
public class ParkingArea : Mono
{
    private const float BuyButtonHeight = 2f;

    public int parkingAreaID { get; private set; }
    public bool isOpen { get; private set; }
    public Transform? focusTrans;

    /// <summary>The line models by the line's place in the area, 1 to 3.</summary>
    private readonly Dictionary<int, GameObject> _parkingLineDic = new();
    /// <summary>
    /// Same keys as _parkingLineDic. An entry exists from ShowBuyBtn until HideBuyBtn.
    /// </summary>
    private readonly Dictionary<int, ParkingAreaLineBuyBtn> _buyBtnDic = new();
    /// <summary>
    /// Updated with each model swap, so IsLineLocked does not have to inspect the models.
    /// </summary>
    private readonly HashSet<int> lockedLines = new();

    /// <summary>
    /// The focus object is made once and reused; only its position is set again on later calls.
    /// areaLevel, not isOpen, decides how the lines are drawn.
    /// </summary>
    public void Init(ParkingAreaData data)
    {
        parkingAreaID = data.areaID;
        isOpen = data.isOpen;
        ShowOpenArea(data);
        if (focusTrans == null)
        {
            focusTrans = new GameObject("foucusTrans").Transform;
            focusTrans.SetParent(transform, false);
        }
        focusTrans.Position = FocusPoint();
    }

    /// <summary>The middle of the area's lines (the camera frames the area on it).</summary>
    private Vector3 FocusPoint()
    {
        var first = NavPathMgr.GetParkingAreaPosByID(parkingAreaID, 1);
        var last = NavPathMgr.GetParkingAreaPosByID(parkingAreaID, 3);
        // Halfway between places 1 and 3, dropped to ground height: X values of 0 and 20 give 10,
        // and Y becomes 0 whatever the lines have.
        return ((first + last) * 0.5f) with { Y = 0f };
    }

    /// <summary>
    /// Rebuilds every configured line. With areaLevel 1 and three lines, place 1 is open and places
    /// 2 and 3 are locked. An area without config is left as it is.
    /// </summary>
    public void ShowOpenArea(ParkingAreaData data)
    {
        var cfg = ParkingConfigHelper.GetParkingAreaCfg(data.areaID);
        if (cfg == null) return;
        for (int k = 1; k <= cfg.lineDatas.Length; k++)
        {
            // Places count from 1 while the config array counts from 0.
            var line = cfg.lineDatas[k - 1];
            if (k > data.areaLevel)
            {
                SellerMgr.HideSellerInAreaLine(line.lineID);
                ShowAreaLineEntity(k, true);
                // The locked model has to exist first, because the button is attached to it.
                ShowBuyBtn(k, _parkingLineDic[k]);
                continue;
            }
            foreach (int id in line.GetParkingIDs()) ParkingMgr.CreateParking(id);
            // Removed before the model swap, since the button follows the locked model that is
            // about to be destroyed.
            HideBuyBtn(k);
            ShowAreaLineEntity(k, false);
            SellerMgr.ShowSellerInAreaLine(line.lineID, line.GetParkingIDs());
        }
    }

    /// <summary>
    /// Destroys the model at this place, if there is one, and puts the open or locked one there.
    /// </summary>
    public void ShowAreaLineEntity(int index, bool isLock)
    {
        if (_parkingLineDic.Remove(index, out var old)) GameObject.Destroy(old);
        string path = (isLock ? PathGame.LockAreaLinePath : PathGame.OpenAreaLinePath) + "0";
        var template = IResources.Load<GameObject>(path);
        // With no template an empty object stands in, so the dictionary always gets an entry and
        // ShowOpenArea can index it directly.
        var line = template != null ? GameObject.Instantiate(template, transform) : new GameObject(isLock ? "LockParkingArea" : "OpenParkingArea");
        // Instantiate has already set the parent; only the empty object still needs it.
        if (template == null) line.Transform.SetParent(transform, false);
        line.Transform.Position = NavPathMgr.GetParkingAreaPosByID(parkingAreaID, index);
        line.Transform.Rotation = Quaternion.Identity;
        LotLayer.Apply(line);
        _parkingLineDic[index] = line;
        if (isLock) lockedLines.Add(index);
        else lockedLines.Remove(index);
    }

    public void ShowBuyBtn(int level, GameObject followTarget)
    {
        // One button per line; a repeated call keeps the existing one.
        if (_buyBtnDic.ContainsKey(level)) return;
        var button = LotLayer.Follow(AutoFollowMgr.CreateAutoFollowEntity<ParkingAreaLineBuyBtn>(PathGame.ParkingAreaBuyBtn, followTarget.Transform, -1f, new Vector3(0f, BuyButtonHeight, 0f)));
        button.SetParkingAreaData(parkingAreaID, level);
        _buyBtnDic[level] = button;
    }

    /// <summary>
    /// Forgets the button first, then hides it if it is still enabled, as a tap may have hidden it
    /// already. An unknown place is ignored.
    /// </summary>
    public void HideBuyBtn(int level)
    {
        if (!_buyBtnDic.Remove(level, out var button)) return;
        if (button.IsEnable) button.Hide();
    }

    public ParkingAreaLineBuyBtn? GetBuyBtn(int level) => _buyBtnDic.GetValueOrDefault(level);

    /// <summary>Whether the line at this place (1 to 3) shows its locked model.</summary>
    public bool IsLineLocked(int index) => lockedLines.Contains(index);

    public Transform? GetFocusTransform() => focusTrans;

    /// <summary>
    /// Finds the first line with a space for this car and returns its model. Null means no config,
    /// no such car in this area, or no model at that place.
    /// </summary>
    public GameObject? GetAreaLineEntityByCarId(int carTypeID)
    {
        var cfg = ParkingConfigHelper.GetParkingAreaCfg(parkingAreaID);
        if (cfg == null) return null;
        for (int k = 1; k <= cfg.lineDatas.Length; k++)
            if (cfg.lineDatas[k - 1].parkings.Any(p => p.carTypeID == carTypeID))
                return _parkingLineDic.GetValueOrDefault(k);
        return null;
    }

    public GameObject? GetAreaLineEntityByLineId(int lineId)
    {
        var cfg = ParkingConfigHelper.GetParkingAreaCfg(parkingAreaID);
        if (cfg == null) return null;
        for (int k = 1; k <= cfg.lineDatas.Length; k++)
            if (cfg.lineDatas[k - 1].lineID == lineId) return _parkingLineDic.GetValueOrDefault(k);
        return null;
    }

    /// <summary>
    /// Clearing the dictionary makes later lookups return null and keeps ShowAreaLineEntity from
    /// destroying the same models twice.
    /// </summary>
    public void HideOpenArea()
    {
        foreach (var line in _parkingLineDic.Values) GameObject.Destroy(line);
        _parkingLineDic.Clear();
    }
}
