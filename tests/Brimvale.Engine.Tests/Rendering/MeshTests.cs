/*
 * Covers mesh data from building to drawing: the shapes MeshBuilder makes, the marks and versions
 * a Mesh carries, and the components that show it. MeshFilter holds the mesh, and MeshRenderer
 * takes it from the filter on the same object to pick what is drawn and to work out world bounds.
 * Much of it concerns ownership: when a mesh or material is shared and when reading it makes a
 * private copy. The constructor starts a new host so that a test begins with an empty render
 * world.
 */
using System.Numerics;
using Brimvale.Engine.Rendering;

namespace Brimvale.Engine.Tests.Rendering;

public class MeshTests
{
    public MeshTests() => _ = new EngineHost();

    /// <summary>
    /// The last value is the expected bounds size: a radius of 1.5 gives 3 on each axis, and a
    /// cylinder of radius 0.5 and height 2 gives (1, 2, 1).
    /// </summary>
    public static IEnumerable<object[]> Shapes() => new[]
    {
        new object[] { "box", MeshBuilder.Box(new Vector3(2, 1, 4)), new Vector3(2, 1, 4) },
        new object[] { "sphere", MeshBuilder.Sphere(1.5f, 12, 8), new Vector3(3, 3, 3) },
        new object[] { "cylinder", MeshBuilder.Cylinder(0.5f, 2f, 10), new Vector3(1, 2, 1) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Built_shapes_are_closed_outward_facing_and_sized(string name, Mesh mesh, Vector3 size)
    {
        var v = mesh.Vertices;
        var tris = mesh.Triangles;
        Assert.True(tris.Length > 0 && tris.Length % 3 == 0, name);
        Assert.All(tris, i => Assert.InRange(i, 0, v.Length - 1));
        Assert.Equal(v.Length, mesh.Normals.Length);
        Assert.Equal(v.Length, mesh.UV.Length);

        for (int i = 0; i < tris.Length; i += 3)
        {
            var a = v[tris[i]]; var b = v[tris[i + 1]]; var c = v[tris[i + 2]];
            var centroid = (a + b + c) / 3f;
            // For a convex shape around the origin, the centroid of a face is itself a direction
            // pointing outwards, so a positive dot product means the winding faces out.
            Assert.True(Vector3.Dot(Mesh.FaceNormal(a, b, c), centroid) > 0f, $"{name}: triangle {i / 3} faces inwards");
            // The stored normals lean the same way as the faces they belong to.
            Assert.True(Vector3.Dot(mesh.Normals[tris[i]], centroid) > 0f, $"{name}: normal of triangle {i / 3} points inwards");
        }
        // Faceted round shapes may fall short of their true size. Ten corners at 36° steps from
        // one axis reach only sin 72° = 0.951 on the other, 0.049 short of 1, which this tolerance
        // still admits.
        Assert.True(Vector3.Distance(size, mesh.Bounds.Size) < 0.05f, $"{name}: bounds {mesh.Bounds.Size}");
    }

    [Fact]
    public void The_closed_mark_survives_copies_and_a_join_keeps_it_only_when_every_piece_stays_closed()
    {
        var closed = MeshBuilder.Box(Vector3.One);
        // Set by hand, because the builder leaves the mark off, as the next check shows.
        closed.IsClosed = true;
        Assert.False(MeshBuilder.Box(Vector3.One).IsClosed);
        Assert.True(closed.Clone().IsClosed);
        Assert.True(new MeshDeformer(closed).Copy.IsClosed);
        Assert.True(Brimvale.Engine.Painting.MeshUnwrap.ForPainting(closed, 256).IsClosed);

        // Joins the closed box, moved aside into sub-mesh 0, with a second piece whose placement
        // and target sub-mesh vary. With two sub-meshes in the result, only targets 0 and 1 exist.
        // The first piece is good in every call, so the second alone decides the outcome.
        bool Joined(Mesh second, Matrix4x4 placement, int[] into) => MeshCombine.Combine("joined", 2, new MeshCombine.Piece[]
        {
            new(closed, Matrix4x4.CreateTranslation(5f, 0f, 0f), new[] { 0 }),
            new(second, placement, into),
        }).IsClosed;
        Assert.True(Joined(closed, Matrix4x4.CreateRotationY(0.5f), new[] { 1 }));
        Assert.False(Joined(MeshBuilder.Plane(1f, 1f), Matrix4x4.Identity, new[] { 1 }));
        Assert.False(Joined(closed, Matrix4x4.CreateScale(1f, -1f, 1f), new[] { 1 })); // a mirror turns it inside out
        Assert.False(Joined(closed, Matrix4x4.Identity, new[] { 5 })); // its triangles dropped, the box is gone
    }

    [Fact]
    public void A_renderer_told_to_draw_coarse_draws_the_stand_in_its_mesh_and_the_mesh_copies_share()
    {
        var fine = MeshBuilder.Sphere(1f, 24, 16);
        var coarse = MeshBuilder.Sphere(1f, 6, 4);
        int built = 0;
        fine.SetCoarse(() => { built++; return coarse; });
        var go = new GameObject("ball");
        go.AddComponent<MeshFilter>().SharedMesh = fine;
        var renderer = go.AddComponent<MeshRenderer>();

        Assert.Same(fine, renderer.DrawnMesh);
        Assert.Equal(0, built);
        renderer.DrawCoarse = true;
        Assert.Same(coarse, renderer.DrawnMesh);

        // A deformer's copy (a dented part) keeps the stand-in; the stand-in is built once.
        var dented = new MeshDeformer(fine).Copy;
        go.GetComponent<MeshFilter>()!.SharedMesh = dented;
        Assert.Same(coarse, renderer.DrawnMesh);
        Assert.Same(coarse, fine.Clone().Coarse);
        Assert.Equal(1, built);

        // Without a stand-in a coarse renderer draws the mesh itself.
        go.GetComponent<MeshFilter>()!.SharedMesh = MeshBuilder.Box(Vector3.One);
        Assert.Same(go.GetComponent<MeshFilter>()!.SharedMesh, renderer.DrawnMesh);
        renderer.DrawCoarse = false;
        go.GetComponent<MeshFilter>()!.SharedMesh = dented;
        Assert.Same(dented, renderer.DrawnMesh);
    }

    [Fact]
    public void Plane_faces_up_and_covers_its_cells()
    {
        // Two by three cells need 3 * 4 = 12 vertices, and each cell has two triangles, so 2 * 3 *
        // 6 = 36 indices.
        var plane = MeshBuilder.Plane(4, 6, 2, 3);
        Assert.Equal(12, plane.VertexCount);
        Assert.Equal(2 * 3 * 6, plane.Triangles.Length);
        var v = plane.Vertices;
        for (int i = 0; i < plane.Triangles.Length; i += 3)
            Assert.True(Mesh.FaceNormal(v[plane.Triangles[i]], v[plane.Triangles[i + 1]], v[plane.Triangles[i + 2]]).Y > 0f);
        Assert.Equal(new Vector3(4, 0, 6), plane.Bounds.Size);
    }

    [Fact]
    public void Every_change_moves_the_version_so_the_window_uploads_again()
    {
        var mesh = MeshBuilder.Box(Vector3.One);
        var seen = new HashSet<int> { mesh.Version };
        // Add returns false for a number already in the set, so a version must differ from all the
        // earlier ones, not just from the last.
        void Changed() => Assert.True(seen.Add(mesh.Version), "version did not move");

        mesh.Vertices[0] += Vector3.UnitX; // edited in place: not visible until marked
        mesh.MarkChanged(); Changed();
        // Assigning the same array back still counts as a change: the setter does not compare
        // contents.
        mesh.Vertices = mesh.Vertices; Changed();
        mesh.Colors = new Color[mesh.VertexCount]; Changed();
        mesh.RecalculateNormals(); Changed();
        // Writing to sub-mesh 1 without first raising SubMeshCount makes room for it, so the count
        // becomes 2.
        mesh.SetTriangles(new[] { 0, 1, 2 }, 1); Changed();
        Assert.Equal(2, mesh.SubMeshCount);
        Assert.Equal(new[] { 0, 1, 2 }, mesh.GetTriangles(1));
    }

    [Fact]
    public void Recalculated_normals_follow_a_moved_surface_and_skip_bad_indices()
    {
        // A flat square in the xz plane, wound so that the first edge (0, 0, 1) crossed with (1,
        // 0, 1) gives +y. The third triangle names index 99 with only four vertices; it must be
        // skipped without throwing or bending the normals.
        var quad = new Mesh
        {
            Vertices = new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 1), new Vector3(1, 0, 1), new Vector3(1, 0, 0) },
            Triangles = new[] { 0, 1, 2, 0, 2, 3, 0, 2, 99 },
        };
        quad.RecalculateNormals();
        Assert.All(quad.Normals, n => Assert.True(Vector3.Distance(Vector3.UnitY, n) < 1e-5f, $"{n}"));
    }

