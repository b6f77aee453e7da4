namespace Brimvale.Game.Progression.Book;

/// <summary>The car book's red points and its one-time new-car reward.</summary>
public static class UIBookDataCtrl
{
    public static void Init() { }

    /// <summary>
    /// The main screen's book button: some listed car lights its point. Only the book's own cars count: the
    /// unlisted ones can be owned but never show a reward button, so they would keep the point lit for good.
    /// </summary>
    public static bool GetMainRedPointState() =>
        Data_Car.data.Values.Where(car => car.Use == 1).Any(car => GetSubRedPointState(car.Res) || CanGetNewCarReward(car.Res));

    /// <summary>A car's point: its reward waits; owned without a bought space; or not owned with every part collected.</summary>
    public static bool GetSubRedPointState(int carID)
    {
        if (CanGetNewCarReward(carID)) return true;
        if (DataCarMgr.HasGetCarByCarId(carID))
            return ParkingMgr.GetParkingByCarTypeID(carID) is not { isOpen: true };
        return Checking.GetPartsByCarID(carID).Count == Checking.CarPartsDefault(carID).Count;
    }

    public static bool CanGetNewCarReward(int carId) =>
        !DataMgr.data.handbookHadGetRewardRecordList.Contains(carId) && DataCarMgr.HasGetCarByCarId(carId);

    public static int GetNewCarRewardDiamondCount(int carId) => Data_Car.data.TryGetValue(carId, out var car) ? car.rewards : 0;
}
