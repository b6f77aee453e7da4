using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Core.Save;

/// <summary>
/// The only code that changes money and diamonds. Every change is announced on the event bus with the old
/// and new balance, the delta and the world position a fly-to-counter effect starts from (the origin
/// means none). A spend is counted in the statistics before the balance event, so task progress and the
/// title-task tip are settled before the top bar hears of the new balance.
/// </summary>
public static partial class DataMgr
{
    private const int MoneyCurrency = 1;
    private const int DiamondCurrency = 2;

    public static void AddMoney(long amount, Vector3 position)
    {
        if (amount <= 0)
            return;
        long old = data.money;
        data.money = SaturatingAdd(old, amount);
        GameEvent.onMoneyChange?.Invoke(old, data.money, amount, position);
        SoundMgr.Play(GameConstant.OnAddMoneyPlaySoundID);
    }

    public static void AddDiamond(long amount, Vector3 position)
    {
        if (amount < 0)
        {
            Log.Error("Error add Diamond num:" + amount);
            return;
        }
        long old = data.diamond;
        data.diamond = SaturatingAdd(old, amount);
        GameEvent.onDiamondChange?.Invoke(old, data.diamond, amount, position);
    }

    /// <summary>A balance stops at the 64-bit limit instead of wrapping round to a large debt.</summary>
    private static long SaturatingAdd(long balance, long amount) =>
        amount > 0 && balance > long.MaxValue - amount ? long.MaxValue : balance + amount;

    public static void AddCurrency(CurrencyType type, long amount, Vector3 position)
    {
        switch (type)
        {
            case CurrencyType.Diamond:
                AddDiamond(amount, position);
                break;
            case CurrencyType.Money:
                AddMoney(amount, position);
                break;
        }
    }

    /// <summary>Pays from the money balance. A shortfall refuses silently: callers offer their own help.</summary>
    public static bool CostMoney(long amount)
    {
        if (amount < 0)
        {
            Log.Error("Error cost money num:" + amount);
            return false;
        }
        if (data.money < amount)
            return false;

        long old = data.money;
        data.money -= amount;
        long balance = data.money;
        Statistics.Invoke(StatisticsType.TodayCostPropsCount, new object[] { MoneyCurrency, amount });
        GameEvent.onMoneyChange?.Invoke(old, balance, -amount, Vector3.Zero);
        return true;
    }

    /// <summary>Pays from the diamond balance; a shortfall shows the not-enough-gems tip.</summary>
    public static bool CostDiamond(long amount)
    {
        if (amount < 0)
        {
            Log.Error("Error cost Diamond num:" + amount);
            return false;
        }
        if (data.diamond < amount)
        {
            UIHelp.Tip("Common_173", 300f, 400f, 1f);
            return false;
        }

        long old = data.diamond;
        data.diamond -= amount;
        long balance = data.diamond;
        Statistics.Invoke(StatisticsType.TodayCostPropsCount, new object[] { DiamondCurrency, amount });
        GameEvent.onDiamondChange?.Invoke(old, balance, -amount, Vector3.Zero);
        return true;
    }

    public static void CostCurrency(CurrencyType type, long amount)
    {
        switch (type)
        {
            case CurrencyType.Diamond:
                CostDiamond(amount);
                break;
            case CurrencyType.Money:
                CostMoney(amount);
                break;
        }
    }

    public static bool MoneyZero()
    {
        long old = data.money;
        data.money = 0;
        GameEvent.onMoneyChange?.Invoke(old, 0, -old, Vector3.Zero);
        return true;
    }

    public static long GetOwnDiamondCount() => data.diamond;

    /// <summary>Exchanges diamonds for money at the table's rate (cut to a whole number, product in 32 bits).</summary>
    public static bool DiamondToMoney(int diamonds)
    {
        if (!CostDiamond(diamonds))
            return false;
        int rate = (int)Constants.Proportion;
        AddMoney(unchecked(diamonds * rate), Vector3.Zero);
        return true;
    }
}
