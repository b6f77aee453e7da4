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

    /// <summary>The colour radius is the dent radius divided by this.</summary>
    public float flashColorScaleRate = 1.5f;

    private MeshFilter? mF;
    private MeshCollider? mC;
    private Mesh? copy;
    private Mesh? originalMesh;
    private Color[]? vertexColorList;
    private readonly List<int> changeColorVertexList = new();

    /// <summary>Whether a dent-to-depth has made the colour list, so point dents paint too.</summary>
    public bool IsInitVertexColorList => vertexColorList != null;

    /// <summary>Vertices recoloured by the last recording operation.</summary>
    public IReadOnlyList<int> ChangedColorVertices => changeColorVertexList;

    public override void Awake()
    {
        mF = GetComponent<MeshFilter>();
        if (mF?.SharedMesh is not { } original) return;
        mC = GetComponent<MeshCollider>() ?? GameObject.AddComponent<MeshCollider>();
        mC.SharedMesh = original;
        originalMesh = original;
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

    /// <summary>A dent round a world point, against the normal (along it when inverted).</summary>
    public void DeformAtPoint(Vector3 worldPoint, Vector3 impactNormal, float impactForce, float impactScale,
        bool inverseImpacts, float custForceMult) =>
        DeformAtPointAndPaint(worldPoint, impactNormal, null, impactForce, impactScale, inverseImpacts, custForceMult);

    /// <summary>
    /// A point dent that also paints the vertices within the colour radius, once a dent-to-depth has made the
    /// colour list; before that it only dents.
    /// </summary>
    public void DeformAtPointAndColor(Vector3 worldPoint, Vector3 impactNormal, Color vertexColor, float impactForce,
        float impactScale, bool inverseImpacts, float custForceMult) =>
        DeformAtPointAndPaint(worldPoint, impactNormal, vertexColor, impactForce, impactScale, inverseImpacts, custForceMult);

    private void DeformAtPointAndPaint(Vector3 worldPoint, Vector3 impactNormal, Color? vertexColor, float impactForce,
        float impactScale, bool inverseImpacts, float custForceMult)
    {
        if (copy == null || copy.VertexCount == 0) return;
        float radius = Radius(impactForce, impactScale);
        float k = (custForceMult != 0f ? custForceMult : forceMultiplier) / 12.5f;
        var direction = inverseImpacts ? impactNormal : -impactNormal;
        bool paint = vertexColor.HasValue && vertexColorList != null;
        if (vertexColor.HasValue) changeColorVertexList.Clear();
        float colourRadius = radius / flashColorScaleRate;
        var vertices = copy.Vertices;
        MoveWithin(vertices, worldPoint, radius, d => direction * (k * (radius - d)), (i, d) =>
        {
            if (!paint || d >= colourRadius) return;
            vertexColorList![i] = vertexColor!.Value;
            changeColorVertexList.Add(i);
        });
        if (paint) copy.Colors = (Color[])vertexColorList!.Clone();
        FinalizeNewMesh(vertices);
    }

    /// <summary>
    /// A dent pressed to a depth: the vertex at the point moves <paramref name="maxOffsetDist"/> against the
    /// normal, falling linearly to nothing at the radius; the inner part takes <paramref name="shapeColor"/>.
    /// The first call makes the colour list (the copy's colours, else white).
    /// </summary>
    public void DeformAtPointToMax(Vector3 worldPoint, Vector3 impactNormal, float impactForce, float impactScale,
        float maxOffsetDist, bool recordFlashColor, Color shapeColor)
    {
        if (copy == null || copy.VertexCount == 0) return;
        float radius = Radius(impactForce, impactScale);
        if (recordFlashColor) changeColorVertexList.Clear();
        vertexColorList ??= copy.Colors.Length == copy.VertexCount
            ? (Color[])copy.Colors.Clone()
            : Enumerable.Repeat(Color.White, copy.VertexCount).ToArray();
        float colourRadius = radius / flashColorScaleRate;
        var vertices = copy.Vertices;
        var colours = vertexColorList;
        MoveWithin(vertices, worldPoint, radius, d => -impactNormal * (maxOffsetDist * (radius - d) / radius), (i, d) =>
        {
            if (d >= colourRadius) return;
            colours[i] = shapeColor;
            if (recordFlashColor) changeColorVertexList.Add(i);
        });
        copy.Colors = (Color[])vertexColorList.Clone();
        FinalizeNewMesh(vertices);
    }

    /// <summary>Back to the undented shape; the painted colours come back with the next colour write.</summary>
    public void ResetMesh()
    {
        if (copy == null || originalMesh == null || mF == null) return;
        copy = originalMesh.Clone();
        copy.MarkDynamic();
        mF.SharedMesh = copy;
        if (mC != null) mC.SharedMesh = copy;
    }

    /// <summary>Moves every vertex the fraction <paramref name="t"/> (0..1) back towards its undented place.</summary>
    public void LerpTowardsOriginal(float t)
    {
        if (copy == null || originalMesh == null || copy.VertexCount != originalMesh.VertexCount) return;
        t = Math.Clamp(t, 0f, 1f);
        var vertices = copy.Vertices;
        var start = originalMesh.Vertices;
        for (int i = 0; i < vertices.Length; i++) vertices[i] += t * (start[i] - vertices[i]);
        copy.Vertices = vertices;
        copy.RecalculateBounds();
        copy.Normals = Mesh.SmoothNormals(vertices, copy.SubMeshes);
    }

    private void Dent(Vector3[] vertices, Vector3 point, Vector3 direction, float radius, float k)
    {
        MoveWithin(vertices, point, radius, d => direction * (k * (radius - d)), null);
        FinalizeNewMesh(vertices);
    }

    /// <summary>
    /// Moves, in world space, every vertex strictly within <paramref name="radius"/> of the point by the offset
    /// for its distance, then tells <paramref name="moved"/> its index and that distance (taken before the move).
    /// </summary>
    private void MoveWithin(Vector3[] vertices, Vector3 point, float radius, Func<float, Vector3> offsetAt, Action<int, float>? moved)
    {
        var world = Transform.LocalToWorldMatrix;
        var local = Transform.WorldToLocalMatrix;
        for (int i = 0; i < vertices.Length; i++)
        {
            var w = Vector3.Transform(vertices[i], world);
            float d = Vector3.Distance(w, point);
            if (d >= radius) continue;
            vertices[i] = Vector3.Transform(w + offsetAt(d), local);
            moved?.Invoke(i, d);
        }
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
