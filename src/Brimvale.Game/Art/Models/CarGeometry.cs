using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Art.Models;

/// <summary>
/// The measurements of one car model in its own space: x to the car's right, y up from the ground, z forwards,
/// the middle of the wheelbase near the origin. Everything the body, the parts' placement and the camera
/// points need is worked out here once, from the style, the car's class and its line in the model table.
/// </summary>
internal sealed class CarGeometry
{
    /// <summary>Length and width of a car of each class (small, middle, large) before the style's factors.</summary>
    private static readonly (float Length, float Width)[] ClassSize = { (1.80f, 0.84f), (2.10f, 0.90f), (2.40f, 0.98f) };

    /// <summary>Style heights are written for this width.</summary>
    private const float ReferenceWidth = 0.90f;

    public CarGeometry(CarModelLine line, int carClass, Color paint)
    {
        Line = line;
        Style = CarStyles.Of(line.Style);
        CarClass = Math.Clamp(carClass, 0, ClassSize.Length - 1);
        Paint = paint;
        var size = ClassSize[CarClass];
        Length = size.Length * Style.Length * line.Stretch;
        HalfWidth = size.Width * Style.Width * 0.5f;
        HeightScale = size.Width * Style.Width / ReferenceWidth;
        float lift = HeightScale * line.Lift;

        Roof = Style.Roof * lift;
        Belt = Style.Belt * HeightScale;
        Nose = Style.Nose * HeightScale;
        TailTop = Style.Tail * HeightScale;
        Ground = Style.Ground * HeightScale;
        WheelRadius = Style.Wheel * HeightScale;
        Front = Length * 0.5f;
        Rear = -Length * 0.5f;
        FrontAxle = Front - Style.FrontAxle * Length;
        RearAxle = Rear + Style.RearAxle * Length;
        WheelWidth = WheelRadius * 0.62f;
        Track = HalfWidth - WheelWidth * 0.42f;

        RoofHalfWidth = HalfWidth * Style.RoofWidth;
        CabinHalfWidth = MathF.Min(HalfWidth * 0.94f, HalfWidth - ShoulderRadius);
        BackBase = Z(Style.BackBase);
        RoofBack = Z(Style.RoofBack);
        RoofFront = Z(Style.RoofFront);
        ScreenBase = Z(Style.ScreenBase);
        FrontZone = Style.FrontRound * Length;
        RearZone = Style.RearRound * Length;
        HoodRear = ScreenBase + 0.012f * Length;
        HoodFront = MathF.Max(HoodRear + 0.06f * Length, Front - FrontZone - 0.015f * Length);
        BedFront = HasBed ? Z(Style.BedFront) : Rear;
        BedRear = Rear + RearZone + 0.02f * Length;
    }

    public CarModelLine Line { get; }
    public StyleShape Style { get; }
    public int CarClass { get; }
    public Color Paint { get; }

    public float Length { get; }
    public float HalfWidth { get; }
    public float HeightScale { get; }
    public float Roof { get; }
    public float Belt { get; }
    public float Nose { get; }
    public float TailTop { get; }
    public float Ground { get; }
    public float Front { get; }
    public float Rear { get; }

    public float WheelRadius { get; }
    public float WheelWidth { get; }
    public float FrontAxle { get; }
    public float RearAxle { get; }

    /// <summary>Distance from the centre line to the middle of a tyre.</summary>
    public float Track { get; }

    public float RoofHalfWidth { get; }
    public float CabinHalfWidth { get; }
    public float BackBase { get; }
    public float RoofBack { get; }
    public float RoofFront { get; }
    public float ScreenBase { get; }
    public float FrontZone { get; }
    public float RearZone { get; }
    public float HoodRear { get; }
    public float HoodFront { get; }
    public float BedFront { get; }
    public float BedRear { get; }

    public bool HasBed => CarStyles.HasBed(Line.Style);
    public bool HasRearWindowInFace => Style.BackBase < 0f;

    public float BottomRadius => 0.05f * HeightScale;
    public float ShoulderRadius => 0.06f * HeightScale;
    public float RoofRadius => 0.07f * HeightScale;
    public float ArchRadius => WheelRadius * 1.14f;

    /// <summary>The inner edge of the wheel wells.</summary>
    public float WellInner => Track - WheelWidth * 0.62f;

    public float Z(float fractionFromRear) => Rear + fractionFromRear * Length;

    /// <summary>Top of the lower body at z: the belt along the cabin, falling or rising to the bonnet's nose and the boot's tail.</summary>
    public float BeltAt(float z)
    {
        if (z > ScreenBase) return Mix(Belt, Nose, Smooth(ScreenBase, Front, z));
        float rearStart = HasBed ? BedFront : MathF.Max(BackBase, Rear);
        if (z < rearStart) return Mix(Belt, TailTop, Smooth(rearStart, Rear, z));
        return Belt;
    }

    /// <summary>Top of the cabin at z; equal to <see cref="BeltAt"/> where there is no cabin.</summary>
    public float CabinTopAt(float z)
    {
        float belt = BeltAt(z);
        if (z >= ScreenBase) return belt;
        if (z > RoofFront) return Mix(Roof, belt, Ease(Clamp01((z - RoofFront) / (ScreenBase - RoofFront)), 1.25f));
        if (z >= RoofBack) return Roof;
        if (BackBase < Rear) return Roof;
        if (z > BackBase) return Mix(Roof, belt, Ease(Clamp01((RoofBack - z) / MathF.Max(1e-4f, RoofBack - BackBase)), 1.15f));
        return belt;
    }

    /// <summary>How far the wheel well reaches up at z on this car (the ground when away from both wheels).</summary>
    public float ArchAt(float z)
    {
        float best = float.MinValue;
        foreach (float axle in new[] { FrontAxle, RearAxle })
        {
            float d = z - axle;
            float r = ArchRadius;
            if (MathF.Abs(d) < r) best = MathF.Max(best, WheelRadius * 0.96f + MathF.Sqrt(r * r - d * d));
        }
        return best;
    }

    public Vector3 WheelCentre(int index) => index switch
    {
        // Children "0".."3": front left, front right, rear left, rear right.
        0 => new Vector3(-Track, WheelRadius, FrontAxle),
        1 => new Vector3(Track, WheelRadius, FrontAxle),
        2 => new Vector3(-Track, WheelRadius, RearAxle),
        _ => new Vector3(Track, WheelRadius, RearAxle),
    };

    public static float Mix(float a, float b, float t) => a + (b - a) * t;
    public static float Clamp01(float t) => Math.Clamp(t, 0f, 1f);

    public static float Smooth(float from, float to, float x)
    {
        float t = Clamp01((x - from) / (to - from));
        return t * t * (3f - 2f * t);
    }

    /// <summary>A ramp that leaves its start gently and arrives more steeply: the curve of a windscreen.</summary>
    private static float Ease(float t, float power) => MathF.Pow(t, power);
}
