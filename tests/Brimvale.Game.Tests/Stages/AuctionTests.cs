/*
 * Plays the auction side of the UIDiscount panel on stage 0, where each press tries for the next,
 * larger discount. The constructor binds the stage and opens the panel, and Press queues the rolls
 * that its tap will use up. A failed roll leads to a second roll that decides whether an advert
 * can rescue the step. Expected prices come from UIDiscountAuctionItem.StepPrice, so the texts are
 * checked against the same formula that buying charges.
 */
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.Stages;

/// <summary>The counter-offer auction on a bound stage, played by taps with scripted rolls.</summary>
public sealed class AuctionTests : BargainFixture
{
    private const string Node = PathUI.UIDiscount + "/" + UIDiscountPaths.AuctionNode + "/";
    private const int Stage = 0;

    /// <summary>
    /// xUnit builds a new instance for each test, so each starts at step 0. The binding must come
    /// before the opening, because an expired window would be hidden instead of opened.
    /// </summary>
    public AuctionTests()
    {
        BindNow(Stage);
        StageDiscountMgr.OpenDisountUI();
        Frames(2);
    }

    private static long Cost => Data_Stage.data[Stage].CostNumber;

    private static string TextAt(string path) => At(Node + path).GetComponent<Text>()!.Content;

    private static bool Shown(string path) => At(Node + path).ActiveSelf;

    /// <summary>
    /// The rolls are queued before the tap because the tap draws them: first the step's own roll,
    /// then, after a failure, the advert's. A roll that is not drawn stays queued for the next
    /// press.
    /// </summary>
    private void Press(params int[] scripted)
    {
        foreach (int r in scripted) rolls.Queue.Enqueue(r);
        Tap(PathUI.UIDiscount + "/" + UIDiscountPaths.auctionDisBtn);
    }

    private static string Money(int step) => UnitUtils.ConvertMoneyFormat(UIDiscountAuctionItem.StepPrice(Cost, step));

    [Fact]
    public void The_opening_offer_is_ten_percent_off_with_the_full_price_beside_it()
    {
        Assert.Equal(Money(0), TextAt("auctionNumAnim/auctionNum"));
        Assert.Equal("Discount:-10%", TextAt("auctionDis"));
        Assert.Equal("Original price:" + UnitUtils.ConvertMoneyFormat(Cost), TextAt("auctionOrg"));
        Assert.False(Shown("auctionStatus"));
        Assert.True(Shown("auctionDisBtn"));
        Assert.False(Shown("auctionHelpBtn"));
        Assert.Equal("Buy", TextAt("auctionBuyBtn/buyBtnTxt"));
        Assert.Contains(adHost.events, e => e.Name == "gt_bargain" && e.Json.Contains("\"bargain_start\":\"1\""));
        // Ten percent off 12,345 is 11,110.5, and the price comes out as the whole number 11,110.
        Assert.Equal(11_110, UIDiscountAuctionItem.StepPrice(12_345, 0));
    }

    [Fact]
    public void The_first_two_steps_are_always_reached_and_the_price_pops()
    {
        // 100 is the worst roll, so passing with it twice shows that these two steps cannot fail.
        Press(100);
        Press(100);
        Assert.Equal(2, Panel.auctionItemScript.discountCount);
        Assert.Equal(Money(2), TextAt("auctionNumAnim/auctionNum"));
        Assert.Equal("Discount:-40%", TextAt("auctionDis"));
        Assert.NotNull(Panel.auctionItemScript.popupMoneyTweener);
        Assert.Equal(2, adHost.events.Count(e => e.Name == "gt_bargain" && e.Json.Contains("\"bargain_click\":\"1\"")));
    }

    /// <summary>
    /// The two rolls sit on either side of the advert's limit: 60 still offers it, 61 does not.
    /// </summary>
    [Theory]
    [InlineData(60, true)]
    [InlineData(61, false)]
    public void A_failure_at_the_forty_percent_step_ends_the_haggling_with_or_without_the_advert(int adRoll, bool offered)
    {
        // Two certain steps bring the count to 2, so the third press is the first that can fail.
        Press(1);
        Press(1);
        Press(79, adRoll);   // the 40 % step succeeds at 78 or less

        Assert.Equal(2, Panel.auctionItemScript.discountCount);
        Assert.False(Shown("auctionDisBtn"));
        Assert.Equal(offered, Shown("auctionHelpBtn"));
        Assert.Equal("Bargain Failed", TextAt("auctionStatus/state"));
        Assert.Equal("Forget it", TextAt("auctionBuyBtn/buyBtnTxt"));
    }

    [Fact]
    public void A_watched_advert_grants_the_failed_step_and_the_haggling_goes_on()
    {
        Press(1);
        Press(1);
        Press(79, 1);
        Tap(PathUI.UIDiscount + "/" + UIDiscountPaths.auctionHelpBtn);
        Assert.Contains("ShowReward bargain", adHost.calls);
        // The step is granted on the host's reward message, which the test sends itself; the count
        // then goes from 2 to 3.
        adHost.Send("RewardSuccess");
        Frames(2);

        Assert.Equal(3, Panel.auctionItemScript.discountCount);
        Assert.Equal(Money(3), TextAt("auctionNumAnim/auctionNum"));
        Assert.True(Shown("auctionDisBtn"));
        Assert.False(Shown("auctionHelpBtn"));
        Assert.Equal("Buy", TextAt("auctionBuyBtn/buyBtnTxt"));
    }

    [Fact]
    public void At_the_last_step_the_press_goes_and_buying_pays_the_price_reached()
    {
        // A roll of 1 passes each step, so five presses take the count from 0 to 5, the last step.
        for (int i = 0; i < 5; i++) Press(1);
        Assert.False(Shown("auctionDisBtn"));
        Assert.Equal("Bargain Successful ", TextAt("auctionStatus/state"));

        // The 7 left over proves that exactly the step 5 price was taken, not the full cost.
        DataMgr.data.money = UIDiscountAuctionItem.StepPrice(Cost, 5) + 7;
        Tap(PathUI.UIDiscount + "/" + UIDiscountPaths.auctionBuyBtn);
        RunUntilLoaded();
        Assert.Equal(7, DataMgr.data.money);
        Assert.True(ObjectMgr.IsWorkshopLoaded);
        Tick();
        Assert.False(StageDiscountMgr.NeedShowEntrance());
    }

    [Fact]
    public void Forget_it_closes_the_panel_and_ends_the_bargain()
    {
        Press(1);
        Press(1);
        // The first 100 fails the step and the second refuses the advert, which turns the buy
        // button into "Forget it".
        Press(100, 100);
        Tap(PathUI.UIDiscount + "/" + UIDiscountPaths.auctionBuyBtn);
        Assert.False(UIMgr.CheckUIIsOpen(PathUI.UIDiscount));
        Tick();
        Assert.False(StageDiscountMgr.NeedShowEntrance());
        Assert.Contains(false, entrance);
    }
}
