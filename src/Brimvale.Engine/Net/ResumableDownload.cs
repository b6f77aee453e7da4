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
/// Downloads an object in parts of a fixed size. Each part is written at its offset into a temporary file beside
/// the target; the checkpoint in the checkpoint folder records the finished parts, so a download broken off (even
/// by a killed process) fetches only the missing parts next time. A changed object (another length or validator)
/// starts over. The first missing part is asked for alone and the rest several at once: a server that ignores
/// ranges answers that first request with the whole object, and that answer is the download, so the object is
/// never asked for whole twice. The finished file is renamed into place, so the target is never half-written.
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
        new PartRun(client, request, remote, temp, checkpoint!, checkpointPath, cancel).Fetch(missing);

        File.Move(temp, request.TargetFile, overwrite: true);
        File.Delete(checkpointPath);
    }

    public static string CheckpointPath(DownloadRequest request) =>
        Path.Combine(request.CheckpointFolder, Path.GetFileName(request.TargetFile) + ".checkpoint");

    public static int PartCount(long length, long partSize) => length <= 0 ? 0 : (int)((length + partSize - 1) / partSize);

    /// <summary>The parts of one run, their shared checkpoint and their reports.</summary>
    private sealed class PartRun(HttpRangeClient client, DownloadRequest request, RemoteObject remote, string temp,
        DownloadCheckpoint checkpoint, string checkpointPath, CancellationToken cancel)
    {
        private readonly object _gate = new();
        private long _transferred;
        /// <summary>Set once a whole answer is being taken: parts finishing after it no longer touch the checkpoint.</summary>
        private bool _whole;
        private Exception? _wholeFailure;

        public void Fetch(List<int> missing)
        {
            _transferred = checkpoint.Done.Sum(PartLength);
            if (remote.Length == 0)
            {
                Report();
                return;
            }
            if (missing.Count == 0) return;
            if (!FetchPart(missing[0], cancel, others: null)) return;
            FetchTogether(missing.Skip(1).ToList());
        }

        private void FetchTogether(List<int> missing)
        {
            if (missing.Count == 0) return;
            var queue = new ConcurrentQueue<int>(missing);
            int workers = Math.Max(1, Math.Min(Math.Min(request.MaxParallel, missing.Count), Environment.ProcessorCount));
            using var stop = CancellationTokenSource.CreateLinkedTokenSource(cancel);
            Exception? failure = null;

            var threads = Enumerable.Range(0, workers).Select(_ => Task.Run(() =>
            {
                while (!stop.IsCancellationRequested && queue.TryDequeue(out int part))
                {
                    try
                    {
                        if (!FetchPart(part, stop.Token, stop)) return;
                    }
                    catch (Exception e)
                    {
                        lock (_gate) failure ??= e;
                        stop.Cancel();
                    }
                }
            })).ToArray();
            Task.WaitAll(threads);

            cancel.ThrowIfCancellationRequested();
            if (_whole)
            {
                if (_wholeFailure != null) throw _wholeFailure;
                return;
            }
            if (failure != null) throw failure;
        }

        /// <summary>
        /// One part written at its offset; false when the answer was the whole object instead, which is then taken
        /// (or, when another worker is already taking one, dropped).
        /// </summary>
        private bool FetchPart(int part, CancellationToken token, CancellationTokenSource? others)
        {
            long from = part * request.PartSize, length = PartLength(part);
            using var answer = client.GetRange(request.Source, from, from + length - 1, token);
            if (!answer.IsPartial)
            {
                TakeWhole(answer, others);
                return false;
            }
            using (var file = new FileStream(temp, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
            {
                file.Position = from;
                answer.CopyTo(file, length, token);
                file.Flush(flushToDisk: true);
            }
            lock (_gate)
            {
                if (_whole) return false;
                checkpoint.Done.Add(part);
                checkpoint.Write(checkpointPath);
                _transferred += length;
                Report();
            }
            return true;
        }

        /// <summary>
        /// Copies a whole-object answer over the temporary file. It cannot be resumed, so the checkpoint goes; parts
        /// still running are stopped (what they wrote is the same bytes). Reports keep rising, one per part's worth.
        /// </summary>
        private void TakeWhole(RangeAnswer answer, CancellationTokenSource? others)
        {
            lock (_gate)
            {
                if (_whole) return;
                _whole = true;
                File.Delete(checkpointPath);
            }
            others?.Cancel();
            Log.Info($"{request.Source}: the server ignores ranges; taking its whole answer.");
            try
            {
                if (answer.Length is { } length && length != remote.Length)
                    throw new IOException($"{request.Source} sent {length} bytes whole; it had {remote.Length}.");
                using var file = new FileStream(temp, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
                long written = 0;
                // The caller's token, not the one that stopped the other parts.
                answer.CopyTo(file, remote.Length, cancel, read =>
                {
                    written += read;
                    long reached = written / request.PartSize * request.PartSize;
                    lock (_gate)
                        if (reached > _transferred && written < remote.Length)
                        {
                            _transferred = reached;
                            Report();
                        }
                });
                file.Flush(flushToDisk: true);
            }
            catch (Exception e)
            {
                _wholeFailure = e;
                throw;
            }
            lock (_gate)
            {
                _transferred = remote.Length;
                Report();
            }
        }

        private long PartLength(int part) => Math.Min(request.PartSize, remote.Length - part * request.PartSize);

        private void Report() => request.Progress?.Invoke(new DownloadProgress(_transferred, remote.Length));
    }
}
