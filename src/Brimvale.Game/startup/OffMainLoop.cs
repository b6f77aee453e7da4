using System.Collections;
using Brimvale.Engine;

namespace Brimvale.Game.Startup;

/// <summary>
/// Blocking work (a fetch, a download, an unpack) run on a worker thread; its result comes back through the
/// main-loop queue, so a routine that waits on it sees it between frames and the frames never stop.
/// </summary>
internal sealed class OffMainLoop<T>
{
    public bool Done { get; private set; }
    public T? Result { get; private set; }

    public static OffMainLoop<T> Start(Func<T> work)
    {
        var job = new OffMainLoop<T>();
        var post = MainLoopQueue.Bind();
        Task.Run(() =>
        {
            T result;
            try
            {
                result = work();
            }
            catch (Exception e)
            {
                Log.Error($"Background work failed: {e}");
                result = default!;
            }
            post(() =>
            {
                job.Result = result;
                job.Done = true;
            });
        });
        return job;
    }

    /// <summary>Yields a frame at a time until the result is back.</summary>
    public IEnumerator Wait()
    {
        while (!Done) yield return null;
    }
}
