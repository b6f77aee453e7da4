/*
 * Tests the truck's one-day countdown, the panel that activates it and the button that hangs over
 * it in the lot. BootAtTen fixes the local start at 10:00, and Wait jumps the clock and then runs
 * 70 frames so that the displays can catch up. The start time is kept in DataMgr.data, while the
 * button belongs to the loaded lot and must be placed anew, without a duplicate, after each load.
 * CanActive is true only between the end of the countdown and the activation.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.Lot;

/// <summary>The super truck through the real start-up: the day's countdown, the panel's activation, one button across loads.</summary>
public class VipTruckTests : LotFixture
{
    private static string ButtonText => VipTruck.txt_counDown!.Content;

    /// <summary>A new game whose first lot visit is at 10:00.</summary>
    private void BootAtTen()
    {
        // The clock runs in UTC, so the offset is taken off to make local time read 10:00. It must
        // be set before Boot, whose first lot visit stores the start.
        clock.UtcNow = new DateTime(2024, 6, 1, 10, 0, 0) - LocalOffset;
        Boot();
        Frames(70);
    }

    private void Wait(TimeSpan span)
    {
        clock.Advance(span);
        Frames(70);
    }

    [Fact]
    public void A_first_visit_at_ten_counts_down_a_day_and_is_ready_at_ten_the_next_day()
    {
        BootAtTen();
        Assert.Equal(new DateTime(2024, 6, 1, 10, 0, 0), DataMgr.data.VipTruckStartTime);
        Assert.Equal(TextUtility.Format(LanguageMgr.GetById("Common_69"), "24", "00"), ButtonText);
        Assert.False(VipTruck.CanActive());

        // Two seconds short of the full day must still refuse, and the last two seconds make it
        // ready.
        Wait(TimeSpan.FromHours(24) - TimeSpan.FromSeconds(2));
        Assert.False(VipTruck.CanActive());
        Wait(TimeSpan.FromSeconds(2));

        Assert.True(VipTruck.CanActive());
        Assert.Equal(LanguageMgr.GetById("Common_67"), ButtonText);
        Assert.Equal(Color.Green, VipTruck.txt_counDown!.Color);
    }

    [Fact]
    public void On_the_portrait_window_the_countdown_lies_wholly_on_screen_and_clear_of_the_main_screen_buttons()
    {
        BootAtTen();
        Frames(120);
        var camera = Camera3D.camera!;
        var corners = VipTruck.counDown!.RectTransform!.GetWorldCorners().Select(c => camera.WorldToScreenPoint(c)).ToList();
        // The button hangs in the 3D world, so its projected corners need not form an upright
        // rectangle. The smallest and largest coordinates give the upright box around them.
        var min = new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y));
        var max = new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y));
        Assert.True(min.X >= 0f && min.Y >= 0f && max.X <= Screen.Width && max.Y <= Screen.Height, $"the countdown {min}..{max} leaves the {Screen.Width}x{Screen.Height} window");
        // Brings the layout up to date before the corners of the buttons are read.
        Canvas.ForceUpdateCanvases();
        // Two boxes overlap only if they do so on both axes; corners 0 and 2 are opposite ones,
        // and boxes that merely touch do not count.
        var covering = UIMgr.Get<UIMain>()!.gameObject.GetComponentsInChildren<Selectable>()
            .Select(b => b.GameObject.RectTransform!.GetWorldCorners())
            .Where(b => b[0].X < max.X && min.X < b[2].X && b[0].Y < max.Y && min.Y < b[2].Y);
        Assert.Empty(covering);
    }

    /// <summary>
    /// Exactly one hour, 3,600 s, still counts as minutes and seconds and gives 60 and 00. Only
    /// above it does the form change: 5,400 s gives 01 and 30. Both parts are padded to two digits.
    /// </summary>
    public static TheoryData<int, string, string> Lefts => new()
    {
        { 90 * 60, "01", "30" },
        { 60 * 60, "60", "00" },
        { 59 * 60 + 59, "59", "59" },
        { 23 * 3600 + 5 * 60, "23", "05" },
    };

    [Theory]
    [MemberData(nameof(Lefts))]
    public void The_countdown_shows_hours_and_minutes_above_an_hour_else_minutes_and_seconds(int secondsLeft, string first, string second) =>
        Assert.Equal((first, second), VipTruck.CountdownParts(TimeSpan.FromSeconds(secondsLeft)));

    [Fact]
    public void Activating_early_only_tips_and_once_ready_the_panel_activates_for_good()
    {
        BootAtTen();
        VipTruck.OnClickBtn(null!);
        Assert.True(IsOpen(PathUI.UIVipTruck));
        Assert.True(At(PathUI.UIVipTruck + "/" + UIVipTruckPaths.activeText).ActiveInHierarchy);
        Assert.True(At(PathUI.UIVipTruck + "/" + UIVipTruckPaths.active).GetComponent<Image>()!.Material!.Desaturates);
        Assert.Equal(TextUtility.Format(LanguageMgr.GetById("Common_69"), "24", "00"), TextAt(PathUI.UIVipTruck + "/" + UIVipTruckPaths.countDownText));
        // The greyed button still takes the tap, but before the day is over it answers only with a
        // tip.
        Tap(PathUI.UIVipTruck + "/" + UIVipTruckPaths.active);
        Assert.Contains("Common_24", tips);
        Assert.False(DataMgr.data.isVipTruckActive);
        Tap(PathUI.UIVipTruck + "/" + UIVipTruckPaths.close);

        Wait(TimeSpan.FromHours(24));
        VipTruck.OnClickBtn(null!);
        Assert.Equal(LanguageMgr.GetById("Common_67"), TextAt(PathUI.UIVipTruck + "/" + UIVipTruckPaths.countDownText));
        Assert.Null(At(PathUI.UIVipTruck + "/" + UIVipTruckPaths.active).GetComponent<Image>()!.Material);
        Tap(PathUI.UIVipTruck + "/" + UIVipTruckPaths.active);

        Assert.True(DataMgr.data.isVipTruckActive);
        Assert.False(IsOpen(PathUI.UIVipTruck));
        // Once activated the truck is no longer ready to activate, so this turns false although
        // the day has passed.
        Assert.False(VipTruck.CanActive());
        Assert.Equal(1.5f, VipTruck.Addition);
        Frames(70);
        Assert.False(VipTruck.counDown!.ActiveSelf);

        // Opening the panel again must show the activated mark in place of the button.
        VipTruck.OnClickBtn(null!);
        Assert.False(At(PathUI.UIVipTruck + "/" + UIVipTruckPaths.active).ActiveSelf);
        Assert.True(At(PathUI.UIVipTruck + "/" + UIVipTruckPaths.activated).ActiveSelf);
        Assert.Equal("", TextAt(PathUI.UIVipTruck + "/" + UIVipTruckPaths.incomeNum));
    }

    [Fact]
    public void Two_more_lot_loads_leave_one_button_over_the_truck_and_keep_the_start()
    {
        BootAtTen();
        for (int i = 0; i < 2; i++)
        {
            clock.Advance(TimeSpan.FromHours(1));
            ObjectMgr.DefaultScene0(null);
            // Waits for the load to end, for at most 60 frames, so a load that hangs cannot stall
            // the test.
            for (int f = 0; f < 60 && SceneMgr.isLoading; f++) Frames(1);
        }
        Frames(70);

        // The argument true counts inactive objects too, so a hidden leftover from an earlier load
        // would be found.
        var buttons = ObjectMgr.RootWorldUI!.GetComponentsInChildren<Transform>(true).Count(t => t.GameObject.Name.StartsWith("VipTruckBtn"));
        Assert.Equal(1, buttons);
        // The anchor is looked up in the lot loaded last, so the button must have followed the new
        // truck point.
        var anchor = ObjectMgr.scene0!.Find(VipTruck.TruckPointName)!.Position;
        Assert.True(Vector3.Distance(anchor + VipTruck.worldUIOffset, VipTruck.truckBtn!.Transform.Position) < 1e-3f);
        Assert.Equal(new DateTime(2024, 6, 1, 10, 0, 0), DataMgr.data.VipTruckStartTime);
        // Two loads an hour apart leave 24 - 2 = 22 hours, which proves that the countdown was not
        // restarted.
        Assert.Equal(TextUtility.Format(LanguageMgr.GetById("Common_69"), "22", "00"), ButtonText);
    }

    [Fact]
    public void The_button_over_the_truck_is_drawn_only_in_the_lot()
    {
        BootAtTen();
        // Builds a fresh draw list on each call and counts the commands that come from below the
        // button. The count must first be above 0 in the lot, or the later 0 would prove nothing.
        int Drawn() => UiDrawList.Build().Commands.Count(c => c.Source?.Transform.IsChildOf(VipTruck.truckBtn!.Transform) == true);
        Assert.True(Drawn() > 0);

        ObjectMgr.DefaultScene3();
        for (int i = 0; i < 30 && SceneMgr.isLoading; i++) Frames(1);
        Frames(5);
        Assert.Equal(0, Drawn());
    }

    [Fact]
    public void A_tap_on_the_button_in_the_lot_opens_the_panel()
    {
        BootAtTen();
        var aim = Camera3D.camera!.WorldToScreenPoint(VipTruck.truckBtn!.Transform.Find("Canvas")!.Position);
        // Makes sure the aim lies within the width of the window, so that a failed tap is not just
        // a tap beside it.
        Assert.InRange(aim.X, 0f, Screen.Width);

        TapAt(new Vector2(aim.X, aim.Y));

        Assert.True(IsOpen(PathUI.UIVipTruck));
    }
}
