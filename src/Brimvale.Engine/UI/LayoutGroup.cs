/*
 * Measures and places the children of a layout group, one axis at a time. LayoutRebuilder first
 * calls CalculateLayoutInput, which gathers the children on the horizontal axis and stores the
 * group's totals, then SetLayout, which reads those totals back to share out the real size. The
 * vertical axis follows with the same list of children. The row and column groups share one
 * algorithm and differ in IsVertical, which decides the axis where children are added up and the
 * axis where the largest one counts.
 */
namespace Brimvale.Engine.UI;

/// <summary>
/// Arranges the active children of its rect. Children are anchored to the top-left corner and placed from
/// there, so a group fills left to right and top to bottom.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutController
{
    /// <summary>
    /// Results of the last input pass, indexed by axis. They are not readonly because Clone gives
    /// the copy its own arrays.
    /// </summary>
    private float[] _min = new float[2];
    private float[] _preferred = new float[2];
    private float[] _flexible = new float[2];
    private List<RectTransform> _children = new();

    public RectOffset Padding { get; set; }
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public int LayoutPriority => 0;

    /// <summary>
    /// The cast throws if the group sits on an object whose transform is not a RectTransform.
    /// </summary>
    protected RectTransform OwnRect => (RectTransform)Transform;

    /// <summary>
    /// The children taking part, as of the last horizontal input pass. A list, so the per-frame foreach
    /// allocates nothing; read it, do not change it.
    /// </summary>
    protected List<RectTransform> RectChildren => _children;

    public void CalculateLayoutInput(int axis)
    {
        // The list is gathered once, before the horizontal measuring, and the vertical pass reuses
        // it; a child switched on or off in between counts from the next horizontal pass.
        if (axis == 0) CollectChildren();
        CalculateAlongAxis(axis);
    }

    public float GetMinSize(int axis) => _min[axis];
    public float GetPreferredSize(int axis) => _preferred[axis];
    public float GetFlexibleSize(int axis) => _flexible[axis];

    public abstract void SetLayout(int axis);

    protected abstract void CalculateAlongAxis(int axis);

    protected void SetLayoutInput(int axis, float min, float preferred, float flexible)
    {
        _min[axis] = min;
        // Preferred is never stored below the minimum, which SetLayout relies on when it divides
        // by their difference.
        _preferred[axis] = MathF.Max(min, preferred);
        _flexible[axis] = flexible;
    }

    /// <summary>Where content of <paramref name="requiredSpace"/> (padding excluded) starts on an axis, by the alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpace)
    {
        float available = Size(OwnRect, axis);
        // With 200 available, padding of 10 on both sides and 100 required, 80 is left over, and
        // an alignment of 0.5 starts the content at 50. Content that is too big makes this
        // negative, so any alignment above 0 moves its start back past the padding.
        float surplus = available - requiredSpace - Padding.Along(axis);
        float alignment = axis == 0 ? TextAnchorMath.Horizontal(ChildAlignment) : TextAnchorMath.VerticalFromTop(ChildAlignment);
        return Padding.Start(axis) + surplus * alignment;
    }

    protected float AlignmentOnAxis(int axis) =>
        axis == 0 ? TextAnchorMath.Horizontal(ChildAlignment) : TextAnchorMath.VerticalFromTop(ChildAlignment);

    /// <summary>Places a child <paramref name="position"/> in from the left or top edge, keeping or setting its size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float? size = null)
    {
        float s = size ?? Size(child, axis);
        child.SetInsetAndSizeFromParentEdge(axis == 0 ? RectTransform.Edge.Left : RectTransform.Edge.Top, position, s);
    }

    protected static float Size(RectTransform rect, int axis)
    {
        var size = rect.Rect.Size;
        return axis == 0 ? size.X : size.Y;
    }

    protected override Component Clone()
    {
        var copy = (LayoutGroup)base.Clone();
        // The copy gets storage of its own, so a layout pass on one group cannot overwrite the
        // other's children or totals. Its list stays empty until its first horizontal input pass.
        copy._children = new List<RectTransform>();
        copy._min = (float[])_min.Clone();
        copy._preferred = (float[])_preferred.Clone();
        copy._flexible = (float[])_flexible.Clone();
        return copy;
    }

    private void CollectChildren()
    {
        _children.Clear();
        foreach (var child in Transform.ChildList)
        {
            if (child is not RectTransform rt || !rt.GameObject.ActiveSelf || LayoutUtility.IgnoresLayout(rt)) continue;
            _children.Add(rt);
        }
    }
}

