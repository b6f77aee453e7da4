using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using Brimvale.Game.Tests.Architecture;

namespace Brimvale.Game.Tests.State;

/// <summary>
/// Finds the statics of an assembly that change while the game runs and that no reset names. A static
/// changes when code other than its static initialiser assigns it or, for a read-only collection, adds to
/// it or removes from it (read-only arrays are the game's constant tables). A game static counts as reset when
/// its type's reset (or a method of the same type that the reset calls) names it, or hands the type to
/// <see cref="GameState.ClearReferences"/> for a public reference field; an engine static when the engine's one
/// reset, or any engine method it calls, names it. Naming is not putting back: <see cref="StaticValues"/> proves
/// that by value, for what a played game reaches.
/// </summary>
internal static class StaticState
{
    private const BindingFlags AllStatic = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Collections whose contents change even behind a read-only field.</summary>
    private static readonly Type[] MutableCollections =
    [
        typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>),
        typeof(SortedDictionary<,>), typeof(SortedSet<>), typeof(LinkedList<>),
    ];

    private static readonly HashSet<string> Mutators =
    [
        "Add", "AddRange", "Remove", "RemoveAt", "RemoveAll", "RemoveWhere", "Clear", "Insert", "TryAdd", "set_Item",
        "Enqueue", "Dequeue", "TryDequeue", "Push", "Pop", "Sort", "Reverse", "UnionWith", "ExceptWith", "AddFirst", "AddLast",
    ];

    /// <summary>
    /// Every static of <paramref name="types"/> that changes and that no reset covers, as "Type.field", unless
    /// listed in <paramref name="caches"/>; <paramref name="writers"/> are the further code (tests) whose writes count.
    /// Each type resets its own statics in its <see cref="GameState.ResetMethodName"/>, as the game's do.
    /// </summary>
    public static List<string> Unreset(IReadOnlyCollection<Type> types, IEnumerable<Type> writers, IReadOnlySet<string> caches) =>
        Unreset(types, writers, caches, CoveredByOwnReset);

    /// <summary>
    /// As <see cref="Unreset(IReadOnlyCollection{Type}, IEnumerable{Type}, IReadOnlySet{string})"/>, for statics reset by
    /// one hand-written list, as the engine's are: a static counts as reset when <paramref name="reset"/>, or a method of
    /// its assembly that it calls, names it.
    /// </summary>
    public static List<string> UnresetBy(MethodBase reset, IReadOnlyCollection<Type> types, IEnumerable<Type> writers, IReadOnlySet<string> caches)
    {
        var covered = NamedFrom(reset, m => m.DeclaringType?.Assembly == reset.DeclaringType!.Assembly, _ => true);
        return Unreset(types, writers, caches, _ => covered);
    }

    private static List<string> Unreset(IReadOnlyCollection<Type> types, IEnumerable<Type> writers, IReadOnlySet<string> caches,
        Func<Type, HashSet<FieldInfo>> coveredIn)
    {
        var changed = ChangedStatics(types.Concat(writers));
        var missing = new List<string>();
        foreach (var type in types.Where(t => !IsCompilerMade(t) && !t.ContainsGenericParameters))
        {
            var fields = type.GetFields(AllStatic).Where(f => !f.IsLiteral && changed.Contains(f)).ToList();
            if (fields.Count == 0) continue;
            var covered = coveredIn(type);
            foreach (var field in fields)
            {
                var name = $"{type.FullName}.{DisplayName(field)}";
                if (!covered.Contains(field) && !caches.Contains(name) && !caches.Contains(type.FullName!)) missing.Add(name);
            }
        }
        missing.Sort(StringComparer.Ordinal);
        return missing;
    }

    /// <summary>The static fields that some method other than their own type's static initialiser changes.</summary>
    private static HashSet<FieldInfo> ChangedStatics(IEnumerable<Type> types)
    {
        var changed = new HashSet<FieldInfo>();
        foreach (var type in types)
        foreach (var method in CodeUses.Methods(type))
        {
            var named = new List<FieldInfo>();
            bool mutates = false;
            foreach (var (op, member) in CodeUses.Instructions(method))
            {
                if (member is FieldInfo { IsStatic: true } f && !(method is ConstructorInfo { IsStatic: true } && f.DeclaringType == method.DeclaringType))
                {
                    if (!f.IsInitOnly && (op == OpCodes.Stsfld || op == OpCodes.Ldsflda)) changed.Add(f);
                    else named.Add(f);
                }
                else if (member is MethodBase m && Mutators.Contains(m.Name) && IsCollection(m.DeclaringType)) mutates = true;
            }
            foreach (var f in named)
                if (mutates && IsCollection(f.FieldType)) changed.Add(f);
        }
        return changed;
    }

    private static bool IsCollection(Type? type) =>
        type is { IsGenericType: true } && MutableCollections.Contains(type.GetGenericTypeDefinition());

    /// <summary>The fields of <paramref name="type"/> that its own reset, or a method of the type it calls, names.</summary>
    private static HashSet<FieldInfo> CoveredByOwnReset(Type type)
    {
        var reset = type.GetMethod(GameState.ResetMethodName, AllStatic, Type.EmptyTypes);
        if (reset == null) return new HashSet<FieldInfo>();
        var covered = NamedFrom(reset, m => m.DeclaringType == type, f => f.DeclaringType == type);
        if (CallsClearReferences(type, reset))
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static))
                if (!field.FieldType.IsValueType) covered.Add(field);
        return covered;
    }

    /// <summary>Whether the type's reset (or a method of the type it calls) hands it to <see cref="GameState.ClearReferences"/>.</summary>
    private static bool CallsClearReferences(Type type, MethodBase reset) =>
        Reachable(reset, m => m.DeclaringType == type).Any(method => CodeUses.MembersNamedIn(method)
            .Any(member => member is MethodInfo { Name: nameof(GameState.ClearReferences) } clear && clear.DeclaringType == typeof(GameState)));

    /// <summary>The fields (those <paramref name="keep"/> takes) that <paramref name="root"/> and the methods it calls, as far as <paramref name="follow"/> goes, name.</summary>
    private static HashSet<FieldInfo> NamedFrom(MethodBase root, Func<MethodBase, bool> follow, Func<FieldInfo, bool> keep) =>
        Reachable(root, follow).SelectMany(CodeUses.MembersNamedIn).OfType<FieldInfo>().Where(keep).ToHashSet();

    private static List<MethodBase> Reachable(MethodBase root, Func<MethodBase, bool> follow)
    {
        var seen = new HashSet<MethodBase>();
        var todo = new Stack<MethodBase>([root]);
        while (todo.Count > 0)
        {
            var method = todo.Pop();
            if (!seen.Add(method)) continue;
            foreach (var member in CodeUses.MembersNamedIn(method))
                if (member is MethodBase m && follow(m)) todo.Push(m);
        }
        return seen.ToList();
    }

    internal static bool IsCompilerMade(Type type)
    {
        for (var t = type; t != null; t = t.DeclaringType)
            if (t.IsDefined(typeof(CompilerGeneratedAttribute)) || t.Name.StartsWith('<')) return true;
        return false;
    }

    /// <summary>An auto-property's backing field shows as its property.</summary>
    internal static string DisplayName(FieldInfo field) =>
        field.Name.StartsWith('<') && field.Name.Contains('>') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
}
