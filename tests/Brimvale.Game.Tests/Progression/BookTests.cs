/*
 * Drives the car book and its detail page through taps and checks the rows, red points, rewards
 * and camera control against the player's save. Each test first shapes the save, with Assemble or
 * by adding parts, then opens the book with OpenBook, and only then asks Row for a car's path,
 * since that lookup reads the page now open. Expected values come mostly from the data tables and
 * the managers, so the tests follow changes in the tables.
 */
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.Progression;

/// <summary>The car book and its detail page in a booted game, opened as the main screen opens them and driven by taps.</summary>
public class BookTests : ProgressionPanelFixture
{
    /// <summary>
    /// Ends in a slash so that a row's name can be appended. The test that counts the grid's own
    /// children trims it off again.
    /// </summary>
    private const string Grid = PathUI.UIBook + "/" + UIBookPaths.CarGrid + "/";
    private const string Tabs = PathUI.UIBook + "/" + UIBookPaths.TypeGroup_Class + "/";

    private void OpenBook(int carId = -1)
    {
        // The default of -1 names no car, and the book then opens on the first class. The frames
        // that follow let the panel come up before its objects are looked up.
        UIBook.ToReviewCar(carId);
        Frames(3);
    }

    private static void Assemble(int carId)
    {
        // Owning a car takes two steps here: one of each default part goes into the store, then
        // the car is built from that same list. Stopping after the first step leaves a complete
        // set that is not yet a car.
        foreach (int id in Data_Car.data[carId].DefaultParts) DataCarMgr.AddPart(id, 1);
        DataCarMgr.AddCar(DataCarMgr.IdToInfo(Data_Car.data[carId].DefaultParts));
    }

    private static string Row(int carId)
    {
        // nowPageCar covers the page being shown, so the book must already be open on the class of
        // this car.
        var book = UIMgr.Get<UIBook>()!;
        return Grid + book.nowPageCar[carId].gameObject.Name;
    }

    /// <summary>
    /// 1 of 3 is 33.3 and shows 34, while 3 of 5 and 1 of 4 divide evenly and stay at 60 and 25.
    /// </summary>
    [Theory]
    [InlineData(3, 5, "60")]
    [InlineData(1, 3, "34")] // rounded up, in integers
    [InlineData(1, 4, "25")]
    [InlineData(0, 4, "0")]
    public void Collection_percentages_round_up(int have, int total, string shown) =>
        Assert.Equal(shown, UIBook_Car.BookPercent(have, total));

    [Fact]
    public void The_book_lists_eight_cars_a_class_and_opens_on_the_class_of_its_car()
    {
        OpenBook();
        Assert.True(At(PathUI.UIBook + "/" + UIBookPaths.class0).GetComponent<Toggle>()!.IsOn);
        // Inactive children are left out, so only the rows the player can see count toward the
        // eight.
        Assert.Equal(8, At(Grid.TrimEnd('/')).Transform.Cast<Transform>().Count(t => t.GameObject.ActiveSelf));
        int owned = player.statisticsData.CarList.Count(id => Data_Car.data[id].Type == 0);
        Assert.Equal(owned + "/8", TextAt(PathUI.UIBook + "/" + UIBookPaths.unlockNum));

        OpenBook(1003);
        Assert.True(At(PathUI.UIBook + "/" + UIBookPaths.class2).GetComponent<Toggle>()!.IsOn);
        // The car asked for takes slot 0, which is why the row checked below is UIBook_Car0.
        Assert.Equal(1003, UIMgr.Get<UIBook>()!.GetCarId(0));
        Assert.True(Shown("UIBook/top/scrollview/#/CarGrid/UIBook_Car0"));
    }

