/*
 * Draws each part icon on a fresh square canvas from fixed coordinates, with y growing upwards,
 * and hands it back for the caller to turn into a texture. Shapes are laid back to front, ground
 * shadow first, so a later shape covers an earlier one and the order of calls is part of the
 * picture. In the methods that take a silhouette colour, it replaces the look's colours and the
 * ink. Nothing mutable is kept between calls, which matters because the icon cache may run these
 * methods on a worker thread.
 */
using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Art.Models;

/// <summary>
/// Paints the part icons from the part looks: a seat from the side, an engine from the front, a wheel face on,
/// a spoiler from the side and a tin of paint, each in the car icons' flat style with the same outline.
/// With <c>silhouette</c> the same shapes come out in one colour, for the "not found yet" pictures.
/// </summary>
internal static class PartIconPainter
{
    /// <summary>
    /// The shapes below use literal coordinates laid out for 160, so changing this alone enlarges
    /// or crops the canvas without scaling the drawing.
    /// </summary>
    public const int Size = 160;
    private static readonly Color Ink = CarIconPainter.Ink;

    public static IconCanvas Seat(SeatLook look, Color? silhouette = null)
    {
        var c = new IconCanvas(Size, Size);
        var fabric = silhouette ?? look.Fabric;
        var accent = silhouette ?? look.Accent;
        var frame = silhouette ?? new Color(0.2f, 0.2f, 0.22f);
        // A silhouette gets no outline, so overlapping pieces merge into one flat shape instead of
        // showing their borders.
        float outline = silhouette == null ? 2.5f : 0f;
        var ink = silhouette ?? Ink;
        Shadow(c, silhouette);
        // Leg, cushion, backrest and headrest, the seat facing right.
        c.RoundedBox(new Vector2(62, 22), new Vector2(100, 40), 5, frame, ink, outline);
        // Backrest, headrest and accent stripe share the 0.2 turn, and the stripe also shares this
        // centre; move them together. The cushion comes after so that it covers the foot of the
        // backrest.
        c.Polygon(IconCanvas.TurnedBox(new Vector2(64, 88), new Vector2(16, 44), 0.2f, 14), fabric, ink, outline);
        c.RoundedBox(new Vector2(46, 36), new Vector2(120, 60), 12, fabric, ink, outline);
        float head = look.Shape == SeatShape.Lounge ? 20 : 14;
        c.Polygon(IconCanvas.TurnedBox(new Vector2(56, 140), new Vector2(13, head * 0.6f), 0.2f, 8), look.Shape == SeatShape.Lounge ? accent : fabric, ink, outline);
        // Both stripes lie wholly inside the backrest and cushion, so in one colour they would add
        // nothing to the shape.
        if (silhouette == null)
        {
            c.Polygon(IconCanvas.TurnedBox(new Vector2(64, 88), new Vector2(4, 36), 0.2f, 3), accent);
            c.RoundedBox(new Vector2(52, 52), new Vector2(116, 56), 2, accent);
        }
        return c;
    }

