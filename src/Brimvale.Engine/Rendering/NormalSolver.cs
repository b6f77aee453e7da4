using System.Numerics;

namespace Brimvale.Engine.Rendering;

/// <summary>
/// Smooth normals that respect hard edges: corners at the same position (up to 1/100000, so split seams count)
/// share the normals of the faces that meet them at no more than the given angle; sharper faces keep apart.
/// Every sub-mesh's triangles take part, so a body's paint, trim and lamp pieces shade as one skin.
/// </summary>
public static class NormalSolver
{
    public const long Tolerance = 100000;

    /// <summary>A position snapped to the tolerance grid, halves going to the even neighbour.</summary>
    public readonly record struct VertexKey(long X, long Y, long Z)
    {
        public static VertexKey Of(Vector3 p) => new(Snap(p.X), Snap(p.Y), Snap(p.Z));

        private static long Snap(float v) => (long)MathF.Round(v * Tolerance, MidpointRounding.ToEven);
    }

    /// <summary>Replaces the mesh's normals with the solver's; a vertex no triangle uses gets the zero normal.</summary>
    public static void BetterRecalculateNormals(Mesh mesh, float angle)
    {
        var topology = new Topology(mesh.Vertices, mesh.SubMeshes);
        var normals = new Vector3[mesh.VertexCount];
        topology.SolveAll(mesh.Vertices, angle, normals);
        mesh.Normals = normals;
    }

    /// <summary>
    /// Which corners share a position, and which triangles use each vertex, worked out once for a mesh whose
    /// triangles stay: after some vertices move, only the groups their triangles touch are solved again, with
    /// the same result as a whole solve. A moved vertex that leaves its group rebuilds the whole.
    /// </summary>
    public sealed class Topology
    {
        private readonly int[] _triangles;         // every sub-mesh's indices, one after another
        private readonly int[] _groupOfVertex;     // -1 for a vertex no triangle uses
        private readonly List<VertexKey> _keyOfGroup = new();
        private readonly Dictionary<VertexKey, int> _groupOfKey = new();
        private readonly int[] _groupStart, _cornerTriangle, _cornerVertex; // corners by group, in added order
        private readonly int[] _vertexTriStart, _vertexTris;               // triangles by vertex
        private readonly Vector3[] _faceNormals;
        private readonly bool[] _groupMarked, _triangleMarked;
        private readonly List<int> _groups = new(), _tris = new();

        public Topology(Vector3[] vertices, IReadOnlyList<int[]> subMeshes)
        {
            int count = 0;
            foreach (var s in subMeshes) count += s.Length - s.Length % 3;
            _triangles = new int[count];
            int at = 0;
            foreach (var s in subMeshes)
            {
                int whole = s.Length - s.Length % 3;
                Array.Copy(s, 0, _triangles, at, whole);
                at += whole;
            }
            for (int i = 0; i < _triangles.Length; i++)
                if ((uint)_triangles[i] >= (uint)vertices.Length) _triangles[i] = -1;
            int triangleCount = _triangles.Length / 3;
            _faceNormals = new Vector3[triangleCount];
            _triangleMarked = new bool[triangleCount];

            // Groups in the order their keys first appear, corners within a group in triangle and corner order.
            _groupOfVertex = new int[vertices.Length];
            Array.Fill(_groupOfVertex, -1);
            var groupOfKey = _groupOfKey;
            var cornerGroup = new int[_triangles.Length];
            var groupSize = new List<int>();
            for (int c = 0; c < _triangles.Length; c++)
            {
                int v = _triangles[c];
                if (v < 0 || !Valid(c / 3)) { cornerGroup[c] = -1; continue; }
                if (_groupOfVertex[v] < 0)
                {
                    var key = VertexKey.Of(vertices[v]);
                    if (!groupOfKey.TryGetValue(key, out int g))
                    {
                        g = groupSize.Count;
                        groupOfKey[key] = g;
                        _keyOfGroup.Add(key);
                        groupSize.Add(0);
                    }
                    _groupOfVertex[v] = g;
                }
                int group = _groupOfVertex[v];
                cornerGroup[c] = group;
                groupSize[group]++;
            }
            _groupStart = new int[groupSize.Count + 1];
            for (int g = 0; g < groupSize.Count; g++) _groupStart[g + 1] = _groupStart[g] + groupSize[g];
            _groupMarked = new bool[groupSize.Count];
            _cornerTriangle = new int[_groupStart[^1]];
            _cornerVertex = new int[_groupStart[^1]];
            var fill = (int[])_groupStart.Clone();
            for (int c = 0; c < _triangles.Length; c++)
            {
                int g = cornerGroup[c];
                if (g < 0) continue;
                _cornerTriangle[fill[g]] = c / 3;
                _cornerVertex[fill[g]] = _triangles[c];
                fill[g]++;
            }

            _vertexTriStart = new int[vertices.Length + 1];
            for (int c = 0; c < _triangles.Length; c++)
                if (cornerGroup[c] >= 0) _vertexTriStart[_triangles[c] + 1]++;
            for (int v = 0; v < vertices.Length; v++) _vertexTriStart[v + 1] += _vertexTriStart[v];
            _vertexTris = new int[_vertexTriStart[^1]];
            var next = (int[])_vertexTriStart.Clone();
            for (int c = 0; c < _triangles.Length; c++)
                if (cornerGroup[c] >= 0) _vertexTris[next[_triangles[c]]++] = c / 3;
        }

