using Brimvale.Engine.Tweening;

namespace Brimvale.Engine;

/// <summary>
/// Drives the world one frame per <see cref="Frame"/> call. Creating a host resets the world's statics
/// (<see cref="EngineState.ResetWorld"/>), so each test (and the game's boot) starts from an empty world;
/// registered scene, prefab and asset builders survive it.
/// </summary>
public sealed class EngineHost
{
    public static EngineHost? Current { get; private set; }

    internal static void Reset() => Current = null;

    public EngineHost(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        EngineState.ResetWorld();

        if (options.Clock != null) Time.Clock = options.Clock;
        if (options.Input != null) Input.Source = options.Input;
        Screen.Width = options.ScreenWidth;
        Screen.Height = options.ScreenHeight;
        Current = this;
    }

    /// <summary>Raised with true when the application loses focus or is sent away, false when it comes back.</summary>
    public event Action<bool>? ApplicationPause;

    /// <summary>Raised once when the application is about to close.</summary>
    public event Action? ApplicationQuit;

    public bool IsPaused { get; private set; }
    public bool HasQuit { get; private set; }

    /// <summary>
    /// One frame of <paramref name="dt"/> unscaled seconds: work posted by other threads, input, UI pointer events,
    /// the navigation agents' avoidance, starts and updates, coroutines, tweens, late updates, then end-of-frame
    /// work (a finished scene load).
    /// </summary>
    public void Frame(float dt)
    {
        Time.BeginFrame(dt);
        MainLoopQueue.RunPending();
        Input.Update();
        // The pointer is routed before any update, so this frame's press is already known to the game.
        UI.EventSystem.RunFrame();
        SceneWorld.SnapshotForFrame();
        Navigation.NavMesh.CompletePending();
        Navigation.NavAvoidance.Plan(Time.DeltaTime);
        SceneWorld.RunStartsAndUpdates();
        Coroutines.Tick();
        try { TweenEngine.Update(Time.DeltaTime, Time.UnscaledDeltaTime); }
        catch (Exception e) { Log.Error($"Tween update failed: {e}"); }
        SceneWorld.RunLateUpdates();
        SceneManager.EndOfFrame();
    }

    /// <summary>Runs <paramref name="count"/> frames of a fixed step, for tests and scripted runs.</summary>
    public void RunFrames(int count, float dt = 1f / 60f)
    {
        for (int i = 0; i < count; i++) Frame(dt);
    }

    public void Pause()
    {
        if (IsPaused) return;
        IsPaused = true;
        RaisePause(true);
    }

    public void Resume()
    {
        if (!IsPaused) return;
        IsPaused = false;
        RaisePause(false);
    }

    /// <summary>Raises <see cref="ApplicationQuit"/> once; the caller (the window loop) stops calling Frame.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        HasQuit = true;
        foreach (var handler in ApplicationQuit?.GetInvocationList() ?? Array.Empty<Delegate>())
        {
            // One failing listener must not keep the others (the save among them) from running.
            try { ((Action)handler)(); }
            catch (Exception e) { Log.Error($"ApplicationQuit handler failed: {e}"); }
        }
    }

    private void RaisePause(bool paused)
    {
        foreach (var handler in ApplicationPause?.GetInvocationList() ?? Array.Empty<Delegate>())
        {
            try { ((Action<bool>)handler)(paused); }
            catch (Exception e) { Log.Error($"ApplicationPause handler failed: {e}"); }
        }
    }
}
