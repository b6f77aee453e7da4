/*
 * Builds a car's bolted-on detail geometry as rounded boxes and lathed shapes, all appended to the
 * caller's body mesh draft. Add is the entry point: it fixes one bumper height and hands it to the
 * bumpers, lamps, grille, plates and exhaust, so these move together when that height changes. The
 * helpers keep no state between calls; they read proportions from the CarGeometry and, apart from
 * the bed floor, ask the finished BodyLoft where the skin lies. Front is +Z and rear is -Z, so
 * depth offsets change sign between the two ends. The sub-mesh passed with a shape decides whether
 * it is repainted, stays trim or glows.
 */
using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Art.Models;

/// <summary>
/// The pieces bolted onto a body skin: bumpers, lamps, grille, number plates, door handles, exhaust, roof rails
/// and a pickup's bed floor. They are placed against the skin (<see cref="BodyLoft.EndFaceZ"/>) so they sit
/// flush on every body family. Lamps go into the unlit sub-mesh so they glow a little in any light.
/// </summary>
internal static class BodyDetails
{
    public static readonly Color Chrome = new(0.84f, 0.86f, 0.89f);
    public static readonly Color BlackTrim = new(0.14f, 0.15f, 0.17f);
    public static readonly Color HeadLamp = new(1.00f, 0.97f, 0.84f);
    public static readonly Color TailLamp = new(0.86f, 0.12f, 0.12f);
    public static readonly Color Indicator = new(1.00f, 0.62f, 0.12f);
    public static readonly Color Plate = new(0.96f, 0.95f, 0.88f);
    public static readonly Color GrilleBlack = new(0.12f, 0.13f, 0.14f);

    public static void Add(MeshDraft body, BodyLoft loft, CarGeometry g)
    {
        // The bumper's centre line lies 24% of the way from ground to belt: with Ground 0.2 and
        // Belt 1.0 it is 0.392.
        float bumperY = g.Ground + (g.Belt - g.Ground) * 0.24f;
        Bumper(body, loft, g, bumperY, front: true);
        Bumper(body, loft, g, bumperY, front: false);
        HeadLamps(body, loft, g, bumperY);
        TailLamps(body, loft, g, bumperY);
        Grille(body, loft, g, bumperY);
        NumberPlate(body, loft, g, bumperY, front: true);
        NumberPlate(body, loft, g, bumperY, front: false);
        DoorHandles(body, loft, g);
        Exhaust(body, loft, g, bumperY);
        // Trim is a set of flags, so rails can be combined with a stripe or cladding.
        if ((g.Line.Trim & Trim.RoofRails) != 0) RoofRails(body, loft, g);
        if (g.HasBed) BedFloor(body, g);
    }

    private static Color BumperColor(CarGeometry g) => g.Line.Bumper == BumperStyle.Chrome ? Chrome : BlackTrim;
    /// <summary>
    /// A painted bumper must join the paint sub-mesh for a repaint to reach it; other styles keep
    /// their own colour in the trim.
    /// </summary>
    private static int BumperSub(CarGeometry g) => g.Line.Bumper == BumperStyle.Painted ? BodyCells.PaintSub : BodyCells.TrimSub;

    private static void Bumper(MeshDraft body, BodyLoft loft, CarGeometry g, float y, bool front)
    {
        float hs = g.HeightScale;
        // X stays zero until the width search below has run; the depth is needed first, because it
        // decides how far that search goes.
        var half = new Vector3(0f, 0.042f * hs, 0.05f * hs);
        // The centre is sunk 45% of the half depth into the skin. At height scale 1 the half depth
        // is 0.05, so the bumper stands 0.0275 proud and its back lies 0.0725 inside the face.
        float faceZ = loft.EndFaceZ(0f, y, front);
        float centreZ = faceZ - (front ? 1f : -1f) * half.Z * 0.45f;
        // As wide as the face still reaches the bumper's back, so its ends tuck into the rounded corners.
        float back = centreZ - (front ? 1f : -1f) * half.Z;
        // Walks outwards in fortieths of the half width until the skin curves away behind the
        // bumper's back. If it never does, the loop bound ends the walk just past the car's side.
        float x = 0f;
        for (float step = g.HalfWidth / 40f; x < g.HalfWidth * 1.02f; x += step)
        {
            float z = loft.EndFaceZ(x, y, front);
            if (front ? z < back : z > back) break;
        }
        // The floor of half the half width keeps a strongly rounded nose or tail from shrinking
        // the bumper to a stub.
        half.X = MathF.Max(g.HalfWidth * 0.5f, x + 0.01f * hs);
        Shapes.RoundedBox(body, BumperSub(g), new Vector3(0f, y, centreZ), half, 0.03f * hs, BumperColor(g));
    }

