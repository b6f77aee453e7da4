using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Core.UI;

/// <summary>
/// The plain base of every panel, list row and scene actor: it wraps one engine object and gives every
/// subclass the same overridable operations. It is not an engine component; whoever creates it runs
/// <see cref="Init"/> with the object it wraps.
/// </summary>
public class Mono
{
    /// <summary>The wrapped object; unset until <see cref="Init"/> ran.</summary>
    public GameObject gameObject = null!;

    public Transform transform = null!;

    /// <summary>Attached and run by module navigation; the panel manager leaves it alone.</summary>
    public Action<Mono>? openAction;

    /// <summary>Runs once, with this panel, on the panel's next close, and is then cleared.</summary>
    public Action<Mono>? closeAction;

    /// <summary>The canvas on the wrapped object itself; only panels with one take part in the sorting stack.</summary>
    public Canvas? baseCanvas;

    /// <summary>Set by a panel in its own set-up to keep out of the sorting stack and keep its own order.</summary>
    public bool ignoreAutoSortingOrder;

    /// <summary>Binds the object. Subclasses call this first, then bind their own children and buttons.</summary>
    public virtual void Init(GameObject obj)
    {
        gameObject = obj;
        transform = obj.Transform;
        baseCanvas = obj.GetComponent<Canvas>();
        if (baseCanvas != null) baseCanvas.OverrideSorting = false;
    }

    public virtual void Destroy()
    {
        if (gameObject != null) GameObject.Destroy(gameObject);
    }

    /// <summary>
    /// The panel is now on screen. Panels refresh their content and subscribe to events here. It runs on every
    /// open, also of a panel that is open already (that is how a caller refreshes it), so subscribe with
    /// <see cref="Listeners.AddOnce"/>: a second run must not make a handler hear each event twice.
    /// </summary>
    public virtual void OnShow() => UpdateLanguage();

    /// <summary>The panel left the screen. Panels unsubscribe and stop their timers here.</summary>
    public virtual void OnHide() { }

    public virtual void UpdateMsg() { }

    /// <summary>Re-applies the texts in the current language.</summary>
    public virtual void UpdateLanguage() { }

    public virtual void SetUIDepth(int depthValue)
    {
        if (baseCanvas != null) baseCanvas.SortingOrder = depthValue;
    }

    public virtual int GetUIDepth() => baseCanvas?.SortingOrder ?? 0;

    /// <summary>By default the back button is not for this panel, and the player is told so.</summary>
    public virtual void OnClickDeviceBackButton()
    {
        if (CoreHooks.Guidance.IsInForcedGuidance()) return;
        UIHelp.Tip("returnButton", 0f, 100f, 1f);
    }
}
