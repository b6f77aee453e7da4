using System.Numerics;

namespace Brimvale.Game.Art.Models;

/// <summary>Which band of a body cross-section a stretch of its outline belongs to.</summary>
internal enum BodyBand { Bottom, WellWall, WellCeiling, Corner, Side, Shoulder, Deck, BeltStrip, CabinSide, RoofCorner, Roof }

/// <summary>
/// A car body as one closed skin: cross-sections along the car, each the same number of outline points, so the
/// skin is a grid (section x outline point). The cabin, the bonnet's slope, the wheel wells and the rounded
/// ends all come from how each section's outline is shaped; windows, bonnet and trim are bands and stretches
/// of that one grid, which is why they line up without seams. A denser grid serves the dented shell.
/// </summary>
internal sealed class BodyLoft
{
    private readonly CarGeometry _g;
    private readonly int _detail;
    // Points per band stretch: three arc steps per corner and a finely cut side close up; on a lot model, where a
    // corner is two or three pixels round, one step (a bevel, shaded round) and the least that keeps the silhouette.
    private readonly int _arc, _side, _bottom, _cabinSteps, _endSteps, _middle;
    private readonly List<(BodyBand Band, int Order)> _rightBands = new();

    /// <summary>
    /// Where the roof's stretches end, from its rounded edge (1) to the centre line (0): the middle one narrow
    /// enough for a stripe. A lot model crosses the rest of the roof in one.
    /// </summary>
    private static readonly float[] RoofStops = { 1f, 0.55f, 0.18f, 0f }, LotRoofStops = { 1f, 0.18f, 0f };
    private readonly float[] _roofStops;

    public BodyLoft(CarGeometry geometry, int detail = 1)
    {
        _g = geometry;
        _detail = Math.Max(1, detail);
        bool lot = ModelDetailScope.IsLot && _detail == 1;
        _arc = lot ? 1 : 3 * _detail;
        _side = lot ? 1 : 4 * _detail;
        _bottom = lot ? 1 : 2 * _detail;
        _cabinSteps = lot ? 1 : 3 * _detail;
        _endSteps = lot ? 2 : 7 * _detail;
        _middle = lot ? 1 : 34 * _detail;
        _roofStops = lot ? LotRoofStops : RoofStops;
        BuildBandList();
        Zs = SectionPositions();
        int half = _rightBands.Count; // right-half outline points: one per band stretch, plus the top centre
        OutlineCount = half * 2;
        Points = new Vector3[Zs.Length, OutlineCount];
        for (int i = 0; i < Zs.Length; i++)
        {
            var right = RightOutline(Zs[i]);
            for (int k = 0; k <= half; k++) Points[i, k] = new Vector3(right[k].X, right[k].Y, Zs[i]);
            for (int k = 1; k < half; k++) Points[i, half + k] = new Vector3(-right[half - k].X, right[half - k].Y, Zs[i]);
        }
        Normals = new Vector3[Zs.Length, OutlineCount];
        RecalculateNormals();
    }

    public float[] Zs { get; }
    public int OutlineCount { get; }
    public int SectionCount => Zs.Length;

    /// <summary>Skin points by [section, outline point]; the outline runs from the bottom centre up the right side, over the roof and down the left.</summary>
    public Vector3[,] Points { get; }

    public Vector3[,] Normals { get; }

    /// <summary>The band of the outline stretch from point k to point k + 1 (wrapping).</summary>
    public BodyBand BandOf(int k) => _rightBands[MirrorIndex(k)].Band;

    /// <summary>Counted from the top centre for roof stretches (0 = the one at the centre line).</summary>
    public int OrderOf(int k) => _rightBands[MirrorIndex(k)].Order;

    /// <summary>The first outline point of <paramref name="band"/> on the right half (where that band begins).</summary>
    public int FirstPointOf(BodyBand band) => _rightBands.FindIndex(b => b.Band == band);

    /// <summary>Moves every skin point (dents), then shades again.</summary>
    public void Displace(Func<Vector3, Vector3, Vector3> move)
    {
        for (int i = 0; i < SectionCount; i++)
        for (int k = 0; k < OutlineCount; k++)
            Points[i, k] = move(Points[i, k], Normals[i, k]);
        RecalculateNormals();
    }

    /// <summary>The outward direction of the cell from section i and outline point k (length: twice its area).</summary>
    public Vector3 CellOutward(int i, int k)
    {
        int k1 = (k + 1) % OutlineCount;
        return Vector3.Cross(Points[i, k1] - Points[i + 1, k], Points[i + 1, k1] - Points[i, k]);
    }

