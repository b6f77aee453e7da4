using System.Globalization;
using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Lot.Money;

/// <summary>
/// Offline income: back after more than five minutes away, the player is offered a tenth of the lot's income per
/// minute for up to thirty minutes of the absence, raised by the title privilege. Closing the offer collects it
/// once, the "offline" advertisement twice. A clock set back behind the last save pays nothing. An offer stays in the
/// saved record until it is collected: a quit with the offer on screen offers it again at the next start, and a new
/// offer adds to it, sum and time away alike.
/// </summary>
public static class OfflineRewardMgr
{
    public const string AdTag = "offline";

    /// <summary>The longest absence paid, in seconds.</summary>
    public static int OffLineTimeLimit;
    /// <summary>The share of the lot income paid per minute away.</summary>
    public static float OffLineTimeCoef;
    /// <summary>An absence must be longer than this, in seconds.</summary>
    public static int offlineMinTime;
    /// <summary>The sum on offer.</summary>
    public static long reward;
    public static bool CanGetReward;

    private static Player Data => DataMgr.data;
    private static DateTime Now => GameContext.Clock.LocalNow;

    public static void Init()
    {
        var constants = Data_Normal.data[0];
        OffLineTimeLimit = constants.OffLineTimeLimit * 60;
        OffLineTimeCoef = constants.OffLineTimeCoef;
        offlineMinTime = constants.OffLineTimeLowerLimit;
        UpdateMgr.AddUnPause(OfflineReward);
        UpdateMgr.AddPause(RecordOffline);
        OfflineReward();
    }

    /// <summary>Works out the offer for the time away and shows it, with what is still uncollected.</summary>
    public static void OfflineReward()
    {
        if (PlayerGuidanceMgr.isInGuidance || DataMgr.data == null) return;

        if (MovedClock.IsBehindLastPlay(Data.TheLastGameTimestamp, ITime.TimeMilliseconds(false)))
        {
            UIHelp.Tip("653", 0f, 100f, 1f);
            return;
        }

        // An exit time ahead of the clock (the largest date after a return that paid nothing) is no absence.
        long away = (long)Math.Round(MovedClock.SecondsSince(Data.exitTime, Now), MidpointRounding.ToEven);
        long s = Math.Min(OffLineTimeLimit, away);
        long offer = 0;
        if (s > offlineMinTime)
        {
            // A boost that ran out while the game was closed must not double the offer; at start-up the boost's
            // own recount has not run yet, so it is recounted here first.
            DoubleAdMgr.OfflineUpdate();
            offer = ComputeReward(s, ParkingMgr.GetAllParkingIncome());
        }

        if (offer > 0)
        {
            bool kept = HasUncollected;
            Data.offlineReward = offer + (kept ? Data.offlineReward : 0);
            Data.offlineRewardTime = s + (kept ? Data.offlineRewardTime : 0);
            Data.hasOfflineReward = true;
        }
        else
        {
            Data.exitTime = DateTime.MaxValue;
            Log.Info("OfflineRewardMgr OfflineReward() exitTime=" + Stamp(Data.exitTime));
        }

        if (!HasUncollected) return;
        reward = Data.offlineReward;
        CanGetReward = true;
        Ad_OfflineIncome.Show(reward, Data.offlineRewardTime);
    }

    /// <summary>An offer is saved and not yet collected.</summary>
    private static bool HasUncollected => Data.hasOfflineReward && Data.offlineReward > 0;

    /// <summary>
    /// The offer for <paramref name="seconds"/> away at <paramref name="income"/> a minute: seconds / 60 x income x
    /// the share, in single precision and in that order, rounded half to even, then raised by the title privilege.
    /// </summary>
    public static long ComputeReward(long seconds, float income)
    {
        float baseSum = (float)seconds / 60f * income * OffLineTimeCoef;
        int rounded = (int)Math.Round(baseSum, MidpointRounding.ToEven);
        return TitleMgr.CalculatePrivilegeAddition(rounded, Privilege.OfflineIncomeBonus);
    }

    public static void RecordOffline()
    {
        if (DataMgr.data == null) return;
        Data.exitTime = Now;
        Log.Info("OfflineRewardMgr RecordOffline() exitTime=" + Stamp(Data.exitTime));
    }

    /// <summary>Pays the offer once: twice over through the advertisement.</summary>
    public static void GetReward(bool isAd, Vector3 pos)
    {
        if (!CanGetReward) return;
        DataMgr.AddMoney(isAd ? 2 * reward : reward, pos);
        CanGetReward = false;
        Data.hasOfflineReward = false;
        Data.offlineReward = 0;
        Data.offlineRewardTime = 0;
        RecordOffline();
    }

    private static string Stamp(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    internal static void ResetForTests()
    {
        OffLineTimeLimit = 0;
        OffLineTimeCoef = 0f;
        offlineMinTime = 0;
        reward = 0;
        CanGetReward = false;
    }
}
