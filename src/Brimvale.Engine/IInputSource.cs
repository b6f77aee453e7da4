using System.Numerics;

namespace Brimvale.Engine;

/// <summary>
/// Where the frame's input comes from. <see cref="Update"/> runs once at the start of each frame and fixes the
/// state that every query during that frame answers from.
/// </summary>
public interface IInputSource
{
    void Update();

    int TouchCount { get; }
    Touch GetTouch(int index);

    Vector2 MousePosition { get; }
    bool GetMouseButtonDown(int button);
    bool GetMouseButton(int button);
    bool GetMouseButtonUp(int button);
    Vector2 MouseScrollDelta { get; }

    bool GetKeyDown(KeyCode key);
    bool GetKey(KeyCode key);
    bool GetKeyUp(KeyCode key);
}
