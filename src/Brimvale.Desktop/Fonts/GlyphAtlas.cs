using Raylib_cs;

namespace Brimvale.Desktop.Fonts;

/// <summary>
/// Where rasterised glyphs live on the GPU: square pages filled shelf by shelf, a new page when one is full.
/// A glyph added later lands in the free space; nothing already placed moves or is baked again.
/// </summary>
internal sealed class GlyphAtlas : IDisposable
{
    public const int PageSize = 1024;

    /// <summary>Empty texels around each glyph, so bilinear sampling at its edge never picks up a neighbour.</summary>
    private const int Padding = 2;

    private readonly List<Texture2D> _pages = new();
    private int _x = Padding, _y = Padding, _shelfHeight;

    public int PageCount => _pages.Count;

    /// <summary>
    /// Copies a glyph's coverage (one byte per pixel, rows top first) into the atlas as white with that alpha,
    /// and says where it went. A glyph larger than a page cannot be placed (false).
    /// </summary>
    public unsafe bool Add(int width, int height, byte* coverage, out Texture2D page, out Rectangle source)
    {
        page = default;
        source = default;
        if (width + 2 * Padding > PageSize || height + 2 * Padding > PageSize) return false;
        if (_x + width + Padding > PageSize)
        {
            _x = Padding;
            _y += _shelfHeight + Padding;
            _shelfHeight = 0;
        }
        if (_pages.Count == 0 || _y + height + Padding > PageSize)
        {
            _pages.Add(NewPage());
            _x = _y = Padding;
            _shelfHeight = 0;
        }
        page = _pages[^1];
        source = new Rectangle(_x, _y, width, height);

        var texels = new byte[width * height * 2];
        for (int i = 0; i < width * height; i++)
        {
            texels[2 * i] = 255;
            texels[2 * i + 1] = coverage[i];
        }
        Raylib.UpdateTextureRec(page, source, texels);
        _x += width + Padding;
        _shelfHeight = Math.Max(_shelfHeight, height);
        return true;
    }

    private static Texture2D NewPage()
    {
        var image = Raylib.GenImageColor(PageSize, PageSize, new Color(255, 255, 255, 0));
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose()
    {
        foreach (var page in _pages) Raylib.UnloadTexture(page);
        _pages.Clear();
    }
}
