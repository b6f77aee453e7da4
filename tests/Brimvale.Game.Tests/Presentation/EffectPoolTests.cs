/*
 * Exercises EffectMgr, which keeps a list of copies for each effect name and starts a free one on
 * Play. The constructor pools everything anew before each test. Tests then play effects, let
 * simulated time pass with Run, and look at the same static lists to see which copy was used, for
 * how long and at what scale. The run times are chosen to fall just before or just after a
 * lifetime ends, so changing a lifetime means revisiting them.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Effects;
using Brimvale.Game.Art;
using Brimvale.Game.Art.Effects;

namespace Brimvale.Game.Tests.Presentation;

/// <summary>The effect pools under "RootEffect": copies at start-up, reuse after the lifetime, growth on demand.</summary>
public sealed class EffectPoolTests : FloatingUiFixture
{
    public EffectPoolTests()
    {
        // A fixed seed makes the random draws the same on each run, so the particle checks do not
        // vary.
        GameRandom.Seed(7);
        EffectMgr.Pool();
    }

    /// <summary>
    /// Hands out the manager's own list, so later growth shows in it. New copies go at the end,
    /// which lets tests pick them by index.
    /// </summary>
    private static List<EffectController> Instances(string name) => EffectMgr.effects[name];

    /// <summary>
    /// fx_expFly is left out because it has no pooled copies, so there would be no playing
    /// controller to look at.
    /// </summary>
    public static TheoryData<string> ParticleEffects => new(PathEffect.Path.Keys.Where(k => k != PathEffect.fx_expFly));

    [Fact]
    public void Set_up_makes_the_root_and_each_template_s_copies_hidden_under_it()
    {
        var root = EffectMgr.rootEffect!;
        Assert.Equal("RootEffect", root.GameObject.Name);
        // Templates are counted for every name in the table, fx_expFly included, even though its
        // list of copies is empty.
        Assert.Equal(PathEffect.Path.Count, EffectMgr.effectObjs.Count);
        Assert.Equal(2, Instances(PathEffect.fx_firework).Count);
        Assert.Empty(Instances(PathEffect.fx_expFly));
        Assert.All(EffectMgr.effects.Values.SelectMany(l => l), c =>
        {
            Assert.Same(root, c.Transform.Parent);
            Assert.False(c.GameObject.ActiveSelf);
            Assert.False(c.isPlaying);
        });

        // Scene loads leave the pools alone.
        SceneManager.LoadSceneAsync(ObjectMgr.LotScene);
        Frames(3);
        Assert.False(root.GameObject.IsDestroyed);
    }

    [Fact]
    public void Instances_are_reused_from_the_pool_after_their_lifetime()
    {
        var at = new Vector3(3f, 0f, -2f);
        EffectMgr.Play(PathEffect.fx_firework, at);
        Run(1f);
        EffectMgr.Play(PathEffect.fx_firework, -at);
        var (first, second) = (Instances(PathEffect.fx_firework)[0], Instances(PathEffect.fx_firework)[1]);
        Assert.True(first.isPlaying && second.isPlaying);
        Assert.Equal(at, first.Transform.Position);
        Assert.Equal(-at, second.Transform.Position);

        // Both busy: a third play makes one more copy.
        EffectMgr.Play(PathEffect.fx_firework, Vector3.Zero);
        Assert.Equal(3, Instances(PathEffect.fx_firework).Count);

        // The first copy has now run for 4.05 s and the second for 3.05 s, so only the first is
        // past its lifetime and free again.
        Run(3.05f);
        Assert.False(first.isPlaying);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.True(second.isPlaying);

        EffectMgr.Play(PathEffect.fx_firework, Vector3.One);
        Assert.True(first.isPlaying);
        Assert.Equal(Vector3.One, first.Transform.Position);
        // duration is the time already played. Reuse has to set it back to zero, or the copy would
        // hide again at once.
        Assert.Equal(0f, first.duration);
        Assert.Equal(3, Instances(PathEffect.fx_firework).Count);
        Assert.All(first.GetComponentsInChildren<ParticleSystem>(), p => Assert.True(p.IsAlive));
    }

    [Fact]
    public void A_copy_made_by_a_play_keeps_its_lifetime_on_reuse_and_shows_at_the_template_scale_again()
    {
        EffectMgr.Play(PathEffect.fx_buildParking, Vector3.Zero);
        // The pooled copy is still busy, so this play makes a new one, which takes the lifetime of
        // 3 s and the scale of 0.3.
        EffectMgr.Play(PathEffect.fx_buildParking, Vector3.UnitX, 3f, 0.3f);
        var made = Instances(PathEffect.fx_buildParking)[1];
        Assert.Equal(3f, made.durationMax);
        Assert.Equal(new Vector3(0.3f), made.Transform.LocalScale);

        // Long enough for both copies to finish. The next two plays then take them in list order:
        // the pooled one first, then the made one.
        Run(4.05f);
        EffectMgr.Play(PathEffect.fx_buildParking, Vector3.Zero);
        EffectMgr.Play(PathEffect.fx_buildParking, Vector3.UnitX, 4f, 1f);
        Assert.Equal(2, Instances(PathEffect.fx_buildParking).Count);
        // The 4 s asked for on reuse do not replace the lifetime the copy was made with, while the
        // scale goes from 0.3 back to one.
        Assert.Equal(3f, made.durationMax);
        Assert.Equal(Vector3.One, made.Transform.LocalScale);
        Assert.Equal(4f, Instances(PathEffect.fx_buildParking)[0].durationMax);

        // After 3.05 s the made copy is past its 3 s, while the pooled one still has most of a
        // second left of its 4 s.
        Run(3.05f);
        Assert.False(made.isPlaying);
        Assert.True(Instances(PathEffect.fx_buildParking)[0].isPlaying);
    }

    [Fact]
    public void A_name_outside_the_effect_table_plays_nothing()
    {
        int before = EffectMgr.rootEffect!.ChildCount;
        // Unknown and null names are ignored quietly: no copy is made and no error is logged.
        EffectMgr.Play("fx_unknown", Vector3.Zero);
        EffectMgr.Play(null!, Vector3.Zero);
        Assert.Equal(before, EffectMgr.rootEffect.ChildCount);
        Assert.Empty(Errors);
    }

    [Theory]
    [MemberData(nameof(ParticleEffects))]
    public void Every_effect_bursts_at_its_spot_and_the_one_shot_ones_are_spent_before_they_hide(string name)
    {
        var at = new Vector3(5f, 0f, 5f);
        EffectMgr.Play(name, at);
        var controller = Instances(name).First(c => c.isPlaying);
        var systems = controller.GetComponentsInChildren<ParticleSystem>();
        Assert.NotEmpty(systems);

        Run(0.3f);
        Assert.True(systems.Sum(s => s.ParticleCount) > 0, name + " shows nothing");
        Assert.All(systems.SelectMany(s => s.Particles.ToArray()), p => Assert.True(Vector3.Distance(p.Position, at) < 12f));

        // Together with the 0.3 s above, this stops 0.1 s before the copy hides. With a lifetime
        // of 4 s the checks fall at 0.3, 3.9 and 4.1 s. One-shot systems must be spent by then, or
        // their particles would vanish in plain sight; looping ones are cut off when the copy
        // hides.
        Run(controller.durationMax - 0.4f);
        if (systems.Any(s => s.Loop)) Assert.Contains(systems, s => s.IsAlive);
        else Assert.All(systems, s => Assert.False(s.IsAlive, name + " is still going when it hides"));
        Run(0.2f);
        Assert.False(controller.GameObject.ActiveSelf);
        Assert.All(systems, s => Assert.Equal(0, s.ParticleCount));
    }

    [Fact]
    public void A_missing_template_is_left_out_and_the_others_still_pool()
    {
        string path = PathEffect.Path[PathEffect.fx_smoke];
        Prefabs.Register(path, () => throw new InvalidOperationException("no such asset"));
        try
        {
            // The constructor has already loaded the template, and the loader keeps what it has
            // built. Without this reset the second Pool would get the old one and never reach the
            // throwing factory.
            IResources.ResetForTests();
            EffectMgr.Pool();

            Assert.False(EffectMgr.effects.ContainsKey(PathEffect.fx_smoke));
            Assert.Equal(PathEffect.Path.Count - 1, EffectMgr.effectObjs.Count);
            EffectMgr.Play(PathEffect.fx_smoke, Vector3.Zero);
            EffectMgr.Play(PathEffect.fx_firework, Vector3.Zero);
            Assert.True(Instances(PathEffect.fx_firework)[0].isPlaying);
        }
        finally
        {
            // Registrations outlive the test, so the real template goes back even when a check
            // fails.
            EffectTemplates.TryRegister(path);
        }
    }

    [Fact]
    public void The_generic_pool_stays_empty_and_a_get_from_it_is_refused_without_a_throw()
    {
        PoolMgr.Pool();
        Assert.Empty(PoolMgr.pools);
        // With no template to copy, Get answers null and logs an error, so callers have to be
        // ready for null.
        Assert.Null(PoolMgr.Get<EffectController>());
        Assert.Contains(Errors, e => e.Contains("PoolMgr has no template", StringComparison.Ordinal));
    }
}
