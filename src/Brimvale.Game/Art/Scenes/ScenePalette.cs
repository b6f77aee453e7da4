/*
 * Holds the shared colours that the scene builders pass to their mesh batches and effects. Each is
 * a static readonly value made once by Color.FromBytes from red, green and blue bytes, so nothing
 * here changes at run time. A batch writes the colour into every vertex of a shape, so one entry
 * often paints unrelated objects, and changing it recolours them all.
 */
using Brimvale.Engine;

namespace Brimvale.Game.Art.Scenes;

/// <summary>The colours the scenes are painted with, so the lot, the workshop and the garage read as one place.</summary>
internal static class ScenePalette
{
    // Ground
    public static readonly Color Grass = Color.FromBytes(126, 196, 98);
    public static readonly Color GrassDark = Color.FromBytes(98, 172, 82);
    public static readonly Color Concrete = Color.FromBytes(222, 218, 208);
    /// <summary>
    /// In the workshop this draws the floor joints and fills the car row's zone, laid over a larger
    /// yellow slab so that a 0.15 border shows: (1.2 - 0.9) / 2.
    /// </summary>
    public static readonly Color ConcreteDark = Color.FromBytes(196, 191, 180);
    public static readonly Color Asphalt = Color.FromBytes(104, 110, 122);
    public static readonly Color AsphaltLight = Color.FromBytes(132, 138, 148);
    public static readonly Color Kerb = Color.FromBytes(236, 233, 226);
    public static readonly Color LinePaint = Color.FromBytes(246, 246, 240);
    public static readonly Color WashTile = Color.FromBytes(150, 204, 230);
    public static readonly Color YellowPaint = Color.FromBytes(246, 200, 72);

    // Buildings
    public static readonly Color Wall = Color.FromBytes(244, 241, 234);
    public static readonly Color WallWarm = Color.FromBytes(236, 226, 208);
    /// <summary>
    /// Carries no alpha byte, unlike Water: the shed's windows are thin boxes set in front of
    /// unbroken walls, not openings.
    /// </summary>
    public static readonly Color Glass = Color.FromBytes(126, 186, 228);
    public static readonly Color Roof = Color.FromBytes(62, 76, 94);
    public static readonly Color RoofRed = Color.FromBytes(196, 92, 62);
    public static readonly Color Metal = Color.FromBytes(188, 196, 206);
    public static readonly Color MetalDark = Color.FromBytes(120, 128, 140);
    public static readonly Color Brand = Color.FromBytes(232, 84, 72);
    public static readonly Color BrandBlue = Color.FromBytes(46, 132, 226);
    public static readonly Color Accent = Color.FromBytes(246, 156, 70);

    public static readonly Color FlowerRed = Color.FromBytes(236, 96, 110);
    public static readonly Color FlowerYellow = Color.FromBytes(250, 210, 80);
    public static readonly Color FlowerPink = Color.FromBytes(240, 150, 200);

    // Greenery
    public static readonly Color Trunk = Color.FromBytes(130, 88, 60);
    public static readonly Color Leaves = Color.FromBytes(72, 168, 86);
    public static readonly Color LeavesDark = Color.FromBytes(52, 140, 74);
    public static readonly Color Hedge = Color.FromBytes(64, 150, 78);

    // Indoors
    public static readonly Color ShedFloor = Color.FromBytes(170, 172, 170);
    public static readonly Color ShedWall = Color.FromBytes(206, 200, 188);
    public static readonly Color CraneYellow = Color.FromBytes(246, 186, 40);
    /// <summary>
    /// Alternates with YellowPaint round the tray's ring, and also paints the tyre stacks, crane
    /// hook and cable, and crusher base.
    /// </summary>
    public static readonly Color HazardDark = Color.FromBytes(44, 46, 52);
    public static readonly Color GarageFloor = Color.FromBytes(226, 228, 232);
    public static readonly Color GarageGray = Color.FromBytes(176, 180, 188);
    /// <summary>
    /// The fourth byte is alpha, 150 / 255 or about 0.59, so spray is see-through; the wash rig's
    /// cone pairs it with the Clear material.
    /// </summary>
    public static readonly Color Water = Color.FromBytes(120, 200, 240, 150);

    // Outdoors, leap course
    public static readonly Color Rock = Color.FromBytes(176, 134, 100);
    public static readonly Color RockDark = Color.FromBytes(138, 100, 74);
    public static readonly Color Sand = Color.FromBytes(226, 196, 146);
    public static readonly Color River = Color.FromBytes(70, 150, 200);

    // Skies
    public static readonly Color SkyDay = Color.FromBytes(150, 206, 240);
    /// <summary>
    /// The workshop hands this to Sky.
    /// </summary>
    public static readonly Color SkyIndoor = Color.FromBytes(58, 64, 74);
    public static readonly Color SkyStudio = Color.FromBytes(196, 202, 210);
}
