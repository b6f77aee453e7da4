/*
 * Checks the controls that change a tween in flight: kill, restart, pause and play, as well as
 * what happens when callbacks kill tweens, create them or throw. Tests start tweens, advance them
 * with Step from the base class, use a control and step again, so that a tween which should have
 * stopped would show itself by moving. _value holds the animated number and _log the order of
 * callbacks.
 */
using Brimvale.Engine.Tweening;

namespace Brimvale.Engine.Tests.Tweening;

public class TweenControlTests : TweenTestBase
{
    private float _value;
    private readonly List<string> _log = new();

    private ValueTween<float> Linear(float end, float duration) =>
        Tweens.To(() => _value, v => _value = v, end, duration).SetEase(Ease.Linear);

    /// <summary>
    /// A plain kill leaves the value at 0.25 and fires only OnKill. With complete set, the value
    /// jumps to 1 and OnComplete fires before OnKill.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f, "kill")]
    [InlineData(true, 1f, "complete,kill")]
    public void Kill_stops_where_it_is_or_jumps_to_the_end(bool complete, float expected, string callbacks)
    {
        var tween = Linear(1f, 1f).OnComplete(() => _log.Add("complete")).OnKill(() => _log.Add("kill"));
        Step(0.25f);

        tween.Kill(complete);
        Step(1f);

        Assert.Equal(expected, _value);
        Assert.Equal(callbacks, string.Join(",", _log));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Kill_by_target_reaches_only_that_targets_tweens()
    {
        var box = new object();
        var other = new object();
        float a = 0, b = 0;
        Tweens.To(() => a, v => a = v, 1f, 1f).SetTarget(box);
        Tweens.To(() => b, v => b = v, 1f, 1f).SetTarget(other);
        bool delayRan = false;
        Tweens.Delay(0.5f, () => delayRan = true);
        Step(0.25f);

        Assert.True(Tweens.IsTweening(box));
        // Returns the number of tweens killed; complete also moves the value to its end, so a
        // reads 1 after a quarter of its time.
        Assert.Equal(1, Tweens.Kill(box, complete: true));
        Assert.Equal(1f, a);
        Assert.False(Tweens.IsTweening(box));
        Assert.True(Tweens.IsTweening(other));

        // Time is now 0.75 s: the delayed call was due at 0.5 and is gone, and the tween on the
        // other target still has 0.25 s left.
        Step(0.5f);
        Assert.True(delayRan);              // a delayed call has no target, so killing by target never stops it
        Assert.Equal(1, Tweens.ActiveCount);
        Assert.Equal(1, Tweens.KillAll());
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Restart_rewinds_to_the_start_and_waits_out_the_delay_again()
    {
        int completes = 0;
        var tween = Linear(1f, 1f).SetDelay(0.5f).SetAutoKill(false).OnComplete(() => completes++);
        // Three half seconds cover the 0.5 s delay and the 1 s tween exactly.
        Step(0.5f, 3);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive);       // auto-kill off keeps the finished tween
        Assert.False(tween.IsPlaying);

        tween.Restart();
        Assert.Equal(0f, _value);
        Assert.True(tween.IsPlaying);
        Step(0.5f);
        Assert.Equal(0f, _value);          // still in the delay
        Step(0.5f);
        Assert.Equal(0.5f, _value);
        Step(0.5f);
        Assert.Equal(2, completes);

        // Without the delay the first quarter second already counts as play, so the value is 0.25
        // and not 0.
        tween.Restart(includeDelay: false);
        Step(0.25f);
        Assert.Equal(0.25f, _value);
    }

    [Fact]
    public void Pause_holds_the_value_and_play_carries_on()
    {
        var tween = Linear(1f, 1f);
        Step(0.25f);
        tween.Pause();
        // A full second passes while paused, more than the 0.75 s left, so a tween that kept
        // running would have finished.
        Step(0.25f, 4);
        Assert.Equal(0.25f, _value);
        Assert.False(tween.IsPlaying);

        tween.Play();
        Step(0.25f);
        Assert.Equal(0.5f, _value);
    }

    /// <summary>
    /// The three are due at 0.3, 0.1 and 0.2 s, but one 0.5 s step covers them together, and they
    /// then fire by creation order and not by due time.
    /// </summary>
    [Fact]
    public void Completions_in_one_frame_fire_in_order_of_creation()
    {
        Tweens.Delay(0.3f, () => _log.Add("a"));
        Linear(1f, 0.1f).OnComplete(() => _log.Add("b"));
        Tweens.Delay(0.2f, () => _log.Add("c"));

        Step(0.5f);

        Assert.Equal(new[] { "a", "b", "c" }, _log);
    }

    [Fact]
    public void Killing_from_inside_a_callback_is_safe()
    {
        // Declared first so that the lambda can capture it. The lambda runs during Step, after the
        // assignment below, so the null-forgiving use holds.
        Tween? second = null;
        Tweens.Delay(0.1f, () =>
        {
            _log.Add("first");
            second!.Kill();
            // Reaches the tween whose callback is running too. The delay on the next line is
            // created afterwards, so it survives.
            Tweens.KillAll();
            Tweens.Delay(0f, () => _log.Add("made in a callback"));
        });
        second = Tweens.Delay(0.1f, () => _log.Add("second"));

        Step(0.5f);
        Assert.Equal(new[] { "first" }, _log);  // a tween made during an update waits for the next one
        Step(0f);
        Assert.Equal(new[] { "first", "made in a callback" }, _log);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_kills_only_its_tween()
    {
        // The setter runs before OnUpdate, so the value has reached 0.25 when the exception is
        // thrown. The kill then holds it there through the second step, while the other tween goes
        // on to 0.5.
        var bad = Linear(1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom")).OnKill(() => _log.Add("bad killed"));
        float other = 0;
        Tweens.To(() => other, v => other = v, 1f, 1f).SetEase(Ease.Linear);

        Step(0.25f);
        Step(0.25f);

        Assert.False(bad.IsActive);
        Assert.Equal(0.25f, _value);
        Assert.Equal(0.5f, other);
        Assert.Equal(new[] { "bad killed" }, _log);
        Assert.Equal(1, Logs.Count(LogLevel.Error));
        Assert.Contains("boom", Logs.Lines[0].Text);
    }
}
