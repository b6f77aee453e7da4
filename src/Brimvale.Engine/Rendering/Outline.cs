using System.Numerics;

namespace Brimvale.Engine.Rendering;

/// <summary>
/// Draws a coloured rim round every mesh of its object and the objects below it, while enabled. With
/// <see cref="Overlay"/> the rim shows through whatever stands in front; with <see cref="Flashing"/> it fades
/// in and out once every <see cref="FlashPeriod"/> seconds of real time.
/// </summary>
public sealed class Outline : Behaviour
{
    public Color Color { get; set; } = Color.White;
    public bool Overlay { get; set; }
    public bool Flashing { get; set; }
    public float FlashPeriod { get; set; } = 1f;

    /// <summary>Rim width as a share of the distance to the camera, so it looks the same near and far.</summary>
    public float Width { get; set; } = 0.006f;

    /// <summary>The colour to draw this frame: constant, or with its alpha pulsing while flashing.</summary>
    public Color ColorAt(float unscaledTime)
    {
        if (!Flashing || FlashPeriod <= 0f) return Color;
        float phase = 0.5f + 0.5f * MathF.Cos(unscaledTime / FlashPeriod * MathF.Tau);
        return new Color(Color.R, Color.G, Color.B, Color.A * phase);
    }

    /// <summary>
    /// When set, the rim goes round these renderers alone instead of every one below the object: a rim is a
    /// second drawing of each mesh, so it is kept to the surfaces that matter.
    /// </summary>
    public IReadOnlyList<MeshRenderer>? Only { get; set; }

    /// <summary>The renderers the rim goes round: this object's and its children's (or <see cref="Only"/>) that are drawn now.</summary>
    public IEnumerable<MeshRenderer> Renderers() =>
        (Only ?? GameObject.GetComponentsInChildren<MeshRenderer>()).Where(r => !r.IsDestroyed && r.IsActiveAndEnabled);

    public override void OnEnable() => RenderWorld.Add(this);
    public override void OnDisable() => RenderWorld.Remove(this);
}
