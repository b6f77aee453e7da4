namespace Brimvale.Desktop;

/// <summary>
/// Starts a background full collection once the old generations have grown well past what the last full one
/// left. What a stage makes and drops in large pieces (paint layers, texel maps, dented mesh copies, icon
/// samples) lives on the large-object heap, which only a full collection frees, and the collector's own budget
/// for it is wide: a wash used to grow the process by some 40 MB of such garbage without one. A background
/// collection marks beside the game with only short pauses, so no frame stalls for it. Checked every second,
/// by frames.
/// </summary>
internal sealed class HeapSweep
{
    private const int CheckEveryFrames = 60;
    private const long GrowthBeforeSweep = 8L << 20;

    private int _frame;

    public void EndFrame()
    {
        if (++_frame % CheckEveryFrames != 0) return;
        if (OldGenerations(GC.GetGCMemoryInfo(GCKind.Any)) - OldGenerations(LastFullCollection()) < GrowthBeforeSweep) return;
        GC.Collect(2, GCCollectionMode.Forced, blocking: false, compacting: false);
    }

    private static GCMemoryInfo LastFullCollection()
    {
        var background = GC.GetGCMemoryInfo(GCKind.Background);
        var blocking = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        return background.Index > blocking.Index ? background : blocking;
    }

    /// <summary>The second generation and the large-object heap as a collection left them (nothing before the first).</summary>
    private static long OldGenerations(GCMemoryInfo info)
    {
        var generations = info.GenerationInfo;
        return generations.Length > 3 ? generations[2].SizeAfterBytes + generations[3].SizeAfterBytes : 0;
    }
}
