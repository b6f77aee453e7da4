
namespace Brimvale.Game.MainScreen.Tutorial;

/// <summary>
/// Panels a step points into that the tutorial opens again when the step comes and they are closed. A group is not
/// saved part-way, so a quit during the title level-up resumes it from its first step after the restart, with the
/// level-up's celebration and the title panel beneath it long gone: the step would dim the screen over nothing and
/// the group would end unplayed. Reopening shows them again; the level's rewards were paid at the level-up itself.
/// </summary>
internal static class GuideStepPanels
{
    private static readonly IReadOnlyDictionary<string, Action> Reopen = new Dictionary<string, Action>
    {
        [PathUI.UITitle] = OpenTitle,
        [PathUI.UITitleUpdateSuccess] = () =>
        {
            OpenTitle();
            UITitleUpdateSuccess.Show(DataMgr.data.titleLv - 1);
        },
    };

    /// <summary>Opens the panel the step's target lies in, when it is one of those above and is closed.</summary>
    public static void OpenFor(Data_PlayerGuidanceClass? step)
    {
        if (step is not { GuideType: GuidanceTypeEnum.BlackScreenFull, IsFind3D: false } || DataMgr.data == null) return;
        string target = step.LightTarget;
        int slash = target.IndexOf('/');
        string panel = slash < 0 ? target : target[..slash];
        if (Reopen.TryGetValue(panel, out var open) && !UIMgr.CheckUIIsOpen(panel)) open();
    }

    private static void OpenTitle()
    {
        if (!UIMgr.CheckUIIsOpen(PathUI.UITitle)) UIMgr.Open(PathUI.UITitle);
    }
}
