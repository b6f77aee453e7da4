namespace Brimvale.Engine.Planar;

/// <summary>Advances a <see cref="PlanarWorld"/> with the frame's scaled time; <see cref="BeforeStep"/> runs once per fixed step.</summary>
public sealed class PlanarWorldRunner : Behaviour
{
    public PlanarWorld World { get; } = new();

    public event Action<float>? BeforeStep;

    public override void Update() => World.Advance(Time.DeltaTime, dt => BeforeStep?.Invoke(dt));
}
