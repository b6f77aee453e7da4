/*
 * Turns the sections of a car's body loft into a flat picture in which later shapes cover earlier
 * ones, so the order of the calls is part of the drawing. Paint fits the car to the canvas with
 * one scale, builds a closed outline from the sections and hands its mapping function P to
 * RoofAndGlass and Ends, which therefore work in the car's own z and y. Clip cuts bands and
 * pillars out of polygons that are already in canvas units, and the wheels go on last. Nothing is
 * kept between calls except what is drawn on the canvas.
 */
using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Art.Models;

/// <summary>
/// Paints a car model's side view from the same measurements its 3D body is built from, facing right, in flat
/// colours with a dark outline: the style every icon of the game's cars and parts shares.
/// </summary>
internal static class CarIconPainter
{
    public const int Width = 256, Height = 160;
    public static readonly Color Ink = new(0.11f, 0.12f, 0.15f);
    private const float Margin = 10f;

    public static IconCanvas Paint(int carId, bool withWheels = true, bool silhouette = false, Color? silhouetteColor = null)
    {
        var set = CarMeshSet.For(carId);
        var g = set.Geometry;
        var loft = set.Loft;
        var canvas = new IconCanvas(Width, Height);

        float zMin = g.Rear - 0.03f, zMax = g.Front + 0.03f;
        float top = Enumerable.Range(0, loft.SectionCount).Max(i => TopOf(loft, i));
        // One scale serves both axes so the car keeps its proportions; the tighter fit wins. The
        // room is 236 by 134: a car spanning 2.16 in z and 1.0 in height could take 109 or 134 per
        // unit, and gets 109.
        float scale = MathF.Min((Width - 2f * Margin) / (zMax - zMin), (Height - 2f * Margin - 6f) / top);
        float offsetX = (Width - (zMax - zMin) * scale) * 0.5f;
        // Canvas y grows upwards here, as the car's does: the ground lies at 14 and a higher point
        // gets a larger y. Clip's "below" relies on that.
        Vector2 P(float z, float y) => new(offsetX + (z - zMin) * scale, Margin + 4f + y * scale);

        var outline = new List<Vector2>();
        // Tops one way and bottoms back the other way give a single closed loop; running both in
        // the same direction would make it cross itself.
        for (int i = 0; i < loft.SectionCount; i++) outline.Add(P(loft.Zs[i], TopOf(loft, i)));
        for (int i = loft.SectionCount - 1; i >= 0; i--) outline.Add(P(loft.Zs[i], BottomOf(loft, i)));

        var ink = silhouetteColor ?? Ink;
        float wheelR = g.WheelRadius * scale;
        var wheels = new[] { P(g.FrontAxle, g.WheelRadius), P(g.RearAxle, g.WheelRadius) };
        // A silhouette has its wheels whatever withWheels says, and returns before any colour or
        // detail is drawn.
        if (silhouette)
        {
            canvas.Polygon(outline, ink);
            foreach (var w in wheels) canvas.Circle(w, wheelR, ink);
            return canvas;
        }

        // Soft ground shadow, then the outline under everything.
        canvas.Polygon(IconCanvas.Ellipse(new Vector2(Width * 0.5f, Margin + 3f), (zMax - zMin) * scale * 0.5f, 5f), new Color(0f, 0f, 0f, 0.18f));
        // The stroke goes down before the fill, so the paint covers what falls inside the body and
        // only the outer edge stays dark. The wheel discs are 2.2 larger than the tyres for the
        // same reason.
        canvas.Outline(outline, ink, 2.2f);
        if (withWheels) foreach (var w in wheels) canvas.Circle(w, wheelR + 2.2f, ink);

        var paint = g.Paint;
        canvas.Polygon(outline, paint);
        float lower = g.Ground + (g.Belt - g.Ground) * 0.42f;
        // Only the Y of P is used here, so the z of 0 is arbitrary. Cladding later covers this
        // darker band up to 0.36 of the sill-to-belt height, leaving a strip of it visible up to
        // 0.42.
        canvas.Polygon(Clip(outline, P(0, lower).Y, below: true), Shade(paint, 0.78f));
        // A highlight along the shoulder catches the eye the way the 3D light does.
        var shoulder = new List<Vector2>();
        for (int i = 0; i < loft.SectionCount; i++) shoulder.Add(P(loft.Zs[i], g.BeltAt(loft.Zs[i]) - 0.005f));
        for (int i = loft.SectionCount - 1; i >= 0; i--) shoulder.Add(P(loft.Zs[i], g.BeltAt(loft.Zs[i]) - 0.035f * g.HeightScale));
        canvas.Polygon(Clip(Clip(shoulder, P(0, top).Y, below: true), P(0, lower).Y, below: false), Lighten(paint, 0.28f));

        if ((g.Line.Trim & Trim.Cladding) != 0)
            canvas.Polygon(Clip(outline, P(0, g.Ground + (g.Belt - g.Ground) * 0.36f).Y, below: true), BodyCells.CladdingGrey);

        RoofAndGlass(canvas, loft, g, P);
        Ends(canvas, loft, g, P);
        // Without wheels a faint ring marks each place, between 0.80 and 0.94 of the tyre's
        // radius.
        if (withWheels) foreach (var w in wheels) Wheel(canvas, w, wheelR, CarCatalogue.DefaultPartModel(carId, (int)EnumPart.wheel));
        else foreach (var w in wheels) canvas.Polygon(IconCanvas.Ring(w, wheelR * 0.94f, wheelR * 0.80f), new Color(0.12f, 0.13f, 0.15f, 0.22f));
        return canvas;
    }

