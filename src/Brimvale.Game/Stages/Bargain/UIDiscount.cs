/*
 * Runs the bargaining panel as a shell around two child items, of which UpdateUI activates one and
 * feeds it its data. The active child talks back through the UpdateDialog delegate it is given,
 * and ShowDialog types the lines one after another with at most one waiting. Init must run before
 * UpdateUI, since it binds the widgets and creates the children. The close and back buttons ask
 * for confirmation and close the panel before the outcome is reported; OnHide stops the typing and
 * passes the hide on to both children.
 */
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Stages.Bargain;

/// <summary>
/// The bargaining character's panel: portrait, name, a system message and a speech bubble typed out letter by
/// letter, over one of two nodes that run the bargaining itself, the stage bargain's counter-offer auction or
/// the VIP investor's order-car haggle.
/// </summary>
public class UIDiscount : Mono
{
    public Image? pictureImg;
    public Text? name;
    public Text? dialog;
    public Image? dialogBgImg;
    public Image? faceImg;
    public Button? closeBtn;
    public Text? local_newPrice;
    public Text? local_aucion;
    public Text? systemMsg;
    public UIDiscountAuctionItem auctionItemScript = null!;
    public UIDiscountHaggleItem haggleItemScript = null!;
    public Tween? dialogTweener;
    public StageDiscountMgr.StageDiscounTypeEnum curShowType;
    /// <summary>
    /// The one line waiting for the current typing to end; empty means none waits, and the bubble
    /// and face types below count only while it is filled.
    /// </summary>
    public string newestDialogContent = "";
    public int newestDialogBgType;
    public int newestFaceType;

