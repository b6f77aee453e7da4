namespace Brimvale.Game.Stages.Workshop;

/// <summary>The workshop's machines, made by the scene layer: the crusher and crane anew at every entry, the one water gun at start-up.</summary>
public static class WorkshopRig
{
    public static CompressModel? compressModel;
    public static DerrickController? derrick;

    /// <summary>Hidden until a wash.</summary>
    public static WaterGun? waterGun;

    internal static void ResetForTests() => GameState.ClearReferences(typeof(WorkshopRig));
}
