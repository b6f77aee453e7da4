using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Desktop.InputDevices;

/// <summary>
/// The window's input with a script's pointer in place of the mouse: a developer aid's taps and strokes reach
/// the game through the same queries a player's would (buttons, colliders, the paint sphere, drags), while the
/// keyboard and the wheel stay the window's.
/// </summary>
internal sealed class ScriptedPointer : IInputSource
{
    private readonly IInputSource _window;

    private ScriptedPointer(IInputSource window) => _window = window;

    /// <summary>The pointer the script drives: press, move, release, as <see cref="ScriptedInput"/> queues them.</summary>
    public ScriptedInput Script { get; } = new();

    /// <summary>Lays a scripted pointer over the current input, once; later calls return the same one.</summary>
    public static ScriptedPointer Install()
    {
        if (Input.Source is ScriptedPointer installed) return installed;
        var pointer = new ScriptedPointer(Input.Source);
        Input.Source = pointer;
        return pointer;
    }

    public void Update()
    {
        _window.Update();
        Script.Update();
    }

    public int TouchCount => Script.TouchCount;
    public Touch GetTouch(int index) => Script.GetTouch(index);
    public Vector2 MousePosition => Script.MousePosition;
    public bool GetMouseButtonDown(int button) => Script.GetMouseButtonDown(button);
    public bool GetMouseButton(int button) => Script.GetMouseButton(button);
    public bool GetMouseButtonUp(int button) => Script.GetMouseButtonUp(button);
    public Vector2 MouseScrollDelta => _window.MouseScrollDelta;

    public bool GetKeyDown(KeyCode key) => _window.GetKeyDown(key);
    public bool GetKey(KeyCode key) => _window.GetKey(key);
    public bool GetKeyUp(KeyCode key) => _window.GetKeyUp(key);
}
