using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Presentation.Motion;

/// <summary>Samples Bezier curves into point lists; as a component it keeps a curve through its transforms up to date.</summary>
public class IBezier : Behaviour
{
    public static int vertexCount = 60;

    public Transform[]? tempTransform;
    public List<Vector3> tempPoints = new();

    /// <summary>Refills the one list every frame rather than making a new one each time.</summary>
    public override void Update()
    {
        tempPoints.Clear();
        if (tempTransform is { Length: > 0 } trans)
            SampleInto(tempPoints, t => UnlimitBezierCurve(trans, t), () => trans[^1].Position);
    }

    public static List<Vector3> BezierCurve(Vector3 pos0, Vector3 pos1, Vector3 pos2) =>
        Sample(t => Quadratic(pos0, pos1, pos2, t), pos2);

    public static List<Vector3> BezierCurve(Transform pos0, Transform pos1, Transform pos2) =>
        Sample(t => Quadratic(pos0.Position, pos1.Position, pos2.Position, t), () => pos2.Position);

    public static List<Vector3> BezierCurve(Transform[]? trans)
    {
        if (trans == null || trans.Length == 0) return new List<Vector3>();
        return Sample(t => UnlimitBezierCurve(trans, t), () => trans[^1].Position);
    }

    /// <summary>The point at <paramref name="t"/> of the curve through the transforms' world positions (de Casteljau).</summary>
    public static Vector3 UnlimitBezierCurve(Transform[] trans, float t)
    {
        // A curve is sampled some sixty times a frame; a handful of control points fits on the stack.
        Span<Vector3> p = trans.Length <= 16 ? stackalloc Vector3[trans.Length] : new Vector3[trans.Length];
        for (int i = 0; i < p.Length; i++) p[i] = trans[i].Position;
        for (int r = 1; r < p.Length; r++)
            for (int j = 0; j < p.Length - r; j++)
                p[j] = Vector3.Lerp(p[j], p[j + 1], t);
        return p[0];
    }

    private static Vector3 Quadratic(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        Vector3.Lerp(Vector3.Lerp(p0, p1, t), Vector3.Lerp(p1, p2, t), t);

    private static List<Vector3> Sample(Func<float, Vector3> at, Vector3 last) => Sample(at, () => last);

    private static List<Vector3> Sample(Func<float, Vector3> at, Func<Vector3> last)
    {
        var points = new List<Vector3>();
        SampleInto(points, at, last);
        return points;
    }

    // The step accumulates in single precision on purpose: with 60 per unit the last sample lands
    // just below 1, and the exact end point is appended after the loop (62 points in all).
    private static void SampleInto(List<Vector3> points, Func<float, Vector3> at, Func<Vector3> last)
    {
        float step = 1f / vertexCount;
        for (float t = 0f; t <= 1f; t += step)
            points.Add(at(t));
        points.Add(last());
    }
}
