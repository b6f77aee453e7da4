using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The main screen's and the top bar's icons, painted in code in the common palette: a white glyph on a
/// coloured disc for each module, and the padlock, finger and badges that sit on them.
/// </summary>
public static class MainScreenArt
{
    private static readonly SpriteCache Cache = new();
    private static readonly Vector2 C = new(64, 64);

    private static float Box(Vector2 q, float x, float y, float hw, float hh, float r) => SpritePainter.RoundedBox(q, new Vector2(x, y), new Vector2(hw, hh), r);
    private static float Line(Vector2 q, float x0, float y0, float x1, float y1, float w) => SpritePainter.Segment(q, new Vector2(x0, y0), new Vector2(x1, y1), w);
    private static float Dot(Vector2 q, float x, float y, float r) => SpritePainter.Circle(q, new Vector2(x, y), r);
    private static float Poly(Vector2 q, params Vector2[] points) => SpritePainter.Polygon(q, points);
    private static float Min(params float[] d) => d.Min();

    /// <summary>The business report: three rising bars.</summary>
    public static Sprite Report => Cache.Get("report", () => TitleArt.Disc(UiPalette.Green, q => Min(
        Box(q, 40, 50, 9, 16, 4), Box(q, 64, 60, 9, 26, 4), Box(q, 88, 70, 9, 36, 4))));

    /// <summary>The car book: an open book.</summary>
    public static Sprite Book => Cache.Get("book", () => TitleArt.Disc(UiPalette.Hex(0x8C6BE8), q => Min(
        Poly(q, new(24, 40), new(60, 34), new(60, 94), new(24, 100)),
        Poly(q, new(68, 34), new(104, 40), new(104, 100), new(68, 94)))));

