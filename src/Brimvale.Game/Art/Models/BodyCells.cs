using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Art.Models;

/// <summary>
/// Sorts the cells of a <see cref="BodyLoft"/> into what they are on the finished car (paint, trim, window,
/// bonnet, or left open for a pickup's bed) and writes them into the body, glass and bonnet meshes.
/// </summary>
internal static class BodyCells
{
    /// <summary>Body mesh sub-meshes: the painted skin (first, so a repaint reaches it), trim in vertex colours, lamps.</summary>
    public const int PaintSub = 0, TrimSub = 1, GlowSub = 2;

    public static readonly Color Underbody = new(0.20f, 0.21f, 0.23f);
    public static readonly Color WellLiner = new(0.10f, 0.10f, 0.11f);
    public static readonly Color CladdingGrey = new(0.26f, 0.27f, 0.29f);
    public static readonly Color StripeWhite = new(0.97f, 0.97f, 0.95f);
    public static readonly Color HoodUnderside = new(0.30f, 0.31f, 0.33f);

    private enum Kind { Paint, Trim, Glass, Hood, Open }

    /// <summary>The z positions where windows start and end, so the skin gets sections exactly there.</summary>
    public static IEnumerable<float> GlassLimits(CarGeometry g)
    {
        var (sideFrom, sideTo) = SideGlass(g);
        yield return sideFrom;
        yield return sideTo;
        foreach (var (from, to) in Pillars(g)) { yield return from; yield return to; }
        yield return g.RoofFront + 0.01f * g.Length;
        yield return g.ScreenBase - 0.012f * g.Length;
        if (HasBackWindow(g))
        {
            yield return g.BackBase + 0.012f * g.Length;
            yield return g.RoofBack - 0.01f * g.Length;
        }
    }

    /// <summary>The painted skin, trim and windows into <paramref name="body"/> and <paramref name="glass"/>; the bonnet into <paramref name="hood"/> around its hinge.</summary>
    public static void Emit(BodyLoft loft, CarGeometry g, MeshDraft body, MeshDraft glass, MeshDraft hood, Vector3 hinge) =>
        Emit(loft, g, body, new GridEmitter(loft, glass, Vector3.Zero, 0f), 0, new GridEmitter(loft, hood, hinge, 0f),
            // Nothing opens a lot car's bonnet, so its underside is never seen.
            ModelDetailScope.IsLot ? null : new GridEmitter(loft, hood, hinge, -0.006f * g.HeightScale));

    /// <summary>Windows in the body's sub-mesh <see cref="GlassSub"/> and the bonnet shut in the skin: one mesh that dents as a whole.</summary>
    public const int GlassSub = 3;

    public static void EmitOnePiece(BodyLoft loft, CarGeometry g, MeshDraft body) =>
        Emit(loft, g, body, null, GlassSub, null, null);

    /// <summary>Glass and bonnet go to their own emitters, or with none into the body's.</summary>
    private static void Emit(BodyLoft loft, CarGeometry g, MeshDraft body, GridEmitter? glassOwn, int glassSub,
        GridEmitter? hoodOwn, GridEmitter? hoodUnder)
    {
        var bodyEmit = new GridEmitter(loft, body, Vector3.Zero, 0f);
        var glassEmit = glassOwn ?? bodyEmit;
        var hoodTop = hoodOwn ?? bodyEmit;
        for (int i = 0; i + 1 < loft.SectionCount; i++)
        for (int k = 0; k < loft.OutlineCount; k++)
        {
            var (kind, color) = Classify(loft, g, i, k);
            switch (kind)
            {
                case Kind.Paint: bodyEmit.Cell(i, k, PaintSub, Color.White); break;
                case Kind.Trim: bodyEmit.Cell(i, k, TrimSub, color); break;
                case Kind.Glass: glassEmit.Cell(i, k, glassSub, Color.White); break;
                case Kind.Hood:
                    bool stripe = (g.Line.Trim & Trim.Stripe) != 0 && loft.BandOf(k) == BodyBand.Roof && loft.OrderOf(k) == 0;
                    if (stripe) hoodTop.Cell(i, k, 1, StripeWhite); else hoodTop.Cell(i, k, 0, Color.White);
                    hoodUnder?.Cell(i, k, 1, HoodUnderside, flip: true);
                    break;
            }
        }
    }

