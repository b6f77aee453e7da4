using Brimvale.Engine;

namespace Brimvale.Game.Wiring.Startup;

/// <summary>
/// Brings every manager into being, once, in a fixed order. The order is the contract: later set-ups read the
/// record, tables and roots that earlier ones made, and the order of registration on the frame dispatcher
/// decides the order of the pause and resume callbacks.
/// <para>
/// Pause list, as registered: the save, the exit-time record, the reminder, the cancelling of notifications.
/// It runs newest first, so a pause cancels every notification, schedules the reminder, records the exit time
/// and writes the save. Resume list: the offline income, then the double-income recount, which therefore runs
/// first on resume.
/// </para>
/// </summary>
public static class AwakeHotfix
{
    public const int TargetFrameRate = 60;

    /// <summary>Raised with each step's name as it begins; tests record the order.</summary>
    internal static event Action<string>? StepStarted;

    /// <summary>The start-up operation; the boot calls it once per process.</summary>
    public static void Start()
    {
        Step("ObjectMgr.InitBeforeHotfix", ObjectMgr.InitBeforeHotfix);
        Step("Application.targetFrameRate", () => Application.TargetFrameRate = TargetFrameRate);
        Step("Log.enabled", () => Log.ConsoleEnabled = true);
        Step("Time.timeScale", () => Time.TimeScale = 1f);
        Step("AdsMgr.Instance", () => _ = AdsMgr.Instance);
        Step("ParkingConfigHelper.InitConfig", ParkingConfigHelper.InitConfig);
        Step("DataMgr.Init", DataMgr.Init);
        Step("Statistics.Init", Statistics.Init);
        Step("TitleCfgHelper.InitCfg", TitleCfgHelper.InitCfg);
        Step("TitleTaskHelper.Init", TitleTaskHelper.Init);
        Step("DataUpdateMgr.Init", DataUpdateMgr.Init);
        Step("EffectMgr.Pool", EffectMgr.Pool);
        Step("LanguageMgr.Init", LanguageMgr.Init);
        Step("MaterialMgr.Init", MaterialMgr.Init);
        Step("ShaderMgr.Init", ShaderMgr.Init);
        Step("PoolMgr.Pool", PoolMgr.Pool);
        Step("GAAwake.Init", () => GAAwake.Instance?.Init());
        Step("ObjectMgr.Init", ObjectMgr.Init);
        Step("NavPathMgr.Init", NavPathMgr.Init);
        Step("CustomerMgr.Init", CustomerMgr.Init);
        Step("VipCustomerMgr.Init", VipCustomerMgr.Init);
        Step("CoinMgr.Init", CoinMgr.Init);
        Step("UIStageHelper.Init", Stages.Map.UIStageHelper.Init);
        Step("AdvertisementMgr.Init", AdvertisementMgr.Init);
        Step("OfflineRewardMgr.Init", OfflineRewardMgr.Init);
        Step("PlayerGuidanceMgr.Init", PlayerGuidanceMgr.Init);
        Step("SoundMgr.Init", SoundMgr.Init);
        Step("ParkingMgr.Init", ParkingMgr.Init);
        Step("CarMgr.Init", CarMgr.Init);
        Step("StageDiscountMgr.Init", StageDiscountMgr.Init);
        Step("AwakeHotfix.GameStart", GameStart);
        Step("DataCarMgr.Init", DataCarMgr.Init);
        Step("UIBlockMgr.Init", UIBlockMgr.Init);
        Step("DataMgr.UpdateMaxChallengeableStage", () => DataMgr.UpdateMaxChallengeableStage(DataMgr.data.titleLv));
        Step("NotificationMgr.Init", NotificationMgr.Init);
        Step("GivePart.Init", GivePart.Init);
    }

    /// <summary>Sets the lot going: buyers, the VIP investor and yard cars, the boost, the wash, the match.</summary>
    public static void GameStart()
    {
        Step("CustomerMgr.StartBornCustomer", CustomerMgr.StartBornCustomer);
        Step("VipCustomerMgr.StartBornVipCustomer", VipCustomerMgr.StartBornVipCustomer);
        Step("CarMgr.StartBornCar", CarMgr.StartBornCar);
        Step("DoubleAdMgr.Init", DoubleAdMgr.Init);
        Step("WashCarMgr.Init", WashCarMgr.Init);
        Step("MatchMgr.Init", MatchMgr.Init);
        Step("Statistics.CheckPopupCompleteTip", Statistics.CheckPopupCompleteTip);
    }

    /// <summary>
    /// One set-up. A set-up that fails is logged and the order goes on: the rest of the game is better off
    /// running without one manager than not starting at all.
    /// </summary>
    private static void Step(string name, Action setUp)
    {
        StepStarted?.Invoke(name);
        try
        {
            setUp();
        }
        catch (Exception e)
        {
            Log.Error($"Start-up step {name} failed: {e}");
        }
    }

    /// <summary>Back to the start of a fresh process.</summary>
    internal static void ResetForTests()
    {
        StepStarted = null;
    }
}
