using System.Numerics;
using Brimvale.Engine.Rendering;

namespace Brimvale.Engine.Painting;

/// <summary>
/// Where each texel of a texture lies on a mesh. A texel is covered when its centre lies inside a triangle in
/// texture space (a texel two triangles cover goes to the first), and its object-space point is the one under
/// that centre. Around each triangle lies a ring of texels whose centres fall just outside it but which
/// filtered sampling inside the triangle still reads (centres within one texel of it, across each axis): they
/// are painted as the triangle's surface carried on past its edge (by less than a texel), so a painted surface
/// shows no seams along its triangle edges, but they are never counted as covered. Nothing is stored per texel but its state: the texels of a triangle are
/// walked again when a sphere comes near it, the triangles being bucketed in space. Built from the mesh as it is
/// (dents included) and kept for the few meshes painted most recently, per mesh version and size.
/// </summary>
public sealed class TexelMap
{
    public int Width { get; }
    public int Height { get; }

    /// <summary>Texels whose centres lie inside a triangle.</summary>
    public int CoveredCount { get; }

    /// <summary>Texels of the triangles' rings: painted with their triangle, never counted.</summary>
    public int RingCount { get; }

    private const byte Free = 0, Covered = 1, Ring = 2;

    /// <summary>One of <see cref="Free"/>, <see cref="Covered"/> or <see cref="Ring"/> per texel.</summary>
    private readonly byte[] _state;

    private readonly Triangle[] _triangles;

    /// <summary>
    /// The covered texels of the triangles that lost some of the texels inside them to an earlier triangle;
    /// every other triangle owns all it covers.
    /// </summary>
    private readonly int[] _owned;

    private readonly Vector3 _origin;
    private readonly float _cell;
    private readonly int _nx, _ny, _nz;
    private readonly int[] _bucketStart;
    private readonly int[] _bucketTriangles;
    /// <summary>How far any triangle's corners reach from its centroid: the triangles are bucketed by centroid.</summary>
    private readonly float _reach;

    private const int BucketsPerSide = 24;

    /// <summary>Half the side of the square of texels bilinear filtering reads round a sample, in texels.</summary>
    private const float FilterReach = 1f;

    private struct Triangle
    {
        /// <summary>Corners in texel units (texel (x, y) has its centre at (x + 0.5, y + 0.5)).</summary>
        public Vector2 A, B, C;
        public float InverseArea;
        public Vector2 Min, Max;
        public Vector3 PA, PB, PC;
        /// <summary>
        /// The least barycentric weight, per corner, of a texel centre whose filter square still meets the
        /// triangle: the edge opposite the corner, widened by the square (see <see cref="InRing"/>).
        /// </summary>
        public float ReachA, ReachB, ReachC;
        /// <summary>The texels whose centres may lie inside it, and those of its ring.</summary>
        public int X0, X1, Y0, Y1, RingX0, RingX1, RingY0, RingY1;
        /// <summary>Start of its texels in <see cref="_owned"/>, or -1 when it owns every texel it covers.</summary>
        public int OwnedStart;
        public int OwnedCount;
    }

    /// <summary>Maps kept: more than a painted part ever uses at once (a body with its bonnet, mirrors and tail).</summary>
    private const int KeptAtMost = 8;

    private sealed record Kept(WeakReference<Mesh> Mesh, int Version, int Width, int Height, Lazy<TexelMap> Map);

    private static readonly List<Kept> Cache = new();

    /// <summary>
    /// The map of a mesh at a texture size, built once per mesh version; the least recently asked for is dropped
    /// beyond a few. Safe from any thread: a map being built by another thread is waited for, not built twice.
    /// </summary>
    public static TexelMap For(Mesh mesh, int width, int height)
    {
        Lazy<TexelMap> map;
        lock (Cache)
        {
            int version = mesh.Version;
            int found = Cache.FindIndex(k => k.Version == version && k.Width == width && k.Height == height
                                             && k.Mesh.TryGetTarget(out var m) && ReferenceEquals(m, mesh));
            if (found >= 0)
            {
                var kept = Cache[found];
                Cache.RemoveAt(found);
                Cache.Add(kept);
                map = kept.Map;
            }
            else
            {
                // An older version of the same mesh is never asked for again.
                Cache.RemoveAll(k => !k.Mesh.TryGetTarget(out var m) || (ReferenceEquals(m, mesh) && k.Version != version));
                map = new Lazy<TexelMap>(() => new TexelMap(mesh, width, height), LazyThreadSafetyMode.ExecutionAndPublication);
                Cache.Add(new Kept(new WeakReference<Mesh>(mesh), version, width, height, map));
                if (Cache.Count > KeptAtMost) Cache.RemoveAt(0);
            }
        }
        return map.Value;
    }

