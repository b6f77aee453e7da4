namespace Brimvale.Game.MainScreen;

/// <summary>
/// The main screen's calls, standing in until it exists: the refit red point (nothing to refresh yet) and,
/// at every showing, the new-car pop-up when the loose parts complete a car not owned yet.
/// </summary>
public static class MainScreenStandIn
{
    /// <summary>Opens the new-car pop-up on the first complete part set, when there is one.</summary>
    public static void UpdateGetPart()
    {
        if (DataMgr.data != null) UIRewardCar.OpenIfComplete();
    }

    public static void RedPointPackage()
    {
    }
}
