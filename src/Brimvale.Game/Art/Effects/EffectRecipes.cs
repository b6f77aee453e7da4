using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Effects;
using static Brimvale.Game.Art.Effects.EffectPalette;

namespace Brimvale.Game.Art.Effects;

/// <summary>
/// The particle content of each effect: short bursts that read at the lot's zoom (a unit is a couple of dozen
/// pixels there) and finish well inside the four seconds an effect stays shown.
/// </summary>
internal static class EffectRecipes
{
    /// <summary>Two bursts of sparks high over the spot, a shower of glints between them.</summary>
    public static readonly EffectRecipe Firework = new(PathEffect.fx_firework, 2,
        Sparks("burst", new Vector3(0f, 3.6f, 0f), 0f, Coral, Gold),
        Sparks("burst2", new Vector3(1.3f, 4.4f, 0.6f), 0.35f, Sky, Violet),
        new EmitterRow("glints", new Vector3(0.5f, 4f, 0.3f))
        {
            Bursts = [new(0.15f, 22)],
            StartLifetime = new(1f, 1.6f),
            StartSpeed = new(3f, 5.5f),
            StartSize = new(0.7f, 1.1f),
            StartColor = new(Spark, PaleGold),
            AngularSpeed = new(-120f, 120f),
            Gravity = new Vector3(0f, -2f, 0f),
            Drag = 1.5f,
            ColorOverLife = ColorGradient.FadeOut(0.55f),
            Look = ParticleLook.Star,
        });

    /// <summary>Fireworks either side of a car and confetti tumbling down over it.</summary>
    public static readonly EffectRecipe FireworkCar = new(PathEffect.fx_firework_car, 1,
        Sparks("left", new Vector3(-2.2f, 3f, 0f), 0f, Gold, Coral),
        Sparks("right", new Vector3(2.2f, 3.4f, 0f), 0.3f, Aqua, Violet),
        new EmitterRow("confetti", new Vector3(0f, 4.5f, 0f))
        {
            Bursts = [new(0.1f, 60)],
            Shape = EmitterShape.Hemisphere,
            Radius = 1.5f,
            StartLifetime = new(2.4f, 3.2f),
            StartSpeed = new(1.5f, 3.5f),
            StartSize = new(0.12f, 0.2f),
            StartColor = new(Red, Sky),
            AngularSpeed = new(240f, 560f),
            Gravity = new Vector3(0f, -3f, 0f),
            Drag = 1.2f,
            SizeOverLife = new FloatCurve((0f, 1f), (0.8f, 1f), (1f, 0f)),
            Look = ParticleLook.Cube,
        });

    /// <summary>Coins popping up out of a sale and dropping back, with a few glints.</summary>
    public static readonly EffectRecipe BloomMoney = new(PathEffect.fx_bloomMoney, 3,
        new EmitterRow("coins", new Vector3(0f, 0.6f, 0f))
        {
            Bursts = [new(0f, 14)],
            Shape = EmitterShape.Cone,
            ConeAngle = 32f,
            Radius = 0.3f,
            StartLifetime = new(0.8f, 1.05f),
            StartSpeed = new(7f, 9.5f),
            StartSize = new(0.8f, 1.05f),
            StartColor = new(Gold, PaleGold),
            Gravity = new Vector3(0f, -19f, 0f),
            ColorOverLife = ColorGradient.FadeOut(0.75f),
            Look = ParticleLook.Disc,
        },
        new EmitterRow("glints", new Vector3(0f, 1f, 0f))
        {
            Bursts = [new(0.05f, 10)],
            StartLifetime = new(0.5f, 0.9f),
            StartSpeed = new(2.5f, 4.5f),
            StartSize = new(0.6f, 0.9f),
            StartColor = new(Spark, PaleGold),
            AngularSpeed = new(-90f, 90f),
            Drag = 2f,
            ColorOverLife = ColorGradient.FadeOut(0.4f),
            Look = ParticleLook.Star,
        });

    /// <summary>A soft grey puff that swells, drifts up and thins out.</summary>
    public static readonly EffectRecipe Smoke = new(PathEffect.fx_smoke, 3,
        new EmitterRow("puff", new Vector3(0f, 0.4f, 0f))
        {
            Bursts = [new(0f, 14)],
            Shape = EmitterShape.Hemisphere,
            Radius = 0.4f,
            StartLifetime = new(1.2f, 1.8f),
            StartSpeed = new(1.2f, 2.4f),
            StartSize = new(1.5f, 2.2f),
            StartColor = new(Ash, AshLight),
            StartRotation = new(0f, 360f),
            Gravity = new Vector3(0f, 0.7f, 0f),
            Drag = 1.4f,
            SizeOverLife = FloatCurve.Linear(0.6f, 1.9f),
            ColorOverLife = ColorGradient.FadeInOut(0.1f, 0.35f),
        });

