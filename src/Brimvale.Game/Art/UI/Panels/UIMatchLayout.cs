/*
 * Builds the node tree of the match panel as plain data. Build passes the card size and two node
 * lists to MatchCardView.Build and wraps the card in DialogLook.Root under PathUI.UIMatch. Block
 * frames a row made by AttributeRow, BestCarRow or AwardRow, while EntryButton makes the two ways
 * in. Positions are offsets from the parent's centre with y growing upward, so a child moves with
 * its block.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Lot.Extras.UIMatchPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The car match panel: a race banner, the challenge (attribute and target range), the best car on sale, the
/// award, and the two ways in; the running view puts the countdown where the buttons were.
/// </summary>
internal static class UIMatchLayout
{
    /// <summary>
    /// Of the nodes placed here, the flags and the close cross follow this size: half of 920 by
    /// 1480 puts the flags at x -340 and 340, y 720. The blocks, texts and buttons keep fixed
    /// offsets from the centre, so a smaller card does not pull them in.
    /// </summary>
    private static readonly Vector2 CardSize = new(920f, 1480f);
    /// <summary>
    /// Leaves 60 on each side of the card. The rows inside are 740 wide, -370 to 370, and their
    /// children have fixed offsets: the value text ends at 210 + 150 = 360, so below a width of 780
    /// it would stick out of its row.
    /// </summary>
    private const float BlockWidth = 800f;
    /// <summary>
    /// In a block 190 high the row's centre is at -24, so an icon of 96 tops out at 24, just under
    /// the heading's lower edge at 95 - 40 - 28 = 27. Above 102 it would run into the heading.
    /// </summary>
    private const float IconSize = 96f;
    /// <summary>
    /// The buttons are 180 high and fill -630 to -450, the band where the countdown number stands
    /// (-585 to -475). Nothing here hides either, so they must not be shown together, and moving
    /// one means moving the other.
    /// </summary>
    private const float EntryButtonsY = -540f;

    public static UiNode Build() => DialogLook.Root(PathUI.UIMatch,
        MatchCardView.Build(CardSize,
            new UiNode[]
            {
                Flag(new Vector2(-CardSize.X / 2f + 120f, CardSize.Y / 2f - 20f)),
                Flag(new Vector2(CardSize.X / 2f - 120f, CardSize.Y / 2f - 20f)),
                DialogLook.Body(Names.descText, new Vector2(0f, 530f), new Vector2(BlockWidth, 170f), fontSize: 38),
            },
            new UiNode[]
            {
                Block(Names.item1, Names.text1, 320f, 190f, AttributeRow(Names.propertyImg1, Names.propertyText1, Names.valueText1, valueColor: UiPalette.Orange)),
                Block(Names.item2, Names.text2, 50f, 290f, BestCarRow()),
                Block(Names.item3, Names.text3, -230f, 190f, AwardRow()),
                new TextNode(Names.cdTimeText1)
                {
                    Position = new Vector2(0f, -420f),
                    Size = new Vector2(BlockWidth, 90f),
                    FontSize = 52,
                    Bold = true,
                    Wrap = false,
                    Children = { new TextNode(Names.cdTimeText2) { Position = new Vector2(0f, -110f), Size = new Vector2(BlockWidth, 110f), FontSize = 80, Bold = true, Wrap = false, Color = UiPalette.Ink } },
                },
                EntryButton(Names.normalBtn, Names.normalText1, Names.normalText2, ButtonTone.Orange, -200f, icon: null),
                EntryButton(Names.adBtn, Names.adText1, Names.adText2, ButtonTone.Green, 200f, icon: DialogArt.VideoMark),
                CommonNodes.CloseCross(Names.closeBtn, new Vector2(CardSize.X / 2f - 20f, CardSize.Y / 2f - 20f), hitZone: 200f),
            }));

    /// <summary>A chequered pennant beside the title tab, standing over the card's top edge like the tab.</summary>
    private static UiNode Flag(Vector2 at) => new ImageNode("flag")
    {
        Position = at,
        Overhangs = true,
        Size = new Vector2(110f, 110f),
        Sprite = MatchArt.ChequeredFlag,
        RaycastTarget = false,
    };

    /// <summary>A white block with its heading at the top left and its content row below.</summary>
    private static UiNode Block(string name, string heading, float y, float height, UiNode row) => new ImageNode(name)
    {
        Position = new Vector2(0f, y),
        Size = new Vector2(BlockWidth, height),
        Sprite = UiSprites.Rounded,
        Color = UiPalette.Card,
        RaycastTarget = false,
        Children =
        {
            new TextNode(heading) { Position = new Vector2(0f, height / 2f - 40f), Size = new Vector2(BlockWidth - 60f, 56f), FontSize = 36, Bold = true, Wrap = false, Align = TextAnchor.MiddleLeft, Color = UiPalette.SubInk },
            row,
        },
    };

    private static GroupNode AttributeRow(string icon, string label, string value, Color valueColor) => new("#")
    {
        Position = new Vector2(0f, -24f),
        Size = new Vector2(BlockWidth - 60f, 110f),
        Children =
        {
            new ImageNode(icon) { Position = new Vector2(-310f, 0f), Size = new Vector2(IconSize, IconSize), PreserveAspect = true, RaycastTarget = false },
            new TextNode(label) { Position = new Vector2(-90f, 0f), Size = new Vector2(300f, 90f), FontSize = 44, Bold = true, Wrap = false, Align = TextAnchor.MiddleLeft },
            new TextNode(value) { Position = new Vector2(210f, 0f), Size = new Vector2(300f, 90f), FontSize = 52, Bold = true, Wrap = false, Align = TextAnchor.MiddleRight, Color = valueColor },
        },
    };

    private static GroupNode BestCarRow()
    {
        // Borrows the standard row for its size and its three children, then adds the car's
        // picture and name below them; the row's own position is dropped.
        var row = AttributeRow(Names.propertyImg2, Names.propertyText2, Names.valueText2, UiPalette.Green);
        row.Children.Add(new ImageNode(Names.carImg) { Position = new Vector2(-200f, -95f), Size = new Vector2(128f, 128f), PreserveAspect = true, RaycastTarget = false });
        row.Children.Add(new TextNode(Names.carName) { Position = new Vector2(60f, -95f), Size = new Vector2(420f, 70f), FontSize = 40, Bold = true, Wrap = false, Align = TextAnchor.MiddleLeft, Color = UiPalette.Ink });
        // The new group lifts the content from -24 to 20. The car reaches 95 + 64 = 159 below the
        // group's centre, so it ends at -139, inside the block's edge at -145; at -24 it would end
        // at -183, outside the block.
        return new GroupNode("#")
        {
            Position = new Vector2(0f, 20f),
            Size = row.Size,
            Children = row.Children,
        };
    }

    private static GroupNode AwardRow() => new("#")
    {
        Position = new Vector2(0f, -24f),
        Size = new Vector2(BlockWidth - 60f, 110f),
        Children =
        {
            new ImageNode("coin") { Position = new Vector2(-130f, 0f), Size = new Vector2(IconSize, IconSize), Sprite = UiSprites.Coin, RaycastTarget = false },
            new TextNode(Names.awardText) { Position = new Vector2(90f, 0f), Size = new Vector2(320f, 100f), FontSize = 64, Bold = true, Wrap = false, Align = TextAnchor.MiddleLeft, Color = UiPalette.Orange },
        },
    };

    /// <summary>An entry button: its name line and, below it, the share of the award it pays.</summary>
    private static UiNode EntryButton(string name, string line1, string line2, ButtonTone tone, float x, Sprite? icon)
    {
        // With an icon, the name starts right of it and reads on from it: a centred name would run under the icon.
        var children = new List<UiNode>
        {
            icon == null
                ? new TextNode(line1) { Position = new Vector2(0f, 28f), Size = new Vector2(300f, 70f), FontSize = 44, Bold = true, Wrap = false, Color = ButtonTones.Label(tone) }
                : new TextNode(line1) { Position = new Vector2(37f, 28f), Size = new Vector2(266f, 70f), FontSize = 44, Bold = true, Wrap = false, Align = TextAnchor.MiddleLeft, Color = ButtonTones.Label(tone) },
            new TextNode(line2) { Position = new Vector2(0f, -36f), Size = new Vector2(330f, 60f), FontSize = 32, Wrap = false, Color = ButtonTones.Label(tone) },
        };
        // Tests the same condition as the choice of name above, so the narrower name and the icon
        // come together. The icon covers -168 to -112 and the name starts at 37 - 133 = -96, which
        // leaves 16 between them.
        if (icon != null)
            children.Insert(0, new ImageNode("icon") { Position = new Vector2(-140f, 28f), Size = new Vector2(56f, 56f), Sprite = icon, RaycastTarget = false });
        return new ButtonNode(name) { Tone = tone, Position = new Vector2(x, EntryButtonsY), Size = new Vector2(370f, 180f), Children = children };
    }
}
