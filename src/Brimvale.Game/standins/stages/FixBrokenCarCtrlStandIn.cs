namespace Brimvale.Game.Stages;

/// <summary>
/// The broken-car repair, standing in until it exists: opening it only remembers the stage asked for. No
/// shipped stage has the repair entrance.
/// </summary>
public sealed class FixBrokenCarCtrlStandIn
{
    public static FixBrokenCarCtrlStandIn Instance { get; private set; } = new();

    /// <summary>The stage of the last opening; -1 before any.</summary>
    public int openedStageId = -1;

    public void OpenSystem(int stageId) => openedStageId = stageId;

    internal static void ResetForTests() => Instance = new FixBrokenCarCtrlStandIn();
}
