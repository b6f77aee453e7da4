
/*
 * Fixes the arithmetic behind car prices, part values, attributes and stars. A car's price is the
 * sum of its part prices, each scaled by its class factor, plus a level bonus, raised by the title
 * privilege and then multiplied by the factor of the saved star. The saved star in player.carStar
 * and the star that the fitted parts earn are separate values that can differ. Level bonus and
 * saved star exist only for owned cars, so tests that need them call Own first.
 */
namespace Brimvale.Game.Tests.Cars;

public class CarPriceTests : CarSaveFixture
{
    /// <summary>
    /// The empty tail slot and the free paint add nothing, so the parts come to 100 + 800 + 600 +
    /// 600 = 2100. The level 1 bonus of 200 makes it 2300.
    /// </summary>
    private static readonly List<int> Car1001 = new() { 2001, 3001, 4001, 5001, -1, 7009 };

    [Fact]
    public void Default_car_1001_at_level_1_is_worth_2300_and_2990_with_one_saved_star()
    {
        Own(1001);
        Assert.Equal(AtTitle1(2300), Checking.CarPrice(Car1001));

        // the star factor applies after the title privilege, in single precision before the cut
        player.carStar["2001"] = 1;
        Assert.Equal(1.3f, Checking.CarStarAdd(2001));
        // A price of 2369 after the privilege becomes 3079.7 with one star and is cut to 3079.
        Assert.Equal((long)(AtTitle1(2300) * 1.3f), Checking.CarPrice(Car1001));
        Assert.Equal((long)(AtTitle1(2300) * 1.3f), Checking.CarPrice(player.cars[0]));
    }

    [Fact]
    public void A_car_that_is_not_owned_gets_no_level_bonus_and_no_star_factor()
    {
        Assert.Equal(AtTitle1(2100), Checking.CarPrice(Car1001));
        Assert.Null(CarGradeLvDataMgr.Instance.GetCarGradeLvData(1001));
        // Asking for a price must not create level data for a car the player lacks. Even an
        // explicit level, as in the next line, then gives no bonus.
        Assert.Empty(player.unlockedCarGradeLvInfoMap);
        Assert.Equal(AtTitle1(2100), Checking.CarPriceWithCarLv(Car1001, 3));
    }

    [Theory]
    [InlineData(1, 2300)]
    [InlineData(2, 2500)]
    [InlineData(3, 2700)] // the level-3 row alone: 600, not 200 + 400 + 600
    [InlineData(5, 3100)]
    [InlineData(0, 2300)] // level 0 reads as level 1
    [InlineData(9, 2500)] // no row at level 9: the car's current level (2) gives the bonus
    public void Level_bonus_is_the_row_of_one_level(int carLevel, long price)
    {
        Own(1001);
        // Level 2 is set so that the fallback for level 9 (2500) can be told apart from a fallback
        // to level 1 (2300).
        player.unlockedCarGradeLvInfoMap["1001"].nowLv = 2;
        Assert.Equal(AtTitle1(price), Checking.CarPriceWithCarLv(Car1001, carLevel));
    }

    [Fact]
    public void CarPrice_uses_the_current_level()
    {
        Own(1026);
        var car = player.cars[0];
        long level1 = Checking.CarPrice(car);
        player.unlockedCarGradeLvInfoMap["1026"].nowLv = 3;
        // The difference cancels the parts of car 1026, leaving only its level bonuses: 1000 at
        // level 1 and 13000 at level 3.
        Assert.Equal(AtTitle1(13000) - AtTitle1(1000), Checking.CarPrice(car) - level1);
    }

    [Fact]
    public void Price_follows_the_saved_star_not_the_stars_the_parts_earn()
    {
        Own(1001);
        Give((4204, 1));
        DataCarMgr.ChangePart(0, 2, player.parts.Single(p => p.partId == 4204));
        // Fitting the stronger engine earned the first star, and ChangePart saved it without a
        // further call.
        Assert.Equal(1, player.carStar["2001"]);
        // 100 + 800 + 1800 + 600 + 200, one star
        Assert.Equal((long)(AtTitle1(3500) * 1.3f), Checking.CarPrice(player.cars[0]));

        DataCarMgr.ChangePart(0, 2, player.parts.Single(p => p.partId == 4001));
        // With the old engine back the parts earn no star, yet the saved one stays and still
        // multiplies the price.
        Assert.Equal(0, Checking.CarStar(player.cars[0]));
        Assert.Equal((long)(AtTitle1(2300) * 1.3f), Checking.CarPrice(player.cars[0]));
    }

