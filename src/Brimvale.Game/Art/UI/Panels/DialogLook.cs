using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The pieces every dialog is made of, so the five read as one family: a white card on a dimmed screen, a
/// coloured title tab over its top edge, a soft inset for the message, raised buttons, and a round red cross.
/// </summary>
internal static class DialogLook
{
    public const int TitleSize = 54;
    public const int BodySize = 44;
    public const int ButtonTextSize = 46;

    /// <summary>A dialog's root: full screen, dimmed behind, with its own sorting canvas.</summary>
    public static PanelNode Root(string name, params UiNode[] children) => new(name)
    {
        SortingOrder = 0,
        Backdrop = UiPalette.Backdrop,
        Children = children.ToList(),
    };

    /// <summary>
    /// The dialog's body: warm cream, so white buttons and insets stand out on it, with a soft sheen along its
    /// top. The sheen also makes the card a container, which the screen fitter keeps in the same shape as the
    /// dialog's content on any screen (a lone element would stretch with the screen).
    /// </summary>
    public static ImageNode Card(string name, Vector2 size, IEnumerable<UiNode>? children = null) => new(name)
    {
        Size = size,
        Sprite = UiSprites.Panel,
        Color = UiPalette.Cream,
        Children = new List<UiNode> { CommonNodes.Sheen("sheen", top: 22f, inset: 64f, height: 36f, alpha: 0.45f) }.Concat(children ?? Array.Empty<UiNode>()).ToList(),
    };

    /// <summary>The width of a title tab; a longer title takes a wider one (see <see cref="TitleWidth"/>).</summary>
    public const float TabWidth = 620f;

    /// <summary>A title on a tab keeps this much of the tab's width clear at each end, beside its round caps.</summary>
    private const float TabEndAir = 30f;

    /// <summary>The title tab standing on the card's top edge, with its label inside when <paramref name="label"/> is given.</summary>
    public static ImageNode TitleTab(string name, float cardTop, Color color, string? label = null, float width = TabWidth) => new(name)
    {
        Position = new Vector2(0f, cardTop - 20f),
        Size = new Vector2(width, 128f),
        Overhangs = true,
        Sprite = UiSprites.Button,
        Color = color,
        RaycastTarget = false,
        Children = label == null ? new List<UiNode>() : new List<UiNode> { TitleLabel(label, Vector2.Zero, Anchor.Fill, new Vector2(-2f * TabEndAir, 0f)) },
    };

    /// <summary>
    /// A title label over a tab made by <see cref="TitleTab"/> at the same card top, as its sibling; a title bound
    /// under another node names where that parent's centre sits in the card, so the label still lands on the tab.
    /// </summary>
    public static TextNode TitleOnTab(string name, float cardTop, Vector2 parentCentre = default, float tabWidth = TabWidth) =>
        TitleLabel(name, new Vector2(0f, cardTop - 20f) - parentCentre, Anchor.Center, new Vector2(TitleWidth(tabWidth), 128f));

    /// <summary>The width a title has on a tab of <paramref name="tabWidth"/>.</summary>
    public static float TitleWidth(float tabWidth) => tabWidth - 2f * TabEndAir;

    private static TextNode TitleLabel(string name, Vector2 position, Anchor anchor, Vector2 size) => new(name)
    {
        Anchor = anchor,
        Overhangs = true,
        Position = position + new Vector2(0f, 5f),
        Size = size,
        FontSize = TitleSize,
        Bold = true,
        Wrap = false,
        Color = UiPalette.OnAccent,
    };

    /// <summary>The soft panel a message sits on.</summary>
    public static ImageNode Inset(string name, Vector2 position, Vector2 size) => new(name)
    {
        Position = position,
        Size = size,
        Sprite = UiSprites.Rounded,
        Color = UiPalette.Card,
        RaycastTarget = false,
    };

    public static TextNode Body(string name, Vector2 position, Vector2 size, int fontSize = BodySize,
        TextAnchor align = TextAnchor.MiddleCenter, float lineSpacing = 1f) => new(name)
    {
        Position = position,
        Size = size,
        FontSize = fontSize,
        Align = align,
        Color = UiPalette.Ink,
        LineSpacing = lineSpacing,
    };

    /// <summary>A raised button whose label child is named <paramref name="label"/>, with an optional icon before it.</summary>
    public static ButtonNode Action(string name, string label, ButtonTone tone, Vector2 position, Vector2 size, UiNode? icon = null)
    {
        float shift = icon == null ? 0f : 40f;
        var children = new List<UiNode>();
        if (icon != null) children.Add(icon);
        children.Add(new TextNode(label)
        {
            Anchor = Anchor.Fill,
            Position = new Vector2(shift, 5f),
            Size = new Vector2(-40f - shift * 2f, 0f),
            FontSize = ButtonTextSize,
            Bold = true,
            Wrap = false,
            Color = ButtonTones.Label(tone),
        });
        return new ButtonNode(name) { Tone = tone, Position = position, Size = size, Children = children };
    }

    /// <summary>
    /// The green button that plays an advertisement: the video mark <paramref name="markX"/> in from its left edge,
    /// then its label child <paramref name="label"/>.
    /// </summary>
    public static ButtonNode AdAction(string name, string label, Vector2 position, Vector2 size, float markX) => new(name)
    {
        Position = position,
        Size = size,
        Tone = ButtonTone.Green,
        Children =
        {
            new ImageNode("video") { Anchor = Anchor.Left, Position = new Vector2(markX, 4f), Size = new Vector2(64f, 64f), Sprite = DialogArt.VideoMark, RaycastTarget = false },
            new TextNode(label) { Anchor = Anchor.Fill, Position = new Vector2(40f, 5f), Size = new Vector2(-130f, 0f), FontSize = ButtonTextSize, Bold = true, Wrap = false, Color = ButtonTones.Label(ButtonTone.Green) },
        },
    };
}
