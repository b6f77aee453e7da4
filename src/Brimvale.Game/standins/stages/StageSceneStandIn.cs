using Brimvale.Engine;

namespace Brimvale.Game.Stages;

/// <summary>
/// The leap calls the scene switches make, standing in until the leap run exists.
/// With no leap car there is nothing to start.
/// </summary>
public static class StageSceneStandIn
{
    /// <summary>The car chosen in the leap panel.</summary>
    public static int selectCarId;

    /// <summary>Raised with the name of every call; tests use it to see the order of the steps.</summary>
    internal static event Action<string>? Called;

    /// <summary>The leap run's set-up with the chosen car.</summary>
    public static void SetUpDrive(int carId) => Called?.Invoke(nameof(SetUpDrive) + " " + carId);

    /// <summary>Back to the start of a fresh process.</summary>
    internal static void ResetForTests()
    {
        selectCarId = 0;
        Called = null;
    }
}