    private static (Kind, Color) Classify(BodyLoft loft, CarGeometry g, int i, int k)
    {
        var band = loft.BandOf(k);
        float z = (loft.Zs[i] + loft.Zs[i + 1]) * 0.5f;
        bool top = band is BodyBand.Deck or BodyBand.BeltStrip or BodyBand.CabinSide or BodyBand.RoofCorner or BodyBand.Roof;
        bool upper = band is BodyBand.CabinSide or BodyBand.RoofCorner or BodyBand.Roof;

        if (g.HasBed && top && z > g.BedRear && z < g.BedFront) return (Kind.Open, default);
        if (band == BodyBand.Bottom && ModelDetailScope.IsLot && FacesTheGround(loft, i, k)) return (Kind.Open, default);
        if (top && z > g.HoodRear && z < g.HoodFront && CabinHeight(g, z) < 0.01f * g.HeightScale) return (Kind.Hood, default);
        if (IsGlass(loft, g, i, k, band, z)) return (Kind.Glass, default);

        switch (band)
        {
            case BodyBand.Bottom: return (Kind.Trim, Underbody);
            case BodyBand.WellWall:
            case BodyBand.WellCeiling: return (Kind.Trim, WellLiner);
            case BodyBand.Corner when (g.Line.Trim & Trim.Cladding) != 0: return (Kind.Trim, CladdingGrey);
            case BodyBand.Side when (g.Line.Trim & Trim.Cladding) != 0 && CellTopY(loft, i, k) < g.Ground + (g.Belt - g.Ground) * 0.40f:
                return (Kind.Trim, CladdingGrey);
        }

        if ((g.Line.Trim & Trim.Stripe) != 0 && band == BodyBand.Roof && loft.OrderOf(k) == 0) return (Kind.Trim, StripeWhite);
        if (g.Line.Roof != RoofTone.Paint && upper && band != BodyBand.CabinSide && InRoofSpan(g, z))
            return (Kind.Trim, CarModelTable.RoofColor(g.Line.Roof));
        return (Kind.Paint, default);
    }

    private static bool IsGlass(BodyLoft loft, CarGeometry g, int i, int k, BodyBand band, float z)
    {
        float cabin = MathF.Min(CabinHeight(g, loft.Zs[i]), CabinHeight(g, loft.Zs[i + 1]));
        if (band == BodyBand.CabinSide)
        {
            var (from, to) = SideGlass(g);
            if (z < from || z > to) return false;
            foreach (var (pf, pt) in Pillars(g))
                if (z > pf && z < pt) return false;
            return cabin > 0.004f * g.HeightScale;
        }
        if (band == BodyBand.Roof)
        {
            if (z > g.RoofFront + 0.01f * g.Length && z < g.ScreenBase - 0.012f * g.Length) return true;
            if (HasBackWindow(g) && z > g.BackBase + 0.012f * g.Length && z < g.RoofBack - 0.01f * g.Length) return true;
        }
        // A one-box van has its back window in the rounded rear face.
        if (g.HasRearWindowInFace && band is BodyBand.Roof or BodyBand.CabinSide
            && z < g.Rear + g.RearZone * 0.7f && CellBottomY(loft, i, k) > g.Belt + 0.05f * g.HeightScale
            && CellTopY(loft, i, k) < g.Roof - 0.03f * g.HeightScale)
            return true;
        return false;
    }

    internal static bool InRoofSpan(CarGeometry g, float z)
    {
        float from = g.HasRearWindowInFace ? g.Rear + g.RearZone * 0.4f : g.RoofBack;
        return z >= from && z <= g.RoofFront;
    }

    private static bool HasBackWindow(CarGeometry g) => !g.HasRearWindowInFace && g.RoofBack - g.BackBase > 0.03f * g.Length;

    internal static (float From, float To) SideGlass(CarGeometry g)
    {
        float from = g.HasRearWindowInFace
            ? g.Rear + g.RearZone + 0.03f * g.Length
            : CarGeometry.Mix(g.BackBase, g.RoofBack, 0.55f) + 0.025f * g.Length;
        return (from, g.ScreenBase - 0.01f * g.Length);
    }

