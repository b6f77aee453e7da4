using Brimvale.Engine;
using Brimvale.Engine.UI;
using Raylib_cs;

namespace Brimvale.Desktop.Fonts;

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
    public const string SimplifiedFile = "BrimvaleSans-SC.otf";
    public const string TraditionalFile = "BrimvaleSans-TC.otf";

    private readonly Dictionary<FontFace, byte[]> _fontFiles = new();
    private readonly Dictionary<(FontFace Face, int Size, int Codepoint), BakedGlyph> _glyphs = new();
    private readonly GlyphAtlas _atlas = new();
    private readonly List<int> _missing = new();
    private bool _warnedMissingFont;

    /// <summary>Reads the fonts from <paramref name="fontsDir"/>; missing files are logged, not fatal.</summary>
    public static FontLibrary Load(string fontsDir)
    {
        var files = new Dictionary<FontFace, byte[]>();
        ReadFace(files, FontFace.SimplifiedChinese, Path.Combine(fontsDir, SimplifiedFile));
        ReadFace(files, FontFace.TraditionalChinese, Path.Combine(fontsDir, TraditionalFile));
        return new FontLibrary(files);
    }

    private FontLibrary(Dictionary<FontFace, byte[]> files)
    {
        Metrics = FontFaceMetrics.Load(files);
        foreach (var (face, file) in files)
            if (Metrics.HasFace(face)) _fontFiles[face] = file;
    }

    /// <summary>How the fonts measure text; the engine lays the UI out with it.</summary>
    public FontFaceMetrics Metrics { get; }

    /// <summary>Glyphs baked so far, every face and size together.</summary>
    public int BakedGlyphCount => _glyphs.Count;

    private static void ReadFace(Dictionary<FontFace, byte[]> files, FontFace face, string path)
    {
        try
        {
            files[face] = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Font not readable ({path}): {e.Message}");
        }
    }

    public float LineHeightEm => Metrics.LineHeightEm;

    public bool TryGetAdvance(FontFace face, int codepoint, out float em) => Metrics.TryGetAdvance(face, codepoint, out em);

    public float MeasureWidth(string text, float em, FontFace face) => Metrics.MeasureWidth(text, em, face);

    public void ApplyForms(FontFace face, List<int> codepoints) => Metrics.ApplyForms(face, codepoints);

    public int FormOf(FontFace face, int previous, int codepoint, int next) => Metrics.FormOf(face, previous, codepoint, next);

    public float AdvanceAt(FontFace face, List<int> codepoints, int i, float em) => Metrics.AdvanceAt(face, codepoints, i, em);

    public float KerningOf(FontFace face, int left, int right, float em) => Metrics.KerningOf(face, left, right, em);

    public float AdvanceOf(FontFace face, int codepoint, float em) => Metrics.AdvanceOf(face, codepoint, em);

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
