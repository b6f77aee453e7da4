using System.Numerics;

namespace Brimvale.Engine.Rendering;

/// <summary>
/// Joins the vertices of a mesh that agree in position, normal, colour and texture coordinate into one, so the
/// window transforms each of them once instead of once per triangle that uses it. Hard edges and texture
/// seams stay: vertices that differ in anything are kept apart. Triangles, their order and their sub-meshes
/// are kept; the marks of the mesh (closed, coarse stand-in) go with it.
/// </summary>
public static class MeshWeld
{
    private readonly record struct Key(Vector3 Position, Vector3 Normal, Color Color, Vector2 Uv);

    public static Mesh Weld(Mesh source)
    {
        var vertices = source.Vertices;
        var normals = source.Normals.Length == vertices.Length ? source.Normals : null;
        var colors = source.Colors.Length == vertices.Length ? source.Colors : null;
        var uv = source.UV.Length == vertices.Length ? source.UV : null;
        var index = new Dictionary<Key, int>(vertices.Length);
        var remap = new int[vertices.Length];
        var kept = new List<int>();
        for (int i = 0; i < vertices.Length; i++)
        {
            var key = new Key(vertices[i], normals?[i] ?? default, colors?[i] ?? default, uv?[i] ?? default);
            if (!index.TryGetValue(key, out int at))
            {
                at = kept.Count;
                index[key] = at;
                kept.Add(i);
            }
            remap[i] = at;
        }

        var welded = source.Clone();
        welded.Vertices = kept.Select(i => vertices[i]).ToArray();
        welded.Normals = normals != null ? kept.Select(i => normals[i]).ToArray() : Array.Empty<Vector3>();
        welded.Colors = colors != null ? kept.Select(i => colors[i]).ToArray() : Array.Empty<Color>();
        welded.UV = uv != null ? kept.Select(i => uv[i]).ToArray() : Array.Empty<Vector2>();
        // An index past the vertices stays past them (the window drops such triangles).
        for (int s = 0; s < source.SubMeshCount; s++)
            welded.SetTriangles(source.GetTriangles(s).Select(v => (uint)v < (uint)remap.Length ? remap[v] : -1).ToArray(), s);
        welded.RecalculateBounds();
        return welded;
    }
}
