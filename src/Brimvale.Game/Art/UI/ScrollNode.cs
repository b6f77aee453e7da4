using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Art.UI;

/// <summary>
/// A scroll list: the node holds the scroll view, its child "Viewport" clips, and the viewport's child
/// "Content" lays out <see cref="Items"/> as a column (vertical lists), a row (horizontal ones) or a grid.
/// </summary>
public class ScrollNode : UiNode
{
    public ScrollNode(string name) : base(name) { }

    public bool Vertical { get; init; } = true;
    public float Spacing { get; init; } = 16f;
    public float ContentPadding { get; init; }
    /// <summary>Lay the items in a grid of these cells instead of a column or row.</summary>
    public Grid? GridCells { get; init; }
    public ScrollRect.MovementType Movement { get; init; } = ScrollRect.MovementType.Elastic;
    public List<UiNode> Items { get; init; } = new();
    /// <summary>The names of the clipping viewport and of the content, for panels that bind them by path.</summary>
    public string ViewportName { get; init; } = "Viewport";
    public string ContentName { get; init; } = "Content";

    protected override void Decorate(GameObject go)
    {
        var scroll = go.AddComponent<ScrollRect>();
        scroll.Vertical = Vertical;
        scroll.Horizontal = !Vertical;
        scroll.Movement = Movement;

        var viewport = new GroupNode(ViewportName) { Anchor = Anchor.Fill, Size = Vector2.Zero, Clip = true }.Build(go.Transform);
        // Drags that start between two rows still reach the list.
        viewport.AddComponent<EmptyGraphic>();

        LayoutSpec layout = GridCells != null ? GridCells
            : Vertical ? new Column { Spacing = Spacing, Padding = ContentPadding }
            : new Row { Spacing = Spacing, Padding = ContentPadding, FillHeight = true };
        var content = new GroupNode(ContentName)
        {
            Anchor = Vertical ? Anchor.TopStretch : Anchor.LeftStretch,
            Size = Vector2.Zero,
            Layout = layout,
            Fit = Vertical ? Fit.Height : Fit.Width,
            Children = Items,
        }.Build(viewport.Transform);

        scroll.Viewport = viewport.RectTransform;
        scroll.Content = content.RectTransform;
    }
}

/// <summary>
/// The root of a panel: it fills the screen by default, may dim what is behind it (taking every tap, as a
/// panel on top must), and may carry its own sorting canvas.
/// </summary>
public class PanelNode : UiNode
{
    public PanelNode(string name) : base(name)
    {
        Anchor = Anchor.Fill;
        Size = Vector2.Zero;
    }

    /// <summary>Covers the screen with this colour, blocking taps to whatever is below.</summary>
    public Color? Backdrop { get; init; }

    /// <summary>Gives the panel its own canvas with this sorting order.</summary>
    public int? SortingOrder { get; init; }

    protected override void Decorate(GameObject go)
    {
        if (SortingOrder is { } order)
        {
            var canvas = go.AddComponent<Canvas>();
            canvas.SortingOrder = order;
            canvas.OverrideSorting = true;
        }
        if (Backdrop is { } color) go.AddComponent<Image>().Color = color;
    }
}

/// <summary>Registers panel layouts as prefabs under "Prefab/UI/&lt;name&gt;".</summary>
public static class PanelTemplates
{
    public const string Folder = "Prefab/UI/";

    public static string PathOf(string name) => Folder + name;

    /// <summary>Each instantiate builds the layout afresh; the root is named after the panel.</summary>
    public static void Register(string name, Func<UiNode> layout) => Prefabs.Register(PathOf(name), () => layout().Build());
}
