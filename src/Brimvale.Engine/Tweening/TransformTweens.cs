using System.Numerics;

namespace Brimvale.Engine.Tweening;

/// <summary>
/// Tween shortcuts on a transform. Each tween has the transform as its target, so
/// <see cref="Tweens.Kill(object?, bool)"/> on the transform stops them, and each stops by itself once the
/// transform's object is destroyed. Single-axis moves leave the other axes free for other tweens.
/// </summary>
public static class TransformTweens
{
    private const float DegreesToRadians = MathF.PI / 180f;

    // ---- position ---------------------------------------------------------------------------

    public static ValueTween<Vector3> DoMove(this Transform transform, Vector3 end, float duration) =>
        Vector(transform, () => transform.Position, v => transform.Position = v, end, duration);

    public static ValueTween<Vector3> DoLocalMove(this Transform transform, Vector3 end, float duration) =>
        Vector(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, end, duration);

    public static ValueTween<float> DoMoveX(this Transform transform, float end, float duration) =>
        Axis(transform, () => transform.Position, v => transform.Position = v, 0, end, duration);

    public static ValueTween<float> DoMoveY(this Transform transform, float end, float duration) =>
        Axis(transform, () => transform.Position, v => transform.Position = v, 1, end, duration);

    public static ValueTween<float> DoMoveZ(this Transform transform, float end, float duration) =>
        Axis(transform, () => transform.Position, v => transform.Position = v, 2, end, duration);

    public static ValueTween<float> DoLocalMoveX(this Transform transform, float end, float duration) =>
        Axis(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, 0, end, duration);

    public static ValueTween<float> DoLocalMoveY(this Transform transform, float end, float duration) =>
        Axis(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, 1, end, duration);

    public static ValueTween<float> DoLocalMoveZ(this Transform transform, float end, float duration) =>
        Axis(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, 2, end, duration);

    /// <summary>World-space path from the current position through <paramref name="points"/>.</summary>
    public static PathTween DoPath(this Transform transform, Vector3[] points, float duration,
        PathType pathType = PathType.Linear, int resolution = 10) =>
        Path(transform, false, points, duration, pathType, resolution);

    /// <summary>The same in the parent's space.</summary>
    public static PathTween DoLocalPath(this Transform transform, Vector3[] points, float duration,
        PathType pathType = PathType.Linear, int resolution = 10) =>
        Path(transform, true, points, duration, pathType, resolution);

    /// <summary>
    /// Hops to <paramref name="end"/> (world space) in <paramref name="jumps"/> arcs rising <paramref name="height"/>
    /// above the straight line between start and end.
    /// </summary>
    public static Tween DoJump(this Transform transform, Vector3 end, float height, int jumps, float duration)
    {
        int count = Math.Max(1, jumps);
        var tween = new CurveTween(() => transform.Position, v => transform.Position = v, duration, (start, p) =>
        {
            float hop = p * count;
            float f = p >= 1f || p <= 0f ? 0f : hop - MathF.Floor(hop);
            return Vector3.Lerp(start, end, p) + Vector3.UnitY * (height * 4f * f * (1f - f));
        });
        return Register(transform, tween);
    }

    // ---- rotation ---------------------------------------------------------------------------

