namespace Brimvale.Game.Tests.Support;

/// <summary>What a new game holds once it has started.</summary>
public static class NewGame
{
    /// <summary>The starting money less the first wash space, which the car wash buys at the first start.</summary>
    public static long Money => Data_Normal.data[0].initialmoney - WashCarMgr.GetWashCarCfg(WashCarMgr.FirstSpaceID, 1)!.updateCostMoney;
}
