/*
 * Builds one self-contained UI panel and wires its buttons, with fixed sample text instead of game
 * data. Build sets up the event system and canvas, registers Layout as a template under Name,
 * instantiates it from that path and hands the result to Bind. Layout only describes nodes, with
 * CarRow supplying one list row per entry of Cars; behaviour is added afterwards by Bind, which
 * finds the live objects by path. The node names in Layout and CarRow therefore have to match the
 * path strings in Bind.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Brimvale.Game.Art;

namespace Brimvale.Desktop;

/// <summary>
/// A sample panel written with the panel builder, shown in the proof scene until the game's own screens
/// arrive: a title, filter tabs, a scroll list of cars with buy buttons, a check box, a progress bar and a
/// wallet, in Chinese and English.
/// </summary>
internal static class UiSamplePanel
{
    /// <summary>
    /// Serves both as the key the template is registered under and as the name of the root node, so
    /// Build and Layout cannot drift apart.
    /// </summary>
    public const string Name = "UISample";

    /// <summary>
    /// An entry's position here is its identity: index 2, the off-roader, becomes node "row2" and
    /// is the car reported when that row's button is clicked. Price is display text and is never
    /// parsed, so no sum is worked out from it.
    /// </summary>
    private static readonly (string Cn, string En, string Price, uint Paint)[] Cars =
    {
        ("小型轿车", "City hatchback", "3.8万", 0xE2463F),
        ("家用轿车", "Family sedan", "7.2万", 0x3D9BFF),
        ("越野车", "Off-roader", "12.5万", 0x3CC46E),
        ("跑车", "Sports coupe", "28万", 0xFFC23A),
        ("商务车", "People carrier", "9.9万", 0x8E6BE8),
        ("皮卡", "Pickup truck", "6.4万", 0xFF8A34),
        ("古董车", "Vintage classic", "45万", 0x4A3328),
    };

    /// <summary>Builds an event system if none exists, a canvas, and the panel on it; returns the panel.</summary>
    public static GameObject Build()
    {
        // Only created when there is no current one, so a scene that already has an event system
        // keeps its own.
        if (EventSystem.Current == null) new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvasObject = GameObject.CreateUI("SampleCanvas");
        // Canvases draw in sorting order, so this one comes after those with an order below 10.
        canvasObject.AddComponent<Canvas>().SortingOrder = 10;
        canvasObject.AddComponent<CanvasScaler>();

        // Must come before Instantiate, which looks the panel up by the path belonging to this
        // name.
        PanelTemplates.Register(Name, Layout);
        var panel = Prefabs.Instantiate(PanelTemplates.PathOf(Name), canvasObject.Transform)!;
        // Runs last because it searches the instantiated objects; the node tree from Layout
        // carries no click handlers.
        Bind(panel.Transform);
        return panel;
    }

    /// <summary>
    /// The "card" image and the "#" group share the same anchor, position and size, so everything
    /// in the group is placed relative to the card; move or resize both together. The progress text
    /// "68%" and the slider value 0.68 are separate literals, and nothing keeps them in step.
    /// </summary>
    private static UiNode Layout() => new PanelNode(Name)
    {
        Children =
        {
            new ImageNode("card") { Anchor = Anchor.Top, Position = new(0, -10), Size = new(1060, 1320), Sprite = UiSprites.Panel, Color = UiPalette.Cream },
            new GroupNode("#")
            {
                Anchor = Anchor.Top, Position = new(0, -10), Size = new(1060, 1320),
                Children =
                {
                    new TextNode("title", "二手车行 · Used Car Lot") { Anchor = Anchor.Top, Position = new(0, -64), Size = new(820, 90), FontSize = 58, Bold = true },
                    new ButtonNode("close")
                    {
                        Anchor = Anchor.TopRight, Position = new(-58, -58), Size = new(96, 96),
                        Sprite = UiSprites.Circle, Color = UiPalette.DeepRed, Icon = UiSprites.CloseMark, IconSize = new(52, 52),
                    },
                    new GroupNode("filters")
                    {
                        Anchor = Anchor.Top, Position = new(0, -170), Size = new(900, 84),
                        Layout = new Row { Spacing = 18, FillWidth = true, FillHeight = true },
                        Children =
                        {
                            new ToggleNode("all") { Tab = true, Grouped = true, IsOn = true, Label = "全部 All" },
                            new ToggleNode("sedan") { Tab = true, Grouped = true, Label = "轿车 Sedan" },
                            new ToggleNode("suv") { Tab = true, Grouped = true, Label = "越野 SUV" },
                        },
                    },
                    new ScrollNode("list")
                    {
                        Anchor = Anchor.Top, Position = new(0, -284), Size = new(960, 730), Spacing = 14, ContentPadding = 12,
                        Items = Cars.Select((car, i) => CarRow(i, car.Cn, car.En, car.Price, car.Paint)).ToList(),
                    },
                    new ToggleNode("autoSell") { Anchor = Anchor.BottomLeft, Position = new(70, 200), Size = new(76, 76), IsOn = true, Label = "自动出售 Auto sell" },
                    new TextNode("level", "店铺等级 Lv.3  <color=#3CC46E>68%</color>") { Anchor = Anchor.BottomLeft, Position = new(570, 210), Size = new(420, 60), FontSize = 34, Align = TextAnchor.MiddleLeft, Wrap = false },
                    new SliderNode("progress") { Anchor = Anchor.BottomLeft, Position = new(570, 170), Size = new(420, 30), Value = 0.68f },
                    new GroupNode("wallet")
                    {
                        Anchor = Anchor.Bottom, Position = new(0, 50), Size = new(920, 100),
                        Children =
                        {
                            new ImageNode("bar") { Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = UiSprites.Pill, Color = UiPalette.Card },
                            new ImageNode("coin") { Anchor = Anchor.Left, Position = new(20, 0), Size = new(80, 80), Sprite = UiSprites.Coin, RaycastTarget = false },
                            new TextNode("money", "12.5万") { Anchor = Anchor.Left, Position = new(116, 0), Size = new(260, 80), FontSize = 46, Bold = true, Align = TextAnchor.MiddleLeft },
                            new ImageNode("gem") { Anchor = Anchor.Left, Position = new(400, 0), Size = new(76, 76), Sprite = UiSprites.Diamond, RaycastTarget = false },
                            new TextNode("diamond", "320") { Anchor = Anchor.Left, Position = new(490, 0), Size = new(160, 80), FontSize = 46, Bold = true, Align = TextAnchor.MiddleLeft },
                            new ButtonNode("shop") { Anchor = Anchor.Right, Position = new(-14, 4), Size = new(230, 92), Tone = ButtonTone.Blue, Label = "商店 Shop", FontSize = 36 },
                        },
                    },
                    new TextNode("bought", "") { Anchor = Anchor.Bottom, Position = new(0, 290), Size = new(900, 50), FontSize = 32, Color = UiPalette.SubInk },
                },
            },
        },
    };

    /// <summary>
    /// The index goes into the node name because Bind rebuilds the same name to find the button.
    /// Seven rows of 156 with six gaps of 14 need 1176 units against a list height of 730, so the
    /// list has to scroll.
    /// </summary>
    private static UiNode CarRow(int index, string cn, string en, string price, uint paint) => new ImageNode($"row{index}")
    {
        Size = new(900, 156), Sprite = UiSprites.Card, Color = UiPalette.Card,
        Children =
        {
            new ImageNode("badge") { Anchor = Anchor.Left, Position = new(26, 0), Size = new(112, 112), Sprite = UiSprites.Circle, Color = UiPalette.Hex(paint).WithAlpha(0.18f), RaycastTarget = false },
            new ImageNode("car") { Anchor = Anchor.Left, Position = new(36, 0), Size = new(92, 92), Sprite = UiSprites.CarBadge, Color = UiPalette.Hex(paint), RaycastTarget = false },
            new TextNode("name", cn) { Anchor = Anchor.Left, Position = new(164, 22), Size = new(360, 60), FontSize = 44, Bold = true, Align = TextAnchor.MiddleLeft, Wrap = false },
            new TextNode("model", en) { Anchor = Anchor.Left, Position = new(164, -30), Size = new(360, 44), FontSize = 30, Color = UiPalette.SubInk, Align = TextAnchor.MiddleLeft, Wrap = false },
            new TextNode("price", price) { Anchor = Anchor.Right, Position = new(-240, 0), Size = new(190, 70), FontSize = 42, Bold = true, Color = UiPalette.Orange, Align = TextAnchor.MiddleRight, Wrap = false },
            new ButtonNode("buy") { Anchor = Anchor.Right, Position = new(-26, 4), Size = new(196, 96), Tone = ButtonTone.Green, Label = "买入 Buy", FontSize = 34 },
        },
    };

    private static void Bind(Transform panel)
    {
        // Unlike the button lookups below, this one is required: a missing node throws here,
        // before any listener is attached.
        var bought = panel.Find("#/bought")!.GetComponent<Text>()!;
        // Captured by every row's listener, so it is one running total for the panel; each call to
        // Bind starts a new one at zero.
        int count = 0;
        for (int i = 0; i < Cars.Length; i++)
        {
            // Declared inside the loop so that each listener captures its own car; capturing i
            // instead would leave all of them reading its final value.
            var car = Cars[i];
            // "Viewport" and "Content" are not named in Layout; they are levels the scroll list
            // puts around its items. If the path stops matching, the row still shows but its
            // button silently does nothing.
            var buy = panel.Find($"#/list/Viewport/Content/row{i}/buy")?.GetComponent<Button>();
            buy?.OnClick.AddListener(() =>
            {
                count++;
                // Buying row 0 and then row 2 leaves the count at 2 with "Off-roader" as the name:
                // the total covers all rows, the name only the latest click.
                bought.Content = $"已买入 {count} 辆 · <color=#3CC46E>{car.En}</color> bought";
            });
        }
        var close = panel.Find("#/close")?.GetComponent<Button>();
        // Hides the panel without destroying it, so its listeners and count survive if it is
        // activated again; the canvas above it stays active.
        close?.OnClick.AddListener(() => panel.GameObject.SetActive(false));
    }
}
