/*
 * Fixes the outward look of each car model as one immutable line per car id, and answers lookups
 * by that id. CarMeshSet asks For for the line when it first builds a car at a given detail and
 * hands it to CarGeometry, through which the layout later reads the body style and the prefab
 * builder the glass tint. The lines are listed once, then indexed by id for the lookups. RoofColor
 * stands apart from the index and only turns a roof tone into a colour.
 */
using Brimvale.Engine;

namespace Brimvale.Game.Art.Models;

/// <summary>
/// One line per car model: the body family it is drawn from and what sets it apart from its siblings.
/// Class (size), paint and the part models come from the game's own tables; this table is only the look.
/// </summary>
internal sealed record CarModelLine(
    int CarId, BodyStyle Style, LampStyle Lamps, BumperStyle Bumper, Trim Trim, RoofTone Roof, GlassTint Glass,
    float Stretch = 1f, float Lift = 1f);

/// <summary>A roof in a second colour, kept when the car is repainted.</summary>
internal enum RoofTone { Paint, Cream, White, Black }

/// <summary>
/// A line here gives a car its look but no resource path: CarModelAssets takes its paths from
/// Data_CarResource. A car listed there without a line here is still built, with the look of the
/// first line.
/// </summary>
internal static class CarModelTable
{
    /// <summary>
    /// The first entry doubles as the fallback of For, so putting another car on top changes what
    /// unknown ids look like. A single trailing number is the stretch, as in 1004 (stretch 0.95,
    /// lift 1); to change only the lift, name the argument or write 1f before it. The style also
    /// steers CarLayout: Hatch, Wagon, Suv, Van and Mpv carry a spoiler at the back of the roof,
    /// other styles at the tail.
    /// </summary>
    public static readonly IReadOnlyList<CarModelLine> Lines = new CarModelLine[]
    {
        //   car    body style           lamps             bumper               trim                         roof            glass        stretch lift
        new(1001, BodyStyle.Hatch,     LampStyle.Round,  BumperStyle.Chrome,  Trim.None,                   RoofTone.Cream, GlassTint.Sky),
        new(1002, BodyStyle.Sedan,     LampStyle.Square, BumperStyle.Black,   Trim.None,                   RoofTone.Paint, GlassTint.Sky),
        new(1003, BodyStyle.Suv,       LampStyle.Square, BumperStyle.Black,   Trim.Cladding | Trim.RoofRails, RoofTone.Paint, GlassTint.Smoke),
        new(1004, BodyStyle.Sports,    LampStyle.Slim,   BumperStyle.Painted, Trim.Stripe,                 RoofTone.Paint, GlassTint.Smoke, 0.95f),
        new(1005, BodyStyle.Wagon,     LampStyle.Round,  BumperStyle.Chrome,  Trim.RoofRails,              RoofTone.Cream, GlassTint.Sky),
        new(1006, BodyStyle.Bubble,    LampStyle.Round,  BumperStyle.Chrome,  Trim.None,                   RoofTone.White, GlassTint.Sky),
        new(1007, BodyStyle.Hatch,     LampStyle.Square, BumperStyle.Black,   Trim.Stripe,                 RoofTone.Black, GlassTint.Smoke, 0.96f, 0.95f),
        new(1008, BodyStyle.Coupe,     LampStyle.Slim,   BumperStyle.Chrome,  Trim.None,                   RoofTone.Paint, GlassTint.Smoke, 1.04f),
        new(1009, BodyStyle.Muscle,    LampStyle.Round,  BumperStyle.Chrome,  Trim.Stripe,                 RoofTone.Black, GlassTint.Smoke),
        new(1010, BodyStyle.MiniTruck, LampStyle.Round,  BumperStyle.Black,   Trim.None,                   RoofTone.White, GlassTint.Sky),
        new(1011, BodyStyle.Retro,     LampStyle.Round,  BumperStyle.Chrome,  Trim.None,                   RoofTone.Paint, GlassTint.Sea),
        new(1012, BodyStyle.Sports,    LampStyle.Slim,   BumperStyle.Painted, Trim.Stripe,                 RoofTone.Paint, GlassTint.Smoke, 1.02f, 0.96f),
        new(1013, BodyStyle.Pickup,    LampStyle.Square, BumperStyle.Chrome,  Trim.None,                   RoofTone.White, GlassTint.Sky),
        new(1014, BodyStyle.MiniTruck, LampStyle.Square, BumperStyle.Painted, Trim.None,                   RoofTone.Paint, GlassTint.Sea, 0.96f),
        new(1015, BodyStyle.Mpv,       LampStyle.Square, BumperStyle.Painted, Trim.None,                   RoofTone.White, GlassTint.Sky),
        new(1016, BodyStyle.Sedan,     LampStyle.Round,  BumperStyle.Chrome,  Trim.None,                   RoofTone.Cream, GlassTint.Sea, 0.96f, 1.04f),
        new(1017, BodyStyle.Suv,       LampStyle.Round,  BumperStyle.Black,   Trim.Cladding,               RoofTone.White, GlassTint.Sky, 0.94f),
        new(1018, BodyStyle.Coupe,     LampStyle.Square, BumperStyle.Painted, Trim.None,                   RoofTone.Black, GlassTint.Smoke),
        new(1019, BodyStyle.Hatch,     LampStyle.Round,  BumperStyle.Painted, Trim.None,                   RoofTone.White, GlassTint.Sea, 0.94f, 1.04f),
        new(1020, BodyStyle.Limo,      LampStyle.Slim,   BumperStyle.Chrome,  Trim.None,                   RoofTone.Black, GlassTint.Smoke),
        new(1021, BodyStyle.Retro,     LampStyle.Round,  BumperStyle.Chrome,  Trim.Stripe,                 RoofTone.Cream, GlassTint.Sky, 0.92f),
        new(1022, BodyStyle.Suv,       LampStyle.Slim,   BumperStyle.Painted, Trim.Cladding,               RoofTone.Black, GlassTint.Smoke, 1.02f, 0.90f),
        new(1023, BodyStyle.Van,       LampStyle.Round,  BumperStyle.Chrome,  Trim.None,                   RoofTone.White, GlassTint.Sky),
        new(1024, BodyStyle.Coupe,     LampStyle.Round,  BumperStyle.Black,   Trim.Stripe,                 RoofTone.Paint, GlassTint.Smoke, 0.92f, 0.96f),
        new(1025, BodyStyle.Bubble,    LampStyle.Round,  BumperStyle.Chrome,  Trim.None,                   RoofTone.White, GlassTint.Sea, 0.94f),
        new(1026, BodyStyle.Coupe,     LampStyle.Slim,   BumperStyle.Painted, Trim.None,                   RoofTone.Black, GlassTint.Smoke, 1.06f, 0.94f),
        new(1027, BodyStyle.Sedan,     LampStyle.Round,  BumperStyle.Chrome,  Trim.None,                   RoofTone.Cream, GlassTint.Sky, 0.94f),
        new(1028, BodyStyle.Sports,    LampStyle.Slim,   BumperStyle.Black,   Trim.Stripe,                 RoofTone.Black, GlassTint.Smoke, 1.04f),
        new(1029, BodyStyle.Muscle,    LampStyle.Square, BumperStyle.Black,   Trim.Stripe,                 RoofTone.Paint, GlassTint.Smoke, 1.02f),
    };

