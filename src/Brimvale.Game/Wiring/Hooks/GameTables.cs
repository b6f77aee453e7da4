/*
 * Answers core's questions about row counts, known ids and stage values by reading the data tables
 * at each call, so nothing is cached here.
 */
namespace Brimvale.Game.Wiring.Hooks;

/// <summary>The tables behind core's record: the stages', the cars' and parts', the titles' and the customer flow's.</summary>
public sealed class GameTables : IRecordTables
{
    public int StageCount => Data_Stage.data.Count;

    /// <summary>
    /// Indexes the table directly, so the stage must have a row; IsStage tells beforehand.
    /// </summary>
    public int StageUnlockTitleLevel(int stage) => Data_Stage.data[stage].UnlockTitleLv;

    /// <summary>
    /// A stage without a row gives 0 here, where StageUnlockTitleLevel needs the row.
    /// </summary>
    public long BrokenCarStageCooldown(int stage) => Data_Stage.data.TryGetValue(stage, out var row) ? row.BrokenCarStageCD : 0;

    public int TitleLevelCount => Data_TitleCfg.data.Count;

    public int CustomerFlowLevelCount => Data_CustomerFlow.data.Count;

    public int LeapStageCount => Data_StageDrive.data.Count;

    public bool IsStage(int id) => Data_Stage.data.ContainsKey(id);

    public bool IsPart(int id) => Data_Part.data.ContainsKey(id);

    public bool IsCar(int id) => Data_Car.data.ContainsKey(id);

    public bool IsTitleTask(int id) => Data_TitleTaskCfg.data.ContainsKey(id);
}
