/*
 * Covers the ways a player gets past washing car parts by hand: extra washes, a timed auto-wash
 * and the blind-box pick. Most tests call OnTray to bring a car up for appraisal, then set the
 * wash counters directly and tap the panel. Where an advertisement is involved, a RecordingHost
 * notes the request and the test plays the host's part by sending RewardSuccess with the matching
 * placement name. Timed cases move the fixture's clock instead of waiting.
 */
using Brimvale.Engine.UI;
using Brimvale.Game.Tests.Startup;

namespace Brimvale.Game.Tests.Stages;

/// <summary>The extra-wash and auto-wash offers of the appraisal, and the blind-box pick.</summary>
public sealed class OfferTests : WorkshopFixture
{
    /// <summary>
    /// Enters stage 0, picks a car from the row and waits 4 seconds for it to arrive; only then is
    /// PaintObjectMgr.car the tapped car that the tests work on.
    /// </summary>
    private PaintObject OnTray()
    {
        EnterStage(0);
        TapCar(RowCar("car2001"));
        Seconds(4f);
        return PaintObjectMgr.car!;
    }

    private static string TextAt(string path) => ObjectMgr.uiCanvas.Transform.Find(path)!.GameObject.GetComponent<Text>()!.Content;

    [Fact]
    public void The_first_extra_wash_on_a_device_is_free_and_later_ones_need_an_advertisement()
    {
        var host = new RecordingHost();
        using var _ = host.Install();
        OnTray();
        PaintObjectMgr.washNum = 0;
        // With no washes left, tapping a part brings up the offer instead of a wash.
        Tap(PathUI.UIAppraisal + "/" + UIAppraisalPaths.wheel);
        Assert.Equal("Free", TextAt(PathUI.Ad_WashTimes + "/" + Ad_WashTimesPaths.goText));
        Tap(PathUI.Ad_WashTimes + "/" + Ad_WashTimesPaths.btn_Ad);
        Assert.Equal(4, PaintObjectMgr.washNum);
        Assert.Equal(1, AdvertisementMgr.nowStageWashAdNum);
        // The stored key is what marks the free grant as used on this device. It is why the second
        // offer below reads differently.
        Assert.Equal(1, store.GetInt(Ad_WashTimes.FirstWashAdKey));
        Assert.DoesNotContain(host.calls, c => c.StartsWith("ShowReward", StringComparison.Ordinal));

        PaintObjectMgr.washNum = 0;
        UIMgr.Open(PathUI.Ad_WashTimes);
        Assert.Equal("Increase times", TextAt(PathUI.Ad_WashTimes + "/" + Ad_WashTimesPaths.goText));
        Tap(PathUI.Ad_WashTimes + "/" + Ad_WashTimesPaths.btn_Ad);
        // Asking for the advertisement grants nothing by itself; the four washes come only with
        // the success message for the same placement, "identify".
        Assert.Equal(0, PaintObjectMgr.washNum);
        Assert.Contains("ShowReward identify", host.calls);
        host.Send("RewardSuccess", "identify");
        Assert.Equal(4, PaintObjectMgr.washNum);
        Assert.Equal(2, AdvertisementMgr.nowStageWashAdNum);
    }

    [Fact]
    public void The_offer_button_shows_only_with_no_washes_and_grants_left_and_never_passes_the_limit()
    {
        OnTray();
        var panel = UIMgr.Get<UIAppraisal>()!;
        Assert.False(At(PathUI.UIAppraisal + "/" + UIAppraisalPaths.washAd).ActiveSelf);
        PaintObjectMgr.washNum = 0;
        // The button follows washNum only when the panel is refreshed, so CatchTo is called after
        // each change to the counters.
        panel.CatchTo();
        Assert.True(At(PathUI.UIAppraisal + "/" + UIAppraisalPaths.washAd).ActiveSelf);

        AdvertisementMgr.nowStageWashAdNum = AdvertisementMgr.washAdNumLimit;
        panel.CatchTo();
        Assert.False(At(PathUI.UIAppraisal + "/" + UIAppraisalPaths.washAd).ActiveSelf);
        // Calls the reward callback directly, past the hidden button, to show that the limit holds
        // there too: no washes are added and the counter stays put.
        Ad_WashTimes.AdCallback();
        Assert.Equal(0, PaintObjectMgr.washNum);
        Assert.Equal(AdvertisementMgr.washAdNumLimit, AdvertisementMgr.nowStageWashAdNum);
    }

