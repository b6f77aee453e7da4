using System.Reflection;
using Brimvale.Engine;

namespace Brimvale.Game.Core.State;

/// <summary>
/// Returns the game to the state of a fresh process, for a new game or a test: the engine's statics and
/// registrations first, then the game's own. Every type of the game that keeps state declares
/// <c>internal static void ResetForTests()</c>, which writes its start values (types whose static constructor
/// calls it keep their start values in that one place); <see cref="Reset"/> finds them all and runs them. Last,
/// the scenes are registered where the loaders find them, as the scene layer's set-up puts them. Guard tests fail
/// on any mutable static that no reset writes and on any value a played game leaves behind.
/// </summary>
public static class GameState
{
    public const string ResetMethodName = "ResetForTests";

    private static Action[]? resets;

    public static void Reset()
    {
        EngineState.Reset();
        resets ??= typeof(GameState).Assembly.GetTypes()
            .Select(t => t.GetMethod(ResetMethodName, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes))
            .Where(m => m != null && m.DeclaringType!.ContainsGenericParameters == false)
            .OrderBy(m => m!.DeclaringType!.FullName, StringComparer.Ordinal)
            .Select(m => m!.CreateDelegate<Action>())
            .ToArray();
        foreach (var reset in resets) reset();
        ObjectMgr.RegisterScenes();
    }

    /// <summary>
    /// Sets every public static field of <paramref name="type"/> whose type is a reference type back to null: for
    /// holders of many bindings or listeners, where naming each one again would repeat the declarations.
    /// </summary>
    public static void ClearReferences(Type type)
    {
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static))
            if (!field.FieldType.IsValueType && !field.IsLiteral && !field.IsInitOnly) field.SetValue(null, null);
    }
}
