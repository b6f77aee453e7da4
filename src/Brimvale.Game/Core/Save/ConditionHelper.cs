using Brimvale.Engine;

namespace Brimvale.Game.Core.Save;

/// <summary>Checks and pays a cost of a given kind.</summary>
public static class ConditionHelper
{
    public static bool Check(ConditionType type, int amount)
    {
        switch (type)
        {
            case ConditionType.Money:
                return DataMgr.data.money >= amount;
            case ConditionType.Diamond:
                return DataMgr.data.diamond >= amount;
            default:
                LogUnknownKind(type, amount);
                return false;
        }
    }

    /// <summary>
    /// Pays a cost. A kind that is neither money nor diamonds cannot be paid, so it is refused like
    /// <see cref="Check"/> refuses it: reporting it as paid would hand out whatever it buys for free.
    /// </summary>
    public static bool HandleCost(ConditionType type, int amount)
    {
        switch (type)
        {
            case ConditionType.Diamond:
                return DataMgr.CostDiamond(amount);
            case ConditionType.Money:
                return DataMgr.CostMoney(amount);
            default:
                LogUnknownKind(type, amount);
                return false;
        }
    }

    private static void LogUnknownKind(ConditionType type, int amount) =>
        Log.Error(string.Format("error condition type {0} and value {1}", type, amount));
}
