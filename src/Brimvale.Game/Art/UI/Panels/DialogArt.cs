/*
 * Paints the dialogs' pictures in code and hands them out as sprites. The properties and
 * LockPicture go through Get, which paints on the first request for a key and returns the cached
 * sprite afterwards. Postcard lays out a common background and calls one of the glyph methods,
 * such as Wrench or Flag, to draw the subject on it; the pieces at the end are shared between
 * pictures. Shapes are distance functions, negative inside, y grows upwards, and each fill covers
 * the ones before it.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The pictures of the dialogs: the pile of money on the video offer, the play mark of its button, and the
/// postcards of the parts of the game that open with a title level. Painted once, on first use.
/// </summary>
internal static class DialogArt
{
    /// <summary>
    /// One cache for all the pictures here, so a new one needs a key of its own or it would get
    /// another picture's sprite.
    /// </summary>
    private static readonly SpriteCache Cache = new();
    /// <summary>
    /// Kept opaque; each use sets its own strength through WithAlpha.
    /// </summary>
    private static readonly Color Shadow = new(0.25f, 0.12f, 0.04f, 1f);

    /// <summary>A stack of notes with coins in front: the money a video brings.</summary>
    public static Sprite AdMoney => Get("ad_money", () =>
    {
        var p = new SpritePainter(240, 200);
        p.Soft(q => SpritePainter.RoundedBox(q, new Vector2(120, 40), new Vector2(96, 18), 16), Shadow.WithAlpha(0.22f), 10);
        // The notes sit at y 70, 96 and 122, each 6 further right. A note is 56 high and the step
        // is 26, so each one painted covers the upper part of the one before.
        for (int i = 0; i < 3; i++)
        {
            float y = 70 + i * 26;
            var c = new Vector2(112 + i * 6, y);
            p.Fill(q => SpritePainter.RoundedBox(q, c, new Vector2(84, 28), 8), UiPalette.Hex(0x2E9E58));
            // The lighter face is 4 smaller and 3 higher than the dark note, which leaves an edge
            // of 7 pixels at the bottom but 1 at the top and gives the note thickness.
            p.Fill(q => SpritePainter.RoundedBox(q, c + new Vector2(0, 3), new Vector2(80, 24), 7), UiPalette.Hex(0x55D27F));
            p.Fill(q => SpritePainter.Ring(q, c + new Vector2(0, 3), 12, 5), UiPalette.Hex(0x2E9E58).WithAlpha(0.75f));
        }
        // Coins come after the notes to stand in front, and the third is painted last because it
        // overlaps both others.
        CoinAt(p, new Vector2(60, 58), 40);
        CoinAt(p, new Vector2(178, 52), 34);
        CoinAt(p, new Vector2(120, 40), 30);
        return Sprite.Create(p.ToTexture("ad_money"));
    });

    /// <summary>A white play triangle in a ring, for "watch a video" buttons.</summary>
    public static Sprite VideoMark => Get("video", () =>
    {
        var p = new SpritePainter(96, 96);
        p.Fill(q => SpritePainter.Ring(q, new Vector2(48), 40, 9), Color.White);
        // The corners average to about (48.7, 48), so the triangle looks centred in the ring.
        p.Fill(q => SpritePainter.Polygon(q, new List<Vector2> { new(38, 28), new(70, 48), new(38, 68) }), Color.White);
        return Sprite.Create(p.ToTexture("video"));
    });

    /// <summary>The postcard of a locked module by its notice key ("lockmodule5" ...); null for a key we do not draw.</summary>
    public static Sprite? LockPicture(string key) => key switch
    {
        "lockmodule5" => Get(key, () => Postcard(key, UiPalette.Hex(0x3D9BFF), UiPalette.Hex(0x7CC4FF), Wrench)),
        "lockmodule8" => Get(key, () => Postcard(key, UiPalette.Hex(0xFF8A34), UiPalette.Hex(0xFFC23A), Leap)),
        "lockmodule10" => Get(key, () => Postcard(key, UiPalette.Hex(0x8E6BE8), UiPalette.Hex(0xC3A8FF), Shop)),
        "lockmodule13" => Get(key, () => Postcard(key, UiPalette.Hex(0xE2463F), UiPalette.Hex(0xFF8A7A), Showroom)),
        "lockmodule14" => Get(key, () => Postcard(key, UiPalette.Hex(0x3CC46E), UiPalette.Hex(0x9BE6A8), Flag)),
        "lockmodule15" => Get(key, () => Postcard(key, UiPalette.Hex(0x1FB5C9), UiPalette.Hex(0x8FE3EE), Wash)),
        _ => null,
    };

    /// <summary>A closed padlock, white: the badge on a locked picture.</summary>
    public static Sprite Padlock => Get("padlock", () =>
    {
        var p = new SpritePainter(96, 96);
        // Just the upper part of the ring is kept. Its cut ends, at y = 52, vanish behind the
        // body, whose top edge is at 60.
        p.Fill(q => Only(SpritePainter.Ring(q, new Vector2(48, 56), 20, 9), q.Y > 52), Color.White);
        p.Fill(q => SpritePainter.RoundedBox(q, new Vector2(48, 36), new Vector2(30, 24), 8), Color.White);
        p.Fill(q => SpritePainter.Circle(q, new Vector2(48, 38), 7), UiPalette.Ink.WithAlpha(0.85f));
        return Sprite.Create(p.ToTexture("padlock"));
    });

    // ---- postcards ------------------------------------------------------------------------------

    private const int CardW = 560, CardH = 320;

    /// <summary>
    /// Paints in a fixed order: card, lights, floor, glyph, sparkles. The glyph receives the same
    /// painter and draws in the card's 560 by 320 coordinates.
    /// </summary>
    private static Sprite Postcard(string name, Color deep, Color light, Action<SpritePainter> glyph)
    {
        var p = new SpritePainter(CardW, CardH);
        var centre = new Vector2(CardW / 2f, CardH / 2f);
        var half = new Vector2(CardW / 2f - 6, CardH / 2f - 6);
        // Runs from the deep colour at the bottom to the light one at the top; the card stops 6
        // pixels short of the canvas on each side.
        p.Fill(q => SpritePainter.RoundedBox(q, centre, half, 36), q => Color.Lerp(deep, light, q.Y / CardH));
        // Soft circles in the back, like lights over a showroom floor.
        p.Fill(q => SpritePainter.Circle(q, new Vector2(70, 260), 90), Color.White.WithAlpha(0.10f));
        p.Fill(q => SpritePainter.Circle(q, new Vector2(500, 60), 120), Color.White.WithAlpha(0.08f));
        p.Fill(q => SpritePainter.Circle(q, new Vector2(470, 270), 36), Color.White.WithAlpha(0.12f));
        // The floor the glyph stands on.
        p.Fill(q => SpritePainter.RoundedBox(q, new Vector2(CardW / 2f, 52), new Vector2(200, 10), 10), Color.White.WithAlpha(0.25f));
        // The floor's top edge is at y = 52 + 10 = 62, the height on which the ramp and the
        // flagpole start.
        glyph(p);
        Sparkle(p, new Vector2(110, 230), 14);
        Sparkle(p, new Vector2(452, 200), 10);
        return Sprite.Create(p.ToTexture(name));
    }

    private static void Wrench(SpritePainter p)
    {
        var a = new Vector2(210, 90);
        var b = new Vector2(340, 220);
        // The shadow is the handle itself moved 6 down and blurred, so it must be painted before
        // it.
        p.Soft(q => SpritePainter.Segment(q, a - new Vector2(0, 6), b - new Vector2(0, 6), 40), Shadow.WithAlpha(0.25f), 8);
        p.Fill(q => SpritePainter.Segment(q, a, b, 40), Color.White);
        // The open jaw: a disc with a slot cut along the handle's line, open at the far end.
        var along = Vector2.Normalize(b - a);
        // Taking the maximum with the negated slot subtracts it from the disc. The slot reaches 70
        // along the handle's line and the disc's radius is 50, so the cut breaks through the rim.
        // It leaves the slot unpainted but doesn't erase the handle painted earlier.
        p.Fill(q => MathF.Max(SpritePainter.Circle(q, b, 50), -SpritePainter.Segment(q, b + along * 6f, b + along * 70f, 34)), Color.White);
        p.Fill(q => SpritePainter.Circle(q, a, 34), Color.White);
        // The hole is painted, not cut: it repeats the deep colour that LockPicture gives this
        // card, so change both together.
        p.Fill(q => SpritePainter.Circle(q, a, 13), UiPalette.Hex(0x3D9BFF));
        StarAt(p, new Vector2(380, 120), 40, UiPalette.Gold);
    }

    private static void Leap(SpritePainter p)
    {
        // A ramp on the left and a car in the air over the gap.
        p.Fill(q => SpritePainter.Polygon(q, new List<Vector2> { new(80, 62), new(230, 62), new(230, 130) }), Color.White);
        // A faint trail: the top arc of a large ring, kept above y = 150 and cut off at x = 380.
        p.Fill(q => Only(SpritePainter.Ring(q, new Vector2(300, 60), 170, 6), q.Y > 150 && q.X < 380), Color.White.WithAlpha(0.55f));
        var car = new Vector2(350, 200);
        p.Soft(q => CarShape(q, car - new Vector2(0, 8)), Shadow.WithAlpha(0.25f), 8);
        p.Fill(q => CarShape(q, car), Color.White);
        // CarShape has no wheels, so they are added here in ink, at offsets measured from the
        // car's centre.
        p.Fill(q => MathF.Min(SpritePainter.Circle(q, car + new Vector2(-38, -24), 15), SpritePainter.Circle(q, car + new Vector2(38, -24), 15)), UiPalette.Ink);
        p.Fill(q => SpritePainter.RoundedBox(q, new Vector2(470, 62), new Vector2(50, 10), 6), Color.White);
    }

    private static void Shop(SpritePainter p)
    {
        var c = new Vector2(CardW / 2f, 130);
        p.Soft(q => SpritePainter.RoundedBox(q, c - new Vector2(0, 8), new Vector2(120, 72), 12), Shadow.WithAlpha(0.25f), 8);
        p.Fill(q => SpritePainter.RoundedBox(q, c, new Vector2(120, 72), 12), Color.White);
        // The door, in a half-transparent form of this card's deep colour.
        p.Fill(q => SpritePainter.RoundedBox(q, c + new Vector2(0, -20), new Vector2(36, 52), 6), UiPalette.Hex(0x8E6BE8).WithAlpha(0.55f));
        // The striped awning.
        for (int i = 0; i < 5; i++)
        {
            // The stripes' centres run from 168 to 392 in steps of 56; at 52 wide they leave gaps
            // of 4 and fit under the bar, which spans 140 to 420.
            float x = c.X - 112 + i * 56;
            // With five stripes, the even ones put gold at both ends.
            var stripe = i % 2 == 0 ? UiPalette.Hex(0xFFC23A) : Color.White;
            p.Fill(q => SpritePainter.RoundedBox(q, new Vector2(x, 222), new Vector2(26, 26), 12), stripe);
        }
        p.Fill(q => SpritePainter.RoundedBox(q, new Vector2(c.X, 252), new Vector2(140, 10), 6), Color.White);
    }

    private static void Showroom(SpritePainter p)
    {
        // The beam of light is painted first, so the stand and the car lie over it.
        p.Fill(q => SpritePainter.Polygon(q, new List<Vector2> { new(160, 80), new(400, 80), new(310, 280), new(250, 280) }), Color.White.WithAlpha(0.18f));
        p.Fill(q => SpritePainter.RoundedBox(q, new Vector2(CardW / 2f, 82), new Vector2(150, 22), 12), Color.White);
        var car = new Vector2(CardW / 2f, 150);
        p.Soft(q => CarShape(q, car - new Vector2(0, 6)), Shadow.WithAlpha(0.25f), 8);
        p.Fill(q => CarShape(q, car), Color.White);
        p.Fill(q => MathF.Min(SpritePainter.Circle(q, car + new Vector2(-38, -24), 15), SpritePainter.Circle(q, car + new Vector2(38, -24), 15)), UiPalette.Ink);
        StarAt(p, new Vector2(CardW / 2f, 250), 30, UiPalette.Gold);
    }

    private static void Flag(SpritePainter p)
    {
        p.Fill(q => SpritePainter.Segment(q, new Vector2(200, 62), new Vector2(200, 270), 14), Color.White);
        // The cloth starts 7 to the right of the pole's line, which is half the pole's width of
        // 14. Its 3 by 5 cells of 30 make it 150 by 90.
        const float x0 = 207, y0 = 160, cell = 30;
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 5; col++)
        {
            // A little wave along the cloth.
            float wave = MathF.Sin(col * 0.9f) * 8f;
            var c = new Vector2(x0 + cell * (col + 0.5f), y0 + cell * (row + 0.5f) + wave);
            var colour = (row + col) % 2 == 0 ? Color.White : UiPalette.Ink;
            // Half a pixel is added on each side so that neighbouring cells overlap and no seam
            // shows.
            p.Fill(q => SpritePainter.RoundedBox(q, c, new Vector2(cell / 2f + 0.5f), 2), colour);
        }
        StarAt(p, new Vector2(420, 120), 34, UiPalette.Gold);
    }

    private static void Wash(SpritePainter p)
    {
        // A drop is a circle joined to a triangle whose tip lies 2.1 radii above the centre; for
        // the large one that is y = 126 + 130.2, about 256.
        void Drop(Vector2 c, float r, Color colour) =>
            p.Fill(q => MathF.Min(SpritePainter.Circle(q, c, r),
                SpritePainter.Polygon(q, new List<Vector2> { c + new Vector2(-r * 0.92f, r * 0.3f), c + new Vector2(r * 0.92f, r * 0.3f), c + new Vector2(0, r * 2.1f) })), colour);
        p.Soft(q => SpritePainter.Circle(q, new Vector2(280, 118), 62), Shadow.WithAlpha(0.2f), 8);
        Drop(new Vector2(280, 126), 62, Color.White);
        Drop(new Vector2(192, 110), 30, Color.White.WithAlpha(0.85f));
        Drop(new Vector2(372, 96), 24, Color.White.WithAlpha(0.85f));
        // A gleam on the large drop: the upper left quarter of a ring.
        p.Fill(q => Only(SpritePainter.Ring(q, new Vector2(258, 142), 22, 7), q.X < 258 && q.Y > 142), UiPalette.Hex(0x8FE3EE));
        foreach (var (c, r) in new[] { (new Vector2(400, 220), 16f), (new Vector2(150, 200), 12f), (new Vector2(430, 170), 9f) })
            p.Fill(q => SpritePainter.Ring(q, c, r, 4), Color.White.WithAlpha(0.9f));
    }

    // ---- pieces -------------------------------------------------------------------------------

    /// <summary>Keeps a shape only where <paramref name="keep"/> holds (an arc out of a ring).</summary>
    private static float Only(float distance, bool keep) => keep ? distance : 99f;

    /// <summary>
    /// Body and cabin as one outline, centred on c. The cabin starts 8 above c and the body ends 20
    /// above it, so they overlap and leave no gap.
    /// </summary>
    private static float CarShape(Vector2 q, Vector2 c) => MathF.Min(
        SpritePainter.RoundedBox(q, c, new Vector2(70, 20), 14),
        SpritePainter.RoundedBox(q, c + new Vector2(-6, 26), new Vector2(38, 18), 14));

    private static void CoinAt(SpritePainter p, Vector2 c, float r)
    {
        p.Fill(q => SpritePainter.Circle(q, c, r), UiPalette.Hex(0xE59A10));
        // The shade goes from 0 at the coin's lowest point to 1 at its highest: for r = 40 and q.Y
        // = c.Y it is 40 / 80 = 0.5. The clamp keeps it within 0 to 1.
        p.Fill(q => SpritePainter.Circle(q, c + new Vector2(0, 3), r * 0.82f), q => Color.Lerp(UiPalette.Hex(0xFFB41F), UiPalette.Hex(0xFFE067), Math.Clamp((q.Y - c.Y + r) / (2 * r), 0f, 1f)));
        p.Fill(q => SpritePainter.Ring(q, c + new Vector2(0, 3), r * 0.5f, r * 0.14f), UiPalette.Hex(0xF29A0E).WithAlpha(0.8f));
    }

    private static void StarAt(SpritePainter p, Vector2 c, float r, Color colour)
    {
        var points = new List<Vector2>();
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up and goes round in steps of 36 degrees; even points are tips at r,
            // odd ones the notches at 0.45 r.
            float a = MathF.PI / 2f + i * MathF.PI / 5f;
            points.Add(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? r : r * 0.45f));
        }
        // Star = the union of five convex kite-shaped points around the centre.
        p.Fill(q =>
        {
            float d = float.MaxValue;
            for (int i = 0; i < 10; i += 2)
            {
                // Each kite joins the centre, a tip and the notches on both sides. Adding 9 modulo
                // 10 steps back by one without going negative: for i = 0 the points are 9, 0 and
                // 1.
                var kite = new List<Vector2> { c, points[(i + 9) % 10], points[i], points[(i + 1) % 10] };
                d = MathF.Min(d, SpritePainter.Polygon(q, kite));
            }
            return d;
        }, colour);
    }

    /// <summary>
    /// Two crossed strokes reaching r from c, with a thickness that follows r, so small sparkles
    /// stay fine.
    /// </summary>
    private static void Sparkle(SpritePainter p, Vector2 c, float r) => p.Fill(q => MathF.Min(
        SpritePainter.Segment(q, c - new Vector2(r, 0), c + new Vector2(r, 0), r * 0.28f),
        SpritePainter.Segment(q, c - new Vector2(0, r), c + new Vector2(0, r), r * 0.28f)), Color.White.WithAlpha(0.8f));

    /// <summary>
    /// make runs when the key isn't cached yet, so callers may ask for a picture as often as they
    /// like.
    /// </summary>
    private static Sprite Get(string key, Func<Sprite> make) => Cache.Get(key, make);
}
