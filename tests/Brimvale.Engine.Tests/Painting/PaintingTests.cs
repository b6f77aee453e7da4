/*
 * Paints with a PaintSphere on meshes unwrapped for a 128 by 128 texture and checks the result
 * texel by texel. TexelMap links texels to points on the surface, PaintableTexture holds the
 * pixels, and ChangeCounter tracks how many texels have not yet changed from the dust colour.
 * PaintedCube wires these onto one object and Sphere makes the brush. The tests then compare the
 * pixels, counts and upload rectangles after a stroke with values worked out independently from
 * the mesh.
 */
using System.Numerics;
using Brimvale.Engine.Painting;
using Brimvale.Engine.Rendering;

namespace Brimvale.Engine.Tests.Painting;

/// <summary>The painting layer on an unwrapped cube: the texel map, the sphere, the counter and the upload rectangles.</summary>
public class PaintingTests
{
    private const int Size = 128;
    private readonly EngineHost host = new();

    /// <summary>
    /// Unwraps for the same size the paint texture is given, so the layout and the texels agree.
    /// </summary>
    private static Mesh Cube() => MeshUnwrap.ForPainting(MeshBuilder.Box(Vector3.One), Size);

    /// <summary>A painted cube with a dust-grey main texture, a paintable texture and a counter against that grey.</summary>
    private static (GameObject Go, PaintableTexture Paint, ChangeCounter Counter, Texture2D Dust) PaintedCube()
    {
        var go = new GameObject("cube");
        go.AddComponent<MeshFilter>().SharedMesh = Cube();
        var dust = Texture2D.Filled(Size, Size, new Color(0.5f, 0.45f, 0.4f), "dust");
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material("m") { MainTexture = dust };
        go.AddComponent<Paintable>();
        var paint = go.AddComponent<PaintableTexture>();
        // The paint texture, the dust texture and the unwrap share one size, so a texel index
        // means the same place in each.
        paint.Width = paint.Height = Size;
        var counter = go.AddComponent<ChangeCounter>();
        // Bound before any stroke, so the count begins at the total and falls as texels are
        // painted.
        counter.Bind(paint, dust);
        return (go, paint, counter, dust);
    }

    private static PaintSphere Sphere(float radius)
    {
        var sphere = PaintSphere.Create();
        sphere.Radius = radius;
        sphere.Opacity = 1f;
        // The replacement is red at 0.9 where the dust has 0.5, so a red byte above 200 tells
        // painted texels from dusty ones at about 128.
        sphere.SetBlendReplaceCustom(Texture2D.Filled(Size, Size, new Color(0.9f, 0.1f, 0.1f), "clean"), Color.White, Vector4.One);
        return sphere;
    }

    /// <summary>A cube (a strip per face), and shapes whose quads chain into strips and rings: a sphere, a cylinder.</summary>
    public static IEnumerable<object[]> PaintedShapes() => new[]
    {
        new object[] { "cube", Cube(), 0.2f },
        new object[] { "sphere", MeshUnwrap.ForPainting(MeshBuilder.Sphere(0.5f, 16, 10), Size), 0.15f },
        new object[] { "cylinder", MeshUnwrap.ForPainting(MeshBuilder.Cylinder(0.3f, 1f, 20), Size), 0.15f },
    };

    [Theory]
    [MemberData(nameof(PaintedShapes))]
    public void Every_covered_texel_maps_back_inside_its_own_triangle_and_none_serves_two(string name, Mesh mesh, float coveredShare)
    {
        var map = TexelMap.For(mesh, Size, Size);
        // A share of 0.2 asks for at least 3277 of the 16384 texels, so a nearly empty map cannot
        // pass the checks that follow.
        Assert.True(map.CoveredCount > Size * Size * coveredShare, $"{name}: only {map.CoveredCount} texels covered");
        var covered = new List<(int Texel, Vector3 Point)>();
        map.ForEachCovered((texel, point) => covered.Add((texel, point)));
        Assert.Equal(map.CoveredCount, covered.Count);
        // Equal counts with and without duplicates show that no texel was handed out twice.
        Assert.Equal(map.CoveredCount, covered.Select(c => c.Texel).Distinct().Count());

        var v = mesh.Vertices;
        var uv = mesh.UV;
        var tris = mesh.Triangles;
        foreach (var (texel, point) in covered)
        {
            Assert.True(map.IsCovered(texel));
            // Texels run row by row, so index 130 is column 2 of row 1, and its centre is (2.5 /
            // 128, 1.5 / 128).
            var centre = new Vector2((texel % Size + 0.5f) / Size, (texel / Size + 0.5f) / Size);
            // Tries each triangle in turn and counts edges as inside, so a centre exactly on a
            // shared edge is found under two.
            var under = Enumerable.Range(0, tris.Length / 3).Where(i => Inside(centre, uv[tris[3 * i]], uv[tris[3 * i + 1]], uv[tris[3 * i + 2]])).ToList();
            Assert.NotEmpty(under);
            // Two triangles meet over a texel only on an edge they share on the surface too: a quad's diagonal.
            if (under.Count > 1)
            {
                Assert.Equal(2, under.Count);
                // Compares positions and not vertex indices, since an unwrap may give one corner
                // several vertices. Intersect drops repeats, so two matches are the two ends of
                // one edge.
                var shared = Enumerable.Range(0, 3).Select(k => v[tris[3 * under[0] + k]])
                    .Intersect(Enumerable.Range(0, 3).Select(k => v[tris[3 * under[1] + k]])).Count();
                Assert.Equal(2, shared);
            }
            // On the triangle the texel went to (on a shared edge, either of the two).
            Assert.True(under.Any(t => OnTriangle(point, v[tris[3 * t]], v[tris[3 * t + 1]], v[tris[3 * t + 2]])), $"{name}: {point} off its triangle");
        }
    }

