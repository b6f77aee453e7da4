using System.Globalization;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Garage.Assembly;

/// <summary>
/// The assembly's 3D part strip: small copies of the car's parts hanging in a row under the camera, each
/// tagged with its slot. The row's anchor is a child of the camera, so it stays put on screen while the car
/// turns; the panel's scroll bar slides it sideways.
/// </summary>
public static class PackageMgr
{
    public const string DragPackageTag = "dragPackage";
    /// <summary>The layer the strip parts live on.</summary>
    public const int StripLayer = 8;
    private const float BodyScale = 0.2f;
    private const float PartScale = 0.3f;

    public static Transform? anchor;
    public static readonly List<ColliderTag> tags = new();
    public static float startX;
    public static float distance;
    public static readonly float[] betweenX = { 0f, 0f, 0f, 0f, 0.2f, 0.4f, 0.8f, 0f, 0f, 0f, 0f, 0.2f, 0.4f, 0.8f, 1.2f };
    public static readonly float[] betweenY = { 0f, 0f, 0f, 0f, 0f, 0.1f, -0.1f, 0f, 0f, 0f, 0f, 0f, 0.1f, -0.1f, 0f };
    public static Vector3 anchorStartWorldPos;
    public static Vector3 anchorMaxLimitWorldPos;
    public static float limit;
    public static Vector3 pos;

    static PackageMgr() => ResetForTests();

    /// <summary>Builds the strip of <paramref name="carId"/> from the current car's slot targets.</summary>
    public static void Init(int carId)
    {
        ObjectMgr.panelGray?.GameObject.SetActive(true);
        var camera = Camera3D.camera;
        if (!anchor.Exists() && camera != null)
        {
            var made = new GameObject("anchor");
            anchor = made.Transform;
            anchor.SetParent(camera.Transform, false);
            anchor.LocalPosition = anchorStartWorldPos;
            anchor.Rotation = camera.Transform.Rotation;
        }
        tags.Clear();
        // A strip left by an assembly that ended early must not shift the places of this one.
        if (anchor != null)
            for (int i = anchor.ChildCount - 1; i >= 0; i--) GameObject.Destroy(anchor.GetChild(i).GameObject);

        var car = PaintObjectMgr.car;
        if (anchor == null || car == null || !Data_Car.data.TryGetValue(carId, out var row)) return;
        for (int i = 0; i < row.Package.Length && i < car.packages.Count; i++)
        {
            int type = Data_Part.data.TryGetValue(row.Package[i], out var part) ? part.Type : -1;
            var tag = CloneSlot(car.packages[i], i, type, row.Rotate.ElementAtOrDefault(i), car.parts[0].partId);
            tag.Transform.LocalPosition = PlaceOf(i, i);
            tags.Add(tag);
        }
        UpdateChildPos();
    }

    private static ColliderTag CloneSlot(Transform slot, int index, int type, int view, int bodyId)
    {
        var copy = GameObject.Instantiate(slot.GameObject);
        copy.SetActive(true);
        var t = copy.Transform;
        t.SetParent(anchor, false);
        t.LocalScale = new Vector3(type == (int)EnumPart.body ? BodyScale : PartScale);
        t.EulerAngles = new Vector3(0f, 90f * view, 0f);
        foreach (var node in copy.GetComponentsInChildren<Transform>(true)) node.GameObject.Layer = StripLayer;
        foreach (var collider in copy.GetComponentsInChildren<Collider>(true)) GameObject.Destroy(collider);
        var box = copy.AddComponent<BoxCollider>();
        var bounds = LocalBounds(t);
        box.Center = bounds.Center;
        box.Size = bounds.Size;
        if (type == (int)EnumPart.body)
        {
            var colour = Checking.DefaultColor(bodyId);
            SetColour(t, colour);
            SetColour(t.Find("Hoode"), colour);
            // The tail is a slot of its own and comes last.
            t.Find("Tail")?.GameObject.SetActive(false);
        }
        var tag = copy.AddComponent<ColliderTag>();
        tag.tagName = DragPackageTag;
        tag.tagId = index;
        return tag;
    }

    private static void SetColour(Transform? node, Color colour)
    {
        if (node?.GetComponent<MeshRenderer>()?.Material is { } material) material.Color = colour;
    }

