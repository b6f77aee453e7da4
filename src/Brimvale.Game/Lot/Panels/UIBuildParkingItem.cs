/*
 * Drives one reusable line row of the build panel. Init binds the widgets once; InitItem then
 * points the row at an area and line and picks one of three looks: next space for sale, line still
 * locked, or finished. The two click handlers work from the index_ and areaID that InitItem
 * stored, so it has to run before a click can mean anything. A command that succeeds invokes the
 * close callback, while a refused one leaves the panel open.
 */
using System.Globalization;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Lot.Panels;

/// <summary>One line of the build panel: its spaces built so far, and a button that builds the next one or unlocks the line.</summary>
public class UIBuildParkingItem : Mono
{
    /// <summary>
    /// Orange of the finished message; InitItem puts the text back to gray when the row is reused
    /// for an unfinished line.
    /// </summary>
    private static readonly Color Finished = new(1f, 0.5882353f, 0f, 1f);

    /// <summary>
    /// Zero-based position in the area's lineDatas; titles and area levels use this value plus one.
    /// </summary>
    public int index_;
    public int areaID;
    public bool isOpen;

    public Image? img, carIcon, finishedIcon;
    public Button? btnBuy, btnUnlock;
    public Text? costText, unlock1Text, title, unlockText, descText, levelText;
    public GameObject? unlockTrans;

