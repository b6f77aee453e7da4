namespace Brimvale.Engine.Tweening;

/// <summary>Placeholder until the tweening library lands; the frame loop already calls it.</summary>
public static class TweenEngine
{
    public static void Update(float scaledDt, float unscaledDt) { }
    public static void Reset() { }
}
