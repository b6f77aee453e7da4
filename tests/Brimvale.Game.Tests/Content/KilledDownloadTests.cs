/*
 * Starts the desktop game twice as a child process on the same data folder, to show that a
 * download survives a kill. The server holds back all but the first part of an archive until the
 * first run's checkpoint lists that part, and KillWhen then ends the process. The second run is
 * served freely and is killed once the version file records the archive as applied. The ranges
 * requested after the first kill show what was resumed, and the unpacked file is compared byte for
 * byte.
 */
using System.Diagnostics;
using System.IO.Compression;
using System.Runtime.CompilerServices;
using Brimvale.Engine.Net;
using Brimvale.Game.Tests.Files;

namespace Brimvale.Game.Tests.Content;

/// <summary>The real game, headless in its own process, killed in the middle of a download and started again.</summary>
public class KilledDownloadTests
{
    private const int MiB = 1024 * 1024;
    private const string Archive = "/dralvex_test/android/update2.zip";

    [Fact]
    public void A_run_killed_after_its_first_part_resumes_with_only_the_missing_parts_and_unpacks_the_same_bytes()
    {
        using var temp = new TempFolder();
        using var server = new ContentServer();
        var big = new byte[20 * MiB];
        new Random(7).NextBytes(big);
        var zip = new MemoryStream();
        // Stored without compression, the random bytes make a zip slightly over 20 MiB, which is
        // three parts of up to 8 MiB. Disposing the archive writes the zip's directory, so the
        // bytes may be taken only after this block; leaveOpen keeps zip.Length readable then.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create, leaveOpen: true))
        using (var entry = archive.CreateEntry("big.bin", CompressionLevel.NoCompression).Open())
            entry.Write(big);
        server.Put(Archive, zip.ToArray());
        server.Put("/dralvex_test/android/versionData.txt", $"android;1;1=0,2={zip.Length};");
        var rest = new TaskCompletionSource();
        // Only the part that starts at byte 0 is answered at once. The others wait on rest, so
        // part 0 is the only one that can be finished when the first run is killed.
        server.Hold = (_, range) => range!.StartsWith("bytes=0-", StringComparison.Ordinal) ? Task.CompletedTask : rest.Task;
        string data = temp["data"];
        string checkpoint = Path.Combine(data, "assets", "update2.zip.checkpoint");

        using (var first = StartGame(data, server.BaseUrl, frames: 3000))
            KillWhen(first, () => DownloadCheckpoint.Read(checkpoint)?.Done.Contains(0) == true, "the first part never finished");
        // Counted after the kill and before the second start, so that Skip(before) below leaves
        // just the second run's requests, whatever the first run had asked for.
        int before = server.RangesOf(Archive).Count();
        server.Hold = null;
        rest.TrySetResult();

        // The second run goes on until the content is recorded as up to date (a loaded machine may need many frames).
        string version = Path.Combine(data, "assets", "versionData.txt");
        using (var second = StartGame(data, server.BaseUrl, frames: 100000))
            KillWhen(second, () => File.Exists(version) && File.ReadAllText(version) == "android;1;1=0,2=0;",
                "the second run never brought the content up to date");

        var again = server.RangesOf(Archive).Skip(before).Order(StringComparer.Ordinal).ToArray();
        // Ranges include their last byte, hence the length minus one. The ordinal sort compares
        // text, which puts 16777216 before 8388608.
        Assert.Equal(new[] { $"bytes=16777216-{zip.Length - 1}", "bytes=8388608-16777215" }, again);
        Assert.Equal(big, File.ReadAllBytes(Path.Combine(data, "assets", "big.bin")));
        Assert.Equal("android;1;1=0,2=0;", File.ReadAllText(Path.Combine(data, "assets", "versionData.txt")));
    }

    /// <summary>Kills the running game as soon as <paramref name="reached"/> holds; fails if it ends or hangs first.</summary>
    private static void KillWhen(Process game, Func<bool> reached, string failure)
    {
        var deadline = Stopwatch.StartNew();
        while (!reached())
        {
            Assert.True(deadline.Elapsed < ContentBootFixture.HangBound && !game.HasExited, failure);
            Thread.Sleep(20);
        }
        game.Kill();
        game.WaitForExit();
    }

    private static Process StartGame(string dataFolder, string contentUrl, int frames)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { DesktopProgram(), "--headless", "--frames", frames.ToString(), "--data-dir", dataFolder, "--content-url", contentUrl })
            start.ArgumentList.Add(arg);
        var process = Process.Start(start)!;
        // Both redirected streams are drained though nobody uses the text; otherwise a full pipe
        // would block the game in the middle of its run.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>The desktop build of the same configuration as these tests, found from the repository root.</summary>
    private static string DesktopProgram([CallerFilePath] string source = "")
    {
        // The compiler fills in this file's path when the caller passes no argument. The search
        // climbs from there to the folder holding Brimvale.slnx, so the tests must run where the
        // sources were built.
        var dir = new DirectoryInfo(Path.GetDirectoryName(source)!);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Brimvale.slnx"))) dir = dir.Parent;
        string configuration = AppContext.BaseDirectory.Contains("/Debug/", StringComparison.Ordinal) ? "Debug" : "Release";
        string program = Path.Combine(dir!.FullName, "src", "Brimvale.Desktop", "bin", configuration, "net10.0", "Brimvale.Desktop.dll");
        Assert.True(File.Exists(program), $"the desktop build is missing: {program} (build the solution first)");
        return program;
    }
}