        public int VertexCount => _groupOfVertex.Length;

        private bool Valid(int t) => _triangles[3 * t] >= 0 && _triangles[3 * t + 1] >= 0 && _triangles[3 * t + 2] >= 0;

        /// <summary>Solves every vertex into <paramref name="normals"/>.</summary>
        public void SolveAll(Vector3[] vertices, float angle, Vector3[] normals)
        {
            for (int t = 0; t < _faceNormals.Length; t++) FaceNormal(vertices, t);
            Array.Clear(normals);
            float limit = Radians(angle);
            for (int g = 0; g + 1 < _groupStart.Length; g++) SolveGroup(g, limit, normals);
        }

        /// <summary>
        /// Solves again what the vertices in <paramref name="moved"/> can change; <paramref name="touched"/> gets
        /// every vertex whose normal was written. False when a moved vertex left its position group: then the
        /// caller builds a new topology.
        /// </summary>
        public bool SolveMoved(Vector3[] vertices, IReadOnlyList<int> moved, float angle, Vector3[] normals, List<int> touched)
        {
            if (!Regroup(vertices, moved)) return false;
            _tris.Clear();
            _groups.Clear();
            for (int i = 0; i < moved.Count; i++)
            {
                int v = moved[i];
                for (int j = _vertexTriStart[v]; j < _vertexTriStart[v + 1]; j++)
                {
                    int t = _vertexTris[j];
                    if (_triangleMarked[t]) continue;
                    _triangleMarked[t] = true;
                    _tris.Add(t);
                }
            }
            foreach (int t in _tris)
            {
                _triangleMarked[t] = false;
                FaceNormal(vertices, t);
                for (int c = 0; c < 3; c++)
                {
                    int g = _groupOfVertex[_triangles[3 * t + c]];
                    if (_groupMarked[g]) continue;
                    _groupMarked[g] = true;
                    _groups.Add(g);
                }
            }
            float limit = Radians(angle);
            foreach (int g in _groups)
            {
                _groupMarked[g] = false;
                SolveGroup(g, limit, normals);
                for (int j = _groupStart[g]; j < _groupStart[g + 1]; j++) touched.Add(_cornerVertex[j]);
            }
            return true;
        }

        private readonly List<(int Group, VertexKey Key)> _moves = new();

        /// <summary>
        /// Moves the keys of the groups the moved vertices belong to. False when a group no longer shares one
        /// position or lands on another group's: the grouping itself changed.
        /// </summary>
        private bool Regroup(Vector3[] vertices, IReadOnlyList<int> moved)
        {
            _moves.Clear();
            bool ok = true;
            foreach (int v in moved)
            {
                int g = _groupOfVertex[v];
                if (g < 0 || _groupMarked[g]) continue;
                _groupMarked[g] = true;
                var key = VertexKey.Of(vertices[_cornerVertex[_groupStart[g]]]);
                for (int j = _groupStart[g] + 1; j < _groupStart[g + 1] && ok; j++)
                    ok = VertexKey.Of(vertices[_cornerVertex[j]]) == key;
                if (key != _keyOfGroup[g]) _moves.Add((g, key));
            }
            foreach (int v in moved)
                if (_groupOfVertex[v] is >= 0 and var g) _groupMarked[g] = false;
            if (!ok) return false;
            foreach (var (g, _) in _moves) _groupOfKey.Remove(_keyOfGroup[g]);
            foreach (var (g, key) in _moves)
            {
                if (!_groupOfKey.TryAdd(key, g)) return false;
                _keyOfGroup[g] = key;
            }
            return true;
        }

        private static float Radians(float degrees) => degrees * 0.017453292f;

        private void FaceNormal(Vector3[] vertices, int t)
        {
            if (!Valid(t)) return;
            var a = vertices[_triangles[3 * t]];
            var n = Vector3.Cross(vertices[_triangles[3 * t + 1]] - a, vertices[_triangles[3 * t + 2]] - a);
            float length = n.Length();
            _faceNormals[t] = length > 0f ? n / length : Vector3.Zero;
        }

        private void SolveGroup(int g, float angleRadians, Vector3[] normals)
        {
            int from = _groupStart[g], to = _groupStart[g + 1];
            // acos(dot) <= angle, the dot limited to +-0.99999, taken as dot >= cos(angle): acos only falls.
            float cosLimit = MathF.Cos(angleRadians);
            for (int a = from; a < to; a++)
            {
                // A vertex keeps what its last corner gives it: earlier corners of the same vertex need no sum.
                int vertex = _cornerVertex[a];
                bool later = false;
                for (int c = a + 1; c < to && !later; c++) later = _cornerVertex[c] == vertex;
                if (later) continue;
                var na = _faceNormals[_cornerTriangle[a]];
                var sum = Vector3.Zero;
                for (int b = from; b < to; b++)
                {
                    var nb = _faceNormals[_cornerTriangle[b]];
                    if (_cornerVertex[b] == vertex || Math.Clamp(Vector3.Dot(na, nb), -0.99999f, 0.99999f) >= cosLimit) sum += nb;
                }
                float length = sum.Length();
                normals[vertex] = length > 0f ? sum / length : Vector3.Zero;
            }
        }
    }
}