    /// <summary>
    /// Where the skin crosses the line (x, y) near one end: the z of the front (or rear) face there, found by
    /// halving between the middle of the car and its end. For lamps, grilles and plates to sit flush.
    /// </summary>
    public float EndFaceZ(float x, float y, bool front)
    {
        float inside = 0f;
        float outside = front ? _g.Front + 0.01f : _g.Rear - 0.01f;
        if (!Contains(inside, x, y)) return inside;
        for (int step = 0; step < 24; step++)
        {
            float mid = (inside + outside) * 0.5f;
            if (Contains(mid, x, y)) inside = mid; else outside = mid;
        }
        return inside;
    }

    /// <summary>The outermost x of the skin at height y in the section at z (0 when the section does not reach y).</summary>
    public float SideX(float y, float z)
    {
        var outline = RightOutline(z);
        float best = 0f;
        for (int k = 0; k + 1 < outline.Count; k++)
        {
            var a = outline[k];
            var b = outline[k + 1];
            if ((a.Y - y) * (b.Y - y) > 0f || MathF.Abs(a.Y - b.Y) < 1e-6f) continue;
            float t = (y - a.Y) / (b.Y - a.Y);
            best = MathF.Max(best, a.X + (b.X - a.X) * t);
        }
        return best;
    }

    /// <summary>The highest point of the skin above (x, z).</summary>
    public float TopY(float x, float z)
    {
        var outline = RightOutline(z);
        x = MathF.Abs(x);
        float best = float.MinValue;
        for (int k = 0; k + 1 < outline.Count; k++)
        {
            var a = outline[k];
            var b = outline[k + 1];
            if ((a.X - x) * (b.X - x) > 0f || MathF.Abs(a.X - b.X) < 1e-6f) continue;
            float t = (x - a.X) / (b.X - a.X);
            best = MathF.Max(best, a.Y + (b.Y - a.Y) * t);
        }
        return best == float.MinValue ? _g.Belt : best;
    }

    /// <summary>Whether the skin encloses <paramref name="p"/>.</summary>
    public bool Encloses(Vector3 p) => p.Z > _g.Rear && p.Z < _g.Front && Contains(p.Z, p.X, p.Y);

    private bool Contains(float z, float x, float y)
    {
        var outline = RightOutline(z);
        x = MathF.Abs(x);
        // The right half closed along the centre line: an even-odd test against its edges.
        bool inside = false;
        int n = outline.Count;
        for (int a = 0, b = n - 1; a < n; b = a++)
        {
            var pa = outline[a];
            var pb = outline[b];
            if ((pa.Y > y) != (pb.Y > y) && x < (pb.X - pa.X) * (y - pa.Y) / (pb.Y - pa.Y) + pa.X) inside = !inside;
        }
        return inside;
    }

    private int MirrorIndex(int k)
    {
        int half = _rightBands.Count;
        k = ((k % OutlineCount) + OutlineCount) % OutlineCount;
        return k < half ? k : OutlineCount - 1 - k;
    }

    private void RecalculateNormals()
    {
        for (int i = 0; i < SectionCount; i++)
        for (int k = 0; k < OutlineCount; k++)
            Normals[i, k] = Vector3.Zero;
        for (int i = 0; i + 1 < SectionCount; i++)
        for (int k = 0; k < OutlineCount; k++)
        {
            var n = CellOutward(i, k);
            int k1 = (k + 1) % OutlineCount;
            Normals[i, k] += n;
            Normals[i, k1] += n;
            Normals[i + 1, k] += n;
            Normals[i + 1, k1] += n;
        }
        for (int i = 0; i < SectionCount; i++)
        for (int k = 0; k < OutlineCount; k++)
        {
            var n = Normals[i, k];
            Normals[i, k] = n.LengthSquared() > 1e-16f
                ? Vector3.Normalize(n)
                : (i == 0 ? -Vector3.UnitZ : i == SectionCount - 1 ? Vector3.UnitZ : Vector3.UnitY);
        }
    }

    // ---- the outline of one section -----------------------------------------------------------

