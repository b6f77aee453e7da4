using System.Numerics;

namespace Brimvale.Engine.Effects;

/// <summary>A number of particles born together <see cref="Time"/> seconds into a play.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>
/// A small particle emitter. A play runs for <see cref="Duration"/> seconds, firing its bursts and its steady
/// rate; particles then live out their lifetime under gravity and drag, their colour and size shaped over
/// their life. Particles live in world space, so moving the emitter leaves the ones already born behind.
/// <para>
/// Everything advances in the scaled frame time (unless <see cref="UseUnscaledTime"/>), and every draw goes
/// through <see cref="GameRandom"/>, so a seeded run gives the same particles. The object's scale (its mean
/// world scale) scales the whole effect: sizes, speeds, the emitter and gravity alike.
/// </para>
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private bool _emitting;
    private float _time;
    private float _rateCarry;
    private bool[] _burstFired = Array.Empty<bool>();

    // ---- emission ---------------------------------------------------------------------------

    /// <summary>Seconds of one play: the window in which bursts fire and the rate emits.</summary>
    public float Duration { get; set; } = 1f;
    /// <summary>Starts the play over at the end of each <see cref="Duration"/> until stopped.</summary>
    public bool Loop { get; set; }
    /// <summary>Plays whenever the object is shown (the usual case for pooled effects).</summary>
    public bool PlayOnAwake { get; set; } = true;
    /// <summary>Particles per second born steadily during a play.</summary>
    public float RateOverTime { get; set; }
    public List<ParticleBurst> Bursts = new();
    /// <summary>The most particles alive at once; births beyond it are skipped.</summary>
    public int MaxParticles { get; set; } = 200;
    public bool UseUnscaledTime { get; set; }

    // ---- the emitter ------------------------------------------------------------------------

    public EmitterShape Shape { get; set; } = EmitterShape.Sphere;
    /// <summary>How far from the centre particles may be born (0: all at the centre).</summary>
    public float Radius { get; set; }
    /// <summary>Degrees from straight up for <see cref="EmitterShape.Cone"/>.</summary>
    public float ConeAngle { get; set; } = 25f;

    // ---- each particle at birth -------------------------------------------------------------

    public FloatRange StartLifetime { get; set; } = new(1f);
    public FloatRange StartSpeed { get; set; } = new(2f);
    public FloatRange StartSize { get; set; } = new(0.2f);
    public ColorRange StartColor { get; set; } = new(Color.White);
    public FloatRange StartRotation { get; set; } = new(0f);
    /// <summary>Degrees per second.</summary>
    public FloatRange AngularSpeed { get; set; } = new(0f);

    // ---- over a particle's life -------------------------------------------------------------

    /// <summary>World acceleration, units per second squared (scaled with the object).</summary>
    public Vector3 Gravity { get; set; }
    /// <summary>Share of the velocity lost per second.</summary>
    public float Drag { get; set; }
    /// <summary>Multiplies the start colour over the life; null keeps it.</summary>
    public ColorGradient? ColorOverLife { get; set; }
    /// <summary>Multiplies the start size over the life; null keeps it.</summary>
    public FloatCurve? SizeOverLife { get; set; }

    public ParticleLook Look { get; set; } = ParticleLook.Soft;

    // ---- state ------------------------------------------------------------------------------

    /// <summary>True while the play still emits.</summary>
    public bool IsEmitting => _emitting;

    /// <summary>True while the play still emits or any particle is alive.</summary>
    public bool IsAlive => _emitting || _count > 0;

    public int ParticleCount => _count;

    /// <summary>The live particles, oldest first until one dies (a dead one's slot takes the newest).</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Seconds into the current play.</summary>
    public float PlayTime => _time;

    /// <summary>A particle's colour now: its start colour shaped by <see cref="ColorOverLife"/>.</summary>
    public Color ColorOf(in Particle p) =>
        ColorOverLife == null ? p.StartColor : p.StartColor * ColorOverLife.Evaluate(p.LifeFraction);

    /// <summary>A particle's size now: its start size shaped by <see cref="SizeOverLife"/>.</summary>
    public float SizeOf(in Particle p) =>
        SizeOverLife == null ? p.StartSize : p.StartSize * SizeOverLife.Evaluate(p.LifeFraction);

    /// <summary>Starts a play from its beginning; particles still alive from an earlier play live on.</summary>
    public void Play()
    {
        _emitting = true;
        _time = 0f;
        _rateCarry = 0f;
        if (_burstFired.Length != Bursts.Count) _burstFired = new bool[Bursts.Count];
        else Array.Clear(_burstFired);
        // A burst at time 0 shows on the frame the effect is asked for, not a frame later.
        FireDueBursts();
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the live particles go too.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear) Clear();
    }

    public void Clear() => _count = 0;

    /// <summary>Advances the system by <paramref name="dt"/> seconds: emission first, then every particle.</summary>
    public void Simulate(float dt)
    {
        if (!(dt > 0f) || !float.IsFinite(dt)) return;
        if (_emitting) Emit(dt);
        Age(dt);
    }

    public override void OnEnable()
    {
        ParticleWorld.Add(this);
        if (PlayOnAwake) Play();
    }

    public override void OnDisable()
    {
        ParticleWorld.Remove(this);
        Stop(clear: true);
    }

    public override void Update() => Simulate(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    /// <summary>A copy starts empty: the template's particles belong to the template.</summary>
    protected override void OnCloned(CloneMap map)
    {
        _count = 0;
        _emitting = false;
        _time = 0f;
        _rateCarry = 0f;
    }

    private void Emit(float dt)
    {
        float duration = MathF.Max(Duration, 1e-3f);
        float remaining = dt;
        // A long frame may cross the end of several looped plays; each crossing restarts the bursts.
        for (int guard = 0; remaining > 0f && _emitting && guard < 16; guard++)
        {
            float step = MathF.Min(remaining, duration - _time);
            float before = _time;
            _time += step;
            remaining -= step;
            EmitRate(_time - before);
            FireDueBursts();
            if (_time < duration) break;
            if (Loop)
            {
                _time = 0f;
                Array.Clear(_burstFired);
                FireDueBursts();
            }
            else _emitting = false;
        }
    }

    private void EmitRate(float seconds)
    {
        if (RateOverTime <= 0f) return;
        _rateCarry += RateOverTime * seconds;
        int n = (int)_rateCarry;
        _rateCarry -= n;
        for (int i = 0; i < n; i++) Spawn();
    }

    private void FireDueBursts()
    {
        if (_burstFired.Length != Bursts.Count) _burstFired = new bool[Bursts.Count];
        for (int b = 0; b < Bursts.Count; b++)
        {
            if (_burstFired[b] || Bursts[b].Time > _time) continue;
            _burstFired[b] = true;
            for (int i = 0; i < Bursts[b].Count; i++) Spawn();
        }
    }

    private void Spawn()
    {
        if (_count >= MaxParticles) return;
        if (_particles.Length < MaxParticles)
            Array.Resize(ref _particles, Math.Min(MaxParticles, Math.Max(16, _particles.Length * 2)));

        var (offset, direction) = DrawBirth();
        var rotation = Transform.Rotation;
        float scale = MeanScale();
        _particles[_count++] = new Particle
        {
            Position = Transform.Position + Vector3.Transform(offset * scale, rotation),
            Velocity = Vector3.Transform(direction, rotation) * (StartSpeed.Draw() * scale),
            Age = 0f,
            Lifetime = MathF.Max(StartLifetime.Draw(), 1e-3f),
            StartSize = StartSize.Draw() * scale,
            StartColor = StartColor.Draw(),
            Rotation = StartRotation.Draw(),
            AngularSpeed = AngularSpeed.Draw(),
            Axis = RandomDirection(),
        };
    }

    private void Age(float dt)
    {
        var gravity = Gravity * MeanScale();
        float keep = MathF.Max(0f, 1f - Drag * dt);
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularSpeed * dt;
        }
    }

    private (Vector3 Offset, Vector3 Direction) DrawBirth()
    {
        switch (Shape)
        {
            case EmitterShape.Hemisphere:
            {
                var d = RandomDirection();
                d.Y = MathF.Abs(d.Y);
                return (d * (Radius * GameRandom.Range(0f, 1f)), d);
            }
            case EmitterShape.Cone:
            {
                float cosMax = MathF.Cos(Math.Clamp(ConeAngle, 0f, 180f) * MathF.PI / 180f);
                float cos = GameRandom.Range(cosMax, 1f);
                float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
                float a = GameRandom.Range(0f, MathF.PI * 2f);
                return (DiscPoint(), new Vector3(MathF.Cos(a) * sin, cos, MathF.Sin(a) * sin));
            }
            case EmitterShape.Disc:
                return (DiscPoint(), Vector3.UnitY);
            default:
            {
                var d = RandomDirection();
                return (d * (Radius * GameRandom.Range(0f, 1f)), d);
            }
        }
    }

    private Vector3 DiscPoint()
    {
        if (Radius <= 0f) return Vector3.Zero;
        float r = Radius * MathF.Sqrt(GameRandom.Range(0f, 1f));
        float a = GameRandom.Range(0f, MathF.PI * 2f);
        return new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
    }

    private static Vector3 RandomDirection()
    {
        float z = GameRandom.Range(-1f, 1f);
        float a = GameRandom.Range(0f, MathF.PI * 2f);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, z);
    }

    private float MeanScale()
    {
        var s = Transform.LossyScale;
        return (MathF.Abs(s.X) + MathF.Abs(s.Y) + MathF.Abs(s.Z)) / 3f;
    }
}
