/*
 * Compares the serializer that SaveJson uses with one built by reflection, which serves as the
 * reference for the save format. Records supplies a new player, one filled by reflection and one
 * with null references; each is written by both sides and read back by both. A further test does
 * the same with the stored text of a large save. Filled builds its object graph by walking the
 * types, so newly added settable members are covered without editing the test.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Brimvale.Engine.Storage;

namespace Brimvale.Game.Tests.Core;

/// <summary>
/// The save is read and written through metadata generated at build time; the file must stay what the
/// reflection-built serializer wrote, byte for byte, in both directions.
/// </summary>
public class SaveJsonContextTests : CoreGameFixture
{
    private static readonly JsonSerializerOptions ByReflection = SaveJson.ReflectionOptions();

    public static IEnumerable<object[]> Records()
    {
        yield return new object[] { "new", new Player() };
        yield return new object[] { "every member set", Filled(typeof(Player), depth: 0)! };
        // Covers null at the top level and inside a nested object, which the filled record does
        // not reach with these members.
        var nulls = new Player { userName = null!, sellerData = null! };
        nulls.taskSystemData.ownTaskRecordInfo = null;
        yield return new object[] { "empty references", nulls };
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void A_record_is_written_as_reflection_wrote_it_and_reads_back_to_the_same_text(string name, Player record)
    {
        string expected = JsonSerializer.Serialize(record, ByReflection);

        // Assert.True takes a message, so a failure names the record at fault.
        Assert.True(expected == SaveJson.Serialize(record), name);
        var read = SaveJson.TryDeserialize<Player>(expected, out string? error);
        // The error goes into the message because a failed read gives null and keeps its reason
        // only in the out parameter.
        Assert.True(read != null, $"{name}: {error}");
        Assert.Equal(expected, SaveJson.Serialize(read));
        // Reads the same text with the reference options as well, so both readers are shown to
        // restore it fully.
        Assert.Equal(expected, JsonSerializer.Serialize(JsonSerializer.Deserialize<Player>(expected, ByReflection), ByReflection));
    }

    [Fact]
    public void The_full_lot_save_reads_and_writes_as_before()
    {
        var store = new MemorySettingsStore();
        FullLotSave.Write(store);
        string text = store.GetString(SaveKeys.PlayerData, "");

        var read = SaveJson.TryDeserialize<Player>(text, out _)!;
        // Two checks are needed: the first shows that both serializers agree, the second that
        // neither changed the text as it was stored.
        Assert.Equal(JsonSerializer.Serialize(JsonSerializer.Deserialize<Player>(text, ByReflection), ByReflection), SaveJson.Serialize(read));
        Assert.Equal(text, SaveJson.Serialize(read));
    }

    /// <summary>An instance of <paramref name="type"/> with every public member set to something other than its default, collections holding one.</summary>
    private static object? Filled(Type type, int depth)
    {
        if (type == typeof(string)) return "text" + depth;
        if (type == typeof(bool)) return true;
        if (type == typeof(DateTime)) return new DateTime(2025, 1, 2, 3, 4, 5);
        if (type.IsEnum) return Enum.GetValues(type).Cast<object>().Last();
        // Adding the depth keeps numbers away from zero and makes levels distinguishable: a number
        // directly on Player, at depth 1, becomes 8, and one level further down 9.
        if (type.IsPrimitive || type == typeof(decimal)) return Convert.ChangeType(7 + depth, type, CultureInfo.InvariantCulture);
        if (Nullable.GetUnderlyingType(type) is { } inner) return Filled(inner, depth);
        // Ends the recursion for types that contain themselves. It stands after the simple types,
        // so those still get a value at depth 6 while objects and collections become null.
        if (depth > 5) return null;
        if (type.IsArray)
        {
            var array = Array.CreateInstance(type.GetElementType()!, 1);
            array.SetValue(Filled(type.GetElementType()!, depth + 1), 0);
            return array;
        }
        var instance = Activator.CreateInstance(type);
        // Collections are filled through their interfaces and returned early; the member walk
        // below would set properties such as a list's Capacity and add no element.
        if (instance is IDictionary dictionary && type.IsGenericType)
        {
            var args = type.GetGenericArguments();
            dictionary[Filled(args[0], depth + 1)!] = Filled(args[1], depth + 1);
            return instance;
        }
        if (instance is IList list && type.IsGenericType)
        {
            list.Add(Filled(type.GetGenericArguments()[0], depth + 1));
            return instance;
        }
        // Readonly fields are left out here, and get-only properties and indexers in the next
        // loop, since there is no plain value to assign to them.
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !f.IsInitOnly))
            field.SetValue(instance, Filled(field.FieldType, depth + 1));
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanWrite && p.GetIndexParameters().Length == 0))
            property.SetValue(instance, Filled(property.PropertyType, depth + 1));
        return instance;
    }
}
