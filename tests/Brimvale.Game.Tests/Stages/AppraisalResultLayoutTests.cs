/*
 * Opens the appraisal result panel directly with prepared rewards and measures where its nodes end
 * up. Each test fills the panel through DisplayRewardInfo, lets two frames pass and forces a
 * canvas update before it reads world corners, since earlier the layout may not have settled. Span
 * and Rect turn corners into bounds to compare.
 */
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.Stages;

/// <summary>Where the appraisal result places what it shows.</summary>
public sealed class AppraisalResultLayoutTests : WorkshopFixture
{
    [Fact]
    public void A_stage_of_only_damaged_parts_shows_its_money_cell_clear_of_the_nothing_collected_note()
    {
        // Replaces whatever was collected with two damaged parts for car 0, so the result is a
        // money cell and the note with no part cells.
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
        var (trayLow, trayHigh) = Span(At(PathUI.UIAppraisalOver + "/" + UIAppraisalOverPaths.scrollview));
        // The note must lie wholly below or wholly above the cell; touching edges pass, so a note
        // at 100..140 is clear of a cell at 140..300.
        Assert.True(noteHigh <= cellLow || noteLow >= cellHigh, $"note {noteLow}..{noteHigh} overlaps the money cell {cellLow}..{cellHigh}");
        Assert.InRange(noteLow, trayLow, trayHigh);
        Assert.InRange(noteHigh, trayLow, trayHigh);
    }

    [Fact]
    public void A_collected_car_card_holds_its_picture_name_stars_and_progress()
    {
        var panel = (UIAppraisalOver)UIMgr.Open(PathUI.UIAppraisalOver)!;
        // In this mode the arguments are a list of parts, empty here, followed by the id of the
        // car.
        panel.DisplayRewardInfo(UIAppraisalOver.RepairMode, [new List<int>(), 1001]);
        Frames(2);
        Canvas.ForceUpdateCanvases();

        var card = Assert.Single(panel.itemsOverCar);
        var (low, high) = Rect(card.gameObject.Transform.Find("bg")!.GameObject);
        // Hidden nodes and nodes without a RectTransform are left out, and bg is skipped because
        // it is the frame measured against.
        var shown = Descendants(card.gameObject.Transform).Where(t => t.GameObject.ActiveInHierarchy && t.GameObject.RectTransform != null && t.GameObject.Name != "bg").ToList();
        // Makes sure the stars were really built; without them the loop below would pass without
        // checking any.
        Assert.Contains(shown, t => t.Parent?.GameObject.Name == "gridStar");
        foreach (var node in shown)
        {
            var (a, b) = Rect(node.GameObject);
            // Half a unit of slack on each side absorbs rounding in the layout.
            Assert.True(a.X >= low.X - 0.5f && b.X <= high.X + 0.5f && a.Y >= low.Y - 0.5f && b.Y <= high.Y + 0.5f,
                $"{node.GameObject.Name} {a}..{b} runs past the card {low}..{high}");
        }
    }

    /// <summary>
    /// Walks depth first, yielding a child before its own children and leaving out the starting
    /// node.
    /// </summary>
    private static IEnumerable<Transform> Descendants(Transform node)
    {
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            yield return child;
            foreach (var below in Descendants(child)) yield return below;
        }
    }

    /// <summary>
    /// Takes the extremes over all corners, so the bounds hold whatever the corner order or
    /// rotation.
    /// </summary>
    private static (System.Numerics.Vector2 Low, System.Numerics.Vector2 High) Rect(GameObject node)
    {
        var corners = node.RectTransform!.GetWorldCorners();
        return (new(corners.Min(c => c.X), corners.Min(c => c.Y)), new(corners.Max(c => c.X), corners.Max(c => c.Y)));
    }

    /// <summary>
    /// Height only, because the note and the cell are compared along y.
    /// </summary>
    private static (float Low, float High) Span(GameObject node)
    {
        var corners = node.RectTransform!.GetWorldCorners();
        return (corners.Min(c => c.Y), corners.Max(c => c.Y));
    }
}
