namespace Brimvale.Game.Art.Models;

/// <summary>The body families the 29 models are drawn from.</summary>
internal enum BodyStyle { Bubble, Hatch, Sedan, Wagon, Coupe, Sports, Muscle, Suv, Pickup, MiniTruck, Van, Mpv, Limo, Retro }

internal enum LampStyle { Round, Square, Slim }

internal enum BumperStyle { Chrome, Black, Painted }

/// <summary>What a model wears besides paint: a second roof colour, stripes, plastic cladding, roof rails.</summary>
[Flags]
internal enum Trim { None = 0, Stripe = 1, Cladding = 2, RoofRails = 4 }

internal enum GlassTint { Sky, Smoke, Sea }

/// <summary>
/// The side-view recipe of one body family. Length and width are factors on the car class's size; heights are
/// in model units for a car 0.9 wide (wider classes scale them). Positions along the car are fractions of its
/// length from the rear bumper (0) to the front bumper (1): where the back window meets the body, where the
/// roof ends at the rear and at the front, and where the windscreen meets the bonnet (and, for a pickup,
/// where the bed ends). The round columns are the length of each rounded end as a fraction of the car; the
/// dome columns say how far an end closes up as well as in (1: a dome, lower: a flatter, squarer face).
/// Wheel is the tyre radius, the axle columns how far each axle sits from its bumper.
/// </summary>
internal sealed record StyleShape(
    float Length, float Width, float Roof, float Belt, float Nose, float Tail, float Ground,
    float BackBase, float RoofBack, float RoofFront, float ScreenBase,
    float FrontRound, float FrontDome, float RearRound, float RearDome,
    float RoofWidth, float Wheel, float FrontAxle, float RearAxle,
    int Doors, int SeatRows, float BedFront = 0f);

internal static class CarStyles
{
    //                                        len   wid   roof  belt  nose  tail  grnd  back  rfBk  rfFr  scrn  fRnd  fDome rRnd  rDome rfW   whl   fAx   rAx  doors rows
    private static readonly Dictionary<BodyStyle, StyleShape> Shapes = new()
    {
        [BodyStyle.Bubble]    = new(0.80f, 0.96f, 0.80f, 0.40f, 0.34f, 0.38f, 0.07f, 0.05f, 0.20f, 0.60f, 0.80f, 0.17f, 0.75f, 0.15f, 0.75f, 0.80f, 0.165f, 0.17f, 0.16f, 2, 1),
        [BodyStyle.Hatch]     = new(0.90f, 1.00f, 0.74f, 0.40f, 0.33f, 0.40f, 0.08f, 0.03f, 0.14f, 0.57f, 0.74f, 0.10f, 0.55f, 0.06f, 0.40f, 0.82f, 0.165f, 0.17f, 0.15f, 4, 2),
        [BodyStyle.Sedan]     = new(1.00f, 1.00f, 0.67f, 0.39f, 0.33f, 0.39f, 0.08f, 0.20f, 0.32f, 0.62f, 0.76f, 0.08f, 0.50f, 0.07f, 0.50f, 0.82f, 0.165f, 0.18f, 0.18f, 4, 2),
        [BodyStyle.Wagon]     = new(1.04f, 1.00f, 0.70f, 0.40f, 0.33f, 0.40f, 0.08f, 0.02f, 0.05f, 0.62f, 0.76f, 0.08f, 0.50f, 0.05f, 0.35f, 0.84f, 0.165f, 0.18f, 0.16f, 4, 2),
        [BodyStyle.Coupe]     = new(1.00f, 1.02f, 0.60f, 0.37f, 0.30f, 0.37f, 0.07f, 0.09f, 0.40f, 0.62f, 0.78f, 0.09f, 0.45f, 0.08f, 0.50f, 0.78f, 0.170f, 0.18f, 0.18f, 2, 2),
        [BodyStyle.Sports]    = new(1.02f, 1.06f, 0.50f, 0.32f, 0.21f, 0.34f, 0.06f, 0.16f, 0.38f, 0.56f, 0.74f, 0.10f, 0.35f, 0.07f, 0.55f, 0.70f, 0.175f, 0.18f, 0.18f, 2, 1),
        [BodyStyle.Muscle]    = new(1.06f, 1.04f, 0.59f, 0.39f, 0.35f, 0.39f, 0.08f, 0.15f, 0.30f, 0.50f, 0.63f, 0.06f, 0.40f, 0.05f, 0.45f, 0.80f, 0.175f, 0.17f, 0.17f, 2, 2),
        [BodyStyle.Suv]       = new(1.00f, 1.04f, 0.88f, 0.50f, 0.44f, 0.48f, 0.13f, 0.02f, 0.05f, 0.64f, 0.76f, 0.07f, 0.40f, 0.04f, 0.30f, 0.86f, 0.195f, 0.18f, 0.16f, 4, 2),
        [BodyStyle.Pickup]    = new(1.08f, 1.04f, 0.82f, 0.48f, 0.44f, 0.48f, 0.13f, 0.40f, 0.42f, 0.63f, 0.73f, 0.06f, 0.40f, 0.03f, 0.25f, 0.86f, 0.195f, 0.17f, 0.15f, 2, 1, 0.37f),
        [BodyStyle.MiniTruck] = new(0.86f, 0.94f, 0.78f, 0.44f, 0.40f, 0.44f, 0.09f, 0.45f, 0.47f, 0.74f, 0.84f, 0.06f, 0.40f, 0.03f, 0.25f, 0.86f, 0.150f, 0.16f, 0.14f, 2, 1, 0.42f),
        [BodyStyle.Van]       = new(1.02f, 1.00f, 0.94f, 0.44f, 0.40f, 0.44f, 0.09f, -0.05f, 0.00f, 0.78f, 0.87f, 0.07f, 0.45f, 0.05f, 0.30f, 0.90f, 0.160f, 0.15f, 0.13f, 4, 2),
        [BodyStyle.Mpv]       = new(1.04f, 1.02f, 0.84f, 0.43f, 0.36f, 0.43f, 0.09f, 0.02f, 0.04f, 0.66f, 0.82f, 0.08f, 0.45f, 0.04f, 0.30f, 0.88f, 0.170f, 0.16f, 0.14f, 4, 2),
        [BodyStyle.Limo]      = new(1.16f, 1.00f, 0.62f, 0.38f, 0.33f, 0.38f, 0.08f, 0.18f, 0.28f, 0.64f, 0.76f, 0.07f, 0.50f, 0.06f, 0.50f, 0.82f, 0.165f, 0.16f, 0.16f, 4, 2),
        [BodyStyle.Retro]     = new(0.94f, 1.00f, 0.72f, 0.36f, 0.30f, 0.32f, 0.08f, 0.13f, 0.36f, 0.57f, 0.71f, 0.20f, 0.85f, 0.20f, 0.85f, 0.76f, 0.165f, 0.17f, 0.16f, 2, 2),
    };

    public static StyleShape Of(BodyStyle style) => Shapes[style];

    public static bool HasBed(BodyStyle style) => style is BodyStyle.Pickup or BodyStyle.MiniTruck;
}
