/*
 * Runs car level-ups and grade breakthroughs through the shared CarGradeLvDataMgr instance, with
 * results read back from the player save that CarSaveFixture makes for each test. Tests first own
 * car 1001, then either spend part copies through TryAddCarLvExp or write level and experience
 * straight into the live record and call TryUpgradeCarLevel or TryBrokeCarGrade. Some tests use
 * the shipped level rows; the grade tests install GradedRows through the static UseRowsForTests,
 * which must happen before the manager is queried. Because those rows are static, Dispose clears
 * them after each test.
 */
using ErrorCode = Brimvale.Game.Cars.Levels.CarGradeLvDataMgr.TryFailErrorCodeEnum;

namespace Brimvale.Game.Tests.Cars;

public class CarLevelTests : CarSaveFixture, IDisposable
{
    private static readonly int[] Defaults1001 = { 2001, 3001, 4001, 5001 };
    private static CarGradeLvDataMgr Levels => CarGradeLvDataMgr.Instance;

    /// <summary>
    /// The base method is hidden, not overridden, but the class lists IDisposable again, so a call
    /// through the interface lands here. Removing IDisposable from the class header would make that
    /// call run the base method only and leave the test rows installed.
    /// </summary>
    public new void Dispose()
    {
        CarGradeLvDataMgr.UseRowsForTests(null);
        base.Dispose();
    }

    private int LevelUpsCounted => Statistics.data.TodayUpgradeCarLevelCount;

    [Fact]
    public void The_first_query_of_an_owned_car_makes_level_1_and_a_car_not_owned_has_no_record()
    {
        // Without a car the record is null, yet the level still reads as 1, and neither query may
        // add an entry to the save.
        Assert.Null(Levels.GetCarGradeLvData(1001));
        Assert.Equal(1, Levels.GetUnlockCarLevel(1001));
        Assert.Empty(player.unlockedCarGradeLvInfoMap);

        Own(1001);
        var record = Levels.GetCarGradeLvData(1001)!;
        Assert.Equal((1001, 0, 1, 0), (record.carID, record.nowGrade, record.nowLv, record.nowLvExp));
        // The map is keyed by the car id as text and hands out the same object, so a test that
        // writes to the record changes the save itself.
        Assert.Same(record, player.unlockedCarGradeLvInfoMap["1001"]);
        Assert.Equal(1, Levels.GetCountAboveLv(1));
        Assert.Equal(0, Levels.GetCountAboveLv(2));
    }

    [Fact]
    public void Levels_1_to_5_cost_10_copies_of_each_default_part_and_the_top_level_takes_nothing()
    {
        Own(1001);
        // Own collects one copy of each part and the assembly uses it up, so the 12 given here are
        // the whole stock. The four steps take 1 + 2 + 3 + 4 = 10 and leave 2.
        foreach (int id in Defaults1001)
            Give((id, 12));

        for (int level = 1; level < 5; level++)
        {
            // The price is read from the row of the level being left, so going from 4 to 5 costs 4
            // copies.
            Assert.Equal(level, Levels.GetUpgradeCostNum(1001));
            Assert.True(Levels.TryAddCarLvExp(1001, out _));
            Assert.Equal(level + 1, Levels.GetUnlockCarLevel(1001));
        }
        Assert.All(Defaults1001, id => Assert.Equal(2, Count(id)));
        Assert.Equal(4, LevelUpsCounted);

        Assert.True(Levels.IsCarMaxLevel(1001));
        Assert.False(Levels.TryAddCarLvExp(1001, out var code));
        // Two copies would not cover the 5 that the level 5 row asks, so getting NoNextLv shows
        // that the missing next level is reported ahead of the shortage.
        Assert.Equal(ErrorCode.NoNextLv, code);
        Assert.All(Defaults1001, id => Assert.Equal(2, Count(id)));
        Assert.Equal(0, player.unlockedCarGradeLvInfoMap["1001"].nowLvExp);
    }

    [Fact]
    public void A_step_one_part_short_consumes_nothing()
    {
        Own(1001);
        // The step costs one copy of each part and 5001 has none. The other three counts must stay
        // at 1, so all parts have to be checked before the first is taken.
        Give((2001, 1), (3001, 1), (4001, 1));

        Assert.False(Levels.TryAddCarLvExp(1001, out var code));

        Assert.Equal(ErrorCode.LackCarPartNum, code);
        Assert.Equal(new[] { 1, 1, 1, 0 }, Defaults1001.Select(Count));
        Assert.Equal(1, Levels.GetUnlockCarLevel(1001));
    }

    [Fact]
    public void A_car_not_owned_has_no_step()
    {
        // Parts are plentiful here, which leaves ownership as the only ground for refusal.
        Give((2001, 5), (3001, 5), (4001, 5), (5001, 5));
        Assert.False(Levels.TryAddCarLvExp(1001, out var code));
        Assert.Equal(ErrorCode.NoCar, code);
        Assert.Equal(5, Count(2001));
    }

    [Fact]
    public void At_the_last_row_no_amount_of_experience_raises_the_level()
    {
        Own(1001);
        var record = Levels.GetCarGradeLvData(1001)!;
        // The record is set by hand to the last level with 50 experience, far above the 1 its row
        // asks, so only the missing row can stop the rise.
        record.nowLv = 5;
        record.nowLvExp = 50;

        Assert.False(Levels.TryUpgradeCarLevel(1001, out var code));
        Assert.Equal(ErrorCode.NoNextLv, code);
        Assert.Equal(5, record.nowLv);
    }

