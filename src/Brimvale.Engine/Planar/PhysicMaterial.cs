namespace Brimvale.Engine.Planar;

/// <summary>How a surface grips and bounces; of two touching surfaces the mean friction and the larger bounce count.</summary>
public sealed class PhysicMaterial
{
    public float Friction { get; set; } = 0.6f;

    /// <summary>Share of the closing speed given back on impact, 0..1.</summary>
    public float Bounciness { get; set; }

    public static readonly PhysicMaterial Default = new();
}
