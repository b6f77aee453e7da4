using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Stages.Workshop;

public static partial class PaintObjectMgr
{
    /// <summary>The only top-level nodes a lot model keeps.</summary>
    public static readonly string[] UseParts = { "Body", "Wheel", "Shadow" };

    /// <summary>Part types a lot model never shows: seats and engines.</summary>
    public static readonly int[] BlockParts = { 1, 2 };

    /// <summary>
    /// The light model of an owned car for the lot: its body stripped to body, wheels and shadow, with the
    /// owned wheels, tail and paint fitted. A car the save does not own is logged and built from its standard parts.
    /// </summary>
    public static GameObject? LoadCarModel(int carId)
    {
        var parts = DataCarMgr.GetCar(carId);
        if (parts == null)
        {
            Log.Error($"Car {carId} is not owned; its lot model shows the standard parts.");
            parts = Checking.CarPartsDefaultInfo(carId);
        }
        if (parts.Count == 0) return null;
        var lot = LotTemplate(parts[0].partId);
        var model = lot != null ? GameObject.Instantiate(lot) : Checking.Prefab(parts[0].partId);
        if (model == null) return null;
        model.Name = "car";
        if (lot != null) model.Tag = LotModelTag;
        var t = model.Transform;
        for (int i = t.ChildCount - 1; i >= 0; i--)
        {
            var child = t.GetChild(i);
            if (!UseParts.Contains(child.GameObject.Name)) GameObject.Destroy(child.GameObject);
        }
        for (int slot = 1; slot < parts.Count; slot++)
        {
            if (BlockParts.Contains(parts[slot].partType)) continue;
            ChangePart(model, parts[slot]);
        }
        return model;
    }

    private const string CloseUpFolder = "Prefab/Car/";
    private const string LotFolder = "Prefab/CarLot/";

    /// <summary>The tag of a car model built from the lighter lot templates: its refits take the parts' lot templates too.</summary>
    public const string LotModelTag = "LotModel";

    /// <summary>The lighter template a whole car has for the lot, beside its close-up one; null when it has none.</summary>
    private static GameObject? LotTemplate(int bodyId) => LotTemplate(Checking.PrefabPath(bodyId));

    /// <summary>The lot template beside the close-up one at <paramref name="path"/> (tyres and tails have one); null when there is none.</summary>
    private static GameObject? LotTemplate(string path) =>
        path.StartsWith(CloseUpFolder, StringComparison.Ordinal) ? IResources.Load<GameObject>(LotFolder + path[CloseUpFolder.Length..]) : null;

    /// <summary>
    /// Fits one part on a car model by node path: a paint colours body, bonnet, tail and mirrors; a seat,
    /// engine, wheel or tail swaps the meshes under its node for the part's own. A body is never swapped, and
    /// a model without the part's node is left as it is.
    /// </summary>
    public static void ChangePart(GameObject model, PartInfo part)
    {
        if (part.partId < 0) return;
        var t = model.Transform;
        if (part.partType == (int)EnumPart.color)
        {
            var colour = Checking.PartColor(part.partId);
            Tint(t.Find("Body"), colour);
            Tint(t.Find("Body/Hoode"), colour);
            Tint(t.Find("Body/Tail"), colour);
            if (t.Find("Body/Rearview") is { } mirrors)
                foreach (var mirror in mirrors) Tint(mirror, colour);
            return;
        }
        string? path = part.partType switch
        {
            (int)EnumPart.seet => "Seet",
            (int)EnumPart.engine => "Engine",
            (int)EnumPart.wheel => "Wheel",
            (int)EnumPart.tail => "Body/Tail",
            _ => null,
        };
        var node = path == null ? null : t.Find(path);
        if (node == null) return;
        string modelPath = Checking.PrefabPath(part.partId);
        // A lot model keeps to lot parts, with no close-up fallback: a close-up tyre is some thousands of
        // triangles, four of them a car, forty cars a lot.
        bool lotModel = model.Tag == LotModelTag;
        var template = lotModel ? LotTemplate(modelPath) : modelPath.Length > 0 ? IResources.Load<GameObject>(modelPath) : null;
        var mesh = template?.GetComponent<MeshFilter>()?.SharedMesh;
        var materials = template?.GetComponent<MeshRenderer>()?.SharedMaterials;
        if (mesh == null || materials == null)
        {
            Log.Error("空:" + (lotModel ? "lot model of " : "") + modelPath);
            return;
        }
        foreach (var filter in node.GameObject.GetComponentsInChildren<MeshFilter>(true))
        {
            filter.SharedMesh = mesh;
            if (filter.GetComponent<MeshRenderer>() is { } renderer) renderer.SharedMaterials = materials;
        }
        if (part.partType == (int)EnumPart.tail && t.Find("Body")?.GetComponent<MeshRenderer>()?.Material is { } paint)
            Tint(node, paint.Color);
    }

    private static void Tint(Transform? node, Color colour)
    {
        if (node?.GetComponent<MeshRenderer>()?.Material is { } material) material.Color = colour;
    }

    /// <summary>Parks the two wash rigs: their animations stop and their sprays hide.</summary>
    public static void CarWashInit()
    {
        foreach (var rig in new[] { ObjectMgr.carWashing, ObjectMgr.carWashing1 })
            if (rig != null && rig.ChildCount > 0 && rig.GetChild(0).GetComponent<Animation>() is { } animation)
                animation.Enabled = false;
        ObjectMgr.carWashingEff?.GameObject.SetActive(false);
        ObjectMgr.carWashingEff1?.GameObject.SetActive(false);
    }
}
