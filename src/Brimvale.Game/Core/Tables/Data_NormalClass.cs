/*
 * Carries the tuning numbers as one object that is filled once by its constructor and then read
 * field by field. The constructor only stores its arguments: it checks no range, supplies no
 * default and derives no value from another. Numbers are copied in, while arrays are kept by
 * reference and stay shared with whoever passed them. A new value therefore needs three matching
 * edits: the field, the parameter and the assignment.
 */
namespace Brimvale.Game.Core.Tables;

/// <summary>
/// The row of global tuning values. The constructor takes every value in field order. Only
/// <see cref="ColorRate1"/> may change after start-up (the developer switches force paint drops through it).
/// </summary>
public sealed class Data_NormalClass
{
    /// <summary>
    /// Being readonly, this and the other fields so marked can be assigned only during
    /// construction; a later assignment from elsewhere does not compile.
    /// </summary>
    public readonly int Id;
    public readonly int SpeedMan;
    public readonly int SpeedManWait;
    public readonly int ManWatchCarTime;
    public readonly int PassengerFlow;
    /// <summary>
    /// A float between int neighbours: a whole number passed here widens silently, but a float
    /// literal passed to an int neighbour is a compile error.
    /// </summary>
    public readonly float SpeedCar;
    public readonly int CarAppearCD;
    public readonly int CarQueue;
    /// <summary>
    /// Four separate ints rather than an array, so code that picks one by number has to map 1 to 4
    /// onto the fields itself.
    /// </summary>
    public readonly int CarParkAreaOpen1;
    public readonly int CarParkAreaOpen2;
    public readonly int CarParkAreaOpen3;
    public readonly int CarParkAreaOpen4;
    public readonly int PaintCost;
    public readonly int PaintNum;
    public readonly int PackageDistance;
    /// <summary>
    /// For an array, readonly protects only the reference. Its elements can still be written, and
    /// such a write shows to every reader of this object, so treat the contents as read-only.
    /// </summary>
    public readonly int[] CustomerTexts;
    public readonly int[] ManagerTexts;
    public readonly int[] ManagerTexts1;
    public readonly int[] ManagerTexts2;
    public readonly int CustomerOpen;
    public readonly int CustomerInterval;
    public readonly int CustomerDuration;
    public readonly int CustomerNumber;
    public readonly int CustomerMultiple;
    public readonly int CustomerQueueNumber;
    public readonly float Proportion;
    public readonly int RemainingNumber;
    public readonly int RemainingAd;
    public readonly int AddNumber;
    /// <summary>
    /// The types catch some mix-ups: with 100 for this and 0.5f for OffLineTimeCoef, swapping the
    /// two arguments fails to compile, because 0.5f does not convert to int. Swapping two ints
    /// would pass.
    /// </summary>
    public readonly int OffLineTimeLimit;
    public readonly float OffLineTimeCoef;
    public readonly int OffLineTimeLowerLimit;
    /// <summary>
    /// This name and viptime begin in lower case, and named arguments must match that spelling
    /// exactly.
    /// </summary>
    public readonly int initialmoney;
    public readonly int viptime;
    /// <summary>
    /// A plain field with no change notice: a new value is seen by the next read through this
    /// instance, and the old one is not kept here. Code that overrides it for a while must remember
    /// the earlier value to restore it.
    /// </summary>
    public float ColorRate1;
    /// <summary>
    /// Stays as constructed when ColorRate1 is overridden, so the two can drift from the pair that
    /// was passed in.
    /// </summary>
    public readonly float ColorRate2;
    public readonly int RefitLevel;
    public readonly int ShopLevel;
    public readonly int VIPTruckTime;
    public readonly int CounterOpen;
    public readonly int CounterCD;
    public readonly int CounterInterval;
    public readonly int CounterLvNum;
    public readonly int[] CounterLvPro;
    public readonly int CounterVipPro;
    public readonly int OnlineTimeLimit;
    public readonly int AddMoney;
    public readonly int AddMoneyLevel;
    public readonly int AddMoneyCD;
    public readonly int AddMoneyDuration;
    public readonly int DoubleLeastSeconds;
    public readonly int DoubleMaxSeconds;
    public readonly int DoubleAwardDiamond;
    public readonly int DoubleMaxAdCount;
    public readonly int GateArrowIntervalSeconds;
    public readonly int HelpLimit;
    public readonly int WashUnlock;
    public readonly float WashRate;
    public readonly int WashTime;
    public readonly float WashLimit;
    public readonly int FlyLevel;
    /// <summary>
    /// Four floats in a row, so a swapped pair compiles without complaint; check the order by hand
    /// when editing them.
    /// </summary>
    public readonly float FlyA;
    public readonly float FlyB;
    public readonly float FlyC;
    public readonly float FlyD;
    public readonly float DisplaySpeed;
    public readonly int AddSpeedTime;
    public readonly int ModiUnlock;
    public readonly int ModiCountdown;
    public readonly int ModiTime;
    public readonly int ModiMatchTime;
    /// <summary>
    /// Takes a float array only. A single int widens to float, but an int array does not convert,
    /// so write new[] { 1f, 2f } rather than new[] { 1, 2 }.
    /// </summary>
    public readonly float[] ModiRange;
    public readonly float ModiAward;
    public readonly int[] DefaultPart;
    public readonly int AutoWash;
    public readonly int UnlockSellerCost;
    /// <summary>
    /// Adding a new value after this one, in the field list and the parameter list alike, leaves
    /// the positions of the existing arguments unchanged.
    /// </summary>
    public readonly float MainTaskCardAnimDuration;

