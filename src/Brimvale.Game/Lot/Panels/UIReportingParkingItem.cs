/*
 * Shows one parking space in the report and lets the player jump to it. The report creates the
 * row, hands over its close action once through SetGoAction, and calls SetParkingData whenever the
 * row is to show a space, possibly a different one each time. That call stores parkingId, which
 * the go button later uses to find the space, check its line and move the camera.
 */
using System.Globalization;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Lot.Panels;

/// <summary>One space in the report's list: its model (or "? ? ?" until obtained), its income or why it earns nothing, and a go button.</summary>
public class UIReportingParkingItem : Mono
{
    /// <summary>
    /// Half-transparent black, laid over the icon of a model not yet obtained.
    /// </summary>
    private static readonly Color Dimmed = new(0f, 0f, 0f, 0.5f);

    public int parkingId;

    public Image? img, carIcon, finishedIcon, icon;
    public Button? btnGoTo;
    public Text? goText, title, income_Text, value, LockedText, carname;
    public GameObject? income, LockedTips;

    /// <summary>
    /// Run after the camera has been sent off; with no action set, the report simply stays open.
    /// </summary>
    private Action? closePanel;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        img = DialogBind.Image(this, UIReportingParkingItemPaths.img);
        carIcon = DialogBind.Image(this, UIReportingParkingItemPaths.carIcon);
        finishedIcon = DialogBind.Image(this, UIReportingParkingItemPaths.finishedIcon);
        btnGoTo = DialogBind.Button(this, UIReportingParkingItemPaths.btnGoTo, btnGoToOnClick);
        goText = DialogBind.Text(this, UIReportingParkingItemPaths.goText);
        title = DialogBind.Text(this, UIReportingParkingItemPaths.title);
        income_Text = DialogBind.Text(this, UIReportingParkingItemPaths.income);
        income = income_Text?.GameObject;
        icon = DialogBind.Image(this, UIReportingParkingItemPaths.icon);
        value = DialogBind.Text(this, UIReportingParkingItemPaths.value);
        LockedTips = UiBind.Node(transform, UIReportingParkingItemPaths.LockedTips);
        LockedText = DialogBind.Text(this, UIReportingParkingItemPaths.LockedText);
        carname = DialogBind.Text(this, UIReportingParkingItemPaths.carname);
    }

    public void SetGoAction(Action close) => closePanel = close;

    /// <summary>
    /// Income is shown only if the space is open and its model obtained; otherwise the locked tip
    /// takes its place. Both flags are worked out again on each call because rows are reused.
    /// </summary>
    public void SetParkingData(int parkingID, int index)
    {
        parkingId = parkingID;
        bool open = ParkingMgr.IsParkingOpen(parkingID);
        var cfg = ParkingConfigHelper.GetParkingCfg(parkingID);
        // A space without config falls back to model 0.
        int model = cfg?.carTypeID ?? 0;
        bool owned = Statistics.Counters.CarList.Contains(model);
        if (carIcon != null)
        {
            carIcon.Sprite = Checking.Icon(model);
            carIcon.Color = owned ? Color.White : Dimmed;
        }
        if (carname != null)
            carname.Content = owned ? LanguageMgr.GetById(Data_CarResource.data.GetValueOrDefault(model)?.Desc ?? "") : "? ? ?";
        if (title != null) title.Content = LanguageMgr.GetById("Common_32") + parkingID.ToString(CultureInfo.InvariantCulture);
        DialogBind.Write(income_Text, "Common_33");
        DialogBind.Write(goText, "UITitle_0");

        income?.SetActive(open && owned);
        // The exact opposite of the line above, so one of the two groups is visible at a time.
        LockedTips?.SetActive(!(open && owned));
        if (open && owned)
        {
            // Uses the report's own rounding so that rows and total follow one rule: 2.5 becomes 2
            // and 3.5 becomes 4.
            if (value != null) value.Content = UIReporting.PerMinute(UIReporting.RoundMoney(ParkingMgr.GetIncomeByParkingID(parkingID)));
        }
        else if (LockedText != null)
        {
            // Three reasons, tested in order: the space is open but its model is missing, the
            // title level is below the line's gate, or the gate is met and the space is just not
            // built. With gate 5, level 4 gets the text naming 5 and level 5 the last one.
            int gate = cfg == null ? 0 : ParkingConfigHelper.GetParkingLineCfg(cfg.lineID)?.unlockTitleLv ?? 0;
            LockedText.Content = open ? LanguageMgr.GetById("Common_38")
                : TitleMgr.currentLevel < gate ? TextUtility.Format(LanguageMgr.GetById("Common_7"), gate)
                : LanguageMgr.GetById("Common_37");
        }
        // Depends on the space alone, so an open space with an unknown model can still be visited.
        btnGoTo?.GameObject.SetActive(open);
    }

    /// <summary>Glides the camera to the space and closes the report, unless the space's line is not open yet.</summary>
    public void btnGoToOnClick()
    {
        var cfg = ParkingConfigHelper.GetParkingCfg(parkingId);
        if (cfg == null) return;
        var area = ParkingMgr.GetParkingAreaDataByID(cfg.areaID);
        var lines = ParkingConfigHelper.GetParkingAreaCfg(cfg.areaID)?.lineDatas ?? Array.Empty<ParkingLineConfig>();
        // One-based to compare with areaLevel: the line at index 2 gives 3 and needs level 3.
        // FindIndex returns -1 for a line that is not found, which gives 0 and does not block at
        // level 0 or above.
        int linePosition = Array.FindIndex(lines, l => l.lineID == cfg.lineID) + 1;
        if ((area?.areaLevel ?? 0) < linePosition)
        {
            UIHelp.Tip("Common_23", 300f, 400f, 1f);
            return;
        }
        var space = ParkingMgr.GetParkingByID(parkingId);
        // Without a space in the lot there is no target, so the report stays open.
        if (space == null) return;
        Camera3D.Instance.MoveToTarget(space.transform, CameraSizeEnum.Blow, false);
        closePanel?.Invoke();
    }
}
