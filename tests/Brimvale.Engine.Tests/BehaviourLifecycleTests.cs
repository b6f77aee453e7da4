/*
 * Pins down when the engine calls a behaviour's methods, and what it does when one of them throws.
 * Recorder components write "name:method" into one static Journal, which the constructor empties
 * because it would otherwise carry entries over from the test before. The tests step the host
 * frame by frame and compare the whole journal, so an extra call fails them as surely as a missing
 * one. The last two cover the host's own pause and quit events and its clock.
 */
using Brimvale.Engine;

namespace Brimvale.Engine.Tests;

public class BehaviourLifecycleTests
{
    private readonly EngineHost _host = new();

    public BehaviourLifecycleTests() => Recorder.Journal.Clear();

    [Fact]
    public void Calls_come_in_lifecycle_order()
    {
        var go = new GameObject("A");
        var recorder = go.AddComponent<Recorder>();
        _host.RunFrames(2);
        recorder.Enabled = false;
        GameObject.Destroy(go);

        Assert.Equal(new[]
        {
            "A:Awake", "A:OnEnable",
            "A:Start", "A:Update", "A:LateUpdate",
            "A:Update", "A:LateUpdate",
            "A:OnDisable", "A:OnDestroy",
        }, Recorder.Journal);
    }

    /// <summary>Adds a recorder to a new object from inside its own Update, once.</summary>
    private sealed class Spawner : Behaviour
    {
        public bool Spawned;
        public override void Update()
        {
            if (Spawned) return;
            Spawned = true;
            new GameObject("Late").AddComponent<Recorder>();
        }
    }

    [Fact]
    public void A_behaviour_added_during_a_frame_starts_on_the_next()
    {
        // The spawner updates in the first frame, so the new recorder wakes at once, but its
        // Start, Update and LateUpdate wait for the second.
        new GameObject("Spawner").AddComponent<Spawner>();
        _host.Frame(1f / 60f);
        Assert.Equal(new[] { "Late:Awake", "Late:OnEnable" }, Recorder.Journal);
        _host.Frame(1f / 60f);
        Assert.Equal(new[] { "Late:Awake", "Late:OnEnable", "Late:Start", "Late:Update", "Late:LateUpdate" }, Recorder.Journal);
    }

    private sealed class Faulty : Behaviour
    {
        /// <summary>
        /// Raised before the throw, so it counts the calls made, not the calls that finished.
        /// </summary>
        public int Updates;
        public override void Update()
        {
            Updates++;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void A_throwing_behaviour_is_logged_and_does_not_stop_the_others()
    {
        using var log = new LogCapture();
        var faulty = new GameObject("Bad").AddComponent<Faulty>();
        new GameObject("Good").AddComponent<Recorder>();
        _host.RunFrames(2);
        // Two updates and two errors over two frames show that a behaviour which throws is neither
        // switched off nor logged just once.
        Assert.Equal(2, faulty.Updates);
        Assert.Equal(2, Recorder.Journal.Count(e => e == "Good:Update"));
        Assert.Equal(2, log.Count(LogLevel.Error));
    }

    [Fact]
    public void Disabled_or_inactive_behaviours_get_no_updates()
    {
        var go = new GameObject("A");
        var recorder = go.AddComponent<Recorder>();
        // Switched off before its first frame, the recorder never gets Start. Enabling it later on
        // an inactive object brings no second OnEnable, so the journal ends at OnDisable.
        recorder.Enabled = false;
        _host.Frame(0.1f);
        go.SetActive(false);
        recorder.Enabled = true;
        _host.Frame(0.1f);
        Assert.Equal(new[] { "A:Awake", "A:OnEnable", "A:OnDisable" }, Recorder.Journal);
    }

    [Fact]
    public void A_throwing_log_listener_neither_breaks_the_frame_nor_silences_the_others()
    {
        Action<LogLevel, string> broken = (_, _) => throw new InvalidOperationException("listener");
        Log.Message += broken; // first in line, so the capture below only hears what gets past it
        try
        {
            using var log = new LogCapture();
            new GameObject("A").AddComponent<Faulty>();
            _host.Frame(0.1f);
            // The one error is Faulty's; the listener's own exception must not add another.
            Assert.Equal(1, log.Count(LogLevel.Error));
        }
        finally { Log.Message -= broken; }
    }

    [Fact]
    public void Pause_resume_and_quit_raise_their_events_once_each()
    {
        var events = new List<string>();
        _host.ApplicationPause += p => events.Add(p ? "pause" : "resume");
        _host.ApplicationQuit += () => events.Add("quit");
        _host.Pause();
        // The repeated calls to Pause and Quit change nothing, so they must raise no event.
        _host.Pause();
        _host.Resume();
        _host.Quit();
        _host.Quit();
        Assert.Equal(new[] { "pause", "resume", "quit" }, events);
    }

    [Fact]
    public void Time_scale_shapes_delta_time_but_not_unscaled_time()
    {
        Time.TimeScale = 0.5f;
        // Four frames of 0.25 seconds make 1 second unscaled and 0.5 at half scale, with a delta
        // of 0.125. The totals are absolute, so they hold only if the clock starts from zero with
        // this test's host.
        _host.RunFrames(4, 0.25f);
        Assert.Equal(0.125f, Time.DeltaTime, 5);
        Assert.Equal(0.5f, Time.TimeSinceStart, 5);
        Assert.Equal(1f, Time.UnscaledTime, 5);
        Assert.Equal(4, Time.FrameCount);
    }
}
