using System.Numerics;
using Brimvale.Engine.Rendering;

namespace Brimvale.Engine;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    public Collider Collider;
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;

    public readonly Transform Transform => Collider.Transform;
    public readonly GameObject GameObject => Collider.GameObject;
}

/// <summary>
/// A shape that rays (taps on 3D objects) can hit. Shapes are given in the object's local space and follow its
/// transform, scale included. There is no rigid body simulation here; colliders only answer rays.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Triggers are skipped by rays unless asked for.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>
    /// Under the pointer, a collider of a higher priority takes it from those of a lower one however much nearer
    /// they are; among equals the nearest wins. For small things that lie on or against bigger ones.
    /// </summary>
    public int PointerPriority { get; set; }

    /// <summary>The world-space box around the shape.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The nearest hit of <paramref name="ray"/> within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        if (!HitsBox(ray, Bounds, maxDistance)) return false;
        if (!RaycastShape(ray, maxDistance, out var distance, out var point, out var normal)) return false;
        if (distance < 0f || distance > maxDistance) return false;
        hit = new RaycastHit { Collider = this, Point = point, Normal = normal, Distance = distance };
        return true;
    }

    /// <summary>A cheap test against the world box first, so a ray skips far meshes without touching their triangles.</summary>
    private static bool HitsBox(Ray ray, Bounds box, float maxDistance)
    {
        var min = box.Min - new Vector3(1e-4f);
        var max = box.Max + new Vector3(1e-4f);
        float tMin = 0f, tMax = maxDistance;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = axis == 0 ? ray.Origin.X : axis == 1 ? ray.Origin.Y : ray.Origin.Z;
            float d = axis == 0 ? ray.Direction.X : axis == 1 ? ray.Direction.Y : ray.Direction.Z;
            float lo = axis == 0 ? min.X : axis == 1 ? min.Y : min.Z;
            float hi = axis == 0 ? max.X : axis == 1 ? max.Y : max.Z;
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        return true;
    }

    protected abstract bool RaycastShape(Ray ray, float maxDistance, out float distance, out Vector3 point, out Vector3 normal);

    /// <summary>The ray in the object's local space, with the factor turning local distances into world ones.</summary>
    protected (Vector3 Origin, Vector3 Direction) ToLocal(Ray ray)
    {
        var inverse = Transform.WorldToLocalMatrix;
        var origin = Vector3.Transform(ray.Origin, inverse);
        var direction = Vector3.TransformNormal(ray.Direction, inverse);
        return (origin, direction);
    }

    /// <summary>Maps a local hit back to the world, measuring its distance along the world ray.</summary>
    protected void ToWorld(Ray ray, Vector3 localPoint, Vector3 localNormal, out float distance, out Vector3 point, out Vector3 normal)
    {
        var m = Transform.LocalToWorldMatrix;
        point = Vector3.Transform(localPoint, m);
        distance = Vector3.Dot(point - ray.Origin, ray.Direction);
        // Normals go through the inverse transpose so they stay perpendicular under uneven scale.
        Matrix4x4.Invert(m, out var inverse);
        var n = Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(inverse));
        normal = n.LengthSquared() > 0f ? Vector3.Normalize(n) : localNormal;
    }
}

/// <summary>A box, by centre and size in local units.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    public override Bounds Bounds => new Bounds(Center, Size).Transformed(Transform.LocalToWorldMatrix);

    protected override bool RaycastShape(Ray ray, float maxDistance, out float distance, out Vector3 point, out Vector3 normal)
    {
        distance = 0f; point = normal = default;
        var (o, d) = ToLocal(ray);
        var min = Center - Size * 0.5f;
        var max = Center + Size * 0.5f;
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        int axisHit = -1;
        float sign = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = At(o, axis), da = At(d, axis), lo = At(min, axis), hi = At(max, axis);
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < lo || oa > hi) return false;
                continue;
            }
            float t1 = (lo - oa) / da, t2 = (hi - oa) / da;
            float s = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); s = 1f; }
            if (t1 > tMin) { tMin = t1; axisHit = axis; sign = s; }
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) return false;
        }
        if (tMax < 0f) return false;
        float t = tMin >= 0f ? tMin : 0f; // a ray starting inside hits at its origin
        var local = o + d * t;
        var localNormal = axisHit < 0 || tMin < 0f ? -Vector3.Normalize(d) : Axis(axisHit) * sign;
        ToWorld(ray, local, localNormal, out distance, out point, out normal);
        return true;
    }

    private static float At(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
    private static Vector3 Axis(int axis) => axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ;
}

