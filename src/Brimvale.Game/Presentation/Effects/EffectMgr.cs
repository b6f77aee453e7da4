using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Presentation.Effects;

/// <summary>
/// Plays the particle effects of the 3D scene by name. Each effect keeps its instances in one list under
/// "RootEffect", which survives scene loads; a play takes the first idle instance, or makes one more, so a
/// list only ever grows to the most copies of that effect ever shown at once.
/// </summary>
public static class EffectMgr
{
    public static Transform? rootEffect;

    /// <summary>Effect name to its loaded template.</summary>
    public static readonly Dictionary<string, GameObject> effectObjs = new();

    /// <summary>Effect name to its instances, in creation order.</summary>
    public static readonly Dictionary<string, List<EffectController>> effects = new();

    /// <summary>The set-up, run once by the start-up order: the root, the templates and their first copies.</summary>
    public static void Pool()
    {
        if (rootEffect != null && !rootEffect.GameObject.IsDestroyed)
        {
            // A second set-up would strand the first root's instances; start the pools over instead.
            Log.Warning("EffectMgr.Pool ran again; the effect pools start over.");
            GameObject.Destroy(rootEffect.GameObject);
        }
        effectObjs.Clear();
        effects.Clear();

        var root = new GameObject("RootEffect");
        GameObject.DontDestroyOnLoad(root);
        root.Transform.LocalPosition = Vector3.Zero;
        root.Transform.LocalScale = Vector3.One;
        rootEffect = root.Transform;

        foreach (var (name, path) in PathEffect.Path)
        {
            var template = IResources.Load<GameObject>(path, "");
            if (template == null)
            {
                Log.Warning("Effect template not found: " + path);
                continue;
            }
            effectObjs.TryAdd(name, template);
            if (!effects.ContainsKey(name)) effects[name] = new List<EffectController>();
        }

        foreach (var (name, template) in effectObjs)
        {
            var controller = template.GetComponent<EffectController>();
            if (controller == null) continue;
            var list = effects[name];
            for (int i = 0; i < controller.poolNumber; i++)
            {
                var copy = GameObject.Instantiate(template, rootEffect);
                list.Add(copy.GetComponent<EffectController>()!);
            }
        }
    }

    /// <summary>
    /// Shows one instance of <paramref name="effectName"/> at <paramref name="position"/>; it hides itself after
    /// its lifetime. <paramref name="during"/> is the lifetime of an instance made by this call only: a reused
    /// one keeps the lifetime it was made with.
    /// </summary>
    public static void Play(string effectName, Vector3 position, float during = 4f, float size = 1f)
    {
        SoundMgr.PlaySoundOnTrigger(SoundMgr.SoundTriggerEnum.PlayEffect, effectName ?? "");
        if (effectName == null || !effects.TryGetValue(effectName, out var list) || !effectObjs.TryGetValue(effectName, out var template)) return;

        foreach (var idle in list)
        {
            if (idle.IsDestroyed || idle.isPlaying) continue;
            idle.Transform.Position = position;
            idle.Transform.LocalScale = size != 1f ? new Vector3(size) : template.Transform.LocalScale;
            idle.Play();
            return;
        }

        if (rootEffect == null || rootEffect.GameObject.IsDestroyed)
        {
            Log.Error("No effect root to play " + effectName + " under; EffectMgr.Pool has not run.");
            return;
        }
        var copy = GameObject.Instantiate(template, rootEffect);
        var controller = copy.GetComponent<EffectController>() ?? copy.AddComponent<EffectController>();
        controller.durationMax = during;
        list.Add(controller);
        copy.Transform.Position = position;
        if (size != 1f) copy.Transform.LocalScale = new Vector3(size);
        controller.Play();
    }

    internal static void ResetForTests()
    {
        rootEffect = null;
        effectObjs.Clear();
        effects.Clear();
    }
}
