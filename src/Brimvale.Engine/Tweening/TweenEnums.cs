namespace Brimvale.Engine.Tweening;

/// <summary>What a tween does when one loop ends and another begins.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start value and play again.</summary>
    Restart,
    /// <summary>Play the next loop backwards, then forwards again, and so on.</summary>
    Yoyo,
    /// <summary>Each loop continues from where the last one ended, adding the same change again.</summary>
    Incremental,
}

/// <summary>How a path tween joins its way points.</summary>
public enum PathType
{
    /// <summary>Straight segments.</summary>
    Linear,
    /// <summary>A smooth curve through every point.</summary>
    CatmullRom,
}

/// <summary>How a rotation tween reads the euler angles it is given.</summary>
public enum RotateMode
{
    /// <summary>Turn to the given orientation the shortest way.</summary>
    Fast,
    /// <summary>Turn through the full angles given, so 360 degrees is one whole turn rather than none.</summary>
    FastBeyond360,
    /// <summary>Turn by the given angles about the object's own axes, from wherever it is.</summary>
    LocalAxisAdd,
}
