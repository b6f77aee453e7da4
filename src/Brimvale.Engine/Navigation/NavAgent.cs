using System.Numerics;

namespace Brimvale.Engine.Navigation;

/// <summary>
/// Moves its object over the walkable ground of its kind towards a destination at a steady speed, turning
/// towards its motion. A frame's travel is spent corner by corner, so a long frame never carries the agent past a
/// corner or off the ground. It moves over the ground plane and keeps its own height (a car's pivot stands above
/// its wheels). Switching the agent off stops it where it stands.
/// </summary>
public sealed class NavAgent : Behaviour
{
    private readonly List<Vector3> _corners = new();

    public int AgentTypeID { get; set; }

    /// <summary>Units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees per second the agent turns towards its motion.</summary>
    public float AngularSpeed { get; set; } = 720f;

    public bool UpdateRotation { get; set; } = true;

    /// <summary>While set, the agent holds its place on its path and its frame update moves it no further.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Destination { get; private set; }

    public bool HasPath => _corners.Count > 0;

    /// <summary>The corners still ahead, the destination last.</summary>
    public IReadOnlyList<Vector3> Corners => _corners;

    /// <summary>The length of the path still ahead, over the ground.</summary>
    public float RemainingDistance
    {
        get
        {
            if (_corners.Count == 0) return 0f;
            float sum = Flat(Transform.Position, _corners[0]);
            for (int i = 1; i < _corners.Count; i++) sum += Flat(_corners[i - 1], _corners[i]);
            return sum;
        }
    }

    public void SetDestination(Vector3 target)
    {
        Destination = target;
        _corners.Clear();
        _corners.AddRange(NavMesh.FindPath(AgentTypeID, Transform.Position, target));
    }

    /// <summary>Forgets the path; the agent stands.</summary>
    public void ResetPath() => _corners.Clear();

    /// <summary>Puts the agent somewhere at once, without a path.</summary>
    public void Warp(Vector3 position)
    {
        _corners.Clear();
        Transform.Position = position;
    }

    public override void Update()
    {
        if (!IsStopped) Step(Time.DeltaTime);
    }

    /// <summary>Travels <paramref name="seconds"/> of motion along the path.</summary>
    public void Step(float seconds)
    {
        if (_corners.Count == 0 || seconds <= 0f) return;
        float travel = Speed * seconds;
        var position = Transform.Position;
        var heading = Vector3.Zero;
        while (_corners.Count > 0)
        {
            var corner = _corners[0];
            float gap = Flat(position, corner);
            if (gap > 1e-6f) heading = corner - position;
            if (gap <= travel)
            {
                travel -= gap;
                position = corner with { Y = position.Y };
                _corners.RemoveAt(0);
                continue;
            }
            position = Vector3.Lerp(position, corner, travel / gap);
            break;
        }
        position.Y = Transform.Position.Y;
        Transform.Position = position;
        if (UpdateRotation) Turn(heading, seconds);
    }

    private void Turn(Vector3 heading, float seconds)
    {
        heading.Y = 0f;
        if (heading.LengthSquared() < 1e-10f) return;
        var target = Transform.LookRotation(Vector3.Normalize(heading), Vector3.UnitY);
        var current = Transform.Rotation;
        float angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(current, target)), 0f, 1f)) * 180f / MathF.PI;
        float allowed = AngularSpeed * seconds;
        Transform.Rotation = angle <= allowed || angle < 1e-3f ? target : Quaternion.Slerp(current, target, allowed / angle);
    }

    private static float Flat(Vector3 a, Vector3 b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z));
}
