using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Stages.Workshop;

// The garage half of the car model: its assembly slot targets, showing and hiding the fittable parts, the
// body's own colour and the refit camera's look at one part group. The workshop half is in stages/workshop.
public partial class PaintObject
{
    /// <summary>One target per assembly slot, in slot order: the wheels first, then the other parts' nodes.</summary>
    public readonly List<Transform> packages = new();

    /// <summary>Rebuilds <see cref="packages"/> for the car table's slot part ids.</summary>
    public void SetPackageObj(IReadOnlyList<int> slotParts)
    {
        packages.Clear();
        int wheels = WheelCount;
        if (wheel != null)
            foreach (var w in wheel) packages.Add(w);
        for (int i = wheels; i < slotParts.Count; i++)
        {
            string name = Checking.PartNameScene(Checking.PartType(slotParts[i]));
            if (name.Length == 0) continue;
            var node = transform.Find(name);
            if (node != null) packages.Add(node);
        }
    }

    /// <summary>The number of wheel slots: the children of the wheel node.</summary>
    public int WheelCount => wheel?.ChildCount ?? 0;

    /// <summary>Shows or hides every part the assembly fits.</summary>
    public void SetPackage(bool active)
    {
        glass?.GameObject.SetActive(active);
        body.GameObject.SetActive(active);
        engine?.GameObject.SetActive(active);
        tail?.GameObject.SetActive(active);
        light?.GameObject.SetActive(active);
        if (rearview != null) foreach (var mirror in rearview) mirror.GameObject.SetActive(active);
        interior?.GameObject.SetActive(active);
        steer?.GameObject.SetActive(active);
        seet?.GameObject.SetActive(active);
        if (wheel != null) foreach (var w in wheel) w.GameObject.SetActive(active);
    }

    /// <summary>Paints the model in its body's default colour.</summary>
    public void SetDefaultColor()
    {
        if (parts.Count == 0) return;
        var colour = Checking.DefaultColor(parts[0].partId);
        Tint(body, colour);
        Tint(hoode, colour);
        Tint(chassis, colour);
        Tint(tail, colour);
        if (rearview != null) foreach (var mirror in rearview) Tint(mirror, colour);
    }

    private static void Tint(Transform? node, Color colour)
    {
        if (node?.GetComponent<MeshRenderer>()?.Material is { } material) material.Color = colour;
    }

    /// <summary>The refit camera flies to look at one part group; the body is seen from the garage's default refit place.</summary>
    public void SetCameraPackage2(EnumPart type, float size, Action? action)
    {
        paintType = type;
        var node = targetPackage2?.Find(((int)type).ToString());
        var lookAt = node != null && node.ChildCount > 0 ? node.GetChild(0) : null;
        var place = type == EnumPart.body ? ObjectMgr.cameraDefault2_package2 : node != null && node.ChildCount > 1 ? node.GetChild(1) : null;
        if (lookAt == null || place == null)
        {
            Log.Error($"Car \"{gameObject.Name}\" has no refit camera place for part type {(int)type}.");
            action?.Invoke();
            return;
        }
        Camera3D.Instance.ToTargetToPostion(lookAt, place.Position, action);
        float fov = type switch
        {
            EnumPart.seet => 100f,
            EnumPart.tail => 60f,
            _ => size,
        };
        Camera3D.Instance.SetFieldOfView(fov, 1f);
    }
}
