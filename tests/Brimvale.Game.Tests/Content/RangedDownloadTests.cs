/*
 * Exercises ResumableDownload.Run end to end: splitting into parts, parallel requests, progress,
 * the checkpoint, and resuming. Each test puts seeded random bytes on a server, runs a download
 * into a shared temporary folder and compares the target with those bytes. The server's record of
 * Range headers shows which parts were requested, while the reports list collects the progress.
 * Failure tests run the download twice with the same target name, so that the second run finds the
 * checkpoint left by the first.
 */
using Brimvale.Engine.Net;
using Brimvale.Game.Tests.Files;

namespace Brimvale.Game.Tests.Content;

/// <summary>
/// The resumable download against real servers on 127.0.0.1: nginx (ranges, logged), python's plain file
/// server (no ranges) and the in-process server for scripted faults.
/// </summary>
public class RangedDownloadTests : IDisposable
{
    private const int MiB = 1024 * 1024;
    private static readonly HttpDeadlines Quick = new(TimeSpan.FromSeconds(2), TimeSpan.FromMilliseconds(400));

    private readonly TempFolder temp = new();
    private readonly List<DownloadProgress> reports = new();
    private readonly HttpRangeClient client = new(Quick);

    public void Dispose()
    {
        client.Dispose();
        temp.Dispose();
    }