    /// <summary>Within the triangle's box and on its plane (a sliver of no area, at a pole, has only the box).</summary>
    private static bool OnTriangle(Vector3 point, Vector3 a, Vector3 b, Vector3 c)
    {
        // The length of this product is twice the triangle's area and its direction is the normal.
        var cross = Vector3.Cross(b - a, c - a);
        float longest = MathF.Max(Vector3.DistanceSquared(a, b), MathF.Max(Vector3.DistanceSquared(b, c), Vector3.DistanceSquared(c, a)));
        var box = (Min: Vector3.Min(a, Vector3.Min(b, c)), Max: Vector3.Max(a, Vector3.Max(b, c)));
        // The area test comes first and is relative to the longest squared side, so it works at
        // any scale. For a sliver it stops the expression before Normalize can divide by a length
        // near zero.
        bool onPlane = cross.Length() <= 1e-5f * longest || MathF.Abs(Vector3.Dot(point - a, Vector3.Normalize(cross))) < 1e-4f;
        // Clamp returns the point unchanged only when it is already within the box, here widened
        // by 1e-4 for rounding.
        return onPlane && point == Vector3.Clamp(point, box.Min - new Vector3(1e-4f), box.Max + new Vector3(1e-4f));
    }

    /// <summary>
    /// Takes the side of each edge the point is on and accepts all the same sign either way, so the
    /// triangle's winding does not matter. A zero, on an edge, passes both ways.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float Cross(Vector2 u, Vector2 w) => u.X * w.Y - u.Y * w.X;
        float d1 = Cross(b - a, p - a), d2 = Cross(c - b, p - b), d3 = Cross(a - c, p - c);
        return (d1 >= 0 && d2 >= 0 && d3 >= 0) || (d1 <= 0 && d2 <= 0 && d3 <= 0);
    }

    [Fact]
    public void A_stroke_paints_exactly_the_covered_texels_within_the_radius()
    {
        var (go, paint, _, _) = PaintedCube();
        var sphere = Sphere(0.3f);
        // The face ends at y 0.5 and the stroke reaches to 0.65.
        var at = new Vector3(0.5f, 0.35f, 0.1f); // near the face's edge, so the stroke reaches past it into the rings
        Assert.True(sphere.PaintAt(go.Transform.TransformPoint(at)) > 0, "nothing painted");

        var map = TexelMap.For(go.GetComponent<MeshFilter>()!.SharedMesh!, Size, Size);
        var within = new HashSet<int>();
        void Near(int texel, Vector3 point)
        {
            // Measures in mesh space, which matches the brush's radius only because this cube is
            // neither moved nor scaled.
            if (Vector3.Distance(point, at) <= 0.3f) within.Add(texel);
        }
        map.ForEachCovered(Near);
        // Taken before the ring texels are added, so the later check can tell that both kinds were
        // reached.
        int covered = within.Count;
        map.ForEachRing(Near);
        var pixels = paint.Texture.GetRawData();
        var red = Enumerable.Range(0, Size * Size).Where(t => pixels[t * 4] > 200).ToHashSet();
        Assert.True(covered > 0 && within.Count > covered, "the stroke should cover texels and their rings");
        // Set equality works both ways: no texel within reach is left out and none beyond it is
        // painted.
        Assert.Equal(within, red);
    }

    [Fact]
    public void After_a_stroke_over_the_whole_cube_every_texel_a_filtered_sample_inside_a_triangle_reads_is_painted()
    {
        var (go, paint, counter, _) = PaintedCube();
        // The cube's corners are about 0.87 from its centre, so a radius of 2 takes in the whole
        // surface.
        Sphere(2f).PaintAt(go.Transform.Position);
        Assert.Equal(0, counter.Count);

        var mesh = go.GetComponent<MeshFilter>()!.SharedMesh!;
        var pixels = paint.Texture.GetRawData();
        var unpainted = FilteredTexels(mesh, Size).Where(t => pixels[t * 4] < 200).ToList();
        Assert.True(unpainted.Count == 0, $"{unpainted.Count} texels read along the edges still show dust, the first at {unpainted.FirstOrDefault()}");
    }

    /// <summary>
    /// The texels bilinear filtering reads for samples all over each triangle in texture space, right up to its
    /// edges and corners: the four round each sample.
    /// </summary>
    internal static IEnumerable<int> FilteredTexels(Mesh mesh, int size)
    {
        var uv = mesh.UV;
        var tris = mesh.Triangles;
        const int steps = 40;
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            // Scaled to texel units, so one unit is one texel and centres fall on halves.
            var (a, b, c) = (uv[tris[i]] * size, uv[tris[i + 1]] * size, uv[tris[i + 2]] * size);
            // Walks a grid of weights that sum to 1, with c taking the rest. Forty steps give 861
            // samples a triangle, including its corners and edges.
            for (int u = 0; u <= steps; u++)
                for (int v = 0; u + v <= steps; v++)
                {
                    float wa = u / (float)steps, wb = v / (float)steps;
                    var s = a * wa + b * wb + c * (1f - wa - wb);
                    // Finds the lower of the two texel centres on each axis. A sample at x 10.2
                    // gives the floor of 9.7, so texels 9 and 10 are read.
                    int x = (int)MathF.Floor(s.X - 0.5f), y = (int)MathF.Floor(s.Y - 0.5f);
                    for (int dy = 0; dy <= 1; dy++)
                        for (int dx = 0; dx <= 1; dx++)
                            if (x + dx >= 0 && x + dx < size && y + dy >= 0 && y + dy < size) yield return (y + dy) * size + x + dx;
                }
        }
    }

    [Fact]
    public void A_sphere_without_opacity_paints_nothing_and_a_switched_off_texture_takes_no_paint()
    {
        var (go, paint, counter, _) = PaintedCube();
        var sphere = Sphere(0.5f);
        sphere.Opacity = 0f;
        Assert.Equal(0, sphere.PaintAt(go.Transform.Position + new Vector3(0.5f, 0f, 0f)));
        // Full opacity is restored first, so that only the disabled texture can be what stops the
        // second attempt.
        sphere.Opacity = 1f;
        paint.Enabled = false;
        Assert.Equal(0, sphere.PaintAt(go.Transform.Position + new Vector3(0.5f, 0f, 0f)));
        Assert.Equal(counter.Total, counter.Count);
        // Neither attempt may leave the renderer showing a painted texture.
        Assert.Null(go.GetComponent<MeshRenderer>()!.MainTextureOverride);
    }

    [Fact]
    public void After_random_strokes_the_running_count_equals_a_full_recount()
    {
        var (go, paint, counter, dust) = PaintedCube();
        var sphere = Sphere(0.15f);
        var random = new Random(3);
        // The uneven scale and the turn make the strokes go through a transform that is not the
        // identity. The fixed seed keeps the sequence the same on every run.
        go.Transform.LocalScale = new Vector3(1.5f, 1f, 0.8f);
        go.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0.2f, 0f);
        for (int i = 0; i < 40; i++)
        {
            // Mixing full and partial strokes leaves some texels only part way to the new colour,
            // which a running count has to handle over several passes.
            sphere.Opacity = random.Next(2) == 0 ? 1f : 0.4f;
            var local = new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
            sphere.PaintAt(go.Transform.TransformPoint(local));
        }
        // Rules out the two ends, where all or none are changed and the comparison would prove
        // little.
        Assert.InRange(counter.Count, 1, counter.Total - 1);

        // A second counter bound to the finished texture has no strokes to follow, so its count
        // comes from the pixels alone.
        var fresh = go.AddComponent<ChangeCounter>();
        fresh.Bind(paint, dust);
        Assert.Equal((fresh.Total, fresh.Count), (counter.Total, counter.Count));
    }

    [Fact]
    public void The_upload_rectangle_covers_every_texel_a_stroke_changed()
    {
        var (go, paint, _, _) = PaintedCube();
        // Cloned so that the stroke cannot alter this snapshot, whether or not the call hands out
        // the live buffer.
        var before = (byte[])paint.Texture.GetRawData().Clone();
        Sphere(0.25f).PaintAt(go.Transform.TransformPoint(new Vector3(0f, 0.5f, 0f)));

        var rects = paint.Texture.AppliedRects!;
        var after = paint.Texture.GetRawData();
        for (int t = 0; t < Size * Size; t++)
            if (before[t * 4] != after[t * 4])
                Assert.Contains(rects, r => r.Contains(t % Size, t / Size));
    }
}