    public static IconCanvas Engine(EngineLook look, Color? silhouette = null)
    {
        var c = new IconCanvas(Size, Size);
        var block = silhouette ?? look.Block;
        var cover = silhouette ?? look.Cover;
        var accent = silhouette ?? look.Accent;
        var ink = silhouette ?? Ink;
        float o = silhouette == null ? 2.5f : 0f;
        Shadow(c, silhouette);
        switch (look.Layout)
        {
            case EngineLayout.Vee:
            // Both vee layouts share the block and two banks leaning by opposite angles; only the
            // piece on top differs.
            case EngineLayout.BigVee:
                c.RoundedBox(new Vector2(38, 26), new Vector2(122, 86), 10, block, ink, o);
                c.Polygon(IconCanvas.TurnedBox(new Vector2(54, 100), new Vector2(20, 12), 0.5f, 6), cover, ink, o);
                c.Polygon(IconCanvas.TurnedBox(new Vector2(106, 100), new Vector2(20, 12), -0.5f, 6), cover, ink, o);
                if (look.Layout == EngineLayout.BigVee)
                {
                    c.Polygon(IconCanvas.Ellipse(new Vector2(80, 120), 34, 12), cover, ink, o);
                    c.Polygon(IconCanvas.Ellipse(new Vector2(80, 124), 8, 4), accent);
                }
                else c.RoundedBox(new Vector2(68, 88), new Vector2(92, 112), 6, accent, ink, o);
                break;
            case EngineLayout.Flat:
                c.RoundedBox(new Vector2(52, 30), new Vector2(108, 80), 10, block, ink, o);
                c.RoundedBox(new Vector2(18, 40), new Vector2(56, 70), 12, cover, ink, o);
                c.RoundedBox(new Vector2(104, 40), new Vector2(142, 70), 12, cover, ink, o);
                c.RoundedBox(new Vector2(56, 80), new Vector2(104, 112), 14, accent, ink, o);
                break;
            case EngineLayout.Electric:
                c.RoundedBox(new Vector2(30, 26), new Vector2(130, 80), 12, block, ink, o);
                c.RoundedBox(new Vector2(36, 78), new Vector2(124, 90), 5, cover, ink, o);
                c.Circle(new Vector2(80, 110), 24, cover, ink, o);
                // White would punch a bright spot into a silhouette, so the hub takes the
                // silhouette colour there.
                c.Circle(new Vector2(80, 110), 8, silhouette ?? Color.White);
                c.RoundedBox(new Vector2(44, 60), new Vector2(58, 100), 6, accent, ink, o * 0.6f);
                c.RoundedBox(new Vector2(102, 60), new Vector2(116, 100), 6, accent, ink, o * 0.6f);
                break;
            default:
                c.RoundedBox(new Vector2(44, 26), new Vector2(116, 92), 10, block, ink, o);
                c.RoundedBox(new Vector2(48, 90), new Vector2(112, 114), 8, cover, ink, o);
                c.RoundedBox(new Vector2(112, 62), new Vector2(140, 104), 10, accent, ink, o);
                // These dots span y 114 to 122 while the cover ends at 114, so in a silhouette
                // they would show as bumps along the top edge.
                if (silhouette == null)
                    for (int i = 0; i < 4; i++) c.Circle(new Vector2(60 + i * 13.5f, 118), 4, accent);
                break;
        }
        // Drawn last, over whichever layout was chosen. It spans x 68 to 92 and y 34 to 58, which
        // falls inside all four blocks; a new layout needs its block there too.
        c.Circle(new Vector2(80, 46), 12, silhouette ?? new Color(0.55f, 0.56f, 0.58f), ink, o * 0.8f);
        return c;
    }

    public static IconCanvas Wheel(WheelLook look, Color? silhouette = null)
    {
        var c = new IconCanvas(Size, Size);
        // The tyre's lowest point is 82 - 66 = 16, the height of the shadow's centre, so the wheel
        // stands on its shadow.
        var centre = new Vector2(80, 82);
        // The look is ignored here: every wheel has the same silhouette, a ring and a hub with an
        // open gap between them, since a filled disc would not read as a wheel.
        if (silhouette is { } s)
        {
            c.Polygon(IconCanvas.Ring(centre, 66, 30), s);
            c.Circle(centre, 12, s);
            return c;
        }
        Shadow(c, null);
        c.Circle(centre, 66, PartLooks.Rubber, Ink, 2.5f);
        if (look.Chunky)
            for (int i = 0; i < 20; i++)
            {
                // Twenty tread blocks, 18 degrees apart, each turned to point outwards. For i = 5
                // the angle is a quarter turn and the block sits at (80, 146), the top of the
                // tyre.
                float a = i / 20f * MathF.Tau;
                c.Polygon(IconCanvas.TurnedBox(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 64f, new Vector2(4, 7), a, 2), PartLooks.Rubber, Ink, 1.5f);
            }
        // Comes after the tread blocks so that the wheel face is painted over their inner ends.
        CarIconPainter.Wheel(c, centre, 66, look.ModelId);
        return c;
    }