    /// <summary>
    /// Must stay below Lines, because static fields are initialised in textual order and Lines
    /// would still be null here. Ids must be unique: ToDictionary throws on a repeated one, which
    /// makes the whole class unusable from its first use.
    /// </summary>
    private static readonly Dictionary<int, CarModelLine> ById = Lines.ToDictionary(l => l.CarId);

    /// <summary>The line of a car id; an unknown id falls back to the first model so a caller always gets a car.</summary>
    public static CarModelLine For(int carId) => ById.TryGetValue(carId, out var line) ? line : Lines[0];

    /// <summary>
    /// Tells a listed car from one that For would answer with the fallback: for 1030 this is false,
    /// yet For returns the line of 1001.
    /// </summary>
    public static bool Has(int carId) => ById.ContainsKey(carId);

    /// <summary>
    /// RoofTone.Paint has no arm of its own and gets pure white, slightly brighter than the White
    /// tone, so test the tone itself to learn whether a roof has a second colour. A tone added
    /// without an arm turns white the same way, with no error.
    /// </summary>
    public static Color RoofColor(RoofTone tone) => tone switch
    {
        RoofTone.Cream => new Color(0.96f, 0.91f, 0.78f),
        RoofTone.White => new Color(0.95f, 0.95f, 0.93f),
        RoofTone.Black => new Color(0.12f, 0.12f, 0.14f),
        _ => Color.White,
    };
}
