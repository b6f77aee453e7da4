/*
 * Provides two draggable value widgets on top of Selectable: a slider over any range and a
 * scrollbar over 0..1 with a handle of variable length. In both, pointer input is turned into a
 * share of the track and goes through Set, which clamps, snaps, stores, redraws and only then
 * notifies, so listeners see the new value and visuals in place. The visuals are anchors, as
 * fractions of the parent rect, so fill and handle keep their share when the track is resized.
 */
using System.Numerics;

namespace Brimvale.Engine.UI;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill and a handle, which the
/// pointer sets by pressing or dragging along it. Progress bars are sliders that are not interactable.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _value;
    private float _min;
    private float _max = 1f;

    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }
    public SliderDirection Direction { get; set; }
    public bool WholeNumbers { get; set; }
    public UiEvent<float> OnValueChanged { get; private set; } = new();

    public float MinValue
    {
        get => _min;
        // Setting the value again pulls it into the new range and redraws the fill, whose share
        // changes even if the value does not. The range counts as it stands at that moment: with
        // 0.5 in 0..1, a MinValue of 10 makes the range 1..10 and the value 1, before MaxValue is
        // raised.
        set { _min = value; Set(_value, notify: true); }
    }

    public float MaxValue
    {
        get => _max;
        set { _max = value; Set(_value, notify: true); }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        // Equal ends would divide by zero and read as 0. Swapped ends work: 7.5 between a minimum
        // of 10 and a maximum of 0 gives 0.25.
        get => MathF.Abs(_max - _min) < 1e-9f ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * value;
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // A press anywhere on the slider moves the value there at once, without waiting for a
        // drag.
        if (IsInteractable()) SetFromPointer(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    private bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void SetFromPointer(PointerEventData eventData)
    {
        // The handle's parent comes first because the handle's anchors are fractions of that rect,
        // so pointer and handle share one scale.
        var area = (HandleRect?.Parent ?? FillRect?.Parent ?? Transform) as RectTransform;
        if (area == null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, eventData.Position, eventData.PressEventCamera, out var local)) return;
        var r = area.Rect;
        // A pointer 50 units into a 200-unit track gives 0.25, or 0.75 when reversed. A track
        // without length counts as 0.
        float t = Vertical ? (r.Height > 0 ? (local.Y - r.YMin) / r.Height : 0f) : (r.Width > 0 ? (local.X - r.XMin) / r.Width : 0f);
        t = Math.Clamp(t, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private void Set(float value, bool notify)
    {
        // Sorting the ends allows a minimum above the maximum, for which Math.Clamp would throw.
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        float v = Math.Clamp(value, lo, hi);
        // Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        if (WholeNumbers) v = MathF.Round(v);
        bool changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = Vertical ? 1 : 0;
        if (FillRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // The fill grows from the starting end: 0.3 spans 0..0.3, or 0.7..1 when reversed.
            // Across the track it fills the parent.
            if (Reversed) SetAxis(ref min, axis, 1f - n); else SetAxis(ref max, axis, n);
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }
        if (HandleRect != null)
        {
            // Only the anchors along the track change, so the handle keeps its own placement
            // across it.
            var min = HandleRect.AnchorMin;
            var max = HandleRect.AnchorMax;
            float at = Reversed ? 1f - n : n;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            HandleRect.AnchorMin = min;
            HandleRect.AnchorMax = max;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value; else v.Y = value;
    }

    protected override Component Clone()
    {
        var copy = (Slider)base.Clone();
        // The copy gets its own event, so moving it does not reach the source's listeners.
        copy.OnValueChanged = new UiEvent<float>();
        return copy;
    }
}

public enum ScrollbarDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A bar whose handle shows a scroll position (<see cref="Value"/>, 0..1) and the visible share
/// (<see cref="Size"/>); dragging the handle moves the value. A scroll view can drive one.
/// </summary>
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    private float _value;
    private float _size = 0.2f;
    private Vector2 _grabOffset;

    public RectTransform? HandleRect { get; set; }
    public ScrollbarDirection Direction { get; set; }
    /// <summary>0 for a continuous value; otherwise the number of positions it snaps to.</summary>
    public int NumberOfSteps { get; set; }
    public UiEvent<float> OnValueChanged { get; private set; } = new();

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float Size
    {
        get => _size;
        // Changing the size redraws the handle but raises no event, as the value stays the same.
        set { _size = Math.Clamp(value, 0f, 1f); UpdateVisuals(); }
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private bool Vertical => Direction is ScrollbarDirection.BottomToTop or ScrollbarDirection.TopToBottom;
    private bool Reversed => Direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom;
    private RectTransform? Area => HandleRect?.Parent as RectTransform;

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnBeginDrag(PointerEventData eventData)
    {
        // Zero stands for a grab at the handle's centre and remains if the press cannot be mapped.
        _grabOffset = Vector2.Zero;
        if (HandleRect == null || !IsInteractable()) return;
        // The press position is used, not the present one, so the handle keeps the distance it had
        // when grabbed and does not jump to centre itself under the pointer.
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(HandleRect, eventData.PressPosition, eventData.PressEventCamera, out var local))
            _grabOffset = local - HandleRect.Rect.Center;
    }

    public void OnDrag(PointerEventData eventData)
    {
        var area = Area;
        if (area == null || HandleRect == null || !IsInteractable()) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, eventData.Position, eventData.PressEventCamera, out var local)) return;
        var r = area.Rect;
        local -= _grabOffset;
        float length = Vertical ? r.Height : r.Width;
        float travel = length * (1f - _size);
        // A handle as long as the track has nowhere to go, and the division below would be by
        // zero.
        if (travel <= 0f) return;
        // On a 200-unit track with size 0.25, a handle centre at 100 has its near edge at 75; of
        // the 150 units of travel that is 0.5.
        float along = (Vertical ? local.Y - r.YMin : local.X - r.XMin) - length * _size * 0.5f;
        float t = Math.Clamp(along / travel, 0f, 1f);
        Value = Reversed ? 1f - t : t;
    }

    private void Set(float value, bool notify)
    {
        float v = Math.Clamp(value, 0f, 1f);
        // With five steps, 0.6 becomes 2.4, rounds to 2 and ends as 0.5. The formula needs at
        // least two steps, so lower counts leave the value continuous.
        if (NumberOfSteps > 1) v = MathF.Round(v * (NumberOfSteps - 1)) / (NumberOfSteps - 1);
        bool changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        if (HandleRect == null) return;
        int axis = Vertical ? 1 : 0;
        float v = Reversed ? 1f - _value : _value;
        // The handle slides only over the part it does not cover: value 0.5 with size 0.25 spans
        // 0.375..0.625.
        float start = v * (1f - _size);
        var min = Vector2.Zero;
        var max = Vector2.One;
        if (axis == 0) { min.X = start; max.X = start + _size; }
        else { min.Y = start; max.Y = start + _size; }
        HandleRect.AnchorMin = min;
        HandleRect.AnchorMax = max;
    }

    protected override Component Clone()
    {
        var copy = (Scrollbar)base.Clone();
        // Keeps listeners of the source, such as a scroll view, from being driven by the copy.
        copy.OnValueChanged = new UiEvent<float>();
        return copy;
    }
}
