/*
 * Lays out the stage card at fixed places and leaves its texts, pictures and amounts to be set
 * later through Names. Build hands CommonNodes.CardPanel the card's size and six pieces, the cream
 * background first so that the others draw over it. Apart from the entry button, which is fixed to
 * the bottom, the main rows are measured down from the card's top edge, so a row that grows does
 * not push the next one and the offsets below it have to be changed too.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Stages.Map.UIStageInfoPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The stage detail card: the stage's number and name, a tab per car the stage gives, the picked car's
/// picture (grey, with the collected share in colour and a marker at its edge), its price and stars, the
/// parts tray, and the entry button with the price at the bottom.
/// </summary>
public static class UIStageInfoLayout
{
    private const float CardWidth = 1000f;
    private const float CardHeight = 1600f;
    /// <summary>
    /// Two tabs and the 30 between them take 890 of the row's 928. The highlight in Build is 16
    /// larger each way, so it can show 8 units around a tab.
    /// </summary>
    private static readonly Vector2 CarCellSize = new(430f, 130f);
    private static readonly Vector2 PictureSize = new(640f, 330f);
    private static readonly Color Tray = UiPalette.Hex(0x5C4437);

    /// <summary>
    /// The highlight selectIma follows the tabs and so lies over them: its colour is partly
    /// transparent to keep the tab readable, and RaycastTarget is off so that taps still reach the
    /// tab's button.
    /// </summary>
    public static UiNode Build() => CommonNodes.CardPanel(PathUI.UIStageInfo, new Vector2(CardWidth, CardHeight),
        Card(),
        CarCells(),
        new ImageNode(Names.selectIma) { Size = CarCellSize + new Vector2(16f, 16f), Sprite = UiSprites.Rounded, Color = UiPalette.Orange.WithAlpha(0.45f), RaycastTarget = false },
        Picture(),
        new TextNode(Names.local_find) { Anchor = Anchor.Top, Position = new Vector2(0f, -930f), Size = new Vector2(700f, 70f), FontSize = 44, Bold = true, Wrap = false },
        Enter());

    /// <summary>
    /// The price line is three pieces: the caption ends at -30, the coin spans -30 to 30 and the
    /// number starts at 40. The coin's y is 8 lower because it is 60 high against 76 for the texts,
    /// which brings their middles level at -738.
    /// </summary>
    private static UiNode Card() => new ImageNode("#")
    {
        Anchor = Anchor.Fill,
        Size = Vector2.Zero,
        Sprite = UiSprites.Panel,
        Color = UiPalette.Cream,
        Children =
        {
            new TextNode(Names.stageName) { Anchor = Anchor.Top, Position = new Vector2(0f, -50f), Size = new Vector2(760f, 90f), FontSize = 62, Bold = true, Wrap = false },
            CommonNodes.CloseCross(Names.close, new Vector2(30f, 50f), Anchor.TopRight),
            new TextNode(Names.local_sale) { Anchor = Anchor.Top, Position = new Vector2(-170f, -700f), Size = new Vector2(280f, 76f), FontSize = 42, Color = UiPalette.SubInk, Align = TextAnchor.MiddleRight, Wrap = false },
            new ImageNode("coin") { Anchor = Anchor.Top, Position = new Vector2(0f, -708f), Size = new Vector2(60f, 60f), Sprite = UiSprites.Coin, RaycastTarget = false },
            new TextNode(Names.saleNumber) { Anchor = Anchor.Top, Position = new Vector2(200f, -700f), Size = new Vector2(320f, 76f), FontSize = 56, Bold = true, Color = UiPalette.Orange, Align = TextAnchor.MiddleLeft, Wrap = false },
            new GroupNode(Names.gridStar)
            {
                Anchor = Anchor.Top,
                Position = new Vector2(0f, -800f),
                Size = new Vector2(CardWidth - 72f, 96f),
                Layout = new Grid { Cell = new Vector2(92f, 92f), Spacing = new Vector2(18f, 0f), Align = TextAnchor.MiddleCenter },
            },
            new ImageNode("#")
            {
                Anchor = Anchor.Top,
                Position = new Vector2(0f, -1010f),
                Size = new Vector2(CardWidth - 72f, 290f),
                Sprite = UiSprites.Rounded,
                Color = Tray,
                Children =
                {
                    new GroupNode(Names.gridPart) { Layout = new Row { Spacing = 22f, Align = TextAnchor.MiddleCenter }, Fit = Fit.Both },
                },
            },
        },
    };

    /// <summary>Two car tabs; the panel hides the second on stages that give one car.</summary>
    private static UiNode CarCells() => new GroupNode(Names.gridCarNode_Class)
    {
        Anchor = Anchor.Top,
        Position = new Vector2(0f, -160f),
        Size = new Vector2(CardWidth - 72f, CarCellSize.Y),
        Layout = new Row { Spacing = 30f, Align = TextAnchor.MiddleCenter },
        Children = { CarCell("car0"), CarCell(Names.car1) },
    };

    /// <summary>
    /// Both tabs hold children with the same names, so a search for one has to start from its tab.
    /// The picture spans 20 to 140 and the name 144 to 414 of the 430 units.
    /// </summary>
    private static UiNode CarCell(string name) => new GroupNode(name)
    {
        Size = CarCellSize,
        PreferredSize = CarCellSize,
        Children =
        {
            new ButtonNode(Names.btn) { Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = UiSprites.Rounded, Color = UiPalette.Card },
            new ImageNode(Names.carType) { Anchor = Anchor.Left, Position = new Vector2(20f, 0f), Size = new Vector2(120f, 90f), PreserveAspect = true, RaycastTarget = false },
            new TextNode(Names.carName) { Anchor = Anchor.Right, Position = new Vector2(-16f, 0f), Size = new Vector2(270f, 110f), FontSize = 40, Bold = true, Align = TextAnchor.MiddleLeft },
        },
    };

    /// <summary>
    /// The coloured picture fills the grey one's frame and both keep their aspect, so the same
    /// sprite in both lines up exactly.
    /// </summary>
    private static UiNode Picture() => new ImageNode(Names.carGray)
    {
        Anchor = Anchor.Top,
        Position = new Vector2(0f, -320f),
        Size = PictureSize,
        Gray = true,
        PreserveAspect = true,
        RaycastTarget = false,
        Children =
        {
            new ImageNode(Names.carReal)
            {
                // Filled from the bottom up, starting at nothing: for a picture as high as the
                // frame, a FillAmount of 0.4 uncovers the lowest 132 of 330 units.
                Anchor = Anchor.Fill,
                Size = Vector2.Zero,
                Kind = ImageType.Filled,
                FillMethod = FillMethod.Vertical,
                FillOrigin = FillOrigin.Bottom,
                FillAmount = 0f,
                PreserveAspect = true,
                RaycastTarget = false,
                Children =
                {
                    new ImageNode(Names.carProgress)
                    {
                        // Pinned to the frame's bottom with the pivot in its own centre, so its y
                        // equals the height of the fill's edge: for 0.4 that is 0.4 * 330 = 132.
                        Anchor = new Anchor(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f)),
                        Size = new Vector2(PictureSize.X, 10f),
                        Sprite = UiSprites.Pill,
                        Color = UiPalette.Orange,
                        RaycastTarget = false,
                        Active = false,
                    },
                },
            },
        },
    };

    /// <summary>
    /// The price label is 560 - 160 = 400 wide and shifted 40 to the right, which makes room for
    /// the coin at the left end.
    /// </summary>
    private static UiNode Enter() => new ButtonNode(Names.enter)
    {
        Anchor = Anchor.Bottom,
        Position = new Vector2(0f, 70f),
        Size = new Vector2(560f, 160f),
        Tone = ButtonTone.Green,
        Children =
        {
            new ImageNode("coin") { Anchor = Anchor.Left, Position = new Vector2(60f, 5f), Size = new Vector2(76f, 76f), Sprite = UiSprites.Coin, RaycastTarget = false },
            new TextNode(Names.enterCoin) { Anchor = Anchor.Fill, Position = new Vector2(40f, 5f), Size = new Vector2(-160f, 0f), FontSize = 56, Bold = true, Color = UiPalette.OnAccent, Wrap = false },
        },
    };
}
