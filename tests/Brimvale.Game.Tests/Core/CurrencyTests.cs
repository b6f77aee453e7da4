/*
 * Checks each way money and diamonds can change: adding, spending, exchanging, zeroing, paying a
 * condition and receiving items. Every test starts from a booted save with 300,000 money and no
 * diamonds. Balance events are recorded in two lists and also in the fixture's shared sequence,
 * which lets a test check their order against sounds and task sweeps. PrimeTaskSweep leaves a
 * finished task waiting, so that counting a spend shows up as a "task sweep" entry.
 */
using System.Numerics;

namespace Brimvale.Game.Tests.Core;

public class CurrencyTests : CoreGameFixture
{
    /// <summary>
    /// Each entry holds the old balance, the new balance, the signed change and the world point
    /// passed with it.
    /// </summary>
    private readonly List<(long Old, long New, long Delta, Vector3 From)> moneyEvents = new();
    private readonly List<(long Old, long New, long Delta, Vector3 From)> diamondEvents = new();

    public CurrencyTests()
    {
        // The save and statistics must exist before any currency call. The listeners are attached
        // afterwards, so the lists hold only what a test causes.
        Boot();
        GameEvent.onMoneyChange += (o, n, d, p) => { moneyEvents.Add((o, n, d, p)); sequence.Add("money event"); };
        GameEvent.onDiamondChange += (o, n, d, p) => { diamondEvents.Add((o, n, d, p)); sequence.Add("diamond event"); };
    }

    [Fact]
    public void Spending_the_whole_balance_counts_the_statistic_before_the_balance_event()
    {
        // Starts at -1, a value no count would give, so a listener that never ran can't be
        // mistaken for one that saw 0.
        long spentSeenByListener = -1;
        PrimeTaskSweep();
        // Reads the statistic from inside the balance event. Seeing the full 300,000 there proves
        // that the spend was counted before listeners were told.
        GameEvent.onMoneyChange += (_, _, _, _) => spentSeenByListener = Statistics.GetTodayCostPropsCount(1);

        Assert.True(DataMgr.CostMoney(300_000));

        Assert.Equal(0, player.money);
        Assert.Equal(new[] { (300_000L, 0L, -300_000L, Vector3.Zero) }, moneyEvents);
        Assert.Equal(300_000, spentSeenByListener);
        Assert.Equal(new[] { "task sweep", "money event" }, sequence);
    }

    [Fact]
    public void A_spend_whose_bookkeeping_fails_is_still_announced_and_the_fault_logged()
    {
        PrimeTaskSweep();
        // The primed sweep calls this handler while the spend is being counted, so the exception
        // arises inside the bookkeeping.
        GameEvent.TaskSystemOnCompleteOperation += FailTaskProgress;
        Assert.True(DataMgr.CostMoney(1_000));

        // The failure must not undo the payment or hide it from listeners: the call still returns
        // true, the balance drops and the event goes out once.
        Assert.Equal(299_000, player.money);
        Assert.Equal(new[] { (300_000L, 299_000L, -1_000L, Vector3.Zero) }, moneyEvents);
        Assert.Contains(Errors, e => e.Contains("TodayCostPropsCount") && e.Contains("task progress broke"));
    }

    private static void FailTaskProgress(int taskId) => throw new InvalidOperationException("task progress broke");

