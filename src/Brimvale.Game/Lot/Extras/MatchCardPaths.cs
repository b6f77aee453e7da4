namespace Brimvale.Game.Lot.Extras;

/// <summary>The names of the card both match panels stand on, which their path classes share.</summary>
public static class MatchCardPaths
{
    public const string View = "#view";
    public const string Title = "titleText";
}
