using Brimvale.Engine.UI;

namespace Brimvale.Desktop.Ui;

/// <summary>
/// Breaks text into lines. Explicit line breaks always break; with a width, lines also break between words,
/// between any two CJK characters, and inside a word that is wider than a whole line. Closing punctuation
/// stays on the line of the character before it.
/// </summary>
internal static class TextLayout
{
    public readonly record struct Line(int Start, int Length, float Width);

    /// <summary><paramref name="advances"/>[i] is how far the pen moves from character i to the next.</summary>
    public static List<Line> Break(ReadOnlySpan<int> codepoints, ReadOnlySpan<float> advances, float maxWidth)
    {
        var lines = new List<Line>();
        int lineStart = 0;
        float lineWidth = 0f;
        int i = 0;
        bool wrap = maxWidth > 0f;
        while (i < codepoints.Length)
        {
            if (codepoints[i] == '\n')
            {
                lines.Add(new Line(lineStart, i - lineStart, lineWidth));
                i++;
                lineStart = i;
                lineWidth = 0f;
                continue;
            }
            int unitEnd = UnitEnd(codepoints, i);
            float unitWidth = 0f;
            for (int k = i; k < unitEnd; k++) unitWidth += advances[k];

            if (wrap && lineWidth + unitWidth > maxWidth && i > lineStart)
            {
                lines.Add(new Line(lineStart, i - lineStart, TrimmedWidth(codepoints, lineStart, i, advances)));
                while (i < codepoints.Length && TextChars.IsSpace(codepoints[i])) i++;
                lineStart = i;
                lineWidth = 0f;
                continue;
            }
            if (wrap && unitWidth > maxWidth && unitEnd - i > 1)
            {
                // A word wider than the line: break it where it runs out.
                int k = i;
                float w = 0f;
                while (k < unitEnd && (k == i || w + advances[k] <= maxWidth)) w += advances[k++];
                lines.Add(new Line(lineStart, k - lineStart, w));
                i = k;
                lineStart = i;
                lineWidth = 0f;
                continue;
            }
            lineWidth += unitWidth;
            i = unitEnd;
        }
        lines.Add(new Line(lineStart, codepoints.Length - lineStart, TrimmedWidth(codepoints, lineStart, codepoints.Length, advances)));
        return lines;
    }

    /// <summary>A unit never breaks inside: a Latin word, one CJK character, or one space, each with any closing punctuation after it.</summary>
    private static int UnitEnd(ReadOnlySpan<int> cps, int start)
    {
        int i = start + 1;
        if (!TextChars.IsSpace(cps[start]) && !TextChars.IsCjk(cps[start]) && cps[start] != '\n')
            while (i < cps.Length && !TextChars.IsSpace(cps[i]) && !TextChars.IsCjk(cps[i]) && cps[i] != '\n') i++;
        while (i < cps.Length && IsClosing(cps[i])) i++;
        return i;
    }

    private static float TrimmedWidth(ReadOnlySpan<int> cps, int start, int end, ReadOnlySpan<float> advances)
    {
        while (end > start && TextChars.IsSpace(cps[end - 1])) end--;
        float w = 0f;
        for (int k = start; k < end; k++) w += advances[k];
        return w;
    }


    private static bool IsClosing(int cp) => cp switch
    {
        '，' or '。' or '、' or '；' or '：' or '！' or '？' or '）' or '》' or '」' or '』' or '】' or '〉' or '…' or '”' or '’' => true,
        ',' or '.' or ';' or ':' or '!' or '?' or ')' or '%' => true,
        _ => false,
    };
}
