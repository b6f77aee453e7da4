
/*
 * Tests when the stage bargain's entrance shows and which stage it binds. Most window tests move
 * the clock and then run one evaluation tick, since the state is re-evaluated on ticks and not
 * when the clock moves. The entrance list from the fixture records each change in order, so an
 * extra or missing change fails the comparison. The draw itself is tested directly through
 * Candidates and PickCandidate.
 */
namespace Brimvale.Game.Tests.Stages;

/// <summary>The stage bargain's window on a moved clock, and the draw of the stage it binds.</summary>
public sealed class BargainWindowTests : BargainFixture
{
    /// <summary>
    /// Moves the clock first and ticks second, so the evaluation sees the new time.
    /// </summary>
    private void After(double seconds)
    {
        clock.Advance(TimeSpan.FromSeconds(seconds));
        Tick();
    }

    [Fact]
    public void A_window_opens_at_once_shows_for_60_seconds_and_the_next_comes_240_seconds_after_it_opened()
    {
        Frames(1);
        Assert.Equal(new[] { true }, entrance);
        long open = Info.openTimestamp;
        Assert.InRange(Info.bindStageId, 1, 3);
        Assert.InRange(Info.bindNPCId, 1, 3);

        After(59);
        Assert.True(StageDiscountMgr.NeedShowEntrance());
        Assert.Equal(1, StageDiscountMgr.GetLeftTimeLenSec());
        After(1);
        Assert.False(StageDiscountMgr.NeedShowEntrance());
        Assert.Equal(new[] { true, false }, entrance);

        // 60 + 179 = 239 s after the opening is still too early; one more second reaches 240.
        After(179);
        Assert.False(StageDiscountMgr.NeedShowEntrance());
        After(1);
        Assert.True(StageDiscountMgr.NeedShowEntrance());
        // The timestamp counts in seconds: the next opening is exactly 240 above the last.
        Assert.Equal(open + 240, Info.openTimestamp);
        Assert.Equal(new[] { true, false, true }, entrance);
    }

    [Fact]
    public void Nothing_expires_under_the_open_panel_and_its_close_button_ends_the_window()
    {
        Frames(1);
        StageDiscountMgr.OpenDisountUI();
        Frames(2);
        // 100 s is well past the 60 s window, so only the open panel keeps the entrance alive.
        After(100);
        Assert.True(StageDiscountMgr.NeedShowEntrance());

        Tap(PathUI.UIDiscount + "/" + UIDiscountPaths.closeBtn);
        // The close button only brings up a confirmation tip; the tip's exit button does the
        // closing.
        Tap(PathUI.UITip + "/" + UITipPaths.exit);
        Assert.False(UIMgr.CheckUIIsOpen(PathUI.UIDiscount));
        Tick();
        Assert.False(StageDiscountMgr.NeedShowEntrance());
        Assert.Equal(new[] { true, false }, entrance);
    }

    [Fact]
    public void A_clock_set_back_hides_the_entrance_until_240_seconds_after_the_old_opening()
    {
        Frames(1);
        long open = Info.openTimestamp;
        clock.Advance(TimeSpan.FromSeconds(-10));
        Tick();
        Assert.False(StageDiscountMgr.NeedShowEntrance());

        // The 10 s make up for the step back, so this stands at 239 s after the old opening.
        After(10 + 239);
        Assert.False(StageDiscountMgr.NeedShowEntrance());
        After(1);
        Assert.True(StageDiscountMgr.NeedShowEntrance());
        Assert.True(Info.openTimestamp >= open + 240);
    }

    [Fact]
    public void A_saved_binding_below_the_opening_level_is_cleared_and_the_entrance_hidden()
    {
        BindNow(2);
        StageDiscountMgr.systemLimitTitleLv = 100;
        Frames(1);
        // Unbound is -1 because 0 is a valid stage.
        Assert.Equal(-1, Info.bindStageId);
        Assert.Equal(-1, Info.bindNPCId);
        Assert.Equal(new[] { false }, entrance);
    }

    [Fact]
    public void Opening_an_expired_entrance_hides_it_instead()
    {
        BindNow(1);
        // No tick runs here, so OpenDisountUI itself has to find that 60 s are up.
        clock.Advance(TimeSpan.FromSeconds(60));
        StageDiscountMgr.OpenDisountUI();
        Assert.False(UIMgr.CheckUIIsOpen(PathUI.UIDiscount));
        Assert.Equal(new[] { false }, entrance);
    }

    /// <summary>
    /// With three candidates, rolls 1 to 10 take the highest stage, 11 to 40 the second and 41 to
    /// 100 the third. Stage 5 unlocked gives 5, 4, 3, so a roll of 41 binds 3. With stage 1
    /// unlocked a roll of 11 gives stage 0, and with only stage 0 every roll gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0, 100, 0)]
    [InlineData(1, 1, 1)]
    [InlineData(1, 10, 1)]
    [InlineData(1, 11, 0)]
    [InlineData(1, 40, 0)]
    [InlineData(5, 10, 5)]
    [InlineData(5, 11, 4)]
    [InlineData(5, 40, 4)]
    [InlineData(5, 41, 3)]
    [InlineData(5, 100, 3)]
    public void The_draw_favours_the_lower_of_the_top_three_stages(int unlocked, int r, int bound)
    {
        DataMgr.data.unlockedStage = unlocked;
        Assert.Equal(bound, StageDiscountMgr.PickCandidate(StageDiscountMgr.Candidates(), r));
    }

    [Fact]
    public void A_broken_car_stage_among_the_top_is_skipped()
    {
        DataMgr.data.unlockedStage = 5;
        UIStageHelper.stageTypeOverrides[4] = UIStageHelper.StageTypeEnum.BrokenCar;
        // Stage 4 drops out and the list reaches down to 2, so there are still three candidates.
        Assert.Equal(new[] { 5, 3, 2 }, StageDiscountMgr.Candidates());
    }

    [Fact]
    public void Characters_come_with_their_names_and_pictures()
    {
        Assert.Equal(new[] { "2", "Assets/Resources/UITextures/UIDiscount/npc2", "John", "Assets/Resources/UITextures/Stage/stageTopNPC2" },
            StageDiscountMgr.GetDiscountNPCInfo(2));
        Assert.Equal("Kristina", StageDiscountMgr.GetDiscountNPCInfo(7)[2]);
    }
}
