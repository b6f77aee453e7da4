/*
 * Moves bodies under forces, spring wheels and contacts with still ground; bodies are tested
 * against the Ground hulls and not against one another. Advance calls Step, which runs StepBody
 * for every body: wheels add forces, velocity is updated, contacts are found and solved, and only
 * then does the pose move and the trigger check run. Two sets of hull pairs, last step's and this
 * step's, decide whether a touch is new. Events are raised in the middle of a step, so handlers
 * see a partly stepped world.
 */
using System.Numerics;

namespace Brimvale.Engine.Planar;

/// <summary>
/// Bodies moving in one vertical plane over still ground, in fixed steps. <see cref="Advance"/> turns frame
/// time into whole steps, so a run gives the same motion at any frame rate; callers that act once per step
/// pass their action in and read <see cref="StepTime"/> (seconds of steps taken) as the run's clock.
/// </summary>
public sealed class PlanarWorld
{
    /// <summary>
    /// Passes over a body's contacts in each step; several are needed because solving one contact
    /// disturbs the others.
    /// </summary>
    private const int Iterations = 10;
    /// <summary>
    /// Overlap left uncorrected, so that a resting body stays in touch instead of being lifted
    /// clear and reported again.
    /// </summary>
    private const float Slop = 0.005f;
    /// <summary>
    /// Share of the overlap beyond Slop removed per step; the rest is left to later steps.
    /// </summary>
    private const float PushOut = 0.6f;

    /// <summary>
    /// Seconds not yet stepped, carried from one Advance to the next.
    /// </summary>
    private double _pending;
    /// <summary>
    /// Pairs are (body hull, ground hull). This set holds the previous step's touches, while
    /// _touchingNow gathers the current ones.
    /// </summary>
    private readonly HashSet<(PlanarHull, PlanarHull)> _touching = new();
    private readonly HashSet<(PlanarHull, PlanarHull)> _touchingNow = new();

    public float FixedStep { get; set; } = 0.02f;
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    public List<PlanarHull> Ground { get; } = new();
    public List<PlanarBody> Bodies { get; } = new();
    public List<PlanarTrigger> Triggers { get; } = new();

    public int StepCount { get; private set; }
    /// <summary>
    /// Multiplied out rather than summed, so rounding does not build up; changing FixedStep during
    /// a run also rescales the time already counted.
    /// </summary>
    public float StepTime => StepCount * FixedStep;

    /// <summary>
    /// Raised while Ground is being enumerated, as TriggerEntered is while Triggers is, so a
    /// handler must not add to or remove from that list.
    /// </summary>
    public event Action<PlanarContact>? ContactBegan;
    public event Action<PlanarBody, PlanarTrigger>? TriggerEntered;

    /// <summary>Runs as many fixed steps as <paramref name="dt"/> and the carried remainder hold; returns how many ran.</summary>
    public int Advance(float dt, Action<float>? beforeStep = null)
    {
        if (!float.IsFinite(dt) || dt <= 0f) return 0;
        _pending += dt;
        int steps = 0;
        // The small tolerance lets a step run when rounding leaves the sum just short of it. With
        // steps of 0.02, a dt of 0.05 runs two and carries about 0.01. FixedStep must stay above
        // zero, as subtracting it is what ends the loop.
        while (_pending >= FixedStep - 1e-7)
        {
            _pending -= FixedStep;
            beforeStep?.Invoke(FixedStep);
            Step();
            steps++;
        }
        return steps;
    }

    public void Step()
    {
        float dt = FixedStep;
        _touchingNow.Clear();
        Bodies.RemoveAll(b => b.Node is { IsDestroyed: true });
        // Loops over a copy so that event handlers may add or remove bodies; one added now first
        // moves in the next step.
        foreach (var body in Bodies.ToArray()) StepBody(body, dt);
        // Replaced only after all bodies have stepped, since they share the set. A pair absent
        // this step is forgotten, so its next touch counts as new.
        _touching.Clear();
        foreach (var pair in _touchingNow) _touching.Add(pair);
        StepCount++;
    }

    private void StepBody(PlanarBody body, float dt)
    {
        var startBox = HullBox(body);

        // Must come before the forces are summed, because wheels act through AddForceAt, which
        // fills PendingForce and PendingTorque.
        foreach (var wheel in body.Wheels) WheelForces(body, wheel, dt);

        var force = body.PendingForce + body.ContinuousForce;
        if (body.UseGravity) force += Gravity * body.Mass;
        var v = body.Velocity + force / body.Mass * dt;
        // Dividing by 1 + drag x dt slows but cannot reverse the motion: at drag 2 and dt 0.02, a
        // speed of 10 becomes about 9.62.
        body.Velocity = v / (1f + body.LinearDrag * dt);
        body.AngularVelocity = body.FreezeAngle ? 0f : (body.AngularVelocity + body.PendingTorque / body.Inertia * dt) / (1f + body.AngularDrag * dt);
        body.PendingForce = Vector2.Zero;
        body.PendingTorque = 0f;

        // Contacts are found at the pose before the move but with the new velocity, so Solve can
        // cancel this step's gravity before it shifts the body.
        var contacts = FindContacts(body);
        Solve(body, contacts);

        body.Position += body.Velocity * dt;
        body.Angle += body.AngularVelocity * dt;
        // Shifts the position alone, so the push-out adds no speed. Dividing by Count shares it
        // among a pair's points: two points 0.03 deep move the body 0.0075 each, 0.015 together.
        foreach (var c in contacts)
            body.Position += c.Normal * (MathF.Max(c.Depth - Slop, 0f) * PushOut / c.Count);
        foreach (var wheel in body.Wheels) wheel.SpinAngle += wheel.SpinSpeed * dt;
        body.WriteNode();

        if (body.ReportsTriggers) CheckTriggers(body, startBox);
    }

