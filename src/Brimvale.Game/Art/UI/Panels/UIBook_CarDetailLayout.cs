/*
 * Lays out the book's page for one car as a fixed card and returns it with its picture, texts,
 * stars and parts still to be set. Build is a single expression with no helpers of its own; the
 * cross and the enter button come from CommonNodes. Most nodes hang from the cream panel by a
 * distance from its top, while the car picture is a later sibling of that panel and so lies over
 * it. Nothing stacks these rows automatically, so a taller one means moving those below by hand.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Progression.Book.UIBook_CarDetailPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The book's page of a car not owned yet: its class badge, name, price and stars, its picture filling over its
/// silhouette with a marker at the collection's height, its default parts, and the way to its stage.
/// </summary>
public static class UIBook_CarDetailLayout
{
    /// <summary>
    /// Sets the part tray to 960 - 80 = 880 units. It also bounds the name row: the badge covers 50
    /// to 180 and the centred 560-unit name 200 to 760, so a name box more than 40 units wider
    /// would run into the badge.
    /// </summary>
    private const float CardWidth = 960f;
    /// <summary>
    /// From the top the rows take 140 to 220 for the name, 240 to 620 for the picture, 640 to 710
    /// for the price, 730 to 810 for the stars and 920 to 1190 for the tray. The enter button hangs
    /// from the bottom edge instead and covers 1220 to 1350, so a shorter card brings it up towards
    /// the tray, with only 30 units between them.
    /// </summary>
    private const float CardHeight = 1400f;

    /// <summary>
    /// The marker bar and the lists start hidden or empty, and texts have only names here, so a
    /// caller fills the tree before it makes sense to a player.
    /// </summary>
    public static UiNode Build() => new PanelNode("UIBook_CarDetail")
    {
        Backdrop = UiPalette.Backdrop,
        SortingOrder = 0,
        Children =
        {
            new GroupNode("#")
            {
                // The group holds three layers in order: the cream panel with the texts, the car
                // picture, and the enter button. Offsets in all of them are relative to this fixed
                // size, not to the screen.
                Size = new Vector2(CardWidth, CardHeight),
                Children =
                {
                    new ImageNode("#")
                    {
                        // The part row is a sibling of its tray and not a child, so the two must
                        // be moved together. It starts 35 units below the tray's top, which
                        // centres parts 200 units tall in the 270. It has no size because Fit.Both
                        // takes it from the parts, and so the row stays centred however many there
                        // are. The star row is fixed at 700 units, enough for eight stars: 8 * 72
                        // + 7 * 14 = 674.
                        Anchor = Anchor.Fill,
                        Size = Vector2.Zero,
                        Sprite = UiSprites.Panel,
                        Color = UiPalette.Cream,
                        Children =
                        {
                            new TextNode(Names.local_tittle) { Anchor = Anchor.Top, Position = new Vector2(0f, -40f), Size = new Vector2(700f, 80f), FontSize = 56, Bold = true, Wrap = false },
                            CommonNodes.CloseCross(Names.close, new Vector2(20f, 20f), Anchor.TopRight),
                            new ImageNode(Names.carTypeImg) { Anchor = Anchor.TopLeft, Position = new Vector2(50f, -140f), Size = new Vector2(130f, 80f), PreserveAspect = true, RaycastTarget = false },
                            new TextNode(Names.carName) { Anchor = Anchor.Top, Position = new Vector2(0f, -140f), Size = new Vector2(560f, 80f), FontSize = 50, Bold = true, Wrap = false },
                            new TextNode(Names.local_sale) { Anchor = Anchor.Top, Position = new Vector2(-140f, -640f), Size = new Vector2(240f, 70f), FontSize = 40, Color = UiPalette.SubInk, Align = TextAnchor.MiddleRight, Wrap = false },
                            new TextNode(Names.saleNumber) { Anchor = Anchor.Top, Position = new Vector2(170f, -640f), Size = new Vector2(300f, 70f), FontSize = 50, Bold = true, Color = UiPalette.Orange, Align = TextAnchor.MiddleLeft, Wrap = false },
                            new GroupNode(Names.gridStar)
                            {
                                Anchor = Anchor.Top,
                                Position = new Vector2(0f, -730f),
                                Size = new Vector2(700f, 80f),
                                Layout = new Grid { Cell = new Vector2(72f, 72f), Spacing = new Vector2(14f, 0f), Align = TextAnchor.MiddleCenter },
                            },
                            new TextNode(Names.local_if) { Anchor = Anchor.Top, Position = new Vector2(0f, -840f), Size = new Vector2(700f, 64f), FontSize = 44, Bold = true, Wrap = false },
                            new ImageNode(Names.partTray) { Anchor = Anchor.Top, Position = new Vector2(0f, -920f), Size = new Vector2(CardWidth - 80f, 270f), Sprite = UiSprites.Rounded, Color = UiPalette.Hex(0x5C4437), RaycastTarget = false },
                            new GroupNode(Names.gridPart)
                            {
                                Anchor = Anchor.Top,
                                Position = new Vector2(0f, -955f),
                                Layout = new Row { Spacing = 18f, Align = TextAnchor.MiddleCenter },
                                Fit = Fit.Both,
                            },
                        },
                    },
                    new ImageNode(Names.carGray)
                    {
                        Anchor = Anchor.Top,
                        Position = new Vector2(0f, -240f),
                        Size = new Vector2(620f, 380f),
                        PreserveAspect = true,
                        Color = new Color(0f, 0f, 0f, 0.35f),
                        RaycastTarget = false,
                        Children =
                        {
                            new ImageNode(Names.carReal)
                            {
                                // Filling its parent keeps this picture exactly on the silhouette,
                                // whatever size that is given. The marker is a child anchored to
                                // its bottom edge, and its Size of 40 by 8 adds 40 to the parent's
                                // width: 620 becomes 660, so it sticks out 20 units on each side.
                                // For a picture that uses the full 380 units of height, a quarter
                                // lies 95 units above that edge.
                                Anchor = Anchor.Fill,
                                Size = Vector2.Zero,
                                PreserveAspect = true,
                                FillAmount = 0f,
                                FillMethod = FillMethod.Vertical,
                                RaycastTarget = false,
                                Children =
                                {
                                    new ImageNode(Names.carProgress) { Anchor = Anchor.BottomStretch, Size = new Vector2(40f, 8f), Sprite = UiSprites.Pill, Color = UiPalette.Orange, RaycastTarget = false, Active = false },
                                },
                            },
                        },
                    },
                    CommonNodes.SkinButton(Names.enter, Names.local_enter, ButtonTone.Orange, Anchor.Bottom, new Vector2(0f, 50f), new Vector2(420f, 130f), fontSize: 50),
                },
            },
        },
    };
}
