using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Brimvale.Game.Core.Save;

/// <summary>
/// The members a record's text leaves out. A save from before a member was added has none of it, which is normal: the
/// member keeps its default. Whether a member is missing because the text was damaged only the checksum can tell.
/// </summary>
internal static class SaveMembers
{
    /// <summary>The paths of the record's members, nested records included, that the text does not hold.</summary>
    public static List<string> Missing(string text)
    {
        var missing = new List<string>();
        try
        {
            using var document = JsonDocument.Parse(text);
            Collect(document.RootElement, SaveJson.Options.GetTypeInfo(typeof(Player)), nameof(Player), missing);
        }
        catch (JsonException)
        {
            // A text that does not parse was read member by member; what it lost is named there.
        }
        return missing;
    }

    private static void Collect(JsonElement element, JsonTypeInfo info, string path, List<string> missing)
    {
        if (element.ValueKind != JsonValueKind.Object) return;
        foreach (var property in info.Properties)
        {
            string at = path + "." + property.Name;
            if (!element.TryGetProperty(property.Name, out var value)) missing.Add(at);
            else
            {
                var memberInfo = info.Options.GetTypeInfo(property.PropertyType);
                if (memberInfo.Kind == JsonTypeInfoKind.Object) Collect(value, memberInfo, at, missing);
            }
        }
    }
}
