namespace Brimvale.Game.Lot.Tables;

/// <summary>One level of one wash space: what reaching it costs, what a wash there earns, and the piece it adds.</summary>
public sealed class Data_WashCarUpdateCfgClass
{
    /// <summary>6 × (space − 1) + level: 1 to 60.</summary>
    public readonly int ID;
    public readonly string SpaceID;
    public readonly int SpaceLv;

    /// <summary>The title level needed to reach this level.</summary>
    public readonly int UnlockLv;

    /// <summary>Money to reach this level; at level 1, the price of building the space.</summary>
    public readonly long updateCostMoney;

    /// <summary>Money one wash at a space of this level adds to the billboard's store.</summary>
    public readonly long gainMoney;

    /// <summary>Read by nothing: a wash lasts the constant wash time.</summary>
    public readonly float washTime;

    public readonly string nameID;
    public readonly string descKey;

    /// <summary>The model piece this level adds to the space.</summary>
    public readonly string Res;

    public Data_WashCarUpdateCfgClass(int id, string spaceID, int spaceLv, int unlockLv, long updateCostMoney, long gainMoney,
        float washTime, string nameID, string descKey, string res)
    {
        ID = id;
        SpaceID = spaceID;
        SpaceLv = spaceLv;
        UnlockLv = unlockLv;
        this.updateCostMoney = updateCostMoney;
        this.gainMoney = gainMoney;
        this.washTime = washTime;
        this.nameID = nameID;
        this.descKey = descKey;
        Res = res;
    }
}

/// <summary>The wash spaces' levels: ten spaces of six levels, keyed by <see cref="Data_WashCarUpdateCfgClass.ID"/>.</summary>
public static class Data_WashCarUpdateCfg
{
    public const int Levels = 6;

    /// <summary>The pieces by level: roll brush, water box, glass, pump, roof, plate.</summary>
    private static readonly string[] Pieces = { "gunshua", "shuiqiang", "boli2", "beng", "roof", "paizi" };

    /// <summary>Cost and gain of levels 1 to 6, space by space.</summary>
    private static readonly (long[] Cost, long[] Gain)[] Spaces =
    {
        (new long[] { 20_000, 30_000, 40_000, 50_000, 60_000, 70_000 }, new long[] { 5_000, 5_100, 5_200, 5_300, 5_400, 5_500 }),
        (new long[] { 50_000, 80_000, 110_000, 140_000, 170_000, 200_000 }, new long[] { 6_000, 6_100, 6_200, 6_300, 6_400, 6_500 }),
        (new long[] { 100_000, 150_000, 200_000, 250_000, 300_000, 350_000 }, new long[] { 7_000, 7_100, 7_200, 7_300, 7_400, 7_500 }),
        (new long[] { 200_000, 300_000, 400_000, 500_000, 600_000, 700_000 }, new long[] { 8_000, 8_200, 8_400, 8_600, 8_800, 9_000 }),
        (new long[] { 500_000, 800_000, 1_100_000, 1_400_000, 1_700_000, 2_000_000 }, new long[] { 9_000, 9_100, 9_200, 9_300, 9_400, 9_500 }),
        (new long[] { 1_000_000, 1_500_000, 2_000_000, 2_500_000, 3_000_000, 3_500_000 }, new long[] { 10_000, 11_000, 12_000, 13_000, 14_000, 15_000 }),
        (new long[] { 2_000_000, 3_000_000, 4_000_000, 5_000_000, 6_000_000, 7_000_000 }, new long[] { 11_000, 12_000, 13_000, 14_000, 15_000, 16_000 }),
        (new long[] { 5_000_000, 8_000_000, 11_000_000, 14_000_000, 17_000_000, 20_000_000 }, new long[] { 13_000, 20_000, 28_000, 35_000, 43_000, 50_000 }),
        (new long[] { 10_000_000, 15_000_000, 20_000_000, 25_000_000, 30_000_000, 35_000_000 }, new long[] { 25_000, 38_000, 50_000, 63_000, 75_000, 88_000 }),
        (new long[] { 20_000_000, 30_000_000, 40_000_000, 50_000_000, 60_000_000, 70_000_000 }, new long[] { 50_000, 75_000, 100_000, 125_000, 150_000, 175_000 }),
    };

    private static readonly Lazy<IReadOnlyDictionary<int, Data_WashCarUpdateCfgClass>> Rows = new(Build);

    public static IReadOnlyDictionary<int, Data_WashCarUpdateCfgClass> data => Rows.Value;

    private static IReadOnlyDictionary<int, Data_WashCarUpdateCfgClass> Build()
    {
        var rows = new Dictionary<int, Data_WashCarUpdateCfgClass>();
        for (int space = 1; space <= Spaces.Length; space++)
            for (int level = 1; level <= Levels; level++)
            {
                int id = Levels * (space - 1) + level;
                rows[id] = new Data_WashCarUpdateCfgClass(id, space.ToString(System.Globalization.CultureInfo.InvariantCulture), level, 1,
                    Spaces[space - 1].Cost[level - 1], Spaces[space - 1].Gain[level - 1], 10f, "WashCarName1", "WashCarDesc" + level, Pieces[level - 1]);
            }
        return rows;
    }
}
