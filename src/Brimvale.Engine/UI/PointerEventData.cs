using System.Numerics;
using Brimvale.Engine.Rendering;

namespace Brimvale.Engine.UI;

/// <summary>What the pointer hit: a UI graphic or a 3D collider.</summary>
public struct RaycastResult
{
    public GameObject? GameObject;
    public Graphic? Graphic;
    public Collider? Collider;
    /// <summary>The hit point in world space (screen pixels for screen-space UI).</summary>
    public Vector3 WorldPosition;
    public Vector3 WorldNormal;
    public float Distance;
    public Vector2 ScreenPosition;
    public Camera? EventCamera;

    public readonly bool IsValid => GameObject != null;
}

/// <summary>Passed to every handler; event triggers take it as their base type.</summary>
public class BaseEventData
{
    public bool Used { get; private set; }
    public void Use() => Used = true;
    internal void Reset() => Used = false;

    /// <summary>The object the event system holds as selected when the event was sent.</summary>
    public GameObject? SelectedObject => EventSystem.Current?.CurrentSelectedGameObject;
}

/// <summary>One pointer's state as handlers see it; the same instance follows the pointer from press to release.</summary>
public sealed class PointerEventData : BaseEventData
{
    public enum InputButton { Left, Right, Middle }

    public int PointerId { get; internal set; }
    public InputButton Button { get; internal set; } = InputButton.Left;

    /// <summary>Screen pixels, origin bottom-left.</summary>
    public Vector2 Position { get; set; }
    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; set; }
    public Vector2 PressPosition { get; set; }
    public Vector2 ScrollDelta { get; set; }

    public GameObject? PointerEnter { get; set; }
    /// <summary>The object that took the press (the one a release and click go to).</summary>
    public GameObject? PointerPress { get; set; }
    /// <summary>What was directly under the pointer at the press, handler or not.</summary>
    public GameObject? RawPointerPress { get; set; }
    public GameObject? PointerDrag { get; set; }
    public GameObject? LastPress { get; set; }

    public RaycastResult PointerCurrentRaycast { get; set; }
    public RaycastResult PointerPressRaycast { get; set; }

    public bool EligibleForClick { get; set; }
    public bool Dragging { get; set; }
    public bool UseDragThreshold { get; set; } = true;
    public int ClickCount { get; set; }
    public float ClickTime { get; set; }

    /// <summary>The objects the pointer is over, innermost first (enter and exit were sent to them).</summary>
    public List<GameObject> Hovered { get; } = new();

    public Camera? PressEventCamera => PointerPressRaycast.EventCamera;
    public Camera? EnterEventCamera => PointerCurrentRaycast.EventCamera;

    public bool IsPointerMoving() => Delta.LengthSquared() > 0f;
}
