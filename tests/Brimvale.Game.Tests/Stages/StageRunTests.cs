/*
 * Plays stages from entry to claim and checks what is left in the saved data, the panels and the
 * host's record. The steps follow the game's own order: enter, tap a car, optionally wash it,
 * obtain, then claim on the result panel. Each panel is reached from the one before, so the waits
 * between taps must outlast the crane, the flying icons and the crusher. RecordingHost takes the
 * place of the platform: it keeps the events and calls it receives and can send a reward message
 * back.
 */
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;
using Brimvale.Game.Tests.Startup;

namespace Brimvale.Game.Tests.Stages;

/// <summary>A whole stage through the game's input, from the paid entry to the parts in the inventory and the money on the lot.</summary>
public sealed class StageRunTests : WorkshopFixture
{
    /// <summary>
    /// The position in this array is the part type used by paintObjects and paintList, so the order
    /// must stay 0 body, 1 glass, 2 engine, 3 wheel.
    /// </summary>
    private static readonly string[] PartButtons = { "body", "glass", "engine", "wheel" };

    /// <summary>The part buttons sit close together over a small car; a finger presses the side of one away from the others.</summary>
    private void TapPartButton(int type)
    {
        var centre = CentreOf(At(PathUI.UIAppraisal + "/" + UIAppraisalPaths.paint + "/" + PartButtons[type]));
        var away = System.Numerics.Vector2.Zero;
        // Adds up one unit vector from every other visible button towards this one; hidden buttons
        // are skipped. With a single neighbour straight to the left, the press moves 18 to the
        // right. The small offset keeps Normalize from getting a zero vector if two centres
        // coincide.
        for (int other = 0; other < 4; other++)
            if (other != type && At(PathUI.UIAppraisal + "/" + UIAppraisalPaths.paint + "/" + PartButtons[other]).ActiveSelf)
                away += System.Numerics.Vector2.Normalize(centre - CentreOf(At(PathUI.UIAppraisal + "/" + UIAppraisalPaths.paint + "/" + PartButtons[other])) + new System.Numerics.Vector2(1e-3f));
        // With no other button visible the sum stays zero, and normalizing it would give NaN, so
        // the press stays at the centre.
        if (away != System.Numerics.Vector2.Zero) centre += System.Numerics.Vector2.Normalize(away) * 18f;
        TapAt(centre);
    }

    /// <summary>
    /// Washes the four parts in type order, pressing the next button after the last reveal has
    /// played out. It needs the car on the tray and one wash left for each part.
    /// </summary>
    private void WashAll(PaintObject car)
    {
        for (int t = 0; t < 4; t++)
        {
            TapPartButton(t);
            Seconds(1.3f);
            // The node is looked up after the press and the wait, when the wash of this part has
            // been set up.
            var node = car.paintObjects[t]!;
            Rub(node, car, t, strokes: 40);
            Assert.True(car.paintList.Contains(t), $"part {t} not revealed, ratio {car.ratio} of {car.ratioMax}");
            // The engine, type 2, gets a longer wait than the other parts before the next button
            // is pressed.
            Seconds(t == 2 ? 5f : 3.5f);
        }
    }

