using Brimvale.Engine;

namespace Brimvale.Game.Core.Utils;

/// <summary>Weighted and subset draws shared by stage set-up and the lot. All draws go through <see cref="GameRandom"/>.</summary>
public static partial class EasyCode
{
    /// <summary>Index i comes up with chance weight[i] / sum; 0 when every weight is 0 or the array is empty.</summary>
    public static int GetWeight(int[] weight)
    {
        int sum = 0;
        foreach (var w in weight) sum += w;
        int r = GameRandom.Range(0, sum);
        int total = 0;
        for (int i = 0; i < weight.Length; i++)
        {
            total += weight[i];
            if (r < total) return i;
        }
        return 0;
    }

    /// <summary><paramref name="needNumber"/> distinct indices of the array, in draw order.</summary>
    public static List<int> GetWeight(int[] _weight, int needNumber)
    {
        var weights = new List<int>(_weight);
        var indices = Enumerable.Range(0, _weight.Length).ToList();
        var result = new List<int>();
        for (int n = 0; n < needNumber && weights.Count > 0; n++)
        {
            int place = GetWeight(weights.ToArray());
            result.Add(indices[place]);
            weights.RemoveAt(place);
            indices.RemoveAt(place);
        }
        return result;
    }

    /// <summary>
    /// <paramref name="n"/> distinct values of the list in random order; null when the list is shorter than n.
    /// A list with fewer distinct values than asked would draw for ever, so it returns what exists and logs.
    /// </summary>
    public static List<int>? RandomCount(List<int> list, int n)
    {
        if (list.Count < n) return null;
        int distinct = list.Distinct().Count();
        if (distinct < n)
        {
            Log.Error($"RandomCount: asked for {n} distinct values but the list holds only {distinct}");
            n = distinct;
        }
        var result = new List<int>();
        if (n <= 0) return result;
        result.Add(list[GameRandom.Range(0, list.Count)]);
        while (result.Count < n)
        {
            int value = list[GameRandom.Range(0, list.Count)];
            if (!result.Contains(value)) result.Add(value);
        }
        return result;
    }
}
