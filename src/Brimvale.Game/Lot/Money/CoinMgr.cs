using System.Globalization;
using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Lot.Money;

/// <summary>
/// The money lying on the ground: per coin group and space, an amount and up to ten piles standing for it. A
/// finished sale drops its money as a pile beside the space, unless what already lies there is worth two minutes of
/// the lot's income; a tap collects the piles around it and pays their share of the amount.
/// </summary>
public static partial class CoinMgr
{
    public enum CoinGroupEnum
    {
        SaleCarCoin = 1,
        VipCustomerCoin = 2,
    }

    public const string CoinTemplate = "Prefab/Common/Coin";
    private const int MaxCoinNum = 10;
    private const float GatherRadius = 1.5f;
    private static readonly Vector3 NewCoinAt = Vector3.One;

    private static Queue<CoinCollider> _pool = new();
    private static Transform? _root;
    private static CoinDataGroup saleCarCoinGroup = new(MaxCoinNum);
    private static CoinDataGroup vipCoustomerCoinGroup = new(MaxCoinNum);

    public static void Init()
    {
        saleCarCoinGroup = new CoinDataGroup(MaxCoinNum)
        {
            GetDropStartPos = p => NavPathMgr.GetParkingQueuePosByID(p, 0),
            GetDropEndPos = p => NavPathMgr.GetParkingDropBoundsByID(p).GetRandomPosition(),
            CanDropCoins = (_, group) => CanDropSaleCoins(group),
        };
        vipCoustomerCoinGroup = new CoinDataGroup(MaxCoinNum)
        {
            GetDropStartPos = NavPathMgr.GetParkingVipCustomerPosByID,
            GetDropEndPos = p => NavPathMgr.GetVipCustomerDropAreaByID(p).GetRandomPosition(),
            CanDropCoins = (_, _) => true,
        };
        LoadData();
    }

    /// <summary>A sale drops only while what lies on the ground is worth less than two minutes of income (strictly).</summary>
    private static bool CanDropSaleCoins(CoinDataGroup group)
    {
        float minutes = Data_Normal.data[0].OnlineTimeLimit / 60;
        return ParkingMgr.GetAllParkingIncome() * minutes > (float)group.totalCoins;
    }

    public static CoinDataGroup? GetGroup(CoinGroupEnum group) => group switch
    {
        CoinGroupEnum.SaleCarCoin => saleCarCoinGroup,
        CoinGroupEnum.VipCustomerCoin => vipCoustomerCoinGroup,
        _ => null,
    };

    public static void DropCoins(long coinNum, int parkingID, CoinGroupEnum groupEnum, bool showAnim)
    {
        var group = GetGroup(groupEnum);
        if (group == null || !group.CanDropCoins(parkingID, group)) return;
        group.Add(parkingID, coinNum);
        var coin = CreateCoinObj(parkingID, groupEnum);
        var start = group.GetDropStartPos(parkingID);
        var end = group.GetDropEndPos(parkingID);
        coin.Init(coinNum, parkingID, groupEnum, showAnim ? start : end, end);
    }

    /// <summary>A pile listed at the space: the oldest one moved when ten lie there, else a pooled or a new one.</summary>
    public static CoinCollider CreateCoinObj(int parkingID, CoinGroupEnum groupEnum)
    {
        _root ??= PersistentRoot.Create("RootCoin");
        var group = GetGroup(groupEnum)!;
        var list = group.Piles(parkingID);
        if (list.Count >= group.MaxCoinNum)
        {
            var oldest = list[0];
            list.RemoveAt(0);
            list.Add(oldest);
            return oldest;
        }
        if (!_pool.TryDequeue(out var coin))
        {
            var template = IResources.Load<GameObject>(CoinTemplate);
            var go = template != null ? GameObject.Instantiate(template, _root) : new GameObject("Coin");
            if (template == null) go.Transform.SetParent(_root, false);
            go.Transform.Position = NewCoinAt;
            go.Transform.Rotation = Quaternion.Identity;
            LotLayer.Apply(go);
            coin = new CoinCollider();
            coin.Init(go);
        }
        list.Add(coin);
        return coin;
    }

