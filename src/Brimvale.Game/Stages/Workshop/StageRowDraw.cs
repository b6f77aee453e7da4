using Brimvale.Engine;

namespace Brimvale.Game.Stages.Workshop;

/// <summary>
/// The dice of a stage row: the dust order, a recipe per car position, each slot's part and hidden state, and
/// the row's window of intact parts. The draws come in that order, all from the one seedable source.
/// </summary>
public static class StageRowDraw
{
    public sealed record Row(List<int> Dust, List<List<PartInfo>> Cars);

    public static Row Draw(Data_DropLibraryClass library, Func<int, Data_GenerateClass?> recipeOf, int[] partNum)
    {
        int n = library.CarId.Length;
        var dust = Enumerable.Range(0, n).ToList();
        if (library.Random == 1) dust = EasyCode.RandomCount(dust, n) ?? dust;

        var recipes = new List<int>();
        for (int i = 0; i < library.DropRatio.Length; i++)
        {
            int w = EasyCode.GetWeight(library.DropRatio[i]);
            var candidates = i < library.CarId.Length ? library.CarId[i] : Array.Empty<int>();
            recipes.Add(w < candidates.Length ? candidates[w] : -1);
        }

        var cars = new List<List<PartInfo>>();
        foreach (int recipeId in recipes)
        {
            var recipe = recipeOf(recipeId);
            if (recipe == null)
            {
                Log.Error($"No car recipe {recipeId} for the stage row.");
                cars.Add(new List<PartInfo>());
                continue;
            }
            cars.Add(RollCar(recipe));
        }

        KeepIntactWindow(cars, partNum.Length > 0 ? partNum[0] : 0, partNum.Length > 1 ? partNum[1] : int.MaxValue);
        return new Row(dust, cars);
    }

    /// <summary>Per slot a part draw, then (for a real part) a state draw; a part that does not fit the body is dropped again.</summary>
    private static List<PartInfo> RollCar(Data_GenerateClass recipe)
    {
        var parts = new List<PartInfo>();
        for (int s = 0; s < recipe.GoodRatio.Length; s++)
        {
            var candidates = s < recipe.Part.Length ? recipe.Part[s] : Array.Empty<int>();
            int k = EasyCode.GetWeight(s < recipe.PartRatio.Length ? recipe.PartRatio[s] : Array.Empty<int>());
            int partId = k < candidates.Length ? candidates[k] : -1;
            if (partId < 0) continue;
            int state = EasyCode.GetWeight(recipe.GoodRatio[s]);
            var part = new PartInfo(Checking.PartType(partId), partId, state);
            parts.Add(part);
            if (parts.Count > 1 && !Checking.CanInstall(parts[0].partId, partId)) parts.Remove(part);
        }
        return parts;
    }

    /// <summary>
    /// Raises damaged or scrapped parts to intact up to <paramref name="min"/>, or scraps intact parts down to
    /// <paramref name="max"/>: surplus intact parts become scrapped, never merely damaged.
    /// </summary>
    private static void KeepIntactWindow(List<List<PartInfo>> cars, int min, int max)
    {
        var intact = new List<PartInfo>();
        var other = new List<PartInfo>();
        foreach (var part in cars.SelectMany(c => c))
            (part.state == 0 ? intact : other).Add(part);
        int g = intact.Count;
        for (int i = 0; i < min - g && other.Count > 0; i++)
        {
            int pick = GameRandom.Range(0, other.Count);
            other[pick].state = 0;
            other.RemoveAt(pick);
        }
        for (int i = 0; i < g - max; i++)
        {
            int pick = GameRandom.Range(0, intact.Count);
            intact[pick].state = 2;
            intact.RemoveAt(pick);
        }
    }
}