    [Fact]
    public void A_newly_owned_car_pays_its_five_diamonds_once_and_its_points_go_out()
    {
        Assemble(1002);
        // Its space is bought, so once the reward is taken nothing is left for its point to call for.
        Assert.True(ParkingMgr.CommandOpenParking(ParkingMgr.GetParkingByCarTypeID(1002)!.parkID));
        OpenBook(1002);
        string row = Row(1002);
        Assert.True(Shown(row + "/newCarRewardBtn"));
        Assert.True(Shown(row + "/redPoint"));
        Assert.True(UIBookDataCtrl.GetMainRedPointState());
        long diamonds = player.diamond;

        Tap(row + "/newCarRewardBtn");

        Assert.Equal(diamonds + 5, player.diamond);
        Assert.Contains(1002, player.handbookHadGetRewardRecordList);
        Assert.False(Shown(row + "/newCarRewardBtn"));
        Assert.False(Shown(row + "/redPoint"));
        Assert.False(UIBookDataCtrl.CanGetNewCarReward(1002));
        // The button is hidden by now and a tap could not press it, so the handler is called
        // directly to show that a second claim adds nothing to the 5 diamonds.
        UIMgr.Get<UIBook>()!.nowPageCar[1002].newCarRewardBtnOnClick(); // taken: refused without a word
        Assert.Equal(diamonds + 5, player.diamond);
    }

    [Fact]
    public void A_complete_set_not_yet_assembled_shows_ready_full_and_a_red_point()
    {
        // The parts are added without AddCar, so the set reaches 100% while the car itself is
        // still not owned.
        foreach (int id in Data_Car.data[1005].DefaultParts) DataCarMgr.AddPart(id, 1);
        OpenBook(1005);
        string row = Row(1005);

        Assert.True(Shown(row + "/New"));
        Assert.Equal("100%", TextAt(row + "/Process/ProcessText"));
        Assert.True(Shown(row + "/redPoint"));
        Assert.True(Shown(PathUI.UIBook + "/" + UIBookPaths.redPoint));
    }

    [Fact]
    public void An_unlisted_owned_car_never_lights_the_main_book_point()
    {
        var unlisted = Data_Car.data.Values.First(c => c.Use == 0).Res;
        Assemble(unlisted);
        // Marking every listed car's reward as taken removes that reason for the main point to
        // light. Whatever other reasons remain are measured in listedLit, and the main point has
        // to match it exactly, with the unlisted car adding nothing.
        foreach (var car in Data_Car.data.Values.Where(c => c.Use == 1))
            if (!player.handbookHadGetRewardRecordList.Contains(car.Res)) player.handbookHadGetRewardRecordList.Add(car.Res);
        bool listedLit = Data_Car.data.Values.Where(c => c.Use == 1).Any(c => UIBookDataCtrl.GetSubRedPointState(c.Res));

        Assert.True(UIBookDataCtrl.GetSubRedPointState(unlisted)); // its own reward is there, but no row shows it
        Assert.Equal(listedLit, UIBookDataCtrl.GetMainRedPointState());
    }

    [Fact]
    public void A_car_not_owned_opens_its_page_whose_enter_button_waits_for_its_stage()
    {
        // The listed car not owned whose stage lies furthest ahead, beyond what level 1 may challenge.
        var far = Data_Car.data.Values.Where(c => c.Use == 1 && !DataCarMgr.HasGetCarByCarId(c.Res)).MaxBy(c => c.StarGotoLv[0])!;
        // Guards the set-up: if level 1 could already challenge this stage, the enter button would
        // have no reason to refuse.
        Assert.True(far.StarGotoLv[0] > DataMgr.GetMaxChallengeableStage());
        OpenBook(far.Res);
        Tap(Row(far.Res));
        Assert.True(UIMgr.CheckUIIsOpen(PathUI.UIBook_CarDetail));
        Assert.Equal("???", TextAt(PathUI.UIBook_CarDetail + "/" + UIBook_CarDetailPaths.saleNumber));

        Tap(PathUI.UIBook_CarDetail + "/" + UIBook_CarDetailPaths.enter);

        // The tip shows the stage number plus one, so a table value of 4 reads as 5. Single also
        // fails if the tap gave no tip or more than one.
        Assert.Equal(TextUtility.Format(LanguageMgr.GetById("630"), far.StarGotoLv[0] + 1), tips.Single());
        Assert.True(UIMgr.CheckUIIsOpen(PathUI.UIBook_CarDetail));
    }

