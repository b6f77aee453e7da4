using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Game.Art;
using Brimvale.Game.Art.Lot;
using Brimvale.Game.Art.Scenes;
using Brimvale.Game.Core;

namespace Brimvale.Game.Tests.Art;

/// <summary>
/// A full lot draws about a hundred coin piles, so a pile is built of only what the lot camera sees: every
/// triangle faces the camera, yet a pile shows the whole outline of its coins.
/// </summary>
public class CoinPileTests
{
    public CoinPileTests() => _ = new EngineHost(new EngineOptions());

    /// <summary>Six coins in three stacks: a triangle more than this is one the lot pays for a hundred times.</summary>
    private const int PileTriangleBudget = 60;

    private static readonly Vector3 TowardCamera =
        Vector3.Normalize(new Vector3(Camera3D.mainLookOffset.X, LotView.Height, Camera3D.mainLookOffset.Z));

    private static IEnumerable<Vector3> FaceNormals(Mesh mesh)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3) yield return Vector3.Normalize(Mesh.FaceNormal(v[t[i]], v[t[i + 1]], v[t[i + 2]]));
    }

    [Fact]
    public void A_pile_keeps_within_its_budget_and_draws_no_face_turned_from_the_camera()
    {
        var pile = LotWalkers.Coin().Transform.Find("pile")!.GetComponent<MeshFilter>()!.SharedMesh!;

        Assert.InRange(pile.Triangles.Length / 3, 1, PileTriangleBudget);
        Assert.All(FaceNormals(pile), n => Assert.True(Vector3.Dot(n, TowardCamera) > 0.05f, $"face {n} turned from the camera"));
    }

    [Fact]
    public void A_coin_shows_the_outline_of_a_whole_coin()
    {
        var rim = LotWalkers.CoinRim();
        var face = LotWalkers.CoinFace();
        var corners = face.Vertices;

        // Across the screen, the rim reaches as far either way as the coin's corners do.
        var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, TowardCamera));
        Assert.Equal(corners.Min(c => Vector3.Dot(c, across)), rim.Vertices.Min(c => Vector3.Dot(c, across)), 4);
        Assert.Equal(corners.Max(c => Vector3.Dot(c, across)), rim.Vertices.Max(c => Vector3.Dot(c, across)), 4);

        // The face covers the whole polygon its corners make.
        float area = 0f, polygon = 0f;
        var t = face.Triangles;
        for (int i = 0; i < t.Length; i += 3) area += Mesh.FaceNormal(corners[t[i]], corners[t[i + 1]], corners[t[i + 2]]).Length() / 2f;
        for (int i = 0; i < corners.Length; i++) polygon += Vector3.Cross(corners[i], corners[(i + 1) % corners.Length]).Length() / 2f;
        Assert.Equal(polygon, area, 4);
    }
}
