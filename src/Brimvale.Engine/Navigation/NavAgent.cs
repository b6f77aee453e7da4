using System.Numerics;

namespace Brimvale.Engine.Navigation;

/// <summary>
/// Moves its object over the walkable ground of its kind towards a destination at a steady speed, turning
/// towards its motion. A frame's travel is spent corner by corner, so a long frame never carries the agent past a
/// corner or off the ground. It moves over the ground plane and keeps its own height (a car's pivot stands above
/// its wheels). Switching the agent off stops it where it stands.
/// <para>
/// With <see cref="Avoidance"/> on it keeps clear of the other bodies of its group (<see cref="NavAvoidance"/>):
/// it slows, stops or steers a little aside for one in its way and then carries on along its path.
/// </para>
/// </summary>
public sealed class NavAgent : Behaviour
{
    internal static readonly EnabledSet<NavAgent> All = new();
    private static long _serials;

    private readonly List<Vector3> _corners = new();
    private int _planFrame = -1;
    private float _planShare = 1f;
    private Vector2 _planHeading;
    private bool _planSteers;
    private GameObject? _planBlocker;
    private bool _offPath;

    /// <summary>Telling agents of equal priority apart by age, so the same agents always settle the same way.</summary>
    internal long Serial { get; } = ++_serials;

    /// <summary>A new world numbers its agents afresh, so it plays out the same whatever ran before it.</summary>
    internal static void ResetSerials() => _serials = 0;

    public int AgentTypeID { get; set; }

    /// <summary>Units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees per second the agent turns towards its motion.</summary>
    public float AngularSpeed { get; set; } = 720f;

    public bool UpdateRotation { get; set; } = true;

    /// <summary>While set, the agent holds its place on its path and its frame update moves it no further.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Keeps clear of the other bodies of its group, and is kept clear of.</summary>
    public bool Avoidance { get; set; }

    /// <summary>Half the width of its footprint.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>The footprint's length along the agent's facing; no more than the width makes it a disc.</summary>
    public float Length { get; set; }

    /// <summary>Of two agents in each other's way the one with the higher number gives way.</summary>
    public int AvoidancePriority { get; set; } = 50;

    /// <summary>Agents avoid only what shares their group.</summary>
    public int AvoidanceGroup { get; set; }

    /// <summary>How far to either side, in degrees, it may steer off its path round something in its way.</summary>
    public float SteerLimit { get; set; } = 60f;

    /// <summary>The ground velocity of its last frame's move.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Held still this frame by the avoidance, giving way to something in its path.</summary>
    public bool IsGivingWay { get; private set; }

    /// <summary>The object it is held still for this frame, if any.</summary>
    public GameObject? GivingWayTo { get; private set; }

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

    /// <summary>Whether it means to move this frame: a path, not stopped, and some speed.</summary>
    internal bool Travels => _corners.Count > 0 && !IsStopped && Speed > 0f;

    public override void OnEnable() => All.Add(this);

    public override void OnDisable()
    {
        All.Remove(this);
        Velocity = Vector3.Zero;
        IsGivingWay = false;
        GivingWayTo = null;
    }

    public void SetDestination(Vector3 target)
    {
        Destination = target;
        _corners.Clear();
        _corners.AddRange(NavMesh.FindPath(AgentTypeID, Transform.Position, target));
        _offPath = false;
    }

    /// <summary>Forgets the path; the agent stands.</summary>
    public void ResetPath() => _corners.Clear();

    /// <summary>Puts the agent somewhere at once, without a path.</summary>
    public void Warp(Vector3 position)
    {
        _corners.Clear();
        Transform.Position = position;
    }

    /// <summary>Where this frame's plan takes it, over the ground (x and z): along its path unless planned otherwise.</summary>
    internal Vector2 PlannedVelocity
    {
        get
        {
            float share = _planFrame == Time.FrameCount ? _planShare : 1f;
            if (_planFrame == Time.FrameCount && _planSteers) return _planHeading * (Speed * share);
            var to = _corners.Count == 0 ? Vector3.Zero : _corners[0] - Transform.Position;
            var flat = new Vector2(to.X, to.Z);
            return flat.LengthSquared() > 1e-10f ? Vector2.Normalize(flat) * (Speed * share) : Vector2.Zero;
        }
    }

