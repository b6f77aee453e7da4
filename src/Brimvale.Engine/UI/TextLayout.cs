namespace Brimvale.Engine.UI;

/// <summary>A piece of one line in one style: its x from the line's left edge and its advance width.</summary>
public readonly record struct TextRun(string Text, float X, float Width, Color? Color, float FontSize, bool Bold);

/// <summary>One laid-out line; <see cref="Top"/> is measured downwards from the top of the block.</summary>
public sealed record TextLine(IReadOnlyList<TextRun> Runs, float Width, float Top, float Height, float MaxFontSize);

public sealed record TextLayoutResult(IReadOnlyList<TextLine> Lines, float Width, float Height)
{
    public static readonly TextLayoutResult Empty = new(Array.Empty<TextLine>(), 0f, 0f);
}

/// <summary>
/// Breaks styled text into lines. Latin text breaks at spaces (a word longer than the line breaks where it must);
/// Chinese breaks between any two characters, except before closing punctuation.
/// </summary>
public static class TextLayout
{
    /// <summary>
    /// One character: <see cref="Text"/> is what is drawn (the font's form for it), <see cref="Codepoint"/> the
    /// character itself, which line breaking reads. <see cref="Kern"/> is its kerning with the next character of
    /// the same style (runs are drawn on their own, so there is none across a style change).
    /// </summary>
    private readonly record struct Glyph(string Text, int Codepoint, int Style, float Width, float Kern);

    private sealed record Style(Color? Color, float Size, bool Bold);

    public static TextLayoutResult Layout(IReadOnlyList<TextSpan> spans, float fontSize, bool bold, float maxWidth,
        float lineSpacing, Font? font, IFontMetrics metrics)
    {
        if (spans.Count == 0) return TextLayoutResult.Empty;
        var styles = new List<Style>();
        var chars = new List<(int Codepoint, int Style)>();
        foreach (var span in spans)
        {
            styles.Add(new Style(span.Color, span.Size ?? fontSize, span.Bold || bold));
            foreach (var rune in span.Text.EnumerateRunes())
                if (rune.Value != '\r') chars.Add((rune.Value, styles.Count - 1));
        }

        var forms = new int[chars.Count];
        for (int i = 0; i < chars.Count; i++)
        {
            int previous = i > 0 ? chars[i - 1].Codepoint : -1, next = i + 1 < chars.Count ? chars[i + 1].Codepoint : -1;
            forms[i] = chars[i].Codepoint == '\n' ? '\n' : metrics.FormOf(previous, chars[i].Codepoint, next, font);
        }
        var glyphs = new List<Glyph>(chars.Count);
        for (int i = 0; i < chars.Count; i++)
        {
            var (cp, styleIndex) = chars[i];
            var style = styles[styleIndex];
            float w = cp == '\n' ? 0f : metrics.Advance(forms[i], style.Size, font, style.Bold);
            bool sameStyleNext = i + 1 < chars.Count && chars[i + 1].Style == styleIndex && chars[i + 1].Codepoint != '\n';
            float kern = cp != '\n' && sameStyleNext ? metrics.Kerning(forms[i], forms[i + 1], style.Size, font) : 0f;
            glyphs.Add(new Glyph(char.ConvertFromUtf32(forms[i]), cp, styleIndex, w, kern));
        }

        var lines = new List<(int Start, int End)>();
        BreakLines(glyphs, maxWidth, lines);

        var result = new List<TextLine>(lines.Count);
        float top = 0f, widest = 0f;
        foreach (var (start, end) in lines)
        {
            int last = end;
            while (last > start && glyphs[last - 1].Codepoint == ' ') last--; // trailing spaces take no room
            var runs = new List<TextRun>();
            float x = 0f, maxSize = 0f;
            int runStart = start;
            for (int i = start; i <= last; i++)
            {
                if (i < last && glyphs[i].Style == glyphs[runStart].Style) continue;
                if (i > runStart)
                {
                    var style = styles[glyphs[runStart].Style];
                    var text = string.Concat(glyphs.Skip(runStart).Take(i - runStart).Select(g => g.Text));
                    float w = 0f;
                    for (int k = runStart; k < i; k++) w += glyphs[k].Width + (k < i - 1 ? glyphs[k].Kern : 0f);
                    runs.Add(new TextRun(text, x, w, style.Color, style.Size, style.Bold));
                    x += w;
                    maxSize = MathF.Max(maxSize, style.Size);
                }
                runStart = i;
            }
            if (maxSize <= 0f) maxSize = start < glyphs.Count ? styles[glyphs[Math.Min(start, glyphs.Count - 1)].Style].Size : fontSize;
            float height = metrics.LineHeight(maxSize, font) * (lineSpacing > 0f ? lineSpacing : 1f);
            result.Add(new TextLine(runs, x, top, height, maxSize));
            top += height;
            widest = MathF.Max(widest, x);
        }
        return new TextLayoutResult(result, widest, top);
    }

    private static void BreakLines(List<Glyph> glyphs, float maxWidth, List<(int, int)> lines)
    {
        bool wrap = float.IsFinite(maxWidth) && maxWidth > 0f;
        int lineStart = 0;
        float width = 0f;
        int lastBreak = -1; // index of the first glyph of the next line if we break at the last chance
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (g.Codepoint == '\n')
            {
                lines.Add((lineStart, i));
                lineStart = i + 1;
                width = 0f;
                lastBreak = -1;
                continue;
            }
            if (i > lineStart && CanBreakBefore(glyphs, i)) lastBreak = i;
            bool overflows = wrap && g.Codepoint != ' ' && width + g.Width > maxWidth + 0.01f && i > lineStart;
            if (overflows)
            {
                int next = lastBreak > lineStart ? lastBreak : i;
                lines.Add((lineStart, next));
                while (next < glyphs.Count && glyphs[next].Codepoint == ' ') next++;
                // Measure the new line again from its start, so its own break chances are seen.
                lineStart = next;
                lastBreak = -1;
                width = 0f;
                i = lineStart - 1;
                continue;
            }
            width += g.Width + g.Kern;
        }
        lines.Add((lineStart, glyphs.Count));
    }

    private static bool CanBreakBefore(List<Glyph> glyphs, int i)
    {
        int cp = glyphs[i].Codepoint, prev = glyphs[i - 1].Codepoint;
        if (TextChars.NoBreakBefore(cp)) return false;
        if (prev == ' ' && cp != ' ') return true;
        return TextChars.IsWide(cp) || (TextChars.IsWide(prev) && cp != ' ');
    }
}
