namespace Brimvale.Engine.Rendering;

/// <summary>
/// A CPU texture of RGBA bytes, row 0 at the bottom (texture coordinate v = 0). Pixel writes stay on the CPU
/// until <see cref="Apply"/>, which tells the window to upload them again.
/// </summary>
public sealed class Texture2D : Texture
{
    private static Texture2D? _white;
    private byte[] _pixels;

    public Texture2D(int width, int height, string name = "Texture2D") : base(width, height, name)
    {
        _pixels = new byte[Width * Height * 4];
    }

    /// <summary>The plain white texture: the fallback behind empty sprites and untextured materials.</summary>
    public static Texture2D WhiteTexture => _white ??= Filled(4, 4, Color.White, "White");

    public static Texture2D Filled(int width, int height, Color color, string name = "Texture2D")
    {
        var texture = new Texture2D(width, height, name);
        texture.Fill(color);
        return texture;
    }

    /// <summary>The live RGBA bytes (4 per pixel, rows bottom to top). Call <see cref="Apply"/> after editing them.</summary>
    public byte[] GetRawData() => _pixels;

    /// <summary>Takes a copy of <paramref name="rgba"/>; it must hold exactly Width x Height x 4 bytes.</summary>
    public bool LoadRawData(byte[] rgba)
    {
        if (rgba == null || rgba.Length != _pixels.Length)
        {
            Log.Error($"Texture '{Name}': raw data of {rgba?.Length ?? 0} bytes does not fit {Width}x{Height}.");
            return false;
        }
        Buffer.BlockCopy(rgba, 0, _pixels, 0, rgba.Length);
        return true;
    }

    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return Color.Clear;
        int i = (y * Width + x) * 4;
        return Color.FromBytes(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    /// <summary>Writes one pixel; a point outside the texture is ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int i = (y * Width + x) * 4;
        _pixels[i] = color.R8;
        _pixels[i + 1] = color.G8;
        _pixels[i + 2] = color.B8;
        _pixels[i + 3] = color.A8;
    }

    /// <summary>All pixels, row by row from the bottom.</summary>
    public Color[] GetPixels()
    {
        var colors = new Color[Width * Height];
        for (int p = 0, i = 0; p < colors.Length; p++, i += 4)
            colors[p] = Color.FromBytes(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
        return colors;
    }

    /// <summary>Writes every pixel; an array of the wrong length is refused with a log line.</summary>
    public void SetPixels(Color[] colors)
    {
        if (colors == null || colors.Length != Width * Height)
        {
            Log.Error($"Texture '{Name}': {colors?.Length ?? 0} colours do not fit {Width}x{Height}.");
            return;
        }
        for (int p = 0, i = 0; p < colors.Length; p++, i += 4)
        {
            _pixels[i] = colors[p].R8;
            _pixels[i + 1] = colors[p].G8;
            _pixels[i + 2] = colors[p].B8;
            _pixels[i + 3] = colors[p].A8;
        }
    }

    public void Fill(Color color)
    {
        byte r = color.R8, g = color.G8, b = color.B8, a = color.A8;
        for (int i = 0; i < _pixels.Length; i += 4)
        {
            _pixels[i] = r; _pixels[i + 1] = g; _pixels[i + 2] = b; _pixels[i + 3] = a;
        }
    }

    private readonly List<RectInt> _dirty = new();
    private RectInt[]? _applied;

    /// <summary>Notes that the pixels of a rectangle changed, so <see cref="Apply"/> can publish only those.</summary>
    public void MarkDirty(RectInt rect)
    {
        var clipped = rect.ClipTo(Width, Height);
        if (clipped.Width > 0 && clipped.Height > 0) _dirty.Add(clipped);
    }

    /// <summary>
    /// The rectangles published by the last <see cref="Apply"/>, when every write before it was marked;
    /// null when the whole texture must be sent again.
    /// </summary>
    public IReadOnlyList<RectInt>? AppliedRects => _applied;

    /// <summary>Publishes the pixel writes since the last call: the marked rectangles, or everything when none were marked.</summary>
    public void Apply()
    {
        _applied = _dirty.Count > 0 ? _dirty.ToArray() : null;
        _dirty.Clear();
        Version++;
    }
}

/// <summary>A rectangle of whole pixels, from (X, Y) on, Width by Height.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height)
{
    public int XMax => X + Width;
    public int YMax => Y + Height;

    public bool Contains(int x, int y) => x >= X && x < XMax && y >= Y && y < YMax;

    public RectInt ClipTo(int width, int height)
    {
        int x0 = Math.Max(0, X), y0 = Math.Max(0, Y);
        int x1 = Math.Min(width, XMax), y1 = Math.Min(height, YMax);
        return new RectInt(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>The smallest rectangle holding both.</summary>
    public RectInt Union(RectInt other)
    {
        if (Width <= 0 || Height <= 0) return other;
        int x0 = Math.Min(X, other.X), y0 = Math.Min(Y, other.Y);
        return new RectInt(x0, y0, Math.Max(XMax, other.XMax) - x0, Math.Max(YMax, other.YMax) - y0);
    }
}
