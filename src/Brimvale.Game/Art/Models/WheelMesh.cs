using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Art.Models;

/// <summary>
/// A wheel (tyre and rim in one mesh, coloured per vertex), centred on its hub with the axle along X so a
/// wheel node spins about its local x axis. Both faces carry the rim, so the same mesh serves either side of
/// the car. Built at <see cref="Radius"/>; a car scales its wheel nodes to its own size, which keeps every tyre
/// model fitting every car after a refit.
/// </summary>
internal static class WheelMesh
{
    public const float Radius = 0.17f;
    public const float HalfWidth = 0.052f;

    /// <param name="bothFaces">A lot wheel with its rim face on both sides, for a wheel node that is not turned.</param>
    public static MeshDraft Build(WheelLook look, bool bothFaces = false)
    {
        var draft = new MeshDraft();
        float hw = HalfWidth * look.Width;
        float rimR = Radius * look.RimSize;
        if (ModelDetailScope.IsLot)
        {
            PlainWheel(draft, look, hw, rimR, bothFaces);
            return draft;
        }
        Tyre(draft, look, hw, rimR);
        Rim(draft, look, hw, rimR);
        return draft;
    }

    private static void Tyre(MeshDraft draft, WheelLook look, float hw, float rimR)
    {
        var rubber = PartLooks.Rubber;
        var wall = look.Whitewall ? PartLooks.WhitewallBand : rubber;
        float R = Radius;
        float wallMid = rimR + (R - rimR) * 0.5f;
        var p = new LatheProfile()
            .Add(-hw * 0.80f, rimR * 0.98f, rubber, hard: true)
            .Add(-hw * 0.97f, rimR + (R - rimR) * 0.22f, rubber)
            .Add(-hw * 0.99f, rimR + (R - rimR) * 0.30f, wall)
            .Add(-hw, wallMid, wall)
            .Add(-hw * 0.99f, rimR + (R - rimR) * 0.70f, wall)
            .Add(-hw * 0.96f, R * 0.95f, rubber)
            .Add(-hw * 0.78f, R * 0.995f, rubber)
            .Add(-hw * 0.55f, R, rubber)
            .Mirrored(); // back across the tread and down the +X wall
        Shapes.Lathe(draft, 0, Matrix4x4.Identity, p, 32);

        if (!look.Chunky) return;
        // Knobbly tread: blocks standing proud of the tread all round.
        const int blocks = 16;
        for (int i = 0; i < blocks; i++)
        {
            float a = i / (float)blocks * MathF.Tau;
            foreach (float side in new[] { -1f, 1f })
            {
                float x = side * hw * 0.42f + (i % 2 == 0 ? 0f : side * -hw * 0.18f);
                var at = Matrix4x4.CreateTranslation(0f, R + 0.002f, 0f) * Matrix4x4.CreateRotationX(a) * Matrix4x4.CreateTranslation(x, 0f, 0f);
                Shapes.RoundedBox(draft, 0, at, new Vector3(hw * 0.30f, 0.01f, 0.022f), 0.006f, rubber, 2);
            }
        }
    }

    /// <summary>
    /// The lot's wheel: one turned outline of rim face, tyre wall and tread, in the model's rim and wall
    /// colours, with no tread blocks, spokes or hub cap. Only the -X face is built: the face towards the car
    /// is hidden behind the body, so a lot car turns its right-hand wheels about (<see cref="OutsideTurn"/>).
    /// </summary>
    private static void PlainWheel(MeshDraft draft, WheelLook look, float hw, float rimR, bool bothFaces)
    {
        var rubber = PartLooks.Rubber;
        var wall = look.Whitewall ? PartLooks.WhitewallBand : rubber;
        var hub = look.Design == RimDesign.Spokes ? Shade(look.Rim, 0.55f) : look.Rim;
        var p = new LatheProfile()
            .Add(-hw * 0.7f, 0f, hub)
            .Add(-hw * 0.8f, rimR, look.Rim, hard: true)
            .Add(-hw, Radius * 0.97f, wall);
        // The tread goes from the wall's colour to rubber; with two faces it goes back to the wall at +X.
        if (bothFaces) p.Add(-hw * 0.6f, Radius * 0.97f, rubber).Mirrored();
        else p.Add(hw, Radius * 0.97f, rubber);
        Shapes.Lathe(draft, 0, Matrix4x4.Identity, p, ModelDetailScope.LotLatheSegments);
    }

