/*
 * Follows the VIP investor from spawn to exit in a booted lot where other traffic is stopped.
 * BootSpaces writes the save before the start-up, InvestorWaiting brings him to his space, and the
 * tests then tap him, report a haggle result through GameEvent.OnFinishOrderCarActivity or let his
 * time run out. His arrival is reached by running frames, but his waiting time is spent by moving
 * the test clock. Results are read from VipCustomerMgr, the coin piles at his space and the talk
 * bubbles.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Game.MainScreen;

namespace Brimvale.Game.Tests.Lot;

/// <summary>The VIP investor through the real start-up: his arrival, the space he picks, the top bar's offer, the haggle and his deal.</summary>
public class VipInvestorTests : LotFixture
{
    private const CoinMgr.CoinGroupEnum Vip = CoinMgr.CoinGroupEnum.VipCustomerCoin;
    private const string OrderCar = PathUI.UITop + "/" + UITopPaths.orderCarBtn;
    private static readonly Data_VipCustomerClass Row = Data_VipCustomer.data[0];

    /// <summary>The given spaces bought with their models owned; buyers and yard cars stopped, so only the investor walks.</summary>
    private void BootSpaces(params int[] spaces)
    {
        // The save has to be ready before Boot, which starts the game from it. Each space gets
        // both a parking entry and its configured car model, since a bought space only draws the
        // investor when its model is owned.
        PrepareSave(StartLocal, p =>
        {
            p.parkingAreas.Add(new ParkingAreaData { areaID = 1, isOpen = true, areaLevel = 1, openParkingIDs = new(spaces) });
            p.parkingAreas.Add(new ParkingAreaData { areaID = 2, isOpen = true });
            foreach (int id in spaces)
            {
                p.ownParkings.Add(ParkingData.Create(id, 1));
                int model = Data_ParkingConfig.data[id].carTypeId;
                p.finishedGuideFollowCarTypeIDs.Add(model);
                Own(model);
            }
        });
        Boot();
        QuietLot();
    }

    /// <summary>
    /// Read from the manager at each use, so a newly spawned investor is seen. After he has walked
    /// out it can still be non-null, which is why later checks ask IsEnable.
    /// </summary>
    private static VipCustomer? Investor => VipCustomerMgr.customer;

    private static bool Shown(string uiPath) => At(uiPath).ActiveInHierarchy;

    /// <summary>
    /// Rounds instead of truncating, so a quotient a hair under a whole number does not lose a
    /// frame: 0.7 s in steps of 0.1 is 7 frames.
    /// </summary>
    private void Play(float seconds, float step = 0.1f) => host.RunFrames((int)Math.Round(seconds / step), step);

    private void RunUntil(Func<bool> done, float maxSeconds = 120f)
    {
        // Stops as soon as the condition holds, or after 1,200 steps of 0.1 s with the default
        // limit. The assert below then turns a timeout into a failure.
        for (int i = 0; i < maxSeconds * 10 && !done(); i++) host.RunFrames(1, 0.1f);
        Assert.True(done(), "the investor never got there");
    }

    /// <summary>The lines now showing over the lot's walkers.</summary>
    private static IEnumerable<int> Lines => AutoFollowMgr._entityDic.OfType<AutoFollowTalkBubble>().Where(b => b.IsEnable).Select(b => b.id);

    /// <summary>Runs the two minutes to his arrival and his walk to the space's VIP point.</summary>
    private void InvestorWaiting()
    {
        Play(Row.TugOfWarInterval + 0.2f);
        RunUntil(() => Investor?.IsWaiting() == true);
        Frames(1);
    }

    [Fact]
    public void Two_minutes_in_he_walks_from_the_entry_to_the_only_candidate_and_waits_with_the_top_bar_offer()
    {
        BootSpaces(1);
        // The two runs bracket the interval: half a second before it nobody is there, and 0.2 s
        // after it he is. He has hardly moved by then, so he must be within 1 unit of the entry
        // point.
        Play(Row.TugOfWarInterval - 0.5f);
        Assert.Null(Investor);

        Play(0.7f);
        Assert.NotNull(Investor);
        Assert.Equal(CustomerState.GoToParking, Investor!.State);
        Assert.True(Vector3Extends.Distance2D(NavPathMgr.customerEnterPoints[0], Investor.Position) < 1f);
        Assert.Contains(Lines, id => Row.approachTxt.Contains(id));
        Assert.False(Investor.transform.Find("wenhao")!.GameObject.ActiveSelf);
        Assert.False(Shown(OrderCar));

        RunUntil(() => Investor.IsWaiting());
        Frames(1);
        Assert.True(Vector3Extends.Distance2D(NavPathMgr.GetParkingVipCustomerPosByID(1), Investor.Position) <= 0.1f);
        Assert.Equal(1, VipCustomerMgr.GetVipCustomerParkingID());
        Assert.Same(Investor.gameObject, VipCustomerMgr.GetVipCustomerGameObject());
        Assert.True(Investor.transform.Find("wenhao")!.GameObject.ActiveSelf);
        Assert.True(Investor.transform.Find("eff_star")!.GameObject.ActiveSelf);
        Frames(21);
        Assert.True(Shown(OrderCar));
        Assert.Equal("01:00", TextAt(PathUI.UITop + "/" + UITopPaths.orderCarTime));
        Assert.Empty(Errors);
    }

    [Fact]
    public void With_two_candidates_the_dearer_space_is_picked_about_four_times_in_seven()
    {
        BootSpaces(1, 5);
        long first = ParkingMgr.GetCarPriceByParkingID(1), second = ParkingMgr.GetCarPriceByParkingID(5);
        Assert.NotEqual(first, second);
        int dearer = first > second ? 1 : 5;
        // A fixed seed makes the draws the same on each run, so the statistical range cannot fail
        // at random.
        GameRandom.Seed(11);

        int draws = 350, hits = 0;
        for (int i = 0; i < draws; i++)
        {
            // Putting the timer at the full interval makes UpdateBorn spawn at once, without
            // running two minutes of frames per draw. Removing him afterwards frees the place for
            // the next draw.
            VipCustomerMgr.curTime = Row.TugOfWarInterval;
            VipCustomerMgr.UpdateBorn();
            if (Investor!.targetParkingID == dearer) hits++;
            VipCustomerMgr.DestoryVipCustomer();
        }

        // 4/7 of 350 is 200; three standard deviations are about 28.
        Assert.InRange(hits, 172, 228);
    }

    [Fact]
    public void No_bought_space_with_an_owned_model_sends_nobody_and_the_next_try_is_two_minutes_later()
    {
        BootSpaces();
        Play(Row.TugOfWarInterval + 0.5f);
        Assert.Null(Investor);
        // The failed try must restart the timer: 0.5 s past the interval it reads about 0.5, not
        // the interval plus 0.5.
        Assert.InRange(VipCustomerMgr.curTime, 0.1f, 1f);
    }

    [Fact]
    public void A_tap_while_he_walks_does_nothing_and_a_tap_while_he_waits_opens_the_haggle_a_second_later_at_the_space_price()
    {
        BootSpaces(1);
        Play(Row.TugOfWarInterval + 0.2f);
        Investor!.OnClickCustomer(null!);
        // Longer than the one-second opening delay, so a haggle wrongly started by the first tap
        // would be open by now.
        Play(1.5f);
        Assert.False(IsOpen(PathUI.UIDiscount));

        RunUntil(() => Investor.IsWaiting());
        long price = ParkingMgr.GetCarPriceByParkingID(1);
        // Projects the middle of his body to screen coordinates, so the tap has to find him in the
        // 3D view instead of calling his handler.
        var aim = Camera3D.camera!.WorldToScreenPoint(Investor.GetMiddlePosition());
        TapAt(new Vector2(aim.X, aim.Y));
        Assert.False(Shown(OrderCar));
        // The panel must still be closed at 0.8 s and open at 1.2 s, which brackets the one-second
        // delay. The top bar button goes at once.
        Play(0.8f);
        Assert.False(IsOpen(PathUI.UIDiscount));
        Play(0.4f);

        Assert.True(IsOpen(PathUI.UIDiscount));
        var panel = UIMgr.Get<UIDiscount>()!;
        Assert.Equal(StageDiscountMgr.StageDiscounTypeEnum.Haggle, panel.curShowType);
        Assert.Equal(price, panel.haggleItemScript.carNormalMoney);
        var coefs = Data_Car.data[1001].TugOfWarSpeedCoef;
        int stars = Checking.CarStar(DataCarMgr.GetCar(1001)!);
        // The star count indexes the coefficients and is clamped to the table, so a car with more
        // stars than entries uses the last one.
        Assert.Equal(coefs[Math.Clamp(stars, 0, coefs.Length - 1)], panel.haggleItemScript.autoMoveRatioByCarType);
        Assert.False(Camera3D.Instance.InControl);
    }

    [Fact]
    public void Without_a_waiting_investor_the_order_car_haggle_does_not_open()
    {
        BootSpaces(1);
        StageDiscountMgr.ToOpenOrderCarUI();
        Play(1.5f);
        Assert.False(IsOpen(PathUI.UIDiscount));
    }

    [Fact]
    public void A_deal_of_100_drops_six_piles_a_sixth_of_a_second_apart_adding_up_to_100_and_he_leaves_pleased()
    {
        BootSpaces(1);
        InvestorWaiting();

        GameEvent.OnFinishOrderCarActivity?.Invoke(true, 100);
        Assert.Equal(CustomerState.GoOut, Investor!.State);
        Assert.Contains(Lines, id => Row.successTxt.Contains(id));
        // The first pile is there as soon as the deal is reported. Each further sample comes 9
        // frames of 1/60 s later, 0.15 s, and must find exactly one more pile.
        var amounts = new List<long> { CoinMgr.GetAmount(1, Vip) };
        for (int i = 0; i < 5; i++)
        {
            host.RunFrames(9, 1f / 60f);
            amounts.Add(CoinMgr.GetAmount(1, Vip));
        }

        // 100 / 6 is 16 in whole numbers, so five piles hold 16 each, 80 together, and the last
        // takes the remaining 20.
        Assert.Equal(new long[] { 16, 32, 48, 64, 80, 100 }, amounts);
        Assert.Equal(6, CoinMgr.GetPiles(1, Vip).Count);
    }

    [Theory]
    [InlineData(true, 0L)]
    [InlineData(false, 0L)]
    public void An_outcome_without_money_sends_him_out_with_its_line_and_drops_nothing(bool deal, long money)
    {
        BootSpaces(1);
        InvestorWaiting();

        GameEvent.OnFinishOrderCarActivity?.Invoke(deal, money);
        // The six piles of a paid deal are down within 0.75 s, so after 1.5 s an amount of 0 means
        // none is still to come.
        Play(1.5f);

        Assert.Equal(CustomerState.GoOut, Investor!.State);
        Assert.Contains(Lines, id => (deal ? Row.successTxt : Row.failTxt).Contains(id));
        Assert.Equal(0, CoinMgr.GetAmount(1, Vip));
    }

    [Fact]
    public void A_deal_reported_after_he_left_still_pays_at_his_space_without_a_second_goodbye()
    {
        BootSpaces(1);
        InvestorWaiting();
        // Sends him away without an outcome, and the wait below lasts until he has walked out. The
        // deal that follows must then pay in full without enabling him again.
        VipCustomerMgr.TimeOutGoOut();
        RunUntil(() => !Investor!.IsEnable);

        GameEvent.OnFinishOrderCarActivity?.Invoke(true, 600);
        Play(1f);

        Assert.Equal(600, CoinMgr.GetAmount(1, Vip));
        Assert.False(Investor!.IsEnable);
    }

    [Fact]
    public void Left_waiting_a_minute_he_leaves_with_a_leave_line_and_the_next_one_comes_two_minutes_after_he_walked_out()
    {
        BootSpaces(1);
        InvestorWaiting();

        // Spends his whole waiting time in one jump of the clock; the frames after it let the game
        // notice.
        clock.Advance(TimeSpan.FromSeconds(Row.TugOfWarDuration));
        Frames(21);
        Assert.False(Shown(OrderCar));
        Assert.Equal(CustomerState.GoOut, Investor!.State);
        Assert.Contains(Lines, id => Row.leaveTxt.Contains(id));

        RunUntil(() => !Investor.IsEnable);
        Assert.Equal(0, VipCustomerMgr.GetVipCustomerParkingID());
        // The next interval counts from the moment he is gone, not from when he started to leave:
        // nobody 0.5 s before its end, a new arrival 0.2 s after it.
        Play(Row.TugOfWarInterval - 0.5f);
        Assert.False(Investor.IsEnable);
        Play(0.7f);
        Assert.True(Investor.IsEnable);
        Assert.True(Vector3Extends.Distance2D(NavPathMgr.customerEnterPoints[0], Investor.Position) < 1f);
    }

    [Fact]
    public void Only_a_level_up_to_the_opening_level_restarts_a_stopped_spawner()
    {
        BootSpaces(1);
        VipCustomerMgr.StopBornVipCustomer();

        // One level above the opening level must leave the spawner stopped, even after a full
        // interval. The opening level itself then starts it again.
        GameEvent.onTitleLvUp?.Invoke(Row.TugOfWarOpen + 1);
        Play(Row.TugOfWarInterval + 1f);
        Assert.Null(Investor);

        GameEvent.onTitleLvUp?.Invoke(Row.TugOfWarOpen);
        Play(Row.TugOfWarInterval + 0.5f);
        Assert.NotNull(Investor);
    }
}
