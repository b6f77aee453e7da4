using System.Numerics;

namespace Brimvale.Engine.Tweening;

/// <summary>
/// A vector tween whose value at each moment comes from a formula over the start value and the progress:
/// shakes, punches and jumps, which wander away from a straight line and come back.
/// </summary>
internal sealed class CurveTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Func<Vector3, float, Vector3> _valueAt;
    private readonly Action? _prepare;
    private Vector3 _start;

    public CurveTween(Func<Vector3> getter, Action<Vector3> setter, float duration,
        Func<Vector3, float, Vector3> valueAt, Action? prepare = null) : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _valueAt = valueAt;
        _prepare = prepare;
    }

    private protected override void Startup()
    {
        _start = _getter();
        _prepare?.Invoke();
    }

    private protected override void Apply(float progress, int increments) => _setter(_valueAt(_start, progress));
}
