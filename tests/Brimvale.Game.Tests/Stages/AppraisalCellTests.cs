/*
 * Loads single reward cells under the UI canvas, outside the appraisal panel, and invokes their
 * icon's click directly, so only the cell's own reaction is tested. The part id given to a cell
 * decides whether the card opens.
 */
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.Stages;

/// <summary>The appraisal panel's reward cells: a part cell's icon opens the part card, a money cell does nothing.</summary>
public sealed class AppraisalCellTests : WorkshopFixture
{
    private ItemAppraisal Cell(int partId)
    {
        // The loader returns a list even for one copy, hence the index. The part id is set after
        // loading, so the click has to read it at the time of the tap.
        var cell = IResources.LoadGameObjects<ItemAppraisal>(PathUI.Path[PathUI.ItemAppraisal], 1, ObjectMgr.uiCanvas!.Transform, 1f)[0];
        cell.partId = partId;
        return cell;
    }

    [Fact]
    public void A_part_cell_opens_the_card_on_its_part_and_a_money_cell_opens_nothing()
    {
        // Id 1 marks the money cell; it goes first, while no card is open yet.
        Cell(1).icon!.OnClick.Invoke();
        Assert.False(UIMgr.CheckUIIsOpen(PathUI.UIPartInfo));

        int seat = Data_Car.data[1001].DefaultParts[1];
        Cell(seat).icon!.OnClick.Invoke();
        Assert.True(UIMgr.CheckUIIsOpen(PathUI.UIPartInfo));
        Assert.Equal(Checking.PartName(seat), UIMgr.Get<UIPartInfo>()!.partName!.Content);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_large_part_cell_binds_every_child_it_names()
    {
        var cell = IResources.LoadGameObjects<ItemAppraisalPart>(PathUI.Path[PathUI.ItemAppraisalPart], 1, ObjectMgr.uiCanvas!.Transform, 1f)[0];
        Assert.NotNull(cell.iconNameBg_ContentSizeFitter);
        Assert.NotNull(cell.iconNameBg_VerticalLayoutGroup);
        Assert.NotNull(cell.fx_painting);
        Assert.Empty(Errors);
    }
}
