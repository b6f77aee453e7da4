/*
 * Passes a button's click, press and release on to three optional callbacks handed over in Init,
 * each after the base Button has handled the event.
 */
using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.Widgets;

/// <summary>A button that also tells when it is pressed and released (long presses, hold-to-boost).</summary>
public class ButtonPress : Button
{
    public Action? click;
    public Action? down;
    public Action? up;

    /// <summary>
    /// Replaces all three callbacks at once; a null one leaves that event to the base Button alone.
    /// </summary>
    public void Init(Action? _click, Action? _down, Action? _up)
    {
        click = _click;
        down = _down;
        up = _up;
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        click?.Invoke();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        down?.Invoke();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        up?.Invoke();
    }
}
