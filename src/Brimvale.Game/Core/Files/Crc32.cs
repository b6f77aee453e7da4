/*
 * Computes a checksum incrementally: successive Append calls fold bytes into one running state,
 * which Value inverts without changing it.
 */
namespace Brimvale.Game.Core.Files;

/// <summary>The CRC-32 that zip archives carry for each entry (reflected polynomial 0xEDB88320).</summary>
internal struct Crc32
{
    private static readonly uint[] Table = BuildTable();

    private uint state;

    /// <summary>
    /// A default instance skips this constructor and starts from zero, giving different checksums.
    /// </summary>
    public Crc32() => state = 0xFFFFFFFFu;

    public readonly uint Value => ~state;

    public void Append(ReadOnlySpan<byte> data)
    {
        uint crc = state;
        // One lookup replaces eight single-bit steps.
        foreach (byte b in data) crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        state = crc;
    }

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // For n = 128, seven shifts leave 1, and the eighth gives 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
