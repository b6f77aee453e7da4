namespace Brimvale.Engine;

/// <summary>
/// Frame timing. Both clocks here advance only by the dt handed to <see cref="EngineHost.Frame"/>,
/// so a headless run is deterministic; wall-clock dates come from <see cref="Clock"/>.
/// </summary>
public static class Time
{
    private static float _timeScale = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public static float DeltaTime { get; private set; }
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Multiplies every scaled delta; 0 freezes scaled time (tweens, scaled waits). Negative values are treated as 0.</summary>
    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Scaled seconds since the host started.</summary>
    public static float TimeSinceStart { get; private set; }
    public static float UnscaledTime { get; private set; }
    /// <summary>Unscaled seconds since start; same source as <see cref="UnscaledTime"/> to keep runs repeatable.</summary>
    public static float RealtimeSinceStartup => UnscaledTime;
    public static int FrameCount { get; private set; }

    /// <summary>The device clock for days and cooldowns. Tests swap in a <see cref="FakeClock"/>.</summary>
    public static IClock Clock { get; set; } = new SystemClock();

    internal static void BeginFrame(float unscaledDt)
    {
        if (!float.IsFinite(unscaledDt) || unscaledDt < 0f) unscaledDt = 0f;
        UnscaledDeltaTime = unscaledDt;
        DeltaTime = unscaledDt * _timeScale;
        UnscaledTime += unscaledDt;
        TimeSinceStart += DeltaTime;
        FrameCount++;
    }

    public static void Reset()
    {
        _timeScale = 1f;
        DeltaTime = UnscaledDeltaTime = 0f;
        TimeSinceStart = UnscaledTime = 0f;
        FrameCount = 0;
        Clock = new SystemClock();
    }
}
