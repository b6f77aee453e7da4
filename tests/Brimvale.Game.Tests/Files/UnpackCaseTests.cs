/*
 * Runs IZip.UnZip over a table of archives that must be refused, and over two that must unpack
 * whole. A row of the table prepares the files around the target, writes or damages the archive
 * and returns the folder to unpack into. The theory then takes a snapshot, unpacks and compares,
 * so a row only arranges and asserts nothing. Some rows lower the static ArchiveLimits, which
 * other tests share, so these are reset after each case.
 */
using Brimvale.Engine;
using Brimvale.Game.Tests.Texts;
using static Brimvale.Game.Tests.Files.ArchiveFixtures;

namespace Brimvale.Game.Tests.Files;

/// <summary>
/// Archives a content download could bring: each refused one fails the whole unpack and leaves everything around the
/// target byte for byte as it was (no half-moved files, nothing written through a link, no new folder); ordinary
/// archives, folder entries included, unpack whole.
/// </summary>
public class UnpackCaseTests : IDisposable
{
    private const int MiB = 1024 * 1024;

    /// <summary>What a case leaves to unpack: the target folder (the case may also tighten the limits).</summary>
    private sealed record Arranged(string Target);

    /// <summary>
    /// xUnit builds a new instance per case and disposes it afterwards, so a limit lowered by one
    /// row does not reach the next.
    /// </summary>
    public void Dispose() => ArchiveLimits.ResetForTests();

    /// <summary>
    /// Keyed by the case name that the test runner shows. The functions run inside the test, after
    /// StandardLayout has created "cache" and "outside", and receive the path where the archive
    /// must be written.
    /// </summary>
    private static readonly Dictionary<string, Func<TempFolder, string, Arranged>> Refused = new()
    {
        ["a file in the target where the archive has a folder"] = (t, zip) =>
        {
            File.WriteAllText(t["cache/a"], "plain file");
            // first.txt already exists in the target as "old first" and comes first in the
            // archive, so replacing it before the conflict at "a" is found would change the
            // snapshot.
            Write(zip, ("first.txt", Text("new")), ("a/b.txt", Text("x")));
            return new(t["cache"]);
        },
        ["a folder in the target where the archive has a file"] = (t, zip) =>
        {
            // The reverse conflict: the folder is not empty, so replacing it with the file would
            // also lose inner.txt.
            Directory.CreateDirectory(t["cache/a"]);
            File.WriteAllText(t["cache/a/inner.txt"], "inner");
            Write(zip, ("first.txt", Text("new")), ("a", Text("file")));
            return new(t["cache"]);
        },
        ["a link in the target to a folder outside"] = (t, zip) =>
        {
            // Following the link would create outside/evil.txt. The snapshot starts at the
            // temporary root, so it covers that folder too.
            Directory.CreateSymbolicLink(t["cache/link"], t["outside"]);
            Write(zip, ("first.txt", Text("new")), ("link/evil.txt", Text("evil")));
            return new(t["cache"]);
        },
        ["a link in the target to a file outside"] = (t, zip) =>
        {
            // Writing through this link would replace the text of outside/secret.txt while the
            // target itself looked unchanged.
            File.CreateSymbolicLink(t["cache/linked.txt"], t["outside/secret.txt"]);
            Write(zip, ("first.txt", Text("new")), ("linked.txt", Text("evil")));
            return new(t["cache"]);
        },
        ["more entries than allowed"] = (t, zip) =>
        {
            // 51 entries against a limit of 50, one more than is accepted.
            Write(zip, Enumerable.Range(0, 51).Select(i => ($"e{i}.txt", Text("x"))).ToArray());
            ArchiveLimits.MaxEntries = 50;
            return new(t["cache"]);
        },
        ["more bytes than allowed"] = (t, zip) =>
        {
            Write(zip, ("first.txt", Text("new")), ("zeros.bin", new byte[2 * MiB]));
            ArchiveLimits.MaxInflatedBytes = MiB;
            // Zeros compress so well that the ratio limit could refuse the archive first; raising
            // it leaves the byte limit, 2 MiB against 1 MiB, as the one under test.
            ArchiveLimits.MaxRatio = 1e9;
            return new(t["cache"]);
        },
        ["a ratio above the limit"] = (t, zip) =>
        {
            // No limit is changed here, so this row depends on the standing ratio limit being
            // below what 8 MiB of zeros reach.
            Write(zip, ("zeros.bin", new byte[8 * MiB]));
            return new(t["cache"]);
        },
        ["overlapping entries"] = (t, zip) =>
        {
            Write(zip, ("zeros.bin", new byte[MiB]));
            Overlap(zip, 64);
            return new(t["cache"]);
        },
        ["a wrong CRC"] = (t, zip) =>
        {
            Write(zip, ("first.txt", Text("new first")), ("second.txt", Text("second")));
            BreakFirstCrc(zip);
            return new(t["cache"]);
        },
        ["an entry longer than declared"] = (t, zip) =>
        {
            Write(zip, ("first.txt", Text(new string('y', 4000))));
            // The header promises 10 bytes while the data inflates to 4000.
            DeclareFirstSize(zip, 10);
            return new(t["cache"]);
        },
        ["an entry shorter than declared"] = (t, zip) =>
        {
            Write(zip, ("first.txt", Text("short")));
            // The opposite case: 500 bytes are promised and only the 5 of "short" arrive.
            DeclareFirstSize(zip, 500);
            return new(t["cache"]);
        },
        ["one name twice"] = (t, zip) =>
        {
            // Both entries are sound by themselves; accepting them would make the result depend on
            // which is written last.
            Write(zip, ("first.txt", Text("one")), ("first.txt", Text("two")));
            return new(t["cache"]);
        },
        ["a file and a folder of one name in the archive"] = (t, zip) =>
        {
            Write(zip, ("a", Text("file")), ("a/b.txt", Text("x")));
            return new(t["cache"]);
        },
        ["a refused archive into a folder that does not exist yet"] = (t, zip) =>
        {
            Write(zip, ("first.txt", Text("new first")));
            BreakFirstCrc(zip);
            // None of the three folder levels exists, so a failed unpack must not leave a newly
            // made parent behind either.
            return new(t["missing/deeper/cache"]);
        },
    };

