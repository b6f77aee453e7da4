using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Art.Models;

/// <summary>
/// A rear spoiler standing on its own origin (the middle of where it meets the boot), built <see cref="Width"/>
/// wide; the car scales its "Body/Tail" node to its width. Sub-mesh 0 takes the body's paint, sub-mesh 1 is
/// trim (struts and end plates) in vertex colours.
/// </summary>
internal static class WingMesh
{
    public const float Width = 0.80f;
    public const int PaintSub = 0, TrimSub = 1;

    private static readonly Color Strut = new(0.16f, 0.16f, 0.18f);

    public static MeshDraft Build(WingLook look)
    {
        var d = new MeshDraft(2);
        float hw = Width * 0.5f;
        switch (look.Shape)
        {
            case WingShape.Lip:
                Shapes.RoundedBox(d, PaintSub, Tilt(new Vector3(0f, 0.018f, -0.01f), 8f), new Vector3(hw * 0.9f, 0.016f, 0.04f), 0.014f, Color.White);
                break;
            case WingShape.Duck:
                Shapes.RoundedBox(d, PaintSub, new Vector3(0f, 0.012f, 0.02f), new Vector3(hw * 0.92f, 0.012f, 0.05f), 0.01f, Color.White);
                Shapes.RoundedBox(d, PaintSub, Tilt(new Vector3(0f, 0.03f, -0.04f), 24f), new Vector3(hw * 0.92f, 0.014f, 0.045f), 0.012f, Color.White);
                break;
            case WingShape.TwinDeck:
                Blade(d, hw, look.Height, 0.07f, 6f);
                Blade(d, hw * 0.96f, look.Height + 0.045f, 0.05f, 10f);
                Struts(d, hw * 0.55f, look.Height + 0.045f, false);
                break;
            case WingShape.GtWing:
                Blade(d, hw * 1.02f, look.Height, 0.09f, 9f);
                Struts(d, hw * 0.42f, look.Height, swanNeck: true);
                break;
            case WingShape.Blade:
                Blade(d, hw * 0.95f, look.Height, 0.05f, 4f);
                Struts(d, hw * 0.72f, look.Height, false);
                break;
            default:
                Blade(d, hw, look.Height, 0.07f, 7f);
                Struts(d, look.Shape == WingShape.HighWing ? hw * 0.45f : hw * 0.6f, look.Height, false);
                break;
        }
        if (look.Endplates)
            foreach (float side in new[] { -1f, 1f })
                Shapes.RoundedBox(d, PaintSub, new Vector3(side * hw * 1.02f, look.Height + 0.01f, -0.015f), new Vector3(0.008f, 0.045f, 0.07f), 0.007f, Color.White, 2);
        return d;
    }

    private static void Blade(MeshDraft d, float halfWidth, float height, float chord, float degrees) =>
        Shapes.RoundedBox(d, PaintSub, Tilt(new Vector3(0f, height + 0.02f, -0.02f), degrees), new Vector3(halfWidth, 0.011f, chord), 0.01f, Color.White);

    private static void Struts(MeshDraft d, float x, float height, bool swanNeck)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            if (swanNeck)
            {
                // Goes up behind the wing and hooks over to hold it from above.
                Shapes.RoundedBox(d, TrimSub, Tilt(new Vector3(side * x, height * 0.5f, 0.02f), -12f), new Vector3(0.01f, height * 0.5f + 0.01f, 0.02f), 0.008f, Strut, 2);
                Shapes.RoundedBox(d, TrimSub, new Vector3(side * x, height + 0.038f, -0.01f), new Vector3(0.01f, 0.012f, 0.035f), 0.008f, Strut, 2);
            }
            else
                Shapes.RoundedBox(d, TrimSub, new Vector3(side * x, height * 0.5f + 0.01f, -0.01f), new Vector3(0.01f, height * 0.5f + 0.012f, 0.022f), 0.008f, Strut, 2);
        }
    }

    /// <summary>Lifts the trailing (-Z) edge by <paramref name="degrees"/> and moves the piece to <paramref name="at"/>.</summary>
    private static Matrix4x4 Tilt(Vector3 at, float degrees) =>
        Matrix4x4.CreateRotationX(degrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(at);
}
