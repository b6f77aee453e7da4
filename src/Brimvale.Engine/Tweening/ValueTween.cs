namespace Brimvale.Engine.Tweening;

/// <summary>
/// Tweens any value read and written through a getter and setter. The start value is read when the tween
/// starts (after its delay), so a tween queued behind another picks up where that one left the value.
/// </summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly ValueMath<T> _math;
    private readonly T _endSetting;
    private T _start = default!;
    private T _end = default!;
    private bool _startFixed;

    internal ValueTween(Func<T> getter, Action<T> setter, T end, float duration, ValueMath<T> math)
        : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _math = math;
        _endSetting = end;
        _end = end;
    }

    /// <summary>Works out the end value from the captured start, for shortcuts whose end depends on it (look-at, relative turns).</summary>
    internal Func<T, T>? EndFromStart { get; set; }

    public T StartValue => _start;
    public T EndValue => _end;

    /// <summary>
    /// Plays backwards: the value jumps now to the end value given (an offset from the current value when relative)
    /// and tweens back to where it is now.
    /// </summary>
    public ValueTween<T> From()
    {
        if (HasStarted || _startFixed)
        {
            Log.Warning($"From ignored on {Describe()}: it has already started.");
            return this;
        }
        T current = _getter();
        _start = IsRelative ? _math.Add(current, _endSetting) : _endSetting;
        _end = current;
        _startFixed = true;
        _setter(_start);
        return this;
    }

    private protected override void Startup()
    {
        if (_startFixed) return;
        _start = _getter();
        if (EndFromStart != null) _end = EndFromStart(_start);
        else _end = IsRelative ? _math.Add(_start, _endSetting) : _endSetting;
    }

    private protected override void Apply(float progress, int increments)
    {
        T value = _math.Lerp(_start, _end, progress);
        if (increments > 0) value = _math.Add(value, _math.Repeat(_math.Difference(_start, _end), increments));
        _setter(value);
    }
}
