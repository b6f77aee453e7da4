/*
 * Builds one cell of the report's space list with the nodes for its different states already in
 * place. The check mark and the lock note start inactive, while the income line starts visible in
 * the same strip above the button. Code that fills a cell therefore switches nodes on and off by
 * name instead of creating them.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Lot.Panels.UIReportingParkingItemPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>One space of the report's list: title, car picture and name, its income or lock note, and a go button.</summary>
internal static class UIReportingParkingItemLayout
{
    /// <summary>
    /// Must equal the Cell size of the grid in UIReportingParkingListLayout, where three cells of
    /// 290 and two gaps of 15 fill the width of 900.
    /// </summary>
    private static readonly Vector2 CellSize = new(290f, 300f);

    /// <summary>
    /// Title, picture and name are stacked from the top and end at 192. The button and the strip
    /// above it are placed from the bottom, and the strip's upper edge lies 194 below the top, so
    /// there are only 2 units to spare. The coin is a child of the income text and the amount a
    /// child of the coin, so hiding the income hides all three. The amount's box ends at x 135,
    /// inside the cell's half width of 145.
    /// </summary>
    public static UiNode Build() => new ImageNode(PathUI.UIReportingParkingItem)
    {
        Size = CellSize,
        Sprite = UiSprites.Rounded,
        Color = UiPalette.CardShade,
        RaycastTarget = false,
        Children =
        {
            new TextNode(Names.title) { Anchor = Anchor.Top, Position = new Vector2(0f, -8f), Size = new Vector2(270f, 46f), FontSize = 30, Bold = true, Wrap = false },
            new ImageNode(Names.img) { Anchor = Anchor.Top, Position = new Vector2(0f, -56f), Size = new Vector2(200f, 100f), Sprite = UiSprites.Rounded, Color = UiPalette.Card, RaycastTarget = false,
                Children = { new ImageNode(Names.carIcon) { Size = new Vector2(180f, 90f), PreserveAspect = true, RaycastTarget = false } } },
            new ImageNode(Names.finishedIcon) { Anchor = Anchor.TopRight, Position = new Vector2(-6f, -50f), Size = new Vector2(40f, 40f), Sprite = UiSprites.CheckMark, Color = UiPalette.Green, RaycastTarget = false, Active = false },
            new TextNode(Names.carname) { Anchor = Anchor.Top, Position = new Vector2(0f, -158f), Size = new Vector2(270f, 34f), FontSize = 26, Color = UiPalette.SubInk, Wrap = false },
            // Left of centre enough that "1.46萬/分鐘", the widest value the Chinese formats give, ends inside the cell.
            new TextNode(Names.income) { Anchor = Anchor.Bottom, Position = new Vector2(-100f, 70f), Size = new Vector2(110f, 36f), FontSize = 24, Color = UiPalette.SubInk, Wrap = false,
                Children =
                {
                    new ImageNode(Names.icon) { Anchor = Anchor.Right, Position = new Vector2(24f, 0f), Size = new Vector2(32f, 32f), Sprite = UiSprites.Coin, RaycastTarget = false,
                        Children = { new TextNode(Names.value) { Anchor = Anchor.Left, Position = new Vector2(38f, 0f), Size = new Vector2(150f, 36f), FontSize = 26, Bold = true, Color = UiPalette.Orange, Align = TextAnchor.MiddleLeft, Wrap = false } } },
                },
            },
            // Below the car's name, not over it: the name reads on a locked space too.
            new ImageNode(Names.LockedTips) { Anchor = Anchor.Bottom, Position = new Vector2(0f, 66f), Size = new Vector2(270f, 40f), Sprite = UiSprites.Pill, Color = UiPalette.Gray, RaycastTarget = false, Active = false,
                Children = { new TextNode(Names.LockedText) { Anchor = Anchor.Fill, Size = new Vector2(-12f, 0f), FontSize = 22, Color = UiPalette.OnAccent, Wrap = false } } },
            CommonNodes.SkinButton(Names.btnGoTo, Names.goText, ButtonTone.Green, Anchor.Bottom, new Vector2(0f, 10f), new Vector2(170f, 56f), fontSize: 30),
        },
    };
}
