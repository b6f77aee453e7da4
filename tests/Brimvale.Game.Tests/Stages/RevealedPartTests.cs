/*
 * Feeds revealed parts to PaintObjectMgr and checks where they end up: the inventory, the
 * statistics, the record of each car and the money. PaintObjectMgr.index selects the car whose
 * record AddPart fills, so each test sets it before adding. In these tests state 0 is an intact
 * part, 1 a damaged one and 2 scrap.
 */
using Brimvale.Engine;

namespace Brimvale.Game.Tests.Stages;

/// <summary>The run's record of revealed parts, its running price and the scrap payment.</summary>
public sealed class RevealedPartTests : WorkshopFixture
{
    private static PartInfo Part(int id, int state) => new(Checking.PartType(id), id, state);

    /// <summary>
    /// Truncates for each part, so a sum of several must add truncated values and not truncate the
    /// total.
    /// </summary>
    private static long Damaged(int id) => (long)(Data_Part.data[id].DemagedCoef * Data_Part.data[id].Price);

    [Fact]
    public void An_intact_part_goes_into_the_inventory_and_every_part_is_counted()
    {
        PaintObjectMgr.index = 1;
        PaintObjectMgr.AddPart(Part(3001, 0), true);
        PaintObjectMgr.AddPart(Part(4001, 1), true);
        PaintObjectMgr.AddPart(Part(5001, 2), false);

        Assert.Equal(1, DataCarMgr.GetOwnPartCount(3001));
        Assert.False(DataCarMgr.HasGetPart(4001));
        Assert.Equal(new[] { 3001, 4001, 5001 }, PaintObjectMgr.dropsGet[1].Select(p => p.partId));
        Assert.Equal(1, Statistics.data.TodaySuccessIdentificationCount);
        Assert.Equal(3, Statistics.data.TodayTotalIdentificationCount);
        // The third part was added with false and asks for no sound; the filter drops sounds
        // unrelated to revealing.
        Assert.Equal(new[] { 10, 11 }, SoundsAsked.Where(s => s is 10 or 11 or 12));
    }

    [Fact]
    public void The_running_price_sums_damaged_parts_of_every_car_each_truncated()
    {
        PaintObjectMgr.index = 0;
        PaintObjectMgr.AddPart(Part(3001, 1), false);
        PaintObjectMgr.AddPart(Part(3001, 0), false);
        PaintObjectMgr.index = 1;
        PaintObjectMgr.AddPart(Part(3001, 1), false);
        PaintObjectMgr.AddPart(Part(2002, 1), false);
        PaintObjectMgr.AddPart(Part(4002, 2), false);
        PaintObjectMgr.dropsGet[1].Add(new PartInfo(1, -1, 1));   // a damaged record without a part adds nothing

        // Both cars count, while the intact part, the scrap and the record with part id -1 add
        // nothing.
        Assert.Equal(2 * Damaged(3001) + Damaged(2002), PaintObjectMgr.PriceIndex());
    }

    [Fact]
    public void The_scrap_payment_reads_only_the_current_car_and_pays_nothing_with_the_shipped_table()
    {
        long before = DataMgr.data.money;
        PaintObjectMgr.index = 0;
        PaintObjectMgr.AddPart(Part(3001, 2), false);
        PaintObjectMgr.PriceCompress();
        // Car 5 has no record here, so this call checks that a missing one is tolerated.
        PaintObjectMgr.index = 5;
        PaintObjectMgr.PriceCompress();
        Assert.Equal(before, DataMgr.data.money);
        // Explains the unchanged balance: each row's scrap factor is 0, so a price times it is 0
        // too.
        Assert.All(Data_Part.data.Values, row => Assert.Equal(0, row.DiscardCoef));
    }
}
