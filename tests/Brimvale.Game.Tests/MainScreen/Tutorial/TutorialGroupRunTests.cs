/*
 * Plays the tutorial groups from start to finish, driving the booted game with taps, drags and
 * washing. Each test prepares a save or starts as a new player, boots, brings about the event that
 * starts its group, and hands over to PlayThrough, which plays whatever step is shown until the
 * given last one. Steps that a tap cannot end are played by a callback. AssertGroupDone then
 * checks the state the group leaves, and the tests add the results of their own group. Group 6 is
 * the exception: its test checks that it does not start.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Brimvale.Game.Tests.Support;
using Brimvale.Game.MainScreen;

namespace Brimvale.Game.Tests.MainScreen.Tutorial;

/// <summary>Each tutorial group played from a new save through the real panels and input.</summary>
public sealed class TutorialGroupRunTests : TutorialRunFixture
{
    /// <summary>A bare record whose player has played these groups already: unlike a new game, it holds no starting parts.</summary>
    private void SaveHavingPlayed(params int[] groups) => PrepareSave(StartLocal, p => p.finishedGuideGroupList.AddRange(groups));

    /// <summary>Group 1 from its first step: the car on the right, its wheel washed, then every dialogue and tap.</summary>
    private void PlayGroup1() => PlayThrough(22, step =>
    {
        // Play would tap the middle of a control on the canvas, but step 7 needs a tap on a 3D car
        // and step 12 needs washing. The wash goes on until step 12 is no longer shown, however
        // much of the wheel has been covered.
        if (step == 7) TapCar("car2001");
        else if (step == 12) Wash(PaintObjectMgr.car!.wheel!, () => Shown != 12);
        else Play(step);
        Seconds(0.1f);
    });

    [Fact]
    public void Group_2_starts_when_the_washes_run_out_and_its_button_refills_them_through_the_advertisement()
    {
        // With group 1 recorded as played, the boot does not open on its first step and the stage
        // can be entered directly.
        SaveHavingPlayed(1);
        Boot();
        Seconds(0.5f);
        DataMgr.data.money = Data_Stage.data[0].CostNumber;
        UIStageHelper.GoToStartStageGame(0, Data_Stage.data[0].CostNumber);
        Seconds(1f);
        TapCar("car2001");
        Seconds(4f);
        // With a single wash left, the first one used brings the count to 0, which is the event
        // group 2 waits for.
        PaintObjectMgr.washNum = 1;
        Tap(PathUI.UIAppraisal + "/" + UIAppraisalPaths.body);
        Seconds(1.2f);
        // The condition also asks for a step on screen, because the count can reach 0 some frames
        // before step 23 is shown.
        Wash(PaintObjectMgr.car!.body, () => PaintObjectMgr.washNum == 0 && Shown != 0);
        Assert.Equal(0, PaintObjectMgr.washNum);

        WaitFor(23);
        PlayThrough(25);
        AssertGroupDone(2);

        // The last step's tap has opened the advertisement panel, but the washes come back only
        // after its own button is tapped and the advertisement has been watched.
        Assert.True(IsOpen(PathUI.Ad_WashTimes));
        Tap(PathUI.Ad_WashTimes + "/" + Ad_WashTimesPaths.btn_Ad);
        AdWatched();
        Assert.True(PaintObjectMgr.washNum > 0);
    }

    [Fact]
    public void Group_3_follows_the_level_4_claim_into_the_refit_and_fits_tire_5209_on_car_1003()
    {
        SaveOneClaimFromLevel4();
        Boot();
        ClaimLevel4();
        WaitFor(26);
        PlayThrough(43);

        AssertGroupDone(3);
        // The reported guide_id is the position within the group, counted from 1, not the step's
        // ID: step 26 reports "1" and step 43 reports "18". Comparing whole sequences also catches
        // a missing, repeated or misplaced report.
        Assert.Equal(Enumerable.Range(1, 18).Select(i => ("gt_guide", $"{{\"guide_id\":\"{i}\"}}")),
            hostActivity.events.Where(e => e.Name == "gt_guide"));
        AssertRefitFittedTire5209();
    }

    [Fact]
    public void A_new_player_plays_group_1_through_the_first_stage_and_assembly_then_group_5_on_the_second_stage_to_a_free_assembly()
    {
        Boot();
        WaitFor(1);
        PlayGroup1();

        AssertGroupDone(1);
        Assert.True(DataCarMgr.HasGetCarByCarId(1001));
        Assert.Equal(ObjectMgr.LotScene, SceneManager.ActiveScene);
        Assert.Equal(Enumerable.Range(1, 22).Select(i => ("gt_guide", $"{{\"guide_id\":\"{i}\"}}")),
            hostActivity.events.Where(e => e.Name == "gt_guide"));

        // A new game's own parts are all car 1002 lacks but its engine, which group 5 washes: the claim
        // completes the set, so the lot opens the new-car pop-up that step 59 points at.
        Assert.False(DataCarMgr.HasGetCarByCarId(1002));

        // Max tops the money up to the stage's cost without taking away anything earned in group
        // 1.
        DataMgr.data.money = Math.Max(DataMgr.data.money, Data_Stage.data[1].CostNumber);
        UIStageHelper.GoToStartStageGame(1, Data_Stage.data[1].CostNumber);
        WaitFor(48);
        // The callback handles the steps that need a 3D tap, washing, a fitted part, a turn or a
        // strip drag; the rest go to Play.
        PlayThrough(67, step =>
        {
            switch (step)
            {
                case 49: TapCar("car2016"); break;
                case 55: Wash(PaintObjectMgr.car!.engine!, () => Shown != 55); break;
                case 61: AssertHandRunsFromPartToItsPlace(0); FitPart(0); break;
                case 63:
                    // Each try is a single 60-pixel move to the left, followed by 0.7 seconds in
                    // which the step can end. The loop stops as soon as step 63 is gone, so no
                    // further drag reaches step 64.
                    for (int i = 0; i < 4 && Shown == 63; i++)
                    {
                        Drag(new Vector2(Screen.Width * 0.15f, Screen.Height * 0.72f), new Vector2(Screen.Width * 0.15f - 60f, Screen.Height * 0.72f), steps: 1);
                        Seconds(0.7f);
                    }
                    break;
                case 65:
                    var strip = CentreOf(At(PathUI.UIPackage + "/" + UIPackagePaths.scrollview));
                    // Each drag crosses 80% of the screen width, from 0.4 right of the strip's
                    // centre to 0.4 left of it, and is repeated only while step 65 is still shown.
                    for (int i = 0; i < 6 && Shown == 65; i++) Drag(strip + new Vector2(Screen.Width * 0.4f, 0f), strip - new Vector2(Screen.Width * 0.4f, 0f), steps: 12);
                    break;
                case 66: AssertHandRunsFromPartToItsPlace(5); FitPart(5); break;
                default: Play(step); break;
            }
            Seconds(0.2f);
            // The drag loops can run out of tries without failing, so the end of the step is
            // checked here for the special cases too.
            Assert.True(Shown != step, $"step {step} did not end");
        });

        AssertGroupDone(5);
        Assert.True(IsOpen(PathUI.UIPackage));
        Assert.True(PlayerGuidanceMgr.CheckPackageCanRotate());
        Assert.True(PlayerGuidanceMgr.CheckPackageCanDrag());
    }

    /// <summary>Over one pass the hand of a drag step comes by the strip part and by its place on the car, as drawn.</summary>
    private void AssertHandRunsFromPartToItsPlace(int slot)
    {
        var hand = At(PlayerGuidanceMgr.GuidancePanel + "/type3/fingerImg").Transform;
        var path = new List<Vector2>();
        // The hand is sampled once a frame for 2 seconds, which has to cover a whole pass of its
        // movement.
        for (float t = 0f; t < 2f; t += Frame)
        {
            // The hand lies on the UI canvas while the part and its place are seen by the 3D
            // camera, so all three are turned into screen points before distances are taken.
            path.Add(RectTransformUtility.WorldToScreenPoint(ObjectMgr.uiCanvas.EventCamera, hand.Position));
            Frames(1);
        }
        var part = OnScreen(PackageMgr.tags.Single(t => t.tagId == slot).GetComponent<BoxCollider>()!.Bounds.Center);
        var place = OnScreen(PaintObjectMgr.car!.packages[slot].Position);
        // Only the closest approach to each point counts, within 12 pixels; the order in which the
        // hand passes them is not checked.
        foreach (var (what, point) in new[] { ("the part", part), ("its place", place) })
            Assert.True(path.Min(p => Vector2.Distance(p, point)) < 12f, $"slot {slot}: the hand never comes near {what} at {point}; it runs {path[0]} to {path[^1]}");
    }

    [Fact]
    public void Group_4_walks_a_level_1_player_through_claiming_task_101_to_level_2()
    {
        PrepareSave(StartLocal, p =>
        {
            p.finishedGuideGroupList.Add(1);
            p.hadJoinStageIds.Add(3);
        });
        Boot();
        Seconds(0.5f);
        Tap(PathUI.UITop + "/" + UITopPaths.headBtn);
        WaitFor(44);
        // The skip button appears only after the step's DelayShow, so its rectangle is measured
        // after that wait.
        Seconds(Data_PlayerGuidance.data[44].DelayShow + 0.2f);
        var (skipMin, skipMax) = ScreenRect(At(PlayerGuidanceMgr.GuidancePanel + "/skipBtn"));
        // Two rectangles overlap when each begins before the other ends on both axes. Shared edges
        // do not count: a text ending at X 200 is clear of a button starting at 200.
        var covered = At("UITitle").GetComponentsInChildren<Text>().Where(t => t.GameObject.ActiveInHierarchy && t.Content.Length > 0)
            .Where(t => ScreenRect(t.GameObject) is var (a, b) && a.X < skipMax.X && skipMin.X < b.X && a.Y < skipMax.Y && skipMin.Y < b.Y)
            .Select(t => t.Content);
        Assert.True(!covered.Any(), $"the skip button covers {string.Join(", ", covered)}");
        PlayThrough(47);

        AssertGroupDone(4);
        Assert.Equal(2, player.titleLv);
        Assert.Contains(101, player.finishTitleTaskIds);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void Groups_7_to_9_say_their_word_on_their_own_panel(int group)
    {
        PrepareSave(StartLocal, p =>
        {
            p.finishedGuideGroupList.Add(1);
            Own(1001);
        });
        Boot();
        Seconds(0.5f);
        // Single throws unless the group has exactly one step, which is why the same ID serves
        // below as both the first and the last step.
        int first = Data_PlayerGuidance.data.Values.Single(r => r.Group == group).ID;
        switch (group)
        {
            case 7: Tap(PathUI.UIMain + "/" + UIMainPaths.task); break;
            case 8: UIBook_CarDetail.OpenUI(1001); break;
            default: (UIMgr.Open(PathUI.UICarInfo) as UICarInfo)!.Show(1001, 0); break;
        }
        WaitFor(first);
        PlayThrough(first);
        AssertGroupDone(group);
    }

    [Fact]
    public void Group_6_never_starts_at_any_title_level_of_play()
    {
        // Every other group that these tests play is marked as finished, so none of them can start
        // in place of group 6.
        SaveHavingPlayed(1, 2, 3, 4, 5, 7, 8, 9);
        Boot();
        // The level is raised while the game runs, and each value gets 0.3 seconds in which a
        // group could start.
        for (int level = 2; level <= 8; level++)
        {
            player.titleLv = level;
            Seconds(0.3f);
            Assert.Equal(-1, PlayerGuidanceMgr.CurrentGroup);
        }
        Assert.DoesNotContain(6, player.finishedGuideGroupList);
    }
}
