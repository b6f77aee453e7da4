using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Art.Models;

/// <summary>
/// One seat, facing +Z, standing on its own origin (the floor under the middle of the cushion). A car's
/// "Seet" children are seats of this kind, scaled to the cabin, so any interior model can replace another.
/// </summary>
internal static class SeatMesh
{
    /// <summary>Size the seat is built at: width, and height to the top of the headrest.</summary>
    public static float Width => Measured.X;
    public static float Height => Measured.Y;

    /// <summary>The box every seat model fits in (the largest of them).</summary>
    private static Vector3 Measured => _size ??= PartLooks.Seats.Select(look => Build(look).Build("measure").Bounds.Max * new Vector3(2f, 1f, 1f)).Aggregate(Vector3.Max);

    private static Vector3? _size;

    private const int OutlineBands = 16;

    /// <summary>
    /// A few points on the outside of every seat model, at the size seats are built: in each band of height the
    /// rearmost point, the outermost one on the right and the one furthest out at the back right. A car checks
    /// where a seat may stand against these rather than against every corner of every model.
    /// </summary>
    public static IReadOnlyList<Vector3> Outline => _outline ??= BuildOutline();

    private static Vector3[]? _outline;

    private static Vector3[] BuildOutline()
    {
        var points = PartLooks.Seats.SelectMany(look => Build(look).Build("outline").Vertices).Where(v => v.X >= 0f).ToList();
        float height = points.Max(v => v.Y);
        var outline = new List<Vector3>();
        foreach (var band in points.GroupBy(v => Math.Min(OutlineBands - 1, (int)(v.Y / height * OutlineBands))))
        {
            outline.Add(band.MinBy(v => v.Z));
            outline.Add(band.MaxBy(v => v.X));
            outline.Add(band.MaxBy(v => v.X - v.Z));
        }
        return outline.Distinct().ToArray();
    }

    private static readonly Color Frame = new(0.16f, 0.16f, 0.18f);

    public static MeshDraft Build(SeatLook look)
    {
        var d = new MeshDraft();
        var fabric = look.Fabric;
        var accent = look.Accent;
        // Frame and runners under the cushion.
        Shapes.RoundedBox(d, 0, new Vector3(0f, 0.035f, 0.0f), new Vector3(0.11f, 0.035f, 0.11f), 0.015f, Frame, 2);

        switch (look.Shape)
        {
            case SeatShape.Bucket:
                Shapes.RoundedBox(d, 0, new Vector3(0f, 0.10f, 0.01f), new Vector3(0.12f, 0.035f, 0.13f), 0.03f, fabric);
                foreach (float side in new[] { -1f, 1f })
                    Shapes.RoundedBox(d, 0, new Vector3(side * 0.125f, 0.125f, 0.01f), new Vector3(0.028f, 0.03f, 0.12f), 0.025f, fabric);
                Backrest(d, new Vector3(0.13f, 0.15f, 0.04f), 0.04f, fabric, 14f);
                foreach (float side in new[] { -1f, 1f })
                    Shapes.RoundedBox(d, 0, Tilted(new Vector3(side * 0.125f, 0.25f, -0.11f), 14f), new Vector3(0.026f, 0.13f, 0.045f), 0.024f, fabric);
                // A racing stripe down the middle and a headrest grown into the back.
                Shapes.RoundedBox(d, 0, Tilted(new Vector3(0f, 0.26f, -0.085f), 14f), new Vector3(0.03f, 0.14f, 0.012f), 0.01f, accent, 2);
                Shapes.RoundedBox(d, 0, Tilted(new Vector3(0f, 0.42f, -0.15f), 14f), new Vector3(0.075f, 0.045f, 0.035f), 0.03f, fabric);
                break;
            case SeatShape.Lounge:
                Shapes.RoundedBox(d, 0, new Vector3(0f, 0.105f, 0.01f), new Vector3(0.145f, 0.045f, 0.13f), 0.04f, fabric);
                Backrest(d, new Vector3(0.145f, 0.16f, 0.055f), 0.05f, fabric, 10f);
                foreach (float side in new[] { -1f, 1f })
                    Shapes.RoundedBox(d, 0, new Vector3(side * 0.15f, 0.16f, -0.02f), new Vector3(0.022f, 0.03f, 0.1f), 0.02f, accent);
                Shapes.RoundedBox(d, 0, Tilted(new Vector3(0f, 0.43f, -0.14f), 10f), new Vector3(0.10f, 0.05f, 0.045f), 0.04f, accent);
                // Button tufting: small dimples of the accent colour.
                for (int row = 0; row < 2; row++)
                for (int col = -1; col <= 1; col++)
                    Shapes.RoundedBox(d, 0, Tilted(new Vector3(col * 0.07f, 0.22f + row * 0.09f, -0.065f), 10f), new Vector3(0.012f, 0.012f, 0.008f), 0.008f, accent, 2);
                break;
            default:
                Shapes.RoundedBox(d, 0, new Vector3(0f, 0.10f, 0.01f), new Vector3(0.15f, 0.04f, 0.13f), 0.035f, fabric);
                Backrest(d, new Vector3(0.15f, 0.15f, 0.045f), 0.045f, fabric, 12f);
                // Piping in the accent colour along the cushion and the top of the back.
                Shapes.RoundedBox(d, 0, new Vector3(0f, 0.14f, 0.13f), new Vector3(0.15f, 0.008f, 0.01f), 0.008f, accent, 2);
                Shapes.RoundedBox(d, 0, Tilted(new Vector3(0f, 0.35f, -0.15f), 12f), new Vector3(0.15f, 0.014f, 0.05f), 0.014f, accent, 2);
                Shapes.RoundedBox(d, 0, Tilted(new Vector3(0f, 0.40f, -0.16f), 12f), new Vector3(0.07f, 0.04f, 0.03f), 0.028f, fabric);
                break;
        }
        return d;
    }

    private static void Backrest(MeshDraft d, Vector3 half, float radius, Color fabric, float leanDegrees) =>
        Shapes.RoundedBox(d, 0, Tilted(new Vector3(0f, 0.12f + half.Y, -0.11f), leanDegrees), half, radius, fabric);

    /// <summary>A placement leaning back by <paramref name="degrees"/> about the seat's hinge line, then moved to <paramref name="at"/>.</summary>
    private static Matrix4x4 Tilted(Vector3 at, float degrees)
    {
        var hinge = new Vector3(0f, 0.12f, -0.11f);
        var local = at - hinge;
        // Leaning back tips the top of the back towards -Z.
        return Matrix4x4.CreateTranslation(local) * Matrix4x4.CreateRotationX(-degrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(hinge);
    }
}
