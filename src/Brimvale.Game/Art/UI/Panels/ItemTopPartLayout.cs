using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Garage.Refit.ItemTopPartPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>A part-type tab of the refit garage: a tab face with the attribute badge over the type's name, a mark and a red dot.</summary>
public static class ItemTopPartLayout
{
    private static readonly Vector2 TabSize = new(186f, 110f);

    public static UiNode Build() => new GroupNode("ItemTopPart")
    {
        Size = TabSize,
        PreferredSize = TabSize,
        Children =
        {
            new ButtonNode(Names.bg) { Anchor = Anchor.Fill, Size = Vector2.Zero, Tone = ButtonTone.Yellow },
            new GroupNode("#")
            {
                Anchor = Anchor.Fill, Size = Vector2.Zero, BlocksRaycasts = false,
                Children =
                {
                    // The badge above the name, clear of it; the longest name ("Spray Paint") fits the tab.
                    new ImageNode(Names.attrType) { Position = new Vector2(0f, 26f), Size = new Vector2(42f, 42f), PreserveAspect = true, RaycastTarget = false },
                    new TextNode(Names.local_parType) { Anchor = Anchor.Bottom, Position = new Vector2(0f, 14f), Size = new Vector2(176f, 44f), FontSize = 28, Bold = true, Color = UiPalette.Ink, Wrap = false },
                },
            },
            new ImageNode(Names.effect) { Anchor = Anchor.TopLeft, Position = new Vector2(8f, -8f), Size = new Vector2(36f, 36f), Sprite = UiSprites.CheckMark, Active = false, RaycastTarget = false },
            new ImageNode(Names.redPoint) { Anchor = Anchor.TopRight, Position = new Vector2(-8f, -8f), Size = new Vector2(32f, 32f), Sprite = UiSprites.Circle, Color = UiPalette.DeepRed, Active = false, RaycastTarget = false },
        },
    };
}