    /// <summary>
    /// Casts from the mount down the body's axis, keeps the nearest ground hit and turns it into
    /// pending forces. Velocity is untouched here, so the spin speed reflects the motion before
    /// this step's forces.
    /// </summary>
    private void WheelForces(PlanarBody body, PlanarWheel wheel, float dt)
    {
        var up = body.Up;
        var origin = body.ToWorld(wheel.Mount);
        float reach = wheel.SuspensionLength + wheel.Radius;
        float best = float.PositiveInfinity;
        Vector2 normal = default;
        PlanarHull? ground = null;
        foreach (var hull in Ground)
            if (PlanarGeometry.Raycast(hull.Points, origin, -up, reach, out float d, out var n) && d < best)
            {
                best = d;
                normal = n;
                ground = hull;
            }

        float prev = wheel.Compression;
        if (ground == null)
        {
            wheel.IsGrounded = false;
            wheel.Compression = 0f;
            wheel.Travel = wheel.SuspensionLength;
            wheel.GroundHull = null;
            wheel.SpinSpeed *= 0.99f;
            return;
        }

        // With suspension 0.3 and radius 0.35 the reach is 0.65, so a hit at 0.55 gives a
        // compression of 0.1 and a travel of 0.2.
        float compression = reach - best;
        wheel.Compression = compression;
        wheel.Travel = MathF.Max(0f, best - wheel.Radius);
        // The damper term uses the change since the last step, counted from 0 after a step in the
        // air. Clamping at 0 keeps a fast rebound from pulling the body down.
        float push = MathF.Max(0f, wheel.Spring * compression + wheel.Damper * (compression - prev) / dt);
        var contact = origin - up * best;
        // Along the ground's normal: a car leaning on its springs is not pushed along level ground.
        body.AddForceAt(normal * push, origin);

        // Along the ground, the way the body faces.
        var along = PlanarGeometry.Perp(normal);
        // The sign is chosen so that positive torque drives the way the body faces, whichever way
        // the slope runs.
        if (Vector2.Dot(along, body.Forward) < 0f) along = -along;
        float drive = wheel.Radius > 0f ? wheel.MotorTorque / wheel.Radius : 0f;
        float limit = wheel.Grip * push;
        drive = Math.Clamp(drive, -limit, limit);
        body.AddForceAt(along * drive, contact);

        wheel.IsGrounded = true;
        wheel.GroundHull = ground;
        // Taken from ground speed, not torque, so the wheel does not slip. On level ground, moving
        // at +5 along x with radius 0.35 gives about -14.3 radians per second, a clockwise roll.
        wheel.SpinSpeed = wheel.Radius > 0f ? PlanarGeometry.Cross(normal, body.PointVelocity(contact)) / wheel.Radius : 0f;
    }

    /// <summary>
    /// One touching point. Its impulses are running totals over the passes of Solve, and Count is
    /// the number of points its hull pair produced.
    /// </summary>
    private sealed class Contact
    {
        public PlanarHull Hull = null!;
        public PlanarHull Other = null!;
        public Vector2 Point;
        public Vector2 Normal;
        public float Depth;
        public int Count;
        public float NormalImpulse;
        public float TangentImpulse;
    }

    private List<Contact> FindContacts(PlanarBody body)
    {
        var found = new List<Contact>();
        foreach (var hull in body.Hulls)
        {
            var pts = body.WorldPoints(hull);
            foreach (var ground in Ground)
            {
                if (!PlanarGeometry.Overlap(pts, ground.Points, out var n, out float depth)) continue;
                var points = new List<(Vector2 P, float D)>();
                // Each corner gets its own depth, measured along the normal from the ground's far
                // side and capped at the pair's depth, so a tilted body is pushed hardest at its
                // deepest corner.
                PlanarGeometry.Project(ground.Points, n, out _, out float groundTop);
                foreach (var p in pts)
                    if (PlanarGeometry.Contains(ground.Points, p)) points.Add((p, MathF.Min(groundTop - Vector2.Dot(p, n), depth)));
                PlanarGeometry.Project(pts, n, out float bodyLow, out _);
                foreach (var g in ground.Points)
                    if (PlanarGeometry.Contains(pts, g)) points.Add((g, MathF.Min(Vector2.Dot(g, n) - bodyLow, depth)));
                // Outlines can cross like a plus sign with no corner inside either; the body's
                // lowest corner along the normal then stands for the touch.
                if (points.Count == 0) points.Add((pts.OrderBy(p => Vector2.Dot(p, n)).First(), depth));

                var key = (hull, ground);
                _touchingNow.Add(key);
                if (!_touching.Contains(key))
                    ContactBegan?.Invoke(new PlanarContact
                    {
                        Body = body, Hull = hull, Other = ground, Points = points.Select(x => x.P).ToArray(),
                        Normal = n, RelativeVelocity = body.PointVelocity(points[0].P),
                    });
                foreach (var (p, d) in points)
                    found.Add(new Contact { Hull = hull, Other = ground, Point = p, Normal = n, Depth = MathF.Max(d, 0f), Count = points.Count });
            }
        }
        return found;
    }

