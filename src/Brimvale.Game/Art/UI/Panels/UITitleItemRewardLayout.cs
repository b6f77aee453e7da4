using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Progression.UI.UITitleItemRewardPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// One reward or unlock icon: a light frame with the picture, a count badge at its lower right and the name
/// below. Its parts are placed by fractions of its rect, so a list may size it.
/// </summary>
public static class UITitleItemRewardLayout
{
    private static readonly Vector2 IconSize = new(180f, 200f);

    public static UiNode Build() => new GroupNode("UITitleItemReward")
    {
        Size = IconSize,
        PreferredSize = IconSize,
        Children =
        {
            new ImageNode(Names.quality) { Anchor = Anchor.Fill, Size = new Vector2(0f, -46f), Position = new Vector2(0f, 23f), Sprite = UiSprites.Rounded, Color = UiPalette.Card, RaycastTarget = false },
            new ImageNode(Names.icon) { Anchor = Anchor.Fill, Size = new Vector2(-44f, -84f), Position = new Vector2(0f, 23f), PreserveAspect = true, RaycastTarget = false },
            new ImageNode("#")
            {
                Anchor = Anchor.BottomRight,
                Position = new Vector2(0f, 40f),
                Size = new Vector2(96f, 44f),
                Sprite = UiSprites.Pill,
                Color = UiPalette.Ink.WithAlpha(0.8f),
                RaycastTarget = false,
                Children = { new TextNode(Names.Num) { Anchor = Anchor.Fill, Size = new Vector2(-8f, 0f), FontSize = 30, Bold = true, Color = UiPalette.OnAccent, Wrap = false } },
            },
            new TextNode(Names.text) { Anchor = Anchor.BottomStretch, Size = new Vector2(40f, 44f), FontSize = 30, Bold = true, Wrap = false },
        },
    };
}