    [Fact]
    public void The_auto_wash_counts_down_five_minutes_and_its_button_waits_meanwhile()
    {
        var host = new RecordingHost();
        using var _ = host.Install();
        OnTray();
        Tap(PathUI.UIAppraisal + "/" + UIAppraisalPaths.auto);
        Tap(PathUI.AD_AutoWasher + "/" + AD_AutoWasherPaths.ad);
        host.Send("RewardSuccess", "auto_wash");
        Frames(2);
        Assert.False(UIMgr.CheckUIIsOpen(PathUI.AD_AutoWasher));
        Assert.Equal("05:00", TextAt(PathUI.UIAppraisal + "/" + UIAppraisalPaths.autoTime));

        // While the countdown runs, the same button must not open the offer again.
        Tap(PathUI.UIAppraisal + "/" + UIAppraisalPaths.auto);
        Assert.False(UIMgr.CheckUIIsOpen(PathUI.AD_AutoWasher));
        clock.Advance(TimeSpan.FromSeconds(299));
        Frames(1);
        Assert.True(DataMgr.IsAutoWash());
        // This completes 300 seconds. At 299 the auto-wash was still on, so the end itself is
        // already outside the period.
        clock.Advance(TimeSpan.FromSeconds(1));
        Frames(1);
        Assert.False(DataMgr.IsAutoWash());
        Assert.Equal("Auto-cleaning", TextAt(PathUI.UIAppraisal + "/" + UIAppraisalPaths.autoTime));
    }

    [Theory]
    [InlineData(299, true)]
    [InlineData(300, false)]
    public void A_part_tapped_while_the_auto_wash_runs_is_revealed_at_once_and_after_it_is_washed(int secondsAfterStart, bool instant)
    {
        var car = OnTray();
        // Writes the start time straight into the save, which skips the offer and its
        // advertisement; the period is reckoned from this moment.
        DataMgr.data.aotoWash = clock.LocalNow;
        clock.Advance(TimeSpan.FromSeconds(secondsAfterStart));
        Tap(PathUI.UIAppraisal + "/" + UIAppraisalPaths.wheel);
        Assert.Equal(instant, car.paintList.Contains((int)EnumPart.wheel));
        // A wash goes to the washing view, which shows the give-up cross and hides the bottom bar.
        Assert.Equal(!instant, At(PathUI.UIAppraisal + "/" + UIAppraisalPaths.topClose).ActiveSelf);
        Assert.Equal(instant, At(PathUI.UIAppraisal + "/" + UIAppraisalPaths.down).ActiveSelf);
    }

    [Fact]
    public void A_blind_box_pick_reveals_all_four_parts_at_once_and_starts_the_crusher()
    {
        // Must be in place before the stage is entered, as it makes stage 0 a blind-box stage.
        UIStageHelper.stageTypeOverrides[0] = UIStageHelper.StageTypeEnum.BlindBox;
        EnterStage(0);
        TapCar(RowCar("car2001"));
        Tap(PathUI.UISelectCar + "/" + UISelectCarPaths.choose);
        Seconds(4f);

        var car = RowCar("car2001");
        // The four parts are revealed in order with no wash, and each has left a drop. The camera
        // has already turned to the crusher, and the closing panel follows within 2.6 seconds.
        Assert.Equal(new[] { 0, 1, 2, 3 }, car.paintList);
        Assert.Equal(4, PaintObjectMgr.dropsGet[PaintObjectMgr.index].Count);
        Assert.Same(WorkshopRig.compressModel!.Transform, Camera3D.Instance.target);
        Seconds(2.6f);
        Assert.True(UIMgr.CheckUIIsOpen(PathUI.UIAppraisalOver));
    }
}
