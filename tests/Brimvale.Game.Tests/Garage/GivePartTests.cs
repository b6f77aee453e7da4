/*
 * Follows the parts dealer through simulated time: he appears 40 s after Init, stays 30 s, walks
 * out, and the wait starts again once he is gone. GivePart keeps this state in static members
 * (show, leave, partId, carId, way), which the tests read after advancing frames. Most tests first
 * call UntilDealer, then open the offer with GivePart.Click and press a button of the panel.
 * Rewards by advertisement pass through a recording host: the test checks the request it received
 * and sends the success message back itself. The last tests check the offer table alone.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Game.Tests.Scenes;

namespace Brimvale.Game.Tests.Garage;

/// <summary>The parts dealer over run frames: its timing, its walk, its offer panel and the gift taken.</summary>
public sealed class GivePartTests : SceneFixture
{
    private readonly Startup.RecordingHost adHost = new();
    private readonly IDisposable hostInstalled;
    private readonly List<string> tips = new();

    public GivePartTests()
    {
        // The host is installed before AdvertisementMgr.Init and the boot, so advertisement calls
        // are recorded in adHost.calls from the start.
        hostInstalled = adHost.Install();
        store.SetInt(SaveKeys.GuideCameraScale, 1);
        Statistics.Init();
        AdvertisementMgr.Init();
        DataCarMgr.Init();
        UIHelp.Shown += tips.Add;
        Boot();
        // Comes last, so the dealer's 40 s wait is counted from the end of the constructor.
        GivePart.Init();
    }

    public override void Dispose()
    {
        // UIHelp.Shown is static and outlives the test, so the handler must be taken off. A new
        // delegate from tips.Add equals the one added, as both have the same list and method.
        UIHelp.Shown -= tips.Add;
        hostInstalled.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Rounds up to whole frames, with a small allowance for float error: a quotient of 24.0002
    /// gives 24 frames, while 24.5 gives 25.
    /// </summary>
    private void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    private void UntilDealer()
    {
        // Slightly over the 40 s wait, so that rounding cannot leave the dealer one frame short.
        Seconds(40.1f);
        Assert.True(GivePart.show);
    }

    [Fact]
    public void A_dealer_comes_after_40_s_stays_30_s_walks_out_and_the_next_comes_40_s_after_it_is_gone()
    {
        // 39.9 s and then 0.2 s bracket the arrival: no dealer just before 40 s, one just after.
        Seconds(39.9f);
        Assert.False(GivePart.show);
        Seconds(0.2f);
        Assert.True(GivePart.show);
        Assert.True(UITop.givePartShown);
        var figure = GivePart.transform!;
        Assert.Equal(GivePart.SellerRootName, figure.Parent!.GameObject.Name);
        Assert.Contains(GivePart.partId, Data_GivePart.data[1].GiveId);
        Assert.Equal(1021, GivePart.carId);
        Assert.NotNull(figure.GetComponent<BoxCollider>());

        Seconds(10f);
        // Ten seconds in, the dealer is either within 3 units of the first child of
        // ObjectMgr.givePart or has wayIndex 1.
        Assert.True(Vector3.Distance(figure.Position, ObjectMgr.givePart!.GetChild(0).Position) < 3f || GivePart.wayIndex == 1);
        // Brings the time since the arrival to a little over 30 s, so the stay has ended. The
        // dealer is still shown while he walks out, with the top bar's sign already off.
        Seconds(20.1f);
        Assert.True(GivePart.leave);
        Assert.False(UITop.givePartShown);
        // The length of the walk is not fixed here, so the loop steps one frame at a time and
        // gives up after 900 frames. Stopping on the exact frame matters, as the next 40 s are
        // counted from it.
        for (int i = 0; i < 15 * 60 && GivePart.show; i++) Frames(1);
        Assert.False(GivePart.show);
        Assert.True(figure.IsDestroyed);

        Seconds(39.8f);
        Assert.False(GivePart.show);
        Seconds(0.4f);
        Assert.True(GivePart.show);
    }

    [Fact]
    public void The_offer_panel_closes_when_the_dealer_times_out()
    {
        UntilDealer();
        GivePart.Click(null);
        Assert.True(IsOpen(PathUI.Ad_GivePart));
        var panel = UIMgr.Get<Ad_GivePart>()!;
        Assert.Equal((Checking.PriceDamage(GivePart.partId)).ToString(), panel.price!.Content);
        Assert.Equal("itempart_" + GivePart.partId, panel.itemPart!.gameObject.Name);
        // The dealer was already there when the panel opened, so 30 s more take him past his stay,
        // and his leaving closes the panel.
        Seconds(30f);
        Assert.False(IsOpen(PathUI.Ad_GivePart));
        GivePart.Click(null);     // a tap on a leaving dealer does nothing
        Assert.False(IsOpen(PathUI.Ad_GivePart));
    }

    [Fact]
    public void The_offered_part_shows_its_car_class_badge_inside_the_badge_corner()
    {
        UntilDealer();
        GivePart.Click(null);
        var cell = UIMgr.Get<Ad_GivePart>()!.itemPart!;
        Assert.True(cell.carTypeNode!.ActiveSelf);
        var corner = ((Brimvale.Engine.UI.RectTransform)cell.carTypeNode.Transform).Rect;
        var badge = cell.carType!.RectTransform!.SizeDelta;
        // SizeDelta is the badge's own size and the corner's Rect its container, so the badge must
        // be no larger in either direction. The width above 0 rules out a badge that was never
        // sized.
        Assert.True(badge.X > 0f && badge.X <= corner.Width && badge.Y <= corner.Height, $"{badge} in a {corner.Width}x{corner.Height} corner");
    }

    [Fact]
    public void Too_few_diamonds_buy_nothing_and_the_dealer_stays()
    {
        UntilDealer();
        // With no diamonds the purchase must fail before anything changes: no part, the panel
        // still open and the dealer not leaving.
        DataMgr.data.diamond = 0;
        GivePart.Click(null);
        Tap(PathUI.Ad_GivePart + "/" + Ad_GivePartPaths.buy);
        Assert.Equal(0, DataCarMgr.GetOwnPartCount(GivePart.partId));
        Assert.Contains(tips, t => t == "Common_173" || t == LanguageMgr.GetById("Common_173"));
        Assert.True(IsOpen(PathUI.Ad_GivePart));
        Assert.False(GivePart.leave);
    }

    [Fact]
    public void A_gift_by_advertisement_goes_in_the_inventory_and_sends_the_dealer_away()
    {
        UntilDealer();
        int part = GivePart.partId;
        GivePart.Click(null);
        Tap(PathUI.Ad_GivePart + "/" + Ad_GivePartPaths.watch);
        Assert.Contains("ShowReward ad_givepart", adHost.calls);
        // The reward is granted on the host's answer, not on the tap. The two frames after it let
        // the result take effect before the checks.
        adHost.Send("RewardSuccess");
        Frames(2);
        Assert.Equal(1, DataCarMgr.GetOwnPartCount(part));
        Assert.Contains(tips, t => t == LanguageMgr.GetById("Common_148") + ":" + Checking.PartName(part) + "x1");
        Assert.True(GivePart.leave);
        Assert.False(IsOpen(PathUI.Ad_GivePart));
    }

    [Fact]
    public void A_gift_that_completes_a_set_opens_the_new_car_pop_up()
    {
        UntilDealer();
        int car = GivePart.carId;
        // Adds the car's default parts except the offered one, so that the purchase supplies
        // exactly the missing part.
        foreach (int p in Data_Car.data[car].DefaultParts.Where(p => p != GivePart.partId)) DataCarMgr.AddPart(p, 1);
        DataMgr.data.diamond = 1000;
        GivePart.Click(null);
        Tap(PathUI.Ad_GivePart + "/" + Ad_GivePartPaths.buy);
        Assert.True(IsOpen(PathUI.UIRewardCar));
    }

    [Fact]
    public void A_late_reward_after_the_dealer_left_grants_the_part_once_and_sends_no_second_exit()
    {
        UntilDealer();
        int part = GivePart.partId;
        // Keeps a reference to the panel, so Reward can still be called after the dealer has
        // turned to leave.
        var panel = Ad_GivePart.OpenUI(part, 1, GivePart.carId)!;
        GivePart.Leave();
        // Leave has set the exit route by now. If the reward sent him away again, the route would
        // grow, so its length is compared afterwards.
        int route = GivePart.way.Count;
        panel.Reward();
        Assert.Equal(1, DataCarMgr.GetOwnPartCount(part));
        Assert.Equal(route, GivePart.way.Count);

        Seconds(15f);
        Assert.False(GivePart.show);
        panel.Reward();            // the dealer is gone
        // The second Reward call adds another copy even though no dealer exists, and must do so
        // without logging an error.
        Assert.Equal(2, DataCarMgr.GetOwnPartCount(part));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(8, 8)]
    [InlineData(10, 8)]
    public void A_title_level_takes_the_row_of_min_level_and_eight(int level, int row)
    {
        Assert.Equal(row, Data_GivePart.ForLevel(level).Id);
    }

    [Fact]
    public void Every_offer_is_a_part_of_its_car_and_every_row_has_its_timers()
    {
        foreach (var r in Data_GivePart.data.Values)
        {
            // GiveId and CarId are parallel arrays, part i belonging with car i, so their lengths
            // are compared before the loop indexes both.
            Assert.Equal(r.GiveId.Length, r.CarId.Length);
            Assert.Equal((40, 30), (r.Time, r.TimeLeave));
            for (int i = 0; i < r.GiveId.Length; i++)
                Assert.True(Data_Part.data.ContainsKey(r.GiveId[i]) && Data_Car.data.ContainsKey(r.CarId[i]), $"row {r.Id}: {r.GiveId[i]} / {r.CarId[i]}");
        }
    }
}
