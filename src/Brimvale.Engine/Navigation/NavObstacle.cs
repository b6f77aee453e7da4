using System.Numerics;

namespace Brimvale.Engine.Navigation;

/// <summary>
/// Something the avoiding agents of its group steer clear of without it steering itself: a thing moved by other
/// means, or one standing still. It never gives way; its velocity is measured from how it moved over the last
/// frame. On an object that also has an agent it stands in for that agent while the agent is switched off or not
/// avoiding, so an object counts once.
/// </summary>
public sealed class NavObstacle : Behaviour
{
    internal static readonly EnabledSet<NavObstacle> All = new();

    private NavAgent? _agent;
    private Vector3 _lastPosition;
    private int _lastFrame = -1;

    /// <summary>Half the width of its footprint.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>The footprint's length along the object's facing; no more than the width makes it a disc.</summary>
    public float Length { get; set; }

    /// <summary>Agents avoid only what shares their group.</summary>
    public int AvoidanceGroup { get; set; }

    /// <summary>The ground velocity over the last frame.</summary>
    public Vector3 Velocity { get; private set; }

    public override void Awake() => _agent = GetComponent<NavAgent>();

    public override void OnEnable() => All.Add(this);

    public override void OnDisable()
    {
        All.Remove(this);
        _lastFrame = -1;
        Velocity = Vector3.Zero;
    }

    /// <summary>Whether its agent speaks for the object now.</summary>
    internal bool StandsIn => _agent is not { IsActiveAndEnabled: true, Avoidance: true };

    /// <summary>Takes the motion since the last frame's measure (none after a gap).</summary>
    internal void Measure(float lastFrameSeconds)
    {
        var position = Transform.Position;
        Velocity = _lastFrame == Time.FrameCount - 1 && lastFrameSeconds > 0f
            ? new Vector3(position.X - _lastPosition.X, 0f, position.Z - _lastPosition.Z) / lastFrameSeconds
            : Vector3.Zero;
        _lastPosition = position;
        _lastFrame = Time.FrameCount;
    }
}
