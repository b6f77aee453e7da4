using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Stages.Leap.ItemStageFlyPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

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
    /// <summary>Room between the name and the pill's rounded ends.</summary>
    private const float NamePadding = 22f;
    private const float NameDrop = Disc / 2f + 40f;
    private const float NameHeight = 50f;
    private const float RingGrowth = 36f;
    /// <summary>The map's window is as tall as an entry, and clips at its edges.</summary>
    public const float EntryHeight = 480f;
    /// <summary>
    /// The zigzag reaches from the top of a raised stage's ring down to the name under a lowered stage; the pivot
    /// (where the stage nodes stand) sits so that span is centred in the entry, so every name shows whole.
    /// </summary>
    private const float PivotY = 0.5f - ((Disc + RingGrowth) / 2f - Step - NameDrop - NameHeight / 2f) / 2f / EntryHeight;
    private static readonly float LineLength = Step * MathF.Sqrt(2f);
    private static readonly Color LineColor = UiPalette.Hex(0xFFF4E2);

    public static UiNode Build() => new GroupNode(PathUI.ItemStageFly)
    {
        Anchor = new Anchor(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f, PivotY)),
        Size = new Vector2(Step, EntryHeight),
        PreferredSize = new Vector2(Step, EntryHeight),
        Children =
        {
            new GroupNode(Names.node)
            {
                Size = new Vector2(Step, 240f),
                Children =
                {
                    Line(Names.line0, -45f),
                    Line(Names.line1, 45f),
                    new ButtonNode(Names.bg) { Size = new Vector2(Disc, Disc), Sprite = UiSprites.Circle, Tone = ButtonTone.Orange },
                    new TextNode(Names.stageId) { Size = new Vector2(Disc, 90f), FontSize = 60, Bold = true, Color = UiPalette.OnAccent, Wrap = false },
                    NameTag(),
                    new ImageNode(Names.locked)
                    {
                        Size = new Vector2(Disc, Disc), Sprite = UiSprites.Circle, Color = UiPalette.Gray, RaycastTarget = false,
                        Children = { new ImageNode("padlock") { Size = new Vector2(76f, 76f), Sprite = MainScreenArt.Padlock, PreserveAspect = true, RaycastTarget = false } },
                    },
                    new ImageNode(Names.stageCur) { Size = new Vector2(Disc + RingGrowth, Disc + RingGrowth), Sprite = UiSprites.Ring, Color = UiPalette.Yellow, RaycastTarget = false, Active = false },
                },
            },
        },
    };

    /// <summary>
    /// The name on a pill that grows with it, so a long name keeps its rounded ends clear. At its widest the pill
    /// still misses the neighbouring disc, which sits a step lower or higher.
    /// </summary>
    private static UiNode NameTag() => new ImageNode("#")
    {
        Position = new Vector2(0f, -NameDrop), Size = new Vector2(Step - 4f, NameHeight), Sprite = UiSprites.Pill, Color = new Color(0.16f, 0.09f, 0.05f, 0.55f), RaycastTarget = false,
        Layout = new Row { FillWidth = true, FillHeight = true, Align = TextAnchor.MiddleCenter },
        Fit = Fit.Width,
        Setup = go => go.GetComponent<HorizontalLayoutGroup>()!.Padding = new RectOffset(NamePadding, NamePadding, 0f, 0f),
        Children = { new TextNode(Names.stageName) { FontSize = 26, Bold = true, Color = UiPalette.OnAccent, Wrap = false } },
    };

    /// <summary>A band from the disc's centre to the next disc's, turned by <paramref name="angle"/> (down for −45, up for 45).</summary>
    /// <summary>A link to the next entry's disc, reaching into that entry by design.</summary>
    private static UiNode Line(string name, float angle) => new ImageNode(name)
    {
        Overhangs = true,
        Position = new Vector2(Step / 2f, angle < 0f ? -Step / 2f : Step / 2f),
        Size = new Vector2(LineLength, 18f),
        Rotation = angle,
        Sprite = UiSprites.Pill,
        Color = LineColor,
        RaycastTarget = false,
    };
}
