using System.Numerics;

namespace Brimvale.Engine.Tweening;

/// <summary>
/// Moves a transform from where it stands through a list of way points at an even speed along the path.
/// Optionally turns it to face a point a little further along the path as it goes.
/// </summary>
public sealed class PathTween : Tween
{
    private readonly Transform _transform;
    private readonly bool _local;
    private readonly Vector3[] _waypoints;
    private readonly PathType _pathType;
    private readonly int _resolution;
    private float? _lookAhead;
    private Vector3 _up = Vector3.UnitY;
    private Vector3[] _points = Array.Empty<Vector3>();
    private float[] _distances = Array.Empty<float>();

    internal PathTween(Transform transform, bool local, Vector3[] waypoints, float duration, PathType pathType, int resolution)
        : base(duration)
    {
        _transform = transform;
        _local = local;
        _waypoints = waypoints;
        _pathType = pathType;
        _resolution = Math.Max(1, resolution);
    }

    public PathType PathType => _pathType;

    /// <summary>
    /// Faces the point <paramref name="lookAhead"/> (a share of the path, 0..1) further along while moving;
    /// past the end it keeps facing along the last stretch.
    /// </summary>
    public PathTween SetLookAhead(float lookAhead = 0.01f, Vector3? up = null)
    {
        _lookAhead = Math.Clamp(lookAhead, 0.0001f, 1f);
        _up = up ?? Vector3.UnitY;
        return this;
    }

    private Vector3 Current
    {
        get => _local ? _transform.LocalPosition : _transform.Position;
        set
        {
            if (_local) _transform.LocalPosition = value;
            else _transform.Position = value;
        }
    }

    private protected override void Startup()
    {
        var corners = new List<Vector3>(_waypoints.Length + 1) { Current };
        corners.AddRange(_waypoints);
        _points = _pathType == PathType.CatmullRom && corners.Count > 2 ? SampleCurve(corners, _resolution) : corners.ToArray();
        _distances = new float[_points.Length];
        for (int i = 1; i < _points.Length; i++)
            _distances[i] = _distances[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
    }

    private protected override void Apply(float progress, int increments)
    {
        var position = PointAt(progress);
        if (increments > 0) position += (_points[^1] - _points[0]) * increments;
        Current = position;
        if (_lookAhead is { } ahead) Face(progress, ahead, position);
    }

    private void Face(float progress, float ahead, Vector3 position)
    {
        Vector3 towards;
        if (progress + ahead <= 1f) towards = PointAt(progress + ahead);
        else
        {
            var last = _points.Length > 1 ? _points[^1] - _points[^2] : Vector3.Zero;
            towards = position + last;
        }
        if (_local && _transform.Parent != null) towards = _transform.Parent.TransformPoint(towards);
        _transform.LookAt(towards, _up);
    }

    private Vector3 PointAt(float progress)
    {
        if (_points.Length == 0) return Current;
        float total = _distances[^1];
        if (_points.Length == 1 || total <= 0f) return _points[^1];
        float d = Math.Clamp(progress, 0f, 1f) * total;
        int i = Array.BinarySearch(_distances, d);
        if (i >= 0) return _points[i];
        i = ~i;     // first stop further than d
        if (i >= _points.Length) return _points[^1];
        float span = _distances[i] - _distances[i - 1];
        float t = span > 0f ? (d - _distances[i - 1]) / span : 1f;
        return Vector3.Lerp(_points[i - 1], _points[i], t);
    }

    /// <summary>Catmull-Rom curve through every corner, <paramref name="resolution"/> straight pieces per stretch.</summary>
    private static Vector3[] SampleCurve(List<Vector3> corners, int resolution)
    {
        int n = corners.Count;
        var samples = new List<Vector3>((n - 1) * resolution + 1) { corners[0] };
        for (int s = 0; s < n - 1; s++)
        {
            var p1 = corners[s];
            var p2 = corners[s + 1];
            // The missing neighbours at either end are mirrored, so the curve leaves and arrives straight.
            var p0 = s > 0 ? corners[s - 1] : 2f * p1 - p2;
            var p3 = s + 2 < n ? corners[s + 2] : 2f * p2 - p1;
            for (int k = 1; k <= resolution; k++)
            {
                float t = k / (float)resolution;
                float t2 = t * t, t3 = t2 * t;
                samples.Add(0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2
                                    + (3f * p1 - p0 - 3f * p2 + p3) * t3));
            }
        }
        return samples.ToArray();
    }
}
