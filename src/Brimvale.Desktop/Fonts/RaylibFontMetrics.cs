using Brimvale.Engine.UI;

namespace Brimvale.Desktop.Fonts;

/// <summary>
/// The engine's text measuring, answered from the real font's design widths, forms and kerning, so the UI
/// kit lays text out exactly as the window draws it. Bold is drawn by over-striking and takes no extra width.
/// </summary>
internal sealed class RaylibFontMetrics : IFontMetrics
{
    private readonly FontLibrary _fonts;

    public RaylibFontMetrics(FontLibrary fonts) => _fonts = fonts;

    public float MeasureWidth(string text, float fontSize, Font? font, bool bold) =>
        _fonts.MeasureWidth(text, fontSize, FaceOf(font));

    public float LineHeight(float fontSize, Font? font) => fontSize * _fonts.LineHeightEm;

    public int FormOf(int previous, int codepoint, int next, Font? font) => _fonts.FormOf(FaceOf(font), previous, codepoint, next);

    public float Advance(int codepoint, float fontSize, Font? font, bool bold) => _fonts.AdvanceOf(FaceOf(font), codepoint, fontSize);

    public float Kerning(int left, int right, float fontSize, Font? font) => _fonts.KerningOf(FaceOf(font), left, right, fontSize);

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
