namespace Brimvale.Engine.Effects;

/// <summary>A value drawn between two ends each time a particle is born; equal ends give a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value) : this(value, value) { }

    public static implicit operator FloatRange(float value) => new(value);

    public float Draw() => Max <= Min ? Min : GameRandom.Range(Min, Max);
}

/// <summary>A colour drawn between two ends (a straight mix) each time a particle is born.</summary>
public readonly record struct ColorRange(Color A, Color B)
{
    public ColorRange(Color color) : this(color, color) { }

    public static implicit operator ColorRange(Color color) => new(color);

    public Color Draw() => A == B ? A : Color.Lerp(A, B, GameRandom.Range(0f, 1f));
}
