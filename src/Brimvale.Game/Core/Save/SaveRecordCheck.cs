using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using Brimvale.Engine;

namespace Brimvale.Game.Core.Save;

/// <summary>
/// Decides whether a record read from the save can be played. Reading fills members the text leaves out with the
/// constructor's defaults, so what remains to catch is what the text put there itself: an empty reference where the
/// game reaches through one (only members declared nullable may be empty), an empty entry in a list or map, a part
/// or car id the tables do not know, and a value outside its range (<see cref="SaveRecordRanges"/>). A record that
/// fails is damaged: it is never used as it stands, and never copied into the last good save.
/// </summary>
public static class SaveRecordCheck
{
    private const int CarSlots = 6;
    private const int EmptySlot = -1;

    /// <summary>
    /// The longest text a record keeps: its only free text is a name, and its map keys are ids and key words. A longer
    /// one is cut on load, so a record that loads can always be written again.
    /// </summary>
    public const int MaxTextLength = 64;

    private static readonly ConcurrentDictionary<Type, (FieldInfo Field, NullabilityInfo Nullability)[]> FieldsByType = new();

    /// <summary>Why the record cannot be played, or null when it can.</summary>
    public static string? Fault(Player record)
    {
        if (record.money < 0) return $"the money balance is negative ({record.money})";
        if (record.diamond < 0) return $"the diamond balance is negative ({record.diamond})";
        return EmptyReference(record, nameof(Player)) ?? UnknownIds(record) ?? SaveRecordRanges.Fault(record);
    }

    /// <summary>
    /// Makes a damaged record playable: empty references become their type's new record, empty list and map entries
    /// are dropped, what names an unknown part or car is dropped, and every value outside its range is put back
    /// inside. Says what it changed, one line per change.
    /// </summary>
    public static List<string> Repair(Player record)
    {
        var done = new List<string>();
        RepairReferences(record, nameof(Player), done);
        var tables = CoreHooks.Tables;
        int parts = record.parts.RemoveAll(p => !tables.IsPart(p.partId));
        if (parts > 0) done.Add($"{parts} parts of unknown ids dropped");
        int cars = record.cars.RemoveAll(car => car.Count != CarSlots || !tables.IsPart(car[0].partId)
                                                || car.Any(slot => slot.partId != EmptySlot && !tables.IsPart(slot.partId)));
        if (cars > 0) done.Add($"{cars} cars with unknown or missing parts dropped");
        foreach (string key in record.unlockedCarGradeLvInfoMap.Keys.Where(k => !IsCarId(k)).ToList())
        {
            record.unlockedCarGradeLvInfoMap.Remove(key);
            done.Add($"the level of the unknown car \"{key}\" dropped");
        }
        done.AddRange(SaveRecordRanges.Repair(record));
        return done;
    }

    /// <summary>Cuts every text longer than <see cref="MaxTextLength"/> and drops map entries with such a key; says what it cut.</summary>
    public static List<string> BoundTexts(Player record)
    {
        var done = new List<string>();
        BoundTexts(record, nameof(Player), done);
        return done;
    }

    private static void BoundTexts(object record, string path, List<string> done)
    {
        foreach (var (field, _) in FieldsOf(record.GetType()))
        {
            object? value = field.GetValue(record);
            string at = path + "." + field.Name;
            if (value is string text && text.Length > MaxTextLength)
            {
                field.SetValue(record, text[..MaxTextLength]);
                done.Add($"{at} cut from {text.Length:N0} characters to {MaxTextLength}");
            }
            else if (value != null)
            {
                BoundInside(value, at, done);
            }
        }
    }

    private static void BoundInside(object value, string path, List<string> done)
    {
        switch (value)
        {
            case IDictionary map:
                foreach (object key in map.Keys.Cast<object>().ToList())
                {
                    if (key is string text && text.Length > MaxTextLength)
                    {
                        map.Remove(key);
                        done.Add($"an entry of {path} with a key of {text.Length:N0} characters dropped");
                    }
                    else if (map[key] is { } entry)
                    {
                        BoundInside(entry, path, done);
                    }
                }
                break;
            case IList list:
                foreach (object? item in list)
                    if (item != null) BoundInside(item, path, done);
                break;
            default:
                if (IsRecordType(value.GetType())) BoundTexts(value, path, done);
                break;
        }
    }

