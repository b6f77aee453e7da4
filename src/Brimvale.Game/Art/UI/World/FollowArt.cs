/*
 * Paints the two emoji faces and the speech bubble that float over the lot, as sprites built from
 * distance functions. Each property passes a key and a painting delegate to Get, which looks the
 * sprite up in the shared cache. Both faces go through Face, which lays down the common disc and
 * then calls back for the features. Coordinates are in pixels with Y pointing up, and later fills
 * cover earlier ones, so the order of calls is the layering.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Art.UI.World;

/// <summary>The faces and the speech bubble over the lot's people and cars, painted once.</summary>
internal static class FollowArt
{
    private static readonly SpriteCache Cache = new();
    private static readonly Color Outline = UiPalette.Hex(0x8A4B12);

    public static Sprite HappyFace => Get("happy", () => Face(UiPalette.Hex(0xFFD23A), UiPalette.Hex(0xFFE98A), p =>
    {
        // Closed, smiling eyes and a wide open smile.
        p.Fill(q => Arc(q, new Vector2(44, 74), 11, 5, up: true), Outline);
        p.Fill(q => Arc(q, new Vector2(84, 74), 11, 5, up: true), Outline);
        // Max intersects two shapes, so only the part of the disc below Y 56 remains, giving the
        // mouth a flat top.
        p.Fill(q => MathF.Max(SpritePainter.Circle(q, new Vector2(64, 56), 26), q.Y - 56f), Outline);
        // The tongue's centre is 12 below the mouth's and its radius is 14, so it reaches exactly
        // the mouth's edge (12 + 14 = 26) and never spills over it.
        p.Fill(q => MathF.Max(SpritePainter.Circle(q, new Vector2(64, 44), 14), q.Y - 52f), UiPalette.Hex(0xFF6F91));
        p.Fill(q => SpritePainter.Circle(q, new Vector2(30, 56), 9), UiPalette.Hex(0xFF8A7A).WithAlpha(0.6f));
        p.Fill(q => SpritePainter.Circle(q, new Vector2(98, 56), 9), UiPalette.Hex(0xFF8A7A).WithAlpha(0.6f));
    }));

    public static Sprite AngryFace => Get("angry", () => Face(UiPalette.Hex(0xFF6A3D), UiPalette.Hex(0xFFA07A), p =>
    {
        // Slanted brows over round eyes, and a frown.
        p.Fill(q => SpritePainter.Segment(q, new Vector2(32, 88), new Vector2(54, 78), 7), Outline);
        p.Fill(q => SpritePainter.Segment(q, new Vector2(96, 88), new Vector2(74, 78), 7), Outline);
        p.Fill(q => SpritePainter.Circle(q, new Vector2(46, 66), 7), Outline);
        p.Fill(q => SpritePainter.Circle(q, new Vector2(82, 66), 7), Outline);
        p.Fill(q => Arc(q, new Vector2(64, 30), 18, 6, up: false), Outline);
        // A little anger mark in the corner.
        p.Fill(q => MathF.Min(SpritePainter.Segment(q, new Vector2(100, 112), new Vector2(116, 112), 5), SpritePainter.Segment(q, new Vector2(108, 104), new Vector2(108, 120), 5)), UiPalette.DeepRed);
    }));

    /// <summary>A white rounded bubble with a tail at the bottom middle (sliced across its width).</summary>
    public static Sprite SpeechBubble => Get("bubble", () =>
    {
        const int w = 160, h = 96;
        var p = new SpritePainter(w, h);
        var shadow = new Color(0.25f, 0.12f, 0.04f, 0.22f);
        // The tail's base at Y 26 overlaps the box, whose bottom is 56 - 34 = 22, so the union
        // shows no gap.
        var tail = new[] { new Vector2(w / 2f - 14, 26), new Vector2(w / 2f + 14, 26), new Vector2(w / 2f, 6) };
        float Body(Vector2 q) => MathF.Min(
            SpritePainter.RoundedBox(q, new Vector2(w / 2f, 56), new Vector2(w / 2f - 6, 34), 28),
            SpritePainter.Polygon(q, tail));
        // Adding 3 to the sample point moves the shape down by 3.
        p.Soft(q => Body(q + new Vector2(0, 3)), shadow, 4);
        p.Fill(Body, Color.White);
        var texture = p.ToTexture("bubble");
        // The tail spans X 66 to 94, inside the 40 to 120 middle left by the borders, so the
        // corners stay clear of it.
        return Sprite.Create(texture, new Rect(0, 0, w, h), new Vector2(0.5f), 100f, new Vector4(40, 40, 40, 40));
    });

    private static Sprite Face(Color skin, Color light, Action<SpritePainter> features)
    {
        var p = new SpritePainter(128, 128);
        var c = new Vector2(64, 62);
        p.Soft(q => SpritePainter.Circle(q, c - new Vector2(0, 4), 54), new Color(0.25f, 0.12f, 0.04f, 0.25f), 6);
        p.Fill(q => SpritePainter.Circle(q, c, 56), Outline);
        // Radius 51 over 56 leaves a 5 pixel rim.
        p.Fill(q => SpritePainter.Circle(q, c, 51), q => Color.Lerp(skin, light, Math.Clamp((q.Y - 10f) / 110f, 0f, 1f)));
        features(p);
        return Sprite.Create(p.ToTexture("face"));
    }

    /// <summary>Half a ring with round ends: the upper half (<paramref name="up"/>) or the lower half.</summary>
    private static float Arc(Vector2 q, Vector2 centre, float radius, float thickness, bool up)
    {
        bool onArc = up ? q.Y >= centre.Y : q.Y <= centre.Y;
        if (onArc) return SpritePainter.Ring(q, centre, radius, thickness);
        // Past the cut, the distance is to two discs of half the thickness, which round the ends:
        // a happy eye at X 44 with radius 11 gets them at 33 and 55.
        var end = new Vector2(radius, 0f);
        return MathF.Min(SpritePainter.Circle(q, centre + end, thickness / 2f), SpritePainter.Circle(q, centre - end, thickness / 2f));
    }

    /// <summary>
    /// Keys must be distinct, since the key alone identifies a sprite here.
    /// </summary>
    private static Sprite Get(string key, Func<Sprite> make) => Cache.Get(key, make);
}
