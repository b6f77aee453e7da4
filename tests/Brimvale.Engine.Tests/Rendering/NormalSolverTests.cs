/*
 * Checks how vertex normals are solved across seams, how positions are rounded into keys, and how
 * a mesh reports which vertices changed. Hinge builds the smallest seamed mesh, for the angle
 * test. SeamedGrid builds a larger one with its normals already solved, which the dent test hands
 * to a MeshDeformer so that each local solve can be compared with a whole one. The last test
 * drives the version bookkeeping of Mesh directly. Each test builds its own mesh, so none depends
 * on another's changes.
 */
using System.Numerics;
using Brimvale.Engine.Rendering;

namespace Brimvale.Engine.Tests.Rendering;

public class NormalSolverTests
{
    /// <summary>
    /// Two triangles whose normals are <paramref name="degrees"/> apart, meeting along the z axis, each with its own copy of the
    /// shared edge (a split seam), the second in a sub-mesh of its own; vertex 6 is used by nothing.
    /// </summary>
    private static Mesh Hinge(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        // At 0 degrees this is +X, straight across the shared edge from the first triangle's -X,
        // so the two faces lie in one plane and the bend equals the angle between their normals.
        var tilted = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
        var mesh = new Mesh("hinge")
        {
            Vertices = new[]
            {
                Vector3.Zero, Vector3.UnitZ, -Vector3.UnitX, // flat, facing up
                Vector3.Zero, Vector3.UnitZ, tilted,         // turned up by the angle
                new Vector3(5f, 5f, 5f),
            },
        };
        mesh.SubMeshCount = 2;
        mesh.SetTriangles(new[] { 0, 1, 2 }, 0);
        // Listed as 3, 5, 4 because this triangle lies on the other side of the shared edge. With
        // 3, 4, 5 its normal would point the opposite way, and a bend of 45 degrees would measure
        // 135.
        mesh.SetTriangles(new[] { 3, 5, 4 }, 1);
        return mesh;
    }

    [Theory]
    [InlineData(45f, true)]
    [InlineData(59f, true)]
    [InlineData(90f, false)]
    public void Seam_corners_share_a_normal_up_to_60_degrees_and_keep_apart_beyond(float bend, bool shared)
    {
        var mesh = Hinge(bend);
        NormalSolver.BetterRecalculateNormals(mesh, 60f);
        var n = mesh.Normals;
        var own0 = Vector3.Normalize(Mesh.FaceNormal(mesh.Vertices[0], mesh.Vertices[1], mesh.Vertices[2]));
        var own1 = Vector3.Normalize(Mesh.FaceNormal(mesh.Vertices[3], mesh.Vertices[5], mesh.Vertices[4]));
        if (shared)
        {
            // Both triangles have the same area and a right angle at this corner, so the plain sum
            // is the expected direction whether faces are weighted by area, by corner angle or not
            // at all.
            var both = Vector3.Normalize(own0 + own1);
            Assert.True(Vector3.Distance(both, n[0]) < 1e-5f && Vector3.Distance(both, n[3]) < 1e-5f, $"{n[0]} {n[3]}");
        }
        else
        {
            Assert.True(Vector3.Distance(own0, n[0]) < 1e-5f, $"{n[0]}");
            Assert.True(Vector3.Distance(own1, n[3]) < 1e-5f, $"{n[3]}");
        }
        // Corners alone at their position keep their own face's normal; a vertex no triangle uses gets none.
        Assert.True(Vector3.Distance(own0, n[2]) < 1e-5f);
        Assert.Equal(Vector3.Zero, n[6]);
    }

    /// <summary>
    /// 0.015625 and 0.046875 are 1/64 and 3/64, which a float holds exactly, so scaling by 100,000
    /// gives a true half and exercises the tie rule. 0.1 has no exact float and shows ordinary
    /// rounding.
    /// </summary>
    [Theory]
    [InlineData(0.015625f, 1562)]  // 1562.5: the half goes to the even neighbour
    [InlineData(0.046875f, 4688)]  // 4687.5
    [InlineData(-0.015625f, -1562)]
    [InlineData(0.1f, 10000)]
    public void Keys_snap_to_a_hundred_thousandth_with_halves_to_even(float coordinate, long key)
    {
        Assert.Equal(key, NormalSolver.VertexKey.Of(new Vector3(coordinate, 0f, 0f)).X);
    }

