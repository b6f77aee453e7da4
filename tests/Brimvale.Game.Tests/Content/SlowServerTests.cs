using System.Text;
using Brimvale.Engine.Net;
using Brimvale.Game.Startup;

namespace Brimvale.Game.Tests.Content;

/// <summary>
/// Servers that answer, only too slowly or with too much: the boot gives up on them at its overall deadlines and
/// its archive cap, and the game starts. The deadlines count on the device clock, which moves a frame per frame.
/// </summary>
public class SlowServerTests : ContentBootFixture
{
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(1);

    /// <summary>
    /// From the deadline's end to the lot: the failure notice and the loading bar, with room to spare. The device
    /// clock moves a frame per frame while the sockets work in real time, so a loaded machine stretches whatever
    /// real work remains (a cancelled request winding down) over many frames: the bound is wide, yet far short of
    /// what the listed archives or the drip would take without the deadline.
    /// </summary>
    private static readonly TimeSpan AfterDeadline = TimeSpan.FromSeconds(10);

    /// <summary>The deadline is counted from its step's start; a frame's slack either side.</summary>
    private static readonly TimeSpan OneFrame = TimeSpan.FromSeconds(1 / 60.0);

    /// <summary>The boot with reads that may wait long, so only the overall deadlines can end a drip.</summary>
    private void StartPatientBoot()
    {
        StartBoot();
        ContentSettings.Deadlines = new HttpDeadlines(TimeSpan.FromSeconds(5), TimeSpan.FromSeconds(5));
    }

    /// <summary>
    /// Runs the boot to the lot: from the start of the step <paramref name="step"/> names, it must have given up at
    /// the deadline, saying so, and not long after it.
    /// </summary>
    private void RunToMainScreenPastTheDeadline(string step, string line)
    {
        RunUntil(() => shown.Contains(step));
        var began = clock.UtcNow;
        RunToMainScreen();
        Assert.InRange(clock.UtcNow - began, Deadline - OneFrame, Deadline + AfterDeadline);
        Assert.Contains(logs, l => l.Text.StartsWith(line, StringComparison.Ordinal));
    }

    public static TheoryData<string> Drips => new() { "versionData.txt", "update2.zip" };

    [Theory]
    [MemberData(nameof(Drips))]
    public void A_server_that_drips_a_byte_at_a_time_is_left_at_the_deadline_and_the_game_starts_on_its_content(string dripping)
    {
        server.Put(Root + "versionData.txt", "android;1;1=0,2=300;");
        server.Put(Root + "update2.zip", Archive(("two.txt", new byte[200])));
        server.Faults = (path, _) => path == Root + dripping ? Fault.Drip : Fault.None;
        StartPatientBoot();
        ContentSettings.VersionDeadline = Deadline;
        ContentSettings.UpdateDeadline = Deadline;
        bool version = dripping == "versionData.txt";

        RunToMainScreenPastTheDeadline(version ? "check the game version" : "update the resource",
            version ? "The version check took longer than 1 s" : "The update took longer than 1 s");

        Assert.Contains(version ? "Failed to get the version information" : "download error, please contact customer service", shown);
        Assert.Equal("android;1;1=0;", LocalVersionText);
        Assert.Null(Dialog);
        // The request left behind is given up, not left dripping.
        RunUntil(() => server.InFlight == 0);
    }

    /// <summary>The version deadline is out of reach here: the answer is cut off by its length, well before memory runs short.</summary>
    [Fact]
    public void A_version_file_without_end_is_cut_off_and_the_game_starts_on_its_content()
    {
        server.Put(Root + "versionData.txt", "android;1;1=0,2=300;" + new string(' ', 64 * 1024));
        server.Faults = (_, _) => Fault.Endless;
        StartBoot();

        RunToMainScreen();

        Assert.Contains("Failed to get the version information", shown);
        Assert.Equal("android;1;1=0;", LocalVersionText);
        RunUntil(() => server.InFlight == 0);
    }

    private const int ListedArchives = 10_000;

    /// <summary>A version file naming ten thousand small archives, every one of them on the server.</summary>
    private void ServeTenThousandArchives()
    {
        var line = new StringBuilder("android;1;1=0");
        for (int id = 2; id <= ListedArchives + 1; id++)
        {
            var archive = Archive(($"a{id}.txt", Text(id.ToString())));
            server.Put(Root + $"update{id}.zip", archive);
            line.Append($",{id}={archive.Length}");
        }
        server.Put(Root + "versionData.txt", line.Append(';').ToString());
    }

    [Fact]
    public void Ten_thousand_listed_archives_are_taken_a_few_per_start_and_the_next_start_takes_the_next_few()
    {
        ServeTenThousandArchives();
        StartBoot();
        ContentSettings.ArchivesPerStart = 3;

        RunToMainScreen();

        Assert.Equal(new[] { 2, 3, 4 }, bundleVersions);
        Assert.Equal("android;1;1=0,2=0,3=0,4=0;", LocalVersionText);
        Assert.Contains(logs, l => l.Text.StartsWith("3 archives were applied this start", StringComparison.Ordinal));
        Assert.DoesNotContain(server.Requests, r => r.StartsWith("GET " + Root + "update5.zip", StringComparison.Ordinal));

        Restart();
        StartBoot();
        ContentSettings.ArchivesPerStart = 3;
        RunToMainScreen();

        Assert.Equal(new[] { 2, 3, 4, 5, 6, 7 }, bundleVersions);
        Assert.True(File.Exists(CacheFolder + "a7.txt"));
    }

    [Fact]
    public void Ten_thousand_listed_archives_stop_at_the_update_deadline_and_the_game_starts_with_those_applied()
    {
        ServeTenThousandArchives();
        StartBoot();
        ContentSettings.ArchivesPerStart = ListedArchives;
        ContentSettings.UpdateDeadline = Deadline;

        RunToMainScreenPastTheDeadline("update the resource", "The update took longer than 1 s");

        // The deadline runs on the device clock, a frame a frame, while the downloads take real time: a loaded
        // machine may apply none before it. Whatever was applied is applied in order and recorded.
        if (bundleVersions.Count == 0)
            Assert.Equal("android;1;1=0;", LocalVersionText);
        else
        {
            int last = bundleVersions[^1];
            Assert.Equal(Enumerable.Range(2, last - 1), bundleVersions);
            Assert.EndsWith($",{last}=0;", LocalVersionText);
        }
        Assert.Null(Dialog);
    }
}
