/*
 * Lays out a string into lines of runs and emits one draw command per visible run. Measuring and
 * drawing both go through Layout, which keeps its last result and works it out again only when an
 * input in LayoutKey differs. Emit then picks the lines that fit, aligns the block in the rect and
 * projects each run to the screen to find its position and pixel size. Colour, alignment and
 * vertical overflow are applied there, so changing them costs no new layout.
 */
using System.Numerics;

namespace Brimvale.Engine.UI;

public enum HorizontalWrapMode { Wrap, Overflow }
public enum VerticalWrapMode { Truncate, Overflow }
public enum FontStyle { Normal, Bold }

/// <summary>
/// A label. Sizes are canvas units; the text wraps at its rect's width unless told to overflow, lines that do
/// not fit the height are dropped when truncating (the first line always shows), and the markup of
/// <see cref="RichText"/> colours parts of it.
/// </summary>
public class Text : Graphic, ILayoutElement
{
    private string _text = "";
    private LayoutKey _cachedKey;
    private TextLayoutResult? _cached;

    /// <summary>The text as written, markup included.</summary>
    public string Content
    {
        get => _text;
        // Null becomes the empty string, so layout and drawing can use _text without a check.
        set => _text = value ?? "";
    }

    public int FontSize { get; set; } = 32;
    public FontStyle FontStyle { get; set; }
    public Font? Font { get; set; }
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    public HorizontalWrapMode HorizontalOverflow { get; set; }
    public VerticalWrapMode VerticalOverflow { get; set; }
    public float LineSpacing { get; set; } = 1f;
    public bool SupportRichText { get; set; } = true;

    /// <summary>The width the text takes on one line per paragraph (no wrapping).</summary>
    public float PreferredWidth => Layout(float.PositiveInfinity).Width;

    /// <summary>The height the text takes at its current width.</summary>
    public float PreferredHeight => Layout(WrapWidth).Height;

    /// <summary>The lines as they are drawn at the current size.</summary>
    public TextLayoutResult CurrentLayout => Layout(WrapWidth);

    /// <summary>
    /// Infinity means no wrapping, and is also the answer when the transform is not a
    /// RectTransform.
    /// </summary>
    private float WrapWidth =>
        HorizontalOverflow == HorizontalWrapMode.Wrap && Transform is RectTransform rt ? rt.Rect.Width : float.PositiveInfinity;

    // ---- layout ----------------------------------------------------------------------------

