using System.Numerics;

namespace Brimvale.Engine.UI;

/// <summary>
/// A transform for UI: a rectangle placed inside its parent's rectangle by anchors (fractions of the parent
/// rect), a pivot (fraction of its own rect), a size delta and an anchored position (pivot relative to the
/// anchor reference point).
/// <para>
/// The local position stays the one source of truth for where the pivot sits, so tweens and code that move
/// <see cref="Transform.LocalPosition"/> directly keep working; the anchored position is read back from it.
/// When the parent's rectangle changes (a resized canvas, a layout group), children keep their anchored
/// positions and stretched children follow the new size.
/// </para>
/// </summary>
public class RectTransform : Transform
{
    public enum Axis { Horizontal = 0, Vertical = 1 }
    public enum Edge { Left, Right, Top, Bottom }

    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);

    // The parent rectangle the anchored position was last measured against. It is deliberately kept through
    // copies: a copied tree keeps its anchored positions until it lands under a new parent.
    private Rect _parentRect;
    private bool _parentRectKnown;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set { if (value == _anchorMin) return; var ap = AnchoredPosition; _anchorMin = value; AnchoredPosition = ap; NotifyChildren(); }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set { if (value == _anchorMax) return; var ap = AnchoredPosition; _anchorMax = value; AnchoredPosition = ap; NotifyChildren(); }
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set { if (value == _pivot) return; var ap = AnchoredPosition; _pivot = value; AnchoredPosition = ap; NotifyChildren(); }
    }

    /// <summary>The size beyond what the anchors give: with both anchors on one point it is the size itself.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set { if (value == _sizeDelta) return; _sizeDelta = value; NotifyChildren(); }
    }

    /// <summary>The pivot's position relative to the anchor reference point, in parent units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var lp = LocalPosition;
            return new Vector2(lp.X, lp.Y) - ReferencePoint(ParentRectUsed);
        }
        set
        {
            var reference = ReferencePoint(ParentRectUsed);
            LocalPosition = new Vector3(reference + value, LocalPosition.Z);
        }
    }

    public Vector3 AnchoredPosition3D
    {
        get => new(AnchoredPosition, LocalPosition.Z);
        set
        {
            var reference = ReferencePoint(ParentRectUsed);
            LocalPosition = new Vector3(reference.X + value.X, reference.Y + value.Y, value.Z);
        }
    }

    /// <summary>The rectangle in this transform's own space: its lower-left is minus pivot times size.</summary>
    public Rect Rect
    {
        get
        {
            var size = SizeFor(ParentRectUsed);
            return new Rect(-_pivot * size, size);
        }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            SizeDelta = _sizeDelta - offset;
            AnchoredPosition += offset * (Vector2.One - _pivot);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            SizeDelta = _sizeDelta + offset;
            AnchoredPosition += offset * _pivot;
        }
    }

    /// <summary>Sets the size on one axis, whatever the anchors add to it.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        int i = (int)axis;
        var parentSize = ParentRectUsed.Size;
        var delta = _sizeDelta;
        float stretch = (Get(_anchorMax, i) - Get(_anchorMin, i)) * Get(parentSize, i);
        SizeDelta = Set(delta, i, size - stretch);
    }

    /// <summary>
    /// Anchors this rect to one edge of its parent, <paramref name="inset"/> in from it, with the given size on
    /// that axis. Layout groups place their children this way.
    /// </summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        int axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        bool fromEnd = edge is Edge.Top or Edge.Right;
        float anchor = fromEnd ? 1f : 0f;
        var ap = AnchoredPosition;
        _anchorMin = Set(_anchorMin, axis, anchor);
        _anchorMax = Set(_anchorMax, axis, anchor);
        _sizeDelta = Set(_sizeDelta, axis, size);
        float pivot = Get(_pivot, axis);
        float position = fromEnd ? -inset - size * (1f - pivot) : inset + size * pivot;
        AnchoredPosition = Set(ap, axis, position);
        NotifyChildren();
    }

    /// <summary>Fills the parent: anchors at its corners, no offsets.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        NotifyChildren();
    }

    /// <summary>Corners in this transform's space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        if (corners is not { Length: >= 4 })
        {
            Log.Error("GetLocalCorners needs an array of four.");
            return;
        }
        var r = Rect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0f);
        corners[1] = new Vector3(r.XMin, r.YMax, 0f);
        corners[2] = new Vector3(r.XMax, r.YMax, 0f);
        corners[3] = new Vector3(r.XMax, r.YMin, 0f);
    }

    /// <summary>Corners in world space (screen pixels under a screen-space canvas), in the local corner order.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        GetLocalCorners(corners);
        if (corners is not { Length: >= 4 }) return;
        var m = LocalToWorldMatrix;
        for (int i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], m);
    }

    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    // ---- keeping children in step ------------------------------------------------------------

    private Rect ParentRectUsed
    {
        get
        {
            if (!_parentRectKnown)
            {
                _parentRect = CurrentParentRect();
                _parentRectKnown = true;
            }
            return _parentRect;
        }
    }

    private Rect CurrentParentRect() => Parent is RectTransform parent ? parent.Rect : Rect.Zero;

    private Vector2 SizeFor(Rect parentRect) => _sizeDelta + (_anchorMax - _anchorMin) * parentRect.Size;

    private Vector2 ReferencePoint(Rect parentRect)
    {
        var anchorMinPos = parentRect.Position + _anchorMin * parentRect.Size;
        var anchorMaxPos = parentRect.Position + _anchorMax * parentRect.Size;
        return anchorMinPos + (anchorMaxPos - anchorMinPos) * _pivot;
    }

    /// <summary>The parent rect changed under us: keep the anchored position, follow the new size.</summary>
    internal void OnParentRectChanged()
    {
        var old = ParentRectUsed;
        var now = CurrentParentRect();
        if (old == now) return;
        var ap = AnchoredPosition;
        var oldSize = SizeFor(old);
        _parentRect = now;
        AnchoredPosition = ap;
        if (SizeFor(now) != oldSize) NotifyChildren();
    }

    protected override void OnParentChanged(bool worldPositionStays)
    {
        var oldSize = SizeFor(ParentRectUsed);
        if (worldPositionStays)
        {
            _parentRect = CurrentParentRect();
        }
        else
        {
            var ap = AnchoredPosition;
            _parentRect = CurrentParentRect();
            AnchoredPosition = ap;
        }
        if (SizeFor(_parentRect) != oldSize) NotifyChildren();
    }

    private void NotifyChildren()
    {
        foreach (var child in ChildList)
            if (child is RectTransform rt) rt.OnParentRectChanged();
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
    private static Vector2 Set(Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);
}
