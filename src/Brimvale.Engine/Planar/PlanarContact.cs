using System.Numerics;

namespace Brimvale.Engine.Planar;

/// <summary>A touch that has just begun between a body's hull and the ground (or a wheel's tyre and the ground).</summary>
public sealed class PlanarContact
{
    public required PlanarBody Body { get; init; }
    public required PlanarHull Hull { get; init; }

    /// <summary>The ground hull touched.</summary>
    public required PlanarHull Other { get; init; }
    public required IReadOnlyList<Vector2> Points { get; init; }

    /// <summary>Unit normal pushing the body away from the ground.</summary>
    public Vector2 Normal { get; init; }

    /// <summary>The body's velocity at the first point against the still ground, before the touch was resolved.</summary>
    public Vector2 RelativeVelocity { get; init; }
}
