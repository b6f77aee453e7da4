/*
 * Boots the game on a prepared save and checks the car-wash station: its price table, saved state,
 * scene objects and the cars that drive through it. BootWash writes the station's fields into the
 * save and then boots; a test that wants the last saved state back calls Restart and then plain
 * Boot. Rule tests call the static WashCarMgr and read DataMgr.data, while scene tests tap world
 * points through the camera. The car tests take a car from ParkedCar, install AlwaysLow, sell the
 * car and step frames with RunUntil from one car state to the next.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.Lot;

/// <summary>The car-wash station through the real start-up: its table, spaces, store, offline credit, lock, billboard, panel and the yard cars' detour.</summary>
public class WashTests : LotFixture
{
    private const string Panel = PathUI.UIWashCar + "/" + UIWashCarPaths.Frame2 + "/";
    private const string Detail = PathUI.UIWashCar + "/" + UIWashCarPaths.detailPanel + "/";

    /// <summary>A station at title level 3 with the spaces given (in buying order), opened unless told otherwise.</summary>
    private void BootWash(Dictionary<string, int>? spaces = null, bool open = true, int title = 3, long money = 1_000_000,
        long store = 0, DateTime? lastExit = null, bool carOnSale = false)
    {
        // The fields must be in the save before Boot, because start-up itself acts on them: it
        // buys the first space and credits time away.
        PrepareSave(StartLocal, p =>
        {
            p.titleLv = title;
            p.money = money;
            p.isWashCarOpen = open;
            p.washCarGainMoney = store;
            // Null means space 1 at level 1, while an empty dictionary means no space bought.
            // Entries are added in the order given, and that order decides ties between spaces.
            foreach (var (id, level) in spaces ?? new() { ["1"] = 1 }) p.washCarDic[id] = level;
            // Gives the lot one bought parking space and one owned model, 1001. The model is
            // listed as already shown, so its arrival does not start the first-arrival show.
            if (carOnSale)
            {
                p.parkingAreas.Add(new ParkingAreaData { areaID = 1, isOpen = true, areaLevel = 1, openParkingIDs = { 1 } });
                p.ownParkings.Add(ParkingData.Create(1, 1));
                p.finishedGuideFollowCarTypeIDs.Add(1001);
                Own(1001);
            }
            // Without a lastExit the save ends at the moment the game starts, so no time away is
            // credited.
            p.lastExitTime = lastExit ?? StartLocal;
        });
        Boot();
    }

    /// <summary>
    /// A repeated id throws in ToDictionary, so each space may be named once.
    /// </summary>
    private static Dictionary<string, int> Spaces(params (string Id, int Level)[] spaces) => spaces.ToDictionary(s => s.Id, s => s.Level);

    private void TapWorld(Vector3 point)
    {
        // Projects through the camera as it stands now, so the point must already be in view. The
        // depth in Z is dropped.
        var aim = Camera3D.camera!.WorldToScreenPoint(point);
        TapAt(new Vector2(aim.X, aim.Y));
    }

    /// <summary>Frames the camera on a point, then taps it.</summary>
    private void FrameAndTap(Transform target, Vector3 point)
    {
        // The camera must have settled before TapWorld projects the point, otherwise the tap would
        // land where the point used to be on screen; two frames are run for that.
        Camera3D.Instance.MoveToTarget(target, CameraSizeEnum.Middle, true);
        Frames(2);
        TapWorld(point);
    }

    [Fact]
    public void The_table_has_six_rising_levels_for_each_of_the_ten_spaces()
    {
        var rows = Data_WashCarUpdateCfg.data;
        // Ten spaces with six levels each make 60 rows.
        Assert.Equal(60, rows.Count);
        string[] pieces = { "gunshua", "shuiqiang", "boli2", "beng", "roof", "paizi" };
        for (int space = 1; space <= 10; space++)
        {
            var levels = WashCarMgr.GetWashCarCfgList(space.ToString());
            Assert.Equal(Enumerable.Range(1, 6), levels.Select(r => r.SpaceLv));
            // IDs run on through the spaces, six to each: space 3 at level 2 is 6 * 2 + 2 = 14.
            Assert.All(levels, r => Assert.Equal(6 * (space - 1) + r.SpaceLv, r.ID));
            Assert.Equal(pieces, levels.Select(r => r.Res));
            // Zipping the list with itself less its first row pairs each level with the next, five
            // pairs a space, so both cost and income must rise strictly.
            Assert.True(levels.Zip(levels.Skip(1)).All(p => p.Second.updateCostMoney > p.First.updateCostMoney && p.Second.gainMoney > p.First.gainMoney), $"space {space}");
            Assert.All(levels, r => Assert.Equal(1, r.UnlockLv));
        }
        // Later spaces cost more to build and earn more a wash.
        var builds = Enumerable.Range(1, 10).Select(n => WashCarMgr.GetWashCarCfg(n.ToString(), 1)!).ToList();
        Assert.True(builds.Zip(builds.Skip(1)).All(p => p.Second.updateCostMoney > p.First.updateCostMoney && p.Second.gainMoney > p.First.gainMoney));
        // These two numbers carry the sums in the tests below: 20,000 to build space 1 and 5,000
        // for a wash there at level 1.
        Assert.Equal((20_000L, 5_000L), (builds[0].updateCostMoney, builds[0].gainMoney));
    }

    [Fact]
    public void A_first_start_buys_space_1_from_the_balance_and_a_short_one_tries_again_next_start()
    {
        // Start-up takes the 20,000 for space 1 by itself, even with the station closed and the
        // title at 1: 25,000 - 20,000 leaves 5,000.
        BootWash(spaces: new(), open: false, title: 1, money: 25_000);
        Assert.Equal(5_000, DataMgr.data.money);
        Assert.Equal(new[] { KeyValuePair.Create("1", 1) }, DataMgr.data.washCarDic);

        Restart();
        // One coin short of the price: nothing is bought and nothing is deducted.
        BootWash(spaces: new(), open: false, title: 1, money: 19_999);
        Assert.Empty(DataMgr.data.washCarDic);
        Assert.Equal(19_999, DataMgr.data.money);
        // The new balance has to be saved before Restart, since the next Boot reads the save as it
        // is. The purchase then leaves 30,000 - 20,000 = 10,000.
        DataMgr.data.money = 30_000;
        DataMgr.Save();

        Restart();
        Boot();
        Assert.Equal(1, WashCarMgr.GetWashSpaceLevel("1"));
        Assert.Equal(10_000, DataMgr.data.money);
    }

    [Fact]
    public void Eleven_washes_at_one_space_stop_at_the_cap_of_10_5_washes()
    {
        BootWash();
        // Eleven washes would bring 55,000, but the store stops at 10.5 * 5,000 = 52,500, so the
        // last wash is credited in part.
        for (int i = 0; i < 11; i++) WashCarMgr.AddWashCarMoney(WashCarMgr.GetWashCarIncome("1", 0));
        Assert.Equal(52_500, DataMgr.data.washCarGainMoney);
    }

    /// <summary>
    /// With space 1 at level 2 and space 2 at level 1, a minute brings 11,100 in all. Three minutes
    /// give 33,300; two hours are cut to 10.5 minutes, 116,550. The negative row puts the last exit
    /// an hour after the start, and the 1,000 already stored must stay.
    /// </summary>
    public static TheoryData<string, double, long, long> Absences => new()
    {
        { "three minutes", 3, 0, 33_300 },
        { "two hours, counted as 10.5 minutes", 120, 0, 116_550 },
        { "a clock set back by an hour: nothing taken", -60, 1_000, 1_000 },
    };

    [Theory]
    [MemberData(nameof(Absences))]
    public void Time_away_credits_a_wash_of_every_space_a_minute(string why, double minutesAway, long before, long after)
    {
        BootWash(Spaces(("1", 2), ("2", 1)), store: before, lastExit: StartLocal.AddMinutes(-minutesAway));
        // Assert.True is used so that the failure message can name the row and the amount found.
        Assert.True(after == DataMgr.data.washCarGainMoney, $"{why}: {DataMgr.data.washCarGainMoney}");
    }

    [Fact]
    public void A_closed_station_credits_nothing_for_time_away()
    {
        // Five minutes at an open station with this one space would have brought 25,000, so the
        // zero comes from the station being closed.
        BootWash(open: false, lastExit: StartLocal.AddMinutes(-5));
        Assert.Equal(0, DataMgr.data.washCarGainMoney);
    }

    [Fact]
    public void The_preferred_space_has_the_fewest_cars_heading_there_and_ties_go_to_the_first_bought()
    {
        // Space 2 is bought first, so it wins while both counts are equal.
        BootWash(Spaces(("2", 1), ("1", 1)));
        var seen = new List<string?> { WashCarMgr.GetPreferredWasCarSpace() };
        WashCarMgr.GoToWashCarSpace("2", 11);
        seen.Add(WashCarMgr.GetPreferredWasCarSpace());
        WashCarMgr.GoToWashCarSpace("1", 12);
        seen.Add(WashCarMgr.GetPreferredWasCarSpace());
        WashCarMgr.GoToWashCarSpace("1", 13);
        seen.Add(WashCarMgr.GetPreferredWasCarSpace());
        WashCarMgr.LeaveWashCarSpace("1", 12);
        WashCarMgr.LeaveWashCarSpace("1", 13);
        seen.Add(WashCarMgr.GetPreferredWasCarSpace());

        // Cars heading to spaces 2 and 1 at each reading: 0 and 0 gives 2 by the tie; 1 and 0
        // gives 1; 1 and 1 gives 2 by the tie; 1 and 2 gives 2; 1 and 0 gives 1 again.
        Assert.Equal(new[] { "2", "1", "2", "2", "1" }, seen);
        WashCarMgr.LeaveWashCarSpace("1", 99);
        Assert.Contains("LeaveWashCarSpace cannot find 1,99 ", Errors);
    }

    [Fact]
    public void A_space_at_the_top_level_cannot_be_raised()
    {
        BootWash(Spaces(("1", 6)));
        // Level 6 has no next row, so the title level asked for is 999, and the upgrade is refused
        // without an error or a charge.
        Assert.Equal(999, WashCarMgr.GetUnLockTitleLv("1"));
        long money = DataMgr.data.money;
        Assert.False(WashCarMgr.UpgradeBySpaceID("1"));
        Assert.Empty(Errors);
        Assert.Equal(money, DataMgr.data.money);

        // Asking the price directly does log an error, which is why the check for no errors comes
        // before this call. The huge price keeps any comparison with a balance on the refusing
        // side.
        Assert.Equal(long.MaxValue, WashCarMgr.GetUpdateCost("1"));
        Assert.Contains("GetUpdateCost cannot find :1, 6", Errors);
    }

    [Fact]
    public void The_saved_spaces_store_and_opening_come_back_after_a_restart_in_buying_order()
    {
        BootWash(Spaces(("1", 1)), store: 0);
        // Upgrading a space not yet bought adds it to washCarDic. Space 3 goes before space 2 so
        // that buying order and number order differ in the check after the restart.
        Assert.True(WashCarMgr.UpgradeBySpaceID("3"));
        Assert.True(WashCarMgr.UpgradeBySpaceID("2"));
        WashCarMgr.AddWashCarMoney(7_000);
        DataMgr.Save();

        Restart();
        Boot();
        Assert.Equal(new[] { "1", "3", "2" }, DataMgr.data.washCarDic.Keys);
        Assert.Equal(7_000, DataMgr.data.washCarGainMoney);
        Assert.True(WashCarMgr.IsWashCarOpen());
    }

    [Fact]
    public void Below_level_3_the_lock_asks_for_the_title_and_at_level_3_a_tap_opens_the_station()
    {
        BootWash(open: false, title: 2);
        var area = WashCarMgr.Area!;
        var lockArea = area.lockAreaObj!;
        // The component is held across the level-up, so the later check shows that the same text
        // is rewritten.
        var text = lockArea.Transform.Find(WashCarArea.LockTextPath)!.GameObject.GetComponent<Text>()!;
        Assert.Equal(TextUtility.Format(LanguageMgr.GetById("Common_22"), 3), text.Content);
        Assert.Empty(area.spaceDic);
        var tap = lockArea.Transform.Find(WashCarArea.UnlockTapPath)!;

        FrameAndTap(tap, tap.Position);
        Assert.True(IsOpen(PathUI.UILockSystemTipPanel));
        Assert.False(DataMgr.data.isWashCarOpen);
        UIMgr.Close(PathUI.UILockSystemTipPanel, true);
        Frames(2);

        // The title level is written before the event is raised, as the event alone does not
        // change the player's data. The lock then changes its words without a restart, and the
        // same tap opens the station.
        DataMgr.data.titleLv = 3;
        GameEvent.onTitleLvUp?.Invoke(3);
        Assert.Equal(LanguageMgr.GetById("Unlockwash"), text.Content);
        FrameAndTap(tap, tap.Position);

        Assert.True(DataMgr.data.isWashCarOpen);
        Assert.True(lockArea.IsDestroyed);
        // The ten space objects exist from the opening on, bought or not; before it the dictionary
        // was empty.
        Assert.Equal(10, area.spaceDic.Count);
        Assert.NotNull(WashCarMgr.Billboard);
        Assert.Equal(WashCarMgr.BillboardPosition, WashCarMgr.Billboard!.transform.Position);
    }

    [Fact]
    public void The_spaces_stand_on_the_wash_points_with_the_far_row_turned_and_pieces_by_level()
    {
        BootWash(Spaces(("1", 1), ("2", 3), ("7", 6)));
        var spaces = WashCarMgr.Area!.spaceDic;
        for (int n = 1; n <= 10; n++)
        {
            var space = spaces[n.ToString()];
            Assert.True(Vector3.Distance(NavPathMgr.GetWashCarSpacePosBySpaceID(n.ToString()), space.transform.Position) < 0.001f);
            // A bought space has its unlocked object and no locked one; for the other spaces it is
            // the reverse.
            Assert.Equal(n is 1 or 2 or 7, space.unlockObj != null);
            Assert.Equal(n is not (1 or 2 or 7), space.lockObj != null);
        }
        Assert.Equal(180f, spaces["7"].unlockObj!.Transform.LocalEulerAngles.Y, 1);
        Assert.Equal(0f, spaces["2"].unlockObj!.Transform.LocalEulerAngles.Y, 1);
        var two = spaces["2"];
        // Pieces add up with the level, in the table's order: level 3 shows the first three, and
        // level 6 below includes the last two.
        Assert.Equal(new[] { true, true, true, false, false, false },
            new[] { two.rollBrush, two.waterBox, two.grass2, two.bump, two.roof, two.plate }.Select(p => p!.ActiveSelf));
        Assert.True(new[] { spaces["7"].roof, spaces["7"].plate }.All(p => p!.ActiveSelf));
    }

    [Fact]
    public void The_billboard_pays_the_store_once_and_shows_its_effect_and_amount_only_while_money_waits()
    {
        BootWash(store: 0);
        var board = WashCarMgr.Billboard!;
        var amount = board.transform.Find("Canvas/amount")!.GameObject;
        Assert.False(board.moneyFx!.ActiveSelf);
        Assert.False(amount.ActiveInHierarchy);
        var collider = board.transform.Find("Collider")!;
        long money = DataMgr.data.money;
        // With an empty store the tap must change nothing. The aim is half a unit above the
        // collider's origin.
        FrameAndTap(collider, collider.Position + new Vector3(0f, 0.5f, 0f));
        Assert.Equal(money, DataMgr.data.money);

        WashCarMgr.AddWashCarMoney(5_000);
        Assert.True(board.moneyFx.ActiveSelf);
        Assert.True(amount.ActiveInHierarchy);
        Assert.Equal("5k", amount.GetComponent<Brimvale.Engine.UI.Text>()!.Content);
        // The camera still frames the board from the first tap, so a plain TapWorld is enough. The
        // payment moves the whole store to the balance, leaving nothing for a second one.
        TapWorld(collider.Position + new Vector3(0f, 0.5f, 0f));
        Assert.Equal(money + 5_000, DataMgr.data.money);
        Assert.Equal(0, DataMgr.data.washCarGainMoney);
        Assert.False(board.moneyFx.ActiveSelf);
        Assert.False(amount.ActiveInHierarchy);
    }

    [Fact]
    public void A_yard_car_detours_through_the_wash_pays_the_store_and_leaves_by_the_wash_exit()
    {
        BootWash(carOnSale: true);
        var car = ParkedCar();
        // Installed before the sale, so that the draw for the detour comes up low and the car
        // heads for the wash.
        GameRandom.Use(new AlwaysLow());
        car.SetSaled(5);
        ParkingMgr.RemoveParkingCar(1);

        RunUntil(() => car.State == CarState.GoToWash);
        Assert.Equal("1", car.targetWashSpaceID);
        Assert.Equal(1, WashCarMgr.CarsGoingTo("1"));
        var space = WashCarMgr.GetSpaceBySpaceID("1")!;

        RunUntil(() => car.State == CarState.Washing);
        Assert.True(space.isUsing);
        Assert.Equal(car.id, space.usingCarID);
        Assert.True(space.washAnim!.GetBool(WashCarSpace.RollParameter));
        Assert.True(space.fxGo!.ActiveSelf);
        Assert.True(Vector3Extends.Distance2D(NavPathMgr.GetWashCarSpacePosBySpaceID("1"), car.Position) <= 0.1f);

        // Fourteen seconds into the wash the car is still there and nothing has been credited: the
        // 5,000 arrives when the wash ends, together with the release of the space.
        host.RunFrames(14 * 60, 1f / 60f);
        Assert.Equal(CarState.Washing, car.State);
        Assert.Equal(0, DataMgr.data.washCarGainMoney);
        RunUntil(() => car.State == CarState.WashBackingCar);
        Assert.Equal(5_000, DataMgr.data.washCarGainMoney);
        Assert.False(space.isUsing);
        Assert.False(space.washAnim.GetBool(WashCarSpace.RollParameter));
        Assert.Equal(0, WashCarMgr.CarsGoingTo("1"));
        Assert.True(WashCarMgr.Billboard!.moneyFx!.ActiveSelf);

        RunUntil(() => car.State == CarState.GoOutFromWashing);
        RunUntil(() => !car.IsEnable);
        // The second leave point is the one by the wash. The car is disabled there, within one
        // unit of it.
        Assert.True(Vector3Extends.Distance2D(NavPathMgr.carLeavePoints[1], car.Position) <= 1f);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_car_that_finds_its_wash_space_taken_gives_up_angry_and_leaves_unpaid()
    {
        BootWash(carOnSale: true);
        var car = ParkedCar();
        GameRandom.Use(new AlwaysLow());
        car.SetSaled(5);
        ParkingMgr.RemoveParkingCar(1);
        RunUntil(() => car.State == CarState.GoToWash);
        // Another car id takes the space while this car is still on its way, so it arrives to find
        // it in use.
        WashCarMgr.StartUseWashCar("1", 999);

        RunUntil(() => car.isAngryWash);
        // The car gives up its place in the count as soon as it turns angry, but it stays in
        // GoToWash for a while: still there after 50 frames, gone within 20 more, so about a
        // second.
        Assert.Equal(0, WashCarMgr.CarsGoingTo("1"));
        host.RunFrames(50, 1f / 60f);
        Assert.Equal(CarState.GoToWash, car.State);
        RunUntil(() => car.State == CarState.GoOut, 20);
        RunUntil(() => !car.IsEnable);
        Assert.Equal(0, DataMgr.data.washCarGainMoney);
    }

    [Fact]
    public void Without_an_open_station_every_sold_car_drives_straight_off()
    {
        BootWash(open: false, carOnSale: true);
        var car = ParkedCar();
        // AlwaysLow would force the detour at an open station, so BackingCar2 here shows that the
        // closed station rules it out.
        GameRandom.Use(new AlwaysLow());
        car.SetSaled(5);
        ParkingMgr.RemoveParkingCar(1);
        RunUntil(() => car.State != CarState.BackingCar);
        Assert.Equal(CarState.BackingCar2, car.State);
    }

    /// <summary>
    /// Returns a car standing at space 1, with spawning of customers and cars stopped. Existing
    /// buyers are taken out of their queue and destroyed first, so none can buy the car before the
    /// test sells it.
    /// </summary>
    private Car ParkedCar()
    {
        CustomerMgr.StopBornCustomer();
        // ToList takes a copy, because the loop removes customers from the collection it came
        // from.
        foreach (var buyer in CustomerMgr.GetAllCustomers().Values.ToList())
        {
            ParkingMgr.RemoveGoToParkingCustomer(buyer.targetParkingID, buyer.id);
            CustomerMgr.DestoryCustomer(buyer.id);
        }
        Car? car = null;
        RunUntil(() => (car = CarMgr.GetAllCar().Values.FirstOrDefault(c => c.targetParkingID == 1 && c.IsParking)) != null);
        CarMgr.StopBornCar();
        return car!;
    }

    /// <summary>
    /// Tests the condition before each frame, so a state already reached costs no frame. The
    /// default limit is 50 seconds of game time, after which the assertion fails rather than the
    /// loop hanging.
    /// </summary>
    private void RunUntil(Func<bool> done, int maxFrames = 3000)
    {
        for (int i = 0; i < maxFrames && !done(); i++) Frames(1);
        Assert.True(done(), "the lot never got there");
    }

    /// <summary>Every draw comes up at the bottom of its range: the 40 % detour always happens.</summary>
    private sealed class AlwaysLow : Random
    {
        /// <summary>
        /// NextDouble and the ranged Next are overridden directly; Sample covers draws the base
        /// class derives from it, such as Next(maxValue).
        /// </summary>
        public override double NextDouble() => 0.0;
        public override int Next(int minValue, int maxValue) => minValue;
        protected override double Sample() => 0.0;
    }
}