    [Fact]
    public void Filter_copies_the_shared_mesh_once_and_copies_of_the_object_get_their_own()
    {
        var shared = MeshBuilder.Box(Vector3.One);
        var template = new GameObject("Template");
        var filter = template.AddComponent<MeshFilter>();
        filter.SharedMesh = shared;

        // The first read of Mesh makes a private copy and puts it in SharedMesh too; later reads
        // return that copy. Its arrays are separate, so the edit below does not reach the shared
        // mesh.
        var own = filter.Mesh!;
        Assert.NotSame(shared, own);
        Assert.Same(own, filter.Mesh);
        Assert.Same(own, filter.SharedMesh);
        own.Vertices[0] = new Vector3(9, 9, 9);
        Assert.NotEqual(new Vector3(9, 9, 9), shared.Vertices[0]);

        // The new object starts by sharing the template's private mesh, but ownership is not
        // copied with it: its first read of Mesh makes another copy.
        var copy = GameObject.Instantiate(template).GetComponent<MeshFilter>()!;
        Assert.Same(own, copy.SharedMesh);
        Assert.NotSame(own, copy.Mesh);
    }

    [Fact]
    public void Renderer_material_is_its_own_copy_and_shared_stays_untouched()
    {
        var shared = new Material("Paint") { Color = Color.Red };
        var a = new GameObject("A").AddComponent<MeshRenderer>();
        var b = new GameObject("B").AddComponent<MeshRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        // Reading Material gives this renderer its own copy before the colour is set, so the
        // shared material and the other renderer stay red.
        a.Material!.Color = Color.Blue;
        Assert.Equal(Color.Red, shared.Color);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Equal(Color.Blue, a.MaterialForSubMesh(0)!.Color);
        // Only one material was assigned, yet sub-mesh 3 still gets it, so a mesh with more
        // sub-meshes than materials is drawn.
        Assert.Equal(Color.Blue, a.MaterialForSubMesh(3)!.Color);

        var assigned = new Material("Chrome");
        b.Material = assigned; // the renderer's own from here on: reading it back must not swap in a copy
        Assert.Same(assigned, b.Material);
    }