    /// <summary>A ring of building dust rolling out over the ground, and gold stars thrown up out of it.</summary>
    public static readonly EffectRecipe BuildParking = new(PathEffect.fx_buildParking, 1,
        new EmitterRow("dust", new Vector3(0f, 0.3f, 0f))
        {
            Bursts = [new(0f, 26)],
            Shape = EmitterShape.Hemisphere,
            Radius = 1.2f,
            StartLifetime = new(1f, 1.6f),
            StartSpeed = new(2.6f, 4.2f),
            StartSize = new(1.5f, 2.3f),
            StartColor = new(Dust, DustLight),
            StartRotation = new(0f, 360f),
            Drag = 2.2f,
            SizeOverLife = FloatCurve.Linear(0.7f, 1.8f),
            ColorOverLife = ColorGradient.FadeInOut(0.08f, 0.4f),
        },
        new EmitterRow("stars", new Vector3(0f, 0.6f, 0f))
        {
            Bursts = [new(0.1f, 16)],
            Shape = EmitterShape.Cone,
            ConeAngle = 35f,
            StartLifetime = new(1f, 1.4f),
            StartSpeed = new(6f, 8.5f),
            StartSize = new(0.8f, 1.15f),
            StartColor = new(Gold, PaleGold),
            AngularSpeed = new(-200f, 200f),
            Gravity = new Vector3(0f, -10f, 0f),
            ColorOverLife = ColorGradient.FadeOut(0.6f),
            Look = ParticleLook.Star,
        });

    /// <summary>A clean car: twinkles rising off it and light bubbles drifting up.</summary>
    public static readonly EffectRecipe BornUp = new(PathEffect.fx_bornup, 1,
        new EmitterRow("twinkles", new Vector3(0f, 0.3f, 0f))
        {
            Duration = 1.2f,
            RateOverTime = 32f,
            Shape = EmitterShape.Disc,
            Radius = 1.8f,
            StartLifetime = new(0.8f, 1.3f),
            StartSpeed = new(2f, 3.5f),
            StartSize = new(0.5f, 0.85f),
            StartColor = new(Spark, Aqua),
            AngularSpeed = new(-90f, 90f),
            SizeOverLife = new FloatCurve((0f, 0.2f), (0.3f, 1f), (1f, 0f)),
            Look = ParticleLook.Star,
        },
        new EmitterRow("bubbles", new Vector3(0f, 0.2f, 0f))
        {
            Bursts = [new(0f, 18)],
            Shape = EmitterShape.Disc,
            Radius = 2f,
            StartLifetime = new(1.2f, 1.8f),
            StartSpeed = new(1f, 2f),
            StartSize = new(0.35f, 0.6f),
            StartColor = new(Water, Color.White.WithAlpha(0.8f)),
            ColorOverLife = ColorGradient.FadeOut(0.6f),
        });

    /// <summary>A part clicking home: a small white poof and a ring of little stars.</summary>
    public static readonly EffectRecipe SnapPoof = new(PathEffect.fx_youxi_jieshu_01, 1,
        new EmitterRow("poof", Vector3.Zero)
        {
            Bursts = [new(0f, 16)],
            Radius = 0.25f,
            StartLifetime = new(0.6f, 0.9f),
            StartSpeed = new(1.5f, 2.6f),
            StartSize = new(0.4f, 0.65f),
            StartColor = new(AshLight, Color.White.WithAlpha(0.9f)),
            Drag = 3.5f,
            SizeOverLife = FloatCurve.Linear(0.7f, 1.6f),
            ColorOverLife = ColorGradient.FadeInOut(0.05f, 0.3f),
        },
        new EmitterRow("stars", Vector3.Zero)
        {
            Bursts = [new(0f, 10)],
            StartLifetime = new(0.5f, 0.8f),
            StartSpeed = new(2.5f, 3.5f),
            StartSize = new(0.2f, 0.32f),
            StartColor = new(Gold, Spark),
            AngularSpeed = new(-180f, 180f),
            Drag = 2.5f,
            ColorOverLife = ColorGradient.FadeOut(0.5f),
            Look = ParticleLook.Star,
        });

