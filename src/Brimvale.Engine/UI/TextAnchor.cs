namespace Brimvale.Engine.UI;

/// <summary>Where content sits in a box: text alignment and layout groups' child alignment.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

internal static class TextAnchorMath
{
    /// <summary>0 left, 0.5 centre, 1 right.</summary>
    public static float Horizontal(TextAnchor a) => ((int)a % 3) * 0.5f;

    /// <summary>0 top, 0.5 middle, 1 bottom (measured downwards, as layouts fill).</summary>
    public static float VerticalFromTop(TextAnchor a) => ((int)a / 3) * 0.5f;
}
