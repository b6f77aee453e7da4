using System.Numerics;

namespace Brimvale.Engine.Navigation;

/// <summary>
/// Local avoidance, worked out once a frame before anything moves. Every avoiding agent and every obstacle is a
/// body of its group, with a footprint and the velocity of its last frame. An agent on its way looks
/// <see cref="Horizon"/> seconds ahead along the straight line to its next corner; when that would bring it
/// against a body it has to respect, it takes the first way out of: steering a little aside when the body stands
/// or comes towards it (to the right first, so two that meet both keep to their right), going slower, or waiting.
/// <para>
/// It respects obstacles, bodies standing still, bodies slowed for something else, a body ahead going its way (it
/// follows rather than runs into it) and agents that outrank it (a lower priority number, or the same number and
/// older). A moving agent it outranks gives way to it instead, and one behind it going its way follows it; one
/// coming head on it still steers aside for when there is room, so the two pass. Of two on a collision course the
/// lower one slows or waits, the chain of waits ends at one that moves, and the answer depends only on where
/// everything stands: the same world gives the same frame.
/// </para>
/// <para>
/// Two that already stand in each other (met at a corner in a long frame, or one put down on the other) never both
/// wait: the one with way walks on out of it, and the other draws away or waits until they are apart.
/// </para>
/// </summary>
public static class NavAvoidance
{
    /// <summary>How far ahead, in seconds of motion, an agent looks for something in its way.</summary>
    public const float Horizon = 0.75f;
    /// <summary>The gap an agent keeps to other bodies.</summary>
    public const float Clearance = 0.1f;
    /// <summary>Slower than this a body counts as standing: it cannot get out of the way.</summary>
    private const float StandingSpeed = 0.2f;
    /// <summary>Within about 60 degrees of straight against the agent's heading a body comes head on.</summary>
    private const float HeadOnCosine = -0.5f;
    /// <summary>Within about 45 degrees of the agent's heading a body goes its way.</summary>
    private const float SameWayCosine = 0.7f;
    /// <summary>How fast, at the least, one giving way to a body it stands in draws away from it.</summary>
    private const float PartingSpeed = 1f;
    private static readonly float[] SteerDegrees = { 20f, 40f, 60f, 90f };
    private static readonly float[] Shares = { 1f, 0.5f, 0.25f, 0.1f };

    private struct Body
    {
        public NavFootprint Foot;
        public Vector2 Velocity;
        public NavAgent? Agent;
        public GameObject Owner;
        public int Group;
        public int Priority;
        public long Serial;
        public bool Standing;
        /// <summary>The fastest it may go this frame.</summary>
        public float Speed;
        /// <summary>Planned this frame to turn, to <see cref="Turned"/>.</summary>
        public bool Turns;
        public NavFootprint Turned;
    }

    private static Body[] _bodies = new Body[64];
    private static float[] _xs = new float[64];
    private static int[] _byX = new int[64];
    private static int _count, _planning;
    private static float _maxReach, _maxSpeed, _lastSeconds, _nearHorizon, _seconds;
    private static readonly List<int> Hard = new(), Soft = new(), _travellers = new();

    /// <summary>Plans this frame's move of every avoiding agent on its way; run by the host before the updates.</summary>
    internal static void Plan(float seconds)
    {
        Collect();
        float horizon = MathF.Max(Horizon, 2f * seconds);
        _nearHorizon = 2f * seconds;
        _seconds = seconds;
        // Highest rank first, each then moving as planned: so an agent sees where those it gives way to will go
        // this frame, not only where they went in the last one.
        _travellers.Clear();
        for (int i = 0; i < _count; i++)
            if (_bodies[i].Agent is { Travels: true }) _travellers.Add(i);
        _travellers.Sort(ByRank);
        foreach (int i in _travellers)
        {
            var agent = _bodies[i].Agent!;
            // On its way unless something is in it.
            agent.Plan(1f, Vector2.Zero, steers: false);
            PlanFor(i, agent, horizon);
            ref var body = ref _bodies[i];
            body.Velocity = agent.PlannedVelocity;
            // Along its path a frame's move ends at the next corner: the others see it stop there.
            float travel = body.Velocity.Length() * seconds, toCorner = Vector2.Distance(Flat(agent.Corners[0]), body.Foot.Centre);
            if (!agent.PlanSteers && travel > toCorner) body.Velocity *= toCorner / travel;
            body.Standing = body.Velocity.Length() < StandingSpeed;
            if (agent.UpdateRotation && !body.Standing)
            {
                var heading = Vector2.Normalize(body.Velocity);
                body.Turns = Turns(body.Foot, heading);
                body.Turned = body.Foot.Facing(heading);
            }
        }
        _lastSeconds = seconds;
    }

