namespace Brimvale.Engine.Storage;

/// <summary>
/// Runs writes on a worker thread, one at a time and in the order they were posted, so the thread that posts them
/// never waits for the disk. A write still waiting when a newer one is posted is dropped: each write carries the
/// whole state, so the newer one holds everything the older would have written. A failing write is logged.
/// </summary>
public sealed class WriteBehind
{
    private readonly object _gate = new();
    private Action? _waiting;
    private Task _worker = Task.CompletedTask;
    private bool _running;

    public void Post(Action write)
    {
        lock (_gate)
        {
            _waiting = write;
            if (_running) return;
            _running = true;
            _worker = Task.Run(Drain);
        }
    }

    /// <summary>Returns once every posted write has been done (or dropped for a newer one).</summary>
    public void WaitIdle()
    {
        while (true)
        {
            Task worker;
            lock (_gate)
            {
                if (!_running) return;
                worker = _worker;
            }
            worker.Wait();
        }
    }

    private void Drain()
    {
        while (true)
        {
            Action? write;
            lock (_gate)
            {
                write = _waiting;
                _waiting = null;
                if (write == null)
                {
                    // Idle, the writer is as a new one is: nothing to wait for.
                    _running = false;
                    _worker = Task.CompletedTask;
                    return;
                }
            }
            try
            {
                write();
            }
            catch (Exception e)
            {
                Log.Error($"A write behind the game failed: {e}");
            }
        }
    }
}