/// <summary>Lays children out in a row or a column, with spacing, optional size control and expansion.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }
    public bool ChildControlWidth { get; set; }
    public bool ChildControlHeight { get; set; }
    public bool ChildForceExpandWidth { get; set; }
    public bool ChildForceExpandHeight { get; set; }

    protected abstract bool IsVertical { get; }

    protected override void CalculateAlongAxis(int axis)
    {
        float padding = Padding.Along(axis);
        // True on the axis across the flow: vertical for a row, horizontal for a column.
        bool crossAxis = IsVertical ^ (axis == 1);
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0f;
        foreach (var child in RectChildren)
        {
            ChildSizes(child, axis, out float min, out float preferred, out float flexible);
            if (crossAxis)
            {
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
        }
        if (!crossAxis && RectChildren.Count > 0)
        {
            // The loop added a gap after each child, one too many. Children of 30 and 50 with
            // spacing 10 and padding 20 in total come to 110.
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }
        SetLayoutInput(axis, totalMin, totalPreferred, totalFlexible);
    }

    public override void SetLayout(int axis)
    {
        float size = Size(OwnRect, axis);
        bool control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        bool crossAxis = IsVertical ^ (axis == 1);
        float alignment = AlignmentOnAxis(axis);

        if (crossAxis)
        {
            // Each child is fitted on its own here. With 80 inside the padding, a child preferring
            // 50 gets 50, a flexible one gets 80, and one with a minimum of 120 gets 120 and
            // overflows.
            float inner = size - Padding.Along(axis);
            foreach (var child in RectChildren)
            {
                ChildSizes(child, axis, out float min, out float preferred, out float flexible);
                // Not Math.Clamp: a minimum wider than the group is legal here and wins, where Clamp would throw.
                float required = MathF.Min(MathF.Max(inner, min), MathF.Max(min, flexible > 0f ? size : preferred));
                float start = GetStartOffset(axis, required);
                if (control) SetChildAlongAxis(child, axis, start, required);
                else SetChildAlongAxis(child, axis, start + (required - Size(child, axis)) * alignment);
            }
            return;
        }

        float pos = Padding.Start(axis);
        // These totals come from this axis's input pass and already include padding and spacing,
        // so they compare directly with the full size.
        float totalMin = GetMinSize(axis), totalPreferred = GetPreferredSize(axis), totalFlexible = GetFlexibleSize(axis);
        float flexibleMultiplier = 0f;
        float surplus = size - totalPreferred;
        if (surplus > 0f)
        {
            // Spare room moves the whole block by the alignment only when no child can grow;
            // otherwise the children absorb it by weight, so 60 spare units over weights 1 and 2
            // become 20 and 40. Padding is taken off because GetStartOffset adds it itself.
            if (totalFlexible <= 0f) pos = GetStartOffset(axis, totalPreferred - Padding.Along(axis));
            else flexibleMultiplier = surplus / totalFlexible;
        }
        // How far the children grow from minimum to preferred: size 100 between totals of 80 and
        // 120 gives 0.5. Below the minimum it stays 0 and the row runs past its end. Equal totals
        // would divide by zero, and there 0 is right because each child's minimum is then its
        // preferred size.
        float minToPreferred = totalMin != totalPreferred ? Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f) : 0f;

        foreach (var child in RectChildren)
        {
            ChildSizes(child, axis, out float min, out float preferred, out float flexible);
            float slot = min + (preferred - min) * minToPreferred + flexible * flexibleMultiplier;
            if (control) SetChildAlongAxis(child, axis, pos, slot);
            else SetChildAlongAxis(child, axis, pos + (slot - Size(child, axis)) * alignment);
            pos += slot + Spacing;
        }
    }

    private void ChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        bool control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        bool expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        if (control)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            // Without control the child's current size is both minimum and preferred, so its slot
            // never gets smaller than the child.
            min = preferred = Size(child, axis);
            flexible = 0f;
        }
        // Expansion sets a floor of 1: a child with weight 0 starts to share spare room, one with
        // weight 3 keeps 3. For an uncontrolled child it widens the slot, not the child.
        if (expand) flexible = MathF.Max(flexible, 1f);
    }
}

/// <summary>
/// Widths add up along the row, and the tallest child sets the height.
/// </summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => false;
}

/// <summary>
/// Heights add up down the column, and the widest child sets the width.
/// </summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => true;
}
