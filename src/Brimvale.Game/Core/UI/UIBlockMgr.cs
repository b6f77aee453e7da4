using Brimvale.Engine;

namespace Brimvale.Game.Core.UI;

/// <summary>A full-screen input blocker, shown while the camera follows the first car of a new model to its space.</summary>
public static class UIBlockMgr
{
    public static GameObject? uiBlockPanel;

    public static void Init()
    {
        uiBlockPanel = GameObject.Find("RootGame/UICamera/UIRoot/UIBlockPanel");
        uiBlockPanel?.SetActive(false);
    }

    public static void ShowBlockUI() => uiBlockPanel?.SetActive(true);

    public static void HideBlockUI() => uiBlockPanel?.SetActive(false);

    /// <summary>Back to the start of a fresh process.</summary>
    internal static void ResetForTests()
    {
        uiBlockPanel = null;
    }
}
