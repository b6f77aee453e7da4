using System.Numerics;

namespace Brimvale.Engine.Rendering;

/// <summary>
/// A piece of a texture for the UI: <see cref="Rect"/> in texture pixels (origin bottom-left), a pivot in
/// fractions of that rect, and a border in pixels (left, bottom, right, top) that nine-slices it: corners keep
/// their size, edges stretch one way, the centre both ways.
/// </summary>
public sealed class Sprite
{
    private Sprite(string name, Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit > 0f ? pixelsPerUnit : 100f;
        Border = border;
    }

    public string Name { get; set; }
    public Texture Texture { get; }
    public Rect Rect { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    public Vector4 Border { get; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>The sprite's size in pixels, what "native size" means for an image.</summary>
    public Vector2 Size => new(Rect.Width, Rect.Height);

    /// <summary>Rect divided by the texture size: the texture coordinates the sprite covers.</summary>
    public Rect UvRect => new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    /// <summary>A sprite on <paramref name="texture"/>; a null texture falls back to the plain white one.</summary>
    public static Sprite Create(Texture? texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default, string name = "Sprite") =>
        new(name, texture ?? Texture2D.WhiteTexture, rect, pivot, pixelsPerUnit, border);

    /// <summary>The whole texture, pivot in the middle.</summary>
    public static Sprite Create(Texture texture, string? name = null) =>
        Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), name: name ?? texture.Name);

    public override string ToString() => Name;
}