    /// <summary>A 30 x 30 grid, 0.05 apart, in two sub-meshes that split it down the middle with a seam of copied vertices.</summary>
    internal static Mesh SeamedGrid()
    {
        const int n = 31;
        var vertices = new List<Vector3>();
        var left = new List<int>();
        var right = new List<int>();
        int[,] leftIndex = new int[n, n], rightIndex = new int[n, n];
        for (int i = 0; i < n; i++)
            for (int j = 0; j < n; j++)
            {
                // x and z run from -0.75 to 0.75. The sine makes the slope vary along x, so
                // normals differ from column to column and a wrong one shows up.
                var p = new Vector3((i - n / 2) * 0.05f, 0.1f * MathF.Sin(i * 0.3f), (j - n / 2) * 0.05f);
                leftIndex[i, j] = rightIndex[i, j] = -1;
                // Column 15 passes both tests, so its 31 positions are stored twice, once per
                // half. That makes 31 * 31 + 31 = 992 vertices.
                if (i <= n / 2) { leftIndex[i, j] = vertices.Count; vertices.Add(p); }
                if (i >= n / 2) { rightIndex[i, j] = vertices.Count; vertices.Add(p); }
            }
        for (int i = 0; i < n - 1; i++)
            for (int j = 0; j < n - 1; j++)
            {
                // Cells up to i = 14 reach column 15 through the left copies, and cells from i =
                // 15 start at the right copies, so the -1 marks never get into a triangle list.
                var idx = i < n / 2 ? leftIndex : rightIndex;
                var list = i < n / 2 ? left : right;
                int a = idx[i, j], b = idx[i, j + 1], c = idx[i + 1, j], d = idx[i + 1, j + 1];
                list.AddRange(new[] { a, b, c, b, d, c });
            }
        var mesh = new Mesh("seamed") { Vertices = vertices.ToArray() };
        mesh.SubMeshCount = 2;
        mesh.SetTriangles(left.ToArray(), 0);
        mesh.SetTriangles(right.ToArray(), 1);
        // The dents are solved only locally, so the grid must start with fully solved normals for
        // the later comparison to hold.
        NormalSolver.BetterRecalculateNormals(mesh, 60f);
        return mesh;
    }

    [Fact]
    public void Dents_solved_around_the_moved_vertices_match_a_whole_solve_and_their_upload_run_covers_every_change()
    {
        var deformer = new MeshDeformer(SeamedGrid());
        var random = new Random(7);
        for (int dent = 0; dent < 12; dent++)
        {
            // The state before the dent is cloned, so that edits made in place cannot change what
            // the result is compared with.
            var copy = deformer.Copy;
            var positions = (Vector3[])copy.Vertices.Clone();
            var normals = (Vector3[])copy.Normals.Clone();
            int version = copy.Version;
            var at = new Vector3((float)random.NextDouble() - 0.5f, 0f, (float)random.NextDouble() - 0.5f);
            float depth = dent % 3 == 0 ? 0.4f : 0.05f;
            // The push fades to nothing at 0.3. With depth 0.4 a vertex at d = 0 sinks by 0.12,
            // with 0.05 by only 0.015, so steep and shallow dents both occur.
            deformer.MoveWithin(Matrix4x4.Identity, Matrix4x4.Identity, at, 0.3f, d => new Vector3(0f, -depth * (0.3f - d), 0f));
            deformer.Finish();

            var whole = copy.Clone();
            NormalSolver.BetterRecalculateNormals(whole, 60f);
            // Compared without a tolerance: the local solve has to reproduce the whole solve bit
            // for bit, not merely come close.
            Assert.Equal(whole.Normals, copy.Normals);

            if (!copy.TryGetChangedVertices(version, out int first, out int count)) continue;
            for (int v = 0; v < positions.Length; v++)
                if (positions[v] != copy.Vertices[v] || normals[v] != copy.Normals[v])
                    Assert.InRange(v, first, first + count - 1);
        }
        // The variable last receives the length of the run, not an index. Asking from one version
        // back limits the answer to the newest change.
        Assert.True(deformer.Copy.TryGetChangedVertices(deformer.Copy.Version - 1, out _, out int last));
        Assert.True(last < deformer.Copy.VertexCount / 2, $"the last dent re-uploads {last} of {deformer.Copy.VertexCount}");
    }

    [Fact]
    public void The_changed_run_joins_the_runs_since_a_version_and_a_whole_change_ends_it()
    {
        var mesh = new Mesh { Vertices = new Vector3[100] };
        int start = mesh.Version;
        mesh.MarkVerticesChanged(10, 5);
        mesh.MarkVerticesChanged(40, 2);
        Assert.True(mesh.TryGetChangedVertices(start, out int first, out int count));
        // The runs 10..14 and 40..41 join into 10..41, which is 32 vertices and includes the
        // untouched gap. Starting one version later leaves out the first run.
        Assert.Equal((10, 32), (first, count));
        Assert.True(mesh.TryGetChangedVertices(start + 1, out first, out count));
        Assert.Equal((40, 2), (first, count));
        Assert.False(mesh.TryGetChangedVertices(mesh.Version, out _, out _)); // nothing since

        mesh.MarkChanged();
        Assert.False(mesh.TryGetChangedVertices(start, out _, out _));
        // Each mark raises the version by one, so going back 3 versions covers vertices 17, 18 and
        // 19, while going back 20 asks for more steps than the mesh remembers.
        for (int i = 0; i < 20; i++) mesh.MarkVerticesChanged(i, 1);
        Assert.False(mesh.TryGetChangedVertices(mesh.Version - 20, out _, out _)); // longer ago than is kept
        Assert.True(mesh.TryGetChangedVertices(mesh.Version - 3, out first, out count));
        Assert.Equal((17, 3), (first, count));
    }
}
