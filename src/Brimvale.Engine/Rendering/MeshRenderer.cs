namespace Brimvale.Engine.Rendering;

/// <summary>
/// Draws the <see cref="MeshFilter"/> mesh of its object: sub-mesh i with material i (the last material
/// serves any sub-mesh beyond the list). Enabled on an active object, it is in <see cref="RenderWorld"/>.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    private Material?[] _materials = Array.Empty<Material?>();
    private bool _ownsMaterials;

    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set => SharedMaterials = new[] { value };
    }

    /// <summary>The materials as assigned, possibly shared with other renderers. The getter returns a copy of the list.</summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])_materials.Clone();
        set { _materials = value == null ? Array.Empty<Material?>() : (Material?[])value.Clone(); _ownsMaterials = false; }
    }

    /// <summary>This renderer's own first material: the first read of either instance property copies the shared ones.</summary>
    public Material? Material
    {
        get { OwnMaterials(); return _materials.Length > 0 ? _materials[0] : null; }
        set
        {
            // The assigned material becomes this renderer's own; without owning the list first, the next
            // read would copy it and edits through the caller's reference would stop showing.
            OwnMaterials();
            if (_materials.Length == 0) _materials = new Material?[1];
            _materials[0] = value;
        }
    }

    /// <summary>This renderer's own materials (copied from the shared ones on first read). The getter returns a copy of the list.</summary>
    public Material?[] Materials
    {
        get { OwnMaterials(); return (Material?[])_materials.Clone(); }
        set { _materials = value == null ? Array.Empty<Material?>() : (Material?[])value.Clone(); _ownsMaterials = true; }
    }

    /// <summary>Drawn instead of the first material's main texture while set (a painted copy of it, say).</summary>
    public Texture? MainTextureOverride { get; set; }

    /// <summary>
    /// Draws the mesh's coarse stand-in (<see cref="Mesh.Coarse"/>) where it has one, for an object small on
    /// screen. Only the drawing changes: colliders, painting and dents keep to the filter's own mesh.
    /// </summary>
    public bool DrawCoarse { get; set; }

    /// <summary>The mesh the window draws for this renderer: the filter's, or its coarse stand-in.</summary>
    public Mesh? DrawnMesh
    {
        get
        {
            var mesh = GetComponent<MeshFilter>()?.SharedMesh;
            return DrawCoarse && mesh?.Coarse is { } coarse ? coarse : mesh;
        }
    }

    /// <summary>The material drawing sub-mesh <paramref name="subMesh"/>, without copying anything.</summary>
    public Material? MaterialForSubMesh(int subMesh) =>
        _materials.Length == 0 ? null : _materials[Math.Min(subMesh, _materials.Length - 1)];

    /// <summary>The mesh's box in world space (empty at the object's position without a mesh).</summary>
    public Bounds Bounds
    {
        get
        {
            var mesh = GetComponent<MeshFilter>()?.SharedMesh;
            if (mesh == null) return new Bounds(Transform.Position, System.Numerics.Vector3.Zero);
            return mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);
        }
    }

    public override void OnEnable() => RenderWorld.Add(this);
    public override void OnDisable() => RenderWorld.Remove(this);

    private void OwnMaterials()
    {
        if (_ownsMaterials) return;
        _materials = _materials.Select(m => m == null ? null : new Material(m)).ToArray();
        _ownsMaterials = true;
    }

    protected override Component Clone()
    {
        var copy = (MeshRenderer)base.Clone();
        copy._materials = (Material?[])_materials.Clone();
        copy._ownsMaterials = false;
        copy.MainTextureOverride = null;
        return copy;
    }
}
