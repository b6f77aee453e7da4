/*
 * Puts avoiding agents on a built nav mesh, runs the engine until their paths are done, and checks
 * where they stand and how close their footprints came. A test lays Ground or Lane first, adds
 * agents through Car, runs one frame, sets destinations and then calls RunUntilArrived, which
 * returns the narrowest gap. Both that method and AssertAllArrived work on the shared agent list,
 * so the order in which cars are made decides which goal belongs to which car.
 */
using System.Numerics;
using Brimvale.Engine.Navigation;
using Brimvale.Engine.Rendering;

namespace Brimvale.Engine.Tests;

/// <summary>
/// Agents that keep clear of each other: meeting head on, crossing, round one standing in the way, and a ring of
/// them all making for the far side; every one arrives, no two footprints ever overlap, and the one with way
/// keeps its time.
/// </summary>
public class NavAvoidanceTests
{
    private const float CarSpeed = 12f;
    private const float CarWidth = 2.4f;
    private const float CarLength = 5f;
    /// <summary>Contact allowed for rounding, far less than a car's step in a long frame.</summary>
    private const float Touch = 0.02f;

    private readonly EngineHost _host = new();
    /// <summary>
    /// Filled by Car in order of creation. AssertAllArrived pairs goals with agents by index, so
    /// goals must be given in this same order.
    /// </summary>
    private readonly List<NavAgent> _agents = new();

    /// <summary>An open square of ground, 80 across, centred on the origin.</summary>
    private void Ground()
    {
        var go = new GameObject("ground");
        var mesh = new Mesh
        {
            Vertices = new[] { new Vector3(-40f, 0f, -40f), new Vector3(-40f, 0f, 40f), new Vector3(40f, 0f, 40f), new Vector3(40f, 0f, -40f) },
            Triangles = new[] { 0, 1, 2, 0, 2, 3 },
        };
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<NavMeshSource>();
        // The source component goes through one engine frame before the mesh is built from it.
        _host.Frame(0.016f);
        NavMesh.Build(0, new Bounds(Vector3.Zero, new Vector3(80f, 3f, 80f)), 0.5f);
    }

    /// <summary>A lane along x, 80 long, whose ground leaves an agent's centre no room to either side.</summary>
    private void Lane()
    {
        var go = new GameObject("lane");
        go.AddComponent<MeshFilter>().SharedMesh = new Mesh
        {
            Vertices = new[] { new Vector3(-40f, 0f, -0.5f), new Vector3(-40f, 0f, 0.5f), new Vector3(40f, 0f, 0.5f), new Vector3(40f, 0f, -0.5f) },
            Triangles = new[] { 0, 1, 2, 0, 2, 3 },
        };
        // The strip runs from z -0.5 to 0.5, narrower than a car's 2.4, so an agent cannot swing
        // its centre out far enough to pass another.
        go.AddComponent<NavMeshSource>();
        _host.Frame(0.016f);
        NavMesh.Build(0, new Bounds(Vector3.Zero, new Vector3(80f, 3f, 80f)), 0.5f);
    }

    /// <summary>
    /// Makes an avoiding agent and adds it to the shared list. The name takes the count before the
    /// add, so the first is car0. Tests about walkers overwrite the radius and length afterwards.
    /// </summary>
    private NavAgent Car(Vector3 at, int priority = 50, float speed = CarSpeed)
    {
        var go = new GameObject("car" + _agents.Count);
        go.Transform.Position = at;
        var agent = go.AddComponent<NavAgent>();
        agent.Speed = speed;
        agent.Avoidance = true;
        agent.Radius = CarWidth / 2f;
        agent.Length = CarLength;
        agent.AvoidancePriority = priority;
        _agents.Add(agent);
        return agent;
    }

    /// <summary>
    /// Flattens an agent's pose to the ground plane, with world Z stored in the vector's Y. The
    /// forward vector is normalised again after its Y is dropped, which needs a heading that is not
    /// straight up or down, or the length would be zero.
    /// </summary>
    private static NavFootprint FootprintOf(NavAgent a)
    {
        var f = a.Transform.Forward;
        return new NavFootprint(new Vector2(a.Transform.Position.X, a.Transform.Position.Z), Vector2.Normalize(new Vector2(f.X, f.Z)), a.Radius, a.Length);
    }

    /// <summary>Runs until every agent has arrived or the time is up; returns the narrowest gap seen between any two.</summary>
    private float RunUntilArrived(float frame, float seconds, Action? eachFrame = null)
    {
        // Stays at float.MaxValue when there are fewer than two agents or no frame runs, so a gap
        // check on the result then passes without having measured anything.
        float narrowest = float.MaxValue;
        // Agents without a path do not keep the loop going, so a parked car is measured but not
        // waited for. Running out of time is not reported here; AssertAllArrived finds it out
        // afterwards.
        for (float t = 0f; t < seconds && _agents.Any(a => a.HasPath); t += frame)
        {
            _host.Frame(frame);
            eachFrame?.Invoke();
            // Each pair is measured once, after the frame's movement, so the starting positions do
            // not count towards the narrowest gap.
            for (int i = 0; i < _agents.Count; i++)
                for (int j = i + 1; j < _agents.Count; j++)
                    narrowest = MathF.Min(narrowest, NavFootprint.Gap(FootprintOf(_agents[i]), FootprintOf(_agents[j])));
        }
        return narrowest;
    }

