/*
 * Keeps only a centre and a half size, and works out full size and corners from them on each read.
 * Growing goes through the corners: both Encapsulate overloads pass componentwise minima and
 * maxima to SetMinMax, which turns them back into centre and half size. Transformed builds its
 * result the same way.
 */
using System.Numerics;

namespace Brimvale.Engine;

/// <summary>An axis-aligned box, by centre and half size.</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 Center;
    public Vector3 Extents;

    public Bounds(Vector3 center, Vector3 size)
    {
        Center = center;
        Extents = size * 0.5f;
    }

    public Vector3 Size
    {
        readonly get => Extents * 2f;
        set => Extents = value * 0.5f;
    }

    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public void SetMinMax(Vector3 min, Vector3 max)
    {
        // Needs min <= max on each axis, or Extents turns negative and Contains rejects every
        // point. On one axis, 2 and 6 give half size 2, centre 4.
        Extents = (max - min) * 0.5f;
        Center = min + Extents;
    }

    /// <summary>Grows the box just enough to hold <paramref name="point"/>.</summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    /// <summary>
    /// A default box counts as a point at the origin, which stays inside after growing.
    /// </summary>
    public void Encapsulate(Bounds other)
    {
        SetMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));
    }

    public readonly bool Contains(Vector3 point)
    {
        var min = Min;
        var max = Max;
        return point.X >= min.X && point.X <= max.X
            && point.Y >= min.Y && point.Y <= max.Y
            && point.Z >= min.Z && point.Z <= max.Z;
    }

    /// <summary>The world box around this local box after <paramref name="localToWorld"/> (its eight corners).</summary>
    public readonly Bounds Transformed(Matrix4x4 localToWorld)
    {
        var min = Min;
        var max = Max;
        // Starts as a point on corner 0, so the origin is not pulled in.
        var result = new Bounds(Vector3.Transform(min, localToWorld), Vector3.Zero);
        for (int i = 1; i < 8; i++)
        {
            // Bits of i pick the sides: 5 takes max X, min Y, max Z.
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            result.Encapsulate(Vector3.Transform(corner, localToWorld));
        }
        return result;
    }

    public readonly bool Equals(Bounds other) => Center == other.Center && Extents == other.Extents;
    public override readonly bool Equals(object? obj) => obj is Bounds b && Equals(b);
    public override readonly int GetHashCode() => HashCode.Combine(Center, Extents);
    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);
    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);
    public override readonly string ToString() => $"Center: {Center}, Extents: {Extents}";
}
