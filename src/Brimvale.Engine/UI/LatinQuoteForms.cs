namespace Brimvale.Engine.UI;

/// <summary>
/// The Chinese faces draw the curly quotes ‘ ’ “ ” one em wide, as Chinese setting wants them, which leaves
/// a wide gap in English ("let’ s"). The shipped fonts also carry the quotes' Latin designs, under the
/// private-use code of the quote with 0x20 turned into 0xE0 (tools/build_font_subset.py puts them there).
/// Beside Latin text the Latin form is drawn; beside Chinese the full-width one stays.
/// </summary>
public static class LatinQuoteForms
{
    private const int FormOffset = 0xE000 - 0x2000;

    /// <summary>
    /// What to draw for <paramref name="codepoint"/> between <paramref name="previous"/> and <paramref name="next"/>
    /// (-1 where the text ends), if the font has it. An opening quote goes by the character after it, a closing
    /// quote or apostrophe by the one before it; where that is a space or the end, by the other side.
    /// </summary>
    public static int FormOf(int previous, int codepoint, int next)
    {
        bool opening;
        switch (codepoint)
        {
            case 0x2018 or 0x201C: opening = true; break;
            case 0x2019 or 0x201D: opening = false; break;
            default: return codepoint;
        }
        int inside = opening ? next : previous, outside = opening ? previous : next;
        int neighbour = IsNone(inside) ? outside : inside;
        if (!IsNone(neighbour) && TextChars.IsCjk(neighbour)) return codepoint;
        return codepoint + FormOffset;
    }

    private static bool IsNone(int codepoint) => codepoint < 0 || TextChars.IsSpace(codepoint) || codepoint == '\n';
}
