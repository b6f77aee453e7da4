using System.Numerics;
using Brimvale.Engine.Rendering;

namespace Brimvale.Engine.UI;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>Fill origins: horizontal fills use Left/Right, vertical ones Bottom/Top, radial ones all four.</summary>
public static class FillOrigin
{
    public const int Left = 0, Right = 1;
    public const int Bottom = 0, Top = 1;
    public const int Radial360Bottom = 0, Radial360Right = 1, Radial360Top = 2, Radial360Left = 3;
}

/// <summary>
/// A sprite (or plain colour without one) drawn over its rect: stretched (simple), nine-sliced by the sprite's
/// border (sliced), or partly filled (filled) horizontally, vertically or as a clock hand sweep.
/// </summary>
public class Image : Graphic, ILayoutElement
{
    // Images are emitted one at a time, each frame; they share one scratch mesh.
    private static readonly ImageMesh Scratch = new();
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; }
    public bool PreserveAspect { get; set; }
    public bool FillCenter { get; set; } = true;
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Scales a sliced border: 2 draws the corners at half their pixel size.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>Sprite pixels per canvas unit.</summary>
    public float PixelsPerUnit
    {
        get
        {
            float spritePpu = Sprite?.PixelsPerUnit ?? 100f;
            float reference = Canvas?.ReferencePixelsPerUnit ?? 100f;
            return spritePpu / (reference > 0f ? reference : 100f) * (PixelsPerUnitMultiplier > 0f ? PixelsPerUnitMultiplier : 1f);
        }
    }

    /// <summary>Sizes the rect to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null || Transform is not RectTransform rt) return;
        var size = Sprite.Size / PixelsPerUnit;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = size;
    }

    /// <summary>
    /// The sprite's own size, shrunk to fit <paramref name="box"/> keeping its shape when it is larger, so a big
    /// picture stays inside the place laid out for it; a smaller one keeps its own size.
    /// </summary>
    public void SetNativeSizeWithin(Vector2 box)
    {
        SetNativeSize();
        if (Transform is not RectTransform rt || box.X <= 0f || box.Y <= 0f) return;
        var size = rt.SizeDelta;
        if (size.X <= 0f || size.Y <= 0f) return;
        float scale = MathF.Min(1f, MathF.Min(box.X / size.X, box.Y / size.Y));
        if (scale < 1f) rt.SizeDelta = size * scale;
    }

    // ---- layout ----------------------------------------------------------------------------

    public int LayoutPriority => 0;
    public void CalculateLayoutInput(int axis) { }
    public float GetMinSize(int axis) => 0f;

    public float GetPreferredSize(int axis)
    {
        if (Sprite == null) return 0f;
        var size = Sprite.Size / PixelsPerUnit;
        return axis == 0 ? size.X : size.Y;
    }

    public float GetFlexibleSize(int axis) => -1f;

    // ---- drawing ---------------------------------------------------------------------------

    internal override void Emit(UiDrawBuilder builder, in UiGraphicContext context)
    {
        if (Transform is not RectTransform rt) return;
        var rect = rt.Rect;
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        if (Type == ImageType.Filled && FillAmount <= 0f) return;

        var mesh = Scratch;
        mesh.Clear();
        var uv = Sprite?.UvRect ?? new Rect(0f, 0f, 1f, 1f);
        var drawRect = PreserveAspect && Type != ImageType.Sliced ? FitAspect(rect, rt.Pivot) : rect;
        switch (Type)
        {
            case ImageType.Sliced when Sprite is { HasBorder: true }:
                mesh.Sliced(drawRect, uv, SlicedBorder(drawRect), UvBorder(), FillCenter);
                break;
            case ImageType.Filled:
                mesh.Filled(drawRect, uv, FillMethod, FillOrigin, FillAmount, FillClockwise);
                break;
            default:
                mesh.Quad(drawRect, uv);
                break;
        }
        if (mesh.Indices.Count == 0) return;

        var m = rt.LocalToWorldMatrix;
        var vertices = new UiVertex[mesh.Positions.Count];
        for (int i = 0; i < vertices.Length; i++)
        {
            var local = mesh.Positions[i];
            if (!context.Projection.TryToScreen(Vector3.Transform(new Vector3(local, 0f), m), out var screen)) return;
            vertices[i] = new UiVertex(screen, mesh.Uvs[i]);
        }
        UiGeometry.ScreenBounds(rt, context.Projection, out var bounds);
        var color = DrawColor(context);
        builder.Add(new UiMeshCommand
        {
            Source = this,
            Clip = builder.CurrentClip,
            Texture = Sprite?.Texture ?? Texture2D.WhiteTexture,
            Color = color,
            Vertices = vertices,
            Indices = mesh.Indices.ToArray(),
            Sprite = Sprite,
            ImageType = Type,
            FillAmount = Type == ImageType.Filled ? FillAmount : 1f,
            Bounds = bounds,
            Greyscale = IsGreyscale,
        });
    }

    private Rect FitAspect(Rect rect, Vector2 pivot)
    {
        if (Sprite == null || Sprite.Rect.Height <= 0f || rect.Height <= 0f) return rect;
        float spriteRatio = Sprite.Rect.Width / Sprite.Rect.Height;
        float rectRatio = rect.Width / rect.Height;
        if (spriteRatio > rectRatio)
        {
            float h = rect.Width / spriteRatio;
            return new Rect(rect.X, rect.Y + (rect.Height - h) * pivot.Y, rect.Width, h);
        }
        float w = rect.Height * spriteRatio;
        return new Rect(rect.X + (rect.Width - w) * pivot.X, rect.Y, w, rect.Height);
    }

    /// <summary>The sprite's border in canvas units, shrunk evenly when the rect is too small for it.</summary>
    private Vector4 SlicedBorder(Rect rect)
    {
        var b = Sprite!.Border / PixelsPerUnit;
        float sx = b.X + b.Z > rect.Width && b.X + b.Z > 0f ? rect.Width / (b.X + b.Z) : 1f;
        float sy = b.Y + b.W > rect.Height && b.Y + b.W > 0f ? rect.Height / (b.Y + b.W) : 1f;
        return new Vector4(b.X * sx, b.Y * sy, b.Z * sx, b.W * sy);
    }

    private Vector4 UvBorder()
    {
        var t = Sprite!.Texture;
        var b = Sprite.Border;
        return new Vector4(b.X / t.Width, b.Y / t.Height, b.Z / t.Width, b.W / t.Height);
    }
}
