/*
 * Checks what the tutorial allows the rest of the game to do at each step of groups 1 and 5. The
 * tests walk through a group with Finish, which reports triggers directly to PlayerGuidanceMgr
 * instead of playing the step through input, and compare the query methods with the step on
 * screen. Because each query is asked at every step walked, a permission given too early or kept
 * too long fails as well.
 */
using Brimvale.Game.Tests.Support;
using Brimvale.Game.MainScreen;
namespace Brimvale.Game.Tests.MainScreen.Tutorial;

/// <summary>The answers the tutorial gives the rest of the game at each position of the appraisal and assembly groups.</summary>
public sealed class TutorialQueryTests : TutorialRunFixture
{
    /// <summary>Ends the step on screen by its own finish and waits for the next one, as its raiser would.</summary>
    private void Finish()
    {
        // The step is remembered first, because the calls below may already move the tutorial on.
        int step = Shown;
        var row = Data_PlayerGuidance.data[step];
        // The table writes "null" for a trigger without content, and the comparison expects an
        // empty string in its place.
        string content = row.FinishCondition == "null" ? "" : row.FinishCondition;
        // A mask step that waits for a button is ended only through OnFinishExecuteClickBtn;
        // reporting the click through CheckTrigger would leave it on screen.
        if (row.GuideType == GuidanceTypeEnum.BlackScreenFull && row.FinishTrigger == PlayerGuidanceMgr.GuidanceTriggerEnum.ClickBtn)
            PlayerGuidanceMgr.OnFinishExecuteClickBtn(content);
        else PlayerGuidanceMgr.CheckTrigger(row.FinishTrigger, content);
        Seconds(0.25f);
        // A step with a start trigger of its own stays hidden until that trigger is reported. A
        // start of None needs no report, and the group comparison keeps the last step from setting
        // off the following group.
        if (Data_PlayerGuidance.data.TryGetValue(step + 1, out var next) && next.Group == row.Group && next.StartTigger != PlayerGuidanceMgr.GuidanceTriggerEnum.None)
            PlayerGuidanceMgr.CheckTrigger(next.StartTigger, next.StartCondition == "null" ? "" : next.StartCondition);
        Seconds(0.05f);
    }

    private static ColliderTag Tag(string name, int id) => new() { tagName = name, tagId = id };

    [Fact]
    public void The_assembly_group_holds_the_strip_the_turn_and_the_washing_to_the_step_that_asks_for_them()
    {
        PrepareSave(StartLocal, p => p.finishedGuideGroupList.Add(1));
        Boot();
        Seconds(0.5f);
        TutorialSteps.StartGroup(5);
        WaitFor(48);
        Assert.True(PlayerGuidanceMgr.IsInGuideAppraise());
        Assert.True(PlayerGuidanceMgr.IsInGuidePackage());

        // The 20 rounds cover steps 48 to 67, so index 7 is step 55, the only one in which
        // painting need not wait.
        for (int index = 0; index < 20; index++)
        {
            int step = Shown;
            Assert.Equal(48 + index, step);
            Assert.Equal(index != 7, PlayerGuidanceMgr.IsWaitStartGuideAppraisePaint());
            Assert.Equal(step == 49 ? true : false, PlayerGuidanceMgr.IsSelectRightCar("car2016"));
            Assert.False(PlayerGuidanceMgr.IsSelectRightCar("car2001"));
            // At index 19, step 67, the part, turn and strip limits are already lifted although
            // the group is still running and guidance is still forced.
            bool free = index >= 19;
            Assert.Equal(free || step == 61, PlayerGuidanceMgr.GuidePackageSelectObj(Tag("dragPackage", 0)));
            Assert.Equal(free || step == 66, PlayerGuidanceMgr.GuidePackageSelectObj(Tag("dragPackage", 5)));
            Assert.Equal(free || step == 63, PlayerGuidanceMgr.CheckPackageCanRotate());
            Assert.Equal(free || step == 65, PlayerGuidanceMgr.CheckPackageCanDrag());
            Assert.Equal(step == 66, PlayerGuidanceMgr.IsWaitPackageEngineObj());
            Assert.True(PlayerGuidanceMgr.IsInForcedGuidance());
            Finish();
        }

        Assert.Equal(-1, PlayerGuidanceMgr.CurrentGroup);
        Assert.Contains(5, player.finishedGuideGroupList);
        Assert.False(PlayerGuidanceMgr.IsInForcedGuidance());
        Assert.False(PlayerGuidanceMgr.IsInGuideAppraise());
        Assert.True(PlayerGuidanceMgr.CheckPackageCanRotate() && PlayerGuidanceMgr.CheckPackageCanDrag());
        // Slot 3 was refused to no one in particular above but belongs to no step's request, so
        // picking it shows that the limit is gone for other slots too.
        Assert.True(PlayerGuidanceMgr.GuidePackageSelectObj(Tag("dragPackage", 3)));
        Assert.False(PlayerGuidanceMgr.IsWaitStartGuideAppraisePaint());
    }

    [Fact]
    public void In_group_1_washing_waits_for_step_12_and_only_car2001_can_be_picked_at_step_7()
    {
        Boot();
        for (int step = 1; step <= 12; step++)
        {
            WaitFor(step);
            Assert.Equal(step != 12, PlayerGuidanceMgr.IsWaitStartGuideAppraisePaint());
            Assert.Equal(step == 7, PlayerGuidanceMgr.IsSelectRightCar("car2001"));
            Assert.True(PlayerGuidanceMgr.IsInGuideAppraise());
            Assert.False(PlayerGuidanceMgr.IsInGuidePackage());
            // Step 12 is left unfinished, so the walk ends while washing is allowed.
            if (step < 12) Finish();
        }
    }

    [Fact]
    public void Step_65_ends_on_a_strip_position_of_0_6_or_more_and_a_mask_waiting_for_a_button_ignores_the_input_report()
    {
        PrepareSave(StartLocal, p => p.finishedGuideGroupList.Add(1));
        Boot();
        Seconds(0.5f);
        TutorialSteps.StartGroup(5);
        WaitFor(48);
        while (Shown != 65) Finish();
        // The condition is a minimum of 0.6: a position of 0.4 leaves step 65 on screen, and 0.61
        // moves on to step 66.
        PlayerGuidanceMgr.CheckTrigger(PlayerGuidanceMgr.GuidanceTriggerEnum.PackageTrigger, "anchor_0.4");
        Assert.Equal(65, Shown);
        PlayerGuidanceMgr.CheckTrigger(PlayerGuidanceMgr.GuidanceTriggerEnum.PackageTrigger, "anchor_0.61");
        Seconds(0.3f);
        Assert.Equal(66, Shown);

        // Without the stored player data the next boot is a new player's, which brings up step 1
        // of group 1.
        store.DeleteKey(SaveKeys.PlayerData);
        Restart();
        Boot();
        WaitFor(1);
        Finish();
        WaitFor(2);
        PlayerGuidanceMgr.CheckTrigger(PlayerGuidanceMgr.GuidanceTriggerEnum.ClickBtn, PathUI.UIMain + "/" + UIMainPaths.stage);
        Seconds(0.3f);
        Assert.Equal(2, Shown);
    }
}
