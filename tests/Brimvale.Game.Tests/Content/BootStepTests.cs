/*
 * Drives whole boots and checks the path they took by the sequence of step texts, the version file
 * left in the cache folder and the requests the server recorded. A test first puts a version file
 * and archives on the server, then calls StartBoot, then runs frames until the main screen or a
 * dialog is up. The fixture samples the panel after each of those frames into shown, so the
 * expected lists hold changes of text, not frames. The failure cases share one rule: the version
 * file stays as it was and the game still starts.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Game.Startup;

namespace Brimvale.Game.Tests.Content;

/// <summary>The boot step machine, headless with the fake clock, against a content server in the test process.</summary>
public class BootStepTests : ContentBootFixture
{
    /// <summary>
    /// These must match the panel's English texts exactly, since the tests compare them with the
    /// recorded ones.
    /// </summary>
    private const string Sorting = "sorting out game resources";
    private const string Checking = "check the game version";
    private const string Updating = "update the resource";
    private const string Unzipping = "unzip resources";
    private const string Loading = "loading resources";

    [Fact]
    public void A_local_boot_unpacks_nothing_fetches_nothing_and_starts_the_game_after_the_bar_fills()
    {
        StartBoot(local: true);
        var bars = new List<float>();
        // The condition doubles as a probe and runs more than once per frame, so bars may hold
        // repeats. The two fills take 0.5 s, which is 30 frames at 60 a second; the upper bound
        // leaves six more for the steps around them.
        int frames = RunUntil(() =>
        {
            if (UIPreloadPanel.instance?.horSilderValue is { } bar) bars.Add(bar.FillAmount);
            return BootFinished;
        });

        Assert.Equal(new[] { Sorting, Loading }, shown);
        // 0.4 s to 0.2, then 0.1 s to full, at 60 frames a second.
        Assert.InRange(frames, 30, 36);
        // Finding a sample at 0.2 shows that the first fill ends there before the second one
        // begins.
        Assert.Contains(bars, b => Math.Abs(b - 0.2f) < 1e-4f);
        Assert.Equal(1f, bars[^1], 3);
        // The server's address was handed to the boot here too, so it is the local flag that keeps
        // it from asking.
        Assert.Empty(server.Requests);
        Assert.Null(LocalVersionText);
        Assert.True(UIMgr.CheckUIIsOpen("UIMain"));
        Assert.Null(GameObject.Find("RootGame")!.Transform.Find("UICamera/UIRoot/UIPreloadPanel"));
        Assert.False(AwakeLocal.Instance!.Enabled);
    }

    [Fact]
    public void A_first_start_unpacks_the_installed_package_checks_the_version_and_shows_no_dialog()
    {
        // The fields are the platform name, the game version and a list of id=size pairs. This
        // text equals the version file the installed package leaves in the cache, so there is
        // nothing to update.
        server.Put(Root + "versionData.txt", "android;1;1=0;");
        StartBoot();

        RunToMainScreen();

        Assert.Equal(new[] { Sorting, Checking, Loading }, shown);
        Assert.Equal("android;1;1=0;", LocalVersionText);
        Assert.True(File.Exists(CacheFolder + "android"), "the installed package holds the bundle list");
        Assert.False(File.Exists(CacheFolder + "update.zip"), "the archive copy is removed");
        Assert.Null(Dialog);
        Assert.Contains("GET " + Root + "versionData.txt -", server.Requests);
        Assert.Contains(logs, l => l.Text == "整包解压完成");
    }

    [Fact]
    public void Newer_bundles_download_and_unpack_one_by_one_skipping_ids_of_size_zero()
    {
        // The local file knows id 1, so 2, 3 and 4 are newer. Id 3 has size 0 and is passed over
        // without a request, while 2 and 4 are fetched. The sizes 500 and 700 are not the real
        // archive lengths, and the boot accepts that.
        server.Put(Root + "versionData.txt", "android;1;1=0,2=500,3=0,4=700;");
        server.Put(Root + "update2.zip", Archive(("two.txt", Text("2"))));
        server.Put(Root + "update4.zip", Archive(("four/four.txt", Text("4"))));
        StartBoot();

        RunToMainScreen();

        // The alternation shows that bundle 2 is unpacked before bundle 4 is fetched.
        Assert.Equal(new[] { Sorting, Checking, Updating, Unzipping, Updating, Unzipping, Loading }, shown);
        Assert.Equal(new[] { 2, 4 }, bundleVersions);
        // An unpacked id is written back with size 0; the skipped id 3 gets no entry.
        Assert.Equal("android;1;1=0,2=0,4=0;", LocalVersionText);
        Assert.True(File.Exists(CacheFolder + "two.txt") && File.Exists(CacheFolder + "four/four.txt"));
        Assert.Empty(server.RangesOf(Root + "update3.zip"));
        Assert.False(File.Exists(CacheFolder + "update2.zip") || File.Exists(CacheFolder + "update4.zip"));
    }

    [Fact]
    public void Newer_ids_all_of_size_zero_go_straight_to_loading()
    {
        server.Put(Root + "versionData.txt", "android;1;1=0,2=0,3=0;");
        StartBoot();

        RunToMainScreen();

        Assert.Equal(new[] { Sorting, Checking, Updating, Loading }, shown);
        // Skipped ids leave no trace in the version file, so 2 and 3 are still absent.
        Assert.Equal("android;1;1=0;", LocalVersionText);
    }

    [Fact]
    public void An_outdated_game_shows_the_full_package_dialog_whose_OK_opens_the_page_and_quits()
    {
        server.Put(Root + "versionData.txt", "android;2;1=0;");
        StartBoot();
        RunUntil(() => Dialog != null);
        // Half a second more shows that the boot stays on the dialog and does not move on by
        // itself.
        for (int i = 0; i < 30; i++) host.Frame(Frame);

        Assert.Equal("need download full package", Dialog!.msg!.Content);
        Assert.Equal("hint", Dialog.tittle!.Content);
        Assert.False(Dialog.cancelBtn!.GameObject.ActiveSelf);
        Assert.Equal(LoadStepEnum.Wait, AwakeLocal.Instance!.curLoadStep);
        // Both labels join the game version and the bundle id: 1 and 1 locally, 2 and 1 on the
        // server.
        Assert.Equal("1.1", UIPreloadPanel.instance!.localVersionTxt!.Content);
        Assert.Equal("2.1", UIPreloadPanel.instance.netVersionTxt!.Content);

        TapBoot("UIConfirmPanel/#/sureBtn");

        Assert.Equal(new[] { FullPackagePage }, opened);
        Assert.True(Application.QuitRequested);
        Assert.True(host.HasQuit);
        Assert.Null(Dialog);
        Assert.False(UIMgr.CheckUIIsOpen("UIMain"));
    }

    [Fact]
    public void A_refused_archive_is_noticed_and_deleted_the_game_starts_on_its_content_and_the_next_start_fetches_it_again()
    {
        server.Put(Root + "versionData.txt", "android;1;1=0,2=500,3=500;");
        server.Put(Root + "update2.zip", Text("not an archive at all"));
        server.Put(Root + "update3.zip", Archive(("three.txt", Text("3"))));
        StartBoot();

        RunToMainScreen();

        Assert.Equal(new[] { Sorting, Checking, Updating, Unzipping, "download error, please contact customer service\nUnzip Failed", Loading }, shown);
        Assert.Null(Dialog);
        Assert.False(host.HasQuit);
        Assert.Empty(opened);
        Assert.Equal("android;1;1=0;", LocalVersionText);
        // The pattern also catches the .download and .checkpoint files beside the archive.
        Assert.Empty(Directory.GetFiles(CacheFolder, "update2.zip*"));
        Assert.Empty(bundleVersions);
        // A failed bundle ends the update, so id 3 is not applied over a missing id 2.
        Assert.Empty(server.RangesOf(Root + "update3.zip"));

        server.Put(Root + "update2.zip", Archive(("two.txt", Text("2"))));
        Restart();
        StartBoot();
        RunToMainScreen();

        // One GET came from each start. The second happens because the version file still lacked
        // id 2.
        Assert.Equal(2, server.RangesOf(Root + "update2.zip").Count());
        Assert.Equal("android;1;1=0,2=0,3=0;", LocalVersionText);
        Assert.True(File.Exists(CacheFolder + "two.txt"));
    }

    [Fact]
    public void Without_a_content_server_the_boot_says_so_in_one_line_and_asks_nothing()
    {
        StartBoot(endpoint: "");

        RunToMainScreen();

        Assert.Equal(new[] { Sorting, Checking, Loading }, shown);
        Assert.Empty(server.Requests);
        Assert.Single(logs, l => l.Text == "no content server set: using the built-in content");
        Assert.DoesNotContain(logs, l => l.Level >= LogLevel.Warning);
    }

    public static TheoryData<string> Unreachable => new() { "no server", "404", "stall" };

    [Theory]
    [MemberData(nameof(Unreachable))]
    public void Without_a_version_file_the_boot_says_so_briefly_and_starts_with_the_local_content(string how)
    {
        // The "404" case needs no setup, as the server answers 404 for a path that was not put.
        // The stalled one offers id 2, which must not reach the version file.
        if (how == "stall")
        {
            server.Put(Root + "versionData.txt", "android;1;1=0,2=5;");
            server.Faults = (_, _) => Fault.Stall;
        }
        // Real time is measured because the fixture's clock moves with the frames and says nothing
        // about a blocked socket.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        StartBoot(how == "no server" ? "http://127.0.0.1:9" : null);

        RunToMainScreen();

        Assert.Contains("Failed to get the version information", shown);
        // The client's read deadline is half a second; a request left to the default timeout would take 100 s.
        Assert.True(clock.Elapsed < HangBound, $"took {clock.Elapsed}");
        Assert.Equal("android;1;1=0;", LocalVersionText);
        Assert.Null(Dialog);
    }

    [Fact]
    public void A_failed_download_says_so_briefly_keeps_what_it_got_and_starts_with_the_local_content()
    {
        server.Put(Root + "versionData.txt", "android;1;1=0,2=500;");
        server.Put(Root + "update2.zip", new byte[9 * 1024 * 1024]);
        // The file is 9 MiB and this range is its last one, from 8 MiB to 9 MiB - 1. Repeated
        // requests for it fail as well, so retrying cannot complete the download, while the other
        // ranges arrive whole.
        server.Faults = (_, range) => range == "bytes=8388608-9437183" ? Fault.DropMidPart : Fault.None;
        StartBoot();

        RunToMainScreen();

        Assert.Contains("download error, please contact customer service", shown);
        Assert.DoesNotContain(Unzipping, shown);
        Assert.True(File.Exists(CacheFolder + "update2.zip.download"), "the partial file is kept");
        Assert.True(File.Exists(CacheFolder + "update2.zip.checkpoint"), "the checkpoint is kept");
        Assert.Equal("android;1;1=0;", LocalVersionText);
    }

    [Theory]
    [InlineData("../escape.txt")]
    [InlineData("/tmp/brimvale-escape.txt")]
    [InlineData("bomb")]
    public void A_hostile_archive_writes_nothing_outside_the_folder_leaves_the_version_file_alone_and_the_game_starts(string entry)
    {
        // The limit is 1 MiB, so the 4 MiB "bomb" entry exceeds it; the other two cases carry a
        // few bytes and are refused for their paths.
        ArchiveLimits.MaxInflatedBytes = 1024 * 1024;
        var data = entry == "bomb" ? new byte[4 * 1024 * 1024] : Text("escaped");
        server.Put(Root + "versionData.txt", "android;1;1=0,2=500;");
        // The harmless entry comes first, so unpacking entry by entry until the bad one would
        // leave fine.txt behind.
        server.Put(Root + "update2.zip", Archive(("fine.txt", Text("ok")), (entry, data)));
        StartBoot();
        RunToMainScreen();

        Assert.Equal("android;1;1=0;", LocalVersionText);
        Assert.False(File.Exists(Path.Combine(dataFolder, "escape.txt")));
        Assert.False(File.Exists("/tmp/brimvale-escape.txt"));
        Assert.False(File.Exists(CacheFolder + "fine.txt"), "nothing of a refused archive is unpacked");
        Assert.False(File.Exists(CacheFolder + "bomb"));
    }
}
