using System.Globalization;
using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Lot.Wash;

/// <summary>
/// The car-wash station beside the lot: up to ten wash spaces, bought and upgraded with money, whose washes fill
/// a capped store of money that the billboard pays out. Sold yard cars detour to it.
/// </summary>
public static partial class WashCarMgr
{
    public const string RootName = "RootWashCarArea";
    public const string FirstSpaceID = "1";

    /// <summary>Where the billboard stands, in the world.</summary>
    public static readonly Vector3 BillboardPosition = new(32f, 3.37f, -53.83f);

    private const int NoNextLevel = 999;
    private const int NoBestCount = 999_999;

    private static MyDictList<string, int> goToDic = new();
    private static readonly Dictionary<string, List<Data_WashCarUpdateCfgClass>> _cacheCfgDic = new();
    private static WashCarArea? _area;
    private static WashCarBillboard? _billboard;
    private static Transform? root;

    private static Player Data => DataMgr.data;
    private static Data_NormalClass Constants => Data_Normal.data[0];

    public static WashCarArea? Area => _area;
    public static WashCarBillboard? Billboard => _billboard;

    /// <summary>Called once by the game start.</summary>
    public static void Init()
    {
        // The first space comes with the station, paid from the balance; short of money, at a later start-up.
        if (Data.washCarDic.Count == 0) UpgradeBySpaceID(FirstSpaceID);
        GainOfflineMoney();
        root = PersistentRoot.Create(RootName);
        _area = new WashCarArea();
        _area.Init(root.GameObject);
        InitBillBoard();
    }

    public static bool IsWashCarOpen() => Data.isWashCarOpen && TitleMgr.currentLevel >= Constants.WashUnlock;

    public static bool OpenWashCar()
    {
        if (TitleMgr.currentLevel < Constants.WashUnlock) return false;
        Data.isWashCarOpen = true;
        InitBillBoard();
        return true;
    }

    public static void InitBillBoard()
    {
        if (!IsWashCarOpen() || _billboard != null || root == null) return;
        var go = Spawn(PathGame.WashCarSellMachinePath, root, BillboardPosition);
        if (go == null) return;
        _billboard = new WashCarBillboard();
        _billboard.Init(go);
    }

    public static int GetWashSpaceLevel(string spaceID) => Data.washCarDic.GetValueOrDefault(spaceID);

    /// <summary>The space's rows by level; collected on first request.</summary>
    public static List<Data_WashCarUpdateCfgClass> GetWashCarCfgList(string spaceID)
    {
        if (_cacheCfgDic.TryGetValue(spaceID, out var rows)) return rows;
        rows = Data_WashCarUpdateCfg.data.Values.Where(r => r.SpaceID == spaceID).ToList();
        rows.Sort((a, b) => a.SpaceLv - b.SpaceLv);
        _cacheCfgDic[spaceID] = rows;
        return rows;
    }

    public static Data_WashCarUpdateCfgClass? GetWashCarCfg(string spaceID, int level) =>
        GetWashCarCfgList(spaceID).FirstOrDefault(r => r.SpaceLv == level);

    public static int GetUnLockTitleLv(string spaceID) =>
        GetWashCarCfg(spaceID, GetWashSpaceLevel(spaceID) + 1)?.UnlockLv ?? NoNextLevel;

    /// <summary>The price of the next level; at the top level none, so the largest sum, which nothing pays.</summary>
    public static long GetUpdateCost(string spaceID)
    {
        int level = GetWashSpaceLevel(spaceID);
        var next = GetWashCarCfg(spaceID, level + 1);
        if (next != null) return next.updateCostMoney;
        Log.Error(string.Format(CultureInfo.InvariantCulture, "GetUpdateCost cannot find :{0}, {1}", spaceID, level));
        return long.MaxValue;
    }

    /// <summary>Builds the space or raises it a level, when the title level and the balance allow.</summary>
    public static bool UpgradeBySpaceID(string spaceID)
    {
        if (TitleMgr.currentLevel < GetUnLockTitleLv(spaceID)) return false;
        if (!DataMgr.CostMoney(GetUpdateCost(spaceID))) return false;
        Data.washCarDic[spaceID] = GetWashSpaceLevel(spaceID) + 1;
        return true;
    }

    /// <summary>What one wash earns at the space at a level; level 0 is its level now.</summary>
    public static long GetWashCarIncome(string spaceID, int spaceLevel)
    {
        int level = spaceLevel == 0 ? GetWashSpaceLevel(spaceID) : spaceLevel;
        return GetWashCarCfg(spaceID, level)?.gainMoney ?? 0;
    }

    public static long GetTotalWashCarIncome()
    {
        long total = 0;
        foreach (var space in Data.washCarDic) total += GetWashCarIncome(space.Key, space.Value);
        return total;
    }

    /// <summary>Adds to the store, which holds at most 10.5 washes of every owned space.</summary>
    public static void AddWashCarMoney(long money)
    {
        long cap = (long)(Constants.WashLimit * GetTotalWashCarIncome());
        Data.washCarGainMoney = Math.Min(Data.washCarGainMoney + money, cap);
        _billboard?.CheckShowFx();
    }

    /// <summary>
    /// The washes missed while the game was closed: a wash of every owned space a minute, at most 10.5 minutes.
    /// A clock set back before the last exit credits nothing rather than taking from the store.
    /// </summary>
    public static void GainOfflineMoney()
    {
        if (!IsWashCarOpen()) return;
        double minutes = (GameContext.Clock.LocalNow - Data.lastExitTime).TotalMinutes;
        if (minutes <= 0) return;
        long amount = (long)(Math.Min(minutes, Constants.WashLimit) * GetTotalWashCarIncome());
        AddWashCarMoney(amount);
    }

    /// <summary>The owned space with the fewest cars heading for it or washing there; ties to the one bought first.</summary>
    public static string? GetPreferredWasCarSpace()
    {
        if (!IsWashCarOpen()) return null;
        string? best = null;
        int bestCount = NoBestCount;
        foreach (var space in Data.washCarDic)
        {
            if (space.Value <= 0) continue;
            int count = goToDic.Get(space.Key).Count;
            if (count >= bestCount) continue;
            best = space.Key;
            bestCount = count;
        }
        return best;
    }

    internal static void ResetForTests()
    {
        goToDic = new();
        _cacheCfgDic.Clear();
        _area = null;
        _billboard = null;
        root = null;
    }
}
