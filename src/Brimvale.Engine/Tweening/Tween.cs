namespace Brimvale.Engine.Tweening;

/// <summary>
/// A running animation and the handle to control it. Made through <see cref="Tweens"/> or the transform
/// shortcuts, set up with the fluent settings of <see cref="TweenSettings"/>, and advanced by <see cref="TweenEngine"/>.
/// <para>
/// Timing: a tween starts counting on the first engine update after it was made (that update's time counts),
/// waits out its <see cref="Delay"/>, then captures its start value and fires <c>OnStart</c>. Callbacks fire only
/// while time moves forward. A callback that throws is logged and its tween killed, so game code cannot stop the
/// frame loop.
/// </para>
/// A tween inside a <see cref="Sequence"/> is driven by the sequence: it cannot be played, paused, restarted or
/// completed on its own, killing it only drops it from the sequence, and kill-by-target does not reach it.
/// </summary>
public abstract class Tween
{
    // Absorbs float drift from summed frame times, so 60 frames of 1/60 s finish a 1 s tween on the 60th frame.
    private const double TimeEpsilon = 1e-6;

    private bool _playing = true;
    private bool _killed;
    private bool _complete;
    private double _position;          // on the tween's own timeline, delay included
    private int _completedLoops;
    private int _loops = 1;
    private int _forcedLoops;          // an endless tween being completed ends after this many loops

    internal Action? StartCallback;
    internal Action? UpdateCallback;
    internal Action? StepCompleteCallback;
    internal Action? CompleteCallback;
    internal Action? KillCallback;

