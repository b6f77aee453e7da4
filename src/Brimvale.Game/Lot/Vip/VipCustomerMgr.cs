using System.Collections;
using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Lot.Vip;

/// <summary>
/// The VIP investor's spawner and his deal: every two minutes, from the opening title level, one investor walks
/// to one of the three dearest spaces on sale; a deal he makes drops at that space in six piles. Only one comes at
/// a time: the spawner waits until he has walked out. Nothing of it is saved.
/// </summary>
public static class VipCustomerMgr
{
    public const int DealPiles = 6;
    private const float PileSeconds = 0.15f;

    private static Transform? _root;
    public static VipCustomer? customer;
    public static float curTime;

    private static Data_VipCustomerClass Row => Data_VipCustomer.data[0];

    public static void Init()
    {
        GameEvent.onTitleLvUp += OnTitleLevelUp;
        _root = PersistentRoot.Create("RootVipCustomer");
        GameEvent.OnFinishOrderCarActivity += OnFinishOrderEvent;
    }

    public static Transform? Root => _root;

    public static void StartBornVipCustomer()
    {
        if (TitleMgr.currentLevel < Row.TugOfWarOpen) return;
        curTime = 0f;
        UpdateMgr.AddUpdate(UpdateBorn);
    }

    public static void StopBornVipCustomer() => UpdateMgr.RemoveUpdate(UpdateBorn);

    public static void OnTitleLevelUp(int level)
    {
        if (level == Row.TugOfWarOpen) StartBornVipCustomer();
    }

    public static void UpdateBorn()
    {
        curTime += Time.DeltaTime;
        if (curTime < Row.TugOfWarInterval) return;
        curTime = 0f;
        var candidates = Candidates();
        int rank = ComUtils.RandomByProbability(Row.TugOfWarCarPro, candidates.Count);
        if (rank < 0) return;
        StageDiscountMgr.RecordOrderCarNPC();
        var start = NavPathMgr.customerEnterPoints.Count > 0 ? NavPathMgr.customerEnterPoints[0] : Vector3.Zero;
        customer = CreateVipCustomer(start);
        customer.GoToParking(candidates[rank]);
        StopBornVipCustomer();
    }

    /// <summary>The bought spaces whose model the player owns, dearest first; equal prices keep the purchase order.</summary>
    public static List<int> Candidates() => ParkingMgr._openParkingsData
        .Select(p => p.parkingId)
        .Where(ParkingMgr.IsParkingCarOpen)
        .Select(id => (id, price: ParkingMgr.GetCarPriceByParkingID(id)))
        .OrderByDescending(c => c.price)
        .Select(c => c.id)
        .ToList();

    public static VipCustomer CreateVipCustomer(Vector3 bornPos)
    {
        if (customer == null)
        {
            var template = IResources.Load<GameObject>(PathGame.VipCustomerPath);
            var go = template != null ? GameObject.Instantiate(template, _root) : new GameObject("Investor");
            if (template == null) go.Transform.SetParent(_root, false);
            go.Transform.Position = Vector3.Zero;
            go.Transform.Rotation = Quaternion.Identity;
            LotLayer.Apply(go);
            customer = new VipCustomer();
            customer.Init(go);
        }
        customer.Init(VipCustomer.BuyerId, VipCustomer.BuyerType, bornPos);
        return customer;
    }

    public static void DestoryVipCustomer() => customer?.SetDisable();

    /// <summary>
    /// The haggle's end: the investor leaves (once) and a deal drops at the space he came for, even when he has
    /// already been sent away.
    /// </summary>
    public static void OnFinishOrderEvent(bool isSuccess, long gainMoney)
    {
        if (customer == null) return;
        if (customer.IsEnable) customer.GoOut(isSuccess);
        if (gainMoney <= 0 || !isSuccess) return;
        long pile = gainMoney / DealPiles;
        // The last pile carries what the division leaves, so the piles add up to the agreed sum.
        long last = gainMoney - pile * (DealPiles - 1);
        RunRoutine(DropCoinsSync(pile, customer.targetParkingID, 1, DealPiles, last));
    }

    private static void RunRoutine(IEnumerator routine)
    {
        if (UpdateMgr.Instance != null) UpdateMgr.Instance.StartCoroutine(routine);
        else CoroutineMgr.Instance.DoCoroutine(routine);
    }

    /// <summary>Piles <paramref name="cur"/> to <paramref name="max"/>, one every 0.15 s, the first at once; the last is <paramref name="lastValue"/>.</summary>
    public static IEnumerator DropCoinsSync(long coinValue, int parkingID, int cur, int max, long lastValue)
    {
        for (; cur <= max; cur++)
        {
            CoinMgr.DropCoins(cur == max ? lastValue : coinValue, parkingID, CoinMgr.CoinGroupEnum.VipCustomerCoin, true);
            if (cur < max) yield return new WaitForSeconds(PileSeconds);
        }
    }

    public static bool IsVipCustomerWaiting() => customer != null && customer.IsEnable && customer.IsWaiting();

    public static GameObject? GetVipCustomerGameObject() => IsVipCustomerWaiting() ? customer!.gameObject : null;

    public static int GetVipCustomerParkingID() => customer != null && customer.IsEnable ? customer.targetParkingID : 0;

    public static void TimeOutGoOut()
    {
        if (customer != null && customer.IsEnable) customer.TimeOutGoOut();
    }

    internal static void ResetForTests()
    {
        _root = null;
        customer = null;
        curTime = 0f;
    }
}
