using Brimvale.Engine;

namespace Brimvale.Game.Stages.Bargain;

/// <summary>
/// The two offers a bargaining character makes: the stage bargain (from a title level on, a window opens every
/// interval plus cooldown in which one of the highest unlocked stages can be entered through the counter-offer
/// auction) and the VIP investor's order-car haggle. It owns the saved bargain record and raises the timing
/// events the top bar and the stage map redraw from.
/// </summary>
public static partial class StageDiscountMgr
{
    public enum StageDiscounTypeEnum
    {
        Auction = 1,
        Haggle = 2,
    }

    public static int systemLimitTitleLv;
    public static int systemCDDuration;
    public static int systemShowTimeLen;
    public static int randomStageCount;
    public static int[] randomStageProbArray;
    public static int randomVIPStageADDProb;
    public static int orderCarNPCId;
    public static int updateCount;

    /// <summary>The tick works on the first frame and then on every (this + 1)th.</summary>
    private const int TickFrames = 20;

    static StageDiscountMgr() => ResetForTests();

    public static void Init()
    {
        var info = GetDisountInfo();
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
        Listeners.AddOnce(ref GameEvent.onTitleLvUp, OnTitleLvUp);
        UpdateMgr.AddUpdate(Update);
    }

    private static void Update()
    {
        if (updateCount < TickFrames)
        {
            updateCount++;
            return;
        }
        updateCount = 0;
        UpdateEntranceStatus();
        if (NeedShowEntrance()) GameEvent.StageDiscountLeftTimeUpdate?.Invoke(GetLeftTimeLenSec());
        GameEvent.OrderCarLeftTimeUpdate?.Invoke(Now);
    }

    private static long Now => ITime.TimeMilliseconds(false);

    public static StageDiscountInfo GetDisountInfo() => DataMgr.data.curStageDiscountInfo;

    public static bool NeedShowEntrance() => GetDisountInfo().bindStageId >= 0;

    public static bool IsDiscountEntrance(int thisStageId) => NeedShowEntrance() && thisStageId == GetDisountInfo().bindStageId;

    public static long GetLeftTimeLenSec() => Math.Max(0L, GetDisountInfo().openTimestamp + systemShowTimeLen - Now);

    /// <summary>The auction while the window has time left; a stale entrance is hidden instead.</summary>
    public static void OpenDisountUI()
    {
        if (NeedShowEntrance() && GetLeftTimeLenSec() > 0)
        {
            (UIMgr.Open(PathUI.UIDiscount) as UIDiscount)?.UpdateUI(StageDiscounTypeEnum.Auction, 0, 100);
            return;
        }
        GameEvent.OnChangeStageDisountEntrance?.Invoke(false);
    }

    /// <summary>Where the bargain window stands now: off, open, cooling down or due.</summary>
    public static void UpdateEntranceStatus()
    {
        var info = GetDisountInfo();
        bool shown = NeedShowEntrance();
        if (DataMgr.data.titleLv < systemLimitTitleLv)
        {
            if (!shown) return;
            Unbind(info);
            GameEvent.OnChangeStageDisountEntrance?.Invoke(false);
            return;
        }
        if (UIMgr.uiList.TryGetValue(PathUI.UIDiscount, out var panel) && panel is UIDiscount { } discount && discount.IsInOpenStatus())
            return;

        long now = Now, open = info.openTimestamp;
        if (now >= open + systemShowTimeLen + systemCDDuration)
        {
            Bind(info, now);
            if (!shown) GameEvent.OnChangeStageDisountEntrance?.Invoke(true);
        }
        else if (now >= open + systemShowTimeLen || now < open)
        {
            Unbind(info);
            if (shown) GameEvent.OnChangeStageDisountEntrance?.Invoke(false);
        }
        else
        {
            if (info.bindStageId < 0) Bind(info, now);
            if (!shown) GameEvent.OnChangeStageDisountEntrance?.Invoke(true);
        }
    }

    private static void Bind(StageDiscountInfo info, long now)
    {
        info.openTimestamp = now;
        info.bindStageId = CreateDiscountStageId();
        info.bindNPCId = CreateDiscountNPCId();
    }

    private static void Unbind(StageDiscountInfo info)
    {
        info.bindStageId = -1;
        info.bindNPCId = -1;
    }

    /// <summary>Ends the open window now; while the bargain panel is open this takes effect once it has closed.</summary>
    public static void ForceRrefreshNextTrigger()
    {
        GetDisountInfo().openTimestamp = Now - systemShowTimeLen;
        UpdateEntranceStatus();
    }

    public static void OnTitleLvUp(int newValue) => UpdateEntranceStatus();

    /// <summary>One of the highest unlocked stages that is not a broken-car stage, the highest the least likely.</summary>
    public static int CreateDiscountStageId()
    {
        var candidates = Candidates();
        if (candidates.Count == 0)
        {
            Log.Error(string.Format("配置的关卡顺序有冲突，不能连续配置无法随机到折扣关卡的关卡类型 = {0}", DataMgr.data.unlockedStage));
            return 0;
        }
        int total = CumulativeWeight(candidates.Count - 1);
        return PickCandidate(candidates, GameRandom.Range(1, total + 1));
    }

    /// <summary>Walking down from the last unlocked stage, skipping broken-car stages, up to the candidate count.</summary>
    internal static List<int> Candidates()
    {
        var found = new List<int>();
        int limit = Math.Min(randomStageCount, randomStageProbArray.Length);
        for (int k = DataMgr.data.unlockedStage; k >= 0 && found.Count < limit; k--)
            if (UIStageHelper.StageType(k) != UIStageHelper.StageTypeEnum.BrokenCar) found.Add(k);
        return found;
    }

    /// <summary>The first candidate whose cumulative weight reaches <paramref name="r"/> (1 to the total).</summary>
    internal static int PickCandidate(List<int> candidates, int r)
    {
        for (int k = 0; k < candidates.Count; k++)
            if (CumulativeWeight(k) >= r) return candidates[k];
        return candidates[^1];
    }

    private static int CumulativeWeight(int k) => randomStageProbArray.Take(k + 1).Sum();

    public static int CreateDiscountNPCId() => GameRandom.Range(1, 4);

    public static void RecordOrderCarNPC() => orderCarNPCId = GameRandom.Range(1, 3);

    public static int GetOrderCarNPCId() => orderCarNPCId;

    /// <summary>The id as text, the portrait path, the name and the top-bar icon path of a character.</summary>
    public static string[] GetDiscountNPCInfo(int npcId)
    {
        string id = npcId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string nameKey = npcId switch { 1 => "301", 2 => "302", _ => "303" };
        return new[]
        {
            id,
            "Assets/Resources/UITextures/UIDiscount/npc" + id,
            LanguageMgr.GetById(nameKey),
            PathSprite.res_UICommon_stageTopNPC + id,
        };
    }

    /// <summary>Back to a manager that has read no constants.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(randomStageProbArray))]
    internal static void ResetForTests()
    {
        systemLimitTitleLv = 0;
        systemCDDuration = 0;
        systemShowTimeLen = 0;
        randomStageCount = 0;
        randomStageProbArray = Array.Empty<int>();
        randomVIPStageADDProb = 0;
        orderCarNPCId = 0;
        updateCount = 30;
    }
}
