/*
 * Shared start colours that EffectRecipes imports by using static and hands to its emitters, often
 * as a from and to pair, so changing one value here recolours every recipe that names it.
 */
using Brimvale.Engine;

namespace Brimvale.Game.Art.Effects;

/// <summary>The colours of the particle effects: warm golds for money, clean whites and blues for water.</summary>
internal static class EffectPalette
{
    public static readonly Color Gold = Color.FromBytes(255, 196, 40);
    public static readonly Color PaleGold = Color.FromBytes(255, 232, 140);
    public static readonly Color DeepGold = Color.FromBytes(236, 150, 20);
    public static readonly Color Spark = Color.FromBytes(255, 250, 232);
    public static readonly Color Red = Color.FromBytes(226, 48, 44);
    public static readonly Color Coral = Color.FromBytes(255, 110, 86);
    public static readonly Color Sky = Color.FromBytes(80, 170, 255);
    public static readonly Color Aqua = Color.FromBytes(120, 230, 255);
    public static readonly Color Violet = Color.FromBytes(170, 110, 255);
    public static readonly Color Green = Color.FromBytes(70, 210, 120);
    /// <summary>
    /// The fourth byte is alpha: 210 of 255 is about 0.82, so drops stay slightly see-through.
    /// Recipes that need another opacity derive it with WithAlpha and leave the shared colour
    /// alone.
    /// </summary>
    public static readonly Color Water = Color.FromBytes(170, 220, 255, 210);
    public static readonly Color Ash = Color.FromBytes(226, 224, 220, 225);
    public static readonly Color AshLight = Color.FromBytes(250, 250, 248, 215);
    public static readonly Color Dust = Color.FromBytes(184, 160, 132, 200);
    public static readonly Color DustLight = Color.FromBytes(222, 206, 184, 170);
}
