using System.Numerics;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Tests.Support;

/// <summary>
/// Whether a mesh may have its back faces skipped: after welding corners that share a position, every edge
/// is used by exactly two triangles, once in each direction (closed and consistently wound), every connected
/// piece encloses a positive volume (its fronts face outwards), and every triangle faces the way its corners'
/// normals point (no face turned inside out against the shading).
/// </summary>
internal static class ClosedMeshCheck
{
    /// <summary>What is wrong with the mesh (a few examples of each fault); empty when it is closed and outward.</summary>
    public static List<string> Faults(Mesh mesh, float weldDistance = 1e-4f)
    {
        var faults = new List<string>();
        var positions = mesh.Vertices;
        var normals = mesh.Normals.Length == positions.Length ? mesh.Normals : null;
        var welded = Weld(positions, weldDistance);
        var triangles = new List<(int A, int B, int C)>();
        int inverted = 0;
        foreach (var indices in mesh.SubMeshes)
            for (int i = 0; i + 2 < indices.Length; i += 3)
            {
                int a = indices[i], b = indices[i + 1], c = indices[i + 2];
                int wa = welded[a], wb = welded[b], wc = welded[c];
                // A sliver whose corners weld together has no edges left to close, nor a direction to face.
                if (wa == wb || wb == wc || wc == wa) continue;
                triangles.Add((wa, wb, wc));
                var face = Mesh.FaceNormal(positions[a], positions[b], positions[c]);
                if (normals != null && Vector3.Dot(face, normals[a] + normals[b] + normals[c]) < 0f && inverted++ < 3)
                    faults.Add($"triangle at {positions[a]} faces against its normals");
            }
        if (triangles.Count == 0) faults.Add("no triangles");

        var directed = new Dictionary<(int, int), int>();
        foreach (var (a, b, c) in triangles)
            foreach (var edge in new[] { (a, b), (b, c), (c, a) })
                directed[edge] = directed.GetValueOrDefault(edge) + 1;
        int bad = 0;
        foreach (var ((from, to), count) in directed)
        {
            int back = directed.GetValueOrDefault((to, from));
            if ((count != 1 || back != 1) && bad++ < 5)
                faults.Add($"edge {positions[from]} -> {positions[to]}: {count} this way, {back} back");
        }

        foreach (var (volume, at) in PieceVolumes(triangles, positions))
            if (volume <= 0.0) faults.Add($"the piece at {at} encloses {volume} m³: its fronts face inwards");
        return faults;
    }

    /// <summary>Per vertex, the index of the first vertex within <paramref name="distance"/> of it (itself if none).</summary>
    private static int[] Weld(Vector3[] positions, float distance)
    {
        var ids = new int[positions.Length];
        var cells = new Dictionary<(int, int, int), List<int>>();
        (int, int, int) Cell(Vector3 p) => ((int)MathF.Floor(p.X / distance), (int)MathF.Floor(p.Y / distance), (int)MathF.Floor(p.Z / distance));
        for (int i = 0; i < positions.Length; i++)
        {
            var (x, y, z) = Cell(positions[i]);
            int found = -1;
            for (int dx = -1; dx <= 1 && found < 0; dx++)
            for (int dy = -1; dy <= 1 && found < 0; dy++)
            for (int dz = -1; dz <= 1 && found < 0; dz++)
                if (cells.TryGetValue((x + dx, y + dy, z + dz), out var list))
                    foreach (int j in list)
                        if (Vector3.Distance(positions[j], positions[i]) <= distance) { found = ids[j]; break; }
            ids[i] = found >= 0 ? found : i;
            if (!cells.TryGetValue((x, y, z), out var own)) cells[(x, y, z)] = own = new List<int>();
            own.Add(i);
        }
        return ids;
    }

    /// <summary>The signed volume of each edge-connected piece (positive when its fronts face out), with a point on it.</summary>
    private static IEnumerable<(double Volume, Vector3 At)> PieceVolumes(List<(int A, int B, int C)> triangles, Vector3[] positions)
    {
        var parent = new Dictionary<int, int>();
        int Root(int v)
        {
            int root = v;
            while (parent.TryGetValue(root, out int up) && up != root) root = up;
            while (v != root)
            {
                int up = parent[v];
                parent[v] = root;
                v = up;
            }
            return root;
        }
        foreach (var (a, b, c) in triangles)
        {
            parent[Root(a)] = Root(b);
            parent[Root(b)] = Root(c);
        }
        var volumes = new Dictionary<int, (double Volume, Vector3 At)>();
        foreach (var (a, b, c) in triangles)
        {
            int root = Root(a);
            var (sum, at) = volumes.GetValueOrDefault(root, (0.0, positions[a]));
            // Measured from a point of the piece, in doubles, so pieces far from the origin keep their precision.
            var (x, y, z) = (Relative(positions[a], at), Relative(positions[b], at), Relative(positions[c], at));
            double triple = x.X * (y.Y * z.Z - y.Z * z.Y) - x.Y * (y.X * z.Z - y.Z * z.X) + x.Z * (y.X * z.Y - y.Y * z.X);
            volumes[root] = (sum + triple / 6.0, at);
        }
        return volumes.Values;
    }

    private static (double X, double Y, double Z) Relative(Vector3 p, Vector3 origin) =>
        ((double)p.X - origin.X, (double)p.Y - origin.Y, (double)p.Z - origin.Z);
}
