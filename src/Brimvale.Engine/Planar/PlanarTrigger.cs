using System.Numerics;

namespace Brimvale.Engine.Planar;

/// <summary>A rectangle of the plane that reports a body the first time its hull overlaps it.</summary>
public sealed class PlanarTrigger
{
    public PlanarTrigger(Vector2 min, Vector2 max, Transform? node = null)
    {
        Min = Vector2.Min(min, max);
        Max = Vector2.Max(min, max);
        Node = node;
    }

    public Vector2 Min { get; }
    public Vector2 Max { get; }
    public Transform? Node { get; }

    internal readonly HashSet<PlanarBody> Entered = new();

    internal bool Overlaps(Vector2 min, Vector2 max) => min.X <= Max.X && max.X >= Min.X && min.Y <= Max.Y && max.Y >= Min.Y;
}
