
/*
 * Fixes the edge cases of the two keyed containers: what absent keys, emptied keys and
 * out-of-range indexes return, and in which order values come back.
 */
namespace Brimvale.Game.Tests.Core;

public class KeyedContainerTests
{
    [Fact]
    public void DictList_get_of_an_absent_key_is_a_detached_empty_list()
    {
        var dict = new MyDictList<int, int>();
        dict.Get(7).Add(1);
        Assert.Equal(0, dict.Count(7));
        // Count() counts keys and Count(key) the values under one key, so a zero here shows that
        // Get did not create key 7.
        Assert.Equal(0, dict.Count());
    }

    [Fact]
    public void DictList_removing_the_last_value_keeps_the_key()
    {
        var dict = new MyDictList<int, int>();
        dict.Add(1, 10);
        Assert.True(dict.Remove(1, 10));
        Assert.Equal(1, dict.Count());
        Assert.Equal(0, dict.Count(1));
        Assert.False(dict.TryDequeue(1, out _));
        Assert.False(dict.Remove(2));
    }

    [Fact]
    public void DictList_removes_the_first_occurrence_and_indexes_follow()
    {
        var dict = new MyDictList<int, int>();
        foreach (var v in new[] { 5, 6, 5 }) dict.Add(1, v);
        dict.Remove(1, 5);
        // From 5, 6, 5 the first 5 goes, leaving 6, 5 with the other 5 at index 1; removing the
        // last one instead would give index 0.
        Assert.Equal(1, dict.GetIndexInList(1, 5));
        Assert.Equal(-1, dict.GetIndexInList(2, 5));
        Assert.Equal(0, dict.RemoveByIndex(1, -1));
        Assert.Equal(0, dict.RemoveByIndex(1, 2));
        Assert.Equal(2, dict.Count(1));
        Assert.True(dict.TryDequeue(1, out var first));
        Assert.Equal(6, first);
    }

    [Fact]
    public void DictQueue_keeps_key_order_and_fifo_order()
    {
        var pool = new MyDictQueue<string, string>();
        Assert.Null(pool.Dequeue("none"));
        Assert.Empty(pool.GetAll());
        pool.Enqueue("B", "b1");
        pool.Enqueue("A", "a1");
        pool.Enqueue("B", "b2");
        // Keys come in the order they were first added, so b2 joins b1 ahead of a1 although it was
        // queued later.
        Assert.Equal(new[] { "b1", "b2", "a1" }, pool.GetAll());
        Assert.Equal("b1", pool.Dequeue("B"));
        Assert.True(pool.Contains("B", "b2"));
        Assert.Equal(1, pool.Count("B"));
    }
}
