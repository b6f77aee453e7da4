/*
 * Sends GoToModule to its modules and checks which scene and panel come up, and with which page,
 * tab or row. A request first passes the title-level gate, then either opens a panel where the
 * player is or loads a scene and opens the panel once that is done, so many tests call
 * RunUntilLoaded before looking. Arguments travel as a list of objects whose length matters as
 * much as its values. GoToModule keeps its pulse state in static dictionaries, so it is reset
 * before and after a test.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.Scenes;

public class ModuleNavigationTests : SceneFixture
{
    public ModuleNavigationTests()
    {
        store.SetInt(SaveKeys.GuideCameraScale, 1);
        GoToModule.ResetForTests();
        Boot();
    }

    public override void Dispose()
    {
        GoToModule.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// Rebuild is tried on both sides of its limit of 4; the other rows show that limits differ by
    /// module, down to Stage, open at level 0.
    /// </summary>
    [Theory]
    [InlineData(GameModule.Rebuild, 3, false)]
    [InlineData(GameModule.Rebuild, 4, true)]
    [InlineData(GameModule.UIStageDrive, 4, false)]
    [InlineData(GameModule.SceneCarWashStation, 3, true)]
    [InlineData(GameModule.Stage, 0, true)]
    public void A_module_above_the_title_level_shows_the_lock_notice_instead(GameModule module, int titleLv, bool open)
    {
        DataMgr.data.titleLv = titleLv;
        Assert.Equal(open, GoToModule.CheckModuleIsUnlock(module));

        GoToModule.GoTo(module);
        RunUntilLoaded();
        Assert.Equal(!open, IsOpen(PathUI.UILockSystemTipPanel));
        if (!open)
            Assert.Equal(LanguageMgr.GetById(Data_GameModuleLimit.data[(int)module].descId), LockNoticeText);
        // Only Rebuild has its scene checked, as the one module here expected to end in Scene2.
        if (module == GameModule.Rebuild) Assert.Equal(open, SceneManager.ActiveScene == "Scene2");
    }

    [Fact]
    public void Unlock_levels_come_from_the_table_and_a_module_without_a_row_is_open()
    {
        Assert.Equal(4, GoToModule.GetGameModuleUnlockTitleLv(GameModule.Rebuild));
        Assert.Equal(0, GoToModule.GetGameModuleUnlockTitleLv(GameModule.Handbook));
        // 99 has no row in the table, so its level is 0, and a level of 0 is open to any player.
        Assert.Equal(0, GoToModule.GetGameModuleUnlockTitleLv((GameModule)99));
        Assert.True(GoToModule.CheckModuleIsUnlock((GameModule)99));
        Assert.Equal("lockmodule13", Data_GameModuleLimit.data[13].descId);
    }

    /// <summary>
    /// No list, an empty list and a negative stage all fall back to stage 0; 7 passes through as
    /// given.
    /// </summary>
    public static TheoryData<List<object>?, int> StageArgs => new()
    {
        { null, 0 },
        { new List<object>(), 0 },
        { new List<object> { -5 }, 0 },
        { new List<object> { 7 }, 7 },
    };

    [Theory]
    [MemberData(nameof(StageArgs))]
    public void The_stage_map_opens_over_the_lot_at_the_stage_asked_for(List<object>? para, int shown)
    {
        // Starts away from the lot, so the request needs a real scene load and the wait before the
        // panel can be seen.
        ObjectMgr.DefaultScene1();
        RunUntilLoaded();
        GoToModule.GoTo(GameModule.Stage, para);
        Assert.False(IsOpen(PathUI.UIStage));  // the follow-up waits for the lot
        RunUntilLoaded();
        Assert.Equal("Scene0", SceneManager.ActiveScene);
        Assert.True(UIMgr.CheckUIIsOpen(PathUI.UIStage));
        Assert.Equal(shown, UIStage.stageId);
    }

    public static TheoryData<List<object>?, bool, bool> CarInfoArgs => new()
    {
        // arguments, panel opens, on the star tab
        { null, false, false },
        { new List<object>(), false, false },
        { new List<object> { 1003 }, true, false },
        { new List<object> { 1003, 2 }, true, true },
        { new List<object> { 1003, 3 }, true, false },   // only 2 is the star tab
        { new List<object> { 1003, 2, 9 }, true, false }, // a third argument drops the tab
    };

    [Theory]
    [MemberData(nameof(CarInfoArgs))]
    public void The_car_info_panel_takes_its_tab_only_from_a_second_argument(List<object>? para, bool opens, bool starTab)
    {
        // Builds car 1003 from its default parts, so that the player owns the car the panel is
        // asked to show.
        DataCarMgr.AddCar(DataCarMgr.IdToInfo(Data_Car.data[1003].DefaultParts));
        GoToModule.GoTo(GameModule.CarLevelStarInfoPanel, para);
        Frames(2);

        Assert.False(SceneMgr.isLoading);
        Assert.Equal(opens, IsOpen(PathUI.UICarInfo));
        if (!opens) return;
        var panel = UIMgr.Get<UICarInfo>()!;
        Assert.Equal(1003, panel.carId);
        Assert.Equal(starTab, panel.togStar.IsOn);
        Assert.Equal(!starTab, panel.togLevel.IsOn);
        Assert.Equal(starTab, At(PathUI.UICarInfo + "/#/carStarNode").ActiveSelf);
        Assert.Equal(!starTab, At(PathUI.UICarInfo + "/#/carLevelNode").ActiveSelf);
        Assert.DoesNotContain(Errors, e => e.Contains("UICarInfo", StringComparison.Ordinal));
    }

    [Fact]
    public void The_title_opens_its_panel_in_the_current_scene_and_the_shop_nothing()
    {
        GoToModule.GoTo(GameModule.Title);
        Assert.True(IsOpen("UITitle"));
        Assert.False(SceneMgr.isLoading);

        // High enough that the lock cannot be the reason why nothing opens.
        DataMgr.data.titleLv = 12;
        var before = OpenPanels();
        GoToModule.GoTo(GameModule.Shop);
        GoToModule.GoTo(GameModule.SceneCarShow);
        Frames(2);
        Assert.Equal(before, OpenPanels());
        Assert.False(SceneMgr.isLoading);
    }

    [Fact]
    public void Business_pages_return_to_the_lot_at_the_customer_area_first()
    {
        GoToModule.GoTo(GameModule.CustomerFlowUpgrade);
        RunUntilLoaded();
        Assert.Equal(1, (UIMgr.uiList["UIReporting"] as UIReporting)?.Page);
        Assert.Equal(ObjectMgr.cameraDefault0_Customer!.Position, Cam.Transform.Position);

        // Moves the panel to page 0 before closing it. The next request must find that page again,
        // where the customer request had forced page 1.
        Tap(PathUI.UIReporting + "/" + UIReportingPaths.report);
        UIMgr.Close("UIReporting", true);
        GoToModule.GoTo(GameModule.UIReporting);
        RunUntilLoaded();
        Assert.True(IsOpen("UIReporting"));
        // The report module leaves the page as last shown.
        Assert.Equal(0, ((UIReporting)UIMgr.uiList["UIReporting"]).Page);
    }

    private const string FirstBookRow = "UIBook/top/scrollview/#/CarGrid/UIBook_Car0";

    [Fact]
    public void The_car_book_pulses_the_row_of_its_car_until_it_closes()
    {
        GoToModule.GoTo(GameModule.Handbook, new List<object> { 1003 });
        RunUntilLoaded();
        var row = At(FirstBookRow).Transform; // 1003 comes first among the C-class cars
        Assert.Same(row, UIBook.ToCarTrans);
        Assert.True(At(PathUI.UIBook + "/" + UIBookPaths.class2).GetComponent<Toggle>()!.IsOn);

        // 24 frames of waiting and 12 of growth make the 36 that reach the peak of 1.2.
        Frames(36);                                      // 0.4 s wait, then 0.2 s of growth
        Assert.Equal(1.2f, row.LocalScale.X, 2);
        Frames(60 + 14);                                 // the hold and the shrink
        Assert.Equal(1f, row.LocalScale.X, 2);

        // A finished pulse does not start again until the book has closed.
        GoToModule.PlayAni(GameModule.Handbook, row);
        // Longer than the 36 frames a new pulse needs to reach its peak, so a restart would show
        // in the scale.
        Frames(40);
        Assert.Equal(1f, row.LocalScale.X, 2);
        UIMgr.Close("UIBook", false);
        Assert.Empty(GoToModule.ScaleDic);
        Assert.Empty(GoToModule.CoroutineDic);
    }

    [Fact]
    public void Closing_the_book_mid_pulse_puts_the_row_back()
    {
        GoToModule.GoTo(GameModule.Handbook, new List<object> { 1003 });
        RunUntilLoaded();
        // Six frames into the growth, so the row is larger than normal when the book closes.
        Frames(30);
        UIMgr.Close("UIBook", false);
        var row = At(FirstBookRow).Transform;
        Assert.Equal(Vector3.One, row.LocalScale);
        // Together with the 30 before, this outlasts a whole pulse of about 108 frames, so one
        // still running would have changed the scale again.
        Frames(90);
        Assert.Equal(Vector3.One, row.LocalScale);
    }

    [Fact]
    public void The_car_book_without_exactly_one_car_opens_on_the_first_tab_and_points_at_nothing()
    {
        // Two cars are not taken as a choice of the first: the book opens as if no car had been
        // named.
        GoToModule.GoTo(GameModule.Handbook, new List<object> { 1003, 1004 });
        RunUntilLoaded();
        Assert.True(UIMgr.CheckUIIsOpen("UIBook"));
        Assert.True(At(PathUI.UIBook + "/" + UIBookPaths.class0).GetComponent<Toggle>()!.IsOn);
        Assert.Null(UIBook.ToCarTrans);
        Assert.Empty(GoToModule.CoroutineDic);
        Assert.DoesNotContain(Errors, e => e.Contains("找不到动画对象"));
    }

    /// <summary>
    /// Names of the panels open now, in the order of uiList, so two calls can be compared directly
    /// to show that nothing opened or closed.
    /// </summary>
    private static List<string> OpenPanels() => UIMgr.uiList.Keys.Where(UIMgr.CheckUIIsOpen).ToList();

    private static string LockNoticeText => At(PathUI.UILockSystemTipPanel + "/#/desc").GetComponent<Text>()!.Content;
}
