/*
 * Keeps an on/off state, shows it by tinting a graphic, and lets grouped toggles exclude one
 * another. State changes go through Set, which checks the group's rule, stores the value, has the
 * group turn the others off, and then raises the event. The group switches them off through that
 * same Set, lifting its rule meanwhile. Toggles register with their group when enabled and leave
 * it when disabled.
 */
namespace Brimvale.Engine.UI;

/// <summary>An on/off switch: a tap flips it (a group may forbid switching its last toggle off).</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _graphic;

    /// <summary>The check mark: shown while on.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set { _graphic = value; ShowGraphic(); }
    }

    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.UnregisterToggle(this);
            _group = value;
            if (_group != null && IsActiveAndEnabled)
            {
                _group.RegisterToggle(this);
                if (_isOn) _group.NotifyToggleOn(this);
            }
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public override void OnEnable()
    {
        base.OnEnable();
        if (_group != null)
        {
            _group.RegisterToggle(this);
            // While inactive, a toggle can be set on without the group hearing of it; the claim is
            // made here, and the others go off.
            if (_isOn) _group.NotifyToggleOn(this);
        }
        ShowGraphic();
    }

    public override void OnDisable()
    {
        base.OnDisable();
        _group?.UnregisterToggle(this);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerEventData.InputButton.Left || !IsActiveAndEnabled || !IsInteractable()) return;
        IsOn = !IsOn;
    }

    private void Set(bool value, bool notify)
    {
        // The last toggle on in a group that must keep one on stays on.
        if (!value && _isOn && _group != null && !_group.AllowSwitchOff && _group.IsMember(this) && IsActiveAndEnabled) return;
        // Setting the value it already has raises no event and leaves the group alone.
        if (_isOn == value)
        {
            ShowGraphic();
            return;
        }
        // Stored before the group is told: with A on, turning B on stores B, then A goes off and
        // raises false, and last B raises true.
        _isOn = value;
        if (_isOn && _group != null && IsActiveAndEnabled) _group.NotifyToggleOn(this, notify);
        ShowGraphic();
        if (notify) OnValueChanged.Invoke(_isOn);
    }

    private void ShowGraphic() => _graphic?.SetTint(_isOn ? Color.White : Color.Clear);

    protected override Component Clone()
    {
        var copy = (Toggle)base.Clone();
        // Gives the copy its own event, so listeners added to one are not raised by the other.
        copy.OnValueChanged = new UiEvent<bool>();
        return copy;
    }
}

/// <summary>Keeps at most one of its toggles on (exactly one unless <see cref="AllowSwitchOff"/>).</summary>
public sealed class ToggleGroup : Component
{
    private List<Toggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.IsOn);

    public bool AnyTogglesOn() => _toggles.Any(t => t.IsOn);

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool allow = AllowSwitchOff;
        AllowSwitchOff = true;
        // Listeners may register or remove toggles during the loop, so it runs over a copy.
        foreach (var t in _toggles.ToArray())
        {
            if (sendCallback) t.IsOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
        AllowSwitchOff = allow;
    }

    public void RegisterToggle(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    public void UnregisterToggle(Toggle toggle) => _toggles.Remove(toggle);

    internal bool IsMember(Toggle toggle) => _toggles.Contains(toggle);

    /// <summary>Turns every other toggle of the group off.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        bool allow = AllowSwitchOff;
        // Set's guard does not ask whether another toggle is on, so with the rule in force the old
        // one would refuse to go off.
        AllowSwitchOff = true;
        foreach (var other in _toggles.ToArray())
        {
            if (other == toggle) continue;
            if (sendCallback) other.IsOn = false;
            else other.SetIsOnWithoutNotify(false);
        }
        AllowSwitchOff = allow;
    }
}
