using System.Numerics;

namespace Brimvale.Engine.Rendering;

/// <summary>
/// Triangle geometry on the CPU: positions, normals, vertex colours, texture coordinates and one index list per
/// sub-mesh (sub-mesh i is drawn with the renderer's material i).
/// <para>
/// The arrays are handed out as they are, not copied, so a deformer can edit them in place; after editing in
/// place call <see cref="MarkChanged"/> (assigning an array through a setter does it). The window compares
/// <see cref="Version"/> each frame and uploads the mesh again when it moved. A change that touched only a
/// run of vertices (positions, normals, colours) is marked with <see cref="MarkVerticesChanged"/>, and the
/// window then rewrites that run alone.
/// </para>
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private Vector3[] _normals = Array.Empty<Vector3>();
    private Color[] _colors = Array.Empty<Color>();
    private Vector2[] _uv = Array.Empty<Vector2>();
    private readonly List<int[]> _subMeshes = new() { Array.Empty<int>() };
    private Bounds _bounds;

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    /// <summary>Bumped on every change; renderers re-upload when it differs from what they hold.</summary>
    public int Version { get; private set; }

    /// <summary>A hint that the mesh changes often (deformers), so the window keeps its buffers updatable.</summary>
    public bool IsDynamic { get; private set; }

    public void MarkDynamic() => IsDynamic = true;

    /// <summary>
    /// The triangles form closed surfaces whose fronts face outwards, so from outside every back face lies behind
    /// a front face of the mesh and the window may skip drawing back faces. Off by default: an open sheet (a
    /// plane, a pane, a single-sheet panel, a shadow) must show from both sides. Set it only where the builder's
    /// output is proven closed, and never for a mesh the camera can be inside.
    /// </summary>
    public bool IsClosed { get; set; }

    /// <summary>
    /// The size of the square texture the texture coordinates were laid out for, to be painted through (see
    /// <see cref="Painting.MeshUnwrap"/>); 0 when they were not laid out for painting.
    /// </summary>
    public int PaintLayoutSize { get; set; }
    private Lazy<Mesh?>? _coarse;

    /// <summary>
    /// A lighter mesh of the same shape and sub-meshes, drawn instead of this one by renderers told to draw
    /// coarse (<see cref="MeshRenderer.DrawCoarse"/>); null when there is none. Made on first use; copies of
    /// this mesh (a deformer's, say) share it, and their edits do not reach it.
    /// </summary>
    public Mesh? Coarse => _coarse?.Value;

    /// <summary>Names the builder of <see cref="Coarse"/>, which runs when the coarse mesh is first wanted.</summary>
    public void SetCoarse(Func<Mesh?> build) => _coarse = new Lazy<Mesh?>(build, LazyThreadSafetyMode.ExecutionAndPublication);

    public int VertexCount => _vertices.Length;

    public Vector3[] Vertices
    {
        get => _vertices;
        set { _vertices = value ?? Array.Empty<Vector3>(); MarkChanged(); }
    }

    /// <summary>One per vertex, or empty until <see cref="RecalculateNormals"/>.</summary>
    public Vector3[] Normals
    {
        get => _normals;
        set { _normals = value ?? Array.Empty<Vector3>(); MarkChanged(); }
    }

    /// <summary>One per vertex, or empty for plain white.</summary>
    public Color[] Colors
    {
        get => _colors;
        set { _colors = value ?? Array.Empty<Color>(); MarkChanged(); }
    }

    /// <summary>One per vertex, or empty. (0, 0) is the bottom-left of a texture.</summary>
    public Vector2[] UV
    {
        get => _uv;
        set { _uv = value ?? Array.Empty<Vector2>(); MarkChanged(); }
    }

    /// <summary>All sub-meshes' indices one after another; setting it makes a single sub-mesh.</summary>
    public int[] Triangles
    {
        get => _subMeshes.Count == 1 ? _subMeshes[0] : _subMeshes.SelectMany(s => s).ToArray();
        set
        {
            _subMeshes.Clear();
            _subMeshes.Add(value ?? Array.Empty<int>());
            MarkChanged();
        }
    }

    public int SubMeshCount
    {
        get => _subMeshes.Count;
        set
        {
            int count = Math.Max(1, value);
            while (_subMeshes.Count > count) _subMeshes.RemoveAt(_subMeshes.Count - 1);
            while (_subMeshes.Count < count) _subMeshes.Add(Array.Empty<int>());
            MarkChanged();
        }
    }

    public int[] GetTriangles(int subMesh) =>
        (uint)subMesh < (uint)_subMeshes.Count ? _subMeshes[subMesh] : Array.Empty<int>();

    /// <summary>Sets one sub-mesh's indices (three per triangle), adding sub-meshes up to it when needed.</summary>
    public void SetTriangles(int[] triangles, int subMesh)
    {
        if (subMesh < 0) return;
        while (_subMeshes.Count <= subMesh) _subMeshes.Add(Array.Empty<int>());
        _subMeshes[subMesh] = triangles ?? Array.Empty<int>();
        MarkChanged();
    }

    /// <summary>Local-space box around the vertices as of the last <see cref="RecalculateBounds"/> (or as set).</summary>
    public Bounds Bounds
    {
        get => _bounds;
        set => _bounds = value;
    }

    public void MarkChanged()
    {
        Version++;
        _wholeChangeVersion = Version;
    }

    private const int RangeHistory = 16;
    private readonly (int Version, int First, int End)[] _ranges = new (int, int, int)[RangeHistory];
    private int _wholeChangeVersion;

    /// <summary>
    /// Marks a change to the positions, normals or colours of vertices <paramref name="first"/> up to (not
    /// including) <paramref name="first"/> + <paramref name="count"/>, in arrays edited in place; indices and
    /// texture coordinates are untouched.
    /// </summary>
    public void MarkVerticesChanged(int first, int count)
    {
        if (count <= 0) return;
        Version++;
        _ranges[Version % RangeHistory] = (Version, first, first + count);
    }

    /// <summary>
    /// The run of vertices that covers every change since <paramref name="sinceVersion"/>, when all of them
    /// were vertex runs; false when something else changed (or too long ago to tell): then everything did.
    /// </summary>
    public bool TryGetChangedVertices(int sinceVersion, out int first, out int count)
    {
        first = count = 0;
        if (sinceVersion < _wholeChangeVersion || sinceVersion >= Version || Version - sinceVersion > RangeHistory) return false;
        int lo = int.MaxValue, hi = int.MinValue;
        for (int v = sinceVersion + 1; v <= Version; v++)
        {
            var range = _ranges[v % RangeHistory];
            if (range.Version != v) return false;
            lo = Math.Min(lo, range.First);
            hi = Math.Max(hi, range.End);
        }
        first = lo;
        count = hi - lo;
        return true;
    }

    public void Clear()
    {
        _vertices = Array.Empty<Vector3>();
        _normals = Array.Empty<Vector3>();
        _colors = Array.Empty<Color>();
        _uv = Array.Empty<Vector2>();
        _subMeshes.Clear();
        _subMeshes.Add(Array.Empty<int>());
        _bounds = default;
        MarkChanged();
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            _bounds = default;
            return;
        }
        var min = _vertices[0];
        var max = _vertices[0];
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        _bounds = default;
        _bounds.SetMinMax(min, max);
    }

    /// <summary>Replaces the normals with <see cref="SmoothNormals"/> of the current vertices.</summary>
    public void RecalculateNormals()
    {
        _normals = SmoothNormals(_vertices, _subMeshes);
        MarkChanged();
    }

    /// <summary>
    /// Smooth normals: each vertex gets the area-weighted sum of its triangles' face normals. Vertices that are
    /// meant to show a hard edge must be separate vertices (the builders do that for boxes). Indices out of
    /// range are skipped.
    /// </summary>
    public static Vector3[] SmoothNormals(Vector3[] vertices, IEnumerable<int[]> subMeshes)
    {
        var normals = new Vector3[vertices.Length];
        foreach (var triangles in subMeshes)
        {
            for (int i = 0; i + 2 < triangles.Length; i += 3)
            {
                int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
                if ((uint)a >= (uint)normals.Length || (uint)b >= (uint)normals.Length || (uint)c >= (uint)normals.Length)
                    continue;
                var face = FaceNormal(vertices[a], vertices[b], vertices[c]);
                normals[a] += face;
                normals[b] += face;
                normals[c] += face;
            }
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        return normals;
    }

    /// <summary>Every sub-mesh's index list, in order.</summary>
    public IReadOnlyList<int[]> SubMeshes => _subMeshes;

    /// <summary>
    /// The front of a triangle is the side from which its corners run clockwise, as the camera sees them;
    /// its normal (unnormalised, twice the area) points out of that side.
    /// </summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a);

    /// <summary>A deep copy (own arrays), so a deformer can edit it without touching the shared original.</summary>
    public Mesh Clone()
    {
        var copy = new Mesh(Name)
        {
            _vertices = (Vector3[])_vertices.Clone(),
            _normals = (Vector3[])_normals.Clone(),
            _colors = (Color[])_colors.Clone(),
            _uv = (Vector2[])_uv.Clone(),
            _bounds = _bounds,
            IsDynamic = IsDynamic,
            IsClosed = IsClosed,
            PaintLayoutSize = PaintLayoutSize,
            _coarse = _coarse,
        };
        copy._subMeshes.Clear();
        foreach (var s in _subMeshes) copy._subMeshes.Add((int[])s.Clone());
        return copy;
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices)";
}
