namespace Brimvale.Game.Lot.Tables;

/// <summary>One sales-manager level: the sale-time factor and the price raise at it, and what the next level costs.</summary>
public sealed class Data_SellManagerClass
{
    /// <summary>The level, 1 to 6; also the table key.</summary>
    public readonly int id;
    public readonly int ManagerLevel;
    public readonly float SellTime;
    public readonly int SellTimeDiamond;
    public readonly float SellMoney;
    public readonly int SellMoneyDiamond;

    public Data_SellManagerClass(int id, int managerLevel, float sellTime, int sellTimeDiamond, float sellMoney, int sellMoneyDiamond)
    {
        this.id = id;
        ManagerLevel = managerLevel;
        SellTime = sellTime;
        SellTimeDiamond = sellTimeDiamond;
        SellMoney = sellMoney;
        SellMoneyDiamond = sellMoneyDiamond;
    }
}

/// <summary>The six sales-manager levels, keyed by level.</summary>
public static class Data_SellManager
{
    public static readonly IReadOnlyDictionary<int, Data_SellManagerClass> data = new Dictionary<int, Data_SellManagerClass>
    {
        [1] = new(1, 1, 0.8f, 100, 0.2f, 100),
        [2] = new(2, 2, 0.7f, 200, 0.4f, 200),
        [3] = new(3, 3, 0.6f, 300, 0.6f, 300),
        [4] = new(4, 4, 0.5f, 400, 0.8f, 400),
        [5] = new(5, 5, 0.4f, 500, 1.0f, 500),
        [6] = new(6, 6, 0.3f, 600, 1.2f, 600),
    };
}
