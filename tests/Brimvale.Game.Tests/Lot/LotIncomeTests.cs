/*
 * Checks the figures behind the lot's income and the buyer queues that ParkingMgr keeps for each
 * space. The price and default-time tests call ParkingMgr without a boot; the others boot a new
 * game, whose space 1 is already open, and then set money, flow level, cars or boost in the save.
 * The queue tests add buyers by bare id, keeping those still walking to a space apart from those
 * already waiting there.
 */
namespace Brimvale.Game.Tests.Lot;

/// <summary>The queues and the income figures: sales per minute, the price of a sale, and the lot's income.</summary>
public class LotIncomeTests : LotFixture
{
    /// <summary>
    /// The price is the model's price, doubled under a boost, times 1 plus the factor: 10000 × 2 ×
    /// 1.2 = 24000.
    /// </summary>
    [Theory]
    [InlineData(10000L, true, 0.2f, 24000L)] // the boost doubles before the manager raises
    [InlineData(10000L, false, 0f, 10000L)]
    [InlineData(13L, false, 0.4f, 18L)] // 18.2: the fraction is dropped
    [InlineData(16777217L, false, 0f, 16777216L)] // 2^24 + 1 has no float
    [InlineData(0L, true, 0.2f, 0L)] // a model not owned earns nothing
    public void A_sale_pays_the_model_price_boosted_then_raised(long model, bool boosted, float factor, long price) =>
        Assert.Equal(price, ParkingMgr.SalePrice(model, boosted, factor));

    /// <summary>
    /// At flow level 1 there are 10 buyers a minute, so a single space is held back by its cars at
    /// 5.67. At level 26 there are 60 a minute, and even split over four spaces 15 remain, so the
    /// car bound decides again.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 5.669291f)] // the car bound: 60 / (55 / 12 + 6)
    [InlineData(3, 1, 3.3333333f)] // the buyers spread over three spaces: 10 / 3
    [InlineData(1, 26, 5.669291f)]
    [InlineData(4, 26, 5.669291f)]
    public void Sales_per_minute_are_the_smaller_of_the_buyer_and_car_bounds(int spaces, int flowLevel, float perMinute)
    {
        Boot();
        DataMgr.data.money = 10_000_000;
        // Starts at 2 because space 1 is open from the beginning; with one space the loop does
        // nothing.
        for (int id = 2; id <= spaces; id++) ParkingMgr.CommandOpenParking(id);
        DataMgr.data.customerFlowLevel = flowLevel;

        Assert.Equal(perMinute, ParkingMgr.GetSaledCarAMinuteByParkingID(1));
    }

    [Fact]
    public void The_lot_income_follows_the_owned_models_and_the_boost()
    {
        Boot();
        Assert.Equal(0f, ParkingMgr.GetAllParkingIncome());

        Own(1001);
        long price = DataCarMgr.GetPriceByCarTypeID(1001);
        Assert.Equal(price, ParkingMgr.GetCarPriceByParkingID(1));
        Assert.Equal(5.669291f * price, ParkingMgr.GetAllParkingIncome());

        // Only the price doubles. The sales per minute stay at 5.669291, so the income doubles
        // with it.
        DataMgr.data.doubleAdData.leftSeconds = 100;
        Assert.Equal(2 * price, ParkingMgr.GetCarPriceByParkingID(1));
        Assert.Equal(5.669291f * (2 * price), ParkingMgr.GetIncomeByAreaID(1));
    }

    [Fact]
    public void A_space_without_a_row_trades_for_the_default_time() => Assert.Equal(6f, ParkingMgr.GetWatchCarTime(99));

    [Fact]
    public void A_new_buyer_goes_to_the_least_busy_space_the_earliest_bought_on_a_tie()
    {
        Boot();
        CustomerMgr.StopBornCustomer();
        // The first buyer of the game came on the spawner's first tick and walks to space 1.
        Assert.Single(ParkingMgr.GetGoToCustomersByParkingID(1));
        DataMgr.data.money = 1_000_000;
        ParkingMgr.CommandOpenParking(2);
        ParkingMgr.CommandOpenParking(3);
        // Space 1 already has one buyer on the way while 2 and 3 have none, so the tie between
        // those two goes to 2.
        Assert.Equal(2, ParkingMgr.GetPreferredParkingID());

        // A walking buyer and a waiting one weigh the same here: each space now has one, and the
        // three-way tie goes to space 1.
        ParkingMgr.AddGoToParkingCustomer(2, 101);
        ParkingMgr.AddWaitParkingCustomer(3, 102);
        Assert.Equal(1, ParkingMgr.GetPreferredParkingID());
    }

    [Fact]
    public void A_queue_is_full_at_three_and_the_buyer_who_drives_off_frees_the_space()
    {
        Boot();
        ParkingMgr.AddParkingCar(1, 7);
        foreach (int buyer in new[] { 1, 2 }) ParkingMgr.AddWaitParkingCustomer(1, buyer);
        Assert.False(ParkingMgr.IsQueueFull(1));
        ParkingMgr.AddGoToParkingCustomer(1, 3);
        // A buyer still on the way has no place in the line, hence -1; once waiting, the third one
        // gets index 2, counted from 0.
        Assert.Equal(-1, ParkingMgr.GetWaitingCustomerIndex(1, 3));
        ParkingMgr.AddWaitParkingCustomer(1, 3);
        Assert.True(ParkingMgr.IsQueueFull(1));
        Assert.Equal(2, ParkingMgr.GetWaitingCustomerIndex(1, 3));

        // With true as the last argument the call also clears the parked car from the space, and
        // the remaining buyers keep their order.
        ParkingMgr.RemoveWaitParkingCustomer(1, 1, true);

        Assert.True(ParkingMgr.IsParkingEmpty(1));
        Assert.Equal(new[] { 2, 3 }, ParkingMgr.GetCustomerQueueByParkingID(1));
        Assert.Equal(2, ParkingMgr.GetAllWaitingCustomerNum());
    }
}
