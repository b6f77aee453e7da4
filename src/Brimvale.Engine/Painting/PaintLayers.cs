using Brimvale.Engine.Rendering;

namespace Brimvale.Engine.Painting;

/// <summary>
/// The textures paint goes into, kept for the next use once a painted texture is switched off: a wash lays a
/// layer of the full texture size on each part it washes and drops it when the part is revealed, so parts and
/// cars washed one after another share the same few layers instead of each making its own.
/// </summary>
public static class PaintLayers
{
    /// <summary>More than a washed part ever holds at once (the body with its bonnet, mirrors and tail).</summary>
    private const int KeptAtMost = 8;

    private static readonly List<Texture2D> Free = new();

    /// <summary>Layers waiting to be used again.</summary>
    public static int FreeCount => Free.Count;

    /// <summary>A kept layer of that size (its pixels as the last user left them), or a new one.</summary>
    public static Texture2D Rent(int width, int height, string name)
    {
        for (int i = Free.Count - 1; i >= 0; i--)
        {
            var layer = Free[i];
            if (layer.Width != width || layer.Height != height) continue;
            Free.RemoveAt(i);
            layer.Name = name;
            return layer;
        }
        return new Texture2D(width, height, name);
    }

    /// <summary>Keeps a layer nothing shows or paints any more; beyond a few, it is left to the collector.</summary>
    public static void Return(Texture2D layer)
    {
        if (Free.Count < KeptAtMost && !Free.Contains(layer)) Free.Add(layer);
    }

    public static void Clear() => Free.Clear();
}
