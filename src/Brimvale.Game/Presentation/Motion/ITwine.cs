using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;

namespace Brimvale.Game.Presentation.Motion;

/// <summary>Small shared animations over the tweening library; <see cref="Delay"/> is the game's one-shot timer.</summary>
public static partial class ITwine
{
    /// <summary>
    /// Runs <paramref name="action"/> after <paramref name="delayTime"/> seconds of game time. The timer has no
    /// target, so killing tweens by target never stops it: only the returned handle does.
    /// A delay of 0 runs at the next tween update, never inside this call.
    /// </summary>
    public static Tween Delay(float delayTime, Action? action)
    {
        float timer = 0f;
        return Tweens.To(() => timer, v => timer = v, 0f, delayTime)
            .OnComplete(() => action?.Invoke());
    }

    public static Tween TwenBoard(Transform trans) =>
        Chain(trans, (0.8f, 0.05f, null), (1.1f, 0.075f, null), (0.95f, 0.05f, null), (1f, 0.04f, null));

    public static Tween TweenBack(Transform target, float scale, float time) =>
        Chain(target, (scale, time, Ease.Linear), (1f, time, Ease.Linear));

    public static Tween TweenBedRoom(Transform target) =>
        Chain(target, (1.2f, 0.2f, null), (0.8f, 0.1f, null), (1.1f, 0.1f, null), (1f, 0.05f, null));

    public static Tween TweenYazi(Transform target)
    {
        var chain = Tweens.Sequence().SetTarget(target);
        foreach (var (z, time) in new (float, float)[] { (15f, 0.1f), (-10f, 0.15f), (8f, 0.1f), (-6f, 0.08f), (0f, 0.05f) })
            chain.Append(target.DoLocalRotate(new Vector3(0, 0, z), time).SetEase(Ease.Linear));
        return chain;
    }

    /// <summary>
    /// Uniform scale steps, each starting when the previous completes. The chain is one sequence
    /// targeted at the transform, so killing the transform's tweens stops the whole chain.
    /// </summary>
    private static Tween Chain(Transform target, params (float scale, float time, Ease? ease)[] steps)
    {
        var chain = Tweens.Sequence().SetTarget(target);
        foreach (var (scale, time, ease) in steps)
        {
            var step = target.DoScale(scale, time);
            if (ease is { } e) step.SetEase(e);
            chain.Append(step);
        }
        return chain;
    }

    /// <summary>
    /// Pops in each object in turn: scale to zero, then back to its own scale, each starting
    /// <paramref name="delayTime"/> after the one before. Missing objects take no slot.
    /// </summary>
    public static void DelayScale(List<GameObject?> target, float scaleTime, float delayTime)
    {
        float delay = 0f;
        foreach (var go in target)
        {
            if (go == null) continue;
            var scale = go.Transform.LocalScale;
            go.Transform.LocalScale = Vector3.Zero;
            go.Transform.DoScale(scale, scaleTime).SetDelay(delay);
            delay += delayTime;
        }
    }
}
