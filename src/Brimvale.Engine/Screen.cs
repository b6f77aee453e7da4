namespace Brimvale.Engine;

/// <summary>The screen in pixels. The desktop keeps it in step with the window.</summary>
public static class Screen
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public static int Width { get; set; } = DefaultWidth;
    public static int Height { get; set; } = DefaultHeight;

    public static void Reset()
    {
        Width = DefaultWidth;
        Height = DefaultHeight;
    }
}
