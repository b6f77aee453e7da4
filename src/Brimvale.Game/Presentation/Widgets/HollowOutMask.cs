using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.Widgets;

/// <summary>
/// A dark frame around a rectangular hole over a target rect: eight vertices, the mask's corners and the hole's,
/// and the eight triangles between them. Taps on the frame hit the mask; taps inside the hole go to whatever
/// lies beneath. Without a target it is a plain rect that takes every tap.
/// </summary>
public sealed class HollowOutMask : MeshGraphic, ICanvasRaycastFilter
{
    private static readonly int[] FrameTriangles = [4, 0, 1, 4, 1, 5, 5, 1, 2, 5, 2, 6, 6, 2, 3, 6, 3, 7, 7, 3, 0, 7, 0, 4];

    private RectTransform? _target;
    private Vector3 _targetMin;
    private Vector3 _targetMax;
    private bool _canRefresh = true;
    private RectTransform? _cacheTrans;

    /// <summary>The hole's corners in the mask's own local units; both zero when there is no hole.</summary>
    public Vector3 TargetMin => _targetMin;
    public Vector3 TargetMax => _targetMax;

    /// <summary>Puts the hole over <paramref name="target"/> (none clears it); the mesh is rebuilt only when the hole moved.</summary>
    public void SetTarget(RectTransform? target)
    {
        _target = target;
        _canRefresh = true;
        RefreshView();
    }

    private void RefreshView()
    {
        if (!_canRefresh) return;
        _canRefresh = false;
        _cacheTrans ??= RectTransform;
        if (_target == null || _target.IsDestroyed || _cacheTrans == null)
        {
            _targetMin = _targetMax = Vector3.Zero;
            SetVerticesDirty();
            return;
        }
        var (min, max) = BoundsIn(_cacheTrans, _target);
        if (min == _targetMin && max == _targetMax) return;
        _targetMin = min;
        _targetMax = max;
        SetVerticesDirty();
    }

    /// <summary>The bounds of <paramref name="target"/>'s rect in <paramref name="space"/>'s local units.</summary>
    private static (Vector3 Min, Vector3 Max) BoundsIn(Transform space, RectTransform target)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var corner in target.GetWorldCorners())
        {
            var local = space.InverseTransformPoint(corner);
            min = Vector3.Min(min, local);
            max = Vector3.Max(max, local);
        }
        return (min, max);
    }

    protected override void OnPopulateMesh(UiMesh mesh, Rect rect, Vector2 pixelAspect)
    {
        if (_targetMin == Vector3.Zero && _targetMax == Vector3.Zero)
        {
            mesh.AddQuad(new Vector2(rect.XMin, rect.YMin), new Vector2(rect.XMax, rect.YMax));
            return;
        }
        mesh.AddVertex(new Vector2(rect.XMin, rect.YMax));
        mesh.AddVertex(new Vector2(rect.XMax, rect.YMax));
        mesh.AddVertex(new Vector2(rect.XMax, rect.YMin));
        mesh.AddVertex(new Vector2(rect.XMin, rect.YMin));
        mesh.AddVertex(new Vector2(_targetMin.X, _targetMax.Y));
        mesh.AddVertex(new Vector2(_targetMax.X, _targetMax.Y));
        mesh.AddVertex(new Vector2(_targetMax.X, _targetMin.Y));
        mesh.AddVertex(new Vector2(_targetMin.X, _targetMin.Y));
        for (int i = 0; i < FrameTriangles.Length; i += 3)
            mesh.AddTriangle(FrameTriangles[i], FrameTriangles[i + 1], FrameTriangles[i + 2]);
    }

    /// <summary>A point belongs to the mask unless it lies inside the target's rect.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
        _target == null || _target.IsDestroyed || !RectTransformUtility.RectangleContainsScreenPoint(_target, screenPoint, eventCamera);
}
