using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Navigation;

namespace Brimvale.Game.Lot.Traffic;

/// <summary>
/// Keeps the yard cars from driving into each other: once a frame, a car driving on the road waits while another
/// car is close ahead on its path, and drives on when the way is clear. Each waiting car waits for one car, the
/// nearest ahead; when waits would close a circle (two cars nose to nose, or a ring at a crossing), the car of the
/// lowest id in it drives on, so every chain of waits ends at a car that moves; and a car that has waited
/// <see cref="Patience"/> seconds drives on regardless. Cars standing in a bay are never in the way: the road
/// passes beside them.
/// <para>
/// A car reversing out of its space has way: it sets off only once no car stands in its sweep or is about to drive
/// into it (<see cref="MayReverse"/>), and then a car whose path runs through its sweep waits for it. Waiting to
/// set off counts as waiting, and its patience runs the same.
/// </para>
/// </summary>
public static class CarTraffic
{
    /// <summary>How far along its path a car looks for a car in the way: a car's length and a gap.</summary>
    public const float LookAhead = 7f;
    /// <summary>How near to the path another car's centre must come to be in the way: about a car's width.</summary>
    public const float Lateral = 2f;
    /// <summary>
    /// Seconds a car waits at most; then it drives on for <see cref="PushSeconds"/> whatever is in its way, so even
    /// something that stands on the road for good holds nobody for ever.
    /// </summary>
    public const float Patience = 20f;
    private const float PushSeconds = 2f;
    /// <summary>Closer than this two cars stand on one spot, neither ahead of the other.</summary>
    private const float SameSpot = 1.5f;

    private static readonly List<Car> cars = new();
    private static readonly Dictionary<Car, Car> waitsFor = new();
    private static readonly Dictionary<Car, int> marks = new();
    private static readonly List<Car> chain = new();
    /// <summary>Cars waiting to reverse that this frame's waits let go: a circle of waits was broken at them.</summary>
    private static readonly HashSet<Car> released = new();
    private static Dictionary<Car, float> waited = new(), pushing = new();
    private static Dictionary<Car, float> nextWaited = new(), nextPushing = new();

    /// <summary>The car that <paramref name="car"/> waits for now by the rule above, or none.</summary>
    public static Car? WaitingFor(Car car) => waitsFor.GetValueOrDefault(car);

    /// <summary>Whether the car is held now: waiting for a car ahead, or waiting to reverse out of its space.</summary>
    public static bool IsWaiting(Car car) => waitsFor.ContainsKey(car) || car.isReverseHeld;

    /// <summary>
    /// Whether the car may set off on its reversing curve: no car stands in its sweep or is driving into it,
    /// and it crosses the sweep of no car already reversing nor of one waiting to that has been waiting since before
    /// it (the lower id), so of two neighbours the older goes first. Its wait for the car in its way is one of the
    /// waits above, so a circle of waits through it is broken too; out of patience it goes regardless.
    /// </summary>
    public static bool MayReverse(Car car) => pushing.ContainsKey(car) || released.Contains(car) || ReverseBlocker(car) == null;

    /// <summary>The first car that keeps the car from setting off on its reversing curve, or none.</summary>
    private static Car? ReverseBlocker(Car car)
    {
        foreach (var other in cars)
        {
            if (other == car || !other.IsEnable || InABay(other)) continue;
            if ((other.isReversing || (other.isReverseHeld && other.id < car.id)) && Meet(car.sweep, other.sweep)) return other;
            if (Meets(car.sweep, FootprintOf(other))) return other;
            // One held where it stands is no danger to it (the car bound for its space waits for it to leave).
            if (Drives(other) && !waitsFor.ContainsKey(other) && SweepAlong(other, car) < float.MaxValue) return other;
        }
        return null;
    }

    /// <summary>How far along the driving car's path, within <see cref="LookAhead"/>, it comes to the reversing car's sweep.</summary>
    private static float SweepAlong(Car driving, Car reversing)
    {
        float best = float.MaxValue;
        foreach (var pose in reversing.sweep)
            best = MathF.Min(best, AlongPath(driving.agent!, driving.Position, new Vector3(pose.Centre.X, 0f, pose.Centre.Y)));
        return best;
    }

    /// <summary>Whether a car may appear at the point: no live car's footprint comes within a car's length of it.</summary>
    public static bool IsClearAt(Vector3 point)
    {
        var spot = new NavFootprint(Flat(point), Vector2.UnitY, LotBodies.CarLength * 0.5f, 0f);
        foreach (var car in CarMgr.GetAllCar().Values)
            if (car.IsEnable && NavFootprint.Gap(spot, FootprintOf(car)) < 0f) return false;
        return true;
    }

    private static bool Meet(List<NavFootprint> a, List<NavFootprint> b)
    {
        foreach (var foot in b)
            if (Meets(a, foot)) return true;
        return false;
    }

    private static bool Meets(List<NavFootprint> sweep, in NavFootprint foot)
    {
        foreach (var pose in sweep)
            if (NavFootprint.Gap(pose, foot) < 0f) return true;
        return false;
    }

    private static NavFootprint FootprintOf(Car car)
    {
        var forward = Flat(car.transform.Forward);
        var axis = forward.LengthSquared() > 1e-8f ? Vector2.Normalize(forward) : Vector2.UnitY;
        return new NavFootprint(Flat(car.Position), axis, LotBodies.CarRadius, LotBodies.CarLength);
    }

