using System.Numerics;
using Brimvale.Engine.Rendering;

namespace Brimvale.Engine.UI;

/// <summary>
/// Maps world points of one canvas to screen pixels: the identity for screen-space canvases (their world units
/// are pixels), a camera projection for world-space ones.
/// </summary>
internal readonly struct UiProjection
{
    public UiProjection(Camera? camera, bool worldSpace)
    {
        Camera = camera;
        WorldSpace = worldSpace;
    }

    public Camera? Camera { get; }
    public bool WorldSpace { get; }

    public bool TryToScreen(Vector3 world, out Vector2 screen)
    {
        if (!WorldSpace)
        {
            screen = new Vector2(world.X, world.Y);
            return true;
        }
        if (Camera == null)
        {
            screen = default;
            return false;
        }
        var p = Camera.WorldToScreenPoint(world);
        screen = new Vector2(p.X, p.Y);
        return p.Z > 0f;
    }
}

internal static class UiGeometry
{
    /// <summary>Point in a convex quad given in either winding (edges inclusive).</summary>
    public static bool QuadContains(ReadOnlySpan<Vector2> quad, Vector2 p)
    {
        int sign = 0;
        for (int i = 0; i < 4; i++)
        {
            var a = quad[i];
            var b = quad[(i + 1) % 4];
            float cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            if (MathF.Abs(cross) < 1e-4f) continue;
            int s = cross > 0f ? 1 : -1;
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return true;
    }

    /// <summary>The screen-aligned box around a rect transform's rect; false when it cannot be projected.</summary>
    public static bool ScreenBounds(RectTransform rt, in UiProjection projection, out Rect bounds)
    {
        var r = rt.Rect;
        var m = rt.LocalToWorldMatrix;
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            var local = new Vector3(i is 0 or 1 ? r.XMin : r.XMax, i is 1 or 2 ? r.YMax : r.YMin, 0f);
            if (!projection.TryToScreen(Vector3.Transform(local, m), out var s))
            {
                bounds = default;
                return false;
            }
            xMin = MathF.Min(xMin, s.X); yMin = MathF.Min(yMin, s.Y);
            xMax = MathF.Max(xMax, s.X); yMax = MathF.Max(yMax, s.Y);
        }
        bounds = Rect.MinMaxRect(xMin, yMin, xMax, yMax);
        return true;
    }

    public static Rect Intersect(Rect a, Rect b)
    {
        float xMin = MathF.Max(a.XMin, b.XMin), yMin = MathF.Max(a.YMin, b.YMin);
        float xMax = MathF.Min(a.XMax, b.XMax), yMax = MathF.Min(a.YMax, b.YMax);
        return Rect.MinMaxRect(xMin, yMin, MathF.Max(xMin, xMax), MathF.Max(yMin, yMax));
    }
}
