/*
 * Builds box, plane, cylinder and sphere meshes from their dimensions. Each shape method fills its
 * own new Builder, adding vertices before the triangles that index them, because a triangle's
 * winding is worked out from positions already stored. The shape code therefore passes corners in
 * any convenient direction along with a vector towards the outside, and the Builder swaps two
 * corners when the face would look the other way. Build then copies the lists into a Mesh with one
 * sub-mesh and computes its bounds. Nothing is shared between calls, so callers may edit the
 * returned mesh freely.
 */
using System.Numerics;

namespace Brimvale.Engine.Rendering;

/// <summary>
/// Simple shapes for stand-in models, centred on the origin, with normals, texture coordinates and bounds.
/// Every triangle faces outwards (see <see cref="Mesh.FaceNormal"/>). A colour, when given, is written to
/// every vertex so one material can serve many differently coloured pieces.
/// </summary>
public static class MeshBuilder
{
    /// <summary>
    /// Gives each face four vertices of its own, 24 in all, since corners shared between faces
    /// could not hold a separate flat normal for each.
    /// </summary>
    public static Mesh Box(Vector3 size, Color? color = null, string name = "Box")
    {
        var h = size * 0.5f;
        var b = new Builder();
        // Each face: outward normal and the two in-plane axes spanning it.
        Face(b, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h);
        Face(b, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h);
        Face(b, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h);
        Face(b, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h);
        Face(b, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h);
        Face(b, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h);
        return b.Build(name, color);
    }

