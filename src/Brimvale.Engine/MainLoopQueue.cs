using System.Collections.Concurrent;

namespace Brimvale.Engine;

/// <summary>
/// Work handed back to the main loop by other threads. A worker posts an action; the next frame runs it on the
/// main thread, before any update, so results of background work touch the world only between frames.
/// A new world (a new <see cref="EngineHost"/>) drops what the old one had queued, and a poster taken from the
/// old world goes quiet, so a worker that outlives its world never reaches into the next one.
/// </summary>
public static class MainLoopQueue
{
    private static readonly ConcurrentQueue<(int World, Action Work)> Pending = new();
    private static int _world;

    /// <summary>Queues <paramref name="work"/> for the next frame of the current world.</summary>
    public static void Post(Action work) => Pending.Enqueue((Volatile.Read(ref _world), work));

    /// <summary>A poster bound to the current world: what it posts after the world is replaced is dropped.</summary>
    public static Action<Action> Bind()
    {
        int world = Volatile.Read(ref _world);
        return work => Pending.Enqueue((world, work));
    }

    /// <summary>Runs what was queued before this call; work posted meanwhile waits for the next frame.</summary>
    internal static void RunPending()
    {
        int count = Pending.Count;
        int world = Volatile.Read(ref _world);
        for (int i = 0; i < count && Pending.TryDequeue(out var item); i++)
        {
            if (item.World != world) continue;
            try { item.Work(); }
            catch (Exception e) { Log.Error($"Main-loop work failed: {e}"); }
        }
    }

    internal static void Reset()
    {
        Interlocked.Increment(ref _world);
        Pending.Clear();
    }
}
