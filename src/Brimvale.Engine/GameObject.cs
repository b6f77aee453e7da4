namespace Brimvale.Engine;

/// <summary>
/// A node of the scene tree: a name, an active flag, a <see cref="Transform"/> and its components.
/// Partial so engine modules (the UI kit) can add their own factory helpers beside it.
/// </summary>
public partial class GameObject
{
    private readonly List<Component> _components = new();
    private Transform _transform;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Destroyed objects are flagged at once, even while a caller still holds them.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the object lives in the running world (false only while an instantiate is still wiring a copy).</summary>
    internal bool InWorld { get; private set; }

    /// <summary>Set on roots that survive scene loads.</summary>
    internal bool KeepOnLoad { get; set; }

    public Transform Transform => _transform;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = _transform; t != null; t = t.Parent)
                if (!t.GameObject.ActiveSelf || t.GameObject.IsDestroyed) return false;
            return InWorld;
        }
    }

    /// <summary>Creates a root object. A <see cref="Transform"/> subtype among <paramref name="components"/> becomes its transform.</summary>
    public GameObject(string name = "GameObject", params Type[] components) : this(name, inWorld: true)
    {
        foreach (var type in components) AddComponent(type);
    }

    private GameObject(string name, bool inWorld)
    {
        Name = name;
        _transform = new Transform();
        _transform.Attach(this);
        _components.Add(_transform);
        if (inWorld)
        {
            InWorld = true;
            SceneWorld.AddRoot(_transform);
        }
    }

    // ---- components -------------------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        if (typeof(Transform).IsAssignableFrom(type))
        {
            if (_transform.GetType() == type) return _transform;
            var replacement = (Transform)Activator.CreateInstance(type)!;
            ReplaceTransform(replacement);
            return replacement;
        }
        var component = (Component)Activator.CreateInstance(type)!;
        AttachComponent(component);
        return component;
    }

    private void AttachComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        if (IsDestroyed)
        {
            Log.Warning($"Added {component.GetType().Name} to destroyed object '{Name}'; it will never run.");
            component.IsDestroyed = true;
            return;
        }
        if (InWorld && component is Behaviour behaviour)
        {
            SceneWorld.Behaviours.Add(behaviour);
            behaviour.RefreshActivity();
        }
    }

    /// <summary>Swaps in a specialised transform (a UI rect) keeping placement, parent, children and sibling slot.</summary>
    private void ReplaceTransform(Transform replacement)
    {
        var old = _transform;
        replacement.Attach(this);
        replacement.TakePlaceOf(old);
        _components[_components.IndexOf(old)] = replacement;
        _transform = replacement;
        old.IsDestroyed = true;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (!c.IsDestroyed && c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        CollectOwn(list);
        return list.ToArray();
    }

    /// <summary>Depth-first from this object; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in _transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>This object first, then its ancestors up to the root.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = _transform; t != null; t = t.Parent)
        {
            if (!includeInactive && !t.GameObject.ActiveInHierarchy) continue;
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    private void CollectOwn<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
            if (!c.IsDestroyed && c is T t) into.Add(t);
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        CollectOwn(into);
        foreach (var child in _transform.ChildList)
            child.GameObject.CollectInChildren(into, includeInactive);
    }

    /// <summary>
    /// The list itself, typed as a list so a foreach over it allocates nothing (the UI walks every object's
    /// components several times a frame). Callers read it; only this class changes it.
    /// </summary>
    internal List<Component> Components => _components;

    internal void RemoveComponent(Component component) => _components.Remove(component);

    // ---- activity ---------------------------------------------------------------------------

    public void SetActive(bool value)
    {
        if (ActiveSelf == value || IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        ActiveSelf = value;
        if (wasActive != ActiveInHierarchy) RefreshActivityInTree();
    }

    /// <summary>Runs Awake/OnEnable/OnDisable for every behaviour below here whose effective state changed.</summary>
    internal void RefreshActivityInTree()
    {
        if (!InWorld) return;
        foreach (var c in _components.ToArray())
            if (c is Behaviour b) b.RefreshActivity();
        foreach (var child in _transform.ChildList.ToArray())
            child.GameObject.RefreshActivityInTree();
    }

    // ---- finding, destroying, copying ---------------------------------------------------------

    /// <summary>
    /// The first active object with this name, searching roots in order, depth first. A name with slashes is a
    /// path: "Canvas/UIMain" finds an active "Canvas" with that descendant; a leading slash limits the first step to roots.
    /// </summary>
    public static GameObject? Find(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (!name.Contains('/')) return SceneWorld.FindActive(t => t.GameObject.Name == name)?.GameObject;

        bool rootOnly = name[0] == '/';
        var path = rootOnly ? name[1..] : name;
        int slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? "" : path[(slash + 1)..];
        var hit = SceneWorld.FindActive(t =>
        {
            if (t.GameObject.Name != first || (rootOnly && t.Parent != null)) return false;
            var target = rest.Length == 0 ? t : t.Find(rest);
            return target != null && target.GameObject.ActiveInHierarchy;
        });
        if (hit == null) return null;
        return (rest.Length == 0 ? hit : hit.Find(rest))!.GameObject;
    }

    /// <summary>
    /// Destroys the object and everything below it at once: OnDisable then OnDestroy run now, the object leaves
    /// its parent now, and <see cref="IsDestroyed"/> is true from this call on.
    /// </summary>
    public static void Destroy(GameObject? target)
    {
        if (target == null || target.IsDestroyed) return;
        target.MarkDestroyedInTree();
        target.RunDestroyCallbacksInTree();
        target._transform.DetachForDestroy();
    }

    /// <summary>Removes one component. A transform cannot be removed on its own; destroy the object instead.</summary>
    public static void Destroy(Component? target)
    {
        if (target == null || target.IsDestroyed) return;
        if (target is Transform)
        {
            Log.Warning($"Cannot destroy the transform of '{target.GameObject.Name}'; destroy the object instead.");
            return;
        }
        target.IsDestroyed = true;
        if (target is Behaviour b) b.RunDestroyCallbacks();
        target.GameObject.RemoveComponent(target);
    }

    /// <summary>Keeps the object's root (and so the whole tree) across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target)
    {
        var root = target.Transform.Root.GameObject;
        root.KeepOnLoad = true;
    }

    private void MarkDestroyedInTree()
    {
        IsDestroyed = true;
        foreach (var c in _components) c.IsDestroyed = true;
        foreach (var child in _transform.ChildList) child.GameObject.MarkDestroyedInTree();
    }

    private void RunDestroyCallbacksInTree()
    {
        foreach (var c in _components.ToArray())
            if (c is Behaviour b) b.RunDestroyCallbacks();
        foreach (var child in _transform.ChildList.ToArray())
            child.GameObject.RunDestroyCallbacksInTree();
    }

    /// <summary>Drops an object from a previous host without running its callbacks.</summary>
    internal void Forget()
    {
        MarkDestroyedInTree();
        InWorld = false;
    }

    /// <summary>
    /// Deep-copies <paramref name="template"/> and its children, names the copy "&lt;name&gt;(Clone)", and places it
    /// under <paramref name="parent"/> keeping the template's local placement. See <see cref="Component"/> for
    /// how components are copied. Awake/OnEnable of the copy run once the whole tree is wired.
    /// </summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null)
    {
        var map = new CloneMap();
        var copies = new List<GameObject>();
        var root = CopyTree(template, map, copies);
        root.Name = template.Name + "(Clone)";
        foreach (var copy in copies)
            foreach (var c in copy._components)
                c.FinishCopy(map);

        foreach (var copy in copies)
        {
            copy.InWorld = true;
            foreach (var c in copy._components)
                if (c is Behaviour b) SceneWorld.Behaviours.Add(b);
        }
        SceneWorld.AddRoot(root._transform);
        if (parent != null) root._transform.SetParent(parent, worldPositionStays: false);
        root.RefreshActivityInTree();
        return root;
    }

    private static GameObject CopyTree(GameObject source, CloneMap map, List<GameObject> copies)
    {
        var copy = new GameObject(source.Name, inWorld: false)
        {
            Tag = source.Tag,
            Layer = source.Layer,
            ActiveSelf = source.ActiveSelf,
        };
        copies.Add(copy);
        map.Add(source, copy);
        copy._components.Clear();
        foreach (var c in source._components)
        {
            if (c.IsDestroyed) continue;
            var cc = c.CopyFor(copy);
            copy._components.Add(cc);
            map.Add(c, cc);
            if (cc is Transform t) copy._transform = t;
        }
        foreach (var child in source._transform.ChildList)
        {
            var childCopy = CopyTree(child.GameObject, map, copies);
            childCopy._transform.LinkUnder(copy._transform);
        }
        return copy;
    }

    public override string ToString() => Name;
}
