using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Lot.Money;

/// <summary>
/// The buyer-bus offer: a rewarded advertisement brings a bus of buyers. While it shows, the lot camera ignores
/// drags and pinches; after the advertisement the camera flies to the bus stop and a banner counts the buyers.
/// </summary>
public class Ad_Customer : RewardAdOffer
{
    public const string AdTag = "people";
    private const float StopCameraSize = 17f;
    private const float StopCameraSeconds = 1f;
    private const float BannerSeconds = 2f;

    public int realCustomerNumber;

    public Text? local_title;
    public Button? close;
    public Image? image;
    public Text? local_des;
    public Text? number;
    public Button? ad;
    public Text? local_activate;

    private static Data_NormalClass Constants => Data_Normal.data[0];

    public Ad_Customer() : base(PathUI.Ad_Customer, AdTag) { }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        local_title = DialogBind.Text(this, Ad_CustomerPaths.local_title);
        close = DialogBind.Button(this, Ad_CustomerPaths.close, closeOnClick);
        image = DialogBind.Image(this, Ad_CustomerPaths.image);
        local_des = DialogBind.Text(this, Ad_CustomerPaths.local_des);
        number = DialogBind.Text(this, Ad_CustomerPaths.number);
        ad = DialogBind.Button(this, Ad_CustomerPaths.ad, adOnClick);
        local_activate = DialogBind.Text(this, Ad_CustomerPaths.local_activate);
    }

    /// <summary>The buyers a bus brings at the player's customer-flow level.</summary>
    public static int BusBuyers(int flowLevel) => Math.Max(Constants.CustomerNumber, flowLevel * Constants.CustomerMultiple);

    public override void OnShow()
    {
        base.OnShow();
        Camera3D.Instance.InControl = false;
        realCustomerNumber = BusBuyers(DataMgr.data.customerFlowLevel);
        if (number != null) number.Content = TextUtility.Format(LanguageMgr.GetById("41"), realCustomerNumber);
    }

    public override void OnHide()
    {
        base.OnHide();
        Camera3D.Instance.InControl = true;
    }

    public override void UpdateLanguage()
    {
        DialogBind.Write(local_title, "Common_43");
        DialogBind.Write(local_des, "Common_44");
        DialogBind.Write(local_activate, "Common_45");
        if (number != null && gameObject.ActiveSelf)
            number.Content = TextUtility.Format(LanguageMgr.GetById("41"), realCustomerNumber);
    }

    public void adOnClick() => ShowAdvertisement();

    /// <summary>The bus sets off with the buyers promised, and the camera flies to its stop.</summary>
    public override void Reward()
    {
        int buyers = realCustomerNumber;
        CoroutineMgr.Instance.DoCoroutine(CustomerMgr.BusComeCustomer(buyers));
        Ad_CustomerHelper.instance.StartCalCd();
        if (ObjectMgr.camera_BusStation is { } stop)
            Camera3D.Instance.SetAndMove(true, true, StopCameraSize, stop.Position, stop.EulerAngles, StopCameraSeconds);
        BannerTip.Show(TextUtility.Format(LanguageMgr.GetById("632"), buyers), BannerSeconds);
        if (UIMgr.CheckUIIsOpen(PathUI.Ad_Customer)) UIMgr.Close(PathUI.Ad_Customer);
    }
}
