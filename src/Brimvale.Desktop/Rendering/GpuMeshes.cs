using System.Numerics;
using Brimvale.Engine;
using Raylib_cs;
using EngineMesh = Brimvale.Engine.Rendering.Mesh;

namespace Brimvale.Desktop.Rendering;

/// <summary>
/// The GPU copies of engine meshes, one raylib mesh per sub-mesh holding only the vertices that sub-mesh uses.
/// A mesh is uploaded once per version: when it changes with the same sizes (a deformer moving vertices) the
/// buffers are rewritten in place, and when only a run of vertices changed only their part of the buffers
/// is; otherwise, and for a static mesh always (its vertex arrays are freed once uploaded), it is uploaded
/// anew. raylib indexes with 16 bits, so a sub-mesh over more vertices is expanded to plain triangles. The
/// native arrays come from raylib's allocator because raylib frees them when the mesh is unloaded. The box
/// around the uploaded vertices is kept for culling, so it always matches what is drawn, whether or not the
/// mesh's own box was brought up to date.
/// </summary>
internal sealed class GpuMeshes : IDisposable
{

    private sealed class Entry
    {
        public Mesh[] Parts = Array.Empty<Mesh>();

        /// <summary>Per part, the engine vertex behind each uploaded vertex, for rewriting a changed run alone.</summary>
        public int[][] Sources = Array.Empty<int[]>();
        public Bounds Bounds;
        public int Version = -1;
        public int LastUsedFrame;
    }

    private readonly Dictionary<EngineMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<int> _used = new();
    private readonly List<int> _local = new();
    private int[] _remap = Array.Empty<int>();
    private int _frame;

