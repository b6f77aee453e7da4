namespace Brimvale.Game.Core;

/// <summary>Has its place in the start-up order and nothing to do.</summary>
public static class DataUpdateMgr
{
    public static void Init()
    {
    }
}