    [Fact]
    public void A_money_shortfall_refuses_silently()
    {
        // With a finished task waiting, a counted spend would leave a sweep entry, so its absence
        // shows that a refused spend never reaches the statistics.
        PrimeTaskSweep();
        Assert.False(DataMgr.CostMoney(300_001));

        Assert.Equal(300_000, player.money);
        Assert.Empty(moneyEvents);
        Assert.DoesNotContain("task sweep", sequence);
        Assert.Equal(0, Statistics.GetTodayCostPropsCount(1));
        Assert.Empty(tips);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The smallest long is included because its negation doesn't fit in 64 bits, so a check that
    /// flips the sign first would let it through.
    /// </summary>
    [Theory]
    [InlineData(-5, "Error cost money num:-5")]
    [InlineData(long.MinValue, "Error cost money num:-9223372036854775808")]
    public void A_negative_money_cost_is_refused_with_a_log_line(long amount, string line)
    {
        Assert.False(DataMgr.CostMoney(amount));

        Assert.Equal(300_000, player.money);
        Assert.Equal(new[] { line }, Errors);
        Assert.Empty(moneyEvents);
    }

    [Fact]
    public void Adding_money_announces_the_change_from_the_given_point_then_plays_the_coin_sound()
    {
        var from = new Vector3(1.5f, 0f, -2f);

        // Zero and negative amounts are dropped before the event and the sound, unlike diamonds,
        // where zero is announced.
        DataMgr.AddMoney(0, from);
        DataMgr.AddMoney(-10, from);
        Assert.Empty(moneyEvents);
        Assert.Empty(sounds);

        // The amount is larger than an int can hold, so a narrowing anywhere on the way would show
        // in the event.
        DataMgr.AddMoney(5_000_000_000L, from);

        Assert.Equal(new[] { (300_000L, 5_000_300_000L, 5_000_000_000L, from) }, moneyEvents);
        // The fixture picks sounds out of the log, so the sequence can show the balance event
        // coming first.
        Assert.Equal(new[] { "money event", "sound 107" }, sequence);
    }

    [Fact]
    public void Diamonds_added_announce_even_a_zero_delta_and_refuse_a_negative_one()
    {
        // Zero passes through and raises an event with no change, while -1 stops at the log line
        // and raises none.
        DataMgr.AddDiamond(0, Vector3.Zero);
        DataMgr.AddDiamond(-1, Vector3.Zero);
        DataMgr.AddDiamond(40, Vector3.UnitY);

        Assert.Equal(new[] { (0L, 0L, 0L, Vector3.Zero), (0L, 40L, 40L, Vector3.UnitY) }, diamondEvents);
        Assert.Equal(new[] { "Error add Diamond num:-1" }, Errors);
        Assert.Empty(sounds);
    }

    /// <summary>
    /// In the first row the plain sum would pass the limit by 90, so the balance is held at the
    /// maximum. The third row reaches the limit exactly, and the last shows that ordinary sums are
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue - 10, 100, long.MaxValue)] // would wrap to a large debt
    [InlineData(long.MaxValue, long.MaxValue, long.MaxValue)]
    [InlineData(long.MaxValue - 100, 100, long.MaxValue)] // lands exactly on the limit
    [InlineData(5, 7, 12)]
    public void Balances_stop_at_the_64_bit_limit_instead_of_wrapping(long balance, long amount, long expected)
    {
        // The balances are set directly, which raises no event, so exactly one event per currency
        // is expected below.
        player.money = balance;
        player.diamond = balance;

        DataMgr.AddMoney(amount, Vector3.Zero);
        DataMgr.AddDiamond(amount, Vector3.Zero);

        Assert.Equal(expected, player.money);
        Assert.Equal(expected, player.diamond);
        Assert.Equal(expected, moneyEvents.Single().New);
        Assert.Equal(expected, diamondEvents.Single().New);
    }

    [Fact]
    public void A_diamond_shortfall_shows_the_tip_once_per_call_and_keeps_the_balance()
    {
        DataMgr.AddDiamond(5, Vector3.Zero);
        // Drops the event raised by the setup, so that the later empty check concerns only the
        // refused spends.
        diamondEvents.Clear();

        Assert.False(DataMgr.CostDiamond(6));
        Assert.False(DataMgr.CostDiamond(6));
        // A negative cost is logged as an error and shows no tip; only the two real shortfalls do.
        Assert.False(DataMgr.CostDiamond(-1));

        Assert.Equal(5, player.diamond);
        Assert.Equal(new[] { "Common_173", "Common_173" }, tips);
        Assert.Equal(new[] { "Error cost Diamond num:-1" }, Errors);
        Assert.Empty(diamondEvents);
    }

    [Fact]
    public void Spending_diamonds_counts_them_under_currency_2_before_the_event()
    {
        DataMgr.AddDiamond(5, Vector3.Zero);
        diamondEvents.Clear();
        // Priming also clears the sequence, so it has to come after the diamonds are added, or
        // their event would be the first entry.
        PrimeTaskSweep();

        Assert.True(DataMgr.CostDiamond(5));

        Assert.Equal(new[] { (5L, 0L, -5L, Vector3.Zero) }, diamondEvents);
        // Daily spending is kept per currency id, 1 for money and 2 for diamonds, and one must not
        // leak into the other.
        Assert.Equal(5, Statistics.GetTodayCostPropsCount(2));
        Assert.Equal(0, Statistics.GetTodayCostPropsCount(1));
        Assert.Equal(new[] { "task sweep", "diamond event" }, sequence);
    }

    [Fact]
    public void Currency_kinds_route_to_their_balance_and_experience_is_ignored()
    {
        DataMgr.AddCurrency(CurrencyType.Money, 10, Vector3.Zero);
        DataMgr.AddCurrency(CurrencyType.Diamond, 20, Vector3.Zero);
        DataMgr.AddCurrency(CurrencyType.EXP, 30, Vector3.Zero);
        DataMgr.CostCurrency(CurrencyType.Money, 5);
        DataMgr.CostCurrency(CurrencyType.Diamond, 6);
        DataMgr.CostCurrency(CurrencyType.EXP, 7);

        // Money goes 300,000 + 10 - 5 and diamonds 20 - 6, while both experience calls leave the
        // title experience at 0.
        Assert.Equal(300_005, player.money);
        Assert.Equal(14, player.diamond);
        Assert.Equal(0, player.titleExp);
    }

    [Fact]
    public void Diamonds_exchange_for_ten_money_each()
    {
        DataMgr.AddDiamond(5, Vector3.Zero);

        Assert.True(DataMgr.DiamondToMoney(3));
        // Only 2 diamonds remain, so the second exchange is refused and neither balance moves.
        Assert.False(DataMgr.DiamondToMoney(3));

        Assert.Equal(2, player.diamond);
        Assert.Equal(300_030, player.money);
    }

    [Fact]
    public void Zeroing_the_money_announces_the_whole_balance_as_the_delta()
    {
        Assert.True(DataMgr.MoneyZero());

        Assert.Equal(0, player.money);
        Assert.Equal(new[] { (300_000L, 0L, -300_000L, Vector3.Zero) }, moneyEvents);
    }

    [Theory]
    [InlineData(ConditionType.Money, 300_000, true)]
    [InlineData(ConditionType.Money, 300_001, false)]
    [InlineData(ConditionType.Diamond, 1, false)]
    public void A_cost_is_affordable_when_the_balance_covers_it(ConditionType type, int amount, bool affordable)
    {
        // Check only asks and HandleCost pays, so the order matters: after the first row's payment
        // the balance is 0 and Check would say no.
        Assert.Equal(affordable, ConditionHelper.Check(type, amount));
        Assert.Equal(affordable, ConditionHelper.HandleCost(type, amount));
        Assert.Equal(affordable ? 300_000 - amount : 300_000, player.money);
    }

    [Theory]
    [InlineData(ConditionType.None)]
    [InlineData((ConditionType)7)]
    public void A_cost_of_an_unknown_kind_is_neither_affordable_nor_paid(ConditionType type)
    {
        Assert.False(ConditionHelper.Check(type, 100));
        Assert.False(ConditionHelper.HandleCost(type, 100));

        Assert.Equal(300_000, player.money);
        Assert.Equal(0, player.diamond);
        // Both calls log the same line, hence the count of 2.
        Assert.Equal(2, Errors.Count(e => e == $"error condition type {type} and value 100"));
    }

    /// <summary>
    /// The resource table decides what an id means: here 1 is money, 2 diamonds, 3001 a part and
    /// 1002 a car. Both entry points, ItemMgr and DataMgr, are used.
    /// </summary>
    [Fact]
    public void Items_grant_currencies_parts_and_cars_by_their_resource_kind()
    {
        ItemMgr.AddItem(2, 50, Vector3.Zero);
        ItemMgr.AddItem(3001, 2, Vector3.Zero);
        DataMgr.AddItem(1, 70);
        DataMgr.AddItem(1002, 1);

        Assert.Equal(50, player.diamond);
        Assert.Equal(300_070, player.money);
        // Part 3001 belongs to the default parts, so the save already holds one and the two
        // granted make 3.
        Assert.Equal(3, player.parts.Single(p => p.partId == 3001).number);
        Assert.True(DataCarMgr.HasGetCarByCarId(1002));
    }

    [Fact]
    public void An_item_missing_from_the_resource_table_grants_nothing()
    {
        ItemMgr.AddItem(99_999, 5, Vector3.Zero);

        // An unknown id is reported once and skipped without an exception.
        Assert.Equal(new[] { "找不到道具id=99999" }, Errors);
        Assert.Equal(300_000, player.money);
    }
}