    /// <summary>Red envelopes and gold coins raining down over a wide patch.</summary>
    public static readonly EffectRecipe EnvelopeRain = new(PathEffect.fx_hongbaoyu, 1,
        new EmitterRow("envelopes", new Vector3(0f, 8f, 0f))
        {
            Duration = 2.2f,
            RateOverTime = 22f,
            Shape = EmitterShape.Disc,
            Radius = 5f,
            StartLifetime = new(1.4f, 1.8f),
            StartSpeed = new(-2f, -1f),
            StartSize = new(0.45f, 0.6f),
            StartColor = new(Red, Coral),
            AngularSpeed = new(120f, 320f),
            Gravity = new Vector3(0f, -3f, 0f),
            Look = ParticleLook.Cube,
        },
        new EmitterRow("coins", new Vector3(0f, 8f, 0f))
        {
            Duration = 2.2f,
            RateOverTime = 14f,
            Shape = EmitterShape.Disc,
            Radius = 5f,
            StartLifetime = new(1.1f, 1.4f),
            StartSpeed = new(-3f, -2f),
            StartSize = new(0.6f, 0.85f),
            StartColor = new(Gold, PaleGold),
            Gravity = new Vector3(0f, -4f, 0f),
            ColorOverLife = ColorGradient.FadeOut(0.85f),
            Look = ParticleLook.Disc,
        });

    /// <summary>Thick building smoke rolling up from a wide base.</summary>
    public static readonly EffectRecipe BuildingSmoke = new(PathEffect.fx_jianzaoyanwu_01, 1,
        new EmitterRow("smoke", new Vector3(0f, 0.5f, 0f))
        {
            Duration = 1.4f,
            RateOverTime = 22f,
            Shape = EmitterShape.Hemisphere,
            Radius = 1.6f,
            StartLifetime = new(1.4f, 2.1f),
            StartSpeed = new(0.6f, 1.4f),
            StartSize = new(1.1f, 1.8f),
            StartColor = new(Dust, Ash),
            StartRotation = new(0f, 360f),
            Gravity = new Vector3(0f, 0.8f, 0f),
            Drag = 1f,
            SizeOverLife = FloatCurve.Linear(0.7f, 1.7f),
            ColorOverLife = ColorGradient.FadeInOut(0.12f, 0.45f),
        });

    /// <summary>Gold glitter twinkling in and out around the spot.</summary>
    public static readonly EffectRecipe GoldGlitter = new(PathEffect.fx_jinkuang, 1,
        new EmitterRow("glitter", new Vector3(0f, 1f, 0f))
        {
            Duration = 2.4f,
            RateOverTime = 26f,
            Radius = 1.6f,
            StartLifetime = new(0.6f, 1f),
            StartSpeed = new(0.1f, 0.5f),
            StartSize = new(0.5f, 0.8f),
            StartColor = new(Gold, Spark),
            StartRotation = new(0f, 45f),
            AngularSpeed = new(-60f, 60f),
            SizeOverLife = new FloatCurve((0f, 0f), (0.3f, 1f), (1f, 0f)),
            Look = ParticleLook.Star,
        });

    /// <summary>Bright paint drops flung out and a coloured mist.</summary>
    public static readonly EffectRecipe PaintSplash = new(PathEffect.fx_painting, 1,
        new EmitterRow("drops", new Vector3(0f, 0.3f, 0f))
        {
            Bursts = [new(0f, 30)],
            Shape = EmitterShape.Cone,
            ConeAngle = 45f,
            StartLifetime = new(0.7f, 1f),
            StartSpeed = new(3f, 5f),
            StartSize = new(0.15f, 0.3f),
            StartColor = new(Coral, Sky),
            Gravity = new Vector3(0f, -9f, 0f),
            Look = ParticleLook.Disc,
        },
        new EmitterRow("mist", new Vector3(0f, 0.4f, 0f))
        {
            Bursts = [new(0f, 10)],
            Radius = 0.3f,
            StartLifetime = new(0.8f, 1.2f),
            StartSpeed = new(0.5f, 1.2f),
            StartSize = new(0.6f, 0.9f),
            StartColor = new(Violet.WithAlpha(0.5f), Aqua.WithAlpha(0.5f)),
            Drag = 2f,
            SizeOverLife = FloatCurve.Linear(0.8f, 1.6f),
            ColorOverLife = ColorGradient.FadeInOut(0.1f, 0.3f),
        });

