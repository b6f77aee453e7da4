namespace Brimvale.Engine;

/// <summary>
/// Meshes, materials, textures, sprites, clips and fonts by resource path. An asset is registered either as a
/// ready object or as a factory that runs on first load; the result is cached and shared by every caller.
/// </summary>
public static class Assets
{
    private static readonly Dictionary<string, object> Ready = new();
    private static readonly Dictionary<string, Func<object>> Factories = new();
    private static readonly Dictionary<string, object> Built = new();
    private static readonly HashSet<string> Warned = new();
    private static readonly HashSet<string> BuildsAnywhere = new();
    private static readonly Dictionary<string, Task<object>> Preparing = new();
    /// <summary>The last preparation asked for: they run one after another, so a batch of them holds one worker and its scratch memory, not one each.</summary>
    private static Task _lastPrepared = Task.CompletedTask;

    public static void Register(string path, object asset)
    {
        Factories.Remove(path);
        Built.Remove(path);
        Preparing.Remove(path);
        BuildsAnywhere.Remove(path);
        Ready[path] = asset;
    }

    public static void Register(string path, Func<object> factory) => Register(path, factory, buildsAnywhere: false);

    /// <param name="buildsAnywhere">
    /// The factory depends on nothing but its own inputs and may run on a worker thread, so <see cref="Prepare"/>
    /// can build the asset ahead.
    /// </param>
    public static void Register(string path, Func<object> factory, bool buildsAnywhere)
    {
        Ready.Remove(path);
        Built.Remove(path);
        Preparing.Remove(path);
        Factories[path] = factory;
        if (buildsAnywhere) BuildsAnywhere.Add(path);
        else BuildsAnywhere.Remove(path);
    }

    /// <summary>
    /// Starts building a registered asset on a worker thread when its factory may run there, so its first load
    /// in the middle of play finds it made (or waits for the rest). Anything else is left to its first load.
    /// Assets prepared together are built one after another.
    /// </summary>
    public static void Prepare(string path)
    {
        if (Built.ContainsKey(path) || Preparing.ContainsKey(path) || !BuildsAnywhere.Contains(path)) return;
        if (!Factories.TryGetValue(path, out var factory)) return;
        var prepared = _lastPrepared.ContinueWith(_ => factory(), TaskScheduler.Default);
        _lastPrepared = prepared;
        Preparing[path] = prepared;
    }

    public static bool Exists(string path) => Ready.ContainsKey(path) || Factories.ContainsKey(path);

    /// <summary>The asset at <paramref name="path"/>, or null (logged once per path) when missing or of another type.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var asset = Find(path);
        if (asset is T typed) return typed;
        if (Warned.Add(path))
        {
            Log.Warning(asset == null
                ? $"Asset '{path}' not found."
                : $"Asset '{path}' is a {asset.GetType().Name}, not a {typeof(T).Name}.");
        }
        return null;
    }

    private static object? Find(string path)
    {
        if (Ready.TryGetValue(path, out var ready)) return ready;
        if (Built.TryGetValue(path, out var built)) return built;
        if (!Factories.TryGetValue(path, out var factory)) return null;
        if (Preparing.Remove(path, out var prepared))
        {
            try
            {
                var made = prepared.Result;
                Built[path] = made;
                return made;
            }
            catch (Exception e)
            {
                // Built again below, where a failure is reported as any other.
                Log.Warning($"Building asset '{path}' ahead failed: {e.GetBaseException().Message}");
            }
        }
        try
        {
            var made = factory();
            Built[path] = made;
            return made;
        }
        catch (Exception e)
        {
            Log.Error($"Building asset '{path}' failed: {e}");
            return null;
        }
    }

    /// <summary>Drops built copies and the warned-about paths; registrations stay.</summary>
    public static void Reset()
    {
        Built.Clear();
        Warned.Clear();
        Preparing.Clear();
        _lastPrepared = Task.CompletedTask;
    }

    /// <summary>Also removes every registration.</summary>
    public static void Clear()
    {
        Reset();
        Ready.Clear();
        Factories.Clear();
        BuildsAnywhere.Clear();
    }
}
