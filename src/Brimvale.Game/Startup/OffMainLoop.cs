using System.Collections;
using Brimvale.Engine;

namespace Brimvale.Game.Startup;

/// <summary>
/// Blocking work (a fetch, a download, an unpack) run on a worker thread; its result comes back through the
/// main-loop queue, so a routine that waits on it sees it between frames and the frames never stop.
/// </summary>
internal sealed class OffMainLoop<T>
{
    private readonly CancellationTokenSource _cancel = new();

    public bool Done { get; private set; }
    public T? Result { get; private set; }

    /// <summary>The wait gave up at its deadline: the work was told to stop and its result, if any comes, is not used.</summary>
    public bool TimedOut { get; private set; }

    public static OffMainLoop<T> Start(Func<T> work) => Start(_ => work());

    /// <summary>Starts <paramref name="work"/>, which is handed a token that is cancelled when a wait on it times out.</summary>
    public static OffMainLoop<T> Start(Func<CancellationToken, T> work)
    {
        var job = new OffMainLoop<T>();
        var post = MainLoopQueue.Bind();
        var token = job._cancel.Token;
        Task.Run(() =>
        {
            T result;
            try
            {
                result = work(token);
            }
            catch (Exception e)
            {
                Log.Error($"Background work failed: {e}");
                result = default!;
            }
            post(() =>
            {
                if (job.TimedOut) return;
                job.Result = result;
                job.Done = true;
            });
        });
        return job;
    }

    /// <summary>
    /// Yields a frame at a time until the result is back or, with a <paramref name="deadline"/>, until that has
    /// passed: the work is then cancelled and the wait ends at once, with <see cref="TimedOut"/> set and no result.
    /// </summary>
    public IEnumerator Wait(ContentDeadline? deadline = null)
    {
        while (!Done)
        {
            if (deadline?.HasPassed == true)
            {
                TimedOut = true;
                _cancel.Cancel();
                yield break;
            }
            yield return null;
        }
    }
}