    [Fact]
    public void Only_enabled_renderers_on_active_objects_are_drawn()
    {
        var go = new GameObject("Car");
        var renderer = go.AddComponent<MeshRenderer>();
        Assert.Contains(renderer, RenderWorld.Renderers);

        // Membership is checked right after each switch with no frame in between, so the list must
        // follow activity, the enabled flag and destruction at once.
        go.SetActive(false);
        Assert.DoesNotContain(renderer, RenderWorld.Renderers);
        go.SetActive(true);
        renderer.Enabled = false;
        Assert.DoesNotContain(renderer, RenderWorld.Renderers);
        renderer.Enabled = true;
        GameObject.Destroy(go);
        Assert.DoesNotContain(renderer, RenderWorld.Renderers);

        var left = new GameObject("Left behind").AddComponent<MeshRenderer>();
        // The object was never destroyed; starting another host is enough to drop its renderer
        // from the world.
        _ = new EngineHost();
        Assert.DoesNotContain(left, RenderWorld.Renderers);
    }

    [Fact]
    public void World_bounds_follow_the_transform()
    {
        var go = new GameObject("Box");
        go.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(new Vector3(2, 2, 4));
        var renderer = go.AddComponent<MeshRenderer>();
        go.Transform.Position = new Vector3(10, 0, 0);
        go.Transform.EulerAngles = new Vector3(0, 90, 0);

        // The bounds are axis-aligned in world space. A quarter turn about y swaps the x and z
        // extents, so (2, 2, 4) becomes (4, 2, 2), and the centre moves with the position.
        var bounds = renderer.Bounds;
        Assert.True(Vector3.Distance(new Vector3(10, 0, 0), bounds.Center) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(4, 2, 2), bounds.Size) < 1e-4f, $"{bounds.Size}");
    }
}
