/*
 * Checks the Data_Generate recipes, whose id is a block base plus a car index n from 1 to 29.
 * Checking 203 rows in full would take a long list, so the work is split: PerCar holds what
 * depends on n and is tested across the blocks, while BlockSamples spells out parts and odds for
 * chosen ids of each block. Ids 301 to 304 break the per-car pattern and have a theory of their
 * own. The last fact covers two columns that are the same in every recipe.
 */
namespace Brimvale.Game.Tests.Tables;

public class RecipeTests
{
    /// <summary>
    /// Added to a car index to get a recipe id: 400 + 24 is recipe 424. The blocks do not touch, as
    /// ids 30 to 50 and 80 to 100, for instance, do not exist.
    /// </summary>
    private static readonly int[] BlockBases = [0, 50, 100, 200, 300, 400, 500];

    [Fact]
    public void Recipes_are_seven_blocks_of_29_in_ascending_order()
    {
        // Gives 1 to 29, then 51 to 79, 101 to 129 and so on up to 529, which is 7 * 29 = 203 ids.
        // The bases must stay ascending for this to match the order of the keys.
        var expected = BlockBases.SelectMany(blockBase => Enumerable.Range(blockBase + 1, 29)).ToList();

        Assert.Equal(203, Data_Generate.data.Count);
        Assert.Equal(expected, Data_Generate.data.Keys);
        Assert.All(Data_Generate.data, pair => Assert.Equal(pair.Key, pair.Value.ID));
    }

    // n, Type, Quily, slots, twist, standard odds of body/seat/wheel/tail, standard odds of the engine
    public static TheoryData<int, int, int, int, float, int[], int[]> PerCar => new()
    {
        { 1, 1, 1, 4, 5, [80, 10, 10], [80, 10, 10] },
        { 2, 2, 1, 4, 5, [80, 10, 10], [80, 10, 10] },
        { 3, 3, 1, 4, 5, [50, 20, 30], [50, 20, 30] },
        { 4, 1, 3, 4, 4, [30, 50, 20], [20, 60, 20] },
        { 5, 2, 1, 4, 5, [45, 25, 30], [30, 40, 30] },
        { 6, 1, 2, 4, 5, [45, 25, 30], [30, 40, 30] },
        { 7, 1, 2, 5, 4, [40, 40, 20], [20, 50, 30] },
        { 8, 2, 2, 4, 5, [30, 50, 20], [15, 55, 30] },
        { 9, 3, 1, 5, 5, [45, 25, 30], [25, 45, 30] },
        { 10, 1, 0, 4, 5, [40, 40, 20], [20, 50, 30] },
        { 11, 1, 3, 4, 4, [30, 50, 20], [15, 65, 20] },
        { 12, 3, 4, 5, 3, [20, 50, 30], [10, 70, 20] },
        { 13, 3, 3, 4, 4, [30, 50, 20], [15, 65, 20] },
        { 14, 1, 0, 4, 5, [30, 50, 20], [15, 65, 20] },
        { 15, 2, 2, 4, 4, [40, 40, 20], [20, 50, 30] },
        { 16, 2, 0, 4, 5, [30, 50, 20], [15, 65, 20] },
        { 17, 2, 4, 4, 3, [20, 60, 20], [10, 70, 20] },
        { 18, 2, 3, 4, 4, [30, 50, 20], [15, 65, 20] },
        { 19, 1, 0, 4, 5, [30, 50, 20], [15, 65, 20] },
        { 20, 3, 4, 4, 3, [20, 60, 20], [10, 70, 20] },
        { 21, 1, 1, 4, 5, [50, 20, 30], [25, 45, 30] },
        { 22, 2, 3, 4, 4, [30, 50, 20], [15, 65, 20] },
        { 23, 3, 2, 4, 5, [40, 40, 20], [20, 50, 30] },
        { 24, 1, 4, 5, 3, [20, 60, 20], [10, 70, 20] },
        { 25, 1, 0, 4, 5, [20, 60, 20], [10, 60, 30] },
        { 26, 2, 4, 4, 3, [30, 50, 20], [15, 65, 20] },
        { 27, 1, 4, 4, 3, [30, 50, 20], [15, 65, 20] },
        { 28, 3, 2, 5, 4, [40, 40, 20], [20, 50, 30] },
        { 29, 3, 3, 5, 3, [30, 50, 20], [15, 65, 20] },
    };

    /// <summary>
    /// Each row is tested once against the standard recipe for its odds, then against the blocks
    /// for class, grade, slot count and twist. The odds of the other blocks are not looked at here.
    /// </summary>
    [Theory]
    [MemberData(nameof(PerCar))]
    public void Car_values_hold_in_every_block_and_set_the_standard_odds(int n, int type, int quily, int slots,
        float twist, int[] odds, int[] engineOdds)
    {
        var standard = Data_Generate.data[n];
        // Slot 2, counted from 0, is the engine in four-slot and five-slot cars alike. For n = 4
        // this gives [30, 50, 20] in slots 0, 1 and 3, and [20, 60, 20] in slot 2.
        int[][] expectedOdds = Enumerable.Range(0, slots).Select(slot => slot == 2 ? engineOdds : odds).ToArray();
        Assert.Equal(expectedOdds, standard.GoodRatio);

        foreach (int blockBase in BlockBases)
        {
            int id = blockBase + n;
            // Of these four, only 304 would fail the checks below: its twist is 5 in each slot,
            // while row 4 of PerCar has 4.
            if (id is >= 301 and <= 304)
                continue; // scripted first visits carry their own values
            var recipe = Data_Generate.data[id];
            Assert.Equal(type, recipe.Type);
            Assert.Equal(quily, recipe.Quily);
            Assert.Equal(slots, recipe.Part.Length);
            Assert.Equal(Enumerable.Repeat(twist, slots), recipe.AbandonTwist);
        }
    }