    [Fact]
    public void Mismatched_parts_count_a_tenth_of_their_price()
    {
        // car 1006 is A-class but its interior, engine and tire match C-class cars: 125 + 0.1 x (1000 + 1000 + 500)
        Assert.Equal(AtTitle1(125 + 250), Checking.CarPrice(new List<int> { 2006, 3006, 4006, 5006 }));
        // trunc(625 x 0.1) is 62
        Assert.Equal(62, Checking.PartPrice(5009, 2001));
        // The same tire counts in full on car 1003: the factor belongs to the pair of car and
        // part.
        Assert.Equal(625, Checking.PartPrice(5009, 2003));
    }

    [Fact]
    public void Title_privileges_raise_the_sale_price()
    {
        Own(1001);
        player.titleLv = 1;
        // The privilege applies to parts and level bonus together: 2300 x 1.03 = 2369, and at
        // title level 8 it is 2300 x 1.26 = 2898.
        Assert.Equal(2369, Checking.CarPrice(Car1001)); // income 3 %
        player.titleLv = 8;
        Assert.Equal(2898, Checking.CarPrice(Car1001)); // income 26 %
    }
}

public class PartValueTests : CarSaveFixture
{
    /// <summary>
    /// A damaged part is worth more than an intact one, because its list price is multiplied by
    /// DemagedCoef, 3 for standard and 20 for collection parts.
    /// </summary>
    [Theory]
    [InlineData(4003, PartStateEnum.Damaged, 2400L)] // 3 x 800
    [InlineData(4003, PartStateEnum.Intact, 800L)]
    [InlineData(4003, PartStateEnum.Scrapped, 0L)]
    [InlineData(3101, PartStateEnum.Damaged, 160000L)] // collection: 20 x 8000
    public void A_revealed_part_is_worth_its_state(int partId, PartStateEnum state, long value)
    {
        Assert.Equal(value, Checking.PartPrice(new PartInfo(0, partId, (int)state)));
    }

    [Fact]
    public void List_price_and_diamond_price()
    {
        Assert.Equal(800, Checking.PartPrice(4003));
        Assert.Equal(100, Checking.PriceDamage(7001));
        Assert.Equal(30, Checking.PriceDamage(2101));
    }
}

/// <summary>
/// Attribute maps are keyed by attribute number: 0 Charm, 1 Power, 2 Manipulated, 3 Acceleration.
/// </summary>
public class AttributeAndStarTests : CarSaveFixture
{
    [Fact]
    public void A_tenth_factor_gives_one_point_for_15_and_two_for_20()
    {
        // 4001 (Power 15) and 3001 (Charm 20) match A-class; 2002 is a B-class body
        Assert.Equal(0.1f, Checking.Less(2002, 4001));
        Assert.Equal(new Dictionary<int, int> { [1] = 1 }, Checking.LessAttr(2002, 4001));
        Assert.Equal(new Dictionary<int, int> { [0] = 2 }, Checking.LessAttr(2002, 3001));
        Assert.Equal(new Dictionary<int, int> { [1] = 15 }, Checking.AttrPart(4001));
        Assert.Equal(new Dictionary<int, int> { [1] = 15 }, Checking.LessAttr(2001, 4001));
    }

    [Fact]
    public void Attribute_map_sums_scaled_values_in_the_order_first_met()
    {
        var attrs = Checking.CarAttrValue(new List<int> { 2002, 3001, 4002, 5002, -1, 7002 });
        // Compared as a list of pairs because the order counts: the body brings Charm first, then
        // the engine Power, then the tire Manipulated. The -1 is skipped.
        Assert.Equal(new[] { (0, 2 + 2 + 0), (1, 17), (2, 15) }, attrs.Select(a => (a.Key, a.Value)));
    }

