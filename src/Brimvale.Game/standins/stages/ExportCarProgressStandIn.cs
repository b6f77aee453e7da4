namespace Brimvale.Game.Stages;

/// <summary>The paint-progress export tool, which only an editor build attaches; this is never one.</summary>
public static class ExportCarProgressStandIn
{
    public static void Init() => StandInCalls.Note("ExportCarProgress.Init");
}
