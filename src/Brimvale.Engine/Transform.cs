using System.Collections;
using System.Numerics;

namespace Brimvale.Engine;

/// <summary>
/// Placement of an object relative to its parent, and its place in the tree.
/// <para>
/// Axes: Y is up, local +Z is <see cref="Forward"/>, +X is <see cref="Right"/>. The maths is System.Numerics
/// (right-handed rotations, row vectors: a point maps as <c>p * LocalToWorldMatrix</c>); a positive yaw of
/// 90 degrees turns +Z onto +X. Euler angles are degrees (x = pitch about X, y = yaw about Y, z = roll about Z),
/// applied Z first, then X, then Y, and read back in [0, 360).
/// </para>
/// Not sealed: the UI kit's rect transform derives from it.
/// </summary>
public class Transform : Component, IEnumerable<Transform>
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private List<Transform> _children = new();
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _worldDirty = true;

    // ---- tree -------------------------------------------------------------------------------

    public Transform? Parent => _parent;
    public Transform Root { get { var t = this; while (t._parent != null) t = t._parent; return t; } }
    public int ChildCount => _children.Count;
    internal List<Transform> ChildList => _children;

    public Transform GetChild(int index)
    {
        if ((uint)index >= (uint)_children.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"'{GameObject.Name}' has {_children.Count} children, asked for {index}.");
        return _children[index];
    }

    /// <summary>Iterates a snapshot, so children may be destroyed or moved while looping.</summary>
    public IEnumerator<Transform> GetEnumerator() => ((IEnumerable<Transform>)_children.ToArray()).GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    public void SetParent(Transform? parent) => SetParent(parent, true);

    /// <summary>Moves under <paramref name="parent"/> (null: to the roots), at the end of its children.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays)
    {
        if (parent == _parent) return;
        if (parent != null && parent.IsChildOf(this))
        {
            Log.Error($"Cannot parent '{GameObject.Name}' under its own descendant '{parent.GameObject.Name}'.");
            return;
        }
        if (parent != null && parent.IsDestroyed)
        {
            Log.Error($"Cannot parent '{GameObject.Name}' under destroyed '{parent.GameObject.Name}'.");
            return;
        }

        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;

        var oldParent = _parent;
        Unlink();
        if (parent != null) LinkUnder(parent);
        else if (GameObject.InWorld) SceneWorld.AddRoot(this);

        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }
        MarkWorldDirty();

        oldParent?.NotifyChildrenChanged();
        parent?.NotifyChildrenChanged();
        OnParentChanged(worldPositionStays);
        if (wasActive != GameObject.ActiveInHierarchy) GameObject.RefreshActivityInTree();
    }

    public int GetSiblingIndex() => Siblings.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var list = Siblings;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        _parent?.NotifyChildrenChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    private List<Transform> Siblings => _parent?._children ?? (GameObject.InWorld ? SceneWorld.Roots : new List<Transform> { this });

    /// <summary>
    /// Finds a descendant by a slash path of child names, e.g. "#/close" or "Garage2/Garage007". Inactive children
    /// count; the first child with a matching name wins at each step. An empty path is this transform.
    /// </summary>
    public Transform? Find(string path)
    {
        if (path.Length == 0) return this;
        var current = this;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0) continue;
            Transform? next = null;
            foreach (var child in current._children)
                if (child.GameObject.Name == part) { next = child; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// Hook for specialised transforms when this transform moved to another parent, told whether the move
    /// kept the world placement: a rect transform keeps its anchored position when it did not.
    /// </summary>
    protected virtual void OnParentChanged(bool worldPositionStays) { }

    /// <summary>Hook for specialised transforms when a child was added, removed or reordered.</summary>
    protected virtual void OnChildrenChanged() { }

    private void NotifyChildrenChanged() { if (!IsDestroyed) OnChildrenChanged(); }

    internal void LinkUnder(Transform parent)
    {
        _parent = parent;
        parent._children.Add(this);
        MarkWorldDirty();
    }

    private void Unlink()
    {
        if (_parent != null) _parent._children.Remove(this);
        else SceneWorld.Roots.Remove(this);
        _parent = null;
    }

    internal void DetachForDestroy()
    {
        var oldParent = _parent;
        Unlink();
        oldParent?.NotifyChildrenChanged();
    }

    /// <summary>Takes over the placement, parent, children and sibling slot of the transform being replaced.</summary>
    internal void TakePlaceOf(Transform old)
    {
        _localPosition = old._localPosition;
        _localRotation = old._localRotation;
        _localScale = old._localScale;
        _parent = old._parent;
        _children = old._children;
        old._children = new List<Transform>();
        foreach (var child in _children) child._parent = this;
        var siblings = _parent?._children ?? SceneWorld.Roots;
        int index = siblings.IndexOf(old);
        if (index >= 0) siblings[index] = this;
        old._parent = null;
        // A fresh transform starts dirty, which MarkWorldDirty takes to mean its subtree already is; the
        // children it took over may still hold placements cached under the old one.
        _worldDirty = false;
        MarkWorldDirty();
    }

    internal override void ResetAfterClone(GameObject owner)
    {
        base.ResetAfterClone(owner);
        _parent = null;
        _children = new List<Transform>();
        _worldDirty = true;
    }

    // ---- placement --------------------------------------------------------------------------

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkWorldDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = SafeNormalize(value); MarkWorldDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkWorldDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => EulerFrom(_localRotation);
        set => LocalRotation = FromEuler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = _parent == null ? value : Vector3.Transform(value, _parent.WorldToLocalMatrix);
    }

    public Quaternion Rotation
    {
        get => _parent == null ? _localRotation : _parent.Rotation * _localRotation;
        set => LocalRotation = _parent == null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => EulerFrom(Rotation);
        set => Rotation = FromEuler(value);
    }

    /// <summary>World scale as the product of local scales; exact unless a rotated parent is scaled unevenly.</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                var local = Matrix4x4.CreateScale(_localScale)
                            * Matrix4x4.CreateFromQuaternion(_localRotation)
                            * Matrix4x4.CreateTranslation(_localPosition);
                _localToWorld = _parent == null ? local : local * _parent.LocalToWorldMatrix;
                _worldDirty = false;
            }
            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocalMatrix =>
        Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocalMatrix);
    /// <summary>Rotates a direction into world space, ignoring scale.</summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);
    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    /// <summary>Moves by <paramref name="delta"/>, given in local axes unless <paramref name="worldSpace"/>.</summary>
    public void Translate(Vector3 delta, bool worldSpace = false) =>
        Position += worldSpace ? delta : TransformDirection(delta);

    /// <summary>Rotates by euler degrees about local axes, or world axes when <paramref name="worldSpace"/>.</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var delta = FromEuler(eulerDegrees);
        if (worldSpace) Rotation = delta * Rotation;
        else LocalRotation = _localRotation * delta;
    }

    /// <summary>Turns so <see cref="Forward"/> points at <paramref name="target"/>, keeping <see cref="Up"/> near <paramref name="worldUp"/>.</summary>
    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var direction = target - Position;
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = LookRotation(direction, worldUp);
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);
    public void LookAt(Transform target) => LookAt(target.Position, Vector3.UnitY);

    private void MarkWorldDirty()
    {
        // A clean transform always has clean ancestors, so a dirty one already has a dirty subtree.
        if (_worldDirty) return;
        _worldDirty = true;
        foreach (var child in _children) child.MarkWorldDirty();
    }

    // ---- rotation maths ---------------------------------------------------------------------

    /// <summary>Rotation whose +Z is <paramref name="forward"/> and whose +Y leans towards <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-12f)
        {
            // Looking straight along up: any right will do, pick one that is stable.
            r = Vector3.Cross(MathF.Abs(f.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX, f);
        }
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var basis = new Matrix4x4(
            r.X, r.Y, r.Z, 0f,
            u.X, u.Y, u.Z, 0f,
            f.X, f.Y, f.Z, 0f,
            0f, 0f, 0f, 1f);
        return SafeNormalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>Euler degrees (pitch X, yaw Y, roll Z) to a rotation applying Z, then X, then Y.</summary>
    public static Quaternion FromEuler(Vector3 degrees) => Quaternion.CreateFromYawPitchRoll(
        degrees.Y * (MathF.PI / 180f), degrees.X * (MathF.PI / 180f), degrees.Z * (MathF.PI / 180f));

    /// <summary>Inverse of <see cref="FromEuler"/>, each angle in [0, 360).</summary>
    public static Vector3 EulerFrom(Quaternion q)
    {
        q = SafeNormalize(q);
        float x = q.X, y = q.Y, z = q.Z, w = q.W;
        // Elements of the column-vector matrix R = Ry * Rx * Rz.
        float r12 = 2f * (y * z - w * x);
        float sinPitch = Math.Clamp(-r12, -1f, 1f);
        float pitch, yaw, roll;
        if (MathF.Abs(sinPitch) > 0.99999f)
        {
            // Gimbal lock: yaw and roll turn about the same axis, so fold it all into yaw.
            pitch = MathF.CopySign(MathF.PI / 2f, sinPitch);
            float r00 = 1f - 2f * (y * y + z * z);
            float r20 = 2f * (x * z - w * y);
            yaw = MathF.Atan2(-r20, r00);
            roll = 0f;
        }
        else
        {
            pitch = MathF.Asin(sinPitch);
            float r02 = 2f * (x * z + w * y);
            float r22 = 1f - 2f * (x * x + y * y);
            float r10 = 2f * (x * y + w * z);
            float r11 = 1f - 2f * (x * x + z * z);
            yaw = MathF.Atan2(r02, r22);
            roll = MathF.Atan2(r10, r11);
        }
        return new Vector3(Wrap360(pitch), Wrap360(yaw), Wrap360(roll));
    }

    private static float Wrap360(float radians)
    {
        float d = radians * (180f / MathF.PI) % 360f;
        if (d < 0f) d += 360f;
        return d >= 359.9995f ? 0f : d;
    }

    private static Quaternion SafeNormalize(Quaternion q)
    {
        float len = q.Length();
        return len < 1e-8f || !float.IsFinite(len) ? Quaternion.Identity : Quaternion.Normalize(q);
    }

    private static float Divide(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;
}
