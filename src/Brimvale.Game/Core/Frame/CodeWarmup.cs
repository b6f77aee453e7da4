using System.Reflection;
using System.Runtime.CompilerServices;
using Brimvale.Engine;

namespace Brimvale.Game.Core.Frame;

/// <summary>
/// Compiles the methods of a few types on a worker thread before they are first called: a screen met for the
/// first time (the appraisal panel, the wash, the leap's landing) otherwise compiles a hundred or more methods
/// in one frame, a stall of 50 to 150 ms. Compiling runs none of them, so nothing the game holds is touched.
/// Each type is prepared once per process.
/// </summary>
public static class CodeWarmup
{
    private static readonly HashSet<Type> prepared = new();

    /// <summary>Prepares the types (their nested ones, closures included) in the background; errors only cost the head start.</summary>
    public static Task Prepare(params Type[] types)
    {
        var todo = new List<Type>();
        lock (prepared)
            foreach (var type in types)
                if (prepared.Add(type)) todo.Add(type);
        return todo.Count == 0 ? Task.CompletedTask : Task.Run(() => PrepareNow(todo));
    }

    private static void PrepareNow(IEnumerable<Type> types)
    {
        foreach (var type in types)
        {
            try
            {
                foreach (var method in MethodsOf(type)) RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (Exception e)
            {
                Log.Warning($"Compiling {type.Name} ahead failed: {e.Message}");
            }
        }
    }

    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic
                                          | BindingFlags.DeclaredOnly;

    /// <summary>Every method and instance constructor with a body that can be compiled without type arguments.</summary>
    private static IEnumerable<MethodBase> MethodsOf(Type type)
    {
        if (type.ContainsGenericParameters) yield break;
        foreach (var method in type.GetMethods(Declared))
            if (!method.IsAbstract && !method.ContainsGenericParameters) yield return method;
        foreach (var constructor in type.GetConstructors(Declared))
            if (!constructor.IsStatic) yield return constructor;
        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
            foreach (var method in MethodsOf(nested)) yield return method;
    }
}
