using System.Numerics;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.Tests.UI;

namespace Brimvale.Engine.Tests;

/// <summary>
/// A ray against a closed triangle mesh never slips between two triangles: aimed exactly at a vertex the
/// triangles share, or at a point of an edge they share, it hits the mesh.
/// </summary>
public class WatertightMeshRayTests
{
    /// <summary>
    /// A closed octahedron pulled out of shape, so that its corners lie at no round coordinates and its edges fold
    /// at different angles; each triangle names its tip (top or bottom) last.
    /// </summary>
    private static Mesh ClosedMesh()
    {
        var corners = new[]
        {
            new Vector3(0.11f, 1.23f, -0.07f),
            new Vector3(1.17f, 0.13f, 0.21f), new Vector3(-0.09f, -0.17f, 0.93f), new Vector3(-1.31f, 0.07f, -0.11f), new Vector3(0.19f, 0.23f, -1.07f),
            new Vector3(-0.13f, -1.09f, 0.17f),
        };
        var triangles = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            int a = 1 + i, b = 1 + (i + 1) % 4;
            triangles.AddRange(new[] { a, b, 0 });
            triangles.AddRange(new[] { b, a, 5 });
        }
        var mesh = new Mesh("solid") { Vertices = corners, Triangles = triangles.ToArray() };
        mesh.RecalculateBounds();
        return mesh;
    }

    private static GameObject Solid(Mesh mesh)
    {
        _ = new UiTestRig();
        var go = new GameObject("solid");
        go.AddComponent<MeshCollider>().SharedMesh = mesh;
        return go;
    }

    private static Vector3 OutwardNormal(Mesh mesh, int triangle)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        var n = Vector3.Normalize(Mesh.FaceNormal(v[t[triangle]], v[t[triangle + 1]], v[t[triangle + 2]]));
        var centre = (v[t[triangle]] + v[t[triangle + 1]] + v[t[triangle + 2]]) / 3f;
        return Vector3.Dot(n, centre) < 0f ? -n : n;
    }

    /// <summary>
    /// Rays from eyes all round the solid at every corner and at points along every edge, each aimed from an eye
    /// that sees the point squarely: every triangle that holds the point faces the eye, so the ray truly enters
    /// there rather than grazing the outline.
    /// </summary>
    private static IEnumerable<(Ray Ray, float Distance)> EnteringRays(Mesh mesh)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        var points = new List<(Vector3 Point, int[] Triangles)>();
        for (int c = 0; c < v.Length; c++)
            points.Add((v[c], Enumerable.Range(0, t.Length / 3).Where(i => t[i * 3] == c || t[i * 3 + 1] == c || t[i * 3 + 2] == c).Select(i => i * 3).ToArray()));
        for (int a = 0; a < v.Length; a++)
            for (int b = a + 1; b < v.Length; b++)
            {
                var holding = Enumerable.Range(0, t.Length / 3).Select(i => i * 3)
                    .Where(i => new[] { t[i], t[i + 1], t[i + 2] }.Contains(a) && new[] { t[i], t[i + 1], t[i + 2] }.Contains(b)).ToArray();
                if (holding.Length != 2) continue;
                foreach (float share in new[] { 0.5f, 0.37f, 1f / 3f, 0.9f }) points.Add((Vector3.Lerp(v[a], v[b], share), holding));
            }
        const int Eyes = 200;
        for (int k = 0; k < Eyes; k++)
        {
            // Spread evenly over a sphere round the solid.
            float y = 1f - 2f * (k + 0.5f) / Eyes, r = MathF.Sqrt(1f - y * y), turn = k * 2.39996f;
            var eye = new Vector3(r * MathF.Cos(turn), y, r * MathF.Sin(turn)) * 6f;
            foreach (var (point, triangles) in points)
            {
                var along = Vector3.Normalize(point - eye);
                if (triangles.All(i => Vector3.Dot(OutwardNormal(mesh, i), along) < -0.1f)) yield return (new Ray(eye, along), Vector3.Distance(eye, point));
            }
        }
    }

    [Fact]
    public void A_ray_through_a_shared_corner_or_edge_of_a_closed_mesh_hits_it()
    {
        var mesh = ClosedMesh();
        Solid(mesh);
        var rays = EnteringRays(mesh).ToList();
        // A ray that slips through the crack meets the far side of the solid instead.
        var slipped = rays.Where(r => !Physics.Raycast(r.Ray, out var hit) || MathF.Abs(hit.Distance - r.Distance) > 1e-3f).ToList();
        Assert.True(slipped.Count == 0, $"{slipped.Count} of {rays.Count} rays slipped through, the first from {slipped.FirstOrDefault().Ray.Origin} along {slipped.FirstOrDefault().Ray.Direction}");
    }

    [Fact]
    public void A_ray_along_the_shared_edge_of_two_faces_of_a_box_hits_it()
    {
        Solid(MeshBuilder.Box(new Vector3(2f, 2f, 2f)));
        // In the planes of the top and the front face at once, grazing the edge they share.
        Assert.True(Physics.Raycast(new Ray(new Vector3(-5f, 1f, 1f), Vector3.UnitX), out var hit));
        Assert.Equal(4f, hit.Distance, 4);
        // Down a diagonal of the top face, which its two triangles share.
        Assert.True(Physics.Raycast(new Ray(new Vector3(0.3f, 5f, 0.3f), -Vector3.UnitY), out hit));
        Assert.Equal(4f, hit.Distance, 4);
        Assert.True(Physics.Raycast(new Ray(new Vector3(1f, 5f, 1f), -Vector3.UnitY), out hit));
        Assert.Equal(4f, hit.Distance, 4);
    }
}
