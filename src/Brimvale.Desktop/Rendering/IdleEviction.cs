namespace Brimvale.Desktop.Rendering;

/// <summary>
/// GPU copies of engine meshes and textures are kept while something draws them. Every couple of
/// seconds the ones nothing has drawn for a while are unloaded, so a scene switch frees its memory.
/// </summary>
internal static class IdleEviction
{
    private const int UnusedFramesBeforeUnload = 600;
    private const int SweepEveryFrames = 120;

    public static void Sweep<TKey, TEntry>(Dictionary<TKey, TEntry> entries, int frame, Func<TEntry, int> lastUsedFrame, Action<TEntry> unload)
        where TKey : notnull
    {
        if (frame % SweepEveryFrames != 0) return;
        foreach (var (key, entry) in entries.Where(e => frame - lastUsedFrame(e.Value) > UnusedFramesBeforeUnload).ToList())
        {
            unload(entry);
            entries.Remove(key);
        }
    }
}