    [Fact]
    public void A_first_visit_of_stage_0_plays_from_the_paid_entry_to_the_claim()
    {
        var host = new RecordingHost();
        using var _ = host.Install();
        // Exactly the entry price, so the balance drops to 0 and whatever is there later can come
        // from the result alone.
        DataMgr.data.money = 20_000;
        UIStageHelper.GoToStartStageGame(0, 20_000);
        RunUntilLoaded();
        Assert.Equal(0, DataMgr.data.money);

        TapCar(RowCar("car2001"));
        Seconds(4f);
        var car = PaintObjectMgr.car!;
        WashAll(car);
        Assert.Equal(0, PaintObjectMgr.washNum);
        // Car2001 is scripted as 1,1,1,0: the three damaged parts are paid out as money, and the
        // intact one goes to the inventory as 5001.
        long damaged = car.parts.Where(p => p.state == 1).Sum(p => Checking.PartPrice(p));
        // "Obtain" waits for the last icon to land in the grid.
        Seconds(2.5f);
        Assert.False(UIMgr.Get<UIAppraisal>()!.isFly);

        Tap(PathUI.UIAppraisal + "/" + UIAppraisalPaths.select);
        // 2.4 and then 0.2 seconds bracket the opening of the result, which must come between 2.4
        // and 2.6 seconds after the tap.
        Seconds(2.4f);
        Assert.False(UIMgr.CheckUIIsOpen(PathUI.UIAppraisalOver));
        Seconds(0.2f);
        Assert.True(UIMgr.CheckUIIsOpen(PathUI.UIAppraisalOver));
        var result = UIMgr.Get<UIAppraisalOver>()!;
        Assert.Equal(damaged, result.addMoneyCoin);
        Assert.Equal(new[] { 1, 5001 }, result.items.Select(i => i.partId));
        Assert.Equal(new[] { 1001 }, result.carIds);
        Assert.Equal("? ? ?", result.itemsOverCar[0].carName!.Content);
        // Credited as the result shows, so a quit with it on screen keeps the money.
        Assert.Equal(damaged, DataMgr.data.money);

        Tap(PathUI.UIAppraisalOver + "/" + UIAppraisalOverPaths.get);
        RunUntilLoaded();
        Assert.True(UIMgr.CheckUIIsOpen("UIMain"));
        // The same sum as before the claim: claiming must not credit the money a second time.
        Assert.Equal(damaged, DataMgr.data.money);
        Assert.Equal(1, DataCarMgr.GetOwnPartCount(5001));
        Assert.Equal(new[] { 0 }, DataMgr.data.hadJoinStageIds);
        Assert.Equal(0, DataMgr.data.stageId);
        Assert.Contains(host.events, e => e.Name == "gt_level" && e.Json.Contains("\"0\""));
        Assert.Equal(1, Statistics.data.ClearStageCount);
        // The money, already credited, flies from the main screen's stage button once the lot is back.
        Assert.NotNull(UIEffectMgr._flyMoneyObj);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_replayed_claim_records_no_first_clear_and_sends_no_level_event()
    {
        var host = new RecordingHost();
        using var _ = host.Install();
        // Marking stage 0 as joined before the entry is what makes this claim a replay.
        DataMgr.RecordHadJoinStageId(0);
        DataMgr.data.stageId = 0;
        EnterStage(0);
        // A later visit draws its cars from the library, so the car is taken by position and not
        // by name.
        TapCar(PaintObjectMgr.cars[0]);
        Seconds(4f);
        Tap(PathUI.UIAppraisal + "/" + UIAppraisalPaths.select);
        Seconds(2.6f);
        Tap(PathUI.UIAppraisalOver + "/" + UIAppraisalOverPaths.get);
        RunUntilLoaded();

        Assert.Equal(0, Statistics.data.ClearStageCount);
        Assert.DoesNotContain(host.events, e => e.Name == "gt_level");
        // The list still holds a single 0, so a second claim adds no duplicate.
        Assert.Equal(new[] { 0 }, DataMgr.data.hadJoinStageIds);
    }

    [Fact]
    public void With_no_part_kept_the_result_says_nothing_was_collected_and_shows_no_effect()
    {
        EnterStage(0);
        // Every part of car2010 is scripted as scrapped and none is washed, so there is nothing to
        // keep.
        TapCar(RowCar("car2010"));
        Seconds(4f);
        Tap(PathUI.UIAppraisal + "/" + UIAppraisalPaths.select);
        Seconds(2.6f);
        Assert.True(At(PathUI.UIAppraisalOver + "/" + UIAppraisalOverPaths.noGetPart).ActiveSelf);
        Assert.Equal("Nothing was collected", At(PathUI.UIAppraisalOver + "/" + UIAppraisalOverPaths.noGetPart).GetComponent<Text>()!.Content);
        Assert.False(At(PathUI.UIAppraisalOver + "/" + UIAppraisalOverPaths.fx_hongbaoyu).ActiveSelf);
    }

    [Fact]
    public void Claiming_through_the_advertisement_waits_until_it_was_watched()
    {
        var host = new RecordingHost();
        using var _ = host.Install();
        EnterStage(0);
        TapCar(PaintObjectMgr.cars[0]);
        Seconds(4f);
        Tap(PathUI.UIAppraisal + "/" + UIAppraisalPaths.select);
        Seconds(2.6f);
        UIMgr.Get<UIAppraisalOver>()!.getVideoOnClick();
        // The click may do no more than ask for the advertisement; the stage is recorded as joined
        // once the reward message has come back.
        Assert.Contains("ShowReward over", host.calls);
        Assert.Empty(DataMgr.data.hadJoinStageIds);

        // The message carries the same key, "over", as the request above, and the claim then runs
        // to its end.
        host.Send("RewardSuccess", "over");
        RunUntilLoaded();
        Assert.True(UIMgr.CheckUIIsOpen("UIMain"));
        Assert.Equal(new[] { 0 }, DataMgr.data.hadJoinStageIds);
    }
}
