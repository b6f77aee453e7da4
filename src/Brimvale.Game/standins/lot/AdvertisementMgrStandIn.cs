namespace Brimvale.Game.Lot;

/// <summary>
/// The advertisement counters, standing in until the lot business exists: the daily counter of the
/// money-shortfall offer in the daily reset list, and the wash-advertisement limit.
/// </summary>
public static class AdvertisementMgrStandIn
{
    public const string ProportionCountKey = "ProportionCount";

    public static int washAdNumLimit;
    public static int nowStageWashAdNum;

    public static void Init()
    {
        StandInCalls.Note("AdvertisementMgr.Init");
        DataMgr.data.tomorrowReset.TryAdd(ProportionCountKey, 0);
        washAdNumLimit = Data_Normal.data[0].RemainingAd;
    }

    /// <summary>Back to the start of a fresh process.</summary>
    internal static void ResetForTests()
    {
        washAdNumLimit = 0;
        nowStageWashAdNum = 0;
    }
}
