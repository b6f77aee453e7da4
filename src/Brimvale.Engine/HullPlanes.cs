using System.Numerics;

namespace Brimvale.Engine;

/// <summary>
/// The convex hull of a point set as the half-spaces n·x ≤ w that bound it, for rays against a mesh that is to act as
/// a solid (a car body with open windows is hit on its outline, not through the holes).
/// <para>
/// The planes are the points' support planes in 162 evenly spread directions (the six axes among them), plus, for
/// small meshes, every triangle plane with all points behind it, which makes boxes and low-poly hulls exact. On a
/// large rounded mesh the shape stands at most about 1.2 % of its size proud of the true hull.
/// </para>
/// </summary>
public sealed class HullPlanes
{
    /// <summary>Meshes up to this many vertices also get their own face planes checked (each check is a pass over all points).</summary>
    private const int FacePlaneVertexLimit = 2000;

    private static readonly Vector3[] Directions = BuildDirections();

    private readonly Vector3[] _normals;
    private readonly float[] _offsets;

    private HullPlanes(Vector3[] normals, float[] offsets)
    {
        _normals = normals;
        _offsets = offsets;
    }

    public int Count => _normals.Length;

    /// <summary>The hull of <paramref name="points"/>; <paramref name="triangles"/> (index lists) are optional face candidates.</summary>
    public static HullPlanes Build(Vector3[] points, IEnumerable<int[]>? triangles = null)
    {
        var normals = new List<Vector3>(Directions.Length + 16);
        var offsets = new List<float>(Directions.Length + 16);
        if (points.Length == 0) return new HullPlanes(Array.Empty<Vector3>(), Array.Empty<float>());

        foreach (var n in Directions)
        {
            normals.Add(n);
            offsets.Add(Support(points, n));
        }

        if (triangles != null && points.Length <= FacePlaneVertexLimit)
        {
            float scale = Extent(points);
            float slack = MathF.Max(scale * 1e-5f, 1e-6f);
            foreach (var list in triangles)
                for (int i = 0; i + 2 < list.Length; i += 3)
                {
                    int a = list[i], b = list[i + 1], c = list[i + 2];
                    if ((uint)a >= (uint)points.Length || (uint)b >= (uint)points.Length || (uint)c >= (uint)points.Length) continue;
                    var cross = Vector3.Cross(points[b] - points[a], points[c] - points[a]);
                    if (cross.LengthSquared() < 1e-20f) continue;
                    var n = Vector3.Normalize(cross);
                    float w = Vector3.Dot(n, points[a]);
                    // Either side may face out, whichever way the triangle is wound.
                    float max = Support(points, n), min = -Support(points, -n);
                    if (max <= w + slack) Add(normals, offsets, n, max);
                    else if (min >= w - slack) Add(normals, offsets, -n, -min);
                }
        }
        return new HullPlanes(normals.ToArray(), offsets.ToArray());
    }

    /// <summary>
    /// Where the ray enters the hull: distance 0 when it starts inside, the entering plane's normal (or against the
    /// ray when it starts inside). False when it misses or the hull lies behind it.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        if (_normals.Length == 0) return false;
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        int entering = -1;
        for (int i = 0; i < _normals.Length; i++)
        {
            var n = _normals[i];
            float toward = Vector3.Dot(n, direction);
            float gap = _offsets[i] - Vector3.Dot(n, origin);
            if (MathF.Abs(toward) < 1e-12f)
            {
                if (gap < 0f) return false; // parallel and outside this face
                continue;
            }
            float t = gap / toward;
            if (toward < 0f)
            {
                if (t > enter) { enter = t; entering = i; }
            }
            else if (t < exit) exit = t;
            if (enter > exit) return false;
        }
        if (exit < 0f) return false;
        if (enter >= 0f && entering >= 0)
        {
            distance = enter;
            normal = _normals[entering];
        }
        else
        {
            distance = 0f;
            normal = direction.LengthSquared() > 0f ? -Vector3.Normalize(direction) : Vector3.UnitY;
        }
        return true;
    }

    private static void Add(List<Vector3> normals, List<float> offsets, Vector3 n, float w)
    {
        for (int i = 0; i < normals.Count; i++)
            if (Vector3.Dot(normals[i], n) > 0.99999f)
            {
                offsets[i] = MathF.Min(offsets[i], w);
                return;
            }
        normals.Add(n);
        offsets.Add(w);
    }

    private static float Support(Vector3[] points, Vector3 n)
    {
        float best = float.NegativeInfinity;
        foreach (var p in points)
        {
            float d = Vector3.Dot(n, p);
            if (d > best) best = d;
        }
        return best;
    }

    private static float Extent(Vector3[] points)
    {
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (max - min).Length();
    }

    /// <summary>The vertices of an icosahedron split twice (162 directions, the axes among them).</summary>
    private static Vector3[] BuildDirections()
    {
        float phi = (1f + MathF.Sqrt(5f)) / 2f;
        var vertices = new List<Vector3>
        {
            new(-1, phi, 0), new(1, phi, 0), new(-1, -phi, 0), new(1, -phi, 0),
            new(0, -1, phi), new(0, 1, phi), new(0, -1, -phi), new(0, 1, -phi),
            new(phi, 0, -1), new(phi, 0, 1), new(-phi, 0, -1), new(-phi, 0, 1),
        };
        for (int i = 0; i < vertices.Count; i++) vertices[i] = Vector3.Normalize(vertices[i]);
        var faces = new List<(int, int, int)>
        {
            (0, 11, 5), (0, 5, 1), (0, 1, 7), (0, 7, 10), (0, 10, 11), (1, 5, 9), (5, 11, 4), (11, 10, 2), (10, 7, 6), (7, 1, 8),
            (3, 9, 4), (3, 4, 2), (3, 2, 6), (3, 6, 8), (3, 8, 9), (4, 9, 5), (2, 4, 11), (6, 2, 10), (8, 6, 7), (9, 8, 1),
        };
        for (int level = 0; level < 2; level++)
        {
            var midpoints = new Dictionary<(int, int), int>();
            int Mid(int a, int b)
            {
                var key = a < b ? (a, b) : (b, a);
                if (midpoints.TryGetValue(key, out int m)) return m;
                vertices.Add(Vector3.Normalize((vertices[a] + vertices[b]) * 0.5f));
                midpoints[key] = vertices.Count - 1;
                return vertices.Count - 1;
            }
            var next = new List<(int, int, int)>(faces.Count * 4);
            foreach (var (a, b, c) in faces)
            {
                int ab = Mid(a, b), bc = Mid(b, c), ca = Mid(c, a);
                next.Add((a, ab, ca)); next.Add((b, bc, ab)); next.Add((c, ca, bc)); next.Add((ab, bc, ca));
            }
            faces = next;
        }
        return vertices.ToArray();
    }
}
