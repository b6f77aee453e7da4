/*
 * Supplies the arithmetic that lets one generic tween animate numbers, vectors, colours and
 * rotations. On each step ValueTween blends its start and end with Lerp; when increments have
 * built up, it takes the Difference of the two, Repeats it that many times and Adds the result to
 * the blend. Relative tweens also use Add to turn an offset into an end value. The implementations
 * hold no state, so a single shared Instance of each is enough.
 */
using System.Numerics;

namespace Brimvale.Engine.Tweening;

/// <summary>How one kind of value is blended, offset and repeated by a <see cref="ValueTween{T}"/>.</summary>
internal abstract class ValueMath<T>
{
    /// <summary>
    /// No implementation here clamps t, so progress outside 0 to 1 carries on past the ends: floats
    /// from 10 to 20 at 1.2 give 22.
    /// </summary>
    public abstract T Lerp(T from, T to, float t);
    /// <summary>
    /// Must undo Difference: adding Difference(from, to) to from has to lead back to to, or
    /// repeated increments would not join up.
    /// </summary>
    public abstract T Add(T value, T offset);
    /// <summary>The offset that takes <paramref name="from"/> to <paramref name="to"/>.</summary>
    public abstract T Difference(T from, T to);
    /// <summary>An offset applied <paramref name="times"/> times.</summary>
    public abstract T Repeat(T offset, int times);
}

internal sealed class FloatMath : ValueMath<float>
{
    public static readonly FloatMath Instance = new();
    public override float Lerp(float from, float to, float t) => from + (to - from) * t;
    public override float Add(float value, float offset) => value + offset;
    public override float Difference(float from, float to) => to - from;
    /// <summary>
    /// With start 10, end 20, two increments and progress 0.5, the tween shows 15 + 10 * 2 = 35.
    /// </summary>
    public override float Repeat(float offset, int times) => offset * times;
}

internal sealed class DoubleMath : ValueMath<double>
{
    public static readonly DoubleMath Instance = new();
    public override double Lerp(double from, double to, float t) => from + (to - from) * t;
    public override double Add(double value, double offset) => value + offset;
    public override double Difference(double from, double to) => to - from;
    public override double Repeat(double offset, int times) => offset * times;
}

/// <summary>Whole numbers step through the rounded in-between values.</summary>
internal sealed class IntMath : ValueMath<int>
{
    public static readonly IntMath Instance = new();
    /// <summary>
    /// Widening to double before subtracting keeps a large span from overflowing int. Halves round
    /// away from zero, so 0 to 5 at 0.5 gives 3, where the default rounding to even would give 2.
    /// </summary>
    public override int Lerp(int from, int to, float t) =>
        (int)Math.Round(from + ((double)to - from) * t, MidpointRounding.AwayFromZero);
    public override int Add(int value, int offset) => value + offset;
    public override int Difference(int from, int to) => to - from;
    public override int Repeat(int offset, int times) => offset * times;
}

internal sealed class LongMath : ValueMath<long>
{
    public static readonly LongMath Instance = new();
    // The change is rounded rather than the sum, so large amounts keep their exact start and end.
    public override long Lerp(long from, long to, float t) =>
        t == 1f ? to : from + (long)Math.Round(((double)to - from) * t, MidpointRounding.AwayFromZero);
    public override long Add(long value, long offset) => value + offset;
    public override long Difference(long from, long to) => to - from;
    public override long Repeat(long offset, int times) => offset * times;
}

/// <summary>
/// Each component covers its own change at the same t: (0, 10) to (4, 30) at 0.25 gives (1, 15).
/// </summary>
internal sealed class Vector2Math : ValueMath<Vector2>
{
    public static readonly Vector2Math Instance = new();
    public override Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;
    public override Vector2 Add(Vector2 value, Vector2 offset) => value + offset;
    public override Vector2 Difference(Vector2 from, Vector2 to) => to - from;
    public override Vector2 Repeat(Vector2 offset, int times) => offset * times;
}

internal sealed class Vector3Math : ValueMath<Vector3>
{
    public static readonly Vector3Math Instance = new();
    public override Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
    public override Vector3 Add(Vector3 value, Vector3 offset) => value + offset;
    public override Vector3 Difference(Vector3 from, Vector3 to) => to - from;
    public override Vector3 Repeat(Vector3 offset, int times) => offset * times;
}

internal sealed class ColorMath : ValueMath<Color>
{
    public static readonly ColorMath Instance = new();
    public override Color Lerp(Color from, Color to, float t) => Color.LerpUnclamped(from, to, t);
    public override Color Add(Color value, Color offset) => value + offset;
    /// <summary>
    /// Subtracts by adding from scaled by -1.
    /// </summary>
    public override Color Difference(Color from, Color to) => to + from * -1f;
    public override Color Repeat(Color offset, int times) => offset * times;
}

/// <summary>Rotations blend along the shortest arc; an offset is a turn applied after the value.</summary>
internal sealed class QuaternionMath : ValueMath<Quaternion>
{
    public static readonly QuaternionMath Instance = new();
    public override Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, t);
    public override Quaternion Add(Quaternion value, Quaternion offset) => Quaternion.Normalize(offset * value);
    /// <summary>
    /// The order pairs with Add, which puts the offset on the left: (to * inverse(from)) * from
    /// gives to. Swapping the factors in only one of them breaks this.
    /// </summary>
    public override Quaternion Difference(Quaternion from, Quaternion to) => Quaternion.Normalize(to * Quaternion.Inverse(from));

    public override Quaternion Repeat(Quaternion offset, int times)
    {
        offset = Quaternion.Normalize(offset);
        // Rounding can leave W just outside -1 to 1, where Acos returns NaN.
        float w = Math.Clamp(offset.W, -1f, 1f);
        float angle = 2f * MathF.Acos(w);
        var axis = new Vector3(offset.X, offset.Y, offset.Z);
        // A vector part this short means practically no turn, and normalizing a zero axis would
        // give NaN.
        if (axis.LengthSquared() < 1e-12f) return Quaternion.Identity;
        // Multiplying the angle keeps whole turns out of the way of Slerp's shortest arc: 90
        // degrees three times becomes 270 about the same axis.
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * times);
    }
}
