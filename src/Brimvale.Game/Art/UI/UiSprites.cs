using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Art.UI;

/// <summary>
/// The shared sprites of the panels, painted in code on first use and kept. Surfaces are white or light grey
/// so an image's colour tints them into any tone of the palette; the nine-sliced ones keep their rounded
/// corners at any size. Drop shadows are part of the sprite, inside its rect, below the shape.
/// </summary>
public static class UiSprites
{
    private static readonly SpriteCache Cache = new();

    private static readonly Color Shadow = new(0.25f, 0.12f, 0.04f, 1f);

    /// <summary>A large card with a soft shadow: panel bodies (sliced).</summary>
    public static Sprite Panel => Get("panel", () => ShadowedBox(176, 44, shadowMargin: 28, shadowAlpha: 0.20f, softness: 26, drop: 9));

    /// <summary>A list row or small card (sliced).</summary>
    public static Sprite Card => Get("card", () => ShadowedBox(112, 26, shadowMargin: 14, shadowAlpha: 0.14f, softness: 12, drop: 4));

    /// <summary>A flat rounded rectangle without shadow: insets, bars, badges (sliced).</summary>
    public static Sprite Rounded => Get("rounded", () => ShadowedBox(72, 20, shadowMargin: 2, shadowAlpha: 0f, softness: 1, drop: 0));

    /// <summary>A raised button: a light-to-shade face over a darker lip (sliced; tint with the tone).</summary>
    public static Sprite Button => Get("button", PaintButton);

    /// <summary>A capsule with round ends, sliced across its width.</summary>
    public static Sprite Pill => Get("pill", () =>
    {
        const int w = 128, h = 64;
        var p = new SpritePainter(w, h);
        p.Fill(q => SpritePainter.RoundedBox(q, new Vector2(w / 2f, h / 2f), new Vector2(w / 2f - 1, h / 2f - 1), h / 2f - 1), Color.White);
        return Sliced(p.ToTexture("pill"), new Vector4(h / 2f, 0, h / 2f, 0));
    });

    /// <summary>A smooth disc.</summary>
    public static Sprite Circle => Get("circle", () =>
    {
        var p = new SpritePainter(128, 128);
        p.Fill(q => SpritePainter.Circle(q, new Vector2(64), 63), Color.White);
        return Whole(p.ToTexture("circle"));
    });

    /// <summary>A ring the width of a tenth of its size: countdown rings and radial fills.</summary>
    public static Sprite Ring => Get("ring", () =>
    {
        var p = new SpritePainter(128, 128);
        p.Fill(q => SpritePainter.Ring(q, new Vector2(64), 56, 14), Color.White);
        return Whole(p.ToTexture("ring"));
    });

    /// <summary>A soft top-to-bottom fade from white to a warm shade: full-screen backgrounds.</summary>
    public static Sprite Gradient => Get("gradient", () =>
    {
        const int h = 256;
        var t = new Texture2D(4, h, "gradient") { WrapMode = TextureWrapMode.Clamp };
        var bottom = new Color(0.93f, 0.88f, 0.82f);
        for (int y = 0; y < h; y++)
        for (int x = 0; x < 4; x++)
            t.SetPixel(x, y, Color.Lerp(bottom, Color.White, y / (h - 1f)));
        t.Apply();
        return Whole(t);
    });

    /// <summary>The square box of a toggle (sliced).</summary>
    public static Sprite CheckBox => Get("checkbox", () => ShadowedBox(80, 18, shadowMargin: 6, shadowAlpha: 0.16f, softness: 6, drop: 2));

    // ---- icons ---------------------------------------------------------------------------------

    /// <summary>A white cross; put it on a round red button.</summary>
    public static Sprite CloseMark => Get("close", () => Icon(p =>
    {
        p.Fill(q => MathF.Min(SpritePainter.Segment(q, new(30, 30), new(98, 98), 16), SpritePainter.Segment(q, new(30, 98), new(98, 30), 16)), Color.White);
    }));

    /// <summary>A white tick.</summary>
    public static Sprite CheckMark => Get("check", () => Icon(p =>
    {
        p.Fill(q => MathF.Min(SpritePainter.Segment(q, new(26, 66), new(54, 38), 18), SpritePainter.Segment(q, new(54, 38), new(104, 92), 18)), Color.White);
    }));

    /// <summary>A white chevron pointing right.</summary>
    public static Sprite ArrowRight => Get("arrow", () => Icon(p =>
    {
        p.Fill(q => MathF.Min(SpritePainter.Segment(q, new(46, 28), new(84, 64), 16), SpritePainter.Segment(q, new(84, 64), new(46, 100), 16)), Color.White);
    }));

