/*
 * Shows one parking area in the build panel and reports taps on it to whoever set the callback.
 * InitView takes a snapshot of the area's saved data, its configuration and the live figures from
 * ParkingMgr, and must be called again to show a change. A tap only passes on the index and area
 * ID; the owner decides what unfolds and turns the arrow through ShowArrowAnim.
 */
using System.Globalization;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Lot.Panels;

/// <summary>One area of the build panel: name, income, lines and spaces; a tap unfolds or folds its lines.</summary>
public class UIBuildParkAreaItem : Mono
{
    private const float ArrowTurnSeconds = 0.3f;

    /// <summary>
    /// The item's position as its owner counts it, handed back unchanged with each tap.
    /// </summary>
    public int index_;
    public int areaID;
    public int areaLevel;
    public Action<int, int>? clickAction;

    public Button? itemBtn, btn;
    public Image? arrowImg;
    public Text? unlockText, costText, areaText, incomeDes, curPark, incomeText, parkingNumText;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        itemBtn = DialogBind.Button(this, UIBuildParkAreaItemPaths.itemBtn, itemBtnOnClick);
        arrowImg = DialogBind.Image(this, UIBuildParkAreaItemPaths.arrowImg);
        unlockText = DialogBind.Text(this, UIBuildParkAreaItemPaths.unlockText);
        btn = DialogBind.Button(this, UIBuildParkAreaItemPaths.btn, btnOnClick);
        costText = DialogBind.Text(this, UIBuildParkAreaItemPaths.costText);
        areaText = DialogBind.Text(this, UIBuildParkAreaItemPaths.areaText);
        incomeDes = DialogBind.Text(this, UIBuildParkAreaItemPaths.incomeDes);
        curPark = DialogBind.Text(this, UIBuildParkAreaItemPaths.curPark);
        incomeText = DialogBind.Text(this, UIBuildParkAreaItemPaths.incomeText);
        parkingNumText = DialogBind.Text(this, UIBuildParkAreaItemPaths.parkingNumText);
    }

    public void InitView(int index, ParkingAreaData data)
    {
        index_ = index;
        areaID = data.areaID;
        areaLevel = data.areaLevel;
        // May be null: the area name is then looked up with an empty ID and both totals read 0.
        var cfg = ParkingConfigHelper.GetParkingAreaCfg(areaID);
        if (areaText != null) areaText.Content = LanguageMgr.GetById(cfg?.areaNameID ?? "");
        DialogBind.Write(incomeDes, "Common_33");
        DialogBind.Write(curPark, "UIBuildingParking_5");
        // Rounded down before formatting, so an income of 12.9 is shown as 12.
        if (incomeText != null)
            incomeText.Content = TextUtility.Format(LanguageMgr.GetById("Common_36"), UnitUtils.ConvertMoneyFormat((long)MathF.Floor(ParkingMgr.GetIncomeByAreaID(areaID))));
        // Level over the number of configured lines: level 2 in an area of 4 lines reads "2/4".
        if (unlockText != null)
            unlockText.Content = Number(areaLevel) + "/" + Number(cfg?.lineDatas.Length ?? 0);
        if (parkingNumText != null)
            parkingNumText.Content = Number(ParkingMgr.GetParkingNumByAreaID(areaID)) + "/" + Number(cfg?.GetParkingNum() ?? 0);
        btn?.GameObject.SetActive(!data.isOpen);
        arrowImg?.GameObject.SetActive(areaLevel > 0);
        // At level 0 the item cannot be tapped and its arrow is hidden.
        if (itemBtn != null) itemBtn.Interactable = areaLevel > 0;
    }

    /// <summary>Turns the arrow to point down (chosen) or back.</summary>
    public void ShowArrowAnim(bool isChoose)
    {
        if (arrowImg == null) return;
        // Ends a turn still running, so that two tweens do not pull the arrow different ways after
        // quick taps. The target angle is absolute, so the new turn ends right from wherever the
        // old one stopped.
        Tweens.Kill(arrowImg.Transform);
        arrowImg.Transform.DoLocalRotate(new Vector3(0f, 0f, isChoose ? 180f : 0f), ArrowTurnSeconds);
    }

    /// <summary>
    /// Replaces the earlier callback instead of adding to it, so setting it again does not double
    /// the taps.
    /// </summary>
    public void SetClickCB(Action<int, int> action) => clickAction = action;

    /// <summary>
    /// Does nothing until a callback is set.
    /// </summary>
    public void itemBtnOnClick() => clickAction?.Invoke(index_, areaID);

    /// <summary>The closed-area button: every area of the lot is open from the start, so it never shows.</summary>
    public void btnOnClick() { }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