    private static void HeadLamps(MeshDraft body, BodyLoft loft, CarGeometry g, float bumperY)
    {
        float hs = g.HeightScale;
        float y = CarGeometry.Mix(bumperY, g.Nose, 0.58f);
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * g.HalfWidth * (g.Line.Lamps == LampStyle.Slim ? 0.60f : 0.64f);
            // Sampled at the lamp's own x, since the face curves back towards the corners and the
            // centre's depth would leave the lamp floating.
            float z = loft.EndFaceZ(x, y, front: true);
            switch (g.Line.Lamps)
            {
                case LampStyle.Round:
                {
                    float r = 0.055f * hs;
                    // Row-vector matrices apply left to right: the lathe's X axis is turned to Z
                    // first, then moved into place. Swapping the two would rotate the position as
                    // well.
                    var at = Shapes.AxisXToZ * Matrix4x4.CreateTranslation(x, y, z - 0.012f * hs);
                    var ring = new LatheProfile();
                    // The ring's back sits inside the body: a lot model, built for outside only, leaves it open.
                    if (!ModelDetailScope.IsLot) ring.Add(-0.01f, 0f, Chrome);
                    ring.Add(-0.01f, r * 1.22f, Chrome, hard: true)
                        .Add(0.018f * hs, r * 1.22f, Chrome, hard: true).Add(0.018f * hs, r, Chrome, hard: true);
                    Shapes.Lathe(body, BodyCells.TrimSub, at, ring, 20);
                    // The lens rim starts 0.006 behind the ring's front lip and domes to 0.010
                    // beyond it, at height scale 1. Ending at radius zero closes the shape.
                    var lens = new LatheProfile().Add(0.012f * hs, r, HeadLamp).Add(0.024f * hs, r * 0.75f, HeadLamp).Add(0.028f * hs, 0f, HeadLamp);
                    Shapes.Lathe(body, BodyCells.GlowSub, at, lens, 20);
                    break;
                }
                case LampStyle.Square:
                    Shapes.RoundedBox(body, BodyCells.TrimSub, new Vector3(x, y, z - 0.004f * hs), new Vector3(0.075f, 0.045f, 0.02f) * hs, 0.012f * hs, BlackTrim, 2);
                    // Smaller than the black box but reaching 0.006 further forward at height
                    // scale 1, so the dark surround shows as a border and the two faces don't
                    // coincide.
                    Shapes.RoundedBox(body, BodyCells.GlowSub, new Vector3(x, y, z + 0.01f * hs), new Vector3(0.062f, 0.034f, 0.012f) * hs, 0.01f * hs, HeadLamp, 2);
                    break;
                default:
                    Shapes.RoundedBox(body, BodyCells.GlowSub, new Vector3(x, y + 0.02f * hs, z - 0.002f * hs), new Vector3(0.10f, 0.018f, 0.02f) * hs, 0.012f * hs, HeadLamp, 2);
                    break;
            }
        }
    }

    private static void TailLamps(MeshDraft body, BodyLoft loft, CarGeometry g, float bumperY)
    {
        float hs = g.HeightScale;
        // With the window in the rear face, glass starts above the belt, so the belt is the upper
        // limit that keeps the lamps below it.
        float top = g.HasRearWindowInFace ? g.Belt : g.TailTop;
        float y = CarGeometry.Mix(bumperY, top, 0.6f);
        var half = g.Line.Lamps == LampStyle.Slim ? new Vector3(0.11f, 0.02f, 0.02f) * hs : new Vector3(0.06f, 0.04f, 0.02f) * hs;
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * g.HalfWidth * 0.66f;
            float z = loft.EndFaceZ(x, y, front: false);
            Shapes.RoundedBox(body, BodyCells.GlowSub, new Vector3(x, y, z + 0.004f * hs), half, 0.012f * hs, TailLamp, 2);
        }
    }

    private static void Grille(MeshDraft body, BodyLoft loft, CarGeometry g, float bumperY)
    {
        float hs = g.HeightScale;
        float y = CarGeometry.Mix(bumperY, g.Nose, 0.52f);
        float z = loft.EndFaceZ(0f, y, front: true);
        var half = new Vector3(g.HalfWidth * (g.Line.Lamps == LampStyle.Slim ? 0.30f : 0.36f), 0.035f * hs, 0.014f * hs);
        if (g.Line.Style is BodyStyle.Sports or BodyStyle.Retro or BodyStyle.Bubble)
        {
            // Low noses breathe through a slot under the bumper instead.
            y = bumperY - 0.035f * hs;
            // The depth has to be sampled again because the height has just changed and the face
            // is not vertical.
            z = loft.EndFaceZ(0f, y, front: true);
            half.Y = 0.018f * hs;
        }
        // The surround is wider and taller than the grille but sits 0.006 further back at height
        // scale 1, so only its chrome rim shows.
        if (g.Line.Bumper == BumperStyle.Chrome)
            Shapes.RoundedBox(body, BodyCells.TrimSub, new Vector3(0f, y, z - 0.008f * hs), half + new Vector3(0.01f * hs, 0.01f * hs, 0f), 0.01f * hs, Chrome, 2);
        Shapes.RoundedBox(body, BodyCells.TrimSub, new Vector3(0f, y, z - 0.002f * hs), half, 0.01f * hs, GrilleBlack, 2);
    }

    private static void NumberPlate(MeshDraft body, BodyLoft loft, CarGeometry g, float bumperY, bool front)
    {
        float hs = g.HeightScale;
        // The rear plate clears the bumper: at height scale 1 its lower edge is 0.044 above the
        // bumper's centre line, and the bumper's top is at 0.042.
        float y = bumperY + (front ? 0f : 0.07f * hs);
        float z = loft.EndFaceZ(0f, y, front);
        float dir = front ? 1f : -1f;
        if (front) z += dir * 0.048f * hs; // on the bumper's face
        Shapes.RoundedBox(body, BodyCells.TrimSub, new Vector3(0f, y, z + dir * 0.003f * hs), new Vector3(0.085f, 0.026f, 0.006f) * hs, 0.004f * hs, Plate, 1);
    }

    private static void DoorHandles(MeshDraft body, BodyLoft loft, CarGeometry g)
    {
        float hs = g.HeightScale;
        float y = g.Belt - 0.045f * hs;
        var doors = new List<float> { CarGeometry.Mix(g.RoofBack, g.RoofFront, g.Style.Doors == 4 ? 0.42f : 0.30f) };
        if (g.Style.Doors == 4) doors.Add(CarGeometry.Mix(g.RoofBack, g.RoofFront, 0.06f));
        // Replaces the last entry, which is the rear handle on a four-door and the only handle
        // otherwise; the front handle of a four-door stays put.
        if (g.HasRearWindowInFace) doors[^1] = CarGeometry.Mix(g.Rear, g.RoofFront, 0.42f);
        var color = g.Line.Bumper == BumperStyle.Chrome ? Chrome : BlackTrim;
        foreach (float z in doors)
        foreach (float side in new[] { -1f, 1f })
        {
            // One skin width serves both sides, mirrored by the sign. The handle is 0.008 in half
            // thickness and shifted out by 0.004, so part of it stays buried and no gap shows.
            float x = loft.SideX(y, z);
            Shapes.RoundedBox(body, BodyCells.TrimSub, new Vector3(side * (x + 0.004f * hs), y, z), new Vector3(0.008f, 0.01f, 0.032f) * hs, 0.006f * hs, color, 1);
        }
    }

    private static void Exhaust(MeshDraft body, BodyLoft loft, CarGeometry g, float bumperY)
    {
        float hs = g.HeightScale;
        float y = g.Ground + 0.02f * hs;
        float x = g.HalfWidth * 0.5f;
        // Depth is taken at bumper height, not at the pipe's own lower height, so the tip follows
        // the face above it.
        float z = loft.EndFaceZ(x, bumperY, front: false);
        // The profile runs along the outside to the tip, steps in to a smaller radius, then goes
        // back inside to the axis in black, which makes the end look hollow.
        var pipe = new LatheProfile()
            .Add(-0.06f * hs, 0.018f * hs, Chrome).Add(0.0f, 0.02f * hs, Chrome, hard: true).Add(0.0f, 0.012f * hs, BlackTrim, hard: true).Add(-0.01f * hs, 0f, BlackTrim);
        // The lathe's +X end faces backwards here: turn it from +Z to -Z.
        var at = Shapes.AxisXToZ * Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(x, y, z - 0.03f * hs);
        Shapes.Lathe(body, BodyCells.TrimSub, at, pipe, 14);
        if (g.Line.Style is BodyStyle.Muscle or BodyStyle.Sports)
            Shapes.Lathe(body, BodyCells.TrimSub, Shapes.AxisXToZ * Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(-x, y, z - 0.03f * hs), pipe, 14);
    }

    private static void RoofRails(MeshDraft body, BodyLoft loft, CarGeometry g)
    {
        float hs = g.HeightScale;
        float from = CarGeometry.Mix(g.RoofBack, g.RoofFront, 0.05f), to = CarGeometry.Mix(g.RoofBack, g.RoofFront, 0.92f);
        if (g.HasRearWindowInFace) from = g.Rear + g.RearZone;
        float x = g.RoofHalfWidth * 0.78f;
        // The roof height is read once, at mid-length, so the rails are straight and level
        // whatever the roof's curve.
        float y = loft.TopY(x, (from + to) * 0.5f);
        foreach (float side in new[] { -1f, 1f })
        {
            // At height scale 1 the rail's underside is 0.014 above the sampled roof height; the
            // feet reach from 0.008 below that height to 0.024 above it, joining rail and skin.
            Shapes.RoundedBox(body, BodyCells.TrimSub, new Vector3(side * x, y + 0.024f * hs, (from + to) * 0.5f), new Vector3(0.012f * hs, 0.01f * hs, (to - from) * 0.5f), 0.009f * hs, BlackTrim, 2);
            foreach (float z in new[] { from + 0.02f, to - 0.02f })
                Shapes.RoundedBox(body, BodyCells.TrimSub, new Vector3(side * x, y + 0.008f * hs, z), new Vector3(0.012f, 0.016f, 0.015f) * hs, 0.008f * hs, BlackTrim, 1);
        }
    }

    /// <summary>
    /// Fills the opening that BodyCells leaves in a pickup's skin. The wheel humps are centred on
    /// the floor, but their half height subtracts the floor's height, so their tops land at 2.1
    /// wheel radii plus 0.01: a radius of 0.3 gives 0.64. Their sideways position is capped so they
    /// stay within the floor's width.
    /// </summary>
    private static void BedFloor(MeshDraft body, CarGeometry g)
    {
        float hs = g.HeightScale;
        float y = g.Ground + (g.Belt - g.Ground) * 0.42f;
        float x = g.HalfWidth - g.ShoulderRadius - 0.01f;
        // Runs 0.01 past the opening at both ends so no slit shows between floor and skin.
        float z0 = g.BedRear - 0.01f, z1 = g.BedFront + 0.01f;
        Shapes.RoundedBox(body, BodyCells.TrimSub, new Vector3(0f, y, (z0 + z1) * 0.5f), new Vector3(x, 0.01f * hs, (z1 - z0) * 0.5f), 0.004f, new Color(0.22f, 0.2f, 0.18f), 1);
        // Ribs along the floor, as on a real load bed.
        for (int i = -2; i <= 2; i++)
            Shapes.RoundedBox(body, BodyCells.TrimSub, new Vector3(i * x * 0.36f, y + 0.01f * hs, (z0 + z1) * 0.5f), new Vector3(0.012f * hs, 0.006f * hs, (z1 - z0) * 0.48f), 0.004f, new Color(0.30f, 0.28f, 0.26f), 1);
        // The bulkhead behind the cab closes the bed off from the cabin under the belt line.
        float wallTop = g.Belt + 0.01f * hs;
        // Centre and half height are the mean and half the difference of floor and wall top, so
        // the wall spans exactly between them. It is in the paint sub-mesh, so it takes the car's
        // colour.
        Shapes.RoundedBox(body, BodyCells.PaintSub, new Vector3(0f, (y + wallTop) * 0.5f, g.BedFront + 0.006f), new Vector3(x, (wallTop - y) * 0.5f, 0.012f * hs), 0.008f, Color.White);
        // Humps over the rear wheels.
        foreach (float side in new[] { -1f, 1f })
            Shapes.RoundedBox(body, BodyCells.PaintSub, new Vector3(side * MathF.Min(g.Track, x - g.WheelWidth * 0.5f), y, g.RearAxle), new Vector3(g.WheelWidth * 0.5f, g.WheelRadius * 2.1f - y + 0.01f, g.ArchRadius * 0.9f), 0.03f * hs, Color.White);
    }
}
