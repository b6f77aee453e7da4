namespace Brimvale.Engine.UI;

/// <summary>
/// Something that tells layout groups and fitters how big it would like to be, per axis (0 horizontal,
/// 1 vertical). A negative value means "no opinion". Inputs are computed children first, the horizontal axis
/// before the vertical one, so a text knows its width before it is asked for its height.
/// </summary>
public interface ILayoutElement
{
    void CalculateLayoutInput(int axis);
    float GetMinSize(int axis);
    float GetPreferredSize(int axis);
    float GetFlexibleSize(int axis);
    /// <summary>Among several elements on one object the highest priority with an opinion wins.</summary>
    int LayoutPriority { get; }
}

/// <summary>Sets sizes and positions during the layout pass: its children (groups) or itself (fitters).</summary>
public interface ILayoutController
{
    void SetLayout(int axis);
}

/// <summary>Marks a controller that sizes its own rect; these run before the groups on the same object.</summary>
public interface ILayoutSelfController : ILayoutController { }

/// <summary>Padding inside a layout group, in canvas units.</summary>
public struct RectOffset
{
    public float Left, Right, Top, Bottom;

    public RectOffset(float left, float right, float top, float bottom)
    {
        Left = left; Right = right; Top = top; Bottom = bottom;
    }

    /// <summary>The same padding on every side.</summary>
    public static RectOffset All(float value) => new(value, value, value, value);

    public readonly float Horizontal => Left + Right;
    public readonly float Vertical => Top + Bottom;
    public readonly float Along(int axis) => axis == 0 ? Horizontal : Vertical;
    /// <summary>The padding at the start of an axis: left, or top (layouts fill downwards).</summary>
    public readonly float Start(int axis) => axis == 0 ? Left : Top;
}

public static class LayoutUtility
{
    private enum Measure { Min, Preferred, Flexible }

    public static float GetMinSize(RectTransform rect, int axis) => Pick(rect, axis, Measure.Min);

    public static float GetPreferredSize(RectTransform rect, int axis) =>
        MathF.Max(GetMinSize(rect, axis), Pick(rect, axis, Measure.Preferred));

    public static float GetFlexibleSize(RectTransform rect, int axis) => Pick(rect, axis, Measure.Flexible);

    public static float GetPreferredWidth(RectTransform rect) => GetPreferredSize(rect, 0);
    public static float GetPreferredHeight(RectTransform rect) => GetPreferredSize(rect, 1);

    /// <summary>True for a child that layout groups skip (an enabled layout element asking to be ignored).</summary>
    public static bool IgnoresLayout(RectTransform rect)
    {
        var element = rect.GameObject.GetComponent<LayoutElement>();
        return element != null && element.Enabled && element.IgnoreLayout;
    }

    // Asked for every child of every group on every layout pass, so it walks the components in place.
    private static float Pick(RectTransform rect, int axis, Measure measure)
    {
        float best = 0f;
        int bestPriority = int.MinValue;
        var components = rect.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || components[i].IsDestroyed || !components[i].Enabled) continue;
            float value = measure switch
            {
                Measure.Min => element.GetMinSize(axis),
                Measure.Preferred => element.GetPreferredSize(axis),
                _ => element.GetFlexibleSize(axis),
            };
            if (value < 0f) continue;
            if (element.LayoutPriority > bestPriority)
            {
                bestPriority = element.LayoutPriority;
                best = value;
            }
            else if (element.LayoutPriority == bestPriority && value > best)
            {
                best = value;
            }
        }
        return best;
    }
}

/// <summary>Overrides the sizes an object reports to layout groups, or takes it out of the layout.</summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    public bool IgnoreLayout { get; set; }
    public float MinWidth { get; set; } = -1f;
    public float MinHeight { get; set; } = -1f;
    public float PreferredWidth { get; set; } = -1f;
    public float PreferredHeight { get; set; } = -1f;
    public float FlexibleWidth { get; set; } = -1f;
    public float FlexibleHeight { get; set; } = -1f;
    public int LayoutPriority { get; set; } = 1;

    public void CalculateLayoutInput(int axis) { }
    public float GetMinSize(int axis) => axis == 0 ? MinWidth : MinHeight;
    public float GetPreferredSize(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;
    public float GetFlexibleSize(int axis) => axis == 0 ? FlexibleWidth : FlexibleHeight;
}

/// <summary>
/// The layout pass over one canvas tree: per axis, inputs bottom-up, then sizes and positions top-down
/// (an object's own fitter before its group).
/// </summary>
public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        for (int axis = 0; axis < 2; axis++)
        {
            CalculateInputs(root, axis);
            SetLayout(root, axis);
        }
    }

    private static void CalculateInputs(RectTransform node, int axis)
    {
        foreach (var child in node.ChildList)
            if (child is RectTransform rt && rt.GameObject.ActiveSelf) CalculateInputs(rt, axis);
        foreach (var c in node.GameObject.Components)
        {
            if (c is not ILayoutElement element || c.IsDestroyed || !c.Enabled) continue;
            try { element.CalculateLayoutInput(axis); }
            catch (Exception e) { Log.Error($"Layout input of {c} failed: {e}"); }
        }
    }

    private static void SetLayout(RectTransform node, int axis)
    {
        var components = node.GameObject.Components;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is not ILayoutController controller || c.IsDestroyed || !c.Enabled) continue;
                if ((pass == 0) != (controller is ILayoutSelfController)) continue;
                try { controller.SetLayout(axis); }
                catch (Exception e) { Log.Error($"Layout of {c} failed: {e}"); }
            }
        }
        foreach (var child in node.ChildList)
            if (child is RectTransform rt && rt.GameObject.ActiveSelf) SetLayout(rt, axis);
    }
}
