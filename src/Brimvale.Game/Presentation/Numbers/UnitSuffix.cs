namespace Brimvale.Game.Presentation.Numbers;

/// <summary>
/// The letter suffixes of large numbers, indexed by the number of whole thousands groups: 1 k, 2 M, 3 B,
/// 4 T and on to 60 "cd"; anything larger is "zz". Suffixes are case-sensitive ("q" and "Q" differ).
/// </summary>
internal static class UnitSuffix
{
    private const string Beyond = "zz";

    /// <summary>The suffixes of the unit form.</summary>
    public static readonly string[] Unit = Build(swapMiddle: false);

    /// <summary>
    /// The suffixes of the money-bubble form, which read "S", "o", "O", "N" at indexes 8 to 11 where the
    /// unit form reads "o", "N", "S", "O". Both tables have always differed there; keep them apart.
    /// </summary>
    public static readonly string[] Bubble = Build(swapMiddle: true);

    public static string Of(string[] table, int groups) =>
        groups < 0 ? string.Empty : groups < table.Length ? table[groups] : Beyond;

    private static string[] Build(bool swapMiddle)
    {
        var table = new List<string>
        {
            "", "k", "M", "B", "T", "q", "Q", "s", "o", "N", "S", "O", "d", "U", "D",
            "Td", "qd", "Qd", "sd", "Sd", "Od", "Nd", "V", "Uv", "Dv", "Tv",
            "av", "aw", "ax", "ay", "az",
        };
        for (char c = 'a'; c <= 'z'; c++) table.Add("b" + c);
        table.AddRange(new[] { "ca", "cb", "cc", "cd" });

        if (swapMiddle)
        {
            table[8] = "S";
            table[9] = "o";
            table[10] = "O";
            table[11] = "N";
        }
        return table.ToArray();
    }
}
