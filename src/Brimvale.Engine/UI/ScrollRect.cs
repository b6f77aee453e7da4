/*
 * Turns pointer drags, wheel notches, scrollbar moves and leftover speed into changes of the
 * content's anchored position. UpdateBounds caches the view and content edges in the view's local
 * space; CalculateOffset and Normalized read that cache, so it must be fresh before either is
 * used. The pointer handlers move the content at once, while LateUpdate coasts, springs back,
 * measures drag speed and, if anything differs from the last pass, places the bars and raises
 * OnValueChanged. The bars feed back through listeners that ignore the list's own writes.
 */
using System.Numerics;

namespace Brimvale.Engine.UI;

/// <summary>
/// A scroll view: the player drags <see cref="Content"/> inside <see cref="Viewport"/>. Released, it coasts
/// (inertia, slowing by <see cref="DecelerationRate"/> per second) and, dragged past an edge, it stretches
/// with resistance and springs back over about <see cref="Elasticity"/> seconds. Positions are in the
/// content's parent units; normalised positions run 0..1 (0 = left / bottom).
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public enum MovementType { Unrestricted, Elastic, Clamped }

    private bool _dragging;
    /// <summary>
    /// Fixed when a drag begins, together with the content's start position. OnDrag measures from
    /// these two rather than from the previous event, so the resistance past an edge is not applied
    /// on top of itself.
    /// </summary>
    private Vector2 _pointerStartLocal;
    private Vector2 _contentStartPosition;
    /// <summary>
    /// Edges in the view's local space, written by UpdateBounds alone. They go stale as soon as the
    /// content or the view moves.
    /// </summary>
    private Vector2 _viewMin, _viewMax, _contentMin, _contentMax;
    /// <summary>
    /// The state at the last pass that saw a change; LateUpdate compares against it and also
    /// measures drag speed from the position.
    /// </summary>
    private Vector2 _prevPosition;
    private Vector2 _prevViewMin, _prevViewMax, _prevContentMin, _prevContentMax;
    private bool _hasPrev;
    private Scrollbar? _horizontalScrollbar;
    private Scrollbar? _verticalScrollbar;
    /// <summary>
    /// Scratch space for GetWorldCorners, kept so that a bounds update does not allocate an array
    /// each time.
    /// </summary>
    private Vector3[] _corners = new Vector3[4];

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rect when left empty.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType Movement { get; set; } = MovementType.Elastic;
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Content speed in units per second; set it to fling the list, zero it to stop.</summary>
    public Vector2 Velocity { get; set; }

    public UiEvent<Vector2> OnValueChanged { get; private set; } = new();

    public bool IsDragging => _dragging;

    public Scrollbar? HorizontalScrollbar
    {
        get => _horizontalScrollbar;
        set
        {
            // Detaching first stops a replaced bar from moving this list, and keeps a bar that is
            // assigned twice from being hooked up twice. Null just detaches.
            _horizontalScrollbar?.OnValueChanged.RemoveListener(SetHorizontalNormalizedPosition);
            _horizontalScrollbar = value;
            _horizontalScrollbar?.OnValueChanged.AddListener(SetHorizontalNormalizedPosition);
        }
    }

    public Scrollbar? VerticalScrollbar
    {
        get => _verticalScrollbar;
        set
        {
            _verticalScrollbar?.OnValueChanged.RemoveListener(SetVerticalNormalizedPosition);
            _verticalScrollbar = value;
            _verticalScrollbar?.OnValueChanged.AddListener(SetVerticalNormalizedPosition);
        }
    }

    /// <summary>
    /// The fallback cast throws when this object's transform is not a RectTransform.
    /// </summary>
    private RectTransform ViewRect => Viewport ?? (RectTransform)Transform;
    private bool IsLive => IsActiveAndEnabled && Content != null;

    public void StopMovement() => Velocity = Vector2.Zero;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        // The content may have been moved or resized since the last frame, so the cached edges are
        // measured again before use.
        get { UpdateBounds(); return Normalized(0); }
        set => SetNormalizedPosition(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get { UpdateBounds(); return Normalized(1); }
        set => SetNormalizedPosition(value, 1);
    }

    // While the list itself moves its bars, their change notices go to their other listeners, not back here.
    private bool _updatingScrollbars;

    /// <summary>
    /// Obeying the list's own writes would make the content jump: a bar with five steps turns 0.6
    /// into 0.5, and the value of a stretched list is clamped to 0..1.
    /// </summary>
    private void SetHorizontalNormalizedPosition(float value)
    {
        if (!_updatingScrollbars) SetNormalizedPosition(value, 0);
    }

    private void SetVerticalNormalizedPosition(float value)
    {
        if (!_updatingScrollbars) SetNormalizedPosition(value, 1);
    }

    // ---- pointer ------------------------------------------------------------------------------

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerEventData.InputButton.Left) return;
        Velocity = Vector2.Zero; // a finger on a coasting list stops it
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerEventData.InputButton.Left || !IsLive) return;
        UpdateBounds();
        // A pointer that cannot be mapped onto the view starts no drag, and OnDrag then ignores
        // the moves that follow.
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, eventData.PressEventCamera, out _pointerStartLocal)) return;
        _contentStartPosition = Content!.AnchoredPosition;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || eventData.Button != PointerEventData.InputButton.Left || !IsLive) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, eventData.PressEventCamera, out var local)) return;
        UpdateBounds();
        var position = _contentStartPosition + (local - _pointerStartLocal);
        // The cached edges belong to the present position, so the offset is asked for the move
        // from there to the wanted one. Adding it puts the content exactly on the edge it
        // overshot.
        var offset = CalculateOffset(position - Content!.AnchoredPosition);
        position += offset;
        if (Movement == MovementType.Elastic)
        {
            var viewSize = _viewMax - _viewMin;
            // The content is on the edge at this point; subtracting the damped pull lets it out
            // again, on the side it was dragged to.
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, viewSize.X);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, viewSize.Y);
        }
        SetContentAnchoredPosition(position);
    }

    /// <summary>
    /// Velocity stays as LateUpdate last measured it, which is what makes the released list coast.
    /// </summary>
    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerEventData.InputButton.Left) return;
        _dragging = false;
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!IsLive) return;
        UpdateBounds();
        // The wheel's positive direction is away from the player, which shows what is above.
        var delta = new Vector2(eventData.ScrollDelta.X, -eventData.ScrollDelta.Y);
        // A list that scrolls one way takes whichever wheel axis is stronger, so a sideways wheel
        // also drives a vertical list: (3, 0) becomes (0, 3).
        if (Vertical && !Horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0f;
        }
        else if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0f;
        }
        var position = Content!.AnchoredPosition + delta * ScrollSensitivity;
        // Only Clamped is held at the edge here. An Elastic list may be wheeled past it, and
        // LateUpdate springs it back.
        if (Movement == MovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentAnchoredPosition(position);
        UpdateBounds();
    }

    // ---- per frame ----------------------------------------------------------------------------

    public override void LateUpdate()
    {
        if (Content == null) return;
        // Layout comes before measuring, so that the edges and all that is derived from them below
        // match the content's present size.
        LayoutRebuilder.ForceRebuildLayoutImmediate(Content);
        UpdateBounds();
        float dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        // A drag owns the position, so spring and coasting wait until it ends.
        if (!_dragging && dt > 0f && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            var velocity = Velocity;
            for (int axis = 0; axis < 2; axis++)
            {
                float offsetAxis = Get(offset, axis);
                // Each axis chooses for itself. Past an edge the spring takes over with the speed
                // the content already has, so a fling that runs over the end slows and returns in
                // one motion.
                if (Movement == MovementType.Elastic && offsetAxis != 0f)
                {
                    float speed = Get(velocity, axis);
                    float current = Get(Content.AnchoredPosition, axis);
                    float next = SmoothDamp(current, current + offsetAxis, ref speed, Elasticity, dt);
                    // The spring and the decay only creep towards zero, so speeds below one unit
                    // per second are cut off to let the list come to rest.
                    if (MathF.Abs(speed) < 1f) speed = 0f;
                    position = With(position, axis, next);
                    velocity = With(velocity, axis, speed);
                }
                else if (Inertia)
                {
                    // Raising the rate to the power dt makes the slowdown independent of the frame
                    // rate: at 0.135, a speed of 1000 is 135 after one second, however many frames
                    // that took.
                    float speed = Get(velocity, axis) * MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(speed) < 1f) speed = 0f;
                    velocity = With(velocity, axis, speed);
                    position = With(position, axis, Get(position, axis) + speed * dt);
                }
                else
                {
                    velocity = With(velocity, axis, 0f);
                }
            }
            Velocity = velocity;
            // This also pulls in content that a resize left outside the view, even when it has no
            // speed.
            if (Movement == MovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
            SetContentAnchoredPosition(position);
        }

        if (_dragging && Inertia && dt > 0f)
        {
            // The fresh speed is blended in, a fifth of it at a dt of 0.02, so one uneven frame
            // does not decide the fling. Holding the pointer still brings Velocity down again
            // before the release.
            var fresh = (Content.AnchoredPosition - _prevPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, fresh, Math.Clamp(dt * 10f, 0f, 1f));
        }

        UpdateBounds();
        if (!_hasPrev || _viewMin != _prevViewMin || _viewMax != _prevViewMax || _contentMin != _prevContentMin
            || _contentMax != _prevContentMax || Content.AnchoredPosition != _prevPosition)
        {
            UpdateScrollbars(offset);
            // The first pass only places the bars and records the state, as there is no earlier
            // position to have changed from.
            if (_hasPrev) OnValueChanged.Invoke(NormalizedPosition);
            _prevPosition = Content.AnchoredPosition;
            _prevViewMin = _viewMin; _prevViewMax = _viewMax;
            _prevContentMin = _contentMin; _prevContentMax = _contentMax;
            _hasPrev = true;
        }
    }

    public override void OnDisable()
    {
        // Otherwise a list disabled in mid-drag would come back still dragging or coasting.
        _dragging = false;
        Velocity = Vector2.Zero;
    }

    // ---- geometry -----------------------------------------------------------------------------

    private void SetContentAnchoredPosition(Vector2 position)
    {
        var current = Content!.AnchoredPosition;
        // A switched-off axis keeps its present value whatever the caller worked out for it.
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position == current) return;
        Content.AnchoredPosition = position;
        UpdateBounds();
    }

    private void UpdateBounds()
    {
        var view = ViewRect;
        var r = view.Rect;
        _viewMin = r.Min;
        _viewMax = r.Max;
        if (Content == null)
        {
            _contentMin = _contentMax = Vector2.Zero;
            return;
        }
        var corners = _corners;
        Content.GetWorldCorners(corners);
        var toView = view.WorldToLocalMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // All four corners are taken because a rotated content rect has no fixed lower-left corner
        // in view space.
        foreach (var corner in corners)
        {
            var p = Vector3.Transform(corner, toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        // Content smaller than the view rests where its pivot puts it, as if it filled the view.
        var viewSize = _viewMax - _viewMin;
        var size = max - min;
        var centre = (min + max) * 0.5f;
        var pivot = Content.Pivot;
        var excess = viewSize - size;
        // For a view of 0..400, content at 0..100 and pivot 0, the excess is 300 and the centre
        // moves from 50 to 200, giving 0..400 and so no offset. The padding also means that
        // content cannot fall short of both edges at once, which CalculateOffset relies on when it
        // tests one side and then the other.
        if (excess.X > 0f) { centre.X -= excess.X * (pivot.X - 0.5f); size.X = viewSize.X; }
        if (excess.Y > 0f) { centre.Y -= excess.Y * (pivot.Y - 0.5f); size.Y = viewSize.Y; }
        _contentMin = centre - size * 0.5f;
        _contentMax = centre + size * 0.5f;
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to sit inside the view.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (Movement == MovementType.Unrestricted) return offset;
        var min = _contentMin + delta;
        var max = _contentMax + delta;
        if (Horizontal)
        {
            // A view of 0..400 with content at 30..630 gives -30: the content has to go 30 units
            // left.
            if (min.X > _viewMin.X) offset.X = _viewMin.X - min.X;
            else if (max.X < _viewMax.X) offset.X = _viewMax.X - max.X;
        }
        if (Vertical)
        {
            if (max.Y < _viewMax.Y) offset.Y = _viewMax.Y - max.Y;
            else if (min.Y > _viewMin.Y) offset.Y = _viewMin.Y - min.Y;
        }
        return offset;
    }

    private float Normalized(int axis)
    {
        float contentSize = Get(_contentMax - _contentMin, axis), viewSize = Get(_viewMax - _viewMin, axis);
        float viewMin = Get(_viewMin, axis), contentMin = Get(_contentMin, axis);
        // Content that fits has no hidden length to divide by, so the answer is one end or the
        // other.
        if (contentSize <= viewSize + 1e-4f) return viewMin > contentMin + 1e-4f ? 1f : 0f;
        // A view of 0..400 over content at -150..450 gives 150 / 200 = 0.75. While the list is
        // stretched past an edge the result leaves 0..1.
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    /// <summary>
    /// Solves Normalized for the position. For 0.75 with 200 units hidden, the content's lower edge
    /// must lie 150 below the view's, and the anchored position shifts by the distance still
    /// missing. The value is not clamped, so one outside 0..1 puts the content past an edge.
    /// </summary>
    private void SetNormalizedPosition(float value, int axis)
    {
        if (Content == null) return;
        LayoutRebuilder.ForceRebuildLayoutImmediate(Content);
        UpdateBounds();
        float hidden = Get(_contentMax - _contentMin, axis) - Get(_viewMax - _viewMin, axis);
        float wantedMin = Get(_viewMin, axis) - value * hidden;
        float anchored = Get(Content.AnchoredPosition, axis);
        float next = anchored + wantedMin - Get(_contentMin, axis);
        // Tiny corrections are ignored and leave the speed alone. A real jump stops the axis, or
        // coasting would carry the content off the requested place.
        if (MathF.Abs(anchored - next) > 0.01f)
        {
            Content.AnchoredPosition = With(Content.AnchoredPosition, axis, next);
            Velocity = With(Velocity, axis, 0f);
            UpdateBounds();
        }
    }

    /// <summary>Sizes the bars and moves them with the content; a bar's own listeners hear the move, as after a drag on the bar.</summary>
    private void UpdateScrollbars(Vector2 offset)
    {
        var contentSize = _contentMax - _contentMin;
        var viewSize = _viewMax - _viewMin;
        _updatingScrollbars = true;
        // The flag must come down even if a bar's listener throws, or the bars could no longer
        // move the list.
        try
        {
            if (_horizontalScrollbar != null)
            {
                // Stretching shortens the handle: 400 visible of 1000 gives 0.4, and 100 units of
                // stretch bring it to 0.3. Empty content fills the bar.
                _horizontalScrollbar.Size = contentSize.X > 0f ? Math.Clamp((viewSize.X - MathF.Abs(offset.X)) / contentSize.X, 0f, 1f) : 1f;
                _horizontalScrollbar.Value = Normalized(0);
            }
            if (_verticalScrollbar != null)
            {
                _verticalScrollbar.Size = contentSize.Y > 0f ? Math.Clamp((viewSize.Y - MathF.Abs(offset.Y)) / contentSize.Y, 0f, 1f) : 1f;
                _verticalScrollbar.Value = Normalized(1);
            }
        }
        finally { _updatingScrollbars = false; }
    }

    /// <summary>The pull felt past an edge: it grows ever slower, never beyond the view's size.</summary>
    private static float RubberDelta(float overStretching, float viewSize)
    {
        if (viewSize <= 0f) return 0f;
        // 100 units too far in a 400-unit view give 1 - 1 / 1.1375, about 0.12, and so a pull of
        // about 48 units with the sign of the overshoot.
        return (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);
    }

    /// <summary>A critically damped spring towards <paramref name="target"/> that does not overshoot.</summary>
    internal static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // The floor keeps an Elasticity of zero from dividing by zero; the spring then gets home
        // almost at once.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // Equal answers mean that the step reached or crossed the target, from below or from
        // above, so the value is pinned there and the speed dropped.
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = 0f;
        }
        return output;
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
    private static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);

    protected override Component Clone()
    {
        var copy = (ScrollRect)base.Clone();
        // A fresh event keeps the source's listeners from hearing the copy, and clearing _hasPrev
        // makes the copy's first LateUpdate pass a silent one.
        copy.OnValueChanged = new UiEvent<Vector2>();
        copy._dragging = false;
        copy._hasPrev = false;
        copy.Velocity = Vector2.Zero;
        return copy;
    }

    protected override void OnCloned(CloneMap map)
    {
        // The copied scroll bars start without listeners; hook them to this copy.
        _horizontalScrollbar?.OnValueChanged.AddListener(SetHorizontalNormalizedPosition);
        _verticalScrollbar?.OnValueChanged.AddListener(SetVerticalNormalizedPosition);
    }
}
