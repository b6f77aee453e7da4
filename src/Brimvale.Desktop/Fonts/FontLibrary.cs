using System.Text;
using Brimvale.Engine;
using Raylib_cs;

namespace Brimvale.Desktop.Fonts;

internal enum FontFace { SimplifiedChinese, TraditionalChinese }

/// <summary>
/// The game's fonts as raylib glyph atlases. raylib bakes a font at one pixel size for an explicit list of
/// characters, so this keeps one atlas per face and per line height actually drawn (text stays pixel-sharp),
/// holding the characters of the game's texts. A character the fonts cover but the atlases lack is added by
/// rebuilding them at the end of the frame; until then, and for characters the fonts do not cover at all,
/// <see cref="TryGetGlyph"/> says no and the caller draws a box.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    /// <summary>
    /// raylib sizes a font by its line height (ascender to descender); the UI sizes text by the em. For the
    /// shipped face, (ascender - descender) / units per em = (1160 + 288) / 1000.
    /// </summary>
    public const float LineHeightPerEm = 1.448f;

    private const int LargestBakedSize = 160;
    private const int MaxAtlases = 32;

    private readonly Dictionary<FontFace, byte[]> _fontFiles = new();
    private readonly CodepointList _codepoints;
    private readonly HashSet<int> _wanted;
    private readonly HashSet<int> _pending = new();
    private readonly Dictionary<(FontFace Face, int Size), Atlas> _atlases = new();
    private bool _warnedMissingFont;

    private sealed class Atlas
    {
        public Font Font;
        public readonly Dictionary<int, int> GlyphIndex = new();
    }

    private FontLibrary(CodepointList codepoints)
    {
        _codepoints = codepoints;
        _wanted = new HashSet<int>(codepoints.Text);
        for (int cp = 0x20; cp < 0x7F; cp++) if (codepoints.Covered.Contains(cp)) _wanted.Add(cp);
    }

    /// <summary>Reads the fonts and their character list from <paramref name="fontsDir"/>; missing files are logged, not fatal.</summary>
    public static FontLibrary Load(string fontsDir)
    {
        var listPath = Path.Combine(fontsDir, "codepoints.txt");
        var list = CodepointList.Empty;
        try
        {
            list = CodepointList.Parse(File.ReadLines(listPath, Encoding.UTF8));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Font character list not readable ({listPath}): {e.Message}. Text will show as boxes.");
        }
        var library = new FontLibrary(list);
        library.ReadFace(FontFace.SimplifiedChinese, Path.Combine(fontsDir, "BrimvaleSans-SC.otf"));
        library.ReadFace(FontFace.TraditionalChinese, Path.Combine(fontsDir, "BrimvaleSans-TC.otf"));
        return library;
    }

    private void ReadFace(FontFace face, string path)
    {
        try
        {
            _fontFiles[face] = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Font not readable ({path}): {e.Message}");
        }
    }

    /// <summary>
    /// The atlas glyph for <paramref name="codepoint"/> at a line height of <paramref name="lineHeightPx"/>, and
    /// the scale from the atlas size to that height (1 unless the text is larger than any atlas is baked).
    /// </summary>
    public bool TryGetGlyph(FontFace face, float lineHeightPx, int codepoint, out Font font, out int glyphIndex, out float scale)
    {
        font = default;
        glyphIndex = -1;
        int size = Math.Clamp((int)MathF.Round(lineHeightPx), 4, LargestBakedSize);
        scale = lineHeightPx / size;

        if (!_wanted.Contains(codepoint))
        {
            if (_codepoints.Covered.Contains(codepoint)) _pending.Add(codepoint);
            return false;
        }
        var atlas = AtlasFor(face, size);
        if (atlas == null || !atlas.GlyphIndex.TryGetValue(codepoint, out glyphIndex)) return false;
        font = atlas.Font;
        return true;
    }

    /// <summary>Adds the characters first asked for this frame; the atlases are baked again when next needed.</summary>
    public void EndFrame()
    {
        if (_pending.Count == 0) return;
        _wanted.UnionWith(_pending);
        _pending.Clear();
        UnloadAtlases();
    }

    private Atlas? AtlasFor(FontFace face, int size)
    {
        if (_atlases.TryGetValue((face, size), out var atlas)) return atlas;
        if (!_fontFiles.TryGetValue(face, out var file))
        {
            // The other face still reads the same characters.
            var other = face == FontFace.SimplifiedChinese ? FontFace.TraditionalChinese : FontFace.SimplifiedChinese;
            if (!_fontFiles.ContainsKey(other))
            {
                if (!_warnedMissingFont) Log.Error("No font could be loaded; text is drawn as boxes.");
                _warnedMissingFont = true;
                return null;
            }
            return AtlasFor(other, size);
        }
        if (_atlases.Count >= MaxAtlases)
        {
            // Text animating through many sizes: reuse the nearest baked size rather than baking without end.
            var nearest = _atlases.Where(a => a.Key.Face == face).OrderBy(a => Math.Abs(a.Key.Size - size)).FirstOrDefault();
            if (nearest.Value != null) return nearest.Value;
        }

        var codepoints = _wanted.OrderBy(c => c).ToArray();
        var font = Raylib.LoadFontFromMemory(".otf", file, size, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0)
        {
            Log.Error($"Font {face} could not be baked at {size} px.");
            return _atlases[(face, size)] = new Atlas();
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        atlas = new Atlas { Font = font };
        unsafe
        {
            for (int i = 0; i < font.GlyphCount; i++) atlas.GlyphIndex[font.Glyphs[i].Value] = i;
        }
        _atlases[(face, size)] = atlas;
        return atlas;
    }

    private void UnloadAtlases()
    {
        foreach (var atlas in _atlases.Values)
            if (atlas.Font.GlyphCount > 0) Raylib.UnloadFont(atlas.Font);
        _atlases.Clear();
    }

    public void Dispose() => UnloadAtlases();
}
