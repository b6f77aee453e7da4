using Brimvale.Engine;

namespace Brimvale.Game.Core.Frame;

/// <summary>
/// The one engine component that receives frame, pause and quit calls and forwards them to
/// four static callback lists, so static managers can tick. Lists exist before the component,
/// so managers may register before the first frame.
/// </summary>
public class UpdateMgr : Behaviour
{
    public static UpdateMgr? Instance { get; private set; }

    public static readonly List<Action?> update = new();
    public static readonly List<Action?> lateUpdate = new();
    public static readonly List<Action?> pause = new();
    public static readonly List<Action?> unPause = new();

    public static void AddUpdate(Action callback) => AddUnique(update, callback);
    public static void RemoveUpdate(Action callback) => RemoveFirst(update, callback);
    public static void AddLateUpdate(Action callback) => AddUnique(lateUpdate, callback);
    public static void RemoveLateUpdate(Action callback) => RemoveFirst(lateUpdate, callback);
    public static void AddPause(Action callback) => AddUnique(pause, callback);
    public static void RemovePause(Action callback) => RemoveFirst(pause, callback);
    public static void AddUnPause(Action callback) => AddUnique(unPause, callback);
    public static void RemoveUnPause(Action callback) => RemoveFirst(unPause, callback);

    // Delegates compare equal when target and method match, which is the rule callers rely on
    // when they build a fresh delegate for every add and remove.
    private static void AddUnique(List<Action?> list, Action callback)
    {
        if (!list.Contains(callback)) list.Add(callback);
    }

    // While a list is being walked, a removal empties the entry in place instead of closing the gap:
    // closing it would move the entries the walk has yet to visit, so a callback that removes an older
    // one would run twice and skip another. The walk drops the empty entry when it meets it.
    private static void RemoveFirst(List<Action?> list, Action callback)
    {
        if (!walking.Contains(list))
        {
            list.Remove(callback);
            return;
        }
        int index = list.IndexOf(callback);
        if (index >= 0) list[index] = null;
    }

    private static readonly HashSet<List<Action?>> walking = new();

    /// <summary>Newest first; empty entries are dropped; entries added during the walk wait for the next one.</summary>
    internal static void Dispatch(List<Action?> list)
    {
        // A walk started from inside a callback of the same list leaves the dropping to the outer walk.
        bool outermost = walking.Add(list);
        try
        {
            Walk(list, outermost);
        }
        finally
        {
            if (outermost) walking.Remove(list);
        }
    }

    private static void Walk(List<Action?> list, bool dropEmpty)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (i >= list.Count) continue;
            var callback = list[i];
            if (callback == null)
            {
                if (dropEmpty) list.RemoveAt(i);
                continue;
            }
            try
            {
                callback();
            }
            catch (Exception e)
            {
                // One faulty manager must not stop every other one from ticking.
                Log.Error(e.ToString());
            }
        }
    }

    /// <summary>Empties the lists; for tests that boot a fresh game in the same process.</summary>
    internal static void ResetForTests() => ClearAll();

    internal static void ClearAll()
    {
        update.Clear();
        lateUpdate.Clear();
        pause.Clear();
        unPause.Clear();
        walking.Clear();
        Instance = null;
    }

    public override void Awake()
    {
        Instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        EngineHost.Current!.ApplicationPause += OnApplicationPause;
        EngineHost.Current!.ApplicationQuit += OnApplicationQuit;
    }

    public override void OnDestroy()
    {
        if (EngineHost.Current is { } host)
        {
            host.ApplicationPause -= OnApplicationPause;
            host.ApplicationQuit -= OnApplicationQuit;
        }
        if (Instance == this) Instance = null;
    }

    public override void Update() => Dispatch(update);

    public override void LateUpdate() => Dispatch(lateUpdate);

    private void OnApplicationPause(bool paused) => Dispatch(paused ? pause : unPause);

    private void OnApplicationQuit() => Dispatch(pause);
}
