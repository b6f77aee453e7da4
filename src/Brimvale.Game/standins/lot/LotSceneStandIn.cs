namespace Brimvale.Game.Lot;

/// <summary>
/// The lot calls the scene layer makes, standing in until the lot business has them: there is no VIP truck to start yet.
/// </summary>
public static class LotSceneStandIn
{
    /// <summary>Raised with the name of every call; tests use it to see the order of the steps.</summary>
    internal static event Action<string>? Called;

    /// <summary>The VIP truck's timer and world button, set up on every lot load.</summary>
    public static void InitVipTruck() => Called?.Invoke(nameof(InitVipTruck));

    /// <summary>Back to the start of a fresh process.</summary>
    internal static void ResetForTests() => Called = null;
}
