using System.Numerics;
using Brimvale.Engine.Rendering;

namespace Brimvale.Engine.Painting;

/// <summary>
/// Gives a mesh texture coordinates it can be painted through. Pairs of triangles that make a quad, and runs
/// of quads that share edges (a row of a lofted skin, a band round a lathe), are laid out as one strip: a
/// rectangle in which neighbouring quads share their edge, so the shared corners have one texture coordinate
/// and can be welded (<see cref="MeshWeld"/>). A triangle in no quad gets its own square cell, of which it takes
/// one half. Strips and cells are sized by area, so paint lands evenly, and packed in shelves with a gutter
/// between them; texels are shared only along an edge two triangles share on the surface too.
/// <para>
/// The result has a vertex per triangle corner (positions, normals and colours copied over); corners that agree
/// in everything are left for <see cref="MeshWeld"/> to join.
/// </para>
/// </summary>
public static class MeshUnwrap
{
    /// <summary>Share of the texture the per-triangle cells of the first layout filled; the density is kept from it.</summary>
    private const float Fill = 0.8f;

    /// <summary>A strip ends before it grows wider than this share of the texture, so strips pack in shelves.</summary>
    private const float MaxStripWidth = 0.25f;

    /// <summary>The smallest side, in texels, of a strip or a cell, so a sliver still covers some texels.</summary>
    private const float SmallestTexels = 3f;

    private readonly record struct Tri(int Sub, int A, int B, int C);

    /// <summary>Two triangles of one quad, and its corners in order round its boundary.</summary>
    private sealed class Quad
    {
        public required int First, Second;
        public required int[] Corners;
        public int Strip = -1;

        /// <summary>The corners of side <paramref name="side"/> (corner side to corner side + 1).</summary>
        public (int, int) Side(int side) => (Corners[side & 3], Corners[(side + 1) & 3]);
    }

    /// <summary>One quad of a strip: the quad, the side it enters by and whether its boundary runs the other way.</summary>
    private readonly record struct Step(Quad Quad, int Entry, bool Reversed);

    public static Mesh ForPainting(Mesh source, int textureSize, float gutterTexels = 1.5f)
    {
        var vertices = source.Vertices;
        Vector3 At(int i) => (uint)i < (uint)vertices.Length ? vertices[i] : Vector3.Zero;
        var triangles = new List<Tri>();
        for (int s = 0; s < source.SubMeshCount; s++)
        {
            var tris = source.GetTriangles(s);
            for (int i = 0; i + 2 < tris.Length; i += 3) triangles.Add(new Tri(s, tris[i], tris[i + 1], tris[i + 2]));
        }
        float Area(Tri t) => 0.5f * Vector3.Cross(At(t.B) - At(t.A), At(t.C) - At(t.A)).Length();

        float gutter = gutterTexels / textureSize;
        float density = Density(triangles.Select(Area).ToArray(), textureSize, gutterTexels);
        var quads = PairIntoQuads(triangles, t => HasArea(At(t.A), At(t.B), At(t.C)));
        var strips = Strips(quads, At, density);

        // Boxes to pack: strips, then the triangles in no quad.
        var inQuad = new bool[triangles.Count];
        foreach (var q in quads) inQuad[q.First] = inQuad[q.Second] = true;
        var lone = Enumerable.Range(0, triangles.Count).Where(t => !inQuad[t]).ToList();
        var shapes = strips.Select(s => StripShape(s, At)).ToList();
        var sizes = new List<Vector2>();
        foreach (var (lengths, height) in shapes) sizes.Add(new Vector2(lengths[^1], height));
        foreach (int t in lone) { float side = MathF.Sqrt(2f * Area(triangles[t])); sizes.Add(new Vector2(side, side)); }
        var (places, scale) = Pack(sizes, density, textureSize, gutterTexels);

        // The texture coordinate of each triangle corner.
        var uv = new Vector2[triangles.Count * 3];
        for (int s = 0; s < strips.Count; s++)
        {
            var (lengths, height) = shapes[s];
            var origin = places[s];
            float u0 = origin.X, v0 = origin.Y, v1 = origin.Y + Math.Max(height * scale, SmallestTexels / textureSize);
            float stretch = lengths[^1] * scale < SmallestTexels / textureSize ? SmallestTexels / textureSize / Math.Max(lengths[^1], 1e-12f) : scale;
            for (int j = 0; j < strips[s].Count; j++)
            {
                var step = strips[s][j];
                var (entryBottom, entryTop, exitBottom, exitTop) = Ends(step);
                var corner = new Dictionary<int, Vector2>
                {
                    [entryBottom] = new(u0 + lengths[j] * stretch, v0),
                    [entryTop] = new(u0 + lengths[j] * stretch, v1),
                    [exitBottom] = new(u0 + lengths[j + 1] * stretch, v0),
                    [exitTop] = new(u0 + lengths[j + 1] * stretch, v1),
                };
                foreach (int t in new[] { step.Quad.First, step.Quad.Second })
                {
                    var tri = triangles[t];
                    uv[t * 3] = corner[tri.A];
                    uv[t * 3 + 1] = corner[tri.B];
                    uv[t * 3 + 2] = corner[tri.C];
                }
            }
        }
        for (int i = 0; i < lone.Count; i++)
        {
            int t = lone[i];
            var origin = places[strips.Count + i];
            float side = Math.Max(sizes[strips.Count + i].X * scale, SmallestTexels / textureSize);
            // The lower-left half of the cell.
            uv[t * 3] = origin;
            uv[t * 3 + 1] = origin + new Vector2(side, 0f);
            uv[t * 3 + 2] = origin + new Vector2(0f, side);
        }
        return PerCorner(source, triangles, uv, textureSize);
    }

