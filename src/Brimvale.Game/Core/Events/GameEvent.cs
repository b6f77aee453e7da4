using System.Numerics;

namespace Brimvale.Game.Core.Events;

/// <summary>
/// The global event bus. Each event is a multicast delegate field: subscribe with +=,
/// unsubscribe with -= (which removes the most recent equal listener), and raisers check
/// for null before invoking. A raise walks the listener list as it stood when it began,
/// so handlers that subscribe or unsubscribe mid-raise only affect later raises.
/// </summary>
public static class GameEvent
{
    public delegate void EventVoid();
    public delegate void Event1Int(int value);
    public delegate void Event1String(string value);
    public delegate void Event1Long(long value);
    public delegate void Event1Bool(bool value);
    public delegate void Event2Bool(bool first, bool second);
    public delegate void Event2BoolLong(bool flag, long value);
    public delegate void Event3Long(long first, long second, long third);
    /// <summary>Balance change: old, new, delta, and the world position a fly-to-counter effect starts from (origin: none).</summary>
    public delegate void Event4Long3Vector(long oldValue, long newValue, long delta, Vector3 worldPosition);
    /// <summary>A car model and part records, such as the parts a refit fitted to it.</summary>
    public delegate void Event1IntParts(int carId, IReadOnlyList<PartInfo> parts);

    public static Event1Int? onCustomerFlowLevelUp;
    public static Event1Int? onTitleTaskFinish;
    public static Event1Int? onTitleLvUp;
    public static Event1Int? onGetPart;
    public static Event1Int? onStageClear;
    public static Event1Int? onGetNewCar;
    public static Event1Int? onRefitCar;
    public static Event1IntParts? onRefitCarParts;
    public static Event1Int? onUpgradeCar;
    public static Event1Int? OnCreateCarPark;
    public static Event4Long3Vector? onMoneyChange;
    public static Event4Long3Vector? onDiamondChange;
    public static Event1Bool? OnChangeStageDisountEntrance;
    public static Event1Long? StageDiscountLeftTimeUpdate;
    public static Event2Bool? OnChangeOrderCarTipStatus;
    public static Event2BoolLong? OnFinishOrderCarActivity;
    public static Event1Long? OrderCarLeftTimeUpdate;
    public static Event1Long? BrokenCarStageChallengeLeftTimeUpdate;
    public static Event1String? OnTriggerCheckUIMainElementState;
    public static Event1Bool? OnPlayerGuidanceChangeState;
    public static Event1Bool? OnMatchCarShowEnter;
    public static Event1Int? OnWaitMatchUpdate;
    public static EventVoid? OnMatchStart;
    public static Event1Int? OnMatchUpdate;
    public static EventVoid? OnMatchOver;
    public static Event1Int? TaskSystemOnCompleteOperation;
    public static EventVoid? OnUpdateHandbookInfo;
    public static EventVoid? OnUpdatePackageInfo;

    /// <summary>Drops every listener; used when a test boots a fresh game in the same process.</summary>
    internal static void ClearAll() => GameState.ClearReferences(typeof(GameEvent));

    internal static void ResetForTests() => ClearAll();
}
