/*
 * Builds the node tree for one collection row; the icon gets no sprite and the name no text here,
 * so whoever binds the row must fill them and switch the tick on.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Stages.Workshop.ItemAppLittlePaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>A row of the appraisal collection tab: the part's silhouette, its type name and a tick once the part is held.</summary>
public static class ItemAppLittleLayout
{
    public static readonly Vector2 RowSize = new(300f, 64f);

    /// <summary>
    /// From the left, the icon takes 12 to 68 and the name 78 to 244, while the tick starts at 300
    /// - 10 - 44 = 246. Widening the name by more than 2 would run it under the tick.
    /// </summary>
    public static UiNode Build() => new GroupNode(PathUI.ItemAppLittle)
    {
        Size = RowSize,
        PreferredSize = RowSize,
        Children =
        {
            new ImageNode(Names.bg) { Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = UiSprites.Rounded, Color = UiPalette.Hex(0x3A466F), RaycastTarget = false },
            new ImageNode(Names.partTypeIcon) { Anchor = Anchor.Left, Position = new Vector2(12f, 0f), Size = new Vector2(56f, 56f), PreserveAspect = true, RaycastTarget = false },
            new TextNode(Names.partTypeName) { Anchor = Anchor.Left, Position = new Vector2(78f, 0f), Size = new Vector2(166f, 56f), FontSize = 30, Bold = true, Color = UiPalette.OnAccent, Align = TextAnchor.MiddleLeft, Wrap = false },
            new ImageNode(Names.complete)
            {
                Anchor = Anchor.Right, Position = new Vector2(-10f, 0f), Size = new Vector2(44f, 44f), Sprite = UiSprites.Circle, Color = UiPalette.Green, Active = false, RaycastTarget = false,
                Children = { new ImageNode("tick") { Anchor = Anchor.Fill, Size = new Vector2(-12f, -12f), Sprite = UiSprites.CheckMark, Color = UiPalette.OnAccent, RaycastTarget = false } },
            },
        },
    };
}