    /// <summary>
    /// Texture area per unit of surface area that the per-triangle layout reached on these triangles: each one a
    /// square cell sized by its area (with a gutter and a smallest size) packed to fill <see cref="Fill"/> of the
    /// texture, of which the triangle took half. Kept, so grain and paint look as dense as they always did.
    /// </summary>
    private static float Density(float[] areas, int textureSize, float gutterTexels)
    {
        double total = areas.Sum(a => (double)a);
        if (areas.Length == 0 || total <= 0) return 0f;
        var cells = areas.Select(a => new Vector2(MathF.Sqrt(a), MathF.Sqrt(a))).ToList();
        var (_, scale) = Pack(cells, (float)Math.Sqrt(Fill / total), textureSize, gutterTexels, smallest: (2f * gutterTexels + 3f) / textureSize);
        float gutter = gutterTexels / textureSize, smallest = (2f * gutterTexels + 3f) / textureSize;
        double covered = areas.Sum(a => { float side = MathF.Max(smallest, MathF.Sqrt(a) * scale) - gutter; return 0.5 * side * side; });
        return (float)Math.Sqrt(covered / total);
    }

    /// <summary>
    /// False for a sliver (at a sphere's pole, say: two corners all but on one another), which stays out of quads,
    /// where one side of its quad would have no length.
    /// </summary>
    private static bool HasArea(Vector3 a, Vector3 b, Vector3 c)
    {
        float longest = MathF.Max(Vector3.DistanceSquared(a, b), MathF.Max(Vector3.DistanceSquared(b, c), Vector3.DistanceSquared(c, a)));
        return Vector3.Cross(b - a, c - a).Length() > 1e-5f * longest;
    }

    /// <summary>
    /// Consecutive triangles of one sub-mesh that share an edge (and have their other corners apart) make a quad,
    /// when both have some area.
    /// </summary>
    private static List<Quad> PairIntoQuads(List<Tri> triangles, Func<Tri, bool> hasArea)
    {
        var quads = new List<Quad>();
        for (int t = 0; t + 1 < triangles.Count; t++)
        {
            var (a, b) = (triangles[t], triangles[t + 1]);
            if (a.Sub != b.Sub || !hasArea(a) || !hasArea(b)) continue;
            int[] first = { a.A, a.B, a.C }, second = { b.A, b.B, b.C };
            if (first.Distinct().Count() < 3 || second.Distinct().Count() < 3) continue;
            var shared = first.Intersect(second).ToArray();
            if (shared.Length != 2) continue;
            int lone1 = first.Single(v => !shared.Contains(v)), lone2 = second.Single(v => !shared.Contains(v));
            quads.Add(new Quad { First = t, Second = t + 1, Corners = new[] { lone1, shared[0], lone2, shared[1] } });
            t++;
        }
        return quads;
    }

