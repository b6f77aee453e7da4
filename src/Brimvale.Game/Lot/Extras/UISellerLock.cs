/*
 * Offers to hire the manager of one line for a diamond price taken from Data_Normal. Init binds
 * the widgets, and the opener then calls InitData to say which line is meant and to show the
 * price. Pressing the buy button checks the balance again and hands the line to SellerMgr.
 */
using System.Globalization;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Lot.Extras;

/// <summary>The hire offer of a line's sales manager, for diamonds.</summary>
public class UISellerLock : Mono
{
    public Button? closeBtn;
    public Text? titleText;
    public Text? descText;
    public Text? effectText;
    public Button? getBtn;
    public Text? btnTxt;
    public Text? costText;
    public int lineID;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        closeBtn = DialogBind.Button(this, UISellerLockPaths.closeBtn, closeBtnOnClick);
        titleText = DialogBind.Text(this, UISellerLockPaths.titleText);
        descText = DialogBind.Text(this, UISellerLockPaths.descText);
        effectText = DialogBind.Text(this, UISellerLockPaths.effectText);
        getBtn = DialogBind.Button(this, UISellerLockPaths.getBtn, getBtnOnClick);
        btnTxt = DialogBind.Text(this, UISellerLockPaths.btnTxt);
        costText = DialogBind.Text(this, UISellerLockPaths.costText);
    }

    /// <summary>
    /// Call it after Init, as the price label must be bound to be filled. The line is stored before
    /// the label check, so a purchase still knows its line when the label is absent.
    /// </summary>
    public void InitData(int lineID)
    {
        this.lineID = lineID;
        if (costText == null) return;
        costText.Content = Data_Normal.data[0].UnlockSellerCost.ToString(CultureInfo.InvariantCulture);
        costText.Color = IsDiamondEnough() ? Color.White : Color.Red;
    }

    public override void UpdateLanguage()
    {
        DialogBind.Write(titleText, "Manager_1");
        DialogBind.Write(descText, "Manager_2");
        DialogBind.Write(effectText, "Manager_3");
        DialogBind.Write(btnTxt, "Common_45");
    }

    /// <summary>
    /// A balance equal to the cost is enough: 50 diamonds cover a cost of 50.
    /// </summary>
    public bool IsDiamondEnough() => DataMgr.GetOwnDiamondCount() >= Data_Normal.data[0].UnlockSellerCost;

    public void closeBtnOnClick() => UIMgr.Close(PathUI.UISellerLock, true);

    /// <summary>
    /// Tests the balance at the press, since the label's colour dates from InitData. This class
    /// deducts no diamonds itself; it passes only the line on.
    /// </summary>
    public void getBtnOnClick()
    {
        if (!IsDiamondEnough())
        {
            UIHelp.Tip("UIBookGradeLv2", 0f, 100f, 1f);
            return;
        }
        UIMgr.Close(PathUI.UISellerLock, true);
        SellerMgr.BuySeller(lineID);
    }
}
