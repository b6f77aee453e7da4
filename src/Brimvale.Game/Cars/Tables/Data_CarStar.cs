namespace Brimvale.Game.Cars.Tables;

/// <summary>
/// An early star table in column form, kept with the game's data. The stars the game applies come from
/// the car table; nothing reads these columns.
/// </summary>
public static class Data_CarStar
{
    public static readonly int[] Res = { 2001, 2002, 2003, 2004, 2005 };
    public static readonly int[] Star = { 1, 2, 3, 4, 5 };
    public static readonly string[] StarCondType = { "1,2,3", "1,2,3", "1,2,3", "1,2,3", "1,2,3" };
    public static readonly string[] StarCondNum = { "100200300", "100200300", "100200300", "100200300", "100200300" };
    public static readonly string[] StarCoef = { "80120100", "80120100", "80120100", "80120100", "80120100" };
}
