using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Art.Scenes;

/// <summary>
/// Gathers many coloured shapes into one mesh, so a scene's kerbs, lines, trees and walls draw as a few
/// meshes instead of hundreds. Positions are in the space of the object the batch is built under.
/// </summary>
internal sealed class SceneMeshBatch
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color> colors = new();
    private readonly List<int> triangles = new();
    /// <summary>Where each shape's triangles start, so a tiling keeps every shape whole.</summary>
    private readonly List<int> pieceStarts = new();
    private bool allSolid = true;

    public int VertexCount => vertices.Count;

    /// <summary>
    /// Set by a builder whose batch the camera only ever sees from outside: when every piece is a closed solid
    /// (boxes, columns, pipes, balls, cones; no slabs or loose triangles), the mesh is marked closed and the
    /// window skips its back faces (see <see cref="Mesh.IsClosed"/>).
    /// </summary>
    public bool CullBackFaces { get; set; }

    /// <summary>A box standing on nothing in particular: <paramref name="center"/> is its middle.</summary>
    public SceneMeshBatch Box(Vector3 center, Vector3 size, Color color, float yaw = 0f) =>
        Add(MeshBuilder.Box(size), Placement(center, yaw), color, solid: true);

    /// <summary>A box whose bottom sits at <paramref name="foot"/>.</summary>
    public SceneMeshBatch Block(Vector3 foot, Vector3 size, Color color, float yaw = 0f) =>
        Box(foot + new Vector3(0f, size.Y * 0.5f, 0f), size, color, yaw);

    /// <summary>A flat rectangle facing up at height <paramref name="center"/>.Y.</summary>
    public SceneMeshBatch Slab(Vector3 center, float width, float depth, Color color, float yaw = 0f) =>
        Add(MeshBuilder.Plane(width, depth), Placement(center, yaw), color, solid: false);

    /// <summary>An upright cylinder whose bottom sits at <paramref name="foot"/>.</summary>
    public SceneMeshBatch Column(Vector3 foot, float radius, float height, Color color, int segments = 12) =>
        Add(MeshBuilder.Cylinder(radius, height, segments), Matrix4x4.CreateTranslation(foot + new Vector3(0f, height * 0.5f, 0f)), color, solid: true);

    /// <summary>A cylinder lying along local x (a pipe, a roller, a wheel when short).</summary>
    public SceneMeshBatch Pipe(Vector3 center, float radius, float length, Color color, float yaw = 0f, int segments = 12) =>
        Add(MeshBuilder.Cylinder(radius, length, segments),
            Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Placement(center, yaw), color, solid: true);

    public SceneMeshBatch Ball(Vector3 center, float radius, Color color, int segments = 10, int rings = 7) =>
        Add(MeshBuilder.Sphere(radius, segments, rings), Matrix4x4.CreateTranslation(center), color, solid: true);

    /// <summary>A faceted cone whose base sits at <paramref name="foot"/>.</summary>
    public SceneMeshBatch Cone(Vector3 foot, float radius, float height, Color color, int segments = 8)
    {
        pieceStarts.Add(triangles.Count);
        var apex = foot + new Vector3(0f, height, 0f);
        var inside = foot + new Vector3(0f, height * 0.3f, 0f);
        for (int i = 0; i < segments; i++)
        {
            var a = foot + Ring(radius, i, segments);
            var b = foot + Ring(radius, i + 1, segments);
            AddTriangle(a, b, apex, color, inside);
            AddTriangle(a, b, foot, color, inside);
        }
        return this;
    }

    /// <summary>Adds a mesh (its vertex colours replaced by <paramref name="color"/>) placed by <paramref name="matrix"/>.</summary>
    public SceneMeshBatch Add(Mesh mesh, Matrix4x4 matrix, Color color) => Add(mesh, matrix, color, mesh.IsClosed);

    private SceneMeshBatch Add(Mesh mesh, Matrix4x4 matrix, Color color, bool solid)
    {
        // A mirroring placement would turn the solid inside out.
        allSolid &= solid && matrix.GetDeterminant() > 0f;
        pieceStarts.Add(triangles.Count);
        int start = vertices.Count;
        var src = mesh.Vertices;
        var srcNormals = mesh.Normals;
        for (int i = 0; i < src.Length; i++)
        {
            vertices.Add(Vector3.Transform(src[i], matrix));
            var n = i < srcNormals.Length ? Vector3.TransformNormal(srcNormals[i], matrix) : Vector3.UnitY;
            normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
            colors.Add(color);
        }
        foreach (var index in mesh.Triangles) triangles.Add(start + index);
        return this;
    }

    /// <summary>One flat-shaded triangle whose normal points away from <paramref name="inside"/>.</summary>
    public SceneMeshBatch Triangle(Vector3 a, Vector3 b, Vector3 c, Color color, Vector3 inside)
    {
        allSolid = false;
        pieceStarts.Add(triangles.Count);
        return AddTriangle(a, b, c, color, inside);
    }

    private SceneMeshBatch AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color, Vector3 inside)
    {
        var n = Mesh.FaceNormal(a, b, c);
        if (n.LengthSquared() < 1e-12f) return this;
        n = Vector3.Normalize(n);
        if (Vector3.Dot(n, (a + b + c) / 3f - inside) < 0f)
        {
            (b, c) = (c, b);
            n = -n;
        }
        int start = vertices.Count;
        foreach (var v in new[] { a, b, c })
        {
            vertices.Add(v);
            normals.Add(n);
            colors.Add(color);
        }
        triangles.Add(start);
        triangles.Add(start + 1);
        triangles.Add(start + 2);
        return this;
    }

    public SceneMeshBatch Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector3 inside)
    {
        Triangle(a, b, c, color, inside);
        return Triangle(a, c, d, color, inside);
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name)
        {
            Vertices = vertices.ToArray(),
            Normals = normals.ToArray(),
            Colors = colors.ToArray(),
            Triangles = triangles.ToArray(),
            IsClosed = CullBackFaces && allSolid && triangles.Count > 0,
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>The batch as a drawn object under <paramref name="parent"/>.</summary>
    public GameObject Build(string name, Transform? parent) => SceneKit.Solid(name, parent, ToMesh(name), Vector3.Zero);

    /// <summary>
    /// The batch cut into square tiles <paramref name="tileSize"/> wide on the ground (each shape goes whole to the
    /// tile under its middle, so a closed solid stays closed in its tile), one drawn child a tile under an object
    /// named <paramref name="name"/>: scenery spread far and wide is then skipped where it lies out of view
    /// instead of drawn whole.
    /// </summary>
    public GameObject BuildTiled(string name, Transform? parent, float tileSize)
    {
        var root = SceneKit.Node(name, parent, Vector3.Zero);
        var tiles = new SortedDictionary<(int X, int Z), List<int>>();
        for (int p = 0; p < pieceStarts.Count; p++)
        {
            int from = pieceStarts[p], to = p + 1 < pieceStarts.Count ? pieceStarts[p + 1] : triangles.Count;
            if (from == to) continue;
            var middle = Vector3.Zero;
            for (int i = from; i < to; i++) middle += vertices[triangles[i]];
            middle /= to - from;
            var tile = ((int)MathF.Floor(middle.X / tileSize), (int)MathF.Floor(middle.Z / tileSize));
            if (!tiles.TryGetValue(tile, out var list)) tiles[tile] = list = new List<int>();
            for (int t = from; t < to; t += 3) list.Add(t);
        }
        foreach (var ((x, z), firstIndices) in tiles)
        {
            var tile = new SceneMeshBatch { CullBackFaces = CullBackFaces, allSolid = allSolid };
            var remap = new Dictionary<int, int>();
            foreach (int t in firstIndices)
                for (int k = 0; k < 3; k++)
                {
                    int v = triangles[t + k];
                    if (!remap.TryGetValue(v, out int local))
                    {
                        remap[v] = local = tile.vertices.Count;
                        tile.vertices.Add(vertices[v]);
                        tile.normals.Add(normals[v]);
                        tile.colors.Add(colors[v]);
                    }
                    tile.triangles.Add(local);
                }
            tile.Build($"{name}_{x}_{z}", root.Transform);
        }
        return root;
    }

    private static Matrix4x4 Placement(Vector3 center, float yawDegrees) =>
        Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(center);

    private static Vector3 Ring(float radius, int i, int segments)
    {
        float a = i / (float)segments * MathF.Tau;
        return new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius);
    }
}