    private void BuildBandList()
    {
        int arc = _arc;
        void Add(BodyBand band, int count)
        {
            for (int i = 0; i < count; i++) _rightBands.Add((band, 0));
        }
        Add(BodyBand.Bottom, _bottom);
        Add(BodyBand.WellWall, 1);
        Add(BodyBand.WellCeiling, _detail);
        Add(BodyBand.Corner, arc);
        Add(BodyBand.Side, _side);
        Add(BodyBand.Shoulder, arc);
        Add(BodyBand.Deck, _detail);
        Add(BodyBand.BeltStrip, 1);
        Add(BodyBand.CabinSide, _cabinSteps);
        Add(BodyBand.RoofCorner, arc);
        int roof = (_roofStops.Length - 1) * _detail;
        for (int i = 0; i < roof; i++) _rightBands.Add((BodyBand.Roof, (roof - 1 - i) / _detail));
    }

    /// <summary>The right half of the section at z, from the bottom centre to the top centre, one point per band stretch plus the last.</summary>
    private List<Vector2> RightOutline(float z)
    {
        var g = _g;
        float hs = g.HeightScale;
        float yb = g.Ground;
        float yt = g.BeltAt(z);
        float yr = MathF.Max(yt, g.CabinTopAt(z));
        float w = g.HalfWidth;
        float rb = g.BottomRadius;
        float rs = g.ShoulderRadius;
        float ya = MathF.Min(MathF.Max(yb, g.ArchAt(z)), yt - rs - rb - 0.02f * hs);
        ya = MathF.Max(ya, yb);
        float xw = MathF.Min(g.WellInner, w - rb - 0.01f);
        float cw = g.CabinHalfWidth;
        float rw = g.RoofHalfWidth;
        float cabin = yr - yt;
        float rr = MathF.Min(g.RoofRadius, MathF.Min(cabin * 0.45f, rw * 0.5f));
        float strip = MathF.Min(0.035f * hs, cabin * 0.3f);
        float presence = GeometryPresence(cabin);

        var pts = new List<Vector2>(_rightBands.Count + 1);
        int d = _detail;
        int arc = _arc;

        // Bottom, then the wheel well's inner wall and ceiling (both of no size away from the wheels).
        for (int i = 0; i < _bottom; i++) pts.Add(new Vector2(xw * i / _bottom, yb));
        pts.Add(new Vector2(xw, yb));
        for (int i = 0; i < d; i++) pts.Add(new Vector2(xw + (w - rb - xw) * i / d, ya));
        // Lower corner, side (bulging a little), shoulder.
        for (int i = 0; i < arc; i++)
        {
            float a = -MathF.PI / 2f + MathF.PI / 2f * i / arc;
            pts.Add(new Vector2(w - rb + rb * MathF.Cos(a), ya + rb + rb * MathF.Sin(a)));
        }
        int side = _side;
        float bulge = 0.012f * hs;
        for (int i = 0; i < side; i++)
        {
            float t = i / (float)side;
            pts.Add(new Vector2(w + bulge * MathF.Sin(MathF.PI * t), Mix(ya + rb, yt - rs, t)));
        }
        for (int i = 0; i < arc; i++)
        {
            float a = MathF.PI / 2f * i / arc;
            pts.Add(new Vector2(w - rs + rs * MathF.Cos(a), yt - rs + rs * MathF.Sin(a)));
        }
        // Deck out to the foot of the cabin, a painted strip under the windows, the cabin side, its rounded edge.
        for (int i = 0; i < d; i++) pts.Add(new Vector2(Mix(w - rs, cw, i / (float)d), yt));
        var cabinFoot = new Vector2(cw, yt);
        var cabinTop = new Vector2(rw, yr - rr);
        pts.Add(cabinFoot);
        var stripTop = cabin > 1e-5f ? Vector2.Lerp(cabinFoot, cabinTop, strip / (cabin - rr + 1e-6f)) : cabinFoot;
        int cabinSteps = _cabinSteps;
        for (int i = 0; i < cabinSteps; i++) pts.Add(Vector2.Lerp(stripTop, cabinTop, i / (float)cabinSteps));
        for (int i = 0; i < arc; i++)
        {
            float a = MathF.PI / 2f * i / arc;
            pts.Add(new Vector2(rw - rr + rr * MathF.Cos(a), yr - rr + rr * MathF.Sin(a)));
        }
        // Roof to the centre line, bunched so the middle stretch is narrow enough for a stripe.
        var roofStops = _roofStops;
        for (int s = 0; s + 1 < roofStops.Length; s++)
        for (int i = 0; i < d; i++)
        {
            float f = Mix(roofStops[s], roofStops[s + 1], i / (float)d);
            pts.Add(new Vector2((rw - rr) * f, yr));
        }
        pts.Add(new Vector2(0f, yr));

        // Crowns: the whole top is a little domed, the roof a little more where there is a cabin.
        int topFrom = _rightBands.FindIndex(b => b.Band == BodyBand.Deck);
        int roofFrom = _rightBands.FindIndex(b => b.Band == BodyBand.Roof);
        for (int k = topFrom; k < pts.Count; k++)
        {
            var p = pts[k];
            float fx = Math.Clamp(p.X / w, 0f, 1f);
            p.Y += 0.012f * hs * (1f - fx * fx);
            if (k >= roofFrom) p.Y += 0.02f * hs * presence * (1f - (p.X / MathF.Max(rw, 1e-4f)) * (p.X / MathF.Max(rw, 1e-4f)));
            pts[k] = p;
        }
        return ShapeEnds(pts, z, yb);
    }