    /// <summary>The box round every mesh under <paramref name="root"/>, in the root's own space.</summary>
    private static Bounds LocalBounds(Transform root)
    {
        Matrix4x4.Invert(root.LocalToWorldMatrix, out var toLocal);
        bool any = false;
        var bounds = new Bounds(Vector3.Zero, Vector3.Zero);
        foreach (var renderer in root.GameObject.GetComponentsInChildren<MeshRenderer>(true))
        {
            var world = renderer.Bounds;
            for (int c = 0; c < 8; c++)
            {
                var corner = new Vector3((c & 1) == 0 ? world.Min.X : world.Max.X, (c & 2) == 0 ? world.Min.Y : world.Max.Y, (c & 4) == 0 ? world.Min.Z : world.Max.Z);
                var local = Vector3.Transform(corner, toLocal);
                if (!any) bounds = new Bounds(local, Vector3.Zero);
                else bounds.Encapsulate(local);
                any = true;
            }
        }
        return any ? bounds : new Bounds(Vector3.Zero, Vector3.One);
    }

    /// <summary>The strip place of list position <paramref name="k"/> for a part of slot <paramref name="slot"/>.</summary>
    private static Vector3 PlaceOf(int k, int slot) => new(
        startX + distance * (k - 1) + Offset(betweenX, slot),
        Offset(betweenY, slot), 0f);

    private static float Offset(float[] offsets, int slot) => slot >= 0 && slot < offsets.Length ? offsets[slot] : 0f;

    /// <summary>Packs the remaining parts by their list position, each keeping its own slot's offsets.</summary>
    public static void UpdateChildPos()
    {
        float lastX = 0f;
        for (int k = 0; k < tags.Count; k++)
        {
            var place = PlaceOf(k, tags[k].tagId);
            if (anchor != null && k < anchor.ChildCount) anchor.GetChild(k).LocalPosition = place;
            lastX = place.X;
        }
        anchorMaxLimitWorldPos = new Vector3(-lastX, anchorStartWorldPos.Y, anchorStartWorldPos.Z);
    }

    /// <summary>Slides the strip for a scroll bar value: its start at 0, its end (the last part on the centre line) at 1.</summary>
    public static void UpdateGridPositionBySlider(float sliderValue)
    {
        if (anchor != null)
            anchor.LocalPosition = sliderValue <= 0f ? anchorStartWorldPos
                : sliderValue >= 1f ? anchorMaxLimitWorldPos
                : Vector3.Lerp(anchorStartWorldPos, anchorMaxLimitWorldPos, sliderValue);
        if (PlayerGuidanceMgr.IsInGuidePackage())
            PlayerGuidanceMgr.CheckTrigger(PlayerGuidanceMgr.GuidanceTriggerEnum.PackageTrigger,
                string.Format(CultureInfo.InvariantCulture, "anchor_{0}", sliderValue));
    }

    public static void RemoveIndex(ColliderTag tag) => tags.Remove(tag);

    /// <summary>Moves the strip by a drag distance; kept beside the scroll bar, which is what the panel uses.</summary>
    public static void UpdateGridPosition(float _distance)
    {
        if (anchor == null) return;
        limit = distance * anchor.ChildCount;
        pos = anchor.LocalPosition + new Vector3(_distance * Time.DeltaTime * 0.05f, 0f, 0f);
        pos.X = Math.Clamp(pos.X, -limit, 0f);
        anchor.LocalPosition = pos;
        if (PlayerGuidanceMgr.IsInGuidePackage())
            PlayerGuidanceMgr.CheckTrigger(PlayerGuidanceMgr.GuidanceTriggerEnum.PackageTrigger,
                string.Format(CultureInfo.InvariantCulture, "anchor_{0}", MathF.Abs(pos.X)));
    }

    internal static void ResetForTests()
    {
        anchor = null;
        tags.Clear();
        startX = -0.1f;
        distance = 0.45f;
        anchorStartWorldPos = new Vector3(-0.2f, -1.4f, 6f);
        anchorMaxLimitWorldPos = new Vector3(-2.4f, -1.4f, 6f);
        limit = 0f;
        pos = Vector3.Zero;
    }
}
