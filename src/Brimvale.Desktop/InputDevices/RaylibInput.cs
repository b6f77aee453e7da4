/*
 * Polls raylib once per Update and keeps the answers in fields, so the queries give the same
 * result until the next Update. Update reads the mouse first, turns the left button's state into
 * at most one touch, then walks the key table to refresh three key sets. The touch and
 * mouse-button queries rest on the same three button flags, so they agree within a frame. Update
 * has to run once a frame before anything is queried, with Screen.Height already current.
 */
using System.Numerics;
using Brimvale.Engine;
using Raylib_cs;

namespace Brimvale.Desktop.InputDevices;

/// <summary>
/// The window's mouse and keyboard as the engine's input. The left button is finger 0 (press, hold, drag,
/// release), positions in the engine's screen pixels (y up from the bottom). The wheel goes to
/// <see cref="MouseScrollDelta"/>, the camera's zoom. Escape is the back button: the window's own Escape-quits
/// is switched off when the window opens.
/// </summary>
internal sealed class RaylibInput : IInputSource
{
    /// <summary>
    /// Only keys in this table are polled; the key queries answer false for any other.
    /// </summary>
    private static readonly (KeyCode Engine, KeyboardKey Raylib)[] KeyMap = BuildKeyMap();

    private readonly HashSet<KeyCode> _down = new(), _held = new(), _up = new();
    private Touch? _touch;
    private Vector2 _mouse;
    /// <summary>
    /// Last frame's pointer position, from which a touch's delta is taken.
    /// </summary>
    private Vector2 _previousTouchPosition;
    private Vector2 _scroll;
    private bool _pressed, _holding, _released;

    public void Update()
    {
        var raw = Raylib.GetMousePosition();
        // Raylib counts y down from the top, so it is flipped: at height 720, a raw y of 20
        // becomes 700.
        _mouse = new Vector2(raw.X, Screen.Height - raw.Y);
        _scroll = Raylib.GetMouseWheelMoveV();

        _pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        _released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        _holding = Raylib.IsMouseButtonDown(MouseButton.Left);

        // The press is tested before the hold because the button also counts as down on the frame
        // it is pressed; the other order would lose Began.
        if (_pressed)
            _touch = new Touch(0, _mouse, Vector2.Zero, TouchPhase.Began);
        else if (_released)
            _touch = new Touch(0, _mouse, _mouse - _previousTouchPosition, TouchPhase.Ended);
        else if (_holding)
        {
            var delta = _mouse - _previousTouchPosition;
            _touch = new Touch(0, _mouse, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
        }
        else
            _touch = null;
        // Stored even with no button down, and only after the delta is taken; earlier, every delta
        // would be zero.
        _previousTouchPosition = _mouse;

        // Presses and releases last one frame, so both sets start empty, while _held carries over
        // and is corrected key by key.
        _down.Clear();
        _up.Clear();
        foreach (var (key, rl) in KeyMap)
        {
            if (Raylib.IsKeyPressed(rl)) _down.Add(key);
            if (Raylib.IsKeyReleased(rl)) _up.Add(key);
            if (Raylib.IsKeyDown(rl)) _held.Add(key);
            else _held.Remove(key);
        }
    }

    public int TouchCount => _touch == null ? 0 : 1;

    public Touch GetTouch(int index)
    {
        if (index != 0 || _touch == null)
            throw new ArgumentOutOfRangeException(nameof(index), $"{TouchCount} touches this frame, asked for {index}.");
        return _touch.Value;
    }

    public Vector2 MousePosition => _mouse;
    public bool GetMouseButtonDown(int button) => button == 0 && _pressed;
    public bool GetMouseButton(int button) => button == 0 && _holding;
    public bool GetMouseButtonUp(int button) => button == 0 && _released;
    public Vector2 MouseScrollDelta => _scroll;

    public bool GetKeyDown(KeyCode key) => _down.Contains(key);
    public bool GetKey(KeyCode key) => _held.Contains(key);
    public bool GetKeyUp(KeyCode key) => _up.Contains(key);

    private static (KeyCode, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Return, KeyboardKey.Enter), (KeyCode.Space, KeyboardKey.Space),
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
        };
        // Adding i relies on both enums numbering these runs consecutively: i = 3 pairs Alpha3
        // with Three.
        for (int i = 0; i <= 9; i++) map.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 26; i++) map.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 12; i++) map.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return map.ToArray();
    }
}
