/*
 * Checks delays, scale chains and Bezier curves. The tween tests start a tween and then step the
 * engine host by hand, with a default frame of 1/60 s, so time passes only when a test asks for
 * it; the curve tests are plain calculations.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;

namespace Brimvale.Game.Tests.Presentation;

public class TweenHelperTests
{
    private readonly EngineHost _host = new();

    [Fact]
    public void Delay_of_zero_runs_at_the_next_update_not_inside_the_call()
    {
        int ran = 0;
        ITwine.Delay(0f, () => ran++);
        Assert.Equal(0, ran);
        _host.Frame(1f / 60f);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void Delay_survives_kill_by_target_and_only_its_handle_cancels_it()
    {
        int ran = 0;
        var go = new GameObject("x");
        ITwine.Delay(0.5f, () => ran++);
        // Adding 100 makes a wrong run of the cancelled delay stand out, as the total would be
        // 101. Forty frames are about 0.67 s, past both delays.
        var cancelled = ITwine.Delay(0.5f, () => ran += 100);
        Tweens.Kill(go.Transform);
        Tweens.Kill(null);
        cancelled.Kill();
        _host.RunFrames(40);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void Delay_stops_while_game_time_is_paused()
    {
        int ran = 0;
        ITwine.Delay(0.5f, () => ran++);
        Time.TimeScale = 0f;
        _host.RunFrames(60);
        Assert.Equal(0, ran);
        Time.TimeScale = 1f;
        // Sixty paused frames must count for nothing, so the full 0.5 s is still to come; 31
        // frames last just over that.
        _host.RunFrames(31);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void Scale_chain_plays_its_steps_in_order_and_dies_with_its_target()
    {
        var go = new GameObject("reward");
        ITwine.TwenBoard(go.Transform);
        _host.RunFrames(3); // 0.05 s: the first step is done
        Assert.Equal(0.8f, go.Transform.LocalScale.X, 2);
        _host.RunFrames(30);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);

        ITwine.TweenBedRoom(go.Transform);
        _host.RunFrames(3);
        // Killed part way through the chain, the scale must stay where it was.
        Tweens.Kill(go.Transform);
        var frozen = go.Transform.LocalScale;
        _host.RunFrames(30);
        Assert.Equal(frozen, go.Transform.LocalScale);
    }

    [Fact]
    public void Quadratic_curve_has_62_points_ending_exactly_on_the_last_control_point()
    {
        var points = IBezier.BezierCurve(Vector3.Zero, new Vector3(1, 2, 0), new Vector3(2, 0, 0));
        Assert.Equal(62, points.Count);
        Assert.Equal(Vector3.Zero, points[0]);
        Assert.Equal(new Vector3(2, 0, 0), points[^1]);
        // Point 30 lies at t = 0.5: half of (1, 2, 0) plus a quarter of (2, 0, 0) is (1, 1, 0).
        Assert.True(Vector3.Distance(new Vector3(1, 1, 0), points[30]) < 1e-4f);
    }

    [Fact]
    public void Curve_of_any_degree_matches_the_quadratic_and_linear_forms()
    {
        Transform At(Vector3 p) { var g = new GameObject("p"); g.Transform.Position = p; return g.Transform; }
        var three = new[] { At(Vector3.Zero), At(new Vector3(1, 2, 0)), At(new Vector3(2, 0, 0)) };
        var quadratic = IBezier.BezierCurve(three[0].Position, three[1].Position, three[2].Position);
        Assert.True(Vector3.Distance(quadratic[15], IBezier.UnlimitBezierCurve(three, 15f / 60f)) < 1e-4f);

        var two = new[] { At(Vector3.Zero), At(new Vector3(4, 0, 0)) };
        Assert.Equal(new Vector3(1, 0, 0), IBezier.UnlimitBezierCurve(two, 0.25f));
        // The cast picks the array overload, for which null gives an empty result.
        Assert.Empty(IBezier.BezierCurve((Transform[]?)null));
    }
}
