using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Brimvale.Game.Tests.Content;

/// <summary>What the in-process server does with one request for a file.</summary>
public enum Fault
{
    None,
    /// <summary>Sends half of the asked bytes, then drops the connection.</summary>
    DropMidPart,
    ServerError,
    /// <summary>Accepts the request and never answers.</summary>
    Stall,
    /// <summary>Answers, then sends the body one byte at a time, <see cref="ContentServer.DripGap"/> apart: never silent long enough for a read deadline.</summary>
    Drip,
    /// <summary>Answers with no length and sends the file over and over, without end.</summary>
    Endless,
}

/// <summary>
/// An HTTP file server inside the test process, on 127.0.0.1 and a free port, answering requests side by side.
/// It serves byte ranges with an ETag, records every request (method, path, Range) and the most requests it had
/// in flight at once, and can script faults per request. It stops by itself after a minute, and at once when
/// disposed.
/// </summary>
internal sealed class ContentServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly ConcurrentDictionary<string, (byte[] Body, string ETag)> _files = new();
    private readonly CancellationTokenSource _stop = new(TimeSpan.FromMinutes(1));
    private int _inFlight;

    public ContentServer()
    {
        int port = FreePort();
        BaseUrl = $"http://127.0.0.1:{port}";
        _listener.Prefixes.Add(BaseUrl + "/");
        _listener.Start();
        _stop.Token.Register(() => { try { _listener.Stop(); } catch (ObjectDisposedException) { } });
        Task.Run(Serve);
    }

    public string BaseUrl { get; }

    /// <summary>"GET /path bytes=0-99" lines in arrival order.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public int MostInFlight { get; private set; }

    /// <summary>Requests being answered now.</summary>
    public int InFlight => Volatile.Read(ref _inFlight);

    public static readonly TimeSpan DripGap = TimeSpan.FromMilliseconds(50);

    /// <summary>Decides a fault for each GET of a file (path, Range header); no fault when null.</summary>
    public Func<string, string?, Fault>? Faults { get; set; }

    /// <summary>Holds every ranged GET until the gate opens, when set.</summary>
    public Func<string, string?, Task>? Hold { get; set; }

    public void Put(string path, byte[] body) => _files[path] = (body, $"\"{Guid.NewGuid():N}\"");

    public void Put(string path, string text) => Put(path, System.Text.Encoding.UTF8.GetBytes(text));

    public IEnumerable<string> RangesOf(string path) =>
        Requests.Where(r => r.StartsWith("GET " + path + " ", StringComparison.Ordinal)).Select(r => r.Split(' ', 3)[2]);

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        int now = Interlocked.Increment(ref _inFlight);
        lock (_files) MostInFlight = Math.Max(MostInFlight, now);
        var request = context.Request;
        var response = context.Response;
        string path = request.Url!.AbsolutePath;
        string? range = request.Headers["Range"];
        Requests.Enqueue($"{request.HttpMethod} {path} {range ?? "-"}");
        try
        {
            if (!_files.TryGetValue(path, out var file))
            {
                response.StatusCode = 404;
                response.Close();
                return;
            }
            response.Headers["ETag"] = file.ETag;
            response.Headers["Accept-Ranges"] = "bytes";
            if (request.HttpMethod == "HEAD")
            {
                response.ContentLength64 = file.Body.Length;
                response.Close();
                return;
            }
            var fault = Faults?.Invoke(path, range) ?? Fault.None;
            if (fault == Fault.Stall)
            {
                await Task.Delay(Timeout.Infinite, _stop.Token).ContinueWith(_ => { });
                response.Abort();
                return;
            }
            if (fault == Fault.ServerError)
            {
                response.StatusCode = 500;
                response.Close();
                return;
            }
            if (Hold != null && range != null) await Hold(path, range);

            var (from, to) = ParseRange(range, file.Body.Length);
            if (range != null)
            {
                response.StatusCode = 206;
                response.Headers["Content-Range"] = $"bytes {from}-{to}/{file.Body.Length}";
            }
            int length = (int)(to - from + 1);
            response.ContentLength64 = length;
            if (fault == Fault.DropMidPart)
            {
                await response.OutputStream.WriteAsync(file.Body.AsMemory((int)from, length / 2));
                await response.OutputStream.FlushAsync();
                response.Abort();
                return;
            }
            if (fault == Fault.Endless)
            {
                response.SendChunked = true;
                while (!_stop.IsCancellationRequested) await response.OutputStream.WriteAsync(file.Body, _stop.Token);
                response.Abort();
                return;
            }
            if (fault == Fault.Drip)
            {
                for (int at = (int)from; at <= to && !_stop.IsCancellationRequested; at++)
                {
                    await response.OutputStream.WriteAsync(file.Body.AsMemory(at, 1));
                    await response.OutputStream.FlushAsync();
                    await Task.Delay(DripGap, _stop.Token);
                }
                response.Abort();
                return;
            }
            await response.OutputStream.WriteAsync(file.Body.AsMemory((int)from, length));
            response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException or InvalidOperationException
                                       or OperationCanceledException)
        {
            // The client went away.
        }
        finally
        {
            Interlocked.Decrement(ref _inFlight);
        }
    }

    private static (long From, long To) ParseRange(string? range, long length)
    {
        if (range == null || !range.StartsWith("bytes=", StringComparison.Ordinal)) return (0, length - 1);
        var parts = range["bytes=".Length..].Split('-');
        long from = long.Parse(parts[0]);
        long to = parts[1].Length == 0 ? length - 1 : Math.Min(long.Parse(parts[1]), length - 1);
        return (from, to);
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Close();
    }
}
