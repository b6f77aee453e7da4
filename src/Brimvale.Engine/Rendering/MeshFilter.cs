namespace Brimvale.Engine.Rendering;

/// <summary>Holds the mesh a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    private Mesh? _sharedMesh;
    private bool _ownsMesh;

    /// <summary>The mesh as assigned, possibly shared with other objects (a model asset's mesh).</summary>
    public Mesh? SharedMesh
    {
        get => _sharedMesh;
        set { _sharedMesh = value; _ownsMesh = false; }
    }

    /// <summary>
    /// This object's own mesh: the first read copies the shared mesh so edits (dents, recolouring) stay here.
    /// Assigning a mesh makes it this object's own.
    /// </summary>
    public Mesh? Mesh
    {
        get
        {
            if (_sharedMesh != null && !_ownsMesh)
            {
                _sharedMesh = _sharedMesh.Clone();
                _ownsMesh = true;
            }
            return _sharedMesh;
        }
        set { _sharedMesh = value; _ownsMesh = value != null; }
    }

    protected override Component Clone()
    {
        var copy = (MeshFilter)base.Clone();
        // A copy starts on the same mesh and makes its own the first time it asks for one.
        copy._ownsMesh = false;
        return copy;
    }
}
