namespace Brimvale.Game.Core;

/// <summary>
/// The panel operations navigation calls, standing in until those panels have their own classes: each
/// opens its panel by name through the panel manager, so the road there can be walked, and is announced
/// for tests. The car info panel is real and is shown.
/// </summary>
public static class ModulePanelsStandIn
{
    /// <summary>Raised with "UIReporting 1", "UICarInfo 1001 1" and so on; tests listen here.</summary>
    internal static event Action<string>? Called;

    /// <summary>The car info panel on a tab (2 the star tab, anything else the level tab).</summary>
    public static void ShowCarInfo(int carId, int tab) => (Open(PathUI.UICarInfo, carId, tab) as UICarInfo)?.Show(carId, tab);

    private static Mono? Open(string panel, params int[] args)
    {
        Called?.Invoke(panel + " " + string.Join(" ", args));
        return UIMgr.Open(panel);
    }

    /// <summary>Back to the start of a fresh process.</summary>
    internal static void ResetForTests()
    {
        Called = null;
    }
}
