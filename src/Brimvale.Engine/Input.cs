/*
 * Passes touch, mouse and key queries straight to one shared, replaceable source and keeps no
 * input state itself, so assigning Source redirects the very next query.
 */
using System.Numerics;

namespace Brimvale.Engine;

/// <summary>The game's view of input: a facade over the current <see cref="IInputSource"/>.</summary>
public static class Input
{
    /// <summary>
    /// Starts non-null so queries work before any source is assigned; they dereference it
    /// unchecked.
    /// </summary>
    public static IInputSource Source { get; set; } = new ScriptedInput();

    public static int TouchCount => Source.TouchCount;
    public static Touch GetTouch(int index) => Source.GetTouch(index);
    public static Vector2 MousePosition => Source.MousePosition;
    public static bool GetMouseButtonDown(int button) => Source.GetMouseButtonDown(button);
    public static bool GetMouseButton(int button) => Source.GetMouseButton(button);
    public static bool GetMouseButtonUp(int button) => Source.GetMouseButtonUp(button);
    public static Vector2 MouseScrollDelta => Source.MouseScrollDelta;
    public static bool GetKeyDown(KeyCode key) => Source.GetKeyDown(key);
    public static bool GetKey(KeyCode key) => Source.GetKey(key);
    public static bool GetKeyUp(KeyCode key) => Source.GetKeyUp(key);

    internal static void Update()
    {
        // A throwing source is logged, not rethrown, so the caller carries on and queries answer
        // from whatever state the source was left in.
        try { Source.Update(); }
        catch (Exception e) { Log.Error($"Input update failed: {e}"); }
    }

    /// <summary>
    /// Replaces the source instead of clearing it, so a custom one must be assigned again after
    /// EngineState.ResetWorld.
    /// </summary>
    public static void Reset() => Source = new ScriptedInput();
}
