/*
 * Checks how the content settings are read from a JSON file in the data folder. Both tests go
 * through Load, which writes the text into a temporary folder and has ContentSettings read that
 * folder. The outcome is then read back from static properties of ContentSettings, and from the
 * Errors list inherited from the test host.
 */
using Brimvale.Game.Startup;
using Brimvale.Game.Tests.Files;

namespace Brimvale.Game.Tests.Content;

/// <summary>The data folder's content settings: what they set, and what a bad value leaves.</summary>
public class ContentSettingsTests : Support.GameTestHost
{
    private readonly TempFolder folder = new();

    public ContentSettingsTests() : base(1f / 60f) { }

    public override void Dispose()
    {
        folder.Dispose();
        base.Dispose();
    }

    private void Load(string json)
    {
        File.WriteAllText(folder[ContentSettings.FileName], json);
        ContentSettings.Load(folder.Path);
    }

    [Fact]
    public void The_deadlines_and_the_archive_cap_are_read_in_seconds_and_archives()
    {
        Load("""{"connectSeconds": 2, "readSeconds": 3.5, "versionSeconds": 0.25, "updateSeconds": 90, "archivesPerStart": 4}""");

        Assert.Equal(TimeSpan.FromSeconds(2), ContentSettings.Deadlines.Connect);
        Assert.Equal(TimeSpan.FromSeconds(3.5), ContentSettings.Deadlines.Read);
        Assert.Equal(TimeSpan.FromSeconds(0.25), ContentSettings.VersionDeadline);
        Assert.Equal(TimeSpan.FromSeconds(90), ContentSettings.UpdateDeadline);
        Assert.Equal(4, ContentSettings.ArchivesPerStart);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("""{"versionSeconds": 0}""")]
    [InlineData("""{"updateSeconds": -5}""")]
    [InlineData("""{"updateSeconds": 1e12}""")] // past what a timer holds
    [InlineData("""{"archivesPerStart": 0}""")] // would never update again
    [InlineData("""{"archivesPerStart": 2.5}""")]
    [InlineData("""{"versionSeconds": "soon"}""")]
    public void A_value_out_of_range_is_logged_and_the_default_kept(string json)
    {
        // Each row sets a single key, so the other two settings are absent and all three must
        // equal their defaults. The row with 1e12 seconds is beyond even TimeSpan, which ends near
        // 9.2e11 seconds, so the range must be checked before converting.
        Load(json);

        Assert.Equal(ContentSettings.DefaultVersionDeadline, ContentSettings.VersionDeadline);
        Assert.Equal(ContentSettings.DefaultUpdateDeadline, ContentSettings.UpdateDeadline);
        Assert.Equal(ContentSettings.DefaultArchivesPerStart, ContentSettings.ArchivesPerStart);
        Assert.Contains(Errors, e => e.StartsWith("Content settings", StringComparison.Ordinal));
    }
}
