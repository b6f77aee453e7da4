using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Lot.Extras;

/// <summary>The lines' sales managers in the lot, under the persistent root "RootSeller", keyed by line id.</summary>
public static class SellerMgr
{
    private const float BuildFxDelay = 0.2f;
    private const float UnlockDelay = 1f;

    private static Transform? _root;
    private static readonly Dictionary<int, Seller> _sellerDic = new();

    public static void InitRoot() => _root ??= PersistentRoot.Create("RootSeller");

    /// <summary>Makes sure the open line's manager stands on it, and points its spaces at him.</summary>
    public static void ShowSellerInAreaLine(int areaLineID, int[] serviceParkingIDs)
    {
        if (_sellerDic.ContainsKey(areaLineID)) return;
        var (_, second) = NavPathMgr.GetSellerPatrolPositions(areaLineID);
        var seller = CreateSeller(second);
        seller.Init(areaLineID, serviceParkingIDs);
        seller.Show();
        _sellerDic[areaLineID] = seller;
        foreach (int id in serviceParkingIDs)
        {
            var space = ParkingMgr.GetParkingByID(id);
            if (space != null) space.SellerID = areaLineID;
        }
    }

    public static void HideSellerInAreaLine(int areaLineID)
    {
        if (!_sellerDic.Remove(areaLineID, out var seller)) return;
        seller.Hide();
    }

    public static Seller? GetSellerByID(int sellerID) => _sellerDic.GetValueOrDefault(sellerID);

    public static Seller CreateSeller(Vector3 bornPos)
    {
        InitRoot();
        var template = IResources.Load<GameObject>(PathGame.SellerPath + "0");
        var go = template != null ? GameObject.Instantiate(template, _root) : new GameObject("Seller0");
        if (template == null) go.Transform.SetParent(_root, false);
        go.Transform.Position = bornPos;
        go.Transform.Rotation = Quaternion.Identity;
        LotLayer.Apply(go);
        var seller = new Seller();
        seller.Init(go);
        return seller;
    }

    /// <summary>Hires with feedback: the build effect, the manager setting off a second later, the banner.</summary>
    public static bool BuySeller(int lineID)
    {
        if (!SellerDataHelper.BuySeller(lineID))
        {
            UIHelp.Tip("buy failed", 0f, 100f, 1f);
            return false;
        }
        var seller = GetSellerByID(lineID);
        if (seller == null)
        {
            // The hire is paid and saved: the manager sets off as hired when his line is next shown.
            Log.Error("cannot find seller by lineid:" + lineID);
            return true;
        }
        ITwine.Delay(BuildFxDelay, () => EffectMgr.Play(PathEffect.fx_buildParking, seller.Position, 3f, 0.3f));
        ITwine.Delay(UnlockDelay, () =>
        {
            if (GetSellerByID(lineID) == seller) seller.StartCheckWalk();
        });
        UIHelp.HorizontalTip(LanguageMgr.GetById("Manager_8"), 3f);
        return true;
    }

    /// <summary>Whether the manager of this space's line is being held now.</summary>
    public static bool IsSpeedUpAt(int parkingID)
    {
        var space = ParkingMgr.GetParkingByID(parkingID);
        return space != null && GetSellerByID(space.SellerID)?.IsSpeedUp() == true;
    }

    internal static void ResetForTests()
    {
        _root = null;
        _sellerDic.Clear();
    }
}
