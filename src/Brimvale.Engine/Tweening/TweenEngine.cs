namespace Brimvale.Engine.Tweening;

/// <summary>
/// Holds the live tweens and advances them once per frame; the frame loop calls <see cref="Update"/> after
/// coroutines. Tweens are advanced in the order they were made, so completions within one frame fire in that order.
/// </summary>
public static class TweenEngine
{
    private static readonly List<Tween> _tweens = new();
    private static int _generation;

    /// <summary>Live tweens not inside a sequence.</summary>
    public static int ActiveCount
    {
        get
        {
            int count = 0;
            foreach (var t in _tweens)
                if (t.IsActive && t.Parent == null) count++;
            return count;
        }
    }

    /// <summary>
    /// Advances every live tween: scaled time for most, unscaled for those set to ignore the time scale.
    /// Tweens made during this call (in a callback) wait for the next one.
    /// </summary>
    public static void Update(float scaledDt, float unscaledDt)
    {
        double scaled = float.IsFinite(scaledDt) ? Math.Max(0f, scaledDt) : 0;
        double unscaled = float.IsFinite(unscaledDt) ? Math.Max(0f, unscaledDt) : 0;
        int generation = _generation;
        int count = _tweens.Count;
        for (int i = 0; i < count && i < _tweens.Count && generation == _generation; i++)
        {
            var tween = _tweens[i];
            tween.Advance(tween.IgnoreTimeScale ? unscaled : scaled);
        }
        _tweens.RemoveAll(t => !t.IsActive || t.Parent != null);
    }

    /// <summary>Drops every tween without running any callback; a new host starts from nothing.</summary>
    public static void Reset()
    {
        foreach (var t in _tweens) t.MarkKilled();
        _tweens.Clear();
        _generation++;
    }

    internal static void Add(Tween tween) => _tweens.Add(tween);

    /// <summary>The live tweens not inside a sequence, oldest first, as a copy safe to kill from.</summary>
    internal static List<Tween> Snapshot()
    {
        var list = new List<Tween>(_tweens.Count);
        foreach (var t in _tweens)
            if (t.IsActive && t.Parent == null) list.Add(t);
        return list;
    }
}
