/*
 * Keeps a first-in, first-out queue per key, made by the first Enqueue; Dequeue gives default when
 * the key is absent or its queue is empty.
 */
namespace Brimvale.Game.Core.Containers;

/// <summary>A key-to-queue map, used as object pools by kind. Keys stay once added.</summary>
public class MyDictQueue<T1, T2> where T1 : notnull
{
    private readonly OrderedDictionary<T1, Queue<T2>> _dic = new();

    public void Enqueue(T1 key, T2 value)
    {
        if (!_dic.TryGetValue(key, out var queue))
            _dic[key] = queue = new Queue<T2>();
        queue.Enqueue(value);
    }

    public T2? Dequeue(T1 key) =>
        _dic.TryGetValue(key, out var queue) && queue.Count > 0 ? queue.Dequeue() : default;

    public int Count(T1 key) => _dic.TryGetValue(key, out var queue) ? queue.Count : 0;

    /// <summary>
    /// Copies into a new list, key by key; the queues keep their values, so a later Dequeue still
    /// hands them out.
    /// </summary>
    public List<T2> GetAll()
    {
        var all = new List<T2>();
        foreach (var pair in _dic)
            all.AddRange(pair.Value);
        return all;
    }

    public bool Contains(T1 key, T2 val) => _dic.TryGetValue(key, out var queue) && queue.Contains(val);
}
