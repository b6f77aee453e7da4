using Brimvale.Engine;

namespace Brimvale.Game.Lot.ParkingLot;

/// <summary>
/// The traffic registers, kept in memory only: the car sent to each space, the buyers walking to each space, and
/// each space's queue (position 0 is the head, the buyer who trades). A queue holds at most three buyers.
/// </summary>
public static partial class ParkingMgr
{
    private const int QueueFullAbove = 2;

    private static readonly Dictionary<int, int> _carDic = new();
    private static MyDictList<int, int> goToCustomerDic = new();
    private static MyDictList<int, int> waitingCustomerDic = new();

    public static void AddParkingCar(int parkingID, int carID)
    {
        if (_carDic.TryGetValue(parkingID, out int old))
            Log.Error(string.Format("Error carDic contains :{0}=>{1}", parkingID, old));
        _carDic[parkingID] = carID;
    }

    public static void RemoveParkingCar(int parkingID) => _carDic.Remove(parkingID);

    public static bool IsParkingEmpty(int parkingID) => !_carDic.ContainsKey(parkingID);

    /// <summary>The space and car of every car sent to a space.</summary>
    public static IReadOnlyDictionary<int, int> ParkingCars => _carDic;

    public static void AddGoToParkingCustomer(int parkingID, int customerID) => goToCustomerDic.Add(parkingID, customerID);

    public static void RemoveGoToParkingCustomer(int parkingID, int customerID) => goToCustomerDic.Remove(parkingID, customerID);

    /// <summary>Moves the buyer from the walking list to the end of the queue.</summary>
    public static void AddWaitParkingCustomer(int parkingID, int customerID)
    {
        goToCustomerDic.Remove(parkingID, customerID);
        waitingCustomerDic.Add(parkingID, customerID);
    }

    public static void RemoveWaitParkingCustomer(int parkingID, int customerID, bool isUseCar)
    {
        waitingCustomerDic.Remove(parkingID, customerID);
        if (isUseCar) RemoveParkingCar(parkingID);
    }

    public static int GetWaitingCustomerIndex(int parkingID, int customerID) => waitingCustomerDic.GetIndexInList(parkingID, customerID);

    public static List<int> GetCustomerQueueByParkingID(int parkingID) => waitingCustomerDic.Get(parkingID);

    /// <summary>The head of the space's queue while it trades, or none.</summary>
    public static Customer? GetTradingCustomerByParkingID(int parkingID)
    {
        var queue = waitingCustomerDic.Get(parkingID);
        if (queue.Count == 0) return null;
        var head = CustomerMgr.GetCustomerByID(queue[0]);
        return head != null && head.IsWatchCar ? head : null;
    }

    /// <summary>The buyers walking to the space, in the order they were sent.</summary>
    public static List<int> GetGoToCustomersByParkingID(int parkingID) => goToCustomerDic.Get(parkingID);

    public static bool IsQueueFull(int parkingID) => waitingCustomerDic.Count(parkingID) > QueueFullAbove;

    public static int GetWatingCustomerNum(int parkingID) => waitingCustomerDic.Count(parkingID);

    public static int GetWaitingCustomerNumByAreaID(int areaID) =>
        GetParkingAreaDataByID(areaID)?.openParkingIDs.Sum(GetWatingCustomerNum) ?? 0;

    public static int GetAllWaitingCustomerNum() => _parkingAreaDatas.Sum(a => a.openParkingIDs.Sum(GetWatingCustomerNum));

    /// <summary>
    /// The bought space with the fewest buyers walking to or queuing at it; on a tie the one bought earliest.
    /// 0 when no space is bought.
    /// </summary>
    public static int GetPreferredParkingID()
    {
        int best = 9999, result = 0;
        foreach (var owned in _openParkingsData)
        {
            int n = goToCustomerDic.Count(owned.parkingId) + waitingCustomerDic.Count(owned.parkingId);
            if (n < best)
            {
                result = owned.parkingId;
                best = n;
            }
        }
        return result;
    }

    private static void ResetRegisters()
    {
        _carDic.Clear();
        goToCustomerDic = new MyDictList<int, int>();
        waitingCustomerDic = new MyDictList<int, int>();
    }
}
