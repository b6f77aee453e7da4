/*
 * Gives each countable play event an explicit number, so reordering the members changes no value;
 * the names starting with Today take 7 to 15, after the rest.
 */
namespace Brimvale.Game.Core.Stats;

/// <summary>The play events that <see cref="Statistics.Invoke"/> counts.</summary>
public enum StatisticsType
{
    PickUpCoin = 0,
    ClearStage = 1,
    UpgradeGate = 2,
    ObtainCar = 3,
    CollectPart = 4,
    RefitCar = 5,
    UnlockParking = 6,
    TodayGetCoinCount = 7,
    TodayPlayStages = 8,
    TodayCostPropsCount = 9,
    TodayLookAdvertising = 10,
    TodaySuccessIdentificationCount = 11,
    TodayTotalIdentificationCount = 12,
    TodayRebuildCount = 13,
    TodayCompleteDailyTaskCount = 14,
    TodayUpgradeCarLevelCount = 15,
}
