using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Cars.UI.ItemStagePartPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// A part icon cell: the quality frame with the part's picture on it, a count underneath, and two marks
/// (new, owned) that the panels switch on. The count is white or green, for the dark trays cells sit in.
/// </summary>
public static class ItemStagePartLayout
{
    private static readonly Vector2 CellSize = new(180f, 236f);

    public static UiNode Build() => new GroupNode("ItemStagePart")
    {
        Size = CellSize,
        PreferredSize = CellSize,
        Children =
        {
            new ImageNode(Names.power) { Anchor = Anchor.Top, Size = new Vector2(180f, 180f), Sprite = CarUiSprites.Quality(0), RaycastTarget = false },
            new ImageNode(Names.icon)
            {
                Anchor = Anchor.Top,
                Position = new Vector2(0f, -16f),
                Size = new Vector2(148f, 148f),
                PreserveAspect = true,
                Setup = go =>
                {
                    var button = go.AddComponent<Button>();
                    button.TargetGraphic = go.GetComponent<Image>();
                },
            },
            new ImageNode(Names.newPart) { Anchor = Anchor.TopRight, Position = new Vector2(6f, 6f), Size = new Vector2(40f, 40f), Sprite = UiSprites.Circle, Color = UiPalette.DeepRed, Active = false, RaycastTarget = false },
            new TextNode(Names.number) { Anchor = Anchor.Bottom, Size = new Vector2(180f, 52f), FontSize = 40, Bold = true, Color = UiPalette.OnAccent, Wrap = false },
            new ImageNode(Names.got)
            {
                Anchor = Anchor.TopLeft,
                Position = new Vector2(-6f, 6f),
                Size = new Vector2(48f, 48f),
                Sprite = UiSprites.Circle,
                Color = UiPalette.Green,
                Active = false,
                RaycastTarget = false,
                Children = { new ImageNode("tick") { Size = new Vector2(34f, 34f), Sprite = UiSprites.CheckMark, RaycastTarget = false } },
            },
        },
    };
}
