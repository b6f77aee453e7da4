using System.Numerics;
using Brimvale.Engine.Rendering;

namespace Brimvale.Engine.UI;

/// <summary>A corner of UI geometry: a screen point (pixels, origin bottom-left, y up) and a texture coordinate (v up).</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv);

/// <summary>One step for the window to draw the UI with, in screen pixels (origin bottom-left, y up).</summary>
public abstract class UiDrawCommand
{
    /// <summary>The graphic that asked for it (null for clip steps).</summary>
    public Graphic? Source { get; init; }

    /// <summary>The clip in force (masks above the graphic, intersected), null when nothing clips.</summary>
    public Rect? Clip { get; init; }
}

/// <summary>
/// Textured, tinted triangles: an image in its simple, sliced or filled form. <see cref="Color"/> is final
/// (image colour x widget tint x canvas group alpha); the window only multiplies it with the texture.
/// </summary>
public sealed class UiMeshCommand : UiDrawCommand
{
    public required Texture Texture { get; init; }
    public required Color Color { get; init; }
    public required UiVertex[] Vertices { get; init; }
    /// <summary>Three per triangle, into <see cref="Vertices"/>.</summary>
    public required int[] Indices { get; init; }
    public Sprite? Sprite { get; init; }
    public ImageType ImageType { get; init; }
    public float FillAmount { get; init; } = 1f;
    /// <summary>The screen box around the image's rect.</summary>
    public Rect Bounds { get; init; }
    /// <summary>Draw desaturated (the grey UI material).</summary>
    public bool Greyscale { get; init; }
}

/// <summary>
/// One run of text in one style, already laid out: <see cref="Position"/> is the top-left of a glyph box
/// <see cref="FontSize"/> pixels tall. <see cref="Alignment"/> and <see cref="TextRect"/> describe the box the
/// text was laid out in, for a backend that wants them.
/// </summary>
public sealed class UiTextCommand : UiDrawCommand
{
    public required string Text { get; init; }
    public required Vector2 Position { get; init; }
    public required float FontSize { get; init; }
    public required Color Color { get; init; }
    public Font? Font { get; init; }
    public bool Bold { get; init; }
    /// <summary>The run's advance width in pixels, as the layout measured it.</summary>
    public float Width { get; init; }
    public TextAnchor Alignment { get; init; }
    public Rect TextRect { get; init; }
}

/// <summary>Starts (<see cref="Push"/>) or ends a clipped stretch; a pushed rect is already intersected with the enclosing clip.</summary>
public sealed class UiClipCommand : UiDrawCommand
{
    public bool Push { get; init; }
    public Rect Rect { get; init; }
}

/// <summary>
/// The UI of one frame as draw commands, in drawing order: world-space canvases first, then screen-space
/// canvases from low sorting order to high, each tree depth first (later siblings on top).
/// </summary>
public sealed class UiDrawList
{
    private readonly List<UiDrawCommand> _commands = new();
    private readonly UiRenderOrder _order = new();
    private readonly UiDrawBuilder _builder;

    public UiDrawList() => _builder = new UiDrawBuilder(_commands);

    public IReadOnlyList<UiDrawCommand> Commands => _commands;
    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }

    /// <summary>Brings canvases up to date and records what they draw.</summary>
    public static UiDrawList Build()
    {
        var list = new UiDrawList();
        list.Rebuild();
        return list;
    }

    /// <summary>Records the current frame into this list, reusing it.</summary>
    public void Rebuild()
    {
        _commands.Clear();
        ScreenWidth = Screen.Width;
        ScreenHeight = Screen.Height;
        CanvasUpdate.Run();
        _order.Rebuild();
        var builder = _builder;
        builder.Reset();
        foreach (var entry in _order.Entries)
        {
            switch (entry.Kind)
            {
                case UiOrderEntryKind.PushClip: builder.PushClip(entry.Clip); break;
                case UiOrderEntryKind.PopClip: builder.PopClip(); break;
                case UiOrderEntryKind.Graphic when entry.Visible && entry.Alpha > 0f:
                    var context = new UiGraphicContext(entry.Alpha, entry.Projection, entry.Canvas);
                    try { entry.Graphic!.Emit(builder, context); }
                    catch (Exception e) { Log.Error($"Drawing {entry.Graphic} failed: {e}"); }
                    break;
            }
        }
    }
}

/// <summary>What a graphic needs to know while it records itself.</summary>
internal readonly record struct UiGraphicContext(float Alpha, UiProjection Projection, Canvas Canvas);

/// <summary>Collects commands and keeps the clip stack.</summary>
internal sealed class UiDrawBuilder
{
    private readonly List<UiDrawCommand> _out;
    private readonly Stack<Rect> _clips = new();

    public UiDrawBuilder(List<UiDrawCommand> output) => _out = output;

    public Rect? CurrentClip => _clips.Count > 0 ? _clips.Peek() : null;

    public void Reset() => _clips.Clear();

    public void PushClip(Rect rect)
    {
        _clips.Push(rect);
        _out.Add(new UiClipCommand { Push = true, Rect = rect, Clip = rect });
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.Pop();
        _out.Add(new UiClipCommand { Push = false, Clip = CurrentClip });
    }

    public void Add(UiDrawCommand command) => _out.Add(command);
}
