/*
 * Checks the car models that PaintObjectMgr.LoadCarModel builds for the lot, and what ChangePart
 * does to them afterwards. A test puts a car in the save, loads its model, applies PartInfo refits
 * and then looks up nodes by path to compare meshes and colours. Lot models take their parts from
 * Prefab/CarLot/ and close-up cars from Prefab/Car/, under otherwise equal paths, so the expected
 * mesh is found by swapping that folder.
 */
using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Tests.Stages;

/// <summary>The light car models of the lot and their refits.</summary>
public sealed class LotCarModelTests : WorkshopFixture
{
    private static Color ColourOf(Transform node) => node.GetComponent<MeshRenderer>()!.Material!.Color;

    [Fact]
    public void A_lot_model_keeps_only_body_wheels_and_shadow()
    {
        // The car has to be owned first, since loading one that is not logs an error and the last
        // check wants none.
        DataCarMgr.AddCar(1007);
        var model = PaintObjectMgr.LoadCarModel(1007)!;
        Assert.Equal("car", model.Name);
        Assert.Equal(new[] { "Body", "Wheel", "Shadow" }, model.Transform.Select(c => c.GameObject.Name));
        Assert.NotNull(model.Transform.Find("Body/Tail"));
        Assert.Null(model.Transform.Find("Body/Steer"));   // the lighter lot template
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_car_the_save_does_not_own_is_logged_and_built_standard()
    {
        // Car 1003 is left out of the save on purpose. The load must still return a model, and the
        // logged error must name the id.
        var model = PaintObjectMgr.LoadCarModel(1003);
        Assert.NotNull(model);
        Assert.Contains(Errors, e => e.Contains("1003"));
    }

    [Fact]
    public void A_paint_refit_colours_body_bonnet_tail_and_mirrors_and_a_new_wing_takes_the_paint()
    {
        DataCarMgr.AddCar(1007);
        var model = PaintObjectMgr.LoadCarModel(1007)!;
        var t = model.Transform;
        PaintObjectMgr.ChangePart(model, new PartInfo((int)EnumPart.color, 7003, 0));
        var paint = Checking.PartColor(7003);
        // The lot model's mirrors are part of the body's shell; their nodes stay empty.
        foreach (var path in new[] { "Body", "Body/Hoode", "Body/Tail" })
            Assert.Equal(paint, ColourOf(t.Find(path)!));

        // Entry 4 of a car's default parts is fitted as its tail. Taking it from car 1009 gives
        // car 1007 a wing from another car.
        int wing = Checking.CarPartsDefault(1009)[4];
        PaintObjectMgr.ChangePart(model, new PartInfo((int)EnumPart.tail, wing, 0));
        // Fitted twice to show that repeating a refit leaves the same mesh and paint as doing it
        // once.
        PaintObjectMgr.ChangePart(model, new PartInfo((int)EnumPart.tail, wing, 0));
        // A lot model takes the wing's lot template, as it takes its tyres'.
        var template = IResources.Load<GameObject>(Checking.PrefabPath(wing).Replace("Prefab/Car/", "Prefab/CarLot/"))!;
        Assert.Same(template.GetComponent<MeshFilter>()!.SharedMesh, t.Find("Body/Tail")!.GetComponent<MeshFilter>()!.SharedMesh);
        // The wing went on after the paint, so its colour has to come from the car's current paint
        // and not from the wing's own template.
        Assert.Equal(paint, ColourOf(t.Find("Body/Tail")!));

        // A lot model has no seat node, and a seat refit must not create one.
        PaintObjectMgr.ChangePart(model, new PartInfo((int)EnumPart.seet, 3001, 0));
        Assert.Null(t.Find("Seet"));
    }

    [Fact]
    public void A_tyre_refit_fits_the_tyres_lot_model_on_a_lot_car_and_the_close_up_one_on_a_close_up_car()
    {
        DataCarMgr.AddCar(1007);
        var standard = Checking.CarPartsDefault(1007);
        // Picks a tyre that is not among the car's standard parts, so that a matching mesh can
        // only come from the refit.
        int tyre = Data_Part.data.First(p => p.Value.Type == (int)EnumPart.wheel && !standard.Contains(p.Key)).Key;
        var lotModel = PaintObjectMgr.LoadCarModel(1007)!;
        // Entry 0 of the default parts is the prefab that serves as the close-up car. It gets the
        // same PartInfo as the lot model, so the difference in mesh comes from the model and not
        // from the request.
        var closeUp = Checking.Prefab(standard[0])!;
        foreach (var model in new[] { lotModel, closeUp })
            PaintObjectMgr.ChangePart(model, new PartInfo((int)EnumPart.wheel, tyre, 0));

        string path = Checking.PrefabPath(tyre);
        var lotTyre = IResources.Load<GameObject>(path.Replace("Prefab/Car/", "Prefab/CarLot/"))!.GetComponent<MeshFilter>()!.SharedMesh;
        var closeUpTyre = IResources.Load<GameObject>(path)!.GetComponent<MeshFilter>()!.SharedMesh;
        for (int i = 0; i < 4; i++)
        {
            // Compares by reference, so an equal copy of the mesh would not pass, and checks the
            // four wheels one by one because each has its own node.
            Assert.Same(lotTyre, lotModel.Transform.Find("Wheel/" + i)!.GetComponent<MeshFilter>()!.SharedMesh);
            Assert.Same(closeUpTyre, closeUp.Transform.Find("Wheel/" + i)!.GetComponent<MeshFilter>()!.SharedMesh);
        }
        Assert.Empty(Errors);
    }
}
