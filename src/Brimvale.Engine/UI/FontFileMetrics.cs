using System.Buffers.Binary;

namespace Brimvale.Engine.UI;

/// <summary>
/// Advance widths, kerning and line metrics read straight from an OpenType file (tables head, hhea, hmtx,
/// cmap, kern), in ems. Text is measured and laid out with these exact design widths at every size, so what
/// the UI measures is what gets drawn; raylib's atlases, whose advances are rounded per baked size, only
/// supply the pictures.
/// </summary>
public sealed class FontFileMetrics
{
    private readonly Dictionary<int, float> _advanceEm;
    private readonly Dictionary<(int Left, int Right), float> _kerningEm;

    private FontFileMetrics(Dictionary<int, float> advanceEm, Dictionary<(int, int), float> kerningEm, float lineHeightEm, float ascenderEm)
    {
        _advanceEm = advanceEm;
        _kerningEm = kerningEm;
        LineHeightEm = lineHeightEm;
        AscenderEm = ascenderEm;
    }

    /// <summary>Ascender to descender, which is also what raylib calls the font size.</summary>
    public float LineHeightEm { get; }
    public float AscenderEm { get; }

    public bool Covers(int codepoint) => _advanceEm.ContainsKey(codepoint);

    public bool TryGetAdvance(int codepoint, out float em) => _advanceEm.TryGetValue(codepoint, out em);

    /// <summary>How much the pen moves on (usually back) between these two characters, beyond their advances.</summary>
    public float KerningEm(int left, int right) => _kerningEm.TryGetValue((left, right), out float em) ? em : 0f;

    public int KerningPairCount => _kerningEm.Count;

    /// <summary>Null when the file is not an OpenType font this reader understands.</summary>
    public static FontFileMetrics? Read(byte[] file)
    {
        try
        {
            return Parse(file);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or ArgumentException)
        {
            return null;
        }
    }

    private static FontFileMetrics? Parse(byte[] file)
    {
        var data = file.AsSpan();
        int tableCount = U16(data, 4);
        int head = -1, hhea = -1, hmtx = -1, cmap = -1, kern = -1;
        for (int i = 0; i < tableCount; i++)
        {
            int record = 12 + i * 16;
            var tag = System.Text.Encoding.ASCII.GetString(file, record, 4);
            int offset = (int)U32(data, record + 8);
            switch (tag)
            {
                case "head": head = offset; break;
                case "hhea": hhea = offset; break;
                case "hmtx": hmtx = offset; break;
                case "cmap": cmap = offset; break;
                case "kern": kern = offset; break;
            }
        }
        if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0) return null;

        float unitsPerEm = U16(data, head + 18);
        short ascender = (short)U16(data, hhea + 4), descender = (short)U16(data, hhea + 6);
        int metricCount = U16(data, hhea + 34);
        if (unitsPerEm <= 0 || metricCount == 0) return null;

        var glyphOf = ReadCmap(data, cmap);
        var advances = new Dictionary<int, float>(glyphOf.Count);
        foreach (var (codepoint, glyph) in glyphOf)
        {
            int m = Math.Min(glyph, metricCount - 1);
            advances[codepoint] = U16(data, hmtx + m * 4) / unitsPerEm;
        }
        var kerning = kern < 0 ? new Dictionary<(int, int), float>() : ReadKerning(data, kern, glyphOf, unitsPerEm);
        return new FontFileMetrics(advances, kerning, (ascender - descender) / unitsPerEm, ascender / unitsPerEm);
    }

    /// <summary>
    /// The glyph pairs of the classic kerning table (version 0, horizontal format-0 subtables), turned into
    /// pairs of the characters that map to those glyphs.
    /// </summary>
    private static Dictionary<(int, int), float> ReadKerning(ReadOnlySpan<byte> data, int kern, Dictionary<int, int> glyphOf, float unitsPerEm)
    {
        var pairs = new Dictionary<(int, int), float>();
        if (U16(data, kern) != 0) return pairs;
        var codepointsOf = new Dictionary<int, List<int>>();
        foreach (var (codepoint, glyph) in glyphOf)
        {
            if (!codepointsOf.TryGetValue(glyph, out var list)) codepointsOf[glyph] = list = new List<int>(1);
            list.Add(codepoint);
        }
        int tables = U16(data, kern + 2), at = kern + 4;
        for (int t = 0; t < tables; t++)
        {
            int length = U16(data, at + 2), coverage = U16(data, at + 4);
            bool horizontalFormat0 = (coverage >> 8) == 0 && (coverage & 0x7) == 1;
            if ((coverage >> 8) == 0)
            {
                // A long pair list overflows the 16-bit length, so it is counted from the pairs.
                int count = U16(data, at + 6);
                length = 14 + count * 6;
                for (int p = 0; p < count && horizontalFormat0; p++)
                {
                    int record = at + 14 + p * 6;
                    if (!codepointsOf.TryGetValue(U16(data, record), out var lefts)) continue;
                    if (!codepointsOf.TryGetValue(U16(data, record + 2), out var rights)) continue;
                    float em = (short)U16(data, record + 4) / unitsPerEm;
                    foreach (int l in lefts)
                        foreach (int r in rights)
                            pairs[(l, r)] = em;
                }
            }
            at += length;
        }
        return pairs;
    }

    /// <summary>Codepoint to glyph id from the best Unicode subtable: format 12 (full range) or else format 4.</summary>
    private static Dictionary<int, int> ReadCmap(ReadOnlySpan<byte> data, int cmap)
    {
        int count = U16(data, cmap + 2);
        int format4 = -1, format12 = -1;
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + i * 8;
            int platform = U16(data, record), encoding = U16(data, record + 2);
            int offset = cmap + (int)U32(data, record + 4);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            int format = U16(data, offset);
            if (format == 12) format12 = offset;
            else if (format == 4) format4 = offset;
        }
        var map = new Dictionary<int, int>();
        if (format12 >= 0)
        {
            long groups = U32(data, format12 + 12);
            for (long g = 0; g < groups; g++)
            {
                int at = format12 + 16 + (int)g * 12;
                long start = U32(data, at), end = U32(data, at + 4), glyph = U32(data, at + 8);
                for (long cp = start; cp <= end && cp <= 0x10FFFF; cp++) map[(int)cp] = (int)(glyph + cp - start);
            }
        }
        else if (format4 >= 0)
        {
            int segments = U16(data, format4 + 6) / 2;
            int ends = format4 + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
            for (int s = 0; s < segments; s++)
            {
                int end = U16(data, ends + s * 2), start = U16(data, starts + s * 2);
                short delta = (short)U16(data, deltas + s * 2);
                int rangeOffset = U16(data, ranges + s * 2);
                for (int cp = start; cp <= end && cp != 0xFFFF; cp++)
                {
                    int glyph;
                    if (rangeOffset == 0) glyph = (cp + delta) & 0xFFFF;
                    else
                    {
                        int at = ranges + s * 2 + rangeOffset + (cp - start) * 2;
                        glyph = U16(data, at);
                        if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                    }
                    if (glyph != 0) map[cp] = glyph;
                }
            }
        }
        map.Remove(0);
        return map;
    }

    private static int U16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.Slice(at, 2));
    private static long U32(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.Slice(at, 4));
}
