using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;

namespace Brimvale.Game.MainScreen.Tutorial;

/// <summary>
/// The mask view: the screen darkens but for a hole closing in over the target, an arrow points at it and the
/// step's words sit beside the arrow. Taps reach the target alone, through the mask.
/// </summary>
public class UIPlayerGuidanceType1Item : Mono
{
    /// <summary>A target that has not turned up after this many lookups and this long ends the group.</summary>
    public const int MissingTargetLookups = 4;
    public const float MissingTargetSeconds = 5f;

    private const float AnimStartRadius = 1000f;
    private const float AnimSpeed = 1.8f;
    private const float WordsGap = 100f;
    private const float DefaultTargetHeight = 1.5f;

    public Canvas? rootCanvas;
    public GuideMaskGraphic? maskImg;
    public Image? arrowImg;
    public RectTransform? descRect;
    public Text? descTxt;
    public Data_PlayerGuidanceClass? curStepConfigData;
    public bool canUpdate;
    /// <summary>Failed lookups of the step's target; counted per step.</summary>
    public int checkErrorCount;
    public bool needWaitCheck;
    public bool needUpdateAnim;
    public float animStartRadius = AnimStartRadius;
    public float animTargetRadius = 100f;
    public float animLerpValue;

    private GuideMaskEventPermeate? permeate;
    private float stepShownAt;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        rootCanvas = obj.GetComponentInParent<Canvas>(includeInactive: true);
        maskImg = UiBind.Find<GuideMaskGraphic>(transform, UIPlayerGuidancePaths.Type1Item.type1MaskImg);
        arrowImg = UiBind.Find<Image>(transform, UIPlayerGuidancePaths.Type1Item.type1Arrow);
        descRect = UiBind.Node(transform, UIPlayerGuidancePaths.Type1Item.type1DescPos)?.RectTransform;
        descTxt = UiBind.Find<Text>(transform, UIPlayerGuidancePaths.Type1Item.type1Desc);
    }

    public void ShowGuideInfo(Data_PlayerGuidanceClass stepConfigData)
    {
        canUpdate = true;
        needWaitCheck = false;
        needUpdateAnim = false;
        gameObject.SetActive(true);
        curStepConfigData = stepConfigData;
        checkErrorCount = 0;
        stepShownAt = Time.UnscaledTime;
        if (string.IsNullOrEmpty(stepConfigData.LightTarget))
        {
            Log.Error(string.Format("新手引导 配置有误 类型1引导需要高亮目标 , ID={0}", stepConfigData.ID));
            return;
        }
        AdjustHightLightInfo();
        AdjustDesc();
    }

    public void Hide()
    {
        canUpdate = false;
        needWaitCheck = false;
        needUpdateAnim = false;
        gameObject.SetActive(false);
    }

    /// <summary>The panel's per-frame step: look for a late target, close the hole in.</summary>
    public void UpdateStep()
    {
        if (!canUpdate) return;
        if (needWaitCheck) AdjustHightLightInfo();
        if (needUpdateAnim) UpdateAnim(Time.DeltaTime);
    }

    /// <summary>The pass-through tap on a control: the step ends before the control's own click runs.</summary>
    public void OnBeforeClickHandler(GameObject executeTarget)
    {
        var canvas = ObjectMgr.uiCanvas;
        if (canvas == null) return;
        PlayerGuidanceMgr.OnFinishExecuteClickBtn(ComUtils.GetFindChildPath(executeTarget.Transform, canvas.GameObject.Name));
    }

    private void AdjustHightLightInfo()
    {
        if (curStepConfigData == null) return;
        if (curStepConfigData.IsFind3D) AdjustLight3DTarget(curStepConfigData);
        else AdjustLightUITarget(curStepConfigData);
    }

    private void AdjustLightUITarget(Data_PlayerGuidanceClass step)
    {
        var target = ObjectMgr.uiCanvas?.Transform.Find(step.LightTarget)?.GameObject;
        if (target == null || !target.ActiveInHierarchy || target.RectTransform == null)
        {
            MissedTarget(step);
            return;
        }
        needWaitCheck = false;
        PassTapsTo(target);

        var corners = target.RectTransform.GetWorldCorners();
        var centreWorld = (corners[0] + corners[2]) / 2f;
        var centre = GuideViewSpace.Local(transform, centreWorld);
        var diagonal = GuideViewSpace.Local(transform, corners[2]) - GuideViewSpace.Local(transform, corners[0]);
        float radius = step.Show3DRadius > 0f ? step.Show3DRadius : diagonal.Length() / 2f;
        SetHole(centre, step.LightType, radius);

        var viewport = GuideViewSpace.Viewport(GuideViewSpace.ScreenOfUi(centreWorld));
        float f = PlaceArrowScale(viewport);
        float offset = step.Show3DRadius > 0f ? step.Show3DRadius : MathF.Abs(GuideViewSpace.Local(transform, corners[1]).Y - GuideViewSpace.Local(transform, corners[0]).Y) / 2f;
        if (arrowImg?.RectTransform is { } arrow) arrow.AnchoredPosition = centre + new Vector2(0f, f * offset);
    }

    private void AdjustLight3DTarget(Data_PlayerGuidanceClass step)
    {
        var target = GuideViewSpace.FindSceneObject(step.LightTarget);
        var camera = Camera3D.camera;
        if (target == null || camera == null)
        {
            MissedTarget(step);
            return;
        }
        needWaitCheck = false;
        float height = DefaultTargetHeight;
        foreach (var filter in target.GetComponentsInChildren<MeshFilter>())
            if (filter.GameObject.Name == "Body" && filter.SharedMesh is { } mesh) height = mesh.Bounds.Size.Y;
        var point = target.Transform.Position + new Vector3(0f, height * target.Transform.LocalScale.Y * 0.5f, 0f);
        var screen3 = camera.WorldToScreenPoint(point);
        var screen = new Vector2(screen3.X, screen3.Y);
        var local = transform is RectTransform rt ? GuideViewSpace.LocalOfScreen(rt, screen) : Vector2.Zero;
        PassTapsTo(target);
        SetHole(local, step.LightType, step.Show3DRadius);
        float f = PlaceArrowScale(GuideViewSpace.Viewport(screen));
        if (arrowImg?.RectTransform is { } arrow) arrow.AnchoredPosition = local + new Vector2(0f, f * step.Show3DRadius);
    }

    /// <summary>
    /// A target not there yet is looked for again next frame. One that stays missing past both the lookup
    /// count and the time budget (a scene load may come between) ends the group rather than leaving the
    /// player under a mask with nothing to tap.
    /// </summary>
    private void MissedTarget(Data_PlayerGuidanceClass step)
    {
        if (checkErrorCount >= MissingTargetLookups && Time.UnscaledTime - stepShownAt >= MissingTargetSeconds)
        {
            Log.Error(string.Format("新手引导，找不到高亮目标，无法正常进行步骤  configRow={0}", step.ID));
            needWaitCheck = false;
            PlayerGuidanceMgr.ForceCloseCurGuide();
            return;
        }
        checkErrorCount++;
        needWaitCheck = true;
    }

    private void PassTapsTo(GameObject target)
    {
        if (maskImg == null) return;
        if (permeate == null)
        {
            permeate = maskImg.GameObject.GetComponent<GuideMaskEventPermeate>() ?? maskImg.GameObject.AddComponent<GuideMaskEventPermeate>();
            permeate.SetClickHandler(OnBeforeClickHandler, null);
        }
        permeate.SetClickTarget(target);
    }

    /// <summary>Mirrors the arrow by the screen quarter of the target; returns which way it sits (1 above, −1 below).</summary>
    private float PlaceArrowScale(Vector2 viewport)
    {
        if (arrowImg != null)
            arrowImg.Transform.LocalScale = new Vector3(viewport.X < 0.5f ? 1f : -1f, viewport.Y < 0.5f ? -1f : 1f, 1f);
        return viewport.Y < 0.5f ? 1f : -1f;
    }

    private void SetHole(Vector2 centre, int lightType, float radius)
    {
        if (maskImg != null)
        {
            maskImg.Center = centre;
            maskImg.LightType = lightType;
        }
        StartAnim(radius);
    }

    private void StartAnim(float radius)
    {
        animTargetRadius = radius;
        needUpdateAnim = true;
        animLerpValue = 0.1f;
        if (maskImg != null) maskImg.Silder = animStartRadius;
    }

    internal void UpdateAnim(float deltaTime)
    {
        if (animLerpValue >= 1f)
        {
            needUpdateAnim = false;
            if (maskImg != null) maskImg.Silder = animTargetRadius;
            return;
        }
        animLerpValue += deltaTime * AnimSpeed;
        if (maskImg != null) maskImg.Silder = animStartRadius + (animTargetRadius - animStartRadius) * MathF.Min(animLerpValue, 1f);
    }

    private void AdjustDesc()
    {
        if (descRect == null || curStepConfigData == null) return;
        var step = curStepConfigData;
        if (string.IsNullOrEmpty(step.DesContent))
        {
            descRect.GameObject.SetActive(false);
            return;
        }
        descRect.GameObject.SetActive(true);
        if (descTxt != null) descTxt.Content = LanguageMgr.GetById(step.DesContent);
        if (step.AdjustDesPos == 1)
        {
            descRect.Pivot = new Vector2(0.5f, 0.5f);
            descRect.AnchoredPosition = new Vector2(step.DesPos[0], step.DesPos[1]);
            return;
        }
        float y = 0f, scaleY = 1f;
        if (arrowImg?.RectTransform is { } arrow)
        {
            y = GuideViewSpace.Local(transform, arrow.GetWorldCorners()[0]).Y;
            scaleY = arrow.LocalScale.Y;
        }
        // The box's near edge, not its middle, keeps the gap beyond the arrow, so the words stay off what the
        // arrow points at and the labels just beside it (a new car's name above its Confirm).
        descRect.Pivot = new Vector2(0.5f, scaleY < 0f ? 0f : 1f);
        descRect.AnchoredPosition = new Vector2(0f, y - WordsGap * scaleY);
    }
}
