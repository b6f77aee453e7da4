using System.Collections;

namespace Brimvale.Engine;

/// <summary>
/// Runs every coroutine once per frame, after behaviour updates. Routines started here without an owner live
/// on the shared host and run until they end or are stopped.
/// </summary>
public static class Coroutines
{
    private static readonly List<Coroutine> Running = new();

    public static Coroutine Start(IEnumerator routine) => Start(routine, null);

    internal static Coroutine Start(IEnumerator routine, Behaviour? owner)
    {
        var coroutine = new Coroutine(routine, owner);
        coroutine.Resume();
        if (!coroutine.IsDone) Running.Add(coroutine);
        return coroutine;
    }

    public static void Stop(Coroutine? coroutine) => coroutine?.Stop();

    internal static void StopAll(Behaviour owner)
    {
        foreach (var c in Running)
            if (c.Owner == owner) c.Stop();
    }

    public static int RunningCount => Running.Count(c => !c.IsDone);

    /// <summary>Routines started during this tick first resume on the next one.</summary>
    internal static void Tick()
    {
        Running.RemoveAll(c => c.IsDone);
        float scaled = Time.DeltaTime, unscaled = Time.UnscaledDeltaTime;
        int count = Running.Count;
        // The bound is checked again each turn: a routine may reset the world (a fresh host) from inside.
        for (int i = 0; i < count && i < Running.Count; i++) Running[i].Tick(scaled, unscaled);
        Running.RemoveAll(c => c.IsDone);
    }

    /// <summary>Drops every routine; handles still held elsewhere read as done rather than running forever.</summary>
    public static void Reset()
    {
        foreach (var c in Running) c.Stop();
        Running.Clear();
    }
}
