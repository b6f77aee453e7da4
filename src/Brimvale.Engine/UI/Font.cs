namespace Brimvale.Engine.UI;

/// <summary>
/// A typeface by name. The engine only measures with it (through <see cref="FontMetrics"/>); the window maps
/// the name to a loaded font. A text without a font uses the window's default.
/// </summary>
public sealed class Font
{
    public Font(string name) => Name = name;

    public string Name { get; }

    public override string ToString() => Name;
}

/// <summary>How wide text is and how tall its lines are, at a font size in canvas units.</summary>
public interface IFontMetrics
{
    /// <summary>The advance width of one line of plain text (no tags, no line breaks).</summary>
    float MeasureWidth(string text, float fontSize, Font? font, bool bold);

    /// <summary>The distance from one line's top to the next at line spacing 1.</summary>
    float LineHeight(float fontSize, Font? font);

    /// <summary>
    /// The character the font draws for <paramref name="codepoint"/> between these neighbours (-1 where the
    /// text ends): the character itself, unless the font has a form that suits the script around it.
    /// </summary>
    int FormOf(int previous, int codepoint, int next, Font? font) => codepoint;

    /// <summary>The advance of one character just as it is, with no forms chosen for it.</summary>
    float Advance(int codepoint, float fontSize, Font? font, bool bold) =>
        MeasureWidth(char.ConvertFromUtf32(codepoint), fontSize, font, bold);

    /// <summary>How far the pen moves on (usually back) between two characters set side by side, beyond their advances.</summary>
    float Kerning(int left, int right, float fontSize, Font? font) => 0f;
}

/// <summary>The metrics text layout uses; the window swaps in the real font's.</summary>
public static class FontMetrics
{
    private static IFontMetrics _current = new EstimatedFontMetrics();

    public static IFontMetrics Current
    {
        get => _current;
        set
        {
            _current = value ?? new EstimatedFontMetrics();
            Version++;
        }
    }

    /// <summary>Bumped when the metrics change, so cached layouts are redone.</summary>
    public static int Version { get; private set; }
}

/// <summary>
/// A headless stand-in: Chinese, Japanese and Korean glyphs and full-width forms are one em wide, everything
/// else 0.55 em; lines are 1.2 em apart. Close enough to lay panels out without a font file.
/// </summary>
public sealed class EstimatedFontMetrics : IFontMetrics
{
    public const float WideEm = 1f;
    public const float NarrowEm = 0.55f;
    public const float LineEm = 1.2f;

    public float MeasureWidth(string text, float fontSize, Font? font, bool bold)
    {
        float em = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }
            em += TextChars.IsWide(cp) ? WideEm : NarrowEm;
        }
        return em * fontSize * (bold ? 1.05f : 1f);
    }

    public float LineHeight(float fontSize, Font? font) => fontSize * LineEm;
}

/// <summary>What kind of character a codepoint is, for measuring and breaking lines.</summary>
public static class TextChars
{
    /// <summary>Chinese, Japanese and Korean script and full-width forms, which Latin quotes keep their wide form beside.</summary>
    public static bool IsCjk(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FFFF;

    public static bool IsSpace(int cp) => cp is ' ' or '\t' or 0x3000 or 0x200B;

    /// <summary>Glyphs drawn one em wide: CJK ideographs, kana, hangul, CJK punctuation and full-width forms.</summary>
    public static bool IsWide(int cp) =>
        cp is >= 0x1100 and <= 0x11FF
           or >= 0x2E80 and <= 0x9FFF
           or >= 0xAC00 and <= 0xD7AF
           or >= 0xF900 and <= 0xFAFF
           or >= 0xFE30 and <= 0xFE4F
           or >= 0xFF00 and <= 0xFF60
           or >= 0xFFE0 and <= 0xFFE6
           or >= 0x20000 and <= 0x3FFFF;

    /// <summary>Punctuation that must not start a line (it hangs on the previous one).</summary>
    public static bool NoBreakBefore(int cp) =>
        cp is '，' or '。' or '、' or '！' or '？' or '：' or '；' or '）' or '》' or '」' or '』' or '”' or '’' or '…'
           or ',' or '.' or '!' or '?' or ':' or ';' or ')' or '%';
}
