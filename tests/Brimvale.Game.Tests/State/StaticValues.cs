using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Brimvale.Game.Tests.State;

/// <summary>
/// The values of the statics of some types, written out as text deep enough to see a value a reset left behind,
/// so a snapshot taken after one reset can be compared with one taken after the next.
/// <para>
/// Every static field is state except constants, the fields of compiler-made types (cached lambdas, closures,
/// iterators, fixed data blocks: they hold code, not values) and a <see cref="Lazy{T}"/>, which builds its value
/// once from code. A read-only table built once from code needs no rule: nothing changes it, so it compares equal.
/// </para>
/// <para>
/// Values are compared by what they hold, not by identity, so a reset that puts a fresh object in place of the
/// old one passes when the fresh one holds the same: numbers, texts and enums by value; collections by count and
/// elements in order (dictionaries as key and value pairs); delegates by method and target; other objects by their
/// type and every field, <see cref="MaxDepth"/> levels down, deeper ones by type (and collections by count) only.
/// </para>
/// </summary>
internal static class StaticValues
{
    private const BindingFlags AllStatic = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;
    private const BindingFlags AllInstance = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    /// <summary>Levels of fields and elements written out below a static; enough for a manager's record and its lists.</summary>
    private const int MaxDepth = 4;

    /// <summary>Elements written out per collection; the count covers the rest.</summary>
    private const int MaxElements = 64;

    /// <summary>
    /// The value of every static of <paramref name="types"/> that is state, by "Type.field" (an auto-property by its
    /// name), leaving out those named in <paramref name="notState"/> (by field or by whole type).
    /// </summary>
    public static Dictionary<string, string> Snapshot(IEnumerable<Type> types, IReadOnlySet<string> notState)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var type in types.Where(t => !StaticState.IsCompilerMade(t) && !t.ContainsGenericParameters && !notState.Contains(t.FullName!)))
        foreach (var field in type.GetFields(AllStatic))
        {
            if (field.IsLiteral || IsLazy(field.FieldType)) continue;
            var name = $"{type.FullName}.{StaticState.DisplayName(field)}";
            if (notState.Contains(name)) continue;
            values[name] = Describe(Read(field), 0, new HashSet<object>(ReferenceEqualityComparer.Instance));
        }
        return values;
    }

    /// <summary>Every static whose value differs between two snapshots, as "name: was ..., now ...", in name order.</summary>
    public static List<string> Differences(IReadOnlyDictionary<string, string> before, IReadOnlyDictionary<string, string> after)
    {
        var differ = new List<string>();
        foreach (var (name, was) in before)
            if (after.TryGetValue(name, out var now) && now != was) differ.Add($"{name}: was {Shorten(was)}, now {Shorten(now)}");
        differ.Sort(StringComparer.Ordinal);
        return differ;
    }

    private static object? Read(FieldInfo field)
    {
        try { return field.GetValue(null); }
        catch (Exception e) { return "unreadable: " + (e.InnerException ?? e).GetType().Name; }
    }

    private static string Describe(object? value, int depth, HashSet<object> path)
    {
        if (value == null) return "null";
        var type = value.GetType();
        if (IsPlain(type)) return Plain(value);
        if (value is Type or MemberInfo or Assembly or Module) return value.ToString()!;
        if (!type.IsValueType && !path.Add(value)) return "^" + type.Name;
        try
        {
            if (value is Delegate d) return Delegates(d, depth, path);
            if (value is IEnumerable items && IsCollection(type)) return Elements(type, items, depth, path);
            if (depth >= MaxDepth) return type.IsValueType ? value.ToString()! : type.Name;
            return Fields(value, type, depth, path);
        }
        finally
        {
            if (!type.IsValueType) path.Remove(value);
        }
    }

    private static string Delegates(Delegate d, int depth, HashSet<object> path)
    {
        var parts = d.GetInvocationList().Select(one =>
            $"{one.Method.DeclaringType?.Name}.{one.Method.Name}" + (one.Target == null || depth >= MaxDepth ? "" : "@" + Describe(one.Target, depth + 1, path)));
        return "(" + string.Join(" + ", parts) + ")";
    }

    private static string Elements(Type type, IEnumerable items, int depth, HashSet<object> path)
    {
        var text = new StringBuilder();
        int count = 0;
        foreach (var item in items)
        {
            if (count < MaxElements && depth < MaxDepth)
                text.Append(count == 0 ? "" : ", ").Append(Describe(item, depth + 1, path));
            count++;
        }
        return $"{type.Name}[{count}]{{{text}}}";
    }

    private static string Fields(object value, Type type, int depth, HashSet<object> path)
    {
        var text = new StringBuilder(type.Name).Append('{');
        bool first = true;
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        foreach (var field in t.GetFields(AllInstance))
        {
            text.Append(first ? "" : ", ").Append(StaticState.DisplayName(field)).Append('=').Append(Describe(field.GetValue(value), depth + 1, path));
            first = false;
        }
        return text.Append('}').ToString();
    }

    private static bool IsPlain(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) || type == typeof(DateTime)
        || type == typeof(DateTimeOffset) || type == typeof(TimeSpan) || type == typeof(Guid) || type == typeof(IntPtr);

    private static string Plain(object value) => value switch
    {
        string s => "\"" + s + "\"",
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        double x => x.ToString("R", CultureInfo.InvariantCulture),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString()!,
    };

    /// <summary>A collection is read through its elements: its own fields (capacity, version) say nothing of what it holds.</summary>
    private static bool IsCollection(Type type) =>
        type.IsArray || typeof(ICollection).IsAssignableFrom(type)
        || type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IReadOnlyCollection<>));

    private static bool IsLazy(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Lazy<>);

    private static string Shorten(string text) => text.Length <= 300 ? text : text[..300] + "...";
}