    /// <summary>
    /// How a wheel node of a lot car is turned so the one face of a lot wheel looks out of the car: right-hand
    /// wheels (children "1" and "3") half a turn about the vertical.
    /// </summary>
    public static Vector3 OutsideTurn(int wheelIndex) => wheelIndex % 2 == 1 ? new Vector3(0f, 180f, 0f) : Vector3.Zero;

    private static void Rim(MeshDraft draft, WheelLook look, float hw, float rimR)
    {
        var rim = look.Rim;
        var deep = Shade(rim, 0.38f);
        // The -X face from the axle out to the lip; mirrored, the barrel crosses inside the tyre to the +X face.
        var p = new LatheProfile();
        switch (look.Design)
        {
            case RimDesign.Hubcap:
            {
                var groove = Shade(rim, 0.72f);
                p.Add(-hw * 0.74f, 0f, rim).Add(-hw * 0.72f, rimR * 0.22f, rim).Add(-hw * 0.62f, rimR * 0.52f, rim)
                 .Add(-hw * 0.60f, rimR * 0.70f, groove).Add(-hw * 0.66f, rimR * 0.80f, rim).Add(-hw * 0.84f, rimR * 0.96f, rim);
                break;
            }
            case RimDesign.Holes:
                p.Add(-hw * 0.66f, 0f, rim).Add(-hw * 0.66f, rimR * 0.9f, rim).Add(-hw * 0.84f, rimR * 0.97f, rim);
                break;
            default:
                p.Add(-hw * 0.30f, 0f, deep).Add(-hw * 0.30f, rimR * 0.9f, deep).Add(-hw * 0.80f, rimR * 0.95f, rim);
                break;
        }
        p.Add(-hw * 0.86f, rimR * 1.02f, rim, hard: true).Mirrored();
        Shapes.Lathe(draft, 0, Matrix4x4.Identity, p, 32);

        foreach (float side in new[] { -1f, 1f })
        {
            switch (look.Design)
            {
                case RimDesign.Spokes:
                    Spokes(draft, look, side * hw * 0.56f, rimR, hw);
                    Hub(draft, side, side * hw * 0.62f, rimR * 0.24f, rim);
                    break;
                case RimDesign.Holes:
                    for (int i = 0; i < look.Spokes; i++)
                    {
                        float a = i / (float)look.Spokes * MathF.Tau;
                        var at = Matrix4x4.CreateTranslation(side * hw * 0.67f, rimR * 0.6f, 0f) * Matrix4x4.CreateRotationX(a);
                        Shapes.RoundedBox(draft, 0, at, new Vector3(0.003f, rimR * 0.15f, rimR * 0.15f), rimR * 0.14f, Shade(rim, 0.35f), 2);
                    }
                    Hub(draft, side, side * hw * 0.70f, rimR * 0.3f, new Color(0.75f, 0.76f, 0.78f));
                    break;
                default:
                    Hub(draft, side, side * hw * 0.72f, rimR * 0.16f, Shade(rim, 0.8f));
                    break;
            }
        }
    }

    private static void Spokes(MeshDraft draft, WheelLook look, float x, float rimR, float hw)
    {
        int n = Math.Max(3, look.Spokes);
        float thickness = rimR * (n > 7 ? 0.06f : 0.11f);
        for (int i = 0; i < n; i++)
        {
            float a = i / (float)n * MathF.Tau;
            var at = Matrix4x4.CreateTranslation(0f, rimR * 0.56f, 0f) * Matrix4x4.CreateRotationX(a) * Matrix4x4.CreateTranslation(x, 0f, 0f);
            Shapes.RoundedBox(draft, 0, at, new Vector3(hw * 0.14f, rimR * 0.40f, thickness), thickness * 0.6f, look.Rim, 2);
        }
    }

    private static void Hub(MeshDraft draft, float side, float x, float r, Color color)
    {
        // A turned cap whose domed end faces out of the wheel on this side.
        var p = new LatheProfile().Add(-0.012f, 0f, color).Add(-0.012f, r, color, hard: true).Add(0.004f, r * 0.9f, color).Add(0.01f, r * 0.5f, color).Add(0.012f, 0f, color);
        var at = (side < 0f ? Matrix4x4.CreateRotationY(MathF.PI) : Matrix4x4.Identity) * Matrix4x4.CreateTranslation(x, 0f, 0f);
        Shapes.Lathe(draft, 0, at, p, 16);
    }

    public static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
}
