namespace Brimvale.Game.MainScreen;

/// <summary>
/// Marks where the collection refreshes the main screen's refit red point. There is no main screen yet,
/// so there is nothing to refresh.
/// </summary>
public static class MainScreenStandIn
{
    public static void RedPointPackage()
    {
    }
}
