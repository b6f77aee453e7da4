namespace Brimvale.Engine.Rendering;

/// <summary>Scene-wide lighting that is not a light: the ambient colour added to every lit surface.</summary>
public static class RenderSettings
{
    public static readonly Color DefaultAmbientLight = new(0.42f, 0.45f, 0.5f);

    /// <summary>Light that reaches every lit surface regardless of its facing.</summary>
    public static Color AmbientLight { get; set; } = DefaultAmbientLight;

    public static void Reset() => AmbientLight = DefaultAmbientLight;
}
