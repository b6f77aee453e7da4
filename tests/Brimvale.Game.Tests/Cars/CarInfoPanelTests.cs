/*
 * Plays the car info panel inside a booted game and reads the outcome from the UI tree, the player
 * data and two recorded events. Each test sets up the player's cars, parts, level or stars first,
 * then opens the panel with OpenCar and taps it, because the expected texts and counts depend on
 * that data. Own supplies a car with a known number of spare parts, which makes the counts exact.
 */
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Brimvale.Game.Art;
using Brimvale.Game.Tests.Startup;
using Brimvale.Game.Cars;

namespace Brimvale.Game.Tests.Cars;

/// <summary>
/// The car info panel in a game booted through its real start-up order, opened the way the lot opens it
/// (module navigation with a car id and tab 1), then driven by taps on its buttons and tabs.
/// </summary>
public class CarInfoPanelTests : BootFixture
{
    /// <summary>
    /// Ends in a slash, for the literal paths given to TextAt and Shown, which start below the
    /// frame. The UICarInfoPaths constants are joined to the panel path directly instead.
    /// </summary>
    private const string Root = PathUI.UICarInfo + "/" + UICarInfoPaths.Frame + "/";
    private readonly Player player;
    /// <summary>
    /// Car ids in the order onUpgradeCar reported them; an empty list shows that no level-up was
    /// announced.
    /// </summary>
    private readonly List<int> upgraded = new();
    private readonly List<string> tips = new();

    /// <summary>
    /// Boot has to come first, since the player is read from DataMgr.data straight after it.
    /// Handlers are attached last, so nothing raised while booting is recorded.
    /// </summary>
    public CarInfoPanelTests()
    {
        Boot();
        player = DataMgr.data;
        // A new game starts with a few parts; the tests count copies from none.
        player.parts.RemoveAll(p => p.partType != (int)EnumPart.color);
        GameEvent.onUpgradeCar += upgraded.Add;
        UIHelp.Shown += tips.Add;
    }

    public override void Dispose()
    {
        // The event is static, so a handler left on it would outlive the test. Writing tips.Add
        // again makes a new delegate, but one equal to the first by target and method, so the
        // removal finds it.
        UIHelp.Shown -= tips.Add;
        base.Dispose();
    }

    /// <summary>
    /// Runs no frame if nothing is loading, and at most 30 otherwise, so a stuck load fails with a
    /// message instead of hanging the run.
    /// </summary>
    private void RunUntilLoaded()
    {
        for (int i = 0; i < 30 && SceneMgr.isLoading; i++) host.Frame(Frame);
        Assert.False(SceneMgr.isLoading, "a scene load never finished");
    }

    /// <summary>
    /// The parts go in before the car that is made from them. The car takes one copy of each,
    /// leaving spareCopies to be counted: with 9, ten are added and GetOwnPartCount gives 9.
    /// </summary>
    private void Own(int carId, int spareCopies)
    {
        foreach (int id in Data_Car.data[carId].DefaultParts)
            DataCarMgr.AddPart(id, 1 + spareCopies);
        DataCarMgr.AddCar(DataCarMgr.IdToInfo(Data_Car.data[carId].DefaultParts));
    }

    /// <summary>
    /// The list is read by position, car id first and tab second; tab 1 is the level page and 2 the
    /// star page. A few frames run before the panel is handed back.
    /// </summary>
    private UICarInfo OpenCar(int carId, int tab = 1)
    {
        GoToModule.GoTo(GameModule.CarLevelStarInfoPanel, new List<object> { carId, tab });
        Frames(3);
        return UIMgr.Get<UICarInfo>()!;
    }

    private string TextAt(string path) => At(Root + path).GetComponent<Text>()!.Content;

    /// <summary>
    /// Inactive children are left out, so counts are of the cells in use. ActiveSelf is the child's
    /// own flag and says nothing of a hidden parent.
    /// </summary>
    private List<GameObject> Shown(string gridPath) =>
        Enumerable.Range(0, At(Root + gridPath).Transform.ChildCount)
            .Select(i => At(Root + gridPath).Transform.GetChild(i).GameObject)
            .Where(go => go.ActiveSelf).ToList();

