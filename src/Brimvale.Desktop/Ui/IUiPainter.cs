using System.Numerics;
using Brimvale.Desktop.Fonts;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;

namespace Brimvale.Desktop.Ui;

/// <summary>How a block of text sits in its rect. Align is a fraction per axis: x 0 left .. 1 right, y 0 bottom .. 1 top.</summary>
internal readonly record struct TextStyle(
    float FontSize,
    Brimvale.Engine.Color Color,
    Vector2 Align,
    bool Wrap = true,
    FontFace Face = FontFace.SimplifiedChinese,
    float LineSpacing = 1f)
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
}

/// <summary>
/// What UI drawing needs from the window, in the engine's screen pixels (origin bottom-left, y up), so the
/// code walking canvases never sees raylib. Calls draw in order: later calls cover earlier ones.
/// </summary>
internal interface IUiPainter
{
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    void FillRect(Rect rect, Brimvale.Engine.Color color);
    void FillRoundedRect(Rect rect, float radius, Brimvale.Engine.Color color);

    /// <summary>A textured quad with any placement; corners bottom-left, top-left, top-right, bottom-right; uv in texture fractions.</summary>
    void DrawQuad(ReadOnlySpan<Vector2> corners, Texture? texture, Rect uv, Brimvale.Engine.Color color);

    /// <summary>Font size is the em in pixels. Characters the font lacks show as hollow boxes.</summary>
    void DrawText(string text, Rect rect, TextStyle style);

    /// <summary>One line of text as laid out elsewhere: <paramref name="topLeft"/> is the top-left of its line box.</summary>
    void DrawTextRun(string text, Vector2 topLeft, float fontSize, Brimvale.Engine.Color color, FontFace face = FontFace.SimplifiedChinese, bool bold = false);

    /// <summary>Distance from one line's top to the next at line spacing 1 (ascender to descender).</summary>
    float LineHeight(float fontSize);

    /// <summary>Textured, tinted triangles (three indices each); uv in texture fractions, v up.</summary>
    void DrawTriangles(ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<int> indices, Texture? texture, Brimvale.Engine.Color color);

    /// <summary>Limits drawing to the rect (within any outer clip) until the matching <see cref="PopClip"/>.</summary>
    void PushClip(Rect rect);
    void PopClip();
}

/// <summary>One thing the UI pass draws, such as a canvas tree or a debug overlay.</summary>
internal interface IUiLayer
{
    void Draw(IUiPainter painter);
}
