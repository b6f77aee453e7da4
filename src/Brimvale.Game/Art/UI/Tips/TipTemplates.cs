using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Brimvale.Game.Art.UI.Placeholders;

namespace Brimvale.Game.Art.UI.Tips;

/// <summary>
/// The floating tips' layouts: the toast and the money tip (their text on the first child, a canvas group on
/// the root), the horizontal banner ("bg" with "bg/label") and the sliding banner panel ("Image" with
/// "Image/Text"). None of them takes a tap, so a tip never gets between the player and the game.
/// </summary>
public static class TipTemplates
{
    private static readonly Color Smoke = new(0.14f, 0.08f, 0.05f, 0.82f);
    private static readonly Color Band = new(0.14f, 0.08f, 0.05f, 0.72f);

    private static readonly Dictionary<string, Func<UiNode>> Layouts = new()
    {
        [PathUI.ItemTip] = Toast,
        [PathUI.ItemMoneyTip] = MoneyAmount,
        [PathUI.UiHorizontalTip] = HorizontalBanner,
        [PathUI.BannerTip] = SlidingBanner,
    };

    /// <summary>The tip keys these layouts serve.</summary>
    public static IReadOnlyCollection<string> Keys => Layouts.Keys;

    /// <summary>Registers the layout of <paramref name="path"/> when it is a tip's; false otherwise.</summary>
    public static bool TryRegister(string path)
    {
        if (!path.StartsWith(PanelTemplates.Folder, StringComparison.Ordinal)) return false;
        string key = path[PanelTemplates.Folder.Length..];
        if (!Layouts.TryGetValue(key, out var layout)) return false;
        PanelTemplates.Register(key, layout);
        return true;
    }

    /// <summary>
    /// A dark rounded toast that fits its one line (or two) of white text. It is solid: a toast stands where it
    /// is told to, over whatever card lies there, and the words under it must not show through between its own.
    /// </summary>
    private static UiNode Toast() => new ImageNode(PathUI.ItemTip)
    {
        Sprite = UiSprites.Rounded,
        Color = Smoke.WithAlpha(1f),
        RaycastTarget = false,
        Alpha = 1f,
        BlocksRaycasts = false,
        Layout = new Row { Padding = 26f, FillWidth = true, FillHeight = true, Align = TextAnchor.MiddleCenter },
        Fit = Fit.Both,
        Children =
        {
            new TextNode("msg") { FontSize = 42, Color = UiPalette.OnAccent, Bold = true, Wrap = false, LineSpacing = 1.1f },
        },
    };

    /// <summary>A gold amount with a coin, on a faint chip so it reads over the lot.</summary>
    private static UiNode MoneyAmount() => new ImageNode(PathUI.ItemMoneyTip)
    {
        Sprite = UiSprites.Rounded,
        Color = Smoke.WithAlpha(0.55f),
        RaycastTarget = false,
        Alpha = 1f,
        BlocksRaycasts = false,
        Layout = new Row { Padding = 14f, Spacing = 10f, FillWidth = true, FillHeight = true, Align = TextAnchor.MiddleCenter },
        Fit = Fit.Both,
        Children =
        {
            new TextNode("num") { FontSize = 52, Color = UiPalette.Gold, Bold = true, Wrap = false },
            new ImageNode("coin") { Sprite = UiSprites.Coin, PreferredSize = new Vector2(64f, 64f), PreserveAspect = true, RaycastTarget = false },
        },
    };

    /// <summary>A band across the screen that the banner lifts while it eases out.</summary>
    private static UiNode HorizontalBanner() => new GroupNode(PathUI.UiHorizontalTip)
    {
        Size = new Vector2(1080f, 150f),
        BlocksRaycasts = false,
        Active = false,
        Children =
        {
            new ImageNode("bg")
            {
                Size = new Vector2(1080f, 150f),
                Sprite = UiSprites.Gradient,
                Color = Band,
                RaycastTarget = false,
                Children =
                {
                    new TextNode("label") { Anchor = Anchor.Fill, Size = new Vector2(-80f, 0f), FontSize = 40, Color = UiPalette.OnAccent, Bold = true },
                },
            },
        },
    };

    /// <summary>
    /// A bright ribbon across the middle of the screen, parked off to the left until it slides in. Its own
    /// canvas sorts with the other tips, above every panel.
    /// </summary>
    private static UiNode SlidingBanner() => new PanelNode(PathUI.BannerTip)
    {
        SortingOrder = TopCanvas.SortingOrder,
        BlocksRaycasts = false,
        Children =
        {
            new ImageNode("Image")
            {
                Position = new Vector2(-2000f, 0f),
                Size = new Vector2(980f, 150f),
                Sprite = UiSprites.Rounded,
                Color = UiPalette.Orange,
                RaycastTarget = false,
                Children =
                {
                    CommonNodes.Sheen("shine", top: 10f, inset: 40f, height: 50f, alpha: 0.18f),
                    new TextNode("Text") { Anchor = Anchor.Fill, Size = new Vector2(-60f, 0f), FontSize = 38, Color = UiPalette.OnAccent, Bold = true },
                },
            },
        },
    };
}