    /// <summary>
    /// Taken from the table's keys, so a new row becomes a test case without further registration.
    /// </summary>
    public static TheoryData<string> RefusedNames => new(Refused.Keys);

    [Theory]
    [MemberData(nameof(RefusedNames))]
    public void A_refused_archive_fails_whole_and_leaves_everything_as_it_was(string name)
    {
        using var temp = StandardLayout();
        string zip = temp["bundle.zip"];
        var arranged = Refused[name](temp, zip);
        // Taken after the row has arranged its files and written the archive, so the archive
        // itself must also stay unchanged.
        var before = Snapshot(temp.Path);
        using var log = new LogCapture();

        bool? result = null;
        float progress = 0;
        IZip.UnZip(zip, arranged.Target, ref progress, ok => result = ok);

        Assert.False(result);
        Assert.Equal(before, Snapshot(temp.Path));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Info && l.Text.StartsWith("解压出错:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_packed_with_zip_r_unpacks_whole_beside_what_the_target_holds()
    {
        using var temp = StandardLayout();
        Directory.CreateDirectory(temp["src/sub/deeper"]);
        // Only a folder entry can bring this folder across, as it holds no file. Files() lists
        // files alone, which is why its existence is checked separately below.
        Directory.CreateDirectory(temp["src/empty"]);
        File.WriteAllText(temp["src/first.txt"], "new first");
        // Gives varied bytes rather than one repeated value; i = 1 gives 7919 >> 3 = 989, which
        // the cast cuts to 221. The largest product, about 396 million, still fits an int.
        File.WriteAllBytes(temp["src/sub/low.bin"], Enumerable.Range(0, 50_000).Select(i => (byte)(i * 7919 >> 3)).ToArray());
        File.WriteAllText(temp["src/sub/deeper/x.txt"], "deep");
        InfoZip(temp["src"], temp["bundle.zip"]);

        bool? result = null;
        float progress = 0;
        IZip.UnZip(temp["bundle.zip"], temp["cache"], ref progress, ok => result = ok);

        Assert.True(result);
        Assert.Equal(["first.txt", "keep.txt", "sub/deeper/x.txt", "sub/low.bin"], temp.Files("cache"));
        foreach (string file in temp.Files("src"))
            Assert.Equal(File.ReadAllBytes(temp["src/" + file]), File.ReadAllBytes(temp["cache/" + file]));
        Assert.True(Directory.Exists(temp["cache/empty"]));
        Assert.Equal("old", File.ReadAllText(temp["cache/keep.txt"]));
        // No entry starting with a dot may remain beside the target once the unpack has succeeded.
        Assert.DoesNotContain(Directory.GetFileSystemEntries(temp.Path), p => Path.GetFileName(p).StartsWith('.'));
    }

    [Fact]
    public void Folder_entries_written_by_dotnet_unpack_into_a_folder_that_does_not_exist_yet()
    {
        using var temp = StandardLayout();
        // The two folder entries are empty and precede the file inside them; unlike "good/folder/"
        // with content, such entries are accepted.
        Write(temp["bundle.zip"], ("art/", []), ("art/cars/", []), ("art/cars/body.bin", [1, 2, 3]));

        bool? result = null;
        float progress = 0;
        IZip.UnZip(temp["bundle.zip"], temp["fresh/cache"], ref progress, ok => result = ok);

        Assert.True(result);
        Assert.Equal(["art/cars/body.bin"], temp.Files("fresh/cache"));
    }

    /// <summary>A target "cache" with two files, a folder "outside" with a secret a link might lead to.</summary>
    private static TempFolder StandardLayout()
    {
        // Not disposed here: the caller takes ownership and holds it in a using declaration.
        var temp = new TempFolder();
        Directory.CreateDirectory(temp["cache"]);
        File.WriteAllText(temp["cache/keep.txt"], "old");
        File.WriteAllText(temp["cache/first.txt"], "old first");
        Directory.CreateDirectory(temp["outside"]);
        File.WriteAllText(temp["outside/secret.txt"], "secret");
        return temp;
    }
}