    /// <summary>The door pillars that split the side glass: one behind the front doors, two on a long van.</summary>
    internal static IEnumerable<(float From, float To)> Pillars(CarGeometry g)
    {
        float half = 0.018f * g.Length;
        float span0 = g.HasRearWindowInFace ? g.Rear + g.RearZone : g.RoofBack;
        float span1 = g.RoofFront;
        if (g.Line.Style is BodyStyle.Van or BodyStyle.Mpv or BodyStyle.Limo)
        {
            float a = CarGeometry.Mix(span0, span1, 0.36f), b = CarGeometry.Mix(span0, span1, 0.70f);
            yield return (a - half, a + half);
            yield return (b - half, b + half);
        }
        else if (g.Style.Doors == 4)
        {
            float a = CarGeometry.Mix(span0, span1, 0.48f);
            yield return (a - half, a + half);
        }
        else if (g.Line.Style is not (BodyStyle.Pickup or BodyStyle.MiniTruck or BodyStyle.Sports))
        {
            float a = CarGeometry.Mix(span0, span1, 0.26f);
            yield return (a - half, a + half);
        }
    }

    /// <summary>
    /// The lot camera looks down at 30 degrees or more, so no lot camera sees a cell of the underside turned
    /// further down than this.
    /// </summary>
    private const float GroundFacingY = -0.9f;

    private static bool FacesTheGround(BodyLoft loft, int i, int k)
    {
        var outward = loft.CellOutward(i, k);
        return outward.LengthSquared() < 1e-16f || Vector3.Normalize(outward).Y < GroundFacingY;
    }

    private static float CabinHeight(CarGeometry g, float z) => g.CabinTopAt(z) - g.BeltAt(z);

    private static float CellTopY(BodyLoft loft, int i, int k)
    {
        int k1 = (k + 1) % loft.OutlineCount;
        return MathF.Max(MathF.Max(loft.Points[i, k].Y, loft.Points[i, k1].Y), MathF.Max(loft.Points[i + 1, k].Y, loft.Points[i + 1, k1].Y));
    }

    private static float CellBottomY(BodyLoft loft, int i, int k)
    {
        int k1 = (k + 1) % loft.OutlineCount;
        return MathF.Min(MathF.Min(loft.Points[i, k].Y, loft.Points[i, k1].Y), MathF.Min(loft.Points[i + 1, k].Y, loft.Points[i + 1, k1].Y));
    }

    /// <summary>Writes grid cells into one draft, sharing a grid point's vertex among cells of the same sub-mesh and colour.</summary>
    private sealed class GridEmitter
    {
        private readonly BodyLoft _loft;
        private readonly MeshDraft _draft;
        private readonly Vector3 _origin;
        private readonly float _lift;
        private readonly Dictionary<(int, int, int, Color, bool), int> _vertices = new();

        public GridEmitter(BodyLoft loft, MeshDraft draft, Vector3 origin, float lift)
        {
            _loft = loft;
            _draft = draft;
            _origin = origin;
            _lift = lift;
        }

        public void Cell(int i, int k, int subMesh, Color color, bool flip = false)
        {
            var outward = _loft.CellOutward(i, k);
            if (outward.LengthSquared() < 1e-16f) return;
            int k1 = (k + 1) % _loft.OutlineCount;
            int a = Vertex(i, k, subMesh, color, flip);
            int b = Vertex(i, k1, subMesh, color, flip);
            int c = Vertex(i + 1, k1, subMesh, color, flip);
            int d = Vertex(i + 1, k, subMesh, color, flip);
            _draft.Quad(subMesh, a, b, c, d, flip ? -outward : outward);
        }

        private int Vertex(int i, int k, int subMesh, Color color, bool flip)
        {
            var key = (i, k, subMesh, color, flip);
            if (_vertices.TryGetValue(key, out int index)) return index;
            var n = _loft.Normals[i, k];
            var p = _loft.Points[i, k] + n * _lift - _origin;
            float u = k / (float)_loft.OutlineCount;
            float v = i / (float)Math.Max(1, _loft.SectionCount - 1);
            index = _draft.Vertex(p, flip ? -n : n, color, new Vector2(v, u));
            _vertices[key] = index;
            return index;
        }
    }
}
