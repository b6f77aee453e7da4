/*
 * Checks that WriteBehind keeps order, lets a newer write replace a waiting one and carries on
 * after a failure, using two events to hold a write open.
 */
using Brimvale.Engine.Storage;

namespace Brimvale.Engine.Tests;

public sealed class WriteBehindTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly WriteBehind _writer = new();
    private readonly ManualResetEventSlim _gate = new();
    private readonly ManualResetEventSlim _started = new();
    private readonly List<int> _written = new();

    public void Dispose()
    {
        // The gate opens first, since WaitIdle could not return while a held write still waits on
        // it.
        _gate.Set();
        _writer.WaitIdle();
        _log.Dispose();
    }

    private void Post(int value, bool hold = false) => _writer.Post(() =>
    {
        _started.Set();
        if (hold) _gate.Wait();
        lock (_written) _written.Add(value);
    });

    [Fact]
    public void Writes_run_in_order_and_one_still_waiting_gives_way_to_a_newer_one()
    {
        Post(1, hold: true);
        // Write 1 must already be running before 2 is posted; otherwise 1 could itself be waiting
        // and give way.
        Assert.True(_started.Wait(TimeSpan.FromSeconds(20)));
        Post(2);
        Post(3);
        _gate.Set();
        _writer.WaitIdle();

        Assert.Equal([1, 3], _written);
    }

    [Fact]
    public void A_failing_write_is_logged_and_the_next_is_still_done()
    {
        _writer.Post(() => throw new IOException("disk gone"));
        _writer.WaitIdle();
        Post(4);
        _writer.WaitIdle();

        Assert.Equal([4], _written);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("disk gone"));
    }
}
