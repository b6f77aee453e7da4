using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.MainScreen.UITopPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The top bar: a cream strip with the title medal, name and experience on the left, money and diamonds on
/// the right with the income per minute under them, and below the strip on the right a column of timed
/// offers (order car, bargain, bus, add money, part gift), each with its countdown on a pill.
/// </summary>
public static class UITopLayout
{
    public const int SortingOrder = 20;
    private const float BarHeight = 250f;
    private const float OfferSize = 130f;
    private const float OfferStep = 180f;
    private const float OfferTop = -BarHeight - 110f;
    private const float PillHeight = 70f;
    private const float RedPointSize = 44f;
    private const float RedPointScale = 0.5f;
    private const float FingerSize = 130f;

    public static UiNode Build() => new PanelNode("UITop")
    {
        SortingOrder = SortingOrder,
        Children =
        {
            new GroupNode(Names.top)
            {
                Anchor = Anchor.TopStretch,
                Size = new Vector2(0f, BarHeight),
                Children =
                {
                    new ImageNode("bg") { Anchor = Anchor.TopStretch, Position = new Vector2(0f, -10f), Size = new Vector2(-24f, BarHeight - 20f), Sprite = UiSprites.Panel, Color = UiPalette.Cream,
                        Children = { CommonNodes.Sheen("sheen", 12f, 40f, 60f, 0.5f) } },
                    HeadButton(),
                    new GroupNode("#") { Anchor = Anchor.Fill, Size = Vector2.Zero, Children = Offers() },
                    new GroupNode(Names.top_)
                    {
                        Anchor = Anchor.Fill,
                        Size = Vector2.Zero,
                        Children =
                        {
                            new GroupNode("#")
                            {
                                Anchor = Anchor.Fill,
                                Size = Vector2.Zero,
                                Children = Pill("coinBg", Names.coin, UiSprites.Coin, new Vector2(-310f, -70f), UiPalette.Ink)
                                    .Concat(Pill("diamondBg", Names.diamond, UiSprites.Diamond, new Vector2(-50f, -70f), UiPalette.Ink)).ToList(),
                            },
                        },
                    },
                },
            },
        },
    };

    /// <summary>The title medal with its name, the experience text and bar; the red point sits at the bar's end.</summary>
    private static UiNode HeadButton() => new ButtonNode(Names.headBtn)
    {
        Anchor = Anchor.TopLeft,
        Position = new Vector2(30f, -24f),
        Size = new Vector2(470f, 200f),
        Sprite = UiSprites.Rounded,
        Color = Color.White.WithAlpha(0f),
        Children =
        {
            new TextNode(Names.exp) { Anchor = Anchor.TopLeft, Position = new Vector2(205f, -34f), Size = new Vector2(250f, 54f), FontSize = 40, Bold = true, Align = TextAnchor.MiddleLeft, Wrap = false },
            new SliderNode(Names.expSlider) { Anchor = Anchor.TopLeft, Position = new Vector2(205f, -104f), Size = new Vector2(250f, 40f), FillColor = UiPalette.Blue },
            TitleMedal.Build(Names.userImg, Names.Text, Anchor.TopLeft, 190f, new Vector2(210f, 58f), tagDrop: 18f, fontSize: 34, BarEndPoint()),
        },
    };

    /// <summary>
    /// The red point at the end of the experience bar, with the hint finger. The finger's code moves it between
    /// 504 and 280 of the point's own units below it; the point is drawn at half its units, so the finger bobs from
    /// the bar's lower edge up to the bar under the point instead of floating over the lot below the bar.
    /// </summary>
    private static UiNode BarEndPoint() => new ImageNode(Names.redPoint)
    {
        Anchor = Anchor.TopLeft,
        Position = new Vector2(440f, -8f),
        Size = new Vector2(RedPointSize / RedPointScale, RedPointSize / RedPointScale),
        Scale = RedPointScale,
        Sprite = UiSprites.Circle,
        Color = UiPalette.DeepRed,
        RaycastTarget = false,
        Active = false,
        Children =
        {
            new ImageNode(Names.finger) { Position = new Vector2(-123f, -504f), Size = new Vector2(FingerSize / RedPointScale, FingerSize / RedPointScale), Sprite = MainScreenArt.Finger, RaycastTarget = false, Active = false },
        },
    };

    /// <summary>The lot's income per minute, on a pill under the balances.</summary>
    private static IEnumerable<UiNode> Income() => Pill("minBg", Names.min, TitleArt.Disc(UiPalette.Green, _ => 999f), new Vector2(-310f, -150f), UiPalette.Green,
        new ImageNode("plus") { Size = new Vector2(50f, 50f), Sprite = UiSprites.Plus, RaycastTarget = false });

    /// <summary>A pill with an icon at its left end and a label, the label a sibling so it binds by its own name.</summary>
    private static IEnumerable<UiNode> Pill(string bgName, string name, Sprite icon, Vector2 position, Color ink, UiNode? iconMark = null)
    {
        yield return new ImageNode(bgName)
        {
            Anchor = Anchor.TopRight,
            Position = position,
            Size = new Vector2(240f, PillHeight),
            Sprite = UiSprites.Pill,
            Color = UiPalette.CardShade,
            RaycastTarget = false,
            Children =
            {
                new ImageNode("icon") { Anchor = Anchor.Left, Position = new Vector2(-14f, 0f), Size = new Vector2(84f, 84f), Sprite = icon, RaycastTarget = false,
                    Children = iconMark == null ? new List<UiNode>() : new List<UiNode> { iconMark } },
            },
        };
        yield return new TextNode(name)
        {
            Anchor = Anchor.TopRight,
            Position = position,
            Size = new Vector2(170f, PillHeight),
            FontSize = 38,
            Bold = true,
            Wrap = false,
            Color = ink,
        };
    }

    /// <summary>The income, then the timed offers, hidden until their timers show them, one above the other below the bar.</summary>
    private static List<UiNode> Offers() => Income().Concat(new List<UiNode>
    {
        Offer(Names.orderCarBtn, Names.orderCarTime, MainScreenArt.Crown, 0),
        Offer(Names.stageDiscBtn, Names.stageDiscTime, MainScreenArt.Tag, 1),
        Offer(Names.busBtn, Names.busCdText, MainScreenArt.Bus, 2),
        Offer(Names.addMoneyBtn, Names.addMoneyText, MainScreenArt.AddMoney, 3),
        Offer(Names.givePartBtn, Names.givePartText, MainScreenArt.Gift, 4),
    }).ToList();

    private static UiNode Offer(string name, string time, Sprite icon, int slot) => new ButtonNode(name)
    {
        Anchor = Anchor.TopRight,
        Position = new Vector2(-40f, OfferTop - slot * OfferStep),
        Size = new Vector2(OfferSize, OfferSize),
        Sprite = icon,
        Color = Color.White,
        Active = false,
        Children =
        {
            new ImageNode("timeBg") { Anchor = Anchor.Bottom, Position = new Vector2(0f, -30f), Size = new Vector2(170f, 52f), Sprite = UiSprites.Pill, Color = UiPalette.Ink.WithAlpha(0.8f), RaycastTarget = false },
            new TextNode(time) { Anchor = Anchor.Bottom, Position = new Vector2(0f, -30f), Size = new Vector2(160f, 52f), FontSize = 32, Bold = true, Wrap = false, Color = UiPalette.OnAccent },
        },
    };
}
