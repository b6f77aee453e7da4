/*
 * Pins the Data_Stage table and two things that depend on it. The listed rows hold the columns
 * that differ between stages, and a separate fact holds the columns with one value throughout, so
 * a new stage needs a listed row and must also fit the shared values. Further tests check the
 * featured cars across the whole table, the English text behind the name keys, and the stage that
 * StageUnlock picks for a title level.
 */
namespace Brimvale.Game.Tests.Tables;

public class StageListTests
{
    // id, title level, cost, featured cars, first-visit library, later library, colour chance, intact bounds, name key, internal name
    public static TheoryData<int, int, long, int[], int, int, float, int[], int, string> Rows => new()
    {
        { 0, 1, 20_000, [1001], 101, 1, 0f, [1, 4], 701, "废弃车场" },
        { 1, 1, 40_000, [1002], 102, 2, 0f, [1, 5], 702, "淘车废地" },
        { 2, 1, 60_000, [1003], 103, 3, 0.8f, [3, 6], 703, "小镇车场" },
        { 3, 1, 80_000, [1021], 4, 4, 0.8f, [3, 7], 704, "都市车场" },
        { 4, 2, 120_000, [1005], 5, 5, 0.8f, [3, 8], 705, "赛车俱乐部" },
        { 5, 2, 160_000, [1009], 6, 6, 0.8f, [3, 9], 706, "回收所" },
        { 6, 2, 200_000, [1006], 7, 7, 0.8f, [3, 10], 707, "小车场" },
        { 7, 2, 300_000, [1008], 8, 8, 0.8f, [3, 10], 708, "中车场" },
        { 8, 3, 400_000, [1023], 9, 9, 0.8f, [3, 10], 709, "大车场" },
        { 9, 3, 500_000, [1007], 10, 10, 0.8f, [3, 10], 710, "超级车场" },
        { 10, 3, 1_200_000, [1015], 11, 11, 0.8f, [3, 10], 710, "超级车场" },
        { 11, 3, 1_400_000, [1028], 12, 12, 0.8f, [3, 10], 710, "超级车场" },
        { 12, 4, 1_800_000, [1011, 1018], 13, 13, 0.8f, [3, 10], 710, "超级车场" },
        { 13, 4, 2_200_000, [1013], 14, 14, 0.8f, [3, 10], 710, "超级车场" },
        { 14, 4, 2_500_000, [1004], 15, 15, 0.8f, [3, 10], 710, "超级车场" },
        { 15, 5, 3_000_000, [1022, 1029], 16, 16, 0.8f, [3, 10], 710, "超级车场" },
        { 16, 5, 3_500_000, [1027], 17, 17, 0.8f, [3, 10], 710, "超级车场" },
        { 17, 5, 4_000_000, [1026], 18, 18, 0.8f, [3, 10], 710, "超级车场" },
        { 18, 6, 5_000_000, [1012], 19, 19, 0.8f, [3, 10], 710, "超级车场" },
        { 19, 6, 6_000_000, [1024], 20, 20, 0.8f, [3, 10], 710, "超级车场" },
        { 20, 7, 7_500_000, [1017], 21, 21, 0.8f, [3, 10], 710, "超级车场" },
        { 21, 8, 9_000_000, [1020], 22, 22, 0.8f, [3, 10], 710, "超级车场" },
    };

