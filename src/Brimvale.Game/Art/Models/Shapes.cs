using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Art.Models;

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
        if (ModelDetailScope.IsLot && radius > 0f)
        {
            BevelledBox(draft, subMesh, placement, half, radius, color);
            return;
        }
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

    /// <summary>
    /// The lot's soft-edged box: each face inset by <paramref name="radius"/>, a bevel across every edge and a
    /// triangle on every corner, each vertex keeping its face's normal so the light still rolls round the edge.
    /// 44 triangles where a one-segment rounded grid takes 108.
    /// </summary>
    private static void BevelledBox(MeshDraft draft, int subMesh, Matrix4x4 placement, Vector3 half, float radius, Color color)
    {
        var normalMatrix = MeshDraft.NormalMatrix(placement);
        var inner = half - new Vector3(radius);
        // Corner vertices of each face's inset quad, by face axis, face side and the sides along the other two axes.
        var at = new int[3, 2, 2, 2];
        for (int axis = 0; axis < 3; axis++)
        for (int side = 0; side < 2; side++)
        for (int su = 0; su < 2; su++)
        for (int sv = 0; sv < 2; sv++)
        {
            int u = (axis + 1) % 3, v = (axis + 2) % 3;
            var p = Vector3.Zero;
            p = With(p, axis, Sign(side) * Component(half, axis));
            p = With(p, u, Sign(su) * Component(inner, u));
            p = With(p, v, Sign(sv) * Component(inner, v));
            var n = With(Vector3.Zero, axis, Sign(side));
            at[axis, side, su, sv] = draft.Vertex(Vector3.Transform(p, placement), Vector3.TransformNormal(n, normalMatrix), color, new Vector2(su, sv));
        }
        // The vertex of face (axis, side) nearest the corner or edge given by a side on every axis.
        int Near(int axis, int side, Span<int> sides) => at[axis, side, sides[(axis + 1) % 3], sides[(axis + 2) % 3]];
        Span<int> s = stackalloc int[3];
        for (int axis = 0; axis < 3; axis++)
        for (int side = 0; side < 2; side++)
        {
            var n = With(Vector3.Zero, axis, Sign(side));
            draft.Quad(subMesh, at[axis, side, 0, 0], at[axis, side, 1, 0], at[axis, side, 1, 1], at[axis, side, 0, 1], Vector3.TransformNormal(n, normalMatrix));
        }
        for (int a = 0; a < 3; a++)
        {
            int b = (a + 1) % 3, c = (a + 2) % 3;
            for (int sa = 0; sa < 2; sa++)
            for (int sb = 0; sb < 2; sb++)
            {
                // The edge between face (a, sa) and face (b, sb), running along axis c.
                s[a] = sa; s[b] = sb;
                s[c] = 0;
                int a0 = Near(a, sa, s), b0 = Near(b, sb, s);
                s[c] = 1;
                int a1 = Near(a, sa, s), b1 = Near(b, sb, s);
                var outward = With(With(Vector3.Zero, a, Sign(sa)), b, Sign(sb));
                draft.Quad(subMesh, a0, a1, b1, b0, Vector3.TransformNormal(outward, normalMatrix));
            }
        }
        for (int sx = 0; sx < 2; sx++)
        for (int sy = 0; sy < 2; sy++)
        for (int sz = 0; sz < 2; sz++)
        {
            s[0] = sx; s[1] = sy; s[2] = sz;
            var outward = new Vector3(Sign(sx), Sign(sy), Sign(sz));
            draft.Triangle(subMesh, Near(0, sx, s), Near(1, sy, s), Near(2, sz, s), Vector3.TransformNormal(outward, normalMatrix));
        }
    }

    /// <summary>
    /// A sharp box of half size <paramref name="half"/> around <paramref name="center"/> with only the
    /// <paramref name="faces"/> asked for: small figures leave out the faces no camera sees (the ones on the
    /// ground, the ones pressed against another box).
    /// </summary>
    public static void Box(MeshDraft draft, int subMesh, Vector3 center, Vector3 half, Color color, BoxFaces faces = BoxFaces.All)
    {
        for (int axis = 0; axis < 3; axis++)
        for (int side = 0; side < 2; side++)
        {
            if ((faces & (BoxFaces)(1 << (axis * 2 + side))) == 0) continue;
            int u = (axis + 1) % 3, v = (axis + 2) % 3;
            var n = With(Vector3.Zero, axis, Sign(side));
            int first = draft.VertexCount;
            for (int corner = 0; corner < 4; corner++)
            {
                float cu = corner is 1 or 2 ? 1f : -1f, cv = corner >= 2 ? 1f : -1f;
                var p = With(With(n * Component(half, axis), u, cu * Component(half, u)), v, cv * Component(half, v));
                draft.Vertex(center + p, n, color, new Vector2(cu * 0.5f + 0.5f, cv * 0.5f + 0.5f));
            }
            draft.Quad(subMesh, first, first + 1, first + 2, first + 3, n);
        }
    }

    private static float Sign(int side) => side == 0 ? -1f : 1f;

    private static Vector3 With(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };

    public static void RoundedBox(MeshDraft draft, int subMesh, Vector3 center, Vector3 half, float radius, Color color, int arcSegments = 3) =>
        RoundedBox(draft, subMesh, Matrix4x4.CreateTranslation(center), half, radius, color, arcSegments);

    /// <summary>
    /// A shape turned about the X axis of <paramref name="placement"/> from <paramref name="profile"/>, which runs
    /// from the -X side outwards, across and back in, so that its outside is on the left of the walk.
    /// </summary>
    public static void Lathe(MeshDraft draft, int subMesh, Matrix4x4 placement, LatheProfile profile, int segments = 24)
    {
        if (ModelDetailScope.IsLot)
        {
            // A lamp or a pipe a few pixels across shows no facets at eight steps round.
            float radius = profile.MaxRadius * Vector3.TransformNormal(Vector3.UnitY, placement).Length();
            segments = Math.Min(segments, ModelDetailScope.LotLatheSegmentsFor(radius));
        }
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

/// <summary>The faces of a <see cref="Shapes.Box"/>, by the axis and side they face.</summary>
[Flags]
internal enum BoxFaces
{
    None = 0,
    Left = 1, Right = 2, Bottom = 4, Top = 8, Back = 16, Front = 32,
    All = Left | Right | Bottom | Top | Back | Front,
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

    public float MaxRadius => _points.Count == 0 ? 0f : _points.Max(p => p.R);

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
