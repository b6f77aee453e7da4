using System.Collections;

namespace Brimvale.Engine;

/// <summary>
/// A component with a lifecycle. Order: Awake (once, when the object is first active), OnEnable (each time it
/// becomes active and enabled), Start (once, before its first Update, on the frame after it was added),
/// Update, LateUpdate, OnDisable, OnDestroy (only if Awake ran). An exception in any of these is logged and
/// the frame carries on.
/// <para>
/// Coroutines belong to the object: they stop when it is deactivated or destroyed, but not when only this
/// behaviour is disabled.
/// </para>
/// </summary>
public class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken { get; private set; }
    internal bool Started { get; private set; }
    /// <summary>Between OnEnable and OnDisable.</summary>
    internal bool Live { get; private set; }

    public override bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            RefreshActivity();
        }
    }

    /// <summary>True while enabled on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Live;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }

    /// <summary>Runs <paramref name="routine"/> up to its first yield now, then once per frame after updates.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Coroutine not started: '{GameObject.Name}' is inactive or destroyed.");
            return Coroutine.Finished(this);
        }
        return Coroutines.Start(routine, this);
    }

    public void StopCoroutine(Coroutine? handle) => Coroutines.Stop(handle);
    public void StopAllCoroutines() => Coroutines.StopAll(this);

    internal void RefreshActivity()
    {
        if (IsDestroyed) return;
        bool objectActive = GameObject.ActiveInHierarchy;
        if (objectActive && !Awoken)
        {
            Awoken = true;
            Invoke(Awake, nameof(Awake));
            if (IsDestroyed) return;
            objectActive = GameObject.ActiveInHierarchy;
        }
        bool shouldRun = objectActive && _enabled;
        if (shouldRun && !Live)
        {
            Live = true;
            Invoke(OnEnable, nameof(OnEnable));
        }
        else if (!shouldRun && Live)
        {
            Live = false;
            Invoke(OnDisable, nameof(OnDisable));
        }
        if (!objectActive) Coroutines.StopAll(this);
    }

    internal void RunDestroyCallbacks()
    {
        if (Live)
        {
            Live = false;
            Invoke(OnDisable, nameof(OnDisable));
        }
        Coroutines.StopAll(this);
        if (Awoken) Invoke(OnDestroy, nameof(OnDestroy));
    }

    internal void RunStart()
    {
        Started = true;
        Invoke(Start, nameof(Start));
    }

    // Written out rather than through Invoke so the per-frame calls allocate no delegates.
    internal void RunUpdate()
    {
        try { Update(); }
        catch (Exception e) { Log.Error($"{GetType().Name}.Update on '{GameObject.Name}' failed: {e}"); }
    }

    internal void RunLateUpdate()
    {
        try { LateUpdate(); }
        catch (Exception e) { Log.Error($"{GetType().Name}.LateUpdate on '{GameObject.Name}' failed: {e}"); }
    }

    internal override void ResetAfterClone(GameObject owner)
    {
        base.ResetAfterClone(owner);
        Awoken = Started = Live = false;
    }

    private void Invoke(Action callback, string name)
    {
        try { callback(); }
        catch (Exception e) { Log.Error($"{GetType().Name}.{name} on '{GameObject.Name}' failed: {e}"); }
    }
}
