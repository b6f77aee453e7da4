/*
 * Compares rays that meet a MeshCollider's triangles with rays that meet its convex hull, chosen
 * by RaysMeetHull. An open-topped box tells the two apart: a ray from above passes through the
 * opening to a small box inside, unless the hull closes it. The other tests move and edit the
 * mesh, start a ray inside the hull, and hit a slanted face. Each builds a UiTestRig before its
 * objects, and expected distances follow from the shapes' coordinates.
 */
using System.Numerics;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;
using Brimvale.Engine.Tests.UI;

namespace Brimvale.Engine.Tests;

/// <summary>Rays against a mesh collider set to meet its hull do so, not its triangles.</summary>
public class ConvexMeshRayTests
{
    /// <summary>A 2 x 2 x 2 box around the origin with its top face left out, like a body with an open roof.</summary>
    private static Mesh OpenTopBox()
    {
        var box = MeshBuilder.Box(new Vector3(2, 2, 2));
        var v = box.Vertices;
        var kept = new List<int>();
        var tris = box.Triangles;
        for (int i = 0; i < tris.Length; i += 3)
        {
            // The top lies at y = 1, and 0.99 allows for rounding. A triangle goes only if all
            // three corners are up there; side triangles have at least one corner below and stay.
            bool top = v[tris[i]].Y > 0.99f && v[tris[i + 1]].Y > 0.99f && v[tris[i + 2]].Y > 0.99f;
            if (!top) kept.AddRange(new[] { tris[i], tris[i + 1], tris[i + 2] });
        }
        box.Triangles = kept.ToArray();
        return box;
    }

    private static (GameObject Shell, GameObject Inside) ShellWithSomethingInside(bool convex)
    {
        _ = new UiTestRig();
        var shell = new GameObject("shell");
        var collider = shell.AddComponent<MeshCollider>();
        collider.SharedMesh = OpenTopBox();
        collider.RaysMeetHull = convex;
        var inside = new GameObject("inside");
        inside.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        return (shell, inside);
    }

    [Theory]
    [InlineData(false, "inside", 4.75f)]
    [InlineData(true, "shell", 4f)]
    public void ARayThroughTheOpeningMeetsTheHullOnlyWhenAsked(bool convex, string expected, float distance)
    {
        ShellWithSomethingInside(convex);
        // From y = 5, the inner box's top at 0.25 is 4.75 away and the hull's lid at 1 is 4 away.
        // Both face up, so the normal is the same.
        Assert.True(Physics.Raycast(new Ray(new Vector3(0, 5, 0), -Vector3.UnitY), out var hit));
        Assert.Equal(expected, hit.GameObject.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(1f, hit.Normal.Y, 3);
    }

    [Fact]
    public void TheHullFollowsTheTransformAndEditsOfTheMesh()
    {
        var (shell, inside) = ShellWithSomethingInside(convex: true);
        // The inner box sits at the origin, where the ray below starts, so it has to go first.
        GameObject.Destroy(inside);
        shell.Transform.Position = new Vector3(0, 0, 10);
        // Scaling makes the half-length along x 3, and the turn lays it along z. The near face is
        // then at 10 - 3 = 7.
        shell.Transform.LocalScale = new Vector3(3, 1, 1);
        shell.Transform.LocalEulerAngles = new Vector3(0, 90, 0); // the long side now lies along z
        var side = new Ray(new Vector3(0, 0, 0), Vector3.UnitZ);
        Assert.True(Physics.Raycast(side, out var hit));
        Assert.Equal(7f, hit.Distance, 3);
        Assert.Equal(-1f, hit.Normal.Z, 3);

        var mesh = shell.GetComponent<MeshCollider>()!.SharedMesh!;
        var moved = mesh.Vertices.Select(p => p * 0.5f).ToArray();
        // Halving the vertices cuts the half-length to 1.5, so the face moves to 8.5. The collider
        // itself is not touched, so it has to notice the edit through the shared mesh.
        mesh.Vertices = moved;
        Assert.True(Physics.Raycast(side, out hit));
        Assert.Equal(8.5f, hit.Distance, 3);
    }

    [Fact]
    public void ARayFromInsideHitsAtOnceAndOneAwayMisses()
    {
        var (shell, inside) = ShellWithSomethingInside(convex: true);
        GameObject.Destroy(inside);
        Assert.True(Physics.Raycast(new Ray(new Vector3(0.2f, 0.3f, 0), Vector3.UnitX), out var hit));
        Assert.Same(shell, hit.GameObject);
        Assert.Equal(0f, hit.Distance, 3);
        // x = 1.5 is outside the hull, which ends at 1.
        Assert.False(Physics.Raycast(new Ray(new Vector3(1.5f, 5, 0), -Vector3.UnitY), out _));
    }

    [Fact]
    public void ASlantedFaceOfASmallHullIsMetExactly()
    {
        _ = new UiTestRig();
        // A wedge: its slope x + y = 1 lies in none of the hull's fixed directions.
        var wedge = new Mesh("wedge")
        {
            Vertices = new[]
            {
                new Vector3(0, 0, -1), new Vector3(1, 0, -1), new Vector3(0, 1, -1),
                new Vector3(0, 0, 1), new Vector3(1, 0, 1), new Vector3(0, 1, 1),
            },
            Triangles = new[] { 0, 1, 2, 3, 5, 4, 1, 4, 5, 1, 5, 2, 0, 3, 4, 0, 4, 1, 0, 2, 5, 0, 5, 3 },
        };
        var go = new GameObject("wedge");
        var collider = go.AddComponent<MeshCollider>();
        collider.SharedMesh = wedge;
        collider.RaysMeetHull = true;
        // At x = 0.25 the slope is at y = 0.75, so the distance is 5 - 0.75 = 4.25. Its normal
        // leans equally to x and y, which makes each part the square root of 0.5.
        Assert.True(Physics.Raycast(new Ray(new Vector3(0.25f, 5, 0), -Vector3.UnitY), out var hit));
        Assert.Equal(4.25f, hit.Distance, 4);
        Assert.Equal(MathF.Sqrt(0.5f), hit.Normal.Y, 3);
    }
}