    /// <summary>A flat grid in the XZ plane facing up, <paramref name="segmentsX"/> by <paramref name="segmentsZ"/> cells.</summary>
    public static Mesh Plane(float width, float depth, int segmentsX = 1, int segmentsZ = 1, Color? color = null, string name = "Plane")
    {
        // At least one cell each way, which also keeps the divisions below from dividing by zero.
        segmentsX = Math.Max(1, segmentsX);
        segmentsZ = Math.Max(1, segmentsZ);
        var b = new Builder();
        for (int z = 0; z <= segmentsZ; z++)
        for (int x = 0; x <= segmentsX; x++)
        {
            float u = x / (float)segmentsX, v = z / (float)segmentsZ;
            b.Vertex(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
        }
        // Vertices lie row by row along X, one more per row than there are cells. With segmentsX =
        // 2 a row is 3, so cell x = 1, z = 1 has corners 4, 7, 8 and 5.
        int row = segmentsX + 1;
        for (int z = 0; z < segmentsZ; z++)
        for (int x = 0; x < segmentsX; x++)
        {
            int i = z * row + x;
            b.Quad(i, i + row, i + row + 1, i + 1, Vector3.UnitY);
        }
        return b.Build(name, color);
    }

    /// <summary>An upright cylinder (axis Y) with flat caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24, Color? color = null, string name = "Cylinder")
    {
        segments = Math.Max(3, segments);
        float half = height * 0.5f;
        var b = new Builder();
        int side = b.Count;
        // Runs one step past the last segment: the seam's vertices are doubled so the texture ends
        // at u = 1 instead of running back to 0.
        for (int i = 0; i <= segments; i++)
        {
            float t = i / (float)segments, a = t * MathF.Tau;
            var n = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            b.Vertex(n * radius + new Vector3(0, -half, 0), n, new Vector2(t, 0f));
            b.Vertex(n * radius + new Vector3(0, half, 0), n, new Vector2(t, 1f));
        }
        for (int i = 0; i < segments; i++)
        {
            // Columns are bottom/top pairs, so a0 and a0 + 1 are this column and a0 + 2 and a0 + 3
            // the next.
            int a0 = side + i * 2;
            // The direction at the middle of the segment; with 4 segments the first one faces 45
            // degrees.
            var outward = new Vector3(MathF.Cos((i + 0.5f) / segments * MathF.Tau), 0f, MathF.Sin((i + 0.5f) / segments * MathF.Tau));
            b.Quad(a0, a0 + 1, a0 + 3, a0 + 2, outward);
        }
        Cap(b, radius, half, segments, Vector3.UnitY);
        Cap(b, radius, -half, segments, -Vector3.UnitY);
        return b.Build(name, color);
    }

    /// <summary>
    /// Rows climb from the bottom pole to the top one. A pole is a whole row of nearly coincident
    /// vertices, which gives each segment its own u there.
    /// </summary>
    public static Mesh Sphere(float radius, int segments = 24, int rings = 16, Color? color = null, string name = "Sphere")
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var b = new Builder();
        for (int r = 0; r <= rings; r++)
        {
            float v = r / (float)rings, polar = v * MathF.PI;
            for (int s = 0; s <= segments; s++)
            {
                float u = s / (float)segments, azimuth = u * MathF.Tau;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), -MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                b.Vertex(n * radius, n, new Vector2(u, v));
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
        for (int s = 0; s < segments; s++)
        {
            int i = r * row + s;
            // The sphere is centred on the origin, so the midpoint of a cell's diagonal, taken as
            // a vector, points outwards.
            var centre = (b.Position(i) + b.Position(i + row + 1)) * 0.5f;
            b.Quad(i, i + row, i + row + 1, i + 1, centre);
        }
        return b.Build(name, color);
    }

    private static void Face(Builder b, Vector3 normal, Vector3 axisU, Vector3 axisV, Vector3 half)
    {
        // The absolute value keeps the centre on the normal's side for negative normals too: for
        // size (2, 4, 6) the -X face is centred at (-1, 0, 0), with du = (0, 0, 3) and dv = (0, 2,
        // 0).
        var centre = normal * MathF.Abs(Vector3.Dot(normal, half));
        var du = axisU * Vector3.Dot(axisU, half);
        var dv = axisV * Vector3.Dot(axisV, half);
        int i = b.Count;
        b.Vertex(centre - du - dv, normal, new Vector2(0, 0));
        b.Vertex(centre - du + dv, normal, new Vector2(0, 1));
        b.Vertex(centre + du + dv, normal, new Vector2(1, 1));
        b.Vertex(centre + du - dv, normal, new Vector2(1, 0));
        b.Quad(i, i + 1, i + 2, i + 3, normal);
    }

    /// <summary>
    /// A fan around a centre vertex. The rim is added again rather than shared with the cylinder's
    /// side, whose normals point outwards instead of along the axis.
    /// </summary>
    private static void Cap(Builder b, float radius, float y, int segments, Vector3 normal)
    {
        int centre = b.Count;
        b.Vertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        for (int i = 0; i <= segments; i++)
        {
            float a = i / (float)segments * MathF.Tau;
            var p = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            b.Vertex(p * radius + new Vector3(0, y, 0), normal, new Vector2(0.5f + p.X * 0.5f, 0.5f + p.Z * 0.5f));
        }
        for (int i = 0; i < segments; i++) b.Triangle(centre, centre + 1 + i, centre + 2 + i, normal);
    }

    /// <summary>Collects vertices and turns each triangle so it faces the side it is told is outside.</summary>
    private sealed class Builder
    {
        /// <summary>
        /// Positions, normals and texture coordinates stay parallel: one index names the same
        /// vertex in all three.
        /// </summary>
        private readonly List<Vector3> _positions = new();
        private readonly List<Vector3> _normals = new();
        private readonly List<Vector2> _uv = new();
        private readonly List<int> _triangles = new();

        public int Count => _positions.Count;
        public Vector3 Position(int i) => _positions[i];

        public void Vertex(Vector3 position, Vector3 normal, Vector2 uv)
        {
            _positions.Add(position);
            _normals.Add(normal);
            _uv.Add(uv);
        }

        public void Triangle(int a, int b, int c, Vector3 outside)
        {
            var face = Mesh.FaceNormal(_positions[a], _positions[b], _positions[c]);
            // The limit is absolute, so very small shapes lose real triangles too: legs of 1e-6
            // give a squared length of 1e-24.
            if (face.LengthSquared() < 1e-20f) return; // a pole's sliver adds nothing
            // Swapping two corners reverses the winding, and with it the face normal.
            if (Vector3.Dot(face, outside) < 0f) (b, c) = (c, b);
            _triangles.Add(a);
            _triangles.Add(b);
            _triangles.Add(c);
        }

        /// <summary>
        /// Corners must follow the perimeter, in either direction, because the split runs along the
        /// a-c diagonal.
        /// </summary>
        public void Quad(int a, int b, int c, int d, Vector3 outside)
        {
            Triangle(a, b, c, outside);
            Triangle(a, c, d, outside);
        }

        public Mesh Build(string name, Color? color)
        {
            var mesh = new Mesh(name)
            {
                Vertices = _positions.ToArray(),
                Normals = _normals.ToArray(),
                UV = _uv.ToArray(),
                Triangles = _triangles.ToArray(),
            };
            // Without a colour the array stays empty, which a Mesh treats as plain white.
            if (color is { } c) mesh.Colors = Enumerable.Repeat(c, _positions.Count).ToArray();
            // Assigning vertices does not update the bounds, so this has to follow.
            mesh.RecalculateBounds();
            return mesh;
        }
    }
}
