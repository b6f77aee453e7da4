namespace Brimvale.Game.Core.Save;

/// <summary>
/// The game's tables as the record's keeper reads them: how many stages there are and what each asks, and which
/// ids and levels a member of the record may name.
/// </summary>
public interface IRecordTables
{
    int StageCount { get; }

    /// <summary>The title level stage <paramref name="stage"/> opens at; the stage must exist.</summary>
    int StageUnlockTitleLevel(int stage);

    /// <summary>Seconds the stage's broken-car entrance stays shut after a play; 0 for a stage without a row.</summary>
    long BrokenCarStageCooldown(int stage);

    int TitleLevelCount { get; }

    int CustomerFlowLevelCount { get; }

    int LeapStageCount { get; }

    bool IsStage(int id);

    bool IsPart(int id);

    bool IsCar(int id);

    bool IsTitleTask(int id);
}