    /// <summary>
    /// Applies impulses contact by contact, each reading the velocity the previous ones left, until
    /// the passes settle on speeds that suit them together.
    /// </summary>
    private static void Solve(PlanarBody body, List<Contact> contacts)
    {
        if (contacts.Count == 0) return;
        float invM = 1f / body.Mass;
        float invI = body.FreezeAngle ? 0f : 1f / body.Inertia;
        // Recorded before any impulse, since the bounce depends on the speed at impact and the
        // passes change it.
        var closing = new float[contacts.Count];
        for (int i = 0; i < contacts.Count; i++) closing[i] = Vector2.Dot(body.PointVelocity(contacts[i].Point), contacts[i].Normal);
        for (int it = 0; it < Iterations; it++)
        {
            for (int i = 0; i < contacts.Count; i++)
            {
                var c = contacts[i];
                var r = c.Point - body.Position;
                float friction = (c.Hull.Material.Friction + c.Other.Material.Friction) * 0.5f;
                float bounce = MathF.Max(c.Hull.Material.Bounciness, c.Other.Material.Bounciness);

                float vn = Vector2.Dot(body.PointVelocity(c.Point), c.Normal);
                float rn = PlanarGeometry.Cross(r, c.Normal);
                // Only approaches faster than 1 bounce, so slow ones come to rest. Closing at -4
                // with bounce 0.5 aims for +2; closing at -0.8 aims for 0.
                float target = closing[i] < -1f ? -bounce * closing[i] : 0f;
                float jn = (target - vn) / (invM + rn * rn * invI);
                // The total, not the single correction, is kept from going negative: the ground
                // never pulls, yet a later pass may take back an earlier push. A total of 3 with a
                // correction of -5 becomes 0 and applies -3.
                float total = MathF.Max(c.NormalImpulse + jn, 0f);
                jn = total - c.NormalImpulse;
                c.NormalImpulse = total;
                Apply(body, c.Normal * jn, r, invM, invI);

                var t = PlanarGeometry.Perp(c.Normal);
                float vt = Vector2.Dot(body.PointVelocity(c.Point), t);
                float rt = PlanarGeometry.Cross(r, t);
                float jt = -vt / (invM + rt * rt * invI);
                // Friction is limited by the normal impulse gathered so far, which is why the
                // normal part is solved first.
                float limit = friction * c.NormalImpulse;
                float tTotal = Math.Clamp(c.TangentImpulse + jt, -limit, limit);
                jt = tTotal - c.TangentImpulse;
                c.TangentImpulse = tTotal;
                Apply(body, t * jt, r, invM, invI);
            }
        }
    }

    private static void Apply(PlanarBody body, Vector2 impulse, Vector2 r, float invM, float invI)
    {
        body.Velocity += impulse * invM;
        body.AngularVelocity += PlanarGeometry.Cross(r, impulse) * invI;
    }

    private static (Vector2 Min, Vector2 Max) HullBox(PlanarBody body)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var hull in body.Hulls)
        {
            var (a, b) = PlanarGeometry.Box(body.WorldPoints(hull));
            min = Vector2.Min(min, a);
            max = Vector2.Max(max, b);
        }
        // A body without hulls is treated as a point at its position, so it can still enter
        // triggers.
        if (body.Hulls.Count == 0) min = max = body.Position;
        return (min, max);
    }

    /// <summary>The box swept from the step's start to its end, so no speed carries a body past a thin trigger.</summary>
    private void CheckTriggers(PlanarBody body, (Vector2 Min, Vector2 Max) start)
    {
        var end = HullBox(body);
        var min = Vector2.Min(start.Min, end.Min);
        var max = Vector2.Max(start.Max, end.Max);
        foreach (var trigger in Triggers)
            if (!trigger.Entered.Contains(body) && trigger.Overlaps(min, max))
            {
                // Marked before the event and not cleared on leaving, so a body is reported once
                // per trigger until Remove takes it out.
                trigger.Entered.Add(body);
                TriggerEntered?.Invoke(body, trigger);
            }
    }

    /// <summary>Takes a body out; its contacts and trigger marks go with it.</summary>
    public void Remove(PlanarBody body)
    {
        Bodies.Remove(body);
        // Item1 is the body's hull, as FindContacts builds the key. With the pairs gone, the same
        // body can be added again and report its touches afresh.
        _touching.RemoveWhere(p => body.Hulls.Contains(p.Item1));
        foreach (var t in Triggers) t.Entered.Remove(body);
    }
}
