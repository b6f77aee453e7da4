namespace Brimvale.Game.Core.Files;

/// <summary>
/// How much an archive may unpack to: the settings every unpack is held to, with safe defaults. A few kilobytes of
/// deflate data can claim gigabytes, and one archive can list many entries over the same data, so an archive over
/// any of these limits is refused whole, before anything is written. The defaults sit far above what the game's
/// content needs; a caller with its own budget sets them (and tests put them back with <see cref="ResetForTests"/>).
/// </summary>
public static class ArchiveLimits
{
    public const long DefaultMaxInflatedBytes = 2L * 1024 * 1024 * 1024;
    public const int DefaultMaxEntries = 5_000;
    public const double DefaultMaxRatio = 100;
    public const long DefaultRatioFreeBytes = 1024 * 1024;

    static ArchiveLimits() => ResetForTests();

    /// <summary>The most bytes one unpack may write, all entries together.</summary>
    public static long MaxInflatedBytes { get; set; }

    /// <summary>Entries (files and folders) in one archive.</summary>
    public static int MaxEntries { get; set; }

    /// <summary>Unpacked bytes per byte of archive file. Real content stays far below; bombs and overlapping entries do not.</summary>
    public static double MaxRatio { get; set; }

    /// <summary>Below this many unpacked bytes the ratio is not held against an archive: small text compresses well.</summary>
    public static long RatioFreeBytes { get; set; }

    internal static void ResetForTests()
    {
        MaxInflatedBytes = DefaultMaxInflatedBytes;
        MaxEntries = DefaultMaxEntries;
        MaxRatio = DefaultMaxRatio;
        RatioFreeBytes = DefaultRatioFreeBytes;
    }
}
