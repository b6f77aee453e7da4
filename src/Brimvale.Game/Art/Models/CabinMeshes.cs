using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Art.Models;

/// <summary>
/// The smaller pieces of a whole car that are not parts the player collects: steering wheel, interior trim,
/// chassis, mirrors, extra lamps and the soft ground shadow. Each is in the car's own space unless it says
/// it is built around its node's origin.
/// </summary>
internal static class CabinMeshes
{
    private static readonly Color Dark = new(0.17f, 0.17f, 0.19f);
    private static readonly Color DashTop = new(0.26f, 0.27f, 0.29f);
    private static readonly Color Carpet = new(0.22f, 0.21f, 0.22f);
    private static readonly Color ChassisGrey = new(0.24f, 0.25f, 0.27f);
    private static readonly Color MirrorGlass = new(0.62f, 0.72f, 0.80f);

    /// <summary>Steering wheel and column around the "Steer" node's origin (the wheel's hub), leaning towards the driver.</summary>
    public static MeshDraft Steer(float hs)
    {
        var d = new MeshDraft();
        float r = 0.062f * hs, tube = 0.01f * hs;
        var lean = Matrix4x4.CreateRotationX(35f * MathF.PI / 180f);
        var rim = new LatheProfile();
        for (int i = 0; i <= 10; i++)
        {
            // A circle of the tube's size, walked from its -X side over the outside, turned about the axle: a ring.
            float a = i / 10f * MathF.Tau;
            rim.Add(-tube * MathF.Cos(a), r + tube * MathF.Sin(a), Dark);
        }
        Shapes.Lathe(d, 0, Shapes.AxisXToZ * lean, rim, 24);
        Shapes.RoundedBox(d, 0, lean, new Vector3(0.022f, 0.022f, 0.012f) * hs, 0.01f * hs, DashTop, 2);
        foreach (float a in new[] { 0f, 2.2f, -2.2f })
        {
            var spoke = Matrix4x4.CreateTranslation(0f, -r * 0.5f, 0f) * Matrix4x4.CreateRotationZ(a) * lean;
            Shapes.RoundedBox(d, 0, spoke, new Vector3(0.007f * hs, r * 0.5f, 0.004f * hs), 0.004f * hs, Dark, 1);
        }
        var column = Matrix4x4.CreateTranslation(0f, 0f, 0.06f * hs) * Matrix4x4.CreateRotationX(35f * MathF.PI / 180f);
        Shapes.RoundedBox(d, 0, column, new Vector3(0.014f, 0.014f, 0.06f) * hs, 0.012f * hs, Dark, 2);
        return d;
    }

    /// <summary>Floor, dashboard and centre console: what the windows show besides the seats.</summary>
    public static MeshDraft Interior(CarGeometry g, CarLayout layout)
    {
        var d = new MeshDraft();
        float hs = g.HeightScale;
        float cw = g.CabinHalfWidth;
        float front = g.ScreenBase - 0.015f * g.Length;
        float rear = layout.Seats.Min(s => s.Z) - 0.16f * layout.SeatScale;
        Shapes.RoundedBox(d, 0, new Vector3(0f, layout.Floor - 0.006f, (front + rear) * 0.5f), new Vector3(cw * 0.9f, 0.008f, (front - rear) * 0.5f), 0.006f, Carpet, 1);
        float dashZ = g.ScreenBase - 0.05f * g.Length;
        Shapes.RoundedBox(d, 0, new Vector3(0f, g.Belt - 0.035f * hs, dashZ), new Vector3(cw * 0.9f, 0.05f * hs, 0.055f * hs), 0.03f * hs, Dark);
        Shapes.RoundedBox(d, 0, new Vector3(0f, g.Belt + 0.012f * hs, dashZ + 0.01f * hs), new Vector3(cw * 0.86f, 0.012f * hs, 0.045f * hs), 0.012f * hs, DashTop);
        float consoleLength = MathF.Max(0.05f, dashZ - layout.FrontRowZ);
        Shapes.RoundedBox(d, 0, new Vector3(0f, layout.Floor + 0.05f * hs, dashZ - consoleLength * 0.5f), new Vector3(0.045f * hs, 0.05f * hs, consoleLength * 0.5f), 0.02f * hs, Dark);
        return d;
    }

