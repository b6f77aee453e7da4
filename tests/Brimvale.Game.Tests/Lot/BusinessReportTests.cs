/*
 * Checks the business report by booting the game on a chosen save, opening the panel with
 * UIReporting.OpenUI and comparing its live fields and label texts with the lot's own figures.
 * Page 0 holds the area and space rows, page 1 the customer flow upgrade. A prepared save has to
 * be written before Boot, while money and flow level are set on DataMgr.data after Boot and before
 * the panel opens. Input goes through taps at UI paths or screen points, and the outcome is read
 * from the panel, the saved data, the recorded tips and the host's event list.
 */
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.Lot;

/// <summary>The business report: its two pages, the figures, the ranked area rows, the space list and the flow upgrade.</summary>
public class BusinessReportTests : LotFixture
{
    private const string Panel = "UIReporting";
    private const string Flow = Panel + "/top/node/#";

    /// <summary>
    /// Looked up afresh on each access, so a test that closes and reopens the panel reads whichever
    /// instance is registered at that moment.
    /// </summary>
    private static UIReporting Report => (UIReporting)UIMgr.uiList[Panel];

    /// <summary>
    /// The marker hangs under top and the tabs under nodeSelect, so the tests compare anchored
    /// offsets, not screen positions.
    /// </summary>
    private static float MarkerX => ((RectTransform)At(Panel + "/top/selectPage").Transform).AnchoredPosition.X;

    private static float TabX(string tab) => ((RectTransform)At(Panel + "/top/nodeSelect/" + tab).Transform).AnchoredPosition.X;

    /// <summary>A lot with spaces 1-4 of area 1's first line bought and nobody walking in.</summary>
    private void BootWithLine1(params int[] owned)
    {
        // The arguments are car models, not spaces. All four spaces are bought in any case, and a
        // space whose model is not passed in shows as locked.
        PrepareSave(StartLocal, p =>
        {
            p.parkingAreas.Add(new ParkingAreaData { areaID = 1, isOpen = true, areaLevel = 1, openParkingIDs = { 1, 2, 3, 4 } });
            p.parkingAreas.Add(new ParkingAreaData { areaID = 2, isOpen = true });
            foreach (int id in new[] { 1, 2, 3, 4 }) p.ownParkings.Add(ParkingData.Create(id, 1));
            p.finishedGuideFollowCarTypeIDs.AddRange(owned);
            foreach (int car in owned) Own(car);
            p.statisticsData.CarList.AddRange(owned);
        });
        Boot();
        // Buyers arriving in later frames could otherwise join a queue and change the waiting
        // figure.
        CustomerMgr.StopBornCustomer();
    }

    /// <summary>
    /// The condition is tested before each frame and once more at the end, so it must have no side
    /// effects. One that already holds costs no frames; one that still fails after 600 frames fails
    /// the test.
    /// </summary>
    private void RunUntil(Func<bool> done)
    {
        for (int i = 0; i < 600 && !done(); i++) Frames(1);
        Assert.True(done());
    }

    [Fact]
    public void The_tabs_show_one_page_each_with_the_marker_under_their_tab()
    {
        Boot();
        UIReporting.OpenUI(1);
        Assert.Equal(1, Report.Page);
        Assert.Equal(TabX("conduct"), MarkerX);
        Assert.Equal("Publicity", TextAt(Panel + "/top/nodeSelect/conduct/conductText"));
        // ActiveInHierarchy also takes the parents into account, so it turns false when the page
        // around the button is hidden, even if the button's own flag stays on.
        Assert.True(Report.upgrade!.GameObject.ActiveInHierarchy);

        Tap(Panel + "/top/nodeSelect/report");
        Assert.Equal(0, Report.Page);
        Assert.Equal(TabX("report"), MarkerX);
        Assert.False(Report.upgrade!.GameObject.ActiveInHierarchy);
        // Joined into one string so that a failure prints the logged errors themselves.
        Assert.Equal("", string.Join("\n", Errors));
    }

