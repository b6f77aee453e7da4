using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Stages.Map.ItemStageCarPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// One stage on the map: a cream sign with the stage's title, the cars it gives and its price. The lock
/// overlay lies over the whole sign (so a tap on a locked stage reaches its tip), the entry and repair
/// buttons hang below it, and the repair badge sits on its corner.
/// </summary>
public static class ItemStageCarLayout
{
    public static readonly Vector2 SignSize = new(600f, 300f);
    private static readonly Vector2 EnterSize = new(300f, 110f);
    private static readonly Color Shade = new(0.12f, 0.08f, 0.06f, 0.62f);
    private const float PriceBottom = 34f;

    /// <summary>Entries hang from the grid's bottom centre, so their local and anchored positions agree.</summary>
    public static readonly Anchor OnGrid = new(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f));

    public static UiNode Build() => new GroupNode(PathUI.ItemStageCar)
    {
        Anchor = OnGrid,
        Size = SignSize,
        Children =
        {
            new ButtonNode(Names.stageInfo) { Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = UiSprites.Panel, Color = UiPalette.Cream },
            new ImageNode("ribbon") { Anchor = Anchor.Top, Position = new Vector2(0f, -18f), Size = new Vector2(520f, 70f), Sprite = UiSprites.Pill, Color = UiPalette.Orange, RaycastTarget = false },
            new TextNode(Names.stageName) { Anchor = Anchor.Top, Position = new Vector2(0f, -18f), Size = new Vector2(490f, 66f), FontSize = 40, Bold = true, Color = UiPalette.OnAccent, Wrap = false },
            Icons(),
            new GroupNode("#")
            {
                // Up from the sign's foot, so the price sits on the sign and not across its shadowed edge.
                Anchor = Anchor.Bottom,
                Position = new Vector2(0f, PriceBottom),
                Size = new Vector2(400f, 60f),
                Children =
                {
                    new ImageNode("coin") { Anchor = Anchor.Left, Position = new Vector2(60f, 0f), Size = new Vector2(52f, 52f), Sprite = UiSprites.Coin, RaycastTarget = false },
                    new TextNode(Names.price) { Anchor = Anchor.Left, Position = new Vector2(124f, 0f), Size = new Vector2(260f, 60f), FontSize = 42, Bold = true, Color = UiPalette.Orange, Align = TextAnchor.MiddleLeft, Wrap = false },
                },
            },
            Enter(),
            new ButtonNode(Names.brokenCarEnter)
            {
                Size = EnterSize,
                Tone = ButtonTone.Green,
                Active = false,
                Children = { new TextNode(Names.brokenCarEnterCD) { Anchor = Anchor.Fill, Size = new Vector2(-24f, 0f), FontSize = 40, Bold = true, Color = UiPalette.OnAccent, Wrap = false } },
            },
            new GroupNode(Names.brokenCarTag)
            {
                Anchor = Anchor.TopRight,
                Position = new Vector2(20f, 20f),
                Size = new Vector2(96f, 96f),
                Active = false,
                Children =
                {
                    new ButtonNode(Names.btnBrokenCarReward) { Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = UiSprites.Circle, Tone = ButtonTone.Yellow, Icon = UiSprites.Star, IconSize = new Vector2(56f, 56f) },
                },
            },
            new ButtonNode(Names.Locked)
            {
                Anchor = Anchor.Fill,
                Size = Vector2.Zero,
                Sprite = UiSprites.Rounded,
                Color = Shade,
                Active = false,
                Children =
                {
                    // Between the title ribbon and the price (a stage locked by play order keeps its price shown),
                    // so neither the stage's name nor its price lies under the lock's words.
                    new ImageNode("lock") { Position = new Vector2(0f, 34f), Size = new Vector2(52f, 52f), Sprite = MainScreenArt.Padlock, PreserveAspect = true, RaycastTarget = false },
                    new TextNode(Names.locked_text) { Anchor = Anchor.Bottom, Position = new Vector2(0f, PriceBottom + 62f), Size = new Vector2(540f, 61f), FontSize = 42, Bold = true, Color = UiPalette.OnAccent },
                },
            },
        },
    };

    /// <summary>The car icons in a sideways scroll view; it lets taps through to the sign beneath.</summary>
    private static UiNode Icons() => new GroupNode(Names.scrollview)
    {
        Position = new Vector2(0f, 4f),
        Size = new Vector2(480f, 130f),
        BlocksRaycasts = false,
        Children =
        {
            new GroupNode("Viewport")
            {
                Anchor = Anchor.Fill,
                Size = Vector2.Zero,
                Clip = true,
                Children =
                {
                    new GroupNode("Content")
                    {
                        Anchor = Anchor.Fill,
                        Size = Vector2.Zero,
                        Layout = new Grid { Cell = new Vector2(150f, 120f), Spacing = new Vector2(8f, 0f), Align = TextAnchor.MiddleCenter },
                    },
                },
            },
        },
        Setup = go =>
        {
            var scroll = go.AddComponent<ScrollRect>();
            scroll.Vertical = false;
            scroll.Viewport = go.Transform.Find("Viewport") as RectTransform;
            scroll.Content = go.Transform.Find("Viewport/Content") as RectTransform;
        },
    };

    private static UiNode Enter() => new ButtonNode(Names.enter)
    {
        Size = EnterSize,
        Tone = ButtonTone.Blue,
        Children =
        {
            new TextNode(Names.enterCoin) { Anchor = Anchor.Fill, Size = new Vector2(-24f, 0f), FontSize = 40, Bold = true, Color = UiPalette.OnAccent, Wrap = false },
            new TextNode(Names.discountTime) { Anchor = Anchor.Top, Position = new Vector2(0f, 44f), Size = new Vector2(260f, 44f), FontSize = 32, Bold = true, Color = UiPalette.DeepRed, Wrap = false },
            new ImageNode(Names.discNPCImg) { Anchor = Anchor.Left, Position = new Vector2(-60f, 0f), Size = new Vector2(100f, 100f), PreserveAspect = true, Active = false, RaycastTarget = false },
            new GroupNode(Names.questionTag)
            {
                Anchor = Anchor.Fill,
                Size = Vector2.Zero,
                Layout = new Row { Align = TextAnchor.MiddleCenter },
                Active = false,
                Children = { new TextNode("mark", "?") { Size = new Vector2(60f, 90f), FontSize = 64, Bold = true, Color = UiPalette.OnAccent } },
            },
        },
    };
}