    /// <summary>Forgets every kept map (a fresh engine starts without them).</summary>
    internal static void ClearCache()
    {
        lock (Cache) Cache.Clear();
    }

    public bool IsCovered(int texel) => (uint)texel < (uint)_state.Length && _state[texel] == Covered;

    /// <summary>True for the texels paint goes into: covered ones and those of the rings.</summary>
    public bool TakesPaint(int texel) => (uint)texel < (uint)_state.Length && _state[texel] != Free;

    private TexelMap(Mesh mesh, int width, int height)
    {
        Width = width;
        Height = height;
        _state = new byte[width * height];
        var vertices = mesh.Vertices;
        var uv = mesh.UV;
        // Sized up front: grown by doubling, a dense mesh's list would leave a megabyte or two of dropped arrays
        // on the large-object heap for every map.
        var triangles = new List<Triangle>(mesh.SubMeshes.Sum(s => s.Length / 3));
        var owned = new List<int>();
        if (uv.Length == vertices.Length)
        {
            for (int s = 0; s < mesh.SubMeshCount; s++)
            {
                var tris = mesh.GetTriangles(s);
                for (int i = 0; i + 2 < tris.Length; i += 3)
                {
                    int a = tris[i], b = tris[i + 1], c = tris[i + 2];
                    if ((uint)a >= (uint)vertices.Length || (uint)b >= (uint)vertices.Length || (uint)c >= (uint)vertices.Length) continue;
                    var t = new Triangle
                    {
                        A = new Vector2(uv[a].X * width, uv[a].Y * height),
                        B = new Vector2(uv[b].X * width, uv[b].Y * height),
                        C = new Vector2(uv[c].X * width, uv[c].Y * height),
                        PA = vertices[a], PB = vertices[b], PC = vertices[c],
                        OwnedStart = -1,
                    };
                    float area = Cross(t.B - t.A, t.C - t.A);
                    if (MathF.Abs(area) < 1e-9f) continue;
                    t.InverseArea = 1f / area;
                    Describe(ref t);
                    CoverTexels(ref t, owned);
                    triangles.Add(t);
                }
            }
        }
        _triangles = triangles.ToArray();
        _owned = owned.ToArray();
        int covered = 0;
        foreach (byte state in _state) if (state == Covered) covered++;
        CoveredCount = covered;
        foreach (var t in _triangles) RingCount += ClaimRing(t);

        // Buckets: a grid over the centroids' box, filled in one counting pass.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        float reach = 0f;
        foreach (var t in _triangles)
        {
            var centroid = Centroid(t);
            min = Vector3.Min(min, centroid);
            max = Vector3.Max(max, centroid);
            reach = MathF.Max(reach, MathF.Max(Vector3.Distance(centroid, t.PA), MathF.Max(Vector3.Distance(centroid, t.PB), Vector3.Distance(centroid, t.PC))));
        }
        if (_triangles.Length == 0) min = max = Vector3.Zero;
        _reach = reach;
        var size = max - min;
        _cell = MathF.Max(1e-4f, MathF.Max(size.X, MathF.Max(size.Y, size.Z)) / BucketsPerSide);
        _origin = min;
        _nx = Math.Max(1, (int)(size.X / _cell) + 1);
        _ny = Math.Max(1, (int)(size.Y / _cell) + 1);
        _nz = Math.Max(1, (int)(size.Z / _cell) + 1);
        int buckets = _nx * _ny * _nz;
        _bucketStart = new int[buckets + 1];
        var bucketOf = new int[_triangles.Length];
        for (int i = 0; i < _triangles.Length; i++)
        {
            bucketOf[i] = Bucket(Centroid(_triangles[i]));
            _bucketStart[bucketOf[i] + 1]++;
        }
        for (int b = 0; b < buckets; b++) _bucketStart[b + 1] += _bucketStart[b];
        var fill = (int[])_bucketStart.Clone();
        _bucketTriangles = new int[_triangles.Length];
        for (int i = 0; i < _triangles.Length; i++) _bucketTriangles[fill[bucketOf[i]]++] = i;
    }

    private static Vector3 Centroid(in Triangle t) => (t.PA + t.PB + t.PC) / 3f;

