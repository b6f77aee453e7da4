using System.Collections;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;

namespace Brimvale.Game.Lot.Traffic;

/// <summary>The advertisement bus: it pulls in at the stop, lets its buyers off half a second apart and drives on.</summary>
public static partial class CustomerMgr
{
    private const float BusDriveSeconds = 2f;
    private const float BusBuyerSeconds = 0.5f;

    private static float _busCurTime;
    private static float _busIntervalTime;
    private static int _busCustomerCount;

    /// <summary>The bus now in the lot; none before it sets off and after it has gone.</summary>
    public static GameObject? bus { get; private set; }

    /// <summary>Buyers still on the bus.</summary>
    public static int BusCustomerCount => _busCustomerCount;

    public static IEnumerator BusComeCustomer(int customerNum)
    {
        Ad_CustomerHelper.instance.SetBusState(true);
        var enter = NavPathMgr.busEnterPoints.Count > 0 ? NavPathMgr.busEnterPoints[0] : Vector3.Zero;
        var stay = NavPathMgr.busStayPoints.Count > 0 ? NavPathMgr.busStayPoints[0] : enter;
        var leave = NavPathMgr.busLeavePoints.Count > 0 ? NavPathMgr.busLeavePoints[0] : stay;
        bus = CreateBus(enter, stay);
        bus.Transform.DoMove(stay, BusDriveSeconds).SetEase(Ease.InOutCubic);
        yield return new WaitForSeconds(BusDriveSeconds);

        _busCurTime = 0f;
        _busIntervalTime = BusBuyerSeconds;
        _busCustomerCount = customerNum;
        if (customerNum > 0) UpdateMgr.AddUpdate(UpdateBusCustomer);
        SoundMgr.Play(GameConstant.OnBusShowPlaySoundID);
        yield return new WaitForSeconds(BusBuyerSeconds * customerNum + 1f);

        bus.Transform.DoMove(leave, BusDriveSeconds).SetEase(Ease.InOutCubic);
        yield return new WaitForSeconds(BusDriveSeconds);

        GameObject.Destroy(bus);
        bus = null;
        SoundMgr.Stop(SoundMgr.SoundTypeEnum.RoleSound);
        Ad_CustomerHelper.instance.SetBusState(false);
        Ad_CustomerHelper.instance.StartCalCd();
    }

    private static GameObject CreateBus(Vector3 at, Vector3 facing)
    {
        var template = IResources.Load<GameObject>(PathGame.BusPath);
        // Under the buyers' root, so a scene switch while it is out leaves it running like its buyers.
        var go = template != null ? GameObject.Instantiate(template, _root) : new GameObject("Bus");
        if (template == null) go.Transform.SetParent(_root, false);
        go.Transform.Position = at;
        go.Transform.Rotation = Quaternion.Identity;
        var ahead = facing - at;
        if (ahead.LengthSquared() > 1e-6f) go.Transform.LookAt(facing);
        LotLayer.Apply(go);
        return go;
    }

    private static void UpdateBusCustomer()
    {
        _busCurTime += Time.DeltaTime;
        if (_busCurTime >= _busIntervalTime)
        {
            _busCurTime = 0f;
            _busCustomerCount--;
            SendBuyer(1);
        }
        if (_busCustomerCount <= 0) UpdateMgr.RemoveUpdate(UpdateBusCustomer);
    }

    private static void ResetBus()
    {
        _busCurTime = 0f;
        _busIntervalTime = 0f;
        _busCustomerCount = 0;
        bus = null;
    }
}
