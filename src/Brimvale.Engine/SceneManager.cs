namespace Brimvale.Engine;

/// <summary>A scene load in flight; done once the builder has run at the end of a later frame.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, int requestedFrame)
    {
        SceneName = sceneName;
        RequestedFrame = requestedFrame;
    }

    public string SceneName { get; }
    public bool IsDone { get; private set; }
    internal int RequestedFrame { get; }

    /// <summary>Raised once the new scene is built.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void Complete()
    {
        IsDone = true;
        try { Completed?.Invoke(this); }
        catch (Exception e) { Log.Error($"Completion of scene '{SceneName}' failed: {e}"); }
    }
}

/// <summary>
/// Scenes are builders registered by name ("Scene0".."Scene3"). A load replaces the world's objects (all but
/// those kept with DontDestroyOnLoad) with what the builder makes. Loads run one at a time.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action> Builders = new();
    private static SceneLoadOperation? _inFlight;

    /// <summary>Name of the scene last loaded; empty before the first load.</summary>
    public static string ActiveScene { get; private set; } = "";

    /// <summary>Raised with the scene name after each load, before the caller's completion callback.</summary>
    public static event Action<string>? SceneLoaded;

    public static bool IsLoading => _inFlight != null;

    public static void Register(string sceneName, Action builder) => Builders[sceneName] = builder;
    public static bool IsRegistered(string sceneName) => Builders.ContainsKey(sceneName);

    /// <summary>
    /// Starts loading; the scene is swapped at the end of the next frame. Returns null, with a log line, when the
    /// scene is unknown or another load is still in flight (that request is dropped, not queued).
    /// </summary>
    public static SceneLoadOperation? LoadSceneAsync(string sceneName, Action? onLoaded = null)
    {
        if (_inFlight != null)
        {
            Log.Warning($"Scene load of '{sceneName}' ignored: '{_inFlight.SceneName}' is still loading.");
            return null;
        }
        if (!Builders.ContainsKey(sceneName))
        {
            Log.Error($"Scene '{sceneName}' is not registered.");
            return null;
        }
        _inFlight = new SceneLoadOperation(sceneName, Time.FrameCount);
        if (onLoaded != null) _inFlight.Completed += _ => onLoaded();
        return _inFlight;
    }

    internal static void EndOfFrame()
    {
        var op = _inFlight;
        if (op == null || Time.FrameCount <= op.RequestedFrame) return;

        foreach (var root in SceneWorld.Roots.ToArray())
            if (!root.GameObject.KeepOnLoad) GameObject.Destroy(root.GameObject);

        try { Builders[op.SceneName](); }
        catch (Exception e) { Log.Error($"Building scene '{op.SceneName}' failed: {e}"); }

        ActiveScene = op.SceneName;
        _inFlight = null;
        foreach (var handler in SceneLoaded?.GetInvocationList() ?? Array.Empty<Delegate>())
        {
            try { ((Action<string>)handler)(op.SceneName); }
            catch (Exception e) { Log.Error($"SceneLoaded handler failed: {e}"); }
        }
        op.Complete();
    }

    /// <summary>Forgets the load state and active scene; registered builders stay.</summary>
    public static void Reset()
    {
        _inFlight = null;
        ActiveScene = "";
    }

    /// <summary>Also removes every registered builder.</summary>
    public static void Clear()
    {
        Reset();
        Builders.Clear();
        SceneLoaded = null;
    }
}
