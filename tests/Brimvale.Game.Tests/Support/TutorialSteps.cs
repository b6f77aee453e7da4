namespace Brimvale.Game.Tests.Support;

/// <summary>Puts the real tutorial where a test needs it: every group finished, or one group running.</summary>
internal static class TutorialSteps
{
    public static readonly int[] Groups = Data_PlayerGuidance.data.Values.Select(r => r.Group).Distinct().Order().ToArray();

    /// <summary>The record of a player who has seen the whole tutorial.</summary>
    public static void FinishAll(Player player)
    {
        player.finishedGuideGroupList.Clear();
        player.finishedGuideGroupList.AddRange(Groups);
    }

    /// <summary>Only <paramref name="group"/> left to play, set up afresh, and started by its own start trigger.</summary>
    public static void StartGroup(int group)
    {
        if (DataMgr.data == null) DataMgr.Init();
        var list = DataMgr.data!.finishedGuideGroupList;
        list.Clear();
        list.AddRange(Groups.Where(g => g != group));
        PlayerGuidanceMgr.Init();
        var first = Data_PlayerGuidance.data.Values.Where(r => r.Group == group).MinBy(r => r.ID)!;
        PlayerGuidanceMgr.CheckTrigger(first.StartTigger, first.StartCondition == "null" ? "" : first.StartCondition);
    }
}
