using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Garage.Refit.ItemPartPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// A part cell: the quality frame with the part's icon, the car-class badge in a corner, up to two attribute
/// chips along the bottom, the copies held, a lock mark and the level-warning overlay over all of it.
/// </summary>
public static class ItemPartLayout
{
    private static readonly Vector2 CellSize = new(200f, 240f);
    private static readonly Color Chip = new(0.16f, 0.09f, 0.05f, 0.55f);
    /// <summary>The gap between an attribute's icon and its figure: a fifth of the figure's size, so the two never touch.</summary>
    private const float ChipAir = 7f;

    public static UiNode Build() => new GroupNode("ItemPart")
    {
        Size = CellSize,
        PreferredSize = CellSize,
        Children =
        {
            new ImageNode(Names.bg) { Anchor = Anchor.Top, Size = new Vector2(200f, 200f), Sprite = CarUiSprites.Quality(0), RaycastTarget = false },
            new ImageNode(Names.partIcon) { Anchor = Anchor.Top, Position = new Vector2(0f, -14f), Size = new Vector2(130f, 130f), PreserveAspect = true, RaycastTarget = false },
            new GroupNode(Names.carTypeNode)
            {
                Anchor = Anchor.TopLeft, Position = new Vector2(8f, -8f), Size = new Vector2(70f, 44f),
                Children = { new ImageNode(Names.carType) { Size = new Vector2(70f, 44f), PreserveAspect = true, RaycastTarget = false } },
            },
            new GroupNode(Names.attrNode)
            {
                // Below the icon, clear of it: a part drawn to the foot of its picture keeps its figures readable.
                Anchor = Anchor.Top, Position = new Vector2(0f, -150f), Size = new Vector2(190f, 44f),
                Children = { AttrChip(Names.attr0, Names.attrValue0, -48f), AttrChip(Names.attr1, Names.attrValue1, 48f) },
            },
            new TextNode(Names.haveNum, "x0") { Anchor = Anchor.Bottom, Size = new Vector2(200f, 44f), FontSize = 34, Bold = true, Color = UiPalette.OnAccent, Wrap = false },
            new ImageNode(Names.lockIma) { Anchor = Anchor.TopRight, Position = new Vector2(-8f, -8f), Size = new Vector2(48f, 48f), Sprite = UiSprites.Circle, Color = UiPalette.Gray, Active = false, RaycastTarget = false },
            new ImageNode(Names.info) { Anchor = Anchor.Fill, Size = Vector2.Zero, Color = Color.White.WithAlpha(0f) },
            new ImageNode(Names.lvLimitWarn) { Anchor = Anchor.Top, Size = new Vector2(200f, 200f), Sprite = UiSprites.Rounded, Color = Color.White, Active = false, RaycastTarget = false },
        },
    };

    private static ImageNode AttrChip(string icon, string value, float x) => new(icon)
    {
        Position = new Vector2(x, 0f), Size = new Vector2(40f, 40f), RaycastTarget = false, PreserveAspect = true,
        Children = { new TextNode(value) { Anchor = Anchor.Left, Position = new Vector2(ChipAir + 40f, 0f), Size = new Vector2(56f, 40f), FontSize = 28, Bold = true, Color = UiPalette.Ink, Align = TextAnchor.MiddleLeft, Wrap = false } },
    };
}
