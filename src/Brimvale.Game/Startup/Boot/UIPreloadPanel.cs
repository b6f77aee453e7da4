using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Startup.Boot;

/// <summary>
/// The boot panel: the step text, a fill bar with a spinner riding on its end, the local and network version
/// texts and the title. It comes from the built-in resources, since it is shown before any content is there.
/// </summary>
public sealed class UIPreloadPanel : Behaviour
{
    /// <summary>16:9, the shape the boot layout is drawn for.</summary>
    public const float DesignAspect = 1.7777778f;

    /// <summary>Height of the spinner above the bar's middle line.</summary>
    private const float SpinnerLift = 14f;

    public static UIPreloadPanel? instance;

    public Image? loadBg;
    public RectTransform? horSliderNode;
    public Image? horSilderValue;
    public Text? desc_Text;
    public ContentSizeFitter? desc_ContentSizeFitter;
    public RectTransform? rotateAnimRect;
    public Image? imgTitle_china;
    public Image? imgTitle_engiish;
    public Tween? sliderAnimTween;
    public Tween? rotateAnimTween;
    public Text? localVersionTxt;
    public Text? netVersionTxt;
    public float sliderWidth;

    /// <summary>The single panel, made on the first call under the UI root, corrected for the screen's shape.</summary>
    public static UIPreloadPanel? CreatePreloadPanel()
    {
        if (instance != null && !instance.IsDestroyed) return instance;
        var go = BootPanels.Create(GameConfigConstant.uiPreloadPanelPath);
        if (go == null) return null;

        // The layout is drawn for 16:9: its UI camera object takes the screen's shape and the panel's groups
        // take it back, so their contents keep their proportions on taller screens.
        float a = (float)Screen.Height / Math.Max(1, Screen.Width) / DesignAspect;
        var cameraObject = go.Transform.Parent?.Parent;
        if (cameraObject != null) cameraObject.LocalScale = new Vector3(1f, a, 1f);
        go.Transform.LocalScale = Vector3.One;
        foreach (var child in go.Transform)
            if (child.ChildCount > 0) child.LocalScale = new Vector3(child.LocalScale.X, 1f / a, child.LocalScale.Z);
        BootPanels.Centre(go);

        instance = go.AddComponent<UIPreloadPanel>();
        return instance;
    }

    public static void DestroyPreloadPanel()
    {
        if (instance == null) return;
        if (!instance.IsDestroyed) GameObject.Destroy(instance.GameObject);
        instance = null;
    }

    public override void Awake()
    {
        var t = Transform;
        loadBg = t.Find("loadBg")?.GameObject.GetComponent<Image>();
        horSliderNode = t.Find("bottom/horSliderNode") as RectTransform;
        horSilderValue = t.Find("bottom/horSliderNode/#/horSilderValue")?.GameObject.GetComponent<Image>();
        desc_Text = t.Find("bottom/horSliderNode/#/desc")?.GameObject.GetComponent<Text>();
        desc_ContentSizeFitter = t.Find("bottom/horSliderNode/#/desc")?.GameObject.GetComponent<ContentSizeFitter>();
        rotateAnimRect = t.Find("bottom/horSliderNode/#/animImg") as RectTransform;
        imgTitle_china = t.Find("top/title1")?.GameObject.GetComponent<Image>();
        imgTitle_engiish = t.Find("top/title2")?.GameObject.GetComponent<Image>();
        localVersionTxt = t.Find("bottom/horSliderNode/localVersionTxt")?.GameObject.GetComponent<Text>();
        netVersionTxt = t.Find("bottom/horSliderNode/networkVersionTxt")?.GameObject.GetComponent<Text>();
    }

    public override void OnEnable()
    {
        bool chinese = PreloadLanguageMgr.ShowsChineseTitle();
        imgTitle_china?.GameObject.SetActive(chinese);
        imgTitle_engiish?.GameObject.SetActive(!chinese);
        sliderWidth = horSilderValue?.RectTransform?.Rect.Width ?? 0f;
        if (rotateAnimRect != null)
            rotateAnimTween = rotateAnimRect.DoLocalRotate(new Vector3(0f, 0f, -360f), 1f, RotateMode.FastBeyond360).SetLoops(-1);
    }

    public override void OnDisable()
    {
        if (sliderAnimTween is { IsPlaying: true }) sliderAnimTween.Kill();
        rotateAnimTween?.Kill();
        sliderAnimTween = null;
        rotateAnimTween = null;
    }

    public void SetContent(string content)
    {
        if (desc_Text != null) desc_Text.Content = content;
    }

    public void SetVersion(string local, string network)
    {
        if (localVersionTxt != null) localVersionTxt.Content = local;
        if (netVersionTxt != null) netVersionTxt.Content = network;
    }

    /// <summary>
    /// Runs the bar to <paramref name="targetValue"/> over <paramref name="duration"/> seconds, then
    /// <paramref name="endHandler"/>. With no duration the bar is set at once and the handler runs at once; a
    /// tween still playing then keeps moving the bar until it ends.
    /// </summary>
    public void SetSliderValue(float targetValue, float duration, Action? endHandler)
    {
        if (horSilderValue == null)
        {
            endHandler?.Invoke();
            return;
        }
        if (duration > 0f)
        {
            if (sliderAnimTween is { IsPlaying: true }) sliderAnimTween.Kill();
            var bar = horSilderValue;
            sliderAnimTween = Tweens.To(() => bar.FillAmount, v => bar.FillAmount = v, targetValue, duration)
                .SetTarget(bar)
                .OnUpdate(() => PlaceSpinner(bar.FillAmount))
                .OnComplete(endHandler);
            return;
        }
        horSilderValue.FillAmount = targetValue;
        PlaceSpinner(targetValue);
        endHandler?.Invoke();
    }

    public void ChangeLoadBackground(Brimvale.Engine.Rendering.Sprite sprite)
    {
        if (loadBg != null) loadBg.Sprite = sprite;
    }

    private void PlaceSpinner(float fill)
    {
        if (rotateAnimRect != null) rotateAnimRect.LocalPosition = new Vector3(sliderWidth * (fill - 0.5f), SpinnerLift, 0f);
    }

    internal static void ResetForTests() => instance = null;
}
