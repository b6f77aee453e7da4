using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Art.UI;

/// <summary>A sprite or a plain colour. Sprites with a border are nine-sliced unless told otherwise.</summary>
public class ImageNode : UiNode
{
    public ImageNode(string name) : base(name) { }

    public Sprite? Sprite { get; init; }
    public Color Color { get; init; } = Color.White;
    public ImageType? Kind { get; init; }
    public bool PreserveAspect { get; init; }
    /// <summary>Sizes the node to the sprite's own size.</summary>
    public bool NativeSize { get; init; }
    public bool RaycastTarget { get; init; } = true;
    /// <summary>Drawn in the grey UI material.</summary>
    public bool Gray { get; init; }
    public FillMethod FillMethod { get; init; } = FillMethod.Horizontal;
    public int FillOrigin { get; init; }
    /// <summary>Set to make a filled image.</summary>
    public float? FillAmount { get; init; }

    protected override void Decorate(GameObject go)
    {
        var image = go.AddComponent<Image>();
        Style(image);
        if (NativeSize) image.SetNativeSize();
    }

    /// <summary>Applies this node's look to an image (also used for the backgrounds of buttons and toggles).</summary>
    internal void Style(Image image)
    {
        image.Sprite = Sprite;
        image.Color = Color;
        image.RaycastTarget = RaycastTarget;
        image.PreserveAspect = PreserveAspect;
        image.Type = Kind ?? (FillAmount != null ? ImageType.Filled : Sprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple);
        image.FillMethod = FillMethod;
        image.FillOrigin = FillOrigin;
        image.FillAmount = FillAmount ?? 1f;
        if (Gray) image.Material = new Material(PathMaterial.UIGray) { Desaturates = true };
    }
}

/// <summary>A label. It takes no taps unless asked, so it never steals a press from the button under it.</summary>
public class TextNode : UiNode
{
    public TextNode(string name, string text = "") : base(name) => Text = text;

    public string Text { get; init; }
    public int FontSize { get; init; } = 40;
    public Color Color { get; init; } = UiPalette.Ink;
    public TextAnchor Align { get; init; } = TextAnchor.MiddleCenter;
    public bool Wrap { get; init; } = true;
    public bool Bold { get; init; }
    public float LineSpacing { get; init; } = 1f;
    public bool RaycastTarget { get; init; }

    protected override void Decorate(GameObject go)
    {
        var text = go.AddComponent<Brimvale.Engine.UI.Text>();
        text.Content = Text;
        text.FontSize = FontSize;
        text.Color = Color;
        text.Alignment = Align;
        text.HorizontalOverflow = Wrap ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
        text.FontStyle = Bold ? FontStyle.Bold : FontStyle.Normal;
        text.LineSpacing = LineSpacing;
        text.RaycastTarget = RaycastTarget;
    }
}

/// <summary>
/// A raised button in a palette tone, with an optional label (child "Text") and icon (child "Icon"). Extra
/// children go on top in the order given.
/// </summary>
public class ButtonNode : UiNode
{
    public ButtonNode(string name) : base(name) => Size = new Vector2(360f, 132f);

    public ButtonTone Tone { get; init; } = ButtonTone.Orange;
    /// <summary>Replaces the raised button sprite (a round close button, an icon-only button).</summary>
    public Sprite? Sprite { get; init; }
    /// <summary>Replaces the tone's colour.</summary>
    public Color? Color { get; init; }
    public string? Label { get; init; }
    public int FontSize { get; init; } = 44;
    public Sprite? Icon { get; init; }
    public Vector2 IconSize { get; init; } = new(72f, 72f);
    public bool Interactable { get; init; } = true;
    public bool Gray { get; init; }

    protected override void Decorate(GameObject go)
    {
        var face = new ImageNode(Name) { Sprite = Sprite ?? UiSprites.Button, Color = Color ?? ButtonTones.Face(Tone), Gray = Gray };
        var image = go.AddComponent<Image>();
        face.Style(image);
        var button = go.AddComponent<Brimvale.Engine.UI.Button>();
        button.TargetGraphic = image;
        button.Interactable = Interactable;

        // The raised sprite keeps its lip at the bottom; centre the content on the face above it.
        float lift = Sprite == null ? 5f : 0f;
        bool hasIcon = Icon != null;
        if (hasIcon)
        {
            float x = Label == null ? 0f : -Size.X / 2f + IconSize.X / 2f + 28f;
            new ImageNode("Icon") { Sprite = Icon, Size = IconSize, Position = new Vector2(x, lift), RaycastTarget = false, PreserveAspect = true }.Build(go.Transform);
        }
        if (Label != null)
        {
            float left = hasIcon ? IconSize.X + 20f : 0f;
            new TextNode("Text", Label)
            {
                Anchor = Anchor.Fill,
                Size = new Vector2(-left - 24f, 0f),
                Position = new Vector2(left / 2f, lift),
                FontSize = FontSize,
                Bold = true,
                Color = ButtonTones.Label(Tone),
                Wrap = false,
            }.Build(go.Transform);
        }
    }
}

