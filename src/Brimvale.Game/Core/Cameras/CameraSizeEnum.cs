namespace Brimvale.Game.Core.Cameras;

/// <summary>The lot camera's zoom classes: orthographic sizes 13, 16 and 20.</summary>
public enum CameraSizeEnum
{
    Blow = 0,
    Middle = 1,
    High = 2,
}
