/*
 * Drives WebLoader and HttpMgr.SendPost against a real HTTP server on the loopback address.
 * Neither runs on its own here: the Download helper calls Step until the loader reports, and the
 * last test advances the request routine by hand. The tests then compare the saved bytes, the
 * Range headers or bodies the server recorded, and the reported progress or errors. A file already
 * at the save path is what turns a download into a resumed one.
 */
using System.Net;

namespace Brimvale.Game.Tests.Files;

public class WebLoaderTests
{
    /// <summary>
    /// The pattern repeats after 251 bytes, which divides neither 1024 nor 1500, so a chunk written
    /// at the wrong place or a wrong resume offset changes the content.
    /// </summary>
    private static readonly byte[] FileBytes = Enumerable.Range(0, 5000).Select(i => (byte)(i * 7 % 251)).ToArray();

    /// <summary>Starts a loader with short deadlines and steps it by hand until it reports, at most a bounded number of steps.</summary>
    private static (bool? Result, WebLoader Loader, List<string> Errors, List<(long, long)> Progress) Download(string url, string savePath)
    {
        var loader = new WebLoader { timeout = 5000, readSleep = 0 };
        bool? result = null;
        var errors = new List<string>();
        var progress = new List<(long, long)>();
        loader.OnUpdateError = errors.Add;
        loader.OnUpdateProcess = (have, total) => progress.Add((have, total));
        // A bufferSize of 1 gives chunks of at most 1024 bytes, so the small test file still takes
        // several reads.
        loader.LoadAssets(url, savePath, ok => result = ok, bufferSize: 1, loadGap: 2);
        // If the bound is reached the result stays null, which fails both Assert.True and
        // Assert.False instead of hanging the run.
        for (int step = 0; step < 1000 && result == null; step++) loader.Step();
        return (result, loader, errors, progress);
    }

    [Fact]
    public void A_download_writes_the_whole_file_in_chunks()
    {
        using var server = new LoopbackHttpServer(_ => new ServedAnswer(200, FileBytes));
        using var temp = new TempFolder();

        var (result, loader, _, progress) = Download(server.BaseUrl + "bundle.zip", temp["cache/bundle.zip"]);

        Assert.True(result);
        Assert.Equal(FileBytes, File.ReadAllBytes(temp["cache/bundle.zip"]));
        // One request without a Range header, since nothing was saved before.
        Assert.Equal([null], server.Ranges);
        // 5000 bytes in chunks of at most 1024 need at least five reports.
        Assert.True(progress.Count >= 5);
        Assert.Equal((5000L, 5000L), progress[^1]);
        Assert.True(loader.isDone);
        Assert.Null(loader.error);
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    public void An_http_error_is_a_failure_and_its_body_is_not_the_file(int status)
    {
        using var server = new LoopbackHttpServer(_ => new ServedAnswer(status, "<html>error page</html>"u8.ToArray()));
        using var temp = new TempFolder();

        var (result, _, errors, progress) = Download(server.BaseUrl + "bundle.zip", temp["bundle.zip"]);

        Assert.False(result);
        Assert.Contains(status.ToString(), Assert.Single(errors));
        Assert.Empty(progress);
        // The error page must not be saved, or a later attempt would resume behind its bytes.
        Assert.Equal(0, FileTool.GetFileSize(temp["bundle.zip"]));
    }

    [Fact]
    public void A_resumed_download_asks_for_the_rest_and_appends_it()
    {
        using var server = new LoopbackHttpServer(request => LoopbackHttpServer.RangeServer(request, FileBytes));
        using var temp = new TempFolder();
        File.WriteAllBytes(temp["bundle.zip"], FileBytes[..1500]);

        var (result, loader, _, progress) = Download(server.BaseUrl + "bundle.zip", temp["bundle.zip"]);

        Assert.True(result);
        Assert.Equal(["bytes=1500-"], server.Ranges);
        Assert.Equal(FileBytes, File.ReadAllBytes(temp["bundle.zip"]));
        // The count covers the whole file, the 1500 bytes already on disk included, not just the
        // 3500 fetched now.
        Assert.Equal(5000, loader.countLength);
        // Progress continues from the saved part: the first report lies between 1501 and 2524.
        Assert.InRange(progress[0].Item1, 1501L, 1500L + 1024L);
    }

    [Fact]
    public void A_whole_file_answer_to_a_resumed_request_replaces_the_partial_file()
    {
        using var server = new LoopbackHttpServer(_ => new ServedAnswer(200, FileBytes));
        using var temp = new TempFolder();
        // The filler differs from the real content, so appending the answer would show both as
        // wrong bytes and as a length of 6500.
        File.WriteAllBytes(temp["bundle.zip"], Enumerable.Repeat((byte)'X', 1500).ToArray());

        var (result, loader, _, _) = Download(server.BaseUrl + "bundle.zip", temp["bundle.zip"]);

        Assert.True(result);
        Assert.Equal(["bytes=1500-"], server.Ranges);
        Assert.Equal(FileBytes, File.ReadAllBytes(temp["bundle.zip"]));
        Assert.Equal(5000, loader.countLength);
    }

    [Fact]
    public void A_refused_range_for_a_file_already_complete_is_success()
    {
        using var server = new LoopbackHttpServer(request => LoopbackHttpServer.RangeServer(request, FileBytes));
        using var temp = new TempFolder();
        // The loader asks from byte 5000 on, which RangeServer answers with 416 because no such
        // byte exists.
        File.WriteAllBytes(temp["bundle.zip"], FileBytes);

        var (result, _, _, _) = Download(server.BaseUrl + "bundle.zip", temp["bundle.zip"]);

        Assert.True(result);
        Assert.Equal(FileBytes, File.ReadAllBytes(temp["bundle.zip"]));
    }

    /// <summary>
    /// An empty body with status 200 counts as a failure, just like an error status.
    /// </summary>
    [Theory]
    [InlineData(200, "pong", "pong")]
    [InlineData(200, "", null)]
    [InlineData(500, "oops", null)]
    public void A_request_routine_reports_the_answer_text_or_fails(int status, string body, string? expected)
    {
        using var server = new LoopbackHttpServer(_ => new ServedAnswer(status, System.Text.Encoding.UTF8.GetBytes(body)));
        string? got = null;
        bool failed = false;

        // The trailing strings are read in pairs of name and value and sent as a form, where the
        // space in "car lot" becomes a plus sign.
        var routine = HttpMgr.SendPost(server.BaseUrl + "ping", text => got = text, () => failed = true, "name", "car lot", "id", "3");
        for (int frame = 0; frame < 5000 && routine.MoveNext(); frame++) Thread.Sleep(1);

        Assert.Equal(expected, got);
        // When no text is expected the failure callback must have run, so a routine that ends
        // silently does not pass.
        Assert.Equal(expected == null, failed);
        Assert.Equal(["name=car+lot&id=3"], server.Bodies);
    }
}
