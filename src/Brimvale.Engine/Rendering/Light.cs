namespace Brimvale.Engine.Rendering;

public enum LightType { Directional }

/// <summary>A light shining along its object's forward axis. Only directional lights exist so far.</summary>
public sealed class Light : Behaviour
{
    public LightType Type { get; set; } = LightType.Directional;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>The first enabled directional light, the one the window shades with.</summary>
    public static Light? Main => RenderWorld.Lights.FirstOrDefault(l => l.Type == LightType.Directional);

    public override void OnEnable() => RenderWorld.Add(this);
    public override void OnDisable() => RenderWorld.Remove(this);
}
