namespace Brimvale.Game.Tables.Stage;

/// <summary>One workshop row of dusty cars: per car position, the candidate recipes and their weights.</summary>
public sealed class Data_DropLibraryClass
{
    public readonly int Id;
    /// <summary>One list of candidate recipe ids (keys of <see cref="Data_Generate"/>) per car position;
    /// the number of lists is the number of cars in the row.</summary>
    public readonly int[][] CarId;
    /// <summary>Parallel to <see cref="CarId"/>: one relative weight per candidate; 0 is never drawn.</summary>
    public readonly int[][] DropRatio;
    /// <summary>1: the row's dust textures are dealt in shuffled order; 0: position i takes texture i.</summary>
    public readonly int Random;

    public Data_DropLibraryClass(int Id, int[][] CarId, int[][] DropRatio, int Random)
    {
        this.Id = Id;
        this.CarId = CarId;
        this.DropRatio = DropRatio;
        this.Random = Random;
    }
}
