/*
 * Checks the customer-flow levels through CustomerMgr's figures, the Data_CustomerFlow table and
 * the saved level in DataMgr.data. Tests that need a running game boot it and then write the level
 * straight into the save; the table test reads the rows without booting. The level-up test also
 * listens to GameEvent, so one call is checked in the save, the statistics and the announcement
 * together.
 */
namespace Brimvale.Game.Tests.Lot;

/// <summary>The customer-flow levels: how often a buyer comes, what the next level costs, and the level-up.</summary>
public class CustomerFlowTests : LotFixture
{
    /// <summary>
    /// The buyer count is 60 divided by the interval with the fraction dropped: 60 / 4.285 is about
    /// 14.002 and gives 14. At level 46 the float 0.6 lies slightly above 0.6, so the result is 99
    /// and not 100.
    /// </summary>
    [Theory]
    [InlineData(1, 6f, 10)]
    [InlineData(3, 4.285f, 14)]
    [InlineData(21, 1.2f, 49)] // 60 / 1.2 falls just short of 50 in single precision
    [InlineData(26, 1f, 60)]
    [InlineData(46, 0.6f, 99)]
    [InlineData(65, 0.434f, 138)]
    public void Each_level_has_its_interval_and_buyers_per_minute(int level, float interval, int perMinute)
    {
        Boot();
        DataMgr.data.customerFlowLevel = level;

        Assert.Equal(interval, CustomerMgr.GetCustomerBornInterval());
        Assert.Equal(perMinute, CustomerMgr.GetCustomerFlowRate());
    }

    [Fact]
    public void The_table_has_65_rows_whose_interval_shrinks_and_price_grows()
    {
        var rows = Data_CustomerFlow.data.Values.ToList();
        Assert.Equal(Enumerable.Range(1, 65), rows.Select(r => r.id));
        // Zipping the rows with themselves shifted by one compares each row with its successor,
        // and the strict comparisons rule out two equal neighbours.
        Assert.All(rows.Zip(rows.Skip(1)), pair =>
        {
            Assert.True(pair.Second.rate < pair.First.rate);
            Assert.True(pair.Second.costNum > pair.First.costNum);
        });
    }

    [Fact]
    public void A_level_up_is_counted_and_announced_and_the_top_level_refuses()
    {
        Boot();
        var heard = new List<int>();
        GameEvent.onCustomerFlowLevelUp += heard.Add;
        Assert.Equal(10000, CustomerMgr.GetCustomerFlowUpdateMoney());

        Assert.True(CustomerMgr.UpdateCustomerFlowRate());

        Assert.Equal(2, DataMgr.data.customerFlowLevel);
        Assert.Equal(2, DataMgr.data.statisticsData.CustomerFlowLevel);
        Assert.Equal(new[] { 2 }, heard);

        // Level 65 is the table's last row. A cost of 0 here means there is nothing left to buy,
        // and the refused call must leave the level alone.
        DataMgr.data.customerFlowLevel = 65;
        Assert.Equal(0, CustomerMgr.GetCustomerFlowUpdateMoney());
        Assert.False(CustomerMgr.UpdateCustomerFlowRate());
        Assert.Equal(65, DataMgr.data.customerFlowLevel);
    }
}
