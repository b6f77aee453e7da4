namespace Brimvale.Engine;

/// <summary>
/// The components of one kind that are enabled on active objects, in the order they became so, for a
/// backend to walk. Components join in OnEnable and leave in OnDisable; entries left behind by a previous
/// host (objects forgotten without callbacks) are dropped when the set is read.
/// </summary>
internal sealed class EnabledSet<T> where T : Behaviour
{
    private readonly List<T> _items = new();

    public void Add(T item)
    {
        if (!_items.Contains(item)) _items.Add(item);
    }

    public void Remove(T item) => _items.Remove(item);

    public void Clear() => _items.Clear();

    public IReadOnlyList<T> Live()
    {
        _items.RemoveAll(b => b.IsDestroyed || !b.IsActiveAndEnabled);
        return _items;
    }
}
