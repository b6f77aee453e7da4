using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Lot.Money;

/// <summary>
/// The money-shortfall offer at a stage's entry: cover the missing money with an advertisement or with diamonds
/// (one per 10 money), at most twenty times a day, and then go on with the caller's continuation. Closing runs
/// nothing.
/// </summary>
public class Ad_CoinInadequate : Mono
{
    public const string AdTag = "supply";

    /// <summary>Offers left today, taken once per opening.</summary>
    public static int remainCount;
    /// <summary>The full cost to be met.</summary>
    public static long TargetMoney;
    /// <summary>What runs once the shortfall is covered.</summary>
    public static Action? action;

    /// <summary>The diamond price of the shortfall.</summary>
    public int diamondCount;

    public Text? local_title;
    public Text? local_des;
    public Button? close;
    public Button? ad;
    public Text? local_earn;
    public Button? pay;
    public Text? diamondNum;
    public Text? target;
    public Text? local_need;
    public Text? need;
    public Text? remain;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        local_title = DialogBind.Text(this, Ad_CoinInadequatePaths.local_title);
        local_des = DialogBind.Text(this, Ad_CoinInadequatePaths.local_des);
        close = DialogBind.Button(this, Ad_CoinInadequatePaths.close, closeOnClick);
        ad = DialogBind.Button(this, Ad_CoinInadequatePaths.ad, adOnClick);
        local_earn = DialogBind.Text(this, Ad_CoinInadequatePaths.local_earn);
        pay = DialogBind.Button(this, Ad_CoinInadequatePaths.pay, payOnClick);
        diamondNum = DialogBind.Text(this, Ad_CoinInadequatePaths.diamondNum);
        target = DialogBind.Text(this, Ad_CoinInadequatePaths.target);
        local_need = DialogBind.Text(this, Ad_CoinInadequatePaths.local_need);
        need = DialogBind.Text(this, Ad_CoinInadequatePaths.need);
        remain = DialogBind.Text(this, Ad_CoinInadequatePaths.remain);
    }

    /// <summary>The only way to open the offer: refused with a tip once today's offers are used up.</summary>
    public static void SetView(long targetMoney, Action? continuation)
    {
        remainCount = Data_Normal.data[0].RemainingNumber - AdvertisementMgr.TodayProportionCount;
        if (remainCount <= 0)
        {
            UIHelp.Tip("Common_12", 300f, 400f, 1f);
            return;
        }
        TargetMoney = targetMoney;
        action = continuation;
        UIMgr.Open(PathUI.Ad_CoinInadequate);
    }

    /// <summary>One diamond per <c>Proportion</c> money of the shortfall, rounded half to even, at least one.</summary>
    public static int DiamondPrice(long shortfall) =>
        Math.Max(1, (int)Math.Round((float)shortfall / Data_Normal.data[0].Proportion, MidpointRounding.ToEven));

    public override void OnShow()
    {
        base.OnShow();
        long shortfall = TargetMoney - DataMgr.data.money;
        if (target != null) target.Content = UnitUtils.ConvertMoneyFormat((double)(float)TargetMoney);
        if (need != null) need.Content = UnitUtils.ConvertMoneyFormat((double)(float)shortfall);
        diamondCount = DiamondPrice(shortfall);
        if (diamondNum != null)
        {
            diamondNum.Content = diamondCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            diamondNum.Color = DataMgr.data.diamond < diamondCount ? Color.Red : Color.White;
        }
        if (remain != null) remain.Content = TextUtility.Format(LanguageMgr.GetById("Common_99"), remainCount);
    }

    public override void UpdateLanguage()
    {
        DialogBind.Write(local_title, "Common_12");
        DialogBind.Write(local_des, "Common_40");
        DialogBind.Write(local_need, "Common_41");
        DialogBind.Write(local_earn, "Common_42");
    }

    public void closeOnClick() => UIMgr.Close(PathUI.Ad_CoinInadequate, true);

    public void adOnClick()
    {
        if (remainCount <= 0)
        {
            UIHelp.Tip("Common_17", 300f, 400f, 1f);
            return;
        }
        var continuation = action;
        AdsMgr.Instance.ShowReward(AdTag, () => Accept(continuation));
    }

    public void payOnClick()
    {
        if (remainCount <= 0)
        {
            UIHelp.Tip("Common_17", 300f, 400f, 1f);
            return;
        }
        if (DataMgr.data.diamond < diamondCount)
        {
            UIHelp.Tip("Common_12", 300f, 400f, 1f);
            return;
        }
        if (!DataMgr.CostDiamond(diamondCount)) return;
        Accept(action);
    }

    internal static void ResetForTests()
    {
        remainCount = 0;
        TargetMoney = 0;
        action = null;
    }

    private static void Accept(Action? continuation)
    {
        AdvertisementMgr.CountProportion();
        UIMgr.Close(PathUI.Ad_CoinInadequate, true);
        continuation?.Invoke();
    }
}
