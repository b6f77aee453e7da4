using System.Numerics;

namespace Brimvale.Engine.Rendering;

/// <summary>
/// Joins meshes that never move against each other into one, a sub-mesh per material, so an object that was
/// many renderers draws in one call per material. Each piece is placed by its own matrix and says which
/// sub-mesh of the result each of its sub-meshes goes into. The result is closed (see <see cref="Mesh.IsClosed"/>)
/// when every piece is closed, keeps all its triangles and is placed without a mirror.
/// </summary>
public static class MeshCombine
{
    public readonly record struct Piece(Mesh Mesh, Matrix4x4 Placement, int[] IntoSubMesh);

    public static Mesh Combine(string name, int subMeshCount, IEnumerable<Piece> pieces)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var uv = new List<Vector2>();
        var triangles = Enumerable.Range(0, subMeshCount).Select(_ => new List<int>()).ToArray();
        bool closed = true;
        foreach (var piece in pieces)
        {
            var mesh = piece.Mesh;
            closed &= mesh.IsClosed && piece.Placement.GetDeterminant() > 0f && KeepsEverySubMesh(mesh, piece.IntoSubMesh, subMeshCount);
            int first = vertices.Count;
            var normalMatrix = Matrix4x4.Invert(piece.Placement with { M41 = 0, M42 = 0, M43 = 0 }, out var inverse)
                ? Matrix4x4.Transpose(inverse)
                : Matrix4x4.Identity;
            var meshNormals = mesh.Normals.Length == mesh.VertexCount ? mesh.Normals : Mesh.SmoothNormals(mesh.Vertices, mesh.SubMeshes);
            for (int i = 0; i < mesh.VertexCount; i++)
            {
                vertices.Add(Vector3.Transform(mesh.Vertices[i], piece.Placement));
                var n = Vector3.TransformNormal(meshNormals[i], normalMatrix);
                normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
                colors.Add(mesh.Colors.Length == mesh.VertexCount ? mesh.Colors[i] : Color.White);
                uv.Add(mesh.UV.Length == mesh.VertexCount ? mesh.UV[i] : Vector2.Zero);
            }
            for (int s = 0; s < mesh.SubMeshCount && s < piece.IntoSubMesh.Length; s++)
            {
                int into = piece.IntoSubMesh[s];
                if ((uint)into >= (uint)subMeshCount) continue;
                foreach (int index in mesh.GetTriangles(s)) triangles[into].Add(first + index);
            }
        }
        var combined = new Mesh(name)
        {
            Vertices = vertices.ToArray(),
            Normals = normals.ToArray(),
            Colors = colors.ToArray(),
            UV = uv.ToArray(),
        };
        combined.SubMeshCount = subMeshCount;
        for (int s = 0; s < subMeshCount; s++) combined.SetTriangles(triangles[s].ToArray(), s);
        combined.RecalculateBounds();
        combined.IsClosed = closed;
        return combined;
    }

    private static bool KeepsEverySubMesh(Mesh mesh, int[] intoSubMesh, int subMeshCount)
    {
        for (int s = 0; s < mesh.SubMeshCount; s++)
            if (mesh.GetTriangles(s).Length > 0 && (s >= intoSubMesh.Length || (uint)intoSubMesh[s] >= (uint)subMeshCount))
                return false;
        return true;
    }
}
