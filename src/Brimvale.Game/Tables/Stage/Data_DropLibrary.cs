/*
 * Builds the table of workshop rows once, when the class is initialised, and publishes it through
 * a read-only dictionary keyed by library id. Build writes each row as runs of car positions made
 * with At; Library expands the runs into the two parallel arrays, recipes and weights, that a row
 * holds. The last loop derives rows 104 to 122 from rows 4 to 22, so it has to stay behind them.
 */
using System.Collections.ObjectModel;

namespace Brimvale.Game.Tables.Stage;

/// <summary>The drop libraries that build a stage visit's workshop row: 1 to 22 for the stages'
/// usual visits, 101 to 103 for the scripted first visits of stages 0 to 2, and 104 to 122 as
/// copies of 4 to 22.</summary>
public static class Data_DropLibrary
{
    public static readonly IReadOnlyDictionary<int, Data_DropLibraryClass> data = Build();

    // Recipes 66, 60, 69, 64, 75 and 64 are the collection recipes of the car models no stage features;
    // they pad the later positions at weight 2 (64 on purpose twice).
    private static IReadOnlyDictionary<int, Data_DropLibraryClass> Build()
    {
        var rows = new OrderedDictionary<int, Data_DropLibraryClass>();
        // A repeated id makes rows.Add throw, which surfaces as a TypeInitializationException at
        // the first use of the table.
        void Add(int id, int random, params Slots[] positions) => rows.Add(id, Library(id, random, positions));

        // Two cars. The first has one candidate, so it is always recipe 1. The second draws from
        // weights that sum to 102, not 100: recipe 1 comes up 50 in 102, about 49 percent, and
        // recipe 64, listed twice, 4 in 102.
        Add(1, 1,
            At(1, [1], [10]),
            At(1, [1, 51, 201, 66, 60, 69, 64, 75, 64, 401], [50, 10, 20, 2, 2, 2, 2, 2, 2, 10]));
        Add(2, 1,
            At(1, [2], [10]),
            At(1, [2, 52, 202, 66, 60, 69, 64, 75, 64, 402], [50, 10, 20, 2, 2, 2, 2, 2, 2, 10]));
        // The count of 2 repeats the second list for two positions, so this row has three cars.
        Add(3, 1,
            At(1, [3], [10]),
            At(2, [3, 53, 203, 66, 60, 69, 64, 75, 64, 403], [50, 10, 20, 2, 2, 2, 2, 2, 2, 10]));
        Add(4, 1,
            At(1, [221], [10]),
            At(2, [221, 71, 221, 521, 421], [20, 10, 10, 10, 50]));
        Add(5, 1,
            At(1, [5], [10]),
            At(2, [5, 55, 205, 105, 66, 60, 69, 64, 75, 64, 405], [40, 10, 10, 10, 2, 2, 2, 2, 2, 2, 20]));
        Add(6, 1,
            At(1, [9], [10]),
            At(2, [9, 59, 209, 109, 66, 60, 69, 64, 75, 64, 409], [40, 10, 10, 10, 2, 2, 2, 2, 2, 2, 20]));
        Add(7, 1,
            At(1, [6], [10]),
            At(2, [6, 56, 206, 106, 66, 60, 69, 64, 75, 64, 406], [40, 10, 10, 10, 2, 2, 2, 2, 2, 2, 20]));
        Add(8, 1,
            At(1, [8], [10]),
            At(2, [8, 58, 208, 508, 408], [20, 10, 10, 10, 50]));
        Add(9, 1,
            At(1, [23], [10]),
            At(2, [23, 73, 223, 123, 66, 60, 69, 64, 75, 64, 423], [40, 10, 10, 10, 2, 2, 2, 2, 2, 2, 20]));
        Add(10, 1,
            At(1, [7], [10]),
            At(2, [7, 57, 207, 107, 66, 60, 69, 64, 75, 64, 407], [40, 10, 10, 10, 2, 2, 2, 2, 2, 2, 20]));
        Add(11, 1,
            At(1, [15], [10]),
            At(2, [15, 65, 215, 115, 66, 60, 69, 64, 75, 64, 415], [40, 10, 10, 10, 2, 2, 2, 2, 2, 2, 20]));
        Add(12, 1,
            At(1, [28], [10]),
            At(2, [28, 78, 228, 528, 428], [20, 10, 10, 10, 50]));
        // Four cars from four single runs. The first is 11 or 18 at even odds, the second leans to
        // 11 and the third to 18. In the last, the padding weighs 12 against 30 for 411, which
        // comes up 30 in 42, about 71 percent.
        Add(13, 1,
            At(1, [11, 18], [10, 10]),
            At(1, [11, 61, 211, 111, 118, 66, 60, 69, 64, 75, 64, 411], [30, 10, 10, 5, 5, 2, 2, 2, 2, 2, 2, 30]),
            At(1, [18, 68, 218, 118, 111, 66, 60, 69, 64, 75, 64, 418], [30, 10, 10, 5, 5, 2, 2, 2, 2, 2, 2, 30]),
            At(1, [66, 60, 69, 64, 75, 64, 411], [2, 2, 2, 2, 2, 2, 30]));
        Add(14, 1,
            At(1, [13], [10]),
            At(2, [13, 63, 213, 113, 66, 60, 69, 64, 75, 64, 413], [30, 10, 10, 10, 2, 2, 2, 2, 2, 2, 30]),
            At(1, [66, 60, 69, 64, 75, 64, 413], [2, 2, 2, 2, 2, 2, 30]));
        Add(15, 1,
            At(1, [4], [10]),
            At(2, [4, 54, 204, 104, 66, 60, 69, 64, 75, 64, 404], [30, 10, 10, 10, 2, 2, 2, 2, 2, 2, 30]),
            At(1, [66, 60, 69, 64, 75, 64, 404], [2, 2, 2, 2, 2, 2, 30]));
        // Four cars again, but from three runs: 1 + 2 + 1 positions.
        Add(16, 1,
            At(1, [22, 29], [10, 10]),
            At(1, [22, 72, 222, 522, 529, 422], [20, 10, 10, 5, 5, 50]),
            At(1, [29, 79, 229, 529, 522, 429], [20, 10, 10, 5, 5, 50]),
            At(1, [422], [30]));
        Add(17, 1,
            At(1, [27], [10]),
            At(2, [27, 77, 227, 127, 66, 60, 69, 64, 75, 64, 427], [30, 10, 10, 10, 2, 2, 2, 2, 2, 2, 30]),
            At(1, [66, 60, 69, 64, 75, 64, 427], [2, 2, 2, 2, 2, 2, 30]));
        Add(18, 1,
            At(1, [26], [10]),
            At(2, [26, 76, 226, 126, 66, 60, 69, 64, 75, 64, 426], [30, 10, 10, 10, 2, 2, 2, 2, 2, 2, 30]),
            At(1, [66, 60, 69, 64, 75, 64, 426], [2, 2, 2, 2, 2, 2, 30]));
        Add(19, 1,
            At(1, [12], [10]),
            At(2, [12, 62, 212, 112, 66, 60, 69, 64, 75, 64, 412], [30, 10, 10, 10, 2, 2, 2, 2, 2, 2, 30]),
            At(1, [66, 60, 69, 64, 75, 64, 412], [2, 2, 2, 2, 2, 2, 30]));
        Add(20, 1,
            At(1, [24], [10]),
            At(2, [24, 74, 224, 524, 424], [20, 10, 10, 10, 50]),
            At(1, [424], [30]));
        Add(21, 1,
            At(1, [17], [10]),
            At(2, [17, 67, 217, 117, 66, 60, 69, 64, 75, 64, 417], [30, 10, 10, 10, 2, 2, 2, 2, 2, 2, 30]),
            At(1, [66, 60, 69, 64, 75, 64, 417], [2, 2, 2, 2, 2, 2, 30]));
        Add(22, 1,
            At(1, [20], [10]),
            At(2, [20, 70, 220, 120, 66, 60, 69, 64, 75, 64, 420], [30, 10, 10, 10, 2, 2, 2, 2, 2, 2, 30]),
            At(1, [66, 60, 69, 64, 75, 64, 420], [2, 2, 2, 2, 2, 2, 30]));

        // Scripted first visits: stages 0 and 1 always show the same two cars with unshuffled dust;
        // stage 2 always offers its intact car first and only fillers last.
        Add(101, 0,
            At(1, [302], [10]),
            At(1, [301], [10]));
        Add(102, 0,
            At(1, [304], [10]),
            At(1, [303], [10]));
        // The zeros in the last list rule out 3, 53, 203 and 403. The remaining weights sum to 12,
        // so 64 comes up one time in three and each other filler one in six.
        Add(103, 1,
            At(1, [203], [10]),
            At(1, [3, 53, 203, 66, 60, 69, 64, 75, 64, 403], [50, 10, 20, 2, 2, 2, 2, 2, 2, 10]),
            At(1, [3, 53, 203, 66, 60, 69, 64, 75, 64, 403], [0, 0, 0, 2, 2, 2, 2, 2, 2, 0]));

        // No stage names 104 to 122; they are kept as copies of 4 to 22 so the table stays whole.
        for (int k = 4; k <= 22; k++)
        {
            // The int index is the key, not the position: rows[4] is library 4, although it was
            // added fourth and sits at position 3.
            var source = rows[k];
            rows.Add(100 + k, new Data_DropLibraryClass(100 + k, Copy(source.CarId), Copy(source.DropRatio), source.Random));
        }

        return new ReadOnlyDictionary<int, Data_DropLibraryClass>(rows);
    }

