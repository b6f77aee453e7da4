/*
 * Follows buyers through their states by running the booted game frame by frame until a condition
 * holds. Most tests call BootQuiet to empty the lot and Send to start buyers by hand, then compare
 * the queue kept by ParkingMgr with each buyer's own state and waiting time. The trade test
 * instead prepares a save with a car to sell and uses the buyer the game itself brings.
 */
using System.Numerics;

namespace Brimvale.Game.Tests.Lot;

/// <summary>Buyers through the real start-up: the first buyer, queues, the head's wait, the trade and the way out.</summary>
public class BuyerTests : LotFixture
{
    /// <summary>
    /// Turns frame counts into seconds, so it must match the frame length that Frames runs.
    /// </summary>
    private const float Step = 1f / 60f;

    /// <summary>
    /// The default of 3000 frames is 50 seconds of game time. The condition is tested again after
    /// the loop, so it must have no side effects.
    /// </summary>
    private void RunUntil(Func<bool> done, int maxFrames = 3000)
    {
        for (int i = 0; i < maxFrames && !done(); i++) Frames(1);
        Assert.True(done(), "the lot never got there");
    }

    private static Customer Buyer(int id) => CustomerMgr.GetCustomerByID(id)!;

    [Fact]
    public void The_first_buyer_of_a_new_game_comes_on_the_first_tick_as_look_0_walking_faster()
    {
        Boot();

        var first = CustomerMgr.GetAllCustomers().Values.Single();
        Assert.Equal(0, first.type);
        // The ordinary speed checked below is 3, so the first buyer walks 1.4 times as fast.
        Assert.Equal(4.2f, first.agent!.Speed, 3);
        Assert.False(DataMgr.data.FirstBornCustomer);
        Assert.Equal(3f, CustomerMgr.GetCustomerSpeed());
        Assert.Equal(CustomerState.GoToParking, first.State);
    }

    /// <summary>A new game whose spawner is stopped; buyers are sent by hand to space 1.</summary>
    private void BootQuiet()
    {
        Boot();
        CustomerMgr.StopBornCustomer();
        // Stopping the spawner leaves the buyer who came on the first tick, so he is removed here.
        // The loop walks a copy, since destroying buyers must not disturb the enumeration.
        foreach (var buyer in CustomerMgr.GetAllCustomers().Values.ToList())
        {
            // Taken off the space's list first, so the space does not go on expecting a buyer who
            // no longer exists.
            ParkingMgr.RemoveGoToParkingCustomer(buyer.targetParkingID, buyer.id);
            CustomerMgr.DestoryCustomer(buyer.id);
        }
    }

    private Customer Send(int space = 1)
    {
        // Starts 3 units along z from queue position 2, so the buyer still has to walk to his
        // place.
        var buyer = CustomerMgr.CreateCustomer(NavPathMgr.GetParkingQueuePosByID(space, 2) + new Vector3(0f, 0f, 3f));
        ParkingMgr.AddGoToParkingCustomer(space, buyer.id);
        buyer.GoToParking(space);
        return buyer;
    }

    [Fact]
    public void A_fourth_buyer_finds_the_queue_full_stands_angry_and_walks_out_while_the_three_keep_their_places()
    {
        BootQuiet();
        var sent = new[] { Send(), Send(), Send() };
        RunUntil(() => sent.All(b => b.State == CustomerState.WaitInQueue));
        // Taken from the queue and not from the order of sending, because the queue decides who is
        // the head.
        var three = ParkingMgr.GetCustomerQueueByParkingID(1).Select(Buyer).ToArray();
        // ToList fixes the positions now; a lazy query would read the later ones and compare them
        // with themselves.
        var places = three.Select(b => b.Position).ToList();
        float headWait = three[0].waitingTime;

        var fourth = Send();
        RunUntil(() => fourth.State == CustomerState.QueueFullThinking);
        int thinking = 0;
        while (fourth.State == CustomerState.QueueFullThinking) { Frames(1); thinking++; }

        // About 1.5 seconds, that is 90 frames, with three frames of slack either way.
        Assert.InRange(thinking * Step, 1.45f, 1.55f);
        Assert.Equal(CustomerState.GoOut, fourth.State);
        Assert.Equal(three.Select(b => b.id), ParkingMgr.GetCustomerQueueByParkingID(1));
        Assert.True(three[0].waitingTime > headWait);
        for (int i = 0; i < 3; i++) Assert.True(Vector3Extends.Distance2D(places[i], three[i].Position) < 0.15f);
        RunUntil(() => !fourth.IsEnable);
    }

