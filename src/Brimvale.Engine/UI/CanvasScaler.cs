using System.Numerics;

namespace Brimvale.Engine.UI;

public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize }

/// <summary>
/// Sizes a screen-space canvas for the screen. The game lays out at 1080 x 1920 and matches the width, so a
/// taller screen shows more canvas vertically and a 540-pixel-wide window draws everything at half size.
/// </summary>
public sealed class CanvasScaler : Component
{
    public ScaleMode UiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;
    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    /// <summary>0 matches the width, 1 the height, values between blend the two (in log space).</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The factor used in constant pixel size mode.</summary>
    public float ScaleFactor { get; set; } = 1f;

    public float ComputeScaleFactor()
    {
        if (UiScaleMode == ScaleMode.ConstantPixelSize) return ScaleFactor > 0f ? ScaleFactor : 1f;
        float refW = MathF.Max(1f, ReferenceResolution.X), refH = MathF.Max(1f, ReferenceResolution.Y);
        float logW = MathF.Log2(Math.Max(1, Screen.Width) / refW);
        float logH = MathF.Log2(Math.Max(1, Screen.Height) / refH);
        float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logW + (logH - logW) * match);
    }
}
