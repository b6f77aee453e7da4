using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Stages.Workshop;

// The garage half of the shared car manager: assembling a new car by hand in the garage. The car stands
// stripped on the base, its parts hang in the strip under the camera, a swipe turns it a quarter, and a part
// held or pulled up off the strip is dragged onto its place. The workshop half is in stages/workshop.
public static partial class PaintObjectMgr
{
    public static List<PartInfo> tempParts = new();
    public static List<int> partsCreate = new();
    public static List<int> partsRotate = new();
    public static readonly List<int> partsOk = new();
    public static int trueIndex;
    public static Vector3 euler;
    public static bool isMoving;
    public static Tween? rotateTween;
    public static Vector3 touchPos;
    public static Vector3 lastFrameTouchScreenPos;
    public static bool isInTouchDragCarRect;
    public static ColliderTag? startSelectColliderTag;
    public static float inTouchDownDuration;
    public static float touchDownAfterTimeToLimitScroll;
    public static ColliderTag? tag;
    public static Transform? dragObj;
    public static Outline? lighter;
    public static ScrollRect? scrollRect;

    /// <summary>Strip parts on their way to the car; they can be neither picked nor sent again.</summary>
    private static readonly HashSet<Transform> flying = new();
    private static bool autoRunning;
    private static bool assemblyComplete;

    /// <summary>The id every flight, landing and delay of an assembly carries, so leaving can stop them all.</summary>
    private static readonly object AssemblyTweens = new();

    /// <summary>Pixels the pointer must move between two frames to turn the car.</summary>
    private const float TurnSwipePixels = 25f;
    private const float TurnSeconds = 0.5f;
    private const float FlightSeconds = 0.5f;
    private const float AutoStagger = 0.1f;
    private const float AutoSuccessDelay = 2f;
    private const float MoveEpsilon = 0.05f;
    private const string BackdropName = "PlaneGray";

    public static readonly Color BlockedOutline = new(1f, 0f, 0f, 1f);
    public static readonly Color GhostOutline = new(0f, 1f, 1f, 1f);

    // ---- set-up ---------------------------------------------------------------------------------

    /// <summary>Starts an assembly of the first complete part set of a car the player does not own yet.</summary>
    public static void Package()
    {
        // A second start (another "go" while the garage loads) leaves only this one car and one strip.
        PackageClose();
        var set = Checking.PartsEnough();
        if (set == null || set.Count == 0)
        {
            Log.Error("The garage was entered for an assembly without a complete part set; back to the lot.");
            UIMgr.Close(PathUI.UIPackage, true);
            ObjectMgr.DefaultScene0(null);
            return;
        }
        tempParts = set;
        int carId = Checking.GetCarId(tempParts[0].partId);
        var row = Data_Car.data[carId];
        partsCreate = row.Package.ToList();
        partsRotate = row.Rotate.ToList();
        partsOk.Clear();
        assemblyComplete = false;
        autoRunning = false;

        car = Load(tempParts);
        if (car == null) return;
        car.SetDefaultColor();
        PlaceOnBase(car);
        car.SetPackageObj(partsCreate);
        PackageMgr.Init(carId);
        car.SetPackage(false);

        trueIndex = 0;
        euler = Vector3.Zero;
        isMoving = false;
        var panel = UIMgr.Get<UIPackage>();
        panel?.Init(carId);
        scrollRect = panel?.scrollview;
        UpdateMgr.AddUpdate(UpdatePackage);
    }

