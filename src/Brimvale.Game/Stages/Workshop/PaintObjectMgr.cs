using Brimvale.Engine;

namespace Brimvale.Game.Stages.Workshop;

/// <summary>
/// The one shared state of a workshop run (the row, the current car, the selection, the revealed parts, the
/// washes left), the tap on a row car, the pick, the car swap, and the loading and clearing of car models.
/// None of it is saved.
/// </summary>
public static partial class PaintObjectMgr
{
    public static readonly List<PaintObject> cars = new();
    public static PaintObject? car;
    public static PaintObject? lastSelect;
    public static int index;
    public static readonly Dictionary<int, List<PartInfo>> dropsGet = new();
    public static List<int> dustRand = new();
    public static int stageId;
    public static bool choose;
    public static int washNum;
    public static bool change;

    private const string BodyNodeName = "Body";
    private const float PickFlightSeconds = 1.5f;

    // ---- the tap on a row car -------------------------------------------------------------------

    /// <summary>A press hit <paramref name="collider"/>: a row car's body selects that car and starts or prepares its pick.</summary>
    public static void Check(Collider collider)
    {
        if (!choose || collider.GameObject.Name != BodyNodeName) return;
        lastSelect?.SetHighlighterSelect(false);
        var parent = collider.Transform.Parent;
        var tapped = cars.FirstOrDefault(c => c.transform == parent);
        if (tapped == null) return;
        string name = tapped.gameObject.Name;
        if (PlayerGuidanceMgr.IsInGuideAppraise())
        {
            if (!PlayerGuidanceMgr.IsSelectRightCar(name)) return;
            PlayerGuidanceMgr.CheckTrigger(PlayerGuidanceMgr.GuidanceTriggerEnum.Click3DModel, name);
        }
        index = cars.IndexOf(tapped);
        car = tapped;
        tapped.SetHighlighterSelect(true);
        lastSelect = tapped;
        var panel = UIMgr.Get<UISelectCar>();
        if (UISelectCar.IsAuto()) panel?.Select();
        else if (panel != null) panel.chooseOnClick();
        else Select(null);
        SoundMgr.Play(GameConstant.OnSelectPaintCarPlaySoundID);
    }

    // ---- the pick ---------------------------------------------------------------------------------

    /// <summary>The crane carries the current car to the base while the camera flies in; then the appraisal panel opens and <paramref name="action"/> runs.</summary>
    public static void Select(Action? action)
    {
        if (!choose) return;
        choose = false;
        dropsGet.Clear();
        UIMgr.CloseAll();
        var picked = car;
        var crane = WorkshopRig.derrick;
        if (picked == null || crane == null)
        {
            Log.Error("A pick started without a car or a crane.");
            return;
        }
        picked.SetRowDetail(false);
        WorkshopWarmup.BeforeWash(picked);
        crane.CatchFrom(picked.transform, FlyToBase, () =>
        {
            if (UIMgr.Open(PathUI.UIAppraisal) is UIAppraisal panel) panel.SelectCar();
            action?.Invoke();
        });
    }

    /// <summary>The camera's flight from the row to the washing view; after it one car of the row may hide a colour drop.</summary>
    private static void FlyToBase()
    {
        var point = ObjectMgr.paintPoint;
        if (point == null || point.ChildCount < 4) return;
        Camera3D.Instance.CurveMove(point.GetChild(0).Position, point.GetChild(1).Position, point.GetChild(2).Position,
            point.GetChild(3).Position, () =>
            {
                if (cars.Count > 0) cars[GameRandom.Range(0, cars.Count)].SetPartColor();
            }, PickFlightSeconds);
    }

    // ---- the car swap -----------------------------------------------------------------------------

    /// <summary>Swaps the car on the base for the one <paramref name="number"/> places further in the row, wrapping at the ends.</summary>
    public static void ChangeCarLeft(int number, bool drop)
    {
        if (change || cars.Count == 0) return;
        change = true;
        UIMgr.Get<UIAppraisal>()?.ChangeCar();
        Camera3D.Instance.SetTarget(null);
        int oldIndex = Math.Clamp(index, 0, cars.Count - 1);
        var old = cars[oldIndex].transform;
        index += number;
        if (index < 0) index = cars.Count - 1;
        else if (index > cars.Count - 1) index = 0;
        var next = cars[index].transform;
        if (car?.bodyCollider != null) car.bodyCollider.Enabled = true;
        cars[index].SetRowDetail(false);

        void Done()
        {
            car = cars[index];
            // The car taken off the base stands in the row again by now.
            if (oldIndex != index && oldIndex < cars.Count) cars[oldIndex].SetRowDetail(true);
            change = false;
            UIMgr.Get<UIAppraisal>()?.CatchTo();
        }

        var crane = WorkshopRig.derrick;
        var slot = GetCarByIndex(oldIndex);
        if (crane == null || slot == null)
        {
            Log.Error("A car swap without a crane or a row slot.");
            Done();
            return;
        }
        if (drop) crane.CatchDrop(next, Done);
        else crane.CatchChange(old, slot, next, Done);
    }

    // ---- models -------------------------------------------------------------------------------------

    /// <summary>The whole car model of a part list (body first), named "car" and the body id; null (logged) without a model.</summary>
    public static PaintObject? Load(List<PartInfo> parts)
    {
        if (parts.Count == 0)
        {
            Log.Error("A car without parts cannot be built.");
            return null;
        }
        int bodyId = parts[0].partId;
        var model = Checking.Prefab(bodyId);
        if (model == null) return null;
        model.Name = "car" + bodyId;
        var paintObject = new PaintObject();
        paintObject.Init(model);
        for (int i = 1; i < parts.Count; i++) paintObject.ChangePart(parts[i]);
        paintObject.InitInfo(parts);
        return paintObject;
    }

    /// <summary>Destroys the row and the current car and forgets the selection; the revealed parts stay for the result.</summary>
    public static void ClearCar()
    {
        foreach (var c in cars) c.Destroy();
        cars.Clear();
        if (car != null && car.gameObject is { IsDestroyed: false }) car.Destroy();
        car = null;
        lastSelect = null;
        WorkshopRig.waterGun?.gameObject.SetActive(false);
    }

    /// <summary>Row slot <paramref name="position"/> of a row as long as the current one.</summary>
    public static Transform? GetCarByIndex(int position)
    {
        var layouts = ObjectMgr.carQuaternion;
        int row = cars.Count - 1;
        if (layouts == null || row < 0 || row >= layouts.ChildCount) return null;
        var slots = layouts.GetChild(row);
        return position >= 0 && position < slots.ChildCount ? slots.GetChild(position) : null;
    }

    internal static void ResetForTests()
    {
        cars.Clear();
        car = null;
        lastSelect = null;
        index = 0;
        dropsGet.Clear();
        dustRand = new List<int>();
        stageId = 0;
        choose = false;
        washNum = 0;
        change = false;
        ResetGarageHalf();
    }
}
