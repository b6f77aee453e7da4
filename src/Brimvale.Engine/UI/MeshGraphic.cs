using System.Numerics;
using Brimvale.Engine.Rendering;

namespace Brimvale.Engine.UI;

/// <summary>The triangles a <see cref="MeshGraphic"/> draws, in its rect's local space.</summary>
public sealed class UiMesh
{
    internal readonly List<Vector2> Positions = new();
    internal readonly List<Vector2> Uvs = new();
    internal readonly List<int> Indices = new();

    public int VertexCount => Positions.Count;
    public int TriangleCount => Indices.Count / 3;

    public IReadOnlyList<Vector2> Vertices => Positions;
    public IReadOnlyList<int> Triangles => Indices;

    public void Clear()
    {
        Positions.Clear();
        Uvs.Clear();
        Indices.Clear();
    }

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(Vector2 position, Vector2 uv = default)
    {
        Positions.Add(position);
        Uvs.Add(uv);
        return Positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>Adds an axis-aligned rectangle as two triangles, all four corners at one texture point.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uv = default)
    {
        int a = AddVertex(min, uv);
        int b = AddVertex(new Vector2(min.X, max.Y), uv);
        int c = AddVertex(max, uv);
        int d = AddVertex(new Vector2(max.X, min.Y), uv);
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }
}

/// <summary>
/// A graphic that builds its own triangles: a mask with a hole, a frame, a shape no sprite gives. The mesh is
/// rebuilt only after <see cref="SetVerticesDirty"/>, then drawn every frame in the graphic's colour over
/// <see cref="Texture"/> (white when unset).
/// </summary>
public abstract class MeshGraphic : Graphic
{
    private readonly UiMesh _mesh = new();
    private bool _dirty = true;
    private Rect _builtFor;
    private Vector2 _builtAspect;

    public Texture? Texture { get; set; }

    /// <summary>How many times the mesh has been built; tells a caller whether a change rebuilt it.</summary>
    public int RebuildCount { get; private set; }

    /// <summary>The mesh as last built.</summary>
    public UiMesh Mesh => _mesh;

    /// <summary>Asks for the mesh to be rebuilt before it is next drawn.</summary>
    public void SetVerticesDirty() => _dirty = true;

    /// <summary>
    /// Fills <paramref name="mesh"/> (already cleared) in the rect's local units. <paramref name="pixelAspect"/> is
    /// the screen size of one local unit along x and along y, so a shape can stay round on a stretched canvas.
    /// </summary>
    protected abstract void OnPopulateMesh(UiMesh mesh, Rect rect, Vector2 pixelAspect);

    /// <summary>Builds the mesh now if it is due (tests and callers that read it before a frame is drawn).</summary>
    public void Rebuild(Vector2 pixelAspect)
    {
        if (Transform is not RectTransform rt) return;
        var rect = rt.Rect;
        if (!_dirty && rect == _builtFor && pixelAspect == _builtAspect) return;
        _mesh.Clear();
        OnPopulateMesh(_mesh, rect, pixelAspect);
        _builtFor = rect;
        _builtAspect = pixelAspect;
        _dirty = false;
        RebuildCount++;
    }

    internal override void Emit(UiDrawBuilder builder, in UiGraphicContext context)
    {
        if (Transform is not RectTransform rt) return;
        var m = rt.LocalToWorldMatrix;
        if (!context.Projection.TryToScreen(Vector3.Transform(Vector3.Zero, m), out var origin)
            || !context.Projection.TryToScreen(Vector3.Transform(Vector3.UnitX, m), out var alongX)
            || !context.Projection.TryToScreen(Vector3.Transform(Vector3.UnitY, m), out var alongY)) return;
        // Rounded so that float noise in the projection does not rebuild the mesh every frame.
        var aspect = new Vector2(MathF.Round((alongX - origin).Length(), 4), MathF.Round((alongY - origin).Length(), 4));
        Rebuild(aspect);
        if (_mesh.Indices.Count == 0) return;

        var vertices = new UiVertex[_mesh.Positions.Count];
        for (int i = 0; i < vertices.Length; i++)
        {
            if (!context.Projection.TryToScreen(Vector3.Transform(new Vector3(_mesh.Positions[i], 0f), m), out var screen)) return;
            vertices[i] = new UiVertex(screen, _mesh.Uvs[i]);
        }
        UiGeometry.ScreenBounds(rt, context.Projection, out var bounds);
        var color = DrawColor(context);
        builder.Add(new UiMeshCommand
        {
            Source = this,
            Clip = builder.CurrentClip,
            Texture = Texture ?? Texture2D.WhiteTexture,
            Color = color,
            Vertices = vertices,
            Indices = _mesh.Indices.ToArray(),
            Bounds = bounds,
            Greyscale = IsGreyscale,
        });
    }
}