    private int Bucket(Vector3 p)
    {
        var q = (p - _origin) / _cell;
        int x = Math.Clamp((int)q.X, 0, _nx - 1), y = Math.Clamp((int)q.Y, 0, _ny - 1), z = Math.Clamp((int)q.Z, 0, _nz - 1);
        return (z * _ny + y) * _nx + x;
    }

    /// <summary>The triangle's boxes in texture space and the reach of its ring.</summary>
    private void Describe(ref Triangle t)
    {
        t.Min = Vector2.Min(t.A, Vector2.Min(t.B, t.C));
        t.Max = Vector2.Max(t.A, Vector2.Max(t.B, t.C));
        t.X0 = Math.Max(0, (int)MathF.Floor(t.Min.X - 0.5f));
        t.X1 = Math.Min(Width - 1, (int)MathF.Ceiling(t.Max.X - 0.5f));
        t.Y0 = Math.Max(0, (int)MathF.Floor(t.Min.Y - 0.5f));
        t.Y1 = Math.Min(Height - 1, (int)MathF.Ceiling(t.Max.Y - 0.5f));
        (t.RingX0, t.RingX1) = (Math.Max(0, t.X0 - 1), Math.Min(Width - 1, t.X1 + 1));
        (t.RingY0, t.RingY1) = (Math.Max(0, t.Y0 - 1), Math.Min(Height - 1, t.Y1 + 1));
        // A corner's weight is the signed distance to the opposite edge over the triangle's height there; the
        // filter square reaches past that edge by its half side times the edge's extent across both axes.
        float reach = (FilterReach + 1e-3f) * MathF.Abs(t.InverseArea);
        t.ReachA = -reach * L1(t.C - t.B);
        t.ReachB = -reach * L1(t.A - t.C);
        t.ReachC = -reach * L1(t.B - t.A);
    }

    private static float L1(Vector2 v) => MathF.Abs(v.X) + MathF.Abs(v.Y);

    /// <summary>The barycentric weights of the centre of texel (x, y); all three at least 0 inside.</summary>
    private static (float A, float B, float C) Weights(in Triangle t, int x, int y)
    {
        var p = new Vector2(x + 0.5f, y + 0.5f);
        float wa = Cross(t.B - p, t.C - p) * t.InverseArea;
        float wb = Cross(t.C - p, t.A - p) * t.InverseArea;
        return (wa, wb, 1f - wa - wb);
    }

    private static Vector3 PointAt(in Triangle t, (float A, float B, float C) w) => t.PA * w.A + t.PB * w.B + t.PC * w.C;

    private void CoverTexels(ref Triangle t, List<int> owned)
    {
        int start = owned.Count;
        bool lost = false;
        for (int y = t.Y0; y <= t.Y1; y++)
            for (int x = t.X0; x <= t.X1; x++)
            {
                var w = Weights(t, x, y);
                if (w.A < 0f || w.B < 0f || w.C < 0f) continue;
                int texel = y * Width + x;
                if (_state[texel] == Covered)
                {
                    lost = true;
                    continue;
                }
                _state[texel] = Covered;
                owned.Add(texel);
            }
        if (lost)
        {
            t.OwnedStart = start;
            t.OwnedCount = owned.Count - start;
        }
        else owned.RemoveRange(start, owned.Count - start);
    }

    /// <summary>Marks the free texels of the triangle's ring; returns how many it took.</summary>
    private int ClaimRing(in Triangle t)
    {
        int taken = 0;
        for (int y = t.RingY0; y <= t.RingY1; y++)
            for (int x = t.RingX0; x <= t.RingX1; x++)
            {
                int texel = y * Width + x;
                if (_state[texel] != Free || !InRing(t, x, y, Weights(t, x, y))) continue;
                _state[texel] = Ring;
                taken++;
            }
        return taken;
    }

