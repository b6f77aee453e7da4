using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.Widgets;

/// <summary>
/// Shrinks a label's font, never grows it, until a whole text fits the label's box: long words in a fixed box
/// show every line instead of losing the last ones.
/// </summary>
public static class TextFit
{
    /// <summary>
    /// Sets <paramref name="label"/>'s font to the largest size from <paramref name="largest"/> down to
    /// <paramref name="smallest"/> at which <paramref name="content"/> fits its height, and returns it. The
    /// label's own content is left as it was, so the text can still be typed in afterwards.
    /// </summary>
    public static int Shrink(Text label, string content, int largest, int smallest)
    {
        if (label.Transform is not RectTransform rect) return label.FontSize = largest;
        string kept = label.Content;
        label.Content = content;
        int size = largest;
        label.FontSize = size;
        while (size > smallest && label.PreferredHeight > rect.Rect.Height + 0.5f)
            label.FontSize = --size;
        label.Content = kept;
        return size;
    }
}
