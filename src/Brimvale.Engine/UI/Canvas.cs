using System.Numerics;
using Brimvale.Engine.Rendering;

namespace Brimvale.Engine.UI;

public enum RenderMode
{
    /// <summary>Drawn over everything, filling the screen.</summary>
    ScreenSpaceOverlay,
    /// <summary>Fills the screen like an overlay, stretched by its camera's own x and y scale.</summary>
    ScreenSpaceCamera,
    /// <summary>A rectangle in the 3D world, seen through a camera.</summary>
    WorldSpace,
}

/// <summary>
/// The root of a drawn UI tree, or a nested sorting boundary.
/// <para>
/// A root screen-space canvas fills the screen: its rect transform is driven so that world units are screen
/// pixels (origin bottom-left), scaled by <see cref="ScaleFactor"/> (and, seen through a camera, by the
/// camera's own scale). Drawing and pointer hits both go through that transform. Canvases draw from low
/// <see cref="SortingOrder"/> to high; ties go to the one later in the hierarchy. A nested canvas draws as part
/// of its parent unless <see cref="OverrideSorting"/> is set, when it sorts by its own order.
/// </para>
/// </summary>
public sealed class Canvas : Behaviour
{
    private int _sortingOrder;

    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>The camera a screen-space-camera or world-space canvas is seen through (world space falls back to the main camera).</summary>
    public Camera? WorldCamera { get; set; }

    public float PlaneDistance { get; set; } = 100f;

    /// <summary>On a nested canvas: sort by this canvas's own order instead of drawing inside the parent.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>
    /// The drawing order. On a nested canvas without <see cref="OverrideSorting"/> it reads the root's order;
    /// setting it stores the canvas's own order, used once override sorting is on.
    /// </summary>
    public int SortingOrder
    {
        get => IsRootCanvas || OverrideSorting ? _sortingOrder : RootCanvas._sortingOrder;
        set => _sortingOrder = value;
    }

    /// <summary>Canvas units to screen pixels for a screen-space root (set by a <see cref="CanvasScaler"/>), 1 otherwise.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>Pixels per unit of sprites drawn at their native size.</summary>
    public float ReferencePixelsPerUnit { get; set; } = 100f;

    /// <summary>True when no enabled canvas on an active ancestor contains this one.</summary>
    public bool IsRootCanvas => ParentCanvas == null;

    /// <summary>The nearest enclosing canvas, or null for a root.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c != null && c.Enabled) return c;
            }
            return null;
        }
    }

    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var c = ParentCanvas; c != null; c = c.ParentCanvas) root = c;
            return root;
        }
    }

    public bool IsScreenSpace => RootCanvas.RenderMode != RenderMode.WorldSpace;

    /// <summary>The camera through which this canvas's points map to the screen: null for screen-space canvases.</summary>
    public Camera? EventCamera => RootCanvas.RenderMode == RenderMode.WorldSpace ? RootCanvas.WorldCamera ?? Camera.Main : null;

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>Brings every canvas's size and layout up to date now (the frame does it before input and drawing).</summary>
    public static void ForceUpdateCanvases() => CanvasUpdate.Run();

    public override void OnEnable() => UiWorld.Add(this);
    public override void OnDisable() => UiWorld.Remove(this);

    /// <summary>Fits a screen-space root to the screen; world units become screen pixels.</summary>
    internal void FitToScreen()
    {
        if (!IsRootCanvas || RenderMode == RenderMode.WorldSpace) return;
        if (Transform is not RectTransform rt) return;
        var scaler = GameObject.GetComponent<CanvasScaler>();
        if (scaler != null && scaler.Enabled) ScaleFactor = scaler.ComputeScaleFactor();
        float sf = ScaleFactor > 0f ? ScaleFactor : 1f;
        var view = ViewScale();
        float sx = sf * view.X, sy = sf * view.Y;
        float w = Math.Max(1, Screen.Width), h = Math.Max(1, Screen.Height);

        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        var size = new Vector2(w / sx, h / sy);
        if (rt.SizeDelta != size) rt.SizeDelta = size;

        var parentScale = rt.Parent?.LossyScale ?? Vector3.One;
        var localScale = new Vector3(Divide(sx, parentScale.X), Divide(sy, parentScale.Y), Divide(sf, parentScale.Z));
        if (rt.LocalScale != localScale) rt.LocalScale = localScale;
        if (rt.Rotation != Quaternion.Identity) rt.Rotation = Quaternion.Identity;
        var centre = new Vector3(w * 0.5f, h * 0.5f, 0f);
        if (Vector3.DistanceSquared(rt.Position, centre) > 1e-6f) rt.Position = centre;
    }

    /// <summary>
    /// How a screen-space-camera canvas is stretched by its camera: the camera's own x and y scale. A camera
    /// scaled (1, 2, 1) shows a canvas half as many units tall, each drawn twice as high, so the canvas still
    /// fills the screen. Overlay canvases, and canvases without a camera, are not stretched.
    /// </summary>
    private Vector2 ViewScale()
    {
        if (RenderMode != RenderMode.ScreenSpaceCamera || WorldCamera == null) return Vector2.One;
        var s = WorldCamera.Transform.LossyScale;
        return new Vector2(MathF.Abs(s.X) > 1e-6f ? MathF.Abs(s.X) : 1f, MathF.Abs(s.Y) > 1e-6f ? MathF.Abs(s.Y) : 1f);
    }

    private static float Divide(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;
}