    private static byte[] Noise(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// The name sets the target file and so the checkpoint beside it; a rerun must use the same
    /// name to resume. Reports are added under a lock because parts run concurrently.
    /// </summary>
    private DownloadRequest Request(string url, string name = "update7.zip") =>
        new(new Uri(url), temp[name], temp.Path) { Progress = r => { lock (reports) reports.Add(r); } };

    /// <summary>
    /// Parts are 8 MiB and ranges include their last byte, so 8 MiB ends at 8388607 and asks for no
    /// empty second part. 20 MiB gives two full parts and one of 4 MiB.
    /// </summary>
    public static TheoryData<int, string[]> Sizes => new()
    {
        { 8 * MiB, new[] { "bytes=0-8388607" } },
        { 20 * MiB, new[] { "bytes=0-8388607", "bytes=8388608-16777215", "bytes=16777216-20971519" } },
    };

    [NginxFact]
    public void Nginx_serves_an_archive_of_eight_MiB_as_one_part_and_twenty_MiB_as_three()
    {
        using var nginx = ExternalServer.Nginx(temp["nginx"]);
        foreach (var (size, ranges) in Sizes.Select(row => ((int)row[0], (string[])row[1])))
        {
            // The list is shared by both sizes, and the count below must cover this download
            // alone.
            reports.Clear();
            var body = Noise(size, size);
            File.WriteAllBytes(Path.Combine(nginx.Root, $"a{size}.zip"), body);

            ResumableDownload.Run(client, Request($"{nginx.BaseUrl}/a{size}.zip", $"a{size}.zip"), CancellationToken.None);

            Assert.Equal(body, File.ReadAllBytes(temp[$"a{size}.zip"]));
            // Both sides are sorted because parts running in parallel may be logged in any order.
            Assert.Equal(ranges.Order(), nginx.RangesOf($"/a{size}.zip").Order());
            Assert.Equal(ranges.Length, reports.Count);
            Assert.Equal(100, reports[^1].Percent);
            Assert.False(File.Exists(temp[$"a{size}.zip.checkpoint"]), "a finished download leaves no checkpoint");
        }
    }

    [Fact]
    public void Parts_run_at_most_three_at_once_and_report_after_each_part()
    {
        using var server = new ContentServer();
        // Five bytes over 20 MiB make five full parts of 4 MiB and a sixth of 5 bytes, hence the
        // six reports below.
        var body = Noise(20 * MiB + 5, 3);
        server.Put("/big.zip", body);
        int waiting = 0;
        var allIn = new TaskCompletionSource();
        // Every part after the first, which goes alone, waits until three are in flight, so a fourth at once would be seen.
        server.Hold = async (_, range) =>
        {
            if (range == "bytes=0-4194303") return;
            if (Interlocked.Increment(ref waiting) == 3) allIn.TrySetResult();
            // The two-second limit matters on a machine with fewer than three processors: three
            // parts are never in flight there, and the wait on allIn alone would not end.
            await Task.WhenAny(allIn.Task, Task.Delay(2000));
        };

        ResumableDownload.Run(client, Request(server.BaseUrl + "/big.zip") with { PartSize = 4 * MiB }, CancellationToken.None);

        Assert.Equal(body, File.ReadAllBytes(temp["update7.zip"]));
        Assert.InRange(server.MostInFlight, 1, Math.Min(3, Environment.ProcessorCount));
        Assert.Equal(6, reports.Count);
        // Equal to its own sorted copy, the list of transferred totals never goes down, whichever
        // part finishes first.
        Assert.Equal(reports.Select(r => r.Transferred).Order(), reports.Select(r => r.Transferred));
        Assert.Equal(100, reports[^1].Percent);
    }

    [PythonFact]
    public void A_server_that_ignores_ranges_is_asked_once_and_its_whole_answer_is_the_download()
    {
        using var python = ExternalServer.PythonHttp(temp["www"]);
        var body = Noise(17 * MiB, 5);
        File.WriteAllBytes(Path.Combine(python.Root, "whole.zip"), body);

        ResumableDownload.Run(client, Request(python.BaseUrl + "/whole.zip"), CancellationToken.None);

        Assert.Equal(body, File.ReadAllBytes(temp["update7.zip"]));
        Assert.Equal(1, python.PythonGetsOf("/whole.zip"));
        // Progress still comes at each 8 MiB boundary of the single answer: 8, 16, then the last 1
        // MiB to reach 17.
        Assert.Equal(new[] { 8 * MiB, 16 * MiB, 17 * MiB }, reports.Select(r => (int)r.Transferred));
        Assert.Equal(100, reports[^1].Percent);
        Assert.False(File.Exists(temp["update7.zip.download"]));
    }

    [Fact]
    public void A_part_dropped_midway_fails_the_download_and_the_rerun_fetches_only_what_is_missing()
    {
        using var server = new ContentServer();
        var body = Noise(20 * MiB, 9);
        server.Put("/update7.zip", body);
        // Only the middle part, index 1, is cut off. The first and last are served normally.
        server.Faults = (_, range) => range == "bytes=8388608-16777215" ? Fault.DropMidPart : Fault.None;

        Assert.ThrowsAny<IOException>(() => ResumableDownload.Run(client, Request(server.BaseUrl + "/update7.zip"), CancellationToken.None));
        Assert.False(File.Exists(temp["update7.zip"]), "a failed download leaves no target");
        Assert.True(File.Exists(temp["update7.zip.checkpoint"]), "the checkpoint is kept");
        var done = DownloadCheckpoint.Read(temp["update7.zip.checkpoint"])!.Done;
        Assert.DoesNotContain(1, done);

        server.Faults = null;
        int before = server.RangesOf("/update7.zip").Count();
        ResumableDownload.Run(client, Request(server.BaseUrl + "/update7.zip"), CancellationToken.None);

        var again = server.RangesOf("/update7.zip").Skip(before).ToList();
        Assert.Contains("bytes=8388608-16777215", again);
        // How many parts were finished at the failure depends on timing, so the expected count
        // comes from the checkpoint. With parts 0 and 2 done, the rerun makes one request; with
        // only part 0 done, two.
        Assert.Equal(3 - done.Count, again.Count);
        Assert.Equal(body, File.ReadAllBytes(temp["update7.zip"]));
    }

    [Theory]
    [InlineData(Fault.ServerError)]
    [InlineData(Fault.Stall)]
    public void A_server_error_or_a_stall_fails_within_the_deadline(Fault fault)
    {
        using var server = new ContentServer();
        server.Put("/update7.zip", Noise(MiB, 1));
        server.Faults = (_, _) => fault;
        var clock = System.Diagnostics.Stopwatch.StartNew();

        Assert.ThrowsAny<Exception>(() => ResumableDownload.Run(client, Request(server.BaseUrl + "/update7.zip"), CancellationToken.None));

        // The client's deadlines are under a second; a request left to the default timeout would take 100 s.
        Assert.True(clock.Elapsed < ContentBootFixture.HangBound, $"took {clock.Elapsed}");
        Assert.False(File.Exists(temp["update7.zip"]));
    }

    [Fact]
    public void A_changed_object_starts_over()
    {
        using var server = new ContentServer();
        server.Put("/update7.zip", Noise(20 * MiB, 1));
        // Failing just the last part lets earlier parts reach the checkpoint, so the rerun has old
        // data it could wrongly reuse.
        server.Faults = (_, range) => range == "bytes=16777216-20971519" ? Fault.ServerError : Fault.None;
        Assert.ThrowsAny<Exception>(() => ResumableDownload.Run(client, Request(server.BaseUrl + "/update7.zip"), CancellationToken.None));

        // The new content has the same length and differs only in its seed, so the size cannot
        // give the change away. All three parts must be requested again, since a mix of old and
        // new would fail the comparison.
        var changed = Noise(20 * MiB, 2);
        server.Put("/update7.zip", changed);
        server.Faults = null;
        int before = server.RangesOf("/update7.zip").Count();
        ResumableDownload.Run(client, Request(server.BaseUrl + "/update7.zip"), CancellationToken.None);

        Assert.Equal(3, server.RangesOf("/update7.zip").Skip(before).Count());
        Assert.Equal(changed, File.ReadAllBytes(temp["update7.zip"]));
    }
}
