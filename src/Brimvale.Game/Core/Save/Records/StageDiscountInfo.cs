namespace Brimvale.Game.Core.Save.Records;

/// <summary>The current stage bargain window as saved.</summary>
public class StageDiscountInfo
{
    /// <summary>Stage bound to the window; -1 for none.</summary>
    public int bindStageId = -1;

    /// <summary>Character presenting the bargain; -1 for none.</summary>
    public int bindNPCId = -1;

    /// <summary>UTC Unix seconds at which the window opened.</summary>
    public long openTimestamp;
}
