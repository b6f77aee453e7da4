/*
 * Queues simulated pointer, touch, key and wheel events and turns them into per-frame input state.
 * The feeding calls only append to one first-in, first-out queue. Update then drops last frame's
 * one-frame results, applies queued changes in order until one has to wait, and rebuilds the
 * touches and mouse flags that the queries read. Finger 0 doubles as mouse button 0. Nothing is
 * locked, so feeding, Update and queries belong on one thread.
 */
using System.Numerics;

namespace Brimvale.Engine;

/// <summary>
/// Input fed by calls, for tests and scripted runs (the window has its own source).
/// Calls queue up and take effect at the next frame's <see cref="Update"/>. Each finger and each key changes
/// press state at most once per frame, so <c>PointerDown(p); PointerUp();</c> gives a down frame then an up frame.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private abstract record Change;
    private sealed record FingerDown(int Finger, Vector2 Position) : Change;
    private sealed record FingerMove(int Finger, Vector2 Position) : Change;
    private sealed record FingerUp(int Finger, bool Canceled) : Change;
    private sealed record KeyChange(KeyCode Key, bool Down) : Change;
    private sealed record ScrollChange(Vector2 Delta) : Change;

    private sealed class Finger
    {
        public Vector2 Position;
        public Vector2 Previous;
        public bool Began;
        /// <summary>
        /// Non-null once the finger has lifted; the entry stays for that frame so its end can be
        /// reported, and the next Update removes it.
        /// </summary>
        public TouchPhase? EndPhase;
    }

    private readonly Queue<Change> _pending = new();
    /// <summary>
    /// Sorted by finger id, so touches are listed in ascending id whatever order they were pressed
    /// in.
    /// </summary>
    private readonly SortedDictionary<int, Finger> _fingers = new();
    private readonly List<Touch> _touches = new();
    /// <summary>
    /// Lasts across frames until a release is applied, while the down and up sets hold for one
    /// frame.
    /// </summary>
    private readonly HashSet<KeyCode> _keysHeld = new();
    private readonly HashSet<KeyCode> _keysDown = new();
    private readonly HashSet<KeyCode> _keysUp = new();
    // Scratch for one Update, kept so a frame allocates nothing.
    private readonly HashSet<int> _fingersChanged = new();
    private readonly HashSet<KeyCode> _keysChanged = new();
    private readonly List<int> _fingersEnded = new();
    private Vector2 _mousePosition;
    private Vector2 _scroll;
    private bool _mouseDown, _mouseHeld, _mouseUp;

    /// <summary>True while queued changes still wait for a frame.</summary>
    public bool HasPending => _pending.Count > 0;

    public void PointerDown(Vector2 position) => TouchDown(0, position);
    public void PointerMove(Vector2 position) => TouchMove(0, position);
    public void PointerUp() => TouchUp(0);

    /// <summary>Press and release at one point: down on the next frame, up on the one after.</summary>
    public void Tap(Vector2 position)
    {
        PointerDown(position);
        PointerUp();
    }

    public void TouchDown(int finger, Vector2 position) => _pending.Enqueue(new FingerDown(finger, position));
    /// <summary>Moves a pressed finger; for finger 0 with nothing pressed it moves the hovering mouse.</summary>
    public void TouchMove(int finger, Vector2 position) => _pending.Enqueue(new FingerMove(finger, position));
    public void TouchUp(int finger) => _pending.Enqueue(new FingerUp(finger, false));
    public void TouchCancel(int finger) => _pending.Enqueue(new FingerUp(finger, true));

    public void KeyDown(KeyCode key) => _pending.Enqueue(new KeyChange(key, true));
    public void KeyUp(KeyCode key) => _pending.Enqueue(new KeyChange(key, false));

    /// <summary>Down on the next frame, up on the one after (Escape is the back button).</summary>
    public void PressKey(KeyCode key)
    {
        KeyDown(key);
        KeyUp(key);
    }

    /// <summary>Wheel movement for the next frame; positive is away from the user.</summary>
    public void Scroll(float delta) => _pending.Enqueue(new ScrollChange(new Vector2(0f, delta)));

    public void Update()
    {
        SettlePreviousFrame();
        ApplyPending();
        BuildFrameState();
    }

    private void SettlePreviousFrame()
    {
        _fingersEnded.Clear();
        foreach (var (id, f) in _fingers)
            if (f.EndPhase != null) _fingersEnded.Add(id);
        // Removed in a second pass because the dictionary must not change while it is being
        // enumerated.
        foreach (var id in _fingersEnded) _fingers.Remove(id);
        foreach (var f in _fingers.Values)
        {
            // Restarting from the last position makes this frame's delta cover only moves applied
            // in this frame.
            f.Previous = f.Position;
            f.Began = false;
        }
        _keysDown.Clear();
        _keysUp.Clear();
        _scroll = Vector2.Zero;
    }

    private void ApplyPending()
    {
        var fingersChanged = _fingersChanged;
        var keysChanged = _keysChanged;
        // Cleared on entry, since the loop below can return early and leave them filled.
        fingersChanged.Clear();
        keysChanged.Clear();
        while (_pending.Count > 0)
        {
            // Only peeked, so a change that must wait stays at the head. It also holds back
            // everything behind it, which keeps the order: KeyDown(A), KeyUp(A), KeyDown(B) gives
            // A down in one frame, then A up and B down in the next.
            var change = _pending.Peek();
            switch (change)
            {
                case FingerDown d:
                    if (fingersChanged.Contains(d.Finger)) return;
                    // Pressing a finger that is already held only moves it, with no second Began.
                    if (_fingers.TryGetValue(d.Finger, out var held)) held.Position = d.Position;
                    else
                    {
                        _fingers[d.Finger] = new Finger { Position = d.Position, Previous = d.Position, Began = true };
                        fingersChanged.Add(d.Finger);
                    }
                    break;
                case FingerMove m:
                    // Moves have no per-frame limit and the last one wins. A move after a lift in
                    // the same frame is dropped, as is one for an unpressed finger other than 0.
                    if (_fingers.TryGetValue(m.Finger, out var moving)) { if (moving.EndPhase == null) moving.Position = m.Position; }
                    else if (m.Finger == 0) _mousePosition = m.Position;
                    break;
                case FingerUp u:
                    if (fingersChanged.Contains(u.Finger)) return;
                    if (_fingers.TryGetValue(u.Finger, out var lifting) && lifting.EndPhase == null)
                    {
                        lifting.EndPhase = u.Canceled ? TouchPhase.Canceled : TouchPhase.Ended;
                        fingersChanged.Add(u.Finger);
                    }
                    break;
                case KeyChange k:
                    if (keysChanged.Contains(k.Key)) return;
                    // Add and Remove return false when nothing changes, so repeating KeyDown on a
                    // held key gives no new down edge.
                    if (k.Down ? _keysHeld.Add(k.Key) : _keysHeld.Remove(k.Key))
                    {
                        (k.Down ? _keysDown : _keysUp).Add(k.Key);
                        keysChanged.Add(k.Key);
                    }
                    break;
                case ScrollChange s:
                    // Several scrolls in one frame add up: 1 and 2 read as 3.
                    _scroll += s.Delta;
                    break;
            }
            _pending.Dequeue();
        }
    }

    private void BuildFrameState()
    {
        _touches.Clear();
        foreach (var (id, f) in _fingers)
        {
            // An end outranks movement, so a finger moved and lifted in one frame reports its end
            // phase, still with the delta.
            var phase = f.EndPhase
                        ?? (f.Began ? TouchPhase.Began : f.Position != f.Previous ? TouchPhase.Moved : TouchPhase.Stationary);
            _touches.Add(new Touch(id, f.Position, f.Began ? Vector2.Zero : f.Position - f.Previous, phase));
        }

        if (_fingers.TryGetValue(0, out var primary))
        {
            // On the press frame down and held are both true; on the lift frame, cancelled or not,
            // only up is. The position outlives the finger.
            _mousePosition = primary.Position;
            _mouseDown = primary.Began;
            _mouseUp = primary.EndPhase != null;
            _mouseHeld = primary.EndPhase == null;
        }
        else
        {
            _mouseDown = _mouseUp = _mouseHeld = false;
        }
    }

    public int TouchCount => _touches.Count;

    public Touch GetTouch(int index)
    {
        // The unsigned cast turns a negative index into a huge one, so one comparison rejects both
        // ends.
        if ((uint)index >= (uint)_touches.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"{_touches.Count} touches this frame, asked for {index}.");
        return _touches[index];
    }

    public Vector2 MousePosition => _mousePosition;
    public bool GetMouseButtonDown(int button) => button == 0 && _mouseDown;
    public bool GetMouseButton(int button) => button == 0 && _mouseHeld;
    public bool GetMouseButtonUp(int button) => button == 0 && _mouseUp;
    public Vector2 MouseScrollDelta => _scroll;

    public bool GetKeyDown(KeyCode key) => _keysDown.Contains(key);
    public bool GetKey(KeyCode key) => _keysHeld.Contains(key);
    public bool GetKeyUp(KeyCode key) => _keysUp.Contains(key);
}
