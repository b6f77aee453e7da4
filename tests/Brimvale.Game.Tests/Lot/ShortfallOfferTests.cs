/*
 * Drives the Ad_CoinInadequate panel inside the booted game. Offer starts the game, sets the
 * balance, then opens the panel for a cost with a callback that raises continued. The tests tap a
 * button by its path and read back the diamonds, the day's ProportionCount and continued. A
 * covered shortfall raises both counters by one, while a refusal or a close leaves the callback
 * uncalled.
 */
namespace Brimvale.Game.Tests.Lot;

/// <summary>The money-shortfall offer: what it shows, its diamond price, its daily limit and its three buttons.</summary>
public class ShortfallOfferTests : LotFixture
{
    private const string Panel = "Ad_CoinInadequate";

    /// <summary>
    /// xUnit builds a new instance for each test case, so this starts at 0 every time, and an
    /// expected 1 means the callback ran exactly once.
    /// </summary>
    private int continued;

    private void Offer(long money, long cost)
    {
        Boot();
        DataMgr.data.money = money;
        Ad_CoinInadequate.SetView(cost, () => continued++);
        Frames(2);
    }

    [Theory]
    [InlineData(5000, 500)]
    [InlineData(4, 1)] // 0.4 rounds to 0, and the price is at least 1
    [InlineData(25, 2)] // 2.5 rounds to even
    [InlineData(35, 4)] // 3.5 rounds to even
    public void The_diamond_price_is_a_tenth_of_the_shortfall(long shortfall, int diamonds)
    {
        // The cost stays fixed and only the gap varies: a shortfall of 25 means 99,975 in hand,
        // and 25 / 10 = 2.5 gives 2.
        Offer(100_000 - shortfall, 100_000);
        Assert.Equal(diamonds.ToString(), TextAt(Panel + "/#/pay/diamondNum"));
    }

    [Fact]
    public void The_offer_shows_the_cost_and_what_is_missing()
    {
        Offer(95_000, 100_000);

        Assert.True(IsOpen(Panel));
        Assert.Equal("100k", TextAt(Panel + "/#/targetBack/target"));
        Assert.Equal("5k", TextAt(Panel + "/#/needBack/need"));
        Assert.Equal("Remain times today:20", TextAt(Panel + "/#/remain"));
    }

    [Fact]
    public void Paying_diamonds_covers_the_shortfall_and_goes_on()
    {
        Offer(95_000, 100_000);
        // The missing 5,000 costs 500 diamonds, so 600 leaves 100.
        DataMgr.data.diamond = 600;

        Tap(Panel + "/#/pay");

        Assert.Equal(100, DataMgr.data.diamond);
        Assert.Equal(1, continued);
        Assert.Equal(1, DataMgr.data.tomorrowReset["ProportionCount"]);
        Assert.False(IsOpen(Panel));
    }

    [Fact]
    public void Too_few_diamonds_refuse_with_a_tip()
    {
        Offer(95_000, 100_000);
        // One diamond below the price of 500, the closest balance that must still be refused.
        DataMgr.data.diamond = 499;

        Tap(Panel + "/#/pay");

        Assert.Equal(new[] { "Common_12" }, tips);
        Assert.Equal((499L, 0), (DataMgr.data.diamond, continued));
        Assert.True(IsOpen(Panel));
    }

    [Fact]
    public void A_watched_advertisement_covers_the_shortfall_and_goes_on()
    {
        Offer(95_000, 100_000);

        Tap(Panel + "/#/ad");
        AdWatched();

        Assert.Equal(1, continued);
        Assert.Equal(1, DataMgr.data.tomorrowReset["ProportionCount"]);
    }

    [Fact]
    public void Closing_changes_nothing()
    {
        Offer(95_000, 100_000);

        Tap(Panel + "/#/close");

        Assert.False(IsOpen(Panel));
        // A count of 0 shows that closing does not use up one of the day's twenty.
        Assert.Equal((95_000L, 0, 0), (DataMgr.data.money, continued, DataMgr.data.tomorrowReset["ProportionCount"]));
    }

    [Fact]
    public void After_twenty_offers_a_day_the_offer_only_shows_a_tip()
    {
        Boot();
        // Twenty already used is the first count that refuses; a count of 0 shows 20 remaining.
        DataMgr.data.tomorrowReset["ProportionCount"] = 20;

        Ad_CoinInadequate.SetView(100_000, () => continued++);

        Assert.False(IsOpen(Panel));
        Assert.Equal(new[] { "Common_12" }, tips);
        Assert.Equal(0, continued);
    }
}
