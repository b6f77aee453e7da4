namespace Brimvale.Game.MainScreen.Tutorial;

/// <summary>How a tutorial step is shown.</summary>
public enum GuidanceTypeEnum
{
    /// <summary>A dark mask with a lit hole over the target and an arrow.</summary>
    BlackScreenFull = 1,
    /// <summary>The speaker's dialogue.</summary>
    DialogueFull = 2,
    /// <summary>A moving finger, or the bent arrow.</summary>
    FingerFull = 3,
}
