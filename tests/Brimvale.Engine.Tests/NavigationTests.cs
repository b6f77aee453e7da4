/*
 * Builds walkable grids from flat meshes marked with NavMeshSource and checks the grid, the paths
 * found over it and the NavAgent that follows them. Most tests lay the same L of road, run a frame
 * so the sources are in place, and build over Volume before asking for a path. Grids are kept per
 * agent type in the static NavMesh, so the type on the slabs has to match the type in the build.
 */
using System.Numerics;
using Brimvale.Engine.Navigation;
using Brimvale.Engine.Rendering;

namespace Brimvale.Engine.Tests;

/// <summary>Walkable ground built from flagged meshes, paths over it, and agents that follow them.</summary>
public class NavigationTests
{
    private readonly EngineHost _host = new();

    /// <summary>An L of road: a strip along x from 0 to 20, then one along z from 0 to 20 at its far end.</summary>
    private static void LRoad(int agentType = 0)
    {
        // The two slabs overlap for x 18 to 20 and z -1 to 1, which joins them into one road at
        // the corner.
        Slab("east", new Vector3(0f, 0f, -1f), new Vector3(20f, 0f, 1f), agentType);
        Slab("north", new Vector3(18f, 0f, -1f), new Vector3(20f, 0f, 20f), agentType);
    }

    /// <summary>
    /// Lays a flat rectangle at the height of min; the Y of max is not used.
    /// </summary>
    private static void Slab(string name, Vector3 min, Vector3 max, int agentType)
    {
        var go = new GameObject(name);
        var mesh = new Mesh
        {
            Vertices = new[] { new Vector3(min.X, min.Y, min.Z), new Vector3(min.X, min.Y, max.Z), new Vector3(max.X, min.Y, max.Z), new Vector3(max.X, min.Y, min.Z) },
            Triangles = new[] { 0, 1, 2, 0, 2, 3 },
        };
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<NavMeshSource>().AgentTypeID = agentType;
    }

    /// <summary>
    /// Centred on (10, 0, 10) and 40 wide, so it spans -10 to 30 in x and z and holds the whole L
    /// with a margin.
    /// </summary>
    private static Bounds Volume => new(new Vector3(10f, 0f, 10f), new Vector3(40f, 3f, 40f));

    [Fact]
    public void A_build_finishes_on_a_later_frame()
    {
        LRoad();
        _host.Frame(0.016f);
        var operation = NavMesh.BuildAsync(0, Volume, 0.5f);

        Assert.False(operation.IsDone);
        // There is no grid to query until the frame that completes the operation.
        Assert.Null(NavMesh.Grid(0));
        _host.Frame(0.016f);

        Assert.True(operation.IsDone);
        Assert.True(NavMesh.Grid(0)!.IsWalkable(new Vector3(19f, 0f, 15f)));
        // This point lies in the open space between the two arms, inside the build volume but on
        // no slab.
        Assert.False(NavMesh.Grid(0)!.IsWalkable(new Vector3(5f, 0f, 10f)));
    }

    [Fact]
    public void A_path_turns_the_corner_once_and_ends_at_the_goal()
    {
        LRoad();
        _host.Frame(0.016f);
        var grid = NavMesh.Build(0, Volume, 0.5f);

        var path = grid.FindPath(new Vector3(1f, 0f, 0f), new Vector3(19f, 0f, 19f))!;

        // The start is not part of the path, so two points mean one corner and the goal.
        Assert.Equal(2, path.Count);
        Assert.InRange(path[0].X, 18f, 20f);
        Assert.InRange(path[0].Z, -1f, 1f);
        Assert.Equal(new Vector3(19f, 0f, 19f), path[^1]);
        Assert.All(path, p => Assert.True(grid.IsWalkable(p)));
    }

