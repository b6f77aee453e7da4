using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Stages.Repair;

/// <summary>
/// Makes a mesh object dent: it keeps a private copy of the object's mesh, moves the copy's vertices near an
/// impact, and has the object's mesh collider follow the dented shape. The workshop dents broken parts with
/// random impacts, the repair presses dents to a depth and pulls them out, the leap run passes on its contacts.
/// </summary>
public sealed class PsoftBody : Behaviour, IContactListener
{
    public const string DynamicCollisionChanged = "PsoftBody: Dyanamic collision should not be changed at runtime.";

    public float minSoftVelocity = 4f;
    public float impactScale = 1f;
    public float forceMultiplier = 1f;
    public bool recalculateNormals = true;
    public bool betterRecalculateNormals = true;

    /// <summary>Fixed when the component is made: a later change is undone, with a warning, at the next finish or reset.</summary>
    public bool dynamicMeshCollision = true;

    public bool useColliderMass = true;
    public bool useColliderScale = true;
    public bool useCollisionNormal;
    public bool useCollisionStay;
    public bool checkColliderIsThisObject;

    /// <summary>The colour radius is the dent radius divided by this.</summary>
    public float flashColorScaleRate = 1.5f;

    private MeshFilter? mF;
    private MeshCollider? mC;
    private MeshDeformer? deformer;
    private bool startUpCol;
    private Color[]? vertexColorList;
    private readonly List<int> changeColorVertexList = new();

    /// <summary>Whether a dent-to-depth has made the colour list, so point dents paint too.</summary>
    public bool IsInitVertexColorList => vertexColorList != null;

    /// <summary>Vertices recoloured by the last recording operation.</summary>
    public IReadOnlyList<int> ChangedColorVertices => changeColorVertexList;

    /// <summary>The mesh as it was when the component was made.</summary>
    public Mesh? OriginalMesh => deformer?.Original;

    public override void Awake()
    {
        mF = GetComponent<MeshFilter>();
        if (mF?.SharedMesh is not { } original) return;
        if (dynamicMeshCollision)
        {
            mC = GetComponent<MeshCollider>() ?? GameObject.AddComponent<MeshCollider>();
            mC.SharedMesh = original;
        }
        startUpCol = dynamicMeshCollision;
        deformer = new MeshDeformer(original);
        mF.SharedMesh = deformer.Copy;
    }

    private Mesh? Copy => deformer?.Copy;

    private static float Radius(float force, float scale) => MathF.Min(scale * scale * force / 40f, scale + 0.25f);

    public void OnContactBegin(ContactReport contact) => PsoftCalculate(contact);

    public void OnContactStay(ContactReport contact)
    {
        if (useCollisionStay) PsoftCalculate(contact);
    }

    /// <summary>
    /// A dent from a contact: as wide as the speed (and the other collider's size) makes it, along the relative
    /// velocity (or each point's normal), deeper for a heavier other body. Slower than <see cref="minSoftVelocity"/>, nothing.
    /// </summary>
    public void PsoftCalculate(ContactReport contact)
    {
        if (deformer == null || deformer.Copy.VertexCount == 0) return;
        float v = contact.RelativeVelocity.Length();
        if (v < minSoftVelocity) return;
        float s = 1f;
        if (useColliderScale && contact.OtherBody != null && contact.OtherCollider != null)
            s = 0.7f * contact.OtherCollider.Bounds.Size.Length();
        float radius = MathF.Min(s * impactScale * v / 40f, s + 0.25f);
        float mass = useColliderMass && contact.OtherBody != null ? contact.OtherBody.Mass : 1f;
        float k = forceMultiplier / 12.5f;
        var drift = contact.RelativeVelocity / 40f;
        var world = Transform.LocalToWorldMatrix;
        var local = Transform.WorldToLocalMatrix;
        foreach (var point in contact.Points)
        {
            if (checkColliderIsThisObject && point.ThisCollider?.GameObject != GameObject) continue;
            var direction = useCollisionNormal ? point.Normal : drift;
            deformer.MoveWithin(world, local, point.Point, radius, d => direction * (mass * k * (radius - d)));
        }
        Finish();
    }