    [Fact]
    public void A_head_without_a_car_leaves_after_20_seconds_and_the_next_starts_its_own_wait()
    {
        BootQuiet();
        var first = Send();
        var second = Send();
        RunUntil(() => first.State == CustomerState.WaitInQueue && second.State == CustomerState.WaitInQueue);
        var queue = ParkingMgr.GetCustomerQueueByParkingID(1);
        var (a, b) = (Buyer(queue[0]), Buyer(queue[1]));

        // 1500 frames are 25 seconds, enough for the 20 second wait but not for a much longer one.
        RunUntil(() => a.State == CustomerState.GoOut, 1500);
        Assert.InRange(a.waitingTime, 20f, 20.05f);
        // The second buyer has to move up and be waiting again as head before his time is read.
        RunUntil(() => b.State == CustomerState.WaitInQueue && b.isQueueFirst);
        // He had stood in the queue during the first one's 20 seconds, so a value below 1 shows
        // that his count began anew at the head.
        Assert.True(b.waitingTime < 1f);
        Assert.Equal(new[] { b.id }, ParkingMgr.GetCustomerQueueByParkingID(1));
    }

    [Fact]
    public void The_head_trades_for_the_sale_time_drops_the_coins_and_drives_the_car_away()
    {
        PrepareSave(StartLocal, p =>
        {
            p.parkingAreas.Add(new ParkingAreaData { areaID = 1, isOpen = true, areaLevel = 1, openParkingIDs = { 1 } });
            p.parkingAreas.Add(new ParkingAreaData { areaID = 2, isOpen = true });
            p.ownParkings.Add(ParkingData.Create(1, 1));
            p.finishedGuideFollowCarTypeIDs.Add(1001);
            Own(1001);
        });
        Boot();
        CustomerMgr.StopBornCustomer();
        var buyer = CustomerMgr.GetAllCustomers().Values.Single();
        RunUntil(() => buyer.State == CustomerState.Trade);
        Assert.Equal(6f, buyer.totalTradeTime);
        long price = ParkingMgr.GetCarPriceByParkingID(1);

        // 400 frames are about 6.7 seconds, just over the 6 second trade.
        RunUntil(() => buyer.State != CustomerState.Trade, 400);
        Assert.Equal(price, CoinMgr.GetAmount(1, CoinMgr.CoinGroupEnum.SaleCarCoin));
        Assert.Single(CoinMgr.GetPiles(1, CoinMgr.CoinGroupEnum.SaleCarCoin));

        // The car is fetched while the space still knows its id; once the buyer has gone the space
        // is empty and could not lead to it.
        var car = CarMgr.GetCarByID(ParkingMgr.GetCarIdByParkingID(1))!;
        RunUntil(() => !buyer.IsEnable);
        Assert.Equal(CarState.BackingCar, car.State);
        Assert.True(ParkingMgr.IsParkingEmpty(1));
        Assert.Empty(ParkingMgr.GetCustomerQueueByParkingID(1));
    }

    [Fact]
    public void Taking_a_car_that_is_not_there_logs_and_walks_out()
    {
        BootQuiet();
        var buyer = Send();
        RunUntil(() => buyer.State == CustomerState.WaitInQueue);

        // Forces the state although no car stands at space 1. The checks follow without a frame
        // between, so the fall back to GoOut must happen inside SetState.
        buyer.fsm.SetState(CustomerState.GoOutByCar);

        Assert.Equal(CustomerState.GoOut, buyer.State);
        Assert.Contains("Error parking:1 has no car!", Errors);
        RunUntil(() => !buyer.IsEnable);
    }
}
