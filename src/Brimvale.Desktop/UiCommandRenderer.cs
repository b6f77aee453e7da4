using System.Numerics;
using Brimvale.Desktop.Fonts;
using Brimvale.Desktop.Ui;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;

namespace Brimvale.Desktop;

/// <summary>
/// Draws the engine's canvases: each frame it records the UI draw list (canvases in sorting order, already
/// laid out in screen pixels) and plays it through the painter. Images arrive as triangles, text as runs
/// placed by the engine's own layout, masks as clip pushes and pops.
/// </summary>
internal sealed class UiCommandRenderer : IUiLayer
{
    private readonly UiDrawList _list = new();
    private readonly Dictionary<Texture2D, (int Version, Texture2D Grey)> _greyCopies = new();
    private Vector2[] _positions = new Vector2[64];
    private Vector2[] _uvs = new Vector2[64];

    public void Draw(IUiPainter painter)
    {
        _list.Rebuild();
        int openClips = 0;
        foreach (var command in _list.Commands)
        {
            switch (command)
            {
                case UiClipCommand { Push: true } push:
                    painter.PushClip(push.Rect);
                    openClips++;
                    break;
                case UiClipCommand when openClips > 0:
                    painter.PopClip();
                    openClips--;
                    break;
                case UiMeshCommand mesh:
                    DrawMesh(painter, mesh);
                    break;
                case UiTextCommand text:
                    DrawText(painter, text);
                    break;
            }
        }
        while (openClips-- > 0) painter.PopClip();
    }

    private void DrawMesh(IUiPainter painter, UiMeshCommand mesh)
    {
        int n = mesh.Vertices.Length;
        if (_positions.Length < n)
        {
            _positions = new Vector2[n * 2];
            _uvs = new Vector2[n * 2];
        }
        for (int i = 0; i < n; i++)
        {
            _positions[i] = mesh.Vertices[i].Position;
            _uvs[i] = mesh.Vertices[i].Uv;
        }
        var texture = mesh.Greyscale ? GreyCopy(mesh.Texture) : mesh.Texture;
        painter.DrawTriangles(_positions.AsSpan(0, n), _uvs.AsSpan(0, n), mesh.Indices, texture, mesh.Color);
    }

    private static void DrawText(IUiPainter painter, UiTextCommand text)
    {
        var face = FontFaceMetrics.FaceOf(text.Font);
        // The engine places the em box; the painter wants the top of the font's taller line box.
        float lineHeight = painter.LineHeight(text.FontSize);
        var topLeft = new Vector2(text.Position.X, text.Position.Y + (lineHeight - text.FontSize) * 0.5f);
        painter.DrawTextRun(text.Text, topLeft, text.FontSize, text.Color, face);
        if (text.Bold)
        {
            // Over-strike for bold: the font has one weight, and the extra stroke takes no layout width.
            float offset = MathF.Max(0.6f, text.FontSize / 30f);
            painter.DrawTextRun(text.Text, topLeft + new Vector2(offset, 0f), text.FontSize, text.Color, face);
        }
    }

    /// <summary>The grey UI material: a desaturated copy of the texture, made once per texture version.</summary>
    private Texture GreyCopy(Texture texture)
    {
        if (texture is not Texture2D source) return texture;
        if (_greyCopies.TryGetValue(source, out var cached) && cached.Version == source.Version) return cached.Grey;
        var grey = new Texture2D(source.Width, source.Height, source.Name + " (grey)") { FilterMode = source.FilterMode, WrapMode = source.WrapMode };
        var from = source.GetRawData();
        var to = grey.GetRawData();
        for (int i = 0; i < from.Length; i += 4)
        {
            byte y = (byte)Math.Clamp(0.299f * from[i] + 0.587f * from[i + 1] + 0.114f * from[i + 2], 0f, 255f);
            to[i] = to[i + 1] = to[i + 2] = y;
            to[i + 3] = from[i + 3];
        }
        grey.Apply();
        _greyCopies[source] = (source.Version, grey);
        return grey;
    }
}
