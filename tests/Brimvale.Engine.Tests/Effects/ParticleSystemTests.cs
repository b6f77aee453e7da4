/*
 * Checks how a ParticleSystem gives birth to particles, ages, shapes and clears them, by counting
 * them and reading their state. Emitter sets a system up on an inactive object and then wakes it,
 * which starts play unless PlayOnAwake is off. Time then moves in one of two ways: host frames
 * follow the game's time scale, while Simulate advances one system by a given span. Expected
 * counts and positions are worked out from rates, lifetimes and step sizes.
 */
using System.Numerics;
using Brimvale.Engine.Effects;

namespace Brimvale.Engine.Tests.Effects;

public class ParticleSystemTests
{
    private const float Step = 1f / 20f;

    private readonly EngineHost _host = new(new EngineOptions());

    /// <summary>
    /// Setup runs before the object wakes, since a burst at time 0 fires on waking and would miss
    /// settings made later. With active false the object is left asleep and the test calls Play
    /// itself.
    /// </summary>
    private static ParticleSystem Emitter(Action<ParticleSystem> setup, Vector3? at = null, bool active = true)
    {
        var go = new GameObject("fx");
        go.SetActive(false);
        go.Transform.Position = at ?? Vector3.Zero;
        var system = go.AddComponent<ParticleSystem>();
        setup(system);
        if (active) go.SetActive(true);
        return system;
    }

    [Fact]
    public void A_burst_shows_when_played_lives_its_lifetime_and_then_the_system_is_spent()
    {
        var p = Emitter(s =>
        {
            s.Duration = 0.1f;
            s.Bursts.Add(new ParticleBurst(0f, 12));
            s.StartLifetime = new FloatRange(0.5f);
        }, new Vector3(3f, 1f, 0f));

        // No frame has run yet: the burst at time 0 is already there when the object wakes.
        Assert.Equal(12, p.ParticleCount);
        Assert.All(p.Particles.ToArray(), q => Assert.Equal(new Vector3(3f, 1f, 0f), q.Position));
        Assert.Contains(ParticleWorld.Systems, s => s == p);

        // Nine frames are 0.45 seconds and eleven are 0.55, either side of the 0.5 lifetime, so
        // rounding at exactly 0.5 cannot decide the result. Emission ended at 0.1, so until then
        // it is the living particles that keep the system alive.
        _host.RunFrames(9, Step);
        Assert.Equal(12, p.ParticleCount);
        Assert.True(p.IsAlive);
        _host.RunFrames(2, Step);
        Assert.Equal(0, p.ParticleCount);
        Assert.False(p.IsAlive);
    }

    [Fact]
    public void Later_bursts_and_the_steady_rate_fire_inside_the_play_and_a_loop_fires_them_again()
    {
        var p = Emitter(s =>
        {
            s.Duration = 1f;
            s.Bursts.Add(new ParticleBurst(0.5f, 5));
            s.RateOverTime = 10f;
            // Longer than any span simulated here, so no particle dies and the counts are pure
            // births.
            s.StartLifetime = new FloatRange(10f);
        }, active: false);

        p.Play();
        p.Simulate(0.4f);
        Assert.Equal(4, p.ParticleCount);
        // At 0.6 seconds the rate has given 6 and the burst at 0.5 has added 5. By 1.2 the play
        // has ended at 1, leaving 10 + 5 = 15.
        p.Simulate(0.2f);
        Assert.Equal(4 + 2 + 5, p.ParticleCount);
        p.Simulate(0.6f);
        Assert.Equal(15, p.ParticleCount);
        Assert.False(p.IsEmitting);

        p.Loop = true;
        p.Play();
        p.Clear();
        // The rate gives 25 in 2.5 seconds, and the burst fires at 0.5, 1.5 and 2.5, the last
        // exactly at the end of the span.
        p.Simulate(2.5f);
        Assert.Equal(25 + 5 * 3, p.ParticleCount);
        Assert.True(p.IsEmitting);
    }

