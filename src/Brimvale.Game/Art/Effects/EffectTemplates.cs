using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Effects;

namespace Brimvale.Game.Art.Effects;

/// <summary>
/// The effect templates by resource path: the particle effects of the effect table under "Prefab/Effect/",
/// and the reward flies under "Prefab/EffectLocal/" (the experience fly sits in the effect table's folder).
/// A template is an inactive tree, so copies stay hidden until an effect plays them.
/// </summary>
public static class EffectTemplates
{
    private static readonly Dictionary<string, Func<GameObject>> Builders = new()
    {
        [PathEffect.Path[PathEffect.FX_BackgroundSpinLight]] = EffectRecipes.BackgroundSpinLight.Build,
        [PathEffect.Path[PathEffect.fx_bloomMoney]] = EffectRecipes.BloomMoney.Build,
        [PathEffect.Path[PathEffect.fx_bornup]] = EffectRecipes.BornUp.Build,
        [PathEffect.Path[PathEffect.fx_buildParking]] = EffectRecipes.BuildParking.Build,
        [PathEffect.Path[PathEffect.fx_expFly]] = FlyTemplates.Exp,
        [PathEffect.Path[PathEffect.fx_firework]] = EffectRecipes.Firework.Build,
        [PathEffect.Path[PathEffect.fx_firework_car]] = EffectRecipes.FireworkCar.Build,
        [PathEffect.Path[PathEffect.fx_hongbaoyu]] = EffectRecipes.EnvelopeRain.Build,
        [PathEffect.Path[PathEffect.fx_jianzaoyanwu_01]] = EffectRecipes.BuildingSmoke.Build,
        [PathEffect.Path[PathEffect.fx_jinkuang]] = EffectRecipes.GoldGlitter.Build,
        [PathEffect.Path[PathEffect.fx_painting]] = EffectRecipes.PaintSplash.Build,
        [PathEffect.Path[PathEffect.fx_smoke]] = EffectRecipes.Smoke.Build,
        [PathEffect.Path[PathEffect.FX_tuhao]] = EffectRecipes.CoinShower.Build,
        [PathEffect.Path[PathEffect.fx_youxi_jieshu_01]] = EffectRecipes.SnapPoof.Build,
        [PathEffect.Path[PathEffect.SprayFX]] = EffectRecipes.WaterSpray.Build,
        [UIEffectMgr.FlyMoneyPath] = FlyTemplates.Money,
        [UIEffectMgr.FlyDiamondPath] = FlyTemplates.Diamond,
    };

    public static IEnumerable<string> Paths => Builders.Keys;

    /// <summary>Registers the template of <paramref name="path"/> when it is one of ours; false otherwise.</summary>
    public static bool TryRegister(string path)
    {
        if (!Builders.TryGetValue(path, out var build)) return false;
        Prefabs.Register(path, build);
        return true;
    }

    /// <summary>Registers every effect template.</summary>
    public static void Register()
    {
        foreach (var (path, build) in Builders) Prefabs.Register(path, build);
    }

    /// <summary>An inactive effect root carrying its controller: copies made at start-up and lifetime.</summary>
    internal static GameObject Root(string name, int poolNumber, float durationMax = 4f)
    {
        var root = new GameObject(name);
        root.SetActive(false);
        var controller = root.AddComponent<EffectController>();
        controller.poolNumber = poolNumber;
        controller.durationMax = durationMax;
        return root;
    }

    /// <summary>A particle emitter as a named child of <paramref name="root"/>, set up by <paramref name="setup"/>.</summary>
    internal static ParticleSystem Emitter(GameObject root, string name, Vector3 at, Action<ParticleSystem> setup)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, false);
        go.Transform.LocalPosition = at;
        var system = go.AddComponent<ParticleSystem>();
        setup(system);
        return system;
    }
}
