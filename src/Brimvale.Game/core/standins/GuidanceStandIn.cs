namespace Brimvale.Game;

/// <summary>
/// The tutorial's trigger intake, standing in until the tutorial exists. A tutorial whose group list is
/// not ready keeps only the latest content per trigger kind for later, and this one is never ready.
/// </summary>
public static class GuidanceStandIn
{
    public enum GuidanceTriggerEnum
    {
        ClickBtn = 4,
        UIOpen = 5,
        UIClose = 6,
        TitleLevel = 7,
    }

    /// <summary>The latest content of each trigger kind, held for the tutorial.</summary>
    internal static readonly Dictionary<GuidanceTriggerEnum, string> pendingTriggers = new();

    public static void CheckTrigger(GuidanceTriggerEnum checkType, string triggerContent) =>
        pendingTriggers[checkType] = triggerContent;
}
