/*
 * Plays the assembly of car 1001 from the full strip to the finished car in the lot. Input arrives
 * as pointer presses, swipes and taps, and simulated time runs through Seconds and Frames, so the
 * waits in a test are part of what it checks. View numbers run from 0 to 3, a left swipe adding
 * one, and a part can be dropped only in a view that suits it. Results are read from the static
 * managers, the open panels and the triggers and tips the fixture records.
 */
using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Tests.Garage;

/// <summary>Car 1001 assembled through the pointer: turns, picks, drops, the order rule, completion, the automatic run and leaving early.</summary>
public sealed class AssemblyTests : GarageFixture
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each starts with the garage freshly
    /// entered and seven parts on the strip.
    /// </summary>
    public AssemblyTests() => EnterAssembly(1001);

    [Fact]
    public void The_garage_shows_the_stripped_car_with_a_full_strip_and_the_panel_counting_seven()
    {
        Assert.Equal(Enumerable.Range(0, 7), PackageMgr.tags.Select(t => t.tagId));
        Assert.False(Car.body.GameObject.ActiveSelf);
        Assert.All(Car.wheel!, w => Assert.False(w.GameObject.ActiveSelf));
        var panel = UIMgr.Get<UIPackage>()!;
        Assert.Equal(4, panel.itemsPackagePart.Count);
        Assert.EndsWith("(7/7)", panel.partNum!.Content);
        // Full strip: places at −0.55, −0.1, 0.35, 0.8, then the seat 1.45, the engine 2.1 (raised), the body 2.95 (lowered).
        var xs = PackageMgr.tags.Select(t => t.Transform.LocalPosition.X).ToArray();
        Assert.Equal(new[] { -0.55f, -0.1f, 0.35f, 0.8f, 1.45f, 2.1f, 2.95f }, xs.Select(x => MathF.Round(x, 2)));
        // The scroll limit mirrors the x of the last part, the body at 2.95.
        Assert.Equal(-2.95f, PackageMgr.anchorMaxLimitWorldPos.X, 3);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Every_part_tile_keeps_its_silhouette_inside_it()
    {
        var rows = UIMgr.Get<UIPackage>()!.itemsPackagePart;
        Assert.All(rows, row =>
        {
            var tile = ((Brimvale.Engine.UI.RectTransform)row.transform).Rect;
            var icon = row.icon!.RectTransform!.SizeDelta;
            Assert.True(icon.X <= tile.Width && icon.Y <= tile.Height, $"{icon} in a {tile.Width}x{tile.Height} tile");
        });
    }

    [Fact]
    public void Parts_fitted_together_float_up_as_notes_one_below_the_other()
    {
        var panel = UIMgr.Get<UIPackage>()!;
        // Both calls come in the same frame, which is the case where the notes could cover each
        // other.
        panel.TipPackage(panel.parts[^1]);
        panel.TipPackage(panel.parts[^2]);
        Seconds(0.5f);

        // The notes are direct children of the panel and are known by their name prefix; child
        // order gives the order in which they were added.
        var notes = panel.transform.Cast<Transform>().Where(t => t.GameObject.Name.StartsWith(PathUI.ItemPackageSingle, StringComparison.Ordinal)).ToList();
        Assert.Equal(2, notes.Count);
        float gap = notes[0].LocalPosition.Y - notes[1].LocalPosition.Y;
        // Each note is 120 units tall: the later one rides below the first, clear of it, both still rising.
        Assert.True(gap >= 120f, $"notes {gap} apart");
        // The second note has already climbed above the offset of one stack step.
        Assert.True(notes[1].LocalPosition.Y > -ItemPackageSingle.StackSpacing);
    }

    [Fact]
    public void The_auto_assemble_button_lies_whole_in_the_round_hole_the_tutorial_opens_over_it()
    {
        // Single also fails when no tutorial step, or more than one, points at this button.
        var step = Data_PlayerGuidance.data.Values.Single(s => s.LightTarget == PathUI.UIPackage + "/" + UIPackagePaths.ad);
        var button = At(PathUI.UIPackage + "/" + UIPackagePaths.ad).RectTransform!.Rect.Size;
        // Half the diagonal is the distance from the centre to a corner, so a button of 60 x 80
        // would need a radius of at least 50.
        Assert.True(button.Length() / 2f <= step.Show3DRadius, $"a {button} button in a hole of radius {step.Show3DRadius}");
    }

    /// <summary>
    /// A swipe counts from 25 pixels on. Left adds one to the view and right takes one away, both
    /// modulo 4, so right from 0 gives 3. The trigger carries the new view's angle, 3 × 90 = 270.
    /// </summary>
    public static TheoryData<string, float[], int, string[]> Turns => new()
    {
        // case, swipe dx per press (pixels between two frames), view after, triggers raised
        { "24 px is not a swipe", new[] { -24f }, 0, Array.Empty<string>() },
        { "25 px turns left", new[] { -25f }, 1, new[] { "rotation_90" } },
        { "right from view 0", new[] { 60f }, 3, new[] { "rotation_270" } },
        { "four lefts come round", new[] { -60f, -60f, -60f, -60f }, 0, new[] { "rotation_90", "rotation_180", "rotation_270", "rotation_0" } },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_quick_swipe_over_empty_space_turns_the_car_a_quarter(string _, float[] swipes, int view, string[] triggers)
    {
        foreach (float dx in swipes)
        {
            Swipe(EmptySpace, dx);
            // Lets the quarter turn finish before the next swipe starts.
            Seconds(0.6f);
        }
        Assert.Equal(view, PaintObjectMgr.trueIndex);
        // The whole list is compared, so an extra or repeated trigger fails as well.
        Assert.Equal(triggers, packageTriggers);
        float shown = UIMgr.Get<UIPackage>()!.dirIma!.Transform.LocalEulerAngles.Z;
        // Brings the difference into 0 to 360 before comparing, since the engine may report an
        // equal angle a full turn apart: 270 against -90 gives 360, which becomes 0.
        Assert.Equal(0f, ((shown - UIPackage.ArrowAngle(view)) % 360f + 360f) % 360f, 0);
    }

    [Fact]
    public void Holding_the_finger_down_and_swiping_again_makes_one_turn_only()
    {
        input.PointerDown(EmptySpace);
        Frames(1);
        input.PointerMove(EmptySpace + new Vector2(-40f, 0f));
        Frames(1);
        Seconds(0.7f);
        // Another 40 pixels to the left after the first turn has ended. The distance would be
        // enough, but the finger was not lifted in between.
        input.PointerMove(EmptySpace + new Vector2(-80f, 0f));
        Frames(1);
        input.PointerUp();
        Frames(1);
        Assert.Equal(1, PaintObjectMgr.trueIndex);

        // A new press turns again, so the block ends with the release.
        TurnLeft();
        Assert.Equal(2, PaintObjectMgr.trueIndex);
    }

    [Fact]
    public void A_press_on_the_floor_behind_the_strip_neither_turns_nor_picks()
    {
        var between = new Vector2(Brimvale.Engine.Screen.Width * 0.5f, 20f);
        // The same 60 pixels turn the car when swiped over empty space, so it is the place that
        // prevents the turn here.
        Swipe(between, -60f);
        Seconds(0.6f);
        Assert.Equal(0, PaintObjectMgr.trueIndex);
        Assert.Null(PaintObjectMgr.dragObj);
    }

    [Fact]
    public void The_body_waits_for_every_other_part_and_the_car_is_owned_once_after_the_last_drop()
    {
        // The body is dropped exactly on its place, so only the order rule can send it back to the
        // strip.
        PickAndDropAt(6, Screen(Car.packages[6].Position));
        Assert.Contains(tips, t => t == LanguageMgr.GetById("Common_15"));
        Assert.Equal(7, PackageMgr.tags.Count);

        // Both wheels of this side and the seat fit in view 0, before the first turn.
        Fit(0);
        Fit(1);
        Fit(4);
        TurnLeft();              // view 1: the third wheel and the engine
        Fit(2);
        Fit(5);
        TurnLeft();
        TurnLeft();              // view 3: the fourth wheel
        Fit(3);
        // The list keeps the order of fitting, not the order of slots.
        Assert.Equal(new[] { 0, 1, 4, 2, 5, 3 }, PaintObjectMgr.partsOk);
        Assert.Contains("dragPackage_5", packageTriggers);
        // A fourth left swipe leads from view 3 round to 0.
        TurnLeft();              // back to view 0 for the body
        Fit(6);

        Assert.Single(DataMgr.data.cars);
        Assert.Equal(2001, DataMgr.data.cars[0][0].partId);
        Assert.False(IsOpen(PathUI.UIPackage));
        Assert.True(IsOpen(PathUI.UIPackageSuccess));
        Assert.True(Car.body.GameObject.ActiveSelf);
        Assert.Empty(PackageMgr.tags);
        // With the strip empty the scroll limit falls back to zero.
        Assert.Equal(0f, PackageMgr.anchorMaxLimitWorldPos.X);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The hint follows the shorter way to view 0: from view 3 one left swipe, from view 1 one
    /// right swipe. View 2 is two swipes away on either side, and left is chosen.
    /// </summary>
    public static TheoryData<int, int, bool> WrongViews => new()
    {
        // turns to the left before the drop, slot, hint points left
        { 2, 4, true },    // view 2, the seat of view 0
        { 3, 4, true },    // view 3, the seat of view 0
        { 1, 4, false },   // view 1, the seat of view 0
    };

    [Theory]
    [MemberData(nameof(WrongViews))]
    public void A_part_dropped_in_a_wrong_view_returns_with_the_tip_and_the_shorter_swipe_hint(int turns, int slot, bool left)
    {
        for (int i = 0; i < turns; i++) TurnLeft();
        // The drop point is the seat's own position on the screen, so the view is the only thing
        // wrong with it.
        PickAndDropAt(slot, Screen(Car.packages[slot].Position));
        Assert.Contains(tips, t => t == LanguageMgr.GetById("Common_112"));
        var panel = UIMgr.Get<UIPackage>()!;
        Assert.Equal(left, panel.tipLeft!.GameObject.ActiveSelf);
        Assert.Equal(!left, panel.tipRight!.GameObject.ActiveSelf);
        Assert.Equal(7, PackageMgr.tags.Count);
    }

    [Fact]
    public void A_wheel_of_view_0_fits_from_the_opposite_side()
    {
        // Two left turns lead to view 2, opposite the wheel's own view. The seat of view 0 is
        // refused from there, so a wheel is treated differently.
        TurnLeft();
        TurnLeft();
        Fit(0);
        Assert.Equal(new[] { 0 }, PaintObjectMgr.partsOk);
        Assert.Empty(tips);
    }

    [Fact]
    public void A_drop_far_from_its_place_in_the_right_view_returns_without_a_tip()
    {
        // Here the view is right and only the distance is wrong, so the part returns without an
        // explanation.
        PickAndDropAt(4, EmptySpace);
        Assert.Empty(PaintObjectMgr.partsOk);
        Assert.Empty(tips);
        Assert.Equal(7, PackageMgr.tags.Count);
    }

    [Fact]
    public void The_automatic_run_lands_every_part_between_half_a_second_and_1_1_s_and_opens_the_success_panel_2_s_later()
    {
        Tap(PathUI.UIPackage + "/" + UIPackagePaths.ad);
        Seconds(0.45f);
        // At 0.45 s nothing has landed; the checks that follow stand at 0.65 s and 1.15 s after
        // the tap.
        Assert.Equal(7, PackageMgr.tags.Count);
        Seconds(0.2f);
        Assert.True(PackageMgr.tags.Count < 7);
        Seconds(0.5f);
        Assert.Empty(PackageMgr.tags);
        // The car is owned as soon as the last part lands, while the success panel is still
        // closed.
        Assert.Single(DataMgr.data.cars);
        Assert.False(IsOpen(PathUI.UIPackage));
        Assert.False(IsOpen(PathUI.UIPackageSuccess));
        Seconds(2f);
        Assert.True(IsOpen(PathUI.UIPackageSuccess));
        // Opening the panel must not add the car a second time.
        Assert.Single(DataMgr.data.cars);
        // Parts landed by the automatic run are not entered here; the list holds those fitted by
        // hand.
        Assert.Empty(PaintObjectMgr.partsOk);
        Assert.Equal(1, store.GetInt(UIPackage.AutoPackageKey, 0));
    }

    [Fact]
    public void Closing_during_the_automatic_run_lands_nothing_and_a_second_assembly_starts_clean()
    {
        Tap(PathUI.UIPackage + "/" + UIPackagePaths.ad);
        // The run is in progress at this moment, with parts still in the air.
        Seconds(0.55f);
        Tap(PathUI.UIPackage + "/" + UIPackagePaths.close);
        RunUntilLoaded();
        // Waits beyond the time at which the run would have finished and opened its panel, so a
        // callback that survived the close would show.
        Seconds(3f);
        Assert.Empty(DataMgr.data.cars);
        Assert.False(IsOpen(PathUI.UIPackageSuccess));
        Assert.True(IsOpen("UIMain"));

        ObjectMgr.DefaultScene2_Package();
        RunUntilLoaded();
        Frames(2);
        Assert.Equal(7, PackageMgr.tags.Count);
        // Seven children and not more: nothing from the abandoned assembly is left on the strip,
        // and one car stands at its place.
        Assert.Equal(7, PackageMgr.anchor!.ChildCount);
        Assert.Equal(1, ObjectMgr.packagePos!.ChildCount);
    }

    [Fact]
    public void The_success_panel_lights_the_marks_of_the_cars_stars_and_its_close_drives_the_car_out_to_the_lot()
    {
        Tap(PathUI.UIPackage + "/" + UIPackagePaths.ad);
        Seconds(3.5f);
        var panel = UIMgr.Get<UIPackageSuccess>()!;
        var marks = Enumerable.Range(0, panel.gridStar!.ChildCount).Select(i => panel.gridStar.GetChild(i)).Where(m => m.GameObject.ActiveSelf).ToList();
        Assert.Equal(4, marks.Count);
        int star = Checking.CarStar(DataMgr.data.cars[0]);
        // Mark i is lit when i is at most the star, so star 0 lights one mark and star 3 all four.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i <= star), marks.Select(StarMarks.IsLit));
        Assert.Equal(Checking.CarPrice(DataMgr.data.cars[0]).ToString(), panel.carPrice!.Content);

        Tap(PathUI.UIPackageSuccess + "/" + UIPackageSuccessPaths.close);
        // Gives the car time to drive out before the change to the lot is awaited.
        Seconds(4f);
        RunUntilLoaded();
        Assert.Null(PaintObjectMgr.car);
        Assert.True(IsOpen("UIMain"));
        Assert.Contains(ObjectMgr.LotScene, builtScenes);
    }

    [Fact]
    public void A_part_in_flight_is_not_flown_again_by_the_automatic_run_and_the_car_completes_once()
    {
        PickAndDropAt(0, Screen(Car.packages[0].Position));
        // Tapped straight after the drop, while the wheel is still on its way to the car.
        Tap(PathUI.UIPackage + "/" + UIPackagePaths.ad);
        Seconds(3.5f);
        Assert.Single(DataMgr.data.cars);
        // Seven parts are counted for seven slots; flying the wheel a second time would make it
        // eight.
        Assert.Equal(7, UIMgr.Get<UIPackage>()!.num);
        // Only the wheel dropped by hand is listed, although the automatic run fitted the other
        // six.
        Assert.Equal(new[] { 0 }, PaintObjectMgr.partsOk);
        Assert.True(IsOpen(PathUI.UIPackageSuccess));
        Assert.Empty(Errors);
    }
}
