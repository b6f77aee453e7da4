using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Navigation;

namespace Brimvale.Game.Tests.Lot;

/// <summary>
/// An hour of a full lot at a quarter-second frame, the player tapping every pile as it lands: the registers stay
/// consistent, the pools stay bounded, money only comes from the piles, the cars' waits for each other end, no car
/// reversing out of its space stands in another for more than a moment, nor does any walker in another.
/// </summary>
public class LotSoakTests : LotFixture
{
    private const float LongFrame = 0.25f;
    private const int Hour = 3600 * 4;
    /// <summary>The longest two footprints may overlap: four long frames, a brush in passing or two meeting at a corner.</summary>
    private const float Moment = 1f;
    /// <summary>How far two footprints may reach into each other before it counts: a bumper, or two shoulders brushing in a crowd.</summary>
    private const float CarTolerance = 0.15f, WalkerTolerance = 0.2f;
    /// <summary>How near the street's points buyers crowd in and out.</summary>
    private const float StreetEdge = 1f;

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
            CheckApart(step, "cars", carsTouching, Cars(), CarTolerance);
            CheckApart(step, "walkers", walkersTouching, Walkers(), WalkerTolerance);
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
            if (!CarTraffic.IsWaiting(car))
            {
                waiting.Remove(car);
                continue;
            }
            if (!waiting.TryGetValue(car, out float held)) carWaits++;
            waiting[car] = held += LongFrame;
            if (held >= CarTraffic.Patience - 1f) Assert.Fail($"step {step}: car {car.id} ({car.State}) has waited {held} s");
        }
    }

    private readonly Dictionary<(string, string), float> carsTouching = new(), walkersTouching = new();
    private readonly HashSet<(string, string)> touchingNow = new();

    /// <summary>Every live yard car's footprint; a pair counts when one of them is on its reversing curve.</summary>
    private static IEnumerable<(string Name, NavFootprint Foot, bool Counts)> Cars() =>
        CarMgr.GetAllCar().Values.Where(c => c.IsEnable).OrderBy(c => c.id)
            .Select(c => ($"car {c.id} ({c.State})", Footprint(c.transform, LotBodies.CarRadius, LotBodies.CarLength), c.isReversing));

    /// <summary>
    /// Buyers and the sales managers on the ground; not at the street's edge, where buyers come in and leave, all
    /// at one spot.
    /// </summary>
    private static IEnumerable<(string Name, NavFootprint Foot, bool Counts)> Walkers()
    {
        var street = NavPathMgr.customerEnterPoints.Concat(NavPathMgr.customerLeavePoints).ToList();
        bool AtTheStreet(Vector3 p) => street.Any(s => Vector3Extends.Distance2D(s, p) < StreetEdge);
        foreach (var buyer in CustomerMgr.GetAllCustomers().Values.Where(b => b.IsEnable && b.agent is { IsActiveAndEnabled: true } && !AtTheStreet(b.Position)).OrderBy(b => b.id))
            yield return ($"buyer {buyer.id} ({buyer.State})", Footprint(buyer.transform, LotBodies.WalkerRadius, 0f), true);
        for (int line = 1; line <= 6; line++)
            if (SellerMgr.GetSellerByID(line) is { } seller && seller.gameObject.ActiveInHierarchy)
                yield return ($"sales manager {line}", Footprint(seller.transform, LotBodies.WalkerRadius, 0f), true);
    }

    private static NavFootprint Footprint(Transform t, float radius, float length)
    {
        var f = t.Forward;
        var axis = new Vector2(f.X, f.Z);
        return new NavFootprint(new Vector2(t.Position.X, t.Position.Z), axis.LengthSquared() > 1e-8f ? Vector2.Normalize(axis) : Vector2.UnitY, radius, length);
    }

    /// <summary>Two footprints may reach into each other by the tolerance, and further only for a moment.</summary>
    private void CheckApart(int step, string what, Dictionary<(string, string), float> touching, IEnumerable<(string Name, NavFootprint Foot, bool Counts)> bodies, float tolerance)
    {
        var all = bodies.ToList();
        touchingNow.Clear();
        for (int i = 0; i < all.Count; i++)
            for (int j = i + 1; j < all.Count; j++)
                if ((all[i].Counts || all[j].Counts) && NavFootprint.Gap(all[i].Foot, all[j].Foot) < -tolerance) touchingNow.Add((all[i].Name, all[j].Name));
        foreach (var pair in touching.Keys.ToList())
            if (!touchingNow.Contains(pair)) touching.Remove(pair);
        foreach (var pair in touchingNow)
        {
            float held = touching.GetValueOrDefault(pair) + LongFrame;
            touching[pair] = held;
            if (held > Moment) Assert.Fail($"step {step}: {what} {pair.Item1} and {pair.Item2} have stood in each other for {held} s");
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