    /// <summary>A white arrow running round three quarters of a circle: turn the view back.</summary>
    public static Sprite TurnBack => Get("turn-back", () => Icon(p =>
    {
        var centre = new Vector2(64, 64);
        const float radius = 36f, gap = 0.9f; // the open part, in radians, at the upper right
        float Arc(Vector2 q)
        {
            float angle = MathF.Atan2(q.Y - centre.Y, q.X - centre.X);
            float ring = SpritePainter.Ring(q, centre, radius, 14);
            return angle > 0f && angle < gap ? MathF.Max(ring, 6f) : ring;
        }
        var tip = centre + new Vector2(MathF.Cos(gap), MathF.Sin(gap)) * radius;
        var head = new List<Vector2> { tip + new Vector2(-22, 16), tip + new Vector2(24, 12), tip + new Vector2(2, -24) };
        p.Fill(q => MathF.Min(Arc(q), SpritePainter.Polygon(q, head)), Color.White);
    }));

    /// <summary>A white plus.</summary>
    public static Sprite Plus => Get("plus", () => Icon(p =>
    {
        p.Fill(q => MathF.Min(SpritePainter.Segment(q, new(64, 26), new(64, 102), 18), SpritePainter.Segment(q, new(26, 64), new(102, 64), 18)), Color.White);
    }));