    /// <summary>Car 1001 with levels 1 to 4; level 3 opens grade 1 and costs 30 diamonds to break into.</summary>
    private static IEnumerable<Data_CarGradeLevelClass> GradedRows() => new[]
    {
        Row(1, level: 1, grade: 0, lvExp: 1, diamonds: 0),
        Row(2, level: 2, grade: 0, lvExp: 2, diamonds: 30),
        Row(3, level: 3, grade: 1, lvExp: 1, diamonds: 0),
        Row(4, level: 4, grade: 1, lvExp: 1, diamonds: 0),
    };

    /// <summary>
    /// Each row belongs to car 1001; the final value scales with the level, for example 300 for
    /// level 3.
    /// </summary>
    private static Data_CarGradeLevelClass Row(int id, int level, int grade, int lvExp, int diamonds) =>
        new(id, 1001, level, lvExp, 1, 1, grade, diamonds, new[] { 0 }, new[] { 0 }, 100 * level);

    /// <summary>
    /// Ten experience less the 1 asked by row 1 gives level 2 with 9 left. That covers the 2 asked
    /// by row 2, but level 3 is in grade 1, so the climb halts there. The call still returns true
    /// because one level was gained; only the next call, which gains none, fails with
    /// NeedBrokeGrade.
    /// </summary>
    [Fact]
    public void Experience_for_several_levels_climbs_one_level_at_a_time_and_stops_at_a_grade_boundary()
    {
        CarGradeLvDataMgr.UseRowsForTests(GradedRows());
        Own(1001);
        var record = Levels.GetCarGradeLvData(1001)!;
        record.nowLvExp = 10;

        Assert.True(Levels.TryUpgradeCarLevel(1001, out _));

        Assert.Equal(2, record.nowLv);
        Assert.Equal(9, record.nowLvExp);
        Assert.Equal(1, LevelUpsCounted);
        Assert.True(Levels.IsNeedBrokeCarGrade(1001));
        Assert.False(Levels.TryUpgradeCarLevel(1001, out var code));
        Assert.Equal(ErrorCode.NeedBrokeGrade, code);
    }

    /// <summary>
    /// Both prices come from the row being left: row 2 takes 2 of the 3 experience and 30 of the 40
    /// diamonds, leaving 1 and 10.
    /// </summary>
    [Fact]
    public void A_breakthrough_pays_diamonds_joins_the_new_grade_and_the_grade_levels_up_normally_after()
    {
        CarGradeLvDataMgr.UseRowsForTests(GradedRows());
        Own(1001);
        var record = Levels.GetCarGradeLvData(1001)!;
        record.nowLv = 2;
        record.nowLvExp = 3;
        player.diamond = 40;

        Assert.True(Levels.TryBrokeCarGrade(1001, out var code));

        Assert.Equal(ErrorCode.None, code);
        Assert.Equal((3, 1, 1), (record.nowLv, record.nowGrade, record.nowLvExp));
        Assert.Equal(10, player.diamond);

        // Level 4 lies in the grade the car has joined: a plain level-up, no second breakthrough.
        Assert.False(Levels.IsNeedBrokeCarGrade(1001));
        // The single point left over is exactly what row 3 asks.
        Assert.True(Levels.TryUpgradeCarLevel(1001, out _));
        Assert.Equal(4, record.nowLv);
    }

    /// <summary>
    /// Values are level, experience and diamonds, with level 0 standing for a car that is not
    /// owned. Each case breaks one condition: 1 experience against the 2 of row 2, levels 1 and 2
    /// both in grade 0, or 29 diamonds against 30.
    /// </summary>
    public static TheoryData<string, int, int, long, ErrorCode> RefusedBreakthroughs => new()
    {
        { "a car not owned", 0, 0, 100, ErrorCode.NoCar },
        { "the last level", 4, 5, 100, ErrorCode.NoNextLv },
        { "too little experience", 2, 1, 100, ErrorCode.LackLvExp },
        { "the next level in the same grade", 1, 1, 100, ErrorCode.SameGrade },
        { "too few diamonds", 2, 2, 29, ErrorCode.LackDiamon },
    };

    [Theory]
    [MemberData(nameof(RefusedBreakthroughs))]
    public void A_refused_breakthrough_says_why_and_changes_nothing(string _, int level, int exp, long diamonds, ErrorCode expected)
    {
        CarGradeLvDataMgr.UseRowsForTests(GradedRows());
        if (level > 0)
        {
            Own(1001);
            var record = Levels.GetCarGradeLvData(1001)!;
            record.nowLv = level;
            record.nowLvExp = exp;
        }
        player.diamond = diamonds;

        Assert.False(Levels.TryBrokeCarGrade(1001, out var code));

        Assert.Equal(expected, code);
        Assert.Equal(diamonds, player.diamond);
        // A car that is not owned reports level 1, so comparing it with the 0 of that case would
        // fail.
        if (level > 0)
            Assert.Equal(level, Levels.GetUnlockCarLevel(1001));
    }

    [Fact]
    public void Level_rows_answer_zero_for_a_level_the_car_does_not_have()
    {
        // Level 0 is not rejected: it yields a row with bonus 200, the figure car 1001 has at
        // level 1. Level 6 lies past the fifth row, and the numeric getters turn a missing row or
        // an unknown car into 0 instead of throwing.
        Assert.Equal(200, Levels.GetConfigData(1001, 0)!.AddPrice);
        Assert.Null(Levels.GetConfigData(1001, 6));
        Assert.Equal(0, Levels.GetEachCostPartNum(1001, 6));
        Assert.Equal(0, Levels.GetMaxLvExp(9999, 1));
    }
}