    /// <summary>
    /// Both halves are exact in a float, so they are real ties: 1234.5 goes down to the even 1234
    /// and 1235.5 up to the even 1236. 1234.49 is no tie and simply goes to the nearest.
    /// </summary>
    [Theory]
    [InlineData(1234.5f, 1234)]
    [InlineData(1235.5f, 1236)]
    [InlineData(1234.49f, 1234)]
    public void Income_rounds_half_to_even(float perMinute, int shown) => Assert.Equal(shown, UIReporting.RoundMoney(perMinute));

    [Fact]
    public void The_richer_area_carries_the_best_mark_and_with_two_areas_nobody_the_worst()
    {
        PrepareSave(StartLocal, p =>
        {
            p.parkingAreas.Add(new ParkingAreaData { areaID = 1, isOpen = true, areaLevel = 1, openParkingIDs = { 1 } });
            p.parkingAreas.Add(new ParkingAreaData { areaID = 2, isOpen = true, areaLevel = 1, openParkingIDs = { 13 } });
            p.ownParkings.Add(ParkingData.Create(1, 1));
            p.ownParkings.Add(ParkingData.Create(13, 1));
            p.finishedGuideFollowCarTypeIDs.AddRange(new[] { 1001, 1011 });
            Own(1001);
            Own(1011);
        });
        Boot();
        // Guards the premise: the ranking below only means something while the configured incomes
        // make area 2 the richer one.
        Assert.True(ParkingMgr.GetIncomeByAreaID(2) > ParkingMgr.GetIncomeByAreaID(1));

        UIReporting.OpenUI(0);

        var first = Report.parkingAreaDic[1];
        var second = Report.parkingAreaDic[2];
        Assert.Equal(new[] { 2, 1 }, Report.sortedAreaData.Select(a => a.areaID));
        // Mark 1 goes to the top earner and mark 2 to the next. Mark 3, for the worst, stays off
        // on both rows because there are only two areas.
        Assert.Equal((true, false, false), (second.CornerMark_1!.ActiveSelf, second.CornerMark_2!.ActiveSelf, second.CornerMark_3!.ActiveSelf));
        Assert.Equal((false, true, false), (first.CornerMark_1!.ActiveSelf, first.CornerMark_2!.ActiveSelf, first.CornerMark_3!.ActiveSelf));
        // The rows keep the lot's order in the list.
        Assert.True(first.transform.GetSiblingIndex() < second.transform.GetSiblingIndex());
        Assert.Equal("Parking lot2", second.areaName!.Content);
        Assert.Equal("2/2", second.num!.Content);
        // The expected text passes through the same RoundMoney and PerMinute, so this checks which
        // sum is shown, not how it is formatted.
        Assert.Equal(UIReporting.PerMinute(UIReporting.RoundMoney(ParkingMgr.GetAllParkingIncome())), TextAt(Panel + "/top/node/#/totalDes"));
    }

