using Brimvale.Game.Core;
using Brimvale.Game.Core.Save;
using Brimvale.Game.MainScreen;
using Brimvale.Game.MainScreen.Tables;
using Brimvale.Game.MainScreen.Tutorial;

namespace Brimvale.Desktop;

/// <summary>
/// For the developer aids that time or script a scene: the tutorial a new game opens with is put away as if
/// played, so its dialogs neither cover the scene nor hold back the taps the aid makes.
/// </summary>
internal static class TutorialSkip
{
    public static void PutAway()
    {
        foreach (int group in Data_PlayerGuidance.data.Values.Select(row => row.Group).Distinct()) DataMgr.UpdateGuidanceProgress(group);
        if (PlayerGuidanceMgr.CurrentGroup >= 0) PlayerGuidanceMgr.ForceCloseCurGuide();
        PlayerGuidanceMgr.Init();
    }
}