    /// <summary>
    /// With this many neighbouring parameters of the same type, a positional call can shift values
    /// unnoticed; named arguments make a slip visible. Parameters carry the exact names of their
    /// fields.
    /// </summary>
    public Data_NormalClass(
        int Id, int SpeedMan, int SpeedManWait, int ManWatchCarTime, int PassengerFlow, float SpeedCar,
        int CarAppearCD, int CarQueue, int CarParkAreaOpen1, int CarParkAreaOpen2, int CarParkAreaOpen3,
        int CarParkAreaOpen4, int PaintCost, int PaintNum, int PackageDistance, int[] CustomerTexts,
        int[] ManagerTexts, int[] ManagerTexts1, int[] ManagerTexts2, int CustomerOpen, int CustomerInterval,
        int CustomerDuration, int CustomerNumber, int CustomerMultiple, int CustomerQueueNumber, float Proportion,
        int RemainingNumber, int RemainingAd, int AddNumber, int OffLineTimeLimit, float OffLineTimeCoef,
        int OffLineTimeLowerLimit, int initialmoney, int viptime, float ColorRate1, float ColorRate2, int RefitLevel,
        int ShopLevel, int VIPTruckTime, int CounterOpen, int CounterCD, int CounterInterval, int CounterLvNum,
        int[] CounterLvPro, int CounterVipPro, int OnlineTimeLimit, int AddMoney, int AddMoneyLevel, int AddMoneyCD,
        int AddMoneyDuration, int DoubleLeastSeconds, int DoubleMaxSeconds, int DoubleAwardDiamond,
        int DoubleMaxAdCount, int GateArrowIntervalSeconds, int HelpLimit, int WashUnlock, float WashRate,
        int WashTime, float WashLimit, int FlyLevel, float FlyA, float FlyB, float FlyC, float FlyD,
        float DisplaySpeed, int AddSpeedTime, int ModiUnlock, int ModiCountdown, int ModiTime, int ModiMatchTime,
        float[] ModiRange, float ModiAward, int[] DefaultPart, int AutoWash, int UnlockSellerCost,
        float MainTaskCardAnimDuration)
    {
        // The qualifier is needed because the parameter hides the field. Without it the line would
        // assign the parameter to itself and leave the field at 0, or at null for an array.
        this.Id = Id;
        this.SpeedMan = SpeedMan;
        this.SpeedManWait = SpeedManWait;
        this.ManWatchCarTime = ManWatchCarTime;
        this.PassengerFlow = PassengerFlow;
        this.SpeedCar = SpeedCar;
        this.CarAppearCD = CarAppearCD;
        this.CarQueue = CarQueue;
        this.CarParkAreaOpen1 = CarParkAreaOpen1;
        this.CarParkAreaOpen2 = CarParkAreaOpen2;
        this.CarParkAreaOpen3 = CarParkAreaOpen3;
        this.CarParkAreaOpen4 = CarParkAreaOpen4;
        this.PaintCost = PaintCost;
        this.PaintNum = PaintNum;
        this.PackageDistance = PackageDistance;
        // Stores the caller's own array. If the caller passes { 1, 2 } and later sets element 0 to
        // 9, CustomerTexts[0] reads 9 too.
        this.CustomerTexts = CustomerTexts;
        this.ManagerTexts = ManagerTexts;
        this.ManagerTexts1 = ManagerTexts1;
        this.ManagerTexts2 = ManagerTexts2;
        this.CustomerOpen = CustomerOpen;
        this.CustomerInterval = CustomerInterval;
        this.CustomerDuration = CustomerDuration;
        this.CustomerNumber = CustomerNumber;
        this.CustomerMultiple = CustomerMultiple;
        this.CustomerQueueNumber = CustomerQueueNumber;
        this.Proportion = Proportion;
        this.RemainingNumber = RemainingNumber;
        this.RemainingAd = RemainingAd;
        this.AddNumber = AddNumber;
        this.OffLineTimeLimit = OffLineTimeLimit;
        this.OffLineTimeCoef = OffLineTimeCoef;
        this.OffLineTimeLowerLimit = OffLineTimeLowerLimit;
        this.initialmoney = initialmoney;
        this.viptime = viptime;
        // Sets only the starting value, since this field can be written again later.
        this.ColorRate1 = ColorRate1;
        this.ColorRate2 = ColorRate2;
        this.RefitLevel = RefitLevel;
        this.ShopLevel = ShopLevel;
        this.VIPTruckTime = VIPTruckTime;
        this.CounterOpen = CounterOpen;
        this.CounterCD = CounterCD;
        this.CounterInterval = CounterInterval;
        this.CounterLvNum = CounterLvNum;
        // A null array is accepted here as it is and would fail only where its elements are first
        // read.
        this.CounterLvPro = CounterLvPro;
        this.CounterVipPro = CounterVipPro;
        this.OnlineTimeLimit = OnlineTimeLimit;
        this.AddMoney = AddMoney;
        this.AddMoneyLevel = AddMoneyLevel;
        this.AddMoneyCD = AddMoneyCD;
        this.AddMoneyDuration = AddMoneyDuration;
        this.DoubleLeastSeconds = DoubleLeastSeconds;
        this.DoubleMaxSeconds = DoubleMaxSeconds;
        this.DoubleAwardDiamond = DoubleAwardDiamond;
        this.DoubleMaxAdCount = DoubleMaxAdCount;
        this.GateArrowIntervalSeconds = GateArrowIntervalSeconds;
        this.HelpLimit = HelpLimit;
        this.WashUnlock = WashUnlock;
        this.WashRate = WashRate;
        this.WashTime = WashTime;
        this.WashLimit = WashLimit;
        this.FlyLevel = FlyLevel;
        this.FlyA = FlyA;
        this.FlyB = FlyB;
        this.FlyC = FlyC;
        this.FlyD = FlyD;
        this.DisplaySpeed = DisplaySpeed;
        this.AddSpeedTime = AddSpeedTime;
        this.ModiUnlock = ModiUnlock;
        this.ModiCountdown = ModiCountdown;
        this.ModiTime = ModiTime;
        this.ModiMatchTime = ModiMatchTime;
        this.ModiRange = ModiRange;
        this.ModiAward = ModiAward;
        this.DefaultPart = DefaultPart;
        this.AutoWash = AutoWash;
        this.UnlockSellerCost = UnlockSellerCost;
        this.MainTaskCardAnimDuration = MainTaskCardAnimDuration;
    }
}
