using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Game.Art;
using Brimvale.Game.Art.Models;

namespace Brimvale.Game.Tests.Art;

/// <summary>
/// What a car carries inside stays inside its body: every seat and engine model a refit can fit, and the steering
/// wheel, lie within the skin of every car model, close-up and lot alike.
/// </summary>
public class InnerPartsFitTests
{
    public InnerPartsFitTests() => _ = new EngineHost(new EngineOptions());

    public static IEnumerable<object[]> Models => Data_Car.data.Keys.Order()
        .SelectMany(id => new[] { false, true }.Select(lot => new object[] { id, lot }));

    /// <summary>
    /// Whether the skin encloses <paramref name="p"/>: the cross-section at p's z, drawn between the two sections
    /// of the loft either side of it as the skin's cells are, holds p (an even-odd test).
    /// </summary>
    private static bool Encloses(BodyLoft loft, Vector3 p)
    {
        var zs = loft.Zs;
        if (p.Z <= zs[0] || p.Z >= zs[^1]) return false;
        int i = 0;
        while (zs[i + 1] < p.Z) i++;
        float t = (p.Z - zs[i]) / (zs[i + 1] - zs[i]);
        int n = loft.OutlineCount;
        bool inside = false;
        for (int a = 0, b = n - 1; a < n; b = a++)
        {
            var pa = Vector3.Lerp(loft.Points[i, a], loft.Points[i + 1, a], t);
            var pb = Vector3.Lerp(loft.Points[i, b], loft.Points[i + 1, b], t);
            if ((pa.Y > p.Y) != (pb.Y > p.Y) && p.X < (pb.X - pa.X) * (p.Y - pa.Y) / (pb.Y - pa.Y) + pa.X) inside = !inside;
        }
        return inside;
    }

    /// <summary>The meshes that can stand at each inner node: every seat model, every engine model, the car's own steering wheel.</summary>
    private static IEnumerable<(string Node, string Model, Mesh Mesh)> Fittings(Transform car)
    {
        foreach (Transform seat in car.Find("Seet")!)
            foreach (var look in PartLooks.Seats)
                yield return ("Seet/" + seat.GameObject.Name, "seat " + look.ModelId, PartMeshCache.Seat(look.ModelId));
        foreach (var look in PartLooks.Engines)
            yield return ("Engine", "engine " + look.ModelId, PartMeshCache.Engine(look.ModelId));
        yield return ("Body/Steer", "steering wheel", car.Find("Body/Steer")!.GetComponent<MeshFilter>()!.SharedMesh!);
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void Seats_engines_and_the_steering_wheel_stay_inside_the_body(int carId, bool lotSkin)
    {
        var loft = CarMeshSet.For(carId, lotSkin ? ModelDetail.Lot : ModelDetail.CloseUp).Loft;
        var car = CarPrefabBuilder.BuildCar(carId).Transform;
        var outside = new List<string>();
        foreach (var (node, model, mesh) in Fittings(car))
        {
            var place = car.Find(node)!.LocalToWorldMatrix;
            var poking = mesh.Vertices.Select(v => Vector3.Transform(v, place)).Where(p => !Encloses(loft, p)).ToList();
            if (poking.Count > 0) outside.Add($"{model} at {node}: {poking.Count} points out, between {poking.Aggregate(Vector3.Min)} and {poking.Aggregate(Vector3.Max)}");
        }
        Assert.True(outside.Count == 0, $"car {carId} ({(lotSkin ? "lot" : "close-up")} skin):\n" + string.Join("\n", outside));
    }
}