    [Fact]
    public void A_car_of_five_parts_keeps_its_part_row_inside_the_tray()
    {
        var five = Data_Car.data.Values.First(c => c.Use == 1 && Checking.CarPartsDefault(c.Res).Count == 5);
        OpenBook(five.Res);
        Tap(Row(five.Res));
        Frames(2);
        // Layout must be settled before the corners are read, or the cells could still report
        // positions from before they were arranged.
        Canvas.ForceUpdateCanvases();

        var tray = At(PathUI.UIBook_CarDetail + "/" + UIBook_CarDetailPaths.partTray).RectTransform!.GetWorldCorners();
        var cells = At(PathUI.UIBook_CarDetail + "/" + UIBook_CarDetailPaths.gridPart).Transform.Cast<Transform>().Where(c => c.GameObject.ActiveSelf).ToList();
        Assert.Equal(5, cells.Count);
        foreach (var cell in cells)
        {
            var corners = cell.GameObject.RectTransform!.GetWorldCorners();
            // Corner 0 supplies the left edge and corner 2 the right edge. Both edges of a cell
            // must lie between those of the tray, so a cell that is only partly outside fails too.
            Assert.InRange(corners[0].X, tray[0].X, tray[2].X);
            Assert.InRange(corners[2].X, tray[0].X, tray[2].X);
        }
    }

    [Fact]
    public void Closing_the_book_or_the_back_key_returns_to_the_lot_and_gives_the_camera_back()
    {
        // Control is switched on first, so that finding it off proves the book took it and finding
        // it on at the end proves it was given back.
        Camera3D.Instance.InControl = true;
        OpenBook();
        Assert.False(Camera3D.Instance.InControl);

        PressBack();
        // Waits only as long as the scene is loading and for 30 frames at most, so a load that
        // never ends fails the checks below instead of hanging the run.
        for (int i = 0; i < 30 && SceneMgr.isLoading; i++) host.Frame(Frame);
        Frames(3);

        Assert.False(UIMgr.CheckUIIsOpen(PathUI.UIBook));
        Assert.True(UIMgr.CheckUIIsOpen(PathUI.UIMain));
        Assert.True(Camera3D.Instance.InControl);
    }

    [Fact]
    public void A_tap_on_a_bought_space_of_a_model_not_owned_opens_that_model_page()
    {
        var open = ParkingMgr.AllParkings.Where(p => p.isOpen).ToList();
        Assert.NotEmpty(open);
        // Looks for a space that is bought but whose model the player does not own, the one case
        // in which the tap should lead to the book page.
        var space = open.FirstOrDefault(p => !ParkingMgr.IsParkingCarOpen(p.parkID));
        if (space == null)
        {
            // Every bought space sells an owned model in a new game: give one of them a model not owned.
            space = open[0];
            int model = ParkingConfigHelper.GetParkingCfg(space.parkID)!.carTypeID;
            // A car is a list of parts and its model is worked out from the first one, so empty
            // lists are passed over before car[0] is read.
            player.cars.RemoveAll(car => car.Count > 0 && Checking.GetCarId(car[0].partId) == model);
        }
        int carId = ParkingConfigHelper.GetParkingCfg(space.parkID)!.carTypeID;

        space.OnClickParking(null);
        Frames(3);

        Assert.True(UIMgr.CheckUIIsOpen(PathUI.UIBook_CarDetail));
        Assert.Equal(carId, UIBook_CarDetail.carId);
        Assert.Equal(Checking.PartName(carId), TextAt(PathUI.UIBook_CarDetail + "/" + UIBook_CarDetailPaths.carName));
    }
}