/// <summary>A sphere, by centre and radius in local units; the largest axis of the object's scale sizes it.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;

    private float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        }
    }

    public override Bounds Bounds => new(Transform.TransformPoint(Center), new Vector3(WorldRadius * 2f));

    protected override bool RaycastShape(Ray ray, float maxDistance, out float distance, out Vector3 point, out Vector3 normal)
    {
        distance = 0f; point = normal = default;
        var c = Transform.TransformPoint(Center);
        float r = WorldRadius;
        var oc = ray.Origin - c;
        float b = Vector3.Dot(oc, ray.Direction);
        float q = Vector3.Dot(oc, oc) - r * r;
        float disc = b * b - q;
        if (disc < 0f) return false;
        float root = MathF.Sqrt(disc);
        float t = -b - root;
        if (t < 0f) t = q <= 0f ? 0f : -b + root; // starting inside hits at once
        if (t < 0f) return false;
        distance = t;
        point = ray.GetPoint(t);
        normal = point == c ? -ray.Direction : Vector3.Normalize(point - c);
        return true;
    }
}

/// <summary>
/// A triangle mesh: its own mesh, or the object's mesh filter's when none is set. Both faces of a triangle
/// are hit, so a tap never slips through a surface wound the other way.
/// </summary>
public sealed class MeshCollider : Collider
{
    public Mesh? SharedMesh { get; set; }

    /// <summary>
    /// Marks the mesh as a closed solid, which a <see cref="Rigidbody"/> needs of the colliders it rests on:
    /// the body then stands on the mesh's box. Rays still test the triangles; see <see cref="RaysMeetHull"/>.
    /// </summary>
    public bool Convex { get; set; }

    /// <summary>
    /// Rays meet the mesh's convex hull instead of its triangles: a body with open windows is hit on its outline,
    /// not through the holes at what lies inside. Off for surfaces painted where a ray meets them.
    /// </summary>
    public bool RaysMeetHull { get; set; }

    private Mesh? UsedMesh => SharedMesh ?? GameObject.GetComponent<MeshFilter>()?.SharedMesh;

    private HullPlanes? _hull;
    private Mesh? _hullMesh;
    private int _hullVersion;

    /// <summary>The hull of the mesh as it is now, built again when the mesh is swapped or edited.</summary>
    private HullPlanes HullOf(Mesh mesh)
    {
        if (_hull == null || !ReferenceEquals(_hullMesh, mesh) || _hullVersion != mesh.Version)
        {
            _hull = HullPlanes.Build(mesh.Vertices, mesh.SubMeshes);
            _hullMesh = mesh;
            _hullVersion = mesh.Version;
        }
        return _hull;
    }

    public override Bounds Bounds
    {
        get
        {
            var mesh = UsedMesh;
            if (mesh == null) return new Bounds(Transform.Position, Vector3.Zero);
            if (mesh.Bounds.Size == Vector3.Zero && mesh.VertexCount > 0) mesh.RecalculateBounds();
            return mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);
        }
    }

    protected override bool RaycastShape(Ray ray, float maxDistance, out float distance, out Vector3 point, out Vector3 normal)
    {
        distance = 0f; point = normal = default;
        var mesh = UsedMesh;
        if (mesh == null || mesh.VertexCount == 0) return false;
        var (o, d) = ToLocal(ray);
        if (RaysMeetHull)
        {
            if (!HullOf(mesh).Raycast(o, d, out float along, out var hullNormal)) return false;
            ToWorld(ray, o + d * along, hullNormal, out distance, out point, out normal);
            return true;
        }
        var vertices = mesh.Vertices;
        var watertight = new WatertightRay(o, d);
        float best = float.PositiveInfinity;
        Vector3 bestNormal = default;
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                int a = tris[i], b = tris[i + 1], c = tris[i + 2];
                if ((uint)a >= (uint)vertices.Length || (uint)b >= (uint)vertices.Length || (uint)c >= (uint)vertices.Length) continue;
                if (watertight.Hit(vertices[a], vertices[b], vertices[c], out float t) && t < best)
                {
                    best = t;
                    bestNormal = Mesh.FaceNormal(vertices[a], vertices[b], vertices[c]);
                }
            }
        }
        if (float.IsPositiveInfinity(best)) return false;
        if (Vector3.Dot(bestNormal, d) > 0f) bestNormal = -bestNormal; // face the ray
        var n = bestNormal.LengthSquared() > 0f ? Vector3.Normalize(bestNormal) : -d;
        ToWorld(ray, o + d * best, n, out distance, out point, out normal);
        return true;
    }
}