    /// <summary>A gold five-pointed star.</summary>
    public static Sprite Star => Get("star", () => Icon(p =>
    {
        var points = new List<Vector2>();
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? 58f : 25f;
            points.Add(new Vector2(64, 62) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
        float Star(Vector2 q) => StarDistance(q, points);
        p.Soft(q => Star(q + new Vector2(0, 4)), Shadow.WithAlpha(0.25f), 6);
        p.Fill(Star, q => Color.Lerp(UiPalette.Hex(0xFFA915), UiPalette.Hex(0xFFE15A), q.Y / 128f));
    }));

    /// <summary>A gold coin with a raised rim.</summary>
    public static Sprite Coin => Get("coin", () => Icon(p =>
    {
        var c = new Vector2(64, 66);
        p.Soft(q => SpritePainter.Circle(q, c - new Vector2(0, 5), 54), Shadow.WithAlpha(0.25f), 6);
        p.Fill(q => SpritePainter.Circle(q, c, 54), UiPalette.Hex(0xE59A10));
        p.Fill(q => SpritePainter.Circle(q, c + new Vector2(0, 3), 44), q => Color.Lerp(UiPalette.Hex(0xFFB41F), UiPalette.Hex(0xFFE067), q.Y / 128f));
        p.Fill(q => SpritePainter.Ring(q, c + new Vector2(0, 3), 30, 7), UiPalette.Hex(0xF29A0E).WithAlpha(0.8f));
    }));

    /// <summary>A faceted blue gem.</summary>
    public static Sprite Diamond => Get("diamond", () => Icon(p =>
    {
        var outline = new List<Vector2> { new(64, 14), new(112, 76), new(92, 104), new(36, 104), new(16, 76) };
        p.Soft(q => SpritePainter.Polygon(q + new Vector2(0, 5), outline), Shadow.WithAlpha(0.25f), 6);
        p.Fill(q => SpritePainter.Polygon(q, outline), UiPalette.Hex(0x2F86F0));
        p.Fill(q => SpritePainter.Polygon(q, new List<Vector2> { new(64, 22), new(96, 76), new(32, 76) }), UiPalette.Hex(0x7CC4FF));
        p.Fill(q => SpritePainter.Polygon(q, new List<Vector2> { new(32, 80), new(96, 80), new(88, 98), new(40, 98) }), UiPalette.Hex(0x56A8FF));
    }));

    /// <summary>A simple side view of a car, white: tint it with the car's colour.</summary>
    public static Sprite CarBadge => Get("car", () => Icon(p =>
    {
        p.Fill(q => MathF.Min(
            SpritePainter.RoundedBox(q, new Vector2(64, 56), new Vector2(52, 16), 12),
            SpritePainter.RoundedBox(q, new Vector2(60, 80), new Vector2(30, 16), 12)), Color.White);
        p.Fill(q => MathF.Min(SpritePainter.Circle(q, new Vector2(34, 38), 13), SpritePainter.Circle(q, new Vector2(94, 38), 13)), UiPalette.Ink);
        p.Fill(q => MathF.Min(SpritePainter.Circle(q, new Vector2(34, 38), 5), SpritePainter.Circle(q, new Vector2(94, 38), 5)), UiPalette.Gray);
    }));

    /// <summary>A tinted sprite of a palette tone: the common button skins.</summary>
    public static Sprite ButtonSkin(ButtonTone tone) => Get("button-" + tone, () => Tinted(Button, ButtonTones.Face(tone), "button-" + tone));

    // ---- painting helpers ----------------------------------------------------------------------

    private static Sprite Get(string key, Func<Sprite> make) => Cache.Get(key, make);

    private static Sprite ShadowedBox(int size, float radius, float shadowMargin, float shadowAlpha, float softness, float drop)
    {
        var p = new SpritePainter(size, size);
        var centre = new Vector2(size / 2f);
        var half = new Vector2(size / 2f - shadowMargin);
        if (shadowAlpha > 0f)
            p.Soft(q => SpritePainter.RoundedBox(q, centre - new Vector2(0, drop), half, radius), Shadow.WithAlpha(shadowAlpha), softness);
        p.Fill(q => SpritePainter.RoundedBox(q, centre, half, radius), Color.White);
        float border = shadowMargin + radius + 2f;
        return Sliced(p.ToTexture("box"), new Vector4(border));
    }

    private static Sprite PaintButton()
    {
        const int size = 128;
        const float radius = 34f, margin = 10f, lip = 10f;
        var p = new SpritePainter(size, size);
        var centre = new Vector2(size / 2f, size / 2f + lip / 2f);
        var half = new Vector2(size / 2f - margin, size / 2f - margin - lip / 2f);
        p.Soft(q => SpritePainter.RoundedBox(q, centre - new Vector2(0, lip + 4), half, radius), Shadow.WithAlpha(0.22f), 10);
        p.Fill(q => SpritePainter.RoundedBox(q, centre - new Vector2(0, lip), half, radius), new Color(0.72f, 0.72f, 0.72f));
        p.Fill(q => SpritePainter.RoundedBox(q, centre, half, radius),
            q => Color.Lerp(new Color(0.9f, 0.9f, 0.9f), Color.White, Math.Clamp((q.Y - margin - lip) / (size - 2 * margin - lip), 0f, 1f)));
        // A soft gloss along the top edge.
        p.Fill(q => SpritePainter.RoundedBox(q, centre + new Vector2(0, half.Y - 14), new Vector2(half.X - 16, 6), 6), Color.White.WithAlpha(0.35f));
        float border = margin + radius + lip + 2f;
        return Sliced(p.ToTexture("button"), new Vector4(border, border, border, border));
    }

    private static Sprite Tinted(Sprite source, Color tint, string name)
    {
        var src = (Texture2D)source.Texture;
        var t = new Texture2D(src.Width, src.Height, name) { WrapMode = TextureWrapMode.Clamp };
        var from = src.GetRawData();
        var to = t.GetRawData();
        for (int i = 0; i < from.Length; i += 4)
        {
            to[i] = (byte)(from[i] * tint.R);
            to[i + 1] = (byte)(from[i + 1] * tint.G);
            to[i + 2] = (byte)(from[i + 2] * tint.B);
            to[i + 3] = from[i + 3];
        }
        t.Apply();
        return Sprite.Create(t, source.Rect, source.Pivot, source.PixelsPerUnit, source.Border, name);
    }

    private static Sprite Icon(Action<SpritePainter> paint)
    {
        var p = new SpritePainter(128, 128);
        paint(p);
        return Whole(p.ToTexture("icon"));
    }

    private static Sprite Whole(Texture2D texture) => Sprite.Create(texture);

    private static Sprite Sliced(Texture2D texture, Vector4 border) =>
        Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f), 100f, border);

    /// <summary>Signed distance to a star outline (negative inside).</summary>
    internal static float StarDistance(Vector2 q, List<Vector2> points)
    {
        // A star is not convex: inside is decided by counting edge crossings, the distance is to the nearest edge.
        bool inside = false;
        for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
        {
            var a = points[i];
            var b = points[j];
            if ((a.Y > q.Y) != (b.Y > q.Y) && q.X < (b.X - a.X) * (q.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        float edge = float.MaxValue;
        for (int i = 0; i < points.Count; i++) edge = MathF.Min(edge, SpritePainter.Segment(q, points[i], points[(i + 1) % points.Count], 0f));
        return inside ? -edge : edge;
    }
}
