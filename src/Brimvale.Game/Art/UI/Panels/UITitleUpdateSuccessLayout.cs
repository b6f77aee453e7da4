using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Progression.UI.UITitleUpdateSuccessPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The title level-up celebration: a ribbon banner over the new medal, then the privileges before and after
/// and the rewards of the level-up, and a confirm button. The banner unrolls and its texts pop in when shown.
/// </summary>
public static class UITitleUpdateSuccessLayout
{
    private const float CardWidth = 940f;
    private const float CardHeight = 1440f;
    private const float Inner = CardWidth - 80f;

    public static UiNode Build() => new PanelNode("UITitleUpdateSuccess")
    {
        Backdrop = UiPalette.Backdrop,
        SortingOrder = 0,
        Children =
        {
            new GroupNode("#")
            {
                Size = new Vector2(CardWidth, CardHeight),
                Children =
                {
                    new ImageNode("bg") { Anchor = Anchor.Fill, Size = new Vector2(0f, -120f), Position = new Vector2(0f, -60f), Sprite = UiSprites.Panel, Color = UiPalette.Cream },
                    // The medal and its glow ring sit between the banner's foot (210 down) and the privileges (600 down),
                    // so the banner cuts no part of the ring and the privileges' heading does not lie on it.
                    new ImageNode("glow") { Anchor = Anchor.Top, Position = new Vector2(0f, -225f), Size = new Vector2(360f, 360f), Sprite = UiSprites.Ring, Color = UiPalette.Gold.WithAlpha(0.45f), RaycastTarget = false },
                    new ImageNode(Names.Icon) { Anchor = Anchor.Top, Position = new Vector2(0f, -265f), Size = new Vector2(280f, 280f), PreserveAspect = true, RaycastTarget = false },
                    Banner(),
                    Section(Names.privilege, Names.local_privilege, -600f, 240f, vertical: true, Names.privilegeGroup),
                    Section(Names.reward, Names.local_getReward, -880f, 290f, vertical: false, Names.rewardGroup),
                    CommonNodes.SkinButton(Names.confirmBtn, Names.local_close, ButtonTone.Green, Anchor.Bottom, new Vector2(0f, 50f), new Vector2(420f, 130f), fontSize: 50),
                },
            },
        },
    };

    /// <summary>The ribbon is a little wider than the card and stands over its top edge.</summary>
    private static UiNode Banner() => new ImageNode(Names.titleBanner)
    {
        Anchor = Anchor.Top,
        Overhangs = true,
        Position = new Vector2(0f, -40f),
        Size = new Vector2(CardWidth + 40f, 170f),
        Sprite = UiSprites.Rounded,
        Color = UiPalette.Orange,
        RaycastTarget = false,
        Children =
        {
            new TextNode(Names.local_success) { Anchor = Anchor.Center, Size = new Vector2(800f, 130f), FontSize = 84, Bold = true, Color = UiPalette.OnAccent, Wrap = false, Active = false },
            CommonNodes.UpgradeBurstNode(ringSize: 360f, sparkles: 10, sparkleSize: 60f),
            new TextNode(Names.local_success_2) { Anchor = Anchor.Center, Size = new Vector2(800f, 130f), FontSize = 84, Bold = true, Color = UiPalette.Yellow, Wrap = false, Active = false },
        },
    };

    private static UiNode Section(string name, string heading, float y, float height, bool vertical, string group) => new GroupNode(name)
    {
        Anchor = Anchor.Top,
        Position = new Vector2(0f, y),
        Size = new Vector2(Inner, height),
        Children =
        {
            new TextNode(heading) { Anchor = Anchor.TopStretch, Size = new Vector2(0f, 60f), FontSize = 44, Bold = true, Align = TextAnchor.MiddleCenter, Wrap = false },
            new ScrollNode(name + "ScrollView ")
            {
                Anchor = Anchor.Fill,
                Size = new Vector2(0f, -70f),
                Position = new Vector2(0f, -35f),
                Vertical = vertical,
                Spacing = vertical ? 10f : 24f,
                ViewportName = "#",
                ContentName = group,
            },
        },
    };
}
