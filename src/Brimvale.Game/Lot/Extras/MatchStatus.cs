namespace Brimvale.Game.Lot.Extras;

/// <summary>The car match's states: locked or stopped, pause, entry window, running, result waiting.</summary>
public enum MatchStatus { Stop = 0, WaitStart = 1, WaitMatch = 2, Match = 3, MatchOver = 4 }