    /// <summary>
    /// Chains quads across the sides they share into strips, each as long as it can go (either way from where it
    /// starts, along whichever of its two directions is longer) up to <see cref="MaxStripWidth"/> at
    /// <paramref name="density"/>. A quad's entry and exit are opposite sides.
    /// </summary>
    private static List<List<Step>> Strips(List<Quad> quads, Func<int, Vector3> at, float density)
    {
        var bySide = new Dictionary<(int, int), List<(Quad Quad, int Side)>>();
        foreach (var q in quads)
            for (int side = 0; side < 4; side++)
            {
                var (x, y) = q.Side(side);
                var key = x < y ? (x, y) : (y, x);
                if (!bySide.TryGetValue(key, out var list)) bySide[key] = list = new List<(Quad, int)>();
                list.Add((q, side));
            }
        // The quad across a side, with the side it has there; none where the side is not shared by exactly two.
        (Quad Quad, int Side)? Across(Quad q, int side)
        {
            var (x, y) = q.Side(side);
            var list = bySide[x < y ? (x, y) : (y, x)];
            if (list.Count != 2) return null;
            var other = list[0].Quad == q ? list[1] : list[0];
            return other.Quad == q || other.Quad.Strip >= 0 ? null : other;
        }
        float maxLength = density > 0f ? MaxStripWidth / density : float.MaxValue;
        float SideLength(Quad q, int side) { var (x, y) = q.Side(side); return Vector3.Distance(at(x), at(y)); }
        float Along(Quad q, int entry) => 0.5f * (SideLength(q, entry + 1) + SideLength(q, entry + 3));

        // Walks on from the quad entered by side entry, out through the opposite side; the quads it passes.
        List<(Quad Quad, int Entry)> Walk(Quad start, int entry, float length, HashSet<Quad> taken)
        {
            var path = new List<(Quad, int)>();
            var (q, side) = (start, entry);
            while (true)
            {
                var next = Across(q, side + 2);
                if (next is not { } n || taken.Contains(n.Quad)) break;
                length += Along(n.Quad, n.Side);
                if (length > maxLength) break;
                path.Add((n.Quad, n.Side));
                taken.Add(n.Quad);
                (q, side) = (n.Quad, n.Side);
            }
            return path;
        }

        var strips = new List<List<Step>>();
        foreach (var start in quads)
        {
            if (start.Strip >= 0) continue;
            List<(Quad Quad, int Entry)>? best = null;
            for (int axis = 0; axis < 2; axis++)
            {
                var taken = new HashSet<Quad> { start };
                float length = Along(start, axis);
                var ahead = Walk(start, axis, length, taken);
                length += ahead.Sum(s => Along(s.Quad, s.Entry));
                var behind = Walk(start, axis + 2, length, taken);
                // Behind the start, the quads are met from the far end: each one's exit is the side it was entered by.
                var line = behind.AsEnumerable().Reverse().Select(s => (s.Quad, (s.Entry + 2) & 3)).ToList();
                line.Add((start, axis));
                line.AddRange(ahead);
                if (best == null || line.Count > best.Count) best = line;
            }
            var strip = new List<Step>();
            int id = strips.Count;
            foreach (var (q, entry) in best!)
            {
                q.Strip = id;
                strip.Add(new Step(q, entry, false));
            }
            strips.Add(Oriented(strip));
        }
        return strips;
    }

    /// <summary>
    /// Turns each quad of a strip so its bottom side meets the bottom side of the quad before it: the first quad's
    /// boundary sets the way round, and each next quad runs the other way round when its shared side does.
    /// </summary>
    private static List<Step> Oriented(List<Step> strip)
    {
        for (int j = 1; j < strip.Count; j++)
        {
            var (_, _, exitBottom, _) = Ends(strip[j - 1]);
            var step = strip[j];
            var (entryBottom, _, _, _) = Ends(step);
            if (entryBottom != exitBottom) strip[j] = step with { Reversed = true };
        }
        return strip;
    }

    /// <summary>
    /// The corners at a strip quad's entry and exit, bottom and top: walking the boundary from the entry side's
    /// first corner, the bottom runs entry first → exit, the top back the other way.
    /// </summary>
    private static (int EntryBottom, int EntryTop, int ExitBottom, int ExitTop) Ends(Step step)
    {
        var c = step.Quad.Corners;
        int e = step.Entry;
        // Entry side: corners e, e + 1; exit side: e + 2, e + 3. Corner e + 1 meets e + 2 along side e + 1.
        var (entryA, entryB, exitA, exitB) = (c[e & 3], c[(e + 1) & 3], c[(e + 2) & 3], c[(e + 3) & 3]);
        // Bottom: entry e + 1 → exit e + 2; top: entry e → exit e + 3.
        return step.Reversed ? (entryA, entryB, exitB, exitA) : (entryB, entryA, exitA, exitB);
    }