    [Fact]
    public void Owned_car_attribute_lookup()
    {
        Own(1007);
        Assert.Equal(15, Checking.CarAttrValue(2007, (int)CarAttrEnum.Acceleration));
        Assert.Equal(0, Checking.CarAttrValue(2007, (int)CarAttrEnum.Lift));
        // Car 1001 is not owned, so the answer is 0 although its default parts do give Charm.
        Assert.Equal(0, Checking.CarAttrValue(2001, (int)CarAttrEnum.Charm));
    }

    [Fact]
    public void Star_rows_are_tested_independently()
    {
        // car 1009 rows: Manipulated 45 | Manipulated 45 + Power 60 | Manipulated 45 + Power 45 + Charm 60
        var parts = new List<int> { 2209, 3209, 4223, 5212, 6009, 7012 };
        Assert.Equal(new Dictionary<int, int> { [0] = 62, [1] = 45, [2] = 56, [3] = 12 }, Checking.CarAttrValue(parts));
        // The result is the number of rows met. Manipulated 56 meets the first, Power 45 misses
        // the 60 of the second, and the third is met in full, so two stars and not one or three.
        Assert.Equal(2, Checking.CarStar(parts));
    }

    [Theory]
    [InlineData(1001, 0)]
    [InlineData(1024, 3)]
    public void Default_parts_earn_stars(int carId, int stars)
    {
        Assert.Equal(stars, Checking.CarStar(carId));
        Assert.Equal(stars, Checking.CarStar(DataCarMgr.IdToInfo(Data_Car.data[carId].DefaultParts)));
    }

    [Fact]
    public void Next_star_needs_come_from_the_saved_star()
    {
        Own(1001);
        Assert.Equal(new Dictionary<int, int> { [1] = 40 }, Checking.AttrNeed(2001));
        player.carStar["2001"] = 2;
        // The map holds the whole requirement of the next star, not the shortfall: Power stays at
        // 40 although the engine already gives 15.
        Assert.Equal(new Dictionary<int, int> { [1] = 40, [2] = 25, [0] = 40 }, Checking.AttrNeed(2001));
        player.carStar["2001"] = 3;
        Assert.Empty(Checking.AttrNeed(2001));
        Assert.Empty(Checking.AttrNeed(2002));
    }

    [Fact]
    public void Saved_star_marks_and_scales()
    {
        Own(1024);
        // Own has already saved the three stars that the default parts of car 1024 earn.
        Assert.Equal(3, Checking.CarStarReal(2024));
        Assert.Equal(3, Checking.CarStarReal(player.cars[0]));
        Assert.Equal(2.0f, Checking.CarStarAdd(2024));
        Assert.Equal(0, Checking.CarStarReal(2001));
        Assert.Equal(1f, Checking.CarStarAdd(2001));
        Assert.Equal(4, Checking.StarMax(2024));
        Assert.Equal(new Dictionary<int, int> { [0] = 100, [1] = 100, [2] = 100, [3] = 100 }, Checking.AttrMax(2024));
        Assert.Equal(0, Checking.AttrMax(2001, (int)CarAttrEnum.Acceleration));
    }

    [Fact]
    public void Counting_cars_by_the_stars_their_parts_earn()
    {
        Own(1001);
        Own(1024);
        // Counts cars with at least the given stars, so car 1024 with its three is included under
        // 0.
        Assert.Equal(2, Checking.GetCountByCarStar(0));
        Assert.Equal(1, Checking.GetCountByCarStar(3));
    }

    [Fact]
    public void Progress_counts_records_even_without_copies()
    {
        Give((2003, 0), (3003, 1));
        // Two of the four parts of car 1003 have a record, and 2003 counts despite its zero
        // copies: 2 / 4 = 0.5.
        Assert.Equal(0.5f, Checking.CarProgress(1003));
        Own(1001);
        Assert.Equal(1f, Checking.CarProgress(1001));
    }

    [Theory]
    [InlineData(2029, 1029)]
    [InlineData(2129, 1029)]
    [InlineData(2229, 1029)]
    [InlineData(2001, 1001)]
    [InlineData(1001, -1001)]
    public void Car_id_of_a_body(int bodyId, int carId)
    {
        // The model id less 1000: 2129 has model 2029, hence 1029. A car id is no part, so its
        // model is -1 and the result -1001.
        Assert.Equal(carId, Checking.GetCarId(bodyId));
    }
}
