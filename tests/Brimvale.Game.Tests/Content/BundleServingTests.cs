using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Game.Startup;

namespace Brimvale.Game.Tests.Content;

/// <summary>Resources served from the downloaded bundles when the boot does not run from the built-in content.</summary>
public class BundleServingTests : ContentBootFixture
{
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

        var sprite = IResources.LoadSprite("Assets/UnResources/UISprites/Test/coin");
        var texture = (Texture2D)sprite.Texture;
        Assert.Equal((6, 4), (texture.Width, texture.Height));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), texture.GetPixel(0, 0));

        File.Delete(CacheFolder + "SpriteAtlases/TestAtlas");
        Assert.NotNull(IResources.Load<SpriteAtlas>("spriteatlases/TESTATLAS"));
        Assert.NotNull(IResources.Load<GameObject>(PathCommon.Path[PathCommon.RootGame]));
        Assert.DoesNotContain(Errors, e => e.Contains("Bundle", StringComparison.Ordinal));
    }

    [Fact]
    public void A_bundle_name_that_leads_outside_the_cache_folder_is_refused()
    {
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

        Assert.Null(IResources.Load<SpriteAtlas>("SpriteAtlases/TestAtlas"));
    }
}
