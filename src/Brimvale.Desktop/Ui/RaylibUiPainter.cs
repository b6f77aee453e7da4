using System.Numerics;
using System.Text;
using Brimvale.Desktop.Fonts;
using Brimvale.Desktop.Rendering;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;
using Raylib_cs;
using EngineColor = Brimvale.Engine.Color;

namespace Brimvale.Desktop.Ui;

/// <summary>
/// <see cref="IUiPainter"/> on raylib's 2D batch. Converts the engine's screen pixels (y up) to raylib's
/// (y down) in one place, here.
/// </summary>
internal sealed class RaylibUiPainter : IUiPainter
{
    private const int QuadMode = 0x0007; // RL_QUADS
    private const int TriangleMode = 0x0004; // RL_TRIANGLES

    private readonly FontLibrary _fonts;
    private readonly GpuTextures _textures;
    private readonly Stack<Rectangle> _clips = new();
    private readonly List<int> _codepoints = new();
    private readonly List<float> _advances = new();
    private bool _warnedUnbalancedClip;

    public RaylibUiPainter(FontLibrary fonts, GpuTextures textures)
    {
        _fonts = fonts;
        _textures = textures;
    }

    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }

    public void Begin(int width, int height)
    {
        ScreenWidth = width;
        ScreenHeight = height;
        Rlgl.DrawRenderBatchActive();
        // Quads come with corners in any order from rotated and mirrored UI; both sides must show.
        Rlgl.DisableBackfaceCulling();
    }

    public void End()
    {
        if (_clips.Count > 0)
        {
            if (!_warnedUnbalancedClip) Log.Warning($"UI drawing left {_clips.Count} clip(s) open; closed at the end of the frame.");
            _warnedUnbalancedClip = true;
            _clips.Clear();
            Raylib.EndScissorMode();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void FillRect(Rect rect, EngineColor color)
    {
        if (Invisible(color)) return;
        Raylib.DrawRectangleRec(ToScreen(rect), RaylibRenderer.ToRaylib(color));
    }

    public void FillRoundedRect(Rect rect, float radius, EngineColor color)
    {
        float shorter = MathF.Min(MathF.Abs(rect.Width), MathF.Abs(rect.Height));
        if (shorter <= 0f || Invisible(color)) return;
        float roundness = Math.Clamp(2f * radius / shorter, 0f, 1f);
        Raylib.DrawRectangleRounded(ToScreen(rect), roundness, 8, RaylibRenderer.ToRaylib(color));
    }

    public void DrawQuad(ReadOnlySpan<Vector2> corners, Brimvale.Engine.Rendering.Texture? texture, Rect uv, EngineColor color)
    {
        if (corners.Length < 4 || Invisible(color)) return;
        var gpu = _textures.Get(texture);
        var c = RaylibRenderer.ToRaylib(color);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(gpu.Id);
        Rlgl.Begin(QuadMode);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // Engine textures sit on the GPU bottom row first, so texture fractions go through unchanged.
        Vertex(corners[0], uv.XMin, uv.YMin);
        Vertex(corners[1], uv.XMin, uv.YMax);
        Vertex(corners[2], uv.XMax, uv.YMax);
        Vertex(corners[3], uv.XMax, uv.YMin);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void DrawText(string text, Rect rect, TextStyle style)
    {
        if (string.IsNullOrEmpty(text) || style.FontSize <= 0f || Invisible(style.Color)) return;
        float lineHeight = style.FontSize * _fonts.LineHeightEm;
        float lineAdvance = lineHeight * style.LineSpacing;
        Decode(text);
        _fonts.ApplyForms(style.Face, _codepoints);
        var cps = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_codepoints);
        _fonts.Prepare(style.Face, lineHeight, cps);
        _advances.Clear();
        for (int i = 0; i < _codepoints.Count; i++) _advances.Add(_fonts.AdvanceAt(style.Face, _codepoints, i, style.FontSize));
        var advances = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_advances);
        var lines = TextLayout.Break(cps, advances, style.Wrap ? rect.Width : 0f);

        float blockHeight = (lines.Count - 1) * lineAdvance + lineHeight;
        float rectTop = ScreenHeight - (rect.Y + rect.Height);
        float top = rectTop + (rect.Height - blockHeight) * (1f - style.Align.Y);
        var tint = RaylibRenderer.ToRaylib(style.Color);
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            float x = rect.X + (rect.Width - line.Width) * style.Align.X;
            float y = MathF.Round(top + l * lineAdvance);
            for (int k = line.Start; k < line.Start + line.Length; k++)
            {
                DrawGlyph(style.Face, lineHeight, style.FontSize, _codepoints[k], x, y, tint);
                x += _advances[k];
            }
        }
    }

    public void DrawTextRun(string text, Vector2 topLeft, float fontSize, EngineColor color, FontFace face = FontFace.SimplifiedChinese, bool bold = false)
    {
        if (bold)
        {
            // No bold face ships: over-strike a hair to the right, which reads as bold at UI sizes.
            DrawTextRun(text, topLeft + new Vector2(MathF.Max(1f, fontSize / 24f), 0f), fontSize, color, face);
        }
        if (string.IsNullOrEmpty(text) || fontSize <= 0f || Invisible(color)) return;
        float lineHeight = fontSize * _fonts.LineHeightEm;
        float x = topLeft.X, y = MathF.Round(ScreenHeight - topLeft.Y);
        var tint = RaylibRenderer.ToRaylib(color);
        // A run comes laid out by the engine, its forms already chosen there (it saw the neighbours across runs).
        Decode(text);
        _fonts.Prepare(face, lineHeight, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_codepoints));
        for (int i = 0; i < _codepoints.Count; i++)
        {
            if (_codepoints[i] == '\n') continue;
            DrawGlyph(face, lineHeight, fontSize, _codepoints[i], x, y, tint);
            x += _fonts.AdvanceAt(face, _codepoints, i, fontSize);
        }
    }

    public float LineHeight(float fontSize) => fontSize * _fonts.LineHeightEm;

    /// <summary>
    /// Wholly transparent: blending leaves the frame as it was, so drawing it would only cost the fill (hit
    /// areas and faded-out panels are often full-screen).
    /// </summary>
    private static bool Invisible(EngineColor color) => color.A8 == 0;

    public void DrawTriangles(ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<int> indices,
        Brimvale.Engine.Rendering.Texture? texture, EngineColor color)
    {
        if (positions.Length == 0 || uvs.Length < positions.Length || Invisible(color)) return;
        var gpu = _textures.Get(texture);
        var c = RaylibRenderer.ToRaylib(color);
        Rlgl.SetTexture(gpu.Id);
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], d = indices[i + 2];
            if ((uint)a >= (uint)positions.Length || (uint)b >= (uint)positions.Length || (uint)d >= (uint)positions.Length) continue;
            Rlgl.CheckRenderBatchLimit(3);
            Rlgl.Begin(TriangleMode);
            // Switching the batch to triangles resets its texture, so bind it inside Begin.
            Rlgl.SetTexture(gpu.Id);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Vertex(positions[a], uvs[a].X, uvs[a].Y);
            Vertex(positions[b], uvs[b].X, uvs[b].Y);
            Vertex(positions[d], uvs[d].X, uvs[d].Y);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    public void PushClip(Rect rect)
    {
        var screen = ToScreen(rect);
        if (_clips.Count > 0) screen = Intersect(_clips.Peek(), screen);
        _clips.Push(screen);
        ApplyClip(screen);
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.Pop();
        if (_clips.Count > 0) ApplyClip(_clips.Peek());
        else Raylib.EndScissorMode();
    }

    private static void ApplyClip(Rectangle r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    private void Decode(string text)
    {
        _codepoints.Clear();
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (cp == '\r') continue;
            _codepoints.Add(cp == '\t' ? ' ' : cp);
        }
    }

    /// <summary>
    /// Draws one character with its pen at <paramref name="x"/>. The pen is not snapped to whole pixels: glyphs
    /// drawn from a baked size are scaled (so resampled) anyway, and snapping each pen would make the gaps
    /// between letters differ by up to a pixel.
    /// </summary>
    private void DrawGlyph(FontFace face, float lineHeight, float em, int cp, float x, float y, Raylib_cs.Color tint)
    {
        if (cp == ' ' || cp == 0x3000 || _fonts.AdvanceOf(face, cp, em) == 0f) return;
        if (_fonts.TryGetGlyph(face, lineHeight, cp, out var glyph, out float scale))
        {
            var source = glyph.Source;
            var target = new Rectangle(x + glyph.OffsetX * scale, y + glyph.OffsetY * scale, source.Width * scale, source.Height * scale);
            Raylib.DrawTexturePro(glyph.Page, source, target, Vector2.Zero, 0f, tint);
        }
        else if (!_fonts.TryGetAdvance(face, cp, out _))
        {
            // A character the font lacks: a hollow box the width of a narrow letter, never a crash.
            float w = em * FontFaceMetrics.MissingGlyphBoxEm, h = em * 0.8f;
            var box = new Rectangle(x + em * 0.05f, y + (lineHeight - h) * 0.5f, w, h);
            Raylib.DrawRectangleLinesEx(box, MathF.Max(1f, em / 16f), tint);
        }
        // else: the font has it but it could not be baked (logged); nothing is drawn.
    }

    private Rectangle ToScreen(Rect rect) =>
        new(rect.XMin, ScreenHeight - rect.YMax, MathF.Abs(rect.Width), MathF.Abs(rect.Height));

    private void Vertex(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, ScreenHeight - p.Y);
    }
}
