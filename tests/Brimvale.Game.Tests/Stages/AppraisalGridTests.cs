/*
 * Follows washed parts from the tap on a marker to their cell in the reward grid or to the bin.
 * OnTrayWithAutoWash brings a car from the first stage's row to the tray, and the tests then tap
 * markers and step the clock with Seconds. The waits matter: an icon is still in the air one
 * second after the tap and has landed by about 2.2 seconds. Results are read from the panel's cell
 * list and from nodes found by path.
 */
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.Stages;

/// <summary>The reward grid of the appraisal panel and the icons revealed parts send flying into it or into the bin.</summary>
public sealed class AppraisalGridTests : WorkshopFixture
{
    private UIAppraisal Panel => UIMgr.Get<UIAppraisal>()!;

    private PaintObject OnTrayWithAutoWash()
    {
        // The four seconds let the tapped car reach the tray. Setting aotoWash to the current time
        // comes last, and after it one tap on a marker is enough to finish a part.
        EnterStage(0);
        TapCar(RowCar("car2001"));
        Seconds(4f);
        DataMgr.data.aotoWash = clock.LocalNow;
        return PaintObjectMgr.car!;
    }

    /// <summary>
    /// Icons in flight are children of this node, so its child count is the number still in the
    /// air.
    /// </summary>
    private int Flying => At(PathUI.UIAppraisal + "/" + UIAppraisalPaths.flyNode).Transform.ChildCount;

    [Fact]
    public void The_grid_has_a_silhouette_cell_per_intact_part_of_the_row_with_each_cars_colour_last()
    {
        OnTrayWithAutoWash();
        var panel = Panel;
        int n = 0;
        for (int k = 0; k < PaintObjectMgr.cars.Count; k++)
        {
            // The counter n runs on across cars, so cells must follow row order. A car with two
            // intact parts and a colour takes three cells in a row, the colour third; a colorId of
            // 0 adds none.
            var car = PaintObjectMgr.cars[k];
            var expected = car.parts.Where(p => p.state == 0).Select(p => p.partId).ToList();
            if (car.colorId > 0) expected.Add(car.colorId);
            foreach (int id in expected)
            {
                var cell = panel.itemsAppraisal[n++];
                Assert.Equal((k, id), (cell.index, cell.partId));
                Assert.True(cell.noGet!.GameObject.ActiveSelf);
                Assert.Equal(Color.Black, ((Image)cell.icon!.TargetGraphic!).Color);
            }
        }
        Assert.Equal(n, panel.itemsAppraisal.Count);
        // Children that opt out of the layout are skipped, so only nodes the grid really places
        // are counted against the cells.
        Assert.Equal(n, At(PathUI.UIAppraisal + "/" + UIAppraisalPaths.gridReward).Transform.Cast<Transform>().Count(c => c.GameObject.GetComponent<LayoutElement>()?.IgnoreLayout != true));
    }

