using System.Numerics;

namespace Brimvale.Engine.Navigation;

/// <summary>
/// The walkable ground of every kind of agent. A build collects the sources of one kind as they stand and
/// finishes on a later frame (the host completes pending builds at the start of each frame), so the caller polls
/// <see cref="NavMeshBuildOperation.IsDone"/> once a frame. Until a kind has ground, its agents go straight.
/// </summary>
public static class NavMesh
{
    private static readonly Dictionary<int, NavGrid> Grids = new();
    private static readonly List<NavMeshBuildOperation> Pending = new();

    public static NavGrid? Grid(int agentTypeID) => Grids.GetValueOrDefault(agentTypeID);

    /// <summary>Starts a build of the ground of one kind inside <paramref name="volume"/> (centre and size).</summary>
    public static NavMeshBuildOperation BuildAsync(int agentTypeID, Bounds volume, float cellSize)
    {
        var triangles = NavMeshSource.All.Live()
            .Where(s => s.AgentTypeID == agentTypeID)
            .SelectMany(s => s.WorldTriangles())
            .ToList();
        var operation = new NavMeshBuildOperation(agentTypeID, volume, cellSize, triangles);
        Pending.Add(operation);
        return operation;
    }

    /// <summary>Builds at once; returns the new ground.</summary>
    public static NavGrid Build(int agentTypeID, Bounds volume, float cellSize)
    {
        var operation = BuildAsync(agentTypeID, volume, cellSize);
        operation.Complete();
        Pending.Remove(operation);
        return Grids[agentTypeID];
    }

    /// <summary>Corners from a point to a destination over the kind's ground; a straight line while it has none.</summary>
    public static List<Vector3> FindPath(int agentTypeID, Vector3 from, Vector3 to)
    {
        var grid = Grid(agentTypeID);
        return grid?.FindPath(from, to) ?? new List<Vector3> { to };
    }

    internal static void Install(int agentTypeID, NavGrid grid) => Grids[agentTypeID] = grid;

    /// <summary>Finishes the builds asked for before this frame.</summary>
    internal static void CompletePending()
    {
        if (Pending.Count == 0) return;
        foreach (var operation in Pending.ToList()) operation.Complete();
        Pending.Clear();
    }

    internal static void Reset()
    {
        Grids.Clear();
        Pending.Clear();
    }
}

/// <summary>A build of walkable ground that finishes on a later frame.</summary>
public sealed class NavMeshBuildOperation
{
    private readonly int _agentTypeID;
    private readonly Bounds _volume;
    private readonly float _cellSize;
    private readonly List<(Vector3 A, Vector3 B, Vector3 C)> _triangles;

    internal NavMeshBuildOperation(int agentTypeID, Bounds volume, float cellSize, List<(Vector3, Vector3, Vector3)> triangles)
    {
        _agentTypeID = agentTypeID;
        _volume = volume;
        _cellSize = cellSize > 0f ? cellSize : 0.5f;
        _triangles = triangles;
    }

    public bool IsDone { get; private set; }

    internal void Complete()
    {
        if (IsDone) return;
        var size = _volume.Size;
        int width = Math.Max(1, (int)MathF.Ceiling(size.X / _cellSize));
        int depth = Math.Max(1, (int)MathF.Ceiling(size.Z / _cellSize));
        var grid = new NavGrid(_volume.Min, _cellSize, width, depth);
        float bottom = _volume.Min.Y, top = _volume.Max.Y;
        foreach (var (a, b, c) in _triangles)
        {
            // Only ground inside the volume's height counts.
            if (Math.Max(a.Y, Math.Max(b.Y, c.Y)) < bottom || Math.Min(a.Y, Math.Min(b.Y, c.Y)) > top) continue;
            grid.AddTriangle(a, b, c);
        }
        NavMesh.Install(_agentTypeID, grid);
        IsDone = true;
    }
}
