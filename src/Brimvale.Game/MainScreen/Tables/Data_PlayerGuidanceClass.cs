namespace Brimvale.Game.MainScreen.Tables;

/// <summary>One tutorial step: what shows it, what ends it, and how it is shown.</summary>
public sealed class Data_PlayerGuidanceClass
{
    public int ID;
    public int Group;
    public PlayerGuidanceMgr.GuidanceTriggerEnum StartTigger;
    public string StartCondition = "0";
    public PlayerGuidanceMgr.GuidanceTriggerEnum FinishTrigger;
    public string FinishCondition = "null";
    /// <summary>1 shows the skip button <see cref="DelayShow"/> seconds after the step is shown.</summary>
    public int CanSkip;
    public GuidanceTypeEnum GuideType;
    /// <summary>The target is a scene object; also lets 3D taps through during a mask or dialogue step.</summary>
    public bool IsFind3D;
    /// <summary>A control's path below the UI canvas, or a scene object's name or path; "null" or empty for none.</summary>
    public string LightTarget = "null";
    /// <summary>The lit hole's radius in canvas units; 0 lets a UI target's own size decide.</summary>
    public float Show3DRadius;
    public int LightType = 2;
    /// <summary>The designer's reading of the words; nothing reads it while playing.</summary>
    public string DesForRead = "";
    public string DesContent = "";
    /// <summary>1 places the words at <see cref="DesPos"/>.</summary>
    public int AdjustDesPos;
    public float[] DesPos = new float[2];
    /// <summary>Seconds before the skip button shows and, for a dialogue, before the dialogue itself.</summary>
    public float DelayShow;
    /// <summary>Row 0 the finger's start (x, y, z), row 1 its end, in the finger view's units.</summary>
    public float[,] FingerPos = new float[2, 3];
    public bool isBendArrow;
}
