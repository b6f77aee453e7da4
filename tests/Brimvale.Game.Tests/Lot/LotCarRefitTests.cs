using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Game.Tests.Art;

namespace Brimvale.Game.Tests.Lot;

/// <summary>Refitted cars on the living lot: their tyres and wings are the parts' lot models, never the close-ups.</summary>
public class LotCarRefitTests : LotFixture
{
    /// <summary>
    /// A lot model's budget, plus a little for a refit: another model's wing can be a few dozen triangles more
    /// than the car's own. One close-up tyre alone is some thousands.
    /// </summary>
    private const int RefittedBudget = CarModelTests.LotTriangleBudget + 100;

    [Fact]
    public void Refitted_cars_on_a_full_lot_keep_to_the_lot_budget_and_hold_no_close_up_mesh()
    {
        FullLotSave.Write(store);
        Boot();
        for (int i = 0; i < 40; i++) host.Frame(0.25f);
        Assert.NotEmpty(CarMgr.GetAllCar());

        // Every owned model takes a tyre and a wing other than its own, as the refit screen fits them: the cars
        // already out are refitted in place, and the cars sent afterwards are built with the new parts.
        var tyres = PartsOf(EnumPart.wheel);
        var wings = PartsOf(EnumPart.tail);
        var models = Data_ParkingConfig.data.Values.Select(s => s.carTypeId).Distinct().ToList();
        for (int n = 0; n < models.Count; n++)
        {
            var parts = DataCarMgr.GetCar(models[n])!;
            var refit = new Dictionary<EnumPart, PartInfo>();
            foreach (var (type, choices) in new[] { (EnumPart.wheel, tyres), (EnumPart.tail, wings) })
            {
                int part = choices.Where(p => p != parts[(int)type].partId).ElementAt(n % (choices.Count - 1));
                DataCarMgr.AddPart(part, 1);
                DataCarMgr.ChangePart(DataMgr.data.cars.IndexOf(parts), (int)type, new PartInfo((int)type, part, 0));
                refit[type] = parts[(int)type];
            }
            CarMgr.ChangePart(models[n], refit);
        }
        var fresh = models.Select(CarMgr.CreateCar).ToList();

        var closeUps = tyres.Concat(wings).Select(p => IResources.Load<GameObject>(Checking.PrefabPath(p))!.GetComponent<MeshFilter>()!.SharedMesh)
            .ToHashSet(ReferenceEqualityComparer.Instance);
        var cars = CarMgr.GetAllCar().Values.ToList();
        Assert.Superset(fresh.ToHashSet(), cars.ToHashSet());
        foreach (var car in cars)
        {
            var meshes = MeshesOf(car);
            int triangles = meshes.Sum(m => Enumerable.Range(0, m.SubMeshCount).Sum(s => m.GetTriangles(s).Length / 3));
            Assert.True(triangles <= RefittedBudget, $"car {car.carTypeId}: {triangles} triangles");
            Assert.DoesNotContain(meshes, m => closeUps.Contains(m));
            var wheel = car.carTras!.Find("Wheel/0")!.GetComponent<MeshFilter>()!.SharedMesh;
            var fitted = DataCarMgr.GetCar(car.carTypeId)![(int)EnumPart.wheel].partId;
            Assert.Same(IResources.Load<GameObject>(Checking.PrefabPath(fitted).Replace("Prefab/Car/", "Prefab/CarLot/"))!.GetComponent<MeshFilter>()!.SharedMesh, wheel);
        }
        // A car sent to the lot draws its model's meshes, not copies of them: nothing to build or upload per car.
        var alike = cars.GroupBy(c => c.carTypeId).Where(g => g.Count() > 1).ToList();
        Assert.NotEmpty(alike);
        foreach (var model in alike)
        {
            var first = MeshesOf(model.First());
            Assert.All(model.Skip(1), car => Assert.Equal(first, MeshesOf(car), ReferenceEqualityComparer.Instance));
        }
        Assert.Empty(Errors);
    }

    private static List<Mesh> MeshesOf(Car car) =>
        car.carTras!.GameObject.GetComponentsInChildren<MeshRenderer>(true).Select(r => r.GetComponent<MeshFilter>()!.SharedMesh!).ToList();

    private static List<int> PartsOf(EnumPart type) =>
        Data_Part.data.Where(p => p.Value.Type == (int)type && Checking.PrefabPath(p.Key).Length > 0).Select(p => p.Key).ToList();
}
