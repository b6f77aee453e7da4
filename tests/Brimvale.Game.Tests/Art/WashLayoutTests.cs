using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Painting;
using Brimvale.Engine.Rendering;
using Brimvale.Game.Art;
using Brimvale.Game.Art.Models;

namespace Brimvale.Game.Tests.Art;

/// <summary>
/// The paint layouts of the washable surfaces: a wash must reveal every model smoothly, with no grid of dust
/// left along its triangle edges, so every texel that filtered sampling anywhere inside a triangle reads is
/// one the paint goes into.
/// </summary>
public class WashLayoutTests
{
    public WashLayoutTests() => _ = new EngineHost(new EngineOptions());

    public static IEnumerable<object[]> CarIds => Data_Car.data.Keys.Select(id => new object[] { id });

    /// <summary>Each part model band a car can be refitted with: seats, engines, wheels, tails.</summary>
    public static IEnumerable<object[]> PartBands => new[] { 3, 4, 5, 6 }.Select(band => new object[] { band });

    [Theory]
    [MemberData(nameof(CarIds))]
    public void Every_washable_surface_of_a_car_takes_paint_wherever_its_triangles_are_sampled(int carId) =>
        AssertSeamless(CarPrefabBuilder.BuildCar(carId));

    [Theory]
    [MemberData(nameof(PartBands))]
    public void Every_washable_part_model_takes_paint_wherever_its_triangles_are_sampled(int band)
    {
        var ids = Data_CarResource.data.Keys.Where(id => id / 1000 == band).ToList();
        Assert.NotEmpty(ids);
        foreach (int id in ids)
            AssertSeamless(band switch
            {
                3 => CarPrefabBuilder.BuildSeat(id),
                4 => CarPrefabBuilder.BuildEngine(id),
                5 => CarPrefabBuilder.BuildWheel(id),
                _ => CarPrefabBuilder.BuildTail(id),
            });
    }

    private static void AssertSeamless(GameObject model)
    {
        var meshes = model.GetComponentsInChildren<MeshFilter>().Select(f => f.SharedMesh!)
            .Where(m => m.PaintLayoutSize > 0).Distinct().ToList();
        Assert.NotEmpty(meshes);
        foreach (var mesh in meshes)
        {
            int size = mesh.PaintLayoutSize;
            var map = TexelMap.For(mesh, size, size);
            var missed = SampledTexels(mesh, size).Where(texel => !map.TakesPaint(texel)).Distinct().ToList();
            Assert.True(missed.Count == 0, $"{model.Name} {mesh.Name}: {missed.Count} sampled texels take no paint, first ({missed.FirstOrDefault() % size}, {missed.FirstOrDefault() / size})");
        }
        GameObject.Destroy(model);
    }

    /// <summary>The four texels bilinear filtering reads round samples spread over each triangle, its edges and corners included.</summary>
    private static IEnumerable<int> SampledTexels(Mesh mesh, int size)
    {
        var uv = mesh.UV;
        const int steps = 8;
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                var (a, b, c) = (uv[tris[i]] * size, uv[tris[i + 1]] * size, uv[tris[i + 2]] * size);
                for (int u = 0; u <= steps; u++)
                    for (int v = 0; u + v <= steps; v++)
                    {
                        float wa = u / (float)steps, wb = v / (float)steps;
                        var p = a * wa + b * wb + c * (1f - wa - wb) - new Vector2(0.5f);
                        int x = (int)MathF.Floor(p.X), y = (int)MathF.Floor(p.Y);
                        for (int dy = 0; dy <= 1; dy++)
                            for (int dx = 0; dx <= 1; dx++)
                                if (x + dx >= 0 && x + dx < size && y + dy >= 0 && y + dy < size) yield return (y + dy) * size + x + dx;
                    }
            }
        }
    }
}