    private protected Tween(float duration)
    {
        Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
    }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }
    public float Delay { get; internal set; }
    public Ease Ease { get; internal set; } = Ease.OutQuad;
    public Func<float, float>? CustomEase { get; internal set; }

    /// <summary>Number of loops; -1 loops without end.</summary>
    public int Loops
    {
        get => _loops;
        internal set => _loops = value < 0 ? -1 : Math.Max(1, value);
    }

    public LoopType LoopType { get; internal set; }
    /// <summary>Runs on unscaled time when true, so it keeps going while the game's time scale is 0.</summary>
    public bool IgnoreTimeScale { get; internal set; }
    /// <summary>Killed (and dropped) as soon as it completes. When false, a completed tween stays to be restarted.</summary>
    public bool AutoKill { get; internal set; } = true;
    public object? Target { get; internal set; }
    public object? Id { get; internal set; }
    /// <summary>The end value is an offset from the start value instead of an absolute value.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>The sequence this tween runs in, if any.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>False once killed; a dead handle ignores every control call.</summary>
    public bool IsActive => !_killed;
    /// <summary>Alive, not paused and not yet complete (a tween waiting out its delay counts as playing).</summary>
    public bool IsPlaying => !_killed && _playing && !_complete;
    public bool IsComplete => _complete;
    public int CompletedLoops => _completedLoops;

    /// <summary>True once the start value was captured (after the delay).</summary>
    public bool HasStarted { get; private set; }

    /// <summary>Seconds played, loops included, delay not.</summary>
    public float Elapsed => (float)Math.Max(0, _position - Delay);

    /// <summary>Share of the whole run played (of the current loop for an endless tween), 0..1.</summary>
    public float ElapsedPercentage
    {
        get
        {
            if (_complete) return 1f;
            if (Duration <= 0f) return 0f;
            double run = Math.Max(0, _position - Delay);
            double share = EffectiveLoops < 0
                ? (run % Duration) / Duration
                : run / (Duration * (double)EffectiveLoops);
            return (float)Math.Clamp(share, 0, 1);
        }
    }

    private int EffectiveLoops
    {
        get
        {
            if (_forcedLoops > 0) return _forcedLoops;
            // An endless loop of nothing would spin forever inside one update.
            return _loops < 0 && Duration <= 0f ? 1 : _loops;
        }
    }

    /// <summary>Length of the whole timeline, delay and loops included; infinite for endless loops.</summary>
    internal double Span => EffectiveLoops < 0 ? double.PositiveInfinity : Delay + Duration * (double)EffectiveLoops;

    // ---- control ----------------------------------------------------------------------------

    public void Play()
    {
        if (!CanControl(nameof(Play))) return;
        _playing = true;
    }

    public void Pause()
    {
        if (!CanControl(nameof(Pause))) return;
        _playing = false;
    }

    /// <summary>Rewinds to the start value and plays again, waiting out the delay again unless told not to.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!CanControl(nameof(Restart))) return;
        _forcedLoops = 0;
        _playing = true;
        double start = includeDelay ? 0 : Delay;
        if (HasStarted) Guard(() => GoTo(start));
        else _position = start;
        _complete = false;
        _completedLoops = 0;
    }

    /// <summary>Jumps to the end, firing the callbacks on the way; killed afterwards when auto-kill is on.</summary>
    public void Complete()
    {
        if (!CanControl(nameof(Complete))) return;
        Guard(CompleteNow);
        if (!_killed && _complete && AutoKill) Kill();
    }

    /// <summary>Stops the tween for good. With <paramref name="complete"/> it first jumps to its end value and fires OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (_killed) return;
        if (complete && Parent == null) Guard(CompleteNow);
        if (_killed) return;
        MarkKilled();
        Invoke(KillCallback);
    }

    private bool CanControl(string action)
    {
        if (_killed) return false;
        if (Parent != null)
        {
            Log.Warning($"{action} ignored on {Describe()}: it runs inside a sequence, control the sequence instead.");
            return false;
        }
        return true;
    }

    private void CompleteNow()
    {
        if (_complete) return;
        // An endless tween completes at the end of the loop it is in.
        if (EffectiveLoops < 0) _forcedLoops = _completedLoops + 1;
        GoTo(Span);
    }

    internal void MarkKilled()
    {
        _killed = true;
        OnKilled();
    }

    /// <summary>Hook for sequences to take their children down with them.</summary>
    private protected virtual void OnKilled() { }

    // ---- time -------------------------------------------------------------------------------

    /// <summary>One engine step for a tween not inside a sequence.</summary>
    internal void Advance(double dt)
    {
        if (_killed || !_playing || _complete || Parent != null) return;
        if (Target is Component { IsDestroyed: true })
        {
            // Its object is gone: nothing left to animate, and writing to it would only touch a dead object.
            Kill();
            return;
        }
        // Written out rather than through Guard: a closure here would be allocated for every tween, every frame.
        try { GoTo(_position + dt); }
        catch (Exception e) { Fail(e); }
        if (!_killed && _complete && AutoKill) Kill();
    }

    /// <summary>
    /// Moves the tween to <paramref name="position"/> on its own timeline (delay included) and shows the value there.
    /// Moving forward fires OnStart, OnUpdate, OnStepComplete and OnComplete as they come up; moving back fires nothing.
    /// </summary>
    internal void GoTo(double position)
    {
        if (_killed) return;
        position = Math.Max(0, position);
        // Nothing to do at the same place, unless a rewound zero-length tween has yet to complete again.
        if (HasStarted && position == _position && (_complete || position < Span)) return;
        bool forward = position >= _position;
        _position = position;

        double run = position - Delay;
        if (run < 0)
        {
            // Rewound into the delay: show the start value again, as before the tween began.
            if (HasStarted && !forward)
            {
                _complete = false;
                _completedLoops = 0;
                RenderStart();
            }
            return;
        }

        if (!HasStarted)
        {
            HasStarted = true;
            Startup();
            Invoke(StartCallback);
            if (_killed) return;
        }

        int loops = EffectiveLoops;
        int completed, loopIndex;
        double loopTime;
        bool complete;
        if (Duration <= 0f)
        {
            completed = loops < 0 ? 1 : loops;
            loopIndex = completed - 1;
            loopTime = 0;
            complete = true;
        }
        else
        {
            double whole = (run + TimeEpsilon) / Duration;
            if (loops > 0 && whole >= loops)
            {
                completed = loops;
                loopIndex = loops - 1;
                loopTime = Duration;
                complete = true;
            }
            else
            {
                completed = whole >= int.MaxValue ? int.MaxValue - 1 : (int)Math.Floor(whole);
                loopIndex = completed;
                loopTime = Math.Clamp(run - loopIndex * (double)Duration, 0, Duration);
                complete = false;
            }
        }

        int previousCompleted = _completedLoops;
        bool wasComplete = _complete;
        _completedLoops = completed;
        _complete = complete;

        RenderLoop(loopIndex, loopTime);
        if (_killed || !forward) return;

        Invoke(UpdateCallback);
        for (int i = previousCompleted; i < completed && !_killed; i++) Invoke(StepCompleteCallback);
        if (!_killed && complete && !wasComplete) Invoke(CompleteCallback);
    }

    /// <summary>Back to the very start, as before it began, without callbacks; used when a sequence rewinds.</summary>
    internal void RewindToStart()
    {
        if (_killed || !HasStarted) return;
        _position = 0;
        _complete = false;
        _completedLoops = 0;
        RenderStart();
    }

    // Not RenderLoop(0, 0): a zero-length tween shows its end there, and a rewind wants the value from before it ran.
    private protected virtual void RenderStart() => Apply(EaseCurves.Evaluate(Ease, 0f, CustomEase), 0);

    /// <summary>Shows loop <paramref name="loopIndex"/> at <paramref name="loopTime"/> seconds into it.</summary>
    private protected virtual void RenderLoop(int loopIndex, double loopTime)
    {
        float t = Duration > 0f ? (float)(loopTime / Duration) : 1f;
        if (LoopType == LoopType.Yoyo && loopIndex % 2 == 1) t = 1f - t;
        float eased = EaseCurves.Evaluate(Ease, t, CustomEase);
        Apply(eased, LoopType == LoopType.Incremental ? loopIndex : 0);
    }

    /// <summary>Captures the start value; runs once, when the delay is over.</summary>
    private protected virtual void Startup() { }

    /// <summary>Writes the value at eased progress <paramref name="progress"/>; <paramref name="increments"/> whole changes are added on top for incremental loops.</summary>
    private protected virtual void Apply(float progress, int increments) { }

    // ---- failure containment ----------------------------------------------------------------

    /// <summary>Runs a user callback; a throw is logged and kills the outermost tween this one belongs to.</summary>
    internal void Invoke(Action? callback)
    {
        if (callback == null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    private void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    private void Fail(Exception e)
    {
        var root = this;
        while (root.Parent != null) root = root.Parent;
        Log.Error($"Tween failed and was killed ({root.Describe()}): {e}");
        if (root._killed) return;
        root.MarkKilled();
        try
        {
            root.KillCallback?.Invoke();
        }
        catch (Exception again)
        {
            Log.Error($"Tween OnKill failed ({root.Describe()}): {again}");
        }
    }

    internal string Describe()
    {
        var type = GetType();
        var text = type.IsGenericType
            ? $"{type.Name[..type.Name.IndexOf('`')]}<{string.Join(", ", type.GetGenericArguments().Select(a => a.Name))}>"
            : type.Name;
        if (Target != null) text += $" on {Target}";
        if (Id != null) text += $" id {Id}";
        return text;
    }

    public override string ToString() => Describe();
}
