using System.Numerics;
using Brimvale.Engine;
using Raylib_cs;
using EngineMesh = Brimvale.Engine.Rendering.Mesh;

namespace Brimvale.Desktop.Rendering;

/// <summary>
/// The GPU copies of engine meshes, one raylib mesh per sub-mesh. A mesh is uploaded once per version: when it
/// changes with the same sizes (a deformer moving vertices) the buffers are rewritten in place, otherwise it is
/// uploaded anew. raylib indexes with 16 bits, so a sub-mesh over more vertices is expanded to plain triangles.
/// The native arrays come from raylib's allocator because raylib frees them when the mesh is unloaded.
/// </summary>
internal sealed class GpuMeshes : IDisposable
{

    private sealed class Entry
    {
        public Mesh[] Parts = Array.Empty<Mesh>();
        public int Version = -1;
        public int LastUsedFrame;
    }

    private readonly Dictionary<EngineMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private int _frame;

    /// <summary>The raylib meshes of each sub-mesh (an empty one where a sub-mesh has no triangles).</summary>
    public Mesh[] Get(EngineMesh mesh)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry();
            _entries[mesh] = entry;
        }
        entry.LastUsedFrame = _frame;
        if (entry.Version != mesh.Version)
        {
            Sync(mesh, entry);
            entry.Version = mesh.Version;
        }
        return entry.Parts;
    }

    public void EndFrame()
    {
        _frame++;
        IdleEviction.Sweep(_entries, _frame, e => e.LastUsedFrame, Unload);
    }

    private static unsafe void Sync(EngineMesh mesh, Entry entry)
    {
        var normals = mesh.Normals.Length == mesh.VertexCount ? mesh.Normals : EngineMesh.SmoothNormals(mesh.Vertices, mesh.SubMeshes);
        var subMeshes = mesh.SubMeshes;
        if (entry.Parts.Length != subMeshes.Count)
        {
            Unload(entry);
            entry.Parts = new Mesh[subMeshes.Count];
        }
        for (int s = 0; s < subMeshes.Count; s++)
        {
            var triangles = ValidTriangles(subMeshes[s], mesh.VertexCount);
            bool indexed = mesh.VertexCount <= ushort.MaxValue;
            int vertexCount = indexed ? mesh.VertexCount : triangles.Length;
            ref var part = ref entry.Parts[s];
            bool sameShape = part.VaoId != 0 && part.VertexCount == vertexCount
                             && part.TriangleCount == triangles.Length / 3 && (part.Indices != null) == indexed;
            if (!sameShape)
            {
                if (part.VaoId != 0) Raylib.UnloadMesh(part);
                part = default;
                if (triangles.Length == 0 || vertexCount == 0) continue;
                Allocate(ref part, vertexCount, triangles.Length, indexed);
            }
            Fill(ref part, mesh, normals, triangles, indexed);
            if (sameShape)
            {
                int n = part.VertexCount;
                Raylib.UpdateMeshBuffer(part, 0, part.Vertices, n * 3 * sizeof(float), 0);
                Raylib.UpdateMeshBuffer(part, 1, part.TexCoords, n * 2 * sizeof(float), 0);
                Raylib.UpdateMeshBuffer(part, 2, part.Normals, n * 3 * sizeof(float), 0);
                Raylib.UpdateMeshBuffer(part, 3, part.Colors, n * 4, 0);
                if (indexed) Raylib.UpdateMeshBuffer(part, 6, part.Indices, part.TriangleCount * 3 * sizeof(ushort), 0);
            }
            else
            {
                Raylib.UploadMesh(ref part, mesh.IsDynamic);
                if (part.VaoId == 0) Log.Error($"Mesh '{mesh.Name}' could not be uploaded.");
            }
        }
    }

    /// <summary>Drops triangles that point past the vertices, so a broken mesh draws what it can.</summary>
    private static int[] ValidTriangles(int[] triangles, int vertexCount)
    {
        int whole = triangles.Length - triangles.Length % 3;
        bool clean = whole == triangles.Length;
        for (int i = 0; i < whole && clean; i++) clean = (uint)triangles[i] < (uint)vertexCount;
        if (clean) return triangles;
        var kept = new List<int>(whole);
        for (int i = 0; i < whole; i += 3)
        {
            if ((uint)triangles[i] < (uint)vertexCount && (uint)triangles[i + 1] < (uint)vertexCount && (uint)triangles[i + 2] < (uint)vertexCount)
                kept.AddRange(new[] { triangles[i], triangles[i + 1], triangles[i + 2] });
        }
        return kept.ToArray();
    }

    private static unsafe void Allocate(ref Mesh part, int vertexCount, int indexCount, bool indexed)
    {
        part.VertexCount = vertexCount;
        part.TriangleCount = indexCount / 3;
        part.Vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float)));
        part.TexCoords = (float*)Raylib.MemAlloc((uint)(vertexCount * 2 * sizeof(float)));
        part.Normals = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float)));
        part.Colors = (byte*)Raylib.MemAlloc((uint)(vertexCount * 4));
        if (indexed) part.Indices = (ushort*)Raylib.MemAlloc((uint)(indexCount * sizeof(ushort)));
    }

    private static unsafe void Fill(ref Mesh part, EngineMesh mesh, Vector3[] normals, int[] triangles, bool indexed)
    {
        var vertices = mesh.Vertices;
        var uv = mesh.UV;
        var colors = mesh.Colors;
        bool hasUv = uv.Length == vertices.Length, hasColors = colors.Length == vertices.Length;
        for (int i = 0; i < part.VertexCount; i++)
        {
            int v = indexed ? i : triangles[i];
            var p = vertices[v];
            var n = normals[v];
            part.Vertices[i * 3] = p.X; part.Vertices[i * 3 + 1] = p.Y; part.Vertices[i * 3 + 2] = p.Z;
            part.Normals[i * 3] = n.X; part.Normals[i * 3 + 1] = n.Y; part.Normals[i * 3 + 2] = n.Z;
            var t = hasUv ? uv[v] : Vector2.Zero;
            part.TexCoords[i * 2] = t.X; part.TexCoords[i * 2 + 1] = t.Y;
            var c = hasColors ? colors[v] : Brimvale.Engine.Color.White;
            part.Colors[i * 4] = c.R8; part.Colors[i * 4 + 1] = c.G8; part.Colors[i * 4 + 2] = c.B8; part.Colors[i * 4 + 3] = c.A8;
        }
        if (indexed)
            for (int i = 0; i < triangles.Length; i++) part.Indices[i] = (ushort)triangles[i];
    }

    private static void Unload(Entry entry)
    {
        foreach (var part in entry.Parts)
            if (part.VaoId != 0) Raylib.UnloadMesh(part);
        entry.Parts = Array.Empty<Mesh>();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Unload(entry);
        _entries.Clear();
    }
}