    private static readonly Comparison<int> ByRank = (a, b) =>
        Outranks(_bodies[a], _bodies[b]) ? -1 : Outranks(_bodies[b], _bodies[a]) ? 1 : a.CompareTo(b);

    private static void Collect()
    {
        _count = _planning = 0;
        _maxReach = 0f;
        _maxSpeed = 0f;
        // By index: a list walked through its interface would allocate an enumerator every frame.
        var agents = NavAgent.All.Live();
        for (int a = 0; a < agents.Count; a++)
        {
            var agent = agents[a];
            if (!agent.Avoidance) continue;
            var velocity = Flat(agent.Velocity);
            Add(new Body
            {
                Foot = FootprintOf(agent.Transform, agent.Radius, agent.Length),
                Velocity = velocity,
                Agent = agent,
                Owner = agent.GameObject,
                Group = agent.AvoidanceGroup,
                Priority = agent.AvoidancePriority,
                Serial = agent.Serial,
                Standing = !agent.Travels || velocity.Length() < StandingSpeed,
            }, MathF.Max(agent.Speed, velocity.Length()));
        }
        var obstacles = NavObstacle.All.Live();
        for (int o = 0; o < obstacles.Count; o++)
        {
            var obstacle = obstacles[o];
            obstacle.Measure(_lastSeconds);
            if (!obstacle.StandsIn) continue;
            var velocity = Flat(obstacle.Velocity);
            Add(new Body
            {
                Foot = FootprintOf(obstacle.Transform, obstacle.Radius, obstacle.Length),
                Velocity = velocity,
                Owner = obstacle.GameObject,
                Group = obstacle.AvoidanceGroup,
                Priority = int.MinValue,
                Standing = velocity.Length() < StandingSpeed,
            }, velocity.Length());
        }
        for (int i = 0; i < _count; i++)
        {
            _xs[i] = _bodies[i].Foot.Centre.X;
            _byX[i] = i;
        }
        Array.Sort(_xs, _byX, 0, _count);
    }

    private static void Add(Body body, float speed)
    {
        body.Speed = speed;
        if (_count == _bodies.Length)
        {
            Array.Resize(ref _bodies, _count * 2);
            Array.Resize(ref _xs, _count * 2);
            Array.Resize(ref _byX, _count * 2);
        }
        _bodies[_count++] = body;
        _maxReach = MathF.Max(_maxReach, body.Foot.Reach);
        _maxSpeed = MathF.Max(_maxSpeed, speed);
    }

    private static void PlanFor(int index, NavAgent agent, float horizon)
    {
        _planning = index;
        ref var me = ref _bodies[index];
        var to = Flat(agent.Corners[0]) - me.Foot.Centre;
        float distance = to.Length();
        if (distance < 1e-4f) return;
        var heading = to / distance;
        Gather(index, heading, horizon);
        if (Hard.Count == 0 && Soft.Count == 0) return;

        var velocity = heading * agent.Speed;
        float hardAt = HardContact(me.Foot, heading, velocity, horizon, out int hardHit);
        float softAt = FirstContact(Soft, me.Foot, heading, velocity, horizon, out int softHit);
        if (float.IsPositiveInfinity(hardAt) && float.IsPositiveInfinity(softAt)) return;

        bool steer = (hardHit >= 0 && (_bodies[hardHit].Standing || ComesHeadOn(me.Foot.Centre, heading, _bodies[hardHit])))
            || (softHit >= 0 && ComesHeadOn(me.Foot.Centre, heading, _bodies[softHit]));
        foreach (float share in Shares)
        {
            // Round something standing or coming head on it steers first; behind one crossing or going its way it slows.
            if (steer && SteerAside(index, agent, heading, share, horizon)) return;
            if (share == 1f ? float.IsPositiveInfinity(hardAt) : ClearOfHard(me.Foot, heading, velocity * share, horizon))
            {
                // Only agents it outranks are left in the way at full speed: they give way to it.
                if (share < 1f) agent.Plan(share, heading, steers: false);
                return;
            }
        }
        agent.Plan(0f, heading, steers: false, hardHit >= 0 ? _bodies[hardHit].Owner : null);
    }

