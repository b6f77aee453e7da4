/*
 * Works on the wash-money store kept in DataMgr: Init finds the effect and the tap target,
 * CheckShowFx derives the clickable flag from the store, and OnClick pays the store out, empties
 * it and refreshes the flag.
 */
using Brimvale.Engine;

namespace Brimvale.Game.Lot;

/// <summary>The wash billboard: it shows its money effect while wash money waits, and a tap pays the whole store.</summary>
public class WashCarBillboard : Mono
{
    public GameObject? moneyFx;
    public BaseColliderClick? colliderClick;
    public bool isClickAble;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        moneyFx = transform.Find("moneyFx")?.GameObject;
        colliderClick = transform.Find("Collider")?.GameObject.GetComponent<BaseColliderClick>();
        colliderClick?.SetClickAction(_ => OnClick());
        CheckShowFx();
    }

    public void CheckShowFx()
    {
        // Only as fresh as the last call, so code that fills the store must call this again before
        // a tap can pay.
        isClickAble = DataMgr.data.washCarGainMoney > 0;
        moneyFx?.SetActive(isClickAble);
    }

    public void OnClick()
    {
        if (!isClickAble) return;
        long store = DataMgr.data.washCarGainMoney;
        var from = moneyFx?.Transform.Position ?? transform.Position;
        DataMgr.AddMoney(store, from);
        UIHelp.MoneyTip("+" + UnitUtils.ConvertMoneyFormat(store), from);
        DataMgr.data.washCarGainMoney = 0;
        CheckShowFx();
    }
}
