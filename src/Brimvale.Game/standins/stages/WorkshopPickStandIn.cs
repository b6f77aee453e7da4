using Brimvale.Engine;

namespace Brimvale.Game.Stages;

/// <summary>
/// The workshop's car picker, standing in until the stages exist: it acts only while a row of dusty cars
/// waits for a pick, and with no stage run there is never such a row, so every hit is ignored.
/// </summary>
public static class WorkshopPickStandIn
{
    /// <summary>Raised with every collider offered; tests listen here.</summary>
    internal static event Action<Collider>? Offered;

    public static void Check(Collider collider) => Offered?.Invoke(collider);

    /// <summary>Back to the start of a fresh process.</summary>
    internal static void ResetForTests()
    {
        Offered = null;
    }
}
