using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Effects;

namespace Brimvale.Game.Art.Effects;

/// <summary>
/// One particle emitter as values, named <see cref="Name"/> and placed at <see cref="At"/> under its effect's
/// root. What a row leaves unset keeps the emitter's own default. Curves and gradients never change once made,
/// so every copy of an effect shares its row's.
/// </summary>
internal sealed record EmitterRow(string Name, Vector3 At)
{
    /// <summary>Fired in order; each stretches the play to end a moment after it.</summary>
    public ParticleBurst[] Bursts { get; init; } = [];
    public float? Duration { get; init; }
    public float? RateOverTime { get; init; }
    public bool? Loop { get; init; }
    public bool? PlayOnAwake { get; init; }
    public int? MaxParticles { get; init; }
    public EmitterShape? Shape { get; init; }
    public float? ConeAngle { get; init; }
    public float? Radius { get; init; }
    public FloatRange? StartLifetime { get; init; }
    public FloatRange? StartSpeed { get; init; }
    public FloatRange? StartSize { get; init; }
    public ColorRange? StartColor { get; init; }
    public FloatRange? StartRotation { get; init; }
    public FloatRange? AngularSpeed { get; init; }
    public Vector3? Gravity { get; init; }
    public float? Drag { get; init; }
    public FloatCurve? SizeOverLife { get; init; }
    public ColorGradient? ColorOverLife { get; init; }
    public ParticleLook? Look { get; init; }

    /// <summary>How long a play runs on past a burst: one at the very end of a play would never fire.</summary>
    private const float BurstTail = 0.05f;

    /// <summary>Sets <paramref name="p"/> up as this row says.</summary>
    public void Apply(ParticleSystem p)
    {
        if (Duration is { } duration) p.Duration = duration;
        foreach (var burst in Bursts)
        {
            p.Bursts.Add(burst);
            p.Duration = MathF.Max(p.Duration, burst.Time + BurstTail);
        }
        if (RateOverTime is { } rate) p.RateOverTime = rate;
        if (Loop is { } loop) p.Loop = loop;
        if (PlayOnAwake is { } playOnAwake) p.PlayOnAwake = playOnAwake;
        if (MaxParticles is { } max) p.MaxParticles = max;
        if (Shape is { } shape) p.Shape = shape;
        if (ConeAngle is { } cone) p.ConeAngle = cone;
        if (Radius is { } radius) p.Radius = radius;
        if (StartLifetime is { } lifetime) p.StartLifetime = lifetime;
        if (StartSpeed is { } speed) p.StartSpeed = speed;
        if (StartSize is { } size) p.StartSize = size;
        if (StartColor is { } color) p.StartColor = color;
        if (StartRotation is { } rotation) p.StartRotation = rotation;
        if (AngularSpeed is { } spin) p.AngularSpeed = spin;
        if (Gravity is { } gravity) p.Gravity = gravity;
        if (Drag is { } drag) p.Drag = drag;
        if (SizeOverLife != null) p.SizeOverLife = SizeOverLife;
        if (ColorOverLife != null) p.ColorOverLife = ColorOverLife;
        if (Look is { } look) p.Look = look;
    }
}
