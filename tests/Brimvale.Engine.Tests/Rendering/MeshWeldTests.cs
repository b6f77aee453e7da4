using System.Numerics;
using Brimvale.Engine.Painting;
using Brimvale.Engine.Rendering;

namespace Brimvale.Engine.Tests.Rendering;

public class MeshWeldTests
{
    /// <summary>The mesh with a vertex of its own for every triangle corner, as a per-corner layout leaves it.</summary>
    private static Mesh PerCorner(Mesh mesh)
    {
        var corners = mesh.Triangles;
        var copy = new Mesh(mesh.Name)
        {
            Vertices = corners.Select(i => mesh.Vertices[i]).ToArray(),
            Normals = corners.Select(i => mesh.Normals[i]).ToArray(),
            UV = corners.Select(i => mesh.UV[i]).ToArray(),
            Triangles = Enumerable.Range(0, corners.Length).ToArray(),
        };
        return copy;
    }

    public static IEnumerable<object[]> Cases() => new[]
    {
        // A smooth sphere comes back to the vertices its triangles use (its seam column keeps two texture points).
        new object[] { "sphere taken apart", PerCorner(MeshBuilder.Sphere(1f, 12, 8)), MeshBuilder.Sphere(1f, 12, 8).Triangles.Distinct().Count() },
        // Hard edges: a box's faces meet at corners with different normals, which stay apart.
        new object[] { "box", MeshBuilder.Box(Vector3.One), 24 },
        // Painted: a box's quads are strips of their own, four corners each.
        new object[] { "box laid out for painting", MeshUnwrap.ForPainting(MeshBuilder.Box(Vector3.One), 64), 24 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Corners_that_agree_in_everything_share_a_vertex_and_no_others(string name, Mesh mesh, int expected)
    {
        var welded = MeshWeld.Weld(mesh);
        Assert.True(expected == welded.VertexCount, $"{name}: {welded.VertexCount} vertices");
        var (w, u) = (welded.Triangles, mesh.Triangles);
        Assert.Equal(u.Length, w.Length);
        for (int i = 0; i < u.Length; i++)
        {
            Assert.Equal(mesh.Vertices[u[i]], welded.Vertices[w[i]]);
            Assert.Equal(mesh.Normals[u[i]], welded.Normals[w[i]]);
            Assert.Equal(mesh.UV[u[i]], welded.UV[w[i]]);
        }
    }

    [Fact]
    public void A_texture_seam_stays_and_the_marks_and_sub_meshes_go_with_the_mesh()
    {
        var mesh = new Mesh("seam")
        {
            Vertices = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitX, Vector3.UnitY, Vector3.One },
            Normals = Enumerable.Repeat(Vector3.UnitZ, 6).ToArray(),
            UV = new[] { Vector2.Zero, Vector2.UnitX, Vector2.UnitY, new Vector2(0.5f, 0f), Vector2.UnitY, Vector2.One },
            IsClosed = true,
        };
        mesh.SubMeshCount = 2;
        mesh.SetTriangles(new[] { 0, 1, 2 }, 0);
        mesh.SetTriangles(new[] { 3, 5, 4, 9, 3, 4 }, 1);   // index 9 lies past the vertices
        var coarse = MeshBuilder.Box(Vector3.One);
        mesh.SetCoarse(() => coarse);

        var welded = MeshWeld.Weld(mesh);
        Assert.Equal(5, welded.VertexCount);   // (0,1,0) joins; (1,0,0) has two texture points
        Assert.Equal(new[] { 0, 1, 2 }, welded.GetTriangles(0));
        Assert.Equal(new[] { 3, 4, 2, -1, 3, 2 }, welded.GetTriangles(1));
        Assert.True(welded.IsClosed);
        Assert.Same(coarse, welded.Coarse);
    }
}
