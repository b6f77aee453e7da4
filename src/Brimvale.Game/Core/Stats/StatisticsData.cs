namespace Brimvale.Game.Core.Stats;

/// <summary>
/// The play counters, saved inside the player record. Public fields in declaration order are the save format.
/// The "Today" counters from <see cref="TodayPlayStageCount"/> on are cleared by the daily reset.
/// </summary>
public class StatisticsData
{
    /// <summary>Coins picked up, all time.</summary>
    public int GetCoinCount;

    /// <summary>The stage last counted as cleared.</summary>
    public int NowStage = -1;

    public int ClearStageCount;

    /// <summary>The customer-flow level last counted.</summary>
    public int CustomerFlowLevel;

    /// <summary>Refits per car id text.</summary>
    public Dictionary<string, int> RefitRecordData = new();

    /// <summary>Car ids obtained, each once.</summary>
    public List<int> CarList = new();

    /// <summary>Parking spaces opened, each once.</summary>
    public List<int> unlockParkingList = new();

    /// <summary>Coin pick-up events; despite its name the daily reset leaves it alone.</summary>
    public int TodayGetCoinCount;

    /// <summary>Today's counted plays per stage id text.</summary>
    public Dictionary<string, int> TodayPlayStageCount = new();

    /// <summary>Today's spending per currency, "1" money and "2" diamonds.</summary>
    public Dictionary<string, long> TodayCostPropsCount = new();

    public int TodayLookAdvertisingCount;
    public int TodaySuccessIdentificationCount;
    public int TodayTotalIdentificationCount;
    public int TodayRebuildCount;
    public int TodayCompleteTaskCount;
    public int TodayUpgradeCarLevelCount;
}
