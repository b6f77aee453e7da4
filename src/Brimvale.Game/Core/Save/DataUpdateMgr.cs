namespace Brimvale.Game.Core.Save;

/// <summary>Has its place in the start-up order and nothing to do.</summary>
public static class DataUpdateMgr
{
    public static void Init()
    {
    }
}
