using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.Widgets;

/// <summary>
/// The little swell a button gives when tapped, and an optional repeating swell that draws the eye to it.
/// </summary>
public class ButtonScaleAnim : Behaviour
{
    public float expandRatio = 1.3f;
    public float expandDuration = 0.2f;
    public float restoreDuration = 0.1f;
    public Button? targetBtn;
    /// <summary>The growing half of the pulse playing now; the shrink is not held here.</summary>
    public Tween? scaleTweener;
    public Vector3 normalLocalScale;

    private Tween? restoreTweener;
    private bool setUp;

    /// <summary>The object's pulse, added (with a button when it has none) on first ask.</summary>
    public static ButtonScaleAnim AddScaleAnim(GameObject targetObj)
    {
        var existing = targetObj.GetComponent<ButtonScaleAnim>();
        if (existing != null) return existing;
        if (targetObj.GetComponent<Button>() == null) targetObj.AddComponent<Button>();
        var anim = targetObj.AddComponent<ButtonScaleAnim>();
        // An inactive object would only wake the component later; the caller expects it ready now.
        anim.SetUp();
        return anim;
    }

    public override void Awake() => SetUp();

    private void SetUp()
    {
        if (setUp) return;
        setUp = true;
        scaleTweener = null;
        targetBtn = GetComponent<Button>();
        targetBtn?.OnClick.AddListener(DoScaleAnim);
        normalLocalScale = Transform.LocalScale;
    }

    /// <summary>The press pulse: grow, then shrink back. A tap while it is still growing changes nothing.</summary>
    public void DoScaleAnim()
    {
        if (scaleTweener is { IsPlaying: true }) return;
        // A finished loop pulse is kept alive for restarting; a new pulse replaces it for good.
        scaleTweener?.Kill();
        restoreTweener?.Kill();
        restoreTweener = null;
        var normal = normalLocalScale;
        scaleTweener = Transform.DoScale(normal * expandRatio, expandDuration)
            .OnComplete(() => restoreTweener = Transform.DoScale(normal, restoreDuration));
    }

    /// <summary>
    /// Pulses for <paramref name="loopDuration"/> seconds worth of whole pulses (at least one), or without end
    /// for exactly -1. The component's own press-pulse values stay as they are.
    /// </summary>
    public void LoopPlayAnim(float loopDuration, float setExpandRatio, float setExpandDuration, float setRestoreDuration)
    {
        ClearAnimTweener();
        int count = loopDuration == -1f ? -1 : (int)MathF.Floor(loopDuration / (setExpandDuration + setRestoreDuration));
        int played = 0;
        var normal = normalLocalScale;
        Tween? grow = null;
        grow = Transform.DoScale(normal * setExpandRatio, setExpandDuration)
            .SetAutoKill(false)
            .OnComplete(() =>
            {
                restoreTweener = Transform.DoScale(normal, setRestoreDuration).OnComplete(() =>
                {
                    if (scaleTweener != grow) return;
                    played++;
                    if (count == -1 || played < count) grow!.Restart();
                    else ClearAnimTweener();
                });
            });
        scaleTweener = grow;
    }

    public void StopLoopScaleAnim() => ClearAnimTweener();

    /// <summary>Stops any pulse and puts the button back at its normal scale at once.</summary>
    public void ClearAnimTweener()
    {
        var grow = scaleTweener;
        var shrink = restoreTweener;
        scaleTweener = null;
        restoreTweener = null;
        grow?.Kill();
        shrink?.Kill();
        if (!IsDestroyed && !Transform.IsDestroyed) Transform.LocalScale = normalLocalScale;
    }

    public override void OnDisable() => ClearAnimTweener();

    public override void OnDestroy() => ClearAnimTweener();

    protected override Component Clone()
    {
        var copy = (ButtonScaleAnim)base.Clone();
        copy.setUp = false;
        copy.scaleTweener = null;
        copy.restoreTweener = null;
        return copy;
    }
}
