using System.Globalization;
using Brimvale.Engine;

namespace Brimvale.Game.MainScreen.Tutorial;

/// <summary>
/// Plays the tutorial script. The rest of the game reports what happens as triggers; the manager matches each
/// against the script, shows one step at a time in the guidance panel and waits for that step's finish. A group
/// played to its end, or skipped, is saved as finished; progress inside a group is not saved, so an
/// interrupted group starts over at its next start trigger, and a step whose panel that leaves closed has it
/// opened again (<see cref="GuideStepPanels"/>). While a group runs the rest of the game asks the
/// queries below what the player may do.
/// </summary>
public static partial class PlayerGuidanceMgr
{
    public enum GuidanceTriggerEnum
    {
        None = 0,
        StageLevel = 1,
        TaskStart = 2,
        TaskEnd = 3,
        ClickBtn = 4,
        UIOpen = 5,
        UIClose = 6,
        TitleLevel = 7,
        Click3DModel = 8,
        StartPaint = 9,
        FinishPaint = 10,
        UITitleTask = 11,
        PackageTrigger = 12,
        CompletePaint = 13,
        OnJoinStageScene = 14,
        OnShowUIAppraisalWashAd = 15,
        OnAppraisalProgressChanged = 16,
    }

    public const string GuidancePanel = "UIPlayerGuidance";
    private const string OfflineIncomePanel = "Ad_OfflineIncome";
    private const float NextStepDelay = 0.2f;
    private const string NoCondition = "null";
    private const string AnchorPrefix = "anchor_";

    /// <summary>The groups still to play, each with its step ids in ascending order; null before the set-up.</summary>
    private static SortedDictionary<int, List<int>>? mToCheckList;

    /// <summary>Triggers held while the tutorial cannot take them: the latest content per kind, in first-held order.</summary>
    private static OrderedDictionary<GuidanceTriggerEnum, string>? mWaitToCheckConditionList;

    private static bool mIsInGuidance;
    private static int mCurUsedGroupId;
    private static int mCurShowGroupIndex;

    /// <summary>The developer switches copy their skip flag here; the tutorial runs whatever its value.</summary>
    public static bool EditorForceIgnoreGuide;

    /// <summary>Every trigger fed in, before it is matched; tests hear what the game reports.</summary>
    internal static event Action<GuidanceTriggerEnum, string>? Received;

    static PlayerGuidanceMgr() => ResetForTests();

    /// <summary>A step is on screen.</summary>
    public static bool isInGuidance => mIsInGuidance;

    /// <summary>The running group, or −1.</summary>
    public static int CurrentGroup => mCurUsedGroupId;

    /// <summary>The position in the running group of the step on screen or next to come, or −1.</summary>
    public static int CurrentIndex => mCurShowGroupIndex;

    /// <summary>The triggers held for later, in the order they were first held; empty when none.</summary>
    internal static IReadOnlyList<KeyValuePair<GuidanceTriggerEnum, string>> HeldTriggers =>
        mWaitToCheckConditionList == null ? Array.Empty<KeyValuePair<GuidanceTriggerEnum, string>>() : mWaitToCheckConditionList.ToList();

    /// <summary>Groups the script, drops the finished groups, and checks the start triggers a moment later.</summary>
    public static void Init()
    {
        var finished = DataMgr.data?.finishedGuideGroupList ?? new List<int>();
        mToCheckList = new SortedDictionary<int, List<int>>();
        foreach (var group in Data_PlayerGuidance.data.Values.GroupBy(row => row.Group).OrderBy(g => g.Key))
        {
            if (finished.Contains(group.Key)) continue;
            mToCheckList[group.Key] = group.Select(row => row.ID).OrderBy(id => id).ToList();
        }
        ITwine.Delay(NextStepDelay, () => CheckStartGameTriggerCondition(true));
    }

    /// <summary>Feeds one trigger into the tutorial.</summary>
    public static void CheckTrigger(GuidanceTriggerEnum checkType, string triggerContent)
    {
        triggerContent ??= "";
        Received?.Invoke(checkType, triggerContent);
        if (mToCheckList == null || UIMgr.CheckUIIsOpen(OfflineIncomePanel))
        {
            mWaitToCheckConditionList ??= new OrderedDictionary<GuidanceTriggerEnum, string>();
            mWaitToCheckConditionList[checkType] = triggerContent;
            return;
        }

        if (mCurUsedGroupId < 0)
        {
            foreach (var (group, steps) in mToCheckList)
            {
                if (steps.Count == 0 || !CompareTriggerCondition(Row(steps[0]), checkType, triggerContent, start: true)) continue;
                StartGuideStep(group, steps[0]);
                return;
            }
            return;
        }

        if (!mToCheckList.TryGetValue(mCurUsedGroupId, out var list))
        {
            Log.Error(string.Format("新手引导，找不到正确的数据，需排查! mCurUsedGroupId = {0}", mCurUsedGroupId));
            return;
        }
        if (mCurShowGroupIndex < 0 || mCurShowGroupIndex >= list.Count) return;
        var step = Row(list[mCurShowGroupIndex]);
        if (step == null) return;

        if (mIsInGuidance)
        {
            if (!CompareTriggerCondition(step, checkType, triggerContent, start: false)) return;
            // A mask step waiting for a button ends only when the tap has passed through the mask to it.
            if (step.FinishTrigger == GuidanceTriggerEnum.ClickBtn && step.GuideType == GuidanceTypeEnum.BlackScreenFull) return;
            FinishGuideStep(false);
            return;
        }
        if (CompareTriggerCondition(step, checkType, triggerContent, start: true)) StartGuideStep(mCurUsedGroupId, step.ID);
    }

