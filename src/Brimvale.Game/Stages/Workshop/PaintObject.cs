using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;
using Brimvale.Engine.Painting;

namespace Brimvale.Game.Stages.Workshop;

/// <summary>
/// One car model of the workshop, the garage or the leap run, built from a part list: the named nodes every
/// car model carries, the part lists that index them by part type, the look-at points of the workshop
/// camera, the selection outline, the colour drop a stage car may hide, and its teardown.
/// </summary>
public partial class PaintObject : Mono
{
    /// <summary>The yellow of the picked car's outline.</summary>
    public static readonly Color SelectColor = new(1f, 0.9215686f, 0.0156863f, 1f);

    /// <summary>The resting angles of a car on the work base.</summary>
    public static Vector3 carRotate = new(0f, 130f, 0f);

    public Transform? glass;
    public Transform body = null!;
    public Transform? engine;
    public Transform? tail;
    public Transform? seet;
    public Transform? light;
    public Transform? rearview;
    public Transform? steer;
    public Transform? hoode;
    public Transform? interior;
    public Transform? chassis;
    public Transform? wheel;
    public Transform? shadow;
    public MeshCollider? bodyCollider;
    public GameObject? ui;
    public readonly List<GameObject> uiObjs = new();
    public Transform? target;
    public Transform? targetNode;
    public Transform? targetPackage2;
    public GameObject? colorObject;
    public EnumPart paintType;
    public readonly List<int> paintList = new();
    public readonly List<Transform?> paintObjects = new();
    public readonly List<Transform?> paintGets = new();
    public List<PartInfo> parts = new();
    public Outline? tempHigh;
    public GameObject? paintNow;
    public ChangeCounter? tempCounter;
    public ChangeCounter? tempCounter_Hoode;
    public PaintableTexture? paintTexture;
    public PaintableTexture? paintTexture_Hoode;
    public Texture2D? texDust;
    public int width = 1024;
    public int height = 1024;
    public float ratio = 1f;
    public float ratioMax = 1f;
    public int state;
    public bool paintStart;
    public int texId;
    public int colorId;
    public bool getColor;
    public bool getColorPosition;
    public bool bodyRotateStart;