    private static void RepairReferences(object record, string path, List<string> done)
    {
        foreach (var (field, nullability) in FieldsOf(record.GetType()))
        {
            object? value = field.GetValue(record);
            string at = path + "." + field.Name;
            if (value == null)
            {
                if (nullability.ReadState == NullabilityState.NotNull && TryCreate(field.FieldType, out var fresh))
                {
                    field.SetValue(record, fresh);
                    done.Add($"{at} made new");
                }
                continue;
            }
            RepairValue(value, at, done);
        }
    }

    private static void RepairValue(object value, string path, List<string> done)
    {
        switch (value)
        {
            case IDictionary map:
                foreach (object key in map.Keys.Cast<object>().ToList())
                    if (map[key] == null)
                    {
                        map.Remove(key);
                        done.Add($"the empty entry {path}[\"{key}\"] dropped");
                    }
                    else RepairValue(map[key]!, $"{path}[\"{key}\"]", done);
                break;
            case IList list:
                for (int i = list.Count - 1; i >= 0; i--)
                    if (list[i] == null)
                    {
                        list.RemoveAt(i);
                        done.Add($"the empty entry {path}[{i}] dropped");
                    }
                    else RepairValue(list[i]!, $"{path}[{i}]", done);
                break;
            default:
                if (IsRecordType(value.GetType())) RepairReferences(value, path, done);
                break;
        }
    }
    /// <summary>The path of the first empty reference the game would reach through, or null.</summary>
    private static string? EmptyReference(object record, string path)
    {
        foreach (var (field, nullability) in FieldsOf(record.GetType()))
        {
            object? value = field.GetValue(record);
            string at = path + "." + field.Name;
            string? fault = value == null
                ? nullability.ReadState == NullabilityState.NotNull ? at + " is null" : null
                : EmptyInside(value, at);
            if (fault != null) return fault;
        }
        return null;
    }

    private static string? EmptyInside(object value, string path)
    {
        switch (value)
        {
            case IDictionary map:
                foreach (DictionaryEntry entry in map)
                {
                    string at = $"{path}[\"{entry.Key}\"]";
                    string? fault = entry.Value == null ? at + " is null" : EmptyInside(entry.Value, at);
                    if (fault != null) return fault;
                }
                return null;
            case IList list:
                for (int i = 0; i < list.Count; i++)
                {
                    string at = $"{path}[{i}]";
                    string? fault = list[i] == null ? at + " is null" : EmptyInside(list[i]!, at);
                    if (fault != null) return fault;
                }
                return null;
            default:
                return IsRecordType(value.GetType()) ? EmptyReference(value, path) : null;
        }
    }

    private static string? UnknownIds(Player record)
    {
        var tables = CoreHooks.Tables;
        foreach (var part in record.parts)
            if (!tables.IsPart(part.partId))
                return $"the inventory holds the unknown part {part.partId}";

        for (int c = 0; c < record.cars.Count; c++)
        {
            var car = record.cars[c];
            if (car.Count != CarSlots) return $"car {c} has {car.Count} part slots, not {CarSlots}";
            if (!tables.IsPart(car[0].partId)) return $"car {c} has the unknown body {car[0].partId}";
            foreach (var slot in car)
                if (slot.partId != EmptySlot && !tables.IsPart(slot.partId))
                    return $"car {c} holds the unknown part {slot.partId}";
        }

        foreach (string key in record.unlockedCarGradeLvInfoMap.Keys)
            if (!IsCarId(key))
                return $"the car levels name the unknown car \"{key}\"";
        return null;
    }

    private static bool IsCarId(string key) =>
        int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out int carId) && CoreHooks.Tables.IsCar(carId);

    /// <summary>The saved records are the game's own plain classes; framework types (texts, dates) are leaves.</summary>
    private static bool IsRecordType(Type type) =>
        type.IsClass && type.Namespace?.StartsWith("Brimvale.Game", StringComparison.Ordinal) == true;

    private static (FieldInfo, NullabilityInfo)[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, t =>
    {
        var context = new NullabilityInfoContext();
        return t.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.FieldType.IsValueType)
            .Select(f => (f, context.Create(f)))
            .ToArray();
    });

    private static bool TryCreate(Type type, out object? fresh)
    {
        fresh = null;
        if (type == typeof(string))
        {
            fresh = "";
            return true;
        }
        if (type.GetConstructor(Type.EmptyTypes) == null) return false;
        try
        {
            fresh = Activator.CreateInstance(type);
            return true;
        }
        catch (TargetInvocationException e)
        {
            Log.Error($"A new {type.Name} for a damaged save cannot be made: {e.InnerException?.Message}");
            return false;
        }
    }
}
