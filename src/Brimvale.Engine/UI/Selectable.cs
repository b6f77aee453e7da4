/*
 * Keeps the hover, press and interactable state of pointer widgets and shows it as a tint on a
 * graphic. The pointer handlers record a change and call RefreshTint, which picks the colour for
 * the present state and either sets it at once or starts a fade that Update carries on frame by
 * frame. A press also asks the event system to select the object. Button adds a click event on
 * top. Widgets that override the pointer handlers, OnEnable or Update need to call the base
 * versions, or the tint stops following the state.
 */
namespace Brimvale.Engine.UI;

public enum SelectionTransition { None, ColorTint }

/// <summary>The tints a widget's target graphic takes in each state; <see cref="FadeDuration"/> is in unscaled seconds.</summary>
public struct ColorBlock
{
    public Color NormalColor;
    public Color HighlightedColor;
    public Color PressedColor;
    public Color SelectedColor;
    public Color DisabledColor;
    public float ColorMultiplier;
    public float FadeDuration;

    /// <summary>
    /// A good starting point for custom tints: a bare new() leaves ColorMultiplier at zero.
    /// </summary>
    public static ColorBlock Default => new()
    {
        NormalColor = Color.White,
        HighlightedColor = new Color(0.96f, 0.96f, 0.96f),
        PressedColor = new Color(0.8f, 0.8f, 0.8f),
        SelectedColor = Color.White,
        DisabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        ColorMultiplier = 1f,
        FadeDuration = 0.1f,
    };
}

/// <summary>
/// The base of widgets the player presses: it tracks hover and press, selects itself when pressed, and tints
/// its <see cref="TargetGraphic"/> by state. A widget that is not interactable (itself or through a canvas
/// group) still blocks the pointer but does nothing.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private bool _pointerInside;
    private bool _pointerDown;
    private Color _fadeFrom = Color.White;
    private Color _fadeTo = Color.White;
    private float _fadeTime;
    /// <summary>
    /// Zero means that no fade is running.
    /// </summary>
    private float _fadeLength;

    public bool Interactable
    {
        get => _interactable;
        set { _interactable = value; RefreshTint(instant: false); }
    }

    public SelectionTransition Transition { get; set; } = SelectionTransition.ColorTint;
    /// <summary>
    /// The block is a struct, so changing one colour means copying it, editing the copy and
    /// assigning it back. New colours show at the next RefreshTint.
    /// </summary>
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    private Graphic? _targetGraphic;

    /// <summary>The graphic tinted by state; a graphic on the same object when left empty.</summary>
    public Graphic? TargetGraphic
    {
        // A missing or destroyed graphic is looked up again on each read until one is found, so a
        // graphic added later is picked up.
        get => _targetGraphic is { IsDestroyed: false } ? _targetGraphic : _targetGraphic = GameObject.GetComponent<Graphic>();
        set { _targetGraphic = value; RefreshTint(instant: true); }
    }

    /// <summary>Interactable here and allowed by every canvas group above.</summary>
    public bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>
    /// Sliding off the widget ends the press, and sliding back with the button still held resumes
    /// it.
    /// </summary>
    protected bool IsPressed => _pointerDown && _pointerInside && IsInteractable();

    /// <summary>The live selectable at or above <paramref name="go"/>, for selection on press.</summary>
    internal static Selectable? FindFor(GameObject go)
    {
        // Walking up the parents lets a press on a label inside a button find the button.
        // Selectables that are not interactable are still returned.
        for (var t = go.Transform; t != null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is Selectable s && !s.IsDestroyed && s.IsActiveAndEnabled) return s;
        return null;
    }

    public override void OnEnable() => RefreshTint(instant: true);

    public override void OnDisable()
    {
        // Forgetting the pointer keeps the widget from coming back looking hovered or pressed.
        _pointerDown = _pointerInside = false;
        if (TargetGraphic != null && Transition == SelectionTransition.ColorTint) TargetGraphic.SetTint(Color.White);
    }

    public override void Update()
    {
        if (_fadeLength <= 0f || TargetGraphic == null) return;
        _fadeTime += Time.UnscaledDeltaTime;
        // The clamp makes the last step land on _fadeTo even after a long frame.
        float t = Math.Clamp(_fadeTime / _fadeLength, 0f, 1f);
        TargetGraphic.SetTint(Color.Lerp(_fadeFrom, _fadeTo, t));
        if (t >= 1f) _fadeLength = 0f;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerEventData.InputButton.Left) return;
        if (IsInteractable() && EventSystem.Current != null) EventSystem.Current.SetSelectedGameObject(GameObject);
        // Recorded even when the widget is not interactable; whoever reads the state asks
        // IsInteractable again.
        _pointerDown = true;
        RefreshTint(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pointerDown = false;
        RefreshTint(instant: false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        RefreshTint(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        RefreshTint(instant: false);
    }

    protected void RefreshTint(bool instant)
    {
        if (Transition != SelectionTransition.ColorTint || TargetGraphic == null || IsDestroyed) return;
        var colors = Colors;
        Color target;
        // The first match wins, so a selected widget shows its selected tint only while the
        // pointer is elsewhere.
        if (!IsInteractable()) target = colors.DisabledColor;
        else if (_pointerDown && _pointerInside) target = colors.PressedColor;
        else if (_pointerInside) target = colors.HighlightedColor;
        else if (EventSystem.Current?.CurrentSelectedGameObject == GameObject) target = colors.SelectedColor;
        else target = colors.NormalColor;
        target *= colors.ColorMultiplier;
        if (instant || colors.FadeDuration <= 0f)
        {
            _fadeLength = 0f;
            _fadeTo = target;
            TargetGraphic.SetTint(target);
            return;
        }
        // A refresh that asks for the tint already shown or already being faded to must not
        // restart the fade.
        if (target == _fadeTo && (_fadeLength > 0f || TargetGraphic.TintColor == target)) return;
        // Starting from the tint now on the graphic lets an interrupted fade turn without a jump.
        _fadeFrom = TargetGraphic.TintColor;
        _fadeTo = target;
        _fadeTime = 0f;
        _fadeLength = colors.FadeDuration;
    }

    protected override Component Clone()
    {
        var copy = (Selectable)base.Clone();
        copy._pointerDown = copy._pointerInside = false;
        copy._fadeLength = 0f;
        return copy;
    }
}

/// <summary>A pressable widget that raises <see cref="OnClick"/> when tapped while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; private set; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        // Checked at the click itself, so a button switched off between press and release does not
        // fire.
        if (eventData.Button != PointerEventData.InputButton.Left || !IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }

    protected override Component Clone()
    {
        var copy = (Button)base.Clone();
        // With an event of its own, the copy does not run the source's click listeners.
        copy.OnClick = new UiEvent();
        return copy;
    }
}
