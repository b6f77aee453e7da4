using Brimvale.Engine;

namespace Brimvale.Game.Presentation.Effects;

/// <summary>
/// A generic pool of template copies keyed by the template's name. Nothing fills <see cref="itemPool"/> yet,
/// so the start-up set-up makes no copies; it is kept for pooled objects that have no manager of their own.
/// </summary>
public static class PoolMgr
{
    public static readonly List<GameObject> itemPool = new();

    /// <summary>Template name to its copies' controllers.</summary>
    public static readonly Dictionary<string, List<PoolController>> pools = new();

    public static void Pool()
    {
        foreach (var template in itemPool)
        {
            if (template == null || template.IsDestroyed) continue;
            var list = ListFor(template.Name);
            int count = template.GetComponent<PoolController>()?.poolNumber ?? 1;
            for (int i = 0; i < count; i++)
                if (Copy(template) is { } controller) list.Add(controller);
        }
    }

    /// <summary>
    /// The first idle copy in the pool named after <typeparamref name="T"/>, or a new copy of the template of
    /// that name (the first template when none has it); null, logged, while the pool has no templates.
    /// </summary>
    public static T? Get<T>() where T : class
    {
        string key = typeof(T).Name;
        var list = ListFor(key);
        foreach (var controller in list)
            if (!controller.IsDestroyed && !controller.isPlaying) return controller.GetComponent<T>();

        var template = itemPool.FirstOrDefault(t => t != null && !t.IsDestroyed && t.Name == key)
                       ?? itemPool.FirstOrDefault(t => t != null && !t.IsDestroyed);
        if (template == null)
        {
            Log.Error("PoolMgr has no template for " + key);
            return null;
        }
        var copy = Copy(template);
        if (copy == null) return null;
        list.Add(copy);
        return copy.GetComponent<T>();
    }

    private static List<PoolController> ListFor(string key)
    {
        if (!pools.TryGetValue(key, out var list)) pools[key] = list = new List<PoolController>();
        return list;
    }

    private static PoolController? Copy(GameObject template)
    {
        var copy = GameObject.Instantiate(template);
        GameObject.DontDestroyOnLoad(copy);
        return copy.GetComponent<PoolController>() ?? copy.AddComponent<PoolController>();
    }

    internal static void ResetForTests()
    {
        itemPool.Clear();
        pools.Clear();
    }
}
