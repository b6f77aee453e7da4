namespace Brimvale.Game.Core.Save.Records;

/// <summary>The saved record of one stage; the save keeps one per stage, at the stage's index.</summary>
public class StageData
{
    /// <summary>Set when the save manager creates the entry; nothing reads it.</summary>
    public int bindStageId = -1;

    /// <summary>UTC Unix seconds from which the stage's broken-car entrance opens again.</summary>
    public long nextBrokenCarStageOpenTimestamp;
}
