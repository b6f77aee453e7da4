using Brimvale.Engine;

namespace Brimvale.Game.Core.Utils;

public static class ComUtils
{
    /// <summary>
    /// The slash path from just below the ancestor named <paramref name="parentName"/> down to the item;
    /// empty when the item is missing, is itself that ancestor, or has no such ancestor.
    /// </summary>
    public static string GetFindChildPath(Transform? childItem, string parentName)
    {
        if (childItem == null || childItem.GameObject.Name == parentName) return "";
        var names = new List<string>();
        for (var t = childItem; t != null; t = t.Parent)
        {
            if (t.GameObject.Name == parentName)
            {
                names.Reverse();
                return string.Join("/", names);
            }
            names.Add(t.GameObject.Name);
        }
        return "";
    }

    /// <summary>An index drawn over the first <paramref name="num"/> weights; -1 when there is no choice.</summary>
    public static int RandomByProbability(float[] probabilities, int num)
    {
        if (num <= 0 || probabilities.Length == 0) return -1;
        int n = Math.Min(probabilities.Length, num);
        float sum = 0;
        for (int i = 0; i < n; i++) sum += probabilities[i];
        float r = GameRandom.Range(0f, sum);
        float total = 0;
        for (int i = 0; i < n; i++)
        {
            total += probabilities[i];
            if (r <= total) return i;
        }
        Log.Error("Error : Unreached path!");
        return -1;
    }

    public static int RandomByProbability(int[] probabilities, int num) =>
        RandomByProbability(probabilities.Map(p => (float)p), num);
}
