using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.Support;

/// <summary>The fonts the game ships, measured as the window measures them, read once for the test run.</summary>
internal static class ShippedFonts
{
    private static readonly Lazy<FontFaceMetrics> Loaded = new(() => FontFaceMetrics.Load(new Dictionary<FontFace, byte[]>
    {
        [FontFace.SimplifiedChinese] = File.ReadAllBytes(Path.Combine(RepoRoot.Path, "assets", "fonts", "BrimvaleSans-SC.otf")),
        [FontFace.TraditionalChinese] = File.ReadAllBytes(Path.Combine(RepoRoot.Path, "assets", "fonts", "BrimvaleSans-TC.otf")),
    }));

    public static FontFaceMetrics Metrics => Loaded.Value;
}
