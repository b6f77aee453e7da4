namespace Brimvale.Game.Core.Utils;

/// <summary>The build's platform define.</summary>
public static class IPlatform
{
    /// <summary>
    /// The desktop game is built as the device game runs: input arrives as touches and no editor aids are on,
    /// so it carries the device build's define.
    /// </summary>
    private const string BuildDefine = "VEXEL_ANDROID";

    public static string GetPlatformDefine() => BuildDefine;
}
