using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Lot.Money;

/// <summary>One coin pile on the ground; a tap collects the piles of its space lying around it.</summary>
public class CoinCollider : Mono
{
    private const float JumpHeight = 3f;
    private const float JumpSeconds = 1f;

    /// <summary>The amount of the drop that placed this pile; 0 for piles laid out from the save.</summary>
    public long coinNum;
    public int parkingID;
    public CoinMgr.CoinGroupEnum coinGroupType;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        obj.GetComponentInChildren<BaseColliderClick>(true)?.SetClickAction(OnClick);
    }

    public void Init(long amount, int parking, CoinMgr.CoinGroupEnum group, Vector3 defaultPos, Vector3 targetPos)
    {
        coinNum = amount;
        parkingID = parking;
        coinGroupType = group;
        gameObject.SetActive(true);
        transform.Position = defaultPos;
        float turn = GameRandom.Range(0, 90);
        if (defaultPos != targetPos)
        {
            transform.DoJump(targetPos, JumpHeight, 1, JumpSeconds);
            transform.DoLocalRotate(new Vector3(0f, turn, 0f), JumpSeconds).SetEase(Ease.OutQuad);
        }
        else transform.LocalEulerAngles += new Vector3(0f, turn, 0f);
    }

    public void Hide() => gameObject.SetActive(false);

    public void OnClick(PointerEventData _)
    {
        if (parkingID <= 0) return;
        CoinMgr.GainAroundMoney(parkingID, transform.Position, coinGroupType, this);
        Statistics.Invoke(StatisticsType.PickUpCoin, new object[] { 1 });
        Statistics.Invoke(StatisticsType.TodayGetCoinCount);
    }
}