    /// <summary>A heavy shower of gold coins with stars bursting through it.</summary>
    public static readonly EffectRecipe CoinShower = new(PathEffect.FX_tuhao, 1,
        new EmitterRow("coins", new Vector3(0f, 7f, 0f))
        {
            Duration = 2f,
            RateOverTime = 34f,
            Shape = EmitterShape.Disc,
            Radius = 3f,
            StartLifetime = new(1.1f, 1.5f),
            StartSpeed = new(-2f, -0.5f),
            StartSize = new(0.8f, 1.1f),
            StartColor = new(DeepGold, PaleGold),
            Gravity = new Vector3(0f, -7f, 0f),
            ColorOverLife = ColorGradient.FadeOut(0.85f),
            Look = ParticleLook.Disc,
        },
        new EmitterRow("stars", new Vector3(0f, 2.5f, 0f))
        {
            Bursts = [new(0.2f, 14), new(1f, 14)],
            StartLifetime = new(0.7f, 1.1f),
            StartSpeed = new(4f, 6.5f),
            StartSize = new(0.7f, 1.1f),
            StartColor = new(Gold, Spark),
            AngularSpeed = new(-150f, 150f),
            Drag = 2f,
            ColorOverLife = ColorGradient.FadeOut(0.5f),
            Look = ParticleLook.Star,
        });

    /// <summary>A slowly turning light behind a reward: two big soft glints and warm motes drifting up.</summary>
    public static readonly EffectRecipe BackgroundSpinLight = new(PathEffect.FX_BackgroundSpinLight, 1,
        new EmitterRow("rays", Vector3.Zero)
        {
            Bursts = [new(0f, 2)],
            Radius = 0f,
            StartLifetime = new(3.8f),
            StartSpeed = new(0f),
            StartSize = new(3.4f, 4f),
            StartColor = new(PaleGold.WithAlpha(0.55f)),
            StartRotation = new(0f, 45f),
            AngularSpeed = new(25f, 40f),
            ColorOverLife = ColorGradient.FadeInOut(0.1f, 0.8f),
            Look = ParticleLook.Star,
        },
        new EmitterRow("motes", Vector3.Zero)
        {
            Duration = 2.2f,
            RateOverTime = 12f,
            Shape = EmitterShape.Disc,
            Radius = 1.4f,
            StartLifetime = new(1f, 1.4f),
            StartSpeed = new(0.4f, 0.9f),
            StartSize = new(0.15f, 0.3f),
            StartColor = new(PaleGold, Spark),
            ColorOverLife = ColorGradient.FadeInOut(0.2f, 0.6f),
        });

    /// <summary>
    /// The wash gun's jet: a narrow cone of droplets along the emitter's up axis that arcs down and spreads
    /// into mist, for as long as the gun keeps it shown.
    /// </summary>
    public static readonly EffectRecipe WaterSpray = new(PathEffect.SprayFX, 1,
        new EmitterRow("jet", Vector3.Zero)
        {
            Loop = true,
            RateOverTime = 90f,
            Shape = EmitterShape.Cone,
            ConeAngle = 7f,
            Radius = 0.05f,
            StartLifetime = new(0.45f, 0.65f),
            StartSpeed = new(9f, 11f),
            StartSize = new(0.08f, 0.14f),
            StartColor = new(Water, Color.White.WithAlpha(0.85f)),
            Gravity = new Vector3(0f, -6f, 0f),
            SizeOverLife = FloatCurve.Linear(1f, 2.6f),
            ColorOverLife = ColorGradient.FadeOut(0.5f),
            MaxParticles = 120,
        });

    /// <summary>A burst of sparks thrown out in every direction, slowing and sinking as they fade.</summary>
    private static EmitterRow Sparks(string name, Vector3 at, float time, Color from, Color to) => new(name, at)
    {
        Bursts = [new(time, 64)],
        StartLifetime = new(0.9f, 1.4f),
        StartSpeed = new(7f, 9.5f),
        StartSize = new(0.55f, 0.8f),
        StartColor = new(from, to),
        Gravity = new Vector3(0f, -3f, 0f),
        Drag = 1.8f,
        SizeOverLife = FloatCurve.Linear(1f, 0.35f),
        ColorOverLife = ColorGradient.FadeOut(0.5f),
    };
}
