/*
 * Describes one fixed-size garage tab as a node tree; each call to Build creates new nodes, with
 * names taken from the shared path constants.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Garage.Refit.ItemTopCarPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>A car-class tab of the refit garage: a tab face with the class silhouette and a red dot.</summary>
public static class ItemTopCarLayout
{
    /// <summary>
    /// Feeds both Size and PreferredSize, so the two cannot drift apart.
    /// </summary>
    private static readonly Vector2 TabSize = new(220f, 110f);

    /// <summary>
    /// The silhouette gets no sprite here and the dot starts inactive. Both ignore raycasts, so
    /// they do not block the button beneath.
    /// </summary>
    public static UiNode Build() => new GroupNode("ItemTopCar")
    {
        Size = TabSize,
        PreferredSize = TabSize,
        Children =
        {
            new ButtonNode(Names.bg) { Anchor = Anchor.Fill, Size = Vector2.Zero, Tone = ButtonTone.Yellow },
            new ImageNode(Names.carType) { Size = new Vector2(150f, 80f), PreserveAspect = true, RaycastTarget = false },
            new ImageNode(Names.redPoint) { Anchor = Anchor.TopRight, Position = new Vector2(-8f, -8f), Size = new Vector2(32f, 32f), Sprite = UiSprites.Circle, Color = UiPalette.DeepRed, Active = false, RaycastTarget = false },
        },
    };
}
