using System.Numerics;

namespace Brimvale.Engine;

/// <summary>
/// A ray set up for watertight triangle tests: the triangle is moved to the ray's origin and sheared so the ray runs
/// along one axis, and the test reads the signs of three edge functions. Two triangles that share an edge compute
/// the same value for it, so a ray through the edge, or through a shared corner, is inside at least one of them; a
/// test with its own rounding per triangle can let such a ray slip through to whatever lies behind.
/// Either face of a triangle is hit.
/// </summary>
internal readonly struct WatertightRay
{
    private readonly Vector3 _origin;
    private readonly int _kx, _ky, _kz;
    private readonly float _sx, _sy, _sz;

    public WatertightRay(Vector3 origin, Vector3 direction)
    {
        _origin = origin;
        // The ray runs along its longest axis z; x and y are the other two, in turn.
        var size = Vector3.Abs(direction);
        _kz = size.X >= size.Y ? (size.X >= size.Z ? 0 : 2) : (size.Y >= size.Z ? 1 : 2);
        _kx = (_kz + 1) % 3;
        _ky = (_kx + 1) % 3;
        float dz = At(direction, _kz);
        _sx = At(direction, _kx) / dz;
        _sy = At(direction, _ky) / dz;
        _sz = 1f / dz;
    }

    /// <summary>Whether the ray meets the triangle at or after its origin; <paramref name="t"/> is the distance in units of the direction.</summary>
    public bool Hit(Vector3 v0, Vector3 v1, Vector3 v2, out float t)
    {
        t = 0f;
        var a = v0 - _origin;
        var b = v1 - _origin;
        var c = v2 - _origin;
        float az = At(a, _kz), bz = At(b, _kz), cz = At(c, _kz);
        float ax = At(a, _kx) - _sx * az, ay = At(a, _ky) - _sy * az;
        float bx = At(b, _kx) - _sx * bz, by = At(b, _ky) - _sy * bz;
        float cx = At(c, _kx) - _sx * cz, cy = At(c, _ky) - _sy * cz;

        float u = cx * by - cy * bx;
        float v = ax * cy - ay * cx;
        float w = bx * ay - by * ax;
        // Exactly on an edge in single precision: decide it in double, where the products are exact.
        if (u == 0f || v == 0f || w == 0f)
        {
            u = (float)((double)cx * by - (double)cy * bx);
            v = (float)((double)ax * cy - (double)ay * cx);
            w = (float)((double)bx * ay - (double)by * ax);
        }
        if ((u < 0f || v < 0f || w < 0f) && (u > 0f || v > 0f || w > 0f)) return false;
        float det = u + v + w;
        if (det == 0f) return false; // the ray lies in the triangle's plane
        float along = (u * _sz * az + v * _sz * bz + w * _sz * cz) / det;
        if (along < 0f) return false;
        t = along;
        return true;
    }

    private static float At(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}
