namespace Brimvale.Engine.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one timeline and played as one tween. Build it before it starts: items
/// added after its first update are ignored. Its own ease defaults to linear, so the children play at their own pace.
/// <para>
/// Set a child up fully (delay, loops) before adding it: its place on the timeline is fixed when it is added.
/// Children are shown in order of their start times, so when two touch the same value the later one wins going
/// forward and the earlier one wins when the sequence rewinds for its next loop. Callbacks fire once per loop,
/// on forward play only (not on the way back of a yoyo).
/// </para>
/// </summary>
public sealed class Sequence : Tween
{
    private sealed class Entry
    {
        public double At;
        public Tween? Child;
        public Action? Callback;
        public bool Fired;
    }

    private readonly List<Entry> _entries = new();
    private double _lastStart;      // where Join puts the next child
    private double _innerTime;      // the current time inside one loop
    private int _innerLoop;

    internal Sequence() : base(0f)
    {
        Ease = Ease.Linear;
    }

    /// <summary>Adds <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => AddChild(Duration, tween);

    /// <summary>Adds <paramref name="tween"/> to start together with the child added last.</summary>
    public Sequence Join(Tween tween) => AddChild(_lastStart, tween);

    /// <summary>Adds <paramref name="tween"/> to start at <paramref name="at"/> seconds.</summary>
    public Sequence Insert(float at, Tween tween) => AddChild(Math.Max(0f, at), tween);

    public Sequence AppendInterval(float seconds)
    {
        if (CanBuild(nameof(AppendInterval)) && seconds > 0f) Duration += seconds;
        return this;
    }

    /// <summary>Pushes everything already in the sequence later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (!CanBuild(nameof(PrependInterval)) || !(seconds > 0f)) return this;
        foreach (var entry in _entries) entry.At += seconds;
        _lastStart += seconds;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float at, Action callback)
    {
        if (!CanBuild(nameof(InsertCallback))) return this;
        at = Math.Max(0f, at);
        AddEntry(new Entry { At = at, Callback = callback });
        Duration = Math.Max(Duration, at);
        return this;
    }

    private Sequence AddChild(double at, Tween? tween)
    {
        if (!CanBuild("Adding a tween")) return this;
        string? problem = tween == null ? "it is null"
            : !tween.IsActive ? "it was killed"
            : tween.Parent != null ? "it is already in a sequence"
            : tween.HasStarted ? "it has already started"
            : ReferenceEquals(tween, this) || IsInside(tween) ? "a sequence cannot contain itself"
            : null;
        if (problem != null)
        {
            Log.Warning($"Tween not added to {Describe()}: {problem}.");
            return this;
        }

        var child = tween!;
        if (child.Loops < 0)
        {
            Log.Warning($"Endless loops of {child.Describe()} play once inside {Describe()}.");
            child.Loops = 1;
        }
        child.Parent = this;
        AddEntry(new Entry { At = at, Child = child });
        _lastStart = at;
        Duration = (float)Math.Max(Duration, at + child.Span);
        return this;
    }

    private bool IsInside(Tween tween)
    {
        for (Tween? t = Parent; t != null; t = t.Parent)
            if (ReferenceEquals(t, tween)) return true;
        return false;
    }

    private bool CanBuild(string action)
    {
        if (IsActive && !HasStarted) return true;
        Log.Warning($"{action} ignored on {Describe()}: a sequence is built before it starts.");
        return false;
    }

    private void AddEntry(Entry entry)
    {
        // Kept in start order; equal starts stay in the order they were added.
        int index = _entries.Count;
        while (index > 0 && _entries[index - 1].At > entry.At) index--;
        _entries.Insert(index, entry);
    }

    private protected override void OnKilled()
    {
        foreach (var entry in _entries)
            if (entry.Child is { IsActive: true } child) child.MarkKilled();
    }

    private protected override void RenderStart()
    {
        Rewind();
        _innerLoop = 0;
    }

    private protected override void RenderLoop(int loopIndex, double loopTime)
    {
        if (loopIndex < _innerLoop)
        {
            Rewind();
            _innerLoop = loopIndex;
        }
        while (_innerLoop < loopIndex)
        {
            // Play out the loop we are leaving, then set up the next one.
            RenderInner(LocalTime(_innerLoop, Duration));
            if (!IsActive) return;
            if (LoopType != LoopType.Yoyo) Rewind();
            _innerLoop++;
        }
        RenderInner(LocalTime(loopIndex, loopTime));
    }

    private double LocalTime(int loopIndex, double loopTime)
    {
        if (Duration <= 0f) return 0;
        double t = LoopType == LoopType.Yoyo && loopIndex % 2 == 1 ? Duration - loopTime : loopTime;
        if (Ease != Ease.Linear || CustomEase != null)
            t = Duration * Math.Clamp(EaseCurves.Evaluate(Ease, (float)(t / Duration), CustomEase), 0f, 1f);
        return t;
    }

    private void RenderInner(double time)
    {
        double previous = _innerTime;
        _innerTime = time;
        if (time >= previous)
        {
            for (int i = 0; i < _entries.Count && IsActive; i++)
            {
                var entry = _entries[i];
                if (entry.Child is { } child)
                {
                    if (!child.IsActive || (!child.HasStarted && time < entry.At) || IsGone(child)) continue;
                    child.GoTo(Math.Min(Math.Max(0, time - entry.At), child.Span));
                }
                else if (!entry.Fired && time >= entry.At)
                {
                    entry.Fired = true;
                    Invoke(entry.Callback);
                }
            }
        }
        else
        {
            for (int i = _entries.Count - 1; i >= 0 && IsActive; i--)
            {
                var entry = _entries[i];
                if (entry.Child is { } child)
                {
                    if (!child.IsActive || !child.HasStarted || IsGone(child)) continue;
                    if (time < entry.At) child.RewindToStart();
                    else child.GoTo(Math.Min(time - entry.At, child.Span));
                }
                else if (time <= entry.At)
                {
                    entry.Fired = false;
                }
            }
        }
    }

    /// <summary>A child whose object was destroyed is left alone rather than written to.</summary>
    private static bool IsGone(Tween child) => child.Target is Component { IsDestroyed: true };

    /// <summary>Back to the start of a loop: children rewound latest first, so the earliest start values win.</summary>
    private void Rewind()
    {
        for (int i = _entries.Count - 1; i >= 0 && IsActive; i--)
        {
            var entry = _entries[i];
            if (entry.Child is { } child && !IsGone(child)) child.RewindToStart();
            entry.Fired = false;
        }
        _innerTime = 0;
    }
}