    /// <summary>The floor pan, axles and the engine's cradle under the car.</summary>
    public static MeshDraft Chassis(CarGeometry g)
    {
        var d = new MeshDraft();
        float hs = g.HeightScale;
        float length = g.Length * 0.5f - MathF.Max(g.FrontZone, g.RearZone) * 0.5f;
        Shapes.RoundedBox(d, 0, new Vector3(0f, g.Ground + 0.018f * hs, 0f), new Vector3(g.WellInner * 0.96f, 0.016f * hs, length), 0.012f * hs, ChassisGrey, 2);
        foreach (float axle in new[] { g.FrontAxle, g.RearAxle })
        {
            var bar = new LatheProfile().Add(-g.Track, 0.014f * hs, Dark).Add(g.Track, 0.014f * hs, Dark);
            Shapes.Lathe(d, 0, Matrix4x4.CreateTranslation(0f, g.WheelRadius, axle), bar, 10);
            // The diff housings sit out of sight between the wheels; a lot model goes without.
            if (!ModelDetailScope.IsLot)
                Shapes.RoundedBox(d, 0, new Vector3(0f, g.WheelRadius, axle), new Vector3(0.05f, 0.04f, 0.045f) * hs, 0.02f * hs, ChassisGrey, 2);
        }
        return d;
    }

    /// <summary>A wing mirror on the right-hand side around its foot on the door; <paramref name="side"/> -1 builds the left one.</summary>
    public static MeshDraft Mirror(float hs, float side)
    {
        var d = new MeshDraft(2);
        Shapes.RoundedBox(d, 1, new Vector3(side * 0.02f * hs, 0f, 0f), new Vector3(0.022f, 0.008f, 0.012f) * hs, 0.006f * hs, Dark, 2);
        Shapes.RoundedBox(d, 0, new Vector3(side * 0.055f * hs, 0.018f * hs, 0f), new Vector3(0.032f, 0.024f, 0.016f) * hs, 0.014f * hs, Color.White);
        Shapes.RoundedBox(d, 1, new Vector3(side * 0.057f * hs, 0.018f * hs, -0.014f * hs), new Vector3(0.026f, 0.018f, 0.004f) * hs, 0.004f * hs, MirrorGlass, 2);
        return d;
    }

    /// <summary>Indicators at the front corners and reversing lamps at the back.</summary>
    public static MeshDraft Lights(CarGeometry g, BodyLoft loft)
    {
        var d = new MeshDraft();
        float hs = g.HeightScale;
        float bumperY = g.Ground + (g.Belt - g.Ground) * 0.24f;
        float y = CarGeometry.Mix(bumperY, g.Nose, 0.3f);
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * g.HalfWidth * 0.84f;
            float z = loft.EndFaceZ(x, y, front: true);
            Lamp(d, new Vector3(x, y, z - 0.004f * hs), new Vector3(0.022f, 0.012f, 0.012f) * hs, 0.008f * hs, BodyDetails.Indicator, BoxFaces.Back);
            float ry = CarGeometry.Mix(bumperY, g.HasRearWindowInFace ? g.Belt : g.TailTop, 0.6f);
            float rx = side * g.HalfWidth * 0.42f;
            float rz = loft.EndFaceZ(rx, ry, front: false);
            Lamp(d, new Vector3(rx, ry, rz + 0.004f * hs), new Vector3(0.025f, 0.012f, 0.012f) * hs, 0.008f * hs, new Color(0.97f, 0.97f, 0.95f), BoxFaces.Front);
        }
        return d;
    }

    /// <summary>
    /// A small lamp set into the body's end face. On a lot model it is a sharp box without the face sunk in the
    /// body (<paramref name="inner"/>), its soft edge being under a pixel there.
    /// </summary>
    private static void Lamp(MeshDraft d, Vector3 center, Vector3 half, float radius, Color color, BoxFaces inner)
    {
        if (ModelDetailScope.IsLot) Shapes.Box(d, 0, center, half, color, BoxFaces.All & ~inner);
        else Shapes.RoundedBox(d, 0, center, half, radius, color, 2);
    }

    /// <summary>A soft dark patch on the ground, fading out towards its edge (vertex alpha).</summary>
    public static MeshDraft Shadow(CarGeometry g)
    {
        var d = new MeshDraft();
        float hx = g.HalfWidth + 0.10f, hz = g.Length * 0.5f + 0.10f;
        bool lot = ModelDetailScope.IsLot;
        int nx = lot ? 4 : 10, nz = lot ? 4 : 16;
        for (int j = 0; j <= nz; j++)
        for (int i = 0; i <= nx; i++)
        {
            float u = i / (float)nx * 2f - 1f, v = j / (float)nz * 2f - 1f;
            // Superellipse distance: a rounded rectangle rather than an oval, like the car above it.
            float r = MathF.Pow(MathF.Pow(MathF.Abs(u), 4f) + MathF.Pow(MathF.Abs(v), 4f), 0.25f);
            float alpha = 0.5f * (1f - CarGeometry.Smooth(0.55f, 1f, r));
            d.Vertex(new Vector3(u * hx, 0.004f, v * hz), Vector3.UnitY, new Color(0f, 0f, 0f, alpha), new Vector2(i / (float)nx, j / (float)nz));
        }
        int row = nx + 1;
        for (int j = 0; j < nz; j++)
        for (int i = 0; i < nx; i++)
        {
            int a = j * row + i;
            d.Quad(0, a, a + 1, a + row + 1, a + row, Vector3.UnitY);
        }
        return d;
    }
}
