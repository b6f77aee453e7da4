using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Art.UI;

/// <summary>Nodes that panels of every kind share, so they look and behave the same everywhere.</summary>
internal static class CommonNodes
{
    /// <summary>
    /// The gold ring and star sparkles that <see cref="UpgradeBurst"/> plays over a level-up or a new car: hidden
    /// until it plays, and never in the way of a tap. Fills its parent unless a <paramref name="position"/> is given.
    /// </summary>
    public static GroupNode UpgradeBurstNode(float ringSize, int sparkles, float sparkleSize, Vector2? position = null) => new(UpgradeBurst.NodeName)
    {
        Anchor = position == null ? Anchor.Fill : Anchor.Center,
        Position = position ?? Vector2.Zero,
        Size = Vector2.Zero,
        Alpha = 0f,
        BlocksRaycasts = false,
        Setup = go => go.AddComponent<UpgradeBurst>(),
        Children =
        {
            new ImageNode("ring") { Size = new Vector2(ringSize, ringSize), Sprite = UiSprites.Ring, Color = UiPalette.Gold, RaycastTarget = false },
            new GroupNode("sparkles")
            {
                Size = Vector2.Zero,
                Children = Enumerable.Range(0, sparkles).Select(i =>
                    (UiNode)new ImageNode("sparkle" + i) { Size = new Vector2(sparkleSize, sparkleSize), Sprite = UiSprites.Star, RaycastTarget = false }).ToList(),
            },
        },
    };

    /// <summary>
    /// The round cross that closes a card; <paramref name="hitZone"/> gives it a larger invisible zone, so the
    /// small target is easy to hit.
    /// </summary>
    public static ButtonNode CloseCross(string name, Vector2 position, Anchor? anchor = null,
        float hitZone = 0f, ButtonTone tone = ButtonTone.DeepRed) => new(name)
    {
        Anchor = anchor ?? Anchor.Center,
        Position = position,
        Size = new Vector2(108f, 108f),
        Overhangs = true,
        Sprite = UiSprites.Circle,
        Tone = tone,
        Icon = UiSprites.CloseMark,
        IconSize = new Vector2(56f, 56f),
        Setup = hitZone <= 0f ? null : go =>
        {
            var area = go.AddComponent<ExtendButtonArea>();
            area.width = hitZone;
            area.height = hitZone;
        },
    };

    /// <summary>
    /// A panel that dims the screen behind one centred card holder "#" of <paramref name="size"/>, the
    /// <paramref name="children"/> inside it.
    /// </summary>
    public static PanelNode CardPanel(string name, Vector2 size, params UiNode[] children) => new(name)
    {
        Backdrop = UiPalette.Backdrop,
        SortingOrder = 0,
        Children = { new GroupNode("#") { Size = size, Children = children.ToList() } },
    };

    /// <summary>
    /// Keeps a node that rides something moving (a tag on a marker) on its dialog's card, <paramref name="margin"/>
    /// from its sides (the card sprite's shadow lies inside its rect): the card is the node's ancestor right below the panel root.
    /// </summary>
    public static Action<GameObject> StayOnCard(float margin) => go =>
    {
        var card = go.Transform;
        while (card.Parent?.Parent != null) card = card.Parent;
        var keep = go.AddComponent<KeepInside>();
        keep.Bounds = card as RectTransform;
        keep.Margin = margin;
    };

    /// <summary>A soft white gloss along the top inside edge of a card or ribbon.</summary>
    public static ImageNode Sheen(string name, float top, float inset, float height, float alpha) => new(name)
    {
        Anchor = Anchor.TopStretch,
        Position = new Vector2(0f, -top),
        Size = new Vector2(-inset, height),
        Sprite = UiSprites.Rounded,
        Color = Engine.Color.White.WithAlpha(alpha),
        RaycastTarget = false,
    };

    /// <summary>
    /// A tab of a tab row: a pill toggle in its parent's group with a label child and a hidden red point at its
    /// top right; the label turns white while the tab is on.
    /// </summary>
    public static ToggleNode TabToggle(string name, string label, string redPoint, bool isOn, Vector2 position = default, Vector2? size = null) => new(name)
    {
        Position = position,
        Size = size ?? new Vector2(88f, 88f),
        Tab = true,
        Grouped = true,
        IsOn = isOn,
        Children =
        {
            new TextNode(label) { Anchor = Anchor.Fill, Size = Vector2.Zero, FontSize = 44, Bold = true, Wrap = false },
            new ImageNode(redPoint) { Anchor = Anchor.TopRight, Position = new Vector2(-10f, -6f), Size = new Vector2(32f, 32f), Sprite = UiSprites.Circle, Color = UiPalette.DeepRed, Active = false, RaycastTarget = false },
        },
        Setup = go =>
        {
            var tint = go.AddComponent<ToggleLabelTint>();
            tint.Toggle = go.GetComponent<Brimvale.Engine.UI.Toggle>();
            tint.Label = go.Transform.Find(label)?.GameObject.GetComponent<Brimvale.Engine.UI.Text>();
        },
    };

    /// <summary>
    /// A button on a skin painted in its tone (so the common skins can replace it) with one white bold label
    /// child, named for the panel that binds it.
    /// </summary>
    public static ButtonNode SkinButton(string name, string label, ButtonTone tone, Anchor anchor, Vector2 position, Vector2 size,
        int fontSize = 46, bool active = true) => new(name)
    {
        Anchor = anchor,
        Position = position,
        Size = size,
        Sprite = UiSprites.ButtonSkin(tone),
        Color = Brimvale.Engine.Color.White,
        Active = active,
        Children = { new TextNode(label) { Anchor = Anchor.Fill, Position = new Vector2(0f, 5f), Size = new Vector2(-24f, 0f), FontSize = fontSize, Bold = true, Color = UiPalette.OnAccent, Wrap = false } },
    };

    /// <summary>
    /// Makes a box its own clamped scroll view over its child <paramref name="content"/>, for contents whose paths
    /// are fixed directly under the box; a drag anywhere in the box scrolls.
    /// </summary>
    public static ScrollRect ScrollOver(GameObject box, string content, bool vertical)
    {
        box.AddComponent<EmptyGraphic>();
        var scroll = box.AddComponent<ScrollRect>();
        scroll.Horizontal = !vertical;
        scroll.Vertical = vertical;
        scroll.Movement = ScrollRect.MovementType.Clamped;
        scroll.Viewport = box.RectTransform;
        scroll.Content = (RectTransform)box.Transform.Find(content)!;
        return scroll;
    }
}
