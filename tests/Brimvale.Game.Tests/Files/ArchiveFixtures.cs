using System.Diagnostics;
using System.IO.Compression;
using System.Text;

namespace Brimvale.Game.Tests.Files;

/// <summary>
/// Archives for the unpack tests: written by .NET's zip writer or by Info-ZIP's <c>zip</c>, and bent afterwards where a
/// case needs what no honest packer writes (a wrong CRC, a wrong size, many entries over the same data).
/// </summary>
internal static class ArchiveFixtures
{
    private const uint CentralSignature = 0x02014b50;
    private const uint EndSignature = 0x06054b50;

    public static void Write(string path, params (string Name, byte[] Data)[] entries)
    {
        using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
        foreach (var (name, data) in entries)
        {
            using var stream = zip.CreateEntry(name, CompressionLevel.Optimal).Open();
            stream.Write(data);
        }
    }

    public static byte[] Text(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>Packs a folder with Info-ZIP, as <c>zip -r</c> does: folder entries included.</summary>
    public static void InfoZip(string folder, string archive)
    {
        var start = new ProcessStartInfo("zip", ["-r", "-q", archive, "."]) { WorkingDirectory = folder, RedirectStandardError = true };
        using var process = Process.Start(start) ?? throw new InvalidOperationException("zip did not start");
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"zip failed ({process.ExitCode}): {errors}");
    }

    /// <summary>Sets a field of the first entry in both its local and its central header.</summary>
    public static void PatchFirstEntry(string path, int localOffset, int centralOffset, uint value)
    {
        byte[] bytes = File.ReadAllBytes(path);
        int central = CentralDirectory(bytes);
        BitConverter.TryWriteBytes(bytes.AsSpan(localOffset), value);
        BitConverter.TryWriteBytes(bytes.AsSpan(central + centralOffset), value);
        File.WriteAllBytes(path, bytes);
    }

    public static void BreakFirstCrc(string path) =>
        PatchFirstEntry(path, 14, 16, BitConverter.ToUInt32(File.ReadAllBytes(path), 14) ^ 0x5A5A5A5A);

    public static void DeclareFirstSize(string path, uint uncompressed) => PatchFirstEntry(path, 22, 24, uncompressed);

    /// <summary>
    /// Rewrites a one-entry archive so its central directory lists the entry <paramref name="copies"/> times under
    /// names of the same length, every listing pointing at the same local data.
    /// </summary>
    public static void Overlap(string path, int copies)
    {
        byte[] bytes = File.ReadAllBytes(path);
        int central = CentralDirectory(bytes);
        int nameLength = BitConverter.ToUInt16(bytes, central + 28);
        int recordLength = 46 + nameLength + BitConverter.ToUInt16(bytes, central + 30) + BitConverter.ToUInt16(bytes, central + 32);
        byte[] record = bytes.AsSpan(central, recordLength).ToArray();

        using var output = new MemoryStream();
        output.Write(bytes, 0, central);
        for (int i = 0; i < copies; i++)
        {
            byte[] name = Encoding.ASCII.GetBytes(i.ToString("D" + nameLength));
            name.CopyTo(record, 46);
            output.Write(record);
        }
        int end = EndOfCentral(bytes);
        byte[] tail = bytes.AsSpan(end, 22).ToArray();
        BitConverter.TryWriteBytes(tail.AsSpan(8), (ushort)copies);
        BitConverter.TryWriteBytes(tail.AsSpan(10), (ushort)copies);
        BitConverter.TryWriteBytes(tail.AsSpan(12), (uint)(copies * recordLength));
        output.Write(tail);
        File.WriteAllBytes(path, output.ToArray());
    }

    private static int CentralDirectory(byte[] bytes)
    {
        int central = (int)BitConverter.ToUInt32(bytes, EndOfCentral(bytes) + 16);
        if (BitConverter.ToUInt32(bytes, central) != CentralSignature) throw new InvalidDataException("no central directory");
        return central;
    }

    private static int EndOfCentral(byte[] bytes)
    {
        for (int i = bytes.Length - 22; i >= 0; i--)
            if (BitConverter.ToUInt32(bytes, i) == EndSignature) return i;
        throw new InvalidDataException("no end of central directory");
    }

    /// <summary>Everything below a folder: each path with its kind and bytes, or the target of a link, to compare before and after.</summary>
    public static SortedDictionary<string, string> Snapshot(string root)
    {
        var all = new SortedDictionary<string, string>(StringComparer.Ordinal);
        void Walk(string folder)
        {
            foreach (string path in Directory.EnumerateFileSystemEntries(folder))
            {
                string relative = Path.GetRelativePath(root, path);
                var info = new FileInfo(path);
                if (info.LinkTarget != null) all[relative] = "link to " + info.LinkTarget;
                else if (Directory.Exists(path))
                {
                    all[relative] = "folder";
                    Walk(path);
                }
                else all[relative] = "file " + Convert.ToHexString(File.ReadAllBytes(path));
            }
        }
        Walk(root);
        return all;
    }
}
