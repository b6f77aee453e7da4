using System.Reflection;
using System.Reflection.Emit;

namespace Brimvale.Game.Tests.Architecture;

/// <summary>
/// What compiled code uses, read from its metadata and method bodies: the types in a type's signatures
/// (base, interfaces, fields, properties, method parameters and results) and every type, method and field
/// its method bodies name. Compiler-made helper types (closures, iterators) count as part of the type that
/// holds them.
/// </summary>
internal static class CodeUses
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>The outermost type that holds <paramref name="type"/> (itself when it is not nested).</summary>
    public static Type Owner(Type type)
    {
        while (type.DeclaringType != null) type = type.DeclaringType;
        return type;
    }

    /// <summary>Every type that <paramref name="type"/> and the types nested in it use, generic arguments and array elements unwrapped.</summary>
    public static IEnumerable<Type> TypesUsedBy(Type type)
    {
        var used = new HashSet<Type>();
        foreach (var t in WithNested(type))
        {
            if (t.BaseType != null) Add(used, t.BaseType);
            foreach (var i in t.GetInterfaces()) Add(used, i);
            foreach (var f in t.GetFields(Declared)) Add(used, f.FieldType);
            foreach (var p in t.GetProperties(Declared)) Add(used, p.PropertyType);
            foreach (var m in Methods(t))
            {
                if (m is MethodInfo mi) Add(used, mi.ReturnType);
                foreach (var p in m.GetParameters()) Add(used, p.ParameterType);
                foreach (var member in MembersNamedIn(m))
                {
                    if (member is Type mt) Add(used, mt);
                    else if (member.DeclaringType != null) Add(used, member.DeclaringType);
                }
            }
        }
        return used;
    }

    /// <summary>The methods and constructors declared on <paramref name="type"/> itself that have a body.</summary>
    public static IEnumerable<MethodBase> Methods(Type type) =>
        type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared));

    /// <summary>The types, methods and fields that a method body names, in the order they appear.</summary>
    public static IEnumerable<MemberInfo> MembersNamedIn(MethodBase method) =>
        Instructions(method).Where(i => i.Member != null).Select(i => i.Member!);

    /// <summary>A method body's instructions that name a member (with the member) or store into an array.</summary>
    public static IEnumerable<(OpCode Op, MemberInfo? Member)> Instructions(MethodBase method)
    {
        byte[]? il;
        try { il = method.GetMethodBody()?.GetILAsByteArray(); }
        catch (Exception) { il = null; }
        if (il == null) yield break;
        var typeArgs = method.DeclaringType is { IsGenericType: true } dt ? dt.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int at = 0;
        while (at < il.Length)
        {
            short value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            var op = OpCodesByValue[value];
            switch (op.OperandType)
            {
                case OperandType.InlineField:
                case OperandType.InlineMethod:
                case OperandType.InlineType:
                case OperandType.InlineTok:
                    var member = Resolve(method.Module, BitConverter.ToInt32(il, at), typeArgs, methodArgs);
                    if (member != null) yield return (op, member);
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    at += 4 + 4 * BitConverter.ToInt32(il, at);
                    break;
                default:
                    if (op.Name!.StartsWith("stelem", StringComparison.Ordinal)) yield return (op, null);
                    at += OperandSize(op.OperandType);
                    break;
            }
        }
    }

    private static MemberInfo? Resolve(Module module, int token, Type[]? typeArgs, Type[]? methodArgs)
    {
        try { return module.ResolveMember(token, typeArgs, methodArgs); }
        catch (Exception) { return null; }
    }

    private static int OperandSize(OperandType type) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };

    private static IEnumerable<Type> WithNested(Type type) =>
        new[] { type }.Concat(type.GetNestedTypes(Declared).SelectMany(WithNested));

    private static void Add(HashSet<Type> used, Type type)
    {
        if (type.HasElementType) { Add(used, type.GetElementType()!); return; }
        if (type.IsGenericParameter) return;
        if (type.IsGenericType)
        {
            foreach (var arg in type.GetGenericArguments()) Add(used, arg);
            type = type.GetGenericTypeDefinition();
        }
        used.Add(type);
    }
}
