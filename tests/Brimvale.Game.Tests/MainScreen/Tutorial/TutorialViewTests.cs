/*
 * Runs the mask, dialogue and finger views of the tutorial panel inside a booted game. A test
 * boots, waits for a step and plays through it to reach the next, because the views are there to
 * inspect only once the tutorial is showing. From there it either lets time pass and taps like a
 * player, or hands a row straight to a view's ShowGuideInfo and reads the result from its
 * controls. Helpers count the dimming layers in the draw list and build mask rows that the table
 * lacks.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Brimvale.Game.MainScreen;

namespace Brimvale.Game.Tests.MainScreen.Tutorial;

/// <summary>The three views of the tutorial panel as the first lesson shows them on the main screen.</summary>
public sealed class TutorialViewTests : TutorialRunFixture
{
    /// <summary>
    /// Looked up at each use and not kept, so a test must have booted and reached a step before it
    /// reads this.
    /// </summary>
    private static UIPlayerGuidance Panel => UIMgr.Get<UIPlayerGuidance>()!;
    private static UIPlayerGuidanceType1Item MaskView => Panel.type1ItemScript;

    /// <summary>
    /// Brings the game to the first mask step, whose target is the main screen's stage button. The
    /// wait before PlayThrough matters, since step 1 can be played only once it is showing.
    /// </summary>
    private void AtStep2()
    {
        Boot();
        WaitFor(1);
        PlayThrough(1);
        WaitFor(2);
    }

    /// <summary>
    /// Builds a mask row for any control, with the same path as target and finish condition, as the
    /// table's own mask rows have. Id 900 lies outside the table's 1 to 78. A radius of 0 makes the
    /// view size the hole from the target.
    /// </summary>
    private static Data_PlayerGuidanceClass MaskOn(string path, float radius) => new()
    {
        ID = 900, GuideType = GuidanceTypeEnum.BlackScreenFull, LightTarget = path, FinishCondition = path,
        FinishTrigger = PlayerGuidanceMgr.GuidanceTriggerEnum.ClickBtn, Show3DRadius = radius, DesContent = "UIGuide_1",
    };

    [Fact]
    public void The_hole_closes_in_from_1000_to_its_radius_and_is_half_the_diagonal_without_one()
    {
        AtStep2();
        var mask = MaskView.maskImg!;
        MaskView.ShowGuideInfo(Data_PlayerGuidance.data[2]);
        Assert.Equal(1000f, mask.Silder);
        MaskView.UpdateAnim(0.25f);
        // The hole has 850 to go, from 1000 to 150, and 467.5 of that (55%) is done after 0.25 s.
        // At a steady rate 0.5 s would give 65, so the value has to stop at 150 and stay there
        // during the extra 0.1 s.
        Assert.Equal(532.5f, mask.Silder, 3);
        MaskView.UpdateAnim(0.25f);
        MaskView.UpdateAnim(0.1f);
        Assert.Equal(150f, mask.Silder);

        var target = At(PathUI.UIMain + "/" + UIMainPaths.stage).RectTransform!;
        var corners = target.GetWorldCorners();
        // Corners 0 and 2 are opposite each other. They are converted to the mask's own space
        // first, because the hole's radius and centre are in those units and not in world units.
        float diagonal = Vector3.Distance(MaskView.transform.InverseTransformPoint(corners[0]), MaskView.transform.InverseTransformPoint(corners[2]));
        MaskView.ShowGuideInfo(MaskOn(PathUI.UIMain + "/" + UIMainPaths.stage, 0f));
        for (int i = 0; i < 4; i++) MaskView.UpdateAnim(0.25f);
        Assert.Equal(diagonal / 2f, mask.Silder, 2);
        var centre = MaskView.transform.InverseTransformPoint((corners[0] + corners[2]) / 2f);
        Assert.Equal(new Vector2(centre.X, centre.Y), mask.Center);
    }

    [Theory]
    [InlineData(PathUI.UIMain + "/" + UIMainPaths.stage)]
    [InlineData(PathUI.UIMain + "/" + UIMainPaths.task)]
    [InlineData(PathUI.UIMain + "/" + UIMainPaths.setting)]
    [InlineData(PathUI.UIMain + "/" + UIMainPaths.book)]
    public void The_arrow_is_mirrored_by_the_targets_screen_quarter_and_the_words_sit_100_beyond_it(string path)
    {
        AtStep2();
        var centre = CentreOf(At(path));
        // The quarter is judged from the target's centre on the screen. A centre exactly on a
        // middle line counts as right or as high.
        bool left = centre.X < Screen.Width / 2f, low = centre.Y < Screen.Height / 2f;
        MaskView.ShowGuideInfo(MaskOn(path, 150f));

        var arrow = MaskView.arrowImg!.RectTransform!;
        Assert.Equal(new Vector3(left ? 1f : -1f, low ? -1f : 1f, 1f), arrow.LocalScale);
        // The arrow stands one radius from the hole's centre, towards the middle of the screen:
        // 150 above a low target, 150 below a high one.
        Assert.Equal(MaskView.maskImg!.Center.Y + (low ? 150f : -150f), arrow.AnchoredPosition.Y, 2);
        // The words are placed from a corner of the already mirrored arrow, not from the hole, so
        // a change to the arrow's size or scale moves them too.
        float corner = MaskView.transform.InverseTransformPoint(arrow.GetWorldCorners()[0]).Y;
        Assert.Equal(corner + (low ? 100f : -100f), MaskView.descRect!.AnchoredPosition.Y, 2);
        Assert.Equal(0f, MaskView.descRect.AnchoredPosition.X);
    }

    [Fact]
    public void A_tap_through_the_mask_reaches_only_the_target_and_ends_the_step_before_its_click()
    {
        AtStep2();
        // Lets the hole finish closing before the first tap.
        Seconds(0.6f);
        Tap(PathUI.UIMain + "/" + UIMainPaths.task);
        // A tap on another control must neither advance the tutorial nor get through to the panel
        // behind the mask.
        Assert.Equal(2, Shown);
        Assert.False(IsOpen(PathUI.UITaskSystemPanel));

        Tap(PathUI.UIMain + "/" + UIMainPaths.stage);
        Seconds(1f);
        Assert.True(IsOpen(PathUI.UIStage));
        Assert.Equal(0, UIStage.stageId);
        WaitFor(3);
    }

    [Fact]
    public void A_delayed_dialogue_swallows_taps_then_types_its_words_in_two_seconds_and_a_tap_on_them_shows_all()
    {
        Boot();
        WaitFor(1);
        var view = Panel.type2ItemScript;
        // During the delay the dialogue's mask is almost clear and its words are hidden, yet it
        // must already catch the tap that follows.
        Assert.Equal(0.04f, view.maskImg!.Color.A, 3);
        Assert.False(view.descRect!.GameObject.ActiveSelf);
        Tap(PathUI.UIMain + "/" + UIMainPaths.task);
        Assert.False(IsOpen(PathUI.UITaskSystemPanel));
        Assert.Equal(1, Shown);

        Seconds(1.5f);
        Assert.Equal(0.4f, view.maskImg.Color.A, 3);
        string whole = LanguageMgr.GetById("UIGuide_0");
        Seconds(1f);
        // One second into the typing some of the text, but not all, must be showing, and the next
        // check makes sure that it is the beginning of the text.
        Assert.InRange(view.descTxt!.Content.Length, 1, whole.Length - 1);
        Assert.StartsWith(view.descTxt.Content, whole);
        // This tap only completes the words. The step must stay on 1, so a player who hurries the
        // typing does not skip the dialogue.
        Tap(PathUI.UIPlayerGuidance + "/" + UIPlayerGuidancePaths.type2ShowDescBtn);
        Assert.Equal(whole, view.descTxt.Content);
        Assert.Equal(1, Shown);
        Assert.Equal(LanguageMgr.GetById("602"), view.name!.Content);
    }

    /// <summary>
    /// Per point of a grid over the screen, how many of the tutorial's full-screen layers draw over it. Each
    /// layer blends over every pixel it covers, which a software renderer pays for pixel by pixel.
    /// </summary>
    private static int[] DimmingLayersOverScreen()
    {
        // A point on a triangle's edge counts as outside, so no sample should fall on the seam of
        // a screen-sized quad. With 54 by 96 cell centres none lies on a screen diagonal: that
        // would need 16(2c + 1) = 9(2r + 1), an even number equal to an odd one.
        const int columns = 54, rows = 96;
        var layers = new int[columns * rows];
        var screen = new Rect(0f, 0f, Screen.Width, Screen.Height);
        foreach (var dim in UiDrawList.Build().Commands.OfType<UiMeshCommand>())
        {
            if (dim.Color.A8 == 0 || dim.Source == null || !UnderPanel(dim.Source.Transform, PathUI.UIPlayerGuidance)) continue;
            // Leaves out words, arrows and buttons, which are smaller than the screen.
            if (dim.Bounds.Width < screen.Width || dim.Bounds.Height < screen.Height) continue;
            for (int i = 0; i < layers.Length; i++)
            {
                // Takes the centre of a cell: index 55 is column 1, row 1, so the point is at
                // 1.5/54 of the width and 1.5/96 of the height.
                var p = new Vector2((i % columns + 0.5f) * screen.Width / columns, (i / columns + 0.5f) * screen.Height / rows);
                // Tests the triangles and not the bounds, so a hole cut in a full-screen mesh
                // counts as undimmed. Overlapping triangles of one mesh count once each.
                for (int t = 0; t + 2 < dim.Indices.Length; t += 3)
                    if (Inside(p, dim.Vertices[dim.Indices[t]].Position, dim.Vertices[dim.Indices[t + 1]].Position, dim.Vertices[dim.Indices[t + 2]].Position))
                        layers[i]++;
            }
        }
        return layers;
    }

    /// <summary>
    /// Climbs from the node itself to the root, so the panel's own object counts as under the
    /// panel.
    /// </summary>
    private static bool UnderPanel(Transform node, string panel)
    {
        for (var t = node; t != null; t = t.Parent) if (t.GameObject.Name == panel) return true;
        return false;
    }

    /// <summary>
    /// The point is inside when it lies on the same side of all three edges, whichever way the
    /// triangle winds. For (0,0), (4,0), (0,4) and the point (1,1) the products are 4, 8 and 4, so
    /// it is inside.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Cross(Vector2 u, Vector2 w) => u.X * w.Y - u.Y * w.X;
        float d1 = Cross(b - a, p - a), d2 = Cross(c - b, p - b), d3 = Cross(a - c, p - c);
        return (d1 > 0 && d2 > 0 && d3 > 0) || (d1 < 0 && d2 < 0 && d3 < 0);
    }

    [Fact]
    public void The_dialogue_and_the_mask_each_dim_the_screen_once_over()
    {
        Boot();
        WaitFor(1);
        Seconds(1.5f);
        var dialogue = DimmingLayersOverScreen();
        // The dialogue has no hole, so a point with no layer fails just as one with two does.
        Assert.True(dialogue.All(n => n == 1), $"the dialogue dims points {dialogue.Min()} to {dialogue.Max()} times");

        PlayThrough(1);
        WaitFor(2);
        Seconds(0.6f);
        var mask = DimmingLayersOverScreen();
        Assert.True(mask.Max() == 1, $"the mask dims a point {mask.Max()} times");
        Assert.InRange(mask.Count(n => n == 1) / (float)mask.Length, 0.9f, 1f);   // all but the hole round the target
    }

    [Theory]
    [InlineData(LanguageType.English)]
    [InlineData(LanguageType.ChineseSimplified)]
    [InlineData(LanguageType.ChineseTraditional)]
    public void Every_dialogue_of_the_tutorial_shows_all_its_lines_in_its_box(LanguageType language)
    {
        Boot();
        WaitFor(1);
        var view = Panel.type2ItemScript;
        // The language is shared by the whole game, which is why the finally block puts English
        // back even when a check fails.
        LanguageMgr.ChangeLanguage(language);
        try
        {
            foreach (var step in Data_PlayerGuidance.data.Values.Where(s => s.GuideType == GuidanceTypeEnum.DialogueFull && s.DesContent.Length > 0))
            {
                view.ShowGuideInfo(new Data_PlayerGuidanceClass { ID = step.ID, GuideType = GuidanceTypeEnum.DialogueFull, DesContent = step.DesContent });
                // Must come before the layout is read: a text still being typed would have fewer
                // lines and could hide an overrun.
                view.StopAnim();
                var words = view.descTxt!;
                var lines = words.CurrentLayout.Lines;
                var last = lines[^1];
                // The bottom of the last line may pass the box by half a unit at most, which
                // allows for rounding.
                Assert.True(last.Top + last.Height <= words.RectTransform!.Rect.Height + 0.5f,
                    $"{step.DesContent}: {lines.Count} lines at size {words.FontSize} overrun the box");
                Assert.InRange(words.FontSize, UIPlayerGuidanceType2Item.SmallestWordsFontSize, 38);
            }
        }
        finally
        {
            LanguageMgr.ChangeLanguage(LanguageType.English);
        }
    }

    [Fact]
    public void The_tip_over_the_new_cars_confirm_leaves_the_cars_name_in_sight()
    {
        Boot();
        WaitFor(1);
        // Steps 7 and 12 need gestures of their own, a tap on the car model and a wash of the
        // wheel that goes on until the step changes. The other steps use the standard play.
        PlayThrough(20, step =>
        {
            if (step == 7) TapCar("car2001");
            else if (step == 12) Wash(PaintObjectMgr.car!.wheel!, () => Shown != 12);
            else Play(step);
            Seconds(0.1f);
        });
        WaitFor(21);
        Seconds(0.6f);
        var (boxMin, boxMax) = ScreenRect(MaskView.descRect!.GameObject);
        foreach (var path in new[] { PathUI.UIPackageSuccess + "/" + UIPackageSuccessPaths.carName, PathUI.UIPackageSuccess + "/" + UIPackageSuccessPaths.close })
        {
            var (min, max) = ScreenRect(At(path));
            // Two boxes overlap only if they do so on both axes. The comparisons are strict, so
            // boxes that merely touch pass.
            Assert.False(boxMin.X < max.X && min.X < boxMax.X && boxMin.Y < max.Y && min.Y < boxMax.Y, $"the tip covers {path}");
        }
    }

    [Fact]
    public void The_finger_loops_along_its_path_with_its_arrow_turned_along_it_and_step_63_shows_the_bent_arrow()
    {
        AtStep2();
        var view = Panel.type3ItemScript;
        view.ShowGuideInfo(Data_PlayerGuidance.data[61]);
        var finger = view.fingerImg!.Transform;
        Assert.Equal(new Vector3(-240f, -821f, 0f), finger.LocalPosition);
        // The path goes 305 across and 593 up, about 62.8 degrees. The arrow points up when
        // unturned, so 90 comes off and leaves about -27.2.
        float angle = MathF.Atan2(593f, 305f) * 180f / MathF.PI - 90f;
        Assert.Equal(angle, UIPlayerGuidanceType3Item.ArrowAngle(new Vector3(-240f, -821f, 0f), new Vector3(65f, -228f, 0f)), 3);
        // The transform gives its angle as a positive number, so -27.2 is read back as about
        // 332.8.
        Assert.Equal(angle + 360f, view.arrowImg!.Transform.LocalEulerAngles.Z, 1);
        Seconds(1f);
        // Halfway after one second, so a pass takes about two. The tolerance of 2 covers the
        // rounding and the length of a frame.
        Assert.Equal(new Vector3(MathF.Round(-240f + 305f / 2f), MathF.Round(-821f + 593f / 2f), 0f), finger.LocalPosition, new Near(2f));
        Seconds(1.5f);
        // After 2.5 s a finger that did not loop would rest at the path's end, at y -228. Half a
        // second into a second pass it is still well below -500.
        Assert.True(finger.LocalPosition.Y < -500f, "the finger went back to the start for the next pass");

        // Shown straight over step 61 without a Hide between, so the view itself has to swap the
        // finger for the bent arrow.
        view.ShowGuideInfo(Data_PlayerGuidance.data[63]);
        Assert.False(view.fingerImg.GameObject.ActiveSelf);
        Assert.True(view.arrow4Node!.ActiveSelf);
        view.Hide();
        Assert.False(view.gameObject.ActiveSelf);
    }

    [Fact]
    public void A_step_whose_control_shows_late_still_finds_it_after_misses_on_an_earlier_step()
    {
        Boot();
        WaitFor(1);
        var stage = At(PathUI.UIMain + "/" + UIMainPaths.stage);
        // Hidden before step 1 ends, so that the first lookups for step 2 already miss.
        stage.SetActive(false);
        PlayThrough(1);
        WaitFor(2);
        Seconds(0.5f);   // thirty lookups of a missing control
        Assert.Equal(2, Shown);
        stage.SetActive(true);
        Seconds(0.6f);
        Tap(PathUI.UIMain + "/" + UIMainPaths.stage);
        WaitFor(3);
        // Plays on to another step to show that the misses of step 2 do not count against a later
        // one.
        PlayThrough(3);
        WaitFor(4);
        Seconds(0.6f);
        Assert.Equal(4, Shown);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_row_without_the_car_of_step_7_ends_group_1_after_a_few_seconds_instead_of_holding_the_player()
    {
        Boot();
        WaitFor(1);
        PlayThrough(6);
        // The car is looked up by name, so it has to be renamed before step 7 starts searching for
        // it.
        PaintObjectMgr.cars.Single(c => c.gameObject.Name == "car2001").gameObject.Name = "car2099";
        WaitFor(7);
        Seconds(UIPlayerGuidanceType1Item.MissingTargetSeconds + 0.5f);

        // Giving up must leave nothing half done: no group is running, group 1 is recorded as
        // finished, the log names the step, and the camera obeys the player again.
        Assert.Equal(-1, PlayerGuidanceMgr.CurrentGroup);
        Assert.Contains(1, player.finishedGuideGroupList);
        Assert.Contains(Errors, e => e.Contains("configRow=7", StringComparison.Ordinal));
        Assert.True(Camera3D.Instance.InControl);
    }

    private sealed class Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Nearness is not passed on from one pair to the next, so no finer hash could agree with
        /// Equals. One constant keeps equal vectors on equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
