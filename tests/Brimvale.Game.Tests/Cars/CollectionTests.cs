
/*
 * Checks the player's part inventory, the assembly of cars and the refitting of parts, as
 * DataCarMgr applies them to the save record made by CarSaveFixture. Parts are held as counted
 * records in player.parts, cars as six-slot lists in player.cars, and saved stars in
 * player.carStar under the body id. Tests stock the inventory with Give or Own, call DataCarMgr,
 * then compare the records and the events, analytics and saves that result. Handlers are attached
 * after the setup calls so that they see only the action under test.
 */
namespace Brimvale.Game.Tests.Cars;

public class InventoryTests : CarSaveFixture
{
    /// <summary>
    /// Paint 7003 already has a record, so Init skips it: it is not announced, keeps its 2 copies
    /// and stays first, while the other 14 are appended in table order.
    /// </summary>
    [Fact]
    public void Start_up_gives_every_paint_a_record_in_table_order()
    {
        Give((7003, 2));
        var seen = new List<int>();
        GameEvent.onGetPart += seen.Add;

        DataCarMgr.Init();

        Assert.Equal(Enumerable.Range(7001, 15).Except(new[] { 7003 }), seen);
        Assert.Equal(new[] { 7003 }.Concat(seen), player.parts.Select(p => p.partId));
        Assert.All(player.parts, p => Assert.Equal((int)EnumPart.color, p.partType));
        Assert.Equal(2, Count(7003));
    }

    [Fact]
    public void AddPart_appends_a_record_once_and_then_only_counts()
    {
        var seen = new List<int>();
        GameEvent.onGetPart += seen.Add;

        // Adding zero copies still creates the record and raises the event, so the later 3 copies
        // only change the number.
        DataCarMgr.AddPart(4003, 0);
        DataCarMgr.AddPart(2001, 2);
        DataCarMgr.AddPart(4003, 3);
        DataCarMgr.AddPart(2001, 0);
        // Ids without a part row are ignored: no record, no event and no exception.
        DataCarMgr.AddPart(1001, 1); // a car id, not a part
        DataCarMgr.AddPart(-1, 1);

        Assert.Equal(new[] { 4003, 2001 }, seen);
        // The type follows from the id's range, 4003 giving 2 and 2001 giving 0, while the order
        // is that of first arrival.
        Assert.Equal(new[] { (2, 4003, 3), (0, 2001, 2) },
            player.parts.Select(p => (p.partType, p.partId, p.number)));
        Assert.All(player.parts, p => Assert.Equal(0, p.state));
    }

    [Fact]
    public void Usable_parts_omit_empty_records_except_paints()
    {
        Give((3001, 0), (3002, 1), (7001, 0), (7002, 4), (4001, 2));

        // CheckParts drops part 3001 because it has no copies, yet keeps paint 7001 with none.
        // CheckPartsId, further down, lists both 3001 and 3002.
        Assert.Equal(new[] { 3002 }, DataCarMgr.CheckParts(1).Select(p => p.partId));
        Assert.Equal(new[] { 7001, 7002 }, DataCarMgr.CheckParts(5).Select(p => p.partId));
        // The result holds the saved records themselves, so changing one changes the inventory.
        Assert.Same(player.parts[1], DataCarMgr.CheckParts(1)[0]);
        Assert.Equal(new[] { 3001, 3002 }, DataCarMgr.CheckPartsId(1));
        Assert.True(DataCarMgr.HasGetPart(3001));
        Assert.False(DataCarMgr.HasGetPart(3003));
        // A count of 0 does not tell an empty record from a missing one; HasGetPart does.
        Assert.Equal(0, Count(3001));
        Assert.Equal(2, Count(4001));
        Assert.Equal(0, Count(4002));
    }

