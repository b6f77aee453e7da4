/*
 * Pins the Data_StageDrive table to the values listed here: a theory compares the columns of each
 * row, and a fact fixes the set of ids and their order, so that an added row is noticed as well.
 */
namespace Brimvale.Game.Tests.Tables;

public class LeapStageTests
{
    // id, name key, rewards, distance marks, car classes, attributes, targets, title level
    public static TheoryData<int, string, int[], int[], int[], int[], int[], int> Rows => new()
    {
        { 0, "StageDrive_0", [3001, 4001, 5001], [30, 60, 90, 120, 150], [0, 1, 2], [1], [100], 1 },
        { 1, "StageDrive_1", [3001, 4001, 5001], [30, 60, 90, 120, 151], [0, 1, 2], [1], [120], 2 },
        { 2, "StageDrive_2", [3001, 4001, 5001], [30, 60, 90, 120, 152], [0, 1, 2], [1], [140], 3 },
        { 3, "StageDrive_3", [3001, 4001, 5001], [30, 60, 90, 120, 153], [0, 1, 2], [1], [160], 4 },
        { 4, "StageDrive_4", [3001, 4001, 5001], [30, 60, 90, 120, 154], [0, 1, 2], [1], [180], 5 },
    };

    /// <summary>
    /// Only some columns change with the id: the target is 100 + 20 * id, the title level id + 1
    /// and the last distance mark 150 + id. Row 3, for example, has 160, 4 and 153.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void Row_holds_the_listed_values(int id, string stageName, int[] rewardShow, int[] distance,
        int[] needCarType, int[] needAttrId, int[] needAttrValue, int needLv)
    {
        var row = Data_StageDrive.data[id];
        Assert.Equal(id, row.id);
        Assert.Equal(stageName, row.StageName);
        Assert.Equal(rewardShow, row.RewardShow);
        Assert.Equal(distance, row.Distance);
        Assert.Equal(needCarType, row.NeedCarType);
        Assert.Equal(needAttrId, row.NeedAttrId);
        Assert.Equal(needAttrValue, row.NeedAttrValue);
        Assert.Equal(needLv, row.NeedLv);
    }

    [Fact]
    public void Leap_stages_are_0_to_4()
    {
        Assert.Equal(Enumerable.Range(0, 5), Data_StageDrive.data.Keys);
    }
}
