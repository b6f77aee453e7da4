using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.MainScreen.Tutorial;

/// <summary>
/// The finger view: a finger slides along the step's path again and again (its arrow turned along the path),
/// or a bent arrow shows the turn. Taps reach the scene beneath, and a 3D target gets a yellow outline; a strip
/// part to be dragged onto the car shows the way from the part to its place.
/// </summary>
public class UIPlayerGuidanceType3Item : Mono
{
    private const float PassSeconds = 2f;

    public Canvas? rootCanvas;
    public Image? maskImg;
    public Button? maskBtn;
    public Image? fingerImg;
    public Image? arrowImg;
    public GameObject? arrow4Node;
    public Data_PlayerGuidanceClass? curStepConfigData;
    public Tween? animTweener;
    public Vector3 startPoint;
    public Vector3 targetPoint;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        rootCanvas = obj.GetComponentInParent<Canvas>(includeInactive: true);
        maskImg = UiBind.Find<Image>(transform, UIPlayerGuidancePaths.Type3Item.maskImg);
        maskBtn = UiBind.Find<Button>(transform, UIPlayerGuidancePaths.Type3Item.maskImg);
        fingerImg = UiBind.Find<Image>(transform, UIPlayerGuidancePaths.Type3Item.fingerImg);
        arrowImg = UiBind.Find<Image>(transform, UIPlayerGuidancePaths.Type3Item.arrowImg);
        arrow4Node = UiBind.Node(transform, UIPlayerGuidancePaths.Type3Item.arrow4);
    }

    public void ShowGuideInfo(Data_PlayerGuidanceClass stepConfigData)
    {
        ObjectMgr.SetIntercept3DRayQuadState(false);
        gameObject.SetActive(true);
        curStepConfigData = stepConfigData;
        startPoint = new Vector3(stepConfigData.FingerPos[0, 0], stepConfigData.FingerPos[0, 1], stepConfigData.FingerPos[0, 2]);
        targetPoint = new Vector3(stepConfigData.FingerPos[1, 0], stepConfigData.FingerPos[1, 1], stepConfigData.FingerPos[1, 2]);

        fingerImg?.GameObject.SetActive(!stepConfigData.isBendArrow);
        arrow4Node?.SetActive(stepConfigData.isBendArrow);
        if (!stepConfigData.isBendArrow) StartFinger();

        if (stepConfigData.IsFind3D && GuideViewSpace.FindSceneObject(stepConfigData.LightTarget) is { } target)
            HighlighterMgr.SetHighlight(target, Color.Yellow);
    }

    public void Hide()
    {
        StopFinger();
        gameObject.SetActive(false);
    }

    /// <summary>Nothing binds it; kept for the view's set of handlers.</summary>
    public void OnClick() => Log.Info("OnClick()");

    /// <summary>The angle (degrees about the view axis) that turns the finger's arrow along its path.</summary>
    public static float ArrowAngle(Vector3 start, Vector3 target) =>
        MathF.Atan2(target.Y - start.Y, target.X - start.X) * 180f / MathF.PI - 90f;

    private void StartFinger()
    {
        if (fingerImg?.RectTransform is not { } finger) return;
        StopFinger();
        BeginPass(finger);
        float along = 0f;
        animTweener = Tweens.To(() => along, v =>
            {
                along = v;
                var at = Vector3.Lerp(startPoint, targetPoint, v);
                finger.LocalPosition = new Vector3(MathF.Round(at.X), MathF.Round(at.Y), MathF.Round(at.Z));
            }, 1f, PassSeconds)
            .SetTarget(finger)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart)
            .OnStepComplete(() => BeginPass(finger));
    }

    /// <summary>The finger back at the start of its path, the path first brought up to date when it follows a part.</summary>
    private void BeginPass(Transform finger)
    {
        AimAtDraggedPart();
        if (arrowImg != null) arrowImg.Transform.LocalEulerAngles = new Vector3(0f, 0f, ArrowAngle(startPoint, targetPoint));
        finger.LocalPosition = startPoint;
    }

    /// <summary>
    /// When the step's target is a part of the assembly strip, the finger goes from that part to its place on the
    /// car as the camera shows them now, rather than along the written path: the strip slides and the car stands
    /// elsewhere on another window shape.
    /// </summary>
    private void AimAtDraggedPart()
    {
        if (curStepConfigData is not { IsFind3D: true } step || fingerImg?.Transform.Parent is not RectTransform space) return;
        var part = GuideViewSpace.FindSceneObject(step.LightTarget)?.GetComponent<ColliderTag>();
        var slots = PaintObjectMgr.car?.packages;
        var camera = Camera3D.camera;
        if (part is not { tagName: PackageMgr.DragPackageTag } || slots == null || camera == null || part.tagId < 0 || part.tagId >= slots.Count) return;
        var grip = part.GameObject.GetComponent<Collider>()?.Bounds.Center ?? part.Transform.Position;
        startPoint = LocalOf(space, camera, grip);
        targetPoint = LocalOf(space, camera, slots[part.tagId].Position);
    }

    private static Vector3 LocalOf(RectTransform space, Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        var local = GuideViewSpace.LocalOfScreen(space, new Vector2(screen.X, screen.Y));
        return new Vector3(local.X, local.Y, 0f);
    }

    private void StopFinger()
    {
        animTweener?.Kill();
        animTweener = null;
        if (fingerImg != null) Tweens.Kill(fingerImg.Transform);
    }
}