    /// <summary>Whether a trigger matches a step's start or finish.</summary>
    internal static bool CompareTriggerCondition(Data_PlayerGuidanceClass? step, GuidanceTriggerEnum kind, string content, bool start)
    {
        if (step == null) return false;
        var stepKind = start ? step.StartTigger : step.FinishTrigger;
        string condition = (start ? step.StartCondition : step.FinishCondition) ?? "";
        if (stepKind != kind) return false;
        if (kind == GuidanceTriggerEnum.None) return true;
        if (kind == GuidanceTriggerEnum.PackageTrigger)
        {
            if (content.StartsWith(AnchorPrefix, StringComparison.Ordinal) && condition.StartsWith(AnchorPrefix, StringComparison.Ordinal)
                && TryNumber(content[AnchorPrefix.Length..], out float reached) && TryNumber(condition[AnchorPrefix.Length..], out float wanted))
                return reached >= wanted;
            return string.Equals(condition, content, StringComparison.Ordinal);
        }
        if (condition == NoCondition) condition = "";
        return string.Equals(condition, content, StringComparison.Ordinal);
    }

    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    private static void StartGuideStep(int group, int stepId)
    {
        GuideStepPanels.OpenFor(Row(stepId));
        mIsInGuidance = true;
        Camera3D.Instance.InControl = false;
        mCurUsedGroupId = group;
        if (mCurShowGroupIndex < 0) mCurShowGroupIndex = 0;
        UIMgr.Open(GuidancePanel);
        UIMgr.Get<UIPlayerGuidance>()?.UpdateUI(stepId);
        GameEvent.OnPlayerGuidanceChangeState?.Invoke(true);
    }

    /// <summary>Ends the step on screen; with <paramref name="forceClose"/>, or after the group's last step, the group.</summary>
    public static void FinishGuideStep(bool forceClose)
    {
        mIsInGuidance = false;
        mCurShowGroupIndex += 1;
        AdsMgr.Event("gt_guide", "guide_id", mCurShowGroupIndex.ToString(CultureInfo.InvariantCulture));
        UIMgr.Get<UIPlayerGuidance>()?.Hide();

        if (mToCheckList == null || !mToCheckList.TryGetValue(mCurUsedGroupId, out var list)) return;
        if (mCurShowGroupIndex >= list.Count || forceClose)
        {
            int group = mCurUsedGroupId;
            mToCheckList.Remove(group);
            DataMgr.UpdateGuidanceProgress(group);
            mCurShowGroupIndex = -1;
            mCurUsedGroupId = -1;
            UIMgr.Close(GuidancePanel);
            Camera3D.Instance.InControl = true;
            GameEvent.OnPlayerGuidanceChangeState?.Invoke(false);
            ObjectMgr.SetIntercept3DRayQuadState(false);
            return;
        }
        if (Row(list[mCurShowGroupIndex])?.StartTigger == GuidanceTriggerEnum.None)
            ITwine.Delay(NextStepDelay, () => CheckTrigger(GuidanceTriggerEnum.None, "0"));
        else
            GameEvent.OnPlayerGuidanceChangeState?.Invoke(true);
    }

    /// <summary>The mask view reports a tap that passed through it to its target.</summary>
    public static void OnFinishExecuteClickBtn(string clickBtnPath)
    {
        if (mToCheckList == null || mCurShowGroupIndex < 0 || mCurUsedGroupId < 0) return;
        if (!mToCheckList.TryGetValue(mCurUsedGroupId, out var list) || mCurShowGroupIndex >= list.Count) return;
        if (CompareTriggerCondition(Row(list[mCurShowGroupIndex]), GuidanceTriggerEnum.ClickBtn, clickBtnPath, start: false))
            FinishGuideStep(false);
    }

    /// <summary>
    /// The start-of-game check: held triggers are replayed (and then the title level is not raised), otherwise
    /// the title level is offered, which starts a group for a player already at its level.
    /// </summary>
    public static void CheckStartGameTriggerCondition(bool checkStartStage)
    {
        if (UIMgr.CheckUIIsOpen(OfflineIncomePanel)) return;
        if (mWaitToCheckConditionList != null)
        {
            foreach (var (kind, content) in mWaitToCheckConditionList.ToList())
            {
                CheckTrigger(kind, content);
                if (!mIsInGuidance) continue;
                mWaitToCheckConditionList.Clear();
                break;
            }
            return;
        }
        if (checkStartStage && DataMgr.data != null)
            CheckTrigger(GuidanceTriggerEnum.TitleLevel, DataMgr.data.titleLv.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Ends the running group as finished: the skip button, or a target that never turned up.</summary>
    public static void ForceCloseCurGuide() => FinishGuideStep(true);

    private static Data_PlayerGuidanceClass? Row(int id) => Data_PlayerGuidance.data.GetValueOrDefault(id);

    /// <summary>The step of the running group at the current index; null when there is none.</summary>
    private static bool TryCurrentStep(out Data_PlayerGuidanceClass? step)
    {
        step = null;
        if (mToCheckList == null || !mToCheckList.TryGetValue(mCurUsedGroupId, out var list)) return false;
        if (mCurShowGroupIndex >= 0 && mCurShowGroupIndex < list.Count) step = Row(list[mCurShowGroupIndex]);
        return true;
    }

    internal static void ResetForTests()
    {
        mToCheckList = null;
        mWaitToCheckConditionList = null;
        mIsInGuidance = false;
        mCurUsedGroupId = -1;
        mCurShowGroupIndex = -1;
        EditorForceIgnoreGuide = false;
        Received = null;
    }
}
