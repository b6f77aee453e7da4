namespace Brimvale.Game.Presentation.Texts;

/// <summary>
/// What a language switch refreshes, in the order it must run: open panels, follow bubbles, parking
/// signs, the lot's name sign, then the task descriptions. The panel manager, the follow manager, the
/// parking lot, the scenes and the task system each put their refresh into their slot when they start;
/// an empty slot is skipped.
/// </summary>
public static class LanguageRefreshHooks
{
    /// <summary>Every listed panel whose object is active runs its language refresh.</summary>
    public static Action? Panels { get; set; }

    /// <summary>Every world-anchored follow entity runs its language refresh.</summary>
    public static Action? FollowEntities { get; set; }

    /// <summary>Every parking space relabels its "perfect" sign and sets its font size.</summary>
    public static Action? ParkingSigns { get; set; }

    /// <summary>The lot scene's name sign shows the game's title anew.</summary>
    public static Action? LotSign { get; set; }

    /// <summary>Every active task fetches its description again.</summary>
    public static Action? TaskDescriptions { get; set; }

    internal static IEnumerable<(string Name, Action? Refresh)> InOrder()
    {
        yield return (nameof(Panels), Panels);
        yield return (nameof(FollowEntities), FollowEntities);
        yield return (nameof(ParkingSigns), ParkingSigns);
        yield return (nameof(LotSign), LotSign);
        yield return (nameof(TaskDescriptions), TaskDescriptions);
    }

    /// <summary>Back to the start of a fresh process.</summary>
    internal static void ResetForTests()
    {
        Panels = null;
        FollowEntities = null;
        ParkingSigns = null;
        LotSign = null;
        TaskDescriptions = null;
    }
}
