namespace Brimvale.Engine.UI;

/// <summary>
/// The few pixel sizes glyphs are rasterised at. Text of any other size (world text as the camera zooms, a
/// size being tweened) is drawn from the nearest rung, scaled: the rungs are a quarter octave apart, so a
/// glyph is never stretched or shrunk by more than about nine percent, and the number of baked sizes stays
/// fixed however many sizes are drawn.
/// </summary>
public static class FontSizeLadder
{
    /// <summary>Line heights in pixels, each about 2^(1/4) times the one before.</summary>
    public static readonly IReadOnlyList<int> Sizes = new[] { 8, 10, 11, 13, 16, 19, 23, 27, 32, 38, 45, 54, 64, 76, 91, 108, 128, 152 };

    /// <summary>The rung nearest <paramref name="pixels"/> by ratio; the end rungs for anything beyond them.</summary>
    public static int Nearest(float pixels)
    {
        if (!(pixels > Sizes[0])) return Sizes[0]; // also NaN
        if (pixels >= Sizes[^1]) return Sizes[^1];
        int best = Sizes[0];
        float bestDistance = float.MaxValue;
        foreach (int size in Sizes)
        {
            float distance = MathF.Abs(MathF.Log(pixels / size));
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = size;
            }
        }
        return best;
    }
}
