/*
 * Tests the UIStageDrive map, from which the player picks a leap stage and a car and starts the
 * course. Two save values steer it: stageIdDrive, how far the player has come, and titleLv, which
 * the constructor sets to 5. Open shows the map and lets a second pass, after which the tests read
 * the entries, rewards and picker rows or tap them. The choice is held in the static fields
 * selectStage and selectCarId, and the start button loads the course with that car.
 */
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Brimvale.Game.MainScreen;

namespace Brimvale.Game.Tests.Stages;

/// <summary>The leap map over a booted lot: entries, locks and got marks, the two refusals, the car picker and the start.</summary>
public sealed class LeapMapTests : WorkshopFixture
{
    private const string Map = "UIStageDrive/";

    /// <summary>
    /// Level 5 is enough for all the stages, so locks seen in a test come from stage progress
    /// unless it lowers the level itself.
    /// </summary>
    public LeapMapTests()
    {
        DataMgr.data.titleLv = 5;
    }

    private UIStageDrive Open()
    {
        UIMgr.Open(PathUI.UIStageDrive);
        Seconds(1f);
        return UIMgr.Get<UIStageDrive>()!;
    }

    /// <summary>
    /// Looks at the whole chain of parents, so an active node under a hidden one counts as hidden.
    /// </summary>
    private static bool Shown(string path) => At(Map + path).ActiveInHierarchy;

    /// <summary>
    /// The first default part stands for the car: class, stars and attributes are all looked up by
    /// its id.
    /// </summary>
    private static int BodyOf(int carId) => Data_Car.data[carId].DefaultParts[0];

    private static int ClassOf(int carId) => Checking.CarType(BodyOf(carId));

