using System.Text.Json;
using Brimvale.Engine;
using Brimvale.Engine.Net;
using Brimvale.Engine.Storage;

namespace Brimvale.Game.Startup;

/// <summary>
/// Where content updates come from and how long the boot waits for them. The content server is plain HTTP
/// with public read: an endpoint address and nothing else, no account keys. The values come from the data
/// folder's "content.json" (keys "endpoint", "fullPackageUrl", "connectSeconds", "readSeconds"), and the
/// command line's --content-url overrides the endpoint. An empty endpoint means no content server: the
/// version fetch fails at once and the game starts with what it has.
/// </summary>
public static class ContentSettings
{
    public const string FileName = "content.json";

    /// <summary>The content server's base address, such as "http://127.0.0.1:8080"; empty for none.</summary>
    public static string Endpoint { get; set; } = "";

    /// <summary>The page where the whole application is downloaded; empty opens nothing.</summary>
    public static string FullPackageUrl { get; set; } = "";

    public static HttpDeadlines Deadlines { get; set; } = HttpDeadlines.Default;

    /// <summary>Seconds the boot shows a failed fetch or download before it goes on with the local content.</summary>
    public static float FailureNoticeSeconds { get; set; } = 1.5f;

    /// <summary>Reads the data folder's settings file, when there is one; a bad file is logged and ignored.</summary>
    public static void Load(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        if (!FileKinds.IsRegularFile(path)) return;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            var root = document.RootElement;
            if (root.TryGetProperty("endpoint", out var endpoint)) Endpoint = endpoint.GetString() ?? "";
            if (root.TryGetProperty("fullPackageUrl", out var page)) FullPackageUrl = page.GetString() ?? "";
            var connect = root.TryGetProperty("connectSeconds", out var c) ? TimeSpan.FromSeconds(c.GetDouble()) : Deadlines.Connect;
            var read = root.TryGetProperty("readSeconds", out var r) ? TimeSpan.FromSeconds(r.GetDouble()) : Deadlines.Read;
            Deadlines = new HttpDeadlines(connect, read);
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException or FormatException
                                       or ArgumentException or UnauthorizedAccessException)
        {
            Log.Error($"Content settings {path} are unreadable ({e.Message}); using the defaults.");
        }
    }

    internal static void ResetForTests()
    {
        Endpoint = "";
        FullPackageUrl = "";
        Deadlines = HttpDeadlines.Default;
        FailureNoticeSeconds = 1.5f;
    }
}
