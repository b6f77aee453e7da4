namespace Brimvale.Engine;

/// <summary>What a new <see cref="EngineHost"/> starts with; anything left null gets the default.</summary>
public sealed class EngineOptions
{
    public IClock? Clock { get; init; }
    public IInputSource? Input { get; init; }
    public int ScreenWidth { get; init; } = Screen.DefaultWidth;
    public int ScreenHeight { get; init; } = Screen.DefaultHeight;
}