    [Fact]
    public void CostCarPartNum_takes_only_what_is_there_and_keeps_the_record()
    {
        Give((4001, 2));

        Assert.False(DataCarMgr.CostCarPartNum(4001, 3));
        Assert.Equal(2, Count(4001));
        Assert.True(DataCarMgr.CostCarPartNum(4001, 2));
        Assert.True(DataCarMgr.HasGetPart(4001));
        Assert.Equal(0, Count(4001));
        // Even a cost of zero is refused when the part has no record.
        Assert.False(DataCarMgr.CostCarPartNum(4002, 0));
    }

    [Fact]
    public void Collect_progress_counts_default_parts_with_copies()
    {
        // Progress counts parts, not copies: 2007 and 6007 qualify, the empty 3007 does not, and
        // three copies of 6007 count once. That makes 2 of the 5 default parts of this tail model.
        Give((2007, 1), (3007, 0), (6007, 3));
        Assert.Equal(new[] { 2, 5 }, DataCarMgr.GetDefaultCarCollectProgress(1007));
    }

    [Fact]
    public void Ids_and_records_convert_by_position()
    {
        // The type is the position in the list and is not worked out from the id, so ids must be
        // passed in slot order; even -1 receives type 2 here.
        var infos = DataCarMgr.IdToInfo(new[] { 2001, 3001, -1 });
        Assert.Equal(new[] { (0, 2001, 0, 0), (1, 3001, 0, 0), (2, -1, 0, 0) },
            infos.Select(p => (p.partType, p.partId, p.state, p.number)));
        Assert.Equal(new[] { 2001, 3001, -1 }, DataCarMgr.InfoToId(infos));
    }

    [Fact]
    public void Part_and_level_records_save_their_fields_in_declaration_order()
    {
        // The saved text is compared literally, so renaming or reordering a field, or adding one
        // that is serialized, fails this test.
        var record = new PartInfo(3, 5009, 1) { number = 4, attrTemp = 31 };
        Assert.Equal("{\"partType\":3,\"partId\":5009,\"state\":1,\"number\":4,\"attrTemp\":31}", SaveJson.Serialize(record));
        var level = new CarGradeLvData { carID = 1003, nowGrade = 0, nowLv = 2, nowLvExp = 1 };
        Assert.Equal("{\"carID\":1003,\"nowGrade\":0,\"nowLv\":2,\"nowLvExp\":1}", SaveJson.Serialize(level));

        var empty = new PartInfo();
        Assert.Equal((0, 0, 0, 0, 0), (empty.partType, empty.partId, empty.state, empty.number, empty.attrTemp));
    }
}

public class AssemblyTests : CarSaveFixture
{
    [Fact]
    public void Assembling_sorts_the_given_list_pads_six_slots_and_takes_one_copy_each()
    {
        Give((2001, 2), (3001, 1), (4001, 1), (5001, 3));
        var parts = DataCarMgr.IdToInfo(new[] { 2001, 3001, 4001, 5001 });
        // The list is reversed so that the slot order found afterwards can only come from sorting
        // by part type.
        parts.Reverse();

        DataCarMgr.AddCar(parts);

        var car = Assert.Single(player.cars);
        // The caller's list becomes the stored car and is sorted and padded in place, so it must
        // not be reused for another car.
        Assert.Same(parts, car);
        // An empty tail slot is filled with part id -1, and the paint slot gets the model's paint
        // without the caller passing one.
        Assert.Equal(new[] { (0, 2001), (1, 3001), (2, 4001), (3, 5001), (4, -1), (5, 7009) },
            car.Select(p => (p.partType, p.partId)));
        // Records that reach zero are removed here, unlike with CostCarPartNum, which keeps them.
        // So 3001 and 4001 vanish while 2001 and 5001 drop by one.
        Assert.Equal(new[] { (2001, 1), (5001, 2) }, player.parts.Select(p => (p.partId, p.number)));
        Assert.Same(car, DataCarMgr.GetCar(1001));
        Assert.Same(car, DataCarMgr.GetCarPartsByBodyId(2001));
    }

