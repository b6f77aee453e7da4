using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.Widgets;

/// <summary>
/// The tutorial's dark mask: it covers its rect except a round hole of radius <see cref="Silder"/> around
/// <see cref="Center"/> (both in the rect's local units), with a soft rim. The hole stays round on screen
/// however the canvas is stretched. It takes every tap, the hole included; what passes through is the
/// tutorial's decision, not the mask's.
/// </summary>
public sealed class GuideMaskGraphic : MeshGraphic
{
    private const int Segments = 64;
    private const float Rim = 22f;

    private Vector2 _center;
    private float _silder;
    private int _lightType = 2;

    public GuideMaskGraphic() => Texture = RimTexture;

    public Vector2 Center
    {
        get => _center;
        set { if (_center != value) { _center = value; SetVerticesDirty(); } }
    }

    /// <summary>The hole's radius; 0 or less draws the whole rect dark.</summary>
    public float Silder
    {
        get => _silder;
        set { if (_silder != value) { _silder = value; SetVerticesDirty(); } }
    }

    /// <summary>The hole's shape; every step asks for the round one, the only shape drawn.</summary>
    public int LightType
    {
        get => _lightType;
        set { if (_lightType != value) { _lightType = value; SetVerticesDirty(); } }
    }

    protected override void OnPopulateMesh(UiMesh mesh, Rect rect, Vector2 pixelAspect)
    {
        var solid = new Vector2(1f, 0.5f);
        if (_silder <= 0f)
        {
            Quad(mesh, rect.XMin, rect.YMin, rect.XMax, rect.YMax, solid);
            return;
        }
        // Local units per screen pixel differ along x and y on a stretched canvas: squash y to stay round.
        float squash = pixelAspect.Y > 0f && pixelAspect.X > 0f ? pixelAspect.X / pixelAspect.Y : 1f;
        var inner = new Vector2(_silder, _silder * squash);
        var outer = new Vector2(_silder + Rim, (_silder + Rim) * squash);

        // The frame around the rim's bounding box, as four strips clamped to the rect.
        float left = _center.X - outer.X, right = _center.X + outer.X, bottom = _center.Y - outer.Y, top = _center.Y + outer.Y;
        Quad(mesh, rect.XMin, rect.YMin, MathF.Min(left, rect.XMax), rect.YMax, solid);
        Quad(mesh, MathF.Max(right, rect.XMin), rect.YMin, rect.XMax, rect.YMax, solid);
        Quad(mesh, MathF.Max(left, rect.XMin), rect.YMin, MathF.Min(right, rect.XMax), MathF.Min(bottom, rect.YMax), solid);
        Quad(mesh, MathF.Max(left, rect.XMin), MathF.Max(top, rect.YMin), MathF.Min(right, rect.XMax), rect.YMax, solid);

        // Inside the box: the soft rim from the hole's edge outwards, then solid out to the box.
        for (int i = 0; i < Segments; i++)
        {
            var (a, b) = (Direction(i), Direction(i + 1));
            int h0 = mesh.AddVertex(_center + a * inner, new Vector2(0f, 0.5f));
            int h1 = mesh.AddVertex(_center + b * inner, new Vector2(0f, 0.5f));
            int r0 = mesh.AddVertex(_center + a * outer, solid);
            int r1 = mesh.AddVertex(_center + b * outer, solid);
            int q0 = mesh.AddVertex(_center + ToSquare(a) * outer, solid);
            int q1 = mesh.AddVertex(_center + ToSquare(b) * outer, solid);
            mesh.AddTriangle(h0, r0, r1);
            mesh.AddTriangle(h0, r1, h1);
            mesh.AddTriangle(r0, q0, q1);
            mesh.AddTriangle(r0, q1, r1);
        }
    }

    // Starting at 45 degrees puts a sample on each corner of the box.
    private static Vector2 Direction(int i)
    {
        float t = MathF.PI / 4f + i * 2f * MathF.PI / Segments;
        return new Vector2(MathF.Cos(t), MathF.Sin(t));
    }

    /// <summary>Where the ray along a unit direction leaves the square of half-size 1.</summary>
    private static Vector2 ToSquare(Vector2 d) => d / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));

    private static void Quad(UiMesh mesh, float x0, float y0, float x1, float y1, Vector2 uv)
    {
        if (x1 <= x0 || y1 <= y0) return;
        mesh.AddQuad(new Vector2(x0, y0), new Vector2(x1, y1), uv);
    }

    /// <summary>Clear at u 0 to opaque at u 1, eased: the rim's fade.</summary>
    private static readonly Texture2D RimTexture = MakeRim();

    private static Texture2D MakeRim()
    {
        const int width = 32;
        var texture = new Texture2D(width, 2, "guide rim") { WrapMode = TextureWrapMode.Clamp };
        for (int x = 0; x < width; x++)
        {
            float t = x / (width - 1f);
            var c = Color.White.WithAlpha(t * t * (3f - 2f * t));
            texture.SetPixel(x, 0, c);
            texture.SetPixel(x, 1, c);
        }
        texture.Apply();
        return texture;
    }
}
