using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using Brimvale.Engine;

namespace Brimvale.Game.Core;

/// <summary>
/// Decides whether a record read from the save can be played. Reading fills members the text leaves out with the
/// constructor's defaults, so what remains to catch is what the text put there itself: an empty reference where the
/// game reaches through one (only members declared nullable may be empty), an empty entry in a list or map, a
/// negative balance, and a part or car id the tables do not know. A record that fails is damaged: it is never used
/// as it stands, and never copied into the last good save.
/// </summary>
public static class SaveRecordCheck
{
    private const int CarSlots = 6;
    private const int EmptySlot = -1;

    private static readonly ConcurrentDictionary<Type, (FieldInfo Field, NullabilityInfo Nullability)[]> FieldsByType = new();

    /// <summary>Why the record cannot be played, or null when it can.</summary>
    public static string? Fault(Player record)
    {
        if (record.money < 0) return $"the money balance is negative ({record.money})";
        if (record.diamond < 0) return $"the diamond balance is negative ({record.diamond})";
        if (record.titleLv < 1) return $"the title level is {record.titleLv}";
        return EmptyReference(record, nameof(Player)) ?? UnknownIds(record);
    }

    /// <summary>
    /// Makes a damaged record playable when no good copy is left: empty references become their type's new record,
    /// empty list and map entries are dropped, a negative balance becomes 0 and what names an unknown part or car
    /// is dropped. The title level is left for <see cref="Fault"/> to judge.
    /// </summary>
    public static void Repair(Player record)
    {
        RepairReferences(record);
        record.money = Math.Max(0, record.money);
        record.diamond = Math.Max(0, record.diamond);
        record.parts.RemoveAll(p => !Data_Part.data.ContainsKey(p.partId));
        record.cars.RemoveAll(car => car.Count != CarSlots || !Data_Part.data.ContainsKey(car[0].partId)
                                     || car.Any(slot => slot.partId != EmptySlot && !Data_Part.data.ContainsKey(slot.partId)));
        foreach (string key in record.unlockedCarGradeLvInfoMap.Keys.Where(k => !IsCarId(k)).ToList())
            record.unlockedCarGradeLvInfoMap.Remove(key);
    }

    private static void RepairReferences(object record)
    {
        foreach (var (field, nullability) in FieldsOf(record.GetType()))
        {
            object? value = field.GetValue(record);
            if (value == null)
            {
                if (nullability.ReadState == NullabilityState.NotNull && TryCreate(field.FieldType, out var fresh))
                    field.SetValue(record, fresh);
                continue;
            }
            RepairValue(value);
        }
    }

    private static void RepairValue(object value)
    {
        switch (value)
        {
            case IDictionary map:
                foreach (object key in map.Keys.Cast<object>().ToList())
                    if (map[key] == null) map.Remove(key);
                    else RepairValue(map[key]!);
                break;
            case IList list:
                for (int i = list.Count - 1; i >= 0; i--)
                    if (list[i] == null) list.RemoveAt(i);
                    else RepairValue(list[i]!);
                break;
            default:
                if (IsRecordType(value.GetType())) RepairReferences(value);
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
        foreach (var part in record.parts)
            if (!Data_Part.data.ContainsKey(part.partId))
                return $"the inventory holds the unknown part {part.partId}";

        for (int c = 0; c < record.cars.Count; c++)
        {
            var car = record.cars[c];
            if (car.Count != CarSlots) return $"car {c} has {car.Count} part slots, not {CarSlots}";
            if (!Data_Part.data.ContainsKey(car[0].partId)) return $"car {c} has the unknown body {car[0].partId}";
            foreach (var slot in car)
                if (slot.partId != EmptySlot && !Data_Part.data.ContainsKey(slot.partId))
                    return $"car {c} holds the unknown part {slot.partId}";
        }

        foreach (string key in record.unlockedCarGradeLvInfoMap.Keys)
            if (!IsCarId(key))
                return $"the car levels name the unknown car \"{key}\"";
        return null;
    }

    private static bool IsCarId(string key) =>
        int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out int carId) && Data_Car.data.ContainsKey(carId);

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