    /// <summary>
    /// True when the square of <see cref="FilterReach"/> round the centre of texel (x, y) meets the triangle, so
    /// that a sample inside the triangle reads this texel. Separating axes: the square's two (the boxes) and the
    /// triangle's edges (each weight against its reach).
    /// </summary>
    private static bool InRing(in Triangle t, int x, int y, (float A, float B, float C) w)
    {
        const float r = FilterReach + 1e-3f;
        float px = x + 0.5f, py = y + 0.5f;
        return px + r >= t.Min.X && px - r <= t.Max.X && py + r >= t.Min.Y && py - r <= t.Max.Y
               && w.A >= t.ReachA && w.B >= t.ReachB && w.C >= t.ReachC;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    /// <summary>Calls <paramref name="visit"/> with every covered texel and its object-space point.</summary>
    public void ForEachCovered(Action<int, Vector3> visit)
    {
        foreach (var t in _triangles) VisitCovered(t, visit);
    }

    private void VisitCovered(in Triangle t, Action<int, Vector3> visit)
    {
        if (t.OwnedStart >= 0)
        {
            for (int i = t.OwnedStart; i < t.OwnedStart + t.OwnedCount; i++)
            {
                int texel = _owned[i];
                visit(texel, PointAt(t, Weights(t, texel % Width, texel / Width)));
            }
            return;
        }
        for (int y = t.Y0; y <= t.Y1; y++)
            for (int x = t.X0; x <= t.X1; x++)
            {
                var w = Weights(t, x, y);
                if (w.A < 0f || w.B < 0f || w.C < 0f) continue;
                visit(y * Width + x, PointAt(t, w));
            }
    }

    /// <summary>Calls <paramref name="visit"/> with every ring texel and the point it shows, just past its triangle's edge.</summary>
    public void ForEachRing(Action<int, Vector3> visit)
    {
        foreach (var t in _triangles) VisitRing(t, visit);
    }

    private void VisitRing(in Triangle t, Action<int, Vector3> visit)
    {
        for (int y = t.RingY0; y <= t.RingY1; y++)
            for (int x = t.RingX0; x <= t.RingX1; x++)
            {
                int texel = y * Width + x;
                if (_state[texel] != Ring) continue;
                var w = Weights(t, x, y);
                if (InRing(t, x, y, w)) visit(texel, PointAt(t, w));
            }
    }

    /// <summary>
    /// Calls <paramref name="visit"/> with every covered or ring texel whose point lies within the sphere
    /// (object space); only triangles near it are walked.
    /// </summary>
    public void ForEachWithin(Vector3 centre, float radius, Action<int> visit)
    {
        if (_triangles.Length == 0 || radius <= 0f) return;
        var lo = (centre - new Vector3(radius + _reach) - _origin) / _cell;
        var hi = (centre + new Vector3(radius + _reach) - _origin) / _cell;
        int x0 = Math.Max(0, (int)MathF.Floor(lo.X)), x1 = Math.Min(_nx - 1, (int)MathF.Floor(hi.X));
        int y0 = Math.Max(0, (int)MathF.Floor(lo.Y)), y1 = Math.Min(_ny - 1, (int)MathF.Floor(hi.Y));
        int z0 = Math.Max(0, (int)MathF.Floor(lo.Z)), z1 = Math.Min(_nz - 1, (int)MathF.Floor(hi.Z));
        float r2 = radius * radius;
        for (int z = z0; z <= z1; z++)
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                {
                    int b = (z * _ny + y) * _nx + x;
                    for (int i = _bucketStart[b]; i < _bucketStart[b + 1]; i++)
                    {
                        ref readonly var t = ref _triangles[_bucketTriangles[i]];
                        var near = Vector3.Clamp(centre, Vector3.Min(t.PA, Vector3.Min(t.PB, t.PC)), Vector3.Max(t.PA, Vector3.Max(t.PB, t.PC)));
                        if (Vector3.DistanceSquared(near, centre) > r2) continue;
                        VisitWithin(t, centre, r2, visit);
                    }
                }
    }

    private void VisitWithin(in Triangle t, Vector3 centre, float r2, Action<int> visit)
    {
        if (t.OwnedStart >= 0)
        {
            for (int i = t.OwnedStart; i < t.OwnedStart + t.OwnedCount; i++)
            {
                int texel = _owned[i];
                if (Vector3.DistanceSquared(PointAt(t, Weights(t, texel % Width, texel / Width)), centre) <= r2) visit(texel);
            }
        }
        for (int y = t.RingY0; y <= t.RingY1; y++)
            for (int x = t.RingX0; x <= t.RingX1; x++)
            {
                int texel = y * Width + x;
                byte state = _state[texel];
                if (state == Free || (state == Covered && t.OwnedStart >= 0)) continue;
                var w = Weights(t, x, y);
                bool mine = state == Covered ? w.A >= 0f && w.B >= 0f && w.C >= 0f : InRing(t, x, y, w);
                if (mine && Vector3.DistanceSquared(PointAt(t, w), centre) <= r2) visit(texel);
            }
    }
}
