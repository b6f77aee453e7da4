/*
 * Checks the rules for the saved parking lot: what start-up fills in, when a space can be bought,
 * and how an area's lines open. The tests boot a new or prepared save, send commands to
 * ParkingMgr, and compare the returned flag with both the saved data and the live space objects,
 * which have to agree. An area's level is the number of its open lines, and space objects exist
 * only for open lines of four spaces each. A refused command leaves the money as it was.
 */
namespace Brimvale.Game.Tests.Lot;

/// <summary>The saved lot after start-up, buying spaces and opening lines, and the questions the lot answers.</summary>
public class ParkingStateTests : LotFixture
{
    [Fact]
    public void A_new_game_starts_with_area_1_at_level_1_area_2_at_level_0_and_space_1_bought()
    {
        Boot();

        var areas = DataMgr.data.parkingAreas.Select(a => (a.areaID, a.isOpen, a.areaLevel, string.Join(",", a.openParkingIDs)));
        // Area 2 counts as open although its level is 0, meaning that it has no open line and so
        // no space objects yet.
        Assert.Equal(new[] { (1, true, 1, "1"), (2, true, 0, "") }, areas);
        Assert.Equal(new[] { (1, 1) }, DataMgr.data.ownParkings.Select(p => (p.parkingId, p.level)));
        Assert.Equal(new[] { 1, 2, 3, 4 }, ParkingMgr.AllParkings.Select(p => p.parkID));
        Assert.Equal((2, 1), (ParkingMgr.UnlockedParkingArea, ParkingMgr.openParkingCount));
        Assert.Contains(1, DataMgr.data.statisticsData.unlockParkingList);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_save_without_area_2_gets_it_opened_at_level_0_and_an_open_area_keeps_its_level()
    {
        PrepareSave(StartLocal, p => p.parkingAreas.Add(new ParkingAreaData { areaID = 1, isOpen = true, areaLevel = 2 }));
        Boot();

        Assert.Equal(new[] { (1, 2), (2, 0) }, DataMgr.data.parkingAreas.Select(a => (a.areaID, a.areaLevel)));
        Assert.True(DataMgr.data.parkingAreas[1].isOpen);
        // Level 2 in area 1 gives two lines of four spaces, and area 2 at level 0 adds none.
        Assert.Equal(8, ParkingMgr.AllParkings.Count());
    }

    [Theory]
    [InlineData(59999, false, 59999)]
    [InlineData(60000, true, 0)]
    public void Space_5_on_an_open_line_2_is_bought_only_with_its_price_in_hand(long money, bool bought, long left)
    {
        Boot();
        ParkingMgr.CommandUpdateArea(1, 2);
        DataMgr.data.money = money;

        Assert.Equal(bought, ParkingMgr.CommandOpenParking(5));

        Assert.Equal(left, DataMgr.data.money);
        Assert.Equal(bought, ParkingMgr.IsParkingOpen(5));
        Assert.Equal(bought, ParkingMgr.GetParkingByID(5)!.isOpen);
        // Space 1 is owned from the start, so a successful purchase makes two entries.
        Assert.Equal(bought ? 2 : 1, DataMgr.data.ownParkings.Count);
    }

    [Fact]
    public void Buying_a_space_already_bought_takes_no_money()
    {
        Boot();
        long before = DataMgr.data.money;

        // The refusal comes before any payment: it returns false, logs an error and adds no second
        // entry for the space.
        Assert.False(ParkingMgr.CommandOpenParking(1));

        Assert.Equal(before, DataMgr.data.money);
        Assert.Single(DataMgr.data.ownParkings);
        Assert.Contains("Error parking 1 is open!", Errors);
    }

    [Fact]
    public void Lines_open_one_at_a_time_for_free()
    {
        Boot();
        long before = DataMgr.data.money;

        // Area 1 stands at level 1, so only level 2 would be accepted and a jump to 3 or 4 is
        // refused. Area 2 goes from 0 to 1, the next step, and succeeds.
        Assert.False(ParkingMgr.CommandUpdateArea(1, 3));
        Assert.Contains("Error update park area fail! area:1,level:3", Errors);
        Assert.False(ParkingMgr.CommandUpdateArea(1, 4));
        Assert.True(ParkingMgr.CommandUpdateArea(2, 1));

        Assert.Equal(before, DataMgr.data.money);
        Assert.Equal(1, ParkingMgr.GetParkingAreaDataByID(2)!.areaLevel);
        Assert.NotNull(ParkingMgr.GetParkingByCarTypeID(1011));
    }

    [Fact]
    public void Lookups_over_spaces_and_models()
    {
        Boot();

        // The line argument is an index from 0, and the result is the first space on that line
        // still to be bought. Index 3 is past the area's three lines and gives 0, the same answer
        // as for a line with nothing left to buy.
        Assert.Equal(2, ParkingMgr.GetLockParkingIDByAreaLine(1, 0));
        Assert.Equal(0, ParkingMgr.GetLockParkingIDByAreaLine(1, 3));
        Assert.Equal(0, ParkingMgr.GetParkIdByCarTypeID(1010));
        Assert.Null(ParkingMgr.GetParkingByCarTypeID(1011));
        Assert.Equal(0f, ParkingMgr.GetIncomeByAreaID(2));

        DataMgr.data.money = 1_000_000;
        foreach (int id in new[] { 2, 3, 4 }) Assert.True(ParkingMgr.CommandOpenParking(id));
        Assert.Equal(0, ParkingMgr.GetLockParkingIDByAreaLine(1, 0));
        // The list keeps the order of purchase, here 2, 3, 4 after the space 1 of a new game.
        Assert.Equal(new[] { 1, 2, 3, 4 }, DataMgr.data.ownParkings.Select(p => p.parkingId));

        Own(1002);
        Assert.Equal(new[] { 1002 }, ParkingMgr.GetCanBornCarTypeIDs());
        // Space 1 is bought as well, but its model is not owned. Space 2 is returned because it is
        // bought, free of a car and has its model.
        Assert.Equal(2, ParkingMgr.GetEmptyParking()!.parkID);
    }
}
