using System.Net;
using System.Net.Http.Headers;

namespace Brimvale.Engine.Net;

/// <summary>
/// Plain HTTP GETs with byte ranges and deadlines, safe to use from several threads at once. Nothing is
/// decompressed or cached and no proxy is used, so the bytes on disk are the server's bytes.
/// </summary>
public sealed class HttpRangeClient : IDisposable
{
    private const int ChunkBytes = 64 * 1024;

    private readonly HttpClient _client;

    public HttpRangeClient(HttpDeadlines deadlines)
    {
        Deadlines = deadlines;
        var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectTimeout = deadlines.Connect,
            AutomaticDecompression = DecompressionMethods.None,
            MaxConnectionsPerServer = 16,
        };
        // Each call carries its own deadlines.
        _client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    public HttpDeadlines Deadlines { get; }

    /// <summary>The object's length and validator, from a HEAD request.</summary>
    public RemoteObject Probe(Uri uri, CancellationToken cancel)
    {
        using var request = new HttpRequestMessage(HttpMethod.Head, uri);
        using var response = Send(request, cancel);
        long length = response.Content.Headers.ContentLength
                      ?? throw new IOException($"{uri} gives no length.");
        string? validator = response.Headers.ETag?.ToString()
                            ?? response.Content.Headers.LastModified?.ToString("R");
        return new RemoteObject(length, validator);
    }

    /// <summary>The whole object as text (UTF-8), failing when it is longer than <paramref name="maxBytes"/>.</summary>
    public string GetText(Uri uri, CancellationToken cancel, long maxBytes = long.MaxValue) =>
        new System.Text.UTF8Encoding(false).GetString(GetBytes(uri, cancel, maxBytes));

    /// <summary>
    /// The whole object. One longer than <paramref name="maxBytes"/> fails as soon as that shows, from its declared
    /// length or from the bytes read, so an endless answer never fills the memory.
    /// </summary>
    public byte[] GetBytes(Uri uri, CancellationToken cancel, long maxBytes = long.MaxValue)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, uri);
        using var response = Send(request, cancel);
        long? length = response.Content.Headers.ContentLength;
        if (length > maxBytes) throw new IOException($"{uri} is {length} bytes long; at most {maxBytes} are read.");
        using var body = new MemoryStream();
        using var stream = response.Content.ReadAsStream(cancel);
        Copy(stream, body, length, cancel, _ =>
        {
            if (body.Length > maxBytes) throw new IOException($"{uri} goes on past {maxBytes} bytes; at most that many are read.");
        });
        return body.ToArray();
    }

    /// <summary>
    /// Asks for the bytes <paramref name="from"/> to <paramref name="to"/> (inclusive). The answer is either
    /// that range (206) or, from a server that ignores ranges, the whole object (200).
    /// </summary>
    public RangeAnswer GetRange(Uri uri, long from, long to, CancellationToken cancel)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, uri);
        request.Headers.Range = new RangeHeaderValue(from, to);
        try
        {
            var response = Send(request, cancel);
            var range = response.Content.Headers.ContentRange;
            bool partial = response.StatusCode == HttpStatusCode.PartialContent;
            if (partial && (range?.From != from || range.To != to))
            {
                response.Dispose();
                throw new IOException($"{uri} answered bytes {range?.From}-{range?.To} for {from}-{to}.");
            }
            return new RangeAnswer(request, response, partial, this);
        }
        catch
        {
            request.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Copies <paramref name="from"/> into <paramref name="to"/>, each read under the read deadline. With a
    /// <paramref name="length"/> the copy must end exactly there: a body that stops short is a failure.
    /// </summary>
    public void Copy(Stream from, Stream to, long? length, CancellationToken cancel, Action<int>? onChunk)
    {
        var buffer = new byte[ChunkBytes];
        long copied = 0;
        while (length == null || copied < length)
        {
            int want = length == null ? buffer.Length : (int)Math.Min(buffer.Length, length.Value - copied);
            int read;
            using (var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel))
            {
                deadline.CancelAfter(Deadlines.Read);
                try
                {
                    read = from.ReadAsync(buffer.AsMemory(0, want), deadline.Token).AsTask().GetAwaiter().GetResult();
                }
                catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
                {
                    throw new TimeoutException($"No data for {Deadlines.Read.TotalSeconds:0.###} s.");
                }
            }
            if (read == 0)
            {
                if (length == null) return;
                throw new EndOfStreamException($"The answer ended after {copied} of {length} bytes.");
            }
            to.Write(buffer, 0, read);
            copied += read;
            onChunk?.Invoke(read);
        }
    }

    private HttpResponseMessage Send(HttpRequestMessage request, CancellationToken cancel)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        deadline.CancelAfter(Deadlines.Connect + Deadlines.Read);
        HttpResponseMessage response;
        try
        {
            response = _client.Send(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            throw new TimeoutException($"{request.RequestUri} did not answer in time.");
        }
        if ((int)response.StatusCode >= 400)
        {
            var failure = new HttpStatusException((int)response.StatusCode, response.ReasonPhrase, request.RequestUri!);
            response.Dispose();
            throw failure;
        }
        return response;
    }

    public void Dispose() => _client.Dispose();
}

/// <summary>An answer to a range request, open for reading; dispose it when done.</summary>
public sealed class RangeAnswer(HttpRequestMessage request, HttpResponseMessage response, bool partial, HttpRangeClient client)
    : IDisposable
{
    /// <summary>True for the asked range (206); false when the server sent the whole object (200).</summary>
    public bool IsPartial { get; } = partial;

    public long? Length => response.Content.Headers.ContentLength;

    /// <summary>Copies the body into <paramref name="to"/>; it must be exactly <paramref name="length"/> bytes.</summary>
    public void CopyTo(Stream to, long length, CancellationToken cancel, Action<int>? onChunk = null)
    {
        using var body = response.Content.ReadAsStream(cancel);
        client.Copy(body, to, length, cancel, onChunk);
    }

    public void Dispose()
    {
        response.Dispose();
        request.Dispose();
    }
}
