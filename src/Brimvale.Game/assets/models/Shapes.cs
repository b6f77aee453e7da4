using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Art;

/// <summary>
/// The few solids every model piece is made of: boxes with soft edges and turned (lathed) shapes. The soft
/// edges are what makes the cars read as toys rather than crates under a single light.
/// </summary>
internal static class Shapes
{
    /// <summary>
    /// A box of half size <paramref name="half"/> whose edges and corners are rounded with
    /// <paramref name="radius"/>, centred on the origin of <paramref name="placement"/>.
    /// </summary>
    public static void RoundedBox(MeshDraft draft, int subMesh, Matrix4x4 placement, Vector3 half, float radius, Color color, int arcSegments = 3)
    {
        if (ModelDetailScope.IsLot)
        {
            // A rounding this small is under a pixel at lot size: a sharp box reads the same for a ninth of the triangles.
            arcSegments = 1;
            if (radius < ModelDetailScope.LotSharpBelow) radius = 0f;
        }
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var inner = half - new Vector3(radius);
        var normalMatrix = MeshDraft.NormalMatrix(placement);
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ };
        for (int axis = 0; axis < 3; axis++)
        for (int sign = -1; sign <= 1; sign += 2)
        {
            var n = axes[axis] * sign;
            var u = axes[(axis + 1) % 3];
            var v = axes[(axis + 2) % 3];
            float hn = Component(half, axis);
            var us = EdgeCoordinates(Component(half, (axis + 1) % 3), radius, arcSegments);
            var vs = EdgeCoordinates(Component(half, (axis + 2) % 3), radius, arcSegments);
            int first = draft.VertexCount;
            for (int j = 0; j < vs.Length; j++)
            for (int i = 0; i < us.Length; i++)
            {
                var flat = n * hn + u * us[i] + v * vs[j];
                var core = Vector3.Clamp(flat, -inner, inner);
                var outward = flat - core;
                var normal = outward.LengthSquared() > 1e-12f ? Vector3.Normalize(outward) : n;
                var p = core + normal * radius;
                draft.Vertex(Vector3.Transform(p, placement), Vector3.TransformNormal(normal, normalMatrix), color,
                    new Vector2(i / (float)(us.Length - 1), j / (float)(vs.Length - 1)));
            }
            for (int j = 0; j + 1 < vs.Length; j++)
            for (int i = 0; i + 1 < us.Length; i++)
            {
                int a = first + j * us.Length + i;
                draft.Quad(subMesh, a, a + 1, a + us.Length + 1, a + us.Length);
            }
        }
    }

    public static void RoundedBox(MeshDraft draft, int subMesh, Vector3 center, Vector3 half, float radius, Color color, int arcSegments = 3) =>
        RoundedBox(draft, subMesh, Matrix4x4.CreateTranslation(center), half, radius, color, arcSegments);

    /// <summary>
    /// A shape turned about the X axis of <paramref name="placement"/> from <paramref name="profile"/>, which runs
    /// from the -X side outwards, across and back in, so that its outside is on the left of the walk.
    /// </summary>
    public static void Lathe(MeshDraft draft, int subMesh, Matrix4x4 placement, LatheProfile profile, int segments = 24)
    {
        if (ModelDetailScope.IsLot) segments = Math.Min(segments, ModelDetailScope.LotLatheSegments);
        segments = Math.Max(3, segments);
        var normalMatrix = MeshDraft.NormalMatrix(placement);
        var rings = profile.Rings();
        int first = draft.VertexCount;
        int row = segments + 1;
        for (int j = 0; j < rings.Count; j++)
        {
            var ring = rings[j];
            for (int i = 0; i <= segments; i++)
            {
                float a = i / (float)segments * MathF.Tau;
                float c = MathF.Cos(a), s = MathF.Sin(a);
                var p = new Vector3(ring.X, ring.R * c, ring.R * s);
                var n = new Vector3(ring.NormalX, ring.NormalR * c, ring.NormalR * s);
                draft.Vertex(Vector3.Transform(p, placement), Vector3.TransformNormal(n, normalMatrix), ring.Color,
                    new Vector2(i / (float)segments, j / (float)Math.Max(1, rings.Count - 1)));
            }
        }
        for (int j = 0; j + 1 < rings.Count; j++)
        for (int i = 0; i < segments; i++)
        {
            int a = first + j * row + i;
            draft.Quad(subMesh, a, a + 1, a + row + 1, a + row);
        }
    }

    /// <summary>An upright disc-topped cylinder: a lathe stood on its end.</summary>
    public static Matrix4x4 AxisXToY => Matrix4x4.CreateRotationZ(MathF.PI / 2f);

    /// <summary>Lathe axis along Z (forwards), for lamps and pipes that face the front or rear.</summary>
    public static Matrix4x4 AxisXToZ => Matrix4x4.CreateRotationY(-MathF.PI / 2f);

    private static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    /// <summary>Grid coordinates across one face: bunched in the rounded bands at both ends, one span across the flat.</summary>
    private static float[] EdgeCoordinates(float half, float radius, int arcSegments)
    {
        if (radius <= 1e-5f) return new[] { -half, half };
        var list = new List<float>();
        for (int j = 0; j <= arcSegments; j++)
            list.Add(-half + radius - radius * MathF.Cos(j / (float)arcSegments * MathF.PI / 2f));
        int mirrorFrom = list.Count - 1;
        if (half - radius < 1e-4f) mirrorFrom--; // the two bands meet: share the middle
        for (int j = mirrorFrom; j >= 0; j--) list.Add(-list[j]);
        return list.ToArray();
    }
}

