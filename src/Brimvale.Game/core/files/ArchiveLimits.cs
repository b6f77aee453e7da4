namespace Brimvale.Game.Core;

/// <summary>
/// How much an archive may unpack to. A content archive that inflates past this is refused whole, so a
/// small hostile download cannot fill the disk.
/// </summary>
public static class ArchiveLimits
{
    public const long DefaultMaxInflatedBytes = 2L * 1024 * 1024 * 1024;

    /// <summary>The most bytes one unpack may write, all entries together.</summary>
    public static long MaxInflatedBytes { get; set; } = DefaultMaxInflatedBytes;

    internal static void ResetForTests() => MaxInflatedBytes = DefaultMaxInflatedBytes;
}
