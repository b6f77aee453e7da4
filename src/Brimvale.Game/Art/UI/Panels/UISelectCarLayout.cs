using System.Numerics;
using Brimvale.Engine;
using Names = Brimvale.Game.Stages.Workshop.UISelectCarPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The car choice screen over the workshop row: a hint ribbon at the top, the leave cross in the corner and,
/// for blind-box stages, the choose and expert-advice buttons at the bottom. The row stays visible and tappable.
/// </summary>
public static class UISelectCarLayout
{
    private static readonly Vector2 RibbonSize = new(980f, 200f);
    private static readonly Vector2 ButtonSize = new(420f, 150f);
    private const float RibbonTop = -170f;
    private const float ButtonsBottom = 230f;
    private static readonly Color Ribbon = new(0.16f, 0.09f, 0.05f, 0.72f);

    public static UiNode Build() => new PanelNode(PathUI.UISelectCar)
    {
        SortingOrder = 0,
        Children =
        {
            CommonNodes.CloseCross(Names.close, new Vector2(-80f, -80f), Anchor.TopRight, hitZone: 200f),
            new GroupNode("#")
            {
                Anchor = Anchor.Fill,
                Size = Vector2.Zero,
                Children =
                {
                    new ImageNode("ribbon") { Anchor = Anchor.Top, Position = new Vector2(0f, RibbonTop), Size = RibbonSize, Sprite = UiSprites.Rounded, Color = Ribbon, RaycastTarget = false },
                    new TextNode(Names.local_tip) { Anchor = Anchor.Top, Position = new Vector2(0f, RibbonTop), Size = RibbonSize - new Vector2(60f, 30f), FontSize = 50, Bold = true, Color = UiPalette.OnAccent },
                    BottomButton(Names.choose, Names.local_choose, ButtonTone.Green, -240f),
                    BottomButton(Names.video, Names.local_video, ButtonTone.Blue, 240f),
                },
            },
        },
    };

    /// <summary>A raised button standing on the bottom edge, its label child named <paramref name="label"/>.</summary>
    internal static ButtonNode BottomButton(string name, string label, ButtonTone tone, float x) => new(name)
    {
        Anchor = Anchor.Bottom,
        Position = new Vector2(x, ButtonsBottom),
        Size = ButtonSize,
        Tone = tone,
        Children =
        {
            new TextNode(label) { Anchor = Anchor.Fill, Position = new Vector2(0f, 5f), Size = new Vector2(-40f, 0f), FontSize = DialogLook.ButtonTextSize, Bold = true, Wrap = false, Color = ButtonTones.Label(tone) },
        },
    };
}
