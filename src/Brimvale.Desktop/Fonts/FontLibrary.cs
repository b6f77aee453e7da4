using Brimvale.Engine;
using Brimvale.Engine.UI;
using Raylib_cs;

namespace Brimvale.Desktop.Fonts;

internal enum FontFace { SimplifiedChinese, TraditionalChinese }

/// <summary>A glyph in the atlas: where it is, and where its top-left sits from the pen (pixels at its baked size).</summary>
internal readonly record struct BakedGlyph(Texture2D Page, Rectangle Source, float OffsetX, float OffsetY)
{
    /// <summary>Nothing to draw (a space, or a glyph that could not be placed).</summary>
    public bool IsBlank => Source.Width <= 0 || Source.Height <= 0;
}

/// <summary>
/// The game's fonts, rasterised on demand. Glyphs are baked at the fixed sizes of <see cref="FontSizeLadder"/>
/// (text of any other size is drawn from the nearest one, scaled) the first time a character is drawn at a
/// size, and added to the shared <see cref="GlyphAtlas"/> without disturbing what is there. Characters the
/// fonts do not cover are not baked; the caller draws a box for them.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    /// <summary>Ascender to descender of the shipped face, (1160 + 288) / 1000, used until a font file says otherwise.</summary>
    private const float DefaultLineHeightEm = 1.448f;

    private readonly Dictionary<FontFace, byte[]> _fontFiles = new();
    private readonly Dictionary<FontFace, FontFileMetrics> _metrics = new();
    private readonly Dictionary<(FontFace Face, int Size, int Codepoint), BakedGlyph> _glyphs = new();
    private readonly GlyphAtlas _atlas = new();
    private readonly List<int> _missing = new();
    private readonly List<int> _measured = new();
    private bool _warnedMissingFont;

    /// <summary>Reads the fonts from <paramref name="fontsDir"/>; missing files are logged, not fatal.</summary>
    public static FontLibrary Load(string fontsDir)
    {
        var library = new FontLibrary();
        library.ReadFace(FontFace.SimplifiedChinese, Path.Combine(fontsDir, "BrimvaleSans-SC.otf"));
        library.ReadFace(FontFace.TraditionalChinese, Path.Combine(fontsDir, "BrimvaleSans-TC.otf"));
        return library;
    }

    /// <summary>Glyphs baked so far, every face and size together.</summary>
    public int BakedGlyphCount => _glyphs.Count;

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

    /// <summary>
    /// Width of one line at an em of <paramref name="em"/>, set as it is drawn: with the forms that suit the
    /// script around each character, and kerned. Characters the font lacks count as their fallback box.
    /// </summary>
    public float MeasureWidth(string text, float em, FontFace face)
    {
        _measured.Clear();
        foreach (var rune in text.EnumerateRunes()) _measured.Add(rune.Value);
        ApplyForms(face, _measured);
        float width = 0f;
        for (int i = 0; i < _measured.Count; i++) width += AdvanceAt(face, _measured, i, em);
        return width;
    }

    /// <summary>
    /// Replaces each character of a decoded text with the form drawn for it between its neighbours (the
    /// Latin curly quotes beside Latin text; see <see cref="LatinQuoteForms"/>).
    /// </summary>
    public void ApplyForms(FontFace face, List<int> codepoints)
    {
        int previous = -1;
        for (int i = 0; i < codepoints.Count; i++)
        {
            int original = codepoints[i];
            codepoints[i] = FormOf(face, previous, original, i + 1 < codepoints.Count ? codepoints[i + 1] : -1);
            previous = original;
        }
    }

    /// <summary>The form drawn for <paramref name="codepoint"/> between these neighbours (-1 where the text ends).</summary>
    public int FormOf(FontFace face, int previous, int codepoint, int next)
    {
        int form = LatinQuoteForms.FormOf(previous, codepoint, next);
        return form == codepoint || Metrics(face)?.Covers(form) == true ? form : codepoint;
    }

    /// <summary>How far the pen moves from character <paramref name="i"/> to the next: its advance and the pair's kerning.</summary>
    public float AdvanceAt(FontFace face, List<int> codepoints, int i, float em) =>
        AdvanceOf(face, codepoints[i], em) + (i + 1 < codepoints.Count ? KerningOf(face, codepoints[i], codepoints[i + 1], em) : 0f);

    /// <summary>The kerning between two characters set side by side, at an em of <paramref name="em"/>.</summary>
    public float KerningOf(FontFace face, int left, int right, float em) => (Metrics(face)?.KerningEm(left, right) ?? 0f) * em;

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
    /// The baked glyph for <paramref name="codepoint"/> at a line height of <paramref name="lineHeightPx"/>, and the
    /// scale from the rung it was baked at to that height. Bakes it now when it is the first time.
    /// </summary>
    public bool TryGetGlyph(FontFace face, float lineHeightPx, int codepoint, out BakedGlyph glyph, out float scale)
    {
        face = FaceWithFile(face);
        int size = FontSizeLadder.Nearest(lineHeightPx);
        scale = lineHeightPx / size;
        if (_glyphs.TryGetValue((face, size, codepoint), out glyph)) return !glyph.IsBlank;
        if (!_fontFiles.ContainsKey(face) || !TryGetAdvance(face, codepoint, out _)) return false;
        Span<int> one = stackalloc int[] { codepoint };
        Prepare(face, lineHeightPx, one);
        return _glyphs.TryGetValue((face, size, codepoint), out glyph) && !glyph.IsBlank;
    }

    /// <summary>Bakes, in one pass, the characters of a text not yet baked at the size it is drawn at.</summary>
    public void Prepare(FontFace face, float lineHeightPx, ReadOnlySpan<int> codepoints)
    {
        face = FaceWithFile(face);
        if (!_fontFiles.TryGetValue(face, out var file)) return;
        int size = FontSizeLadder.Nearest(lineHeightPx);
        _missing.Clear();
        foreach (int cp in codepoints)
            if (cp > 0x20 && !_glyphs.ContainsKey((face, size, cp)) && !_missing.Contains(cp) && TryGetAdvance(face, cp, out _))
                _missing.Add(cp);
        if (_missing.Count > 0) Bake(face, size, file);
    }

    private unsafe void Bake(FontFace face, int size, byte[] file)
    {
        var codepoints = _missing.ToArray();
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, size, cps, codepoints.Length, FontType.Default);
        if (glyphs == null)
        {
            Log.Error($"Font {face} could not be rasterised at {size} px.");
            foreach (int cp in codepoints) _glyphs[(face, size, cp)] = default;
            return;
        }
        for (int i = 0; i < codepoints.Length; i++)
        {
            var info = glyphs[i];
            var image = info.Image;
            var baked = default(BakedGlyph);
            if (image.Width > 0 && image.Height > 0 && image.Data != null
                && _atlas.Add(image.Width, image.Height, (byte*)image.Data, out var page, out var source))
                baked = new BakedGlyph(page, source, info.OffsetX, info.OffsetY);
            _glyphs[(face, size, codepoints[i])] = baked;
        }
        Raylib.UnloadFontData(glyphs, codepoints.Length);
    }

    /// <summary>The face asked for, or the other one when its file could not be read (it reads the same characters).</summary>
    private FontFace FaceWithFile(FontFace face)
    {
        if (_fontFiles.ContainsKey(face)) return face;
        var other = face == FontFace.SimplifiedChinese ? FontFace.TraditionalChinese : FontFace.SimplifiedChinese;
        if (_fontFiles.ContainsKey(other)) return other;
        if (!_warnedMissingFont) Log.Error("No font could be loaded; text is drawn as boxes.");
        _warnedMissingFont = true;
        return face;
    }

    public void Dispose() => _atlas.Dispose();
}