    /// <summary>A strip's length along it at each quad boundary (from 0), and its height across, in surface units.</summary>
    private static (float[] Lengths, float Height) StripShape(List<Step> strip, Func<int, Vector3> at)
    {
        var lengths = new float[strip.Count + 1];
        float heights = 0f;
        for (int j = 0; j < strip.Count; j++)
        {
            var (entryBottom, entryTop, exitBottom, exitTop) = Ends(strip[j]);
            float along = 0.5f * (Vector3.Distance(at(entryBottom), at(exitBottom)) + Vector3.Distance(at(entryTop), at(exitTop)));
            lengths[j + 1] = lengths[j] + along;
            heights += Vector3.Distance(at(entryBottom), at(entryTop));
            if (j == strip.Count - 1) heights += Vector3.Distance(at(exitBottom), at(exitTop));
        }
        return (lengths, heights / (strip.Count + 1));
    }

    /// <summary>
    /// Places boxes of the given sizes (surface units) at <paramref name="scale"/> (texture units per surface unit)
    /// in shelves of falling height, each at least <paramref name="smallest"/> on a side, with a gutter round
    /// each; the scale shrinks until every box fits. Returns each box's lower-left corner and the scale used.
    /// </summary>
    private static (Vector2[] Places, float Scale) Pack(List<Vector2> sizes, float scale, int textureSize, float gutterTexels, float smallest = -1f)
    {
        var places = new Vector2[sizes.Count];
        if (sizes.Count == 0) return (places, scale);
        float gutter = gutterTexels / textureSize;
        if (smallest < 0f) smallest = SmallestTexels / textureSize;
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Y).ThenByDescending(i => sizes[i].X).ToArray();
        for (int attempt = 0; attempt < 64; attempt++, scale *= 0.93f)
        {
            float x = gutter, y = gutter, shelf = 0f;
            bool fits = true;
            foreach (int i in order)
            {
                float w = MathF.Max(smallest, sizes[i].X * scale), h = MathF.Max(smallest, sizes[i].Y * scale);
                if (x + w + gutter > 1f)
                {
                    x = gutter;
                    y += shelf + gutter;
                    shelf = 0f;
                }
                if (y + h + gutter > 1f || w + 2f * gutter > 1f) { fits = false; break; }
                places[i] = new Vector2(x, y);
                x += w + gutter;
                shelf = MathF.Max(shelf, h);
            }
            if (fits) return (places, scale);
        }
        Log.Error($"A mesh of {sizes.Count} strips and cells does not fit a {textureSize} texture; they overlap.");
        return (places, scale);
    }

    /// <summary>The mesh with a vertex per triangle corner, taking <paramref name="uv"/>, in the source's triangle order.</summary>
    private static Mesh PerCorner(Mesh source, List<Tri> triangles, Vector2[] uv, int textureSize)
    {
        var vertices = source.Vertices;
        var normals = source.Normals;
        var colors = source.Colors;
        int n = triangles.Count;
        var outVertices = new Vector3[n * 3];
        var outNormals = normals.Length == vertices.Length ? new Vector3[n * 3] : Array.Empty<Vector3>();
        var outColors = colors.Length == vertices.Length ? new Color[n * 3] : Array.Empty<Color>();
        var subMeshes = Enumerable.Range(0, source.SubMeshCount).Select(_ => new List<int>()).ToArray();
        for (int t = 0; t < n; t++)
        {
            var tri = triangles[t];
            int[] from = { tri.A, tri.B, tri.C };
            for (int k = 0; k < 3; k++)
            {
                int to = t * 3 + k;
                bool valid = (uint)from[k] < (uint)vertices.Length;
                outVertices[to] = valid ? vertices[from[k]] : Vector3.Zero;
                if (outNormals.Length > 0) outNormals[to] = valid ? normals[from[k]] : Vector3.UnitY;
                if (outColors.Length > 0) outColors[to] = valid ? colors[from[k]] : Color.White;
                subMeshes[tri.Sub].Add(to);
            }
        }
        var mesh = new Mesh(source.Name) { IsClosed = source.IsClosed, PaintLayoutSize = textureSize };
        mesh.Vertices = outVertices;
        if (outNormals.Length > 0) mesh.Normals = outNormals;
        if (outColors.Length > 0) mesh.Colors = outColors;
        mesh.UV = uv;
        mesh.SubMeshCount = subMeshes.Length;
        for (int s = 0; s < subMeshes.Length; s++) mesh.SetTriangles(subMeshes[s].ToArray(), s);
        mesh.RecalculateBounds();
        return mesh;
    }
}
