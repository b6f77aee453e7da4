using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Art.Models;

/// <summary>
/// A small vector painter for icons: filled polygons, circles and rounded boxes, composited in order on a
/// transparent canvas drawn at four times the size and shrunk at the end, which smooths every edge.
/// Coordinates are pixels of the finished icon from its bottom-left corner, y up, like a texture's rows.
/// </summary>
internal sealed class IconCanvas
{
    private const int Supersample = 4;
    private readonly int _w, _h;
    private Vector4[] _px; // premultiplied RGBA

    /// <summary>
    /// The samples of finished canvases, kept for the next ones: several megabytes each, and the workshop paints
    /// a dozen icons in a row (on worker threads too, hence the lock). Held weakly, so icons painted one after
    /// another share them while the next full collection gives them back: icons are painted in bursts, and
    /// between bursts the spares would only sit in memory. Hold nothing between canvases.
    /// </summary>
    private static readonly List<WeakReference<Vector4[]>> spareSamples = new();

    private const int SparesKept = 2;

    public IconCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _w = width * Supersample;
        _h = height * Supersample;
        _px = TakeSamples(_w * _h);
    }

    private static Vector4[] TakeSamples(int count)
    {
        lock (spareSamples)
        {
            spareSamples.RemoveAll(s => !s.TryGetTarget(out _));
            for (int i = 0; i < spareSamples.Count; i++)
            {
                if (!spareSamples[i].TryGetTarget(out var samples) || samples.Length < count) continue;
                spareSamples.RemoveAt(i);
                Array.Clear(samples, 0, count);
                return samples;
            }
        }
        return new Vector4[count];
    }

    private static void GiveBack(Vector4[] samples)
    {
        lock (spareSamples)
        {
            spareSamples.RemoveAll(s => !s.TryGetTarget(out _));
            spareSamples.Add(new WeakReference<Vector4[]>(samples));
            // The larger ones serve every size.
            if (spareSamples.Count > SparesKept)
                spareSamples.Remove(spareSamples.MinBy(s => s.TryGetTarget(out var kept) ? kept.Length : 0)!);
        }
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Fills the polygon (any winding, even-odd rule).</summary>
    public void Polygon(IReadOnlyList<Vector2> points, Color color)
    {
        if (points.Count < 3 || color.A <= 0f) return;
        float minY = points.Min(p => p.Y) * Supersample, maxY = points.Max(p => p.Y) * Supersample;
        int y0 = Math.Max(0, (int)MathF.Floor(minY)), y1 = Math.Min(_h - 1, (int)MathF.Ceiling(maxY));
        var crossings = new List<float>();
        for (int y = y0; y <= y1; y++)
        {
            float sy = (y + 0.5f) / Supersample;
            crossings.Clear();
            for (int a = 0, b = points.Count - 1; a < points.Count; b = a++)
            {
                var pa = points[a];
                var pb = points[b];
                if ((pa.Y > sy) == (pb.Y > sy)) continue;
                crossings.Add((pa.X + (sy - pa.Y) / (pb.Y - pa.Y) * (pb.X - pa.X)) * Supersample);
            }
            crossings.Sort();
            for (int c = 0; c + 1 < crossings.Count; c += 2)
            {
                int x0 = Math.Max(0, (int)MathF.Round(crossings[c])), x1 = Math.Min(_w, (int)MathF.Round(crossings[c + 1]));
                for (int x = x0; x < x1; x++) Blend(x, y, color);
            }
        }
    }

    /// <summary>The polygon with an outline of <paramref name="outline"/> pixels in <paramref name="outlineColor"/> around it.</summary>
    public void Polygon(IReadOnlyList<Vector2> points, Color fill, Color outlineColor, float outline)
    {
        Outline(points, outlineColor, outline);
        Polygon(points, fill);
    }

    /// <summary>Stamps the shape in the outline colour at offsets all round: a thick, even border once the fill goes on top.</summary>
    public void Outline(IReadOnlyList<Vector2> points, Color color, float width)
    {
        if (width <= 0f) return;
        var shifted = new Vector2[points.Count];
        const int stamps = 16;
        for (int s = 0; s < stamps; s++)
        {
            float a = s / (float)stamps * MathF.Tau;
            var offset = new Vector2(MathF.Cos(a), MathF.Sin(a)) * width;
            for (int i = 0; i < points.Count; i++) shifted[i] = points[i] + offset;
            Polygon(shifted, color);
        }
    }

    public void Circle(Vector2 centre, float radius, Color color) => Polygon(Ellipse(centre, radius, radius), color);

    public void Circle(Vector2 centre, float radius, Color fill, Color outlineColor, float outline) =>
        Polygon(Ellipse(centre, radius, radius), fill, outlineColor, outline);

    public void RoundedBox(Vector2 min, Vector2 max, float radius, Color color) => Polygon(RoundedRect(min, max, radius), color);

    public void RoundedBox(Vector2 min, Vector2 max, float radius, Color fill, Color outlineColor, float outline) =>
        Polygon(RoundedRect(min, max, radius), fill, outlineColor, outline);

    public static Vector2[] Ellipse(Vector2 centre, float rx, float ry, int segments = 48)
    {
        var points = new Vector2[segments];
        for (int i = 0; i < segments; i++)
        {
            float a = i / (float)segments * MathF.Tau;
            points[i] = centre + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        return points;
    }

    /// <summary>A ring as one outline (outer circle, then the inner one backwards): the even-odd fill leaves the hole.</summary>
    public static Vector2[] Ring(Vector2 centre, float outer, float inner, int segments = 48)
    {
        var points = new List<Vector2>(Ellipse(centre, outer, outer, segments)) { centre + new Vector2(outer, 0f) };
        var hole = Ellipse(centre, inner, inner, segments);
        points.Add(centre + new Vector2(inner, 0f));
        for (int i = hole.Length - 1; i >= 0; i--) points.Add(hole[i]);
        return points.ToArray();
    }

    public static Vector2[] RoundedRect(Vector2 min, Vector2 max, float radius, int cornerSegments = 6)
    {
        radius = MathF.Min(radius, MathF.Min(max.X - min.X, max.Y - min.Y) * 0.5f);
        var points = new List<Vector2>();
        var corners = new[] { new Vector2(max.X - radius, max.Y - radius), new Vector2(min.X + radius, max.Y - radius), new Vector2(min.X + radius, min.Y + radius), new Vector2(max.X - radius, min.Y + radius) };
        for (int c = 0; c < 4; c++)
        for (int i = 0; i <= cornerSegments; i++)
        {
            float a = (c + i / (float)cornerSegments) * MathF.PI / 2f;
            points.Add(corners[c] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
        return points.ToArray();
    }

    /// <summary>A rectangle of <paramref name="half"/> size turned by <paramref name="angle"/> radians about <paramref name="centre"/>.</summary>
    public static Vector2[] TurnedBox(Vector2 centre, Vector2 half, float angle, float radius = 0f)
    {
        var points = RoundedRect(-half, half, radius);
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        for (int i = 0; i < points.Length; i++)
            points[i] = centre + new Vector2(points[i].X * c - points[i].Y * s, points[i].X * s + points[i].Y * c);
        return points;
    }

    /// <summary>The finished icon, each pixel the average of its samples. It ends the canvas: nothing more is drawn on it.</summary>
    public Texture2D ToTexture(string name)
    {
        var texture = new Texture2D(Width, Height, name) { WrapMode = TextureWrapMode.Clamp };
        var pixels = texture.GetRawData();
        const float share = 1f / (Supersample * Supersample);
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            var sum = Vector4.Zero;
            for (int sy = 0; sy < Supersample; sy++)
            for (int sx = 0; sx < Supersample; sx++)
                sum += _px[(y * Supersample + sy) * _w + x * Supersample + sx];
            sum *= share;
            var c = sum.W > 1e-4f ? new Color(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, sum.W) : Color.Clear;
            int i = (y * Width + x) * 4;
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (c.R8, c.G8, c.B8, c.A8);
        }
        texture.Apply();
        GiveBack(_px);
        _px = Array.Empty<Vector4>();
        return texture;
    }

    private void Blend(int x, int y, Color c)
    {
        ref var p = ref _px[y * _w + x];
        float a = Math.Clamp(c.A, 0f, 1f);
        var src = new Vector4(c.R * a, c.G * a, c.B * a, a);
        p = src + p * (1f - a);
    }
}
