/*
 * Describes one report row as a node tree whose root is itself a button and which carries a second
 * button for the go action. Build lays out the fixed parts and calls Mark for each of the three
 * rank ribbons, which differ only in names and colour. The texts hold no values yet and the
 * ribbons start hidden, so the row needs filling in after it is built.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Lot.Panels.ReportingAreaPrefabPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>One area row of the business report: number badge, name, income and queue, rank ribbons and a go button; the whole row is a button.</summary>
internal static class ReportingAreaPrefabLayout
{
    /// <summary>
    /// The children use fixed offsets that rely on this size. The badge ends at 30 + 120 = 150 and
    /// the texts start at 175; the name then ends at 515, clear of the ribbon, which begins at 900
    /// - 20 - 230 = 650.
    /// </summary>
    private static readonly Vector2 RowSize = new(900f, 190f);

    /// <summary>
    /// The root takes its name from the same constant that keys this layout in the PanelLayouts
    /// table. The income value is a child of the coin, which is a child of the income label, so
    /// moving or hiding the label takes all three along.
    /// </summary>
    public static UiNode Build() => new ButtonNode(PathUI.ReportingAreaPrefab)
    {
        Size = RowSize,
        PreferredSize = RowSize,
        Sprite = UiSprites.Rounded,
        Color = UiPalette.Card,
        Children =
        {
            new ImageNode(Names.icon) { Anchor = Anchor.Left, Position = new Vector2(30f, 0f), Size = new Vector2(120f, 120f), Sprite = UiSprites.Circle, Color = UiPalette.Blue, RaycastTarget = false,
                Children = { new TextNode(Names.num) { Size = new Vector2(120f, 80f), FontSize = 38, Bold = true, Color = UiPalette.OnAccent, Wrap = false } } },
            new TextNode(Names.areaName) { Anchor = Anchor.TopLeft, Position = new Vector2(175f, -20f), Size = new Vector2(340f, 70f), FontSize = 42, Bold = true, Align = TextAnchor.MiddleLeft, Wrap = false },
            new TextNode(Names.income) { Anchor = Anchor.BottomLeft, Position = new Vector2(175f, 70f), Size = new Vector2(120f, 50f), FontSize = 32, Color = UiPalette.SubInk, Align = TextAnchor.MiddleLeft, Wrap = false,
                Children =
                {
                    new ImageNode(Names.incomeIcon) { Anchor = Anchor.Right, Position = new Vector2(40f, 0f), Size = new Vector2(44f, 44f), Sprite = UiSprites.Coin, RaycastTarget = false,
                        Children = { new TextNode(Names.incomeValue) { Anchor = Anchor.Left, Position = new Vector2(54f, 0f), Size = new Vector2(240f, 50f), FontSize = 34, Bold = true, Color = UiPalette.Orange, Align = TextAnchor.MiddleLeft, Wrap = false } } },
                },
            },
            new TextNode(Names.waitingNum) { Anchor = Anchor.BottomLeft, Position = new Vector2(175f, 18f), Size = new Vector2(230f, 50f), FontSize = 30, Color = UiPalette.SubInk, Align = TextAnchor.MiddleLeft, Wrap = false,
                Children =
                {
                    new ImageNode(Names.waitingNumIcon) { Anchor = Anchor.Right, Position = new Vector2(40f, 0f), Size = new Vector2(44f, 44f), Sprite = UiSprites.CarBadge, Color = UiPalette.SubInk, RaycastTarget = false },
                    new TextNode(Names.waitingNumvalue) { Anchor = Anchor.Right, Position = new Vector2(180f, 0f), Size = new Vector2(120f, 50f), FontSize = 34, Bold = true, Color = UiPalette.Ink, Align = TextAnchor.MiddleLeft, Wrap = false },
                },
            },
            Mark(Names.CornerMark_1, Names.bestText, UiPalette.Gold),
            Mark(Names.CornerMark_2, Names.secondText, UiPalette.Blue),
            Mark(Names.CornerMark_3, Names.lastText, UiPalette.Gray),
            CommonNodes.SkinButton(Names.areaBtn, Names.goText, ButtonTone.Green, Anchor.Right, new Vector2(-30f, -20f), new Vector2(180f, 90f), fontSize: 38),
        },
    };

    /// <summary>
    /// All ribbons share one position, so they would cover each other if more than one were active.
    /// A ribbon spans 14 to 70 from the top of the row, and the go button starts right below it at
    /// 95 + 20 - 45 = 70, so a taller ribbon would overlap the button.
    /// </summary>
    private static UiNode Mark(string name, string label, Color color) => new ImageNode(name)
    {
        Anchor = Anchor.TopRight,
        Position = new Vector2(-20f, -14f),
        Size = new Vector2(230f, 56f),
        Sprite = UiSprites.Pill,
        Color = color,
        RaycastTarget = false,
        Active = false,
        Children = { new TextNode(label) { Anchor = Anchor.Fill, Size = new Vector2(-16f, 0f), FontSize = 28, Bold = true, Color = UiPalette.OnAccent, Wrap = false } },
    };
}
