/*
 * Opens the stage map and checks how it reacts to saved data, game events, scrolling and taps.
 * Open shows the map and returns the panel, whose entries, cloud and arrow the tests then read
 * directly. Several tests change the save while the map is up and then trigger the refresh
 * themselves, by reopening, by raising a GameEvent or by calling an entry's method. Timed
 * behaviour is bracketed by running to just before and just after the expected moment.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.Stages;

/// <summary>
/// The stage map over a booted lot with a fresh player at title level 1 (the start-up step has seen stages 0
/// to 3): what each entry shows, the cloud, the unlock animation, the scroll guard and the pointer arrow.
/// </summary>
public sealed class StageMapTests : WorkshopFixture
{
    private const string Grid = PathUI.UIStage + "/" + UIStagePaths.grid + "/";

    public StageMapTests()
    {
        UIStageHelper.Init();
    }

    /// <summary>
    /// May be called again while the map is up; the panel obtained earlier is then refreshed, so
    /// its entries can still be read.
    /// </summary>
    private UIStage Open(int stage = 0)
    {
        UIStage.OpenUI(stage);
        Frames(2);
        return UIMgr.Get<UIStage>()!;
    }

    private static ItemStageCar Entry(UIStage map, int k) => map.ItemStageCarDic[k];

    private static float CloudY(UIStage map) => map.Cloud.Transform.LocalPosition.Y;

    /// <summary>
    /// The height the cloud should have over entry k: 500 above the entry's own position in the
    /// grid.
    /// </summary>
    private static float CloudOver(UIStage map, int k) => 500f + Entry(map, k).transform.LocalPosition.Y;

    private static string Shown(Text? text) => text!.Content;

    [Fact]
    public void A_new_game_shows_stage_0_open_the_next_three_behind_the_play_order_and_the_rest_behind_levels()
    {
        var map = Open();
        Assert.Equal(3, DataMgr.data.unlockedStage);

        foreach (var entry in map.ItemStageCarList)
        {
            var row = Data_Stage.data[entry.stageId];
            bool titleLocked = row.UnlockTitleLv > 1;
            // isLocked covers the title level alone. Stages 1 to 3 are not isLocked, yet they show
            // the lock because the stage before them has not been played; such an entry keeps its
            // price.
            Assert.Equal(titleLocked, entry.isLocked);
            Assert.Equal(entry.stageId != 0, entry.Locked!.GameObject.ActiveSelf);
            Assert.Equal(!titleLocked, entry.priceHolder!.ActiveSelf);
            Assert.False(entry.enter!.GameObject.ActiveSelf);
            if (entry.stageId == 0) continue;
            string expected = titleLocked ? $"Unlock at level {row.UnlockTitleLv}" : "Unlock the pre level first";
            Assert.Equal(expected, Shown(entry.locked_text));
        }
        Assert.Equal("Unlock at level 2", Shown(Entry(map, 4).locked_text));
        Assert.Equal("Unlock at level 2", Shown(Entry(map, 7).locked_text));
        Assert.Equal("Unlock at level 3", Shown(Entry(map, 8).locked_text));
        Assert.Equal("Unlock at level 8", Shown(Entry(map, map.ItemStageCarList.Count - 1).locked_text));
        Assert.Equal("1." + Checking.PartName(Data_Stage.data[0].CarShow[0]), Shown(Entry(map, 0).stageName));
        // The cloud hangs over the second entry past the last unlocked stage: 3 + 2 = 5 here, and
        // 7 + 2 = 9 after the level-up tested below.
        Assert.Equal(CloudOver(map, 5), CloudY(map));
        Assert.Equal(Entry(map, 0).transform, map.arrow.Transform.Parent);

        // Stage 0 played: stage 1 opens at the next refresh.
        DataMgr.data.stageId = 0;
        // Reopening is the refresh. Having played stage 0 frees stage 1 and no further one, so
        // stage 2 keeps its lock.
        Open();
        Assert.False(Entry(map, 1).Locked!.GameObject.ActiveSelf);
        Assert.True(Entry(map, 2).Locked!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_locked_entry_keeps_its_lock_off_the_stage_name()
    {
        var entry = Entry(Open(), 1);
        var name = Corners(entry.stageName!.GameObject);
        var lockMark = Corners(entry.Locked!.Transform.Find("lock")!.GameObject);
        // The two boxes must be apart vertically, with the lock either below or above the name;
        // being side by side would not satisfy this.
        Assert.True(lockMark.Max.Y <= name.Min.Y || lockMark.Min.Y >= name.Max.Y, $"lock {lockMark} over the name {name}");
    }

    private static (Vector2 Min, Vector2 Max) Corners(GameObject go)
    {
        // Forces the layout to be current before the corners are read. Corners 0 and 2 are
        // opposite and give minimum and maximum.
        Canvas.ForceUpdateCanvases();
        var c = go.RectTransform!.GetWorldCorners();
        return (new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
    }

    [Fact]
    public void A_level_up_while_shown_holds_the_scroll_while_the_cloud_fades_then_moves_the_cloud_up()
    {
        var map = Open();
        DataMgr.data.titleLv = 2;
        // Writing the level alone does not tell the open map; this event starts the animation, so
        // the level has to be stored before it.
        GameEvent.onTitleLvUp?.Invoke(2);

        Assert.Equal(map.yLimit, map.grid.AnchoredPosition.Y);
        // Just before the fade ends the scroll is still locked and the new stages are not yet
        // recorded. Both change within the next 0.2 seconds, at about 2.5 seconds in all.
        Seconds(2.4f);
        Assert.False(map.bg.Vertical);
        Assert.Equal(3, DataMgr.data.unlockedStage);
        Assert.True(map.Cloud.Color.A < 0.5f);

        Seconds(0.2f);
        Assert.True(map.bg.Vertical);
        Assert.Equal(7, DataMgr.data.unlockedStage);
        // Once faded the cloud is moved up to its new place and made opaque again, ready for the
        // next level-up.
        Assert.Equal(CloudOver(map, 9), CloudY(map));
        Assert.Equal(1f, map.Cloud.Color.A);
        Assert.False(Entry(map, 7).isLocked);
    }

    [Fact]
    public void The_scroll_guard_holds_the_bottom_end_snaps_back_over_pulls_and_tips_once_in_three_seconds()
    {
        var map = Open();
        float limit = map.yLimit;
        // Grid positions are negative and fall as the map scrolls on to later stages, so the limit
        // is the lowest value allowed.
        Assert.True(limit < -1080f);

        map.grid.AnchoredPosition = new Vector2(0f, 300f);
        Frames(2);
        // Pulling past the bottom end is corrected to -122 without a tip; the tip belongs to the
        // far end.
        Assert.Equal(-122f, map.grid.LocalPosition.Y);

        map.grid.AnchoredPosition = new Vector2(0f, limit - 500f);
        Frames(2);
        // The snap back takes a moment, so the position is read after 0.3 seconds and within 1
        // unit of the limit.
        Seconds(0.3f);
        Assert.Equal(limit, map.grid.LocalPosition.Y, 1f);
        Assert.Single(tips, "650");

        // Again within three seconds: it snaps back without a second tip; later it tips again.
        map.grid.AnchoredPosition = new Vector2(0f, limit - 100f);
        Seconds(0.3f);
        Assert.Equal(limit, map.grid.LocalPosition.Y, 1f);
        Assert.Single(tips, "650");
        // Moves the clock past the three seconds without running frames, so the next over-pull is
        // free to tip again.
        clock.Advance(TimeSpan.FromSeconds(3.5));
        map.grid.AnchoredPosition = new Vector2(0f, limit - 100f);
        Seconds(0.3f);
        Assert.Equal(2, tips.Count(t => t == "650"));
    }

    [Fact]
    public void Go_to_part_points_at_the_stage_before_and_the_arrow_hides_after_four_bobs()
    {
        var map = Open(3);
        Assert.Equal(Entry(map, 3).transform, map.arrow.Transform.Parent);
        // The arrow goes to the entry below the number passed, so 3 points at entry 2.
        map.GotoPart(3);
        Assert.Equal(Entry(map, 2).transform, map.arrow.Transform.Parent);
        Assert.True(map.arrow.GameObject.ActiveSelf);

        // The arrow is still there at 3.1 seconds and gone at 3.3, so the four bobs end in
        // between.
        Seconds(3.1f);
        Assert.True(map.arrow.GameObject.ActiveSelf);
        Seconds(0.2f);
        Assert.False(map.arrow.GameObject.ActiveSelf);
    }

    [Fact]
    public void Closing_goes_to_the_main_screen_and_the_lot_camera_comes_back()
    {
        Open();
        // The lot's camera is off while the map covers the screen, and closing has to switch it
        // back on.
        Assert.False(Camera3D.Instance.gameObject!.ActiveSelf);
        Tap(PathUI.UIStage + "/" + UIStagePaths.close);
        Assert.False(IsOpen(PathUI.UIStage));
        Assert.True(IsOpen(PathUI.UIMain));
        Assert.True(Camera3D.Instance.gameObject!.ActiveSelf);
    }

    [Fact]
    public void A_locked_entry_tips_why_and_an_open_one_leads_to_its_detail()
    {
        var map = Open();
        Tap("UIStage/bottom/bg/grid/ItemStageCar1/Locked");
        // Entry 5 lies further along the map, so the grid is scrolled to its limit before the tap
        // can reach it.
        map.SetScrollPosY(map.yLimit);
        Tap("UIStage/bottom/bg/grid/ItemStageCar5/Locked");
        // Entry 1 waits for the play order and entry 5 for the title level, and each reason has
        // its own tip.
        Assert.Equal(new[] { "Common_175", "Common_8" }, tips);
        Assert.False(IsOpen(PathUI.UIStageInfo));

        // Scrolls back to the current stage, as entry 0 is out of reach from the far end.
        map.LocatedToStage();
        Tap("UIStage/bottom/bg/grid/ItemStageCar0/stageInfo");
        Assert.True(IsOpen(PathUI.UIStageInfo));
        Assert.Equal(0, UIStageInfo.stageId);
    }

    [Theory]
    [InlineData(65, "01:05", true)]
    [InlineData(3600, "01:00:00", true)]
    [InlineData(0, "Repaire", false)]
    public void The_broken_car_countdown_and_its_per_frame_refresh(long secondsLeft, string shown, bool refreshing)
    {
        var entry = Entry(Open(), 2);
        // The stored time counts in seconds despite the clock method's name: 65 added to it reads
        // as 01:05. Hours appear from 3,600 seconds on.
        DataMgr.data.totalStageDataList[2].nextBrokenCarStageOpenTimestamp = ITime.TimeMilliseconds(false) + secondsLeft;
        entry.CheckBrokenCarStageChellengeTime();
        Assert.Equal(shown, Shown(entry.brokenCarEnterCD));
        // An entry is in the per-frame list only while its countdown runs, so an elapsed time of 0
        // never joins it.
        Assert.Equal(refreshing, UpdateMgr.update.Contains(entry.RefreshBrokenCarChellengeTime));

        if (!refreshing) return;
        clock.Advance(TimeSpan.FromSeconds(secondsLeft));
        // The frame in which the time runs out restores the label, and the entry takes itself off
        // the per-frame list.
        Frames(1);
        Assert.Equal("Repaire", Shown(entry.brokenCarEnterCD));
        Assert.DoesNotContain((Action)entry.RefreshBrokenCarChellengeTime, UpdateMgr.update);
    }

    [Fact]
    public void The_bargain_look_follows_the_bound_stage()
    {
        var map = Open();
        var info = DataMgr.data.curStageDiscountInfo;
        info.bindStageId = 1;
        info.bindNPCId = 2;
        // The entries follow the binding when this event is raised, so the stage and the character
        // are set first.
        GameEvent.OnChangeStageDisountEntrance?.Invoke(true);

        var bound = Entry(map, 1);
        Assert.True(bound.questionTag!.ActiveSelf);
        // A bound entry hides its list price behind the question tag.
        Assert.Equal("", Shown(bound.enterCoin));
        Assert.True(bound.discNPCImg!.GameObject.ActiveSelf);
        Assert.NotNull(bound.btnScaleAnim!.scaleTweener);
        Assert.Equal(UITools.cachedButtomImageSpriteMap[UITools.ButtonImageTypeEnum.Yellow], bound.enter!.GameObject.GetComponent<Image>()!.Sprite);
        GameEvent.StageDiscountLeftTimeUpdate?.Invoke(42);
        Assert.Equal("00:42", Shown(bound.discountTime));

        info.bindStageId = 2;
        // Moving the binding to stage 2 must undo each change on entry 1: tag, price, running
        // animation, character picture and button colour.
        GameEvent.OnChangeStageDisountEntrance?.Invoke(true);
        Assert.False(bound.questionTag.ActiveSelf);
        Assert.Equal(UnitUtils.ConvertMoneyFormat(Data_Stage.data[1].CostNumber), Shown(bound.enterCoin));
        Assert.Null(bound.btnScaleAnim.scaleTweener);
        Assert.False(bound.btnScaleAnim.Enabled);
        Assert.False(bound.discNPCImg.GameObject.ActiveSelf);
        Assert.Equal(UITools.cachedButtomImageSpriteMap[UITools.ButtonImageTypeEnum.Blue], bound.enter.GameObject.GetComponent<Image>()!.Sprite);
        // An entry no longer bound has to ignore the remaining time, or it would go on showing a
        // countdown.
        GameEvent.StageDiscountLeftTimeUpdate?.Invoke(30);
        Assert.Equal("", Shown(bound.discountTime));
        Assert.True(Entry(map, 2).questionTag!.ActiveSelf);
    }

    [Fact]
    public void A_car_icon_shows_its_collected_share_until_the_car_is_obtained()
    {
        int car = Data_Stage.data[0].CarShow[0];
        var parts = Data_Car.data[car].DefaultParts;
        DataMgr.data.parts.Clear();
        // Gives all parts but one, so with four parts the share is 0.75 and the progress picture
        // is visible.
        foreach (int part in parts.Take(parts.Length - 1)) DataCarMgr.AddPart(part, 1);
        var icon = Entry(Open(), 0).rewards[0];

        Assert.Equal(new Color(0f, 0f, 0f, 0.5f), icon.carIcon!.Color);
        Assert.True(icon.carIconProgress!.GameObject.ActiveSelf);
        Assert.Equal((float)(parts.Length - 1) / parts.Length, icon.carIconProgress.FillAmount);

        // A car counts as obtained once its id is in this list, even though a part is still
        // missing. UpdateProgress then has to be called for the icon to change.
        Statistics.data.CarList.Add(car);
        icon.UpdateProgress();
        Assert.Equal(Color.White, icon.carIcon.Color);
        Assert.False(icon.carIconProgress.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_part_cell_opens_the_part_detail_until_its_tap_is_replaced()
    {
        var cell = IResources.LoadGameObjects<ItemStagePart>(PathUI.Path[PathUI.ItemStagePart], 1, ObjectMgr.uiCanvas.Transform, 1f)[0];
        // A cell that has not been given a part id ignores the tap.
        cell.icon.OnClick.Invoke();
        Assert.False(IsOpen(PathUI.UIPartInfo));

        cell.partId = 3001;
        cell.icon.OnClick.Invoke();
        Assert.Equal(Checking.PartName(3001), UIMgr.Get<UIPartInfo>()!.partName!.Content);
        UIMgr.Close(PathUI.UIPartInfo);

        int taps = 0;
        // The new action replaces the cell's own one: the tap is counted once and the part detail
        // stays closed.
        cell.AddListeners(() => taps++);
        cell.icon.OnClick.Invoke();
        Assert.Equal(1, taps);
        Assert.False(IsOpen(PathUI.UIPartInfo));
    }
}
