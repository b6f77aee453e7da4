namespace Brimvale.Game.Lot.Tables;

/// <summary>One customer-flow level: what it costs and how often a walk-in buyer comes.</summary>
public sealed class Data_CustomerFlowClass
{
    /// <summary>The level; also the table key.</summary>
    public readonly int id;
    public readonly int level;
    /// <summary>100 + level; nothing reads it.</summary>
    public readonly int costId;
    /// <summary>The title level needed to reach this level.</summary>
    public readonly int Title;
    /// <summary>The money that buys this level.</summary>
    public readonly long costNum;
    /// <summary>Seconds between two walk-in buyers at this level.</summary>
    public readonly float rate;

    public Data_CustomerFlowClass(int id, int level, int costId, int title, long costNum, float rate)
    {
        this.id = id;
        this.level = level;
        this.costId = costId;
        Title = title;
        this.costNum = costNum;
        this.rate = rate;
    }
}

/// <summary>The 65 customer-flow levels, keyed by level.</summary>
public static class Data_CustomerFlow
{
    private static readonly long[] Costs =
    {
        6000, 10000, 15000, 20000, 30000, 49000, 55000, 60000, 65000, 70000,
        80000, 85000, 95000, 100000, 110000, 120000, 135000, 145000, 160000, 175000,
        190000, 205000, 225000, 245000, 270000, 295000, 320000, 350000, 385000, 420000,
        460000, 500000, 550000, 600000, 700000, 750000, 800000, 900000, 950000, 1050000,
        1150000, 1250000, 1350000, 1500000, 1600000, 1750000, 1950000, 2100000, 2300000, 2500000,
        2750000, 3000000, 3300000, 3600000, 3950000, 4300000, 4700000, 5500000, 6000000, 6500000,
        7000000, 7500000, 8000000, 9000000, 10000000,
    };

    public static readonly IReadOnlyDictionary<int, Data_CustomerFlowClass> data =
        Enumerable.Range(1, Costs.Length).Select(Row).ToDictionary(row => row.id);

    /// <summary>
    /// 60 / (8 + 2L) buyers' seconds, cut to three decimals before it becomes a float: 4.285 at level 3, so the
    /// buyers per minute shown for some levels fall one short of 8 + 2L.
    /// </summary>
    private static Data_CustomerFlowClass Row(int level)
    {
        decimal rate = Math.Truncate(60m / (8 + 2 * level) * 1000m) / 1000m;
        return new Data_CustomerFlowClass(level, level, 100 + level, 1, Costs[level - 1], (float)rate);
    }
}
