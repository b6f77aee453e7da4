using System.Runtime.InteropServices;

namespace Brimvale.Engine;

/// <summary>
/// Turns the signals that ask a process to end (Ctrl+C in the terminal, the terminal closing, a logout or a shutdown)
/// into an orderly stop: the main loop sees <see cref="Requested"/>, ends its frame and quits, and the quit writes the
/// save, as closing the window does. Left to the runtime, those signals end the process at once and the play since
/// the last save is lost. A second signal is not held back, so a stop that hangs can still be forced.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private static readonly PosixSignal[] Handled = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile bool requested;

    /// <summary>A stop the loop has not yet acted on; set from the signal's thread.</summary>
    public bool Requested => requested;

    /// <summary>Registers for the stop signals the platform has; on one without them, nothing is held back.</summary>
    public static StopSignals Listen()
    {
        var signals = new StopSignals();
        foreach (var signal in Handled)
        {
            try { signals.registrations.Add(PosixSignalRegistration.Create(signal, signals.OnSignal)); }
            catch (Exception e) when (e is PlatformNotSupportedException or IOException)
            {
                Log.Warning($"The {signal} signal cannot be caught here ({e.Message}); it ends the game without a save.");
            }
        }
        return signals;
    }

    /// <summary>The first stop signal is held back and asks for the orderly stop; a later one goes through.</summary>
    public void OnSignal(PosixSignalContext context)
    {
        if (requested) return;
        context.Cancel = true;
        requested = true;
        Log.Info($"Asked to stop ({context.Signal}): saving and closing.");
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
        registrations.Clear();
    }
}
