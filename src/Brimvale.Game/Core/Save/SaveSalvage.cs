using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Brimvale.Game.Core.Save;

/// <summary>
/// Reads a record member by member when the whole text does not read: one member of the wrong type (a number where
/// an object belongs) fails the whole record, yet every other member is still good. Each member, list entry and map
/// entry that reads is kept; each that does not keeps its default and is named in what was lost. Only a text that is
/// not a JSON object at all gives nothing.
/// </summary>
internal static class SaveSalvage
{
    public static Player? Read(string text, List<string> lost)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object) return null;
            return Read(document.RootElement, SaveJson.Options.GetTypeInfo(typeof(Player)), nameof(Player), lost, out var record)
                ? (Player?)record
                : null;
        }
    }

    /// <summary>Whether anything usable came of the element; what did not read is added to <paramref name="lost"/>.</summary>
    private static bool Read(JsonElement element, JsonTypeInfo info, string path, List<string> lost, out object? value)
    {
        try
        {
            value = element.Deserialize(info);
            return true;
        }
        catch (Exception e) when (SaveJson.IsReadFailure(e))
        {
            value = null;
            switch (info.Kind)
            {
                case JsonTypeInfoKind.Object when element.ValueKind == JsonValueKind.Object:
                    value = ReadMembers(element, info, path, lost);
                    return true;
                case JsonTypeInfoKind.Enumerable when element.ValueKind == JsonValueKind.Array && typeof(IList).IsAssignableFrom(info.Type):
                    value = ReadEntries(element, info, path, lost);
                    return true;
                case JsonTypeInfoKind.Dictionary when element.ValueKind == JsonValueKind.Object && typeof(IDictionary).IsAssignableFrom(info.Type):
                    value = ReadMapEntries(element, info, path, lost);
                    return true;
                default:
                    lost.Add(path);
                    return false;
            }
        }
    }

    private static object ReadMembers(JsonElement element, JsonTypeInfo info, string path, List<string> lost)
    {
        var record = info.CreateObject?.Invoke() ?? Activator.CreateInstance(info.Type)!;
        var byName = info.Properties.Where(p => p.Set != null).ToDictionary(p => p.Name, StringComparer.Ordinal);
        foreach (var member in element.EnumerateObject())
        {
            if (!byName.TryGetValue(member.Name, out var property)) continue;
            if (Read(member.Value, info.Options.GetTypeInfo(property.PropertyType), path + "." + member.Name, lost, out var value))
                property.Set!(record, value);
        }
        return record;
    }

    private static IList ReadEntries(JsonElement element, JsonTypeInfo info, string path, List<string> lost)
    {
        var list = (IList)Activator.CreateInstance(info.Type)!;
        var entryInfo = info.Options.GetTypeInfo(info.ElementType!);
        int index = 0;
        foreach (var entry in element.EnumerateArray())
        {
            if (Read(entry, entryInfo, $"{path}[{index}]", lost, out var value)) list.Add(value);
            index++;
        }
        return list;
    }

    private static IDictionary ReadMapEntries(JsonElement element, JsonTypeInfo info, string path, List<string> lost)
    {
        var map = (IDictionary)Activator.CreateInstance(info.Type)!;
        var entryInfo = info.Options.GetTypeInfo(info.ElementType!);
        foreach (var member in element.EnumerateObject())
            if (Read(member.Value, entryInfo, $"{path}[\"{member.Name}\"]", lost, out var value))
                map[member.Name] = value;
        return map;
    }
}
