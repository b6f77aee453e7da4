using System.Globalization;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Brimvale.Game.Core.Save;

/// <summary>
/// Writes and reads the save record as JSON. The text is the save file, so its shape is fixed: one
/// compact object; a record's public properties first, then its public fields, each in declaration
/// order; every member written, an empty reference as null; date-times as invariant
/// "MM/dd/yyyy HH:mm:ss" strings. Reading starts from a new record, so a member missing from the text
/// keeps its constructor default, and unknown members are skipped.
/// </summary>
public static class SaveJson
{
    public const string DateTimeFormat = "MM/dd/yyyy HH:mm:ss";

    public static readonly JsonSerializerOptions Options = CreateOptions(SaveJsonContext.Default, forCheck: false);

    /// <summary>
    /// The same shape for reading a record only to check it, on any thread: the title level goes into the record
    /// without its setter, whose recount of the highest stage belongs to the record in play.
    /// </summary>
    internal static readonly JsonSerializerOptions CheckOptions = CreateOptions(SaveJsonContext.Default, forCheck: true);

    /// <summary>The same shape worked out by reflection: what the generated metadata is checked against.</summary>
    internal static JsonSerializerOptions ReflectionOptions() => CreateOptions(new DefaultJsonTypeInfoResolver(), forCheck: false);

    public static string Serialize<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>The record in the text, or null with the reason when the text is not a readable record.</summary>
    public static T? TryDeserialize<T>(string text, out string? error) where T : class => TryDeserialize<T>(text, Options, out error);

    internal static T? TryDeserialize<T>(string text, JsonSerializerOptions options, out string? error) where T : class
    {
        try
        {
            var record = JsonSerializer.Deserialize<T>(text, options);
            error = record == null ? "the text holds no record" : null;
            return record;
        }
        catch (Exception e) when (IsReadFailure(e))
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>The failures of reading a text that does not hold what the record type expects.</summary>
    internal static bool IsReadFailure(Exception e) =>
        e is JsonException or NotSupportedException or InvalidOperationException or FormatException or OverflowException or ArgumentException;

    private static JsonSerializerOptions CreateOptions(IJsonTypeInfoResolver metadata, bool forCheck)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = false,
            DefaultIgnoreCondition = JsonIgnoreCondition.Never,
            // The save stays on the device and is never embedded in a page; keep texts readable.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = forCheck ? metadata.WithAddedModifier(InDeclarationOrder).WithAddedModifier(QuietTitleLevel) : metadata.WithAddedModifier(InDeclarationOrder),
        };
        options.Converters.Add(new InvariantDateTimeConverter());
        options.MakeReadOnly();
        return options;
    }

    /// <summary>
    /// The serializer's own member order is not a promise, and the save depends on it: sort by kind
    /// (properties before fields), then base class before derived, then metadata order, which the
    /// compiler emits in declaration order.
    /// </summary>
    private static void InDeclarationOrder(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Properties.Count < 2)
            return;

        var ordered = info.Properties
            .Select(p => (property: p, member: p.AttributeProvider as MemberInfo))
            .OrderBy(x => x.member is PropertyInfo ? 0 : 1)
            .ThenBy(x => Depth(x.member?.DeclaringType))
            .ThenBy(x => x.member?.MetadataToken ?? int.MaxValue)
            .Select(x => x.property)
            .ToList();

        info.Properties.Clear();
        foreach (var property in ordered)
            info.Properties.Add(property);
    }

    private static void QuietTitleLevel(JsonTypeInfo info)
    {
        if (info.Type != typeof(Player)) return;
        var level = info.Properties.Single(p => p.Name == nameof(Player.titleLv));
        level.Set = (record, value) => ((Player)record).SetTitleLevelForCheck((int)value!);
    }

    private static int Depth(Type? type)
    {
        int depth = 0;
        for (var t = type?.BaseType; t != null; t = t.BaseType)
            depth++;
        return depth;
    }

    /// <summary>Date-times carry no zone in the save; what was local or UTC is not kept.</summary>
    private sealed class InvariantDateTimeConverter : JsonConverter<DateTime>
    {
        public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            string? text = reader.TokenType == JsonTokenType.String
                ? reader.GetString()
                : throw new JsonException($"a date-time must be a string, not {reader.TokenType}");

            if (DateTime.TryParseExact(text, DateTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var exact))
                return exact;
            // Any other invariant date and time form is still a date-time the player should not lose.
            if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var general))
                return DateTime.SpecifyKind(general, DateTimeKind.Unspecified);
            throw new JsonException($"'{text}' is not a date-time");
        }

        public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString(DateTimeFormat, CultureInfo.InvariantCulture));
    }
}
