using System.Numerics;

namespace Brimvale.Engine.UI;

/// <summary>
/// Routes the pointer (the first touch, or the mouse when no finger is down) to what it is over: the topmost
/// UI graphic, or failing that the 3D collider a camera with a <see cref="PhysicsRaycaster"/> sees there (the
/// nearest, unless one of a higher <see cref="Collider.PointerPriority"/> lies behind it).
/// Events go to the first object at or above the hit that handles them: enter and exit, down, up, click
/// (a release over the object that took the press), and begin drag, drag, end drag once the pointer has moved
/// <see cref="PixelDragThreshold"/> pixels from the press.
/// <para>
/// The frame routes the pointer right after reading input, before any behaviour's update, so the game's own
/// per-frame input step already sees this frame's press and selection.
/// </para>
/// </summary>
public sealed class EventSystem : Behaviour
{
    private PointerEventData? _pointer;
    private bool _pointerDown;
    private bool _pointerOverUi;
    private bool _usingTouch;

    public static EventSystem? Current { get; private set; }

    /// <summary>How far (screen pixels) a pressed pointer must move before it counts as a drag.</summary>
    public int PixelDragThreshold { get; set; } = 10;

    /// <summary>The widget last pressed (a button or toggle selects itself when pressed); null after a press on anything else.</summary>
    public GameObject? CurrentSelectedGameObject { get; private set; }

    public void SetSelectedGameObject(GameObject? selected) => CurrentSelectedGameObject = selected;

    /// <summary>True while the pointer is over a UI graphic that takes hits (a 3D object does not count).</summary>
    public bool IsPointerOverGameObject() => _pointerOverUi;

    public bool IsPointerOverGameObject(int pointerId) => pointerId is 0 or -1 && _pointerOverUi;

    /// <summary>The state of the pointer as handlers last saw it (null before the first pointer input).</summary>
    public PointerEventData? PointerData => _pointer;

    public override void OnEnable() => Current = this;

    public override void OnDisable()
    {
        if (Current == this) Current = null;
    }

    /// <summary>What is under a screen point: the topmost UI graphic, else the 3D collider the pointer takes there.</summary>
    public static RaycastResult Raycast(Vector2 screenPoint)
    {
        var ui = RaycastUI(screenPoint);
        return ui.IsValid ? ui : PhysicsRaycaster.RaycastWorld(screenPoint);
    }

    /// <summary>The topmost UI graphic under a screen point that takes hits.</summary>
    public static RaycastResult RaycastUI(Vector2 screenPoint)
    {
        // The pointer asks every frame; one kept order spares rebuilding its lists each time.
        HitOrder.Rebuild();
        return ToResult(HitOrder.HitTest(screenPoint), screenPoint);
    }

    private static readonly UiRenderOrder HitOrder = new();

    /// <summary>
    /// Everything under a screen point, in hit order: the UI graphics that take hits, topmost first, then the
    /// 3D colliders seen by cameras with a <see cref="PhysicsRaycaster"/>, in the order the pointer prefers them.
    /// </summary>
    public static List<RaycastResult> RaycastAll(Vector2 screenPoint)
    {
        HitOrder.Rebuild();
        var entries = new List<UiOrderEntry>();
        HitOrder.HitTestAll(screenPoint, entries);
        var results = entries.Select(e => ToResult(e, screenPoint)).ToList();
        PhysicsRaycaster.RaycastWorldAll(screenPoint, results);
        return results;
    }

    internal static void RunFrame()
    {
        try
        {
            CanvasUpdate.Run();
            var current = Current;
            if (current != null && !current.IsDestroyed && current.IsActiveAndEnabled) current.Process();
        }
        catch (Exception e) { Log.Error($"Pointer routing failed: {e}"); }
    }

    internal static void ResetStatics()
    {
        Current = null;
        HitOrder.Clear(); // it would keep the last world's graphics alive until the next pointer frame
    }

    private static RaycastResult ToResult(UiOrderEntry? hit, Vector2 screenPoint)
    {
        if (hit is not { Graphic: { } graphic } entry) return default;
        return new RaycastResult
        {
            GameObject = graphic.GameObject,
            Graphic = graphic,
            WorldPosition = new Vector3(screenPoint, 0f),
            ScreenPosition = screenPoint,
            EventCamera = entry.Projection.Camera,
        };
    }

