/*
 * Paints each sprite on first read and keeps it in a static field that later reads share. Paint
 * runs a shape callback on a new square canvas, then makes the texture and sprite; Fill's
 * callbacks return values below zero inside the shape.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Game.Art.UI;

namespace Brimvale.Game.Art.Effects;

/// <summary>The sprites of the reward flies' bursts, white so an image's colour tints them; painted once.</summary>
internal static class EffectSprites
{
    private static Sprite? _rays, _glint, _glow;

    /// <summary>Twelve tapering rays around an empty centre.</summary>
    public static Sprite Rays => _rays ??= Paint("fx-rays", 128, p =>
    {
        var c = new Vector2(64f);
        p.Fill(q =>
        {
            var d = q - c;
            float r = d.Length();
            float a = MathF.Atan2(d.Y, d.X);
            float sector = MathF.PI * 2f / 12f;
            // Atan2 gives negative angles for half the circle, so adding a sector before the
            // second remainder keeps the result positive; off is zero at 15, 45, 75 degrees.
            float off = MathF.Abs(((a % sector) + sector) % sector - sector / 2f);
            float width = 0.18f * (1f - r / 62f);
            float ray = off * r - width * r;
            return MathF.Max(ray, MathF.Max(26f - r, r - 62f));
        }, Color.White);
    });

    /// <summary>A four-pointed glint.</summary>
    public static Sprite Glint => _glint ??= Paint("fx-glint", 64, p =>
    {
        var c = new Vector2(32f);
        p.Fill(q =>
        {
            var d = Vector2.Abs(q - c);
            // Joins two thin diamonds: tips reach 30 pixels along the axes, while on a diagonal 7d
            // = 30 puts the edge near 4.3.
            return MathF.Min(d.X + d.Y * 6f, d.Y + d.X * 6f) - 30f;
        }, Color.White);
    });

    /// <summary>A round glow fading from the centre.</summary>
    public static Sprite Glow => _glow ??= Paint("fx-glow", 64, p =>
        p.Soft(q => SpritePainter.Circle(q, new Vector2(32f), 14f), Color.White, 34f));

    private static Sprite Paint(string name, int size, Action<SpritePainter> paint)
    {
        var painter = new SpritePainter(size, size);
        paint(painter);
        var sprite = Sprite.Create(painter.ToTexture(name));
        sprite.Name = name;
        return sprite;
    }
}
