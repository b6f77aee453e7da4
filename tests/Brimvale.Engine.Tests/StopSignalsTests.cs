/*
 * Hands signal contexts straight to StopSignals, so no real signal has to be raised. Setting
 * Cancel suppresses the default action, which is how the first signal leaves time to stop. Left
 * false on the second, it lets the process end.
 */
using System.Runtime.InteropServices;
using Brimvale.Engine;

namespace Brimvale.Engine.Tests;

public sealed class StopSignalsTests
{
    [Theory]
    [InlineData(PosixSignal.SIGTERM)]
    [InlineData(PosixSignal.SIGINT)]
    [InlineData(PosixSignal.SIGHUP)]
    public void The_first_stop_signal_is_held_back_for_an_orderly_stop_and_a_second_goes_through(PosixSignal signal)
    {
        using var stop = new StopSignals();
        var first = new PosixSignalContext(signal);
        stop.OnSignal(first);
        Assert.True(first.Cancel);
        Assert.True(stop.Requested);

        var second = new PosixSignalContext(signal);
        stop.OnSignal(second);
        Assert.False(second.Cancel);
    }

    [Fact]
    public void Listening_on_this_platform_registers_without_asking_for_a_stop()
    {
        using var stop = StopSignals.Listen();
        Assert.False(stop.Requested);
    }
}
