using System.Numerics;

namespace Brimvale.Engine.Planar;

/// <summary>The still ground and triggers of a scene: its box colliders cut by the plane z = 0.</summary>
public static class PlanarGround
{
    private static readonly (int, int)[] Edges =
    {
        (0, 1), (2, 3), (4, 5), (6, 7), (0, 2), (1, 3), (4, 6), (5, 7), (0, 4), (1, 5), (2, 6), (3, 7),
    };

    /// <summary>
    /// Fills the world from the enabled box colliders of active objects under <paramref name="root"/>: solid
    /// ones become ground hulls, triggers become trigger rectangles. Boxes the plane misses are left out.
    /// </summary>
    public static void Read(PlanarWorld world, Transform root, PhysicMaterial? material = null)
    {
        foreach (var box in root.GameObject.GetComponentsInChildren<BoxCollider>())
        {
            if (!box.Enabled || !box.GameObject.ActiveInHierarchy) continue;
            var cut = Cut(box);
            if (cut.Length < 3) continue;
            if (box.IsTrigger)
            {
                var (min, max) = PlanarGeometry.Box(cut);
                world.Triggers.Add(new PlanarTrigger(min, max, box.Transform));
            }
            else world.Ground.Add(new PlanarHull(cut, box.Transform, material));
        }
    }

    /// <summary>The outline where the plane z = 0 crosses the box, counter-clockwise; empty when it misses.</summary>
    public static Vector2[] Cut(BoxCollider box)
    {
        var m = box.Transform.LocalToWorldMatrix;
        var h = box.Size * 0.5f;
        var corners = new Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            var local = box.Center + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
            corners[i] = Vector3.Transform(local, m);
        }
        var points = new List<Vector2>();
        foreach (var (a, b) in Edges)
        {
            var p = corners[a];
            var q = corners[b];
            if (MathF.Abs(p.Z) < 1e-6f) points.Add(new Vector2(p.X, p.Y));
            if ((p.Z < 0f) != (q.Z < 0f) && MathF.Abs(q.Z - p.Z) > 1e-9f)
            {
                float t = -p.Z / (q.Z - p.Z);
                var x = Vector3.Lerp(p, q, t);
                points.Add(new Vector2(x.X, x.Y));
            }
        }
        return points.Count < 3 ? Array.Empty<Vector2>() : PlanarGeometry.ConvexHull(points);
    }
}
