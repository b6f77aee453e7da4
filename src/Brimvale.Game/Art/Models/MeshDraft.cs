using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Art.Models;

/// <summary>
/// Vertices and per-sub-mesh triangles collected while a model piece is being shaped, turned into an engine
/// <see cref="Mesh"/> at the end. Every triangle is turned to face the side it is told is outside, so the
/// shapes never depend on the winding the caller happened to use.
/// </summary>
internal sealed class MeshDraft
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<List<int>> _subMeshes = new();

    public MeshDraft(int subMeshCount = 1)
    {
        for (int i = 0; i < Math.Max(1, subMeshCount); i++) _subMeshes.Add(new List<int>());
    }

    public int VertexCount => _positions.Count;

    public int Vertex(Vector3 position, Vector3 normal, Color color, Vector2 uv = default)
    {
        _positions.Add(position);
        _normals.Add(normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY);
        _colors.Add(color);
        _uv.Add(uv);
        return _positions.Count - 1;
    }

    /// <summary>Adds a triangle facing <paramref name="outside"/>; slivers of no area are dropped.</summary>
    public void Triangle(int subMesh, int a, int b, int c, Vector3 outside)
    {
        var face = Mesh.FaceNormal(_positions[a], _positions[b], _positions[c]);
        if (face.LengthSquared() < 1e-14f) return;
        if (Vector3.Dot(face, outside) < 0f) (b, c) = (c, b);
        var list = SubMesh(subMesh);
        list.Add(a);
        list.Add(b);
        list.Add(c);
    }

    /// <summary>Corners in order around the quad, facing the way their normals point.</summary>
    public void Quad(int subMesh, int a, int b, int c, int d)
    {
        var outside = _normals[a] + _normals[b] + _normals[c] + _normals[d];
        Triangle(subMesh, a, b, c, outside);
        Triangle(subMesh, a, c, d, outside);
    }

    public void Quad(int subMesh, int a, int b, int c, int d, Vector3 outside)
    {
        Triangle(subMesh, a, b, c, outside);
        Triangle(subMesh, a, c, d, outside);
    }

    public void Recolor(Func<Vector3, Color, Color> paint)
    {
        for (int i = 0; i < _colors.Count; i++) _colors[i] = paint(_positions[i], _colors[i]);
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name)
        {
            Vertices = _positions.ToArray(),
            Normals = _normals.ToArray(),
            Colors = _colors.ToArray(),
            UV = _uv.ToArray(),
        };
        mesh.SubMeshCount = _subMeshes.Count;
        for (int s = 0; s < _subMeshes.Count; s++) mesh.SetTriangles(_subMeshes[s].ToArray(), s);
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>The matrix that carries normals through <paramref name="placement"/> (inverse transpose).</summary>
    public static Matrix4x4 NormalMatrix(Matrix4x4 placement)
    {
        var linear = placement with { M41 = 0, M42 = 0, M43 = 0 };
        return Matrix4x4.Invert(linear, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
    }

    private List<int> SubMesh(int index)
    {
        while (_subMeshes.Count <= index) _subMeshes.Add(new List<int>());
        return _subMeshes[index];
    }
}
