using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Navigation;

namespace Brimvale.Game.Lot;

/// <summary>
/// Keeps the yard cars from driving into each other: once a frame, a car driving on the road waits while another
/// car is close ahead on its path, and drives on when the way is clear. Each waiting car waits for one car, the
/// nearest ahead; when waits would close a circle (two cars nose to nose, or a ring at a crossing), the car of the
/// lowest id in it drives on, so every chain of waits ends at a car that moves; and a car that has waited
/// <see cref="Patience"/> seconds drives on regardless. Cars standing in a bay are never in the way: the road
/// passes beside them.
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
    private static Dictionary<Car, float> waited = new(), pushing = new();
    private static Dictionary<Car, float> nextWaited = new(), nextPushing = new();

    /// <summary>The car that <paramref name="car"/> waits for now, or none.</summary>
    public static Car? WaitingFor(Car car) => waitsFor.GetValueOrDefault(car);

    public static void Update()
    {
        cars.Clear();
        foreach (var car in CarMgr.GetAllCar().Values)
            if (car.IsEnable) cars.Add(car);
        cars.Sort((a, b) => a.id.CompareTo(b.id));

        waitsFor.Clear();
        foreach (var car in cars)
            if (NearestInTheWay(car) is { } ahead) waitsFor[car] = ahead;
        BreakCircles();

        Impatience();
        foreach (var car in cars)
            if (car.agent != null) car.agent.IsStopped = waitsFor.ContainsKey(car);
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
                    if (c.id < lowest.id) lowest = c;
                waitsFor.Remove(lowest);
            }
            foreach (var c in chain) marks[c] = 2;
        }
    }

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
            if (!waitsFor.ContainsKey(car)) continue;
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
        waited.Clear();
        pushing.Clear();
        nextWaited.Clear();
        nextPushing.Clear();
    }
}
