namespace Brimvale.Game.Core.Resources.Paths;

/// <summary>
/// The panels and rows of the path table that are not built yet: they open as stand-ins with their key as the
/// title and a close button. Finishing one (its layout and, for a panel, its class) is deleting its line here;
/// the panel contract test then opens and closes it for real.
/// </summary>
public static class PathsToCome
{
    public static readonly IReadOnlySet<string> Panels = new HashSet<string>
    {
    };
}
