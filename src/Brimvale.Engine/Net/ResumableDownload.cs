using System.Collections.Concurrent;

namespace Brimvale.Engine.Net;

/// <summary>Bytes of a download that are on disk, and the whole object's length.</summary>
public readonly record struct DownloadProgress(long Transferred, long Total)
{
    /// <summary>Transferred × 100 / total, a whole number; 100 for an empty object.</summary>
    public int Percent => Total <= 0 ? 100 : (int)(Transferred * 100 / Total);
}

/// <summary>One resumable download: the object, where it goes, and how it is cut.</summary>
public sealed record DownloadRequest(Uri Source, string TargetFile, string CheckpointFolder)
{
    public const long DefaultPartSize = 8 * 1024 * 1024;

    public long PartSize { get; init; } = DefaultPartSize;
    public int MaxParallel { get; init; } = 3;

    /// <summary>After each finished part, on a worker thread, one at a time.</summary>
    public Action<DownloadProgress>? Progress { get; init; }
}

/// <summary>
/// Downloads an object in parts of a fixed size, several at once. Each part is written at its offset into a
/// temporary file beside the target; the checkpoint in the checkpoint folder records the finished parts, so a
/// download broken off (even by a killed process) fetches only the missing parts next time. A changed object
/// (another length or validator) starts over. A server that ignores ranges and answers a part with the whole
/// object gets one whole download instead. The finished file is renamed into place, so the target is never
/// half-written.
/// </summary>
public static class ResumableDownload
{
    /// <summary>Blocks until the target is complete; any failure throws, keeping the partial file and the checkpoint.</summary>
    public static void Run(HttpRangeClient client, DownloadRequest request, CancellationToken cancel)
    {
        var remote = client.Probe(request.Source, cancel);
        string temp = request.TargetFile + ".download";
        string checkpointPath = CheckpointPath(request);
        Directory.CreateDirectory(request.CheckpointFolder);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(request.TargetFile))!);

        var checkpoint = DownloadCheckpoint.Read(checkpointPath);
        bool resume = checkpoint != null && checkpoint.Matches(remote, request.PartSize)
                      && File.Exists(temp) && new FileInfo(temp).Length == remote.Length;
        if (!resume)
        {
            if (checkpoint != null) Log.Info($"{request.Source} changed since its download began; starting over.");
            checkpoint = new DownloadCheckpoint { Size = remote.Length, Validator = remote.Validator, PartSize = request.PartSize };
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None)) file.SetLength(remote.Length);
            checkpoint.Write(checkpointPath);
        }

        int parts = PartCount(remote.Length, request.PartSize);
        var missing = Enumerable.Range(0, parts).Where(p => !checkpoint!.Done.Contains(p)).ToList();
        var run = new PartRun(client, request, remote, temp, checkpoint!, checkpointPath);
        bool whole = !run.Fetch(missing, cancel);
        if (whole)
        {
            Log.Info($"{request.Source}: the server ignores ranges; downloading it whole.");
            run.FetchWhole(cancel);
        }

        File.Move(temp, request.TargetFile, overwrite: true);
        File.Delete(checkpointPath);
    }

    public static string CheckpointPath(DownloadRequest request) =>
        Path.Combine(request.CheckpointFolder, Path.GetFileName(request.TargetFile) + ".checkpoint");

    public static int PartCount(long length, long partSize) => length <= 0 ? 0 : (int)((length + partSize - 1) / partSize);

    /// <summary>The parts of one run, their shared checkpoint and their reports.</summary>
    private sealed class PartRun(HttpRangeClient client, DownloadRequest request, RemoteObject remote, string temp,
        DownloadCheckpoint checkpoint, string checkpointPath)
    {
        private readonly object _gate = new();
        private long _transferred;

        /// <summary>Fetches the parts; false when the server answered a part with the whole object.</summary>
        public bool Fetch(List<int> missing, CancellationToken cancel)
        {
            _transferred = checkpoint.Done.Sum(PartLength);
            if (remote.Length == 0 || missing.Count == 0)
            {
                if (remote.Length == 0) Report();
                return true;
            }
            var queue = new ConcurrentQueue<int>(missing);
            int workers = Math.Max(1, Math.Min(Math.Min(request.MaxParallel, missing.Count), Environment.ProcessorCount));
            using var stop = CancellationTokenSource.CreateLinkedTokenSource(cancel);
            Exception? failure = null;
            bool wholeAnswer = false;

            var threads = Enumerable.Range(0, workers).Select(_ => Task.Run(() =>
            {
                while (!stop.IsCancellationRequested && queue.TryDequeue(out int part))
                {
                    try
                    {
                        if (!FetchPart(part, stop.Token))
                        {
                            wholeAnswer = true;
                            stop.Cancel();
                        }
                    }
                    catch (Exception e)
                    {
                        lock (_gate) failure ??= e;
                        stop.Cancel();
                    }
                }
            })).ToArray();
            Task.WaitAll(threads);

            if (wholeAnswer && failure is null or OperationCanceledException && !cancel.IsCancellationRequested) return false;
            cancel.ThrowIfCancellationRequested();
            if (failure != null) throw failure;
            return true;
        }

        /// <summary>One part written at its offset; false when the answer was the whole object instead.</summary>
        private bool FetchPart(int part, CancellationToken cancel)
        {
            long from = part * request.PartSize, length = PartLength(part);
            using var answer = client.GetRange(request.Source, from, from + length - 1, cancel);
            if (!answer.IsPartial) return false;
            using (var file = new FileStream(temp, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
            {
                file.Position = from;
                answer.CopyTo(file, length, cancel);
                file.Flush(flushToDisk: true);
            }
            lock (_gate)
            {
                checkpoint.Done.Add(part);
                checkpoint.Write(checkpointPath);
                _transferred += length;
                Report();
            }
            return true;
        }

        /// <summary>The whole object in one answer; it cannot be resumed, so no checkpoint is kept for it.</summary>
        public void FetchWhole(CancellationToken cancel)
        {
            File.Delete(checkpointPath);
            using var answer = client.GetRange(request.Source, 0, Math.Max(0, remote.Length - 1), cancel);
            using var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None);
            long written = 0;
            _transferred = 0;
            answer.CopyTo(file, remote.Length, cancel, read =>
            {
                long before = written;
                written += read;
                // One report per part's worth of bytes, as a ranged download gives.
                if (before / request.PartSize != written / request.PartSize && written < remote.Length)
                {
                    _transferred = written / request.PartSize * request.PartSize;
                    Report();
                }
            });
            file.Flush(flushToDisk: true);
            _transferred = remote.Length;
            Report();
        }

        private long PartLength(int part) => Math.Min(request.PartSize, remote.Length - part * request.PartSize);

        private void Report() => request.Progress?.Invoke(new DownloadProgress(_transferred, remote.Length));
    }
}
