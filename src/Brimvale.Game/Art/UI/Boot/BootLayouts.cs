/*
 * Describes two UI trees as nested nodes, one for the loading screen and one for the boot's yes/no
 * dialog. Preload puts two Banner nodes and one Bar on a tinted background, and Confirm puts
 * DialogLook parts on a centred card. Neither method creates game objects: BootArt registers
 * factories that call them and then Build on the result. The trees hold only starting values, such
 * as an empty bar and text nodes without words, so whoever opens a panel has to fill them in.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Brimvale.Game.Art.UI.Panels;

namespace Brimvale.Game.Art.UI.Boot;

/// <summary>
/// The boot panel and the boot dialog, drawn for a 1080 x 1920 screen. The panel: the game's name on a banner
/// near the top (one banner per script), the bar with its step text and version numbers near the bottom, on a
/// background large enough for any screen shape.
/// </summary>
internal static class BootLayouts
{
    /// <summary>
    /// Child positions count from the middle of this area, with y upwards, so its edges lie at x =
    /// -540 and 540 and at y = -960 and 960.
    /// </summary>
    private static readonly Vector2 DesignSize = new(1080f, 1920f);
    /// <summary>
    /// Reaches (2600 - 1080) / 2 = 760 units past the design area on each side and (4400 - 1920) /
    /// 2 = 1240 above and below it, which is the spare room for wider or taller screens.
    /// </summary>
    private static readonly Vector2 CoverSize = new(2600f, 4400f);
    private static readonly Vector2 BannerSize = new(900f, 260f);
    private const float BarWidth = 840f;
    private const float BarHeight = 44f;
    private static readonly Color Night = UiPalette.Hex(0x2B3A67);
    /// <summary>
    /// Darker than Night in each channel, so the unfilled part of the bar still shows against the
    /// background.
    /// </summary>
    private static readonly Color Track = UiPalette.Hex(0x1C2647);
    private static readonly Color Faint = UiPalette.Hex(0xC9D3F2);

    /// <summary>
    /// The background is the first child so that it lies behind the rest, and as a raycast target
    /// it takes the taps that land on it. Both banners get the same size and place, so they
    /// coincide and differ only in name and title.
    /// </summary>
    public static UiNode Preload() => new GroupNode("UIPreloadPanel")
    {
        Size = DesignSize,
        Children =
        {
            new ImageNode("loadBg") { Size = CoverSize, Sprite = UiSprites.Gradient, Color = Night, RaycastTarget = true },
            new GroupNode("top")
            {
                Position = new Vector2(0f, 520f),
                Size = BannerSize,
                Children = { Banner("title1", "Brimvale二手车"), Banner("title2", "Brimvale") },
            },
            new GroupNode("bottom")
            {
                Position = new Vector2(0f, -640f),
                Size = new Vector2(BarWidth, 300f),
                Children = { Bar() },
            },
        },
    };

    /// <summary>
    /// The badge spans y = 75 to 225 while the banner's top edge is at 130, so it stands 95 units
    /// out above the banner. The title's box ends at y = 70, just under the badge; change one and
    /// the other has to move too.
    /// </summary>
    private static ImageNode Banner(string name, string title) => new(name)
    {
        Size = BannerSize,
        Sprite = UiSprites.Panel,
        Color = UiPalette.Cream,
        RaycastTarget = false,
        Children =
        {
            new ImageNode("badge") { Position = new Vector2(0f, 150f), Size = new Vector2(150f, 150f), Sprite = UiSprites.CarBadge, Color = UiPalette.Orange, RaycastTarget = false },
            new TextNode("name", title) { Position = new Vector2(0f, -10f), Size = new Vector2(840f, 160f), FontSize = 96, Bold = true, Wrap = false, Color = UiPalette.Ink },
        },
    };

    /// <summary>The step text's lowest line sits this far above the bar's middle, and takes this height.</summary>
    private const float DescBottom = 48f;
    /// <summary>
    /// The text box is two lines high, 128 units, and centred at 48 + 64 = 112, so it spans 48 to
    /// 176 above the bar's middle. With lower alignment a single line rests at 48, and a second
    /// line makes the text grow upwards, away from the bar.
    /// </summary>
    private const float DescLine = 64f;

    /// <summary>
    /// The version texts are siblings of "#", not children of it, so hiding or moving "#" leaves
    /// them where they are.
    /// </summary>
    private static UiNode Bar() => new GroupNode("horSliderNode")
    {
        Size = new Vector2(BarWidth, BarHeight),
        Children =
        {
            new GroupNode("#")
            {
                // The track is 852 x 56 and the fill 832 x 32, which leaves a rim of 10 units at
                // the ends and 12 above and below. The star starts at x = -420, the bar's left
                // end, to match a fill amount of 0.
                Size = new Vector2(BarWidth, BarHeight),
                Children =
                {
                    new ImageNode("track") { Size = new Vector2(BarWidth + 12f, BarHeight + 12f), Sprite = UiSprites.Pill, Color = Track, RaycastTarget = false },
                    new ImageNode("horSilderValue") { Size = new Vector2(BarWidth - 8f, BarHeight - 12f), Color = UiPalette.Orange, FillAmount = 0f, RaycastTarget = false },
                    // Room for a second line above the first, for a failure's own words under its notice.
                    new TextNode("desc")
                    {
                        Position = new Vector2(0f, DescBottom + DescLine),
                        Size = new Vector2(BarWidth, 2f * DescLine),
                        FontSize = 44,
                        Wrap = false,
                        Color = UiPalette.OnAccent,
                        Align = TextAnchor.LowerCenter,
                        Fit = Fit.Width,
                    },
                    new ImageNode("animImg") { Position = new Vector2(-BarWidth / 2f, 14f), Size = new Vector2(84f, 84f), Sprite = UiSprites.Star, Color = UiPalette.Yellow, RaycastTarget = false },
                },
            },
            new TextNode("localVersionTxt") { Position = new Vector2(-260f, -70f), Size = new Vector2(300f, 48f), FontSize = 32, Wrap = false, Color = Faint, Align = TextAnchor.MiddleLeft },
            new TextNode("networkVersionTxt") { Position = new Vector2(260f, -70f), Size = new Vector2(300f, 48f), FontSize = 32, Wrap = false, Color = Faint, Align = TextAnchor.MiddleRight },
        },
    };

    /// <summary>
    /// The title parts take half of this height, 310, as their y, which is the card's top edge when
    /// measured from its middle.
    /// </summary>
    private static readonly Vector2 DialogCard = new(900f, 620f);

    /// <summary>
    /// The message box is 30 units narrower than its inset on each side and 15 lower at top and
    /// bottom, so text keeps off the inset's rim. The buttons reach up to y = -118 and the inset
    /// down to -100, so a taller inset needs the buttons moved down.
    /// </summary>
    public static UiNode Confirm() => new GroupNode("UIConfirmPanel")
    {
        Size = DesignSize,
        Children =
        {
            new ImageNode("Image") { Size = CoverSize, Color = UiPalette.Backdrop },
            new GroupNode("#")
            {
                Size = DialogCard,
                Children =
                {
                    DialogLook.Card("card", DialogCard),
                    DialogLook.TitleTab("tab", DialogCard.Y / 2f, UiPalette.Orange),
                    DialogLook.TitleOnTab("tittle", DialogCard.Y / 2f),
                    DialogLook.Inset("inset", new Vector2(0f, 50f), new Vector2(780f, 300f)),
                    DialogLook.Body("msg", new Vector2(0f, 50f), new Vector2(720f, 270f)),
                    DialogLook.Action("cancelBtn", "cancelTxt", ButtonTone.White, new Vector2(-237f, -184f), new Vector2(380f, 132f)),
                    DialogLook.Action("sureBtn", "sureTxt", ButtonTone.Orange, new Vector2(195f, -184f), new Vector2(380f, 132f)),
                },
            },
        },
    };
}
