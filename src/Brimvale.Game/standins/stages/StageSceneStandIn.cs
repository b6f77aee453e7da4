using Brimvale.Engine;

namespace Brimvale.Game.Stages;

/// <summary>
/// The leap panel's choice of car, standing in until the leap map exists.
/// </summary>
public static class StageSceneStandIn
{
    /// <summary>The car chosen in the leap panel.</summary>
    public static int selectCarId;

    /// <summary>Back to the start of a fresh process.</summary>
    internal static void ResetForTests()
    {
        selectCarId = 0;
    }
}