    private static void RoofAndGlass(IconCanvas canvas, BodyLoft loft, CarGeometry g, Func<float, float, Vector2> P)
    {
        // These point indices hold for every section, so the same index followed along the car
        // traces the lower or upper edge of the glass.
        int glassLow = loft.FirstPointOf(BodyBand.CabinSide);
        int glassHigh = loft.FirstPointOf(BodyBand.RoofCorner);
        if (g.Line.Roof != RoofTone.Paint)
        {
            var roof = new List<Vector2>();
            var span = Enumerable.Range(0, loft.SectionCount).Where(i => BodyCells.InRoofSpan(g, loft.Zs[i])).ToList();
            foreach (int i in span) roof.Add(P(loft.Zs[i], TopOf(loft, i)));
            // Reaches 0.004 below the glass's upper edge; the glass is painted afterwards and
            // covers the overlap, so no body colour shows between them.
            for (int j = span.Count - 1; j >= 0; j--) roof.Add(P(loft.Zs[span[j]], loft.Points[span[j], glassHigh].Y - 0.004f));
            canvas.Polygon(roof, CarModelTable.RoofColor(g.Line.Roof));
        }

        var (from, to) = BodyCells.SideGlass(g);
        var glass = new List<Vector2>();
        var inGlass = Enumerable.Range(0, loft.SectionCount).Where(i => loft.Zs[i] >= from && loft.Zs[i] <= to).ToList();
        // Fewer than two sections enclose no area, so the pillars, which are cut from the glass,
        // are skipped as well.
        if (inGlass.Count < 2) return;
        foreach (int i in inGlass) glass.Add(P(loft.Zs[i], loft.Points[i, glassHigh].Y));
        for (int j = inGlass.Count - 1; j >= 0; j--) glass.Add(P(loft.Zs[inGlass[j]], loft.Points[inGlass[j], glassLow].Y));
        var tint = ModelMaterials.Glass(g.Line.Glass).Color;
        canvas.Polygon(glass, Color.Lerp(new Color(tint.R, tint.G, tint.B), Color.White, 0.15f));
        foreach (var (pf, pt) in BodyCells.Pillars(g))
        {
            // Only the X of these two points matters: the pillar is the slice of glass between
            // them, repainted in body colour.
            var lo = P(pf, g.Roof + 0.2f);
            var hi = P(pt, g.Belt - 0.01f);
            canvas.Polygon(Clip(Clip(glass, lo.X, below: false, vertical: true), hi.X, below: true, vertical: true), g.Paint);
        }
    }

    private static void Ends(IconCanvas canvas, BodyLoft loft, CarGeometry g, Func<float, float, Vector2> P)
    {
        float hs = g.HeightScale;
        float bumperY = g.Ground + (g.Belt - g.Ground) * 0.24f;
        var bumper = g.Line.Bumper switch
        {
            BumperStyle.Chrome => BodyDetails.Chrome,
            BumperStyle.Black => BodyDetails.BlackTrim,
            _ => Shade(g.Paint, 0.9f),
        };
        float frontZ = loft.EndFaceZ(0f, bumperY, true), rearZ = loft.EndFaceZ(0f, bumperY, false);
        canvas.RoundedBox(P(frontZ - 0.14f, bumperY - 0.042f * hs), P(frontZ + 0.03f, bumperY + 0.042f * hs), 3f, bumper, Ink, 1.2f);
        canvas.RoundedBox(P(rearZ - 0.03f, bumperY - 0.042f * hs), P(rearZ + 0.14f, bumperY + 0.042f * hs), 3f, bumper, Ink, 1.2f);
        float lampY = CarGeometry.Mix(bumperY, g.Nose, 0.58f);
        float lampZ = loft.EndFaceZ(g.HalfWidth * 0.64f, lampY, true);
        canvas.RoundedBox(P(lampZ - 0.05f, lampY - 0.03f * hs), P(lampZ + 0.012f, lampY + 0.03f * hs), 2.5f, BodyDetails.HeadLamp, Ink, 1f);
        // With the rear window in the end face the cabin runs to the back, so the lamp is placed
        // by the belt instead of the boot's top.
        float tailY = CarGeometry.Mix(bumperY, g.HasRearWindowInFace ? g.Belt : g.TailTop, 0.6f);
        float tailZ = loft.EndFaceZ(g.HalfWidth * 0.66f, tailY, false);
        canvas.RoundedBox(P(tailZ - 0.012f, tailY - 0.03f * hs), P(tailZ + 0.04f, tailY + 0.03f * hs), 2.5f, BodyDetails.TailLamp, Ink, 1f);
    }

