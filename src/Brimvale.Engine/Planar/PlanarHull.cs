using System.Numerics;

namespace Brimvale.Engine.Planar;

/// <summary>
/// A convex outline in the plane of the course. A body's hulls are given in the body's own frame (about its
/// centre of mass); ground hulls are in world units. <see cref="Node"/> is the object a contact is reported to.
/// </summary>
public sealed class PlanarHull
{
    public PlanarHull(IReadOnlyList<Vector2> points, Transform? node = null, PhysicMaterial? material = null)
    {
        Points = PlanarGeometry.ConvexHull(points);
        Node = node;
        Material = material ?? PhysicMaterial.Default;
    }

    /// <summary>Counter-clockwise corners.</summary>
    public Vector2[] Points { get; }
    public Transform? Node { get; }
    public PhysicMaterial Material { get; set; }

    /// <summary>A w x h rectangle centred on <paramref name="center"/>.</summary>
    public static PlanarHull Box(Vector2 center, Vector2 size, Transform? node = null, PhysicMaterial? material = null)
    {
        var h = size * 0.5f;
        return new PlanarHull(new[] { center - h, center + new Vector2(h.X, -h.Y), center + h, center + new Vector2(-h.X, h.Y) }, node, material);
    }

    /// <summary>A round outline of <paramref name="sides"/> corners, for wheels.</summary>
    public static PlanarHull Round(float radius, int sides = 12, Transform? node = null, PhysicMaterial? material = null)
    {
        var points = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = MathF.Tau * i / sides;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return new PlanarHull(points, node, material);
    }
}
