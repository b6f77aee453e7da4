/*
 * Builds the node tree for the large part cell, with all its pieces under one inner node that
 * fills the root, so that node can be moved or hidden while the root keeps its size in a list.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Stages.Workshop.ItemAppraisalPartPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>A large part cell: a paint splash behind the icon, the name on a tag that fits its text, a state mark and line, and the painting effect's spot.</summary>
public static class ItemAppraisalPartLayout
{
    private static readonly Vector2 CellSize = new(260f, 330f);

    public static UiNode Build() => new GroupNode(PathUI.ItemAppraisalPart)
    {
        Size = CellSize,
        PreferredSize = CellSize,
        Children =
        {
            new GroupNode(Names.node)
            {
                // With Fill, Size is added to the parent's size, so zero means the whole cell. The
                // splash and the icon share a centre 130 below the top, 10 + 240 / 2 and 30 + 200
                // / 2, and fx_painting hangs at that same depth; move them together. The name tag
                // starts at 220, over the icon's last 10 pixels, and its text is 224 wide, the
                // tag's 240 less 8 of padding at each side.
                Anchor = Anchor.Fill, Size = Vector2.Zero,
                Children =
                {
                    new ImageNode(Names.painting) { Anchor = Anchor.Top, Position = new Vector2(0f, -10f), Size = new Vector2(240f, 240f), Sprite = UiSprites.Circle, Color = UiPalette.CardShade, RaycastTarget = false },
                    new ImageNode(Names.icon) { Anchor = Anchor.Top, Position = new Vector2(0f, -30f), Size = new Vector2(200f, 200f), PreserveAspect = true, RaycastTarget = false },
                    new ImageNode(Names.iconNameBg)
                    {
                        Anchor = Anchor.Top, Position = new Vector2(0f, -220f), Size = new Vector2(240f, 52f), Sprite = UiSprites.Pill, Color = UiPalette.Backdrop, RaycastTarget = false,
                        Layout = new Column { Padding = 8f, Align = TextAnchor.MiddleCenter }, Fit = Fit.Height,
                        Children = { new TextNode(Names.iconName) { Size = new Vector2(224f, 40f), PreferredSize = new Vector2(224f, 40f), FontSize = 32, Bold = true, Color = UiPalette.OnAccent, Wrap = true } },
                    },
                    new ImageNode(Names.stateIma) { Anchor = Anchor.TopRight, Position = new Vector2(-6f, -6f), Size = new Vector2(52f, 52f), Sprite = UiSprites.Circle, Color = UiPalette.Green, RaycastTarget = false },
                    new TextNode(Names.state) { Anchor = Anchor.Bottom, Position = new Vector2(0f, 4f), Size = new Vector2(250f, 44f), FontSize = 30, Bold = true, Color = UiPalette.Ink, Wrap = false },
                    new GroupNode(Names.fx_painting) { Anchor = Anchor.Top, Position = new Vector2(0f, -130f), Size = new Vector2(10f, 10f) },
                },
            },
        },
    };
}
