/*
 * Turns marked-up text into a list of styled spans, or into plain text. Parse scans left to right,
 * gathering characters in a buffer; TryTag checks the shape of each bracketed piece, and Parse
 * then decides whether it makes sense at that point. An accepted tag closes the current span
 * before changing the style, while a rejected one is kept as ordinary characters. Strip joins the
 * spans Parse returns, so both agree on what counts as a tag.
 */
using System.Globalization;
using System.Text;

namespace Brimvale.Engine.UI;

/// <summary>A stretch of text in one style.</summary>
public readonly record struct TextSpan(string Text, Color? Color, float? Size, bool Bold);

/// <summary>
/// Reads the markup the game's texts carry: &lt;color=#55f844&gt;…&lt;/color&gt; and named colours
/// (&lt;color=red&gt;), &lt;b&gt;, &lt;i&gt; and &lt;size=N&gt;. Anything that is not a well-formed tag
/// stays as it was written, so a stray "&lt;" shows rather than swallowing the text.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = Color.FromBytes(255, 0, 0), ["green"] = Color.FromBytes(0, 128, 0), ["blue"] = Color.FromBytes(0, 0, 255),
        ["white"] = Color.White, ["black"] = Color.Black, ["yellow"] = Color.FromBytes(255, 255, 0),
        ["cyan"] = Color.FromBytes(0, 255, 255), ["aqua"] = Color.FromBytes(0, 255, 255), ["magenta"] = Color.FromBytes(255, 0, 255),
        ["grey"] = Color.FromBytes(128, 128, 128), ["gray"] = Color.FromBytes(128, 128, 128), ["orange"] = Color.FromBytes(255, 165, 0),
        ["purple"] = Color.FromBytes(128, 0, 128), ["brown"] = Color.FromBytes(165, 42, 42), ["lime"] = Color.FromBytes(0, 255, 0),
        ["navy"] = Color.FromBytes(0, 0, 128), ["olive"] = Color.FromBytes(128, 128, 0), ["teal"] = Color.FromBytes(0, 128, 128),
        ["silver"] = Color.FromBytes(192, 192, 192), ["maroon"] = Color.FromBytes(128, 0, 0), ["darkblue"] = Color.FromBytes(0, 0, 160),
        ["lightblue"] = Color.FromBytes(173, 216, 230),
    };

    /// <summary>
    /// Null or empty text gives an empty list, not a span with empty text. A null colour or size in
    /// a span means no tag set it.
    /// </summary>
    public static List<TextSpan> Parse(string? text, bool richText = true)
    {
        var spans = new List<TextSpan>();
        if (string.IsNullOrEmpty(text)) return spans;
        if (!richText || text.IndexOf('<') < 0)
        {
            spans.Add(new TextSpan(text, null, null, false));
            return spans;
        }

        // Each style has its own state, so tags of different kinds may overlap: in
        // "<b><color=red>x</b>y</color>", x is bold red and y is only red. Closing a nested colour
        // or size brings back the enclosing one.
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        int bold = 0;
        var pending = new StringBuilder();

        // Must run before a style changes, since it stamps the buffered text with the styles in
        // force now. An empty buffer adds nothing, so "<b></b>" leaves no empty span.
        void Flush()
        {
            if (pending.Length == 0) return;
            spans.Add(new TextSpan(pending.ToString(), colors.Count > 0 ? colors.Peek() : null, sizes.Count > 0 ? sizes.Peek() : null, bold > 0));
            pending.Clear();
        }

        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i && TryTag(text.AsSpan(i + 1, close - i - 1), out var tag, out var value, out bool end))
                {
                    bool handled = true;
                    // A failed guard falls to the default, which leaves the tag visible: an
                    // unknown colour, a size of zero or less, or a closing tag with nothing open.
                    switch (tag)
                    {
                        case "color" when !end && TryColor(value, out var c): Flush(); colors.Push(c); break;
                        case "color" when end && colors.Count > 0: Flush(); colors.Pop(); break;
                        case "size" when !end && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0: Flush(); sizes.Push(s); break;
                        case "size" when end && sizes.Count > 0: Flush(); sizes.Pop(); break;
                        case "b" when !end && value.Length == 0: Flush(); bold++; break;
                        case "b" when end && bold > 0: Flush(); bold--; break;
                        // No flush is needed as the style stays the same: "a<i>b" remains one
                        // span, "ab".
                        case "i" when value.Length == 0: break; // italics are not drawn; the tag is only dropped
                        default: handled = false; break;
                    }
                    if (handled)
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }
            // Only one character is taken, so scanning resumes inside the rejected piece: "<<b>"
            // shows the first "<" and still reads the "<b>".
            pending.Append(text[i]);
            i++;
        }
        Flush();
        return spans;
    }

    /// <summary>The text with every recognised tag removed.</summary>
    public static string Strip(string? text)
    {
        var sb = new StringBuilder();
        foreach (var span in Parse(text)) sb.Append(span.Text);
        return sb.ToString();
    }

    /// <summary>
    /// Spaces are trimmed before quotes, so "red" in quotes works; names ignore case.
    /// </summary>
    public static bool TryColor(string value, out Color color)
    {
        value = value.Trim().Trim('"', '\'');
        if (value.StartsWith('#')) return Color.TryParseHex(value, out color);
        return Named.TryGetValue(value, out color);
    }

    /// <summary>
    /// Checks form only: "color=red" yields tag "color" and value "red", "/b" yields "b" with end
    /// set. The tag is lower-cased for the caller's switch, while the value keeps its case and
    /// spaces.
    /// </summary>
    private static bool TryTag(ReadOnlySpan<char> inner, out string tag, out string value, out bool end)
    {
        tag = value = "";
        end = false;
        if (inner.Length == 0) return false;
        if (inner[0] == '/')
        {
            end = true;
            inner = inner[1..];
        }
        int eq = inner.IndexOf('=');
        var name = (eq < 0 ? inner : inner[..eq]).Trim();
        if (name.Length == 0) return false;
        foreach (var ch in name)
            if (!char.IsAsciiLetter(ch)) return false;
        // A closing tag may not carry a value, so "</color=red>" stays as text.
        if (end && eq >= 0) return false;
        tag = name.ToString().ToLowerInvariant();
        value = eq < 0 ? "" : inner[(eq + 1)..].ToString();
        return tag is "color" or "size" or "b" or "i";
    }
}
