/*
 * Describes the upgrade card of a hired sales manager and hands it to SellerCard.Build. Overview
 * makes the strip with the current sale time and price, and Block is used twice, for "time" and
 * for "price", to make the two upgrade areas. Block puts its kind in front of fixed endings,
 * giving names such as "timeLvText" and "priceUpdateBtn", so the kind strings are part of the
 * names other code looks up. The upgrade button and the "Max" label occupy the same place and
 * neither is switched off here, so choosing between them is left to the code that fills the panel.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Lot.Extras.UISellerUpdatePaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// A hired sales manager's upgrades: what he gives now (sale time and price), then one block per level with the
/// old and new value, the diamond button, or "Max" at the top level.
/// </summary>
internal static class UISellerUpdateLayout
{
    private static readonly Vector2 CardSize = new(940f, 1300f);
    /// <summary>
    /// Overview takes its width from here, and the group around the blocks its width and height (2
    /// x 400 + 40 = 840). The block offsets of 220 and -220 are written out separately: they leave
    /// a gap of 40 at a height of 400 and must change along with it.
    /// </summary>
    private static readonly Vector2 BlockSize = new(820f, 400f);

    /// <summary>
    /// The group spans y -590 to 250, below the overview strip, which ends at 325, and above the
    /// card's lower edge at -650. Orange for time and green for price repeat the colours of the
    /// values in the strip, so each block can be matched to its figure.
    /// </summary>
    public static UiNode Build() => SellerCard.Build(PathUI.UISellerUpdate, CardSize, Names.titleText, Names.closeBtn,
        Overview(),
        new GroupNode(Names.blow_)
        {
            Position = new Vector2(0f, -170f),
            Size = new Vector2(BlockSize.X, BlockSize.Y * 2f + 40f),
            Children = { Block(Names._1_, "time", 220f, UiPalette.Orange), Block(Names._2_, "price", -220f, UiPalette.Green) },
        });

    /// <summary>The two figures the manager gives his line now.</summary>
    private static UiNode Overview() => new ImageNode("#")
    {
        Position = new Vector2(0f, 420f),
        Size = new Vector2(BlockSize.X, 190f),
        Sprite = UiSprites.Rounded,
        Color = UiPalette.Card,
        RaycastTarget = false,
        Children =
        {
            Label(Names.timeDescText1, new Vector2(-205f, 40f), 36, UiPalette.SubInk),
            Label(Names.timeValText1, new Vector2(-205f, -35f), 60, UiPalette.Orange, bold: true),
            Label(Names.priceDescText, new Vector2(205f, 40f), 36, UiPalette.SubInk),
            Label(Names.priceValText, new Vector2(205f, -35f), 60, UiPalette.Green, bold: true),
        },
    };

    /// <summary>One level block: its level badge, name and line, old → new, and the button or "Max".</summary>
    private static UiNode Block(string name, string kind, float y, Color tone) => new ImageNode(name)
    {
        Position = new Vector2(0f, y),
        Size = BlockSize,
        Sprite = UiSprites.Rounded,
        Color = UiPalette.Card,
        RaycastTarget = false,
        Children =
        {
            new ImageNode("#")
            {
                // Placed from the block's left edge, unlike its siblings, which count from the
                // centre. The badge ends at x -200 there, and the name and detail lines both start
                // at -190, so a wider badge would run into them.
                Anchor = Anchor.Left,
                Position = new Vector2(90f, 110f),
                Size = new Vector2(120f, 120f),
                Sprite = UiSprites.Circle,
                Color = tone,
                RaycastTarget = false,
                Children = { Label(kind + "LvText", Vector2.Zero, 56, UiPalette.OnAccent, bold: true, width: 110f) },
            },
            Label(kind + "DescText2", new Vector2(70f, 140f), 44, UiPalette.Ink, bold: true, width: 520f, align: TextAnchor.MiddleLeft),
            // From right of the badge to the block's edge: the longest line ("Reduce the time required for vehicle sales") fits.
            Label(kind + "DetailText", new Vector2(100f, 80f), 29, UiPalette.SubInk, width: 580f, align: TextAnchor.MiddleLeft),
            Label(kind + "OldText", new Vector2(-250f, -40f), 56, UiPalette.Ink, bold: true, width: 240f),
            Label(kind + "ToText", new Vector2(-90f, -40f), 56, UiPalette.SubInk, width: 80f, text: "→"),
            Label(kind + "NewText", new Vector2(70f, -40f), 56, tone, bold: true, width: 240f),
            Label(kind + "MaxLv", new Vector2(0f, -130f), 56, UiPalette.DeepRed, bold: true, width: 400f),
            new ButtonNode(kind + "UpdateBtn")
            {
                Position = new Vector2(0f, -135f),
                Size = new Vector2(400f, 110f),
                Tone = ButtonTone.Green,
                Children =
                {
                    new TextNode(kind + "BtnText") { Position = new Vector2(-60f, 4f), Size = new Vector2(220f, 90f), FontSize = 40, Bold = true, Wrap = false, Color = UiPalette.OnAccent },
                    new ImageNode("diamond") { Position = new Vector2(70f, 4f), Size = new Vector2(46f, 46f), Sprite = UiSprites.Diamond, RaycastTarget = false },
                    new TextNode(kind + "CostText") { Position = new Vector2(150f, 4f), Size = new Vector2(110f, 90f), FontSize = 38, Bold = true, Wrap = false, Align = TextAnchor.MiddleLeft, Color = UiPalette.OnAccent },
                },
            },
        },
    };

    /// <summary>
    /// The box height follows the font size, so 56 gives a height of 80. The default width of 380
    /// suits the two columns of the strip: at x -205 and 205 the boxes leave 30 between them. Only
    /// the arrow passes its own text; the other labels are found by name and filled later.
    /// </summary>
    private static TextNode Label(string name, Vector2 position, int size, Color color, bool bold = false, float width = 380f,
        TextAnchor align = TextAnchor.MiddleCenter, string text = "") => new(name)
    {
        Position = position,
        Size = new Vector2(width, size + 24f),
        FontSize = size,
        Bold = bold,
        Wrap = false,
        Align = align,
        Color = color,
        Text = text,
    };
}
