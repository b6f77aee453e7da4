/*
 * Checks where a resource comes from once the boot is over: a bundle in the cache folder or the
 * built-in store. The tests either write the cache folder by hand with Install before StartBoot,
 * or let the boot download an update that holds the bundle. They then load through IResources, or
 * open a panel that does, and tell the sources apart by picture size, colour or object identity.
 * Refused bundles must leave an error in the log.
 */
using System.IO.Compression;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;
using Brimvale.Game.Startup;
using Brimvale.Game.Tests.Files;

namespace Brimvale.Game.Tests.Content;

/// <summary>Resources served from the downloaded bundles when the boot does not run from the built-in content.</summary>
public class BundleServingTests : ContentBootFixture
{
    /// <summary>
    /// Lays out the cache folder with a version file, the bundle list named "android" and the
    /// bundle archives. It has to run before StartBoot. Bundle names contain slashes, so the folder
    /// of each one is created first.
    /// </summary>
    private void Install(string manifest, params (string Bundle, byte[] Archive)[] bundles)
    {
        Directory.CreateDirectory(CacheFolder);
        File.WriteAllText(CacheFolder + "versionData.txt", "android;1;1=0;");
        File.WriteAllText(CacheFolder + "android", manifest);
        foreach (var (bundle, archive) in bundles)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(CacheFolder + bundle)!);
            File.WriteAllBytes(CacheFolder + bundle, archive);
        }
    }

    [Fact]
    public void A_listed_sprite_comes_from_its_bundle_opened_once_and_an_unlisted_path_from_the_built_in_store()
    {
        Install("""{"bundles": {"SpriteAtlases/TestAtlas": ["SpriteAtlases/Shared"], "SpriteAtlases/Shared": []}}""",
            ("SpriteAtlases/TestAtlas", Archive(("coin.png", TinyPng.Filled(6, 4, 255, 0, 0)))),
            ("SpriteAtlases/Shared", Archive(("dot.png", TinyPng.Filled(1, 1, 0, 0, 255)))));
        StartBoot(endpoint: "");
        RunToMainScreen();

        // The sprite folder "Test" leads to the bundle "SpriteAtlases/TestAtlas". The 6 by 4 size
        // and the red pixel prove that the picture is the one packed above.
        var sprite = IResources.LoadSprite("Assets/UnResources/UISprites/Test/coin");
        var texture = (Texture2D)sprite.Texture;
        Assert.Equal((6, 4), (texture.Width, texture.Height));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), texture.GetPixel(0, 0));

        // With the file gone, the next load can succeed only from the bundle already opened. Its
        // changed letter case shows that names are matched without regard to case.
        File.Delete(CacheFolder + "SpriteAtlases/TestAtlas");
        Assert.NotNull(IResources.Load<SpriteAtlas>("spriteatlases/TESTATLAS"));
        Assert.NotNull(IResources.Load<GameObject>(PathCommon.Path[PathCommon.RootGame]));
        Assert.DoesNotContain(Errors, e => e.Contains("Bundle", StringComparison.Ordinal));
    }

    [Fact]
    public void A_bundle_name_that_leads_outside_the_cache_folder_is_refused()
    {
        // The archive really exists and holds a usable picture, so the null below comes from
        // refusing the name, not from a missing file.
        File.WriteAllBytes(Path.Combine(dataFolder, "outside"), Archive(("coin.png", TinyPng.Filled(2, 2, 0, 255, 0))));
        Install("""{"bundles": {"../outside": []}}""");
        StartBoot(endpoint: "");
        RunToMainScreen();

        Assert.Null(IResources.Load<Sprite>("../outside", "coin"));
        Assert.Contains(Errors, e => e.Contains("leads outside", StringComparison.Ordinal));
    }

    [Fact]
    public void Running_from_the_built_in_content_never_reads_the_bundles()
    {
        Install("""{"bundles": {"SpriteAtlases/TestAtlas": []}}""",
            ("SpriteAtlases/TestAtlas", Archive(("coin.png", TinyPng.Filled(6, 4, 255, 0, 0)))));
        StartBoot(local: true);
        RunToMainScreen();

        // The bundle is listed and present, so null means that it was not consulted.
        Assert.Null(IResources.Load<SpriteAtlas>("SpriteAtlases/TestAtlas"));
    }

    private const string LockPicturePath = "Assets/Resources/UITextures/LockModule/lockmodule5";
    private const string LockBundle = "UITextures/LockModule/lockmodule5";

    /// <summary>
    /// A bundle that passes nothing but the outer archive's checks: one "png" of 1 GiB of zeros, which deflate
    /// packs into about a megabyte. Built in a temporary folder, a chunk at a time.
    /// </summary>
    private static byte[] BombBundle()
    {
        using var temp = new TempFolder();
        // The archive's directory is written when the zip is disposed, so these blocks must close
        // before the file is read back.
        using (var file = File.Create(temp["bomb.zip"]))
        using (var zip = new ZipArchive(file, ZipArchiveMode.Create))
        using (var entry = zip.CreateEntry("lockmodule5.png", CompressionLevel.Fastest).Open())
        {
            var zeros = new byte[1024 * 1024];
            for (int i = 0; i < 1024; i++) entry.Write(zeros);
        }
        return File.ReadAllBytes(temp["bomb.zip"]);
    }

    public static TheoryData<string, bool> Pictures => new()
    {
        { "bomb", false },
        // The widest picture the game uses, and one pixel more.
        { "4096 wide", true },
        { "4097 wide", false },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_downloaded_picture_the_game_cannot_use_is_refused_and_the_lock_notice_keeps_the_built_in_one(string picture, bool used)
    {
        // A height of one pixel keeps the pictures small, so the two sizes differ only in width:
        // 4096 is accepted and 4097 refused.
        var bundle = picture == "bomb" ? BombBundle()
            : Archive(("lockmodule5.png", TinyPng.Filled(picture == "4096 wide" ? 4096 : 4097, 1, 255, 0, 0)));
        // Packed as the content tool packs, but without compression: this archive passes its own ratio check.
        var update = new MemoryStream();
        using (var zip = new ZipArchive(update, ZipArchiveMode.Create, leaveOpen: true))
        {
            // A zip being created allows one open entry at a time, hence a separate using for
            // each.
            using (var entry = zip.CreateEntry(LockBundle, CompressionLevel.NoCompression).Open()) entry.Write(bundle);
            using (var entry = zip.CreateEntry("android").Open()) entry.Write(Text("{\"bundles\": {\"" + LockBundle + "\": []}}"));
        }
        server.Put(Root + "versionData.txt", $"android;1;1=0,2={update.Length};");
        server.Put(Root + "update2.zip", update.ToArray());
        StartBoot();
        RunToMainScreen();
        // The update itself installs in all three cases, so a refusal has to come later, when the
        // picture is loaded.
        Assert.Equal("android;1;1=0,2=0;", LocalVersionText);

        // This counter covers the current thread and includes memory already freed, so a large
        // temporary buffer would show up too.
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var panel = (UILockSystemTipPanel)UIMgr.Open("UILockSystemTipPanel")!;
        panel.Show(GameModule.Rebuild);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        var shown = At(PathUI.UILockSystemTipPanel + "/" + UILockSystemTipPanelPaths.sysImg).GetComponent<Image>()!.Sprite!;
        var builtIn = IResources.LoadBuiltIn<Sprite>(LockPicturePath["Assets/Resources/".Length..])!;
        // Identity decides: the same object as the built-in sprite means that the download was not
        // used. For 4097 the two are the same, which gives false and matches used.
        Assert.Equal(used, !ReferenceEquals(builtIn, shown));
        if (used) Assert.Equal(4096, shown.Texture.Width);
        else Assert.Contains(Errors, e => e.StartsWith($"Bundle {LockBundle}", StringComparison.Ordinal));
        // Inflating the whole 1 GiB entry into memory on this thread would go far past the 256 MiB
        // bound.
        Assert.True(allocated < 256L * 1024 * 1024, $"opening the notice allocated {allocated / (1024 * 1024)} MiB");
    }
}
