/*
 * Checks the transform tweens for moving, rotating, scaling, paths, punches, shakes and jumps
 * through a real EngineHost rather than by stepping the tween engine by hand. The expected values
 * take 60 host frames as one second, so RunFrames(30) is the halfway point of a 1 s tween.
 * Positions are compared by distance and rotations by angle, since floats and equivalent Euler
 * angles rarely match exactly. The tween engine is static, so Dispose resets it to keep tweens
 * from leaking into the next test.
 */
using System.Numerics;
using Brimvale.Engine.Tweening;

namespace Brimvale.Engine.Tests.Tweening;

public class TransformTweenTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly Transform _item = new GameObject("Item").Transform;

    public void Dispose() => TweenEngine.Reset();

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Gives the angle in degrees. The absolute value is needed because q and -q are the same
    /// rotation, and the clamp keeps a dot product rounded just above 1 from making Acos return
    /// NaN.
    /// </summary>
    private static float AngleBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;

    [Fact]
    public void Moves_run_on_the_host_frames_and_single_axis_moves_compose()
    {
        _item.LocalPosition = new Vector3(1, 2, 3);
        _item.DoLocalMoveY(10f, 0.5f);
        _item.DoLocalMoveX(-1f, 1f).SetEase(Ease.Linear);

        // After 0.5 s the Y move has arrived at 10 and the X move is halfway from 1 to -1, at 0. Z
        // stays 3, because each tween writes its own axis and leaves the others alone.
        _host.RunFrames(30);
        Near(new Vector3(0, 10, 3), _item.LocalPosition);
        _host.RunFrames(30);
        Near(new Vector3(-1, 10, 3), _item.LocalPosition);

        var parent = new GameObject("Parent").Transform;
        parent.Position = new Vector3(100, 0, 0);
        _item.SetParent(parent);
        // DoMove works in world space: the item must end at (0, 0, 5) even though its parent sits
        // at x = 100.
        _item.DoMove(new Vector3(0, 0, 5), 1f);
        _item.DoScale(2f, 1f);
        _host.RunFrames(60);
        Near(new Vector3(0, 0, 5), _item.Position);
        Near(new Vector3(2, 2, 2), _item.LocalScale);
    }

    /// <summary>
    /// From 350 to 20 the short way is +30, so halfway is 365, or 5. The full way is -330, giving
    /// 350 - 165 = 185. Adding 20 gives 360 halfway, or 0.
    /// </summary>
    public static TheoryData<RotateMode, float, float> RotateRuns => new()
    {
        // from yaw 350, tween the local yaw to the target; the yaw reached halfway through (linear)
        { RotateMode.Fast, 20f, 5f },             // the shortest way, through 0
        { RotateMode.FastBeyond360, 20f, 185f },  // the full way round, back through 180
        { RotateMode.LocalAxisAdd, 20f, 0f },     // turn by 20 from where it is
    };

    [Theory]
    [MemberData(nameof(RotateRuns))]
    public void Rotations_turn_the_shortest_way_the_full_way_or_by_an_amount(RotateMode mode, float target, float halfway)
    {
        _item.LocalEulerAngles = new Vector3(0, 350, 0);
        _item.DoLocalRotate(new Vector3(0, target, 0), 1f, mode).SetEase(Ease.Linear);

        _host.RunFrames(30);
        Assert.True(AngleBetween(Transform.FromEuler(new Vector3(0, halfway, 0)), _item.LocalRotation) < 0.1f,
            $"halfway at {_item.LocalEulerAngles}");
        _host.RunFrames(30);
        // Here the target is an amount and not an angle: 350 + 20 = 370, which is yaw 10.
        float end = mode == RotateMode.LocalAxisAdd ? 10f : target;
        Assert.True(AngleBetween(Transform.FromEuler(new Vector3(0, end, 0)), _item.LocalRotation) < 0.1f);
    }

    [Fact]
    public void An_endless_spin_turns_a_full_circle_each_loop()
    {
        // FastBeyond360 is needed here: 360 is the same orientation as the start, so the shortest
        // way would not turn at all.
        _item.DoLocalRotate(new Vector3(0, 0, 360), 2f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1);

        // One turn takes 2 s, or 180 degrees a second, so half a second gives 90.
        _host.RunFrames(30);
        Assert.Equal(90f, _item.LocalEulerAngles.Z, 1);
        _host.RunFrames(180);              // 3.5 s: three quarters into the second turn
        Assert.Equal(270f, _item.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void Look_at_turns_to_face_the_point()
    {
        _item.Position = new Vector3(0, 0, 0);
        _item.DoLookAt(new Vector3(5, 0, 0), 0.5f).SetEase(Ease.Linear);
        _host.RunFrames(30);
        Near(Vector3.UnitX, _item.Forward);
    }

    [Fact]
    public void Paths_move_at_even_speed_from_the_current_position_and_can_face_ahead()
    {
        _item.LocalPosition = Vector3.Zero;
        // The path starts from the current position, which is not listed: 3 units along Z, then 1
        // along X, 4 in total.
        _item.DoLocalPath(new[] { new Vector3(0, 0, 3), new Vector3(1, 0, 3) }, 1f).SetEase(Ease.Linear).SetLookAhead();

        _host.RunFrames(30);
        Near(new Vector3(0, 0, 2), _item.LocalPosition);     // half of the 4 units of path
        Near(Vector3.UnitZ, _item.Forward);
        // Frame 57 is 0.95 s, or 3.8 units along, so the item is past the corner and faces X while
        // still moving.
        _host.RunFrames(27);
        Near(Vector3.UnitX, _item.Forward);
        _host.RunFrames(3);
        Near(new Vector3(1, 0, 3), _item.LocalPosition);
    }

    [Fact]
    public void A_curved_path_passes_through_its_way_points()
    {
        _item.Position = Vector3.Zero;
        var seen = new List<Vector3>();
        // OnUpdate samples the curve once a frame, so a sample need not hit the way point exactly;
        // hence the 0.05 tolerance. The limit on Y keeps the curve from bulging far above that
        // point.
        _item.DoPath(new[] { new Vector3(1, 1, 0), new Vector3(2, 0, 0) }, 1f, PathType.CatmullRom)
            .SetEase(Ease.Linear).OnUpdate(() => seen.Add(_item.Position));

        _host.RunFrames(60);
        Near(new Vector3(2, 0, 0), _item.Position);
        Assert.True(seen.Min(p => Vector3.Distance(p, new Vector3(1, 1, 0))) < 0.05f);
        Assert.True(seen.Max(p => p.Y) < 1.1f);
    }

    [Fact]
    public void Punch_and_shake_wander_within_bounds_and_come_back()
    {
        // A fixed seed makes the shake the same on each run, so the bounds below cannot pass or
        // fail by chance.
        GameRandom.Seed(7);
        _item.LocalScale = Vector3.One;
        _item.LocalPosition = new Vector3(5, 5, 0);
        var scales = new List<Vector3>();
        var offsets = new List<float>();
        _item.DoPunchScale(new Vector3(0.5f), 0.5f).OnUpdate(() => scales.Add(_item.LocalScale));
        _item.DoShakePosition(0.5f, 2f).OnUpdate(() => offsets.Add(Vector3.Distance(_item.LocalPosition, new Vector3(5, 5, 0))));

        _host.RunFrames(30);

        Near(Vector3.One, _item.LocalScale);
        Near(new Vector3(5, 5, 0), _item.LocalPosition);
        // The punch has to swing to both sides of the resting scale of 1, not only outwards.
        Assert.True(scales.Max(s => s.X) > 1.2f && scales.Min(s => s.X) < 0.9f);
        Assert.True(offsets.Max() > 0.5f);
        // Each axis may stray by up to the strength of 2, so the furthest corner is 2 times the
        // square root of 3, about 3.46 units away.
        Assert.True(offsets.Max() <= 2f * MathF.Sqrt(3f) + 1e-3f);
    }

    [Fact]
    public void A_jump_arcs_above_the_line_and_lands_on_the_end()
    {
        _item.Position = Vector3.Zero;
        float highest = 0;
        // With one jump over 1 s the peak comes at 0.5 s, which is frame 30, so the sampled
        // maximum can match the height of 3 to two decimals.
        _item.DoJump(new Vector3(4, 0, 0), 3f, 1, 1f).SetEase(Ease.Linear).OnUpdate(() => highest = Math.Max(highest, _item.Position.Y));

        _host.RunFrames(60);
        Near(new Vector3(4, 0, 0), _item.Position);
        Assert.Equal(3f, highest, 2);
    }

    [Fact]
    public void Transform_tweens_target_the_transform_and_die_with_its_object()
    {
        var other = new GameObject("Other").Transform;
        _item.DoMoveX(5f, 1f);
        _item.DoScale(3f, 1f);
        var survivor = other.DoMoveX(5f, 1f);
        Assert.True(Tweens.IsTweening(_item));

        // The tweens were given no explicit target; killing by the transform finds both, and the
        // return value is how many were killed.
        Assert.Equal(2, Tweens.Kill(_item));
        Assert.False(Tweens.IsTweening(_item));

        GameObject.Destroy(other.GameObject);
        // The tween on the destroyed object is checked after one more frame, which gives the
        // engine a chance to drop it.
        _host.RunFrames(1);
        Assert.False(survivor.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }
}
