/*
 * Groups values under keys, with one list per key made by the first Add. Calls on an absent key
 * return false, default, 0 or -1 and store nothing. Get and the enumerator hand out the stored
 * lists themselves, so editing one changes the map.
 */
using System.Collections;

namespace Brimvale.Game.Core.Containers;

/// <summary>A key-to-list multimap. Keys stay once added (possibly with an empty list) and enumerate in first-added order.</summary>
public class MyDictList<T1, T2> : IEnumerable<KeyValuePair<T1, List<T2>>> where T1 : notnull
{
    private readonly OrderedDictionary<T1, List<T2>> _dic = new();

    public void Add(T1 key, T2 value)
    {
        if (!_dic.TryGetValue(key, out var list))
            _dic[key] = list = new List<T2>();
        list.Add(value);
    }

    public bool Remove(T1 key, T2 val) => _dic.TryGetValue(key, out var list) && list.Remove(val);

    /// <summary>
    /// Empties the list in place, so a caller holding it from Get sees it empty too; true means the
    /// key exists, even if its list was already empty.
    /// </summary>
    public bool Remove(T1 key)
    {
        if (!_dic.TryGetValue(key, out var list)) return false;
        list.Clear();
        return true;
    }

    /// <summary>
    /// A default result can mean an absent key, an index out of range or a stored default value.
    /// </summary>
    public T2? RemoveByIndex(T1 key, int index)
    {
        if (!_dic.TryGetValue(key, out var list) || index < 0 || index >= list.Count) return default;
        var value = list[index];
        list.RemoveAt(index);
        return value;
    }

    /// <summary>The key's own list; for an absent key a fresh list that is not stored.</summary>
    public List<T2> Get(T1 key) => _dic.TryGetValue(key, out var list) ? list : new List<T2>();

    public bool TryDequeue(T1 key, out T2? val)
    {
        if (_dic.TryGetValue(key, out var list) && list.Count > 0)
        {
            val = list[0];
            list.RemoveAt(0);
            return true;
        }
        val = default;
        return false;
    }

    public int GetIndexInList(T1 key, T2 value) => _dic.TryGetValue(key, out var list) ? list.IndexOf(value) : -1;

    /// <summary>
    /// Counts keys, emptied ones included: three values under one key give 1.
    /// </summary>
    public int Count() => _dic.Count;

    public int Count(T1 key) => _dic.TryGetValue(key, out var list) ? list.Count : 0;

    public bool Contains(T1 key, T2 val) => _dic.TryGetValue(key, out var list) && list.Contains(val);

    public IEnumerator<KeyValuePair<T1, List<T2>>> GetEnumerator() => _dic.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