    /// <summary>The raylib meshes of each sub-mesh (an empty one where a sub-mesh has no triangles), and the box around the vertices.</summary>
    public Mesh[] Get(EngineMesh mesh, out Bounds localBounds)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry();
            _entries[mesh] = entry;
        }
        entry.LastUsedFrame = _frame;
        if (entry.Version != mesh.Version)
        {
            if (!mesh.IsDynamic || entry.Parts.Length != mesh.SubMeshCount || mesh.Normals.Length != mesh.VertexCount
                || !mesh.TryGetChangedVertices(entry.Version, out int first, out int count))
                Sync(mesh, entry);
            else
                SyncRun(mesh, entry, first, first + count);
            entry.Bounds = VertexBounds(mesh.Vertices);
            entry.Version = mesh.Version;
        }
        localBounds = entry.Bounds;
        return entry.Parts;
    }

    public Mesh[] Get(EngineMesh mesh) => Get(mesh, out _);

    public void EndFrame()
    {
        _frame++;
        IdleEviction.Sweep(_entries, _frame, e => e.LastUsedFrame, Unload);
    }

    /// <summary>How many times a mesh was uploaded whole (new, or changed in size), for the frame timings.</summary>
    public int Uploads { get; private set; }

    private unsafe void Sync(EngineMesh mesh, Entry entry)
    {
        Uploads++;
        var normals = mesh.Normals.Length == mesh.VertexCount ? mesh.Normals : EngineMesh.SmoothNormals(mesh.Vertices, mesh.SubMeshes);
        var subMeshes = mesh.SubMeshes;
        if (entry.Parts.Length != subMeshes.Count)
        {
            Unload(entry);
            entry.Parts = new Mesh[subMeshes.Count];
            entry.Sources = new int[subMeshes.Count][];
        }
        for (int s = 0; s < subMeshes.Count; s++)
        {
            var triangles = ValidTriangles(subMeshes[s], mesh.VertexCount);
            Compact(triangles, mesh.VertexCount);
            bool indexed = _used.Count <= ushort.MaxValue;
            int vertexCount = indexed ? _used.Count : triangles.Length;
            ref var part = ref entry.Parts[s];
            // A static part let go of its vertex arrays once uploaded, so it cannot be rewritten in place.
            bool sameShape = part.VaoId != 0 && part.Vertices != null && part.VertexCount == vertexCount
                             && part.TriangleCount == triangles.Length / 3 && (part.Indices != null) == indexed;
            if (!sameShape)
            {
                if (part.VaoId != 0) Raylib.UnloadMesh(part);
                part = default;
                if (triangles.Length == 0 || vertexCount == 0) continue;
                Allocate(ref part, vertexCount, triangles.Length, indexed);
            }
            Fill(ref part, mesh, normals, triangles, indexed);
            if (mesh.IsDynamic) entry.Sources[s] = indexed ? _used.ToArray() : triangles;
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
                else if (!mesh.IsDynamic) ReleaseVertexArrays(ref part);
            }
        }
    }

    /// <summary>
    /// Rewrites only the uploaded vertices whose engine vertex lies in [<paramref name="from"/>, <paramref name="to"/>):
    /// positions, normals and colours, from the first such vertex to the last, at their offset.
    /// </summary>
    private static unsafe void SyncRun(EngineMesh mesh, Entry entry, int from, int to)
    {
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var colors = mesh.Colors;
        bool hasColors = colors.Length == vertices.Length;
        for (int s = 0; s < entry.Parts.Length; s++)
        {
            ref var part = ref entry.Parts[s];
            var sources = entry.Sources[s];
            if (part.VaoId == 0 || sources == null) continue;
            int lo = -1, hi = -1;
            for (int i = 0; i < sources.Length; i++)
            {
                if (sources[i] < from || sources[i] >= to) continue;
                if (lo < 0) lo = i;
                hi = i;
            }
            if (lo < 0) continue;
            for (int i = lo; i <= hi; i++)
            {
                int v = sources[i];
                var p = vertices[v];
                var n = normals[v];
                part.Vertices[i * 3] = p.X; part.Vertices[i * 3 + 1] = p.Y; part.Vertices[i * 3 + 2] = p.Z;
                part.Normals[i * 3] = n.X; part.Normals[i * 3 + 1] = n.Y; part.Normals[i * 3 + 2] = n.Z;
                var c = hasColors ? colors[v] : Brimvale.Engine.Color.White;
                part.Colors[i * 4] = c.R8; part.Colors[i * 4 + 1] = c.G8; part.Colors[i * 4 + 2] = c.B8; part.Colors[i * 4 + 3] = c.A8;
            }
            int span = hi - lo + 1;
            Raylib.UpdateMeshBuffer(part, 0, part.Vertices + lo * 3, span * 3 * sizeof(float), lo * 3 * sizeof(float));
            Raylib.UpdateMeshBuffer(part, 2, part.Normals + lo * 3, span * 3 * sizeof(float), lo * 3 * sizeof(float));
            Raylib.UpdateMeshBuffer(part, 3, part.Colors + lo * 4, span * 4, lo * 4);
        }
    }

    /// <summary>
    /// The vertices one sub-mesh uses, in first-use order (<see cref="_used"/>), and its triangles renumbered
    /// to them (<see cref="_local"/>).
    /// </summary>
    private void Compact(int[] triangles, int vertexCount)
    {
        if (_remap.Length < vertexCount) _remap = new int[vertexCount];
        Array.Fill(_remap, -1, 0, vertexCount);
        _used.Clear();
        _local.Clear();
        foreach (int v in triangles)
        {
            int local = _remap[v];
            if (local < 0)
            {
                local = _remap[v] = _used.Count;
                _used.Add(v);
            }
            _local.Add(local);
        }
    }

    private static Bounds VertexBounds(Vector3[] vertices)
    {
        var bounds = new Bounds(vertices.Length > 0 ? vertices[0] : Vector3.Zero, Vector3.Zero);
        foreach (var v in vertices) bounds.Encapsulate(v);
        return bounds;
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

    private unsafe void Fill(ref Mesh part, EngineMesh mesh, Vector3[] normals, int[] triangles, bool indexed)
    {
        var vertices = mesh.Vertices;
        var uv = mesh.UV;
        var colors = mesh.Colors;
        bool hasUv = uv.Length == vertices.Length, hasColors = colors.Length == vertices.Length;
        for (int i = 0; i < part.VertexCount; i++)
        {
            int v = indexed ? _used[i] : triangles[i];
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
            for (int i = 0; i < _local.Count; i++) part.Indices[i] = (ushort)_local[i];
    }

    /// <summary>
    /// Frees the vertex arrays of a static part after its upload: the buffers hold the same values, and with
    /// software rendering the buffers are in main memory too, so keeping the arrays would hold every static mesh
    /// twice. The indices stay, small beside them, since drawing tells an indexed part by them.
    /// </summary>
    private static unsafe void ReleaseVertexArrays(ref Mesh part)
    {
        Raylib.MemFree(part.Vertices);
        Raylib.MemFree(part.TexCoords);
        Raylib.MemFree(part.Normals);
        Raylib.MemFree(part.Colors);
        part.Vertices = null;
        part.TexCoords = null;
        part.Normals = null;
        part.Colors = null;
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
