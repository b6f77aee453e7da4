/*
 * Builds low-detail engine models in code, choosing the shape by the layout in an EngineLook and
 * the colours by its block, cover and accent. Build starts an empty draft, adds the parts of one
 * layout, then adds a pulley and hose to whichever it was. Size runs Build over the looks in
 * PartLooks.Engines, measures the resulting meshes and keeps the answer, so a part that outgrows
 * the others in any layout changes the box for all engines.
 */
using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Art.Models;

/// <summary>
/// An engine standing on its own origin, crankshaft along Z, built to fit a box of <see cref="Size"/>; a car
/// scales its "Engine" node to its bay. Colours are per vertex: block, rocker covers and one accent.
/// </summary>
internal static class EngineMesh
{
    /// <summary>The box every engine model fits in (the largest of them), which a car fits into its bay.</summary>
    public static Vector3 Size => _size ??= PartLooks.Engines.Select(look => Build(look).Build("measure").Bounds.Size).Aggregate(Vector3.Max);

    /// <summary>
    /// Null until Size is first read, then kept. The maximum is taken on each axis separately, so
    /// width may come from one engine and height from another. Only extents are kept, not where a
    /// model's centre lies.
    /// </summary>
    private static Vector3? _size;

    private static readonly Color Hose = new(0.12f, 0.12f, 0.13f);
    private static readonly Color Pulley = new(0.55f, 0.56f, 0.58f);

    /// <summary>
    /// Returns a fresh draft on each call. It must not read Size, which calls it while _size is
    /// still null and would recurse without end.
    /// </summary>
    public static MeshDraft Build(EngineLook look)
    {
        var d = new MeshDraft();
        switch (look.Layout)
        {
            case EngineLayout.Inline:
                Shapes.RoundedBox(d, 0, new Vector3(0f, 0.075f, 0f), new Vector3(0.10f, 0.07f, 0.13f), 0.02f, look.Block);
                Shapes.RoundedBox(d, 0, new Vector3(0f, 0.165f, 0f), new Vector3(0.085f, 0.025f, 0.12f), 0.02f, look.Cover);
                // Centres fall at z = -0.09, -0.03, 0.03 and 0.09, evenly about the middle of the
                // block.
                for (int i = 0; i < 4; i++)
                    Shapes.RoundedBox(d, 0, new Vector3(0f, 0.195f, -0.09f + i * 0.06f), new Vector3(0.012f, 0.01f, 0.012f), 0.008f, look.Accent, 2);
                Shapes.RoundedBox(d, 0, new Vector3(0.135f, 0.15f, 0.03f), new Vector3(0.04f, 0.04f, 0.07f), 0.025f, look.Accent);
                break;
            case EngineLayout.Vee:
            case EngineLayout.BigVee:
            {
                bool big = look.Layout == EngineLayout.BigVee;
                Shapes.RoundedBox(d, 0, new Vector3(0f, 0.07f, 0f), new Vector3(big ? 0.13f : 0.12f, 0.065f, 0.13f), 0.02f, look.Block);
                foreach (float side in new[] { -1f, 1f })
                {
                    // Row-vector order: the bank turns about its own centre first, then moves out.
                    // On side -1 the angle is +0.45 radians, tipping its top towards -x, so both
                    // banks lean outwards into a V. Swapping the factors would swing the offset
                    // round the origin too.
                    var bank = Matrix4x4.CreateRotationZ(side * -0.45f) * Matrix4x4.CreateTranslation(side * 0.085f, 0.155f, 0f);
                    Shapes.RoundedBox(d, 0, bank, new Vector3(0.045f, 0.03f, 0.125f), 0.022f, look.Cover);
                }
                if (big)
                {
                    // A round chrome air cleaner on top, the classic big-engine look.
                    var cleaner = new LatheProfile().Add(-0.03f, 0f, look.Cover).Add(-0.03f, 0.10f, look.Cover, hard: true)
                        .Add(0.015f, 0.10f, look.Cover, hard: true).Add(0.02f, 0.06f, look.Cover).Add(0.03f, 0.02f, look.Accent, hard: true).Add(0.034f, 0f, look.Accent);
                    // A lathe profile runs along X, so it is turned upright before being lifted.
                    Shapes.Lathe(d, 0, Shapes.AxisXToY * Matrix4x4.CreateTranslation(0f, 0.205f, 0f), cleaner, 24);
                }
                else
                    Shapes.RoundedBox(d, 0, new Vector3(0f, 0.17f, 0f), new Vector3(0.04f, 0.03f, 0.11f), 0.02f, look.Accent);
                break;
            }
            case EngineLayout.Flat:
                Shapes.RoundedBox(d, 0, new Vector3(0f, 0.07f, 0f), new Vector3(0.09f, 0.06f, 0.12f), 0.02f, look.Block);
                // Four cylinders, at x = ±0.12 and z = ±0.055. With no turning matrix they stay
                // along X, lying across the crankshaft.
                foreach (float side in new[] { -1f, 1f })
                for (int i = 0; i < 2; i++)
                {
                    var cylinder = new LatheProfile().Add(-0.05f, 0f, look.Cover).Add(-0.05f, 0.045f, look.Cover, hard: true).Add(0.05f, 0.045f, look.Cover, hard: true).Add(0.05f, 0f, look.Cover);
                    Shapes.Lathe(d, 0, Matrix4x4.CreateTranslation(side * 0.12f, 0.08f, -0.055f + i * 0.11f), cylinder, 16);
                }
                Shapes.RoundedBox(d, 0, new Vector3(0f, 0.17f, -0.02f), new Vector3(0.07f, 0.04f, 0.08f), 0.035f, look.Accent);
                break;
            // Catches every layout not named above, so a newly added one is drawn like this until
            // it has its own case.
            default:
            {
                Shapes.RoundedBox(d, 0, new Vector3(0f, 0.07f, 0f), new Vector3(0.15f, 0.06f, 0.13f), 0.03f, look.Block);
                Shapes.RoundedBox(d, 0, new Vector3(0f, 0.14f, 0f), new Vector3(0.13f, 0.018f, 0.11f), 0.015f, look.Cover);
                var motor = new LatheProfile().Add(-0.09f, 0f, look.Cover).Add(-0.09f, 0.06f, look.Cover, hard: true).Add(0.09f, 0.06f, look.Cover, hard: true).Add(0.09f, 0f, look.Cover);
                Shapes.Lathe(d, 0, Matrix4x4.CreateTranslation(0f, 0.2f, -0.02f), motor, 20);
                // High-voltage cables in their warning colour.
                foreach (float side in new[] { -1f, 1f })
                    Shapes.RoundedBox(d, 0, new Vector3(side * 0.06f, 0.165f, 0.08f), new Vector3(0.012f, 0.012f, 0.05f), 0.011f, look.Accent, 2);
                break;
            }
        }
        // Belt pulley at the front and a radiator hose, common to all.
        var pulley = new LatheProfile().Add(-0.012f, 0f, Pulley).Add(-0.012f, 0.04f, Pulley, hard: true).Add(0.012f, 0.04f, Pulley, hard: true).Add(0.012f, 0f, Pulley);
        // Turned to face along the crankshaft; it reaches z = 0.152 in every layout, which counts
        // towards the measured depth.
        Shapes.Lathe(d, 0, Shapes.AxisXToZ * Matrix4x4.CreateTranslation(0f, 0.07f, 0.14f), pulley, 16);
        Shapes.RoundedBox(d, 0, new Vector3(-0.07f, 0.12f, 0.125f), new Vector3(0.012f, 0.012f, 0.03f), 0.011f, Hose, 2);
        return d;
    }
}
