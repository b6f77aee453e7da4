using System.Numerics;

namespace Brimvale.Game.Art.Models;

/// <summary>
/// Where the parts of one car model sit inside its body, and how much each part node is scaled so that a part
/// built at its standard size fits this car: seats to the cabin, the engine to its bay, the spoiler to the
/// width of the boot or roof, the wheels to their arches.
/// </summary>
internal sealed class CarLayout
{
    public CarLayout(CarGeometry g, BodyLoft loft)
    {
        float hs = g.HeightScale;
        Floor = g.Ground + 0.035f * hs;

        float seatFromWidth = g.CabinHalfWidth * 0.86f / SeatMesh.Width;
        float seatFromHeight = (g.Roof - 0.07f * hs - Floor) / SeatMesh.Height;
        SeatScale = MathF.Min(seatFromWidth, seatFromHeight);
        float seatX = g.CabinHalfWidth * 0.47f;
        float cabinFront = g.ScreenBase - 0.07f * g.Length;
        float frontRow = cabinFront - SeatScale * 0.16f - 0.05f * hs;
        var seats = new List<Vector3> { new(-seatX, Floor, frontRow), new(seatX, Floor, frontRow) };
        RearSeatScale = SeatScale;
        if (g.Style.SeatRows > 1)
        {
            // A comfortable step behind the front row. In a short cabin the seat backs would stand out through the
            // rear window: the row moves up towards the front seats, then shrinks, until its seats clear the skin.
            float rearRow = frontRow - SeatScale * RowStep - 0.02f * hs;
            float nearest = frontRow - SeatScale * NearestRowStep;
            float clearance = SkinClearance * hs;
            while (rearRow < nearest && !SeatClears(loft, new Vector3(seatX, Floor, rearRow), RearSeatScale, clearance))
                rearRow = MathF.Min(nearest, rearRow + RowNudge * hs);
            while (RearSeatScale > SeatScale * SmallestRearShare && !SeatClears(loft, new Vector3(seatX, Floor, rearRow), RearSeatScale, clearance))
                RearSeatScale *= RearShrink;
            seats.Add(new Vector3(-seatX, Floor, rearRow));
            seats.Add(new Vector3(seatX, Floor, rearRow));
        }
        Seats = seats;
        FrontRowZ = frontRow;

        Steer = new Vector3(-seatX, g.Belt + 0.005f * hs, frontRow + SeatScale * 0.21f);

        HoodHinge = new Vector3(0f, loft.TopY(0f, g.HoodRear), g.HoodRear);
        float bayFront = MathF.Max(g.HoodFront, g.HoodRear + 0.05f);
        float bayLength = bayFront - g.HoodRear + 0.03f * g.Length;
        float bayWidth = 2f * (g.HalfWidth - g.ShoulderRadius - 0.02f);
        float bayMid = (g.HoodRear + bayFront) * 0.5f;
        float bayTop = loft.TopY(0f, bayMid) - 0.015f * hs;
        float engineBase = g.Ground + 0.03f * hs;
        EngineScale = MathF.Min(MathF.Min(bayWidth * 0.8f / EngineMesh.Size.X, bayLength * 0.95f / EngineMesh.Size.Z), (bayTop - engineBase) / EngineMesh.Size.Y);
        Engine = new Vector3(0f, engineBase, bayMid);

        WheelScale = g.WheelRadius / WheelMesh.Radius;

        bool roofSpoiler = g.Line.Style is BodyStyle.Hatch or BodyStyle.Wagon or BodyStyle.Suv or BodyStyle.Van or BodyStyle.Mpv;
        float tailZ = roofSpoiler ? g.RoofBack + 0.01f * g.Length : g.Rear + g.RearZone * 1.1f;
        float tailWidth = roofSpoiler ? g.RoofHalfWidth * 1.9f : (g.HalfWidth - g.ShoulderRadius * 0.5f) * 2f;
        Tail = new Vector3(0f, loft.TopY(0f, tailZ) - 0.004f * hs, tailZ);
        TailScale = tailWidth / WingMesh.Width;

        float mirrorZ = g.ScreenBase - 0.025f * g.Length;
        float mirrorY = g.Belt + 0.012f * hs;
        MirrorX = loft.SideX(g.Belt - 0.015f * hs, mirrorZ) - 0.02f * hs;
        Mirror = new Vector3(MirrorX, mirrorY, mirrorZ);
    }

    /// <summary>Rows of seats stand this many seat sizes apart, or as near as this when the cabin is short.</summary>
    private const float RowStep = 0.40f, NearestRowStep = 0.32f;
    private const float RowNudge = 0.005f, RearShrink = 0.98f, SmallestRearShare = 0.5f;

    /// <summary>
    /// How far inside the skin a seat keeps (times the height scale), so that it stays inside the lot model's
    /// coarser skin too, whose chords cut the corners of this one.
    /// </summary>
    private const float SkinClearance = 0.02f;

    /// <summary>Whether a right-hand seat standing at <paramref name="at"/> keeps <paramref name="clearance"/> inside the skin, to the side, above and behind.</summary>
    private static bool SeatClears(BodyLoft loft, Vector3 at, float scale, float clearance)
    {
        var push = new Vector3(clearance, clearance, -clearance);
        foreach (var point in SeatMesh.Outline)
            if (!loft.Encloses(at + point * scale + push)) return false;
        return true;
    }

    public float Floor { get; }
    public IReadOnlyList<Vector3> Seats { get; }
    /// <summary>The front seats' scale; a short cabin's rear seats may be smaller (<see cref="RearSeatScale"/>).</summary>
    public float SeatScale { get; }
    public float RearSeatScale { get; }

    /// <summary>The scale of seat <paramref name="index"/> of <see cref="Seats"/>.</summary>
    public float SeatScaleOf(int index) => index < 2 ? SeatScale : RearSeatScale;
    public float FrontRowZ { get; }
    public Vector3 Steer { get; }
    public Vector3 HoodHinge { get; }
    public Vector3 Engine { get; }
    public float EngineScale { get; }
    public float WheelScale { get; }
    public Vector3 Tail { get; }
    public float TailScale { get; }
    public float MirrorX { get; }

    /// <summary>The right mirror's root; the left one is its reflection.</summary>
    public Vector3 Mirror { get; }
}
