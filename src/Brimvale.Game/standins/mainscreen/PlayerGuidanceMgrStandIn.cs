namespace Brimvale.Game.MainScreen;

/// <summary>
/// The tutorial, standing in until it exists. There are no tutorial rows to group, so its set-up has no start
/// trigger to check, and a tutorial whose group list is not ready keeps only the latest content per trigger
/// kind for later; this one is never ready. The developer switches copy their skip flag here; no rule reads it.
/// </summary>
public static class PlayerGuidanceMgrStandIn
{
    public enum GuidanceTriggerEnum
    {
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

    public static bool EditorForceIgnoreGuide;

    /// <summary>The latest content of each trigger kind, held for the tutorial.</summary>
    internal static readonly Dictionary<GuidanceTriggerEnum, string> pendingTriggers = new();

    /// <summary>Raised with every trigger fed in; tests listen here.</summary>
    internal static event Action<GuidanceTriggerEnum, string>? Received;

    /// <summary>Whether a tutorial group is in progress; none is until the tutorial exists.</summary>
    public static bool isInGuidance { get; internal set; }

    /// <summary>Lets tests put a holding step on screen.</summary>
    internal static bool forcedStepShown;

    public static void Init() => StandInCalls.Note("PlayerGuidanceMgr.Init");

    public static void CheckTrigger(GuidanceTriggerEnum checkType, string triggerContent)
    {
        pendingTriggers[checkType] = triggerContent;
        Received?.Invoke(checkType, triggerContent);
    }

    /// <summary>Lets the tutorial test its start-game trigger again; there is no tutorial row to start yet.</summary>
    public static void CheckStartGameTriggerCondition(bool checkStartStage)
    {
    }

    /// <summary>Lets tests run an appraisal tutorial that expects this car (by object name); none runs otherwise.</summary>
    internal static string? appraisalCarExpected;

    /// <summary>True while one of the two appraisal tutorials runs.</summary>
    public static bool IsInGuideAppraise() => appraisalCarExpected != null;

    /// <summary>True while an appraisal tutorial runs and its shown step is not yet the painting step.</summary>
    public static bool IsWaitStartGuideAppraisePaint() => false;

    /// <summary>Whether the shown tutorial step waits for a tap on this car.</summary>
    public static bool IsSelectRightCar(string carName) => appraisalCarExpected == null || appraisalCarExpected == carName;

    /// <summary>True while the assembly tutorial runs; it never does until the tutorial exists.</summary>
    public static bool IsInGuidePackage() => false;

    /// <summary>Whether the tutorial lets this strip part be picked: always, outside the assembly tutorial.</summary>
    public static bool GuidePackageSelectObj(Garage.ColliderTag selectTagInfo) => true;

    /// <summary>Whether the shown assembly step waits for the engine to be dragged.</summary>
    public static bool IsWaitPackageEngineObj() => false;

    /// <summary>Whether the tutorial lets the car be turned in the assembly: always, outside the assembly tutorial.</summary>
    public static bool CheckPackageCanRotate() => true;

    /// <summary>Whether the tutorial lets the assembly strip be scrolled: always, outside the assembly tutorial.</summary>
    public static bool CheckPackageCanDrag() => true;

    /// <summary>Whether a tutorial step that holds the player is on screen.</summary>
    public static bool IsInForcedGuidance() => forcedStepShown;

    /// <summary>Back to the start of a fresh process.</summary>
    internal static void ResetForTests()
    {
        pendingTriggers.Clear();
        isInGuidance = false;
        forcedStepShown = false;
        EditorForceIgnoreGuide = false;
        appraisalCarExpected = null;
        Received = null;
    }
}
