
/*
 * Checks that GameEvent's static delegate fields follow plain multicast delegate rules for order,
 * duplicates and removal; the fields are cleared around each test because handlers would otherwise
 * outlive it.
 */
namespace Brimvale.Game.Tests.Core;

public class GameEventTests : IDisposable
{
    private readonly List<string> _calls = new();

    public GameEventTests() => GameEvent.ClearAll();
    public void Dispose() => GameEvent.ClearAll();

    private void First(int v) => _calls.Add($"first {v}");
    private void Second(int v) => _calls.Add($"second {v}");

    [Fact]
    public void Handlers_run_in_subscription_order_and_a_double_subscription_runs_twice()
    {
        GameEvent.onTitleLvUp += First;
        GameEvent.onTitleLvUp += Second;
        GameEvent.onTitleLvUp += First;
        GameEvent.onTitleLvUp?.Invoke(3);
        Assert.Equal(new[] { "first 3", "second 3", "first 3" }, _calls);

        // Each removal takes out the last matching entry: first, second, first becomes first,
        // second, and then second alone.
        GameEvent.onTitleLvUp -= First;
        GameEvent.onTitleLvUp -= First;
        _calls.Clear();
        GameEvent.onTitleLvUp?.Invoke(4);
        Assert.Equal(new[] { "second 4" }, _calls);
    }

    [Fact]
    public void A_handler_that_unsubscribes_during_a_raise_does_not_break_it()
    {
        // Delegates are immutable, so the raise walks the list it started with: Second still runs
        // although it has just been removed, and the field ends up null.
        void Leaving(int v) { _calls.Add("leaving"); GameEvent.onGetPart -= Leaving; GameEvent.onGetPart -= Second; }
        GameEvent.onGetPart += Leaving;
        GameEvent.onGetPart += Second;
        GameEvent.onGetPart?.Invoke(1);
        Assert.Equal(new[] { "leaving", "second 1" }, _calls);
        Assert.Null(GameEvent.onGetPart);
    }
}