    /// <summary>Near both ends the section shrinks towards a point on the centre line: the rounded nose and tail.</summary>
    private List<Vector2> ShapeEnds(List<Vector2> pts, float z, float yb)
    {
        var g = _g;
        float u, dome;
        if (z > g.Front - g.FrontZone)
        {
            u = (z - (g.Front - g.FrontZone)) / g.FrontZone;
            dome = g.Style.FrontDome;
        }
        else if (z < g.Rear + g.RearZone)
        {
            u = ((g.Rear + g.RearZone) - z) / g.RearZone;
            dome = g.Style.RearDome;
        }
        else return pts;
        u = Math.Clamp(u, 0f, 1f);
        float p = EndExponent(dome);
        float s = MathF.Pow(MathF.Max(0f, 1f - MathF.Pow(u, p)), 1f / p);
        float top = pts.Max(q => q.Y);
        float cy = yb + (top - yb) * 0.48f;
        float sy = 1f - (1f - s) * dome;
        for (int k = 0; k < pts.Count; k++)
            pts[k] = new Vector2(pts[k].X * s, cy + (pts[k].Y - cy) * sy);
        return pts;
    }

    /// <summary>A flat face (little dome) wants a squarer end: a higher superellipse exponent.</summary>
    private static float EndExponent(float dome) => 2.4f + 3.2f * (1f - dome);

    private float GeometryPresence(float cabin) =>
        Math.Clamp(cabin / MathF.Max(1e-4f, _g.Roof - _g.Belt), 0f, 1f);

    /// <summary>
    /// Section positions: a superellipse spacing in the two end zones (fine where the face turns), an even spacing
    /// between, plus every position where a window, the bonnet or the bed starts or ends, so those edges are straight.
    /// </summary>
    private float[] SectionPositions()
    {
        var g = _g;
        var zs = new List<float>();
        int endSteps = _endSteps;
        float frontStart = g.Front - g.FrontZone, rearEnd = g.Rear + g.RearZone;
        float pf = EndExponent(g.Style.FrontDome), pr = EndExponent(g.Style.RearDome);
        for (int j = 0; j <= endSteps; j++)
        {
            float phi = j / (float)endSteps * MathF.PI / 2f;
            zs.Add(rearEnd - g.RearZone * MathF.Pow(MathF.Sin(phi), 2f / pr));
            zs.Add(frontStart + g.FrontZone * MathF.Pow(MathF.Sin(phi), 2f / pf));
        }
        int middle = _middle;
        for (int j = 1; j < middle; j++) zs.Add(Mix(rearEnd, frontStart, j / (float)middle));
        foreach (float key in KeyPositions()) zs.Add(key);

        zs.Sort();
        var result = new List<float>();
        float minGap = g.Length * 0.004f / _detail;
        foreach (float z in zs)
        {
            if (z < g.Rear - 1e-5f || z > g.Front + 1e-5f) continue;
            if (result.Count > 0 && z - result[^1] < minGap) continue;
            result.Add(z);
        }
        result[0] = g.Rear;
        result[^1] = g.Front;
        return result.ToArray();
    }

    private IEnumerable<float> KeyPositions()
    {
        var g = _g;
        var keys = new List<float> { g.ScreenBase, g.RoofFront, g.RoofBack, g.BackBase, g.HoodRear, g.HoodFront };
        keys.AddRange(BodyCells.GlassLimits(g));
        if (g.HasBed) { keys.Add(g.BedFront); keys.Add(g.BedRear); }
        foreach (float axle in new[] { g.FrontAxle, g.RearAxle })
        {
            keys.Add(axle - g.ArchRadius);
            keys.Add(axle + g.ArchRadius);
        }
        return keys.Where(z => z > g.Rear + g.RearZone && z < g.Front - g.FrontZone);
    }

    private static float Mix(float a, float b, float t) => a + (b - a) * t;
}