    [Fact]
    public void An_owned_car_shows_its_price_level_and_the_parts_the_next_level_needs()
    {
        Own(1001, spareCopies: 1);
        OpenCar(1001);

        Assert.Equal("Lv.1", TextAt("toggle/togLevel/togLevelTxt"));
        Assert.Equal("Price", TextAt("carPictureNode/local_sale"));
        // the rows' 2,300 and 2,500 with the income privilege of title level 1 (+3 %)
        Assert.Equal("2,369", TextAt("carPictureNode/saleNumber"));
        Assert.Equal("Price after upgrade: 2,369", TextAt("carLevelNode/levelPriceNode/curPrice"));
        Assert.Equal("2,575", TextAt("carLevelNode/levelPriceNode/nextPrice"));
        Assert.Equal("Upgrade", TextAt("carLevelNode/upgradelevelBtm/upgradelevelBtmTxt"));
        Assert.True(At(PathUI.UICarInfo + "/" + UICarInfoPaths.carLevelNode).ActiveSelf);
        Assert.False(At(PathUI.UICarInfo + "/" + UICarInfoPaths.carStarNode).ActiveSelf);

        var cells = Shown("carLevelNode/#/gridPart");
        Assert.Equal(4, cells.Count);
        var counts = cells.Select(c => c.Transform.Find("number")!.GameObject.GetComponent<Text>()!).ToList();
        // One spare against one needed; the copy fitted in the car is not counted.
        Assert.All(counts, t => Assert.Equal("1/1", t.Content));
        Assert.All(counts, t => Assert.Equal(Color.FromBytes(66, 247, 129), t.Color));
        // Only errors containing this fragment count, so other logged errors do not fail the test.
        Assert.DoesNotContain(Errors, e => e.Contains(" at \"", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_attribute_widget_finds_its_children_in_its_template()
    {
        var parent = ObjectMgr.uiCanvas!.Transform;
        var bar = IResources.LoadGameObjects<ItemAttr>(PathUI.Path[PathUI.ItemAttr], 1, parent, 1f).Single();
        var need = IResources.LoadGameObjects<ItemAttrChange>(PathUI.Path[PathUI.ItemAttrChange], 1, parent, 1f).Single();
        var part = IResources.LoadGameObjects<ItemAttrPartInfo>(PathUI.Path[PathUI.ItemAttrPartInfo], 1, parent, 1f).Single();
        var single = IResources.LoadGameObjects<ItemAttrSingle>(PathUI.Path[PathUI.ItemAttrSingle], 1, parent, 1f).Single();

        // Read after all four widgets are loaded, so a failed child lookup in any of them is
        // caught.
        Assert.DoesNotContain(Errors, e => e.Contains(" at \"", StringComparison.Ordinal));
        Assert.False(bar.kedu.GameObject.ActiveSelf);
        Assert.False(need.attrOk.GameObject.ActiveSelf);
        Assert.NotNull(part.attrNumber);
        Assert.NotNull(single.attrValue);
    }

    /// <summary>
    /// One spare of each part is just enough for a single level-up, so one tap shows both the
    /// upgrade and the state of being short for the next.
    /// </summary>
    [Fact]
    public void A_tap_on_upgrade_levels_the_car_and_shows_what_the_next_level_lacks()
    {
        Own(1001, spareCopies: 1);
        ParkingConfigHelper.InitConfig();
        ParkingMgr.Init();
        ParkingMgr.UpdateCarArrowInScene();
        var space = ParkingMgr.GetParkingByID(1)!;
        // Checked before the tap, or the arrow's absence afterwards would prove nothing.
        Assert.True(space.IsArrowShown);
        var panel = OpenCar(1001);

        Tap(PathUI.UICarInfo + "/" + UICarInfoPaths.upgradelevelBtm);

        Assert.Equal(2, CarGradeLvDataMgr.Instance.GetUnlockCarLevel(1001));
        Assert.All(new[] { 2001, 3001, 4001, 5001 }, id => Assert.Equal(0, DataCarMgr.GetOwnPartCount(id)));
        // The rise is the difference between the two prices the panel shows: 2,575 - 2,369 = 206.
        Assert.Equal(new[] { "Price increased by <color=#55f844>206</color>" }, tips);
        Assert.Equal(new[] { 1001 }, upgraded);
        // The spare copies went into the level-up, so the space's arrow is gone.
        Assert.False(space.IsArrowShown);
        Assert.Equal(1, panel.upgradeEffectSystem!.Plays);

        Assert.Equal("Lv.2", TextAt("toggle/togLevel/togLevelTxt"));
        Assert.Equal("2,575", TextAt("carPictureNode/saleNumber"));
        Assert.Equal("Get upgrade parts", TextAt("carLevelNode/upgradelevelBtm/upgradelevelBtmTxt"));
        // With the spares spent, each cell changes to the look of a lacking part: the quality0
        // sprite and no count.
        foreach (var cell in Shown("carLevelNode/#/gridPart"))
        {
            Assert.Equal("quality0", cell.Transform.Find("power")!.GameObject.GetComponent<Image>()!.Sprite!.Name);
            Assert.False(cell.Transform.Find("number")!.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void Short_of_parts_the_button_leads_to_the_stage_of_the_cars_standard_parts()
    {
        Own(1001, spareCopies: 0);
        // The level is written straight into the saved data, under the car id as a string, before
        // the panel opens.
        player.unlockedCarGradeLvInfoMap["1001"].nowLv = 2;
        // One part in hand is not enough for the level-up, and the count below shows that the tap
        // did not spend it.
        DataCarMgr.AddPart(3001, 1);
        OpenCar(1001);

        Tap(PathUI.UICarInfo + "/" + UICarInfoPaths.upgradelevelBtm);
        // The tap starts a scene load, so the stage panel can be checked only once that has
        // finished.
        RunUntilLoaded();

        Assert.True(UIMgr.CheckUIIsOpen(PathUI.UIStage));
        Assert.Equal(0, UIStage.stageId);
        Assert.Equal(2, CarGradeLvDataMgr.Instance.GetUnlockCarLevel(1001));
        Assert.Equal(1, DataCarMgr.GetOwnPartCount(3001));
        Assert.Empty(upgraded);
    }

    [Fact]
    public void At_the_top_level_the_button_is_grey_reads_max_and_does_nothing()
    {
        // Nine spares rule out a shortage as the reason for the refusal, leaving the level alone
        // to explain it.
        Own(1001, spareCopies: 9);
        player.unlockedCarGradeLvInfoMap["1001"].nowLv = 5;
        OpenCar(1001);

        Assert.Equal("Max", TextAt("carLevelNode/upgradelevelBtm/upgradelevelBtmTxt"));
        Assert.True(At(PathUI.UICarInfo + "/" + UICarInfoPaths.upgradelevelBtm).GetComponent<Image>()!.Material!.Desaturates);
        Assert.False(At(PathUI.UICarInfo + "/" + UICarInfoPaths.levelPriceNode).ActiveSelf);

        Tap(PathUI.UICarInfo + "/" + UICarInfoPaths.upgradelevelBtm);

        // Level, parts and tips are all checked, since a tap that did nothing must leave each as
        // it was.
        Assert.Equal(5, CarGradeLvDataMgr.Instance.GetUnlockCarLevel(1001));
        Assert.Equal(9, DataCarMgr.GetOwnPartCount(2001));
        Assert.Empty(tips);
    }

    [Fact]
    public void The_star_tab_lights_one_mark_more_than_the_stars_and_draws_a_bar_per_attribute()
    {
        Own(1007, spareCopies: 0); // four attributes
        Own(1001, spareCopies: 0); // three
        player.carStar["2007"] = 2;
        OpenCar(1007);

        Tap(PathUI.UICarInfo + "/" + UICarInfoPaths.togStar);

        Assert.False(At(PathUI.UICarInfo + "/" + UICarInfoPaths.carLevelNode).ActiveSelf);
        var marks = Shown("carStarNode/gridStar").Select(m => m.GetComponent<Image>()!).ToList();
        Assert.Equal(4, marks.Count);
        // A mark with a material is unlit. Two stars light three marks and leave the fourth unlit;
        // car 1001 below, given no stars here, lights one.
        Assert.Equal(new[] { false, false, false, true }, marks.Select(m => m.Material != null));

        var rows = Shown("carStarNode/gridAttr");
        Assert.Equal(4, rows.Count);
        var charm = rows[0].Transform;
        var values = Checking.CarAttrValue(DataCarMgr.GetCar(1007)!);
        Assert.Equal(values[0].ToString(), charm.Find("attrNumber")!.GameObject.GetComponent<Text>()!.Content);
        // The bar runs from 0 to 1 over a scale of 100, so a value of 40 would fill 0.4 of it.
        Assert.Equal(values[0] / 100f, charm.Find("sliderBule")!.GameObject.GetComponent<Slider>()!.Value, 4);
        Assert.False(charm.Find("sliderRed")!.GameObject.ActiveSelf);

        // Closed first, so the second car gets a new opening, this time straight on the star tab.
        UIMgr.Close(PathUI.UICarInfo);
        OpenCar(1001, tab: 2);
        Assert.Equal(3, Shown("carStarNode/gridAttr").Count);
        Assert.Equal(new[] { false, true, true, true }, Shown("carStarNode/gridStar").Select(m => m.GetComponent<Image>()!.Material != null));
    }

    [Fact]
    public void The_refit_button_is_gated_by_the_title_level_and_close_closes()
    {
        Own(1001, spareCopies: 0);
        OpenCar(1001, tab: 2);

        // The player is still at the starting title level, so the tap brings up the lock notice
        // with its reason.
        Tap(PathUI.UICarInfo + "/" + UICarInfoPaths.rebuildBtn);
        Assert.True(UIMgr.CheckUIIsOpen(PathUI.UILockSystemTipPanel));
        Assert.Equal(LanguageMgr.GetById("lockmodule5"), At(PathUI.UILockSystemTipPanel + "/#/desc").GetComponent<Text>()!.Content);
        // The notice is closed and given two frames to go before the next tap is aimed at the car
        // panel.
        UIMgr.Close(PathUI.UILockSystemTipPanel);
        Frames(2);

        Tap(PathUI.UICarInfo + "/" + UICarInfoPaths.close);
        Assert.False(UIMgr.CheckUIIsOpen(PathUI.UICarInfo));
    }
}