    /// <summary>The first heading aside, by growing angle and to the right first, on which it can go at that share of its speed.</summary>
    private static bool SteerAside(int index, NavAgent agent, Vector2 heading, float share, float horizon)
    {
        ref var me = ref _bodies[index];
        foreach (float degrees in SteerDegrees)
        {
            if (degrees > agent.SteerLimit) break;
            // Right (clockwise seen from above) first, then left.
            for (int side = -1; side <= 1; side += 2)
            {
                var aside = Rotate(heading, side * degrees);
                var velocity = aside * (agent.Speed * share);
                if (!HasRoom(agent, me.Foot.Centre, velocity * horizon)) continue;
                if (!ClearOfHard(me.Foot, aside, velocity, horizon)) continue;
                if (!float.IsPositiveInfinity(FirstContact(Soft, me.Foot, aside, velocity, horizon, out _))) continue;
                agent.Plan(share, aside, steers: true);
                return true;
            }
        }
        return false;
    }

    private static bool ClearOfHard(in NavFootprint foot, Vector2 heading, Vector2 velocity, float horizon) =>
        float.IsPositiveInfinity(HardContact(foot, heading, velocity, horizon, out _));

    /// <summary>
    /// The first contact with what it must keep clear of: the hard bodies as they move, and within the next frame or
    /// two the agents it outranks as if they stood where they are, since one that failed to get out of its way
    /// cannot be driven into.
    /// </summary>
    private static float HardContact(in NavFootprint foot, Vector2 heading, Vector2 velocity, float horizon, out int hit)
    {
        float first = FirstContact(Hard, foot, heading, velocity, horizon, out hit);
        float still = FirstContact(Soft, foot, heading, velocity, MathF.Min(horizon, _nearHorizon), out int stillHit, standing: true);
        if (still < first)
        {
            first = still;
            hit = stillHit;
        }
        return first;
    }

    /// <summary>
    /// Sorts the bodies of the agent's group it could meet within <paramref name="horizon"/> into those it must keep clear of
    /// (<see cref="Hard"/>) and the moving agents that give way to it or follow it (<see cref="Soft"/>): those it
    /// may leave to themselves while it keeps to its path, but a step aside must keep clear of them too, since
    /// they cannot foresee it.
    /// </summary>
    private static void Gather(int index, Vector2 heading, float horizon)
    {
        Hard.Clear();
        Soft.Clear();
        ref var me = ref _bodies[index];
        var centre = me.Foot.Centre;
        float reach = (me.Speed + _maxSpeed) * horizon + me.Foot.Reach + _maxReach + Clearance;
        int k = LowerBound(centre.X - reach);
        for (; k < _count && _xs[k] <= centre.X + reach; k++)
        {
            int j = _byX[k];
            if (j == index) continue;
            ref var other = ref _bodies[j];
            if (other.Group != me.Group) continue;
            // Only what the two could close between them within the look ahead.
            float near = (me.Speed + other.Speed) * horizon + me.Foot.Reach + other.Foot.Reach + Clearance;
            if (Vector2.DistanceSquared(other.Foot.Centre, centre) > near * near) continue;
            if (other.Agent == null || other.Standing)
            {
                // Of two already in each other the one with way walks on out of it, so they never both wait.
                if (other.Agent != null && Outranks(me, other) && NavFootprint.Gap(me.Foot, other.Foot) < Clearance) continue;
                Hard.Add(j);
                continue;
            }
            bool behind = Vector2.Dot(other.Foot.Centre - centre, heading) < 0f;
            bool sameWay = Vector2.Dot(other.Velocity, heading) > SameWayCosine * other.Velocity.Length();
            // One behind going its way follows it, whatever their ranks.
            if (!(behind && sameWay) && (sameWay || Outranks(other, me))) Hard.Add(j);
            else Soft.Add(j);
        }
    }

    private static bool Outranks(in Body a, in Body b) => a.Priority < b.Priority || (a.Priority == b.Priority && a.Serial < b.Serial);

    private static bool ComesHeadOn(Vector2 centre, Vector2 heading, in Body other)
    {
        float speed = other.Velocity.Length();
        return speed >= StandingSpeed
            && Vector2.Dot(other.Foot.Centre - centre, heading) > 0f
            && Vector2.Dot(other.Velocity, heading) < HeadOnCosine * speed;
    }

