/*
 * Shows a hired manager's time and price levels and raises either one for diamonds. Init binds two
 * LevelBlock objects of the same shape, and InitView fills them, together with the summary values
 * above, from SellerDataHelper. InitView also stores the line and two affordability flags, which
 * the update buttons rely on, so it must run before a press can succeed. After a successful
 * upgrade it runs again, refreshing both blocks because they draw on the same diamond balance.
 */
using System.Globalization;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Lot.Extras;

/// <summary>A hired sales manager's two levels: what he gives now and what the next level of each costs.</summary>
public class UISellerUpdate : Mono
{
    /// <summary>The controls of one level block (time or price).</summary>
    public sealed class LevelBlock
    {
        public Text? lvText, descText2, detailText, oldText, toText, newText, maxLv, btnText, costText;
        public Button? updateBtn;

        /// <summary>
        /// Builds the paths from the block's node and a name prefix: "time" with "#1" gives
        /// "#/#/#/#blow/#1/timeUpdateBtn/timeCostText". The strings are assembled here and not
        /// taken from UISellerUpdatePaths, so a change to the layout must be made in both places.
        /// </summary>
        public static LevelBlock Bind(Mono panel, string kind, string block, Action onClick)
        {
            string at = "#/#/#/#blow/" + block + "/";
            return new LevelBlock
            {
                lvText = DialogBind.Text(panel, at + "#/" + kind + "LvText"),
                descText2 = DialogBind.Text(panel, at + kind + "DescText2"),
                detailText = DialogBind.Text(panel, at + kind + "DetailText"),
                oldText = DialogBind.Text(panel, at + kind + "OldText"),
                toText = DialogBind.Text(panel, at + kind + "ToText"),
                newText = DialogBind.Text(panel, at + kind + "NewText"),
                maxLv = DialogBind.Text(panel, at + kind + "MaxLv"),
                updateBtn = DialogBind.Button(panel, at + kind + "UpdateBtn", onClick),
                btnText = DialogBind.Text(panel, at + kind + "UpdateBtn/" + kind + "BtnText"),
                costText = DialogBind.Text(panel, at + kind + "UpdateBtn/" + kind + "CostText"),
            };
        }

        /// <summary>
        /// Below the top level the next value, its connecting text and the button are shown; at the
        /// top they give way to the maximum label. With a top of 5, level 4 still offers an upgrade
        /// and level 5 does not. The old value stays visible in both cases.
        /// </summary>
        public void Fill(int lv, int top, string now, string next, int cost, bool affordable)
        {
            Write(lvText, lv.ToString(CultureInfo.InvariantCulture));
            Write(oldText, now);
            Write(newText, next);
            Write(costText, cost.ToString(CultureInfo.InvariantCulture));
            bool below = lv < top;
            newText?.GameObject.SetActive(below);
            toText?.GameObject.SetActive(below);
            updateBtn?.GameObject.SetActive(below);
            maxLv?.GameObject.SetActive(!below);
            // The cost sits under the button, which is hidden at the top level, so its colour
            // matters only below it.
            if (below && costText != null) costText.Color = affordable ? Color.White : Color.Red;
        }
    }

