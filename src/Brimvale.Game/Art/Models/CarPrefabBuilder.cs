using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Art.Models;

/// <summary>
/// Builds the whole-car template of a model (what sits behind its body's resource path) and the lone part
/// templates. A car carries every node the game reaches for by name:
/// <code>
/// Body (paint, trim, lamps)         Seet / 0..3 seats          UI / 0..3 button anchors
///   Glass, Hoode (hinged), Steer    Engine                     TargetNode / 0..3, Drop / 0 1, Effect / 0..3
///   Tail (cars with a spoiler)      Wheel / 0..3 (FL FR RL RR) TargetPackage2 / 0..5
///   Rearview / 0 1 mirrors          car_light, Interior, Chassis, Shadow
/// </code>
/// The standard seat, engine, tyre and tail of the model are fitted; a refit swaps the meshes under those nodes.
/// </summary>
internal static class CarPrefabBuilder
{
    /// <summary>
    /// Meshes that replace the shared skin, for a dented shell. Without glass and bonnet meshes the body is one
    /// piece carrying the windows (<see cref="BodyCells.GlassSub"/>) and the shut bonnet; a paint of its own
    /// replaces the model's.
    /// </summary>
    internal sealed record Skin(Mesh Body, Mesh? Glass, Mesh? Hood, Material? Paint = null);

    public static GameObject BuildCar(int carId) => BuildCar(carId, null);

    /// <summary>
    /// The lot model: the same tree from the coarse meshes, without the steering wheel, seats, engine and
    /// interior, which cannot be seen from outside. Skin, windows, mirrors, lamps, chassis and shadow are one
    /// mesh on "Body" (paint first, as on the close-up car); their own nodes stay, empty, for lookups.
    /// </summary>
    public static GameObject BuildLotCar(int carId) => BuildCar(carId, null, ModelDetail.Lot);

