using Brimvale.Engine.Rendering;

namespace Brimvale.Engine.Navigation;

/// <summary>
/// Marks the flat mesh of its object (and of its descendants) as walkable ground for one kind of agent. The mesh
/// may be hidden; only its triangles seen from above count.
/// </summary>
public sealed class NavMeshSource : Behaviour
{
    internal static readonly EnabledSet<NavMeshSource> All = new();

    /// <summary>The kind of agent that may walk here.</summary>
    public int AgentTypeID { get; set; }

    public override void OnEnable() => All.Add(this);

    public override void OnDisable() => All.Remove(this);

    internal static void Reset() => All.Clear();

    /// <summary>Every triangle of the meshes under this source, in world space.</summary>
    internal IEnumerable<(System.Numerics.Vector3 A, System.Numerics.Vector3 B, System.Numerics.Vector3 C)> WorldTriangles()
    {
        foreach (var filter in GetComponentsInChildren<MeshFilter>(includeInactive: true))
        {
            var mesh = filter.SharedMesh;
            if (mesh == null) continue;
            var matrix = filter.Transform.LocalToWorldMatrix;
            var vertices = mesh.Vertices;
            var triangles = mesh.Triangles;
            for (int i = 0; i + 2 < triangles.Length; i += 3)
                yield return (System.Numerics.Vector3.Transform(vertices[triangles[i]], matrix),
                    System.Numerics.Vector3.Transform(vertices[triangles[i + 1]], matrix),
                    System.Numerics.Vector3.Transform(vertices[triangles[i + 2]], matrix));
        }
    }
}
