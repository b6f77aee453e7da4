/*
 * Checks how a sequence lays children, intervals and callbacks on one timeline and plays them
 * under manual time steps. The child tweens mostly animate the shared _value and write their start
 * and completion to _log, so a test can compare both the number reached and the order of events.
 * Children must be added before the sequence is first updated. Stepping comes from the base class,
 * which also clears the engine around each test.
 */
using Brimvale.Engine.Tweening;

namespace Brimvale.Engine.Tests.Tweening;

public class SequenceTests : TweenTestBase
{
    private float _value;
    private readonly List<string> _log = new();

    /// <summary>
    /// The getter reads _value when the child starts, not when it is built, which is what lets
    /// chained children continue from one another. Linear easing keeps expected values simple
    /// fractions.
    /// </summary>
    private ValueTween<float> Linear(float end, float duration, string name) =>
        Tweens.To(() => _value, v => _value = v, end, duration).SetEase(Ease.Linear)
            .OnStart(() => _log.Add($"{name}:start"))
            .OnComplete(() => _log.Add($"{name}:done"));

    [Fact]
    public void Append_join_insert_and_callbacks_play_in_timeline_order()
    {
        float other = 0;
        var side = Tweens.To(() => other, v => other = v, 1f, 0.5f).OnComplete(() => _log.Add("joined:done"));
        var sequence = Tweens.Sequence()
            .AppendCallback(() => _log.Add("cb@0"))
            .Append(Linear(1f, 1f, "a"))
            .Join(side)
            .AppendInterval(0.5f)
            .AppendCallback(() => _log.Add("cb@1.5"))
            .Append(Linear(3f, 1f, "b"))
            .InsertCallback(0.75f, () => _log.Add("cb@0.75"))
            .PrependInterval(0.5f)
            .OnComplete(() => _log.Add("sequence:done"));

        // 0.5 prepended + 1 + 0.5 interval + 1 gives 3; the joined tween and the callbacks add no
        // length.
        Assert.Equal(3f, sequence.Duration);
        Assert.Equal(1, Tweens.ActiveCount);   // the children belong to the sequence

        Step(0.25f, 12);

        Assert.Equal(new[]
        {
            "cb@0", "a:start", "joined:done", "cb@0.75", "a:done", "cb@1.5", "b:start", "b:done", "sequence:done",
        }, _log);
        Assert.Equal(3f, _value);
        Assert.Equal(1f, other);
    }

    [Fact]
    public void A_child_picks_up_the_value_where_the_previous_child_left_it()
    {
        Tweens.Sequence().Append(Linear(2f, 1f, "a")).Append(Linear(4f, 1f, "b"));

        // At 1.5 s the second child is halfway from 2, where the first one ended, to 4.
        Step(1.5f);
        Assert.Equal(3f, _value);
    }

    public static TheoryData<LoopType, float[]> LoopRuns => new()
    {
        // two children on the same value: 0 -> 2 -> 4 over 2 s, 2 loops, sampled every 0.5 s
        { LoopType.Restart, new[] { 1f, 2f, 3f, 0f, 1f, 2f, 3f, 4f } },
        { LoopType.Yoyo, new[] { 1f, 2f, 3f, 4f, 3f, 2f, 1f, 0f } },
    };

