using System.Numerics;

namespace Brimvale.Engine.Rendering;

/// <summary>
/// The six planes of what a camera sees, for skipping renderers whose world box lies wholly outside. Planes
/// point inwards; a box is kept while any of it could be on the inside of every plane, so a box across an
/// edge, or one the test cannot rule out, is always drawn.
/// </summary>
public readonly struct Frustum
{
    private readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    /// <summary>From a world-to-clip matrix (row vectors, clip = p * M, visible where -w ≤ x, y, z ≤ w).</summary>
    public Frustum(Matrix4x4 worldToClip)
    {
        var m = worldToClip;
        var cx = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var cy = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var cz = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var cw = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = cw + cx;
        _right = cw - cx;
        _bottom = cw + cy;
        _top = cw - cy;
        _near = cw + cz;
        _far = cw - cz;
    }

    public static Frustum Of(Camera camera) => new(camera.WorldToCameraMatrix * camera.ProjectionMatrix);

    public bool Intersects(Bounds box) =>
        Inside(_left, box) && Inside(_right, box) && Inside(_bottom, box) && Inside(_top, box) && Inside(_near, box) && Inside(_far, box);

    /// <summary>The box's corner furthest along the plane's normal is on the inner side.</summary>
    private static bool Inside(Vector4 plane, Bounds box)
    {
        var n = new Vector3(plane.X, plane.Y, plane.Z);
        float reach = MathF.Abs(n.X) * box.Extents.X + MathF.Abs(n.Y) * box.Extents.Y + MathF.Abs(n.Z) * box.Extents.Z;
        return Vector3.Dot(n, box.Center) + plane.W + reach >= 0f;
    }
}
