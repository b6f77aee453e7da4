/*
 * Paints the tutorial's sprites in code: each property hands the shared cache a key and a lambda
 * that builds the picture. A lambda describes shapes as signed distances, negative inside, joins
 * them with Min and clips them with Max. It paints from back to front, so the order of the Soft
 * and Fill calls decides what covers what. Coordinates are in pixels, with Y growing upwards.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>The tutorial's pictures: the pointing arrow, the hand, the bent arrow and the speaker's portrait.</summary>
internal static class GuideArt
{
    private static readonly SpriteCache Cache = new();
    private static readonly Color Outline = new(0.30f, 0.16f, 0.06f, 1f);

    /// <summary>A fat arrow pointing up, tip at the top edge.</summary>
    public static Sprite Arrow => Cache.Get("guide-arrow", () =>
    {
        var p = new SpritePainter(128, 160);
        var head = new List<Vector2> { new(64, 156), new(8, 92), new(120, 92) };
        // The shaft is given by centre and half size, so it spans Y 6 to 98 and runs 6 pixels into
        // the head, whose base is at 92; without that overlap a seam could show.
        float Shape(Vector2 q) => MathF.Min(SpritePainter.Polygon(q, head), SpritePainter.RoundedBox(q, new Vector2(64, 52), new Vector2(24, 46), 10));
        p.Soft(q => Shape(q) - 6f, Outline.WithAlpha(0.35f), 8);
        // Taking 5 from the distance grows the shape by 5 pixels, and the body painted next covers
        // all but that rim.
        p.Fill(q => Shape(q) - 5f, Outline);
        p.Fill(Shape, q => Color.Lerp(UiPalette.Orange, UiPalette.Yellow, Math.Clamp(q.Y / 160f, 0f, 1f)));
        return Sprite.Create(p.ToTexture("guide arrow"), new Rect(0, 0, 128, 160), new Vector2(0.5f, 1f), 100f, Vector4.Zero);
    });

    /// <summary>A hand pointing up with its index finger; the finger tip is the picture's pivot.</summary>
    public static Sprite Finger => Cache.Get("guide-finger", () =>
    {
        var p = new SpritePainter(160, 200);
        var skin = Color.FromBytes(255, 222, 189);
        float Hand(Vector2 q)
        {
            // Each finger's segment starts inside the palm, so the union below has no gaps at the
            // knuckles.
            float palm = SpritePainter.RoundedBox(q, new Vector2(86, 62), new Vector2(46, 48), 26);
            float index = SpritePainter.Segment(q, new Vector2(70, 96), new Vector2(70, 176), 34);
            float middle = SpritePainter.Segment(q, new Vector2(100, 88), new Vector2(102, 122), 30);
            float ring = SpritePainter.Segment(q, new Vector2(124, 80), new Vector2(126, 110), 28);
            float thumb = SpritePainter.Segment(q, new Vector2(48, 58), new Vector2(24, 96), 28);
            return MathF.Min(MathF.Min(MathF.Min(palm, index), MathF.Min(middle, ring)), thumb);
        }
        // Shifting the sample point by (-4, 6) moves the shadow the opposite way, 4 right and 6
        // down.
        p.Soft(q => Hand(q + new Vector2(-4, 6)), Outline.WithAlpha(0.3f), 10);
        p.Fill(q => Hand(q) - 5f, Outline);
        p.Fill(Hand, q => Color.Lerp(skin * 0.88f, skin, Math.Clamp(q.Y / 200f, 0f, 1f)));
        p.Fill(q => SpritePainter.RoundedBox(q, new Vector2(70, 172), new Vector2(9, 7), 6), Color.White.WithAlpha(0.7f));
        p.Fill(q => SpritePainter.RoundedBox(q, new Vector2(86, 22), new Vector2(40, 10), 6), UiPalette.Blue);
        // The index segment ends at Y 176 with half its width, 17, beyond it, so the tip is at
        // 193; the pivot at (70, 190) lies just inside it.
        return Sprite.Create(p.ToTexture("guide finger"), new Rect(0, 0, 160, 200), new Vector2(70f / 160f, 190f / 200f), 100f, Vector4.Zero);
    });

    /// <summary>A curved arrow sweeping from right to left: turn the car.</summary>
    public static Sprite BentArrow => Cache.Get("guide-bent", () =>
    {
        var p = new SpritePainter(320, 200);
        // The centre lies below the canvas, so only the top of the circle shows, its crest at Y
        // -60 + 210 = 150.
        var centre = new Vector2(160, -60);
        float Arc(Vector2 q)
        {
            float ring = SpritePainter.Ring(q, centre, 210, 34);
            // Canvas points are at least 60 above the centre, so the angle stays between 0 and pi
            // and never wraps.
            float angle = MathF.Atan2(q.Y - centre.Y, q.X - centre.X);
            // Only the upper part of the circle, between about 40 and 130 degrees.
            float cut = MathF.Max(0.70f - angle, angle - 2.25f) * 210f;
            // The cut is radians times the radius, which makes it pixels along the arc, comparable
            // with the ring's distance: at angle 0.60 it is 0.10 * 210 = 21 pixels outside.
            return MathF.Max(ring, cut);
        }
        var tip = new List<Vector2> { new(14, 120), new(86, 58), new(98, 168) };
        float Shape(Vector2 q) => MathF.Min(Arc(q), SpritePainter.Polygon(q, tip));
        p.Fill(q => Shape(q) - 5f, Outline);
        p.Fill(Shape, q => Color.Lerp(UiPalette.Yellow, UiPalette.Orange, Math.Clamp(q.X / 320f, 0f, 1f)));
        return Sprite.Create(p.ToTexture("guide bent arrow"));
    });

    /// <summary>The speaker: a cheerful dealer in a cap, on a round badge.</summary>
    public static Sprite Portrait => Cache.Get("guide-portrait", () =>
    {
        var p = new SpritePainter(256, 256);
        var skin = Color.FromBytes(250, 208, 170);
        var c = new Vector2(128, 128);
        p.Soft(q => SpritePainter.Circle(q, c - new Vector2(0, 6), 118), Outline.WithAlpha(0.3f), 10);
        p.Fill(q => SpritePainter.Circle(q, c, 120), UiPalette.Card);
        // The smaller radius leaves a 12 pixel pale rim from the disc beneath.
        p.Fill(q => SpritePainter.Circle(q, c, 108), q => Color.Lerp(UiPalette.Blue * 0.8f, UiPalette.Blue, q.Y / 256f));
        // Shoulders in a work shirt.
        p.Fill(q => MathF.Max(SpritePainter.RoundedBox(q, new Vector2(128, 30), new Vector2(86, 50), 40), SpritePainter.Circle(q, c, 108)), UiPalette.Orange);
        // The neck spans Y 58 to 86, bridging the shoulders' top at 80 and the chin at 72; the
        // head is painted later and hides its upper end.
        p.Fill(q => SpritePainter.RoundedBox(q, new Vector2(128, 72), new Vector2(18, 14), 6), skin * 0.92f);
        // Head, ears, face.
        p.Fill(q => SpritePainter.Circle(q, new Vector2(72, 130), 14), skin * 0.95f);
        p.Fill(q => SpritePainter.Circle(q, new Vector2(184, 130), 14), skin * 0.95f);
        // Painted after the ears, so the head hides their inner halves.
        p.Fill(q => SpritePainter.RoundedBox(q, new Vector2(128, 132), new Vector2(54, 60), 46), skin);
        p.Fill(q => SpritePainter.Circle(q, new Vector2(106, 138), 7), UiPalette.Ink);
        p.Fill(q => SpritePainter.Circle(q, new Vector2(150, 138), 7), UiPalette.Ink);
        p.Fill(q => SpritePainter.Circle(q, new Vector2(108, 141), 2.5f), Color.White);
        p.Fill(q => SpritePainter.Circle(q, new Vector2(152, 141), 2.5f), Color.White);
        // The clip keeps only the part of the ring at or below Y 112, which turns the circle into
        // a smile.
        p.Fill(q => MathF.Max(SpritePainter.Ring(q, new Vector2(128, 118), 22, 6), q.Y - 112f), UiPalette.Ink);
        p.Fill(q => SpritePainter.Circle(q, new Vector2(94, 116), 9), UiPalette.LightRed.WithAlpha(0.45f));
        p.Fill(q => SpritePainter.Circle(q, new Vector2(162, 116), 9), UiPalette.LightRed.WithAlpha(0.45f));
        // Cap with its peak.
        p.Fill(q => MathF.Max(SpritePainter.Circle(q, new Vector2(128, 170), 60), 168f - q.Y), UiPalette.DeepRed);
        // The peak sits 18 pixels right of the head's middle, so it juts out on one side, and it
        // covers the crown's straight cut at Y 168.
        p.Fill(q => SpritePainter.RoundedBox(q, new Vector2(146, 170), new Vector2(62, 9), 8), UiPalette.DeepRed * 0.8f);
        p.Fill(q => SpritePainter.Circle(q, new Vector2(128, 200), 12), UiPalette.Yellow);
        return Sprite.Create(p.ToTexture("guide portrait"));
    });
}
