namespace Brimvale.Engine;

/// <summary>
/// Prefabs are builders registered under a resource path such as "Prefab/UI/UIMain". Each instantiate runs the
/// builder again, so every copy is a fresh tree named after the path's last segment.
/// </summary>
public static class Prefabs
{
    private static readonly Dictionary<string, Func<GameObject>> Builders = new();

    public static void Register(string path, Func<GameObject> builder) => Builders[path] = builder;
    public static bool IsRegistered(string path) => Builders.ContainsKey(path);

    /// <summary>Builds the prefab under <paramref name="parent"/> keeping its local placement; null, logged, when unknown.</summary>
    public static GameObject? Instantiate(string path, Transform? parent = null)
    {
        if (!Builders.TryGetValue(path, out var builder))
        {
            Log.Error($"Prefab '{path}' is not registered.");
            return null;
        }
        GameObject? root;
        try { root = builder(); }
        catch (Exception e)
        {
            Log.Error($"Building prefab '{path}' failed: {e}");
            return null;
        }
        if (root == null)
        {
            Log.Error($"Building prefab '{path}' gave no object.");
            return null;
        }
        root.Name = LastSegment(path);
        if (parent != null) root.Transform.SetParent(parent, worldPositionStays: false);
        return root;
    }

    public static void Clear() => Builders.Clear();

    private static string LastSegment(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }
}
