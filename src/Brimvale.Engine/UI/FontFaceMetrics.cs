namespace Brimvale.Engine.UI;

/// <summary>The two faces text is set in: the same design, with the glyph forms each Chinese script wants.</summary>
public enum FontFace { SimplifiedChinese, TraditionalChinese }

/// <summary>
/// Text measuring answered from font files' design widths, forms and kerning, so the UI lays text out
/// exactly as a window that draws with these files sets it, with or without the window. Bold is drawn by
/// over-striking and takes no extra width. A text's <see cref="Font"/> picks the face (see <see cref="FaceOf"/>).
/// </summary>
public sealed class FontFaceMetrics : IFontMetrics
{
    /// <summary>Ascender to descender of the shipped face, (1160 + 288) / 1000, used when no file could be read.</summary>
    private const float DefaultLineHeightEm = 1.448f;

    /// <summary>The box drawn for a character the font lacks is this wide, plus a little air (see <see cref="MissingGlyphAdvanceEm"/>).</summary>
    public const float MissingGlyphBoxEm = 0.6f;
    public const float MissingGlyphAdvanceEm = 0.7f;

    private readonly Dictionary<FontFace, FontFileMetrics> _faces;
    private readonly List<int> _measured = new();

    private FontFaceMetrics(Dictionary<FontFace, FontFileMetrics> faces) => _faces = faces;

    /// <summary>Reads the faces from their files; one that is missing or unreadable is logged and the other stands in for it.</summary>
    public static FontFaceMetrics Load(IReadOnlyDictionary<FontFace, byte[]> files)
    {
        var faces = new Dictionary<FontFace, FontFileMetrics>();
        foreach (var (face, file) in files)
        {
            if (FontFileMetrics.Read(file) is { } metrics) faces[face] = metrics;
            else Log.Error($"The {face} font is not an OpenType font this game can read.");
        }
        return new FontFaceMetrics(faces);
    }

    /// <summary>Whether the face's own file was read (the other face stands in for one that was not).</summary>
    public bool HasFace(FontFace face) => _faces.ContainsKey(face);

    /// <summary>
    /// The line height in ems: the window sizes a font by its line height (ascender to descender), the UI
    /// sizes text by the em.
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

    private FontFileMetrics? Metrics(FontFace face) =>
        _faces.TryGetValue(face, out var m) ? m : _faces.Values.FirstOrDefault();

    // ---- the engine's measuring ----------------------------------------------------------------

    float IFontMetrics.MeasureWidth(string text, float fontSize, Font? font, bool bold) => MeasureWidth(text, fontSize, FaceOf(font));

    float IFontMetrics.LineHeight(float fontSize, Font? font) => fontSize * LineHeightEm;

    int IFontMetrics.FormOf(int previous, int codepoint, int next, Font? font) => FormOf(FaceOf(font), previous, codepoint, next);

    float IFontMetrics.Advance(int codepoint, float fontSize, Font? font, bool bold) => AdvanceOf(FaceOf(font), codepoint, fontSize);

    float IFontMetrics.Kerning(int left, int right, float fontSize, Font? font) => KerningOf(FaceOf(font), left, right, fontSize);

    /// <summary>A font named with "TC" or "Traditional" is the traditional face; anything else the simplified one.</summary>
    public static FontFace FaceOf(Font? font)
    {
        var name = font?.Name;
        if (name == null) return FontFace.SimplifiedChinese;
        return name.Contains("TC", StringComparison.Ordinal) || name.Contains("Traditional", StringComparison.OrdinalIgnoreCase)
            ? FontFace.TraditionalChinese
            : FontFace.SimplifiedChinese;
    }
}