    /// <summary>Stands a garage car on the base, turning with it.</summary>
    private static void PlaceOnBase(PaintObject model)
    {
        var basePoint = ObjectMgr.packagePos;
        if (basePoint == null) return;
        model.transform.SetParent(basePoint, false);
        model.transform.LocalPosition = Vector3.Zero;
        model.transform.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>Leaves either garage mode without the drive-out: input off, flights stopped, strip and car gone.</summary>
    public static void PackageClose()
    {
        UpdateMgr.RemoveUpdate(UpdatePackage);
        UpdateMgr.RemoveUpdate(UpdateRotateCar);
        Tweens.KillById(AssemblyTweens);
        flying.Clear();
        autoRunning = false;
        dragObj = null;
        tag = null;
        lighter = null;
        startSelectColliderTag = null;
        isMoving = false;
        var anchor = PackageMgr.anchor;
        if (anchor.Exists())
            for (int i = anchor!.ChildCount - 1; i >= 0; i--) GameObject.Destroy(anchor.GetChild(i).GameObject);
        PackageMgr.tags.Clear();
        ClearCar();
    }

    // ---- the per-frame input step -----------------------------------------------------------------

    private static Vector3 Pointer => new(Input.MousePosition, 0f);

    public static void UpdatePackage()
    {
        var camera = Camera3D.camera;
        if (Input.GetMouseButtonDown(0))
        {
            lastFrameTouchScreenPos = Pointer;
            inTouchDownDuration = 0f;
            if (camera != null && Physics.Raycast(camera.ScreenPointToRay(Input.MousePosition), out var hit))
            {
                startSelectColliderTag = hit.GameObject.GetComponent<ColliderTag>();
                if (hit.GameObject.Name.Contains(BackdropName) || startSelectColliderTag != null) isInTouchDragCarRect = false;
            }
            else isInTouchDragCarRect = true;
        }
        if (Input.GetMouseButton(0))
        {
            if (isInTouchDragCarRect) UpdateOnDragCarRotation();
            else if (startSelectColliderTag != null) UpdateOnDragPackagePart();
            lastFrameTouchScreenPos = Pointer;
        }
        if (Input.GetMouseButtonUp(0))
        {
            if (isInTouchDragCarRect) OnFinishDragCar();
            else if (startSelectColliderTag != null) OnFinishDragPackagePart();
            startSelectColliderTag = null;
        }
    }

    // ---- quarter turns ----------------------------------------------------------------------------

    public static void UpdateOnDragCarRotation()
    {
        if (isMoving || !PlayerGuidanceMgr.CheckPackageCanRotate() || car == null) return;
        touchPos = lastFrameTouchScreenPos;
        var pointer = Pointer;
        if (Vector2.Distance(new Vector2(pointer.X, pointer.Y), new Vector2(touchPos.X, touchPos.Y)) < TurnSwipePixels) return;
        bool right = pointer.X > touchPos.X;
        Log.Info($"Assembly swipe: pointer x {pointer.X} > {touchPos.X}: {right}");
        if (right)
        {
            euler.Y -= 90f;
            trueIndex = trueIndex - 1 < 0 ? 3 : trueIndex - 1;
        }
        else
        {
            euler.Y += 90f;
            trueIndex = trueIndex + 1 > 3 ? 0 : trueIndex + 1;
        }
        euler.Y %= 360f;
        isMoving = true;
        touchPos = pointer;
        float angle = euler.Y;
        rotateTween = car.transform.DoLocalRotate(new Vector3(0f, angle, 0f), TurnSeconds).SetId(AssemblyTweens).OnComplete(() =>
        {
            int value = (int)angle;
            Log.Info($"tmpCheckValue = {value}");
            if (value < 0) value += 360;
            PlayerGuidanceMgr.CheckTrigger(PlayerGuidanceMgr.GuidanceTriggerEnum.PackageTrigger, "rotation_" + value);
            touchPos = Pointer;
            if (!Input.GetMouseButton(0)) isMoving = false;
        });
        UIMgr.Get<UIPackage>()?.UpdateDir(trueIndex);
    }

    public static void OnFinishDragCar()
    {
        if (rotateTween != null && !rotateTween.IsPlaying) isMoving = false;
    }

    // ---- picking and dragging a strip part ----------------------------------------------------------

    public static void UpdateOnDragPackagePart()
    {
        if (dragObj != null)
        {
            OnUpdateDragPartPos();
            return;
        }
        if (inTouchDownDuration >= touchDownAfterTimeToLimitScroll)
        {
            Pick(startSelectColliderTag);
            return;
        }
        var pointer = Pointer;
        var last = lastFrameTouchScreenPos;
        if (Vector2.Distance(new Vector2(pointer.X, pointer.Y), new Vector2(last.X, last.Y)) >= MoveEpsilon)
        {
            inTouchDownDuration = 0f;
            var camera = Camera3D.camera;
            if (pointer.Y > last.Y && camera != null && !Physics.Raycast(camera.ScreenPointToRay(Input.MousePosition), out _))
                Pick(startSelectColliderTag);
            lastFrameTouchScreenPos = pointer;
        }
        else inTouchDownDuration += Time.DeltaTime;
    }

    private static void Pick(ColliderTag? prepareTag)
    {
        if (prepareTag == null || car == null || autoRunning || assemblyComplete || flying.Contains(prepareTag.Transform)) return;
        if (prepareTag.tagId < 0 || prepareTag.tagId >= car.packages.Count) return;
        if (!PlayerGuidanceMgr.GuidePackageSelectObj(prepareTag)) return;
        tag = prepareTag;
        if (scrollRect != null) scrollRect.Enabled = false;
        dragObj = tag.Transform;
        var ghost = car.packages[tag.tagId];
        ghost.GameObject.SetActive(true);
        SoundMgr.Play(GameConstant.OnPackageCarPlaySoundID[0]);
        bool blocked = IsPackageLast() || IsPackageLast2();
        if (blocked) UIHelp.Tip(LanguageMgr.GetById("Common_15"), 300f, 400f, 2f);
        lighter = HighlighterMgr.SetHighlight(ghost.GameObject, blocked ? BlockedOutline : GhostOutline);
        if (MaterialMgr.materials.TryGetValue(PathMaterial.TransparentLight, out var glass))
            foreach (var renderer in ghost.GameObject.GetComponentsInChildren<MeshRenderer>())
                renderer.SharedMaterials = Enumerable.Repeat<Material?>(glass, Math.Max(1, renderer.SharedMaterials.Length)).ToArray();
        int r = partsRotate[tag.tagId];
        int other = IsWheelSlot(tag.tagId) ? (r - 2 >= 0 ? r - 2 : r + 2) : -1;
        UIMgr.Get<UIPackage>()?.SetDirTween(!IsTrueIndex(), new[] { r, other });
    }

    /// <summary>The picked part follows the pointer at its own depth; its slot's outline pulses when a drop would take.</summary>
    public static void OnUpdateDragPartPos()
    {
        if (tag == null || dragObj == null || car == null || IsPackageLast() || IsPackageLast2()) return;
        var camera = Camera3D.camera;
        if (camera == null) return;
        // The garage camera looks at the car from above and aside, so the part is put on the pointer's ray
        // at its own depth rather than kept at its world z.
        dragObj.Position = EasyCode.MouseToWorldPosition(dragObj, camera);
        float d = DropDistance();
        if (tag.tagId == partsCreate.Count - 1)
            dragObj.LocalScale = new Vector3(Math.Clamp((600f - d) / 600f, 0.2f, 0.32f));
        if (lighter != null) lighter.Flashing = d < Data_Normal.data[0].PackageDistance && IsTrueIndex();
    }

    /// <summary>Distance in main-canvas units between the picked part and its slot on the car, as seen on screen.</summary>
    private static float DropDistance()
    {
        var camera = Camera3D.camera;
        var canvas = ObjectMgr.uiCanvas;
        if (tag == null || dragObj == null || car == null || camera == null || canvas == null) return float.MaxValue;
        var slot = EasyCode.WorldToUiPosition(car.packages[tag.tagId].Position, canvas, camera);
        var part = EasyCode.WorldToUiPosition(dragObj.Position, canvas, camera);
        return Vector3.Distance(slot, part);
    }

    // ---- dropping -------------------------------------------------------------------------------------

    public static void OnFinishDragPackagePart()
    {
        if (tag == null || dragObj == null || car == null) return;
        float d = DropDistance();
        Log.Info($"Assembly drop distance {d}");
        var ghost = car.packages[tag.tagId];
        bool blocked = IsPackageLast() || IsPackageLast2();
        bool rightView = IsTrueIndex();
        if (d < Data_Normal.data[0].PackageDistance && rightView && !blocked)
        {
            HighlighterMgr.SetHighlightDisable(ghost.GameObject);
            FlyIn(tag, dragObj, ghost, 0f, () => { }, ManualLanding);
            var camera = Camera3D.camera;
            if (camera != null)
                ITwine.Delay(0.2f, () => EffectMgr.Play("fx_youxi_jieshu_01", TowardCamera(ghost.Position, camera), 4f, 1f)).SetId(AssemblyTweens);
            dragObj = null;
            tag = null;
        }
        else
        {
            dragObj.LocalPosition = Vector3.Zero;
            if (tag.tagId == partsCreate.Count - 1) dragObj.LocalScale = new Vector3(0.2f);
            PackageMgr.UpdateChildPos();
            dragObj = null;
            if (scrollRect != null) scrollRect.Enabled = PlayerGuidanceMgr.CheckPackageCanDrag();
            HighlighterMgr.SetHighlightDisable(ghost.GameObject);
            ghost.GameObject.SetActive(false);
            if (!rightView && !blocked)
            {
                UIHelp.Tip(LanguageMgr.GetById("Common_112"), 300f, 400f, 2f);
                int t = trueIndex, r = partsRotate[tag.tagId];
                bool left = t > r ? t - r > 1 : r - t < 2;
                UIMgr.Get<UIPackage>()?.SetLeftRightTip(left);
            }
            tag = null;
        }
        UIMgr.Get<UIPackage>()?.SetDirTweenFalse();
    }

    /// <summary>
    /// Where the landing sparkle shows: in front of the slot, toward the camera, at most half way there. Our
    /// cars are small and the camera close, so the full ten units would put it behind the camera.
    /// </summary>
    private static Vector3 TowardCamera(Vector3 slot, Camera camera)
    {
        var toSlot = slot - camera.Transform.Position;
        float length = toSlot.Length();
        if (length < 1e-4f) return slot;
        return slot - Vector3.Normalize(toSlot) * MathF.Min(10f, length * 0.5f);
    }

    private static void FlyIn(ColliderTag partTag, Transform part, Transform ghost, float delay, Action started, Action<ColliderTag, Transform, Transform> landed)
    {
        flying.Add(part);
        part.DoMove(ghost.Position, FlightSeconds).SetDelay(delay).SetId(AssemblyTweens)
            .OnStart(() =>
            {
                started();
                part.DoScale(Vector3.One, FlightSeconds).SetId(AssemblyTweens);
            })
            .OnComplete(() => landed(partTag, part, ghost));
    }

    /// <summary>The slot takes the part's own look, and the part leaves the strip.</summary>
    private static void PutInPlace(ColliderTag partTag, Transform part, Transform ghost)
    {
        flying.Remove(part);
        ghost.GameObject.SetActive(true);
        var from = part.GameObject.GetComponentsInChildren<MeshRenderer>(true);
        var to = ghost.GameObject.GetComponentsInChildren<MeshRenderer>(true);
        for (int i = 0; i < from.Length && i < to.Length; i++) to[i].SharedMaterials = from[i].SharedMaterials.ToArray();
        PackageMgr.RemoveIndex(partTag);
        GameObject.Destroy(part.GameObject);
    }

    private static void ManualLanding(ColliderTag partTag, Transform part, Transform ghost)
    {
        PutInPlace(partTag, part, ghost);
        var panel = UIMgr.Get<UIPackage>();
        panel?.HidePlaceholder(partTag.tagId);
        if (scrollRect != null) scrollRect.Enabled = PlayerGuidanceMgr.CheckPackageCanDrag();
        panel?.UpdateItems(partTag.tagId);
        PackageMgr.UpdateChildPos();
        partsOk.Add(partTag.tagId);
        SoundMgr.Play(GameConstant.OnPackageCarPlaySoundID[1]);
        PlayerGuidanceMgr.CheckTrigger(PlayerGuidanceMgr.GuidanceTriggerEnum.PackageTrigger, partTag.ToString());
        if (partTag.tagId >= partsCreate.Count - 1) Complete(successDelay: 0f);
    }

    // ---- the automatic assembly ---------------------------------------------------------------------

    /// <summary>Flies every part still in the strip onto the car, one every 0.1 s; once per assembly.</summary>
    public static void AutoPackage()
    {
        if (autoRunning || assemblyComplete || car == null) return;
        autoRunning = true;
        var waiting = PackageMgr.tags.Where(t => !flying.Contains(t.Transform)).ToList();
        for (int i = 0; i < waiting.Count; i++)
        {
            var partTag = waiting[i];
            if (partTag.tagId >= car.packages.Count) continue;
            FlyIn(partTag, partTag.Transform, car.packages[partTag.tagId], i * AutoStagger, () => { }, AutoLanding);
        }
    }

    private static void AutoLanding(ColliderTag partTag, Transform part, Transform ghost)
    {
        PutInPlace(partTag, part, ghost);
        UIMgr.Get<UIPackage>()?.UpdateItems(partTag.tagId);
        PackageMgr.UpdateChildPos();
        SoundMgr.Play(GameConstant.OnPackageCarPlaySoundID[1]);
        if (partTag.tagId >= partsCreate.Count - 1) Complete(AutoSuccessDelay);
    }

    /// <summary>The last part is in: the car is whole and owned, and the success panel shows it; once per assembly.</summary>
    private static void Complete(float successDelay)
    {
        if (assemblyComplete || car == null) return;
        assemblyComplete = true;
        car.SetPackage(true);
        DataCarMgr.AddCar(tempParts);
        UIMgr.Close(PathUI.UIPackage, true);
        var parts = tempParts;
        void OpenSuccess() => UIPackageSuccess.Open(parts, () => CarLeave(null));
        if (successDelay <= 0f) OpenSuccess();
        else ITwine.Delay(successDelay, OpenSuccess).SetId(AssemblyTweens);
        EffectMgr.Play("fx_firework", car.transform.Position, 4f, 1f);
    }

    // ---- slot rules ---------------------------------------------------------------------------------

    /// <summary>An automatic assembly has started; further presses of its button do nothing.</summary>
    public static bool IsAutoRunning => autoRunning;

    private static bool IsWheelSlot(int slot) => car != null && slot < car.WheelCount;

    /// <summary>The car shows the picked part's place: a wheel from its own side or the opposite one.</summary>
    public static bool IsTrueIndex()
    {
        if (tag == null) return false;
        int r = partsRotate[tag.tagId], t = trueIndex;
        return IsWheelSlot(tag.tagId) ? r == t || Math.Abs(r - t) == 2 : r == t;
    }

    /// <summary>The picked part is the last slot and some other slot is still open.</summary>
    public static bool IsPackageLast() =>
        tag != null && car != null && tag.tagId == car.packages.Count - 1 && partsOk.Count < partsCreate.Count - 1;

    /// <summary>On a car with a tail, the picked part is the body and a slot before it is still open.</summary>
    public static bool IsPackageLast2() =>
        tag != null && car != null && tempParts.Count > 0
        && Checking.CanInstallType(tempParts[0].partId, EnumPart.tail)
        && tag.tagId == car.packages.Count - 2 && partsOk.Count < partsCreate.Count - 2;

    private static void ResetAssembly()
    {
        tempParts = new List<PartInfo>();
        partsCreate = new List<int>();
        partsRotate = new List<int>();
        partsOk.Clear();
        trueIndex = 0;
        euler = Vector3.Zero;
        isMoving = false;
        rotateTween = null;
        touchPos = Vector3.Zero;
        lastFrameTouchScreenPos = Vector3.Zero;
        isInTouchDragCarRect = false;
        startSelectColliderTag = null;
        inTouchDownDuration = 0f;
        touchDownAfterTimeToLimitScroll = 0.3f;
        tag = null;
        dragObj = null;
        lighter = null;
        scrollRect = null;
        flying.Clear();
        autoRunning = false;
        assemblyComplete = false;
    }
}
