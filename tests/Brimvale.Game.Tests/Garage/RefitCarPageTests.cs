/*
 * Drives the refit garage's car page, from entering with a chosen set of saved cars to leaving it.
 * EnterRefit saves the cars, requests the scene and waits for the load, after which the tests read
 * the live panel through Panel and Shown. Cells are identified by body id rather than car id, and
 * Body converts between the two. Selecting a car, by tab or by tap, is checked through tempPackage
 * and partsDefault, which hold the panel's current choice.
 */
using Brimvale.Engine;

namespace Brimvale.Game.Tests.Garage;

/// <summary>The refit garage's car page: class tabs, owned and other cars, star marks, selection and leaving.</summary>
public sealed class RefitCarPageTests : GarageFixture
{
    private static UIPackage2 Panel => UIMgr.Get<UIPackage2>()!;

    /// <summary>
    /// Cars are added before the scene is requested, because the page builds its cells from the
    /// saved ones. The order given is the saved order. Without arguments the garage opens with
    /// whatever is already saved.
    /// </summary>
    private void EnterRefit(params int[] carIds)
    {
        foreach (int id in carIds) DataCarMgr.AddCar(id);
        ObjectMgr.DefaultScene2_Package2();
        RunUntilLoaded();
        Frames(2);
    }

    /// <summary>
    /// Cells are pooled and stay in itemsCar when unused, so only the active ones count as shown.
    /// </summary>
    private static List<ItemPackage2> Shown => Panel.itemsCar.Where(c => c.gameObject.ActiveSelf).ToList();

    private static int Body(int carId) => Data_Car.data[carId].DefaultParts[0];

