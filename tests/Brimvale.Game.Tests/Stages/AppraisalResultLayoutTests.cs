using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.Stages;

/// <summary>Where the appraisal result places what it shows.</summary>
public sealed class AppraisalResultLayoutTests : WorkshopFixture
{
    [Fact]
    public void A_stage_of_only_damaged_parts_shows_its_money_cell_clear_of_the_nothing_collected_note()
    {
        PaintObjectMgr.dropsGet.Clear();
        PaintObjectMgr.dropsGet[0] = new List<PartInfo> { new(1, 3001, 1), new(3, 5009, 1) };
        var panel = (UIAppraisalOver)UIMgr.Open(PathUI.UIAppraisalOver)!;
        panel.DisplayRewardInfo(1, []);
        Frames(2);
        Canvas.ForceUpdateCanvases();

        var money = Assert.Single(panel.items);
        Assert.True(panel.noGetPart!.GameObject.ActiveSelf);
        var (cellLow, cellHigh) = Span(money.gameObject);
        var (noteLow, noteHigh) = Span(panel.noGetPart.GameObject);
        var (trayLow, trayHigh) = Span(At("UIAppraisalOver/node/scrollview"));
        Assert.True(noteHigh <= cellLow || noteLow >= cellHigh, $"note {noteLow}..{noteHigh} overlaps the money cell {cellLow}..{cellHigh}");
        Assert.InRange(noteLow, trayLow, trayHigh);
        Assert.InRange(noteHigh, trayLow, trayHigh);
    }

    private static (float Low, float High) Span(GameObject node)
    {
        var corners = node.RectTransform!.GetWorldCorners();
        return (corners.Min(c => c.Y), corners.Max(c => c.Y));
    }
}
