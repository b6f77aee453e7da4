namespace Brimvale.Engine.Effects;

/// <summary>
/// A value over a particle's life (0 at birth, 1 at death), straight between keys and flat past the ends.
/// Curves never change once made, so every copy of an effect can share them.
/// </summary>
public sealed class FloatCurve
{
    private readonly (float Time, float Value)[] _keys;

    public FloatCurve(params (float Time, float Value)[] keys)
    {
        _keys = keys.Length == 0 ? new[] { (0f, 1f) } : keys.OrderBy(k => k.Time).ToArray();
    }

    public static FloatCurve Constant(float value) => new((0f, value));

    public static FloatCurve Linear(float from, float to) => new((0f, from), (1f, to));

    public float Evaluate(float t)
    {
        var keys = _keys;
        if (t <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var (t0, v0) = keys[i - 1];
            var (t1, v1) = keys[i];
            float span = t1 - t0;
            return span <= 0f ? v1 : v0 + (v1 - v0) * ((t - t0) / span);
        }
        return keys[^1].Value;
    }
}

/// <summary>A colour over a particle's life, multiplied into its start colour; keys as in <see cref="FloatCurve"/>.</summary>
public sealed class ColorGradient
{
    private readonly (float Time, Color Color)[] _keys;

    public ColorGradient(params (float Time, Color Color)[] keys)
    {
        _keys = keys.Length == 0 ? new[] { (0f, Color.White) } : keys.OrderBy(k => k.Time).ToArray();
    }

    /// <summary>Full colour for most of the life, then a fade to nothing from <paramref name="fadeFrom"/> on.</summary>
    public static ColorGradient FadeOut(float fadeFrom = 0.6f) =>
        new((0f, Color.White), (fadeFrom, Color.White), (1f, Color.White.WithAlpha(0f)));

    /// <summary>A quick fade in, then a fade out from <paramref name="fadeFrom"/> on: soft puffs of smoke or mist.</summary>
    public static ColorGradient FadeInOut(float fadeIn = 0.15f, float fadeFrom = 0.5f) =>
        new((0f, Color.White.WithAlpha(0f)), (fadeIn, Color.White), (fadeFrom, Color.White), (1f, Color.White.WithAlpha(0f)));

    public Color Evaluate(float t)
    {
        var keys = _keys;
        if (t <= keys[0].Time) return keys[0].Color;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var (t0, c0) = keys[i - 1];
            var (t1, c1) = keys[i];
            float span = t1 - t0;
            return span <= 0f ? c1 : Color.Lerp(c0, c1, (t - t0) / span);
        }
        return keys[^1].Color;
    }
}
