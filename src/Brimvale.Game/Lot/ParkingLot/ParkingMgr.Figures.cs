namespace Brimvale.Game.Lot.ParkingLot;

/// <summary>
/// How long a sale takes, what it pays and what the lot earns per minute. All in single precision, in this order,
/// products truncated toward zero, nothing cached: every call follows the boost, the managers, the flow level and
/// the number of bought spaces as they stand.
/// </summary>
public static partial class ParkingMgr
{
    public static float GetWatchCarTime(int parkingID)
    {
        var cfg = ParkingConfigHelper.GetParkingCfg(parkingID);
        if (cfg != null && Data_Car.data.TryGetValue(cfg.carTypeID, out var car))
        {
            float t = car.Saletime;
            float f = SellerDataHelper.GetSellTimeFactor(cfg.lineID, false);
            if (f > 0f) t = f * t;
            return t;
        }
        return Data_Normal.data[0].ManWatchCarTime;
    }

    /// <summary>The owned model's price, doubled while the boost runs, then raised by the line manager's factor.</summary>
    public static long GetCarPriceByParkingID(int parkingID)
    {
        var cfg = ParkingConfigHelper.GetParkingCfg(parkingID);
        if (cfg == null) return 0;
        return SalePrice(DataCarMgr.GetPriceByCarTypeID(cfg.carTypeID), DoubleAdMgr.IsInDouble(),
            SellerDataHelper.GetSellPriceFactor(cfg.lineID, false));
    }

    /// <summary>(factor + 1) x (model price, doubled while boosted), the product in single precision, truncated.</summary>
    public static long SalePrice(long modelPrice, bool boosted, float factor)
    {
        long q = modelPrice * (boosted ? 2 : 1);
        return (long)((factor + 1f) * (float)q);
    }

    /// <summary>
    /// The smaller of the buyers reaching this space per minute (the stream spread evenly over the bought spaces)
    /// and the sales one car can make per minute (drive in, then trade).
    /// </summary>
    public static float GetSaledCarAMinuteByParkingID(int parkingID)
    {
        float r = CustomerMgr.GetCustomerBornInterval();
        float c = openParkingCount;
        float v = CarMgr.GetCarSpeed();
        float d = ParkingConfigHelper.GetParkingCfg(parkingID)?.carEnterDist ?? 0f;
        float w = GetWatchCarTime(parkingID);
        float byBuyers = 60f / r / c;
        float byCar = 60f / (d / v + w);
        return Math.Min(byBuyers, byCar);
    }

    public static float GetIncomeByParkingID(int parkingID) =>
        GetSaledCarAMinuteByParkingID(parkingID) * (float)GetCarPriceByParkingID(parkingID);

    public static float GetIncomeByAreaID(int areaID)
    {
        var data = GetParkingAreaDataByID(areaID);
        if (data == null || !data.isOpen) return 0f;
        float sum = 0f;
        foreach (int id in data.openParkingIDs) sum += GetIncomeByParkingID(id);
        return sum;
    }

    public static float GetAllParkingIncome()
    {
        float sum = 0f;
        foreach (var area in _parkingAreaDatas) sum += GetIncomeByAreaID(area.areaID);
        return sum;
    }
}