    [Fact]
    public void Each_kind_walks_only_its_own_ground_and_goes_straight_without_any()
    {
        LRoad(agentType: 1);
        _host.Frame(0.016f);
        NavMesh.Build(1, Volume, 0.5f);

        // Only type 1 has a grid here. Type 0 gets a path of just the goal, a straight line that
        // ignores the road.
        Assert.Equal(new[] { new Vector3(19f, 0f, 19f) }, NavMesh.FindPath(0, Vector3.Zero, new Vector3(19f, 0f, 19f)));
        Assert.Equal(2, NavMesh.FindPath(1, new Vector3(1f, 0f, 0f), new Vector3(19f, 0f, 19f)).Count);
    }

    [Theory]
    [InlineData(0.016f)]
    [InlineData(0.25f)]
    [InlineData(2f)]
    public void An_agent_never_leaves_the_ground_whatever_the_frame_time(float frame)
    {
        LRoad();
        _host.Frame(0.016f);
        var grid = NavMesh.Build(0, Volume, 0.5f);
        var car = new GameObject("car");
        car.Transform.Position = new Vector3(1f, 0f, 0f);
        var agent = car.AddComponent<NavAgent>();
        agent.Speed = 12f;
        _host.Frame(0.016f);
        agent.SetDestination(new Vector3(19f, 0f, 19f));

        // The bound ends the loop if the agent gets stuck. At 0.016 a frame, 400 frames allow
        // about 77 units at speed 12, twice the route's length. At 2 seconds a frame a step could
        // cover 24 units, longer than either arm, so one frame has to carry the agent round the
        // corner.
        for (int i = 0; i < 400 && agent.HasPath; i++)
        {
            _host.Frame(frame);
            Assert.True(grid.IsWalkable(car.Transform.Position), $"off the road at {car.Transform.Position}");
        }

        Assert.False(agent.HasPath);
        Assert.Equal(new Vector3(19f, 0f, 19f), car.Transform.Position);
        // Facing its last motion: north.
        Assert.True(Vector3.Dot(car.Transform.Forward, Vector3.UnitZ) > 0.99f);
    }

    [Fact]
    public void The_remaining_distance_runs_over_the_corners()
    {
        LRoad();
        _host.Frame(0.016f);
        NavMesh.Build(0, Volume, 0.5f);
        var walker = new GameObject("walker");
        walker.Transform.Position = new Vector3(1f, 0f, 0f);
        var agent = walker.AddComponent<NavAgent>();

        // No frame runs after the agent is added, so the path and its length must be ready as soon
        // as this call returns.
        agent.SetDestination(new Vector3(19f, 0f, 19f));

        // Round the inner corner at (18, 1) the route is about 35.1, and along the middle of the
        // road 37. The straight line would be only about 26.2 and fail.
        Assert.InRange(agent.RemainingDistance, 35f, 38f);
        agent.ResetPath();
        Assert.Equal(0f, agent.RemainingDistance);
    }

    [Fact]
    public void A_stopped_agent_holds_its_place_and_its_path_and_goes_on_when_released()
    {
        LRoad();
        _host.Frame(0.016f);
        NavMesh.Build(0, Volume, 0.5f);
        var car = new GameObject("car");
        car.Transform.Position = new Vector3(1f, 0f, 0f);
        var agent = car.AddComponent<NavAgent>();
        _host.Frame(0.016f);
        agent.SetDestination(new Vector3(19f, 0f, 19f));
        _host.Frame(0.5f);
        var held = car.Transform.Position;

        agent.IsStopped = true;
        // Ten seconds of engine time, in which a stop that merely slowed the agent would show as a
        // change of position.
        for (int i = 0; i < 20; i++) _host.Frame(0.5f);
        Assert.Equal(held, car.Transform.Position);
        Assert.True(agent.HasPath);

        agent.IsStopped = false;
        for (int i = 0; i < 40 && agent.HasPath; i++) _host.Frame(0.5f);
        Assert.Equal(new Vector3(19f, 0f, 19f), car.Transform.Position);
    }
}
