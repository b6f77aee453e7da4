/*
 * Exercises IZip.UnZip and IZip.ZipDirectory on real archives in a temporary folder that each test
 * creates and removes. A test writes an archive, unpacks it through the UnZip helper, which turns
 * the callback into a return value, and then compares the files on disk. The refusal tests start
 * from a target holding keep.txt, so a partial unpack shows up as an extra or changed file.
 */
using System.IO.Compression;
using System.Text;
using Brimvale.Engine;
using Brimvale.Game.Tests.Texts;

namespace Brimvale.Game.Tests.Files;

public class UnZipTests
{
    /// <summary>
    /// Entry names go into the archive exactly as given, so a test can store a name such as
    /// "../escape.txt". The path must not exist yet, because Create mode refuses to overwrite a
    /// file.
    /// </summary>
    private static void MakeZip(string path, params (string Name, string Text)[] entries)
    {
        using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
        foreach (var (name, text) in entries)
        {
            // The stream is disposed at the end of each pass; an archive in Create mode allows
            // only one open entry at a time.
            using var stream = zip.CreateEntry(name, CompressionLevel.Optimal).Open();
            stream.Write(Encoding.UTF8.GetBytes(text));
        }
    }

    /// <summary>A target folder that already holds a file, so "untouched" can be checked.</summary>
    private static string TargetWithKeepFile(TempFolder temp)
    {
        string target = temp["cache"];
        Directory.CreateDirectory(target);
        File.WriteAllText(Path.Combine(target, "keep.txt"), "old");
        return target;
    }

    /// <summary>
    /// Null means the callback had not run by the time UnZip returned. Assert.True and Assert.False
    /// both fail on null, so the tests also prove that an outcome was reported.
    /// </summary>
    private static bool? UnZip(string zip, string target, out float progress)
    {
        bool? result = null;
        progress = 0;
        IZip.UnZip(zip, target, ref progress, ok => result = ok);
        return result;
    }

    [Fact]
    public void Nested_entries_land_inside_the_target_and_replace_what_is_there()
    {
        using var temp = new TempFolder();
        string target = TargetWithKeepFile(temp);
        File.WriteAllText(Path.Combine(target, "root.txt"), "stale");
        string zip = temp["bundle.zip"];
        // The last name climbs out of "a" again and resolves to inside.txt in the target itself,
        // so it is accepted although it contains "..".
        MakeZip(zip, ("root.txt", "fresh"), ("a/b/c.txt", "deep"), ("a/../inside.txt", "stays inside"));

        Assert.True(UnZip(zip, target, out float progress));

        Assert.Equal(["a/b/c.txt", "inside.txt", "keep.txt", "root.txt"], temp.Files("cache"));
        Assert.Equal("fresh", File.ReadAllText(Path.Combine(target, "root.txt")));
        Assert.Equal("deep", File.ReadAllText(Path.Combine(target, "a/b/c.txt")));
        Assert.Equal("old", File.ReadAllText(Path.Combine(target, "keep.txt")));
        Assert.True(progress > 0);
        // With "cache" filtered out only the archive may remain, so no working folder or file is
        // left beside the target.
        Assert.Equal(["bundle.zip"], Directory.GetFileSystemEntries(temp.Path).Select(Path.GetFileName).Where(n => n != "cache"));
    }