    [Fact]
    public void A_new_car_is_stored_with_its_star_level_and_statistic_then_announced_and_saved()
    {
        int savesBefore = DataMgr.saves;
        int? starSeenByListener = null;
        // The star is read inside the handler, which proves it is stored before the event is
        // raised. The key is the body id, 2024 for car 1024.
        GameEvent.onGetNewCar += carId => starSeenByListener = player.carStar[(carId + 1000).ToString()];

        Own(1024);

        Assert.Equal(3, starSeenByListener);
        Assert.Equal(1, player.unlockedCarGradeLvInfoMap["1024"].nowLv);
        Assert.Equal(new[] { 1024 }, player.statisticsData.CarList);
        Assert.Equal(new[] { ("gt_unlockcar", "{\"car_id\":\"1024\"}") }, analytics);
        // The whole acquisition costs one save, not one for each record it touches.
        Assert.Equal(savesBefore + 1, DataMgr.saves);
        Assert.True(DataCarMgr.HasGetCarByCarId(1024));
        // The ownership check accepts the body id as well as the car id.
        Assert.True(DataCarMgr.HasGetCarByCarId(2024));
    }

    [Fact]
    public void Adding_a_car_whose_body_is_owned_changes_nothing()
    {
        Own(1001);
        Give((2001, 1), (3001, 1));
        // A star set by hand would be overwritten if the duplicate were stored again, so it
        // reveals any partial processing.
        player.carStar["2001"] = 2;
        int saves = DataMgr.saves;
        analytics.Clear();
        bool announced = false;
        GameEvent.onGetNewCar += _ => announced = true;

        // Both overloads are tried, since the list and the car id reach the same ownership rule by
        // different inputs.
        DataCarMgr.AddCar(new List<int> { 2001, 3001, 4001, 5001 });
        DataCarMgr.AddCar(1001);

        Assert.Single(player.cars);
        Assert.Equal(1, Count(2001));
        Assert.Equal(1, Count(3001));
        Assert.Equal(2, player.carStar["2001"]);
        Assert.False(announced);
        Assert.Empty(analytics);
        Assert.Equal(saves, DataMgr.saves);
    }

    [Fact]
    public void Granting_a_car_by_id_takes_nothing_from_the_inventory()
    {
        Give((2007, 1), (3007, 2), (7004, 0));

        DataCarMgr.AddCar(1007);
        // An id without a car row adds nothing, which the single car below confirms.
        DataCarMgr.AddCar(999);

        var car = Assert.Single(player.cars);
        Assert.Equal(new[] { 2007, 3007, 4007, 5007, 6007, 7004 }, DataCarMgr.InfoToId(car));
        // Matching copies were in stock, yet the counts stay as given; only the overloads that
        // receive parts use the inventory.
        Assert.Equal(new[] { (2007, 1), (3007, 2), (7004, 0) }, player.parts.Select(p => (p.partId, p.number)));
        Assert.Equal(new[] { 1007 }, player.statisticsData.CarList);
    }

    [Fact]
    public void A_granted_default_part_without_a_record_is_simply_fitted()
    {
        // Part 3002 is left out on purpose. The three stocked parts are used up and their records
        // dropped, and the missing one is fitted without an error or a negative count.
        Give((2002, 1), (4002, 1), (5002, 1));
        DataCarMgr.AddCar(new List<int> { 2002, 3002, 4002, 5002 });

        Assert.Equal(new[] { 2002, 3002, 4002, 5002, -1, 7002 }, DataCarMgr.InfoToId(player.cars[0]));
        Assert.Empty(player.parts);
    }

    [Fact]
    public void A_car_that_is_not_owned_has_no_price()
    {
        Own(1001);
        Assert.Equal(0, DataCarMgr.GetPriceByCarTypeID(1002));
        Assert.Null(DataCarMgr.GetCar(1002));
        Assert.False(DataCarMgr.HasGetCarByCarId(1002));
        // The title bonus turns the row price of 2300 into 2369.
        Assert.Equal(AtTitle1(2300), DataCarMgr.GetPriceByCarTypeID(1001));
    }
}

