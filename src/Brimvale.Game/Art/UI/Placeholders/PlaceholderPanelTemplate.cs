using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Brimvale.Game.Art;

namespace Brimvale.Game.Art.UI.Placeholders;

/// <summary>
/// The stand-in layout of a panel not built yet: its name as the title and the close button at "#/close".
/// A dialog dims the screen and takes every tap, as a real one does; the main screen and the top bar are
/// bars along the screen's edges that leave the lot free; the screens that keep their own order carry it here.
/// </summary>
internal static class PlaceholderPanelTemplate
{
    private enum Shape { Dialog, BottomBar, TopBar, Overlay }

    private const float ReferenceHeight = 1920f;

    public static GameObject Build(string key)
    {
        var (shape, ownOrder) = key switch
        {
            "UIStage" or "UIWashCar" or "UIFixBrokenCarPanel" => (Shape.Dialog, 30),
            "UIPlayerGuidance" => (Shape.Overlay, 1000),
            _ => (Shape.Dialog, 0),
        };

        var root = new GroupNode(key)
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Children =
            {
                new ImageNode("bg") { Anchor = Anchor.Fill, Size = Vector2.Zero, Color = UiPalette.Backdrop, Active = shape == Shape.Dialog },
                new GroupNode("#")
                {
                    // The screen fitter keeps a first-level container in the reference shape about its pivot, so
                    // a bar's sheet hangs from the bar's own edge and the bar stays on that edge of any screen.
                    Anchor = shape switch { Shape.BottomBar => Anchor.BottomStretch, Shape.TopBar => Anchor.TopStretch, _ => Anchor.Fill },
                    Size = shape is Shape.BottomBar or Shape.TopBar ? new Vector2(0f, ReferenceHeight) : Vector2.Zero,
                    Children = shape switch
                    {
                        Shape.BottomBar => Bar(key, Anchor.BottomStretch, Anchor.BottomRight, new Vector2(-40f, 44f)),
                        Shape.TopBar => Bar(key, Anchor.TopStretch, Anchor.TopRight, new Vector2(-40f, -44f)),
                        _ => Card(key),
                    },
                },
            },
            Setup = go => go.AddComponent<Canvas>().SortingOrder = ownOrder,
        };
        return root.Build();
    }

    private static List<UiNode> Card(string key) => new()
    {
        new ImageNode("card")
        {
            Size = new Vector2(900f, 640f),
            Sprite = UiSprites.Panel,
            Color = UiPalette.Card,
            Children =
            {
                new ImageNode("band")
                {
                    Anchor = Anchor.TopStretch,
                    Position = new Vector2(0f, -60f),
                    Size = new Vector2(-120f, 150f),
                    Sprite = UiSprites.Rounded,
                    Color = UiPalette.Cream,
                    Children = { Title(key) },
                },
                new ImageNode("mark")
                {
                    Position = new Vector2(0f, -70f),
                    Size = new Vector2(180f, 180f),
                    Sprite = UiSprites.CarBadge,
                    Color = UiPalette.Gray,
                    RaycastTarget = false,
                    PreserveAspect = true,
                },
            },
        },
        CommonNodes.CloseCross("close", new Vector2(410f, 280f)),
    };

    private static List<UiNode> Bar(string key, Anchor edge, Anchor corner, Vector2 closeAt) => new()
    {
        new ImageNode("card")
        {
            Anchor = edge,
            Size = new Vector2(0f, 200f),
            Sprite = UiSprites.Rounded,
            Color = UiPalette.Cream,
            Children =
            {
                new GroupNode("band") { Anchor = Anchor.Fill, Size = Vector2.Zero, Children = { Title(key) } },
            },
        },
        CommonNodes.CloseCross("close", closeAt, corner),
    };

    private static TextNode Title(string key) => new("title", key)
    {
        Anchor = Anchor.Fill,
        Size = new Vector2(-200f, 0f),
        FontSize = 56,
        Bold = true,
        Wrap = false,
        Color = UiPalette.Ink,
    };
}
