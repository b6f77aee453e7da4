namespace Brimvale.Game.Wiring.Hooks;

/// <summary>The tutorial behind core's guidance hook: its queries, and triggers of its own kinds.</summary>
public sealed class TutorialGuidance : IGuidance
{
    public bool isInGuidance => PlayerGuidanceMgr.isInGuidance;

    public bool IsInForcedGuidance() => PlayerGuidanceMgr.IsInForcedGuidance();

    public void UIOpened(string ui) => PlayerGuidanceMgr.CheckTrigger(PlayerGuidanceMgr.GuidanceTriggerEnum.UIOpen, ui);

    public void UIClosed(string ui) => PlayerGuidanceMgr.CheckTrigger(PlayerGuidanceMgr.GuidanceTriggerEnum.UIClose, ui);

    public void TitleLevelReached(string level) => PlayerGuidanceMgr.CheckTrigger(PlayerGuidanceMgr.GuidanceTriggerEnum.TitleLevel, level);
}
