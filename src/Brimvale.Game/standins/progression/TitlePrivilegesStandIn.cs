namespace Brimvale.Game.Progression;

/// <summary>
/// The title privileges that car prices apply, standing in for the title manager until progression
/// exists. Same arithmetic: a percent privilege v turns an amount into trunc((v / 100 + 1) x amount),
/// all in single precision.
/// </summary>
public static class TitlePrivilegesStandIn
{
    public enum Privilege
    {
        IncomeMultiple = 1,
        OfflineIncomeBonus = 2,
        AdIncomeBonus = 3,
        SalePriceRaise = 4,
    }

    // Percent by title level 1 to 8. No level grants the advertising bonus or the sale-price raise.
    private static readonly int[] IncomeByLevel = { 3, 6, 10, 13, 16, 20, 23, 26 };
    private static readonly int[] OfflineByLevel = { 10, 20, 30, 40, 50, 60, 80, 100 };

    /// <summary>Lets tests price cars under privileges that no title level grants (for instance none at all).</summary>
    internal static Func<Privilege, int>? valueOverride;

    /// <summary>The current title level's value of a privilege; 0 when the level does not grant it.</summary>
    public static int GetPrivilegeValue(Privilege privilege)
    {
        if (valueOverride != null)
            return valueOverride(privilege);

        int index = DataMgr.data.titleLv - 1;
        int[]? byLevel = privilege switch
        {
            Privilege.IncomeMultiple => IncomeByLevel,
            Privilege.OfflineIncomeBonus => OfflineByLevel,
            _ => null,
        };
        return byLevel != null && index >= 0 && index < byLevel.Length ? byLevel[index] : 0;
    }

    /// <summary>
    /// Applies the privilege to an amount. Even at 0 % the amount goes through single precision, so an amount
    /// above 2^24 comes back as the nearest value a float holds.
    /// </summary>
    public static long CalculatePrivilegeAddition(long value, Privilege privilege)
    {
        float factor = GetPrivilegeValue(privilege) / 100f + 1f;
        return (long)(float)(factor * (float)value);
    }
}
