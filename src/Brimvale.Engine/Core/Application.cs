namespace Brimvale.Engine;

/// <summary>Process-wide settings the game asks of the platform; the window reads them each frame.</summary>
public static class Application
{
    /// <summary>Frames per second the window aims for; -1 leaves it to the platform.</summary>
    public static int TargetFrameRate { get; set; } = -1;

    public static void Reset() => TargetFrameRate = -1;
}