    /// <summary>
    /// A sample that falls on a loop boundary shows the next loop's start, so Restart reads 0 at 2
    /// s, while Yoyo reads 4 because its second loop starts from the far end. The last loop has no
    /// successor and keeps its final value.
    /// </summary>
    [Theory]
    [MemberData(nameof(LoopRuns))]
    public void Looping_sequences_rewind_or_bounce_their_children(LoopType loopType, float[] expected)
    {
        int steps = 0;
        Tweens.Sequence()
            .Append(Linear(2f, 1f, "a"))
            .Append(Linear(4f, 1f, "b"))
            .AppendCallback(() => _log.Add("end"))
            .SetLoops(2, loopType)
            .OnStepComplete(() => steps++);

        var seen = new List<float>();
        for (int i = 0; i < expected.Length; i++)
        {
            Step(0.5f);
            seen.Add(_value);
        }

        Assert.Equal(expected, seen);
        Assert.Equal(2, steps);
        // Callbacks fire on forward play only: twice when restarting, once when the second loop runs backwards.
        Assert.Equal(loopType == LoopType.Restart ? 2 : 1, _log.Count(l => l == "end"));
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void An_instant_step_replays_on_every_loop()
    {
        int sets = 0;
        Tweens.Sequence()
            .Append(Tweens.To(() => _value, v => _value = v, 5f, 0f).OnComplete(() => sets++))
            .Append(Linear(10f, 1f, "grow"))
            .SetLoops(3);

        // The zero-length child sets 5 at once, then "grow" is halfway from 5 to 10.
        Step(0.5f);
        Assert.Equal(7.5f, _value);
        _value = -1f;                       // knocked off course; the next loop sets it again
        Step(0.5f);
        Assert.Equal(5f, _value);
        // Four more half seconds bring the total to 3 s, the end of the third loop.
        Step(0.5f, 4);

        Assert.Equal(3, sets);
        Assert.Equal(10f, _value);
    }

    [Fact]
    public void Nested_sequences_play_inside_their_parent()
    {
        var inner = Tweens.Sequence()
            .AppendCallback(() => _log.Add("inner:begin"))
            .Append(Linear(1f, 1f, "a"))
            .SetLoops(2);
        Tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(inner)
            .AppendCallback(() => _log.Add("outer:end"));

        // The inner sequence starts at 0.5 and lasts two loops of 1 s, so the outer one ends at
        // 2.5 s.
        Step(1.5f);
        Assert.Equal(0f, _value);           // inner's second loop just began
        Step(1f);

        // "a:start" appears once although the child plays twice: OnStart fires on the first run
        // only, while OnComplete and the callback repeat with each loop.
        Assert.Equal(new[] { "inner:begin", "a:start", "a:done", "inner:begin", "a:done", "outer:end" }, _log);
        Assert.Equal(1f, _value);
    }

    [Fact]
    public void Killing_a_sequence_kills_its_children_and_skips_their_completion()
    {
        var child = Linear(1f, 1f, "a");
        var sequence = Tweens.Sequence().Append(child);
        Step(0.5f);

        sequence.Kill();
        // A full extra second would finish the child if it were still running, so the value
        // staying at 0.5 shows that the kill reached it.
        Step(1f);

        Assert.False(child.IsActive);
        Assert.Equal(0.5f, _value);
        Assert.DoesNotContain("a:done", _log);
    }

    [Fact]
    public void Complete_plays_callbacks_to_the_end()
    {
        var sequence = Tweens.Sequence().Append(Linear(1f, 1f, "a")).AppendCallback(() => _log.Add("end"));
        // No update has run yet, so Complete itself must start the child, finish it and fire the
        // trailing callback, in timeline order and before it returns.
        sequence.Complete();

        Assert.Equal(new[] { "a:start", "a:done", "end" }, _log);
        Assert.Equal(1f, _value);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_started_tween_cannot_join_a_sequence_and_a_built_sequence_takes_no_more()
    {
        var running = Linear(1f, 1f, "a");
        Step(0.25f);
        // The tween has already been updated, so Append refuses it: the sequence stays empty, the
        // tween keeps no parent and a warning is logged.
        var sequence = Tweens.Sequence().Append(running);
        Assert.Equal(0f, sequence.Duration);
        Assert.Null(running.Parent);

        Step(0.25f);
        sequence = Tweens.Sequence().AppendInterval(1f);
        Step(0.25f);
        // One update has locked the sequence, so this interval is dropped, the duration stays 1
        // and the second warning is logged.
        sequence.AppendInterval(1f);
        Assert.Equal(1f, sequence.Duration);
        Assert.Equal(2, Logs.Count(LogLevel.Warning));
    }
}
