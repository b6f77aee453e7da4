using System.Numerics;
using System.Runtime.CompilerServices;
using Brimvale.Engine.Rendering;

namespace Brimvale.Engine.Painting;

/// <summary>
/// Where each texel of a texture lies on a mesh: every triangle is rasterised in texture space at the texture's
/// size, and each texel centre it covers gets the object-space point under it. A texel two triangles cover goes
/// to the first. The covered texels are bucketed in space, so a sphere only visits its neighbourhood. Built from
/// the mesh as it is (dents included) and cached per mesh, version and size.
/// </summary>
public sealed class TexelMap
{
    public int Width { get; }
    public int Height { get; }

    /// <summary>Index (y x Width + x) of each covered texel, in bucket order.</summary>
    public int[] Texels { get; }

    /// <summary>The object-space point of each entry of <see cref="Texels"/>.</summary>
    public Vector3[] Points { get; }

    public int CoveredCount => Texels.Length;

    private readonly bool[] _covered;
    private readonly Vector3 _origin;
    private readonly float _cell;
    private readonly int _nx, _ny, _nz;
    private readonly int[] _bucketStart;

    private const int BucketsPerSide = 24;

    private static readonly ConditionalWeakTable<Mesh, Dictionary<(int Version, int W, int H), TexelMap>> Cache = new();

    /// <summary>The map of a mesh at a texture size, built once per mesh version.</summary>
    public static TexelMap For(Mesh mesh, int width, int height)
    {
        var maps = Cache.GetOrCreateValue(mesh);
        lock (maps)
        {
            var key = (mesh.Version, width, height);
            if (maps.TryGetValue(key, out var map)) return map;
            map = new TexelMap(mesh, width, height);
            foreach (var old in maps.Keys.Where(k => k.Version != mesh.Version).ToList()) maps.Remove(old);
            maps[key] = map;
            return map;
        }
    }

    public bool IsCovered(int texel) => (uint)texel < (uint)_covered.Length && _covered[texel];

    private TexelMap(Mesh mesh, int width, int height)
    {
        Width = width;
        Height = height;
        _covered = new bool[width * height];
        var vertices = mesh.Vertices;
        var uv = mesh.UV;
        var texels = new List<int>();
        var points = new List<Vector3>();
        if (uv.Length == vertices.Length)
        {
            for (int s = 0; s < mesh.SubMeshCount; s++)
            {
                var tris = mesh.GetTriangles(s);
                for (int i = 0; i + 2 < tris.Length; i += 3)
                {
                    int a = tris[i], b = tris[i + 1], c = tris[i + 2];
                    if ((uint)a >= (uint)vertices.Length || (uint)b >= (uint)vertices.Length || (uint)c >= (uint)vertices.Length) continue;
                    Rasterise(uv[a], uv[b], uv[c], vertices[a], vertices[b], vertices[c], texels, points);
                }
            }
        }

        // Buckets: a grid over the covered points' box, filled in one counting pass.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in points) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        if (points.Count == 0) { min = max = Vector3.Zero; }
        var size = max - min;
        _cell = MathF.Max(1e-4f, MathF.Max(size.X, MathF.Max(size.Y, size.Z)) / BucketsPerSide);
        _origin = min;
        _nx = Math.Max(1, (int)(size.X / _cell) + 1);
        _ny = Math.Max(1, (int)(size.Y / _cell) + 1);
        _nz = Math.Max(1, (int)(size.Z / _cell) + 1);
        int buckets = _nx * _ny * _nz;
        _bucketStart = new int[buckets + 1];
        var bucketOf = new int[points.Count];
        for (int i = 0; i < points.Count; i++)
        {
            bucketOf[i] = Bucket(points[i]);
            _bucketStart[bucketOf[i] + 1]++;
        }
        for (int b = 0; b < buckets; b++) _bucketStart[b + 1] += _bucketStart[b];
        var fill = (int[])_bucketStart.Clone();
        Texels = new int[points.Count];
        Points = new Vector3[points.Count];
        for (int i = 0; i < points.Count; i++)
        {
            int at = fill[bucketOf[i]]++;
            Texels[at] = texels[i];
            Points[at] = points[i];
        }
    }

    private int Bucket(Vector3 p)
    {
        var q = (p - _origin) / _cell;
        int x = Math.Clamp((int)q.X, 0, _nx - 1), y = Math.Clamp((int)q.Y, 0, _ny - 1), z = Math.Clamp((int)q.Z, 0, _nz - 1);
        return (z * _ny + y) * _nx + x;
    }

    private void Rasterise(Vector2 ua, Vector2 ub, Vector2 uc, Vector3 pa, Vector3 pb, Vector3 pc, List<int> texels, List<Vector3> points)
    {
        // Texel (x, y) has its centre at ((x + 0.5) / W, (y + 0.5) / H).
        var a = new Vector2(ua.X * Width, ua.Y * Height);
        var b = new Vector2(ub.X * Width, ub.Y * Height);
        var c = new Vector2(uc.X * Width, uc.Y * Height);
        float area = Cross(b - a, c - a);
        if (MathF.Abs(area) < 1e-9f) return;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X)) - 0.5f));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X)) - 0.5f));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) - 0.5f));
        int y1 = Math.Min(Height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) - 0.5f));
        float inv = 1f / area;
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float wa = Cross(b - p, c - p) * inv;
                float wb = Cross(c - p, a - p) * inv;
                float wc = 1f - wa - wb;
                if (wa < 0f || wb < 0f || wc < 0f) continue;
                int texel = y * Width + x;
                if (_covered[texel]) continue;
                _covered[texel] = true;
                texels.Add(texel);
                points.Add(pa * wa + pb * wb + pc * wc);
            }
        }
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    /// <summary>Calls <paramref name="visit"/> with the entry index of every covered texel within the sphere (object space).</summary>
    public void ForEachWithin(Vector3 centre, float radius, Action<int> visit)
    {
        if (Points.Length == 0 || radius <= 0f) return;
        var lo = (centre - new Vector3(radius) - _origin) / _cell;
        var hi = (centre + new Vector3(radius) - _origin) / _cell;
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
                        if (Vector3.DistanceSquared(Points[i], centre) <= r2) visit(i);
                }
    }
}
