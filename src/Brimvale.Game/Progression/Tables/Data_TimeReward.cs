namespace Brimvale.Game.Progression.Tables;

/// <summary>
/// Timed rewards in column form: entry i is element i of every array. Nothing reads these columns; several of
/// the name keys have no text, so looking them up shows the key itself.
/// </summary>
public static class Data_TimeReward
{
    public static readonly int[] Id = { 0, 1, 2, 3, 4 };
    public static readonly int[] RewardTime = { 5, 10, 20, 30, 45 };
    /// <summary>Comma-separated reward kinds.</summary>
    public static readonly string[] RewardType = { "0,1", "2", "0,1", "2", "0,1,2" };
    public static readonly int[] Cash = { 2, 0, 3, 5, 0 };
    public static readonly int[] Gem = { 0, 10, 0, 0, 30 };
    /// <summary>Comma-separated amounts, one per entry of <see cref="RewardType"/>.</summary>
    public static readonly string[] RewardNumber = { "20,20", "10", "30,30", "20", "50,50,30" };
    public static readonly string[] PersonName = { "711", "712", "713", "714", "715" };
    public static readonly string[] PersonDes = { "648", "649", "650", "651", "652" };
}
