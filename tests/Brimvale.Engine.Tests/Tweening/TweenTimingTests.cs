/*
 * Checks the clock of a single tween: when counting begins, how delay, time scale and loops use up
 * time, and which values are read or written at each stage. Most tests build a linear tween on
 * _value, advance it by fixed steps and compare the samples with simple fractions. Tweens do
 * nothing until an update runs, except From, which writes its start value at once.
 */
using Brimvale.Engine.Tweening;

namespace Brimvale.Engine.Tests.Tweening;

public class TweenTimingTests : TweenTestBase
{
    private float _value;

    private ValueTween<float> Linear(float end, float duration) =>
        Tweens.To(() => _value, v => _value = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Counts_from_the_first_update_after_creation_and_lands_exactly_on_the_end()
    {
        var tween = Linear(1f, 1f);
        Assert.Equal(0f, _value);

        var seen = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            // Quarters are exact in binary, so the samples can be compared without a tolerance.
            // The first step counts in full, giving 0.25 and not 0.
            Step(0.25f);
            seen.Add(_value);
        }

        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 1f }, seen);
        Assert.False(tween.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    /// <summary>
    /// A sixtieth has no exact float form, so 60 of them may not add up to exactly 1. The tween
    /// must still finish on frame 60, and not on frame 59.
    /// </summary>
    [Fact]
    public void Sixty_frames_of_a_sixtieth_finish_a_one_second_tween()
    {
        bool done = false;
        Linear(1f, 1f).OnComplete(() => done = true);
        Step(1f / 60f, 59);
        Assert.False(done);
        Step(1f / 60f);
        Assert.True(done);
        Assert.Equal(1f, _value);
    }

    [Fact]
    public void Default_ease_is_out_quad()
    {
        var tween = Tweens.To(() => _value, v => _value = v, 1f, 1f);
        Assert.Equal(Ease.OutQuad, tween.Ease);
        Step(0.5f);
        // OutQuad at half time is 1 - 0.5 * 0.5 = 0.75, where linear would give 0.5.
        Assert.Equal(0.75f, _value, 5);
    }

    [Fact]
    public void Delay_comes_first_and_the_start_value_is_read_when_it_ends()
    {
        var log = new List<string>();
        Linear(10f, 1f).SetDelay(0.5f).OnStart(() => log.Add($"start {_value}"));

        Step(0.25f);
        _value = 4f;                      // changed while the tween waits
        // The delay ends exactly here: OnStart fires and 4 is taken as the start value, with no
        // time left over to move it.
        Step(0.25f);
        Assert.Equal(new[] { "start 4" }, log);
        Assert.Equal(4f, _value);

        Step(0.5f);
        // Halfway from 4 to 10 is 7; a start value read at creation would have given 5.
        Assert.Equal(7f, _value, 4);
    }

    [Fact]
    public void A_zero_delay_runs_at_the_next_update_and_a_killed_one_never_runs()
    {
        int ran = 0;
        Tweens.Delay(0f, () => ran++);
        // Adding 100 instead of 1 lets a single counter tell which callback ran.
        var killed = Tweens.Delay(0f, () => ran += 100);
        Assert.Equal(0, ran);

        killed.Kill();
        Step(0f);
        Assert.Equal(1, ran);
    }

    [Theory]
    [InlineData(false, 0f)]   // scaled time frozen: nothing moves
    [InlineData(true, 0.5f)]  // ignoring the time scale: moves on unscaled time
    public void Time_scale_is_honoured_unless_ignored(bool ignoreTimeScale, float expected)
    {
        Linear(1f, 1f).SetUpdate(ignoreTimeScale);
        bool fired = false;
        Tweens.Delay(0.25f, () => fired = true).SetUpdate(ignoreTimeScale);

        // The first argument is scaled time and the second unscaled, so this frame has 0 s of one
        // and 0.5 s of the other. The 0.25 s delay can fire only on unscaled time.
        TweenEngine.Update(0f, 0.5f);

        Assert.Equal(expected, _value, 5);
        Assert.Equal(ignoreTimeScale, fired);
    }

    public static TheoryData<LoopType, float[]> LoopRuns => new()
    {
        // 1 s from 0 to 1, linear, 3 loops, sampled every 0.5 s
        { LoopType.Restart, new[] { 0.5f, 0f, 0.5f, 0f, 0.5f, 1f } },
        { LoopType.Yoyo, new[] { 0.5f, 1f, 0.5f, 0f, 0.5f, 1f } },
        { LoopType.Incremental, new[] { 0.5f, 1f, 1.5f, 2f, 2.5f, 3f } },
    };

    /// <summary>
    /// On a boundary Restart shows the next loop's 0, except after the last loop, which stays at 1.
    /// Yoyo ends at 1 because three is odd. Incremental starts each loop where the previous one
    /// stopped. OnStepComplete counts the final loop as well, so it fires 3 times to OnComplete's
    /// one.
    /// </summary>
    [Theory]
    [MemberData(nameof(LoopRuns))]
    public void Loops_restart_bounce_or_add_up(LoopType loopType, float[] expected)
    {
        int steps = 0, completes = 0;
        Linear(1f, 1f).SetLoops(3, loopType).OnStepComplete(() => steps++).OnComplete(() => completes++);

        var seen = new List<float>();
        for (int i = 0; i < expected.Length; i++)
        {
            Step(0.5f);
            seen.Add(_value);
        }

        Assert.Equal(expected, seen);
        Assert.Equal(3, steps);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void Endless_loops_never_complete_until_completed_by_hand()
    {
        int completes = 0;
        var tween = Linear(1f, 1f).SetLoops(-1).OnComplete(() => completes++);

        // 400 quarter seconds are exactly 100 loops, and the value is 0 because the 101st has just
        // begun.
        Step(0.25f, 400);
        Assert.True(tween.IsPlaying);
        Assert.Equal(100, tween.CompletedLoops);
        Assert.Equal(0f, _value);

        Step(0.25f);
        // An endless tween has no last loop, so Complete goes to the end value of a loop and fires
        // OnComplete once.
        tween.Complete();
        Assert.Equal(1f, _value);
        Assert.Equal(1, completes);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Relative_and_from_tweens_take_the_current_value_as_reference()
    {
        _value = 2f;
        // Relative makes 3 an offset: 2 + 3 = 5.
        Linear(3f, 1f).SetRelative();
        Step(1f);
        Assert.Equal(5f, _value);

        _value = 2f;
        // From swaps the ends: the given 10 becomes the start and the current 2 the end, so
        // halfway is 6.
        var from = Linear(10f, 1f).From();
        Assert.Equal(10f, _value);      // jumps to the given value at once
        Step(0.5f);
        Assert.Equal(6f, _value);
        Assert.Equal(2f, from.EndValue);
    }

    [Fact]
    public void Whole_number_tweens_step_through_rounded_values()
    {
        int count = 0;
        long money = 0;
        Tweens.To(() => count, v => count = v, 3, 1f).SetEase(Ease.Linear);
        // This amount is too large for an int, and its half has no exact float form, so the exact
        // match needs more precision than float arithmetic gives.
        Tweens.To(() => money, v => money = v, 9_000_000_000_000L, 1f).SetEase(Ease.Linear);

        Step(0.5f);
        Assert.Equal(2, count);          // 1.5 rounds away from zero
        Assert.Equal(4_500_000_000_000L, money);
        Step(0.5f);
        Assert.Equal(3, count);
        Assert.Equal(9_000_000_000_000L, money);
    }

    [Fact]
    public void Elapsed_counts_played_time_without_the_delay()
    {
        var tween = Linear(1f, 1f).SetDelay(0.5f).SetLoops(2);
        Step(1f);
        // One second minus the 0.5 s delay leaves 0.5 s played. The percentage is taken over both
        // loops, so 0.5 of 2 s is 0.25.
        Assert.Equal(0.5f, tween.Elapsed, 5);
        Assert.Equal(0.25f, tween.ElapsedPercentage, 5);
    }
}
