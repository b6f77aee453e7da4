/*
 * Fills the two-page report panel and handles its upgrade button. Init binds the widgets and
 * creates one hidden row per area; OnShow then refreshes in pairs, first calculating figures into
 * fields and then writing those fields to the widgets. OpenUI opens the panel and ShowPage picks
 * the page. The space list is a single object moved below the chosen area's row, its items pooled
 * in parkingList, with choosedAreaID deciding what it shows. UpdateConduct redraws the flow page
 * from the current data after a showing, a page change or an upgrade.
 */
using System.Globalization;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Lot.Panels;

/// <summary>
/// The business report. Page 0 sums the lot up (income, flow, spaces, models, waiting buyers) over one row per
/// open area, marked by income, with the chosen area's spaces listed below its row; page 1 sells the next
/// customer-flow level. Every showing recounts everything, the listed spaces and the flow page included.
/// </summary>
public class UIReporting : Mono
{
    /// <summary>
    /// Green for the waiting bar while there is at most one waiting customer per open space; the
    /// red below applies beyond that.
    /// </summary>
    private static readonly Color WaitingFine = Color.FromBytes(12, 206, 58);
    private static readonly Color WaitingLong = Color.FromBytes(227, 57, 65);

    /// <summary>
    /// Open areas by falling income, refilled by CalculateAreaData. The position gives the rank
    /// only; the rows on screen are not reordered.
    /// </summary>
    public readonly List<ParkingAreaData> sortedAreaData = new();
    /// <summary>
    /// Rows by area id, closed areas included; filled once by InstantiateAllArea.
    /// </summary>
    public readonly Dictionary<int, ReportingAreaPrefab> parkingAreaDic = new();
    /// <summary>
    /// Pool of space rows, reused from the front for whichever area is chosen; it grows on demand
    /// and surplus rows are hidden.
    /// </summary>
    public readonly List<UIReportingParkingItem> parkingList = new();
    public GameObject? parkingListObj;
    /// <summary>
    /// Area whose spaces are listed; 0 means the list is folded.
    /// </summary>
    public int choosedAreaID;
    /// <summary>
    /// Number of open areas, equal to sortedAreaData.Count once CalculateAreaData has run.
    /// </summary>
    public int unlockedArea;
    public float totalIncome;
    public int passenger;
    public int waiting;

    public Button? close;
    public Text? local_manager;
    public RectTransform? selectPage;
    public Transform? node;
    public Text? totalDes, local_income;
    public Text? local_person, person, local_parking, parking, local_car, car, local_wait, wait;
    public Image? waitingBar;
    public Transform? areaGrid;
    public Text? local_conduct;
    public Text? local_customer, local_carNum, local_door, customer, carNum, door, customerAdd, carNumAdd, doorAdd;
    public Image? progress;
    public Text? progressDes;
    public Button? upgrade;
    public Text? local_upgrade, upgradeCoin;
    public Button? report, conduct;
    public Text? reportText, conductText;

    /// <summary>The page on screen.</summary>
    public int Page { get; private set; }