    /// <summary>
    /// The paint is passed separately from the look, and is not used when a silhouette colour is
    /// given.
    /// </summary>
    public static IconCanvas Wing(WingLook look, Color paint, Color? silhouette = null)
    {
        var c = new IconCanvas(Size, Size);
        var body = silhouette ?? paint;
        var strut = silhouette ?? new Color(0.18f, 0.18f, 0.2f);
        var ink = silhouette ?? Ink;
        float o = silhouette == null ? 2.5f : 0f;
        Shadow(c, silhouette);
        // A slice of boot lid under it, so a lip spoiler still reads as one.
        c.Polygon(new[] { new Vector2(14, 30), new Vector2(146, 30), new Vector2(146, 46), new Vector2(120, 54), new Vector2(14, 54) }, silhouette ?? new Color(0.7f, 0.72f, 0.75f), ink, o);
        // Turns the look's height into canvas units: 0.1 gives 42, which puts the blade's centre
        // at y 104 and the strut tops at 100. Lip and duck shapes ignore it.
        float h = look.Height * 420f;
        switch (look.Shape)
        {
            case WingShape.Lip:
                c.Polygon(IconCanvas.TurnedBox(new Vector2(118, 58), new Vector2(26, 6), 0.18f, 5), body, ink, o);
                break;
            case WingShape.Duck:
                c.Polygon(new[] { new Vector2(80, 54), new Vector2(146, 54), new Vector2(150, 76), new Vector2(136, 74) }, body, ink, o);
                break;
            default:
                // A GT wing shows one strut, other raised wings two. The feet start at 52, just
                // below the lid's top at 54, so no gap shows, and the blade is drawn afterwards to
                // cover the strut tops.
                foreach (float x in look.Shape == WingShape.GtWing ? new[] { 92f } : new[] { 86f, 110f })
                    c.RoundedBox(new Vector2(x - 4, 52), new Vector2(x + 4, 58 + h), 3, strut, ink, o * 0.7f);
                c.Polygon(IconCanvas.TurnedBox(new Vector2(100, 62 + h), new Vector2(44, 7), 0.14f, 6), body, ink, o);
                if (look.Shape == WingShape.TwinDeck)
                    c.Polygon(IconCanvas.TurnedBox(new Vector2(104, 80 + h), new Vector2(34, 5), 0.2f, 5), body, ink, o);
                // Reaches from 46 + h to 82 + h, enough to take in the centres of both the main
                // blade (62 + h) and the upper deck (80 + h). Only raised wings get here, so the
                // flag has no effect on a lip or duck.
                if (look.Endplates)
                    c.RoundedBox(new Vector2(126, 46 + h), new Vector2(142, 82 + h), 4, body, ink, o);
                break;
        }
        return c;
    }

    public static IconCanvas Paint(Color paint)
    {
        var c = new IconCanvas(Size, Size);
        var tin = new Color(0.80f, 0.82f, 0.85f);
        Shadow(c, null);
        c.RoundedBox(new Vector2(40, 22), new Vector2(120, 112), 10, tin, Ink, 2.5f);
        c.RoundedBox(new Vector2(40, 40), new Vector2(120, 94), 2, paint);
        c.RoundedBox(new Vector2(62, 52), new Vector2(98, 80), 6, new Color(0.97f, 0.96f, 0.92f), Ink, 1.2f);
        // The lid is centred on the tin's top edge, y 112, and its 40 radius is half the tin's
        // width of 80; resize them together.
        c.Polygon(IconCanvas.Ellipse(new Vector2(80, 112), 40, 10), CarIconPainter.Lighten(tin, 0.3f), Ink, 2.5f);
        // A splash of the colour spilling over the rim.
        c.Polygon(IconCanvas.Ellipse(new Vector2(84, 114), 30, 7), paint);
        // Puddle, drip and rounded end carry no ink, so they run together as one spill; the drip
        // starts at the puddle's centre height to leave no seam.
        c.RoundedBox(new Vector2(96, 84), new Vector2(106, 114), 5, paint);
        c.Circle(new Vector2(101, 84), 6, paint);
        c.Polygon(IconCanvas.Ellipse(new Vector2(62, 134), 14, 10), paint, Ink, 2f);
        c.Circle(new Vector2(48, 146), 5, paint, Ink, 1.5f);
        return c;
    }

    private static void Shadow(IconCanvas c, Color? silhouette)
    {
        // In one flat colour the shadow would become part of the shape, so silhouettes go without
        // it.
        if (silhouette != null) return;
        c.Polygon(IconCanvas.Ellipse(new Vector2(80, 16), 56, 6), new Color(0f, 0f, 0f, 0.18f));
    }
}
