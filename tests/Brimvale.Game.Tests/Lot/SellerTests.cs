/*
 * Checks the sales managers who stand on the open lines: hiring and upgrading them for diamonds,
 * their effect on trades, and their patrol. BootLine starts a lot with one open line, at choice
 * with a hired manager, and stops the spawners so that only the cars and buyers a test asks for
 * appear. SellerDataHelper changes the saved levels, the two panels show them, and the Seller
 * object moves between the states Lock, Idle, Walk, Chat and AfterChat. Movement and timing are
 * driven by running frames, so a test sets the state up, runs frames and then looks.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.Lot;

/// <summary>Sales managers through the real start-up: hiring, upgrades, the factors, holding, chats and coin rounds.</summary>
public class SellerTests : LotFixture
{
    private const CoinMgr.CoinGroupEnum Sale = CoinMgr.CoinGroupEnum.SaleCarCoin;

    /// <summary>Area 1 with its first line open and model 1001 owned at space 1, spawners stopped.</summary>
    private void BootLine(long diamonds = 1000, bool hired = false, int level = 1)
    {
        // Without the hired option the line has a manager who is still locked. The spawners are
        // stopped only after Boot, because start-up is what sets them going.
        PrepareSave(StartLocal, p =>
        {
            p.parkingAreas.Add(new ParkingAreaData { areaID = 1, isOpen = true, areaLevel = 1, openParkingIDs = { 1 } });
            p.parkingAreas.Add(new ParkingAreaData { areaID = 2, isOpen = true });
            p.ownParkings.Add(ParkingData.Create(1, 1));
            p.finishedGuideFollowCarTypeIDs.Add(1001);
            p.diamond = diamonds;
            // The dictionary key is the line id as text. One level is used for both time and
            // price, so a test can start with the two in step.
            if (hired) p.sellerData["1"] = new SellerData { sellerID = 1, timeLv = level, priceLv = level };
            Own(1001);
        });
        Boot();
        QuietLot();
    }

    private static Seller LineOne => SellerMgr.GetSellerByID(1)!;

    /// <summary>
    /// Returns at once if the condition already holds. To wait for the next arrival in a state, a
    /// test must first wait until that state has been left. The frame limit turns a wait without
    /// end into a failed assertion.
    /// </summary>
    private void RunUntil(Func<bool> done, int maxFrames = 3000)
    {
        for (int i = 0; i < maxFrames && !done(); i++) Frames(1);
        Assert.True(done(), "the lot never got there");
    }

    /// <summary>Presses (and later releases) on the manager's tap box through the window's pointer.</summary>
    private Vector2 ScreenOf(Seller seller)
    {
        // Runs a frame and then projects a point 1.1 above the manager's position, so the aim is
        // at his body and not at his feet. It sends no input itself: the caller taps or holds the
        // returned point.
        Frames(1);
        var aim = Camera3D.camera!.WorldToScreenPoint(seller.Position + new Vector3(0f, 1.1f, 0f));
        return new Vector2(aim.X, aim.Y);
    }

    [Fact]
    public void Each_open_line_gets_one_manager_at_its_second_patrol_point_locked_until_hired()
    {
        BootLine();

        // Looks up ids 1 to 6, one for each line of both areas, and OfType drops the nulls of
        // lines without a manager. Single then both demands exactly one and returns him.
        var seller = Assert.Single(Enumerable.Range(1, 6).Select(SellerMgr.GetSellerByID).OfType<Seller>());
        Assert.Equal(1, seller.SellerID);
        Assert.Equal(Seller.SellerStatus.Lock, seller.State);
        Assert.True(seller.transform.Find("lockFx")!.GameObject.ActiveSelf);
        Assert.True(Vector3Extends.Distance2D(NavPathMgr.GetSellerPatrolPositions(1).Item2, seller.Position) < 0.01f);
        // The spaces of the line carry the manager's id, which links each of them to him.
        Assert.All(new[] { 1, 2, 3, 4 }.Select(ParkingMgr.GetParkingByID).OfType<Parking>(), p => Assert.Equal(1, p.SellerID));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Each row breaks one condition and leaves the others met: 1000 diamonds are plenty for the
    /// unopened and the unknown line, and 99 is one short of the price of 100 on an open line.
    /// </summary>
    public static TheoryData<string, int, long> Refusals => new()
    {
        { "a line not open yet", 2, 1000 },
        { "99 diamonds", 1, 99 },
        { "no such line", 9, 1000 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_hire_changes_nothing(string why, int line, long diamonds)
    {
        BootLine(diamonds);

        Assert.False(SellerDataHelper.BuySeller(line), why);

        Assert.Equal(diamonds, DataMgr.data.diamond);
        Assert.Empty(DataMgr.data.sellerData);
    }

    [Fact]
    public void Hiring_a_hired_line_again_charges_nothing()
    {
        // There are enough diamonds for another hire, so the refusal comes from the line being
        // hired already.
        BootLine(1000, hired: true);

        Assert.False(SellerDataHelper.BuySeller(1));
        Assert.Equal(1000, DataMgr.data.diamond);
    }

    [Fact]
    public void A_tap_opens_the_hire_panel_whose_button_hires_him_and_a_second_later_he_patrols()
    {
        // Exactly the price, which counts as enough: the cost is shown in white and the balance
        // ends at 0.
        BootLine(100);
        TapAt(ScreenOf(LineOne));
        Assert.True(IsOpen(PathUI.UISellerLock));
        Assert.Equal("100", TextAt(PathUI.UISellerLock + "/" + UISellerLockPaths.costText));
        Assert.Equal(Color.White, At(PathUI.UISellerLock + "/" + UISellerLockPaths.costText).GetComponent<Text>()!.Color);

        Tap(PathUI.UISellerLock + "/" + UISellerLockPaths.getBtn);

        Assert.False(IsOpen(PathUI.UISellerLock));
        Assert.Equal(0, DataMgr.data.diamond);
        Assert.Equal(1, DataMgr.data.sellerData["1"].timeLv);
        // The purchase is saved at once, but the manager leaves the Lock state only after a delay.
        // He is still locked after 30 frames and patrols by frame 70.
        Frames(30);
        Assert.Equal(Seller.SellerStatus.Lock, LineOne.State);
        Frames(40);
        Assert.Equal(Seller.SellerStatus.Walk, LineOne.State);
        Assert.False(LineOne.transform.Find("lockFx")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_hire_panel_with_too_few_diamonds_shows_a_red_cost_and_a_tip_and_stays_open()
    {
        BootLine(99);
        TapAt(ScreenOf(LineOne));
        Assert.Equal(Color.Red, At(PathUI.UISellerLock + "/" + UISellerLockPaths.costText).GetComponent<Text>()!.Color);

        // The button still answers when the diamonds fall short. It shows the tip and neither
        // charges nor closes the panel.
        Tap(PathUI.UISellerLock + "/" + UISellerLockPaths.getBtn);

        Assert.True(IsOpen(PathUI.UISellerLock));
        Assert.Contains("UIBookGradeLv2", tips);
        Assert.Equal(99, DataMgr.data.diamond);
    }

    [Fact]
    public void Upgrades_cost_100_to_500_and_level_6_refuses_without_charge()
    {
        BootLine(10_000, hired: true);
        var paid = new List<long>();
        // Five upgrades lead from level 1 to level 6, each costing 100 times the current level.
        // That takes 1500 of the 10000 diamonds, so the refusal at level 6 can't be for lack of
        // money.
        for (int lv = 1; lv < 6; lv++)
        {
            long before = DataMgr.data.diamond;
            Assert.True(SellerDataHelper.UpdateSellerTime(1));
            paid.Add(before - DataMgr.data.diamond);
        }

        Assert.Equal(new long[] { 100, 200, 300, 400, 500 }, paid);
        Assert.Equal(6, SellerDataHelper.GetCurrentTimeLv(1));
        long left = DataMgr.data.diamond;
        Assert.False(SellerDataHelper.UpdateSellerTime(1));
        Assert.Equal(left, DataMgr.data.diamond);
        // At level 6 a sale takes 0.3 of its normal time, which the upgrade panel shows as -70%.
        Assert.Equal(0.3f, SellerDataHelper.GetSellTimeFactor(1, false));
        Assert.False(SellerDataHelper.UpdateSellerPrice(2));
    }

    [Fact]
    public void A_hired_line_at_level_1_sells_space_1_in_four_point_eight_seconds_at_a_fifth_more()
    {
        BootLine(hired: true);

        // Level 1 takes a fifth off the selling time and adds a fifth to the price, the same "-20%
        // +20%" that the upgrade panel shows. The cast to long drops any fraction of the price.
        Assert.Equal(4.8f, ParkingMgr.GetWatchCarTime(1), 4);
        Assert.Equal((long)(1.2f * DataCarMgr.GetPriceByCarTypeID(1001)), ParkingMgr.GetCarPriceByParkingID(1));
    }

    [Fact]
    public void The_upgrade_panel_shows_each_level_as_whole_percents_and_Max_at_the_top()
    {
        // With no diamonds at all, the cost text has to be red at each level that still has an
        // upgrade.
        BootLine(0, hired: true);
        var shown = new List<string>();
        for (int lv = 1; lv <= 6; lv++)
        {
            // The saved entry is replaced directly, without a purchase, so InitView has to be
            // called to fill the panel from the new levels.
            DataMgr.data.sellerData["1"] = new SellerData { sellerID = 1, timeLv = lv, priceLv = lv };
            var panel = (UISellerUpdate)UIMgr.Open(PathUI.UISellerUpdate)!;
            panel.InitView(1);
            shown.Add(TextAt(PathUI.UISellerUpdate + "/" + UISellerUpdatePaths.timeValText1) + " " + TextAt(PathUI.UISellerUpdate + "/" + UISellerUpdatePaths.priceValText));
            bool top = lv == 6;
            Assert.Equal(top, At(PathUI.UISellerUpdate + "/" + UISellerUpdatePaths.timeMaxLv).ActiveSelf);
            Assert.Equal(!top, At(PathUI.UISellerUpdate + "/" + UISellerUpdatePaths.priceUpdateBtn).ActiveSelf);
            // The top level has nothing to upgrade to, so the next value and the button disappear
            // and the Max label takes their place.
            Assert.Equal(!top, At(PathUI.UISellerUpdate + "/" + UISellerUpdatePaths.timeNewText).ActiveSelf);
            if (!top) Assert.Equal(Color.Red, At(PathUI.UISellerUpdate + "/" + UISellerUpdatePaths.timeCostText).GetComponent<Text>()!.Color);
        }

        // The time cut grows by 10 points a level from 20, and the price gain by 20 points: level
        // 3 gives 20 + 2 x 10 = 40 off and 3 x 20 = 60 on.
        Assert.Equal(new[] { "-20% +20%", "-30% +40%", "-40% +60%", "-50% +80%", "-60% +100%", "-70% +120%" }, shown);
        Assert.Equal("Max", TextAt(PathUI.UISellerUpdate + "/" + UISellerUpdatePaths.timeMaxLv));
    }

    [Fact]
    public void With_exactly_the_cost_the_upgrade_button_raises_the_level_and_refills_the_view()
    {
        // One time upgrade at level 1 uses up all 100 diamonds, so the tap on the price button
        // afterwards is refused.
        BootLine(100, hired: true);
        TapAt(ScreenOf(LineOne));
        Assert.True(IsOpen(PathUI.UISellerUpdate));
        Assert.Equal(Color.White, At(PathUI.UISellerUpdate + "/" + UISellerUpdatePaths.timeCostText).GetComponent<Text>()!.Color);

        Tap(PathUI.UISellerUpdate + "/" + UISellerUpdatePaths.timeUpdateBtn);

        Assert.Equal(0, DataMgr.data.diamond);
        // The panel was not reopened, so the new value shows that the purchase itself refilled the
        // view.
        Assert.Equal("-30%", TextAt(PathUI.UISellerUpdate + "/" + UISellerUpdatePaths.timeValText1));
        Assert.Equal("2", TextAt(PathUI.UISellerUpdate + "/" + UISellerUpdatePaths.timeLvText));
        Tap(PathUI.UISellerUpdate + "/" + UISellerUpdatePaths.priceUpdateBtn);
        Assert.Contains("UIBookGradeLv2", tips);
        Assert.Equal(1, SellerDataHelper.GetCurrentPriceLv(1));
    }

    /// <summary>A buyer trading at space 1 with its car parked there.</summary>
    private Customer Trading()
    {
        // BootLine stopped the spawners, so cars are switched on again to bring one to space 1.
        // The buyer is created at the head of the queue and entered in the space's list before he
        // is sent there.
        CarMgr.StartBornCar();
        var buyer = CustomerMgr.CreateCustomer(NavPathMgr.GetParkingQueuePosByID(1, 0));
        ParkingMgr.AddGoToParkingCustomer(1, buyer.id);
        buyer.GoToParking(1);
        RunUntil(() => buyer.State == CustomerState.Trade);
        return buyer;
    }

    [Fact]
    public void Holding_the_manager_doubles_the_trade_and_the_release_restores_it_at_once()
    {
        BootLine(hired: true);
        var buyer = Trading();
        Assert.Equal(1f, buyer.tradeSpeedFactor);
        var at = ScreenOf(LineOne);

        // The pointer goes down and stays down. The frames after it let the game notice the hold
        // before the factor is read.
        input.PointerDown(at);
        Frames(2);
        Assert.True(LineOne.IsSpeedUp());
        Assert.Equal(2f, buyer.tradeSpeedFactor);
        Assert.NotEqual(Seller.SellerStatus.Walk, LineOne.State);
        // Holds on for another 120 frames to show that the manager doesn't go back to his patrol
        // while he is pressed.
        Frames(120);
        Assert.NotEqual(Seller.SellerStatus.Walk, LineOne.State);

        input.PointerUp();
        Frames(1);
        Assert.False(LineOne.IsSpeedUp());
        Assert.Equal(1f, buyer.tradeSpeedFactor);
        // A press this long counts as a hold and not as a tap, so the release must not open the
        // upgrade panel.
        Assert.False(IsOpen(PathUI.UISellerUpdate));
    }

    [Fact]
    public void A_car_setting_off_for_a_held_managers_space_drives_at_double_speed()
    {
        BootLine(hired: true);
        // Switches the speed-up on without the pointer, and before a car exists, so the car finds
        // it already active when it sets off.
        LineOne.UpdateSpeed(true, false);

        CarMgr.StartBornCar();
        // A negative id means that no car is assigned to the space. An id of 0 is a real car, so
        // the check must include it.
        RunUntil(() => ParkingMgr.GetCarIdByParkingID(1) >= 0);
        var car = CarMgr.GetCarByID(ParkingMgr.GetCarIdByParkingID(1))!;
        Assert.True(car.IsGoingToPark);

        Assert.Equal(2f * CarMgr.GetCarSpeed(), car.agent!.Speed, 3);
    }

    [Fact]
    public void He_collects_a_spaces_coins_walking_past_its_queue_head_but_not_standing_there()
    {
        BootLine(hired: true);
        var seller = LineOne;
        var head = NavPathMgr.GetParkingQueuePosByID(1, 0);
        CoinMgr.DropCoins(500, 1, Sale, false);

        seller.fsm.SetState(Seller.SellerStatus.Idle);
        // The long idle time keeps him from starting to walk during the frames below. It is set
        // after the change of state, so that entering Idle can't replace it.
        seller.idleTime = 100f;
        // At a distance of 1 he is within reach of the coins, so only his standing still explains
        // why they stay.
        seller.transform.Position = head + new Vector3(1f, 0f, 0f);
        Frames(3);
        Assert.Equal(500, CoinMgr.GetAmount(1, Sale));

        long before = DataMgr.data.money;
        // 1.6 from the queue head is out of reach and 1.4 is within it. His target lies 20 away on
        // the same side, so he walks away from the head and can't drift into reach during the
        // first frame.
        seller.transform.Position = head + new Vector3(1.6f, 0f, 0f);
        seller.targetPos = head + new Vector3(20f, 0f, 0f);
        seller.fsm.SetState(Seller.SellerStatus.Walk);
        Frames(1);
        Assert.Equal(500, CoinMgr.GetAmount(1, Sale));
        seller.transform.Position = head + new Vector3(1.4f, 0f, 0f);
        Frames(1);

        Assert.Equal(0, CoinMgr.GetAmount(1, Sale));
        Assert.Equal(before + 500, DataMgr.data.money);
    }

    [Fact]
    public void He_chats_with_a_trading_buyer_he_passes_then_waits_two_seconds_and_walks_on()
    {
        BootLine(hired: true);
        var buyer = Trading();
        var seller = LineOne;
        // He is put near the buyer with a far target on the same side, so he is passing by and
        // would walk on if no chat began.
        seller.transform.Position = buyer.Position + new Vector3(1.5f, 0f, 0f);
        seller.targetPos = buyer.Position + new Vector3(20f, 0f, 0f);
        seller.fsm.SetState(Seller.SellerStatus.Walk);
        Frames(2);

        Assert.Equal(Seller.SellerStatus.Chat, seller.State);
        Assert.Same(buyer, seller.targetCustomer);
        Assert.NotNull(seller.bubble);
        int talk = seller.bubble!.id;
        // The line is picked from a range, so the test accepts each id from 31 to 35 and not one
        // fixed text.
        Assert.InRange(talk, 31, 35);

        RunUntil(() => seller.State == Seller.SellerStatus.AfterChat);
        // The chat lasts as long as the trade: when he reaches AfterChat, the buyer is no longer
        // trading.
        Assert.NotEqual(CustomerState.Trade, buyer.State);
        int afterChatFrames = 0;
        while (seller.State == Seller.SellerStatus.AfterChat) { Frames(1); afterChatFrames++; }
        // The count of frames times the frame length gives the seconds waited. The margin of 0.05
        // allows for the frames at either end.
        Assert.InRange(afterChatFrames * Frame, 1.95f, 2.05f);
        Assert.Equal(Seller.SellerStatus.Walk, seller.State);
    }

    [Fact]
    public void A_new_bubble_never_covers_one_still_showing()
    {
        BootLine(hired: true);
        var seller = LineOne;
        seller.ShowSayBubble(2);
        var first = seller.bubble;
        Assert.NotNull(first);

        // The request made while a bubble is up is dropped and not queued, so the first object
        // stays in place.
        seller.ShowSayBubble(3);
        Assert.Same(first, seller.bubble);
        // 3.2 seconds, turned into frames, are enough for the first bubble to go away. Only then
        // does the same request take effect, with an id from the range 36 to 40.
        Frames((int)(3.2f / Frame));
        Assert.Null(seller.bubble);
        seller.ShowSayBubble(3);
        Assert.InRange(seller.bubble!.id, 36, 40);
    }

    [Fact]
    public void Patrolling_he_pauses_at_each_point_and_walks_to_the_other()
    {
        BootLine(hired: true);
        var (first, second) = NavPathMgr.GetSellerPatrolPositions(1);
        // He starts at the second point, so his first stop is at the first one.
        RunUntil(() => LineOne.State == Seller.SellerStatus.Idle);
        Assert.True(Vector3Extends.Distance2D(first, LineOne.Position) < 0.2f);
        // Waits for him to set off again. Without this step the next wait would end at once, on
        // the pause he is still in.
        RunUntil(() => LineOne.State == Seller.SellerStatus.Walk);
        RunUntil(() => LineOne.State == Seller.SellerStatus.Idle);
        Assert.True(Vector3Extends.Distance2D(second, LineOne.Position) < 0.2f);
    }
}
