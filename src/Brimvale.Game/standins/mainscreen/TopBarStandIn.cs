namespace Brimvale.Game.MainScreen;

/// <summary>The top bar's gift button, standing in until the top bar exists: it only remembers whether it shows.</summary>
public static class TopBarStandIn
{
    public static bool giftButtonShown;

    public static void UpdateGivePart(bool shown) => giftButtonShown = shown;

    internal static void ResetForTests() => giftButtonShown = false;
}
