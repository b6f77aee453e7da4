using System.Numerics;

namespace Brimvale.Engine.Navigation;

/// <summary>
/// The walkable ground of one kind of agent as a grid of square cells over a build volume, seen from above. Paths
/// are found with A* over the cells (eight neighbours, no cutting of blocked corners) and then pulled straight
/// wherever the ground between two corners is walkable. Paths between the same two cells are cached: the lot's
/// agents mostly travel between fixed points.
/// </summary>
public sealed class NavGrid
{
    private const int CacheLimit = 8192;
    private static readonly (int dx, int dz, float cost)[] Steps =
    {
        (1, 0, 1f), (-1, 0, 1f), (0, 1, 1f), (0, -1, 1f),
        (1, 1, 1.41421356f), (1, -1, 1.41421356f), (-1, 1, 1.41421356f), (-1, -1, 1.41421356f),
    };

    private readonly bool[] _walkable;
    private readonly float[] _height;
    private readonly Dictionary<(int, int), int[]> _cache = new();
    private readonly PriorityQueue<int, float> _open = new();
    private int[]? _visited;
    private float[]? _cost;
    private int[]? _came;
    private int _stamp;

    public NavGrid(Vector3 min, float cellSize, int width, int depth)
    {
        Min = min;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        _walkable = new bool[width * depth];
        _height = new float[width * depth];
    }

    public Vector3 Min { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Depth { get; }

    public int WalkableCount => _walkable.Count(w => w);

    /// <summary>Marks the cells whose centres lie on the triangle, seen from above, with its height there.</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c)
    {
        int x0 = Math.Max(0, CellX(Math.Min(a.X, Math.Min(b.X, c.X))));
        int x1 = Math.Min(Width - 1, CellX(Math.Max(a.X, Math.Max(b.X, c.X))));
        int z0 = Math.Max(0, CellZ(Math.Min(a.Z, Math.Min(b.Z, c.Z))));
        int z1 = Math.Min(Depth - 1, CellZ(Math.Max(a.Z, Math.Max(b.Z, c.Z))));
        float area = Edge(a, b, c.X, c.Z);
        if (MathF.Abs(area) < 1e-9f) return;
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                var p = CellCentre(x, z);
                float w0 = Edge(b, c, p.X, p.Z) / area, w1 = Edge(c, a, p.X, p.Z) / area, w2 = Edge(a, b, p.X, p.Z) / area;
                if (w0 < -1e-5f || w1 < -1e-5f || w2 < -1e-5f) continue;
                int i = z * Width + x;
                _walkable[i] = true;
                _height[i] = w0 * a.Y + w1 * b.Y + w2 * c.Y;
            }
    }

    private static float Edge(Vector3 a, Vector3 b, float px, float pz) => (b.X - a.X) * (pz - a.Z) - (b.Z - a.Z) * (px - a.X);

    public bool IsWalkable(Vector3 point)
    {
        int x = CellX(point.X), z = CellZ(point.Z);
        return InGrid(x, z) && _walkable[z * Width + x];
    }

    /// <summary>
    /// Corners from <paramref name="from"/> to <paramref name="to"/>, the last one <paramref name="to"/> itself (or
    /// the nearest walkable point when it is off the ground); null when no walkable ground joins them.
    /// </summary>
    public List<Vector3>? FindPath(Vector3 from, Vector3 to)
    {
        int start = Nearest(CellX(from.X), CellZ(from.Z));
        int goal = Nearest(CellX(to.X), CellZ(to.Z));
        if (start < 0 || goal < 0) return null;
        if (!_cache.TryGetValue((start, goal), out var cells))
        {
            cells = Search(start, goal);
            if (cells == null) return null;
            cells = Pull(cells);
            if (_cache.Count >= CacheLimit) _cache.Clear();
            _cache[(start, goal)] = cells;
        }
        var corners = new List<Vector3>(cells.Length);
        // The first cell is where the agent already stands, the last is replaced by the exact goal.
        for (int i = 1; i < cells.Length - 1; i++) corners.Add(CellPoint(cells[i]));
        corners.Add(_walkable[CellIndexOf(to)] ? to : CellPoint(goal));
        return corners;
    }

    private int CellIndexOf(Vector3 p)
    {
        int x = CellX(p.X), z = CellZ(p.Z);
        return InGrid(x, z) ? z * Width + x : 0;
    }

