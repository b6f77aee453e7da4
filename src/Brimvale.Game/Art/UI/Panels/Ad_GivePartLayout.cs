/*
 * Builds the node tree of one offer dialog, with a progress picture and two ways to accept. Build
 * returns a new tree on each call, and the class holds nothing but sizes. The tree is a skeleton:
 * the car pictures have no sprite, the texts no string and the ItemPart_Class group no children,
 * so the panel's code must fill them through the Names constants. Renaming a node therefore breaks
 * that lookup.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Garage.Gift.Ad_GivePartPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The parts dealer's offer card: title tab, the dealer's words, the part cell beside the car it belongs to
/// (filled to the player's progress), and the diamond and advertisement buttons.
/// </summary>
public static class Ad_GivePartLayout
{
    /// <summary>
    /// The positions in Build are offsets from the middle of this card, so its edges lie at x ±460
    /// and y ±500.
    /// </summary>
    private static readonly Vector2 CardSize = new(920f, 1000f);
    /// <summary>
    /// Half of CardSize.Y; the tab, its title and the cross hang from it, so a new card height
    /// needs a new value here.
    /// </summary>
    private const float CardTop = 500f;

    /// <summary>
    /// Children run back to front. carIconGray and carIcon share one position and size, so the
    /// coloured picture, which starts at a fill of 0, uncovers itself exactly over its dark
    /// silhouette; move or resize both or neither. The two buttons are 360 wide at x -210 and 210,
    /// covering -390 to -30 and 30 to 390, which leaves a gap of 60 between them. The price label
    /// is 140 narrower than its button and shifted 40 right to leave room for the diamond.
    /// </summary>
    public static UiNode Build() => DialogLook.Root(PathUI.Ad_GivePart,
        new GroupNode("#")
        {
            Size = CardSize,
            Children =
            {
                DialogLook.Card("card", CardSize),
                DialogLook.TitleTab("tab", CardTop, UiPalette.Blue),
                DialogLook.TitleOnTab(Names.local_tittle, CardTop),
                CommonNodes.CloseCross(Names.close, new Vector2(CardSize.X / 2f - 30f, CardTop - 30f), hitZone: 180f),
                DialogLook.Body(Names.local_des, new Vector2(0f, 320f), new Vector2(780f, 140f)),
                DialogLook.Inset("inset", new Vector2(0f, 40f), new Vector2(800f, 380f)),
                new GroupNode(Names.ItemPart_Class) { Position = new Vector2(-230f, 40f), Size = new Vector2(200f, 240f) },
                new ImageNode(Names.carIconGray) { Position = new Vector2(150f, 70f), Size = new Vector2(420f, 240f), PreserveAspect = true, Color = new Color(0f, 0f, 0f, 0.35f), RaycastTarget = false },
                new ImageNode(Names.carIcon) { Position = new Vector2(150f, 70f), Size = new Vector2(420f, 240f), PreserveAspect = true, Kind = ImageType.Filled, FillMethod = FillMethod.Horizontal, FillAmount = 0f, RaycastTarget = false },
                new TextNode(Names.carProgress) { Position = new Vector2(150f, -110f), Size = new Vector2(300f, 70f), FontSize = 46, Bold = true, Color = UiPalette.Green, Wrap = false },
                new GroupNode("#")
                {
                    Position = new Vector2(0f, -220f), Size = new Vector2(780f, 60f),
                    Children = { new TextNode(Names.local_need) { Anchor = Anchor.Fill, Size = Vector2.Zero, FontSize = 38, Color = UiPalette.SubInk, Wrap = false } },
                },
                new ButtonNode(Names.buy)
                {
                    Position = new Vector2(-210f, -360f), Size = new Vector2(360f, 132f), Tone = ButtonTone.Blue,
                    Children =
                    {
                        new ImageNode("diamond") { Anchor = Anchor.Left, Position = new Vector2(40f, 4f), Size = new Vector2(64f, 64f), Sprite = UiSprites.Diamond, RaycastTarget = false },
                        new TextNode(Names.price) { Anchor = Anchor.Fill, Position = new Vector2(40f, 5f), Size = new Vector2(-140f, 0f), FontSize = DialogLook.ButtonTextSize, Bold = true, Wrap = false, Color = ButtonTones.Label(ButtonTone.Blue) },
                    },
                },
                DialogLook.AdAction(Names.watch, Names.local_get, new Vector2(210f, -360f), new Vector2(360f, 132f), markX: 30f),
            },
        });
}