    /// <summary>
    /// Supplied by InitItem and run only after a successful build or unlock; null means nothing is
    /// closed.
    /// </summary>
    private Action? closePanel;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        img = DialogBind.Image(this, UIBuildParkingItemPaths.img);
        carIcon = DialogBind.Image(this, UIBuildParkingItemPaths.carIcon);
        finishedIcon = DialogBind.Image(this, UIBuildParkingItemPaths.finishedIcon);
        btnBuy = DialogBind.Button(this, UIBuildParkingItemPaths.btnBuy, btnBuyOnClick);
        costText = DialogBind.Text(this, UIBuildParkingItemPaths.costText);
        btnUnlock = DialogBind.Button(this, UIBuildParkingItemPaths.btnUnlock, btnUnlockOnClick);
        unlock1Text = DialogBind.Text(this, UIBuildParkingItemPaths.unlock1Text);
        title = DialogBind.Text(this, UIBuildParkingItemPaths.title);
        unlockTrans = UiBind.Node(transform, UIBuildParkingItemPaths.unlockTrans);
        unlockText = DialogBind.Text(this, UIBuildParkingItemPaths.unlockText);
        descText = DialogBind.Text(this, UIBuildParkingItemPaths.descText);
        levelText = DialogBind.Text(this, UIBuildParkingItemPaths.levelText);
    }

    public void Show() => gameObject.SetActive(true);

    /// <summary>
    /// UIBuildParking hides the rows beyond the line count of the chosen area and keeps them for a
    /// later area.
    /// </summary>
    public void Hide() => gameObject.SetActive(false);

    /// <summary>
    /// Looked up afresh from areaID and index_ at each read; null when the area has no config or
    /// the index lies past its last line.
    /// </summary>
    private ParkingLineConfig? Line =>
        ParkingConfigHelper.GetParkingAreaCfg(areaID)?.lineDatas is { } lines && index_ < lines.Length ? lines[index_] : null;

    /// <summary>
    /// Rows are reused across areas, so each branch sets the visibility of both buttons and the
    /// finished icon instead of relying on what the previous line left behind.
    /// </summary>
    public void InitItem(int index, int area, Action? close = null)
    {
        index_ = index;
        areaID = area;
        closePanel = close;
        // Must follow the assignments above, because Line reads index_ and areaID.
        var line = Line;
        // An area's level counts its open lines: at level 2 the lines with index 0 and 1 are open
        // and index 2 is locked. An area without a record counts as level 0.
        isOpen = (ParkingMgr.GetParkingAreaDataByID(area)?.areaLevel ?? 0) >= index + 1;
        var spaces = line?.parkings ?? Array.Empty<ParkingConfig>();
        int open = spaces.Count(p => ParkingMgr.IsParkingOpen(p.parkingID));
        if (levelText != null) levelText.Content = Number(open) + "/" + Number(spaces.Length);
        if (title != null) title.Content = TextUtility.Format(LanguageMgr.GetById("UIBuildingParking_1"), index + 1);
        // Stays null when the material is not registered, and the buttons then keep their normal
        // look.
        var grey = MaterialMgr.materials.GetValueOrDefault(PathMaterial.UIGray);

        if (open < spaces.Length)
        {
            DialogBind.Write(unlock1Text, "Common_39");
            finishedIcon?.GameObject.SetActive(false);
            if (descText != null) descText.Color = Color.Gray;
            if (isOpen)
            {
                var next = ParkingConfigHelper.GetParkingCfg(ParkingMgr.GetLockParkingIDByAreaLine(area, index));
                // Gray only signals that the condition fails; the button stays active, and
                // btnBuyOnClick answers a tap with a tip.
                if (btnBuy?.TargetGraphic is Image buyImage)
                    buyImage.Material = next != null && ConditionHelper.Check(next.unlockType, next.unlockCost) ? null : grey;
                if (descText != null) descText.Content = TextUtility.Format(LanguageMgr.GetById("UIBuildingParking_1"), next?.parkingID ?? 0);
                if (costText != null) costText.Content = UnitUtils.ConvertMoneyFormat((long)(next?.unlockCost ?? 0));
                descText?.GameObject.SetActive(true);
                btnBuy?.GameObject.SetActive(true);
                btnUnlock?.GameObject.SetActive(false);
            }
            else
            {
                // Same signal for the title level: with a gate of 5, level 4 is gray and level 5
                // is normal. A line without config has gate 0.
                if (btnUnlock?.TargetGraphic is Image unlockImage)
                    unlockImage.Material = TitleMgr.currentLevel < (line?.unlockTitleLv ?? 0) ? grey : null;
                if (descText != null) descText.Content = TextUtility.Format(LanguageMgr.GetById("UIBuildingParking_1"), index + 1);
                descText?.GameObject.SetActive(true);
                btnUnlock?.GameObject.SetActive(true);
                btnBuy?.GameObject.SetActive(false);
            }
        }
        else
        {
            if (descText != null)
            {
                descText.Content = LanguageMgr.GetById("UIBuildingParking_2");
                descText.Color = Finished;
                descText.GameObject.SetActive(true);
            }
            btnBuy?.GameObject.SetActive(false);
            btnUnlock?.GameObject.SetActive(false);
            finishedIcon?.GameObject.SetActive(true);
        }
    }

    public void btnBuyOnClick()
    {
        // Asks again for the next locked space instead of keeping the one found by InitItem, so
        // the purchase follows the lot's current state. An id of 0 or less means there is none.
        int id = ParkingMgr.GetLockParkingIDByAreaLine(areaID, index_);
        if (id <= 0)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "cannot find lock parking in area:{0},lineIndex:{1}", areaID, index_));
            return;
        }
        var cfg = ParkingConfigHelper.GetParkingCfg(id);
        // Repeats the check behind the gray look, since the condition may have changed while the
        // row was on screen.
        if (cfg == null || !ConditionHelper.Check(cfg.unlockType, cfg.unlockCost))
        {
            UIHelp.Tip("Common_12", 300f, 400f, 1f);
            return;
        }
        if (ParkingMgr.CommandOpenParking(id)) closePanel?.Invoke();
    }

    public void btnUnlockOnClick()
    {
        int gate = Line?.unlockTitleLv ?? 0;
        if (TitleMgr.currentLevel < gate)
        {
            UIHelp.Tip(TextUtility.Format(LanguageMgr.GetById("Common_22"), gate), 300f, 400f, 1f);
            return;
        }
        // The command takes the level to reach, which is the one-based line number: index_ 1 asks
        // for level 2.
        if (ParkingMgr.CommandUpdateArea(areaID, index_ + 1)) closePanel?.Invoke();
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
