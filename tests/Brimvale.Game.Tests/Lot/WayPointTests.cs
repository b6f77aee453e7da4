/*
 * Boots the lot and checks the geometry that cars and customers move by. NavPathMgr is static and
 * filled during Boot, so nearly every test boots first and then queries it by space id; the curve
 * test needs no boot, as BackCarPoint.MyBezier works on the points passed in. Reversing paths are
 * compared with the space they belong to, and the last test waits for the navigation grids before
 * asking them about the same points.
 */
using System.Numerics;
using Brimvale.Engine.Navigation;

namespace Brimvale.Game.Tests.Lot;

/// <summary>The lot's way points after the real start-up, the queries over them, the reversing paths and the ground.</summary>
public class WayPointTests : LotFixture
{
    [Fact]
    public void Every_space_has_its_points_and_the_lists_are_full()
    {
        Boot();

        Assert.Equal(24, NavPathMgr.parkingCfgs.Count);
        Assert.Equal((2, 2, 2, 1, 3, 10, 6), (NavPathMgr.carEnterPoints.Count, NavPathMgr.customerEnterPoints.Count,
            NavPathMgr.carLeavePoints.Count, NavPathMgr.customerLeavePoints.Count, NavPathMgr.WashCarEnterPoints.Count,
            NavPathMgr.washCarSpacePoints.Count, NavPathMgr.sellerWalkPoints.Count));
        // Distinct shows that no two parking spaces share a point, which a count of 24 entries
        // alone would miss.
        Assert.Equal(24, NavPathMgr.parkingCfgs.Select(c => c.parkingPoint).Distinct().Count());
        Assert.NotNull(NavPathMgr.gatePoint);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Unknown_spaces_answer_the_first_and_queue_places_are_clamped()
    {
        Boot();

        // An unknown parking id falls back to space 1 without an error. Queue places run from 0 to
        // 2, so -1 becomes 0 and 7 becomes 2.
        Assert.Equal(NavPathMgr.GetParkingPosByID(1), NavPathMgr.GetParkingPosByID(99));
        Assert.Equal(NavPathMgr.GetParkingQueuePosByID(3, 0), NavPathMgr.GetParkingQueuePosByID(3, -1));
        Assert.Equal(NavPathMgr.GetParkingQueuePosByID(3, 2), NavPathMgr.GetParkingQueuePosByID(3, 7));
        Assert.Empty(Errors);
        // An unknown wash space also falls back to the first but logs an error, so the check for
        // no errors has to stand before this call.
        Assert.Equal(NavPathMgr.GetWashCarSpacePosBySpaceID("1"), NavPathMgr.GetWashCarSpacePosBySpaceID("11"));
        Assert.Contains("Error WashCarSpacePos index:11 / 10", Errors);
    }

    [Fact]
    public void The_vip_drop_box_lies_five_south_of_the_investor()
    {
        Boot();
        var stand = NavPathMgr.GetParkingVipCustomerPosByID(4);

        var box = NavPathMgr.GetVipCustomerDropAreaByID(4);

        Assert.Equal(stand - new Vector3(0f, 0f, 5f), box.Center);
        Assert.Equal(new Vector3(1.2f, 0.1f, 1.2f), box.Size);
    }

    [Fact]
    public void A_parking_reversing_path_has_fifty_points_at_pivot_height_starting_at_the_space()
    {
        Boot();

        var path = NavPathMgr.GetBackCarPosByParkingID(7);

        Assert.Equal(50, path.Count);
        var space = NavPathMgr.GetParkingPosByID(7);
        // The path keeps the space's X and Z, while its height is replaced by 0.785 at each point.
        Assert.Equal(new Vector3(space.X, 0.785f, space.Z), path[0]);
        Assert.All(path, p => Assert.Equal(0.785f, p.Y));
        Assert.True(BackCarPoint.BackCarDist(BackCarPoint.ParkingCurve) > 5f);
    }

    [Fact]
    public void Wash_spaces_6_to_10_reverse_along_the_mirrored_curve()
    {
        Boot();
        var five = NavPathMgr.GetWashCarBackCarPosList("5");
        var six = NavPathMgr.GetWashCarBackCarPosList("6");
        var w5 = NavPathMgr.GetWashCarSpacePosBySpaceID("5");
        var w6 = NavPathMgr.GetWashCarSpacePosBySpaceID("6");

        for (int i = 0; i < five.Count; i++)
        {
            // Offsets are taken from each path's own space, so the two rows can be compared: X
            // matches and Z has the opposite sign.
            Assert.Equal(five[i].X - w5.X, six[i].X - w6.X, 0.001f);
            Assert.Equal(five[i].Z - w5.Z, -(six[i].Z - w6.Z), 0.001f);
        }
        // Shows that the curve does move along Z; a path with no Z offset would pass the mirror
        // check by itself.
        Assert.True(five[^1].Z > w5.Z);
    }

    [Fact]
    public void The_curve_is_sampled_short_of_its_end()
    {
        var points = new List<Vector3> { Vector3.Zero, new(0f, 0f, 10f) };
        // Two points give a straight line, so half way is 5. With three points the weights at 0.5
        // are 0.25, 0.5 and 0.25: 0 + 5 + 2.5 = 7.5.
        Assert.Equal(new Vector3(0f, 0f, 5f), BackCarPoint.MyBezier(0.5f, points));
        Assert.Equal(new Vector3(0f, 0f, 7.5f), BackCarPoint.MyBezier(0.5f, new List<Vector3> { Vector3.Zero, new(0f, 0f, 10f), new(0f, 0f, 10f) }));
    }

    [Fact]
    public void The_ground_is_built_a_frame_later_and_joins_the_entry_to_every_space_and_queue()
    {
        Boot();
        // The grids are not ready when Boot returns. IsBuilt is checked before they are fetched.
        Frames(2);

        Assert.True(NavPathMgr.IsBuilt);
        var roads = NavMesh.Grid(NavPathHelper.CarAgent)!;
        var walks = NavMesh.Grid(NavPathHelper.CustomerAgent)!;
        for (int id = 1; id <= 24; id++)
        {
            // Cars stop 0.3 short of the space's point on X, so this is the spot that must be
            // reachable, not the point itself.
            var bay = NavPathMgr.GetParkingPosByID(id) - new Vector3(0.3f, 0f, 0f);
            Assert.NotNull(roads.FindPath(NavPathMgr.carEnterPoints[0], bay));
            Assert.True(roads.IsWalkable(bay), $"space {id} is off the road");
            Assert.True(roads.IsWalkable(NavPathMgr.GetParkingCarPosByID(id)), $"the car point of space {id} is off the road");
            Assert.True(walks.IsWalkable(NavPathMgr.GetParkingCarDoorPosByID(id)), $"the door of space {id} is off the walkway");
            for (int q = 0; q < 3; q++)
                Assert.True(walks.IsWalkable(NavPathMgr.GetParkingQueuePosByID(id, q)), $"queue {q} of space {id} is off the walkway");
        }
        // Roads and walkways are separate grids: car points are asked of the first, doors, queues
        // and customer entries of the second.
        Assert.True(roads.IsWalkable(NavPathMgr.carLeavePoints[0]));
        Assert.True(walks.IsWalkable(NavPathMgr.customerEnterPoints[0]));
    }
}