    /// <summary>
    /// Collects the piles of the space lying within 1.5 of the tap (the tapped one always) and pays their share:
    /// amount x taken / piles, in single precision. Taking the last piles pays exactly what is left, and no share is
    /// more than what lies there: single precision must neither mint money nor strand it on the ground.
    /// </summary>
    public static void GainAroundMoney(int parkingID, Vector3 pos, CoinGroupEnum groupEnum, CoinCollider? tapped = null)
    {
        var group = GetGroup(groupEnum);
        if (group == null) return;
        var list = group.Piles(parkingID);
        int before = list.Count;
        if (before == 0) return;
        var taken = list.Where(c => c == tapped || Vector3Extends.Distance2D(c.transform.Position, pos) < GatherRadius).ToList();
        foreach (var coin in taken)
        {
            coin.Hide();
            list.Remove(coin);
            _pool.Enqueue(coin);
        }
        long amount = group.Amount(parkingID);
        long paid = taken.Count == before ? amount : (long)((float)(amount * taken.Count) / (float)before);
        paid = Math.Clamp(paid, 0, Math.Max(0, amount));
        group.Add(parkingID, -paid);
        UIHelp.MoneyTip("+" + UnitUtils.ConvertMoneyFormat((double)paid), pos);
        DataMgr.AddMoney(paid, pos);
    }

    /// <summary>A sales manager collects every pile of the space and its whole amount.</summary>
    public static void GainTargetParkingMoney(int parkingID, CoinGroupEnum groupEnum)
    {
        var group = GetGroup(groupEnum);
        if (group == null) return;
        var list = group.Piles(parkingID);
        if (list.Count == 0) return;
        foreach (var coin in list)
        {
            coin.Hide();
            _pool.Enqueue(coin);
        }
        list.Clear();
        long amount = group.Amount(parkingID);
        group.Add(parkingID, -amount);
        var centre = NavPathMgr.GetParkingDropBoundsByID(parkingID).Center;
        if (!UIMgr.IsUIOpen()) UIHelp.MoneyTip("+" + UnitUtils.ConvertMoneyFormat((double)amount), centre);
        DataMgr.AddMoney(amount, Vector3.Zero);
        EffectMgr.Play(PathEffect.fx_bloomMoney, centre, 4f, 1f);
    }

    public static bool IsAutoCollect() => false;

    public static void AutoCollect(long coinNum, Vector3 pos)
    {
        UIHelp.MoneyTip("+" + UnitUtils.ConvertMoneyFormat((double)coinNum), pos);
        DataMgr.AddMoney(coinNum, pos);
    }

    /// <summary>The amounts and pile counts of both groups, for the save.</summary>
    public static List<CoinSaveData> SaveData()
    {
        var result = new List<CoinSaveData>();
        foreach (var group in new[] { saleCarCoinGroup, vipCoustomerCoinGroup })
        {
            var record = new CoinSaveData();
            try
            {
                foreach (var (space, amount) in group.Amounts) record.coinDic[space.ToString(CultureInfo.InvariantCulture)] = amount;
                foreach (var (space, piles) in group.AllPiles) record.objDic[space.ToString(CultureInfo.InvariantCulture)] = piles.Count;
            }
            catch (Exception e)
            {
                Log.Error(e.ToString());
            }
            result.Add(record);
        }
        return result;
    }

    /// <summary>Lays the saved piles out again at fresh points of their drop boxes, without a jump.</summary>
    public static void LoadData()
    {
        var saved = DataMgr.data.sceneMoneyData;
        var groups = new[] { CoinGroupEnum.SaleCarCoin, CoinGroupEnum.VipCustomerCoin };
        foreach (var groupEnum in groups)
        {
            int index = (int)groupEnum - 1;
            if (saved == null || saved.Count <= index) return;
            var group = GetGroup(groupEnum)!;
            try
            {
                foreach (var (key, amount) in saved[index].coinDic) group.Add(int.Parse(key, CultureInfo.InvariantCulture), amount);
                foreach (var (key, count) in saved[index].objDic)
                {
                    int space = int.Parse(key, CultureInfo.InvariantCulture);
                    group.Piles(space);
                    for (int i = 0; i < count; i++)
                    {
                        var p = group.GetDropEndPos(space);
                        CreateCoinObj(space, groupEnum).Init(0, space, groupEnum, p, p);
                    }
                }
            }
            catch (Exception e) when (e is FormatException or OverflowException)
            {
                Log.Error(e.ToString());
            }
        }
    }

    /// <summary>All piles lying at a space of a group, oldest first (a live list).</summary>
    public static IReadOnlyList<CoinCollider> GetPiles(int parkingID, CoinGroupEnum group) => GetGroup(group)!.Piles(parkingID);

    public static long GetAmount(int parkingID, CoinGroupEnum group) => GetGroup(group)!.Amount(parkingID);

    public static long TotalCoins(CoinGroupEnum group) => GetGroup(group)!.totalCoins;

    public static int PooledCount => _pool.Count;

    internal static void ResetForTests()
    {
        _pool = new Queue<CoinCollider>();
        _root = null;
        saleCarCoinGroup = new CoinDataGroup(MaxCoinNum);
        vipCoustomerCoinGroup = new CoinDataGroup(MaxCoinNum);
    }
}
