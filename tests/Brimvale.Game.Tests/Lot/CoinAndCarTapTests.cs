using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Game.Art;
using Brimvale.Game.Art.Lot;
using Brimvale.Game.Art.Models;

namespace Brimvale.Game.Tests.Lot;

/// <summary>
/// Coin piles and the cars they lie by: no pile lies on a parked car, a tap on a pile collects it, and a tap on
/// the car away from its piles opens the car.
/// </summary>
public class CoinAndCarTapTests : LotFixture
{
    /// <summary>The parked car of every space, as a box on the ground: x and z at its corners, facing north.</summary>
    private static (int Space, Vector2 Min, Vector2 Max) Footprint(int space)
    {
        int carId = Data_ParkingConfig.data[space].carTypeId;
        float size = Data_Car.data[carId].ModelSize;
        var car = CarPrefabBuilder.BuildLotCar(carId);
        // Everything the car shows but the shadow it casts on the ground.
        var corners = car.GetComponentsInChildren<MeshFilter>().SelectMany(filter =>
        {
            var mesh = filter.SharedMesh!;
            var place = filter.Transform.LocalToWorldMatrix;
            return Enumerable.Range(0, mesh.SubMeshCount)
                .Where(sub => !(filter.GameObject.Name == "Body" && sub == CarMeshSet.LotShadowSub))
                .SelectMany(mesh.GetTriangles).Select(i => Vector3.Transform(mesh.Vertices[i], place) * size);
        }).ToList();
        GameObject.Destroy(car);
        var at = NavPathMgr.GetParkingPosByID(space) + new Vector3(-0.3f, 0f, 0f);
        return (space, new Vector2(at.X + corners.Min(c => c.X), at.Z + corners.Min(c => c.Z)), new Vector2(at.X + corners.Max(c => c.X), at.Z + corners.Max(c => c.Z)));
    }

    /// <summary>How far a pile reaches from its middle across the ground.</summary>
    private static float PileReach()
    {
        var pile = LotWalkers.Coin().Transform.Find("pile")!.GetComponent<MeshFilter>()!.SharedMesh!;
        return pile.Vertices.Max(v => new Vector2(v.X, v.Z).Length());
    }

    [Fact]
    public void No_coin_pile_lies_on_a_parked_car()
    {
        Boot();
        var cars = Data_ParkingConfig.data.Keys.Select(Footprint).ToList();
        float reach = PileReach();
        var onCars = new List<string>();
        foreach (int space in Data_ParkingConfig.data.Keys)
            foreach (var (kind, box) in new[] { ("sale", NavPathMgr.GetParkingDropBoundsByID(space)), ("investor", NavPathMgr.GetVipCustomerDropAreaByID(space)) })
            {
                var min = new Vector2(box.Min.X, box.Min.Z) - new Vector2(reach);
                var max = new Vector2(box.Max.X, box.Max.Z) + new Vector2(reach);
                foreach (var car in cars)
                    if (min.X < car.Max.X && max.X > car.Min.X && min.Y < car.Max.Y && max.Y > car.Min.Y)
                        onCars.Add($"{kind} coins of space {space} on the car of space {car.Space}");
            }
        Assert.Empty(onCars);
    }

    [Fact]
    public void A_tap_on_a_pile_beside_a_parked_car_collects_it_and_a_tap_on_the_car_away_from_its_piles_opens_the_car()
    {
        FullLotSave.Write(store);
        Boot();
        Car? parked = null;
        for (int frame = 0; frame < 3600 && parked == null; frame++)
        {
            Frames(1);
            parked = CarMgr.GetAllCar().Values.FirstOrDefault(c => c.fsm.State == CarState.Parking && CoinMgr.GetPiles(c.targetParkingID, CoinMgr.CoinGroupEnum.SaleCarCoin).Count > 0);
        }
        Assert.NotNull(parked);
        int space = parked!.targetParkingID;
        var camera = Camera3D.camera!;
        var body = parked.carTras!.Find("Body")!.GetComponent<MeshRenderer>()!.Bounds;
        var piles = CoinMgr.GetPiles(space, CoinMgr.CoinGroupEnum.SaleCarCoin);

        // The pile lying nearest the car's middle, tapped on its top coin.
        var pile = piles.MinBy(p => Vector3.Distance(p.transform.Position, body.Center))!;
        var onPile = camera.WorldToScreenPoint(pile.transform.Position + new Vector3(0f, 0.35f, 0f));
        long before = DataMgr.data.money;
        TapAt(new Vector2(onPile.X, onPile.Y));
        Assert.True(DataMgr.data.money > before, "the tap on the pile paid nothing");
        Assert.DoesNotContain(pile, CoinMgr.GetPiles(space, CoinMgr.CoinGroupEnum.SaleCarCoin));
        Assert.False(IsOpen(PathUI.UICarInfo) || IsOpen(PathUI.UIBook_CarDetail));

        // The roof over the car's west door, the side away from its coins.
        var onCar = camera.WorldToScreenPoint(new Vector3(body.Min.X + body.Size.X * 0.3f, body.Max.Y - 0.1f, body.Center.Z));
        TapAt(new Vector2(onCar.X, onCar.Y));
        Assert.True(IsOpen(PathUI.UICarInfo), "the tap on the car opened nothing");
        Assert.Equal(parked.carTypeId, UIMgr.Get<UICarInfo>()!.carId);
    }
}
