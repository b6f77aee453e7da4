namespace Brimvale.Game.Lot.Tables;

/// <summary>The VIP investor's settings and the order-car haggle's.</summary>
public sealed class Data_VipCustomerClass
{
    public readonly int id;
    /// <summary>Seconds between the spawner's start and an investor's arrival.</summary>
    public readonly int TugOfWarInterval;
    /// <summary>Seconds the investor waits before leaving.</summary>
    public readonly int TugOfWarDuration;
    public readonly int TugOfWarCar;
    /// <summary>Weights of the price ranks 1, 2 and 3 of the space the investor picks.</summary>
    public readonly int[] TugOfWarCarPro;
    /// <summary>Seconds the haggle runs.</summary>
    public readonly int TugOfWarCD;
    public readonly int TugOfWarInitSpeed;
    /// <summary>Price multiples of the haggle: element 0 at the high end, 1 at the centre; the low end, when missing, is 0.</summary>
    public readonly int[] TugOfWarPriceCoef;
    /// <summary>Seconds between two hint pulses of the parking buy buttons.</summary>
    public readonly int TipsCD;
    /// <summary>Title level from which investors come.</summary>
    public readonly int TugOfWarOpen;
    public readonly int[] TugOfWarTips;
    public readonly float moveSpeed;
    public readonly int[] approachTxt;
    public readonly int[] leaveTxt;
    public readonly int[] successTxt;
    public readonly int[] failTxt;
    /// <summary>Presses that move the haggle's marker across the whole bar.</summary>
    public readonly int TugOfWarClickSpeed;

    public Data_VipCustomerClass(int id, int TugOfWarInterval, int TugOfWarDuration, int TugOfWarCar, int[] TugOfWarCarPro,
        int TugOfWarCD, int TugOfWarInitSpeed, int[] TugOfWarPriceCoef, int TipsCD, int TugOfWarOpen, int[] TugOfWarTips,
        float moveSpeed, int[] approachTxt, int[] leaveTxt, int[] successTxt, int[] failTxt, int TugOfWarClickSpeed)
    {
        this.id = id;
        this.TugOfWarInterval = TugOfWarInterval;
        this.TugOfWarDuration = TugOfWarDuration;
        this.TugOfWarCar = TugOfWarCar;
        this.TugOfWarCarPro = TugOfWarCarPro;
        this.TugOfWarCD = TugOfWarCD;
        this.TugOfWarInitSpeed = TugOfWarInitSpeed;
        this.TugOfWarPriceCoef = TugOfWarPriceCoef;
        this.TipsCD = TipsCD;
        this.TugOfWarOpen = TugOfWarOpen;
        this.TugOfWarTips = TugOfWarTips;
        this.moveSpeed = moveSpeed;
        this.approachTxt = approachTxt;
        this.leaveTxt = leaveTxt;
        this.successTxt = successTxt;
        this.failTxt = failTxt;
        this.TugOfWarClickSpeed = TugOfWarClickSpeed;
    }
}
