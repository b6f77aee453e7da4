/*
 * CheckShowFx derives the board's look and isClickAble from the stored wash money; OnClick pays
 * that money out, empties the store and calls CheckShowFx again. The look is set only in that
 * method, so code that changes washCarGainMoney must call it afterwards.
 */
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Lot.Wash;

/// <summary>
/// The wash billboard: it shows its money effect, and on its board the amount, while wash money waits; a tap
/// pays the whole store.
/// </summary>
public class WashCarBillboard : Mono
{
    public GameObject? moneyFx;
    private Text? amount;
    public BaseColliderClick? colliderClick;
    public bool isClickAble;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        moneyFx = transform.Find("moneyFx")?.GameObject;
        amount = transform.Find("Canvas/amount")?.GameObject.GetComponent<Text>();
        colliderClick = transform.Find("Collider")?.GameObject.GetComponent<BaseColliderClick>();
        colliderClick?.SetClickAction(_ => OnClick());
        CheckShowFx();
    }

    public void CheckShowFx()
    {
        isClickAble = DataMgr.data.washCarGainMoney > 0;
        moneyFx?.SetActive(isClickAble);
        if (amount == null) return;
        amount.GameObject.SetActive(isClickAble);
        amount.Content = isClickAble ? UnitUtils.ConvertMoneyFormat(DataMgr.data.washCarGainMoney) : "";
    }

    public void OnClick()
    {
        if (!isClickAble) return;
        long store = DataMgr.data.washCarGainMoney;
        // Without the effect child, the coins and the tip start from the billboard itself.
        var from = moneyFx?.Transform.Position ?? transform.Position;
        DataMgr.AddMoney(store, from);
        UIHelp.MoneyTip("+" + UnitUtils.ConvertMoneyFormat(store), from);
        // Must come before the refresh: with the sum still stored, the board would stay lit and
        // the next tap would pay it again.
        DataMgr.data.washCarGainMoney = 0;
        CheckShowFx();
    }
}
