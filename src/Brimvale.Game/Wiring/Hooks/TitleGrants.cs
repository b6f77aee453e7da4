namespace Brimvale.Game.Wiring.Hooks;

/// <summary>The title levels behind core's title hook: their privileges and their paints.</summary>
public sealed class TitleGrants : ITitleGrants
{
    public long AddCarPricePrivileges(long price) =>
        TitleMgr.CalculatePrivilegeAddition(TitleMgr.CalculatePrivilegeAddition(price, Privilege.SalePriceRaise), Privilege.IncomeMultiple);

    public IReadOnlyList<int> UnlockColor(int titleLevel) => TitleCfgHelper.UnlockColor(titleLevel);

    public IReadOnlyList<int> Rate(int titleLevel) => TitleCfgHelper.Rate(titleLevel);
}