    /// <summary>
    /// Several columns follow the id: the later library is id + 1, and the name key is 701 + id up
    /// to stage 9, then stays at 710. The first-visit library differs from the later one only in
    /// stages 0 to 2, where it is 101 + id.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void Row_holds_the_listed_values(int id, int unlockTitleLv, long cost, int[] carShow, int carDropFirst,
        int carDrop, float colorRate, int[] partNum, int nameId, string name)
    {
        var row = Data_Stage.data[id];
        Assert.Equal(id, row.Id);
        Assert.Equal(unlockTitleLv, row.UnlockTitleLv);
        Assert.Equal(cost, row.CostNumber);
        Assert.Equal(carShow, row.CarShow);
        Assert.Equal(carDropFirst, row.CarDropFirst);
        Assert.Equal(carDrop, row.CarDrop);
        Assert.Equal(colorRate, row.colorRate);
        Assert.Equal(partNum, row.PartNum);
        Assert.Equal(nameId, row.NameId);
        Assert.Equal(name, row.Name);
    }

    [Fact]
    public void Stages_are_numbered_0_to_21_in_ascending_order()
    {
        Assert.Equal(Enumerable.Range(0, 22), Data_Stage.data.Keys);
        // Catches a row stored under a key other than its own Id, which the key check above cannot
        // see.
        Assert.All(Data_Stage.data, pair => Assert.Equal(pair.Key, pair.Value.Id));
    }

    /// <summary>
    /// A stage that needs its own value in one of these columns means moving that column to the
    /// listed rows.
    /// </summary>
    [Fact]
    public void Columns_shared_by_every_stage_hold_their_one_value()
    {
        Assert.All(Data_Stage.data.Values, row =>
        {
            Assert.Equal([0f, -187f], row.LockPos);
            Assert.Equal(1, row.LvType);
            Assert.Equal(1, row.CostType);
            Assert.Equal(3, row.Init);
            Assert.Equal(50, row.PriceInitLimit);
            Assert.Equal([1001, 1001], row.BrokenCarIds);
            Assert.Equal([100200], row.BrokenCarIdRates);
            Assert.Equal(100, row.BrokenCarStageCD);
        });
    }

    [Fact]
    public void Every_car_model_but_the_five_fillers_is_featured_by_exactly_one_stage()
    {
        var featured = Data_Stage.data.Values.SelectMany(row => row.CarShow).ToList();
        int[] neverFeatured = [1010, 1014, 1016, 1019, 1025];

        // Stages 12 and 15 feature two cars and the others one, so there are 24 entries, which
        // must be 24 different cars.
        Assert.Equal(featured.Count, featured.Distinct().Count());
        // The 29 models run from 1001 to 1029, and 29 - 5 = 24 remain. Except keeps the ascending
        // order, so only the featured list needs sorting.
        Assert.Equal(Enumerable.Range(1001, 29).Except(neverFeatured), featured.Order());
    }

    [Theory]
    [InlineData(701, "Rural")]
    [InlineData(702, "Texas")]
    [InlineData(703, "Hawaii")]
    [InlineData(704, "Arizona")]
    [InlineData(705, "Mississippi")]
    [InlineData(706, "Louisiana")]
    [InlineData(707, "Miami")]
    [InlineData(708, "Idaho")]
    [InlineData(709, "Washington")]
    [InlineData(710, "California")]
    public void Name_key_reads_the_scrap_yard_name_in_English(int nameId, string english)
    {
        // Makes sure that a stage uses the key, so that the text check below is not about an
        // unused entry.
        Assert.Contains(Data_Stage.data.Values, row => row.NameId == nameId);
        Assert.Equal(english, Data_Language.GetById(nameId.ToString(), LanguageType.English));
    }

    /// <summary>
    /// From level 1 up, the expected stage is the last one whose UnlockTitleLv is not above the
    /// level: level 2 opens stages 4 to 7, which gives 7. Level 0 is below the lowest requirement
    /// and still gives stage 0, and level 99 stops at the last stage, 21. Changing an unlock level
    /// in the table shifts these numbers.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 3)]
    [InlineData(2, 7)]
    [InlineData(3, 11)]
    [InlineData(4, 14)]
    [InlineData(5, 17)]
    [InlineData(6, 19)]
    [InlineData(7, 20)]
    [InlineData(8, 21)]
    [InlineData(99, 21)]
    public void Highest_challengeable_stage_follows_the_title_level(int titleLv, int expected)
    {
        Assert.Equal(expected, StageUnlock.MaxChallengeableStage(titleLv));
    }
}
