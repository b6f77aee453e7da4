/*
 * Builds the node tree of the reward panel: DialogLook supplies the frame, card and title pieces,
 * and a named row under the message is left empty for the cars to be added.
 */
using System.Numerics;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Stages.Map.UIBrokenCarStageRewardPanelPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>The cars a stage's repair can bring: a small card with a row of car cells and the cross.</summary>
public static class UIBrokenCarStageRewardPanelLayout
{
    private static readonly Vector2 CardSize = new(860f, 560f);

    /// <summary>
    /// Positions count from the card's centre with y upwards. The cross lands at (430 - 20, 280 -
    /// 20) = (410, 260), and the preview row ends 35 units under the body text.
    /// </summary>
    public static UiNode Build() => DialogLook.Root(PathUI.UIBrokenCarStageRewardPanel,
        DialogLook.Card("card", CardSize),
        new GroupNode("#")
        {
            Size = CardSize,
            Children =
            {
                DialogLook.TitleTab("tab", CardSize.Y / 2f, UiPalette.Blue),
                DialogLook.TitleOnTab("local_tittle", CardSize.Y / 2f),
                DialogLook.Body("local_tittle1", new Vector2(0f, 120f), new Vector2(760f, 90f)),
                new GroupNode(Names.previewNode) { Position = new Vector2(0f, -60f), Size = new Vector2(760f, 200f), Layout = new Row { Spacing = 30f, Align = TextAnchor.MiddleCenter } },
                CommonNodes.CloseCross(Names.btnClose, new Vector2(CardSize.X / 2f - 20f, CardSize.Y / 2f - 20f), hitZone: 200f),
            },
        });
}
