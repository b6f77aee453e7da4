using System.Numerics;
using Brimvale.Engine.Rendering;

namespace Brimvale.Engine.Painting;

/// <summary>
/// Gives a mesh texture coordinates it can be painted through: every triangle gets its own square cell, sized by
/// the triangle's area so paint lands evenly, packed in shelves over the texture with a gutter between cells,
/// and takes one half of it; no texel lies under two triangles. Triangles stop sharing vertices; positions,
/// normals and colours are copied over.
/// </summary>
public static class MeshUnwrap
{
    /// <summary>Share of the texture the cells aim to fill; the shelves waste the rest.</summary>
    private const float Fill = 0.8f;

    public static Mesh PerTriangle(Mesh source, int textureSize, float gutterTexels = 1.5f)
    {
        var vertices = source.Vertices;
        var normals = source.Normals;
        var colors = source.Colors;
        var triangles = new List<(int Sub, int A, int B, int C)>();
        for (int s = 0; s < source.SubMeshCount; s++)
        {
            var tris = source.GetTriangles(s);
            for (int i = 0; i + 2 < tris.Length; i += 3) triangles.Add((s, tris[i], tris[i + 1], tris[i + 2]));
        }
        Vector3 At(int i) => (uint)i < (uint)vertices.Length ? vertices[i] : Vector3.Zero;
        var areas = triangles.Select(t => 0.5f * Vector3.Cross(At(t.B) - At(t.A), At(t.C) - At(t.A)).Length()).ToArray();
        var cells = Pack(areas, textureSize, gutterTexels);

        int n = triangles.Count;
        var outVertices = new Vector3[n * 3];
        var outNormals = normals.Length == vertices.Length ? new Vector3[n * 3] : Array.Empty<Vector3>();
        var outColors = colors.Length == vertices.Length ? new Color[n * 3] : Array.Empty<Color>();
        var outUv = new Vector2[n * 3];
        var subMeshes = Enumerable.Range(0, source.SubMeshCount).Select(_ => new List<int>()).ToArray();
        float gutter = gutterTexels / textureSize;
        for (int t = 0; t < n; t++)
        {
            var (sub, a, b, c) = triangles[t];
            var (x0, y0, size) = cells[t];
            // The lower-left half of the cell, kept a gutter off its long side.
            var uv = new[] { new Vector2(x0, y0), new Vector2(x0 + size - gutter, y0), new Vector2(x0, y0 + size - gutter) };
            int[] from = { a, b, c };
            for (int k = 0; k < 3; k++)
            {
                int to = t * 3 + k;
                outVertices[to] = At(from[k]);
                if (outNormals.Length > 0) outNormals[to] = normals[from[k]];
                if (outColors.Length > 0) outColors[to] = colors[from[k]];
                outUv[to] = uv[k];
                subMeshes[sub].Add(to);
            }
        }

        var mesh = new Mesh(source.Name) { IsClosed = source.IsClosed, PaintLayoutSize = textureSize };
        mesh.Vertices = outVertices;
        if (outNormals.Length > 0) mesh.Normals = outNormals;
        if (outColors.Length > 0) mesh.Colors = outColors;
        mesh.UV = outUv;
        mesh.SubMeshCount = subMeshes.Length;
        for (int s = 0; s < subMeshes.Length; s++) mesh.SetTriangles(subMeshes[s].ToArray(), s);
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>
    /// A square per triangle, its side proportional to the root of the area (at least a few texels), packed in
    /// shelves of falling height; the scale shrinks until every cell fits.
    /// </summary>
    private static (float X, float Y, float Size)[] Pack(float[] areas, int textureSize, float gutterTexels)
    {
        var result = new (float, float, float)[areas.Length];
        if (areas.Length == 0) return result;
        float gutter = gutterTexels / textureSize;
        float smallest = (2f * gutterTexels + 3f) / textureSize;
        double total = areas.Sum(a => (double)a);
        float scale = total > 0 ? (float)Math.Sqrt(Fill / total) : 0f;
        var order = Enumerable.Range(0, areas.Length).OrderByDescending(i => areas[i]).ToArray();
        for (int attempt = 0; attempt < 64; attempt++, scale *= 0.93f)
        {
            float x = gutter, y = gutter, shelf = 0f;
            bool fits = true;
            foreach (int i in order)
            {
                float side = MathF.Max(smallest, MathF.Sqrt(areas[i]) * scale);
                if (x + side + gutter > 1f)
                {
                    x = gutter;
                    y += shelf + gutter;
                    shelf = 0f;
                }
                if (y + side + gutter > 1f || side + 2f * gutter > 1f) { fits = false; break; }
                result[i] = (x, y, side);
                x += side + gutter;
                shelf = MathF.Max(shelf, side);
            }
            if (fits) return result;
        }
        Log.Error($"A mesh of {areas.Length} triangles does not fit a {textureSize} texture; its cells overlap.");
        return result;
    }
}
