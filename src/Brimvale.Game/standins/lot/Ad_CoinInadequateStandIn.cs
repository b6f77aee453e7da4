using Brimvale.Engine;

namespace Brimvale.Game.Lot;

/// <summary>
/// The money-shortfall offer, standing in until the lot business builds it: at most
/// <c>RemainingNumber</c> acceptances a day, counted under "ProportionCount". The panel it opens is the
/// plain stand-in panel; accepting goes through <see cref="PayByAdvertisement"/> or <see cref="PayByDiamonds"/>.
/// </summary>
public static class Ad_CoinInadequateStandIn
{
    public static long targetMoney;
    private static Action? action;

    /// <summary>Opens the offer for reaching <paramref name="target"/>; <paramref name="onSuccess"/> runs only once it is accepted.</summary>
    public static void SetView(long target, Action? onSuccess)
    {
        var constants = Data_Normal.data[0];
        int used = DataMgr.data.tomorrowReset.GetValueOrDefault(AdvertisementMgrStandIn.ProportionCountKey);
        if (constants.RemainingNumber - used <= 0)
        {
            UIHelp.Tip("Common_12", 300f, 400f, 1f);
            return;
        }
        targetMoney = target;
        action = onSuccess;
        UIMgr.Open(PathUI.Ad_CoinInadequate);
    }

    /// <summary>What the player is short of the target now.</summary>
    public static long Missing => Math.Max(0L, targetMoney - DataMgr.data.money);

    /// <summary>Diamonds that cover the shortfall: one per <c>Proportion</c> money, rounded, at least one.</summary>
    public static long DiamondPrice => Math.Max(1L, (long)Math.Round(Missing / (double)Data_Normal.data[0].Proportion, MidpointRounding.AwayFromZero));

    public static void PayByAdvertisement() => AdsMgr.Instance.ShowReward("supply", Succeed);

    public static void PayByDiamonds()
    {
        if (DataMgr.CostDiamond(DiamondPrice)) Succeed();
    }

    private static void Succeed()
    {
        var key = AdvertisementMgrStandIn.ProportionCountKey;
        DataMgr.data.tomorrowReset[key] = DataMgr.data.tomorrowReset.GetValueOrDefault(key) + 1;
        UIMgr.Close(PathUI.Ad_CoinInadequate, true);
        var run = action;
        action = null;
        run?.Invoke();
    }

    internal static void ResetForTests()
    {
        targetMoney = 0;
        action = null;
    }
}
