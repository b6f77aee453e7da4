using Brimvale.Engine;

namespace Brimvale.Game.Stages.Map;

/// <summary>
/// The stage rules the stage map and the workshop share: which stages the title level opens, the paid entry
/// (with the money-shortfall offer) and the cooldown of a stage's broken-car entrance. It also remembers the
/// stage being entered, for the workshop's set-up and the car choice panel.
/// </summary>
public static class UIStageHelper
{
    public enum StageTypeEnum
    {
        Normal = 1,
        /// <summary>Cars are picked unwashed and all four parts of the picked car are revealed at once.</summary>
        BlindBox = 2,
        /// <summary>The stage also offers the dent-repair entrance.</summary>
        BrokenCar = 3,
    }

    private const int NotYetSet = -999;

    /// <summary>The stage of the last entry attempt, written first by every entry, refused or not. Not saved.</summary>
    public static int stageId;

    /// <summary>The kind of a stage by its row; tests may give a stage another kind (no shipped stage is a blind box).</summary>
    public static StageTypeEnum StageType(int stage)
    {
        if (stageTypeOverrides.TryGetValue(stage, out var kind)) return kind;
        return Data_Stage.data.TryGetValue(stage, out var row) ? (StageTypeEnum)row.LvType : StageTypeEnum.Normal;
    }

    internal static readonly Dictionary<int, StageTypeEnum> stageTypeOverrides = new();

    /// <summary>A new record takes the latest open stage, so a new player is not told about the stages open from the start.</summary>
    public static void Init()
    {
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

    /// <summary>A stage has opened that the stage map has not announced yet.</summary>
    public static bool CheckNewStage() => DataMgr.data.unlockedStage < GetLatestLevel();

    public static void UpdatStageData() => DataMgr.data.unlockedStage = GetLatestLevel();

    /// <summary>The first stage, by id, that shows the car; -1 (logged) when none does.</summary>
    public static int SearchStage(int car)
    {
        foreach (var row in Data_Stage.data.Values.OrderBy(r => r.Id))
            if (row.CarShow.Contains(car)) return row.Id;
        Log.Error("没有对应的关卡");
        return -1;
    }

    /// <summary>
    /// Enters a stage at <paramref name="realWillCostMoney"/>. Short of money but within the stage's allowance
    /// (always reckoned on the list price), the money-shortfall offer opens; further short, the tip "618" shows.
    /// <paramref name="completeHandler"/> runs only after a paid entry: one that ran after the refusal too would
    /// let the bargain's completion end a won discount although the player never got in.
    /// </summary>
    public static void GoToStartStageGame(int stageId, long realWillCostMoney, Action? completeHandler = null)
    {
        // Checked before anything is paid: an entry to a stage that does not exist must cost nothing.
        if (!Data_Stage.data.TryGetValue(stageId, out var row))
        {
            Log.Error($"No stage {stageId} to enter.");
            return;
        }
        UIStageHelper.stageId = stageId;
        long shortfall = realWillCostMoney - DataMgr.data.money;
        if (shortfall <= 0)
        {
            DataMgr.CostMoney(realWillCostMoney);
            ObjectMgr.DefaultScene1();
            completeHandler?.Invoke();
            return;
        }
        long allowance = row.CostNumber * row.PriceInitLimit / 100;
        if (allowance >= shortfall)
        {
            Ad_CoinInadequate.SetView(realWillCostMoney, () =>
            {
                DataMgr.CostMoney(DataMgr.data.money);
                ObjectMgr.DefaultScene1();
                completeHandler?.Invoke();
            });
            return;
        }
        UIHelp.Tip("618", 0f, 100f, 1f);
    }

    /// <summary>Seconds until the stage's broken-car entrance opens again; zero or less means open.</summary>
    public static long GetBrokenCarStageLeftCD(int stageId) =>
        Record(stageId) is { } record ? record.nextBrokenCarStageOpenTimestamp - ITime.TimeMilliseconds(false) : 0;

    public static void RecordBrokenCarStageNextOpenCD(int stageId)
    {
        if (Record(stageId) is not { } record || !Data_Stage.data.TryGetValue(stageId, out var row)) return;
        record.nextBrokenCarStageOpenTimestamp = ITime.TimeMilliseconds(false) + row.BrokenCarStageCD;
        BrokenCarStateChanged?.Invoke(stageId);
    }

    /// <summary>Heard by the stage map, once it exists, to refresh that stage's broken-car state.</summary>
    public static event Action<int>? BrokenCarStateChanged;

    private static StageData? Record(int stageId)
    {
        var list = DataMgr.data.totalStageDataList;
        if (stageId >= 0 && stageId < list.Count) return list[stageId];
        Log.Error($"No saved record for stage {stageId}.");
        return null;
    }

    internal static void ResetForTests()
    {
        stageId = 0;
        BrokenCarStateChanged = null;
        stageTypeOverrides.Clear();
    }
}