    /// <summary>Settings: a cog.</summary>
    public static Sprite Gear => Cache.Get("gear", () => TitleArt.Disc(UiPalette.Hex(0x7D8A99), q =>
    {
        float d = SpritePainter.Ring(q, C, 24, 14);
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.Tau * i / 8f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            d = MathF.Min(d, SpritePainter.Segment(q, C + dir * 30f, C + dir * 42f, 14));
        }
        return d;
    }));

    /// <summary>The stage map: a flag on its pole.</summary>
    public static Sprite Flag => Cache.Get("flag", () => TitleArt.Disc(UiPalette.Orange, q => Min(
        Line(q, 44, 26, 44, 102, 9),
        Poly(q, new(48, 68), new(98, 86), new(48, 102)))));

    /// <summary>The shop: a shopping bag.</summary>
    public static Sprite Shop => Cache.Get("shop", () => TitleArt.Disc(UiPalette.LightRed, q => Min(
        Box(q, 64, 50, 32, 26, 8),
        MathF.Max(SpritePainter.Ring(q, new Vector2(64, 80), 17, 7), 66 - q.Y))));

    /// <summary>Tasks: a checked list.</summary>
    public static Sprite Tasks => Cache.Get("tasks", () => TitleArt.Disc(UiPalette.Blue, q => Min(
        Dot(q, 36, 86, 7), Dot(q, 36, 64, 7), Dot(q, 36, 42, 7),
        Line(q, 54, 86, 96, 86, 9), Line(q, 54, 64, 96, 64, 9), Line(q, 54, 42, 96, 42, 9))));

    /// <summary>The car show match: a trophy.</summary>
    public static Sprite Trophy => Cache.Get("trophy", () => TitleArt.Disc(UiPalette.Hex(0xE5A91A), q => Min(
        Poly(q, new(36, 98), new(92, 98), new(82, 62), new(46, 62)),
        SpritePainter.Ring(q, new Vector2(36, 84), 12, 6), SpritePainter.Ring(q, new Vector2(92, 84), 12, 6),
        Box(q, 64, 50, 6, 12, 2), Box(q, 64, 34, 22, 6, 3))));

    /// <summary>Double income: a yellow badge; the "x2" is written on it.</summary>
    public static Sprite DoubleBadge => Cache.Get("double", () => TitleArt.Disc(UiPalette.Yellow, _ => 999f));

    /// <summary>The advertisement bus: a bus from the side.</summary>
    public static Sprite Bus => Cache.Get("bus", () => TitleArt.Disc(UiPalette.Hex(0x38C6C6), q => MathF.Min(
        MathF.Max(Box(q, 64, 66, 40, 24, 8), -Min(Box(q, 42, 74, 8, 8, 2), Box(q, 64, 74, 8, 8, 2), Box(q, 86, 74, 8, 8, 2))),
        Min(Dot(q, 42, 38, 9), Dot(q, 86, 38, 9)))));

    /// <summary>Add money: a coin with a play mark, for a video.</summary>
    public static Sprite AddMoney => Cache.Get("addMoney", () => TitleArt.Disc(UiPalette.Green, q => MathF.Max(
        Dot(q, 64, 64, 34), -Poly(q, new(54, 82), new(84, 64), new(54, 46)))));

    /// <summary>The order-car offer: an investor's crown.</summary>
    public static Sprite Crown => Cache.Get("crown", () => TitleArt.Disc(UiPalette.Hex(0x9B2B5C), q => Min(
        Poly(q, new(28, 44), new(100, 44), new(106, 92), new(84, 64), new(64, 96), new(44, 64), new(22, 92)),
        Box(q, 64, 36, 36, 6, 3))));

    /// <summary>The stage bargain: a price tag.</summary>
    public static Sprite Tag => Cache.Get("tag", () => TitleArt.Disc(UiPalette.DeepRed, q => MathF.Max(
        Poly(q, new(30, 64), new(58, 96), new(98, 96), new(98, 32), new(58, 32)), -Dot(q, 48, 64, 8))));

    /// <summary>The part gift: a wrapped box.</summary>
    public static Sprite Gift => Cache.Get("gift", () => TitleArt.Disc(UiPalette.Hex(0xF06B3C), q => MathF.Max(
        Min(Box(q, 64, 52, 32, 24, 4), Box(q, 64, 82, 38, 8, 3), SpritePainter.Ring(q, new Vector2(52, 96), 9, 5), SpritePainter.Ring(q, new Vector2(76, 96), 9, 5)),
        -Min(Box(q, 64, 60, 5, 40, 0), Box(q, 64, 60, 0, 0, 0)))));

    /// <summary>An empty star slot, pale, for the rating prompt's row.</summary>
    public static Sprite StarSlot => Cache.Get("starSlot", () => Paint(p =>
    {
        var points = new List<Vector2>();
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI / 2f + i * MathF.PI / 5f;
            points.Add(new Vector2(64, 62) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? 58f : 25f));
        }
        p.Fill(q => UiSprites.StarDistance(q, points), UiPalette.Hex(0xE6D9CB));
        p.Fill(q => UiSprites.StarDistance(q, points) + 6f, UiPalette.Hex(0xF3EADF));
    }));

    /// <summary>A padlock for a module still locked.</summary>
    public static Sprite Padlock => Cache.Get("padlock", () => Paint(p =>
    {
        p.Soft(q => Box(q + new Vector2(0, 5), 64, 46, 36, 30, 10), new Color(0.25f, 0.12f, 0.04f, 0.3f), 6);
        p.Fill(q => MathF.Max(SpritePainter.Ring(q, new Vector2(64, 78), 22, 10), 70 - q.Y), UiPalette.Hex(0x9AA3AD));
        p.Fill(q => Box(q, 64, 46, 36, 30, 10), UiPalette.Hex(0x5C6670));
        p.Fill(q => Min(Dot(q, 64, 52, 8), Line(q, 64, 48, 64, 32, 7)), UiPalette.Hex(0xFFD54A));
    }));

    /// <summary>A white-gloved finger pointing up, outlined in ink.</summary>
    public static Sprite Finger => Cache.Get("finger", () => Paint(p =>
    {
        float Hand(Vector2 q) => MathF.Min(Line(q, 56, 60, 56, 108, 18), Box(q, 66, 40, 26, 26, 12));
        p.Soft(q => Hand(q + new Vector2(-4, 6)), new Color(0.25f, 0.12f, 0.04f, 0.35f), 8);
        p.Fill(q => Hand(q) - 5f, UiPalette.Ink);
        p.Fill(Hand, Color.White);
        p.Fill(q => Min(Line(q, 72, 56, 72, 44, 6), Line(q, 84, 54, 84, 42, 6)), UiPalette.Gray);
    }));

    private static Sprite Paint(Action<SpritePainter> paint)
    {
        var p = new SpritePainter(128, 128);
        paint(p);
        return Sprite.Create(p.ToTexture("icon"));
    }
}
