/*
 * Builds a minimal PNG in memory for tests that need a real image file. Filled lays out
 * uncompressed rows, packs them with zlib, then writes the signature and three chunks in the order
 * PNG requires: IHDR, IDAT, IEND. Chunk frames each one with its length and checksum, using
 * BigEndian for the integers and Crc32 for the check.
 */
using System.IO.Compression;

namespace Brimvale.Game.Tests.Content;

/// <summary>Writes small RGBA PNG files of one colour, for bundles made in tests.</summary>
internal static class TinyPng
{
    public static byte[] Filled(int width, int height, byte r, byte g, byte b)
    {
        var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            // Each row starts with a filter byte, 0 for unfiltered, so a row takes 1 + 4 * width
            // bytes.
            raw.WriteByte(0);
            for (int x = 0; x < width; x++) raw.Write(new[] { r, g, b, (byte)255 });
        }
        var packed = new MemoryStream();
        // Disposing the zlib stream writes its last block and checksum, so this must finish before
        // packed is read.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) raw.WriteTo(z);

        var png = new MemoryStream();
        png.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
        var header = new byte[13];
        BigEndian(header, 0, width);
        BigEndian(header, 4, height);
        // Eight bits per channel and colour type 6 (RGBA) match the four bytes written per pixel;
        // the three bytes left at 0 choose the standard methods without interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    private static void Chunk(Stream png, string kind, byte[] data)
    {
        var length = new byte[4];
        BigEndian(length, 0, data.Length);
        png.Write(length);
        // The checksum covers the kind and the data but not the length, so both are joined first.
        var body = System.Text.Encoding.ASCII.GetBytes(kind).Concat(data).ToArray();
        png.Write(body);
        var crc = new byte[4];
        BigEndian(crc, 0, (int)Crc32(body));
        png.Write(crc);
    }

    private static uint Crc32(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }

    private static void BigEndian(byte[] into, int at, int value)
    {
        into[at] = (byte)(value >> 24);
        into[at + 1] = (byte)(value >> 16);
        into[at + 2] = (byte)(value >> 8);
        into[at + 3] = (byte)value;
    }
}