    /// <summary>World rotation to the euler angles (degrees) given, read as <paramref name="mode"/> says.</summary>
    public static Tween DoRotate(this Transform transform, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotate(transform, false, euler, duration, mode);

    /// <summary>Local rotation to the euler angles (degrees) given, read as <paramref name="mode"/> says.</summary>
    public static Tween DoLocalRotate(this Transform transform, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotate(transform, true, euler, duration, mode);

    public static ValueTween<Quaternion> DoRotateQuaternion(this Transform transform, Quaternion end, float duration)
    {
        var tween = Tweens.Make(() => transform.Rotation, v => transform.Rotation = v, end, duration, QuaternionMath.Instance);
        return tween.SetTarget(transform);
    }

    /// <summary>Turns to face <paramref name="towards"/> (world point), as seen from where the transform is when the tween starts.</summary>
    public static ValueTween<Quaternion> DoLookAt(this Transform transform, Vector3 towards, float duration, Vector3? up = null)
    {
        var worldUp = up ?? Vector3.UnitY;
        var tween = Tweens.Make(() => transform.Rotation, v => transform.Rotation = v, Quaternion.Identity, duration, QuaternionMath.Instance);
        tween.EndFromStart = start =>
        {
            var direction = towards - transform.Position;
            return direction.LengthSquared() < 1e-12f ? start : Transform.LookRotation(direction, worldUp);
        };
        return tween.SetTarget(transform);
    }

    // ---- scale ------------------------------------------------------------------------------

    public static ValueTween<Vector3> DoScale(this Transform transform, Vector3 end, float duration) =>
        Vector(transform, () => transform.LocalScale, v => transform.LocalScale = v, end, duration);

    /// <summary>Uniform local scale.</summary>
    public static ValueTween<Vector3> DoScale(this Transform transform, float end, float duration) =>
        DoScale(transform, new Vector3(end), duration);

    public static ValueTween<float> DoScaleX(this Transform transform, float end, float duration) =>
        Axis(transform, () => transform.LocalScale, v => transform.LocalScale = v, 0, end, duration);

    public static ValueTween<float> DoScaleY(this Transform transform, float end, float duration) =>
        Axis(transform, () => transform.LocalScale, v => transform.LocalScale = v, 1, end, duration);

    public static ValueTween<float> DoScaleZ(this Transform transform, float end, float duration) =>
        Axis(transform, () => transform.LocalScale, v => transform.LocalScale = v, 2, end, duration);

    // ---- punch and shake --------------------------------------------------------------------

    /// <summary>
    /// Kicks the local scale by <paramref name="punch"/> and lets it swing back to where it was, <paramref name="vibrato"/>
    /// swings in all, dying away. <paramref name="elasticity"/> 0..1 is how far it swings past the start on the way back.
    /// </summary>
    public static Tween DoPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        int swings = Math.Max(1, vibrato);
        float back = Math.Clamp(elasticity, 0f, 1f);
        var tween = new CurveTween(() => transform.LocalScale, v => transform.LocalScale = v, duration, (start, p) =>
        {
            if (p >= 1f) return start;
            float wave = MathF.Sin(MathF.PI * swings * p);
            if (wave < 0f) wave *= back;
            return start + punch * (wave * (1f - p));
        });
        tween.Ease = Ease.Linear;
        return Register(transform, tween);
    }

    /// <summary>Shakes the local position as hard as <paramref name="strength"/> on every axis. See the vector overload.</summary>
    public static Tween DoShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        DoShakePosition(transform, duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>
    /// Shakes the local position and brings it back: <paramref name="vibrato"/> jolts per second, each at most
    /// <paramref name="strength"/> per axis, heading roughly back the way the last one came, turned off course by up to
    /// <paramref name="randomness"/> degrees (0 shakes along one line). With <paramref name="fadeOut"/> the jolts die down.
    /// The jolts are drawn through <see cref="GameRandom"/> when the tween starts and repeat on each loop.
    /// </summary>
    public static Tween DoShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true)
    {
        var offsets = Array.Empty<Vector3>();
        int count = Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * duration));
        float spread = Math.Clamp(randomness, 0f, 180f);
        var tween = new CurveTween(() => transform.LocalPosition, v => transform.LocalPosition = v, duration,
            (start, p) => start + ShakeOffset(offsets, p),
            () => offsets = ShakeOffsets(count, strength, spread, fadeOut));
        tween.Ease = Ease.Linear;
        return Register(transform, tween);
    }

    /// <summary>Jolts as way points between a rest at each end, visited at even steps of time.</summary>
    private static Vector3 ShakeOffset(Vector3[] offsets, float p)
    {
        int stops = offsets.Length + 2;
        float x = Math.Clamp(p, 0f, 1f) * (stops - 1);
        int i = Math.Min((int)x, stops - 2);
        Vector3 At(int k) => k <= 0 || k >= stops - 1 ? Vector3.Zero : offsets[k - 1];
        return Vector3.Lerp(At(i), At(i + 1), x - i);
    }

    private static Vector3[] ShakeOffsets(int count, Vector3 strength, float spread, bool fadeOut)
    {
        var offsets = new Vector3[count];
        var direction = RandomDirection();
        for (int i = 0; i < count; i++)
        {
            if (i > 0)
            {
                // Back the way it came, knocked off line by a random turn.
                var axis = Vector3.Cross(direction, RandomDirection());
                direction = -direction;
                if (axis.LengthSquared() > 1e-8f)
                {
                    float turn = GameRandom.Range(-spread, spread) * DegreesToRadians;
                    direction = Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), turn));
                }
            }
            float fade = fadeOut ? (count - i) / (float)count : 1f;
            offsets[i] = direction * strength * fade;
        }
        return offsets;
    }

    private static Vector3 RandomDirection()
    {
        for (int attempt = 0; attempt < 8; attempt++)
        {
            var v = new Vector3(GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f));
            float length = v.Length();
            if (length > 1e-3f && length <= 1f) return v / length;
        }
        return Vector3.UnitX;
    }

    // ---- helpers ----------------------------------------------------------------------------

    private static Tween Rotate(Transform transform, bool local, Vector3 euler, float duration, RotateMode mode)
    {
        Func<Quaternion> getRotation = local ? () => transform.LocalRotation : () => transform.Rotation;
        Action<Quaternion> setRotation = local ? v => transform.LocalRotation = v : v => transform.Rotation = v;
        switch (mode)
        {
            case RotateMode.FastBeyond360:
                Func<Vector3> getEuler = local ? () => transform.LocalEulerAngles : () => transform.EulerAngles;
                Action<Vector3> setEuler = local ? v => transform.LocalEulerAngles = v : v => transform.EulerAngles = v;
                return Vector(transform, getEuler, setEuler, euler, duration);

            case RotateMode.LocalAxisAdd:
            {
                float angle = euler.Length();
                var axis = angle > 0f ? euler / angle : Vector3.UnitX;
                var start = Quaternion.Identity;
                // The getter runs once, when the tween starts: that is when the turn's starting rotation is read.
                var tween = Tweens.Make(() => { start = getRotation(); return 0f; },
                    a => setRotation(start * Quaternion.CreateFromAxisAngle(axis, a * DegreesToRadians)),
                    angle, duration, FloatMath.Instance);
                return tween.SetTarget(transform);
            }

            default:
            {
                var tween = Tweens.Make(getRotation, setRotation, Transform.FromEuler(euler), duration, QuaternionMath.Instance);
                tween.EndFromStart = start => tween.IsRelative
                    ? Transform.FromEuler(Transform.EulerFrom(start) + euler)
                    : Transform.FromEuler(euler);
                return tween.SetTarget(transform);
            }
        }
    }

    private static ValueTween<Vector3> Vector(Transform transform, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        Tweens.Make(get, set, end, duration, Vector3Math.Instance).SetTarget(transform);

    private static ValueTween<float> Axis(Transform transform, Func<Vector3> get, Action<Vector3> set, int axis, float end, float duration)
    {
        // Reads the vector fresh on every write, so tweens on the other axes are not undone.
        var tween = Tweens.Make(() => AxisOf(get(), axis), v => set(WithComponent(get(), axis, v)), end, duration, FloatMath.Instance);
        return tween.SetTarget(transform);
    }

    private static float AxisOf(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private static Vector3 WithComponent(Vector3 v, int axis, float value)
    {
        switch (axis)
        {
            case 0: v.X = value; break;
            case 1: v.Y = value; break;
            default: v.Z = value; break;
        }
        return v;
    }

    private static PathTween Path(Transform transform, bool local, Vector3[]? points, float duration, PathType pathType, int resolution)
    {
        if (points == null) Log.Warning($"Path tween on {transform} has no way points; it stays put.");
        var tween = new PathTween(transform, local, points == null ? Array.Empty<Vector3>() : (Vector3[])points.Clone(), duration, pathType, resolution);
        return Register(transform, tween);
    }

    private static T Register<T>(Transform transform, T tween) where T : Tween
    {
        tween.Target = transform;
        TweenEngine.Add(tween);
        return tween;
    }
}
