using System.Globalization;
using System.Text;
using System.Text.Json;
using Brimvale.Engine;
using Brimvale.Engine.Storage;

namespace Brimvale.Game.Core.Host;

/// <summary>
/// The desktop's analytics service: each event becomes one JSON line, {"time":..., "event":..., "params":{...}},
/// appended to "analytics.jsonl" in the data folder. A line is written whole with one write and flushed, so a
/// crash can cost at most the line being written, never the lines before it. Only a regular file is written: a named
/// pipe in its place would hold the game until something reads it.
/// </summary>
public sealed class AnalyticsFile
{
    public const string FileName = "analytics.jsonl";

    private bool failureLogged;

    /// <summary>The file in the game's data folder.</summary>
    public string Path => System.IO.Path.Combine(GameContext.PersistentDataPath, FileName);

    public void Append(string eventName, string parameters)
    {
        string line = Line(eventName, parameters, GameContext.Clock.UtcNow);
        try
        {
            Directory.CreateDirectory(GameContext.PersistentDataPath);
            if (FileKinds.Of(Path) is not (FileKind.Missing or FileKind.Regular))
                throw new IOException("something other than a file is in its place");
            var bytes = Encoding.UTF8.GetBytes(line + "\n");
            using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Analytics must never get in the way of play: say so once and carry on.
            if (!failureLogged) Log.Error($"Analytics cannot be written to {Path}: {e.Message}");
            failureLogged = true;
        }
    }

    /// <summary>
    /// One event as a JSON line. The parameters arrive as a JSON object from the bridge; anything that does not
    /// read as one is kept as a string, so the line stays valid whatever the caller sent.
    /// </summary>
    internal static string Line(string eventName, string parameters, DateTime utc)
    {
        var json = new StringBuilder("{\"time\":");
        IJson.AppendString(json, utc.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
        json.Append(",\"event\":");
        IJson.AppendString(json, eventName);
        json.Append(",\"params\":");
        if (IsJsonObject(parameters)) json.Append(parameters);
        else IJson.AppendString(json, parameters);
        return json.Append('}').ToString();
    }

    private static bool IsJsonObject(string text)
    {
        if (text.Contains('\n') || text.Contains('\r')) return false;
        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
