using System.Numerics;
using Brimvale.Engine.Rendering;

namespace Brimvale.Engine.UI;

/// <summary>
/// Something drawn on a canvas that the pointer can hit. The pointer hits the graphic's whole rect (its alpha
/// does not matter) when <see cref="RaycastTarget"/> is on, the object is active, the component enabled, no
/// canvas group above it turns hits off, and the point lies inside every mask above it.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>The author's colour; drawing multiplies it with the widget tint and canvas group alpha.</summary>
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>
    /// An optional material. One that <see cref="Rendering.Material.Desaturates"/> draws the graphic
    /// desaturated (greyed-out buttons and icons); other materials only pass through to the window.
    /// </summary>
    public Material? Material { get; set; }

    /// <summary>The tint a selectable's colour transition applies on top of <see cref="Color"/>.</summary>
    public Color TintColor { get; internal set; } = Color.White;

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The nearest canvas above (or on) this object.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>(includeInactive: true);

    /// <summary>Sets the tint at once; selectables fade it themselves.</summary>
    public void SetTint(Color tint) => TintColor = tint;

    internal bool IsGreyscale => Material is { Desaturates: true };

    /// <summary>
    /// The colour the graphic is drawn in: its own colour and tint, faded by the canvas groups above, and greyed
    /// with the texture when the material desaturates (a button tinted green on a white sprite turns grey too).
    /// </summary>
    internal Color DrawColor(in UiGraphicContext context)
    {
        var color = Color * TintColor;
        if (IsGreyscale)
        {
            float y = 0.299f * color.R + 0.587f * color.G + 0.114f * color.B;
            color = new Color(y, y, y, color.A);
        }
        color.A *= context.Alpha;
        return color;
    }

    /// <summary>Adds this graphic's draw commands.</summary>
    internal abstract void Emit(UiDrawBuilder builder, in UiGraphicContext context);

    /// <summary>Whether a pointer at <paramref name="screenPoint"/> lands on this graphic's rect (masks and filters aside).</summary>
    internal bool ContainsScreenPoint(Vector2 screenPoint, in UiProjection projection)
    {
        if (Transform is not RectTransform rt) return false;
        var r = rt.Rect;
        if (r.Width <= 0f || r.Height <= 0f) return false;
        var m = rt.LocalToWorldMatrix;
        Span<Vector2> quad = stackalloc Vector2[4];
        for (int i = 0; i < 4; i++)
        {
            var local = new Vector3(i is 0 or 1 ? r.XMin : r.XMax, i is 1 or 2 ? r.YMax : r.YMin, 0f);
            if (!projection.TryToScreen(Vector3.Transform(local, m), out quad[i])) return false;
        }
        return UiGeometry.QuadContains(quad, screenPoint);
    }

    /// <summary>Every raycast filter on this object and above it must let the point through.</summary>
    internal bool PassesFilters(Vector2 screenPoint, Camera? eventCamera)
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            foreach (var c in t.GameObject.Components)
            {
                if (c is not ICanvasRaycastFilter filter || c.IsDestroyed || !c.Enabled) continue;
                if (c is Behaviour { IsActiveAndEnabled: false }) continue;
                bool valid;
                try { valid = filter.IsRaycastLocationValid(screenPoint, eventCamera); }
                catch (Exception e) { Log.Error($"Raycast filter {c} failed: {e}"); valid = true; }
                if (!valid) return false;
            }
        }
        return true;
    }
}

/// <summary>Lets a component veto pointer hits on the graphics at and below its object (a tutorial's hole).</summary>
public interface ICanvasRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera);
}

/// <summary>
/// A graphic that draws nothing but still takes pointer hits: enlarged hit zones, full-screen blockers.
/// </summary>
public class EmptyGraphic : Graphic
{
    internal override void Emit(UiDrawBuilder builder, in UiGraphicContext context) { }
}
