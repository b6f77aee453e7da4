
/*
 * Checks what UIAppraisalOver lists in its repair mode, which takes a two-element array: the part
 * list, then the car id. The first test opens a real repair run so that the claim button has
 * something to end. The second passes an incomplete array and expects a logged error and empty
 * lists.
 */
namespace Brimvale.Game.Tests.Stages;

/// <summary>The appraisal result in its repair mode: a fixed list of parts and one car, and Claim handing back to the repair.</summary>
public sealed class AppraisalResultRepairTests : WorkshopFixture
{
    [Fact]
    public void Repair_mode_lists_the_parts_intact_and_the_car_without_money_and_its_claim_ends_the_repair_run()
    {
        DataMgr.PadStageList(DataMgr.data.totalStageDataList, Data_Stage.data.Count);
        FixBrokenCarCtrl.Instance.OpenSystem(0);
        RunUntilLoaded();
        // Makes the later False meaningful: the claim has to clear a flag that was really set.
        Assert.True(FixBrokenCarCtrl.Instance.isHadOpenSystem);

        var parts = Data_Car.data[1002].DefaultParts.Take(3).ToList();
        var panel = (UIAppraisalOver)UIMgr.Open(PathUI.UIAppraisalOver)!;
        panel.DisplayRewardInfo(UIAppraisalOver.RepairMode, new object[] { parts, 1002 });

        Assert.Equal(parts, panel.items.Select(i => i.partId));
        Assert.All(panel.items, i => Assert.False(i.bad!.GameObject.ActiveSelf));
        Assert.Equal(new[] { 1002 }, panel.carIds);
        Assert.Equal(0, panel.addMoneyCoin);

        Tap(PathUI.UIAppraisalOver + "/" + UIAppraisalOverPaths.get);
        RunUntilLoaded();
        Assert.False(FixBrokenCarCtrl.Instance.isHadOpenSystem);
        Assert.True(UIMgr.CheckUIIsOpen("UIMain"));
        // Claiming a repair must not count as playing a stage, so no stage is joined and the clear
        // count stays 0.
        Assert.Empty(DataMgr.data.hadJoinStageIds);
        Assert.Equal(0, Statistics.data.ClearStageCount);
    }

    [Fact]
    public void Repair_mode_without_its_part_list_and_car_logs_and_lists_nothing()
    {
        var panel = (UIAppraisalOver)UIMgr.Open(PathUI.UIAppraisalOver)!;
        // The lone car id sits in the part list's slot.
        panel.DisplayRewardInfo(UIAppraisalOver.RepairMode, new object[] { 1002 });
        Assert.Empty(panel.items);
        Assert.Empty(panel.carIds);
        Assert.Contains(Errors, e => e.Contains("UIAppraisalOver"));
    }
}
