/*
 * Boots the game through the inherited fixture and checks what that leaves in the recorded lists,
 * the static managers and the stored save. The order test compares the fixture's `steps` with the
 * two name tables below, while the pause and quit tests read `sequence`, emptied after the boot so
 * that only the tested event fills it. The resume test moves the fixture's clock between a pause
 * and a resume. Save checks go through `SavedRecord`, which parses the stored text, so a change
 * made only in memory does not pass.
 */
using Brimvale.Engine;
using Brimvale.Game.Tests.Support;

namespace Brimvale.Game.Tests.Startup;

/// <summary>The boot's start-up order, what it leaves standing, and the pause and resume lists it builds.</summary>
public class StartupOrderTests : BootFixture
{
    /// <summary>
    /// Spliced into the expected list right after "AwakeHotfix.GameStart", the 31st step, and ahead
    /// of "DataCarMgr.Init".
    /// </summary>
    private static readonly string[] GameStartItems =
    {
        "CustomerMgr.StartBornCustomer", "VipCustomerMgr.StartBornVipCustomer", "CarMgr.StartBornCar",
        "DoubleAdMgr.Init", "WashCarMgr.Init", "MatchMgr.Init", "Statistics.CheckPopupCompleteTip",
    };

    /// <summary>
    /// Position matters here: a step added or moved before "AwakeHotfix.GameStart" shifts the split
    /// at 31 used by the order test, and a change in length breaks its count of 36.
    /// </summary>
    private static readonly string[] Steps =
    {
        "ObjectMgr.InitBeforeHotfix", "Application.targetFrameRate", "Log.enabled", "Time.timeScale",
        "AdsMgr.Instance", "ParkingConfigHelper.InitConfig", "DataMgr.Init", "Statistics.Init",
        "TitleCfgHelper.InitCfg", "TitleTaskHelper.Init", "DataUpdateMgr.Init", "EffectMgr.Pool",
        "LanguageMgr.Init", "MaterialMgr.Init", "ShaderMgr.Init", "PoolMgr.Pool", "GAAwake.Init",
        "ObjectMgr.Init", "NavPathMgr.Init", "CustomerMgr.Init", "VipCustomerMgr.Init", "CoinMgr.Init",
        "UIStageHelper.Init", "AdvertisementMgr.Init", "OfflineRewardMgr.Init", "PlayerGuidanceMgr.Init",
        "SoundMgr.Init", "ParkingMgr.Init", "CarMgr.Init", "StageDiscountMgr.Init",
        "AwakeHotfix.GameStart", "DataCarMgr.Init", "UIBlockMgr.Init", "DataMgr.UpdateMaxChallengeableStage",
        "NotificationMgr.Init", "GivePart.Init",
    };

    [Fact]
    public void The_thirty_six_steps_run_in_order_with_the_game_start_at_step_31()
    {
        Boot();

        Assert.Equal(36, Steps.Length);
        // 31 steps, the 7 game-start items, then the last 5 steps make 43 names, compared one by
        // one, so a missing, extra or swapped step fails.
        var expected = Steps.Take(31).Concat(GameStartItems).Concat(Steps.Skip(31));
        Assert.Equal(expected, steps);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_atlas_handlers_are_in_place_before_the_first_asset_is_asked_for()
    {
        // The first asset the boot asks for is the persistent root; its builder notes what it finds.
        string path = PathCommon.Path[PathCommon.RootGame];
        // Stays null if the builder never runs, and the assertion at the end fails on null as well
        // as on false.
        bool? readyAtFirstAsset = null;
        Prefabs.Register(path, () =>
        {
            readyAtFirstAsset = IResources.AtlasHandlersReady;
            return Brimvale.Game.Art.UI.Placeholders.RootGameTemplate.Build();
        });
        try
        {
            Boot();
        }
        finally
        {
            // Registrations are static and the builder above captures this test's local, so the
            // built-in one is registered again even when the boot throws.
            BuiltInDefaults.TryRegister(path);
        }

        Assert.True(readyAtFirstAsset);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_first_start_leaves_the_game_standing_on_the_lot()
    {
        Boot();

        Assert.Equal(60, Brimvale.Engine.Application.TargetFrameRate);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal("Scene0", SceneManager.ActiveScene);
        Assert.True(UIMgr.CheckUIIsOpen("UIMain"));
        Assert.False(UIBlockMgr.uiBlockPanel!.ActiveSelf);

        // The record of a new game, with its first unlocked stage and every paint in the inventory at 0.
        Assert.Equal(NewGame.Money, DataMgr.data.money);
        Assert.NotEqual(-999, DataMgr.data.unlockedStage);
        var paints = Data_Part.data.Values.Where(p => p.Type == 5).Select(p => p.Res).ToList();
        // `Assert.All` passes on an empty list, and `paints[0]` below needs an entry.
        Assert.NotEmpty(paints);
        Assert.All(paints, id => Assert.Equal(0, DataCarMgr.GetOwnPartCount(id)));
        // A paint owned 0 times still counts as got.
        Assert.True(DataCarMgr.HasGetPart(paints[0]));

        // What the set-ups hang under persistent roots survived the lot load.
        foreach (var root in new[] { "AdsMgr", "RootGame", "RootEffect", "RootCustomer", "RootVipCustomer", "RootParking", "RootCar", "RootWashCarArea", "EventSystem" })
            Assert.NotNull(GameObject.Find(root));

        Assert.Contains(hostActivity.events, e => e.Name == "gt_init_info");
    }

    [Fact]
    public void A_pause_cancels_notifications_schedules_the_reminder_records_the_exit_time_and_saves()
    {
        Boot();
        sequence.Clear();

        host.Pause();

        Assert.Equal(new[] { "cancel", "schedule", "save" }, sequence);
        // The clock is not advanced in this test, so the exit time equals the start time. Finding
        // it in the stored text shows it was set before the save was written.
        Assert.Equal(StartLocal, SavedRecord().exitTime);
    }

    [Fact]
    public void Quitting_runs_the_pause_list_too()
    {
        Boot();
        sequence.Clear();

        host.Quit();

        Assert.Equal(new[] { "cancel", "schedule", "save" }, sequence);
        Assert.Equal(StartLocal, SavedRecord().exitTime);
    }

    [Fact]
    public void On_resume_the_double_income_recount_runs_before_the_offline_income()
    {
        Boot();
        DataCarMgr.AddCar(1001);
        DataMgr.data.doubleAdData.leftSeconds = 600;
        DataMgr.data.doubleAdData.endTime = StartLocal.AddSeconds(600);
        host.Pause();
        // The boost had 600 s left and the absence lasts 700 s, so it ends 100 s before the
        // return.
        clock.Advance(TimeSpan.FromSeconds(700));

        host.Resume();

        // The boost ran out while away, so the offer is worked out at single prices.
        Assert.Equal(0, DataMgr.data.doubleAdData.leftSeconds);
        Assert.True(UIMgr.CheckUIIsOpen("Ad_OfflineIncome"));
        // The expected reward takes the parking income after the resume, with the boost at 0. An
        // offer worked out before the recount would still see the boost running.
        Assert.Equal(OfflineRewardMgr.ComputeReward(700, ParkingMgr.GetAllParkingIncome()), Ad_OfflineIncome.Reward);
    }

    /// <summary>The record the store holds now, read as the next start would read it.</summary>
    private Player SavedRecord() =>
        SaveJson.TryDeserialize<Player>(store.GetString(SaveKeys.PlayerData, ""), out var error) ?? throw new InvalidOperationException(error);
}
