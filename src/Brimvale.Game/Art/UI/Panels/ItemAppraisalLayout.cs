/*
 * Builds the node tree for an appraisal cell, in which the icon is the one image that takes
 * presses and the marks and the dimming cover start switched off.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Stages.Workshop.ItemAppraisalPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>A part or money cell: the quality frame, the icon as a button, a price underneath, and four marks its owners switch on.</summary>
public static class ItemAppraisalLayout
{
    private static readonly Vector2 CellSize = new(180f, 230f);

    /// <summary>
    /// The icon's 16 offset centres it in the frame, (180 - 148) / 2. The noGet cover comes last to
    /// draw over the rest, and since it is no raycast target the icon beneath can still be pressed.
    /// </summary>
    public static UiNode Build() => new GroupNode(PathUI.ItemAppraisal)
    {
        Size = CellSize,
        PreferredSize = CellSize,
        Setup = go => go.AddComponent<CanvasGroup>(),
        Children =
        {
            new ImageNode(Names.quality) { Anchor = Anchor.Top, Size = new Vector2(180f, 180f), Sprite = CarUiSprites.Quality(0), RaycastTarget = false },
            new ImageNode(Names.icon)
            {
                Anchor = Anchor.Top, Position = new Vector2(0f, -16f), Size = new Vector2(148f, 148f), PreserveAspect = true,
                Setup = go => go.AddComponent<Button>().TargetGraphic = go.GetComponent<Image>(),
            },
            new TextNode(Names.price) { Anchor = Anchor.Bottom, Size = new Vector2(200f, 48f), FontSize = 38, Bold = true, Color = UiPalette.Ink, Wrap = false },
            Mark(Names.damage, UiPalette.Orange),
            Mark(Names.bad, UiPalette.DeepRed),
            Mark(Names.getPart, UiPalette.Green),
            new ImageNode(Names.noGet) { Anchor = Anchor.Top, Size = new Vector2(180f, 180f), Sprite = UiSprites.Rounded, Color = new Color(0f, 0f, 0f, 0.45f), Active = false, RaycastTarget = false },
        },
    };

    /// <summary>
    /// The marks share one corner, 6 beyond the cell's edge, so with several on, the one added last
    /// hides the others.
    /// </summary>
    private static UiNode Mark(string name, Color tone) =>
        new ImageNode(name) { Anchor = Anchor.TopRight, Position = new Vector2(6f, 6f), Size = new Vector2(46f, 46f), Sprite = UiSprites.Circle, Color = tone, Active = false, RaycastTarget = false };
}
