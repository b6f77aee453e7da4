/*
 * Adds lookup shorthands to lists and arrays, an array projection, and ground-plane and
 * random-offset helpers to vectors. The lookups and Map leave their input unchanged, and a failed
 * search returns a value instead of throwing.
 */
using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Core.Utils;

public static class ListExtends
{
    public static bool Has<T>(this List<T> list, T item) => list.Contains(item);
    public static bool Has<T>(this List<T> list, Predicate<T> match) => list.Exists(match);
    /// <summary>
    /// A miss gives default(T), so in a list of ints it looks the same as a found 0; Has tells them
    /// apart.
    /// </summary>
    public static T? TryFind<T>(this List<T> list, Predicate<T> match) => list.Find(match);
    /// <summary>
    /// Returns the stored element, which may be another instance that merely equals the item.
    /// </summary>
    public static T? TryFind<T>(this List<T> list, T item)
    {
        int i = list.IndexOf(item);
        return i >= 0 ? list[i] : default;
    }
}

public static class ArrayExtends
{
    public delegate T2 MatchAction<T1, T2>(T1 item);

    /// <summary>
    /// Results keep the input's order and length, so an index means the same in both arrays.
    /// </summary>
    public static T2[] Map<T1, T2>(this T1[] list, MatchAction<T1, T2> action)
    {
        var result = new T2[list.Length];
        for (int i = 0; i < list.Length; i++) result[i] = action(list[i]);
        return result;
    }

    public static bool Has<T>(this T[] array, T item) => Array.IndexOf(array, item) >= 0;

    public static int FindIndex<T>(this T[] array, Predicate<T> match) => Array.FindIndex(array, match);
}

public static class Vector3Extends
{
    /// <summary>Distance in the ground plane; height is ignored.</summary>
    public static float Distance2D(this Vector3 o, Vector3 v)
    {
        // From (0, 5, 0) to (3, 9, 4) the result is 5, as Y is left out.
        float dx = o.X - v.X, dz = o.Z - v.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>
    /// Each axis is drawn separately within plus or minus its dir component, so results fill a box
    /// around the point, not a sphere.
    /// </summary>
    public static Vector3 RandomAround(this Vector3 o, Vector3 dir) => new(
        o.X + GameRandom.Range(-dir.X, dir.X),
        o.Y + GameRandom.Range(-dir.Y, dir.Y),
        o.Z + GameRandom.Range(-dir.Z, dir.Z));
}
