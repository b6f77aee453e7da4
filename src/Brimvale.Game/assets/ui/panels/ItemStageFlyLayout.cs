using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Art;

/// <summary>
/// A stage of the leap map: an orange disc with the stage number, the name on a tag underneath, a padlock over
/// it while locked, a yellow ring round the selected one, and the two lines that lead down or up to the next
/// stage of the zigzag (the panel shows one of them).
/// </summary>
public static class ItemStageFlyLayout
{
    /// <summary>Width of an entry; the zigzag drops or climbs by as much, so the lines run at 45 degrees.</summary>
    public const float Step = 200f;
    private const float Disc = 150f;
    private static readonly float LineLength = Step * MathF.Sqrt(2f);
    private static readonly Color LineColor = UiPalette.Hex(0xFFF4E2);

    public static UiNode Build() => new GroupNode(PathUI.ItemStageFly)
    {
        Size = new Vector2(Step, 560f),
        PreferredSize = new Vector2(Step, 560f),
        Children =
        {
            new GroupNode("node")
            {
                Size = new Vector2(Step, 240f),
                Children =
                {
                    Line("line0", -45f),
                    Line("line1", 45f),
                    new ButtonNode("bg") { Size = new Vector2(Disc, Disc), Sprite = UiSprites.Circle, Tone = ButtonTone.Orange },
                    new TextNode("stageId") { Size = new Vector2(Disc, 90f), FontSize = 60, Bold = true, Color = UiPalette.OnAccent, Wrap = false },
                    new ImageNode("#")
                    {
                        Position = new Vector2(0f, -Disc / 2f - 40f), Size = new Vector2(Step - 4f, 50f), Sprite = UiSprites.Pill, Color = new Color(0.16f, 0.09f, 0.05f, 0.55f), RaycastTarget = false,
                        Children = { new TextNode("stageName") { Anchor = Anchor.Fill, Size = new Vector2(-12f, 0f), FontSize = 23, Bold = true, Color = UiPalette.OnAccent, Wrap = false } },
                    },
                    new ImageNode("locked")
                    {
                        Size = new Vector2(Disc, Disc), Sprite = UiSprites.Circle, Color = UiPalette.Gray, RaycastTarget = false,
                        Children = { new ImageNode("padlock") { Size = new Vector2(76f, 76f), Sprite = MainScreenArt.Padlock, PreserveAspect = true, RaycastTarget = false } },
                    },
                    new ImageNode("stageCur") { Size = new Vector2(Disc + 36f, Disc + 36f), Sprite = UiSprites.Ring, Color = UiPalette.Yellow, RaycastTarget = false, Active = false },
                },
            },
        },
    };

    /// <summary>A band from the disc's centre to the next disc's, turned by <paramref name="angle"/> (down for −45, up for 45).</summary>
    private static UiNode Line(string name, float angle) => new ImageNode(name)
    {
        Position = new Vector2(Step / 2f, angle < 0f ? -Step / 2f : Step / 2f),
        Size = new Vector2(LineLength, 18f),
        Rotation = angle,
        Sprite = UiSprites.Pill,
        Color = LineColor,
        RaycastTarget = false,
    };
}
