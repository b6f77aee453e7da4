using Brimvale.Engine;
using EngineAssets = Brimvale.Engine.Assets;

namespace Brimvale.Game.Core.Resources;

/// <summary>
/// The assets that ship inside the game: the engine's asset registry, and for object templates the prefab
/// registry. A template is built once, kept out of sight, and copied by whoever asked for it. A path that
/// nobody registered gets the game's own stand-in when it has one (see <see cref="BuiltInDefaults"/>).
/// </summary>
internal static class BuiltInStore
{
    private static readonly Dictionary<string, GameObject> templates = new();
    private static GameObject? templateRoot;

    /// <summary>The asset at <paramref name="path"/> as a <typeparamref name="T"/>, or null when there is none.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (!EngineAssets.Exists(path) && !Prefabs.IsRegistered(path)) BuiltInDefaults.TryRegister(path);
        if (typeof(T) == typeof(GameObject)) return LoadTemplate(path) as T;
        return EngineAssets.Exists(path) ? EngineAssets.Load<T>(path) : null;
    }

    /// <summary>Starts making the asset at <paramref name="path"/> ahead, on a worker thread, when its source allows.</summary>
    public static void Prepare(string path)
    {
        if (!EngineAssets.Exists(path) && !Prefabs.IsRegistered(path)) BuiltInDefaults.TryRegister(path);
        EngineAssets.Prepare(path);
    }

    private static GameObject? LoadTemplate(string path)
    {
        if (templates.TryGetValue(path, out var kept) && !kept.IsDestroyed) return kept;
        templates.Remove(path);

        GameObject? template = EngineAssets.Exists(path) ? EngineAssets.Load<GameObject>(path) : null;
        if (template == null)
        {
            if (!Prefabs.IsRegistered(path)) return null;
            template = Prefabs.Instantiate(path, TemplateRoot.Transform);
            if (template == null) return null;
        }
        templates[path] = template;
        return template;
    }

    /// <summary>
    /// Templates hang under an inactive root that survives scene loads: never drawn, never found by name,
    /// never hit by a pointer, yet ready to copy.
    /// </summary>
    private static GameObject TemplateRoot
    {
        get
        {
            if (templateRoot == null || templateRoot.IsDestroyed)
            {
                templateRoot = new GameObject("ResourceTemplates");
                templateRoot.SetActive(false);
                GameObject.DontDestroyOnLoad(templateRoot);
            }
            return templateRoot;
        }
    }

    internal static void ResetForTests()
    {
        templates.Clear();
        templateRoot = null;
    }
}
