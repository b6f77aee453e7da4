/*
 * Builds two panels, a shop and a notice, from layout trees and checks how they answer a pointer.
 * The constructor sets up the host, event system and canvas and registers both layouts; a test
 * then opens them by name, hooks listeners to buttons found by path, and taps or drags at points
 * that CentreOf works out. Input reaches the panels through the shared ScriptedInput, which the
 * host reads as frames run, so a gesture has no effect until a frame follows it.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Brimvale.Game.Art;
using Brimvale.Game.Art.UI;

namespace Brimvale.Game.Tests.UI;

/// <summary>
/// A panel written with the layout builder, registered as a prefab and driven only through scripted taps
/// and drags, so the event system, masks and blockers are exercised along with the layout.
/// </summary>
public class PanelBuilderTests
{
    private readonly ScriptedInput _input = new();
    private readonly EngineHost _host;
    private readonly Transform _canvas;

    public PanelBuilderTests()
    {
        _host = new EngineHost(new EngineOptions { Input = _input, ScreenWidth = 540, ScreenHeight = 960 });
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = GameObject.CreateUI("UIRoot");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        _canvas = canvas.Transform;
        // The layout functions are registered, not built trees; the names must match those the
        // tests give to Open.
        PanelTemplates.Register("UITestShop", ShopLayout);
        PanelTemplates.Register("UITestNotice", NoticeLayout);
    }

    /// <summary>
    /// The tests depend on these numbers and names. The twelve rows of 180 with 20 between make
    /// 2380 units of content in an 800-unit list. The ghost group and the buy button share an
    /// anchor and position, so they overlap; buy comes later and is on top until a test reorders
    /// them. The "#" group is why the paths start with "#/".
    /// </summary>
    private static UiNode ShopLayout() => new PanelNode("UITestShop")
    {
        Backdrop = UiPalette.Backdrop,
        Children =
        {
            new GroupNode("#")
            {
                Size = new(1000, 1400),
                Children =
                {
                    new ImageNode("card") { Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = UiSprites.Panel },
                    new TextNode("title", "车行 Shop") { Anchor = Anchor.Top, Position = new(0, -60), Size = new(600, 80) },
                    new ButtonNode("close") { Anchor = Anchor.TopRight, Position = new(-40, -40), Size = new(100, 100), Sprite = UiSprites.Circle, Icon = UiSprites.CloseMark },
                    new GroupNode("tabs")
                    {
                        Anchor = Anchor.Top, Position = new(0, -160), Size = new(900, 80),
                        Layout = new Row { Spacing = 20, FillWidth = true, FillHeight = true },
                        Children =
                        {
                            new ToggleNode("all") { Tab = true, Grouped = true, IsOn = true, Label = "全部" },
                            new ToggleNode("suv") { Tab = true, Grouped = true, Label = "SUV" },
                        },
                    },
                    new ScrollNode("list")
                    {
                        Position = new(0, -100), Size = new(900, 800), Spacing = 20,
                        Items = Enumerable.Range(0, 12).Select(i => (UiNode)new ButtonNode($"row{i}") { Size = new(900, 180), Tone = ButtonTone.White, Label = $"车 {i}" }).ToList(),
                    },
                    new GroupNode("ghost")
                    {
                        Anchor = Anchor.Bottom, Position = new(0, 40), Size = new(900, 100), BlocksRaycasts = false,
                        Children = { new ButtonNode("hidden") { Anchor = Anchor.Fill, Size = Vector2.Zero } },
                    },
                    new ButtonNode("buy") { Anchor = Anchor.Bottom, Position = new(0, 40), Size = new(400, 100), Label = "买入 Buy" },
                },
            },
        },
    };

    /// <summary>
    /// The sorting order is what keeps the notice above the shop when the blocking test moves it to
    /// be the first sibling.
    /// </summary>
    private static UiNode NoticeLayout() => new PanelNode("UITestNotice")
    {
        Backdrop = UiPalette.Backdrop,
        SortingOrder = 200,
        Children = { new ButtonNode("ok") { Position = new(0, -600), Label = "OK" } },
    };

    private Transform Open(string name) => Prefabs.Instantiate(PanelTemplates.PathOf(name), _canvas)!.Transform;

    private static Button ButtonAt(Transform panel, string path) => panel.Find(path)!.GetComponent<Button>()!;

    /// <summary>
    /// Layout is forced first, so that a panel just opened or moved gives its current place.
    /// Corners 0 and 2 are opposite ones, so their average is the centre, used as a pointer
    /// position as it is.
    /// </summary>
    private static Vector2 CentreOf(Transform panel, string path)
    {
        Canvas.ForceUpdateCanvases();
        var c = ((RectTransform)panel.Find(path)!).GetWorldCorners();
        return (new Vector2(c[0].X, c[0].Y) + new Vector2(c[2].X, c[2].Y)) / 2f;
    }

    /// <summary>
    /// Press and release each get a frame of their own, so the event system sees both states.
    /// </summary>
    private void Tap(Vector2 point)
    {
        _input.PointerDown(point);
        _host.Frame(1f / 60f);
        _input.PointerUp();
        _host.Frame(1f / 60f);
    }

    /// <summary>
    /// Moves in equal parts, one a frame: 150 px in 6 steps is 25 px each. The cast to float
    /// matters, as a whole-number i / steps would be 0 until the last step.
    /// </summary>
    private void Drag(Vector2 from, Vector2 delta, int steps)
    {
        _input.PointerDown(from);
        _host.Frame(1f / 60f);
        for (int i = 1; i <= steps; i++)
        {
            _input.PointerMove(from + delta * (i / (float)steps));
            _host.Frame(1f / 60f);
        }
        _input.PointerUp();
        _host.Frame(1f / 60f);
    }

    [Fact]
    public void ThePrefabCarriesTheNamedChildrenTheGameBindsByPath()
    {
        var shop = Open("UITestShop");

        Assert.Equal("UITestShop", shop.GameObject.Name);
        // Text, Viewport, Content and Checkmark are not written in ShopLayout; the builder's nodes
        // add them, and their names are part of what is checked here.
        foreach (var path in new[] { "#/close", "#/title", "#/buy/Text", "#/list/Viewport/Content/row3", "#/tabs/suv/Checkmark" })
            Assert.NotNull(shop.Find(path));
        Assert.Equal("车行 Shop", shop.Find("#/title")!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void TappingAButtonPathRunsItsClickAndTabsSwitchAsAGroup()
    {
        var shop = Open("UITestShop");
        var taps = new List<string>();
        ButtonAt(shop, "#/close").OnClick.AddListener(() => taps.Add("close"));
        ButtonAt(shop, "#/buy").OnClick.AddListener(() => taps.Add("buy"));

        Tap(CentreOf(shop, "#/buy"));
        Tap(CentreOf(shop, "#/close"));
        Tap(CentreOf(shop, "#/tabs/suv"));

        Assert.Equal(new[] { "buy", "close" }, taps);
        // "all" starts switched on and is never tapped, so only the group can have turned it off.
        Assert.False(shop.Find("#/tabs/all")!.GetComponent<Toggle>()!.IsOn);
        Assert.True(shop.Find("#/tabs/suv")!.GetComponent<Toggle>()!.IsOn);
    }

    [Fact]
    public void APanelOnTopBlocksTheOneBelow()
    {
        var shop = Open("UITestShop");
        int buys = 0;
        ButtonAt(shop, "#/buy").OnClick.AddListener(() => buys++);
        var notice = Open("UITestNotice");
        // Created later but put first among the canvas's children: its own sorting still draws it on top.
        notice.SetAsFirstSibling();

        Tap(CentreOf(shop, "#/buy"));
        Assert.Equal(0, buys);

        // The same tap with the notice hidden shows that the first one was blocked and had not
        // simply missed the button.
        notice.GameObject.SetActive(false);
        Tap(CentreOf(shop, "#/buy"));
        Assert.Equal(1, buys);
    }

    [Fact]
    public void TheListScrollsSettlesAndOnlyTheVisibleRowsTakeTaps()
    {
        var shop = Open("UITestShop");
        var scroll = shop.Find("#/list")!.GetComponent<ScrollRect>()!;
        var tapped = new List<string>();
        for (int i = 0; i < 12; i++)
        {
            // Declared inside the loop, so each listener keeps its own row name.
            string name = $"row{i}";
            ButtonAt(shop, $"#/list/Viewport/Content/{name}").OnClick.AddListener(() => tapped.Add(name));
        }
        _host.RunFrames(2);

        // Row 5 hangs below the 800-unit viewport: tapping where it is drawn hits the panel, not the row.
        Tap(CentreOf(shop, "#/list/Viewport/Content/row5"));
        Assert.Empty(tapped);

        var start = CentreOf(shop, "#/list");
        Drag(start, new Vector2(0, 150), steps: 6);
        _host.RunFrames(240);
        float y = scroll.Content!.AnchoredPosition.Y;
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        // The lower bound is the drag itself, 150 px at two units a pixel; inertia may add to it.
        // The upper one is the end of the list, 2380 - 800 = 1580, with half a unit for rounding.
        Assert.InRange(y, 300f, 12 * 200f - 20f - 800f + 0.5f);

        // Rows are 180 tall with 20 between: the one under the middle of the view is the one that clicks.
        int middleRow = (int)((y + 400f) / 200f);
        // 400 is half the viewport. With y at 300 the middle lies 700 down the content, and 700 /
        // 200 cuts to row 3, which spans 600 to 780.
        Tap(CentreOf(shop, "#/list/Viewport"));
        // One entry also means that the drag, which began over the list, did not click a row.
        Assert.Equal(new[] { $"row{middleRow}" }, tapped);
    }

    [Fact]
    public void AGroupThatDoesNotBlockLetsTapsThroughToWhatIsBehindIt()
    {
        var shop = Open("UITestShop");
        var taps = new List<string>();
        ButtonAt(shop, "#/buy").OnClick.AddListener(() => taps.Add("buy"));
        ButtonAt(shop, "#/ghost/hidden").OnClick.AddListener(() => taps.Add("ghost"));

        // The ghost row is drawn over the buy button but lets the pointer pass.
        shop.Find("#/ghost")!.SetAsLastSibling();
        Tap(CentreOf(shop, "#/buy"));

        Assert.Equal(new[] { "buy" }, taps);
    }

    [Fact]
    public void TheSharedSpritesAreMadeOnceAndSliceWithTheirCorners()
    {
        // Compares references: reading the property twice must give the same object.
        Assert.Same(UiSprites.Panel, UiSprites.Panel);
        Assert.True(UiSprites.Button.HasBorder);
        var corner = ((Brimvale.Engine.Rendering.Texture2D)UiSprites.Card.Texture).GetPixel(0, 0);
        Assert.True(corner.A < 0.05f, "the corner outside the rounded card is transparent");
        var centre = ((Brimvale.Engine.Rendering.Texture2D)UiSprites.Card.Texture).GetPixel(56, 56);
        Assert.Equal(Color.White, centre);
    }
}