    public static void Update()
    {
        cars.Clear();
        foreach (var car in CarMgr.GetAllCar().Values)
            if (car.IsEnable) cars.Add(car);
        cars.Sort((a, b) => a.id.CompareTo(b.id));

        waitsFor.Clear();
        foreach (var car in cars)
            if ((car.isReverseHeld ? ReverseBlocker(car) : NearestInTheWay(car)) is { } ahead) waitsFor[car] = ahead;
        BreakCircles();

        Impatience();
        released.Clear();
        foreach (var car in cars)
        {
            if (car.isReverseHeld && !waitsFor.ContainsKey(car)) released.Add(car);
            if (car.agent != null) car.agent.IsStopped = waitsFor.ContainsKey(car) && !car.isReverseHeld;
        }
    }

    /// <summary>Only a car the road agent drives can wait; a car reversing out of its bay follows its curve.</summary>
    private static bool Drives(Car car) => car.agent is { Enabled: true, HasPath: true };

    private static bool InABay(Car car) => car.State is CarState.Parking or CarState.GoInParking or CarState.Washing;

    private static Car? NearestInTheWay(Car car)
    {
        if (!Drives(car)) return null;
        Car? nearest = null;
        float best = float.MaxValue;
        foreach (var other in cars)
        {
            if (other == car || InABay(other)) continue;
            // A car reversing out of its space has way: one whose path runs through its sweep waits.
            if (other.isReversing && SweepAlong(car, other) is var swept && swept < best)
            {
                best = swept;
                nearest = other;
                continue;
            }
            // Two cars on one spot (a new car at the entry where an older one waits): the newer one gives way.
            float along = Vector3Extends.Distance2D(car.Position, other.Position) < SameSpot && other.id < car.id
                ? 0f
                : AlongPath(car.agent!, car.Position, other.Position);
            if (along < best)
            {
                best = along;
                nearest = other;
            }
        }
        return nearest;
    }

    /// <summary>
    /// How far along the agent's path, within <see cref="LookAhead"/>, the point comes within <see cref="Lateral"/>
    /// of it; <see cref="float.MaxValue"/> when it never does. A point beside or behind the car is not ahead.
    /// </summary>
    public static float AlongPath(NavAgent agent, Vector3 from, Vector3 point)
    {
        var corners = agent.Corners;
        if (corners.Count == 0) return float.MaxValue;
        var p = Flat(point);
        var start = Flat(from);
        var firstLeg = Flat(corners[0]) - start;
        if (firstLeg.LengthSquared() > 1e-8f && Vector2.Dot(p - start, Vector2.Normalize(firstLeg)) <= 0f) return float.MaxValue;
        float travelled = 0f;
        foreach (var corner in corners)
        {
            var end = Flat(corner);
            var leg = end - start;
            float length = leg.Length();
            float usable = MathF.Min(length, LookAhead - travelled);
            if (length > 1e-6f)
            {
                var dir = leg / length;
                float t = Math.Clamp(Vector2.Dot(p - start, dir), 0f, usable);
                if (Vector2.Distance(start + dir * t, p) <= Lateral) return travelled + t;
            }
            travelled += usable;
            if (travelled >= LookAhead) break;
            start = end;
        }
        return float.MaxValue;
    }

    /// <summary>Each car waits for at most one, so the waits are chains; a chain that comes back on itself lets its lowest id go.</summary>
    private static void BreakCircles()
    {
        marks.Clear();
        foreach (var car in cars)
        {
            chain.Clear();
            var at = car;
            while (at != null && !marks.ContainsKey(at))
            {
                marks[at] = 1;
                chain.Add(at);
                at = waitsFor.GetValueOrDefault(at);
            }
            if (at != null && marks[at] == 1)
            {
                var lowest = at;
                for (var c = waitsFor[at]; c != at; c = waitsFor[c])
                    if (GoesFirst(c, lowest)) lowest = c;
                waitsFor.Remove(lowest);
            }
            foreach (var c in chain) marks[c] = 2;
        }
    }

    /// <summary>Of a circle a driving car goes on before one waiting to reverse (which would back into the car it waits for), then the lowest id.</summary>
    private static bool GoesFirst(Car a, Car b) => a.isReverseHeld != b.isReverseHeld ? !a.isReverseHeld : a.id < b.id;

    /// <summary>Counts each car's wait; a car out of patience drives on for a while.</summary>
    private static void Impatience()
    {
        nextWaited.Clear();
        nextPushing.Clear();
        float dt = Time.DeltaTime;
        foreach (var car in cars)
        {
            if (pushing.TryGetValue(car, out float push) && push > dt)
            {
                nextPushing[car] = push - dt;
                waitsFor.Remove(car);
                continue;
            }
            if (!IsWaiting(car)) continue;
            float held = waited.GetValueOrDefault(car) + dt;
            if (held < Patience)
            {
                nextWaited[car] = held;
                continue;
            }
            nextPushing[car] = PushSeconds;
            waitsFor.Remove(car);
        }
        (waited, nextWaited) = (nextWaited, waited);
        (pushing, nextPushing) = (nextPushing, pushing);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    internal static void ResetForTests()
    {
        cars.Clear();
        waitsFor.Clear();
        marks.Clear();
        chain.Clear();
        released.Clear();
        waited.Clear();
        pushing.Clear();
        nextWaited.Clear();
        nextPushing.Clear();
    }
}
