/*
 * Maps a part's model id to the shape, proportions and colours it is drawn with. The four lookup
 * methods scan their table for the id and fall back to its first row, so the caller gets a look to
 * build from even for an unknown id. WheelMesh.Build and SeatMesh.Build turn a wheel or seat row
 * into geometry, and SeatMesh also walks the whole seat table to measure its common size and
 * outline.
 */
using Brimvale.Engine;

namespace Brimvale.Game.Art.Models;

/// <summary>
/// WheelMesh.Rim switches on this twice, with different defaults: the rim profile treats Spokes as
/// the default, the centre cap treats Hubcap as it. A new value would compile and get the deep
/// spoked dish with a plain small hub.
/// </summary>
internal enum RimDesign { Hubcap, Spokes, Holes }

/// <summary>
/// SeatMesh.Build draws Bench in its default branch, so a shape added without its own case comes
/// out as a bench.
/// </summary>
internal enum SeatShape { Bench, Bucket, Lounge }

internal enum EngineLayout { Inline, Vee, BigVee, Flat, Electric }

internal enum WingShape { Lip, Duck, Wing, HighWing, TwinDeck, GtWing, Blade }

/// <summary>
/// RimSize is a fraction of WheelMesh.Radius and Width a multiplier on WheelMesh.HalfWidth: 0.60
/// gives a rim radius of 0.102, 1.25 a half width of 0.065. Keep RimSize below 1, since the tyre
/// wall fills the gap from rim to Radius. Spokes counts spokes (at least 3 are drawn) or holes, and
/// is ignored for Hubcap.
/// </summary>
internal sealed record WheelLook(int ModelId, RimDesign Design, int Spokes, Color Rim, float RimSize, float Width, bool Whitewall, bool Chunky);

internal sealed record SeatLook(int ModelId, SeatShape Shape, Color Fabric, Color Accent);

internal sealed record EngineLook(int ModelId, EngineLayout Layout, Color Block, Color Cover, Color Accent);

internal sealed record WingLook(int ModelId, WingShape Shape, float Height, bool Endplates);

/// <summary>
/// One line per part model: the nine tyres, eight interiors, five engines and twelve tails the part table
/// points at. Each looks different enough that a refit shows, and the icons are drawn from the same lines.
/// </summary>
internal static class PartLooks
{
    /// <summary>
    /// Static initialisers run in textual order, so these colours must stay above the tables that
    /// copy them; below, the rows would pick up default values.
    /// </summary>
    private static readonly Color Silver = new(0.80f, 0.82f, 0.85f);
    private static readonly Color Chrome = new(0.88f, 0.90f, 0.93f);
    private static readonly Color Gunmetal = new(0.36f, 0.38f, 0.42f);
    private static readonly Color Black = new(0.16f, 0.16f, 0.18f);
    private static readonly Color Gold = new(0.90f, 0.72f, 0.30f);
    private static readonly Color White = new(0.94f, 0.94f, 0.92f);

    public static readonly IReadOnlyList<WheelLook> Wheels = new WheelLook[]
    {
        //   model  rim design         spokes colour    rim size width whitewall chunky
        new(5001, RimDesign.Hubcap, 0, Silver,   0.60f, 1.00f, false, false),
        new(5002, RimDesign.Hubcap, 0, Chrome,   0.56f, 1.00f, true,  false),
        new(5003, RimDesign.Spokes, 5, Silver,   0.66f, 1.00f, false, false),
        new(5004, RimDesign.Holes,  6, Black,    0.56f, 1.25f, false, true),
        new(5005, RimDesign.Spokes, 6, Gunmetal, 0.66f, 1.05f, false, false),
        new(5006, RimDesign.Spokes, 10, Silver,  0.68f, 1.00f, false, false),
        new(5007, RimDesign.Spokes, 5, Gold,     0.72f, 1.10f, false, false),
        new(5008, RimDesign.Spokes, 4, White,    0.64f, 1.00f, false, false),
        new(5009, RimDesign.Spokes, 7, Black,    0.74f, 1.15f, false, false),
    };

