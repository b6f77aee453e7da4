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
    /// <summary>Ascender to descender of the shipped face, (1160 + 288) / 1000, used until a font file says otherwise.</summary>
    private const float DefaultLineHeightEm = 1.448f;

    private const int LargestBakedSize = 160;
    private const int MaxAtlases = 32;

    private readonly Dictionary<FontFace, byte[]> _fontFiles = new();
    private readonly Dictionary<FontFace, FontFileMetrics> _metrics = new();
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

    private FontLibrary(CodepointList codepoints, IEnumerable<int> textCharacters)
    {
        _codepoints = codepoints;
        _wanted = new HashSet<int>(codepoints.Text);
        // The game's own table may hold characters added since the list was written; the ones the font has are baked too.
        foreach (int cp in textCharacters) if (codepoints.Covered.Contains(cp)) _wanted.Add(cp);
        for (int cp = 0x20; cp < 0x7F; cp++) if (codepoints.Covered.Contains(cp)) _wanted.Add(cp);
    }

    /// <summary>
    /// Reads the fonts and their character list from <paramref name="fontsDir"/>; missing files are logged, not
    /// fatal. <paramref name="textCharacters"/> are baked from the start along with the list's text group.
    /// </summary>
    public static FontLibrary Load(string fontsDir, IEnumerable<int> textCharacters)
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
        var library = new FontLibrary(list, textCharacters);
        library.ReadFace(FontFace.SimplifiedChinese, Path.Combine(fontsDir, "BrimvaleSans-SC.otf"));
        library.ReadFace(FontFace.TraditionalChinese, Path.Combine(fontsDir, "BrimvaleSans-TC.otf"));
        return library;
    }

    private void ReadFace(FontFace face, string path)
    {
        try
        {
            var file = File.ReadAllBytes(path);
            var metrics = FontFileMetrics.Read(file);
            if (metrics == null)
            {
                Log.Error($"Font {path} is not an OpenType font this game can read.");
                return;
            }
            _fontFiles[face] = file;
            _metrics[face] = metrics;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Font not readable ({path}): {e.Message}");
        }
    }

    /// <summary>
    /// raylib sizes a font by its line height (ascender to descender); the UI sizes text by the em.
    /// This is the line height in ems.
    /// </summary>
    public float LineHeightEm => Metrics(FontFace.SimplifiedChinese)?.LineHeightEm ?? DefaultLineHeightEm;

    /// <summary>The design advance of a character in ems; false when the font lacks it.</summary>
    public bool TryGetAdvance(FontFace face, int codepoint, out float em)
    {
        em = 0f;
        return Metrics(face)?.TryGetAdvance(codepoint, out em) == true;
    }

    /// <summary>Width of one line at an em of <paramref name="em"/>; characters the font lacks count as their fallback box.</summary>
    public float MeasureWidth(string text, float em, FontFace face)
    {
        float width = 0f;
        foreach (var rune in text.EnumerateRunes()) width += AdvanceOf(face, rune.Value, em);
        return width;
    }

    /// <summary>How far one character moves the pen. Shared by measuring and drawing so both always agree.</summary>
    public float AdvanceOf(FontFace face, int codepoint, float em)
    {
        if (codepoint == '\t') codepoint = ' ';
        if (codepoint == 0x200B || codepoint < 0x20) return 0f;
        return TryGetAdvance(face, codepoint, out float advance) ? advance * em : em * MissingGlyphAdvanceEm;
    }

    /// <summary>The box drawn for a character the font lacks is this wide, plus a little air (see <see cref="MissingGlyphAdvanceEm"/>).</summary>
    public const float MissingGlyphBoxEm = 0.6f;
    public const float MissingGlyphAdvanceEm = 0.7f;

    private FontFileMetrics? Metrics(FontFace face) =>
        _metrics.TryGetValue(face, out var m) ? m : _metrics.Values.FirstOrDefault();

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
