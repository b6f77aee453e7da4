using Brimvale.Engine;

namespace Brimvale.Game.Lot.Traffic;

/// <summary>
/// The buyers' manager: their root, the spawner's timer and the customer-flow level, which sets how often a
/// walk-in buyer comes and which the player raises on the business report.
/// </summary>
public static partial class CustomerMgr
{
    private static Transform? _root;
    private static float _curTime;
    private static float _intervalTime;

    public static Transform? Root => _root;

    public static void Init()
    {
        _root = PersistentRoot.Create("RootCustomer");
        if (DataMgr.data.customerFlowLevel < 1) DataMgr.data.customerFlowLevel = 1;
    }

    /// <summary>Starts the spawner; the first buyer comes on its first tick.</summary>
    public static void StartBornCustomer()
    {
        _intervalTime = GetCustomerBornInterval();
        _curTime = _intervalTime;
        UpdateMgr.AddUpdate(UpdateBorn);
    }

    public static void StopBornCustomer()
    {
        _curTime = 0f;
        UpdateMgr.RemoveUpdate(UpdateBorn);
    }

    public static void ReflashIntervalTime() => _intervalTime = GetCustomerBornInterval();

    private static void UpdateBorn()
    {
        _curTime += Time.DeltaTime;
        if (_curTime < _intervalTime) return;
        _curTime = 0f;
        BornCustomer();
    }

    /// <summary>Seconds between walk-in buyers at the current level.</summary>
    public static float GetCustomerBornInterval() =>
        Data_CustomerFlow.data.TryGetValue(DataMgr.data.customerFlowLevel, out var row) ? row.rate : 0f;

    /// <summary>Buyers per minute, as the report shows it.</summary>
    public static int GetCustomerFlowRate() => GetCustomerFlowRate(DataMgr.data.customerFlowLevel);

    /// <summary>Buyers per minute at <paramref name="level"/>: what the report's upgrade preview compares.</summary>
    public static int GetCustomerFlowRate(int level)
    {
        float interval = Data_CustomerFlow.data.TryGetValue(level, out var row) ? row.rate : 0f;
        return interval <= 0f ? 1000 : (int)(60f / interval);
    }

    public static int GetCustomerFlowMaxLevel() => Data_CustomerFlow.data.Count;

    public static bool IsCustomerFlowMaxLevel() => DataMgr.data.customerFlowLevel >= GetCustomerFlowMaxLevel();

    public static long GetCustomerFlowUpdateMoney() =>
        IsCustomerFlowMaxLevel() ? 0 : Data_CustomerFlow.data[DataMgr.data.customerFlowLevel + 1].costNum;

    /// <summary>
    /// One level up: counted, announced, and the spawner takes the new interval at once. The price, the title gate
    /// and the analytics event are the caller's.
    /// </summary>
    public static bool UpdateCustomerFlowRate()
    {
        if (IsCustomerFlowMaxLevel()) return false;
        int level = ++DataMgr.data.customerFlowLevel;
        Statistics.Invoke(StatisticsType.UpgradeGate, new object[] { level });
        GameEvent.onCustomerFlowLevelUp?.Invoke(level);
        ReflashIntervalTime();
        return true;
    }

    internal static void ResetForTests()
    {
        _root = null;
        _curTime = 0f;
        _intervalTime = 0f;
        ResetBuyers();
        ResetBus();
    }
}