    [Fact]
    public void With_only_class_1_cars_the_first_saved_car_is_selected_on_its_tab_and_shown_in_the_garage()
    {
        EnterRefit(1005, 1002);

        Assert.True(IsOpen(PathUI.UIPackage2));
        Assert.Equal(1, Panel.selectTopIndex);
        // The cells are sorted by body, yet the selection follows the saved order: 1005 was saved
        // first, so it is selected although its cell comes second.
        Assert.Equal(new[] { Body(1002), Body(1005) }, Shown.Select(c => c.bodyId));
        Assert.Equal(Body(1005), Panel.tempPackage!.bodyId);
        // The panel holds the saved list itself and not a copy, so a change made through
        // partsDefault reaches the save data.
        Assert.Same(DataMgr.data.cars[0], Panel.partsDefault);
        Assert.NotNull(PaintObjectMgr.car);
        Assert.Equal(Checking.PartName(1005), Panel.CarName0!.Content);
        Assert.Equal("itempackage_" + Body(1002), Shown[0].gameObject.Name);
        Assert.Equal("itemtoppart_1", Panel.itemsTopCar[1].gameObject.Name);
        Assert.True(Panel.sure0!.GameObject.ActiveSelf);
        Assert.True(Panel.resetCamera!.GameObject.ActiveSelf);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Show_all_appends_the_classes_other_cars_grey_and_a_tap_on_one_changes_nothing()
    {
        EnterRefit(1004);
        int owned = Shown.Count;
        Assert.Equal(1, owned);

        Tap(PathUI.UIPackage2 + "/" + UIPackage2Paths.showAll);
        // The owned car comes first, then the remaining cars of type 0 in table order.
        var others = Data_Car.data.Values.Where(r => r.Type == 0 && r.DefaultParts[0] != Body(1004)).Select(r => r.DefaultParts[0]);
        Assert.Equal(new[] { Body(1004) }.Concat(others), Shown.Select(c => c.bodyId));
        var stranger = Shown[1];
        Assert.False(stranger.get);
        Assert.NotNull(stranger.carIcon!.Material);
        // A car that is not owned lights no mark at all, unlike an owned car with 0 stars, which
        // lights one.
        Assert.All(stranger.stars.Take(Checking.StarMax(stranger.bodyId)), s => Assert.False(StarMarks.IsLit(s.Transform)));

        stranger.infoOnClick();
        Assert.Equal(Body(1004), Panel.tempPackage!.bodyId);

        // The button is a toggle: a second tap hides the cars that are not owned.
        Tap(PathUI.UIPackage2 + "/" + UIPackage2Paths.showAll);
        Assert.Single(Shown);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    public void A_cars_marks_light_one_more_than_its_saved_stars(int star, int lit)
    {
        DataCarMgr.AddCar(1001);
        // Stars are saved under the body id as text, not the car id, and have to be set before the
        // page is built.
        DataMgr.data.carStar[Body(1001).ToString()] = star;
        EnterRefit();

        var cell = Shown.Single();
        Assert.Equal(lit, cell.stars.Take(4).Count(s => StarMarks.IsLit(s.Transform)));
        // The same count must appear in the page's own star row for the selected car, not just in
        // its cell.
        Assert.Equal(lit, Enumerable.Range(0, 4).Count(i => StarMarks.IsLit(Panel.gridStar0!.GetChild(i))));
    }

    [Fact]
    public void The_selection_ring_lies_beneath_the_selected_cells_star_marks()
    {
        EnterRefit(1001, 1004);
        Panel.itemsCar[1].infoOnClick();

        var cell = Panel.itemsCar[1].transform;
        var ring = Panel.effectSelect!.Transform;
        Assert.Same(cell, ring.Parent);
        // Siblings are drawn in index order, so the ring needs a lower index than the star grid to
        // lie under it.
        Assert.True(ring.GetSiblingIndex() < cell.Find("grid")!.GetSiblingIndex(), "the ring is drawn over the stars");
    }

    [Fact]
    public void Tabs_reuse_the_cells_owned_cars_are_ordered_by_body_and_a_tap_selects_another_car()
    {
        // Five of these cars belong to tab 0 and three to tab 2, so changing the tab needs fewer
        // cells than already exist.
        EnterRefit(1011, 1001, 1007, 1006, 1004, 1003, 1009, 1012);
        Assert.Equal(0, Panel.selectTopIndex);
        Assert.Equal(new[] { 1001, 1004, 1006, 1007, 1011 }.Select(Body), Shown.Select(c => c.bodyId));

        Tap("UIPackage2/bottom/bottom0/gridCarTop/itemtoppart_2/bg");
        // The five cells of tab 0 are kept, with three in use and two hidden. Changing the tab
        // also selects its first car, 1003.
        Assert.Equal(5, Panel.itemsCar.Count);
        Assert.Equal(new[] { 1003, 1009, 1012 }.Select(Body), Shown.Select(c => c.bodyId));
        Assert.Equal(Body(1003), Panel.tempPackage!.bodyId);

        Panel.itemsCar[1].infoOnClick();
        Assert.Equal(Body(1009), Panel.partsDefault[0].partId);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_part_card_opened_from_a_cell_while_refitting_prices_the_part_on_the_refitted_body()
    {
        // The refit must be open first: the cell passes no body, and the card takes it from the
        // car being refitted.
        EnterRefit(1001);
        int seat = Data_Car.data[1001].DefaultParts[1];
        var cell = IResources.LoadGameObjects<ItemPart>(PathUI.Path[PathUI.ItemPart], 1, Panel.transform, 1f).Single();
        cell.partInfo = new PartInfo(1, seat, 0);
        cell.Open();
        Assert.Equal(Checking.PartPrice(seat, Body(1001)).ToString(), UIMgr.Get<UIPartInfo>()!.addCoin!.Content);
    }

    [Fact]
    public void Closing_the_car_page_goes_back_to_the_lot_and_removes_the_garage_car()
    {
        EnterRefit(1001);
        Tap(PathUI.UIPackage2 + "/" + UIPackage2Paths.close);
        RunUntilLoaded();
        Frames(2);

        Assert.False(IsOpen(PathUI.UIPackage2));
        Assert.True(IsOpen(PathUI.UIMain));
        Assert.Null(PaintObjectMgr.car);
    }

    [Fact]
    public void An_empty_garage_closes_the_panel_and_asks_to_play_a_stage()
    {
        // No car is saved, so the page has nothing to select and gives way to the prompt.
        EnterRefit();

        Assert.False(IsOpen(PathUI.UIPackage2));
        Assert.True(IsOpen(PathUI.UITip4));
    }
}