    /// <summary>Planned this frame to step off the straight line to its next corner.</summary>
    internal bool PlanSteers => _planFrame == Time.FrameCount && _planSteers;

    /// <summary>This frame's share of its speed and heading, from the avoidance.</summary>
    internal void Plan(float share, Vector2 heading, bool steers, GameObject? blocker = null)
    {
        _planFrame = Time.FrameCount;
        _planShare = share;
        _planHeading = heading;
        _planSteers = steers;
        _planBlocker = blocker;
    }

    public override void Update()
    {
        var before = Transform.Position;
        IsGivingWay = false;
        GivingWayTo = null;
        if (!IsStopped) Move(Time.DeltaTime);
        float dt = Time.DeltaTime;
        var after = Transform.Position;
        Velocity = dt > 0f ? new Vector3(after.X - before.X, 0f, after.Z - before.Z) / dt : Vector3.Zero;
    }

    private void Move(float seconds)
    {
        if (_corners.Count == 0 || seconds <= 0f) return;
        if (!Avoidance)
        {
            Step(seconds);
            return;
        }
        // Given its way after this frame was planned: it sets off with the next plan, never unseen by the others.
        if (_planFrame != Time.FrameCount) return;
        if (_planShare <= 0f)
        {
            IsGivingWay = true;
            GivingWayTo = _planBlocker;
            return;
        }
        float travel = Speed * _planShare * seconds;
        if (_planSteers && Flat(Transform.Position, _corners[^1]) > travel) Steer(_planHeading, travel, seconds);
        else Travel(travel, seconds, toCorner: true);
    }

    /// <summary>Travels <paramref name="seconds"/> of motion along the path.</summary>
    public void Step(float seconds)
    {
        if (_corners.Count == 0 || seconds <= 0f) return;
        Travel(Speed * seconds, seconds);
    }

    /// <summary>
    /// Spends <paramref name="travel"/> along the path; with <paramref name="toCorner"/> it stops at the next
    /// corner, so the frame goes as the avoidance planned it (along the leg it looked down) and the turn onto the
    /// next leg waits for the next plan.
    /// </summary>
    private void Travel(float travel, float seconds, bool toCorner = false)
    {
        if (_offPath) Rejoin();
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
                if (toCorner) break;
                continue;
            }
            position = Vector3.Lerp(position, corner, travel / gap);
            break;
        }
        position.Y = Transform.Position.Y;
        Transform.Position = position;
        if (UpdateRotation) Turn(heading, seconds);
    }

    /// <summary>
    /// A step off the straight line to the next corner, round something in the way. A corner it passes beside is
    /// dropped once the way on to the following one lies open; ground it may not stand on is never stepped on.
    /// </summary>
    private void Steer(Vector2 heading, float travel, float seconds)
    {
        var position = Transform.Position;
        var next = position + new Vector3(heading.X, 0f, heading.Y) * travel;
        var grid = NavMesh.Grid(AgentTypeID);
        if (grid != null && !grid.IsWalkable(next))
        {
            Travel(travel, seconds);
            return;
        }
        if (_corners.Count > 1)
        {
            var passed = _corners[0];
            var leg = _corners[1] - passed;
            var beyond = next - passed;
            if (leg.X * beyond.X + leg.Z * beyond.Z > 0f && (grid == null || grid.IsLineWalkable(next, _corners[1]))) _corners.RemoveAt(0);
        }
        Transform.Position = next;
        _offPath = true;
        if (UpdateRotation) Turn(new Vector3(heading.X, 0f, heading.Y), seconds);
    }

    /// <summary>Back from a step aside: when the straight way to the next corner crosses ground it may not stand on, the path is found again from here.</summary>
    private void Rejoin()
    {
        _offPath = false;
        var grid = NavMesh.Grid(AgentTypeID);
        if (grid == null || grid.IsLineWalkable(Transform.Position, _corners[0])) return;
        var destination = _corners[^1];
        _corners.Clear();
        _corners.AddRange(NavMesh.FindPath(AgentTypeID, Transform.Position, destination));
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
