/*
 * Shows one offered part and hands it over once it is earned. OpenUI opens the panel and Fill
 * stores the offer in the public fields, which the later button handlers read instead of taking
 * arguments. Buying reaches Reward only after the diamonds are taken, while watching goes through
 * the base class's ShowAdvertisement. Reward then credits the part, closes the panel and sends the
 * dealer away through GivePart.Leave.
 */
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Garage.Gift;

/// <summary>
/// The parts dealer's offer: the part in a cell (a tap opens its card), the car it belongs to filled to the
/// player's progress on it, and two ways to take it: diamonds, or a rewarded advertisement.
/// </summary>
public class Ad_GivePart : RewardAdOffer
{
    public const string AdTag = "ad_givepart";

    /// <summary>
    /// The current offer, overwritten by each Fill; buyOnClick and Reward rely on it, so Fill must
    /// have run before either.
    /// </summary>
    public int partId;
    public int carId;
    public int number;
    public int needDiamond;

    public Text? local_tittle;
    public Button? close;
    public Text? local_des;
    public Transform? itemPartClass;
    public Text? local_need;
    public Image? carIconGray;
    public Image? carIcon;
    public Text? carProgress;
    public Button? buy;
    public Text? price;
    public Button? watch;
    public Text? local_get;
    /// <summary>
    /// Created by the first Fill that can load its template, then reused for later offers.
    /// </summary>
    public ItemPart? itemPart;

    public Ad_GivePart() : base(PathUI.Ad_GivePart, AdTag) { }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        local_tittle = DialogBind.Text(this, Ad_GivePartPaths.local_tittle);
        close = DialogBind.Button(this, Ad_GivePartPaths.close, closeOnClick);
        local_des = DialogBind.Text(this, Ad_GivePartPaths.local_des);
        itemPartClass = transform.Find(Ad_GivePartPaths.ItemPart_Class);
        local_need = DialogBind.Text(this, Ad_GivePartPaths.local_need);
        carIconGray = DialogBind.Image(this, Ad_GivePartPaths.carIconGray);
        carIcon = DialogBind.Image(this, Ad_GivePartPaths.carIcon);
        carProgress = DialogBind.Text(this, Ad_GivePartPaths.carProgress);
        buy = DialogBind.Button(this, Ad_GivePartPaths.buy, buyOnClick);
        price = DialogBind.Text(this, Ad_GivePartPaths.price);
        watch = DialogBind.Button(this, Ad_GivePartPaths.watch, watchOnClick);
        local_get = DialogBind.Text(this, Ad_GivePartPaths.local_get);
    }

    public override void UpdateLanguage()
    {
        DialogBind.Write(local_tittle, "Common_171");
        DialogBind.Write(local_des, "Common_172");
        DialogBind.Write(local_get, "Common_148");
        DialogBind.Write(local_need, "Common_174");
    }

    /// <summary>
    /// Mind the order of the three ints: part, count, car. Returns null, with nothing filled, when
    /// the manager doesn't yield a panel of this class.
    /// </summary>
    public static Ad_GivePart? OpenUI(int partId, int number, int carId)
    {
        if (UIMgr.Open(PathUI.Ad_GivePart) is not Ad_GivePart panel) return null;
        panel.Fill(partId, number, carId);
        return panel;
    }

    private void Fill(int part, int count, int car)
    {
        // If the template can't be loaded, itemPart stays null: the rest of the panel is still
        // filled, and the next Fill tries again.
        if (itemPart == null && itemPartClass != null)
        {
            var template = IResources.Load<GameObject>(PathUI.Path[PathUI.ItemPart]);
            if (template != null)
            {
                var cell = GameObject.Instantiate(template);
                cell.Transform.SetParent(itemPartClass, false);
                // Set in the initializer, so click is already true when Init runs.
                itemPart = new ItemPart { click = true };
                itemPart.Init(cell);
            }
        }
        // The record carries a count of 0; the offered count is kept in number, for Reward.
        if (itemPart != null) UpdateItemPart(itemPart, new PartInfo(Checking.PartType(part), part, 0) { number = 0 });
        partId = part;
        number = count;
        carId = car;
        // The price covers the whole offer: 3 parts at 20 diamonds each cost 60.
        needDiamond = count * Checking.PriceDamage(part);
        if (price != null) price.Content = needDiamond.ToString();
        float p = Checking.CarProgress(car);
        if (carIcon != null)
        {
            carIcon.Sprite = Checking.Icon(car);
            carIcon.FillAmount = p;
        }
        if (carIconGray != null) carIconGray.Sprite = Checking.Icon(car);
        // The cast cuts off the fraction: a progress of 0.456 fills the icon to 0.456 and reads
        // "45%", so 0.999 still reads "99%".
        if (carProgress != null) carProgress.Content = (int)(p * 100f) + "%";
    }

    /// <summary>Fills a part cell with a record: icon, first (and second) attribute, class badge, frame and count.</summary>
    public static void UpdateItemPart(ItemPart item, PartInfo info) => item.ShowPart(info);

    public void buyOnClick()
    {
        // When CostDiamond returns false nothing is given and the panel stays open.
        if (DataMgr.CostDiamond(needDiamond)) Reward();
    }

    public void watchOnClick() => ShowAdvertisement();

    /// <summary>The gift is the player's: the part goes in, the dealer leaves, and a completed set opens the pop-up.</summary>
    public override void Reward()
    {
        DataCarMgr.AddPart(partId, number);
        UIMgr.Close(PathUI.Ad_GivePart, true);
        // Does nothing when the dealer is already leaving or gone, so the part credited above
        // doesn't depend on the dealer still being there.
        GivePart.Leave();
        UIHelp.Tip(LanguageMgr.GetById("Common_148") + ":" + Checking.PartName(partId) + "x" + number, 300f, 400f, 1f);
        UIMain.UpdateGetPart();
    }
}
