/*
 * Pins down the transform conventions: which way the axes turn, how world and local values convert
 * under a parent, and when cached matrices are renewed. Near compares vectors by distance, because
 * the rotations go through floating-point trigonometry.
 */
using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Engine.Tests;

public class TransformTests
{
    public TransformTests() => _ = new EngineHost();

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void SetParent_keeps_world_placement_unless_told_otherwise()
    {
        var parent = new GameObject("Parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);

        var item = new GameObject("Item").Transform;
        item.Position = new Vector3(10, 0, 4);
        item.EulerAngles = new Vector3(0, 45, 0);

        item.SetParent(parent);
        Near(new Vector3(10, 0, 4), item.Position);
        Near(new Vector3(0, 45, 0), item.EulerAngles, 1e-3f);
        Near(Vector3.One, item.LossyScale);
        // The offset from the parent is (0, 0, 4) in the world. The parent's yaw of 90 turns its
        // right axis to -Z, and its scale is 2, so the local x is -4 / 2 = -2.
        Near(new Vector3(-2, 0, 0), item.LocalPosition);

        var other = new GameObject("Other").Transform;
        other.LocalPosition = new Vector3(1, 0, 0);
        other.SetParent(parent, worldPositionStays: false);
        Near(new Vector3(1, 0, 0), other.LocalPosition);
        // Here the local 1 is kept, doubled by the scale and laid along -Z.
        Near(new Vector3(10, 0, -2), other.Position);
    }

    [Fact]
    public void Axes_follow_yaw_pitch_roll_convention()
    {
        var t = new GameObject("T").Transform;
        Near(Vector3.UnitZ, t.Forward);
        t.EulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, t.Forward);
        Near(-Vector3.UnitZ, t.Right);
        t.EulerAngles = new Vector3(90, 0, 0);
        Near(-Vector3.UnitY, t.Forward);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 200f, 5f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(45f, 0f, 300f)]
    public void Euler_angles_read_back_what_was_set(float x, float y, float z)
    {
        var t = new GameObject("T").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        var back = Transform.FromEuler(t.LocalEulerAngles);
        // A quaternion and its negative are the same rotation, so only the size of the dot product
        // counts.
        Assert.True(MathF.Abs(Quaternion.Dot(back, t.LocalRotation)) > 0.99999f);
        // Negative angles come back wrapped, so a pitch of -10 reads as 350.
        Near(new Vector3(x, y, z), t.LocalEulerAngles, 1e-2f);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target_with_up_kept_up()
    {
        var t = new GameObject("T").Transform;
        t.Position = new Vector3(1, 1, 1);
        t.LookAt(new Vector3(4, 1, 5));
        // The way to the target is (3, 0, 4), of length 5, so forward is (0.6, 0, 0.8).
        Near(Vector3.Normalize(new Vector3(3, 0, 4)), t.Forward);
        Near(Vector3.UnitY, t.Up);
    }

    [Fact]
    public void World_matrix_follows_parent_moves_and_points_round_trip()
    {
        var parent = new GameObject("P").Transform;
        var child = new GameObject("C").Transform;
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(0, 0, 1);
        _ = child.LocalToWorldMatrix; // cache it, then move the parent
        parent.Position = new Vector3(5, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);

        // The parent's yaw turns the child's local z offset to +X, giving 5 + 1 = 6. A stale cache
        // would still say (0, 0, 1).
        Near(new Vector3(6, 0, 0), child.Position);
        var p = new Vector3(0.5f, 2f, -1f);
        Near(p, child.InverseTransformPoint(child.TransformPoint(p)));
    }
}
