namespace Brimvale.Game;

/// <summary>The title level configuration, standing in until progression exists: no title tables, so no levels to build.</summary>
public static class TitleCfgHelperStandIn
{
    public static void InitCfg() => StandInCalls.Note("TitleCfgHelper.InitCfg");
}
