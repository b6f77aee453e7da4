namespace Brimvale.Game.Startup;

/// <summary>The content update's storage settings; for now only the districts it can select.</summary>
public static class WebConfigMgr
{
    public enum WebDistrictEnum
    {
        InternalTest = 0,
        ChineseMainland = 1,
        ChineseMainland_Partner = 2,
        America = 3,
    }
}
