using System.Numerics;

namespace Brimvale.Engine.Navigation;

/// <summary>
/// What a walker takes up on the ground, seen from above (x and z of the world as x and y): a radius round a
/// segment along its facing, a capsule as long as the walker is and as wide as twice the radius; with no length
/// beyond its width it is a disc. Cars are long, people round.
/// </summary>
public readonly struct NavFootprint
{
    public NavFootprint(Vector2 centre, Vector2 axis, float radius, float length)
    {
        Centre = centre;
        Axis = axis;
        Radius = radius;
        Half = MathF.Max(0f, length * 0.5f - radius);
    }

    public Vector2 Centre { get; init; }

    /// <summary>The unit direction the segment runs along.</summary>
    public Vector2 Axis { get; init; }

    public float Radius { get; }

    /// <summary>Half the segment's length: from the centre to the middle of either round end.</summary>
    public float Half { get; }

    /// <summary>How far the outline reaches from the centre at most.</summary>
    public float Reach => Half + Radius;

    public NavFootprint MovedBy(Vector2 offset) => this with { Centre = Centre + offset };

    public NavFootprint Facing(Vector2 axis) => this with { Axis = axis };

    /// <summary>Whether the outlines come closer than <paramref name="clearance"/> to each other.</summary>
    public bool Overlaps(in NavFootprint other, float clearance) => Gap(this, other) < clearance;

    /// <summary>The distance between the two outlines; negative when they overlap.</summary>
    public static float Gap(in NavFootprint a, in NavFootprint b) =>
        SegmentDistance(a.Centre - a.Axis * a.Half, a.Centre + a.Axis * a.Half, b.Centre - b.Axis * b.Half, b.Centre + b.Axis * b.Half)
        - a.Radius - b.Radius;

    /// <summary>
    /// The first moment within <paramref name="horizon"/> seconds at which <paramref name="a"/>, moving at
    /// <paramref name="va"/>, comes within <paramref name="clearance"/> of <paramref name="b"/>, moving at
    /// <paramref name="vb"/>; <see cref="float.PositiveInfinity"/> when it never does. Two that already touch
    /// meet at once only while they close in: moving apart, or along each other, is allowed, unless
    /// <paramref name="touchingMayPart"/> is off (for a pose that is only supposed, not where they stand).
    /// </summary>
    public static float TimeToContact(in NavFootprint a, Vector2 va, in NavFootprint b, Vector2 vb, float horizon, float clearance, bool touchingMayPart = true)
    {
        var w = va - vb;
        float speed = w.Length();
        float gap = Gap(a, b);
        if (gap < clearance)
        {
            if (!touchingMayPart) return 0f;
            if (speed < 1e-6f) return float.PositiveInfinity;
            // The gap between two shapes moving straight is convex in time, so its first step says where it goes.
            float probe = MathF.Min(a.Radius, b.Radius) * 0.1f / speed;
            return Gap(a.MovedBy(w * probe), b) < gap - 1e-5f ? 0f : float.PositiveInfinity;
        }
        if (speed < 1e-6f) return float.PositiveInfinity;
        // Until their bounding circles meet they cannot touch.
        float start = CirclesMeet(b.Centre - a.Centre, w, a.Reach + b.Reach + clearance, horizon);
        if (start > horizon) return float.PositiveInfinity;
        // Steps no longer than the thinner one's radius, so a crossing is not stepped over.
        float step = MathF.Max(MathF.Min(a.Radius, b.Radius), 0.05f) / speed;
        int steps = Math.Clamp((int)MathF.Ceiling((horizon - start) / step), 1, 48);
        for (int i = 0; i <= steps; i++)
        {
            float t = start + (horizon - start) * i / steps;
            if (Gap(a.MovedBy(w * t), b) < clearance) return t;
        }
        return float.PositiveInfinity;
    }

    /// <summary>When a point at the origin moving at <paramref name="w"/> first comes within <paramref name="reach"/> of <paramref name="offset"/>.</summary>
    private static float CirclesMeet(Vector2 offset, Vector2 w, float reach, float horizon)
    {
        float c = offset.LengthSquared() - reach * reach;
        if (c <= 0f) return 0f;
        float a = w.LengthSquared();
        float b = -2f * Vector2.Dot(offset, w);
        float disc = b * b - 4f * a * c;
        if (disc < 0f || b >= 0f) return float.PositiveInfinity;
        float t = (-b - MathF.Sqrt(disc)) / (2f * a);
        return t <= horizon ? MathF.Max(0f, t) : float.PositiveInfinity;
    }

    /// <summary>The distance between segments p0-p1 and q0-q1 (either may be a point).</summary>
    private static float SegmentDistance(Vector2 p0, Vector2 p1, Vector2 q0, Vector2 q1)
    {
        var d1 = p1 - p0;
        var d2 = q1 - q0;
        var r = p0 - q0;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector2.Dot(d2, r);
        float s, t;
        if (a <= 1e-10f && e <= 1e-10f) return r.Length();
        if (a <= 1e-10f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector2.Dot(d1, r);
            if (e <= 1e-10f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector2.Dot(d1, d2);
                float denom = a * e - b * b;
                s = denom > 1e-10f ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        return Vector2.Distance(p0 + d1 * s, q0 + d2 * t);
    }
}
