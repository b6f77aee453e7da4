
namespace Brimvale.Game.MainScreen.Tutorial;

/// <summary>What the rest of the game may ask the tutorial while a group runs.</summary>
public static partial class PlayerGuidanceMgr
{
    private const int AppraisalGroup = 1;
    private const int SecondAppraisalGroup = 5;
    private const int AssemblyGroup = 5;
    /// <summary>From this index of the assembly group on (its last step) the assembly is free.</summary>
    private const int AssemblyFreeIndex = 19;
    private const int FirstWashIndex = 11;
    private const int SecondWashIndex = 7;

    /// <summary>A group runs, whether its step is on screen or between two steps. The back key then does nothing.</summary>
    public static bool IsInForcedGuidance() => mCurUsedGroupId != -1 && mCurShowGroupIndex != -1;

    /// <summary>One of the two appraisal groups runs.</summary>
    public static bool IsInGuideAppraise() => mCurUsedGroupId is AppraisalGroup or SecondAppraisalGroup;

    /// <summary>Whether a tapped appraisal car is the one the step waits for (any car when no step list is found).</summary>
    public static bool IsSelectRightCar(string selectCarName)
    {
        if (!TryCurrentStep(out var step)) return true;
        return step != null && step.FinishCondition == selectCarName;
    }

    /// <summary>Washing is held back: an appraisal group runs and its washing step is not the current one.</summary>
    public static bool IsWaitStartGuideAppraisePaint() => mCurUsedGroupId switch
    {
        AppraisalGroup => mCurShowGroupIndex != FirstWashIndex,
        SecondAppraisalGroup => mCurShowGroupIndex != SecondWashIndex,
        _ => false,
    };

    /// <summary>The assembly group runs.</summary>
    public static bool IsInGuidePackage() => mCurUsedGroupId == AssemblyGroup;

    /// <summary>Whether this strip part may be picked: only the one the assembly step waits for.</summary>
    public static bool GuidePackageSelectObj(ColliderTag selectTagInfo) =>
        AssemblyStepAllows(condition => condition == selectTagInfo.tagName + "_" + selectTagInfo.tagId);

    /// <summary>The assembly step on screen waits for the engine to be fitted.</summary>
    public static bool IsWaitPackageEngineObj()
    {
        if (!TryCurrentStep(out var step)) return false;
        return step?.FinishCondition == "dragPackage_5";
    }

    /// <summary>Whether the car may be turned in the assembly: only at the turning step.</summary>
    public static bool CheckPackageCanRotate() => AssemblyStepAllows(condition => condition.StartsWith("rotation_", StringComparison.Ordinal));

    /// <summary>Whether the assembly strip may be scrolled: only at the scrolling step.</summary>
    public static bool CheckPackageCanDrag() => AssemblyStepAllows(condition => condition.StartsWith(AnchorPrefix, StringComparison.Ordinal));

    private static bool AssemblyStepAllows(Func<string, bool> allows)
    {
        if (mCurUsedGroupId != AssemblyGroup || mCurShowGroupIndex >= AssemblyFreeIndex) return true;
        if (!TryCurrentStep(out var step)) return false;
        return step != null && allows(step.FinishCondition ?? "");
    }
}
