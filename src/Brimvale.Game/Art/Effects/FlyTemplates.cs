/*
 * Builds the reward fly objects as UI node trees: three public methods choose the names, icon and
 * glow colour, and one shared builder lays out the same tree for each. The root holds the icon
 * cluster and the burst, which starts inactive. Activating the burst runs UiBurst.OnEnable, which
 * sets its clock back to zero, so it plays from the start each time it is shown.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Game.Art.UI;

namespace Brimvale.Game.Art.Effects;

/// <summary>
/// The reward flies: a small cluster of icons (the flying child) and a burst of rays and glints (child
/// "fx_baoji") that plays where the cluster lands. Nothing in them takes a tap.
/// </summary>
internal static class FlyTemplates
{
    public static GameObject Money() => Build("fx_flyMoney", "fx_money", UiSprites.Coin, UiPalette.Gold);

    public static GameObject Diamond() => Build("fx_flyDiamond", "fx_diamond", UiSprites.Diamond, UiPalette.Blue);

    public static GameObject Exp() => Build(PathEffect.fx_expFly, "fx_exp", UiSprites.Star, UiPalette.Yellow);

    /// <summary>
    /// The cluster's name differs per reward, while the burst child keeps one name in all of them.
    /// The glow colour tints only the two glow images; the rays stay gold whatever the reward.
    /// </summary>
    private static GameObject Build(string name, string flying, Sprite icon, Color glow)
    {
        var root = new GroupNode(name)
        {
            Size = Vector2.Zero,
            BlocksRaycasts = false,
            Children =
            {
                new GroupNode(flying)
                {
                    Size = new Vector2(150f, 150f),
                    Children =
                    {
                        Icon("glow", EffectSprites.Glow, glow.WithAlpha(0.6f), Vector2.Zero, 190f),
                        Icon("back", icon, Color.White, new Vector2(-34f, -22f), 84f),
                        Icon("side", icon, Color.White, new Vector2(32f, -14f), 90f),
                        Icon("front", icon, Color.White, new Vector2(0f, 16f), 104f),
                    },
                },
                new GroupNode("fx_baoji")
                {
                    Size = new Vector2(260f, 260f),
                    Alpha = 1f,
                    Active = false,
                    Children =
                    {
                        Icon("glow", EffectSprites.Glow, glow.WithAlpha(0.8f), Vector2.Zero, 300f),
                        Icon("rays", EffectSprites.Rays, UiPalette.Gold.WithAlpha(0.9f), Vector2.Zero, 260f),
                        Icon("glint1", EffectSprites.Glint, Color.White, new Vector2(-70f, 52f), 70f),
                        Icon("glint2", EffectSprites.Glint, Color.White, new Vector2(78f, 30f), 54f),
                        Icon("glint3", EffectSprites.Glint, Color.White, new Vector2(10f, -80f), 60f),
                    },
                    Setup = go =>
                    {
                        // Find goes by name, so the string must match the rays icon above. UiBurst
                        // skips a null Rays, so a mismatch would show only as rays that don't
                        // turn.
                        var burst = go.AddComponent<UiBurst>();
                        burst.Rays = go.Transform.Find("rays");
                    },
                },
            },
        };
        return root.Build();
    }

    /// <summary>
    /// One size serves as width and height; PreserveAspect keeps a sprite that isn't square from
    /// being stretched to fit.
    /// </summary>
    private static ImageNode Icon(string name, Sprite sprite, Color color, Vector2 at, float size) => new(name)
    {
        Sprite = sprite,
        Color = color,
        Position = at,
        Size = new Vector2(size, size),
        PreserveAspect = true,
        RaycastTarget = false,
    };
}