    // One sample per block rule: id, the parts slot by slot, the state odds slot by slot.
    public static TheoryData<int, int[], int[][]> BlockSamples => new()
    {
        // the rows the table spells out in full
        { 1, [2001, 3001, 4001, 5001], [[80, 10, 10], [80, 10, 10], [80, 10, 10], [80, 10, 10]] },
        { 107, [2207, 3207, 4207, 5207, 6207], [[20, 20, 20], [20, 20, 20], [10, 20, 20], [20, 20, 20], [20, 20, 20]] },
        { 425, [2025, 3025, 4025, 5025], [[0, 0, 10], [0, 0, 10], [0, 0, 10], [0, 0, 10]] },
        // collection: band 1, always damaged
        { 57, [2107, 3107, 4107, 5107, 6107], [[0, 10, 0], [0, 10, 0], [0, 10, 0], [0, 10, 0], [0, 10, 0]] },
        // refit: cars 1 to 6, car 9, every other car
        { 103, [2203, 3203, 4203, 5203], [[20, 70, 10], [20, 70, 10], [20, 70, 10], [20, 70, 10]] },
        { 109, [2209, 3209, 4209, 5209, 6209], [[20, 20, 20], [20, 20, 20], [10, 20, 20], [20, 20, 20], [20, 20, 20]] },
        { 121, [2221, 3221, 4221, 5221], [[20, 70, 10], [20, 70, 10], [10, 70, 10], [20, 70, 10]] },
        // intact and intact refit
        { 224, [2024, 3024, 4024, 5024, 6024], [[100, 0, 0], [100, 0, 0], [100, 0, 0], [100, 0, 0], [100, 0, 0]] },
        { 507, [2207, 3207, 4207, 5207, 6207], [[100, 0, 0], [100, 0, 0], [100, 0, 0], [100, 0, 0], [100, 0, 0]] },
        // first visit: standard odds, except the four harder rows
        { 305, [2005, 3005, 4005, 5005], [[45, 25, 30], [45, 25, 30], [30, 40, 30], [45, 25, 30]] },
        { 312, [2012, 3012, 4012, 5012, 6012], [[30, 50, 20], [30, 50, 20], [15, 65, 20], [30, 50, 20], [30, 50, 20]] },
        { 317, [2017, 3017, 4017, 5017], [[30, 50, 20], [30, 50, 20], [15, 65, 20], [30, 50, 20]] },
        // wreck: damaged up to car 24, scrapped from car 25
        { 424, [2024, 3024, 4024, 5024, 6024], [[0, 10, 0], [0, 10, 0], [0, 10, 0], [0, 10, 0], [0, 10, 0]] },
        // scripted first visits
        { 301, [2001, 3001, 4001, 5001], [[0, 10, 0], [0, 10, 0], [0, 10, 0], [80, 0, 0]] },
        { 302, [2010, 3010, 4010, 5010], [[0, 0, 10], [0, 0, 10], [0, 0, 10], [0, 0, 10]] },
        { 303, [2002, 3002, 4002, 5002], [[0, 10, 0], [0, 10, 0], [80, 0, 0], [0, 10, 0]] },
        { 304, [2016, 3016, 4016, 5016], [[0, 0, 10], [0, 0, 10], [0, 0, 10], [0, 0, 10]] },
    };

    /// <summary>
    /// The samples show how a part id is built: the slot gives the thousands, starting at 2, and
    /// the car index the last two digits. The hundreds digit is 0 in plain recipes, 1 in the
    /// collection block and 2 in the refit blocks, so recipe 107 starts with part 2207.
    /// </summary>
    [Theory]
    [MemberData(nameof(BlockSamples))]
    public void Recipe_carries_one_part_per_slot_with_the_block_odds(int id, int[] parts, int[][] goodRatio)
    {
        var recipe = Data_Generate.data[id];
        Assert.Equal(parts.Select(part => new[] { part }), recipe.Part);
        // With a single candidate in each slot, there is just one ratio per slot, 50 in these
        // samples.
        Assert.Equal(parts.Select(_ => new[] { 50 }), recipe.PartRatio);
        // The three odds of a slot need not add up to 100: recipe 425 has [0, 0, 10] and recipe
        // 107 has [20, 20, 20].
        Assert.Equal(goodRatio, recipe.GoodRatio);
    }

    /// <summary>
    /// Class and grade follow the index although the parts do not: 302 is built from parts ending
    /// in 10, but keeps the type 2 and grade 1 of car 2, not the type 1 and grade 0 of car 10.
    /// </summary>
    [Theory]
    [InlineData(301, 1, 1)]
    [InlineData(302, 2, 1)]
    [InlineData(303, 3, 1)]
    [InlineData(304, 1, 3)]
    public void Scripted_first_visits_keep_the_class_and_grade_of_their_own_index(int id, int type, int quily)
    {
        var recipe = Data_Generate.data[id];
        Assert.Equal(type, recipe.Type);
        Assert.Equal(quily, recipe.Quily);
        Assert.Equal([5f, 5f, 5f, 5f], recipe.AbandonTwist);
    }

    [Fact]
    public void Unread_layout_columns_are_the_same_in_every_recipe()
    {
        Assert.All(Data_Generate.data.Values, recipe =>
        {
            // Four entries even where the recipe has five slots, such as recipe 7, so the length
            // of these columns says nothing about the slot count.
            Assert.Equal([0, 1, 2, 3], recipe.StagePaint);
            Assert.Equal(new[,] { { 0 }, { 1 }, { 2 }, { 3 } }, recipe.StageCreate);
        });
    }
}
