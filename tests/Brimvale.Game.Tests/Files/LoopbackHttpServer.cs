using System.Net;
using System.Net.Sockets;

namespace Brimvale.Game.Tests.Files;

/// <summary>The answer a test server gives: status, body and extra headers.</summary>
internal sealed record ServedAnswer(int Status, byte[] Body, IReadOnlyDictionary<string, string>? Headers = null);

/// <summary>
/// A small HTTP server on 127.0.0.1 and a free port. It answers at most <c>maxRequests</c> requests and then
/// stops by itself; disposing it stops it at once. Every request's Range header is recorded.
/// </summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Func<HttpListenerRequest, ServedAnswer> _answer;
    private readonly Task _loop;

    public LoopbackHttpServer(Func<HttpListenerRequest, ServedAnswer> answer, int maxRequests = 8)
    {
        _answer = answer;
        int port = FreePort();
        BaseUrl = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(BaseUrl);
        _listener.Start();
        _loop = Task.Run(() => Serve(maxRequests));
    }

    public string BaseUrl { get; }

    /// <summary>The Range header of each request in arrival order (null when it had none).</summary>
    public List<string?> Ranges { get; } = new();

    /// <summary>The body text of each request in arrival order.</summary>
    public List<string> Bodies { get; } = new();

    /// <summary>Answers the whole body, or from a "bytes=N-" range on with 206, as a plain file server does.</summary>
    public static ServedAnswer RangeServer(HttpListenerRequest request, byte[] file)
    {
        string? range = request.Headers["Range"];
        if (range == null || !range.StartsWith("bytes=", StringComparison.Ordinal)) return new ServedAnswer(200, file);
        long from = long.Parse(range["bytes=".Length..].TrimEnd('-'));
        if (from >= file.Length)
            return new ServedAnswer(416, [], new Dictionary<string, string> { ["Content-Range"] = $"bytes */{file.Length}" });
        return new ServedAnswer(206, file[(int)from..],
            new Dictionary<string, string> { ["Content-Range"] = $"bytes {from}-{file.Length - 1}/{file.Length}" });
    }

    private async Task Serve(int maxRequests)
    {
        for (int served = 0; served < maxRequests && _listener.IsListening; served++)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            lock (Ranges)
            {
                Ranges.Add(context.Request.Headers["Range"]);
                using var reader = new StreamReader(context.Request.InputStream);
                Bodies.Add(reader.ReadToEnd());
            }
            var answer = _answer(context.Request);
            var response = context.Response;
            response.StatusCode = answer.Status;
            foreach (var (name, value) in answer.Headers ?? new Dictionary<string, string>()) response.Headers[name] = value;
            response.ContentLength64 = answer.Body.Length;
            try
            {
                await response.OutputStream.WriteAsync(answer.Body);
                response.Close();
            }
            catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
            {
                // The client went away; the next request is served as usual.
            }
        }
        _listener.Stop();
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
        if (_listener.IsListening) _listener.Stop();
        _listener.Close();
        _loop.Wait(TimeSpan.FromSeconds(5));
    }
}