    /// <summary>Runs when the car is torn down; the wash adds its per-frame check here.</summary>
    internal Action? teardown;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        var bodyNode = transform.Find("Body");
        if (bodyNode == null) Log.Error($"Car model \"{obj.Name}\" has no \"Body\".");
        body = bodyNode ?? transform;
        glass = body.Find("Glass");
        rearview = body.Find("Rearview");
        tail = body.Find("Tail");
        steer = body.Find("Steer");
        hoode = body.Find("Hoode");
        engine = transform.Find("Engine");
        seet = transform.Find("Seet");
        light = transform.Find("car_light");
        interior = transform.Find("Interior");
        chassis = transform.Find("Chassis");
        targetNode = transform.Find("TargetNode");
        targetPackage2 = transform.Find("TargetPackage2");
        wheel = transform.Find("Wheel");
        shadow = transform.Find("Shadow");
        ui = transform.Find("UI")?.GameObject;
    }

    /// <summary>Stores the parts, adds the convex body collider the car is picked by, and builds the part and anchor lists.</summary>
    public void InitInfo(List<PartInfo> partInfos)
    {
        parts = partInfos;
        bodyCollider = body.GameObject.AddComponent<MeshCollider>();
        bodyCollider.Convex = true;
        bodyCollider.RaysMeetHull = true; // a tap through the windows picks the car, not the seat inside
        paintObjects.Clear();
        paintObjects.AddRange(new[] { body, FirstChild(seet), engine, FirstChild(wheel) });
        paintGets.Clear();
        paintGets.AddRange(new[] { body, seet, engine, FirstChild(wheel) });
        uiObjs.Clear();
        if (ui != null)
            foreach (var child in ui.Transform) uiObjs.Add(child.GameObject);
        target = GetLookAtDefault();
    }

    private static Transform? FirstChild(Transform? node) => node != null && node.ChildCount > 0 ? node.GetChild(0) : null;

    // ---- look-at points -------------------------------------------------------------------------

    public Transform? GetLookAt() => TargetOf(paintType, 0);
    public Transform? GetLookAtTo() => TargetOf(paintType, 1);

    private Transform? TargetOf(EnumPart type, int child)
    {
        var node = targetNode?.Find(((int)type).ToString());
        return node != null && node.ChildCount > child ? node.GetChild(child) : null;
    }

    public Transform? GetLookAtDefault() => PaintPointChild(3);
    public Transform? GetLookAtToDefault() => PaintPointChild(2);

    private static Transform? PaintPointChild(int i)
    {
        var point = ObjectMgr.paintPoint;
        return point.Exists() && point!.ChildCount > i ? point.GetChild(i) : null;
    }

    // ---- selection --------------------------------------------------------------------------------

    public void SetHighlighterSelect(bool on)
    {
        if (on)
        {
            HighlighterMgr.SetHighlight(body.GameObject, SelectColor);
            HighlighterMgr.SetHighlight(wheel?.GameObject, SelectColor);
        }
        else
        {
            HighlighterMgr.SetHighlightDisable(body.GameObject);
            HighlighterMgr.SetHighlightDisable(wheel?.GameObject);
        }
    }

    // ---- detail -------------------------------------------------------------------------------------

    /// <summary>
    /// A car standing in the workshop's row is small on screen, so it is drawn with its lot meshes, a small
    /// share of the triangles; the car on the work base is drawn whole. Only the drawing changes: taps, the
    /// crane's rays, dents and paint keep to the car's own meshes.
    /// </summary>
    public void SetRowDetail(bool inRow)
    {
        foreach (var renderer in gameObject.GetComponentsInChildren<MeshRenderer>(true))
        {
            renderer.DrawCoarse = inRow;
            // The lot meshes are made now, not while a frame is being drawn.
            if (inRow) _ = renderer.DrawnMesh;
        }
    }

    // ---- colour drop ------------------------------------------------------------------------------

    public Transform? GetDrop() => targetNode?.Find("Drop");

    /// <summary>May hide a paint can in this car, by the stage's colour rate and the title level's paints.</summary>
    public void SetPartColor()
    {
        float r = GameRandom.Range(0f, 1f);
        if (!Data_Stage.data.TryGetValue(PaintObjectMgr.stageId, out var stage) || !(stage.colorRate > r)) return;
        getColorPosition = GameRandom.Range(0f, 1f) < Data_Normal.data[0].ColorRate1;
        var unlock = CoreHooks.Titles.UnlockColor(DataMgr.data.titleLv);
        if (unlock.Count == 0 || unlock[0] < 0) return;
        int pick = EasyCode.GetWeight(CoreHooks.Titles.Rate(DataMgr.data.titleLv).ToArray());
        if (pick >= unlock.Count) return;
        colorId = unlock[pick];

        var can = Checking.Prefab(colorId);
        if (can == null) return;
        can.Transform.SetParent(transform, false);
        var drop = GetDrop();
        var place = drop != null && drop.ChildCount > (getColorPosition ? 0 : 1) ? drop.GetChild(getColorPosition ? 0 : 1) : null;
        if (place != null)
        {
            can.Transform.Position = place.Position;
            can.Transform.LocalScale = place.LocalScale;
            can.Transform.Rotation = place.Rotation;
        }
        can.AddComponent<MeshCollider>();
        can.AddComponent<BaseColliderClick>().SetDownAction(OnDownColor);
        colorObject = can;
    }

    /// <summary>Collects the colour drop: it goes into the player's parts.</summary>
    public void OnDownColor(PointerEventData? _)
    {
        colorObject?.SetActive(false);
        getColor = true;
        PaintObjectMgr.AddPart(new PartInfo(Checking.PartType(colorId), colorId, 0), true);
        if (!DataMgr.IsAutoWash())
            UIHelp.Tip(string.Format(LanguageMgr.GetById("Common_13"), Checking.PartName(colorId)), 400f, 500f, 1f);
    }

    // ---- teardown ---------------------------------------------------------------------------------

    public override void Destroy()
    {
        base.Destroy();
        SoundMgr.Stop(SoundMgr.SoundTypeEnum.PaintSound);
        teardown?.Invoke();
        teardown = null;
        if (colorObject != null) GameObject.Destroy(colorObject);
        colorObject = null;
    }
}
