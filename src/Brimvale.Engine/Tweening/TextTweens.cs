using Brimvale.Engine.UI;

namespace Brimvale.Engine.Tweening;

/// <summary>Typing a text out character by character.</summary>
public static class TextTweens
{
    /// <summary>
    /// Types <paramref name="end"/> into the text over <paramref name="duration"/>: its characters appear in order,
    /// evenly in time. With <paramref name="richText"/> a markup tag ("&lt;color=#f00&gt;") appears whole together
    /// with the character after it, so a tag is never shown half-typed. Killing the tween leaves what is typed.
    /// </summary>
    public static ValueTween<float> DoText(this Text text, string end, float duration, bool richText = true)
    {
        var pieces = Pieces(end, richText);
        int shown = -1;
        float progress = 0f;
        return Tweens.To(() => progress, p =>
            {
                progress = p;
                int count = (int)MathF.Floor(p * pieces.Count + 1e-4f);
                count = Math.Clamp(count, 0, pieces.Count);
                if (count == shown) return;
                shown = count;
                text.Content = count == pieces.Count ? end : end[..(count == 0 ? 0 : pieces[count - 1])];
            }, 1f, duration)
            .SetEase(Ease.Linear)
            .SetTarget(text);
    }

    /// <summary>For each typed character, the length of the prefix that shows it (its leading tags included).</summary>
    private static List<int> Pieces(string s, bool richText)
    {
        var ends = new List<int>();
        int i = 0;
        while (i < s.Length)
        {
            if (richText && s[i] == '<' && s.IndexOf('>', i + 1) is int close and > 0)
            {
                i = close + 1;
                // A tag at the very end (a closing one) belongs to the last character.
                if (i >= s.Length && ends.Count > 0) ends[^1] = s.Length;
                continue;
            }
            i += char.IsHighSurrogate(s[i]) && i + 1 < s.Length ? 2 : 1;
            ends.Add(i);
        }
        return ends;
    }
}