    [Fact]
    public void Gravity_drag_and_the_curves_shape_each_particle_over_its_life()
    {
        var p = Emitter(s =>
        {
            s.Bursts.Add(new ParticleBurst(0f, 1));
            s.Shape = EmitterShape.Disc;
            s.StartSpeed = new FloatRange(4f);
            s.StartLifetime = new FloatRange(2f);
            s.StartSize = new FloatRange(0.5f);
            s.StartColor = new ColorRange(new Color(1f, 0.5f, 0f));
            s.Gravity = new Vector3(0f, -10f, 0f);
            s.SizeOverLife = FloatCurve.Linear(1f, 3f);
            s.ColorOverLife = ColorGradient.FadeOut(0.5f);
        });

        p.Simulate(0.5f);
        var q = p.Particles[0];
        // Speed 4 upwards less 10 x 0.5 gives -1. The position is -1 x 0.5 = -0.5, so the span is
        // one step and the new velocity, not the old, moves the particle. Splitting the step would
        // change this number.
        Assert.Equal(-1f, q.Velocity.Y, 4);
        Assert.Equal(-0.5f, q.Position.Y, 4);
        // A quarter of the 2-second life is over, so the size factor from 1 to 3 stands at 1.5 and
        // the colour has not begun to fade.
        Assert.Equal(0.5f * 1.5f, p.SizeOf(q), 4);
        Assert.Equal(new Color(1f, 0.5f, 0f), p.ColorOf(q));

        p.Simulate(1f);
        q = p.Particles[0];
        // At 1.5 of 2 seconds the size factor is 2.5. The fade starts at half the life, so at
        // three quarters alpha is down to 0.5.
        Assert.Equal(0.5f * 2.5f, p.SizeOf(q), 4);
        Assert.Equal(0.5f, p.ColorOf(q).A, 4);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        Vector3[] Run()
        {
            // Seeding comes before the emitter is made, because waking it already draws the
            // burst's random values.
            GameRandom.Seed(42);
            var p = Emitter(s =>
            {
                s.Bursts.Add(new ParticleBurst(0f, 20));
                s.Shape = EmitterShape.Cone;
                s.Radius = 1f;
                s.StartSpeed = new FloatRange(1f, 5f);
            });
            p.Simulate(0.3f);
            return p.Particles.ToArray().Select(q => q.Position).ToArray();
        }

        var first = Run();
        Assert.Equal(first, Run());
        // Guards against a false match: particles that all shared one position would also be equal
        // in both runs.
        Assert.True(first.Distinct().Count() > 15);
    }

    [Fact]
    public void Particles_age_in_scaled_time_and_freeze_while_the_game_is_paused()
    {
        var p = Emitter(s =>
        {
            s.Bursts.Add(new ParticleBurst(0f, 3));
            s.StartLifetime = new FloatRange(0.2f);
        });

        Time.TimeScale = 0f;
        // A full second of unscaled time, five times the lifetime, must age nothing. The 5 frames
        // after it make 0.25 scaled seconds, enough to pass 0.2.
        _host.RunFrames(20, Step);
        Assert.Equal(3, p.ParticleCount);
        Time.TimeScale = 1f;
        _host.RunFrames(5, Step);
        Assert.Equal(0, p.ParticleCount);
    }

    [Fact]
    public void Scale_shrinks_the_whole_effect_and_hiding_clears_it()
    {
        var p = Emitter(s =>
        {
            s.Bursts.Add(new ParticleBurst(0f, 1));
            s.Shape = EmitterShape.Disc;
            s.StartSpeed = new FloatRange(2f);
            s.StartSize = new FloatRange(1f);
            s.StartLifetime = new FloatRange(5f);
            // Keeps the burst from firing on waking, so the scale below is in place before the
            // particle is born.
            s.PlayOnAwake = false;
        });
        p.Transform.LocalScale = new Vector3(0.3f);
        p.Play();
        p.Simulate(1f);
        Assert.Equal(0.3f, p.SizeOf(p.Particles[0]), 4);
        // Speed 2 for 1 second at scale 0.3 gives 0.6, so the scale shrinks the path as well as
        // the size.
        Assert.Equal(0.6f, p.Particles[0].Position.Y, 4);

        p.GameObject.SetActive(false);
        Assert.Equal(0, p.ParticleCount);
        Assert.DoesNotContain(ParticleWorld.Systems, s => s == p);
    }

    [Fact]
    public void A_copy_starts_empty_and_plays_on_its_own()
    {
        var template = Emitter(s => s.Bursts.Add(new ParticleBurst(0f, 4)));
        Assert.Equal(4, template.ParticleCount);
        // Hiding clears the template and showing it plays the burst afresh, so it holds 4 again,
        // not 8.
        template.GameObject.SetActive(false);
        template.GameObject.SetActive(true);

        var copyObject = GameObject.Instantiate(template.GameObject);
        var copy = copyObject.GetComponent<ParticleSystem>()!;
        // The copy's 4 come from its own burst on waking; particles copied from the template would
        // make it 8.
        Assert.Equal(4, copy.ParticleCount);
        copy.Simulate(2f);
        Assert.Equal(0, copy.ParticleCount);
        Assert.Equal(4, template.ParticleCount);
    }

    [Fact]
    public void Births_stop_at_the_particle_cap()
    {
        var p = Emitter(s =>
        {
            s.Bursts.Add(new ParticleBurst(0f, 500));
            s.MaxParticles = 50;
        });
        // The burst is cut to the cap, not refused whole.
        Assert.Equal(50, p.ParticleCount);
    }
}
