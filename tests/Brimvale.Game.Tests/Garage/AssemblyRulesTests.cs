/*
 * Checks garage rules that need a particular car, stored setting or advertisement reply. The tests
 * enter an assembly through GarageFixture, let simulated time pass with Seconds and Frames, and
 * read the static managers such as PaintObjectMgr and PackageMgr. Some rules are tested by
 * changing those managers directly, others by tapping the panel as a player would. Advertisement
 * calls go to a recording host, which replies only when a test sends the reward.
 */
using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Tests.Garage;

/// <summary>The tail car's order, the strip as parts leave it, the auto button's advertisement, the finger and the drive-out's banner.</summary>
public sealed class AssemblyRulesTests : GarageFixture
{
    private readonly Startup.RecordingHost adHost = new();
    private IDisposable? hostInstalled;

    /// <summary>
    /// The advertisement host is removed before the fixture is torn down; it is null in the tests
    /// that install none.
    /// </summary>
    public override void Dispose()
    {
        hostInstalled?.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Keeps the recorded reward requests and cuts the prefix off, leaving the tag each was made
    /// with. It is rebuilt on each read, so it reflects the calls up to that moment.
    /// </summary>
    private List<string> AdsAsked => adHost.calls.Where(c => c.StartsWith("ShowReward ")).Select(c => c["ShowReward ".Length..]).ToList();

    [Fact]
    public void On_a_tail_car_the_body_waits_for_the_others_and_the_tail_for_the_body()
    {
        EnterAssembly(1007);
        int slots = PaintObjectMgr.partsCreate.Count;
        Assert.Equal(8, slots);
        // With eight slots the body is slot 6 and the tail slot 7, so the loop below fits slots 0
        // to 5.
        int body = slots - 2, tail = slots - 1;
        for (int slot = 0; slot < body; slot++)
        {
            PaintObjectMgr.tag = PackageMgr.tags.First(t => t.tagId == body);
            // True means the held part has to wait. The check runs before each slot is added, so
            // it covers none up to five of the six parts fitted.
            Assert.True(PaintObjectMgr.IsPackageLast2());
            PaintObjectMgr.partsOk.Add(slot);
        }
        PaintObjectMgr.tag = PackageMgr.tags.First(t => t.tagId == body);
        Assert.False(PaintObjectMgr.IsPackageLast2());
        PaintObjectMgr.tag = PackageMgr.tags.First(t => t.tagId == tail);
        // The tail still waits although slots 0 to 5 are in; only adding the body releases it.
        Assert.True(PaintObjectMgr.IsPackageLast());
        PaintObjectMgr.partsOk.Add(body);
        Assert.False(PaintObjectMgr.IsPackageLast());
        // Undoes the state set by hand, so that the automatic run starts with no held part and
        // nothing fitted.
        PaintObjectMgr.tag = null;
        PaintObjectMgr.partsOk.Clear();

        Tap(PathUI.UIPackage + "/" + UIPackagePaths.ad);
        Seconds(1.3f);
        Assert.Single(DataMgr.data.cars);
        Assert.Equal(5, UIMgr.Get<UIPackage>()!.itemsPackagePart.Count);
    }

    [Fact]
    public void After_the_wheels_and_the_seat_the_engine_and_body_close_up_and_the_slider_spans_the_rest()
    {
        EnterAssembly(1001);
        foreach (int slot in new[] { 0, 1, 2, 3, 4 })
        {
            var tag = PackageMgr.tags.First(t => t.tagId == slot);
            // The tag leaves the list before its object is destroyed, so that UpdateChildPos
            // places only the two remaining parts.
            PackageMgr.RemoveIndex(tag);
            GameObject.Destroy(tag.GameObject);
        }
        PackageMgr.UpdateChildPos();
        Assert.Equal(-0.15f, StripPart(5).LocalPosition.X, 3);
        Assert.Equal(0.1f, StripPart(5).LocalPosition.Y, 3);
        Assert.Equal(0.7f, StripPart(6).LocalPosition.X, 3);
        // The limit is the last part's x with its sign turned: the body at 0.7 gives -0.7.
        Assert.Equal(-0.7f, PackageMgr.anchorMaxLimitWorldPos.X, 3);

        PackageMgr.UpdateGridPositionBySlider(0f);
        AssertNear(new Vector3(-0.2f, -1.4f, 6f), PackageMgr.anchor!.LocalPosition, 1e-4f);
        PackageMgr.UpdateGridPositionBySlider(1f);
        AssertNear(new Vector3(-0.7f, -1.4f, 6f), PackageMgr.anchor.LocalPosition, 1e-4f);
        // Halfway between the ends: -0.2 + 0.5 × (-0.7 + 0.2) = -0.45, with y and z unchanged.
        PackageMgr.UpdateGridPositionBySlider(0.5f);
        AssertNear(new Vector3(-0.45f, -1.4f, 6f), PackageMgr.anchor.LocalPosition, 1e-4f);
        // Moving the strip by the slider must not raise the triggers whose names start with
        // "anchor_".
        Assert.DoesNotContain(packageTriggers, t => t.StartsWith("anchor_"));
    }

    [Fact]
    public void After_the_free_first_run_the_auto_button_asks_for_an_advertisement_and_runs_once_after_the_reward()
    {
        // A stored 1 marks the free automatic run as used; the first run writes the same value.
        store.SetInt(UIPackage.AutoPackageKey, 1);
        hostInstalled = adHost.Install();
        EnterAssembly(1001);
        Tap(PathUI.UIPackage + "/" + UIPackagePaths.ad);
        Assert.Equal(new[] { UIPackage.AutoPackageAdTag }, AdsAsked);
        // No part leaves the strip while the advertisement is pending.
        Assert.Equal(7, PackageMgr.tags.Count);
        adHost.Send("RewardSuccess");
        Frames(2);
        // The reward alone starts nothing either. It shows the start mark, and the next tap begins
        // the run without another advertisement.
        Assert.Equal(7, PackageMgr.tags.Count);
        var panel = UIMgr.Get<UIPackage>()!;
        Assert.True(panel.local_autoStart!.GameObject.ActiveSelf);

        Tap(PathUI.UIPackage + "/" + UIPackagePaths.ad);
        // Long enough for the run to be under way but not finished, so the second tap meets parts
        // in flight.
        Seconds(0.6f);
        Tap(PathUI.UIPackage + "/" + UIPackagePaths.ad);     // pressed again while the run flies: nothing more is asked
        Assert.Single(AdsAsked);
        Seconds(3f);
        Assert.Single(DataMgr.data.cars);
    }

    [Theory]
    [InlineData(1001, false, true)]
    [InlineData(1006, false, false)]   // the sixth model and later never show it
    [InlineData(1001, true, false)]    // a part fitted by hand
    public void The_finger_shows_after_ten_idle_seconds_on_the_first_models_only(int carId, bool fitOne, bool shown)
    {
        EnterAssembly(carId);
        if (fitOne) Fit(0);
        // Just past the ten-second threshold.
        Seconds(10.2f);
        Assert.Equal(shown, UIMgr.Get<UIPackage>()!.finger!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_refit_that_raised_the_stars_ends_in_the_lot_with_the_banner()
    {
        EnterAssembly(1001);
        Tap(PathUI.UIPackage + "/" + UIPackagePaths.ad);
        Seconds(3.5f);
        // The same record is added twice on purpose: only the number of cars owned matters for
        // this branch.
        DataMgr.data.cars.Add(DataMgr.data.cars[0]);   // a second obtained model: the later-car branch
        Statistics.data.CarList.Add(1002);
        // The prices 1000 and 1250 differ by 25 %, yet the banner must say 30 %, which shows that
        // the figure comes from the star's factor.
        PaintObjectMgr.CarLeave(new PackageChangeData(0, 1, 1000, 1250, "Vela", 1001));
        Seconds(3.2f);
        RunUntilLoaded();
        Frames(3);
        // The star's factor of 1.3 is a rise of 30 %.
        string expected = string.Format(LanguageMgr.GetById("Common_26"), "Vela", "2", string.Format("{0:P0}", Data_Car.data[1001].StarEffect[0] - 1f));
        // Pins the wording and the number format, because the comparison below would otherwise
        // accept an error shared by both sides.
        Assert.Contains("price up <color=#55f844>30 %</color>", expected);
        Assert.Equal(expected, UIHelp.horizontalTip?.label?.Content);
        Assert.Null(PaintObjectMgr.car);
    }
}