    /// <summary>Opens the report on a page: 0 the report, 1 the customer flow.</summary>
    public static void OpenUI(int index)
    {
        // The page is set after opening, because ShowPage needs the widgets bound. The tab buttons
        // come through here as well.
        if (UIMgr.Open(PathUI.UIReporting) is UIReporting panel) panel.ShowPage(index);
    }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        var t = transform;
        close = DialogBind.Button(this, UIReportingPaths.close, closeOnClick);
        local_manager = DialogBind.Text(this, UIReportingPaths.local_manager);
        selectPage = UiBind.Find<RectTransform>(t, UIReportingPaths.selectPage);
        node = UiBind.Find<RectTransform>(t, UIReportingPaths.node);
        // The page paths are relative to the page, not to the panel root. If the node or its child
        // is missing, the lookup starts at the root.
        var reportPage = node?.ChildCount > 0 ? node.GetChild(0) : t;
        var flow = node?.ChildCount > 1 ? node.GetChild(1) : t;
        totalDes = DialogBind.Text(this, UIReportingPaths.totalDes);
        local_income = DialogBind.Text(this, UIReportingPaths.local_income);
        local_person = UiBind.Find<Text>(reportPage, UIReportingPaths.ReportPage.local_person);
        person = UiBind.Find<Text>(reportPage, UIReportingPaths.ReportPage.person);
        local_parking = UiBind.Find<Text>(reportPage, UIReportingPaths.ReportPage.local_parking);
        parking = UiBind.Find<Text>(reportPage, UIReportingPaths.ReportPage.parking);
        local_car = UiBind.Find<Text>(reportPage, UIReportingPaths.ReportPage.local_car);
        car = UiBind.Find<Text>(reportPage, UIReportingPaths.ReportPage.car);
        waitingBar = UiBind.Find<Image>(reportPage, UIReportingPaths.ReportPage.waitingBar);
        local_wait = UiBind.Find<Text>(reportPage, UIReportingPaths.ReportPage.local_wait);
        wait = UiBind.Find<Text>(reportPage, UIReportingPaths.ReportPage.wait);
        areaGrid = UiBind.Find<RectTransform>(reportPage, UIReportingPaths.ReportPage.Content);
        local_conduct = UiBind.Find<Text>(flow, UIReportingPaths.FlowPage.local_conduct);
        local_customer = UiBind.Find<Text>(flow, UIReportingPaths.FlowPage.local_customer);
        local_carNum = UiBind.Find<Text>(flow, UIReportingPaths.FlowPage.local_carNum);
        local_door = UiBind.Find<Text>(flow, UIReportingPaths.FlowPage.local_door);
        customer = UiBind.Find<Text>(flow, UIReportingPaths.FlowPage.customer);
        carNum = UiBind.Find<Text>(flow, UIReportingPaths.FlowPage.carNum);
        door = UiBind.Find<Text>(flow, UIReportingPaths.FlowPage.door);
        customerAdd = UiBind.Find<Text>(flow, UIReportingPaths.FlowPage.customerAdd);
        carNumAdd = UiBind.Find<Text>(flow, UIReportingPaths.FlowPage.carNumAdd);
        doorAdd = UiBind.Find<Text>(flow, UIReportingPaths.FlowPage.doorAdd);
        progress = UiBind.Find<Image>(flow, UIReportingPaths.FlowPage.progress);
        progressDes = UiBind.Find<Text>(flow, UIReportingPaths.FlowPage.progressDes);
        upgrade = UiBind.Find<Button>(flow, UIReportingPaths.FlowPage.upgrade);
        // UiBind.Find only fetches the button, so the handler is attached here; the buttons made
        // through DialogBind.Button receive theirs in the call.
        upgrade?.OnClick.AddListener(upgradeOnClick);
        local_upgrade = UiBind.Find<Text>(flow, UIReportingPaths.FlowPage.local_upgrade);
        upgradeCoin = UiBind.Find<Text>(flow, UIReportingPaths.FlowPage.upgradeCoin);
        report = DialogBind.Button(this, UIReportingPaths.report, () => OpenUI(0));
        reportText = DialogBind.Text(this, UIReportingPaths.reportText);
        conduct = DialogBind.Button(this, UIReportingPaths.conduct, () => OpenUI(1));
        conductText = DialogBind.Text(this, UIReportingPaths.conductText);
        // Rows come first so that the grid already holds them when the list is placed among them.
        // The first area starts unfolded; with no areas the id is 0 and the list stays hidden.
        InstantiateAllArea();
        choosedAreaID = ParkingMgr._parkingAreaDatas.Count > 0 ? ParkingMgr._parkingAreaDatas[0].areaID : 0;
        UpdateParkingItemList();
    }

    /// <summary>
    /// The order matters: SetStatistics reads the fields written by CalculateStatistics, and
    /// SetAreaReporting walks the list sorted by CalculateAreaData.
    /// </summary>
    public override void OnShow()
    {
        base.OnShow();
        CalculateStatistics();
        SetStatistics();
        CalculateAreaData();
        SetAreaReporting();
        // Spaces bought or levels raised since the last showing must not show stale.
        UpdateParkingItemList();
        UpdateConduct();
    }

    /// <summary>Shows page <paramref name="index"/> alone and puts the marker under its tab.</summary>
    public void ShowPage(int index)
    {
        Page = index;
        if (node != null)
            for (int i = 0; i < node.ChildCount; i++) node.GetChild(i).GameObject.SetActive(i == index);
        // Index 0 belongs to the report tab and any other index to the flow tab.
        var tab = index == 0 ? report : conduct;
        // Only the horizontal position is taken from the tab; the marker keeps its own height.
        if (selectPage != null && tab?.Transform is RectTransform tabRect)
            selectPage.AnchoredPosition = new Vector2(tabRect.AnchoredPosition.X, selectPage.AnchoredPosition.Y);
        UpdateConduct();
    }

    /// <summary>
    /// Stores the figures without touching a widget; SetStatistics displays them.
    /// </summary>
    public void CalculateStatistics()
    {
        totalIncome = ParkingMgr.GetAllParkingIncome();
        passenger = CustomerMgr.GetCustomerFlowRate();
        waiting = ParkingMgr.GetAllWaitingCustomerNum();
    }

    /// <summary>
    /// Call after CalculateStatistics, otherwise the income, flow and waiting figures are those of
    /// the previous run.
    /// </summary>
    public void SetStatistics()
    {
        int open = ParkingMgr._openParkingsData.Count;
        if (totalDes != null) totalDes.Content = PerMinute(RoundMoney(totalIncome));
        if (person != null) person.Content = string.Format(CultureInfo.InvariantCulture, "{0}/min", passenger);
        if (parking != null) parking.Content = Number(open);
        if (car != null) car.Content = Number(Statistics.Counters.CarList.Count);
        if (wait != null) wait.Content = Number(waiting);
        // The cast forces a fractional division. With 3 open spaces, 3 waiting gives 1 and stays
        // green, while 4 gives 1.33, rounds up to 2 and turns red.
        if (waitingBar != null) waitingBar.Color = MathF.Ceiling((float)waiting / open) < 2f ? WaitingFine : WaitingLong;
    }

    /// <summary>
    /// Recounts the open areas and re-ranks them; the list is cleared first because it is reused
    /// between showings.
    /// </summary>
    public void CalculateAreaData()
    {
        unlockedArea = ParkingMgr._parkingAreaDatas.Count(a => a.isOpen);
        sortedAreaData.Clear();
        // OrderByDescending is stable: equal incomes keep the lot's order.
        sortedAreaData.AddRange(ParkingMgr._parkingAreaDatas.Where(a => a.isOpen).OrderByDescending(a => ParkingMgr.GetIncomeByAreaID(a.areaID)));
    }

    public void SetAreaReporting()
    {
        // Hiding the rows first leaves only the open areas visible, since SetAreaData shows a row
        // again only for an entry in the sorted list.
        foreach (var row in parkingAreaDic.Values) row.gameObject.SetActive(false);
        for (int i = 0; i < sortedAreaData.Count; i++) SetAreaData(sortedAreaData[i], i + 1);
    }

    /// <summary>
    /// Rank is one-based, with 1 for the highest income.
    /// </summary>
    public void SetAreaData(ParkingAreaData data, int rank)
    {
        // An area without a row is skipped; this happens when InstantiateAllArea stopped early or
        // had no grid.
        if (!parkingAreaDic.TryGetValue(data.areaID, out var row)) return;
        row.gameObject.SetActive(true);
        // The last argument is true only for the lowest earner, and only with at least three open
        // areas: with 3 open, rank 3 gets it; with 2 open, no row does.
        row.Fill(unlockedArea, rank, rank == sortedAreaData.Count && unlockedArea > 2);
    }

    /// <summary>One hidden row per area record, in the lot's order; a tap on a row toggles its space list.</summary>
    public void InstantiateAllArea()
    {
        if (areaGrid == null) return;
        foreach (var data in ParkingMgr._parkingAreaDatas)
        {
            var made = IResources.LoadGameObjects<ReportingAreaPrefab>(PathUI.Path[PathUI.ReportingAreaPrefab], 1, areaGrid, 1f);
            // An empty result ends the loop, so the remaining areas get no row.
            if (made.Count == 0) return;
            var row = made[0];
            // The row variable is new in each pass, so each tap handler keeps its own row. The id
            // is read from the row at the time of the tap.
            row.Bind(data.areaID, () => ToggleArea(row.areaID), Close);
            parkingAreaDic[data.areaID] = row;
            row.gameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Tapping the chosen area folds the list by setting 0, and tapping another switches straight
    /// to it: with 2 chosen, a tap on 2 gives 0 and a tap on 3 gives 3.
    /// </summary>
    public void ToggleArea(int areaID)
    {
        choosedAreaID = choosedAreaID == areaID ? 0 : areaID;
        UpdateParkingItemList();
    }

    /// <summary>
    /// Rebuilds the list for choosedAreaID from the config, so locked spaces are listed too. The
    /// list object is created at the first need and kept afterwards.
    /// </summary>
    public void UpdateParkingItemList()
    {
        if (choosedAreaID <= 0)
        {
            parkingListObj?.SetActive(false);
            return;
        }
        if (areaGrid == null) return;
        parkingListObj ??= MakeParkingList();
        if (parkingListObj == null) return;
        // Runs on across the lines: with lines of 4 and 3 spaces, the second line fills pool rows
        // 4 to 6.
        int number = 0;
        var areaCfg = ParkingConfigHelper.GetParkingAreaCfg(choosedAreaID);
        foreach (var line in areaCfg?.lineDatas ?? Array.Empty<ParkingLineConfig>())
            foreach (var space in line.parkings)
            {
                // A new row is made only when the pool is exhausted; the close action is set at
                // creation, as it is the same for whatever space the row shows later.
                if (number >= parkingList.Count)
                {
                    var made = IResources.LoadGameObjects<UIReportingParkingItem>(PathUI.Path[PathUI.UIReportingParkingItem], 1, parkingListObj.Transform, 1f);
                    if (made.Count == 0) return;
                    made[0].SetGoAction(Close);
                    parkingList.Add(made[0]);
                }
                parkingList[number].gameObject.SetActive(true);
                parkingList[number].SetParkingData(space.parkingID, number);
                number++;
            }
        // Hides the rows left over from an area with more spaces: after 10 spaces, an area with 7
        // hides rows 7 to 9.
        for (int i = number; i < parkingList.Count; i++) parkingList[i].gameObject.SetActive(false);
        // Uses the area id as the position, which puts the list right below its row when ids count
        // up from 1 in the lot's order: id 2 places it after the rows at positions 0 and 1.
        parkingListObj.Transform.SetSiblingIndex(choosedAreaID);
        parkingListObj.SetActive(true);
    }

    /// <summary>
    /// Returns null when the template or the grid is missing; the caller then gives up and tries
    /// again at its next update.
    /// </summary>
    private GameObject? MakeParkingList()
    {
        var template = IResources.Load<GameObject>(PathUI.Path[PathUI.UIReportingParkingList]);
        if (template == null || areaGrid == null)
        {
            Log.Error("Template not found: " + PathUI.Path[PathUI.UIReportingParkingList]);
            return null;
        }
        // Position and scale are reset after parenting, so the list does not keep offsets from the
        // template.
        var list = GameObject.Instantiate(template, areaGrid);
        list.Transform.LocalPosition = Vector3.Zero;
        list.Transform.LocalScale = Vector3.One;
        return list;
    }

    /// <summary>
    /// Reads the data directly and keeps nothing in fields, so it can be called at any time after
    /// Init. At the top level the three previews and the upgrade button are hidden.
    /// </summary>
    public void UpdateConduct()
    {
        int level = DataMgr.data.customerFlowLevel;
        int max = CustomerMgr.GetCustomerFlowMaxLevel();
        bool top = CustomerMgr.IsCustomerFlowMaxLevel();
        if (customer != null) customer.Content = Number(level);
        if (carNum != null) carNum.Content = Number(ParkingMgr.openParkingCount);
        if (door != null) door.Content = TextUtility.Format(LanguageMgr.GetById("Common_36"), CustomerMgr.GetCustomerFlowRate());
        // One upgrade is one level, hence the fixed +1; the +0 below says that it adds no parking
        // spaces.
        if (customerAdd != null) { customerAdd.Content = "+1"; customerAdd.GameObject.SetActive(!top); }
        if (carNumAdd != null) { carNumAdd.Content = "+0"; carNumAdd.GameObject.SetActive(!top); }
        if (doorAdd != null)
        {
            // The preview is what the next level really adds: the flow rises by about two a minute a level, not one.
            int gain = top ? 0 : CustomerMgr.GetCustomerFlowRate(level + 1) - CustomerMgr.GetCustomerFlowRate(level);
            doorAdd.Content = TextUtility.Format(LanguageMgr.GetById("Common_36"), "+" + gain.ToString(CultureInfo.InvariantCulture));
            doorAdd.GameObject.SetActive(!top);
        }
        upgrade?.GameObject.SetActive(!top);
        // The cast avoids integer division: level 3 of 12 fills 0.25. A maximum of 0 or less shows
        // a full bar instead of dividing by it.
        if (progress != null) progress.FillAmount = max <= 0 ? 1f : (float)level / max;
        if (progressDes != null) progressDes.Content = level.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
        if (upgradeCoin != null) upgradeCoin.Content = UnitUtils.ConvertMoneyFormat(CustomerMgr.GetCustomerFlowUpdateMoney());
    }

    /// <summary>
    /// Checks run from cheapest to final, and nothing is spent until the level, money and title
    /// checks have passed.
    /// </summary>
    public void upgradeOnClick()
    {
        // Has to come before the table lookup below, which needs an entry for the next level.
        if (CustomerMgr.IsCustomerFlowMaxLevel()) return;
        long cost = CustomerMgr.GetCustomerFlowUpdateMoney();
        if (DataMgr.data.money < cost)
        {
            UIHelp.Tip("Common_12", 300f, 400f, 1f);
            return;
        }
        // The title requirement belongs to the level being bought, not the current one.
        int gate = Data_CustomerFlow.data[DataMgr.data.customerFlowLevel + 1].Title;
        if (TitleMgr.currentLevel < gate)
        {
            UIHelp.Tip(TextUtility.Format(LanguageMgr.GetById("Common_22"), gate), 0f, 100f, 1f);
            return;
        }
        // Payment comes first, and the short-circuit means that a refused payment never raises the
        // flow.
        if (!DataMgr.CostMoney(cost) || !CustomerMgr.UpdateCustomerFlowRate()) return;
        if (ObjectMgr.gateEffectPos != null) EffectMgr.Play(PathEffect.fx_buildParking, ObjectMgr.gateEffectPos.Position, 4f, 1f);
        UpdateConduct();
        // The level is read after the upgrade, so the event carries the current level and not the
        // one the player started from.
        AdsMgr.Event("gt_flow", "flow_id", DataMgr.data.customerFlowLevel.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Writes the fixed labels only; texts that contain figures are written by SetStatistics and
    /// UpdateConduct.
    /// </summary>
    public override void UpdateLanguage()
    {
        DialogBind.Write(local_manager, "Common_161");
        DialogBind.Write(local_conduct, "Common_162");
        // The text has a placeholder for a figure; it is filled with nothing here because the
        // figure has its own widget.
        if (local_customer != null) local_customer.Content = TextUtility.Format(LanguageMgr.GetById("Common_104"), "");
        if (local_carNum != null) local_carNum.Content = TextUtility.Format(LanguageMgr.GetById("Common_103"), "");
        DialogBind.Write(local_door, "UIReporting_1");
        DialogBind.Write(local_person, "UIReporting_1");
        DialogBind.Write(reportText, "UIMain_0");
        DialogBind.Write(conductText, "UIMain_10");
        DialogBind.Write(local_income, "UIReporting_0");
        DialogBind.Write(local_parking, "UIReporting_2");
        DialogBind.Write(local_car, "UIReporting_3");
        DialogBind.Write(local_wait, "UIReporting_4");
        DialogBind.Write(local_upgrade, "UITitle_6");
        foreach (var row in parkingAreaDic.Values) row.UpdateLanguage();
    }

    public void closeOnClick() => Close();

    private static void Close() => UIMgr.Close(PathUI.UIReporting, true);

    /// <summary>Money per minute to the nearest whole amount, halves to even, as the report shows it.</summary>
    public static int RoundMoney(float perMinute) => (int)Math.Round(perMinute, MidpointRounding.ToEven);

    /// <summary>"Common_36" ("{0}/min") with the amount in the money format.</summary>
    public static string PerMinute(long amount) => TextUtility.Format(LanguageMgr.GetById("Common_36"), UnitUtils.ConvertMoneyFormat(amount));

    /// <summary>
    /// Invariant culture keeps the digits and sign the same whatever the device's locale.
    /// </summary>
    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
