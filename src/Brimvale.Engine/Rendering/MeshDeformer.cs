using System.Numerics;

namespace Brimvale.Engine.Rendering;

/// <summary>
/// A private copy of a shared mesh that dents: vertices move in world space, then <see cref="Finish"/> brings the
/// box and the normals up to date and tells the window which run of vertices to upload again. The normals are
/// solved again only around the moved vertices, with the same result as solving the whole mesh.
/// </summary>
public sealed class MeshDeformer
{
    public const float SmoothingAngle = 60f;

    private NormalSolver.Topology? _topology;
    private readonly List<int> _moved = new();
    private readonly List<int> _touched = new();
    private bool[] _isMoved = Array.Empty<bool>();
    private int _changedFirst = int.MaxValue, _changedEnd = int.MinValue;
    private bool _wholeChanged;

    public MeshDeformer(Mesh original)
    {
        Original = original;
        Copy = NewCopy();
    }

    /// <summary>The mesh as it was given; never changed.</summary>
    public Mesh Original { get; }

    /// <summary>The copy every change goes to; a reset replaces it.</summary>
    public Mesh Copy { get; private set; }

    /// <summary>The copy's positions, edited in place; report each edit with <see cref="Moved"/>.</summary>
    public Vector3[] Vertices => Copy.Vertices;

    /// <summary>The vertices moved since the last finish, in the order they moved.</summary>
    public IReadOnlyList<int> MovedVertices => _moved;

    /// <summary>A fresh copy of the original in place of the dented one.</summary>
    public void Reset()
    {
        Copy = NewCopy();
        _topology = null;
        ClearChanges();
    }

    private Mesh NewCopy()
    {
        var copy = Original.Clone();
        copy.MarkDynamic();
        _isMoved = new bool[copy.VertexCount];
        return copy;
    }

    /// <summary>
    /// Moves every vertex strictly within <paramref name="radius"/> (world distance) of <paramref name="point"/>
    /// by the world offset for its distance, then tells <paramref name="moved"/> its index and that distance
    /// (taken before the move).
    /// </summary>
    public void MoveWithin(Matrix4x4 toWorld, Matrix4x4 toLocal, Vector3 point, float radius,
        Func<float, Vector3> offsetAt, Action<int, float>? moved = null)
    {
        var vertices = Copy.Vertices;
        for (int i = 0; i < vertices.Length; i++)
        {
            var w = Vector3.Transform(vertices[i], toWorld);
            float d = Vector3.Distance(w, point);
            if (d >= radius) continue;
            vertices[i] = Vector3.Transform(w + offsetAt(d), toLocal);
            Moved(i);
            moved?.Invoke(i, d);
        }
    }

    /// <summary>Records that vertex <paramref name="index"/>'s position was edited in place.</summary>
    public void Moved(int index)
    {
        if (_isMoved[index]) return;
        _isMoved[index] = true;
        _moved.Add(index);
        Widen(index);
    }

    /// <summary>Gives the copy these colours, writing in place and noting only the vertices whose colour differs.</summary>
    public void SetColors(Color[] colors)
    {
        var own = Copy.Colors;
        if (own.Length != colors.Length)
        {
            Copy.Colors = (Color[])colors.Clone();
            _wholeChanged = true;
            return;
        }
        for (int i = 0; i < own.Length; i++)
        {
            if (own[i] == colors[i]) continue;
            own[i] = colors[i];
            Widen(i);
        }
    }

    /// <summary>
    /// The finish of a change: the box, the normals (<paramref name="solveNormals"/>: the solver at
    /// <paramref name="angle"/> degrees; otherwise plain smoothing over the whole mesh, or none when
    /// <paramref name="recalculateNormals"/> is off) and the changed run for the window.
    /// </summary>
    public void Finish(bool recalculateNormals = true, bool solveNormals = true, float angle = SmoothingAngle)
    {
        var mesh = Copy;
        mesh.RecalculateBounds();
        if (recalculateNormals)
        {
            if (!solveNormals)
            {
                mesh.Normals = Mesh.SmoothNormals(mesh.Vertices, mesh.SubMeshes);
                _wholeChanged = true;
            }
            else SolveNormals(mesh, angle);
        }
        if (_wholeChanged) mesh.MarkChanged();
        else if (_changedEnd > _changedFirst) mesh.MarkVerticesChanged(_changedFirst, _changedEnd - _changedFirst);
        ClearChanges();
    }

    private void SolveNormals(Mesh mesh, float angle)
    {
        var normals = mesh.Normals;
        if (normals.Length != mesh.VertexCount)
        {
            normals = new Vector3[mesh.VertexCount];
            mesh.Normals = normals;
            _wholeChanged = true;
        }
        if (_topology != null)
        {
            _touched.Clear();
            if (_topology.SolveMoved(mesh.Vertices, _moved, angle, normals, _touched))
            {
                foreach (int v in _touched) Widen(v);
                return;
            }
        }
        _topology = new NormalSolver.Topology(mesh.Vertices, mesh.SubMeshes);
        _topology.SolveAll(mesh.Vertices, angle, normals);
        _wholeChanged = true;
    }

    private void Widen(int index)
    {
        if (index < _changedFirst) _changedFirst = index;
        if (index + 1 > _changedEnd) _changedEnd = index + 1;
    }

    private void ClearChanges()
    {
        foreach (int v in _moved) _isMoved[v] = false;
        _moved.Clear();
        _changedFirst = int.MaxValue;
        _changedEnd = int.MinValue;
        _wholeChanged = false;
    }
}
