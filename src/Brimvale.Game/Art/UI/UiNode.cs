using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Art.UI;

/// <summary>
/// Where a node sits in its parent: anchors (fractions of the parent rect) and its own pivot. The presets put
/// the pivot on the anchor, so <see cref="UiNode.Position"/> is an offset from that point of the parent.
/// </summary>
public readonly record struct Anchor(Vector2 Min, Vector2 Max, Vector2 Pivot)
{
    private static Anchor At(float x, float y) => new(new Vector2(x, y), new Vector2(x, y), new Vector2(x, y));

    public static readonly Anchor Center = At(0.5f, 0.5f);
    public static readonly Anchor Top = At(0.5f, 1f);
    public static readonly Anchor Bottom = At(0.5f, 0f);
    public static readonly Anchor Left = At(0f, 0.5f);
    public static readonly Anchor Right = At(1f, 0.5f);
    public static readonly Anchor TopLeft = At(0f, 1f);
    public static readonly Anchor TopRight = At(1f, 1f);
    public static readonly Anchor BottomLeft = At(0f, 0f);
    public static readonly Anchor BottomRight = At(1f, 0f);

    /// <summary>Fills the parent; <see cref="UiNode.Size"/> then adds to the parent's size (negative insets).</summary>
    public static readonly Anchor Fill = new(Vector2.Zero, Vector2.One, new Vector2(0.5f));

    /// <summary>Full width along the top edge; the size's x adds to the parent width.</summary>
    public static readonly Anchor TopStretch = new(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f));
    public static readonly Anchor BottomStretch = new(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f));
    public static readonly Anchor LeftStretch = new(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f));
    public static readonly Anchor RightStretch = new(new Vector2(1f, 0f), Vector2.One, new Vector2(1f, 0.5f));
}

/// <summary>
/// One named object of a panel layout. Subclasses add the widget; <see cref="Children"/> nest the tree, so a
/// whole panel reads as one object initialiser with the names the game binds by path.
/// </summary>
public class UiNode
{
    public UiNode(string name) => Name = name;

    public string Name { get; }
    public Anchor Anchor { get; init; } = Anchor.Center;
    public Vector2 Position { get; init; }
    /// <summary>The size; along stretched axes, what is added to the parent's size.</summary>
    public Vector2 Size { get; init; } = new(100f, 100f);
    public float Scale { get; init; } = 1f;
    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; init; }
    public bool Active { get; init; } = true;

    /// <summary>A canvas group with this alpha (and switches) on the node.</summary>
    public float? Alpha { get; init; }
    public bool BlocksRaycasts { get; init; } = true;

    /// <summary>Arranges the children in a row, a column or a grid.</summary>
    public LayoutSpec? Layout { get; init; }

    /// <summary>Sizes the node to its content on the chosen axes.</summary>
    public Fit Fit { get; init; }

    /// <summary>Clips the children to this node's rect.</summary>
    public bool Clip { get; init; }

    /// <summary>Overrides what the node tells a layout group about its size.</summary>
    public Vector2? PreferredSize { get; init; }
    public bool IgnoreLayout { get; init; }

    /// <summary>Stands over the edge of its dialog's card by design (see <see cref="Art.UI.Overhang"/>).</summary>
    public bool Overhangs { get; init; }

    public List<UiNode> Children { get; init; } = new();

    /// <summary>Anything the declarative fields do not cover, run once the node's object exists.</summary>
    public Action<GameObject>? Setup { get; init; }

    /// <summary>Builds this node and its children; the result is placed under <paramref name="parent"/> when given.</summary>
    public GameObject Build(Transform? parent = null)
    {
        var go = GameObject.CreateUI(Name, parent);
        var rt = go.RectTransform!;
        rt.AnchorMin = Anchor.Min;
        rt.AnchorMax = Anchor.Max;
        rt.Pivot = Anchor.Pivot;
        rt.SizeDelta = Size;
        rt.AnchoredPosition = Position;
        if (Scale != 1f) rt.LocalScale = new Vector3(Scale, Scale, 1f);
        if (Rotation != 0f) rt.LocalEulerAngles = new Vector3(0f, 0f, Rotation);

        if (Alpha is { } alpha || !BlocksRaycasts)
        {
            var group = go.AddComponent<CanvasGroup>();
            group.Alpha = Alpha ?? 1f;
            group.BlocksRaycasts = BlocksRaycasts;
        }
        if (Clip) go.AddComponent<RectMask2D>();
        if (PreferredSize is { } preferred || IgnoreLayout)
        {
            var element = go.AddComponent<LayoutElement>();
            element.IgnoreLayout = IgnoreLayout;
            if (PreferredSize is { } p)
            {
                element.PreferredWidth = p.X;
                element.PreferredHeight = p.Y;
            }
        }

        if (Overhangs) go.AddComponent<Overhang>();

        Decorate(go);
        Layout?.Apply(go);
        Fit.Apply(go);
        foreach (var child in Children) child.Build(go.Transform);
        AfterChildren(go);
        try { Setup?.Invoke(go); }
        catch (Exception e) { Log.Error($"Setting up UI node '{Name}' failed: {e}"); }
        if (!Active) go.SetActive(false);
        return go;
    }

    /// <summary>Adds this node's widget components.</summary>
    protected virtual void Decorate(GameObject go) { }

    /// <summary>Wires what needs the children in place (a toggle's check mark, a scroll view's content).</summary>
    protected virtual void AfterChildren(GameObject go) { }
}

/// <summary>An empty container: a group of children, a layout row, an anchor point.</summary>
public class GroupNode : UiNode
{
    public GroupNode(string name) : base(name) { }
}

/// <summary>Which axes a node sizes to its content.</summary>
public enum Fit
{
    None, Width, Height, Both,
}

internal static class FitExtensions
{
    public static void Apply(this Fit fit, GameObject go)
    {
        if (fit == Fit.None) return;
        var fitter = go.AddComponent<ContentSizeFitter>();
        if (fit is Fit.Width or Fit.Both) fitter.HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        if (fit is Fit.Height or Fit.Both) fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
    }
}
