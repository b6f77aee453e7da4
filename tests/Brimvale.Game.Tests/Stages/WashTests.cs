/*
 * Checks the washing of a car's parts, by rubbing as the player does and by instant reveal. Most
 * tests start from OnTray, press a part button and then either rub through the fixture or call
 * PaintCompleteAuto directly. The outcome is read from the car's paintList, which holds the
 * revealed part types, and from the static PaintObjectMgr, whose washNum and dropsGet hold the
 * washes left and the parts gained. The last test needs no scene state, as it checks the progress
 * formula alone.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Painting;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.Stages;

/// <summary>Washing the dust off the parts of the car on the tray, by scripted drags and part buttons.</summary>
public sealed class WashTests : WorkshopFixture
{
    /// <summary>
    /// Brings the scripted car2001, with states 1,1,1,0, to the tray. PaintObjectMgr.car is read
    /// after four seconds, when the crane has finished and the appraisal panel is open.
    /// </summary>
    private PaintObject OnTray()
    {
        EnterStage(0);
        TapCar(RowCar("car2001"));
        Seconds(4f);
        return PaintObjectMgr.car!;
    }

    [Fact]
    public void Rubbing_the_body_raises_the_bar_and_reveals_it_damaged_with_its_bonnet_counted()
    {
        var car = OnTray();
        Tap(PathUI.UIAppraisal + "/" + UIAppraisalPaths.body);
        Assert.True(At(PathUI.UIAppraisal + "/" + UIAppraisalPaths.topClose).ActiveSelf);
        Seconds(1.2f);
        Assert.NotNull(car.tempCounter_Hoode);
        Assert.True(WorkshopRig.waterGun!.gameObject.ActiveSelf);

        // Rub stops at the reveal and returns the bar's fill after each move, so the list shows
        // how the progress grew.
        var bar = Rub(car.body, car, 0);
        // Rub sets this flag if the gun was washing at any move, because by now the gun is already
        // hidden again.
        Assert.True(sprayed);
        Assert.False(WorkshopRig.waterGun.gameObject.ActiveSelf);
        Assert.Contains(0, car.paintList);
        // A value strictly between these limits proves that the bar climbed through the wash and
        // did not jump straight to the reveal at 0.7.
        Assert.Contains(bar, v => v is > 0.05f and < 0.7f);
        Assert.Equal(Data_Normal.data[0].PaintNum - 1, PaintObjectMgr.washNum);
        Assert.Equal(2001, PaintObjectMgr.dropsGet[PaintObjectMgr.index].Single().partId);
        // The body of car2001 is in state 1, hence the colour for a bad part.
        Assert.Equal(PaintObject.BadColor, car.body.GetComponent<Outline>()!.Color);
        Assert.False(At(PathUI.UIAppraisal + "/" + UIAppraisalPaths.topClose).ActiveSelf);

        Seconds(3.2f);
        Assert.False(At(PathUI.UIAppraisal + "/" + UIAppraisalPaths.body).ActiveSelf);
        Assert.True(At(PathUI.UIAppraisal + "/" + UIAppraisalPaths.wheel).ActiveSelf);
        Assert.Equal("Viewable times: 3", At(PathUI.UIAppraisal + "/" + UIAppraisalPaths.surplus).GetComponent<Text>()!.Content);
    }

    [Fact]
    public void While_the_body_is_washed_its_rim_goes_round_the_painted_surfaces_only()
    {
        var car = OnTray();
        Tap("UIAppraisal/center/paint/body");
        Seconds(1.2f);

        var rim = car.body.GetComponent<Outline>()!;
        Assert.True(rim.Enabled);
        Assert.Equal(PaintObject.WashColor, rim.Color);
        // Compares by game object, because the outline lists renderers while the car's fields are
        // transforms.
        var rimmed = rim.Renderers().Select(r => r.GameObject).ToHashSet();
        Assert.Contains(car.body.GameObject, rimmed);
        Assert.Contains(car.hoode!.GameObject, rimmed);
        Assert.All(car.rearview!.Cast<Transform>(), mirror => Assert.Contains(mirror.GameObject, rimmed));
        Assert.DoesNotContain(car.glass!.GameObject, rimmed);
        Assert.DoesNotContain(car.steer!.GameObject, rimmed);
    }

    [Fact]
    public void A_revealed_part_gives_its_paint_layers_back_and_the_next_part_washes_on_them()
    {
        var car = OnTray();
        Tap("UIAppraisal/center/paint/body");
        Seconds(1.2f);
        // ToList reads the textures now. A lazy query would run after the reveal, when the
        // paintable surfaces have already given their layers up.
        var layers = car.SurfacesOf(EnumPart.body).Select(n => n.GetComponent<PaintableTexture>()!.Texture).ToList();
        Rub(car.body, car, 0);
        Assert.Contains(0, car.paintList);
        Assert.All(car.SurfacesOf(EnumPart.body), node => Assert.False(node.GetComponent<PaintableTexture>()!.Enabled));
        // Every layer the body used must be back: if one were kept, the free count would fall
        // short of the list.
        Assert.Equal(layers.Count, PaintLayers.FreeCount);

        Seconds(3.2f);
        Tap("UIAppraisal/center/paint/wheel");
        Seconds(1.2f);
        var wheelLayer = car.paintNow!.GetComponent<PaintableTexture>()!.Texture;
        // The wheel must get one of the body's own textures, which shows that layers are reused
        // and not made anew.
        Assert.Contains(wheelLayer, layers);
        Assert.Same(wheelLayer, car.paintNow.GetComponent<MeshRenderer>()!.MainTextureOverride);
    }

    [Fact]
    public void The_workshops_warm_up_leaves_nothing_in_the_scene_and_opens_no_panel()
    {
        EnterStage(0);
        // The warm-up object must be seen first; otherwise its absence two seconds later would
        // prove nothing.
        Assert.NotNull(GameObject.Find("WorkshopWarmup"));
        Seconds(2f);
        Assert.Null(GameObject.Find("WorkshopWarmup"));
        Assert.False(UIMgr.CheckUIIsOpen(PathUI.UIAppraisal));
        foreach (var layout in new[] { PathUI.UIAppraisal, PathUI.ItemAppraisal, PathUI.ItemAppLittle })
            Assert.Null(GameObject.Find(layout + "(Clone)"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Giving_up_before_the_first_stroke_costs_nothing()
    {
        var car = OnTray();
        Tap(PathUI.UIAppraisal + "/" + UIAppraisalPaths.glass);
        Seconds(1.2f);
        // The wash is closed before any pointer touches the part, so neither the button nor the
        // wait may spend a wash.
        Tap(PathUI.UIAppraisal + "/" + UIAppraisalPaths.topClose);
        Seconds(1.2f);

        Assert.Empty(car.paintList);
        Assert.Equal(Data_Normal.data[0].PaintNum, PaintObjectMgr.washNum);
        // There must be no entry at all, not even an empty list, so code that reads dropsGet has
        // to expect a missing key.
        Assert.False(PaintObjectMgr.dropsGet.ContainsKey(PaintObjectMgr.index));
        Assert.True(At(PathUI.UIAppraisal + "/" + UIAppraisalPaths.glass).ActiveSelf);
    }

    [Fact]
    public void With_no_washes_left_the_offer_opens_until_its_limit_then_a_tip()
    {
        OnTray();
        PaintObjectMgr.washNum = 0;
        Tap(PathUI.UIAppraisal + "/" + UIAppraisalPaths.wheel);
        Assert.True(UIMgr.CheckUIIsOpen(PathUI.Ad_WashTimes));
        // The offer is closed so that the second tap reaches the part button again.
        UIMgr.Close(PathUI.Ad_WashTimes, false);

        AdvertisementMgr.nowStageWashAdNum = AdvertisementMgr.washAdNumLimit;
        Tap(PathUI.UIAppraisal + "/" + UIAppraisalPaths.wheel);
        Assert.False(UIMgr.CheckUIIsOpen(PathUI.Ad_WashTimes));
        Assert.Contains("Common_14", tips);
    }

    [Fact]
    public void During_the_auto_wash_a_part_button_reveals_at_once()
    {
        var car = OnTray();
        // A start time equal to the fixture's current time puts the auto wash in progress.
        DataMgr.data.aotoWash = clock.LocalNow;
        Tap(PathUI.UIAppraisal + "/" + UIAppraisalPaths.wheel);

        // No time passes between the tap and this check, so the reveal has to happen within the
        // tap itself.
        Assert.Contains(3, car.paintList);
        Assert.Equal(1, DataCarMgr.GetOwnPartCount(car.parts[3].partId));
        Assert.Contains("IdentificationTips1", tips);

        var faces = At(PathUI.UIAppraisal + "/" + UIAppraisalPaths.faceNode).Transform;
        Assert.Equal(10, faces.ChildCount);
        Seconds(0.55f);
        // The ten faces exist at once, but at least five must be active after 0.55 seconds; all
        // are gone about three seconds after the tap.
        Assert.True(faces.Cast<Transform>().Count(f => f.GameObject.ActiveSelf) >= 5);
        Seconds(2.5f);
        Assert.Equal(0, faces.ChildCount);
    }

    [Fact]
    public void An_instant_reveal_collects_the_colour_drop_lying_by_its_part()
    {
        var car = OnTray();
        // Pairs each part with the value of getColorPosition that puts the drop beside it: false
        // for the body, true for the seat.
        foreach (var (type, dropAtSeat) in new[] { (EnumPart.body, false), (EnumPart.seet, true) })
        {
            car.colorId = 7001;
            car.colorObject = new GameObject("tin");
            car.getColorPosition = dropAtSeat;
            car.PaintCompleteAuto(type == EnumPart.body ? EnumPart.seet : EnumPart.body, false);
            Assert.True(car.colorObject.ActiveSelf, "the drop by the other part stays");
            // Empties the record of revealed parts, so the second reveal starts with none listed.
            car.paintList.Clear();
            car.PaintCompleteAuto(type, false);
            Assert.False(car.colorObject.ActiveSelf);
        }
    }

    [Fact]
    public void Revealing_one_part_leaves_the_others_under_their_dust()
    {
        var car = OnTray();
        // Reads the texture of the first sub-mesh's material, the one that changes from dust to
        // clean at a reveal.
        static Texture? Shown(Transform node) => node.GetComponent<MeshRenderer>()!.MaterialForSubMesh(0)!.MainTexture;
        var dust = Shown(car.body);
        Assert.NotNull(dust);

        car.PaintCompleteAuto(EnumPart.wheel, false);

        var wheel = car.wheel!.Cast<Transform>().First();
        Assert.NotSame(dust, Shown(wheel));
        Assert.Same(dust, Shown(car.body));
        // Body and seats must still show the same dust texture. A reveal that edited a material
        // they share with the wheel would fail here.
        Assert.All(car.seet!.Cast<Transform>(), seat => Assert.Same(dust, Shown(seat)));
    }

    // Baseline and washed share around the 0.7 of a reveal.
    [Theory]
    [InlineData(0.5f, 0.85f, 0.3f, false)]
    [InlineData(0.5f, 0.6501f, 0.6998f, false)]   // just short of 0.7 stays washing
    [InlineData(0.5f, 0.6499f, 0.7002f, true)]
    [InlineData(1f, 0.9999f, 1f, true)]      // no baseline: any washed texel is the whole part
    [InlineData(1f, 1f, 0f, false)]
    public void The_shown_progress_divides_the_washed_share_by_the_washable_share(float baseline, float ratio, float shown, bool revealed)
    {
        // The washed share is 1 - ratio. For ratio 0.85 that is 0.15, and divided by the washable
        // 0.5 it gives 0.3. With baseline 1 nothing is washable, so the result is 1 once ratio
        // falls below 1, and 0 while it is still 1.
        float p = PaintObject.ShownProgress(ratio, baseline);
        Assert.Equal(shown, p, 3);
        // To three decimals 0.6998 and 0.7002 both round to 0.700, so this strict comparison is
        // what tells the two apart.
        Assert.Equal(revealed, p > 0.7f);
    }
}