    [Fact]
    public void An_intact_part_flies_into_its_cell_and_lights_it_while_Next_and_Obtain_wait()
    {
        var car = OnTrayWithAutoWash();
        int wheel = car.parts[3].partId;
        Tap(PathUI.UIAppraisal + "/" + UIAppraisalPaths.wheel);
        Assert.Equal(1, Flying);
        Assert.False(At(PathUI.UIAppraisal + "/" + UIAppraisalPaths.garbage).ActiveSelf);

        // Both taps fall in mid-flight and must have no effect: a second later the panel is open
        // with the same car.
        Tap(PathUI.UIAppraisal + "/" + UIAppraisalPaths.select);
        Tap(PathUI.UIAppraisal + "/" + UIAppraisalPaths.change);
        Seconds(1f);
        Assert.True(UIMgr.CheckUIIsOpen(PathUI.UIAppraisal));
        Assert.Same(car, PaintObjectMgr.car);

        Seconds(1.2f);
        Assert.Equal(0, Flying);
        // Matched on car index and part id together, because the id alone does not say which car's
        // cell it is.
        var cell = Panel.itemsAppraisal.Last(c => c.index == PaintObjectMgr.index && c.partId == wheel);
        Assert.False(cell.noGet!.GameObject.ActiveSelf);
        Assert.Equal(Color.White, ((Image)cell.icon!.TargetGraphic!).Color);
        Assert.Equal(1, Panel.itemsAppraisal.Count(c => !c.noGet!.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_damaged_part_flies_into_the_bin_which_bounces_fades_and_rolls_the_scrap_value()
    {
        var car = OnTrayWithAutoWash();
        // Guards the premise: state 0 is intact, so this body has to be damaged for the bin to
        // appear.
        Assert.Equal(1, car.parts[0].state);
        Tap(PathUI.UIAppraisal + "/" + UIAppraisalPaths.body);
        var bin = At(PathUI.UIAppraisal + "/" + UIAppraisalPaths.garbage);
        Assert.True(bin.ActiveSelf);
        Seconds(2.3f);
        // Passes on an empty selection too, as when the damaged part has no cell because the grid
        // lists intact parts.
        Assert.All(Panel.itemsAppraisal.Where(c => c.partId == car.parts[0].partId && c.index == PaintObjectMgr.index), c => Assert.True(c.noGet!.GameObject.ActiveSelf));
        // The cast through float gives the expected text the rounding of a float before it is
        // formatted.
        Assert.Equal(LocalUnitUtils.ConvertMoneyFormat((double)(float)PaintObjectMgr.PriceIndex()), At(PathUI.UIAppraisal + "/" + UIAppraisalPaths.price).GetComponent<Text>()!.Content);
        Assert.True(PaintObjectMgr.PriceIndex() > 0);
        Seconds(4f);
        Assert.Equal(0f, bin.GetComponent<CanvasGroup>()!.Alpha, 2);
    }

    [Fact]
    public void Obtaining_mid_flight_drops_the_icons_without_a_late_landing()
    {
        OnTrayWithAutoWash();
        Tap(PathUI.UIAppraisal + "/" + UIAppraisalPaths.wheel);
        // One intact and one damaged part are now in flight, so Over has to drop icons bound for
        // the grid and for the bin.
        Tap(PathUI.UIAppraisal + "/" + UIAppraisalPaths.body);
        var panel = Panel;
        panel.Over();
        Assert.Empty(panel.flys);
        Assert.Empty(panel.itemsAppraisal);
        Assert.False(panel.isFly);
        // Three seconds go past the normal landing time, so a landing left running would reach
        // cleared cells and show up in Errors.
        Seconds(3f);
        Assert.Empty(Errors);
    }

    [Fact]
    public void With_no_washes_left_the_offer_button_pulses_until_a_grant_stops_and_hides_it()
    {
        OnTrayWithAutoWash();
        PaintObjectMgr.washNum = 0;
        Panel.CatchTo();
        var offer = At(PathUI.UIAppraisal + "/" + UIAppraisalPaths.washAd);
        Assert.True(offer.ActiveSelf);
        Seconds(0.8f);
        // Each half of the pulse lasts 0.8 s, so the scale reads 0.8, 1 and 0.8 at 0.8, 1.6 and
        // 2.4 seconds.
        Assert.Equal(0.8f, offer.Transform.LocalScale.X, 1);
        Seconds(0.8f);
        Assert.Equal(1f, offer.Transform.LocalScale.X, 1);
        Seconds(0.8f);
        Assert.Equal(0.8f, offer.Transform.LocalScale.X, 1);

        // Stopped at the small end of the pulse, so the exact scale of 1 below shows that it was
        // restored.
        Panel.KillWashScaleLoop();
        Seconds(0.4f);
        Assert.False(offer.ActiveSelf);
        Assert.Equal(1f, offer.Transform.LocalScale.X);
    }

    [Fact]
    public void Finding_every_cell_of_the_row_brings_in_the_all_found_banner_which_stays()
    {
        OnTrayWithAutoWash();
        var banner = At(PathUI.UIAppraisal + "/" + UIAppraisalPaths.tipGetAll);
        Assert.False(banner.ActiveSelf);
        foreach (var part in new[] { "body", "glass", "engine", "wheel" })
        {
            Tap(PathUI.UIAppraisal + "/" + UIAppraisalPaths.paint + "/" + part);
            Seconds(1.2f);
        }
        // The last icons can still be flying after the 1.2 s step, and the banner needs time to
        // slide in.
        Seconds(3f);
        var panel = Panel;
        Assert.Equal(panel.goods.Values.Sum(l => l.Count), panel.goodsGet.Values.Sum(l => l.Count));
        Assert.True(banner.ActiveSelf);
        Assert.Equal(1f, banner.GetComponent<CanvasGroup>()!.Alpha, 2);
        Assert.Equal(0f, banner.RectTransform!.AnchoredPosition.Y, 1);
        Seconds(5f);
        Assert.True(banner.ActiveSelf);
    }

    [Fact]
    public void The_result_tip_names_the_state_and_a_state_outside_the_three_shows_none()
    {
        var car = OnTrayWithAutoWash();
        // Cleared so that tips shown while reaching the tray do not count.
        tips.Clear();
        Panel.CreateTip(car.parts[3].partId, 2);
        // State 2 gives the third tip; 7 must add nothing, which leaves a single entry.
        Panel.CreateTip(car.parts[3].partId, 7);
        Assert.Equal(new[] { "IdentificationTips3" }, tips);
    }
}
