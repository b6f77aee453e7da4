namespace Brimvale.Game.Core.Resources.Paths;

/// <summary>
/// Overlays placed on the main canvas by the code that shows them, not panels opened by key, so they stand
/// apart from the panel path table.
/// </summary>
public static class PathOverlay
{
    /// <summary>The one-shot guide overlay with its hollow mask.</summary>
    public const string UIGuide = "UIGuide";
    public const string UIGuidePath = "Prefab/UI/" + UIGuide;
}
