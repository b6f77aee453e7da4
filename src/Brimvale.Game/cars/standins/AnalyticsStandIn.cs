using System.Text;
using Brimvale.Engine;

namespace Brimvale.Game;

/// <summary>
/// Analytics events, standing in for the host bridge until it exists: builds the same flat JSON text
/// (pairs in order, every key and value quoted, nothing escaped) and logs it instead of handing it to the host.
/// </summary>
public static class AnalyticsStandIn
{
    /// <summary>Raised with the event name and its JSON text; tests listen here.</summary>
    internal static event Action<string, string>? Sent;

    /// <summary>dic holds key, value, key, value ...</summary>
    public static void Event(string title, params string[] dic)
    {
        var json = new StringBuilder("{");
        for (int i = 0; i + 1 < dic.Length; i += 2)
        {
            if (i > 0)
                json.Append(',');
            json.Append('"').Append(dic[i]).Append("\":\"").Append(dic[i + 1]).Append('"');
        }
        json.Append('}');

        string text = json.ToString();
        Log.Info("analytics " + title + " " + text);
        Sent?.Invoke(title, text);
    }
}
