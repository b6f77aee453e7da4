using Brimvale.Engine;

namespace Brimvale.Game.Stages;

/// <summary>
/// The discount auction's start-up, standing in until the stages exist: a discount that never opened is unbound,
/// the constants are copied from row 0 of the global table, and the per-frame tick is in place, with no
/// auction to run yet.
/// </summary>
public static class StageDiscountMgrStandIn
{
    static StageDiscountMgrStandIn() => ResetForTests();

    public static int systemLimitTitleLv;
    public static int systemCDDuration;
    public static int systemShowTimeLen;
    public static int randomStageCount;
    public static int[] randomStageProbArray;
    public static int randomVIPStageADDProb;

    public static void Init()
    {
        StandInCalls.Note("StageDiscountMgr.Init");
        var info = DataMgr.data.curStageDiscountInfo;
        if (info.openTimestamp <= 0)
        {
            info.bindNPCId = -1;
            info.bindStageId = -1;
        }
        var row = Data_Normal.data[0];
        systemLimitTitleLv = row.CounterOpen;
        systemCDDuration = row.CounterCD;
        systemShowTimeLen = row.CounterInterval;
        randomStageCount = row.CounterLvNum;
        randomStageProbArray = row.CounterLvPro;
        randomVIPStageADDProb = row.CounterVipPro;
        if (randomStageCount != randomStageProbArray.Length)
            Log.Error("常量表里的CounterLvNum和CounterLvPro的数量不匹配");
        UpdateMgr.AddUpdate(Update);
    }

    private static void Update()
    {
    }

    /// <summary>The saved bargain record.</summary>
    public static StageDiscountInfo GetDisountInfo() => DataMgr.data.curStageDiscountInfo;

    /// <summary>A stage is bound to the bargain window.</summary>
    public static bool NeedShowEntrance() => GetDisountInfo().bindStageId >= 0;

    /// <summary>The stage holds the bargain: its entry opens the bargain instead of paying.</summary>
    public static bool IsDiscountEntrance(int thisStageId) => NeedShowEntrance() && thisStageId == GetDisountInfo().bindStageId;

    /// <summary>Seconds left in the open window, at least 0.</summary>
    public static long GetLeftTimeLenSec() =>
        Math.Max(0L, GetDisountInfo().openTimestamp + systemShowTimeLen - ITime.TimeMilliseconds(false));

    /// <summary>The bargain panel while the window has time left, else the stale entrance is hidden.</summary>
    public static void OpenDisountUI()
    {
        if (NeedShowEntrance() && GetLeftTimeLenSec() > 0)
        {
            UIMgr.Open(PathUI.UIDiscount);
            return;
        }
        GameEvent.OnChangeStageDisountEntrance?.Invoke(false);
    }

    /// <summary>Back to a discount system that has read no constants yet.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(randomStageProbArray))]
    internal static void ResetForTests()
    {
        systemLimitTitleLv = 0;
        systemCDDuration = 0;
        systemShowTimeLen = 0;
        randomStageCount = 0;
        randomStageProbArray = Array.Empty<int>();
        randomVIPStageADDProb = 0;
    }
}
