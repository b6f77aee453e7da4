using System.Collections;
using System.Reflection;

namespace Brimvale.Engine;

/// <summary>
/// Something attached to a <see cref="GameObject"/>. Data components (renderers, colliders, UI pieces) derive
/// from this directly; anything that needs per-frame or lifecycle calls derives from <see cref="Behaviour"/>.
/// Components need a parameterless constructor: the object attaches them after construction, so the
/// owner is only known from <c>Awake</c> on (or, for data components, once <c>AddComponent</c> returns).
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject
        ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a GameObject.");

    public Transform Transform => GameObject.Transform;

    /// <summary>True once the component or its object has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>
    /// Data components have no lifecycle to switch, so this is a plain flag renderers and the like may honour;
    /// <see cref="Behaviour"/> overrides it to run OnEnable/OnDisable.
    /// </summary>
    public virtual bool Enabled { get; set; } = true;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInParent<T>(includeInactive);

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>
    /// Makes the copy used by <see cref="GameObject.Instantiate"/>. The default is a shallow member copy; after it,
    /// every field that points at a GameObject or component of the copied tree is re-pointed at its copy, and
    /// every array and <see cref="List{T}"/> field gets its own copy (with such references re-pointed inside).
    /// Override when a component owns other mutable state (dictionaries, sets, class instances) that must not
    /// be shared with the template, and copy that state in the override.
    /// </summary>
    protected virtual Component Clone() => (Component)MemberwiseClone();

    /// <summary>Called on the copy after references were re-pointed, for fix-ups the default copy cannot do.</summary>
    protected virtual void OnCloned(CloneMap map) { }

    /// <summary>Clears engine-owned state on a fresh copy (lifecycle flags, tree links).</summary>
    internal virtual void ResetAfterClone(GameObject owner)
    {
        _gameObject = owner;
        IsDestroyed = false;
    }

    internal Component CopyFor(GameObject owner)
    {
        var copy = Clone();
        copy.ResetAfterClone(owner);
        return copy;
    }

    internal void FinishCopy(CloneMap map)
    {
        map.RemapFields(this);
        try { OnCloned(map); }
        catch (Exception e) { Log.Error($"{GetType().Name}.OnCloned failed: {e}"); }
    }

    public override string ToString() =>
        _gameObject == null ? GetType().Name : $"{_gameObject.Name} ({GetType().Name})";
}

/// <summary>Maps each object and component of a template tree to its copy during an instantiate.</summary>
public sealed class CloneMap
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);

    internal void Add(object original, object copy) => _map[original] = copy;

    /// <summary>The copy of <paramref name="original"/> if it belongs to the copied tree, else the original itself.</summary>
    public T Map<T>(T original) where T : class =>
        original != null && _map.TryGetValue(original, out var copy) && copy is T typed ? typed : original!;

    internal void RemapFields(Component target)
    {
        foreach (var field in FieldsOf(target.GetType()))
        {
            var value = field.GetValue(target);
            if (value == null) continue;
            var remapped = Remap(value, field.FieldType);
            if (!ReferenceEquals(remapped, value)) field.SetValue(target, remapped);
        }
    }

    private object Remap(object value, Type fieldType)
    {
        if (value is GameObject or Component) return Map(value);
        // Arrays and lists are copied even when they hold no engine objects: a copy sharing a mutable
        // collection with its template (listeners, slots) would change the template behind its back.
        if (value is Array array)
        {
            var copy = (Array)array.Clone();
            if (IsEngineType(fieldType.GetElementType()) || fieldType.GetElementType() == typeof(object))
                for (int i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } item) copy.SetValue(Map(item), i);
            return copy;
        }
        if (IsList(value.GetType()))
        {
            var source = (IList)value;
            var copy = (IList)Activator.CreateInstance(value.GetType(), source.Count)!;
            foreach (var item in source) copy.Add(item is GameObject or Component ? Map(item) : item);
            return copy;
        }
        return value;
    }

    private static bool IsEngineType(Type? t) =>
        t != null && (typeof(GameObject).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t));

    private static bool IsList(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);

    private static bool IsRemappable(Type t) =>
        t == typeof(object) || IsEngineType(t) || t.IsArray || IsList(t);

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var cached)) return cached;
            var fields = new List<FieldInfo>();
            // The engine's own bases keep tree links and lifecycle state, which the copy resets itself.
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            {
                if (t == typeof(Transform) || t == typeof(Behaviour)) continue;
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (IsRemappable(f.FieldType)) fields.Add(f);
            }
            return FieldCache[type] = fields.ToArray();
        }
    }
}
