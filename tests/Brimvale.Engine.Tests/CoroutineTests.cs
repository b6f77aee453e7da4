/*
 * Checks when coroutines resume, and what ends them early. Most tests start the Waits routine with
 * some wait object, step the host a counted number of frames, and then look at the handle's IsDone
 * or at the names in _steps. A routine runs up to its first yield inside Start, and host frames
 * carry it on from there. Coroutines.Start makes a routine without an owner, while StartCoroutine
 * ties it to a behaviour's object.
 */
using System.Collections;
using Brimvale.Engine;

namespace Brimvale.Engine.Tests;

public class CoroutineTests
{
    private readonly EngineHost _host = new();
    private readonly List<string> _steps = new();

    /// <summary>
    /// An empty behaviour that exists to own routines.
    /// </summary>
    private sealed class Host : Behaviour { }

    /// <summary>
    /// An "end" entry shows that the wait was over and the routine resumed; "begin" alone means it
    /// is still waiting or was stopped.
    /// </summary>
    private IEnumerator Waits(object? wait, string name)
    {
        _steps.Add($"{name}:begin");
        yield return wait;
        _steps.Add($"{name}:end");
    }

    /// <summary>
    /// 30 frames make 0.5 seconds. At half scale that is 0.25 scaled seconds, just enough for the
    /// fourth row and half of what the fifth needs. At scale 0 only the realtime wait can end.
    /// </summary>
    public static TheoryData<object, float, bool> TimedWaits => new()
    {
        // wait, time scale, should finish within 30 frames of 1/60 s
        { new WaitForSeconds(0.25f), 1f, true },
        { new WaitForSeconds(0.25f), 0f, false },
        { new WaitForSecondsRealtime(0.25f), 0f, true },
        { new WaitForSeconds(0.25f), 0.5f, true },
        { new WaitForSeconds(0.5f), 0.5f, false },
    };

    [Theory]
    [MemberData(nameof(TimedWaits))]
    public void Timed_waits_count_scaled_or_unscaled_time(object wait, float timeScale, bool finishes)
    {
        Time.TimeScale = timeScale;
        Coroutines.Start(Waits(wait, "w"));
        _host.RunFrames(30);
        Assert.Equal(finishes, _steps.Contains("w:end"));
    }

    [Fact]
    public void A_quarter_second_wait_ends_on_the_fifteenth_frame()
    {
        var c = Coroutines.Start(Waits(new WaitForSeconds(0.25f), "w"));
        // 0.25 seconds is 15 frames of 1/60, so 14 must fall short.
        _host.RunFrames(14);
        Assert.False(c.IsDone);
        _host.Frame(1f / 60f);
        Assert.True(c.IsDone);
    }

    [Fact]
    public void Null_waits_a_frame_and_nested_routines_run_inline()
    {
        IEnumerator Inner()
        {
            _steps.Add("inner");
            yield return null;
            _steps.Add("inner-after");
        }
        IEnumerator Outer()
        {
            _steps.Add("outer");
            yield return Inner();
            _steps.Add("outer-after");
        }

        Coroutines.Start(Outer());
        // Both routines reach their first yields inside Start, before any frame has run.
        Assert.Equal(new[] { "outer", "inner" }, _steps);
        _host.Frame(0.01f);
        // The outer routine goes on in the same frame the inner one ends; nesting costs no extra
        // frame.
        Assert.Equal(new[] { "outer", "inner", "inner-after", "outer-after" }, _steps);
    }

    [Fact]
    public void WaitUntil_and_WaitWhile_check_once_per_frame()
    {
        bool flag = false;
        var until = Coroutines.Start(Waits(new WaitUntil(() => flag), "until"));
        // The condition is the opposite of the one above, so both waits end on the same change of
        // flag.
        var whilst = Coroutines.Start(Waits(new WaitWhile(() => !flag), "while"));
        _host.RunFrames(3);
        Assert.False(until.IsDone || whilst.IsDone);
        flag = true;
        _host.Frame(0.01f);
        Assert.True(until.IsDone && whilst.IsDone);
    }

    [Fact]
    public void A_routine_can_wait_for_another_coroutine()
    {
        var first = Coroutines.Start(Waits(new WaitForSeconds(0.1f), "first"));
        var second = Coroutines.Start(Waits(first, "second"));
        // 0.1 seconds is 6 frames. The second routine may need one more to see that the first is
        // done.
        _host.RunFrames(6);
        Assert.True(first.IsDone);
        _host.Frame(1f / 60f);
        Assert.True(second.IsDone);
        Assert.Equal("second:end", _steps[^1]);
    }

    [Fact]
    public void Stopping_by_handle_and_losing_the_owner_end_routines()
    {
        var stopped = Coroutines.Start(Waits(null, "stopped"));
        // Stopped after its "begin" and before any frame, so its null wait never resumes.
        Coroutines.Stop(stopped);

        var owner = new GameObject("Owner").AddComponent<Host>();
        owner.StartCoroutine(Waits(new WaitForSeconds(0.05f), "destroyed"));
        var other = new GameObject("Other").AddComponent<Host>();
        other.StartCoroutine(Waits(new WaitForSeconds(0.05f), "hidden"));
        var disabled = new GameObject("Disabled").AddComponent<Host>();
        disabled.StartCoroutine(Waits(new WaitForSeconds(0.05f), "disabled"));

        GameObject.Destroy(owner.GameObject);
        other.GameObject.SetActive(false);
        // Showing the object again must not revive the routine that hiding it ended.
        other.GameObject.SetActive(true);
        disabled.Enabled = false; // disabling the behaviour alone keeps its routines
        _host.RunFrames(10);

        Assert.DoesNotContain("stopped:end", _steps);
        Assert.DoesNotContain("destroyed:end", _steps);
        Assert.DoesNotContain("hidden:end", _steps);
        Assert.Contains("disabled:end", _steps);
        // Ended routines must also leave the running list, not merely stop making progress.
        Assert.Equal(0, Coroutines.RunningCount);
    }

    [Fact]
    public void A_failing_routine_is_logged_and_stops()
    {
        using var log = new LogCapture();
        IEnumerator Bad()
        {
            // Yielding first moves the throw out of Start and into a host frame. The second frame
            // shows that the failed routine is not run, and logged, again.
            yield return null;
            throw new InvalidOperationException("boom");
        }
        var c = Coroutines.Start(Bad());
        _host.RunFrames(2);
        Assert.True(c.IsDone);
        Assert.Equal(1, log.Count(LogLevel.Error));
    }
}