    /// <summary>
    /// The first contact with any of <paramref name="others"/> of the agent moving at <paramref name="velocity"/>
    /// while it turns from its facing now to <paramref name="heading"/>: both facings are tried, and both of one
    /// already planned to turn, since a long body sweeps its ends sideways as it turns.
    /// </summary>
    private static float FirstContact(List<int> others, in NavFootprint foot, Vector2 heading, Vector2 velocity, float horizon, out int hit, bool standing = false)
    {
        float first = float.PositiveInfinity;
        hit = -1;
        var turned = foot.Facing(heading);
        bool turns = Turns(foot, heading);
        foreach (int j in others)
        {
            ref var other = ref _bodies[j];
            var theirs = standing ? Vector2.Zero : other.Velocity;
            float t;
            float gap = NavFootprint.Gap(foot, other.Foot);
            if (gap < Clearance)
            {
                // Already touching: any move that leaves them no closer by the end of the frame, turns and all; beside
                // one on the move that has way over it or goes on ahead of it, only one that draws it away, so the two
                // come apart.
                var end = turned.MovedBy((velocity - theirs) * _seconds);
                bool ahead = Vector2.Dot(other.Foot.Centre - foot.Centre, heading) > 0f;
                float parting = !other.Standing && other.Agent != null && (ahead || Outranks(other, _bodies[_planning])) ? PartingSpeed * _seconds : -1e-4f;
                bool closer = NavFootprint.Gap(end, other.Foot) < gap + parting
                    || (other.Turns && NavFootprint.Gap(end, other.Turned) < gap + parting);
                t = closer ? 0f : float.PositiveInfinity;
            }
            else
            {
                t = NavFootprint.TimeToContact(foot, velocity, other.Foot, theirs, horizon, Clearance);
                if (turns) t = MathF.Min(t, NavFootprint.TimeToContact(turned, velocity, other.Foot, theirs, horizon, Clearance, touchingMayPart: false));
                if (other.Turns)
                {
                    t = MathF.Min(t, NavFootprint.TimeToContact(foot, velocity, other.Turned, theirs, horizon, Clearance, touchingMayPart: false));
                    if (turns) t = MathF.Min(t, NavFootprint.TimeToContact(turned, velocity, other.Turned, theirs, horizon, Clearance, touchingMayPart: false));
                }
            }
            if (t < first)
            {
                first = t;
                hit = j;
            }
        }
        return first;
    }

    private static bool Turns(in NavFootprint foot, Vector2 heading) => foot.Half > 0f && MathF.Abs(Vector2.Dot(foot.Axis, heading)) < 0.999f;

    /// <summary>Whether the ground of the agent's kind runs on under its centre all along <paramref name="travel"/>.</summary>
    private static bool HasRoom(NavAgent agent, Vector2 centre, Vector2 travel)
    {
        var grid = NavMesh.Grid(agent.AgentTypeID);
        if (grid == null) return true;
        for (int k = 1; k <= 3; k++)
        {
            var p = centre + travel * (k / 3f);
            if (!grid.IsWalkable(new Vector3(p.X, 0f, p.Y))) return false;
        }
        return true;
    }

    private static int LowerBound(float x)
    {
        int lo = 0, hi = _count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (_xs[mid] < x) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    /// <summary>The heading turned by <paramref name="degrees"/>, positive to the left seen from above (x east, z north).</summary>
    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    private static NavFootprint FootprintOf(Transform transform, float radius, float length)
    {
        var forward = transform.Forward;
        var axis = new Vector2(forward.X, forward.Z);
        axis = axis.LengthSquared() > 1e-8f ? Vector2.Normalize(axis) : Vector2.UnitY;
        return new NavFootprint(Flat(transform.Position), axis, radius, length);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    internal static void Reset()
    {
        _bodies = new Body[64];
        _xs = new float[64];
        _byX = new int[64];
        _count = _planning = 0;
        _maxReach = _maxSpeed = _lastSeconds = _nearHorizon = _seconds = 0f;
        Hard.Clear();
        Soft.Clear();
        _travellers.Clear();
        NavAgent.All.Clear();
        NavAgent.ResetSerials();
        NavObstacle.All.Clear();
    }
}
