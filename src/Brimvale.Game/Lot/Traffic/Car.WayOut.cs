using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Navigation;

namespace Brimvale.Game.Lot.Traffic;

/// <summary>
/// A sold or washed car's way out of its space along the space's reversing curve. It sets off only when the curve
/// is clear (<see cref="CarTraffic.MayReverse"/>); once off it has way, and the others keep out of it.
/// </summary>
public partial class Car
{
    /// <summary>How many poses of the reversing curve stand for its sweep.</summary>
    private const int SweepPoses = 6;

    /// <summary>Waiting to set off on its reversing curve for a car in its way.</summary>
    public bool isReverseHeld;
    /// <summary>Off on its reversing curve: it stops for nothing.</summary>
    public bool isReversing;

    /// <summary>Where its reversing curve takes it, pose by pose: filled while it waits to set off and while it is on it.</summary>
    internal readonly List<NavFootprint> sweep = new();

    /// <summary>
    /// One frame along the reversing curve of <paramref name="points"/>, taking <paramref name="total"/> seconds
    /// while the yaw eases from <paramref name="yawFrom"/> by <paramref name="yawTurn"/>; true once it is done.
    /// </summary>
    private bool Reverse(List<Vector3> points, ref float current, float total, float yawFrom, float yawTurn)
    {
        int n = points.Count;
        if (PointAt(current, total, n) >= n - 1)
        {
            isReverseHeld = false;
            isReversing = false;
            sweep.Clear();
            return true;
        }
        if (!isReversing)
        {
            FillSweep(points, yawFrom, yawTurn);
            isReverseHeld = !CarTraffic.MayReverse(this);
            if (isReverseHeld) return false;
            isReversing = true;
        }
        transform.Position = points[PointAt(current, total, n)];
        transform.EulerAngles = new Vector3(0f, ReverseYaw(current / total, yawFrom, yawTurn), 0f);
        current += Time.DeltaTime;
        return false;
    }

    private void ResetReverse()
    {
        isReverseHeld = false;
        isReversing = false;
        sweep.Clear();
    }

    private void FillSweep(List<Vector3> points, float yawFrom, float yawTurn)
    {
        sweep.Clear();
        int n = points.Count;
        for (int i = 0; i < SweepPoses; i++)
        {
            float share = (float)i / (SweepPoses - 1);
            var at = points[Math.Min((int)(share * (n - 1)), n - 1)];
            float yaw = ReverseYaw(share, yawFrom, yawTurn) * MathF.PI / 180f;
            sweep.Add(new NavFootprint(new Vector2(at.X, at.Z), new Vector2(MathF.Sin(yaw), MathF.Cos(yaw)), LotBodies.CarRadius, LotBodies.CarLength));
        }
    }

    /// <summary>The point shown at <paramref name="time"/>: the last one is never reached.</summary>
    private static int PointAt(float time, float total, int n) =>
        n == 0 || total <= 0f ? n : Math.Clamp((int)(time / total * n), 0, n - 1);

    /// <summary>The yaw <paramref name="share"/> of the way along: slow to start turning, quick at the end.</summary>
    private static float ReverseYaw(float share, float yawFrom, float yawTurn) =>
        yawFrom + (MathF.Sin((share - 1f) * MathF.PI * 0.5f) + 1f) * yawTurn;
}
