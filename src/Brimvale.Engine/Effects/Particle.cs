using System.Numerics;

namespace Brimvale.Engine.Effects;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    /// <summary>Seconds since birth.</summary>
    public float Age;
    public float Lifetime;
    public float StartSize;
    public Color StartColor;
    /// <summary>Degrees; billboards turn in the view plane, cubes tumble about <see cref="Axis"/>.</summary>
    public float Rotation;
    public float AngularSpeed;
    public Vector3 Axis;

    /// <summary>0 at birth, 1 at the end of the life.</summary>
    public readonly float LifeFraction => Lifetime <= 0f ? 1f : Math.Clamp(Age / Lifetime, 0f, 1f);
}

/// <summary>Where particles are born and which way they start moving, in the system's local space (up is +Y).</summary>
public enum EmitterShape
{
    /// <summary>From the centre, in every direction.</summary>
    Sphere,
    /// <summary>From the centre, in every upward direction.</summary>
    Hemisphere,
    /// <summary>Up, spread by <see cref="ParticleSystem.ConeAngle"/>, from a disc of <see cref="ParticleSystem.Radius"/>.</summary>
    Cone,
    /// <summary>From a flat disc of <see cref="ParticleSystem.Radius"/>, straight up.</summary>
    Disc,
}

/// <summary>How the window draws a particle.</summary>
public enum ParticleLook
{
    /// <summary>A camera-facing dot with a soft edge: sparkles, smoke, mist, water.</summary>
    Soft,
    /// <summary>A camera-facing round dot with a crisp edge: coins, bubbles.</summary>
    Disc,
    /// <summary>A camera-facing square turning in the view: flakes.</summary>
    Square,
    /// <summary>A camera-facing four-pointed glint turning in the view: stars and twinkles.</summary>
    Star,
    /// <summary>A small lit cube tumbling about its own axis: confetti, debris.</summary>
    Cube,
}
