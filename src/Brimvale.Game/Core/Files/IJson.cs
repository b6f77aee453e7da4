using System.Globalization;
using System.Text;

namespace Brimvale.Game.Core.Files;

/// <summary>
/// JSON helpers: the flat one-level object that the host bridge sends with every analytics event, and object
/// files (see the other parts of this class).
/// </summary>
public static partial class IJson
{
    /// <summary>
    /// A flat JSON object from alternating keys and values, members in argument order, no white space.
    /// Texts are written as JSON strings (escaped, so a quote or back slash in a value cannot break the object);
    /// numbers are written bare.
    /// </summary>
    public static string StringToJson(params object?[] str)
    {
        var json = new StringBuilder("{");
        for (int i = 0; i < str.Length; i += 2)
            AppendMember(json, str[i], i + 1 < str.Length ? str[i + 1] : null);
        return Close(json);
    }

    /// <summary>The same object from a map, members in the map's order.</summary>
    public static string StringToJson(IEnumerable<KeyValuePair<string, object>> dic)
    {
        var json = new StringBuilder("{");
        foreach (var (key, value) in dic) AppendMember(json, key, value);
        return Close(json);
    }

    private static void AppendMember(StringBuilder json, object? key, object? value)
    {
        AppendString(json, key as string ?? Convert.ToString(key, CultureInfo.InvariantCulture) ?? "");
        json.Append(':');
        AppendValue(json, value);
        json.Append(',');
    }

    /// <summary>
    /// Numbers go bare and true/false as JSON literals; anything else, whose text form could hold any character,
    /// is quoted so that the object always stays valid JSON.
    /// </summary>
    private static void AppendValue(StringBuilder json, object? value)
    {
        switch (value)
        {
            case null:
                json.Append("null");
                break;
            case string text:
                AppendString(json, text);
                break;
            case bool flag:
                json.Append(flag ? "true" : "false");
                break;
            case float f when float.IsFinite(f):
                json.Append(f.ToString("R", CultureInfo.InvariantCulture));
                break;
            case double d when double.IsFinite(d):
                json.Append(d.ToString("R", CultureInfo.InvariantCulture));
                break;
            case sbyte or byte or short or ushort or int or uint or long or ulong or decimal:
                json.Append(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
            default:
                AppendString(json, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
                break;
        }
    }

    /// <summary>A JSON string: quote, back slash and control characters escaped; every other character as it is.</summary>
    internal static void AppendString(StringBuilder json, string text)
    {
        json.Append('"');
        foreach (char c in text)
        {
            switch (c)
            {
                case '"': json.Append("\\\""); break;
                case '\\': json.Append("\\\\"); break;
                case '\b': json.Append("\\b"); break;
                case '\f': json.Append("\\f"); break;
                case '\n': json.Append("\\n"); break;
                case '\r': json.Append("\\r"); break;
                case '\t': json.Append("\\t"); break;
                case < ' ': json.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)); break;
                default: json.Append(c); break;
            }
        }
        json.Append('"');
    }

    private static string Close(StringBuilder json)
    {
        if (json[^1] == ',') json.Length--;
        return json.Append('}').ToString();
    }
}
