using System.Text.Json;
using Brimvale.Engine;
using Brimvale.Engine.Net;
using Brimvale.Engine.Storage;

namespace Brimvale.Game.Startup.Storage;

/// <summary>
/// Where content updates come from and how long the boot waits for them. The content server is plain HTTP
/// with public read: an endpoint address and nothing else, no account keys. The values come from the data
/// folder's "content.json" (keys "endpoint", "fullPackageUrl", "connectSeconds", "readSeconds",
/// "versionSeconds", "updateSeconds", "archivesPerStart"), and the command line's --content-url overrides the
/// endpoint. An empty endpoint means no content server: the version fetch fails at once and the game starts
/// with what it has.
/// </summary>
public static class ContentSettings
{
    public const string FileName = "content.json";

    /// <summary>The content server's base address, such as "http://127.0.0.1:8080"; empty for none.</summary>
    public static string Endpoint { get; set; } = "";

    /// <summary>The page where the whole application is downloaded; empty opens nothing.</summary>
    public static string FullPackageUrl { get; set; } = "";

    public static HttpDeadlines Deadlines { get; set; } = HttpDeadlines.Default;

    public static readonly TimeSpan DefaultVersionDeadline = TimeSpan.FromSeconds(5);
    public static readonly TimeSpan DefaultUpdateDeadline = TimeSpan.FromSeconds(20);
    public const int DefaultArchivesPerStart = 10;

    /// <summary>
    /// The longest the version check may take, all of it (a server that sends a byte now and then never trips the
    /// per-read deadline). Past it the game starts with what it has.
    /// </summary>
    public static TimeSpan VersionDeadline { get; set; } = DefaultVersionDeadline;

    /// <summary>
    /// The longest the downloads and unpacks of one start may take together, from the first download on. A
    /// download still running then is stopped (its finished parts are kept for the next start); an unpack is
    /// never cut, and no new download begins after it.
    /// </summary>
    public static TimeSpan UpdateDeadline { get; set; } = DefaultUpdateDeadline;

    /// <summary>The most archives one start downloads and unpacks; the rest wait for the next start.</summary>
    public static int ArchivesPerStart { get; set; } = DefaultArchivesPerStart;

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
            Deadlines = new HttpDeadlines(Seconds(root, "connectSeconds", Deadlines.Connect), Seconds(root, "readSeconds", Deadlines.Read));
            VersionDeadline = Seconds(root, "versionSeconds", VersionDeadline);
            UpdateDeadline = Seconds(root, "updateSeconds", UpdateDeadline);
            if (root.TryGetProperty("archivesPerStart", out var archives))
                ArchivesPerStart = archives.GetInt32() is >= 1 and var count ? count : throw new FormatException("\"archivesPerStart\" takes a whole number from 1.");
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException or FormatException
                                       or ArgumentException or UnauthorizedAccessException)
        {
            Log.Error($"Content settings {path} are unreadable ({e.Message}); using the defaults.");
        }
    }

    /// <summary>A number of seconds under <paramref name="key"/>, or <paramref name="otherwise"/> when the file has none.</summary>
    private static TimeSpan Seconds(JsonElement root, string key, TimeSpan otherwise)
    {
        if (!root.TryGetProperty(key, out var value)) return otherwise;
        double seconds = value.GetDouble();
        if (!(seconds > 0) || seconds > MaxSeconds)
            throw new FormatException($"\"{key}\" is {seconds}; it takes seconds above 0 and at most {MaxSeconds}.");
        return TimeSpan.FromSeconds(seconds);
    }

    /// <summary>A day: any longer wait is a typing slip, and larger values would overflow a timer.</summary>
    private const double MaxSeconds = 86_400;

    internal static void ResetForTests()
    {
        Endpoint = "";
        FullPackageUrl = "";
        Deadlines = HttpDeadlines.Default;
        VersionDeadline = DefaultVersionDeadline;
        UpdateDeadline = DefaultUpdateDeadline;
        ArchivesPerStart = DefaultArchivesPerStart;
        FailureNoticeSeconds = 1.5f;
    }
}
