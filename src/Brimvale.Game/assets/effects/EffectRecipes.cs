/*
 * Builds the particle templates for fireworks, coins, smoke, dust, paint and water entirely in
 * code. Each public recipe makes a root for its PathEffect entry, adds one to three named
 * emitters, sets each up in a callback and returns the root. The recipes share no mutable state,
 * so they can be called in any order. One-off emitters go through Burst, steady ones set Duration
 * and RateOverTime, and both fireworks reuse Sparks. Unless an emitter loops, its last particle
 * dies at its last burst time, or its Duration, plus the longest StartLifetime; check that sum
 * against the time an effect is shown before raising either.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Effects;
using static Brimvale.Game.Art.EffectPalette;
using static Brimvale.Game.Art.EffectTemplates;

namespace Brimvale.Game.Art;

/// <summary>
/// The particle content of each effect: short bursts that read at the lot's zoom (a unit is a couple of dozen
/// pixels there) and finish well inside the four seconds an effect stays shown.
/// </summary>
internal static class EffectRecipes
{
    /// <summary>
    /// Pull on the paint drops, strong enough to bend their short flight. Over a full second it
    /// takes 0.5 * 9 = 4.5 units off the climb, so a drop flung straight up at 5 ends 0.5 above its
    /// start and one at 3 ends 1.5 below it.
    /// </summary>
    private static readonly Vector3 Fall = new(0f, -9f, 0f);

    /// <summary>Two bursts of sparks high over the spot, a shower of glints between them.</summary>
    public static GameObject Firework()
    {
        var root = Root(PathEffect.fx_firework, poolNumber: 2);
        Sparks(root, "burst", new Vector3(0f, 3.6f, 0f), 0f, Coral, Gold);
        // The later start, higher spot and sideways offset make this read as a second shot. Its
        // longest-lived spark dies at 0.35 + 1.4 = 1.75 s.
        Sparks(root, "burst2", new Vector3(1.3f, 4.4f, 0.6f), 0.35f, Sky, Violet);
        Emitter(root, "glints", new Vector3(0.5f, 4f, 0.3f), p =>
        {
            // 0.15 s falls between the two spark bursts at 0 and 0.35, so move it if their times
            // move. With lives of up to 1.6 s the glints end by 1.75 s, together with the second
            // burst.
            Burst(p, 0.15f, 22);
            p.StartLifetime = new FloatRange(1f, 1.6f);
            p.StartSpeed = new FloatRange(3f, 5.5f);
            p.StartSize = new FloatRange(0.7f, 1.1f);
            p.StartColor = new ColorRange(Spark, PaleGold);
            p.AngularSpeed = new FloatRange(-120f, 120f);
            p.Gravity = new Vector3(0f, -2f, 0f);
            p.Drag = 1.5f;
            p.ColorOverLife = ColorGradient.FadeOut(0.55f);
            p.Look = ParticleLook.Star;
        });
        return root;
    }

    /// <summary>Fireworks either side of a car and confetti tumbling down over it.</summary>
    public static GameObject FireworkCar()
    {
        var root = Root(PathEffect.fx_firework_car, poolNumber: 1);
        // The pair stands at x = -2.2 and 2.2 to leave the middle free for the confetti; unequal
        // heights and a 0.3 s gap keep the two from looking mirrored.
        Sparks(root, "left", new Vector3(-2.2f, 3f, 0f), 0f, Gold, Coral);
        Sparks(root, "right", new Vector3(2.2f, 3.4f, 0f), 0.3f, Aqua, Violet);
        Emitter(root, "confetti", new Vector3(0f, 4.5f, 0f), p =>
        {
            // Confetti decides how long the whole effect runs: 0.1 + 3.2 = 3.3 s, against 0.3 +
            // 1.4 = 1.7 s for the later sparks.
            Burst(p, 0.1f, 60);
            p.Shape = EmitterShape.Hemisphere;
            p.Radius = 1.5f;
            p.StartLifetime = new FloatRange(2.4f, 3.2f);
            p.StartSpeed = new FloatRange(1.5f, 3.5f);
            p.StartSize = new FloatRange(0.12f, 0.2f);
            p.StartColor = new ColorRange(Red, Sky);
            p.AngularSpeed = new FloatRange(240f, 560f);
            p.Gravity = new Vector3(0f, -3f, 0f);
            p.Drag = 1.2f;
            // No colour fade is set here, so shrinking is what removes the pieces. They keep full
            // size for 80% of their life, then go to nothing: with a life of 3 s, the shrink
            // starts at 2.4 s.
            p.SizeOverLife = new FloatCurve((0f, 1f), (0.8f, 1f), (1f, 0f));
            p.Look = ParticleLook.Cube;
        });
        return root;
    }

    /// <summary>Coins popping up out of a sale and dropping back, with a few glints.</summary>
    public static GameObject BloomMoney()
    {
        var root = Root(PathEffect.fx_bloomMoney, poolNumber: 3);
        Emitter(root, "coins", new Vector3(0f, 0.6f, 0f), p =>
        {
            Burst(p, 0f, 14);
            p.Shape = EmitterShape.Cone;
            p.ConeAngle = 32f;
            p.Radius = 0.3f;
            // Life, speed and gravity are tuned together. A coin sent straight up at 9.5 is back
            // at its starting height after 2 * 9.5 / 19 = 1 s, and one at 7 after about 0.74 s, so
            // coins vanish as they land. Changing one of the three alone makes them disappear in
            // mid-air or sink too far.
            p.StartLifetime = new FloatRange(0.8f, 1.05f);
            p.StartSpeed = new FloatRange(7f, 9.5f);
            p.StartSize = new FloatRange(0.8f, 1.05f);
            p.StartColor = new ColorRange(Gold, PaleGold);
            p.Gravity = new Vector3(0f, -19f, 0f);
            p.ColorOverLife = ColorGradient.FadeOut(0.75f);
            p.Look = ParticleLook.Disc;
        });
        Emitter(root, "glints", new Vector3(0f, 1f, 0f), p =>
        {
            // Starting 0.05 s behind the coins, the glints are gone by 0.95 s, before the
            // longest-lived coin at 1.05 s.
            Burst(p, 0.05f, 10);
            p.StartLifetime = new FloatRange(0.5f, 0.9f);
            p.StartSpeed = new FloatRange(2.5f, 4.5f);
            p.StartSize = new FloatRange(0.6f, 0.9f);
            p.StartColor = new ColorRange(Spark, PaleGold);
            p.AngularSpeed = new FloatRange(-90f, 90f);
            p.Drag = 2f;
            p.ColorOverLife = ColorGradient.FadeOut(0.4f);
            p.Look = ParticleLook.Star;
        });
        return root;
    }

    /// <summary>A soft grey puff that swells, drifts up and thins out.</summary>
    public static GameObject Smoke()
    {
        var root = Root(PathEffect.fx_smoke, poolNumber: 3);
        Emitter(root, "puff", new Vector3(0f, 0.4f, 0f), p =>
        {
            Burst(p, 0f, 14);
            p.Shape = EmitterShape.Hemisphere;
            p.Radius = 0.4f;
            p.StartLifetime = new FloatRange(1.2f, 1.8f);
            p.StartSpeed = new FloatRange(1.2f, 2.4f);
            p.StartSize = new FloatRange(1.5f, 2.2f);
            p.StartColor = new ColorRange(Ash, AshLight);
            // Any starting angle is allowed, so that puffs of the same look don't show as copies
            // of each other.
            p.StartRotation = new FloatRange(0f, 360f);
            // A positive y makes this a lift instead of a fall; it keeps the puff climbing after
            // drag has eaten its starting speed.
            p.Gravity = new Vector3(0f, 0.7f, 0f);
            p.Drag = 1.4f;
            // The curve scales the starting size, so a puff that starts at 2 grows from 1.2 to 3.8
            // while the gradient thins it out.
            p.SizeOverLife = FloatCurve.Linear(0.6f, 1.9f);
            p.ColorOverLife = ColorGradient.FadeInOut(0.1f, 0.35f);
        });
        return root;
    }

    /// <summary>A ring of building dust rolling out over the ground, and gold stars thrown up out of it.</summary>
    public static GameObject BuildParking()
    {
        var root = Root(PathEffect.fx_buildParking, poolNumber: 1);
        Emitter(root, "dust", new Vector3(0f, 0.3f, 0f), p =>
        {
            // All the dust leaves at once and drag soon slows it, which gives a ring that spreads
            // and then hangs. The last of it is gone at 1.6 s.
            Burst(p, 0f, 26);
            p.Shape = EmitterShape.Hemisphere;
            p.Radius = 1.2f;
            p.StartLifetime = new FloatRange(1f, 1.6f);
            p.StartSpeed = new FloatRange(2.6f, 4.2f);
            p.StartSize = new FloatRange(1.5f, 2.3f);
            p.StartColor = new ColorRange(Dust, DustLight);
            p.StartRotation = new FloatRange(0f, 360f);
            p.Drag = 2.2f;
            p.SizeOverLife = FloatCurve.Linear(0.7f, 1.8f);
            p.ColorOverLife = ColorGradient.FadeInOut(0.08f, 0.4f);
        });
        Emitter(root, "stars", new Vector3(0f, 0.6f, 0f), p =>
        {
            // The stars wait 0.1 s so that the dust is already there for them to come out of. At
            // 8.5 straight up against a pull of 10 a star peaks after 0.85 s, about 3.6 units up,
            // and so is falling again before its life of at least 1 s ends.
            Burst(p, 0.1f, 16);
            p.Shape = EmitterShape.Cone;
            p.ConeAngle = 35f;
            p.StartLifetime = new FloatRange(1f, 1.4f);
            p.StartSpeed = new FloatRange(6f, 8.5f);
            p.StartSize = new FloatRange(0.8f, 1.15f);
            p.StartColor = new ColorRange(Gold, PaleGold);
            p.AngularSpeed = new FloatRange(-200f, 200f);
            p.Gravity = new Vector3(0f, -10f, 0f);
            p.ColorOverLife = ColorGradient.FadeOut(0.6f);
            p.Look = ParticleLook.Star;
        });
        return root;
    }

    /// <summary>A clean car: twinkles rising off it and light bubbles drifting up.</summary>
    public static GameObject BornUp()
    {
        var root = Root(PathEffect.fx_bornup, poolNumber: 1);
        Emitter(root, "twinkles", new Vector3(0f, 0.3f, 0f), p =>
        {
            // A steady emitter without a Burst call, so Duration is set by hand: 32 * 1.2 gives
            // about 38 twinkles, the last gone by 1.2 + 1.3 = 2.5 s.
            p.Duration = 1.2f;
            p.RateOverTime = 32f;
            p.Shape = EmitterShape.Disc;
            p.Radius = 1.8f;
            p.StartLifetime = new FloatRange(0.8f, 1.3f);
            p.StartSpeed = new FloatRange(2f, 3.5f);
            p.StartSize = new FloatRange(0.5f, 0.85f);
            p.StartColor = new ColorRange(Spark, Aqua);
            p.AngularSpeed = new FloatRange(-90f, 90f);
            // Growing from a fifth to full size in the first 30% of life, then shrinking to
            // nothing, makes the twinkle; there is no colour gradient to do it.
            p.SizeOverLife = new FloatCurve((0f, 0.2f), (0.3f, 1f), (1f, 0f));
            p.Look = ParticleLook.Star;
        });
        Emitter(root, "bubbles", new Vector3(0f, 0.2f, 0f), p =>
        {
            // The bubbles come all at once while the twinkles keep arriving, and are gone by 1.8
            // s, so the effect ends on twinkles alone.
            Burst(p, 0f, 18);
            p.Shape = EmitterShape.Disc;
            p.Radius = 2f;
            p.StartLifetime = new FloatRange(1.2f, 1.8f);
            p.StartSpeed = new FloatRange(1f, 2f);
            p.StartSize = new FloatRange(0.35f, 0.6f);
            p.StartColor = new ColorRange(Water, Color.White.WithAlpha(0.8f));
            p.ColorOverLife = ColorGradient.FadeOut(0.6f);
        });
        return root;
    }

    /// <summary>A part clicking home: a small white poof and a ring of little stars.</summary>
    public static GameObject SnapPoof()
    {
        var root = Root(PathEffect.fx_youxi_jieshu_01, poolNumber: 1);
        Emitter(root, "poof", Vector3.Zero, p =>
        {
            Burst(p, 0f, 16);
            p.Radius = 0.25f;
            p.StartLifetime = new FloatRange(0.6f, 0.9f);
            p.StartSpeed = new FloatRange(1.5f, 2.6f);
            p.StartSize = new FloatRange(0.4f, 0.65f);
            p.StartColor = new ColorRange(AshLight, Color.White.WithAlpha(0.9f));
            p.Drag = 3.5f;
            p.SizeOverLife = FloatCurve.Linear(0.7f, 1.6f);
            p.ColorOverLife = ColorGradient.FadeInOut(0.05f, 0.3f);
        });
        Emitter(root, "stars", Vector3.Zero, p =>
        {
            // Stars and poof start together at the same point. The stars leave faster (2.5 to 3.5
            // against 1.5 to 2.6) and are slowed less, so they come out ahead of the cloud as a
            // ring.
            Burst(p, 0f, 10);
            p.StartLifetime = new FloatRange(0.5f, 0.8f);
            p.StartSpeed = new FloatRange(2.5f, 3.5f);
            p.StartSize = new FloatRange(0.2f, 0.32f);
            p.StartColor = new ColorRange(Gold, Spark);
            p.AngularSpeed = new FloatRange(-180f, 180f);
            p.Drag = 2.5f;
            p.ColorOverLife = ColorGradient.FadeOut(0.5f);
            p.Look = ParticleLook.Star;
        });
        return root;
    }

    /// <summary>Red envelopes and gold coins raining down over a wide patch.</summary>
    public static GameObject EnvelopeRain()
    {
        var root = Root(PathEffect.fx_hongbaoyu, poolNumber: 1);
        Emitter(root, "envelopes", new Vector3(0f, 8f, 0f), p =>
        {
            // The last envelope can live until 2.2 + 1.8 = 4 s, which uses up the four seconds an
            // effect is shown; lengthen one figure only by shortening the other.
            p.Duration = 2.2f;
            p.RateOverTime = 22f;
            p.Shape = EmitterShape.Disc;
            p.Radius = 5f;
            p.StartLifetime = new FloatRange(1.4f, 1.8f);
            // Negative speed sends particles against the disc's upward direction, so they start
            // out falling. Over 1.8 s from a speed of 2, an envelope drops 3.6 + 0.5 * 3 * 1.8 *
            // 1.8, about 8.5 units, enough for the 8 it starts at.
            p.StartSpeed = new FloatRange(-2f, -1f);
            p.StartSize = new FloatRange(0.45f, 0.6f);
            p.StartColor = new ColorRange(Red, Coral);
            p.AngularSpeed = new FloatRange(120f, 320f);
            p.Gravity = new Vector3(0f, -3f, 0f);
            p.Look = ParticleLook.Cube;
        });
        Emitter(root, "coins", new Vector3(0f, 8f, 0f), p =>
        {
            p.Duration = 2.2f;
            p.RateOverTime = 14f;
            p.Shape = EmitterShape.Disc;
            p.Radius = 5f;
            // Coins live shorter than envelopes because they start faster and are pulled harder: 3
            // * 1.4 + 0.5 * 4 * 1.4 * 1.4 is about 8.1 units, much the same drop.
            p.StartLifetime = new FloatRange(1.1f, 1.4f);
            p.StartSpeed = new FloatRange(-3f, -2f);
            p.StartSize = new FloatRange(0.6f, 0.85f);
            p.StartColor = new ColorRange(Gold, PaleGold);
            p.Gravity = new Vector3(0f, -4f, 0f);
            p.ColorOverLife = ColorGradient.FadeOut(0.85f);
            p.Look = ParticleLook.Disc;
        });
        return root;
    }

    /// <summary>Thick building smoke rolling up from a wide base.</summary>
    public static GameObject BuildingSmoke()
    {
        var root = Root(PathEffect.fx_jianzaoyanwu_01, poolNumber: 1);
        Emitter(root, "smoke", new Vector3(0f, 0.5f, 0f), p =>
        {
            // Smoke is fed in over time, about 22 * 1.4 = 31 puffs, so that it rolls instead of
            // popping; the last clears by 1.4 + 2.1 = 3.5 s.
            p.Duration = 1.4f;
            p.RateOverTime = 22f;
            p.Shape = EmitterShape.Hemisphere;
            p.Radius = 1.6f;
            p.StartLifetime = new FloatRange(1.4f, 2.1f);
            p.StartSpeed = new FloatRange(0.6f, 1.4f);
            p.StartSize = new FloatRange(1.1f, 1.8f);
            p.StartColor = new ColorRange(Dust, Ash);
            p.StartRotation = new FloatRange(0f, 360f);
            p.Gravity = new Vector3(0f, 0.8f, 0f);
            p.Drag = 1f;
            p.SizeOverLife = FloatCurve.Linear(0.7f, 1.7f);
            p.ColorOverLife = ColorGradient.FadeInOut(0.12f, 0.45f);
        });
        return root;
    }

    /// <summary>Gold glitter twinkling in and out around the spot.</summary>
    public static GameObject GoldGlitter()
    {
        var root = Root(PathEffect.fx_jinkuang, poolNumber: 1);
        Emitter(root, "glitter", new Vector3(0f, 1f, 0f), p =>
        {
            p.Duration = 2.4f;
            p.RateOverTime = 26f;
            p.Radius = 1.6f;
            p.StartLifetime = new FloatRange(0.6f, 1f);
            // Barely any speed: even the fastest glitter moves at most half a unit in its life, so
            // it stays around the spot.
            p.StartSpeed = new FloatRange(0.1f, 0.5f);
            p.StartSize = new FloatRange(0.5f, 0.8f);
            p.StartColor = new ColorRange(Gold, Spark);
            p.StartRotation = new FloatRange(0f, 45f);
            p.AngularSpeed = new FloatRange(-60f, 60f);
            // Size starts and ends at zero, so each star twinkles in and out without a colour
            // gradient.
            p.SizeOverLife = new FloatCurve((0f, 0f), (0.3f, 1f), (1f, 0f));
            p.Look = ParticleLook.Star;
        });
        return root;
    }

    /// <summary>Bright paint drops flung out and a coloured mist.</summary>
    public static GameObject PaintSplash()
    {
        var root = Root(PathEffect.fx_painting, poolNumber: 1);
        Emitter(root, "drops", new Vector3(0f, 0.3f, 0f), p =>
        {
            Burst(p, 0f, 30);
            p.Shape = EmitterShape.Cone;
            p.ConeAngle = 45f;
            p.StartLifetime = new FloatRange(0.7f, 1f);
            p.StartSpeed = new FloatRange(3f, 5f);
            p.StartSize = new FloatRange(0.15f, 0.3f);
            p.StartColor = new ColorRange(Coral, Sky);
            p.Gravity = Fall;
            p.Look = ParticleLook.Disc;
        });
        Emitter(root, "mist", new Vector3(0f, 0.4f, 0f), p =>
        {
            Burst(p, 0f, 10);
            p.Radius = 0.3f;
            p.StartLifetime = new FloatRange(0.8f, 1.2f);
            p.StartSpeed = new FloatRange(0.5f, 1.2f);
            p.StartSize = new FloatRange(0.6f, 0.9f);
            // Half-transparent at both ends of the range, before the gradient thins it further, so
            // the mist tints the drops and doesn't hide them.
            p.StartColor = new ColorRange(Violet.WithAlpha(0.5f), Aqua.WithAlpha(0.5f));
            p.Drag = 2f;
            p.SizeOverLife = FloatCurve.Linear(0.8f, 1.6f);
            p.ColorOverLife = ColorGradient.FadeInOut(0.1f, 0.3f);
        });
        return root;
    }

    /// <summary>A heavy shower of gold coins with stars bursting through it.</summary>
    public static GameObject CoinShower()
    {
        var root = Root(PathEffect.FX_tuhao, poolNumber: 1);
        Emitter(root, "coins", new Vector3(0f, 7f, 0f), p =>
        {
            p.Duration = 2f;
            p.RateOverTime = 34f;
            p.Shape = EmitterShape.Disc;
            p.Radius = 3f;
            p.StartLifetime = new FloatRange(1.1f, 1.5f);
            // Starting downwards, a middling coin (speed 1.25, life 1.3 s) falls 1.6 + 0.5 * 7 *
            // 1.3 * 1.3, about 7.5 units, close to the 7 it starts at.
            p.StartSpeed = new FloatRange(-2f, -0.5f);
            p.StartSize = new FloatRange(0.8f, 1.1f);
            p.StartColor = new ColorRange(DeepGold, PaleGold);
            p.Gravity = new Vector3(0f, -7f, 0f);
            p.ColorOverLife = ColorGradient.FadeOut(0.85f);
            p.Look = ParticleLook.Disc;
        });
        Emitter(root, "stars", new Vector3(0f, 2.5f, 0f), p =>
        {
            // Two calls add two bursts to the same emitter, and the second stretches Duration to
            // at least 1.05 s. The last star dies at 1 + 1.1 = 2.1 s, while coins are still
            // falling until 3.5 s.
            Burst(p, 0.2f, 14);
            Burst(p, 1f, 14);
            p.StartLifetime = new FloatRange(0.7f, 1.1f);
            p.StartSpeed = new FloatRange(4f, 6.5f);
            p.StartSize = new FloatRange(0.7f, 1.1f);
            p.StartColor = new ColorRange(Gold, Spark);
            p.AngularSpeed = new FloatRange(-150f, 150f);
            p.Drag = 2f;
            p.ColorOverLife = ColorGradient.FadeOut(0.5f);
            p.Look = ParticleLook.Star;
        });
        return root;
    }

    /// <summary>A slowly turning light behind a reward: two big soft glints and warm motes drifting up.</summary>
    public static GameObject BackgroundSpinLight()
    {
        var root = Root(PathEffect.FX_BackgroundSpinLight, poolNumber: 1);
        Emitter(root, "rays", Vector3.Zero, p =>
        {
            Burst(p, 0f, 2);
            // Zero radius and zero speed pin both glints to the centre, so that their differing
            // angles and turning rates read as one set of rotating rays.
            p.Radius = 0f;
            // One fixed life makes both rays fade in and out together. At 25 to 40 a second they
            // turn through 95 to 152 degrees in that time.
            p.StartLifetime = new FloatRange(3.8f);
            p.StartSpeed = new FloatRange(0f);
            p.StartSize = new FloatRange(3.4f, 4f);
            p.StartColor = new ColorRange(PaleGold.WithAlpha(0.55f));
            p.StartRotation = new FloatRange(0f, 45f);
            p.AngularSpeed = new FloatRange(25f, 40f);
            p.ColorOverLife = ColorGradient.FadeInOut(0.1f, 0.8f);
            p.Look = ParticleLook.Star;
        });
        Emitter(root, "motes", Vector3.Zero, p =>
        {
            // Motes end by 2.2 + 1.4 = 3.6 s, just before the rays do at 3.8 s.
            p.Duration = 2.2f;
            p.RateOverTime = 12f;
            p.Shape = EmitterShape.Disc;
            p.Radius = 1.4f;
            p.StartLifetime = new FloatRange(1f, 1.4f);
            p.StartSpeed = new FloatRange(0.4f, 0.9f);
            p.StartSize = new FloatRange(0.15f, 0.3f);
            p.StartColor = new ColorRange(PaleGold, Spark);
            p.ColorOverLife = ColorGradient.FadeInOut(0.2f, 0.6f);
        });
        return root;
    }

    /// <summary>
    /// The wash gun's jet: a narrow cone of droplets along the emitter's up axis that arcs down and spreads
    /// into mist, for as long as the gun keeps it shown.
    /// </summary>
    public static GameObject WaterSpray()
    {
        var root = Root(PathEffect.SprayFX, poolNumber: 1);
        Emitter(root, "jet", Vector3.Zero, p =>
        {
            // The one recipe that loops: it has no end of its own and runs until whoever shows it
            // hides it.
            p.Loop = true;
            p.RateOverTime = 90f;
            p.Shape = EmitterShape.Cone;
            p.ConeAngle = 7f;
            p.Radius = 0.05f;
            p.StartLifetime = new FloatRange(0.45f, 0.65f);
            // Speed and life set the jet's reach, at most 11 * 0.65, about 7 units, in which
            // gravity pulls it down by about 1.3.
            p.StartSpeed = new FloatRange(9f, 11f);
            p.StartSize = new FloatRange(0.08f, 0.14f);
            p.StartColor = new ColorRange(Water, Color.White.WithAlpha(0.85f));
            p.Gravity = new Vector3(0f, -6f, 0f);
            p.SizeOverLife = FloatCurve.Linear(1f, 2.6f);
            p.ColorOverLife = ColorGradient.FadeOut(0.5f);
            // Around 90 * 0.65 = 59 droplets are alive at most, so the cap leaves about double.
            // Raise it along with the rate or the life, or the jet could be cut short.
            p.MaxParticles = 120;
        });
        return root;
    }

    /// <summary>A burst of sparks thrown out in every direction, slowing and sinking as they fade.</summary>
    private static void Sparks(GameObject root, string name, Vector3 at, float time, Color from, Color to) =>
        Emitter(root, name, at, p =>
        {
            // The caller's time delays the whole burst, so the last spark dies at time + 1.4 s.
            Burst(p, time, 64);
            p.StartLifetime = new FloatRange(0.9f, 1.4f);
            p.StartSpeed = new FloatRange(7f, 9.5f);
            p.StartSize = new FloatRange(0.55f, 0.8f);
            p.StartColor = new ColorRange(from, to);
            p.Gravity = new Vector3(0f, -3f, 0f);
            p.Drag = 1.8f;
            p.SizeOverLife = FloatCurve.Linear(1f, 0.35f);
            p.ColorOverLife = ColorGradient.FadeOut(0.5f);
        });

    /// <summary>
    /// Schedules count particles to appear together at the given time. Calls add up, so an emitter
    /// can burst more than once.
    /// </summary>
    private static void Burst(ParticleSystem p, float time, int count)
    {
        p.Bursts.Add(new ParticleBurst(time, count));
        // Keeps the burst's time inside the emitter's Duration, and only ever lengthens it: bursts
        // at 0.2 and 1 need at least 1.05, in either order. A recipe that also sets Duration by
        // hand must do so before calling this, or it overwrites the result.
        p.Duration = MathF.Max(p.Duration, time + 0.05f);
    }
}