    /// <summary>
    /// A dent round a random vertex, along the vertex's own normal turned into the world by the object's rotation
    /// (taken unturned, a turned car would bulge where it should dent).
    /// </summary>
    public void RandomImpact(float impactForce, float impactScale, bool inverseImpacts)
    {
        if (Copy is not { VertexCount: > 0 } copy) return;
        int c = GameRandom.Range(0, copy.VertexCount);
        var normals = copy.Normals;
        var world = Transform.LocalToWorldMatrix;
        var p = Vector3.Transform(copy.Vertices[c], world);
        var n = c < normals.Length ? Vector3.TransformNormal(normals[c], world) : Vector3.UnitY;
        if (n.LengthSquared() > 1e-12f) n = Vector3.Normalize(n);
        var direction = inverseImpacts ? n : -n;
        float radius = Radius(impactForce, impactScale), k = forceMultiplier / 12.5f;
        deformer!.MoveWithin(world, Transform.WorldToLocalMatrix, p, radius, d => direction * (k * (radius - d)));
        Finish();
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
        if (deformer == null || deformer.Copy.VertexCount == 0) return;
        float radius = Radius(impactForce, impactScale);
        float k = (custForceMult != 0f ? custForceMult : forceMultiplier) / 12.5f;
        var direction = inverseImpacts ? impactNormal : -impactNormal;
        var colours = vertexColor.HasValue ? vertexColorList : null;
        if (vertexColor.HasValue) changeColorVertexList.Clear();
        float colourRadius = radius / flashColorScaleRate;
        deformer.MoveWithin(Transform.LocalToWorldMatrix, Transform.WorldToLocalMatrix, worldPoint, radius,
            d => direction * (k * (radius - d)), (i, d) =>
            {
                if (colours == null || d >= colourRadius) return;
                colours[i] = vertexColor!.Value;
                changeColorVertexList.Add(i);
            });
        if (colours != null) deformer.SetColors(colours);
        Finish();
    }

    /// <summary>
    /// A dent pressed to a depth: the vertex at the point moves <paramref name="maxOffsetDist"/> against the
    /// normal, falling linearly to nothing at the radius; the inner part takes <paramref name="shapeColor"/>.
    /// The first call makes the colour list (the copy's colours, else white).
    /// </summary>
    public void DeformAtPointToMax(Vector3 worldPoint, Vector3 impactNormal, float impactForce, float impactScale,
        float maxOffsetDist, bool recordFlashColor, Color shapeColor)
    {
        if (deformer == null || deformer.Copy.VertexCount == 0) return;
        var copy = deformer.Copy;
        float radius = Radius(impactForce, impactScale);
        if (recordFlashColor) changeColorVertexList.Clear();
        vertexColorList ??= copy.Colors.Length == copy.VertexCount
            ? (Color[])copy.Colors.Clone()
            : Enumerable.Repeat(Color.White, copy.VertexCount).ToArray();
        float colourRadius = radius / flashColorScaleRate;
        var colours = vertexColorList;
        deformer.MoveWithin(Transform.LocalToWorldMatrix, Transform.WorldToLocalMatrix, worldPoint, radius,
            d => -impactNormal * (maxOffsetDist * (radius - d) / radius), (i, d) =>
            {
                if (d >= colourRadius) return;
                colours[i] = shapeColor;
                if (recordFlashColor) changeColorVertexList.Add(i);
            });
        deformer.SetColors(colours);
        Finish();
    }

    /// <summary>Repaints the vertices the last recording operation coloured. Nothing before there are any.</summary>
    public void FlashBrokenShapeVextex(Color toColor)
    {
        if (deformer == null || vertexColorList == null || changeColorVertexList.Count == 0) return;
        foreach (int i in changeColorVertexList) vertexColorList[i] = toColor;
        deformer.SetColors(vertexColorList);
        Finish();
    }

    /// <summary>Back to the undented shape; the painted colours come back with the next colour write.</summary>
    public void ResetMesh()
    {
        if (deformer == null || mF == null) return;
        deformer.Reset();
        mF.SharedMesh = deformer.Copy;
        CheckDynamic();
    }

    /// <summary>
    /// Moves every vertex the fraction <paramref name="t"/> (0..1) back towards its undented place, with the
    /// box and normals of a finish; the collider is not told.
    /// </summary>
    public void LerpTowardsOriginal(float t)
    {
        if (deformer == null || deformer.Copy.VertexCount != deformer.Original.VertexCount) return;
        t = Math.Clamp(t, 0f, 1f);
        var vertices = deformer.Vertices;
        var start = deformer.Original.Vertices;
        for (int i = 0; i < vertices.Length; i++)
        {
            var back = vertices[i] + t * (start[i] - vertices[i]);
            if (back == vertices[i]) continue;
            vertices[i] = back;
            deformer.Moved(i);
        }
        deformer.Finish(recalculateNormals, betterRecalculateNormals);
    }

    /// <summary>The finish step: the copy takes <paramref name="softVerts"/>, its box and normals, and the collider follows.</summary>
    public void FinalizeNewMesh(Vector3[] softVerts)
    {
        if (deformer == null) return;
        var own = deformer.Vertices;
        if (!ReferenceEquals(own, softVerts))
            for (int i = 0; i < own.Length && i < softVerts.Length; i++)
            {
                if (own[i] == softVerts[i]) continue;
                own[i] = softVerts[i];
                deformer.Moved(i);
            }
        Finish();
    }

    private void Finish()
    {
        deformer!.Finish(recalculateNormals, betterRecalculateNormals);
        CheckDynamic();
    }

    /// <summary>Keeps the collision setting as it was made and gives the collider the dented copy.</summary>
    public void CheckDynamic()
    {
        if (dynamicMeshCollision != startUpCol)
        {
            Log.Warning(DynamicCollisionChanged);
            dynamicMeshCollision = startUpCol;
        }
        if (dynamicMeshCollision && mC != null && deformer != null) mC.SharedMesh = deformer.Copy;
    }
}
