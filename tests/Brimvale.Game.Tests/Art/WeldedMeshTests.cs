using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Game.Art;
using Brimvale.Game.Art.Models;

namespace Brimvale.Game.Tests.Art;

/// <summary>
/// Close-up meshes are welded: corners that agree in everything share one vertex, so the window transforms far
/// fewer. Every triangle corner must still draw exactly as it did before the weld, on every car and part model.
/// </summary>
public class WeldedMeshTests
{
    public WeldedMeshTests()
    {
        _ = new EngineHost(new EngineOptions());
        CarModelAssets.RegisterAll();
    }

    private const float Tolerance = 1e-5f;

    public static IEnumerable<object[]> CarIds => Data_Car.data.Keys.Select(id => new object[] { id });

    /// <summary>Seat, engine, wheel and tail models: the close-up parts a refit or a stage fits.</summary>
    public static IEnumerable<object[]> PartModels => Data_CarResource.data.Values
        .Where(r => r.ResType == 3 && CarModelAssets.ModelIdOf(r.Prefab) is >= 3000 and < 7000)
        .Select(r => r.Prefab).Distinct().Select(p => new object[] { p });

    [Theory]
    [MemberData(nameof(CarIds))]
    public void A_welded_car_draws_every_corner_as_before_on_far_fewer_vertices(int carId)
    {
        var welded = CarMeshSet.For(carId);
        var unwelded = CarMeshSet.Unwelded(carId);
        var pairs = new (string Name, Mesh Welded, Mesh Unwelded)[]
        {
            ("body", welded.Body, unwelded.Body), ("glass", welded.Glass, unwelded.Glass), ("bonnet", welded.Hood, unwelded.Hood),
            ("left mirror", welded.MirrorLeft, unwelded.MirrorLeft), ("right mirror", welded.MirrorRight, unwelded.MirrorRight),
            ("steering wheel", welded.Steer, unwelded.Steer), ("interior", welded.Interior, unwelded.Interior),
            ("chassis", welded.Chassis, unwelded.Chassis), ("lamps", welded.Lights, unwelded.Lights), ("shadow", welded.Shadow, unwelded.Shadow),
        };
        foreach (var (name, a, b) in pairs) AssertSameCorners(a, b, $"{carId} {name}");
        // The painted skin had a vertex per corner, three a triangle.
        Assert.True(welded.Body.VertexCount * 2 < unwelded.Body.VertexCount, $"{carId}: {welded.Body.VertexCount} of {unwelded.Body.VertexCount} vertices");
    }

    [Theory]
    [MemberData(nameof(PartModels))]
    public void A_welded_part_draws_every_corner_as_before_on_far_fewer_vertices(string prefab)
    {
        var welded = Prefabs.Instantiate(prefab)!.GetComponent<MeshFilter>()!.SharedMesh!;
        var unwelded = PartMeshCache.Unwelded(CarModelAssets.ModelIdOf(prefab)!.Value);
        AssertSameCorners(welded, unwelded, prefab);
        Assert.True(welded.VertexCount * 2 < unwelded.VertexCount, $"{prefab}: {welded.VertexCount} of {unwelded.VertexCount} vertices");
    }

    /// <summary>The same triangles in the same sub-meshes, each corner at the same place, facing, colour and texture point.</summary>
    internal static void AssertSameCorners(Mesh welded, Mesh unwelded, string what)
    {
        Assert.True(welded.VertexCount <= unwelded.VertexCount, what);
        Assert.Equal(unwelded.SubMeshCount, welded.SubMeshCount);
        Assert.Equal(unwelded.IsClosed, welded.IsClosed);
        bool normals = unwelded.Normals.Length > 0, colours = unwelded.Colors.Length > 0, uv = unwelded.UV.Length > 0;
        Assert.Equal((normals, colours, uv), (welded.Normals.Length == welded.VertexCount, welded.Colors.Length == welded.VertexCount, welded.UV.Length == welded.VertexCount));
        for (int s = 0; s < unwelded.SubMeshCount; s++)
        {
            var (w, u) = (welded.GetTriangles(s), unwelded.GetTriangles(s));
            Assert.True(w.Length == u.Length, $"{what} sub-mesh {s}: {w.Length} corners, {u.Length} before");
            for (int i = 0; i < u.Length; i++)
            {
                int a = w[i], b = u[i];
                bool same = Vector3.Distance(welded.Vertices[a], unwelded.Vertices[b]) <= Tolerance
                            && (!normals || Vector3.Distance(welded.Normals[a], unwelded.Normals[b]) <= Tolerance)
                            && (!uv || Vector2.Distance(welded.UV[a], unwelded.UV[b]) <= Tolerance)
                            && (!colours || welded.Colors[a] == unwelded.Colors[b]);
                Assert.True(same, $"{what} sub-mesh {s} corner {i}: {welded.Vertices[a]} {welded.UV.ElementAtOrDefault(a)} against {unwelded.Vertices[b]} {unwelded.UV.ElementAtOrDefault(b)}");
            }
        }
    }
}
