using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Tests.Lot;

/// <summary>Yard cars keeping out of each other's way, by frames on the real lot: following, meeting nose to nose, and something that never moves. (The full lot's hour is in <see cref="LotSoakTests"/>.)</summary>
public class CarTrafficTests : LotFixture
{
    private const float Step = 1f / 30f;

    /// <summary>Spaces 1 to 4 bought with their models seen before; the spawners stopped, so the test sends every car.</summary>
    private void BootLine()
    {
        PrepareSave(StartLocal, p =>
        {
            p.parkingAreas.Add(new ParkingAreaData { areaID = 1, isOpen = true, areaLevel = 1, openParkingIDs = { 1, 2, 3, 4 } });
            p.parkingAreas.Add(new ParkingAreaData { areaID = 2, isOpen = true });
            foreach (int id in new[] { 1, 2, 3, 4 })
            {
                p.ownParkings.Add(ParkingData.Create(id, 1));
                int model = Data_ParkingConfig.data[id].carTypeId;
                if (!p.finishedGuideFollowCarTypeIDs.Contains(model)) p.finishedGuideFollowCarTypeIDs.Add(model);
                if (DataCarMgr.GetCar(model) == null) Own(model);
            }
        });
        Boot();
        QuietLot();
        VipCustomerMgr.StopBornVipCustomer();
    }

    private static Car Send(int space)
    {
        var car = CarMgr.CreateCar(Data_ParkingConfig.data[space].carTypeId);
        ParkingMgr.AddParkingCar(space, car.id);
        car.SetGoToParking(space);
        return car;
    }

    /// <summary>A point on the straight street along the north of the lot, east of the cars' exit by <paramref name="x"/>.</summary>
    private static Vector3 Street(float x) => NavPathMgr.carLeavePoints[0] + new Vector3(x, 0f, 0f);

    private static float Gap(Car a, Car b) => Vector3Extends.Distance2D(a.Position, b.Position);

    [Fact]
    public void A_faster_car_behind_another_keeps_its_distance_and_both_park()
    {
        BootLine();
        var ahead = Send(4);
        // Just over the look-ahead in front when the faster car starts behind it.
        host.RunFrames(18, Step);
        var behind = Send(3);
        behind.UpdateSpeed(-1f, 2f);

        float closest = float.MaxValue;
        bool waited = false;
        for (int i = 0; i < 30 * 30 && !(ahead.IsParking && behind.IsParking); i++)
        {
            host.RunFrames(1, Step);
            // On the shared road; turning into neighbouring bays they may come side by side.
            if (behind.agent!.HasPath && ahead.GetTargetDistance() > CarTraffic.LookAhead)
                closest = MathF.Min(closest, CarTraffic.AlongPath(behind.agent, behind.Position, ahead.Position));
            waited |= CarTraffic.WaitingFor(behind) == ahead;
        }

        Assert.True(waited, "the car behind never had to wait");
        // Stopped as soon as the car ahead came within its look-ahead, less one frame of its travel.
        Assert.True(closest > CarTraffic.LookAhead - 1f, $"the car behind came within {closest} of the one ahead");
        Assert.True(ahead.IsParking && behind.IsParking, "a car never parked");
    }

    [Fact]
    public void Two_cars_nose_to_nose_never_wait_for_each_other_the_lower_id_drives_on()
    {
        BootLine();
        var west = Street(-30f);
        var east = Street(-18f);
        var first = CarMgr.CreateCar(1001);
        var second = CarMgr.CreateCar(1001);
        first.SetPosition(west);
        second.SetPosition(east);
        first.SetDestination(east);
        second.SetDestination(west);

        for (int i = 0; i < 30 && CarTraffic.WaitingFor(first) == null && CarTraffic.WaitingFor(second) == null; i++) host.RunFrames(1, Step);
        Assert.Null(CarTraffic.WaitingFor(first));
        Assert.Same(first, CarTraffic.WaitingFor(second));

        for (int i = 0; i < 20 * 30 && (first.agent!.HasPath || second.agent!.HasPath); i++) host.RunFrames(1, Step);
        Assert.True(Vector3Extends.Distance2D(first.Position, east) < 0.1f);
        Assert.True(Vector3Extends.Distance2D(second.Position, west) < 0.1f);
    }