    private void AssertAllArrived(params Vector3[] goals)
    {
        // Goes by the number of goals, not agents, so cars beyond the last goal are left
        // unchecked.
        for (int i = 0; i < goals.Length; i++)
        {
            Assert.False(_agents[i].HasPath, $"{_agents[i].GameObject.Name} never arrived; it stands at {_agents[i].Transform.Position}");
            Assert.True(Vector3.Distance(_agents[i].Transform.Position, goals[i]) < 1e-3f, $"{_agents[i].GameObject.Name} stopped at {_agents[i].Transform.Position}");
        }
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.25f)]
    public void Two_cars_meeting_head_on_both_keep_right_and_pass(float frame)
    {
        Ground();
        var west = new Vector3(-30f, 0f, 0f);
        var east = new Vector3(30f, 0f, 0f);
        var a = Car(west);
        var b = Car(east);
        // The new agents get a frame before they are given anywhere to go.
        _host.Frame(frame);
        a.SetDestination(east);
        b.SetDestination(west);

        // Each car has 60 units to cover at 12 a second, about 5 seconds, so the 20 allowed leave
        // time for the swerve. At 0.25 a frame a car moves 3 units at once, more than its own
        // width.
        float gap = RunUntilArrived(frame, 20f);

        AssertAllArrived(east, west);
        Assert.True(gap >= -Touch, $"the cars overlapped by {-gap}");
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.25f)]
    public void Of_two_cars_crossing_the_lower_one_gives_way_and_the_other_keeps_its_time(float frame)
    {
        Ground();
        // Both reach the crossing at the same moment when nothing gives way.
        var a = Car(new Vector3(-24f, 0f, 0f), priority: 10);
        // Both start 24 units from the origin, 2 seconds away at full speed. The car with priority
        // 20 is the one expected to yield to the one with 10.
        var b = Car(new Vector3(0f, 0f, -24f), priority: 20);
        _host.Frame(frame);
        a.SetDestination(new Vector3(24f, 0f, 0f));
        b.SetDestination(new Vector3(0f, 0f, 24f));
        bool gaveWay = false;
        float aArrived = 0f, clock = 0f;

        float gap = RunUntilArrived(frame, 20f, () =>
        {
            clock += frame;
            // Either sign of yielding is enough: the agent's own flag, or a speed below 10.8 while
            // it still has a path. The path check keeps a car that has stopped at its goal from
            // counting.
            gaveWay |= b.IsGivingWay || (b.HasPath && b.Velocity.Length() < CarSpeed * 0.9f);
            // While the first car still has a path it can arrive on the next frame at the
            // earliest. With frames of 0.25 it is last seen moving at 3.75, which gives 4, the 48
            // units at 12 a second.
            if (a.HasPath) aArrived = clock + frame;
        });

        AssertAllArrived(new Vector3(24f, 0f, 0f), new Vector3(0f, 0f, 24f));
        Assert.True(gap >= -Touch, $"the cars overlapped by {-gap}");
        Assert.True(gaveWay, "the lower car never slowed");
        // 48 units at 12 a second, give or take a frame.
        Assert.InRange(aArrived, 4f - frame, 4f + 2f * frame);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_car_steers_round_one_standing_in_its_path_and_back_onto_it(bool obstacle)
    {
        Ground();
        var standing = new GameObject("standing");
        standing.Transform.Position = Vector3.Zero;
        if (obstacle)
        {
            var o = standing.AddComponent<NavObstacle>();
            o.Radius = CarWidth / 2f;
            o.Length = CarLength;
        }
        else
        {
            // Made directly and not through Car, so it is not in the shared list. RunUntilArrived
            // does not measure against it, and the goal at index 0 still belongs to the moving
            // car.
            var parked = standing.AddComponent<NavAgent>();
            parked.Avoidance = true;
            parked.Radius = CarWidth / 2f;
            parked.Length = CarLength;
        }
        var goal = new Vector3(30f, 0f, 0f);
        var car = Car(new Vector3(-30f, 0f, 0f));
        _host.Frame(1f / 60f);
        car.SetDestination(goal);
        float narrowest = float.MaxValue;
        // Fixed at the origin with its length along world Z, as FootprintOf keeps Z in the
        // vector's Y. The standing shape thus lies across the lane of travel, and the car has to
        // clear its 5 unit length.
        var still = new NavFootprint(Vector2.Zero, Vector2.UnitY, CarWidth / 2f, CarLength);

        RunUntilArrived(1f / 60f, 20f, () => narrowest = MathF.Min(narrowest, NavFootprint.Gap(FootprintOf(car), still)));

        AssertAllArrived(goal);
        Assert.Equal(Vector3.Zero, standing.Transform.Position);
        Assert.True(narrowest >= -Touch, $"the car drove into the standing one by {-narrowest}");
    }

    [Fact]
    public void A_car_waits_behind_one_standing_where_there_is_no_room_to_pass()
    {
        // A lane just wider than a car.
        Lane();
        var ahead = Car(new Vector3(0f, 0f, 0f));
        var behind = Car(new Vector3(-20f, 0f, 0f));
        _host.Frame(1f / 60f);
        behind.SetDestination(new Vector3(20f, 0f, 0f));

        // This run is meant to use up its time. Unhindered, the 40 units to the goal would take
        // about 3.3 seconds, so a path still open after 5 shows that the car was held up.
        RunUntilArrived(1f / 60f, 5f);

        Assert.True(behind.HasPath && behind.IsGivingWay, "the car behind did not wait");
        // Zero is contact and 1.5 the furthest it may hang back, so it must have driven up close
        // before it stopped.
        Assert.InRange(NavFootprint.Gap(FootprintOf(ahead), FootprintOf(behind)), 0f, 1.5f);

        // Sending the front car on to 38 clears the way to 20, and the waiting car must set off
        // again without a new destination.
        ahead.SetDestination(new Vector3(38f, 0f, 0f));
        RunUntilArrived(1f / 60f, 20f);
        AssertAllArrived(new Vector3(38f, 0f, 0f), new Vector3(20f, 0f, 0f));
    }

    [Theory]
    [InlineData(4, 1f / 60f)]
    [InlineData(6, 1f / 60f)]
    [InlineData(6, 0.25f)]
    public void A_ring_of_cars_all_making_for_the_far_side_never_locks_and_never_touches(int count, float frame)
    {
        Ground();
        var goals = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            float angle = MathF.Tau * i / count;
            // Spaces the cars evenly on a circle of radius 25, each bound for the opposite point,
            // so the straight routes all cross at the centre. With four cars, the first goes from
            // x 25 to x -25 and the second from z 25 to z -25.
            var at = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 25f;
            Car(at);
            goals[i] = -at;
        }
        _host.Frame(frame);
        for (int i = 0; i < count; i++) _agents[i].SetDestination(goals[i]);

        float gap = RunUntilArrived(frame, 60f);

        AssertAllArrived(goals);
        Assert.True(gap >= -Touch, $"two cars overlapped by {-gap}");
    }

    [Fact]
    public void A_walker_behind_another_going_its_way_follows_it_without_treading_on_its_heels()
    {
        Ground();
        var slow = Car(new Vector3(-10f, 0f, 0f), speed: 1f);
        // Ten units behind and 2 a second faster, it would catch the slow one after about 5
        // seconds, near x -5. The slow one then stops at the origin, on the quick one's line, so
        // it has to be passed as well.
        var quick = Car(new Vector3(-20f, 0f, 0f), speed: 3f);
        foreach (var walker in _agents)
        {
            walker.Radius = 0.3f;
            // With no length the footprint depends on the radius alone.
            walker.Length = 0f;
        }
        _host.Frame(1f / 60f);
        slow.SetDestination(new Vector3(0f, 0f, 0f));
        quick.SetDestination(new Vector3(0f, 0f, 0f) + new Vector3(30f, 0f, 0f));

        float gap = RunUntilArrived(1f / 60f, 60f);

        AssertAllArrived(Vector3.Zero, new Vector3(30f, 0f, 0f));
        Assert.True(gap >= -Touch, $"the walkers overlapped by {-gap}");
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.45f)]
    public void Two_walkers_already_in_each_other_in_a_lane_never_both_wait(float apart)
    {
        // Nose to nose closer than their shoulders, each bound past the other, with no room to step aside.
        Lane();
        var west = Car(new Vector3(0f, 0f, 0f), speed: 3f);
        // Two radii of 0.3 touch at 0.6 apart, so at 0.2 and 0.45 the pair begins overlapped. That
        // is why the gap from the run is not checked, only that both arrive.
        var east = Car(new Vector3(apart, 0f, 0f), speed: 3f);
        foreach (var walker in _agents)
        {
            walker.Radius = 0.3f;
            walker.Length = 0f;
        }
        _host.Frame(1f / 60f);
        var goals = new[] { new Vector3(10f, 0f, 0f), new Vector3(-10f, 0f, 0f) };
        west.SetDestination(goals[0]);
        east.SetDestination(goals[1]);

        RunUntilArrived(1f / 60f, 20f);

        AssertAllArrived(goals);
    }
}
