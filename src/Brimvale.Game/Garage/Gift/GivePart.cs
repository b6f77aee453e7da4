using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Navigation;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Garage.Gift;

/// <summary>
/// The parts dealer: every so often a figure walks into the lot, strolls between two points with stops, and
/// offers one part (bought for diamonds or earned by an advertisement) until its time runs out or the gift is
/// taken; then it walks out the way it came.
/// </summary>
public static class GivePart
{
    public const string FigurePath = "Prefab/Customer/Customer7";
    public const string MarkerPath = "EffectRes/BasicZoneBlue/Prefab/BasicZoneBrown";
    public const string SellerRootName = "RootSeller";
    private const float ArriveSquared = 0.01f;

    public static float time;
    public static float timeMax;
    public static bool show;
    public static bool leave;
    public static float leaveTime;
    public static float leaveTimeMax;
    public static Animator? animator;
    public static Transform? transform;
    public static GameObject? effect;
    public static List<Vector3> way = new();
    public static int wayIndex;
    public static float idleTime;
    public static float idleTimeMax;
    public static float moveSpeed;
    public static int partId;
    public static int carId;
    public static int number;
    public static Vector3 leavePos;
    private static Transform? sellerRoot;

    static GivePart() => ResetForTests();

    /// <summary>The start-up step: the row's timers are taken once, then the walker runs every frame.</summary>
    public static void Init()
    {
        var row = Data_GivePart.ForLevel(DataMgr.data?.titleLv ?? 1);
        timeMax = row.Time;
        leaveTimeMax = row.TimeLeave;
        idleTimeMax = 3f;
        moveSpeed = 3f;
        UpdateMgr.AddUpdate(Update);
    }

    public static void Update()
    {
        float dt = Time.DeltaTime;
        if (!show)
        {
            time += dt;
            if (time > timeMax) Create();
            return;
        }
        if (!transform.Exists())
        {
            // The figure went with its root: start the wait for the next one.
            Destroy();
            return;
        }
        if (!leave)
        {
            leaveTime += dt;
            if (leaveTime > leaveTimeMax) Leave();
        }
        if (idleTime >= 0f && !leave)
        {
            idleTime -= dt;
            if (idleTime <= 0f) animator?.SetBool(Customer.WalkParameter, true);
            return;
        }
        if (wayIndex < 0 || wayIndex >= way.Count) return;
        var t = transform!;
        t.Position += t.Forward * (moveSpeed * dt);
        var target = way[wayIndex];
        var flat = new Vector3(target.X, t.Position.Y, target.Z);
        if (Vector3.DistanceSquared(flat, t.Position) > 1e-8f) t.LookAt(flat);
        if (Vector3.DistanceSquared(t.Position, target) < ArriveSquared)
        {
            if (leave && leaveTime > leaveTimeMax)
            {
                Destroy();
                return;
            }
            wayIndex++;
            idleTime = idleTimeMax;
            animator?.SetBool(Customer.WalkParameter, false);
            if (wayIndex >= way.Count) wayIndex = 0;
        }
    }

    private static void Create()
    {
        var anchor = ObjectMgr.givePart;
        if (!anchor.Exists() || anchor!.ChildCount < 3)
        {
            time = 0f;
            Log.Info("没在主场景:givePart");
            return;
        }
        var template = IResources.Load<GameObject>(FigurePath);
        if (template == null)
        {
            time = 0f;
            Log.Error("The parts dealer's figure is missing: " + FigurePath);
            return;
        }
        leavePos = anchor.GetChild(2).Position;
        show = true;
        leave = false;
        leaveTime = 0f;

        var figure = GameObject.Instantiate(template);
        if (figure.GetComponent<NavAgent>() is { } agent) GameObject.Destroy(agent);
        figure.Transform.SetParent(SellerRoot(), false);
        figure.Transform.LocalScale = Vector3.One;
        figure.Transform.Position = leavePos;
        if (IResources.Load<GameObject>(MarkerPath) is { } marker)
        {
            effect = GameObject.Instantiate(marker);
            effect.Transform.SetParent(figure.Transform, false);
            effect.Transform.LocalPosition = Vector3.Zero;
        }
        wayIndex = 0;
        idleTime = 0f;
        way = new List<Vector3> { anchor.GetChild(0).Position, anchor.GetChild(1).Position };
        transform = figure.Transform;
        animator = figure.GetComponentInChildren<Animator>(true);
        var box = figure.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.8f, 0f);
        box.Size = new Vector3(1f, 2f, 1f);
        figure.AddComponent<BaseColliderClick>().SetClickAction(Click);
        UITop.UpdateGivePart(true);

        var row = Data_GivePart.ForLevel(DataMgr.data?.titleLv ?? 1);
        int g = GameRandom.Range(0, row.GiveId.Length);
        partId = row.GiveId[g];
        carId = row.CarId[g];
        number = 1;
    }

    /// <summary>The sales managers' persistent root; made here when the lot has not made it yet.</summary>
    private static Transform SellerRoot()
    {
        if (sellerRoot.Exists()) return sellerRoot!;
        sellerRoot = GameObject.Find(SellerRootName)?.Transform ?? PersistentRoot.Create(SellerRootName);
        return sellerRoot;
    }

    /// <summary>A tap on the dealer (or on the top bar's gift button) opens the offer, unless it is leaving.</summary>
    public static void Click(PointerEventData? _)
    {
        if (!show || leave) return;
        Ad_GivePart.OpenUI(partId, number, carId);
    }

    /// <summary>Sends the dealer out through the entry point. Nothing when no dealer is in the lot or it already leaves.</summary>
    public static void Leave()
    {
        if (!show || leave || !transform.Exists()) return;
        effect?.SetActive(false);
        way.Add(leavePos);
        wayIndex = way.Count - 1;
        leave = true;
        idleTime = 0f;
        leaveTime = leaveTimeMax + 1f;
        animator?.SetBool(Customer.WalkParameter, true);
        UITop.UpdateGivePart(false);
        if (UIMgr.uiList.ContainsKey(PathUI.Ad_GivePart)) UIMgr.Close(PathUI.Ad_GivePart, true);
    }

    private static void Destroy()
    {
        if (transform.Exists()) GameObject.Destroy(transform!.GameObject);
        transform = null;
        animator = null;
        effect = null;
        time = 0f;
        show = false;
    }

    internal static void ResetForTests()
    {
        time = 0f;
        timeMax = 0f;
        show = false;
        leave = false;
        leaveTime = 0f;
        leaveTimeMax = 0f;
        animator = null;
        transform = null;
        effect = null;
        way = new List<Vector3>();
        wayIndex = 0;
        idleTime = 0f;
        idleTimeMax = 0f;
        moveSpeed = 0f;
        partId = 0;
        carId = 0;
        number = 0;
        leavePos = Vector3.Zero;
        sellerRoot = null;
    }
}
