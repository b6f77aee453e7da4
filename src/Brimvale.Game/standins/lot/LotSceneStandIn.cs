namespace Brimvale.Game.Lot;

/// <summary>
/// The lot calls the scene layer makes, standing in until the lot business has them: there is no VIP truck or
/// gate tip to start yet. Opening the refit garage needs nothing of the lot and already goes there.
/// </summary>
public static class LotSceneStandIn
{
    /// <summary>Raised with the name of every call; tests use it to see the order of the steps.</summary>
    internal static event Action<string>? Called;

    /// <summary>The VIP truck's timer and world button, set up on every lot load.</summary>
    public static void InitVipTruck() => Called?.Invoke(nameof(InitVipTruck));

    /// <summary>The gate's upgrade tip, hidden, with its show timer started, on every lot load.</summary>
    public static void InitGate() => Called?.Invoke(nameof(InitGate));

    /// <summary>The lot's way into the refit garage, as its garage building and the main screen's package button use it.</summary>
    public static void OpenPackageView() => GoToModule.GoTo(GameModule.Rebuild);

    /// <summary>Back to the start of a fresh process.</summary>
    internal static void ResetForTests() => Called = null;
}
