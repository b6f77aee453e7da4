using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Art.Models;

/// <summary>
/// A tin of paint with a puddle of its colour on the lid and a drip down the side: the pickup a dusty car may
/// hide. Standing on its origin, <see cref="Height"/> tall. Sub-mesh 0 takes the paint's colour, 1 is the tin.
/// </summary>
internal static class PaintCanMesh
{
    public const float Height = 0.16f;
    public const int PaintSub = 0, TinSub = 1;

    private static readonly Color Tin = new(0.80f, 0.82f, 0.85f);
    private static readonly Color Label = new(0.97f, 0.96f, 0.92f);

    public static MeshDraft Build()
    {
        var d = new MeshDraft(2);
        const float r = 0.068f;
        var upright = Shapes.AxisXToY;
        var tin = new LatheProfile()
            .Add(0f, 0f, Tin).Add(0f, r * 0.96f, Tin).Add(0.006f, r, Tin, hard: true).Add(0.03f, r, Tin)
            .Add(0.03f, r * 1.02f, Tin, hard: true).Add(0.036f, r * 1.02f, Tin, hard: true);
        Shapes.Lathe(d, TinSub, upright, tin, 28);
        // The painted band: the colour of what is inside, on the outside.
        var band = new LatheProfile().Add(0.036f, r * 1.005f, Color.White).Add(0.118f, r * 1.005f, Color.White);
        Shapes.Lathe(d, PaintSub, upright, band, 28);
        var top = new LatheProfile()
            .Add(0.118f, r * 1.02f, Tin, hard: true).Add(0.126f, r * 1.02f, Tin, hard: true).Add(0.126f, r, Tin)
            .Add(0.15f, r, Tin).Add(0.156f, r * 1.04f, Tin, hard: true).Add(0.16f, r * 0.98f, Tin).Add(0.158f, r * 0.9f, Tin, hard: true)
            .Add(0.158f, 0f, Tin);
        Shapes.Lathe(d, TinSub, upright, top, 28);
        // A white label across the band, and the paint spilling over the rim.
        Shapes.RoundedBox(d, TinSub, new Vector3(0f, 0.078f, r * 0.93f), new Vector3(0.035f, 0.022f, 0.012f), 0.01f, Label, 2);
        var puddle = new LatheProfile().Add(0f, 0f, Color.White).Add(0f, r * 0.82f, Color.White).Add(0.006f, r * 0.7f, Color.White).Add(0.008f, 0f, Color.White);
        Shapes.Lathe(d, PaintSub, upright * Matrix4x4.CreateTranslation(0f, 0.158f, 0f), puddle, 24);
        Shapes.RoundedBox(d, PaintSub, new Vector3(r * 0.72f, 0.146f, r * 0.72f), new Vector3(0.012f, 0.022f, 0.012f), 0.011f, Color.White, 2);
        Shapes.RoundedBox(d, PaintSub, new Vector3(r * 0.74f, 0.12f, r * 0.74f), new Vector3(0.009f, 0.012f, 0.009f), 0.008f, Color.White, 2);
        // The wire handle, a half hoop over the lid.
        for (int i = 0; i <= 8; i++)
        {
            float a = MathF.PI * i / 8f;
            var at = new Vector3(MathF.Cos(a) * r * 0.98f, 0.15f + MathF.Sin(a) * 0.05f, 0f);
            Shapes.RoundedBox(d, TinSub, at, new Vector3(0.006f), 0.006f, Tin, 1);
        }
        return d;
    }
}