    public static GameObject BuildCar(int carId, Skin? ownSkin, ModelDetail detail = ModelDetail.CloseUp)
    {
        using var scope = ModelDetailScope.Begin(detail);
        bool closeUp = detail == ModelDetail.CloseUp;
        var set = CarMeshSet.For(carId, detail);
        var g = set.Geometry;
        var layout = set.Layout;
        var paint = ownSkin?.Paint ?? set.Paint;
        var root = new GameObject("Car_" + carId);
        var t = root.Transform;

        var glassMaterial = ModelMaterials.Glass(g.Line.Glass);
        var paintAndTrim = new[] { paint, ModelMaterials.Trim };
        var m = layout.Mirror;
        Transform bt;
        if (closeUp)
        {
            var bodyMaterials = ownSkin is { Glass: null }
                ? new[] { paint, ModelMaterials.Trim, ModelMaterials.Glow, glassMaterial }
                : new[] { paint, ModelMaterials.Trim, ModelMaterials.Glow };
            var body = ownSkin == null
                ? ModelNodes.Mesh("Body", t, set.Body, bodyMaterials)
                : ModelNodes.OwnMesh("Body", t, ownSkin.Body, bodyMaterials);
            bt = body.Transform;
            var glassMaterials = new[] { glassMaterial };
            if (ownSkin == null) ModelNodes.Mesh("Glass", bt, set.Glass, glassMaterials);
            else if (ownSkin.Glass == null) ModelNodes.Empty("Glass", bt);
            else ModelNodes.OwnMesh("Glass", bt, ownSkin.Glass, glassMaterials);
        }
        else
        {
            // One shell for all that never moves; the nodes the game looks up stay, empty, where they were.
            var shellMaterials = new Material[CarMeshSet.LotShellSubMeshes];
            (shellMaterials[0], shellMaterials[1], shellMaterials[2]) = (paint, ModelMaterials.Trim, ModelMaterials.Glow);
            shellMaterials[CarMeshSet.LotShadowSub] = ModelMaterials.Shadow;
            shellMaterials[CarMeshSet.LotGlassSub] = glassMaterial;
            bt = ModelNodes.Mesh("Body", t, set.LotShell, shellMaterials).Transform;
            ModelNodes.Empty("Glass", bt);
        }
        if (ownSkin == null) ModelNodes.Mesh("Hoode", bt, set.Hood, paintAndTrim, layout.HoodHinge);
        else if (ownSkin.Hood == null) ModelNodes.Empty("Hoode", bt, layout.HoodHinge);
        else ModelNodes.OwnMesh("Hoode", bt, ownSkin.Hood, paintAndTrim, layout.HoodHinge);
        if (closeUp) ModelNodes.Mesh("Steer", bt, set.Steer, new[] { ModelMaterials.Trim }, layout.Steer);
        int tail = CarCatalogue.DefaultPartModel(carId, (int)EnumPart.tail);
        if (tail != 0)
            ModelNodes.Mesh("Tail", bt, PartMeshCache.Wing(tail), paintAndTrim, layout.Tail, layout.TailScale);
        var mirrors = ModelNodes.Empty("Rearview", bt);
        if (closeUp)
        {
            ModelNodes.Mesh("0", mirrors.Transform, set.MirrorLeft, paintAndTrim, set.MirrorLeftAt);
            ModelNodes.Mesh("1", mirrors.Transform, set.MirrorRight, paintAndTrim, m);
        }
        else
        {
            ModelNodes.Empty("0", mirrors.Transform, set.MirrorLeftAt);
            ModelNodes.Empty("1", mirrors.Transform, m);
        }

        if (closeUp)
        {
            var seats = ModelNodes.Empty("Seet", t);
            int interior = CarCatalogue.DefaultPartModel(carId, (int)EnumPart.seet);
            var seatMesh = PartMeshCache.Seat(interior > 0 ? interior : 3001);
            for (int i = 0; i < layout.Seats.Count; i++)
                ModelNodes.Mesh(i.ToString(), seats.Transform, seatMesh, new[] { ModelMaterials.Trim }, layout.Seats[i], layout.SeatScaleOf(i));

            int engine = CarCatalogue.DefaultPartModel(carId, (int)EnumPart.engine);
            ModelNodes.Mesh("Engine", t, PartMeshCache.Engine(engine > 0 ? engine : 4001), new[] { ModelMaterials.Trim }, layout.Engine, layout.EngineScale);
        }

        var wheels = ModelNodes.Empty("Wheel", t);
        int tyre = CarCatalogue.DefaultPartModel(carId, (int)EnumPart.wheel);
        var wheelMesh = PartMeshCache.Wheel(tyre > 0 ? tyre : 5001);
        for (int i = 0; i < 4; i++)
        {
            var wheel = ModelNodes.Mesh(i.ToString(), wheels.Transform, wheelMesh, new[] { ModelMaterials.Trim }, g.WheelCentre(i), layout.WheelScale);
            if (!closeUp) wheel.Transform.LocalEulerAngles = WheelMesh.OutsideTurn(i);
        }

        if (closeUp)
        {
            ModelNodes.Mesh("car_light", t, set.Lights, new[] { ModelMaterials.Glow });
            ModelNodes.Mesh("Interior", t, set.Interior, new[] { ModelMaterials.Trim });
            ModelNodes.Mesh("Chassis", t, set.Chassis, new[] { ModelMaterials.Trim });
            ModelNodes.Mesh("Shadow", t, set.Shadow, new[] { ModelMaterials.Shadow });
        }
        else
        {
            ModelNodes.Empty("car_light", t);
            ModelNodes.Empty("Chassis", t);
            ModelNodes.Empty("Shadow", t);
        }
        CarAnchors.Add(root, g, layout);
        return root;
    }

    // ---- lone part templates: a mesh and its materials on the root ----------------------------

    public static GameObject BuildSeat(int modelId) =>
        ModelNodes.Mesh("Car_" + modelId, null, PartMeshCache.Seat(modelId), new[] { ModelMaterials.Trim });

    public static GameObject BuildEngine(int modelId) =>
        ModelNodes.Mesh("Car_" + modelId, null, PartMeshCache.Engine(modelId), new[] { ModelMaterials.Trim });

    public static GameObject BuildWheel(int modelId, ModelDetail detail = ModelDetail.CloseUp)
    {
        using var scope = ModelDetailScope.Begin(detail);
        return ModelNodes.Mesh("Car_" + modelId, null, PartMeshCache.Wheel(modelId), new[] { ModelMaterials.Trim });
    }

    public static GameObject BuildTail(int modelId, ModelDetail detail = ModelDetail.CloseUp)
    {
        using var scope = ModelDetailScope.Begin(detail);
        return ModelNodes.Mesh("Car_" + modelId, null, PartMeshCache.Wing(modelId), new[] { ModelMaterials.Paint(CarCatalogue.TailPaint(modelId)), ModelMaterials.Trim });
    }

    public static GameObject BuildPaint(int paintId) =>
        ModelNodes.Mesh("Car_" + paintId, null, PartMeshCache.PaintCan(), new[] { ModelMaterials.Paint(CarCatalogue.PaintColor(paintId)), ModelMaterials.Trim });
}
