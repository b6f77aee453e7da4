using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Presentation.Dialogs;

/// <summary>Opens the rules page from the help buttons of the stage map, the car info and the refit garage.</summary>
public static class UIRuleDescHelper
{
    public static void ShowRuleDesc(int ruleId)
    {
        UIMgr.Open(PathUI.UIRuleDescPanel);
        UIMgr.Get<UIRuleDescPanel>()?.Show(ruleId);
    }

    /// <summary>The rules page has one picture for every id, drawn on its layout.</summary>
    public static Sprite? GetRuleDescImg(int ruleId) => null;
}
