using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Brimvale.Game.Core.Web;

/// <summary>
/// The process-wide HTTP settings of the downloaders: one client, its limit of connections per server, no
/// proxy, and the standard check of server certificates.
/// </summary>
internal static class WebConnections
{
    private static readonly object Gate = new();
    private static HttpClient? _client;
    private static int _limit;

    public static HttpClient Client
    {
        get
        {
            lock (Gate) return _client ??= Create(_limit = 2);
        }
    }

    /// <summary>A new limit gives a new client; downloads already running keep the old one until they end.</summary>
    public static void SetConnectionLimit(int limit)
    {
        limit = Math.Max(1, limit);
        lock (Gate)
        {
            if (_client != null && limit == _limit) return;
            _limit = limit;
            _client = Create(limit);
        }
    }

    /// <summary>A server certificate passes exactly when the platform's validation found nothing wrong with it.</summary>
    public static bool TrustCertificate(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors) =>
        errors == SslPolicyErrors.None;

    private static HttpClient Create(int limit)
    {
        var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            MaxConnectionsPerServer = limit,
            AutomaticDecompression = System.Net.DecompressionMethods.None,
            SslOptions = { RemoteCertificateValidationCallback = TrustCertificate },
        };
        // Each request carries its own deadline.
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }
}
