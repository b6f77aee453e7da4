/*
 * Supplies the vector turns and convex-outline tests that hulls, wheels and the ground cut rest
 * on, holding no state of its own. ConvexHull yields counter-clockwise corners, and Contains and
 * Raycast need that winding, because they tell outside from inside by the sign of an edge's cross
 * product or normal. Overlap compares the spans Project gives for both outlines along each edge
 * normal. Outlines of fewer than three corners never overlap, contain a point or stop a ray.
 */
using System.Numerics;

namespace Brimvale.Engine.Planar;

/// <summary>Convex outlines: hulls, overlap with the axis of least push-out, and rays.</summary>
public static class PlanarGeometry
{
    /// <summary>
    /// Positive when b lies counter-clockwise of a: (1, 0) with (0, 1) gives 1, and swapping them
    /// gives -1.
    /// </summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Turns a vector a quarter counter-clockwise.</summary>
    public static Vector2 Perp(Vector2 v) => new(-v.Y, v.X);

    public static Vector2 Rotate(Vector2 v, float angle)
    {
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        return new Vector2(c * v.X - s * v.Y, s * v.X + c * v.Y);
    }

    /// <summary>The counter-clockwise convex hull of the points (monotone chain); near-duplicates are dropped.</summary>
    public static Vector2[] ConvexHull(IReadOnlyList<Vector2> input)
    {
        // Sorted by x, then y, the points build the lower chain left to right; the reversed list
        // then builds the upper chain back. A corner is popped when the path through it turns
        // clockwise or runs almost straight.
        var pts = input.OrderBy(p => p.X).ThenBy(p => p.Y).ToList();
        if (pts.Count < 3) return pts.ToArray();
        var hull = new List<Vector2>();
        for (int pass = 0; pass < 2; pass++)
        {
            // Pops stop at this pass's own first two points, so the second chain cannot eat into
            // the first.
            int start = hull.Count;
            foreach (var p in pts)
            {
                while (hull.Count >= start + 2 && Cross(hull[^1] - hull[^2], p - hull[^2]) <= 1e-7f) hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }
            // The last point of one chain is the first of the other, so it is dropped here to
            // appear once.
            hull.RemoveAt(hull.Count - 1);
            pts.Reverse();
        }
        return hull.ToArray();
    }

    /// <summary>
    /// Whether two convex outlines overlap; when they do, <paramref name="normal"/> is the unit axis pushing
    /// <paramref name="a"/> out of <paramref name="b"/> the least and <paramref name="depth"/> how far.
    /// </summary>
    public static bool Overlap(Vector2[] a, Vector2[] b, out Vector2 normal, out float depth)
    {
        normal = default;
        depth = float.PositiveInfinity;
        // Read normal and depth only after a true result: a later axis can still separate the
        // outlines once earlier ones have written both.
        if (a.Length < 3 || b.Length < 3) return false;
        for (int pass = 0; pass < 2; pass++)
        {
            var poly = pass == 0 ? a : b;
            for (int i = 0; i < poly.Length; i++)
            {
                var edge = poly[(i + 1) % poly.Length] - poly[i];
                if (edge.LengthSquared() < 1e-12f) continue;
                var axis = Vector2.Normalize(new Vector2(edge.Y, -edge.X)); // outward for a counter-clockwise outline
                Project(a, axis, out float aMin, out float aMax);
                Project(b, axis, out float bMin, out float bMax);
                // Pushing a forward takes bMax - aMin, pushing it back aMax - bMin. With b
                // spanning 0..1 and a 0.9..1.9 that is 0.1 against 1.9, so a moves 0.1 along
                // +axis. Outlines that merely touch give 0 and do not overlap.
                float push = MathF.Min(bMax - aMin, aMax - bMin);
                if (push <= 0f) return false;
                if (push < depth)
                {
                    depth = push;
                    normal = bMax - aMin < aMax - bMin ? axis : -axis;
                }
            }
        }
        return true;
    }

    public static void Project(Vector2[] poly, Vector2 axis, out float min, out float max)
    {
        min = float.PositiveInfinity;
        max = float.NegativeInfinity;
        foreach (var p in poly)
        {
            float d = Vector2.Dot(p, axis);
            if (d < min) min = d;
            if (d > max) max = d;
        }
    }

    public static bool Contains(Vector2[] poly, Vector2 p)
    {
        // A point on an edge gives a cross product of 0 and counts as inside.
        for (int i = 0; i < poly.Length; i++)
            if (Cross(poly[(i + 1) % poly.Length] - poly[i], p - poly[i]) < 0f) return false;
        return poly.Length >= 3;
    }

    /// <summary>Where a ray from <paramref name="origin"/> along the unit <paramref name="dir"/> enters the outline.</summary>
    public static bool Raycast(Vector2[] poly, Vector2 origin, Vector2 dir, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = 0f;
        normal = default;
        // The ray is clipped edge by edge to the stretch tIn..tOut. From (0.5, 3) straight down
        // onto a unit square at the origin, the top edge sets tIn to 2 and the bottom would set
        // tOut to 3. An origin already inside keeps distance 0 and the normal -dir.
        float tIn = 0f, tOut = maxDistance;
        Vector2 inNormal = -dir;
        for (int i = 0; i < poly.Length; i++)
        {
            var edge = poly[(i + 1) % poly.Length] - poly[i];
            if (edge.LengthSquared() < 1e-12f) continue;
            var n = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
            float num = Vector2.Dot(poly[i] - origin, n);
            float den = Vector2.Dot(dir, n);
            if (MathF.Abs(den) < 1e-9f)
            {
                // A ray parallel to this edge misses if it starts on the outer side; otherwise the
                // edge puts no bound on it.
                if (num < 0f) return false;
                continue;
            }
            float t = num / den;
            if (den < 0f) { if (t > tIn) { tIn = t; inNormal = n; } }
            else if (t < tOut) tOut = t;
            if (tIn > tOut) return false;
        }
        if (poly.Length < 3) return false;
        distance = tIn;
        normal = inNormal;
        return true;
    }

    public static (Vector2 Min, Vector2 Max) Box(Vector2[] poly)
    {
        // An empty outline leaves min at +infinity and max at -infinity, which changes nothing
        // when merged into another box.
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var p in poly) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        return (min, max);
    }
}
