/*
 * Presents one parking area as a row of the business report and lets the player jump to it. Bind
 * comes first, giving the row its area ID and the two callbacks; Fill then reads that ID to fetch
 * the figures from ParkingMgr, and may run again whenever the figures or the ranking change. The
 * row neither ranks itself nor follows changes: its rank marks and numbers stand as the last Fill
 * left them.
 */
using System.Globalization;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Lot.Panels;

/// <summary>One area of the business report: its name, income and queue, its rank marks and its go button.</summary>
public class ReportingAreaPrefab : Mono
{
    public int areaID;

    public Button? rowButton;
    public Image? icon;
    public Text? num, areaName, income_Text, incomeValue, waitingNum_Text, waitingNumvalue, goText;
    public Image? incomeIcon, waitingNumIcon;
    public GameObject? CornerMark_1, CornerMark_2, CornerMark_3;
    public Text? bestText, secondText, lastText;
    public Button? areaBtn;

    /// <summary>
    /// Null until Bind; the go button runs it after the camera has been sent off.
    /// </summary>
    private Action? closePanel;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        var t = transform;
        // Sits on the row's root object, so it is fetched directly and has no path.
        rowButton = gameObject.GetComponent<Button>();
        icon = DialogBind.Image(this, ReportingAreaPrefabPaths.icon);
        num = DialogBind.Text(this, ReportingAreaPrefabPaths.num);
        areaName = DialogBind.Text(this, ReportingAreaPrefabPaths.areaName);
        income_Text = DialogBind.Text(this, ReportingAreaPrefabPaths.income);
        incomeIcon = DialogBind.Image(this, ReportingAreaPrefabPaths.incomeIcon);
        incomeValue = DialogBind.Text(this, ReportingAreaPrefabPaths.incomeValue);
        waitingNum_Text = DialogBind.Text(this, ReportingAreaPrefabPaths.waitingNum);
        waitingNumvalue = DialogBind.Text(this, ReportingAreaPrefabPaths.waitingNumvalue);
        waitingNumIcon = DialogBind.Image(this, ReportingAreaPrefabPaths.waitingNumIcon);
        CornerMark_1 = UiBind.Node(t, ReportingAreaPrefabPaths.CornerMark_1);
        bestText = DialogBind.Text(this, ReportingAreaPrefabPaths.bestText);
        CornerMark_2 = UiBind.Node(t, ReportingAreaPrefabPaths.CornerMark_2);
        secondText = DialogBind.Text(this, ReportingAreaPrefabPaths.secondText);
        CornerMark_3 = UiBind.Node(t, ReportingAreaPrefabPaths.CornerMark_3);
        lastText = DialogBind.Text(this, ReportingAreaPrefabPaths.lastText);
        areaBtn = DialogBind.Button(this, ReportingAreaPrefabPaths.areaBtn, areaBtnOnClick);
        goText = DialogBind.Text(this, ReportingAreaPrefabPaths.goText);
    }

    /// <summary>Gives the row its area, the toggle its root button runs and the way its go button closes the report.</summary>
    public void Bind(int area, Action toggle, Action close)
    {
        areaID = area;
        closePanel = close;
        // Adds a listener and removes none, so Bind belongs to a row once: bound twice, one tap
        // would run the toggle twice.
        rowButton?.OnClick.AddListener(toggle);
        UpdateLanguage();
    }

    /// <summary>Fills the row for its place <paramref name="rank"/> (from 1) among <paramref name="openAreas"/> open areas.</summary>
    public void Fill(int openAreas, int rank, bool worst)
    {
        // Area ID over the number of open areas, not the rank: area 3 of 5 reads "3/5" even in
        // first place.
        if (num != null) num.Content = areaID.ToString(CultureInfo.InvariantCulture) + "/" + openAreas.ToString(CultureInfo.InvariantCulture);
        if (areaName != null) areaName.Content = LanguageMgr.GetById("Common_31") + areaID.ToString(CultureInfo.InvariantCulture);
        if (incomeValue != null) incomeValue.Content = UIReporting.PerMinute(UIReporting.RoundMoney(ParkingMgr.GetIncomeByAreaID(areaID)));
        if (waitingNumvalue != null) waitingNumvalue.Content = ParkingMgr.GetWaitingCustomerNumByAreaID(areaID).ToString(CultureInfo.InvariantCulture);
        CornerMark_1?.SetActive(rank == 1);
        CornerMark_2?.SetActive(rank == 2);
        // Independent of the rank, so a row can carry this mark together with one of the others if
        // the caller asks for both.
        CornerMark_3?.SetActive(worst);
        UpdateLanguage();
    }

    public void areaBtnOnClick()
    {
        var focus = ParkingMgr.GetParkingArea(areaID)?.GetFocusTransform();
        // Without an area or a focus point there is nowhere to go, and the report stays open.
        if (focus == null) return;
        Camera3D.Instance.MoveToTarget(focus, CameraSizeEnum.High, false);
        closePanel?.Invoke();
    }

    /// <summary>
    /// Covers only the fixed labels; the area name, which also holds language text, and the figures
    /// are written by Fill.
    /// </summary>
    public override void UpdateLanguage()
    {
        DialogBind.Write(income_Text, "Common_33");
        DialogBind.Write(waitingNum_Text, "Common_34");
        DialogBind.Write(goText, "UITitle_0");
        DialogBind.Write(bestText, "Common_35");
        DialogBind.Write(secondText, "Common_136");
        DialogBind.Write(lastText, "Common_137");
    }
}
