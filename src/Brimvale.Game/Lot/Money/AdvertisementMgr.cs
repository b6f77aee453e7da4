namespace Brimvale.Game.Lot.Money;

/// <summary>
/// The advertisement counters: today's accepted money-shortfall offers (a daily counter of the record) and the
/// per-stage limit of extra-wash advertisements the appraisal keeps.
/// </summary>
public static class AdvertisementMgr
{
    public const string ProportionCountKey = "ProportionCount";

    /// <summary>The most extra-wash advertisements per stage.</summary>
    public static int washAdNumLimit;
    /// <summary>Extra-wash advertisements watched in the current stage.</summary>
    public static int nowStageWashAdNum;

    public static void Init()
    {
        DataMgr.data.tomorrowReset.TryAdd(ProportionCountKey, 0);
        washAdNumLimit = Data_Normal.data[0].RemainingAd;
    }

    /// <summary>Offers of the day accepted so far.</summary>
    public static int TodayProportionCount => DataMgr.data.tomorrowReset.GetValueOrDefault(ProportionCountKey);

    public static void CountProportion() =>
        DataMgr.data.tomorrowReset[ProportionCountKey] = TodayProportionCount + 1;

    internal static void ResetForTests()
    {
        washAdNumLimit = 0;
        nowStageWashAdNum = 0;
    }
}
