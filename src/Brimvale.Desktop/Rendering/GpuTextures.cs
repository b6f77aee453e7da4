using System.Runtime.InteropServices;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Raylib_cs;
using Texture2D = Raylib_cs.Texture2D;
using EngineTexture = Brimvale.Engine.Rendering.Texture;
using EngineTexture2D = Brimvale.Engine.Rendering.Texture2D;
using EngineRenderTexture = Brimvale.Engine.Rendering.RenderTexture;

namespace Brimvale.Desktop.Rendering;

/// <summary>
/// The GPU copies of engine textures. A CPU texture is uploaded on first use and again whenever its version
/// moves; a render texture gets a raylib target of its size. Anything not used for a while is unloaded, since
/// the engine side has no explicit release.
/// </summary>
internal sealed class GpuTextures : IDisposable
{

    private sealed class Entry
    {
        public Texture2D Texture;
        public RenderTexture2D Target;
        public bool IsTarget;
        public int Version;
        public int Width, Height;
        public Brimvale.Engine.Rendering.FilterMode Filter;
        public TextureWrapMode Wrap;
        public int LastUsedFrame;
    }

    private readonly Dictionary<EngineTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private Texture2D _white;
    private int _frame;

    /// <summary>A 1x1 white texture for untextured drawing.</summary>
    public Texture2D White
    {
        get
        {
            if (_white.Id == 0)
            {
                var image = Raylib.GenImageColor(1, 1, Raylib_cs.Color.White);
                _white = Raylib.LoadTextureFromImage(image);
                Raylib.UnloadImage(image);
            }
            return _white;
        }
    }

    /// <summary>The raylib texture showing <paramref name="texture"/>; white for null.</summary>
    public Texture2D Get(EngineTexture? texture)
    {
        if (texture == null) return White;
        if (texture is EngineRenderTexture rt) return GetTarget(rt).Texture;
        var entry = Touch(texture);
        if (entry.Texture.Id == 0 || entry.Version != texture.Version || entry.Width != texture.Width || entry.Height != texture.Height)
            Upload((EngineTexture2D)texture, entry);
        ApplySampling(texture, entry, entry.Texture);
        return entry.Texture;
    }

    /// <summary>The raylib target a camera draws <paramref name="texture"/> into.</summary>
    public RenderTexture2D GetTarget(EngineRenderTexture texture)
    {
        var entry = Touch(texture);
        if (entry.Target.Id == 0 || entry.Width != texture.Width || entry.Height != texture.Height)
        {
            if (entry.Target.Id != 0) Raylib.UnloadRenderTexture(entry.Target);
            entry.Target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
            entry.IsTarget = true;
            entry.Width = texture.Width;
            entry.Height = texture.Height;
            entry.Filter = (Brimvale.Engine.Rendering.FilterMode)(-1);
        }
        ApplySampling(texture, entry, entry.Target.Texture);
        return entry.Target;
    }

    /// <summary>Once a frame: unloads textures nothing has drawn for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        IdleEviction.Sweep(_entries, _frame, e => e.LastUsedFrame, Unload);
    }

    private Entry Touch(EngineTexture texture)
    {
        if (!_entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { Filter = (Brimvale.Engine.Rendering.FilterMode)(-1) };
            _entries[texture] = entry;
        }
        entry.LastUsedFrame = _frame;
        return entry;
    }

    /// <summary>
    /// Sends the whole rows the rectangles span, straight out of the pinned image: whole rows lie one after
    /// another in it, so nothing is copied or allocated, which a stroke every frame would otherwise do.
    /// </summary>
    private static unsafe void UploadRows(Texture2D gpu, byte* pixels, int width, IReadOnlyList<Brimvale.Engine.Rendering.RectInt> rects)
    {
        int y0 = int.MaxValue, y1 = int.MinValue;
        foreach (var rect in rects)
        {
            y0 = Math.Min(y0, rect.Y);
            y1 = Math.Max(y1, rect.YMax);
        }
        if (y1 <= y0) return;
        Raylib.UpdateTextureRec(gpu, new Rectangle(0, y0, width, y1 - y0), pixels + (long)y0 * width * 4);
    }

    /// <summary>How many uploads have run; a change means the texture binding was disturbed.</summary>
    public int Uploads { get; private set; }

    private void Upload(EngineTexture2D texture, Entry entry)
    {
        Uploads++;
        var pixels = texture.GetRawData();
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            unsafe
            {
                bool sameSize = entry.Texture.Id != 0 && entry.Width == texture.Width && entry.Height == texture.Height;
                if (sameSize && entry.Version == texture.Version - 1 && texture.AppliedRects is { } rects)
                {
                    // Only the rows the last change touched go up.
                    UploadRows(entry.Texture, (byte*)handle.AddrOfPinnedObject(), texture.Width, rects);
                }
                else if (sameSize)
                {
                    Raylib.UpdateTexture(entry.Texture, (void*)handle.AddrOfPinnedObject());
                }
                else
                {
                    if (entry.Texture.Id != 0) Raylib.UnloadTexture(entry.Texture);
                    var image = new Image
                    {
                        Data = (void*)handle.AddrOfPinnedObject(),
                        Width = texture.Width,
                        Height = texture.Height,
                        Mipmaps = 1,
                        Format = PixelFormat.UncompressedR8G8B8A8,
                    };
                    entry.Texture = Raylib.LoadTextureFromImage(image);
                    entry.Filter = (Brimvale.Engine.Rendering.FilterMode)(-1);
                }
            }
        }
        finally
        {
            handle.Free();
        }
        entry.Version = texture.Version;
        entry.Width = texture.Width;
        entry.Height = texture.Height;
        if (entry.Texture.Id == 0) Log.Error($"Texture '{texture.Name}' could not be uploaded.");
    }

    private static void ApplySampling(EngineTexture texture, Entry entry, Texture2D gpu)
    {
        if (entry.Filter == texture.FilterMode && entry.Wrap == texture.WrapMode) return;
        Raylib.SetTextureFilter(gpu, texture.FilterMode == Brimvale.Engine.Rendering.FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, texture.WrapMode == TextureWrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
        entry.Filter = texture.FilterMode;
        entry.Wrap = texture.WrapMode;
    }

    private static void Unload(Entry entry)
    {
        if (entry.IsTarget && entry.Target.Id != 0) Raylib.UnloadRenderTexture(entry.Target);
        else if (entry.Texture.Id != 0) Raylib.UnloadTexture(entry.Texture);
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Unload(entry);
        _entries.Clear();
        if (_white.Id != 0) Raylib.UnloadTexture(_white);
        _white = default;
    }
}
