namespace Brimvale.Game.Progression.Tables;

/// <summary>
/// The shop's offers in column form: entry i is element i of every array. The shop module is gated above the
/// top title level, so nothing reads these columns.
/// </summary>
public static class Data_Shop
{
    public static readonly int[] Id = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 };
    public static readonly int[] RewardType = { 0, 1, 2, 0, 1, 2, 0, 1, 2, 0, 1, 2 };
    public static readonly int[] RewardNumber = { 5, 5, 5, 10, 10, 10, 20, 20, 20, 40, 40, 40 };
    public static readonly int[] Type = { 1, 1, 1, 2, 2, 2, 2, 2, 2, 2, 2, 2 };
    public static readonly int[] Number = { 6, 6, 12, 20, 20, 40, 35, 35, 70, 60, 60, 120 };
    public static readonly int[] Ratio = { 10, 10, 10, 50, 50, 50, 30, 30, 30, 20, 20, 20 };
    public static readonly float[] Discount = { 0f, 0f, 0f, 0f, 0f, 0f, 0.12f, 0.12f, 0.12f, 0.25f, 0.25f, 0.25f };
}
