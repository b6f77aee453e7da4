using System.Numerics;

namespace Brimvale.Engine.Tweening;

/// <summary>
/// Where tweens are made and looked up. A tween made here has no target unless one is set; the transform
/// shortcuts (<see cref="TransformTweens"/>) target their transform.
/// </summary>
public static class Tweens
{
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Make(getter, setter, end, duration, FloatMath.Instance);

    public static ValueTween<double> To(Func<double> getter, Action<double> setter, double end, float duration) =>
        Make(getter, setter, end, duration, DoubleMath.Instance);

    /// <summary>Whole numbers: the setter sees the rounded in-between values.</summary>
    public static ValueTween<int> To(Func<int> getter, Action<int> setter, int end, float duration) =>
        Make(getter, setter, end, duration, IntMath.Instance);

    public static ValueTween<long> To(Func<long> getter, Action<long> setter, long end, float duration) =>
        Make(getter, setter, end, duration, LongMath.Instance);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Make(getter, setter, end, duration, Vector2Math.Instance);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Make(getter, setter, end, duration, Vector3Math.Instance);

    /// <summary>Rotations turn the shortest way.</summary>
    public static ValueTween<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Make(getter, setter, end, duration, QuaternionMath.Instance);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Make(getter, setter, end, duration, ColorMath.Instance);

    /// <summary>
    /// Runs <paramref name="action"/> after <paramref name="seconds"/> of scaled time. It belongs to no target, so only its
    /// handle stops it; even a delay of 0 runs at the next engine update, never inside this call.
    /// </summary>
    public static DelayedCall Delay(float seconds, Action? action)
    {
        var call = new DelayedCall(seconds);
        call.CompleteCallback = action;
        TweenEngine.Add(call);
        return call;
    }

    public static Sequence Sequence()
    {
        var sequence = new Sequence();
        TweenEngine.Add(sequence);
        return sequence;
    }

    /// <summary>Kills every live tween whose target is <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object? target, bool complete = false) =>
        target == null ? 0 : KillWhere(t => Equals(t.Target, target), complete);

    /// <summary>Kills every live tween with the id <paramref name="id"/>; returns how many.</summary>
    public static int KillById(object? id, bool complete = false) =>
        id == null ? 0 : KillWhere(t => Equals(t.Id, id), complete);

    public static int KillAll(bool complete = false) => KillWhere(_ => true, complete);

    /// <summary>True while <paramref name="target"/> has a live tween that has not completed (paused ones count).</summary>
    public static bool IsTweening(object? target)
    {
        if (target == null) return false;
        foreach (var t in TweenEngine.Snapshot())
            if (!t.IsComplete && Equals(t.Target, target)) return true;
        return false;
    }

    /// <summary>Live tweens, sequences counted once with their children.</summary>
    public static int ActiveCount => TweenEngine.ActiveCount;

    internal static ValueTween<T> Make<T>(Func<T> getter, Action<T> setter, T end, float duration, ValueMath<T> math)
    {
        var tween = new ValueTween<T>(getter, setter, end, duration, math);
        TweenEngine.Add(tween);
        return tween;
    }

    private static int KillWhere(Func<Tween, bool> match, bool complete)
    {
        int killed = 0;
        foreach (var t in TweenEngine.Snapshot())
        {
            if (!t.IsActive || !match(t)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }
}