    public int LayoutPriority => 0;
    /// <summary>
    /// Nothing is prepared here, as the sizes are worked out on demand through Layout.
    /// </summary>
    public void CalculateLayoutInput(int axis) { }
    public float GetMinSize(int axis) => 0f;
    /// <summary>
    /// The height depends on the rect's current width, so the width has to be settled before axis 1
    /// is asked for.
    /// </summary>
    public float GetPreferredSize(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;
    public float GetFlexibleSize(int axis) => -1f;

    /// <summary>
    /// Holds the inputs that shape the lines. A new property that affects wrapping or measuring
    /// must be added here, or Layout returns stale lines.
    /// </summary>
    private readonly record struct LayoutKey(string Text, int Size, bool Bold, float Width, float Spacing, bool Rich, Font? Font, int MetricsVersion);

    private TextLayoutResult Layout(float width)
    {
        var key = new LayoutKey(_text, FontSize, FontStyle == FontStyle.Bold, width, LineSpacing, SupportRichText, Font, FontMetrics.Version);
        // Only one result is kept, so on a wrapping label PreferredWidth replaces the wrapped
        // lines and the next CurrentLayout works them out again.
        if (_cached != null && key == _cachedKey) return _cached;
        var result = TextLayout.Layout(RichText.Parse(_text, SupportRichText), FontSize, key.Bold, width, LineSpacing, Font, FontMetrics.Current);
        _cachedKey = key;
        _cached = result;
        return result;
    }

    // ---- drawing ---------------------------------------------------------------------------

    internal override void Emit(UiDrawBuilder builder, in UiGraphicContext context)
    {
        if (_text.Length == 0 || Transform is not RectTransform rt) return;
        var rect = rt.Rect;
        var layout = Layout(WrapWidth);
        if (layout.Lines.Count == 0) return;

        int shown = layout.Lines.Count;
        if (VerticalOverflow == VerticalWrapMode.Truncate)
        {
            shown = 0;
            // Index loops here and below: the layout's lists are read-only views, whose foreach would allocate each frame.
            for (int li = 0; li < layout.Lines.Count; li++)
            {
                var line = layout.Lines[li];
                // Half a unit of slack absorbs rounding. In a rect 100 high, lines of 40 end at
                // 40, 80 and 120, so two are shown.
                if (shown > 0 && line.Top + line.Height > rect.Height + 0.5f) break;
                shown++;
            }
        }
        // The index is valid because an empty layout has already returned and the first line is
        // always counted.
        var lastShown = layout.Lines[shown - 1];
        float blockHeight = lastShown.Top + lastShown.Height;
        // Alignment uses the height of the shown lines only: a block of 80 in a rect of 100 with a
        // factor of 0.5 starts 10 below the top.
        float top = rect.YMax - (rect.Height - blockHeight) * TextAnchorMath.VerticalFromTop(Alignment);
        float hAlign = TextAnchorMath.Horizontal(Alignment);

        var metrics = FontMetrics.Current;
        var m = rt.LocalToWorldMatrix;
        UiGeometry.ScreenBounds(rt, context.Projection, out var textRect);
        var baseColor = Color * TintColor;
        baseColor.A *= context.Alpha;

        for (int li = 0; li < shown; li++)
        {
            var line = layout.Lines[li];
            float left = rect.XMin + (rect.Width - line.Width) * hAlign;
            for (int ri = 0; ri < line.Runs.Count; ri++)
            {
                var run = line.Runs[ri];
                if (run.Text.Length == 0) continue;
                float natural = metrics.LineHeight(run.FontSize, Font) * (LineSpacing > 0f ? LineSpacing : 1f);
                // Smaller runs sit towards the bottom of their line, with their own spare height
                // split above and below. A run of size 20 and natural height 24 in a line of 48
                // starts 24 + 2 = 26 below the line's top.
                float glyphTop = top - line.Top - (line.Height - natural) - (natural - run.FontSize) * 0.5f;
                var localTopLeft = new Vector3(left + run.X, glyphTop, 0f);
                // Three points are projected: the run's top left, one font size below it and one
                // run width to its right. Their screen distances give the pixel size and width
                // with scale and projection included. If one cannot be projected, the rest of the
                // label is dropped.
                if (!context.Projection.TryToScreen(Vector3.Transform(localTopLeft, m), out var screenTopLeft)) return;
                if (!context.Projection.TryToScreen(Vector3.Transform(localTopLeft - new Vector3(0f, run.FontSize, 0f), m), out var screenBottom)) return;
                if (!context.Projection.TryToScreen(Vector3.Transform(localTopLeft + new Vector3(run.Width, 0f, 0f), m), out var screenRight)) return;
                float pixelSize = Vector2.Distance(screenTopLeft, screenBottom);
                if (pixelSize < 0.5f) continue;

                var color = baseColor;
                if (run.Color is { } tag)
                {
                    // A markup colour replaces the label's own colour but not its fading: with
                    // Color.A and context.Alpha both 0.5, an opaque tag under an opaque tint is
                    // drawn at 0.25.
                    color = tag * TintColor;
                    color.A *= Color.A * context.Alpha;
                }
                builder.Add(new UiTextCommand
                {
                    Source = this,
                    Clip = builder.CurrentClip,
                    Text = run.Text,
                    Position = screenTopLeft,
                    FontSize = pixelSize,
                    Color = color,
                    Font = Font,
                    Bold = run.Bold,
                    Width = Vector2.Distance(screenTopLeft, screenRight),
                    Alignment = Alignment,
                    TextRect = textRect,
                });
            }
        }
    }

    protected override Component Clone()
    {
        var copy = (Text)base.Clone();
        // The copy starts without a cached layout and builds its own on first use.
        copy._cached = null;
        return copy;
    }
}