    public Button? closeBtn;
    public Text? titleText;
    public Text? timeDescText1, timeValText1, priceDescText, priceValText;
    /// <summary>
    /// Empty blocks until Init replaces them, so code that reaches into a block earlier finds null
    /// controls rather than a null block.
    /// </summary>
    public LevelBlock time = new();
    public LevelBlock price = new();
    public int lineID;
    /// <summary>
    /// Both flags are snapshots taken by InitView. They start false, so a press before the first
    /// fill only brings up the tip.
    /// </summary>
    public bool canUpdateTime;
    public bool canUpdatePrice;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        closeBtn = DialogBind.Button(this, UISellerUpdatePaths.closeBtn, closeBtnOnClick);
        titleText = DialogBind.Text(this, UISellerUpdatePaths.titleText);
        timeDescText1 = DialogBind.Text(this, UISellerUpdatePaths.timeDescText1);
        timeValText1 = DialogBind.Text(this, UISellerUpdatePaths.timeValText1);
        priceDescText = DialogBind.Text(this, UISellerUpdatePaths.priceDescText);
        priceValText = DialogBind.Text(this, UISellerUpdatePaths.priceValText);
        time = LevelBlock.Bind(this, "time", "#1", timeUpdateBtnOnClick);
        price = LevelBlock.Bind(this, "price", "#2", priceUpdateBtnOnClick);
    }

    /// <summary>"-20%" for a factor of 0.8: the single-precision value with at most seven significant digits.</summary>
    public static string TimePercent(float factor) => "-" + Percent((1f - factor) * 100f);

    /// <summary>
    /// Here the factor is the increase itself and is not subtracted from one as for time: 0.2 gives
    /// "+20%".
    /// </summary>
    public static string PricePercent(float factor) => "+" + Percent(factor * 100f);

    /// <summary>
    /// Seven digits hide single-precision noise: (1 - 0.8) * 100 comes out just under 20 and is
    /// still written as "20".
    /// </summary>
    private static string Percent(float value) => value.ToString("G7", CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// Doubles as the refresh after an upgrade, so it recomputes everything from the line alone.
    /// The flag passed to the factor getters picks the current value (false) or the one shown as
    /// next (true).
    /// </summary>
    public void InitView(int lineID)
    {
        this.lineID = lineID;
        int top = SellerDataHelper.GetMaxLv();
        long diamonds = DataMgr.GetOwnDiamondCount();
        int timeCost = SellerDataHelper.GetUpdateTimeCost(lineID);
        int priceCost = SellerDataHelper.GetUpdatePriceCost(lineID);
        canUpdateTime = diamonds >= timeCost;
        canUpdatePrice = diamonds >= priceCost;
        string timeNow = TimePercent(SellerDataHelper.GetSellTimeFactor(lineID, false));
        string priceNow = PricePercent(SellerDataHelper.GetSellPriceFactor(lineID, false));
        Write(timeValText1, timeNow);
        Write(priceValText, priceNow);
        // The next value is requested at the top level too; Fill then hides the label that
        // receives it.
        time.Fill(SellerDataHelper.GetCurrentTimeLv(lineID), top, timeNow,
            TimePercent(SellerDataHelper.GetSellTimeFactor(lineID, true)), timeCost, canUpdateTime);
        price.Fill(SellerDataHelper.GetCurrentPriceLv(lineID), top, priceNow,
            PricePercent(SellerDataHelper.GetSellPriceFactor(lineID, true)), priceCost, canUpdatePrice);
    }

    public override void UpdateLanguage()
    {
        DialogBind.Write(titleText, "Manager_1");
        DialogBind.Write(timeDescText1, "Manager_4");
        DialogBind.Write(time.descText2, "Manager_4");
        DialogBind.Write(time.detailText, "Manager_5");
        DialogBind.Write(priceDescText, "Manager_6");
        DialogBind.Write(price.descText2, "Manager_6");
        DialogBind.Write(price.detailText, "Manager_7");
        DialogBind.Write(time.btnText, "UITitle_6");
        DialogBind.Write(price.btnText, "UITitle_6");
        DialogBind.Write(time.maxLv, "Common_9");
        DialogBind.Write(price.maxLv, "Common_9");
    }

    public void closeBtnOnClick() => UIMgr.Close(PathUI.UISellerUpdate, true);

    public void timeUpdateBtnOnClick() => Upgrade(canUpdateTime, SellerDataHelper.UpdateSellerTime);

    public void priceUpdateBtnOnClick() => Upgrade(canUpdatePrice, SellerDataHelper.UpdateSellerPrice);

    /// <summary>
    /// Shared by both buttons; raise does the upgrade for the stored line and reports success. On
    /// false the view keeps its old figures and a tip appears.
    /// </summary>
    private void Upgrade(bool affordable, Func<int, bool> raise)
    {
        if (!affordable)
        {
            UIHelp.Tip("UIBookGradeLv2", 0f, 100f, 1f);
            return;
        }
        if (raise(lineID)) InitView(lineID);
        else UIHelp.Tip("Error occurred!", 0f, 100f, 1f);
    }

    private static void Write(Text? label, string content)
    {
        if (label != null) label.Content = content;
    }
}
