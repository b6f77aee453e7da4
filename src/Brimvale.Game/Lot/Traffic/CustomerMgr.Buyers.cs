/*
 * Issues buyers and takes them back. The spawner's `BornCustomer` and the bus both go through
 * `SendBuyer`, which creates a buyer, enters it at the preferred space and starts its walk. A live
 * buyer is in `_customerDic` under its id; `DestoryCustomer` moves it to the pool of its look,
 * from which `CreateCustomer` takes it again.
 */
using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Lot.Traffic;

/// <summary>The walk-in buyers: made or taken from the pool of their look, sent to the least busy space.</summary>
public static partial class CustomerMgr
{
    public const int LookCount = 7;

    private static readonly Dictionary<int, Customer> _customerDic = new();
    private static MyDictQueue<int, Customer> _poolList = new();
    private static int _idGenerator;

    private static void BornCustomer()
    {
        SendBuyer(0);
        // Cleared only after the buyer is made, because `CreateCustomer` reads the flag to give
        // the first buyer look 0 instead of a random one.
        if (DataMgr.data.FirstBornCustomer) DataMgr.data.FirstBornCustomer = false;
    }

    /// <summary>A new buyer at the given entry point, sent to the space the lot prefers.</summary>
    private static void SendBuyer(int entry)
    {
        var points = NavPathMgr.customerEnterPoints;
        var buyer = CreateCustomer(points.Count > entry ? points[entry] : Vector3.Zero);
        int p = ParkingMgr.GetPreferredParkingID();
        // The buyer is entered at the space before its state changes, so its walk starts with the
        // space already knowing its id.
        ParkingMgr.AddGoToParkingCustomer(p, buyer.id);
        buyer.GoToParking(p);
    }

    /// <summary>The first buyer of a new game walks a little faster.</summary>
    public static float GetCustomerSpeed() =>
        DataMgr.data.FirstBornCustomer ? Data_Normal.data[0].SpeedMan * 1.4f : Data_Normal.data[0].SpeedMan;

    public static Customer CreateCustomer(Vector3 bornPos)
    {
        int look = DataMgr.data.FirstBornCustomer ? 0 : GameRandom.Range(0, LookCount);
        var buyer = _poolList.Dequeue(look);
        if (buyer != null) pooled--;
        // Only a new body goes through `Init(GameObject)`; a pooled one keeps the components and
        // state machine it already has.
        if (buyer == null)
        {
            var template = IResources.Load<GameObject>(PathGame.CustomerPath + look);
            var go = template != null ? GameObject.Instantiate(template, _root) : new GameObject("Customer" + look);
            if (template == null) go.Transform.SetParent(_root, false);
            go.Transform.Position = Vector3.Zero;
            go.Transform.Rotation = Quaternion.Identity;
            LotLayer.Apply(go);
            buyer = new Customer();
            buyer.Init(go);
        }
        // A reused buyer gets a fresh id too, so an id kept from its earlier visit no longer finds
        // it.
        _idGenerator++;
        buyer.Init(_idGenerator, look, bornPos);
        _customerDic[buyer.id] = buyer;
        return buyer;
    }

    public static void DestoryCustomer(int id)
    {
        // Removing first means a second call with the same id logs and returns, instead of pooling
        // one buyer twice.
        if (!_customerDic.Remove(id, out var buyer))
        {
            Log.Error("Error dic not exist id:" + id);
            return;
        }
        buyer.SetDisable();
        _poolList.Enqueue(buyer.type, buyer);
        pooled++;
    }

    public static IReadOnlyDictionary<int, Customer> GetAllCustomers() => _customerDic;

    public static Customer? GetCustomerByID(int id) => _customerDic.GetValueOrDefault(id);

    /// <summary>Idle buyers in the pools, every look together.</summary>
    public static int PooledCount => pooled;

    /// <summary>
    /// Kept in step by hand: down one when a buyer leaves a pool, up one when it returns.
    /// </summary>
    private static int pooled;

    private static void ResetBuyers()
    {
        _customerDic.Clear();
        _poolList = new MyDictQueue<int, Customer>();
        pooled = 0;
        _idGenerator = 0;
    }
}
