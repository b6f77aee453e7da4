/*
 * Breaks into a running or waiting tutorial and checks what survives. A restart in mid-group, a
 * quit after a reward, the skip button, the back key and the offline income offer each get a test.
 * Restart followed by Boot stands for a new process reading the same save, so whatever is asserted
 * afterwards must come from saved data.
 */
using Brimvale.Engine;
using Brimvale.Game.MainScreen;

namespace Brimvale.Game.Tests.MainScreen.Tutorial;

/// <summary>What breaks into a running tutorial: a restart, the skip button, the back key, the offline income.</summary>
public sealed class TutorialInterruptionTests : TutorialRunFixture
{
    [Fact]
    public void A_restart_in_the_middle_of_group_1_plays_it_again_from_step_1()
    {
        Boot();
        WaitFor(1);
        PlayThrough(3);
        WaitFor(4);

        // Nothing is finished at step 4, so the save holds no trace of group 1 and the next boot
        // begins it anew.
        Restart();
        Boot();
        WaitFor(1);
        Assert.DoesNotContain(1, player.finishedGuideGroupList);
    }

    [Fact]
    public void A_quit_at_the_level_4_celebration_plays_the_refit_walkthrough_after_the_restart_and_pays_the_level_once()
    {
        SaveOneClaimFromLevel4();
        Boot();
        ClaimLevel4();
        WaitFor(26);
        Play(26);
        WaitFor(27);
        // Both values are read after the claim has paid out, so the comparison at the end shows
        // that the restart did not pay the level again.
        long diamonds = player.diamond;
        Assert.Equal(1, DataCarMgr.GetOwnPartCount(5209));

        host.Quit();
        Restart();
        Boot();
        // No particular first step is demanded after the restart; PlayThrough takes up whichever
        // step appears and goes on to 43.
        PlayThrough(43);

        AssertGroupDone(3);
        AssertRefitFittedTire5209();
        Assert.Equal(diamonds, player.diamond);
        // The count falls from 1 to 0 because the part now sits on car 1003 instead of in stock.
        Assert.Equal(0, DataCarMgr.GetOwnPartCount(5209));
    }

    [Fact]
    public void The_skip_button_ends_the_group_as_played_and_reports_the_position_it_left()
    {
        PrepareSave(StartLocal, p => p.finishedGuideGroupList.Add(1));
        Boot();
        Seconds(0.5f);
        Tap(PathUI.UIMain + "/" + UIMainPaths.task);
        WaitFor(76);
        Seconds(0.1f);

        Tap(PathUI.UIPlayerGuidance + "/" + UIPlayerGuidancePaths.skipBtn);

        AssertGroupDone(7);
        // The report carries the position within group 7, which is 1, and not the step ID 76.
        Assert.Equal(("gt_guide", "{\"guide_id\":\"1\"}"), hostActivity.events.Last());
    }

    [Fact]
    public void Back_does_nothing_and_close_all_keeps_the_tutorial_panel_while_a_step_is_shown()
    {
        Boot();
        WaitFor(1);

        PressBack();
        Assert.Equal(1, Shown);
        UIMgr.CloseAll();

        Assert.True(UIMgr.CheckUIIsOpen(PlayerGuidanceMgr.GuidancePanel));
        Assert.Equal(1, Shown);
        // The expected log text says that the guidance panel must not be closed during guidance.
        Assert.Contains(logs, l => l.Text == "引导中，别关闭引导界面");
    }

    [Fact]
    public void The_offline_income_at_start_holds_the_triggers_until_it_closes_and_then_no_title_level_is_offered()
    {
        // Level 4 with group 3 to come: without the offer the start check would start it.
        PrepareSave(StartLocal.AddHours(-1), p =>
        {
            // The save is an hour old and has an open parking area with a car, which gives the
            // boot offline income to offer.
            p.finishedGuideGroupList.Add(1);
            p.parkingAreas.Add(new ParkingAreaData { areaID = 1, isOpen = true, areaLevel = 1, openParkingIDs = { 1 } });
            p.ownParkings.Add(ParkingData.Create(1, 1));
            Own(1001);
            while (p.titleLv < 4) p.titleLv++;
        });
        // Raising the level while writing the save told the tutorial; a fresh process has heard nothing.
        Restart();
        Boot();
        Seconds(1f);
        Assert.True(IsOpen("Ad_OfflineIncome"));
        // Triggers raised under the offer are kept in a list instead of starting a step.
        Assert.Contains(PlayerGuidanceMgr.HeldTriggers, t => t.Key == PlayerGuidanceMgr.GuidanceTriggerEnum.UIOpen);

        Tap(PathUI.Ad_OfflineIncome + "/" + Ad_OfflineIncomePaths.close);
        Seconds(1f);

        Assert.False(IsOpen("Ad_OfflineIncome"));
        Assert.Equal(-1, PlayerGuidanceMgr.CurrentGroup);
    }

    [Fact]
    public void A_level_4_player_without_the_offer_gets_group_3_at_the_start_check()
    {
        PrepareSave(StartLocal, p =>
        {
            p.finishedGuideGroupList.Add(1);
            while (p.titleLv < 4) p.titleLv++;
        });
        // Raising the level while writing the save told the tutorial; a fresh process has heard nothing.
        Restart();
        Boot();
        // The limit is 2 seconds instead of the usual 20, so the group has to come from the check
        // at the start.
        WaitFor(26, 2f);
    }
}
