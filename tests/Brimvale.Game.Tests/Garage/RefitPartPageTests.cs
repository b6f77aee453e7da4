/*
 * Taps through the refit garage's part page as a player would and checks the panel's fields, the
 * car model in the scene and the saved data. Each test starts with EnterPartPage, which stores the
 * car and its spare parts first, then loads the scene and goes on to the part page, where tab 1
 * (seats) is already chosen. Cells exist for the tab in view, so TapTab has to come before TapPart
 * or Cell for a part of another type. Panel and Model look their objects up again at each use, so
 * they follow the state the last tap left.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;
using Brimvale.Game.Tests.UI;

namespace Brimvale.Game.Tests.Garage;

/// <summary>
/// The refit garage's part page, tapped through its paths: tabs, the part grid, the level gate, paint locks,
/// previews on the car and their undoing, the attribute bars, the star goal and the recommended part.
/// </summary>
public sealed class RefitPartPageTests : GarageFixture
{
    private const string Grid = PathUI.UIPackage2 + "/" + UIPackage2Paths.gridPart + "/";
    private const string Tabs = PathUI.UIPackage2 + "/" + UIPackage2Paths.gridPartTop + "/";

    // Car 1001 (class 0): seats 3001 standard (charm 20), 3201 refit (40, quality 1), 3204 a class-0 refit
    // seat of another car (57, quality 3), 3101 collection (quality 4); engine 4204 gives power 76.
    private const int Seat3201 = 3201, Seat3204 = 3204, Seat3101 = 3101, Engine4204 = 4204;

    /// <summary>
    /// Looked up afresh at each use and not cached, so it needs the scene to have been entered
    /// first.
    /// </summary>
    private static UIPackage2 Panel => UIMgr.Get<UIPackage2>()!;

    /// <summary>
    /// Number is how many spare copies the inventory gets; the parts fitted on the car come with
    /// AddCar. Both must be stored before the scene opens, because the page builds its cells from
    /// them. The last tap, on sure0, leads from the car page to the part page.
    /// </summary>
    private void EnterPartPage(int carId, params (int Part, int Number)[] parts)
    {
        DataCarMgr.AddCar(carId);
        foreach (var (part, number) in parts) DataCarMgr.AddPart(part, number);
        ObjectMgr.DefaultScene2_Package2();
        RunUntilLoaded();
        Frames(2);
        Tap(PathUI.UIPackage2 + "/" + UIPackage2Paths.sure0);
    }

    /// <summary>
    /// The cell is found by the part id in its object's name, so the part must be listed on the
    /// current tab.
    /// </summary>
    private void TapPart(int partId) => Tap("UIPackage2/bottom/bottom1/#/gridPart/itempart_" + partId + "/info");

    /// <summary>Drags the part cells up by one row, as a finger does to reach the next row of paints.</summary>
    private void ScrollPaintsUpOneRow()
    {
        var first = CentreOf(At("UIPackage2/bottom/bottom1/#/gridPart/itempart_7001/info"));
        // Paint 7005 sits one row below 7001, so the difference of their centres is the height of
        // a row as a vector, whatever the layout's scale.
        var row = CentreOf(At("UIPackage2/bottom/bottom1/#/gridPart/itempart_7005/info")) - first;
        input.PointerDown(first);
        Frames(1);
        // The finger travels in four quarter-row steps with a frame after each, so the scroll sees
        // a drag in progress and not a single jump. The division by 4f keeps the fraction: the
        // steps are 0.25, 0.5, 0.75 and 1 row.
        for (int i = 1; i <= 4; i++)
        {
            input.PointerMove(first - row * (i / 4f));
            Frames(1);
        }
        input.PointerUp();
        Frames(2);
    }

    private void TapTab(int type) => Tap("UIPackage2/bottom/bottom1/#/gridPartTop/itemtoppart_" + type + "/bg");

    /// <summary>
    /// Tests for active cells first, so partInfo is not read on a hidden cell that may hold none.
    /// Single also fails the test when a part is listed twice.
    /// </summary>
    private static ItemPart Cell(int partId) => Panel.itemsPart.Single(c => c.gameObject.ActiveSelf && c.partInfo!.partId == partId);

    /// <summary>
    /// False for a null object and also when a parent is switched off, which ActiveSelf alone would
    /// miss.
    /// </summary>
    private static bool Shown(GameObject? go) => go is { ActiveInHierarchy: true };

    /// <summary>
    /// Knows two nodes only: a type other than the seat gives the engine's node.
    /// </summary>
    private static Transform Model(EnumPart type) => PaintObjectMgr.car!.transform.Find(type == EnumPart.seet ? "Seet" : "Engine")!;

    /// <summary>
    /// The mesh may sit on the node itself or on its first child. Models are compared by mesh name,
    /// so a change is noticed only between parts whose meshes have different names.
    /// </summary>
    private static string MeshUnder(Transform node) =>
        (node.GetComponent<MeshFilter>() ?? node.GetChild(0).GetComponent<MeshFilter>())!.SharedMesh!.Name;

    [Fact]
    public void The_part_page_shows_the_cars_types_the_seats_by_value_and_no_tail_tab_on_a_car_without_one()
    {
        EnterPartPage(1001, (Seat3201, 2), (Seat3204, 1), (Seat3101, 1), (3002, 1));

        Assert.Equal(UIPackage2.PartPage, Panel.selectType);
        Assert.Equal(1, Panel.selectTopIndex);
        Assert.False(Shown(Panel.sure1!.GameObject));
        Assert.True(Shown(Panel.top1) && Shown(Panel.bottom1) && !Shown(Panel.bottom0));
        var tabs = Panel.itemsTopPart.Where(t => t.gameObject.ActiveSelf).Select(t => t.index);
        Assert.Equal(new[] { 1, 2, 3, 5 }, tabs);
        // The list is ordered by type from 1, so position 2 holds the tab of type 3.
        Assert.Equal("itemtoppart_3", Panel.itemsTopPart[2].gameObject.Name);
        // The saved seat 3001 is fitted, not in the inventory; 3002 belongs to class 1 and stays hidden.
        var shown = Panel.itemsPart.Where(c => c.gameObject.ActiveSelf).Select(c => c.partInfo!.partId);
        // The order counts here: 3204 with charm 57 comes before 3201 with 40, and the collection
        // seat 3101 comes last in spite of its higher quality.
        Assert.Equal(new[] { Seat3204, Seat3201, Seat3101 }, shown);
        Assert.Equal("57", Cell(Seat3204).attrValue0!.Content);
        Assert.Equal("x2", Cell(Seat3201).haveNum!.Content);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_car_with_a_tail_offers_the_tail_tab()
    {
        EnterPartPage(1007);
        Assert.True(Panel.itemsTopPart.Single(t => t.index == 4).gameObject.ActiveSelf);
    }

    [Fact]
    public void A_new_car_takes_quality_3_but_refuses_quality_4_with_a_flash_and_the_level_it_needs()
    {
        EnterPartPage(1001, (Seat3204, 1), (Seat3101, 1));

        TapPart(Seat3101);
        Assert.Empty(Panel.partsSee);
        // The tip is filled with 2, the level the car must reach before it takes this part.
        Assert.Contains(string.Format(LanguageMgr.GetById("Upgradeinfo5"), 2), tips);
        Assert.True(Cell(Seat3101).lvLimitWarn!.GameObject.ActiveSelf);
        // The warning is lit right after the tap and must have gone out by itself 2.1 seconds
        // later.
        Seconds(2.1f);
        Assert.False(Cell(Seat3101).lvLimitWarn!.GameObject.ActiveSelf);

        TapPart(Seat3204);
        Assert.Same(Cell(Seat3204).partInfo, Panel.partsSee[EnumPart.seet]);
        Assert.True(Shown(Panel.sure1!.GameObject));
    }

    [Fact]
    public void Previews_keep_one_part_per_type_a_second_tap_undoes_one_and_the_frame_follows_the_tab()
    {
        EnterPartPage(1001, (Seat3201, 1), (Seat3204, 1), (Engine4204, 1));
        // Taken before the first tap, so it names the mesh of the fitted seat and can later prove
        // both the change and the way back.
        string savedSeat = MeshUnder(Model(EnumPart.seet));

        TapPart(Seat3201);
        TapPart(Seat3204);
        // Previews are keyed by part type, so the second seat replaces the first instead of
        // joining it.
        Assert.Equal(new[] { Seat3204 }, Panel.NewPart().Select(p => p.partId));
        Assert.NotEqual(savedSeat, MeshUnder(Model(EnumPart.seet)));

        TapTab(2);
        TapPart(Engine4204);
        Assert.Equal(new[] { Seat3204, Engine4204 }, Panel.NewPart().Select(p => p.partId));
        // Index 2 is the engine's slot in both collections. The preview shows in the full set,
        // while partsDefault keeps the fitted engine 4001 for the undoing.
        Assert.Equal(Engine4204, Panel.NewPartsFull()[2].partId);
        Assert.Equal(4001, Panel.partsDefault[2].partId);

        TapTab(1);
        // Coming back to the seat tab, the page must find the previewed seat again and hang the
        // selection frame on its cell, though the last tap was on an engine.
        Assert.Same(Cell(Seat3204), Panel.tempPart);
        Assert.Same(Cell(Seat3204).transform, Panel.effectSelect!.Transform.Parent);

        TapPart(Seat3204);
        Assert.Equal(new[] { Engine4204 }, Panel.NewPart().Select(p => p.partId));
        Assert.Equal(savedSeat, MeshUnder(Model(EnumPart.seet)));
        // The engine is still previewed, so there is something left to confirm; the button goes
        // only when partsSee is empty.
        Assert.True(Shown(Panel.sure1!.GameObject));

        TapTab(2);
        TapPart(Engine4204);
        Assert.Empty(Panel.partsSee);
        Assert.False(Shown(Panel.sure1!.GameObject));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Bars_show_a_gain_in_green_past_the_blue_and_the_star_goal_ticks_once_the_need_is_met()
    {
        EnterPartPage(1001, (Engine4204, 1));
        // Rows are matched by their displayed name, since attribute 1 need not be the first row.
        var power = Panel.itemsAttr.First(r => r.gameObject.ActiveSelf && r.attrName.Content == Checking.AttrName(1));
        int max = Checking.AttrMax(Panel.partsDefault[0].partId, 1);
        // The fitted parts give power 15, drawn as a share of the attribute's maximum and compared
        // to three decimals. With nothing previewed the second slider stays at 0.
        Assert.Equal(15f / max, power.sliderBule.Value, 3);
        Assert.Equal(0f, power.sliderRed.Value);
        Assert.True(power.kedu.GameObject.ActiveSelf);
        // ToList keeps hold of the rows found now, so the same row object is checked again after
        // the preview.
        var goal = Panel.itemsAttrChange.Where(r => r.gameObject.ActiveSelf).ToList();
        Assert.Equal(new[] { 1 }, goal.Select(r => r.attrId));
        Assert.False(goal[0].attrOk.GameObject.ActiveSelf);
        // The goal lights one mark more than the car's own star row: the next star.
        Assert.Equal(2, Enumerable.Range(0, 4).Count(i => StarMarks.IsLit(Panel.gridStar1!.GetChild(i))));

        TapTab(2);
        TapPart(Engine4204);
        Assert.Equal(15f / max, power.sliderBule.Value, 3);
        // The second slider holds the whole new value, 76, and not the gain of 61. It shows past
        // the first slider, which stays at 15.
        Assert.Equal(76f / max, power.sliderRed.Value, 3);
        Assert.Equal("76", power.attrNumber.Content);
        Assert.True(goal[0].attrOk.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_recommended_part_shows_on_a_tab_whose_need_no_owned_part_meets()
    {
        EnterPartPage(1001);
        var car = Data_Car.data[1001];
        Assert.False(Shown(Panel.gotoPart));   // seat tab: the first star needs power only

        TapTab(2);
        Assert.True(Shown(Panel.gotoPart));
        // The suggestion arrays count from 0 and the tabs from 1, so tab 2 reads entry 1.
        Assert.Equal(car.SuggestPartLevel[1], Panel.gotoStageId);
        Assert.Equal(Checking.Icon(car.SuggestPart[1]), Panel.gotoPartIcon!.Sprite);
        Assert.Equal("0", Panel.partNum!.Content);
        // Its figures and its "Go get" button keep clear of each other and of the part.
        Frames(2);
        Assert.Empty(LayoutCheck.Faults(Panel.gotoPart!.Transform, UiDrawList.Build(), ScreenBox(Panel.gotoPart.Transform)));

        TapTab(5);
        Assert.False(Shown(Panel.gotoPart));
    }

    private static Rect ScreenBox(Transform node)
    {
        // Corners are read after a forced layout pass, or they could still describe the previous
        // arrangement. Corner 0 gives the minimum and corner 2 the maximum of the box.
        Canvas.ForceUpdateCanvases();
        var c = ((RectTransform)node).GetWorldCorners();
        return Rect.MinMaxRect(c[0].X, c[0].Y, c[2].X, c[2].Y);
    }

    [Fact]
    public void A_red_point_on_the_tab_hides_the_recommended_part()
    {
        // Differs from the recommended-part case on the same tab by one owned engine, whose power
        // of 76 meets the need.
        EnterPartPage(1001, (Engine4204, 1));
        TapTab(2);
        Assert.True(Panel.itemsTopPart.Single(t => t.index == 2).redPoint!.GameObject.ActiveSelf);
        Assert.False(Shown(Panel.gotoPart));
    }

    [Theory]
    [InlineData(7003, 3)]
    [InlineData(7006, 4)]
    public void A_locked_paint_without_copies_names_its_level_and_offers_no_confirm(int paint, int level)
    {
        // Level 2 is below the 3 and 4 these paints need. It is set before the page opens, so the
        // cells are built with the lock on.
        DataMgr.data.titleLv = 2;
        EnterPartPage(1001);
        TapTab(5);
        // The second row begins at 7005, so 7006 has to be dragged into reach while 7003 can be
        // tapped at once.
        if (paint >= 7005) ScrollPaintsUpOneRow();
        Assert.True(Cell(paint).lockIma!.GameObject.ActiveSelf);
        Assert.False(Cell(paint).haveNum!.GameObject.ActiveSelf);

        TapPart(paint);
        var dialog = UIMgr.Get<UITip2>()!;
        Assert.True(IsOpen(PathUI.UITip2));
        Assert.Equal(string.Format(LanguageMgr.GetById("Common_6"), level), dialog.msg0!.Content);
        Assert.False(dialog.sure!.GameObject.ActiveSelf);
        Assert.Equal(new[] { paint }, dialog.itemsPart.Where(r => r.gameObject.ActiveSelf).Select(r => r.partInfo!.partId));
        Assert.Empty(Panel.partsSee);
    }

    [Fact]
    public void A_locked_paint_with_copies_is_grey_yet_previewed()
    {
        DataMgr.data.titleLv = 2;
        EnterPartPage(1001, (7003, 1));
        TapTab(5);
        // A material on the background is what turns the cell grey. Owning a copy is enough to
        // preview the paint even while its level is missing.
        Assert.NotNull(Cell(7003).bg!.Material);
        TapPart(7003);
        Assert.Equal(7003, Panel.partsSee[EnumPart.color].partId);
    }

    [Fact]
    public void An_unlocked_paint_without_copies_leads_to_its_first_drop_stage()
    {
        // Paint 7003 needs level 3, so reaching exactly that level unlocks it.
        DataMgr.data.titleLv = 3;
        EnterPartPage(1001);
        TapTab(5);
        TapPart(7003);
        Assert.Equal(LanguageMgr.GetById("643"), UIMgr.Get<UITip2>()!.msg0!.Content);

        Tap(PathUI.UITip2 + "/" + UITip2Paths.sure);
        RunUntilLoaded();
        Frames(2);
        Assert.Equal(Data_Part.data[7003].Stage[0], Panel.gotoStageId);
        Assert.True(IsOpen(PathUI.UIStage));
        // Going to the stage leaves the garage, and the car on show must be given up with it.
        Assert.Null(PaintObjectMgr.car);
    }

    [Fact]
    public void Holding_a_cell_still_for_a_second_opens_its_card_and_moving_or_lifting_early_does_not()
    {
        EnterPartPage(1001, (Seat3201, 1));
        var at = CentreOf(At("UIPackage2/bottom/bottom1/#/gridPart/itempart_" + Seat3201 + "/info"));

        input.PointerDown(at);
        // Two spells of 0.6 seconds make more than a second together, but the finger is down for
        // only the first. The card would open here if lifting did not stop the count.
        Seconds(0.6f);
        input.PointerUp();
        Seconds(0.6f);
        Assert.False(IsOpen(PathUI.UIPartInfo));

        input.PointerDown(at);
        Frames(2);
        // A shift of 12 units counts as movement, so the following 1.1 seconds of holding must not
        // open the card.
        input.PointerMove(at + new Vector2(12f, 0f));
        Seconds(1.1f);
        input.PointerUp();
        Frames(2);
        Assert.False(IsOpen(PathUI.UIPartInfo));

        input.PointerDown(at);
        Seconds(1.1f);
        Assert.True(IsOpen(PathUI.UIPartInfo));
        input.PointerUp();
    }

    [Fact]
    public void Closing_the_part_page_puts_the_saved_parts_back_on_the_car()
    {
        EnterPartPage(1001, (Seat3204, 1));
        string savedSeat = MeshUnder(Model(EnumPart.seet));
        TapPart(Seat3204);

        Tap(PathUI.UIPackage2 + "/" + UIPackage2Paths.close);
        Assert.Equal(UIPackage2.CarPage, Panel.selectType);
        Assert.Empty(Panel.partsSee);
        Assert.Equal(savedSeat, MeshUnder(Model(EnumPart.seet)));
        // Slot 1 of the saved car is its seat. It still holds 3001, because a preview is not
        // written to the save without a confirm.
        Assert.Equal(3001, DataMgr.data.cars[0][1].partId);
    }

    [Fact]
    public void The_tab_highlight_covers_only_its_own_tab_and_none_of_its_neighbours()
    {
        EnterPartPage(1001);
        foreach (int type in new[] { 1, 3 })
        {
            // Tab 1 is chosen on entry, so its highlight is checked without a tap.
            if (type != 1) TapTab(type);
            Frames(1);
            Brimvale.Engine.UI.Canvas.ForceUpdateCanvases();
            var tab = At("UIPackage2/bottom/bottom1/#/gridPartTop/itemtoppart_" + type).RectTransform!.GetWorldCorners();
            var mark = Panel.select!.GameObject.RectTransform!.GetWorldCorners();
            // Both side edges of the mark must fall within the tab's own width, with half a unit
            // allowed for rounding. Heights are not compared.
            Assert.InRange(mark.Min(c => c.X), tab.Min(c => c.X) - 0.5f, tab.Max(c => c.X) + 0.5f);
            Assert.InRange(mark.Max(c => c.X), tab.Min(c => c.X) - 0.5f, tab.Max(c => c.X) + 0.5f);
        }
    }
}
