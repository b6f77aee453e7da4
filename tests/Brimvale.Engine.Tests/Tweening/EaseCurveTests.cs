/*
 * Pins the easing functions to known numbers, calling EaseCurves.Evaluate directly with no tween
 * involved. One theory takes its rows from a table of ease and halfway value; a separate fact
 * covers overshoot and caller-supplied functions.
 */
using Brimvale.Engine.Tweening;

namespace Brimvale.Engine.Tests.Tweening;

public class EaseCurveTests
{
    /// <summary>
    /// An Out value is one minus its In value, and an InOut value is 0.5: InBounce 0.234375 pairs
    /// with OutBounce 0.765625.
    /// </summary>
    public static TheoryData<Ease, float> Midpoints => new()
    {
        { Ease.Linear, 0.5f },
        { Ease.InSine, 1f - MathF.Cos(MathF.PI / 4f) },
        { Ease.OutSine, MathF.Sin(MathF.PI / 4f) },
        { Ease.InOutSine, 0.5f },
        { Ease.InQuad, 0.25f },
        { Ease.OutQuad, 0.75f },
        { Ease.InOutQuad, 0.5f },
        { Ease.InCubic, 0.125f },
        { Ease.OutCubic, 0.875f },
        { Ease.InOutCubic, 0.5f },
        { Ease.InQuart, 0.0625f },
        { Ease.OutQuart, 0.9375f },
        { Ease.InOutQuart, 0.5f },
        { Ease.InBack, -0.0876975f },
        { Ease.OutBack, 1.0876975f },
        { Ease.InOutBack, 0.5f },
        { Ease.InBounce, 0.234375f },
        { Ease.OutBounce, 0.765625f },
        { Ease.InOutBounce, 0.5f },
        { Ease.InElastic, -0.015625f },
        { Ease.OutElastic, 1.015625f },
        { Ease.InOutElastic, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Midpoints))]
    public void Every_curve_runs_from_0_to_1_through_its_known_midpoint(Ease ease, float atHalf)
    {
        // The ends are compared exactly and the midpoint to four decimals, because a finished
        // tween must land precisely on its target.
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f));
        Assert.Equal(atHalf, EaseCurves.Evaluate(ease, 0.5f), 4);
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f));
    }

    [Fact]
    public void Back_eases_overshoot_and_custom_curves_are_used_as_given()
    {
        Assert.True(EaseCurves.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.True(EaseCurves.Evaluate(Ease.InBack, 0.2f) < 0f);
        // The function passed in wins over the named ease: 0.9 squared is 0.81, where Linear would
        // give 0.9.
        Assert.Equal(0.81f, EaseCurves.Evaluate(Ease.Linear, 0.9f, t => t * t), 5);
    }
}
