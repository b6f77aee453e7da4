/*
 * Checks how version texts are parsed, queried, extended and saved, and how the names and settings
 * around an update are formed. A text holds the platform, the application version and a list of
 * bundle=size pairs, separated by semicolons. The parsing tests build a VersionData straight from
 * a string, while the round trip plays a local record against a network record as an update loop
 * would. The last tests read shared singletons and the files shipped with the build. Expected
 * failures are read from the Errors list of the test host.
 */
using Brimvale.Game.Startup;
using Brimvale.Game.Tests.Files;

namespace Brimvale.Game.Tests.Content;

/// <summary>Version texts: reading, the next bundle, writing back, and the texts that are refused.</summary>
public class VersionDataTests : Support.GameTestHost
{
    public VersionDataTests() : base(1f / 60f) { }

    /// <summary>
    /// The display version joins the application version and the largest bundle id, so 3 with
    /// bundles 1, 2 and 4 shows 3.4. The next bundle is the smallest id above 2 with a size other
    /// than 0, or -1 when there is none.
    /// </summary>
    public static TheoryData<string, int, string, int> Readable => new()
    {
        // text, application version, display version, next bundle after the local largest id 2
        { "android;3;1=0,2=0,4=52344;", 3, "3.4", 4 },
        { "android;1;5=10,2=0;", 1, "1.5", 5 },               // written out of order, read sorted
        { "android; 7 ; 1 = 0 , 3 = 9 ;", 7, "7.3", 3 },       // white space around the numbers
        { "android;3;1=0,2=0,3=0,4=7000,5=0,6=9000;", 3, "3.6", 4 }, // 3 has size 0 and is skipped
        { "android;2;1=0,2=0;extra;", 2, "2.2", -1 },          // fields after the third are ignored
    };

    [Theory]
    [MemberData(nameof(Readable))]
    public void A_version_text_gives_its_versions_and_the_next_bundle(string text, int app, string show, int next)
    {
        var data = new VersionData(text);

        Assert.True(data.IsValid);
        Assert.Equal(app, data.appVersion);
        Assert.Equal(show, data.appShowVersion);
        Assert.Equal(next, data.GetNextVersion(2));
        // Sorting the list again must change nothing, which proves the pairs were ordered on
        // reading even for the row that starts with 5.
        Assert.Equal(data.upVersions.Order(), data.upVersions);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The rows cover another platform, a missing field, wrong case, a leading space, a version or
    /// size that is not a number, a pair without a size, an empty list and a repeated id. Platform
    /// matching is therefore exact, although numbers may have spaces around them.
    /// </summary>
    [Theory]
    [InlineData("windows;5;1=0;")]
    [InlineData("android;5")]
    [InlineData("Android;1;1=0;")]
    [InlineData(" android;1;1=0;")]
    [InlineData("android;x;1=0;")]
    [InlineData("android;1;1;")]
    [InlineData("android;1;;")]
    [InlineData("android;1;1=0,1=5;")]
    [InlineData("android;1;1=big;")]
    [InlineData("")]
    public void A_text_that_is_not_a_version_file_leaves_an_empty_record_and_logs_it(string text)
    {
        var data = new VersionData(text);

        Assert.False(data.IsValid);
        Assert.Equal(0, data.appVersion);
        Assert.Empty(data.upVersions);
        // Even from 0 an empty record offers no bundle, so a caller gets the same -1 as when it is
        // up to date.
        Assert.Equal(-1, data.GetNextVersion(0));
        Assert.Contains(VersionData.FormatErrorLine, Errors);
    }

    [Fact]
    public void Bundles_appended_after_an_unpack_are_written_back_and_read_again_alike()
    {
        using var temp = new TempFolder();
        var local = new VersionData("android;3;1=0,2=0;");
        var network = new VersionData("android;3;1=0,2=0,3=0,4=7000,5=0,6=9000;");

        // The local maximum is 2 and network bundle 3 has size 0, so 4 comes next.
        int next = network.GetNextVersion(local.GetMaxBundleVersion());
        // The finished bundle is stored locally with size 0, and the saved text shows it as 4=0.
        local.UpdateBundleVersion(next, 0);
        local.SaveInfoToDisk(temp["versionData.txt"]);

        Assert.Equal(4, next);
        Assert.Equal("android;3;1=0,2=0,4=0;", File.ReadAllText(temp["versionData.txt"]));
        Assert.Equal("3.4", local.appShowVersion);
        // Local bundles now end at 4; network bundle 5 has size 0, so the answer jumps to 6, and
        // once 6 is recorded nothing is left.
        Assert.Equal(6, network.GetNextVersion(local.GetMaxBundleVersion()));
        local.UpdateBundleVersion(6, 0);
        Assert.Equal(-1, network.GetNextVersion(local.GetMaxBundleVersion()));
        Assert.Equal(new VersionData(local.ToVersionText()).upVersions, local.upVersions);
    }

    /// <summary>
    /// The separator is added only when the root lacks one, so both spellings of the root lead to
    /// the same key.
    /// </summary>
    [Fact]
    public void Object_keys_are_the_root_the_platform_and_the_name_whether_or_not_the_root_ends_with_a_slash()
    {
        Assert.Equal("dralvex_test/android/versionData.txt", GameConfigConstant.PathCombinePlatform("dralvex_test", "versionData.txt"));
        Assert.Equal("dralvex_test/android/versionData.txt", GameConfigConstant.PathCombinePlatform("dralvex_test/", "versionData.txt"));
        Assert.Equal("dralvex_test/android/update7.zip", VersionMgr.Instance.ObjectKey(VersionMgr.ArchiveName(7)));
    }

    [Fact]
    public void The_districts_hold_no_keys_and_a_district_without_a_row_is_logged()
    {
        Assert.All(WebConfigMgr.Instance.allConfigDic.Values, row => Assert.True(string.IsNullOrEmpty(row.accessKeyId) && string.IsNullOrEmpty(row.accessKeySecret)));
        Assert.Equal(4, Enum.GetValues<WebConfigMgr.WebDistrictEnum>().Length);

        // A district without a row yields an empty record and an error line rather than an
        // exception.
        Assert.True(WebConfigMgr.GetConfigInfo(WebConfigMgr.WebDistrictEnum.ChineseMainland_Partner).IsEmpty);
        Assert.Contains("error webType ChineseMainland_Partner", Errors);
    }

    [Fact]
    public void The_build_ships_the_installed_package_and_the_built_in_version_text()
    {
        // The package is looked up beside the test binaries, so this fails if the build stops
        // copying it there.
        string packaged = Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "update.zip");
        using var zip = System.IO.Compression.ZipFile.OpenRead(packaged);

        Assert.Contains(zip.Entries, e => e.FullName == "android");
        Assert.Equal("android;1;1=0;", IResources.LoadBuiltIn<string>("PreloadAsset/VersionData/android/versionData"));
        Assert.True(VersionMgr.Instance.initialVersionData.IsValid);
    }
}