    private const float TypingSeconds = 0.8f;
    private const string DialogBgPath = "Assets/Resources/UITextures/UIDiscount/DialogBg";
    private const string FacePath = "Assets/Resources/UITextures/UIDiscount/faceType";

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        var t = transform;
        pictureImg = UiBind.Find<Image>(t, UIDiscountPaths.npcImg);
        name = UiBind.Find<Text>(t, UIDiscountPaths.name);
        dialog = UiBind.Find<Text>(t, UIDiscountPaths.dialog);
        dialogBgImg = UiBind.Find<Image>(t, UIDiscountPaths.dialogBg);
        faceImg = UiBind.Find<Image>(t, UIDiscountPaths.face);
        closeBtn = UiBind.Find<Button>(t, UIDiscountPaths.closeBtn);
        local_newPrice = UiBind.Find<Text>(t, UIDiscountPaths.local_newPrice);
        local_aucion = UiBind.Find<Text>(t, UIDiscountPaths.local_aucion);
        systemMsg = UiBind.Find<Text>(t, UIDiscountPaths.systemMsg);
        closeBtn?.OnClick.AddListener(OnClickCloseBtn);
        // The children are created here by hand, so this panel has to initialise them and forward
        // calls such as OnHide to them itself.
        auctionItemScript = new UIDiscountAuctionItem();
        auctionItemScript.Init(UiBind.Node(t, UIDiscountPaths.AuctionNode));
        haggleItemScript = new UIDiscountHaggleItem();
        haggleItemScript.Init(UiBind.Node(t, UIDiscountPaths.HaggleNode));
    }

    /// <summary>
    /// The money and the ratio reach only the haggle; the auction ignores them and reads its stage
    /// from the manager's record.
    /// </summary>
    public void UpdateUI(StageDiscountMgr.StageDiscounTypeEnum showType, long orderCarMoney, int carTypeRadio)
    {
        curShowType = showType;
        string messageKey;
        int npc;
        if (showType == StageDiscountMgr.StageDiscounTypeEnum.Auction)
        {
            auctionItemScript.SetActivatedStatus(true);
            // Switching the haggle off also removes its frame update, so a clock left from an
            // earlier haggle cannot run behind the auction.
            haggleItemScript.SetActivatedStatus(false);
            auctionItemScript.UpdateInfo(UpdateDialog);
            messageKey = "UIDiscount_7";
            npc = StageDiscountMgr.GetDisountInfo().bindNPCId;
        }
        else
        {
            auctionItemScript.SetActivatedStatus(false);
            haggleItemScript.SetActivatedStatus(true);
            haggleItemScript.UpdateInfo(orderCarMoney, carTypeRadio, UpdateDialog);
            messageKey = "UIDiscount_8";
            npc = StageDiscountMgr.GetOrderCarNPCId();
        }
        // Of the returned array only index 1, the portrait path, and index 2, the name, are used
        // here.
        var record = StageDiscountMgr.GetDiscountNPCInfo(npc);
        if (pictureImg != null) pictureImg.Sprite = IResources.LoadSprite(record[1]);
        if (name != null) name.Content = record[2];
        if (systemMsg != null) systemMsg.Content = LanguageMgr.GetById(messageKey);
    }

    /// <summary>A speech line: typed at once when nothing is typing, else it waits, replacing any line already waiting.</summary>
    public void UpdateDialog(string dialogContent, int dialogBgType, int faceType)
    {
        if (dialogTweener is not { IsPlaying: true })
        {
            ShowDialog(dialogContent, dialogBgType, faceType);
            return;
        }
        // With A typing, B and then C arriving leaves only C here: after A the player reads C, and
        // B is dropped.
        newestDialogContent = dialogContent;
        newestDialogBgType = dialogBgType;
        newestFaceType = faceType;
    }

    private void ShowDialog(string content, int bgType, int faceType)
    {
        if (dialog == null) return;
        dialog.Content = "";
        dialogTweener = dialog.DoText(content, TypingSeconds).OnComplete(() =>
        {
            if (newestDialogContent.Length == 0) return;
            string next = newestDialogContent;
            // Cleared before the next line starts, or that line's own completion would find it
            // again and type it for ever.
            newestDialogContent = "";
            ShowDialog(next, newestDialogBgType, newestFaceType);
        });
        if (dialogBgImg != null) dialogBgImg.Sprite = IResources.LoadSprite(DialogBgPath + bgType);
        if (faceImg != null) faceImg.Sprite = IResources.LoadSprite(FacePath + faceType);
    }

    /// <summary>Giving up, after the player confirms it.</summary>
    public void OnClickCloseBtn() =>
        UITip.Show(() =>
        {
            auctionItemScript.SetActivatedStatus(false);
            haggleItemScript.SetActivatedStatus(false);
            // Closed before the refresh below, because UpdateEntranceStatus returns early while
            // this panel counts as open.
            UIMgr.Close(PathUI.UIDiscount, true);
            // Only the stage bargain's window ends here: giving up the VIP haggle leaves an open bargain alone.
            if (curShowType == StageDiscountMgr.StageDiscounTypeEnum.Auction)
                StageDiscountMgr.ForceRrefreshNextTrigger();
            else
                GameEvent.OnFinishOrderCarActivity?.Invoke(false, 0);
        }, "Common_0", "Common_27", "Common_61", "Common_62");

    /// <summary>
    /// While this is true and the title level is high enough, UpdateEntranceStatus neither rebinds
    /// nor expires the stage, so time running out does not take it away in the middle of an
    /// auction.
    /// </summary>
    public bool IsInOpenStatus() => gameObject != null && !gameObject.IsDestroyed && gameObject.ActiveSelf;

    public override void OnShow()
    {
        base.OnShow();
        AdsMgr.Event("gt_bargain", "bargain_start", "1", "bargain_click", "0");
        // Camera control is taken away here and given back in OnHide, so the two have to stay
        // paired.
        Camera3D.Instance.InControl = false;
    }

    public override void OnHide()
    {
        dialogTweener?.Kill();
        // Null lets the first line of the next showing start at once instead of waiting behind
        // this tween.
        dialogTweener = null;
        // A line left waiting belongs to this showing; the next one starts with its own greeting.
        newestDialogContent = "";
        auctionItemScript.OnHide();
        haggleItemScript.OnHide();
        Camera3D.Instance.InControl = true;
    }

    public override void UpdateLanguage()
    {
        if (local_newPrice != null) local_newPrice.Content = LanguageMgr.GetById("UIDiscount_0");
        if (local_aucion != null) local_aucion.Content = LanguageMgr.GetById("UIDiscount_1");
    }

    public override void OnClickDeviceBackButton() => OnClickCloseBtn();
}
