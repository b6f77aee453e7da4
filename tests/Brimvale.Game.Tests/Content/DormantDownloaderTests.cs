/*
 * Runs the manifest downloader of HotfixMgr against the in-process server. Serve must come first,
 * because it publishes the manifest and files and points the static addresses of HotfixMgr at
 * them. A test may then write a local config.txt, the manifest kept from an earlier download, to
 * decide what counts as changed. Download boots the game to its main screen, starts the download
 * and runs frames until a log line appears. The results are read from the server's request list,
 * the files on disk, the logs and the HotfixMgr counters.
 */
using Brimvale.Engine;
using Brimvale.Game.Startup;

namespace Brimvale.Game.Tests.Content;

/// <summary>The dormant manifest downloader, pointed at the test server.</summary>
public class DormantDownloaderTests : ContentBootFixture
{
    private const string Manifest = """{"version":"1","file":["a.bundle","b/b.bundle"],"hash":["h1","h2"],"timestamp":"t"}""";

    private void Serve(string manifest = Manifest)
    {
        server.Put("/manifest.txt", manifest);
        // Each listed bundle has a .manifest companion, and the last four names are the platform
        // files fetched besides the list. The content repeats the name, so a file saved under the
        // wrong name would show.
        foreach (var name in new[] { "a.bundle", "a.bundle.manifest", "b/b.bundle", "b/b.bundle.manifest", "hotfix.dll", "hotfix.pdb", "android", "android.manifest" })
            server.Put("/files/" + name, "content of " + name);
        HotfixMgr.ManifestAddress = server.BaseUrl + "/manifest.txt";
        HotfixMgr.DownloadBase = server.BaseUrl + "/files";
    }

    private void Download()
    {
        StartBoot(local: true);
        RunToMainScreen();
        HotfixMgr.StartDownload();
        RunUntil(() => logs.Any(l => l.Text.StartsWith("No hot-update launcher", StringComparison.Ordinal)));
    }

    private string Local(string name) => Path.Combine(IFile.rootPersistent, name);

    [Fact]
    public void Without_a_local_manifest_every_file_is_fetched_then_the_platform_files_and_the_manifest_is_kept()
    {
        Serve();
        Download();

        // Two listed files with a companion each make 4, and the four platform files bring the
        // total to 8.
        Assert.Equal(2 * 2 + 4, HotfixMgr.downloadNum);
        Assert.Equal(HotfixMgr.downloadNum, HotfixMgr.downloadCur);
        Assert.Equal("content of b/b.bundle", File.ReadAllText(Local("b/b.bundle")));
        Assert.True(File.Exists(Local("android.manifest")));
        Assert.Equal(Manifest, File.ReadAllText(Local("config.txt")));
    }

    [Fact]
    public void A_local_manifest_equal_to_the_received_one_fetches_nothing()
    {
        Serve();
        Directory.CreateDirectory(IFile.rootPersistent);
        File.WriteAllText(Local("config.txt"), Manifest);

        Download();

        Assert.Contains(logs, l => l.Text == "无需下载");
        Assert.DoesNotContain(server.Requests, r => r.Contains("/files/", StringComparison.Ordinal));
    }

    [Fact]
    public void Only_files_whose_hash_changed_are_fetched_wherever_they_stand_in_the_list()
    {
        Serve();
        Directory.CreateDirectory(IFile.rootPersistent);
        // The local list is in the reverse order of the served one. Matched by name, b/b.bundle
        // has h2 on both sides and only a.bundle differs (old against h1); matched by position,
        // both would look changed.
        File.WriteAllText(Local("config.txt"), """{"version":"1","file":["b/b.bundle","a.bundle"],"hash":["h2","old"],"timestamp":"t"}""");

        Download();

        Assert.Contains("GET /files/a.bundle -", server.Requests);
        Assert.DoesNotContain("GET /files/b/b.bundle -", server.Requests);
        Assert.Equal(1 * 2 + 4, HotfixMgr.downloadNum);
    }

    [Fact]
    public void A_failed_file_answer_replaces_no_file_and_the_download_gives_up_without_the_new_manifest()
    {
        Serve();
        server.Faults = (path, _) => path == "/files/b/b.bundle" ? Fault.ServerError : Fault.None;
        Directory.CreateDirectory(Path.GetDirectoryName(Local("b/b.bundle"))!);
        File.WriteAllText(Local("b/b.bundle"), "the good old file");

        Download();
        RunUntil(() => server.Requests.Count(r => r.StartsWith("GET /files/", StringComparison.Ordinal)) >= 4);
        // A further twenty frames give a wrongly kept manifest or an overwritten file time to
        // appear before the checks that neither happened.
        for (int i = 0; i < 20; i++) { host.Frame(Frame); Thread.Sleep(2); }

        Assert.Equal("the good old file", File.ReadAllText(Local("b/b.bundle")));
        Assert.False(File.Exists(Local("config.txt")), "the new manifest is not kept");
        Assert.Contains(Errors, e => e.StartsWith("下载错误:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_name_that_leads_outside_the_folder_is_refused()
    {
        Serve("""{"version":"1","file":["../../evil.txt"],"hash":["x"],"timestamp":"t"}""");
        // With its dot segments collapsed, /files/../../evil.txt is /evil.txt. Serving that path
        // means a missing file below is not merely the result of a failed request.
        server.Put("/evil.txt", "evil");

        Download();

        Assert.False(File.Exists(Path.Combine(dataFolder, "..", "evil.txt")));
        Assert.False(File.Exists(Path.Combine(dataFolder, "evil.txt")));
        Assert.Contains(Errors, e => e.Contains("leads outside", StringComparison.Ordinal));
    }
}
