
/*
 * Pins down which parts Checking lets a player fit, which full set of parts it reports as ready,
 * and which held parts it lists as beating an unmet star need. Each test builds its state on the
 * save from CarSaveFixture: Own adds a car, Give adds copies of parts, and the answer is compared
 * by exact part id. The theories draw on case tables whose first string is only a label. The last
 * test listens to UIHelp.Shown and has to detach again.
 */
namespace Brimvale.Game.Tests.Cars;

public class FittingRulesTests : CarSaveFixture
{
    /// <summary>
    /// Body, interior, engine and tire of one car. Four parts make a full set here because car 1001
    /// takes no tail.
    /// </summary>
    private static readonly int[] Set1001 = { 2001, 3001, 4001, 5001 };
    private static readonly int[] Set1002 = { 2002, 3002, 4002, 5002 };

    public static TheoryData<string, int[], int[]?, int[]?> PartsEnoughCases => new()
    {
        { "nothing held", Array.Empty<int>(), null, null },
        { "a full set of a model not owned", Set1001, null, Set1001 },
        { "the owned model is skipped for the next full set", Set1001.Concat(Set1002).ToArray(), new[] { 1001 }, Set1002 },
        { "the owned model is skipped even when its set is full again", Set1001, new[] { 1001 }, null },
        { "a set missing its tire is not full", new[] { 2002, 3002, 4002 }, null, null },
    };

    [Theory]
    [MemberData(nameof(PartsEnoughCases))]
    public void PartsEnough_finds_the_next_full_set_in_table_order(string _, int[] held, int[]? owned, int[]? expected)
    {
        foreach (int carId in owned ?? Array.Empty<int>())
            Own(carId);
        foreach (int partId in held)
            Give((partId, 1));

        // The result is null, not an empty list, when no set is full, so the null in the case
        // table passes straight through the ?. below.
        var set = Checking.PartsEnough();

        Assert.Equal(expected, set?.Select(p => p.partId).ToArray());
        if (set != null)
            Assert.All(set, record => Assert.Contains(record, player.parts)); // the records themselves
    }

    [Fact]
    public void PartsEnough_ignores_a_record_left_at_no_copies()
    {
        Give((2001, 1), (3001, 1), (4001, 1), (5001, 1));
        DataCarMgr.CostCarPartNum(4001, 1);
        // The record outlives its last copy, so the null that follows can only come from the copy
        // count and not from a missing record.
        Assert.True(DataCarMgr.HasGetPart(4001));
        Assert.Null(Checking.PartsEnough());
    }

    public static TheoryData<string, int, int[], int[]> PartBetterCases => new()
    {
        // Car 1001 (class A) has Power 15; its first star needs Power 40.
        { "an engine that alone exceeds the need", 0, new[] { 4204 }, new[] { 4204 } },
        { "an engine that only equals the need", 0, new[] { 4221 }, Array.Empty<int>() },
        { "an engine of another class, however strong", 0, new[] { 4222 }, Array.Empty<int>() },
        { "a part with no copies still counts", 0, new[] { 4204, -4204 }, new[] { 4204 } },
        { "parts that give another attribute", 0, new[] { 3204, 5204 }, Array.Empty<int>() },
        { "nothing at the top star", 3, new[] { 4204 }, Array.Empty<int>() },
    };

    [Theory]
    [MemberData(nameof(PartBetterCases))]
    public void PartBetter_lists_parts_that_alone_exceed_an_unmet_need(string _, int savedStar, int[] held, int[] expected)
    {
        Own(1001);
        // Saved stars are keyed by the body id as text. The value picks the star row whose needs
        // are compared: 0 asks for the first star, 3 leaves nothing to ask for.
        player.carStar["2001"] = savedStar;
        foreach (int partId in held)
        {
            // A negative id spends one copy again: 4204 followed by -4204 leaves a record with
            // zero copies, which this query still lists, unlike PartsEnough.
            if (partId > 0) Give((partId, 1));
            else DataCarMgr.CostCarPartNum(-partId, 1);
        }

        Assert.Equal(expected, Checking.PartBetter(2001));
        // PartBetterAll answers with car classes instead of part ids, so the one owned car yields
        // either class A or nothing.
        Assert.Equal(expected.Length > 0 ? new[] { (int)CarTypeEnum.AClass } : Array.Empty<int>(), Checking.PartBetterAll());
    }

    [Fact]
    public void PartBetter_of_a_body_no_owned_car_has_is_empty()
    {
        // Engine 4204 would be listed if car 1001 were owned, so the empty answer is due to the
        // missing car alone.
        Give((4204, 1));
        Assert.Empty(Checking.PartBetter(2001));
    }

    [Theory]
    [InlineData(2001, 4204, true)]   // engines are refittable on every car
    [InlineData(2001, 6001, false)]  // car 1001 takes no tail
    [InlineData(2007, 6007, true)]   // car 1007 does
    [InlineData(2001, 7001, false)]  // paints are not refits
    public void CanInstall_follows_the_cars_refittable_types(int bodyId, int partId, bool expected) =>
        Assert.Equal(expected, Checking.CanInstall(bodyId, partId));

    [Theory]
    [InlineData(2001, EnumPart.tail, false)]
    [InlineData(2007, EnumPart.tail, true)]
    [InlineData(2001, EnumPart.wheel, true)]
    public void CanInstallType_asks_the_default_parts(int bodyId, EnumPart type, bool expected) =>
        Assert.Equal(expected, Checking.CanInstallType(bodyId, type));

    [Theory]
    [InlineData(2001, 3001, true)]  // factor 1.0 on its own class
    [InlineData(2002, 3001, false)] // factor 0.1 on a class-B car
    [InlineData(2002, 2001, true)]  // bodies fit every class
    public void CanInstallFree_needs_a_full_factor(int bodyId, int partId, bool expected) =>
        Assert.Equal(expected, Checking.CanInstallFree(bodyId, partId));

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void The_refit_garage_opens_at_title_level_4_and_the_tip_names_the_level(int titleLv, bool tipShown)
    {
        player.titleLv = titleLv;
        var tips = new List<string>();
        UIHelp.Shown += tips.Add;
        try
        {
            Assert.Equal(!tipShown, Checking.IsOpenPackage(needShowTip: true));
            Assert.Equal(tipShown ? new[] { "Unlock at level 4" } : Array.Empty<string>(), tips);
            Assert.Equal(!tipShown, Checking.IsOpenPackage(needShowTip: false));
            Assert.Equal(tipShown ? 1 : 0, tips.Count);
        }
        finally
        {
            // Naming tips.Add again creates a new delegate, but delegates with the same target and
            // method are equal, so this removes the one added above.
            UIHelp.Shown -= tips.Add;
        }
    }
}
