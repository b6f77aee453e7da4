using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Stages;

/// <summary>
/// Makes a mesh object dent: it keeps a private copy of the object's mesh, moves the copy's vertices near an
/// impact, and has the object's mesh collider follow the dented shape. The workshop dents broken parts with
/// random impacts; the repair and the leap run add their own dents when they are built.
/// </summary>
public sealed class PsoftBody : Behaviour
{
    public float minSoftVelocity = 4f;
    public float impactScale = 1f;
    public float forceMultiplier = 1f;

    private MeshFilter? mF;
    private MeshCollider? mC;
    private Mesh? copy;

    public override void Awake()
    {
        mF = GetComponent<MeshFilter>();
        if (mF?.SharedMesh is not { } original) return;
        mC = GetComponent<MeshCollider>() ?? GameObject.AddComponent<MeshCollider>();
        mC.SharedMesh = original;
        copy = original.Clone();
        copy.MarkDynamic();
        mF.SharedMesh = copy;
    }

    private static float Radius(float force, float scale) => MathF.Min(scale * scale * force / 40f, scale + 0.25f);

    /// <summary>
    /// A dent round a random vertex, along the vertex's own normal turned into the world by the object's rotation
    /// (taken unturned, a turned car would bulge where it should dent).
    /// </summary>
    public void RandomImpact(float impactForce, float impactScale, bool inverseImpacts)
    {
        if (copy == null || copy.VertexCount == 0) return;
        int c = GameRandom.Range(0, copy.VertexCount);
        var vertices = copy.Vertices;
        var normals = copy.Normals;
        var world = Transform.LocalToWorldMatrix;
        var p = Vector3.Transform(vertices[c], world);
        var n = c < normals.Length ? Vector3.TransformNormal(normals[c], world) : Vector3.UnitY;
        if (n.LengthSquared() > 1e-12f) n = Vector3.Normalize(n);
        var direction = inverseImpacts ? n : -n;
        Dent(vertices, p, direction, Radius(impactForce, impactScale), forceMultiplier / 12.5f);
    }

    private void Dent(Vector3[] vertices, Vector3 point, Vector3 direction, float radius, float k)
    {
        var world = Transform.LocalToWorldMatrix;
        var local = Transform.WorldToLocalMatrix;
        for (int i = 0; i < vertices.Length; i++)
        {
            var w = Vector3.Transform(vertices[i], world);
            float d = Vector3.Distance(w, point);
            if (d >= radius) continue;
            vertices[i] = Vector3.Transform(w + direction * (k * (radius - d)), local);
        }
        FinalizeNewMesh(vertices);
    }

    /// <summary>The finish step: the copy takes the vertices, its box and smoothed normals, and the collider follows.</summary>
    public void FinalizeNewMesh(Vector3[] softVerts)
    {
        if (copy == null) return;
        copy.Vertices = softVerts;
        copy.RecalculateBounds();
        copy.Normals = Mesh.SmoothNormals(softVerts, copy.SubMeshes);
        copy.MarkChanged();
        if (mC != null) mC.SharedMesh = copy;
    }
}
