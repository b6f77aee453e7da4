namespace Brimvale.Game.Tests.Lot;

/// <summary>
/// An hour of a full lot at a quarter-second frame, the player tapping every pile as it lands: the registers stay
/// consistent, the pools stay bounded, money only comes from the piles, and the cars' waits for each other end.
/// </summary>
public class LotSoakTests : LotFixture
{
    private const float LongFrame = 0.25f;
    private const int Hour = 3600 * 4;

    public LotSoakTests() => Brimvale.Engine.GameRandom.Seed(7);

    [Fact]
    public void An_hour_of_a_full_lot_keeps_every_register_consistent_and_every_coin_accounted_for()
    {
        FullLotSave.Write(store);
        Boot();
        long start = DataMgr.data.money;
        long paidOut = 0;
        int sales = 0;
        GameEvent.onMoneyChange += (_, _, delta, _) => sales += delta > 0 ? 1 : 0;

        for (int step = 0; step < Hour; step++)
        {
            host.Frame(LongFrame);
            paidOut += TapEveryPile();
            CheckRegisters(step);
            CheckTraffic(step);
        }

        Assert.Equal(start + paidOut, DataMgr.data.money);
        Assert.True(sales > 1000, $"only {sales} collections in an hour of a full lot");
        Assert.True(carWaits > 0, "no car ever waited for another on a full lot");
        Assert.Empty(Errors);
    }

    /// <summary>Taps one pile at each space that has any; returns what the taps paid.</summary>
    private static long TapEveryPile()
    {
        long paid = 0;
        for (int space = 1; space <= 24; space++)
        {
            var piles = CoinMgr.GetPiles(space, CoinMgr.CoinGroupEnum.SaleCarCoin);
            if (piles.Count == 0) continue;
            long before = CoinMgr.GetAmount(space, CoinMgr.CoinGroupEnum.SaleCarCoin);
            piles[0].OnClick(null!);
            long taken = before - CoinMgr.GetAmount(space, CoinMgr.CoinGroupEnum.SaleCarCoin);
            Assert.InRange(taken, 0, before);
            paid += taken;
        }
        return paid;
    }

    private readonly HashSet<int> seen = new();

    private void CheckRegisters(int step)
    {
        seen.Clear();
        for (int space = 1; space <= 24; space++)
        {
            var queue = ParkingMgr.GetCustomerQueueByParkingID(space);
            if (queue.Count > 3) Assert.Fail($"step {step}: space {space} queues {queue.Count}");
            CheckListed(step, queue);
            CheckListed(step, ParkingMgr.GetGoToCustomersByParkingID(space));
        }
        foreach (var (space, car) in ParkingMgr.ParkingCars)
            if (CarMgr.GetCarByID(car) is not { IsEnable: true }) Assert.Fail($"step {step}: space {space} names car {car}, which is not live");
        if (CarMgr.GetAllCar().Count + CarMgr.PooledCount > 24 * 4) Assert.Fail($"step {step}: the car pools keep growing");
        if (CustomerMgr.GetAllCustomers().Count + CustomerMgr.PooledCount > 400) Assert.Fail($"step {step}: the buyer pools keep growing");
        if (CoinMgr.PooledCount > 24 * 10 * 2) Assert.Fail($"step {step}: the coin pool keeps growing");
    }

    private readonly Dictionary<Car, float> waiting = new();
    private int carWaits;

    /// <summary>Cars wait for each other, and every jam clears by itself: no car waits out its patience.</summary>
    private void CheckTraffic(int step)
    {
        foreach (var car in CarMgr.GetAllCar().Values)
        {
            if (CarTraffic.WaitingFor(car) == null)
            {
                waiting.Remove(car);
                continue;
            }
            if (!waiting.TryGetValue(car, out float held)) carWaits++;
            waiting[car] = held += LongFrame;
            if (held >= CarTraffic.Patience - 1f) Assert.Fail($"step {step}: car {car.id} ({car.State}) has waited {held} s");
        }
    }

    private void CheckListed(int step, List<int> buyers)
    {
        foreach (int buyer in buyers)
        {
            if (!seen.Add(buyer)) Assert.Fail($"step {step}: buyer {buyer} is listed twice");
            if (CustomerMgr.GetCustomerByID(buyer) == null) Assert.Fail($"step {step}: buyer {buyer} is listed but gone");
        }
    }
}