    /// <summary>
    /// The first five names point outside the target. The last one stays inside, but ends in a
    /// slash like a folder while carrying the bytes of "evil".
    /// </summary>
    [Theory]
    [InlineData("../escape.txt")]
    [InlineData("good/../../escape.txt")]
    [InlineData("/tmp/escape.txt")]
    [InlineData("..\\escape.txt")]
    [InlineData("\\escape.txt")]
    [InlineData("good/folder/")]
    public void An_entry_that_would_leave_the_target_fails_the_unpack_and_writes_nothing(string badName)
    {
        using var temp = new TempFolder();
        string target = TargetWithKeepFile(temp);
        string zip = temp["bundle.zip"];
        // The bad entry sits between two good ones, so unpacking straight into the target would
        // leave good/a.txt behind.
        MakeZip(zip, ("good/a.txt", "fine"), (badName, "evil"), ("good/b.txt", "fine"));
        using var log = new LogCapture();

        Assert.False(UnZip(zip, target, out _));

        Assert.Equal(["keep.txt"], temp.Files("cache"));
        Assert.Equal(["bundle.zip", "cache/keep.txt"], temp.Files());
        // Some other program may own a file of this name, so only one holding this test's text
        // counts as an escape.
        Assert.False(File.Exists("/tmp/escape.txt") && File.ReadAllText("/tmp/escape.txt") == "evil");
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Info && l.Text.StartsWith("解压出错:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_corrupt_archive_leaves_the_target_untouched()
    {
        using var temp = new TempFolder();
        string target = TargetWithKeepFile(temp);
        string zip = temp["bundle.zip"];
        // The first entry stays readable and the damaged one bears the name of the existing file,
        // so both an early write and a truncated overwrite would be noticed.
        MakeZip(zip, ("first.txt", new string('a', 4000)), ("keep.txt", new string('b', 4000)));
        BreakSecondEntryData(zip);

        Assert.False(UnZip(zip, target, out _));

        Assert.Equal(["keep.txt"], temp.Files("cache"));
        Assert.Equal("old", File.ReadAllText(Path.Combine(target, "keep.txt")));
        Assert.Equal(["bundle.zip", "cache/keep.txt"], temp.Files());
    }

    [Fact]
    public void A_missing_archive_throws_before_any_callback()
    {
        using var temp = new TempFolder();
        bool called = false;
        float progress = 0;
        Assert.Throws<FileNotFoundException>(() => IZip.UnZip(temp["none.zip"], temp["cache"], ref progress, _ => called = true));
        Assert.False(called);
    }

    [Fact]
    public void A_packed_folder_unpacks_to_the_same_files()
    {
        using var temp = new TempFolder();
        Directory.CreateDirectory(temp["src/sub"]);
        File.WriteAllText(temp["src/top.txt"], "top");
        File.WriteAllText(temp["src/sub/low.txt"], "low");

        // The archive is created inside the folder being packed; the entry list checked next shows
        // that it does not contain itself.
        IZip.ZipDirectory(temp["src"], temp["src/packed.zip"]);
        using (var zip = ZipFile.OpenRead(temp["src/packed.zip"]))
            Assert.Equal(["sub/low.txt", "top.txt"], zip.Entries.Select(e => e.FullName).Order(StringComparer.Ordinal));
        Assert.True(UnZip(temp["src/packed.zip"], temp["out"], out _));

        Assert.Equal(["sub/low.txt", "top.txt"], temp.Files("out"));
    }

    /// <summary>Overwrites the start of the second entry's deflate data with a block of a type that does not exist.</summary>
    private static void BreakSecondEntryData(string zipPath)
    {
        byte[] bytes = File.ReadAllBytes(zipPath);
        int first = DataStart(bytes, 0);
        int compressedSize = BitConverter.ToInt32(bytes, 18);
        // The second header is expected right behind the first entry's data; DataStart fails the
        // test if it is not there.
        int second = DataStart(bytes, first + compressedSize);
        // The low three bits of 0xFF mark a final block of type 3, which deflate reserves, so
        // decoding fails at once.
        for (int i = 0; i < 8; i++) bytes[second + i] = 0xFF;
        File.WriteAllBytes(zipPath, bytes);
    }

    private static int DataStart(byte[] zip, int header)
    {
        Assert.Equal(0x04034b50, BitConverter.ToInt32(zip, header));
        // A local header has 30 fixed bytes, then the name and the extra field, whose lengths
        // stand at 26 and 28. For "first.txt" at offset 0 without an extra field the data starts
        // at 30 + 9 = 39.
        return header + 30 + BitConverter.ToUInt16(zip, header + 26) + BitConverter.ToUInt16(zip, header + 28);
    }
}