    /// <summary>A run of identical car positions: <paramref name="count"/> positions with the same candidates.</summary>
    private readonly record struct Slots(int Count, int[] Recipes, int[] Weights);

    /// <summary>
    /// Recipes and weights pair up by index, so a candidate added to or removed from one list needs
    /// the same change in the other.
    /// </summary>
    private static Slots At(int count, int[] recipes, int[] weights) => new(count, recipes, weights);

    /// <summary>
    /// Both lists grow together, so index i means the same car in each.
    /// </summary>
    private static Data_DropLibraryClass Library(int id, int random, Slots[] runs)
    {
        var carIds = new List<int[]>();
        var ratios = new List<int[]>();
        foreach (var run in runs)
        {
            for (int i = 0; i < run.Count; i++)
            {
                // Cloned per position, because the positions of a run would otherwise share one
                // array and a change to one would show in the others.
                carIds.Add((int[])run.Recipes.Clone());
                ratios.Add((int[])run.Weights.Clone());
            }
        }
        return new Data_DropLibraryClass(id, carIds.ToArray(), ratios.ToArray(), random);
    }

    /// <summary>
    /// Clones the inner arrays too, so a copied row shares no list with its source.
    /// </summary>
    private static int[][] Copy(int[][] lists) => lists.Select(list => (int[])list.Clone()).ToArray();
}
