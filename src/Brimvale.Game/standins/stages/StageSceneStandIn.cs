using Brimvale.Engine;

namespace Brimvale.Game.Stages;

/// <summary>
/// The stage, garage and leap calls the scene switches make, standing in until those subsystems exist.
/// With no garage car or leap car there is nothing to build or start.
/// </summary>
public static class StageSceneStandIn
{
    /// <summary>The car chosen in the leap panel.</summary>
    public static int selectCarId;

    /// <summary>Raised with the name of every call; tests use it to see the order of the steps.</summary>
    internal static event Action<string>? Called;

    /// <summary>Starts assembling the new car on the garage's car base.</summary>
    public static void Package() => Called?.Invoke(nameof(Package));

    /// <summary>The leap run's set-up with the chosen car.</summary>
    public static void SetUpDrive(int carId) => Called?.Invoke(nameof(SetUpDrive) + " " + carId);

    /// <summary>
    /// Points the garage camera at one part group of the shown car, then runs <paramref name="action"/>.
    /// With no car shown there is no part to look at, so the action runs at once.
    /// </summary>
    public static void SetCameraPackage2(int paintType, float size, Action? action)
    {
        Called?.Invoke(nameof(SetCameraPackage2) + " " + paintType);
        action?.Invoke();
    }

    /// <summary>The close action of the new-car success panel.</summary>
    public static void SuccessPanelDoAction() => Called?.Invoke(nameof(SuccessPanelDoAction));

    /// <summary>Back to the start of a fresh process.</summary>
    internal static void ResetForTests()
    {
        selectCarId = 0;
        Called = null;
    }
}