    [Theory]
    [InlineData(2f, 0f, 2f)]   // straight ahead
    [InlineData(5f, 1.9f, 5f)] // ahead, at the edge of the lane
    [InlineData(5f, 2.2f, -1f)] // ahead but in the next lane
    [InlineData(-1f, 0f, -1f)] // behind
    [InlineData(9.5f, 0f, -1f)] // beyond the look-ahead and a car's width
    public void A_car_is_in_the_way_only_close_ahead_on_the_path(float ahead, float aside, float expected)
    {
        BootLine();
        var car = CarMgr.CreateCar(1001);
        var from = Street(-30f);
        car.SetPosition(from);
        car.SetDestination(Street(-10f));
        Assert.True(car.agent!.HasPath);

        float along = CarTraffic.AlongPath(car.agent, from, from + new Vector3(ahead, 0f, aside));

        if (expected < 0f) Assert.Equal(float.MaxValue, along);
        else Assert.Equal(expected, along, 0.05f);
    }

    [Fact]
    public void A_car_held_by_something_that_never_moves_drives_on_when_its_patience_runs_out()
    {
        BootLine();
        var stranded = CarMgr.CreateCar(1001);
        stranded.SetPosition(Street(-24f));
        var car = CarMgr.CreateCar(1001);
        car.SetPosition(Street(-34f));
        car.SetDestination(Street(-10f));

        host.RunFrames(30, Step);
        Assert.Same(stranded, CarTraffic.WaitingFor(car));
        var held = car.Position;
        host.RunFrames((int)((CarTraffic.Patience - 2f) / Step), Step);
        Assert.Equal(held, car.Position);

        for (int i = 0; i < 10 * 30 && car.agent!.HasPath; i++) host.RunFrames(1, Step);
        Assert.True(Vector3Extends.Distance2D(car.Position, Street(-10f)) < 0.1f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sold_car_backs_out_only_once_its_curve_is_clear_and_never_waits_for_ever(bool blockerLeaves)
    {
        BootLine();
        var sold = Send(2);
        for (int i = 0; i < 20 * 30 && !sold.IsParking; i++) host.RunFrames(1, Step);
        Assert.True(sold.IsParking);
        var parked = sold.Position;
        // Another car standing where the reversing curve ends.
        var curve = NavPathMgr.GetBackCarPosByParkingID(2);
        var blocker = CarMgr.CreateCar(1001);
        blocker.SetPosition(curve[^1]);

        sold.SetSaled(0);
        host.RunFrames(2 * 30, Step);
        Assert.True(sold.isReverseHeld, "the sold car did not wait for the car in its way");
        Assert.Equal(parked, sold.Position);

        if (blockerLeaves) blocker.SetDestination(Street(20f));
        float held = 0f;
        for (int i = 0; i < 30 * 30 && sold.State == CarState.BackingCar; i++)
        {
            host.RunFrames(1, Step);
            if (sold.isReverseHeld) held += Step;
        }

        Assert.NotEqual(CarState.BackingCar, sold.State);
        if (blockerLeaves) Assert.True(held < 3f, $"the sold car waited {held} s after the way was clear");
        else Assert.InRange(held, CarTraffic.Patience - 3f, CarTraffic.Patience + 0.5f);
    }

    [Fact]
    public void A_new_car_appears_at_the_entry_only_once_the_last_one_has_driven_off_it()
    {
        BootLine();
        var entry = NavPathMgr.carEnterPoints[0];
        var first = CarMgr.CreateCar(1001);
        int cars = CarMgr.GetAllCar().Count;
        CarMgr.StartBornCar();

        // Held on the entry, the first car keeps the next one from appearing in it.
        host.RunFrames((int)((Data_Normal.data[0].CarAppearCD + 2f) / Step), Step);
        Assert.Equal(cars, CarMgr.GetAllCar().Count);

        first.SetPosition(entry + new Vector3(0f, 0f, -LotBodies.CarLength * 1.5f));
        host.RunFrames(2, Step);
        Assert.Equal(cars + 1, CarMgr.GetAllCar().Count);
    }
}