    public static void Wheel(IconCanvas canvas, Vector2 centre, float radius, int tyreModel)
    {
        // A model of 0, which DefaultPartModel returns for a car with no standard wheel, is drawn
        // as 5001.
        var look = PartLooks.Wheel(tyreModel > 0 ? tyreModel : 5001);
        canvas.Circle(centre, radius, PartLooks.Rubber);
        // The rim then covers the middle, leaving a band 0.2 of the radius wide: at radius 20 and
        // RimSize 0.6, from 12 to 16.
        if (look.Whitewall) canvas.Circle(centre, radius * (look.RimSize + 0.2f), PartLooks.WhitewallBand);
        float rim = radius * look.RimSize;
        canvas.Circle(centre, rim, look.Design == RimDesign.Spokes ? WheelMesh.Shade(look.Rim, 0.4f) : look.Rim);
        if (look.Design == RimDesign.Spokes)
            for (int i = 0; i < look.Spokes; i++)
            {
                float a = i / (float)look.Spokes * MathF.Tau + 0.3f;
                var mid = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rim * 0.55f;
                canvas.Polygon(IconCanvas.TurnedBox(mid, new Vector2(rim * 0.45f, rim * (look.Spokes > 7 ? 0.06f : 0.1f)), a), look.Rim);
            }
        else if (look.Design == RimDesign.Holes)
            for (int i = 0; i < look.Spokes; i++)
            {
                float a = i / (float)look.Spokes * MathF.Tau;
                // Each hole spans 0.46 to 0.74 of the rim, clear of the hub's 0.22. Up to 13 holes
                // stay apart; from 14 on they overlap.
                canvas.Circle(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rim * 0.6f, rim * 0.14f, WheelMesh.Shade(look.Rim, 0.35f));
            }
        else
            canvas.Circle(centre, rim * 0.72f, WheelMesh.Shade(look.Rim, 0.82f));
        canvas.Circle(centre, rim * 0.22f, Lighten(look.Rim, 0.2f));
    }

    private static float TopOf(BodyLoft loft, int i)
    {
        float best = float.MinValue;
        for (int k = 0; k < loft.OutlineCount; k++) best = MathF.Max(best, loft.Points[i, k].Y);
        return best;
    }

    /// <summary>The lowest point of the outer side: the sill, or the top of a wheel arch.</summary>
    private static float BottomOf(BodyLoft loft, int i)
    {
        // Only points within 5% of the section's greatest half width count as the side, which
        // keeps lower points of the underside further in from being taken for the sill. At 0.45
        // wide, |x| must reach 0.4275.
        float widest = 0f;
        for (int k = 0; k < loft.OutlineCount; k++) widest = MathF.Max(widest, MathF.Abs(loft.Points[i, k].X));
        float best = float.MaxValue;
        for (int k = 0; k < loft.OutlineCount; k++)
            if (MathF.Abs(loft.Points[i, k].X) >= widest * 0.95f - 1e-5f) best = MathF.Min(best, loft.Points[i, k].Y);
        return best;
    }

    /// <summary>The part of a polygon on one side of a horizontal (or vertical) line.</summary>
    public static List<Vector2> Clip(IReadOnlyList<Vector2> polygon, float line, bool below, bool vertical = false)
    {
        // Walks the edges in order, keeping inside points and adding one where an edge crosses the
        // line. Points on the line count as inside, and a polygon wholly outside gives an empty
        // list.
        var result = new List<Vector2>();
        bool Inside(Vector2 p) => below ? (vertical ? p.X <= line : p.Y <= line) : (vertical ? p.X >= line : p.Y >= line);
        for (int i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            bool ina = Inside(a), inb = Inside(b);
            if (ina) result.Add(a);
            if (ina != inb)
            {
                // The divisor can't be zero, since the ends lie on different sides. An edge from
                // 10 to 30 cut at 15 gives t = 0.25.
                float t = vertical ? (line - a.X) / (b.X - a.X) : (line - a.Y) / (b.Y - a.Y);
                result.Add(Vector2.Lerp(a, b, t));
            }
        }
        return result;
    }

    public static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
    public static Color Lighten(Color c, float t) => Color.Lerp(c, Color.White, t);
}
