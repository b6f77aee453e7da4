namespace Brimvale.Game.Art.UI.Placeholders;

/// <summary>The top canvas of the persistent root, where tips and flying rewards draw.</summary>
public static class TopCanvas
{
    /// <summary>Above every panel the sorting stack can reach in play; the banner tip panel sorts here too.</summary>
    public const int SortingOrder = 30000;
}
