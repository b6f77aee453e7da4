using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Art.Effects;

/// <summary>
/// Plays a reward's arrival burst each time it is shown: it swells from small and fades out over
/// <see cref="Seconds"/>, its rays turning a little. It keeps its own clock so that killing the fly object's
/// tweens never freezes it halfway.
/// </summary>
public sealed class UiBurst : Behaviour
{
    public float Seconds = 0.5f;
    public float FromScale = 0.35f;
    public float ToScale = 1.25f;
    public Transform? Rays;

    private float _time;
    private CanvasGroup? _group;

    public override void OnEnable()
    {
        _time = 0f;
        _group = GetComponent<CanvasGroup>();
        Apply(0f);
    }

    public override void Update()
    {
        _time += Time.DeltaTime;
        Apply(Math.Clamp(_time / MathF.Max(Seconds, 1e-3f), 0f, 1f));
    }

    private void Apply(float k)
    {
        float eased = 1f - (1f - k) * (1f - k);
        float s = FromScale + (ToScale - FromScale) * eased;
        Transform.LocalScale = new Vector3(s, s, 1f);
        if (_group != null) _group.Alpha = 1f - k * k;
        if (Rays != null) Rays.LocalEulerAngles = new Vector3(0f, 0f, -40f * k);
    }
}