/// <summary>
/// The outline of a turned shape as (axial x, radius) points. A hard point gets two rings so the surface creases
/// there (a tyre's shoulder against its rim); the rest are shaded smoothly.
/// </summary>
internal sealed class LatheProfile
{
    internal readonly record struct Ring(float X, float R, float NormalX, float NormalR, Color Color);

    private readonly List<(float X, float R, Color Color, bool Hard)> _points = new();

    public LatheProfile Add(float x, float radius, Color color, bool hard = false)
    {
        _points.Add((x, MathF.Max(0f, radius), color, hard));
        return this;
    }

    /// <summary>Walks back along the points so far, mirrored to +X: a shape symmetric about its middle plane.</summary>
    public LatheProfile Mirrored()
    {
        for (int i = _points.Count - 1; i >= 0; i--)
        {
            var p = _points[i];
            _points.Add((-p.X, p.R, p.Color, p.Hard));
        }
        return this;
    }

    public IReadOnlyList<Ring> Rings()
    {
        var rings = new List<Ring>();
        for (int i = 0; i < _points.Count; i++)
        {
            var p = _points[i];
            var before = i > 0 ? SegmentNormal(_points[i - 1], p) : (Vector2?)null;
            var after = i + 1 < _points.Count ? SegmentNormal(p, _points[i + 1]) : (Vector2?)null;
            if (p.Hard && before is { } b && after is { } a)
            {
                rings.Add(new Ring(p.X, p.R, b.X, b.Y, p.Color));
                rings.Add(new Ring(p.X, p.R, a.X, a.Y, p.Color));
                continue;
            }
            var sum = (before ?? Vector2.Zero) + (after ?? Vector2.Zero);
            var n = sum.LengthSquared() > 1e-12f ? Vector2.Normalize(sum) : Vector2.UnitY;
            rings.Add(new Ring(p.X, p.R, n.X, n.Y, p.Color));
        }
        return rings;
    }

    /// <summary>The segment's direction turned a quarter to the left: outwards for a walk from -X outwards and across.</summary>
    private static Vector2 SegmentNormal((float X, float R, Color, bool) from, (float X, float R, Color, bool) to)
    {
        var t = new Vector2(to.X - from.X, to.R - from.R);
        var n = new Vector2(-t.Y, t.X);
        return n.LengthSquared() > 1e-12f ? Vector2.Normalize(n) : Vector2.Zero;
    }
}
