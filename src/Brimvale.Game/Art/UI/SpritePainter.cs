using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Art.UI;

/// <summary>
/// Paints anti-aliased shapes into an RGBA buffer by signed distance (negative inside), then turns it into a
/// texture. Shapes are composited front over back, so paint shadows first.
/// </summary>
internal sealed class SpritePainter
{
    private readonly float[] _rgba;

    public SpritePainter(int width, int height)
    {
        Width = width;
        Height = height;
        _rgba = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Fills where <paramref name="distance"/> is negative, with a one-pixel soft edge.</summary>
    public void Fill(Func<Vector2, float> distance, Func<Vector2, Color> color) => Paint(distance, color, 1f);

    public void Fill(Func<Vector2, float> distance, Color color) => Paint(distance, _ => color, 1f);

    /// <summary>A blurred copy of the shape, for drop shadows and glows.</summary>
    public void Soft(Func<Vector2, float> distance, Color color, float softness) => Paint(distance, _ => color, MathF.Max(1f, softness));

    private void Paint(Func<Vector2, float> distance, Func<Vector2, Color> color, float edge)
    {
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            float d = distance(p);
            float coverage = Math.Clamp(0.5f - d / edge, 0f, 1f);
            if (edge > 1f) coverage = coverage * coverage * (3f - 2f * coverage);
            if (coverage <= 0f) continue;
            var c = color(p);
            Over(x, y, c.R, c.G, c.B, c.A * coverage);
        }
    }

    private void Over(int x, int y, float r, float g, float b, float a)
    {
        int i = (y * Width + x) * 4;
        float da = _rgba[i + 3];
        float outA = a + da * (1f - a);
        if (outA <= 0f) return;
        _rgba[i] = (r * a + _rgba[i] * da * (1f - a)) / outA;
        _rgba[i + 1] = (g * a + _rgba[i + 1] * da * (1f - a)) / outA;
        _rgba[i + 2] = (b * a + _rgba[i + 2] * da * (1f - a)) / outA;
        _rgba[i + 3] = outA;
    }

    public Texture2D ToTexture(string name)
    {
        var texture = new Texture2D(Width, Height, name) { WrapMode = TextureWrapMode.Clamp };
        var bytes = texture.GetRawData();
        for (int i = 0; i < _rgba.Length; i++) bytes[i] = (byte)MathF.Round(Math.Clamp(_rgba[i], 0f, 1f) * 255f);
        texture.Apply();
        return texture;
    }

    // ---- distance functions (pixel space, y up) ------------------------------------------------

    public static float RoundedBox(Vector2 p, Vector2 centre, Vector2 halfSize, float radius)
    {
        var q = Vector2.Abs(p - centre) - halfSize + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    public static float Ring(Vector2 p, Vector2 centre, float radius, float thickness) =>
        MathF.Abs(Vector2.Distance(p, centre) - radius) - thickness * 0.5f;

    /// <summary>A line segment with round ends, <paramref name="width"/> thick.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float width)
    {
        var pa = p - a;
        var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(1e-6f, ba.LengthSquared()), 0f, 1f);
        return (pa - ba * h).Length() - width * 0.5f;
    }

    /// <summary>A convex polygon given counter-clockwise.</summary>
    public static float Polygon(Vector2 p, IReadOnlyList<Vector2> points)
    {
        float inside = float.MinValue;
        float outside = 0f;
        bool isOutside = false;
        for (int i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            var edge = Vector2.Normalize(b - a);
            var normal = new Vector2(edge.Y, -edge.X);
            float side = Vector2.Dot(p - a, normal);
            inside = MathF.Max(inside, side);
            if (side > 0f) isOutside = true;
        }
        if (!isOutside) return inside;
        // Outside: the distance to the nearest edge gives a round, even soft edge.
        outside = float.MaxValue;
        for (int i = 0; i < points.Count; i++) outside = MathF.Min(outside, Segment(p, points[i], points[(i + 1) % points.Count], 0f));
        return outside;
    }
}