    /// <summary>
    /// SeatMesh builds every row once and caches the largest extents, so a bigger seat shape
    /// changes the reported Width and Height for all seats.
    /// </summary>
    public static readonly IReadOnlyList<SeatLook> Seats = new SeatLook[]
    {
        //   model  shape              fabric                          accent
        new(3001, SeatShape.Bench,  new Color(0.93f, 0.87f, 0.72f), new Color(0.55f, 0.36f, 0.22f)),
        new(3002, SeatShape.Bucket, new Color(0.82f, 0.20f, 0.17f), Black),
        new(3003, SeatShape.Lounge, new Color(0.56f, 0.34f, 0.20f), new Color(0.93f, 0.87f, 0.72f)),
        new(3004, SeatShape.Bucket, new Color(0.20f, 0.20f, 0.22f), new Color(0.85f, 0.22f, 0.18f)),
        new(3005, SeatShape.Bench,  new Color(0.28f, 0.46f, 0.76f), new Color(0.86f, 0.88f, 0.90f)),
        new(3006, SeatShape.Bucket, new Color(0.58f, 0.60f, 0.62f), new Color(0.28f, 0.29f, 0.31f)),
        new(3007, SeatShape.Lounge, new Color(0.95f, 0.94f, 0.90f), new Color(0.76f, 0.58f, 0.38f)),
        new(3008, SeatShape.Bench,  new Color(0.88f, 0.60f, 0.30f), new Color(0.95f, 0.90f, 0.78f)),
    };

    public static readonly IReadOnlyList<EngineLook> Engines = new EngineLook[]
    {
        //   model  layout                  block     cover                          accent
        new(4001, EngineLayout.Inline,   Silver,   new Color(0.84f, 0.20f, 0.16f), Black),
        new(4002, EngineLayout.Vee,      Silver,   new Color(0.24f, 0.44f, 0.80f), Black),
        new(4003, EngineLayout.BigVee,   Gunmetal, Chrome,                         new Color(0.84f, 0.20f, 0.16f)),
        new(4004, EngineLayout.Flat,     Gunmetal, new Color(0.96f, 0.60f, 0.16f), Black),
        new(4005, EngineLayout.Electric, White,    new Color(0.16f, 0.66f, 0.64f), new Color(0.98f, 0.56f, 0.14f)),
    };

    public static readonly IReadOnlyList<WingLook> Wings = new WingLook[]
    {
        //   model  shape                height endplates
        new(6001, WingShape.Lip,      0.00f, false),
        new(6002, WingShape.Duck,     0.00f, false),
        new(6003, WingShape.Wing,     0.07f, false),
        new(6004, WingShape.HighWing, 0.13f, true),
        new(6005, WingShape.TwinDeck, 0.09f, true),
        new(6006, WingShape.Wing,     0.10f, true),
        new(6007, WingShape.Lip,      0.00f, false),
        new(6008, WingShape.GtWing,   0.12f, true),
        new(6009, WingShape.Wing,     0.06f, false),
        new(6010, WingShape.Duck,     0.00f, false),
        new(6011, WingShape.GtWing,   0.15f, true),
        new(6012, WingShape.Blade,    0.05f, false),
    };

    /// <summary>
    /// The looks are reference types, so a missed search yields null and the first row steps in:
    /// Wheel(9999) returns the 5001 hubcap. If an id were repeated, the earlier row would win.
    /// </summary>
    public static WheelLook Wheel(int modelId) => Wheels.FirstOrDefault(w => w.ModelId == modelId) ?? Wheels[0];
    public static SeatLook Seat(int modelId) => Seats.FirstOrDefault(s => s.ModelId == modelId) ?? Seats[0];
    public static EngineLook Engine(int modelId) => Engines.FirstOrDefault(e => e.ModelId == modelId) ?? Engines[0];
    public static WingLook Wing(int modelId) => Wings.FirstOrDefault(w => w.ModelId == modelId) ?? Wings[0];

    /// <summary>Tyre rubber, and the white band of a whitewall.</summary>
    public static readonly Color Rubber = new(0.14f, 0.14f, 0.15f);
    /// <summary>
    /// Replaces rubber only on the middle of the tyre wall at full detail; the lot wheel blends it
    /// into rubber across the tread.
    /// </summary>
    public static readonly Color WhitewallBand = new(0.93f, 0.93f, 0.90f);
}
