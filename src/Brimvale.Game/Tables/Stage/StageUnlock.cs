namespace Brimvale.Game.Tables.Stage;

/// <summary>Which stages a title level opens, read from the stage list alone.</summary>
public static class StageUnlock
{
    /// <summary>The highest stage id the title level allows: the last stage when it is open, 0 when
    /// even stage 0 needs more, otherwise the stage just before the first one (counting up) that
    /// needs more than the level.</summary>
    public static int MaxChallengeableStage(int titleLv)
    {
        var stages = Data_Stage.data;
        int last = stages.Count - 1;
        if (stages[last].UnlockTitleLv <= titleLv)
            return last;
        if (stages[0].UnlockTitleLv > titleLv)
            return 0;
        int id = 1;
        while (stages[id].UnlockTitleLv <= titleLv)
            id++;
        return id - 1;
    }
}
