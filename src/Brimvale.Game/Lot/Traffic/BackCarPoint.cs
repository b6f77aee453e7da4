using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Lot.Traffic;

/// <summary>
/// One reversing curve of the lot (type 0 out of a parking space, 10 out of a wash space): its control nodes are
/// sampled when the scene object is set up into offsets from the curve's start and the curve's ground length,
/// kept per type for every car to use.
/// </summary>
public sealed class BackCarPoint : Behaviour
{
    public const int ParkingCurve = 0;
    public const int WashCurve = 10;

    private static readonly Dictionary<int, List<Vector3>> linePointList = new();
    private static readonly Dictionary<int, float> backCarDist = new();

    public int type;
    public List<Transform> wayPoint = new();
    public int pointCount = 50;

    public override void Awake() => Sample();

    /// <summary>The shared offsets of a curve type; empty until its scene object has been set up.</summary>
    public static List<Vector3> LinePoints(int type) => linePointList.TryGetValue(type, out var list) ? list : new List<Vector3>();

    public static float BackCarDist(int type) => backCarDist.GetValueOrDefault(type);

    /// <summary>Samples t = i / count for i below count: t = 1 itself is never taken.</summary>
    public void Sample()
    {
        var offsets = new List<Vector3>(pointCount);
        float length = 0f;
        var origin = Vector3.Zero;
        for (int i = 0; i < pointCount; i++)
        {
            var p = Bezier((float)i / pointCount, wayPoint);
            if (i == 0)
            {
                offsets.Add(Vector3.Zero);
                origin = p;
                continue;
            }
            var offset = p - origin;
            length += Vector3Extends.Distance2D(offset, offsets[^1]);
            offsets.Add(offset);
        }
        linePointList[type] = offsets;
        backCarDist[type] = length;
    }

    public static Vector3 Bezier(float t, List<Transform> p) =>
        p.Count < 2 ? (p.Count == 1 ? p[0].Position : Vector3.Zero) : MyBezier(t, p.Select(n => n.Position).ToList());

    /// <summary>De Casteljau: the curve of all the control points at t.</summary>
    public static Vector3 MyBezier(float t, List<Vector3> points)
    {
        var work = new List<Vector3>(points);
        while (work.Count > 1)
        {
            for (int i = 0; i < work.Count - 1; i++) work[i] = (1f - t) * work[i] + t * work[i + 1];
            work.RemoveAt(work.Count - 1);
        }
        return work.Count == 1 ? work[0] : Vector3.Zero;
    }

    internal static void ResetForTests()
    {
        linePointList.Clear();
        backCarDist.Clear();
    }
}
