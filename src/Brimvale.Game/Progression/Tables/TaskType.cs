namespace Brimvale.Game.Progression.Tables;

/// <summary>The task kinds that have a name; the shipped title tasks use 8, 20, 21 and 30.</summary>
public enum TaskType
{
    PickUpCoinCount = 2,
    CurrentStage = 8,
    StageClearCount = 9,
    UpgradeCustomerFlow = 10,
    OwnSomeCar = 19,
    OwnCarCount = 20,
    OwnStarCarCount = 21,
    CollectGoodPartCount = 23,
    RaiseStarCount = 27,
    RefitCount = 28,
    UpgradeCarToLv = 29,
    HaveSomeLevelCar = 30,
}
