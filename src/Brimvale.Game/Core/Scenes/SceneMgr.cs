using System.Collections;
using Brimvale.Engine;

namespace Brimvale.Game.Core.Scenes;

/// <summary>
/// Performs scene loads, one at a time, each with a completion callback that runs once the new scene
/// stands. A request that comes while a load is in flight is not lost: it waits its turn and loads after
/// the loads before it, and a switch that only needs the scene already on its way joins that load with
/// <see cref="JoinLoad"/> instead of loading it twice.
/// </summary>
public static class SceneMgr
{
    /// <summary>A load is in flight: from the accepted request until its completion callback has returned.</summary>
    public static bool isLoading;

    private sealed class Request
    {
        public required string SceneName;
        public required LoadSceneMode Mode;
        public Action<SceneLoadOperation?>? Completed;
        public readonly List<Action> FollowUps = new();
    }

    private static Request? inFlight;
    private static readonly Queue<Request> waiting = new();

    /// <summary>The handle passed to <paramref name="completed"/> is always null; callers ignore it.</summary>
    public static void LoadScene(string sceneName, LoadSceneMode model, Action<SceneLoadOperation?>? completed)
    {
        var request = new Request { SceneName = sceneName, Mode = model, Completed = completed };
        if (isLoading)
        {
            // Dropping it would leave the player in the wrong scene with the wrong panel, so it waits.
            Log.Warning($"Scene load of '{sceneName}' requested while '{inFlight?.SceneName}' is loading: it loads next.");
            waiting.Enqueue(request);
            return;
        }
        Start(request);
    }

    /// <summary>
    /// When the last load requested (in flight or waiting) is of <paramref name="sceneName"/>, runs
    /// <paramref name="followUp"/> right after that load's completion and returns true. Otherwise false: the
    /// caller must request its own load.
    /// </summary>
    public static bool JoinLoad(string sceneName, Action followUp)
    {
        var last = waiting.Count > 0 ? waiting.Last() : inFlight;
        if (!isLoading || last == null || last.SceneName != sceneName) return false;
        Log.Warning($"Scene '{sceneName}' requested again while it is loading: the second request's follow-up runs after that load.");
        last.FollowUps.Add(followUp);
        return true;
    }

    /// <summary>The step-wise routine of one load; its first step runs when it is started.</summary>
    public static IEnumerator Load(string sceneName, LoadSceneMode model, Action<SceneLoadOperation?>? completed) =>
        Run(new Request { SceneName = sceneName, Mode = model, Completed = completed });

    private static void Start(Request request)
    {
        isLoading = true;
        inFlight = request;
        CoroutineMgr.Instance.DoCoroutine(Run(request));
    }

    private static IEnumerator Run(Request request)
    {
        var operation = SceneManager.LoadSceneAsync(request.SceneName);
        if (operation != null)
        {
            // The engine swaps the scene at the end of a later frame; resume on the frame after that.
            yield return new WaitUntil(() => operation.IsDone);
            Complete(request);
        }
        else
        {
            Log.Error($"Scene '{request.SceneName}' could not be loaded; its follow-up does not run.");
        }
        Finish(request);
    }

    private static void Complete(Request request)
    {
        // A failing callback must not leave the loader marked busy, or no scene would ever load again.
        Guard(request.SceneName, () => request.Completed?.Invoke(null));
        foreach (var followUp in request.FollowUps.ToArray())
            Guard(request.SceneName, followUp);
    }

    private static void Finish(Request request)
    {
        if (inFlight == request) inFlight = null;
        isLoading = false;
        if (waiting.Count > 0) Start(waiting.Dequeue());
    }

    private static void Guard(string sceneName, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error($"After loading '{sceneName}': {e}");
        }
    }

    /// <summary>Forgets loads in flight and waiting; for tests that boot a fresh game in the same process.</summary>
    internal static void ResetForTests()
    {
        isLoading = false;
        inFlight = null;
        waiting.Clear();
    }
}