    /// <summary>
    /// Four spaces are open, so four waiting buyers still give green and five is the first count to
    /// give red.
    /// </summary>
    [Theory]
    [InlineData(7, false)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void The_queue_bar_turns_red_once_more_buyers_wait_than_spaces_are_open(int waiting, bool green)
    {
        BootWithLine1(1001);
        // Spreads made-up customer ids over spaces 1 to 4. Seven give queues of 2, 2, 2 and 1, so
        // no single queue grows long.
        for (int i = 0; i < waiting; i++) ParkingMgr.AddWaitParkingCustomer(1 + i % 4, 900 + i);

        UIReporting.OpenUI(0);

        Assert.Equal(waiting.ToString(), Report.wait!.Content);
        Assert.Equal(green ? Color.FromBytes(12, 206, 58) : Color.FromBytes(227, 57, 65), Report.waitingBar!.Color);
        // Repeats the space and id formula of the adding loop, so exactly the made-up entries are
        // taken out again.
        for (int i = 0; i < waiting; i++) ParkingMgr.RemoveWaitParkingCustomer(1 + i % 4, 900 + i, false);
    }

    [Fact]
    public void A_tap_on_the_listed_area_folds_its_spaces_and_another_lists_them_below_its_row()
    {
        BootWithLine1(1001);
        UIReporting.OpenUI(0);
        var list = Report.parkingListObj!;
        var row = Report.parkingAreaDic[1];
        Assert.True(list.ActiveSelf);
        Assert.Equal(1, list.Transform.GetSiblingIndex());
        // All twelve spaces of area 1 are listed, although only four of them are bought.
        Assert.Equal(12, Report.parkingList.Count(r => r.gameObject.ActiveSelf));

        TapAt(CentreOf(row.areaName!.GameObject));
        Assert.False(list.ActiveSelf);

        TapAt(CentreOf(row.areaName!.GameObject));
        Assert.True(list.ActiveSelf);
        Assert.Equal(row.transform.GetSiblingIndex() + 1, list.Transform.GetSiblingIndex());
    }

    [Fact]
    public void Space_rows_tell_a_model_never_obtained_and_a_space_without_its_car()
    {
        BootWithLine1(1001);
        UIReporting.OpenUI(0);
        // Rows follow the space ids from 1, so rows[0] is space 1 and rows[4] is space 5.
        var rows = Report.parkingList;

        Assert.Equal("Parking space1", rows[0].title!.Content);
        Assert.True(rows[0].income!.ActiveSelf);
        Assert.Equal(Color.White, rows[0].carIcon!.Color);
        // Space 2 is bought but its model was never obtained, so the name is masked and the icon
        // drawn as a half-transparent black shape.
        Assert.Equal("? ? ?", rows[1].carname!.Content);
        Assert.Equal(new Color(0f, 0f, 0f, 0.5f), rows[1].carIcon!.Color);
        Assert.Equal((false, true), (rows[1].income!.ActiveSelf, rows[1].LockedTips!.ActiveSelf));
        Assert.Equal("Assembled Vehicle first", rows[1].LockedText!.Content);
        Assert.True(rows[1].btnGoTo!.GameObject.ActiveSelf);
        // Space 5 lies on line 2, not open yet: no go button, and its note says it is not bought.
        Assert.False(rows[4].btnGoTo!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_full_lot_save_reports_every_space_selling_its_assembled_model()
    {
        FullLotSave.Write(store);
        Boot();
        UIReporting.OpenUI(0);

        // Counted by distinct model, so spaces selling the same one add only one to the figure.
        int models = Data_ParkingConfig.data.Values.Select(s => s.carTypeId).Distinct().Count();
        Assert.Equal(models.ToString(), Report.car!.Content);
        Assert.All(Report.parkingList.Where(r => r.gameObject.ActiveSelf), row =>
            Assert.Equal((true, false), (row.income!.ActiveSelf, row.LockedTips!.ActiveSelf)));
    }

    [Fact]
    public void Going_to_a_space_on_a_closed_line_tips_and_keeps_the_report()
    {
        BootWithLine1(1001);
        UIReporting.OpenUI(0);

        // Called directly because the button is hidden on this row and a tap could not reach it.
        Report.parkingList[4].btnGoToOnClick();

        Assert.Equal(new[] { "Common_23" }, tips);
        Assert.True(IsOpen(Panel));

        Frames(1);
        // Space 1 is open, so its button does leave the report, unlike the call above.
        TapAt(CentreOf(Report.parkingList[0].btnGoTo!.GameObject));
        Assert.False(IsOpen(Panel));
    }

    [Fact]
    public void The_upgrade_spends_the_price_and_raises_the_flow_at_once()
    {
        Boot();
        // Exactly the price of the first upgrade, so the balance must end at 0 and a price check
        // that demanded more than the price would fail here.
        DataMgr.data.money = 10_000;
        UIReporting.OpenUI(1);
        Assert.Equal("10k", Report.upgradeCoin!.Content);

        TapAt(CentreOf(Report.upgrade!.GameObject));

        Assert.Equal((2, 0L), (DataMgr.data.customerFlowLevel, DataMgr.data.money));
        Assert.Equal(5f, CustomerMgr.GetCustomerBornInterval());
        Assert.Equal("2", Report.customer!.Content);
        Assert.Equal("2/65", Report.progressDes!.Content);
        // The event carries the new level, written as a quoted string in the JSON.
        Assert.Contains(hostActivity.events, e => e.Name == "gt_flow" && e.Json.Contains("\"flow_id\":\"2\""));
        Assert.Empty(tips);
    }

    /// <summary>
    /// Level 1 is the start and 64 the last level that can still be raised, since 65 is the top.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)] // the next level's rate is cut short by its truncated interval
    [InlineData(64)]
    public void The_flow_preview_adds_what_the_upgrade_then_shows(int level)
    {
        Boot();
        DataMgr.data.customerFlowLevel = level;
        DataMgr.data.money = 100_000_000;
        UIReporting.OpenUI(1);
        // Both labels are read before the tap, because the upgrade rewrites them.
        int before = PerMinute(Report.door!.Content);
        int gain = PerMinute(Report.doorAdd!.Content);

        TapAt(CentreOf(Report.upgrade!.GameObject));

        Assert.Equal(level + 1, DataMgr.data.customerFlowLevel);
        // The sum must match in whole shown numbers, so the gain has to be the difference of the
        // two rounded rates and not a rounded difference.
        Assert.Equal(before + gain, PerMinute(Report.door!.Content));
    }

    /// <summary>
    /// Drops a leading plus and everything from the slash on, so a gain of "+3/" and a unit gives
    /// 3. A shortened figure such as "10k" would make int.Parse throw.
    /// </summary>
    private static int PerMinute(string shown) => int.Parse(shown.TrimStart('+').Split('/')[0], System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void A_short_balance_only_tips()
    {
        Boot();
        // One coin below the price of the first upgrade.
        DataMgr.data.money = 9_999;
        UIReporting.OpenUI(1);

        TapAt(CentreOf(Report.upgrade!.GameObject));

        Assert.Equal(new[] { "Common_12" }, tips);
        Assert.Equal((1, 9_999L), (DataMgr.data.customerFlowLevel, DataMgr.data.money));
        Assert.DoesNotContain(hostActivity.events, e => e.Name == "gt_flow");
    }

    [Fact]
    public void At_the_top_level_the_upgrade_and_increments_hide_and_the_bar_is_full()
    {
        Boot();
        DataMgr.data.customerFlowLevel = 65;
        UIReporting.OpenUI(1);

        Assert.False(Report.upgrade!.GameObject.ActiveSelf);
        // The three flags are joined with "or", so one increment left showing is enough to fail.
        Assert.False(Report.customerAdd!.GameObject.ActiveSelf || Report.carNumAdd!.GameObject.ActiveSelf || Report.doorAdd!.GameObject.ActiveSelf);
        Assert.Equal(1f, Report.progress!.FillAmount);
    }

    [Fact]
    public void The_report_shown_again_after_a_purchase_lists_the_new_space_and_its_count()
    {
        Boot();
        Own(1001);
        Own(1002);
        UIReporting.OpenUI(0);
        // Model 1002 is owned here, so what the row lacks is the space itself; its note differs
        // from the one for a bought space without its car.
        Assert.Equal("No parking space", Report.parkingList[1].LockedText!.Content);
        Tap(Panel + "/top/close");

        DataMgr.data.money = 16_000;
        Assert.True(ParkingMgr.CommandOpenParking(2));
        GoToModule.GoTo(GameModule.UIReporting);
        // The module jump may take some frames to bring the panel up, so the test waits for it
        // before reading a row.
        RunUntil(() => IsOpen(Panel));

        var row = Report.parkingList[1];
        Assert.True(row.income!.ActiveSelf);
        Assert.Equal(UIReporting.PerMinute(UIReporting.RoundMoney(ParkingMgr.GetIncomeByParkingID(2))), row.value!.Content);
        Assert.Equal("2", Report.parking!.Content);
        Assert.Equal("2", Report.carNum!.Content);
    }
}
