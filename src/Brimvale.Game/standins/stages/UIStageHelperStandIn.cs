namespace Brimvale.Game.Stages;

/// <summary>
/// The stage map's start-up, standing in until the stages exist: a new record (unlocked stage -999) takes the
/// latest stage the title level opens, so a new player is not told about the stages open from the start.
/// </summary>
public static class UIStageHelperStandIn
{
    private const int NotYetSet = -999;

    public static void Init()
    {
        StandInCalls.Note("UIStageHelper.Init");
        if (DataMgr.data.unlockedStage == NotYetSet)
            DataMgr.data.unlockedStage = GetLatestLevel();
    }

    /// <summary>The stage before the first one the title level does not open; -1 when even stage 0 is locked.</summary>
    public static int GetLatestLevel()
    {
        int k = 0;
        while (k < Data_Stage.data.Count && Data_Stage.data[k].UnlockTitleLv <= DataMgr.data.titleLv)
            k++;
        return k - 1;
    }
}