    private void Process()
    {
        bool pressed, released;
        Vector2 position;
        if (Input.TouchCount > 0)
        {
            var touch = Input.GetTouch(0);
            position = touch.Position;
            pressed = touch.Phase == TouchPhase.Began;
            released = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            _usingTouch = true;
        }
        else
        {
            position = Input.MousePosition;
            pressed = Input.GetMouseButtonDown(0);
            released = Input.GetMouseButtonUp(0);
            _usingTouch = false;
        }

        var data = _pointer ??= new PointerEventData { PointerId = 0, Position = position };
        data.Reset();
        data.Delta = pressed ? Vector2.Zero : position - data.Position;
        data.Position = position;

        // The world is only asked while the pointer is pressed: hovering costs no 3D rays.
        var hit = RaycastUI(position);
        if (!hit.IsValid && (pressed || released || _pointerDown)) hit = PhysicsRaycaster.RaycastWorld(position);
        data.PointerCurrentRaycast = hit;
        _pointerOverUi = hit.Graphic != null;

        if (pressed) Press(data, hit);
        if (released)
        {
            if (_pointerDown) Release(data, hit);
            if (_usingTouch) HandleEnterExit(data, null);
        }
        else
        {
            if (!_usingTouch || _pointerDown) HandleEnterExit(data, hit.GameObject);
            if (_pointerDown) Drag(data);
        }

        var scroll = Input.MouseScrollDelta;
        if (scroll != Vector2.Zero && hit.GameObject != null)
        {
            data.ScrollDelta = scroll;
            ExecuteEvents.ExecuteHierarchy(hit.GameObject, data, ExecuteEvents.Scroll);
            data.ScrollDelta = Vector2.Zero;
        }
    }

    private void Press(PointerEventData data, RaycastResult hit)
    {
        _pointerDown = true;
        var target = hit.GameObject;
        data.EligibleForClick = true;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = hit;

        var selectable = target == null ? null : Selectable.FindFor(target);
        if (selectable?.GameObject != CurrentSelectedGameObject) SetSelectedGameObject(null);

        if (_usingTouch) HandleEnterExit(data, target);

        var pressedObject = ExecuteEvents.ExecuteHierarchy(target, data, ExecuteEvents.PointerDown)
                            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);

        float now = Time.UnscaledTime;
        if (pressedObject != null && pressedObject == data.LastPress && now - data.ClickTime < 0.3f) data.ClickCount++;
        else data.ClickCount = 1;
        data.ClickTime = now;

        data.PointerPress = pressedObject;
        data.RawPointerPress = target;
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(target);
        if (data.PointerDrag != null) ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.InitializePotentialDrag);
    }

    private void Release(PointerEventData data, RaycastResult hit)
    {
        _pointerDown = false;
        ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUp);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit.GameObject);
        if (data.PointerPress != null && data.PointerPress == clickHandler && data.EligibleForClick)
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerClick);
        if (data.PointerDrag != null && data.Dragging)
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.EndDrag);

        data.LastPress = data.PointerPress;
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.Dragging = false;
        data.PointerDrag = null;
    }

    private void Drag(PointerEventData data)
    {
        if (data.PointerDrag == null) return;
        if (!data.Dragging)
        {
            float threshold = data.UseDragThreshold ? PixelDragThreshold : 0f;
            if ((data.Position - data.PressPosition).LengthSquared() < threshold * threshold) return;
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.BeginDrag);
            data.Dragging = true;
        }
        // Once something drags, the press no longer ends in a click.
        if (data.PointerPress != data.PointerDrag)
        {
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUp);
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
        }
        if (data.IsPointerMoving()) ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.Drag);
    }

    private static void HandleEnterExit(PointerEventData data, GameObject? enter)
    {
        if (enter == data.PointerEnter && (enter == null || !enter.IsDestroyed)) return;
        var old = data.PointerEnter;
        var common = CommonAncestor(old, enter);

        for (var t = old?.Transform; t != null && t.GameObject != common; t = t.Parent)
        {
            ExecuteEvents.Execute(t.GameObject, data, ExecuteEvents.PointerExit);
            data.Hovered.Remove(t.GameObject);
        }
        data.PointerEnter = enter;
        for (var t = enter?.Transform; t != null && t.GameObject != common; t = t.Parent)
        {
            ExecuteEvents.Execute(t.GameObject, data, ExecuteEvents.PointerEnter);
            if (!data.Hovered.Contains(t.GameObject)) data.Hovered.Add(t.GameObject);
        }
    }

    private static GameObject? CommonAncestor(GameObject? a, GameObject? b)
    {
        if (a == null || b == null) return null;
        for (var t = a.Transform; t != null; t = t.Parent)
            if (b.Transform.IsChildOf(t)) return t.GameObject;
        return null;
    }
}