public class RefitTests : CarSaveFixture
{
    [Fact]
    public void Refit_returns_the_removed_part_and_takes_the_fitted_one()
    {
        Own(1001);
        Give((3221, 1));
        var newPart = player.parts.Single(p => p.partId == 3221);

        DataCarMgr.ChangePart(0, (int)EnumPart.seet, newPart);

        Assert.Equal(3221, player.cars[0][1].partId);
        Assert.Equal((int)EnumPart.seet, player.cars[0][1].partType);
        // The only copy was fitted, so its record disappears, while 3001, used up by the assembly,
        // comes back as a new record with one copy.
        Assert.False(DataCarMgr.HasGetPart(3221));
        Assert.Equal(1, Count(3001));
    }

    [Fact]
    public void The_body_is_never_refitted()
    {
        Own(1001);
        Give((2201, 1));

        // The part is of the right type and in stock, so the slot alone is the reason for the
        // refusal.
        DataCarMgr.ChangePart(0, (int)EnumPart.body, player.parts.Single(p => p.partId == 2201));

        Assert.Equal(2001, player.cars[0][0].partId);
        Assert.Equal(1, Count(2201));
    }

    [Fact]
    public void Refitting_a_part_for_another_copy_of_itself_changes_no_count()
    {
        Own(1001);
        Give((3001, 1));
        var seen = new List<int>();
        GameEvent.onGetPart += seen.Add;

        // The same id is returned and taken, so the count goes 1 + 1 - 1. The silent event shows
        // that the record was not dropped and created anew.
        DataCarMgr.ChangePart(0, 1, player.parts.Single(p => p.partId == 3001));

        Assert.Equal(1, Count(3001));
        Assert.Empty(seen);
    }

    [Fact]
    public void Paints_stay_in_the_inventory_and_never_go_below_zero()
    {
        Own(1001);
        // Init gives each paint a record, which refitting relies on to track paints with no
        // copies.
        DataCarMgr.Init();
        Give((7002, 1));

        DataCarMgr.ChangePart(0, 5, player.parts.Single(p => p.partId == 7002));
        // Fitting 7002 uses its single copy, and the model's own paint 7009 is handed back.
        Assert.Equal((0, 1), (Count(7002), Count(7009)));

        // Paint 7005 has no copies but can still be fitted: its count stops at 0 instead of going
        // to -1, and 7002 returns to 1.
        DataCarMgr.ChangePart(0, 5, player.parts.Single(p => p.partId == 7005));
        Assert.Equal((0, 1, 1), (Count(7005), Count(7002), Count(7009)));
        Assert.Equal(7005, player.cars[0][5].partId);
        Assert.True(DataCarMgr.HasGetPart(7005));
    }

    [Fact]
    public void The_saved_star_only_rises_and_each_rise_is_reported_once()
    {
        Own(1001);
        Assert.Equal(0, player.carStar["2001"]);
        // Gaining the car has already sent an event, so the list is emptied to leave only star
        // reports.
        analytics.Clear();
        Give((4204, 1));

        // a power-76 engine earns star row 0 of car 1001 (Power 40)
        DataCarMgr.ChangePart(0, 2, player.parts.Single(p => p.partId == 4204));
        Assert.Equal(1, player.carStar["2001"]);
        Assert.Equal(new[] { ("gt_star", "{\"car_id\":\"1001\",\"star_id\":\"1\"}") }, analytics);

        // back to the standard engine: fewer stars earned, the saved star stays and nothing is sent
        DataCarMgr.ChangePart(0, 2, player.parts.Single(p => p.partId == 4001));
        // The stars worked out from the fitted parts fall to 0 while the saved value stays at 1,
        // so the two must not be treated as interchangeable.
        Assert.Equal(0, Checking.CarStar(player.cars[0]));
        Assert.Equal(1, player.carStar["2001"]);
        Assert.Single(analytics);
    }
}
