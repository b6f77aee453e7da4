using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Stages.Workshop.UIAppraisalOverPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The appraisal result: "Results" over "Rewards" (the money and the parts kept, in a grid), "Vehicle
/// collection" (the cars those parts belong to) or "Nothing was collected", and "Claim".
/// </summary>
public static class UIAppraisalOverLayout
{
    private const float CardWidth = 960f;
    private const float CardHeight = 1380f;
    private static readonly Vector2 GridSize = new(860f, 420f);
    private const float RewardsTop = -150f;
    private const float RewardsHeight = 60f;
    /// <summary>"Rewards" in the card; "Results" is bound beneath it but belongs on the title tab.</summary>
    private static readonly Vector2 RewardsCentre = new(0f, CardHeight / 2f + RewardsTop - RewardsHeight / 2f);

    public static UiNode Build() => DialogLook.Root(PathUI.UIAppraisalOver,
        new GroupNode(Names.node)
        {
            Size = new Vector2(CardWidth, CardHeight),
            Children =
            {
                DialogLook.Card("card", new Vector2(CardWidth, CardHeight)),
                DialogLook.TitleTab("tab", CardHeight / 2f, UiPalette.Green),
                new TextNode(Names.local_tittle1)
                {
                    Anchor = Anchor.Top, Position = new Vector2(0f, RewardsTop), Size = new Vector2(800f, RewardsHeight), FontSize = 44, Bold = true,
                    Children = { DialogLook.TitleOnTab(Names.local_tittle, CardHeight / 2f, RewardsCentre) },
                },
                CommonNodes.CloseCross(Names.close, new Vector2(CardWidth / 2f - 20f, CardHeight / 2f - 20f)),
                Tray(Names.scrollview, new Vector2(0f, 170f), new Vector2(180f, 230f)),
                new TextNode(Names.local_carget) { Position = new Vector2(0f, -90f), Size = new Vector2(800f, 60f), FontSize = 44, Bold = true },
                new GroupNode("gridBox") { Position = new Vector2(0f, -90f), Size = new Vector2(10f, 10f) },
                // Below the tray's first row: the money cell of an all-damaged stage sits above it.
                new TextNode(Names.noGetPart) { Position = new Vector2(0f, 30f), Size = new Vector2(800f, 80f), FontSize = 44, Color = UiPalette.SubInk, Active = false },
                Tray(Names.scrollview1, new Vector2(0f, -330f), new Vector2(620f, 185f)),
                DialogLook.Action(Names.get, Names.local_get, ButtonTone.Green, new Vector2(0f, -CardHeight / 2f + 110f), new Vector2(420f, 132f)),
            },
        },
        new GroupNode(Names.fx_hongbaoyu) { Anchor = Anchor.Top, Position = new Vector2(0f, -100f), Size = new Vector2(10f, 10f), Active = false });

    /// <summary>A soft tray whose "content" lays its cells out in rows.</summary>
    private static UiNode Tray(string name, Vector2 position, Vector2 cell) => new ImageNode(name)
    {
        Position = position,
        Size = GridSize,
        Sprite = UiSprites.Rounded,
        Color = UiPalette.CardShade,
        Clip = true,
        Children =
        {
            new GroupNode(Names.content)
            {
                Anchor = Anchor.Fill, Size = new Vector2(-20f, -20f),
                Layout = new Grid { Cell = cell, Spacing = new Vector2(12f, 12f), Align = TextAnchor.UpperCenter },
            },
        },
    };
}
