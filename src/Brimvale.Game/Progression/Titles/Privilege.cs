namespace Brimvale.Game.Progression.Titles;

/// <summary>The privilege ids of the privilege table. No title level grants the last two, so they are worth 0.</summary>
public enum Privilege
{
    IncomeMultiple = 1,
    OfflineIncomeBonus = 2,
    AdIncomeBonus = 3,
    SalePriceRaise = 4,
}