    [Fact]
    public void A_new_player_at_title_level_5_sees_stage_0_open_and_selected_the_rest_locked_and_no_got_marks()
    {
        var map = Open();
        Assert.Equal(0, UIStageDrive.selectStage);
        Assert.Equal("Bullhead Canyon 1", map.stageName!.Content);
        for (int k = 0; k < 5; k++)
        {
            var entry = map.itemsStageFly[k];
            Assert.Equal("0" + (k + 1), entry.stageId!.Content);
            Assert.Equal(k != 0, entry.locked!.ActiveSelf);
            Assert.Equal(k == 0, entry.stageId.GameObject.ActiveSelf);
            Assert.Equal(k == 0, entry.stageCur!.ActiveSelf);
            // Entries zigzag: odd ones sit 200 lower. Even entries use line0 and odd ones line1 to
            // reach the next, and the fifth has neither because nothing follows it.
            Assert.Equal(k % 2 == 1 ? -200f : 0f, entry.node!.LocalPosition.Y);
            Assert.Equal(k % 2 == 0 && k < 4, entry.line0!.ActiveSelf);
            Assert.Equal(k % 2 == 1 && k < 4, entry.line1!.ActiveSelf);
            Assert.Equal(1f, entry.transform.LocalScale.X, 3);
        }
        Assert.Equal(new[] { 3001, 4001, 5001 }, map.itemsAppraisal.Select(c => c.partId));
        Assert.All(map.itemsAppraisal, c => Assert.False(c.getPart!.GameObject.ActiveSelf));
        Assert.Equal("100", map.itemsAttrSingle[0].attrValue.Content);

        // Car 1001 is not owned: nothing is chosen, "Start" stays hidden.
        Assert.Equal(-1, UIStageDrive.selectCarId);
        Assert.True(Shown("center/needCar"));
        Assert.False(Shown("center/carCur"));
        Assert.False(Shown("center/enter"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void With_every_stage_played_all_entries_open_and_the_last_rows_rewards_show_their_got_marks()
    {
        // The five stages are 0 to 4, so 5 means that all have been played, and the map keeps
        // showing the last row's rewards and needs.
        DataMgr.data.stageIdDrive = 5;
        var map = Open();
        Assert.All(map.itemsStageFly, e => Assert.False(e.locked!.ActiveSelf));
        Assert.All(map.itemsAppraisal, c => Assert.True(c.getPart!.GameObject.ActiveSelf));
        Assert.Equal("180", map.itemsAttrSingle[0].attrValue.Content);

        Tap("UIStageDrive/center/scrollStage/Viewport/content/ItemStageFly(Clone)/node/bg");
        Assert.Equal(0, UIStageDrive.selectStage);
        // The cloned entries share one path, and a tap by path reached entry 0, so the fourth is
        // clicked through its own button.
        map.itemsStageFly[3].bg!.OnClick.Invoke();
        Assert.Equal(3, UIStageDrive.selectStage);
        Assert.Equal("Bullhead Canyon 4", map.stageName!.Content);
        Assert.True(map.itemsStageFly[3].stageCur!.ActiveSelf);
        Assert.False(map.itemsStageFly[0].stageCur!.ActiveSelf);
        Assert.Equal("180", map.itemsAttrSingle[0].attrValue.Content); // the needs stay those of the current row
    }

    [Fact]
    public void Stages_beyond_the_current_one_or_above_the_title_level_are_refused_with_a_rising_tip()
    {
        DataMgr.data.stageIdDrive = 1;
        var map = Open();
        // Level 5 would allow stage 2, so only the unplayed stage 1 can cause this refusal.
        map.SelectStage(2);
        Assert.Equal("Need to unlock the pre-level first", tips[^1]);
        Assert.Equal(0, UIStageDrive.selectStage);

        DataMgr.data.stageIdDrive = 5;
        // Now all stages are reached and only the level can refuse: stage 3 needs level 4, while
        // stage 1 is open at 2.
        DataMgr.data.titleLv = 2;
        map.SelectStage(3);
        Assert.Equal("Unlock at player level 4", tips[^1]);
        map.SelectStage(1);
        Assert.Equal(1, UIStageDrive.selectStage);

        // Below the current row's level on showing, the stage before the current row is selected.
        UIMgr.Close(PathUI.UIStageDrive);
        Open();
        // The current row is 4, so showing the map again selects 3 and drops the earlier choice of
        // stage 1.
        Assert.Equal(3, UIStageDrive.selectStage);
    }

    [Fact]
    public void The_picker_lists_the_owned_cars_of_the_allowed_classes_and_a_tap_chooses_one()
    {
        // Takes one car per class in class order. They are added in this order, and the picker's
        // rows are later compared with it.
        var byClass = Data_Car.data.Keys.GroupBy(ClassOf).OrderBy(g => g.Key).Select(g => g.First()).ToList();
        Assert.True(byClass.Count >= 2, "cars of at least two classes");
        foreach (int car in byClass) DataCarMgr.AddCar(car);
        // Stars are saved under the body part's id as text, not under the car id.
        DataMgr.data.carStar[BodyOf(byClass[1]).ToString()] = 1;
        var map = Open();
        // Car 1001 has to be among the cars added, since the map is expected to preselect it.
        Assert.Contains(1001, byClass);
        Assert.Equal(1001, UIStageDrive.selectCarId);

        Tap(PathUI.UIStageDrive + "/" + UIStageDrivePaths.carCur);
        Seconds(0.4f);
        Assert.True(Shown("down"));
        Assert.Equal(0f, map.selectDrive!.LocalPosition.Y, 1);
        var rows = map.itemsSelectDrive.Where(r => r.gameObject.ActiveSelf).ToList();
        Assert.Equal(byClass, rows.Select(r => r.carId));
        Assert.Equal(byClass.Select(c => c == UIStageDrive.selectCarId), rows.Select(r => r.ok!.GameObject.ActiveSelf));

        var second = rows[1];
        var stars = second.gridStar!.Cast<Transform>().Where(s => s.GameObject.ActiveSelf).ToList();
        Assert.Equal(Checking.StarMax(BodyOf(byClass[1])), stars.Count);
        // The saved value counts from 0, so 1 lights two stars, indexes 0 and 1; the rest up to
        // the maximum are black.
        Assert.Equal(stars.Select((_, i) => i <= 1 ? Color.White : Color.Black), stars.Select(s => s.GetComponent<Image>()!.Color));
        Assert.Equal(Checking.CarAttrValue(BodyOf(byClass[1]), 1).ToString(), second.itemsAttrSingle[0].attrValue.Content);

        // Tapped by position because the picker rows are clones and this one is wanted in
        // particular.
        TapAt(CentreOf(second.bg!.GameObject));
        Seconds(0.4f);
        Assert.Equal(byClass[1], UIStageDrive.selectCarId);
        Assert.False(Shown("down"));
        Assert.True(Shown("center/carCur"));
        Assert.True(Shown("center/enter"));
        Assert.Equal(Checking.PartName(byClass[1]), map.carName!.Content);

        // A stage with one class offers only its cars.
        var row = Data_StageDrive.data[0];
        // The row belongs to a static table shared with other tests, so its classes are copied
        // here and put back in the finally block even when an assertion fails.
        var kept = row.NeedCarType.ToArray();
        try
        {
            Array.Fill(row.NeedCarType, ClassOf(byClass[1]));
            // -1 matches no class, so these slots allow no further cars.
            row.NeedCarType[1] = row.NeedCarType[2] = -1;
            map.UpdateSelectCar();
            Assert.Equal(new[] { byClass[1] }, map.itemsSelectDrive.Where(r => r.gameObject.ActiveSelf).Select(r => r.carId));
        }
        finally
        {
            kept.CopyTo(row.NeedCarType, 0);
        }
    }

    [Fact]
    public void Start_loads_the_leap_course_with_the_chosen_car_and_opens_the_hud()
    {
        // The car must be owned before the map opens; without one, nothing is chosen and the start
        // button stays hidden.
        DataCarMgr.AddCar(1001);
        Open();
        Assert.Equal(1001, UIStageDrive.selectCarId);
        Tap(PathUI.UIStageDrive + "/" + UIStageDrivePaths.enter);
        RunUntilLoaded();
        Frames(2);
        Assert.Equal(1001, DriveMgr.drive!.carId);
        Assert.True(IsOpen(PathUI.UIDriving));
        Assert.False(IsOpen(PathUI.UIStageDrive));
    }

    [Fact]
    public void The_main_screens_leap_button_opens_the_map_from_title_level_5()
    {
        UIMgr.Open(PathUI.UIMain);
        Frames(2);
        // The button opens the map only because the constructor has already raised the title level
        // to 5.
        Tap(PathUI.UIMain + "/" + UIMainPaths.Btn_Fly);
        Frames(2);
        Assert.True(IsOpen(PathUI.UIStageDrive));
    }
}
