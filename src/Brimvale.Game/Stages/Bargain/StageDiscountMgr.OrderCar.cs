using Brimvale.Engine;

namespace Brimvale.Game.Stages.Bargain;

/// <summary>Opening the VIP investor's order-car haggle.</summary>
public static partial class StageDiscountMgr
{
    /// <summary>
    /// Works out the price base and the drift speed of the waiting investor's order and opens the haggle: after
    /// a 1 s camera glide when the investor stands in the lot. Both figures are fixed at the tap.
    /// </summary>
    public static void ToOpenOrderCarUI()
    {
        int parkingId = VipCustomerMgr.GetVipCustomerParkingID();
        if (parkingId < 1) return;
        var cfg = ParkingConfigHelper.GetParkingCfg(parkingId);
        if (cfg == null) return;
        var car = DataCarMgr.GetCar(cfg.carTypeID);
        if (car == null) return;

        int stars = Checking.CarStar(car);
        long basePrice = ParkingMgr.GetCarPriceByParkingID(parkingId);
        int ratio = 100;
        if (Data_Car.data.TryGetValue(cfg.carTypeID, out var row) && row.TugOfWarSpeedCoef.Length > 0)
            ratio = row.TugOfWarSpeedCoef[Math.Clamp(stars, 0, row.TugOfWarSpeedCoef.Length - 1)];

        float delay = 0f;
        if (VipCustomerMgr.GetVipCustomerGameObject() is { } investor)
        {
            Camera3D.Instance.MoveToTarget(investor.Transform, CameraSizeEnum.Middle, false);
            delay = 1f;
        }
        ITwine.Delay(delay, () =>
            (UIMgr.Open(PathUI.UIDiscount) as UIDiscount)?.UpdateUI(StageDiscounTypeEnum.Haggle, basePrice, ratio));
    }
}