/// <summary>
/// An on/off switch: a check box with a tick, or (as <see cref="Tab"/>) a pill that fills with colour when on.
/// Toggles whose <see cref="Grouped"/> is set share their parent's group, which keeps exactly one on.
/// </summary>
public class ToggleNode : UiNode
{
    public ToggleNode(string name) : base(name) => Size = new Vector2(88f, 88f);

    public bool IsOn { get; init; }
    public bool Tab { get; init; }
    public bool Grouped { get; init; }
    public string? Label { get; init; }
    public int FontSize { get; init; } = 38;
    public Color OnColor { get; init; } = UiPalette.Orange;

    protected override void Decorate(GameObject go)
    {
        var box = go.AddComponent<Image>();
        new ImageNode(Name) { Sprite = Tab ? UiSprites.Pill : UiSprites.CheckBox, Color = Tab ? UiPalette.CardShade : UiPalette.Card }.Style(box);
        var mark = Tab
            ? new ImageNode("Checkmark") { Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = UiSprites.Pill, Color = OnColor, RaycastTarget = false }
            : new ImageNode("Checkmark") { Size = Size * 0.72f, Sprite = UiSprites.CheckMark, Color = UiPalette.Green, RaycastTarget = false };
        var markImage = mark.Build(go.Transform).GetComponent<Image>()!;

        Brimvale.Engine.UI.Text? label = null;
        if (Label != null)
        {
            var node = Tab
                ? new TextNode("Label", Label) { Anchor = Anchor.Fill, Size = Vector2.Zero, FontSize = FontSize, Bold = true, Wrap = false }
                : new TextNode("Label", Label) { Anchor = Anchor.Left, Position = new Vector2(Size.X + 20f, 0f), Size = new Vector2(400f, Size.Y), FontSize = FontSize, Align = TextAnchor.MiddleLeft, Wrap = false };
            label = node.Build(go.Transform).GetComponent<Brimvale.Engine.UI.Text>();
        }

        var toggle = go.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Graphic = markImage;
        if (Grouped && go.Transform.Parent is { } parent)
            toggle.Group = parent.GameObject.GetComponent<ToggleGroup>() ?? parent.GameObject.AddComponent<ToggleGroup>();
        toggle.IsOn = IsOn;
        if (Tab && label != null)
        {
            var tint = go.AddComponent<ToggleLabelTint>();
            tint.Toggle = toggle;
            tint.Label = label;
        }
    }
}

/// <summary>A tab's label: white on the coloured pill while on, ink while off.</summary>
public sealed class ToggleLabelTint : Behaviour
{
    public Toggle? Toggle;
    public Brimvale.Engine.UI.Text? Label;

    public override void LateUpdate()
    {
        if (Toggle == null || Label == null) return;
        Label.Color = Toggle.IsOn ? UiPalette.OnAccent : UiPalette.Ink;
    }
}

/// <summary>A bar filled from the left (child "Fill"); interactive ones are sliders, the rest progress bars.</summary>
public class SliderNode : UiNode
{
    public SliderNode(string name) : base(name) => Size = new Vector2(600f, 40f);

    public float Value { get; init; }
    public float Max { get; init; } = 1f;
    public bool Interactive { get; init; }
    public Color TrackColor { get; init; } = UiPalette.CardShade;
    public Color FillColor { get; init; } = UiPalette.Green;

    protected override void Decorate(GameObject go)
    {
        var track = go.AddComponent<Image>();
        new ImageNode(Name) { Sprite = UiSprites.Pill, Color = TrackColor, RaycastTarget = Interactive }.Style(track);
        var fill = new ImageNode("Fill") { Anchor = Anchor.Fill, Size = Vector2.Zero, Sprite = UiSprites.Pill, Color = FillColor, RaycastTarget = false }.Build(go.Transform);
        var slider = go.AddComponent<Slider>();
        slider.Transition = SelectionTransition.None;
        slider.Interactable = Interactive;
        slider.FillRect = fill.RectTransform;
        slider.MaxValue = Max;
        slider.Value = Value;
    }
}