    private int[]? Search(int start, int goal)
    {
        if (start == goal) return new[] { start, goal };
        // Scratch arrays reused by every search; a stamp per search marks which entries are this search's.
        _stamp++;
        if (_visited == null)
        {
            _visited = new int[_walkable.Length];
            _cost = new float[_walkable.Length];
            _came = new int[_walkable.Length];
        }
        var visited = _visited;
        var cost = _cost!;
        var came = _came!;
        visited[start] = _stamp;
        cost[start] = 0f;
        _open.Clear();
        _open.Enqueue(start, 0f);
        int gx = goal % Width, gz = goal / Width;
        bool found = false;
        while (_open.TryDequeue(out int current, out float priority))
        {
            if (current == goal)
            {
                found = true;
                break;
            }
            int cx = current % Width, cz = current / Width;
            float here = cost[current];
            // A stale entry: this cell was reached more cheaply since it was queued.
            int ax0 = Math.Abs(cx - gx), az0 = Math.Abs(cz - gz);
            if (priority > here + Math.Max(ax0, az0) + 0.41421356f * Math.Min(ax0, az0) + 1e-3f) continue;
            foreach (var (dx, dz, step) in Steps)
            {
                int nx = cx + dx, nz = cz + dz;
                if (!Walkable(nx, nz)) continue;
                if (dx != 0 && dz != 0 && (!Walkable(cx + dx, cz) || !Walkable(cx, cz + dz))) continue;
                int next = nz * Width + nx;
                float g = here + step;
                if (visited[next] == _stamp && cost[next] <= g) continue;
                visited[next] = _stamp;
                cost[next] = g;
                came[next] = current;
                int ax = Math.Abs(nx - gx), az = Math.Abs(nz - gz);
                _open.Enqueue(next, g + Math.Max(ax, az) + 0.41421356f * Math.Min(ax, az));
            }
        }
        if (!found) return null;
        var path = new List<int> { goal };
        for (int c = goal; c != start; c = came[c]) path.Add(came[c]);
        path.Reverse();
        return path.ToArray();
    }

    /// <summary>Keeps only the cells where the straight line from the previous corner would leave the ground.</summary>
    private int[] Pull(int[] cells)
    {
        var result = new List<int> { cells[0] };
        int anchor = 0;
        for (int i = 2; i < cells.Length; i++)
        {
            if (Clear(cells[anchor], cells[i])) continue;
            anchor = i - 1;
            result.Add(cells[anchor]);
        }
        result.Add(cells[^1]);
        return result.ToArray();
    }

    private bool Clear(int a, int b) => IsLineWalkable(CellCentre(a % Width, a / Width), CellCentre(b % Width, b / Width));

    /// <summary>Whether the straight line between the two points stays on walkable ground, tried every quarter cell between them.</summary>
    public bool IsLineWalkable(Vector3 p, Vector3 q)
    {
        float length = Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(q.X, q.Z));
        int samples = Math.Max(1, (int)MathF.Ceiling(length / (CellSize * 0.25f)));
        for (int s = 1; s < samples; s++)
        {
            float t = (float)s / samples;
            if (!IsWalkable(Vector3.Lerp(p, q, t))) return false;
        }
        return true;
    }

    /// <summary>The walkable cell nearest to (x, z), searching outwards ring by ring; -1 when none is close.</summary>
    private int Nearest(int x, int z)
    {
        x = Math.Clamp(x, 0, Width - 1);
        z = Math.Clamp(z, 0, Depth - 1);
        int limit = Math.Max(Width, Depth);
        for (int r = 0; r < limit; r++)
        {
            int best = -1;
            float bestDistance = float.MaxValue;
            for (int dz = -r; dz <= r; dz++)
                for (int dx = -r; dx <= r; dx++)
                {
                    if (Math.Max(Math.Abs(dx), Math.Abs(dz)) != r || !Walkable(x + dx, z + dz)) continue;
                    float d = dx * dx + dz * dz;
                    if (d < bestDistance)
                    {
                        bestDistance = d;
                        best = (z + dz) * Width + x + dx;
                    }
                }
            if (best >= 0) return best;
        }
        return -1;
    }

    private bool Walkable(int x, int z) => InGrid(x, z) && _walkable[z * Width + x];

    private bool InGrid(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;

    private int CellX(float x) => (int)MathF.Floor((x - Min.X) / CellSize);

    private int CellZ(float z) => (int)MathF.Floor((z - Min.Z) / CellSize);

    private Vector3 CellCentre(int x, int z) => new(Min.X + (x + 0.5f) * CellSize, 0f, Min.Z + (z + 0.5f) * CellSize);

    private Vector3 CellPoint(int cell)
    {
        var c = CellCentre(cell % Width, cell / Width);
        return c with { Y = _height[cell] };
    }
}
